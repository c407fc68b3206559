/*
 * Checks the pool that lends out canvas icons and takes them back, either by an explicit Return or
 * after a delay of real time. Icons builds a pool of a single item, so taking an icon twice gives
 * the same object and shows whether an earlier loan still has a hold on it. Get(true) starts the
 * delay and Get(false) leaves the return to the caller. The step counts in the tests are chosen
 * around the 1 s delay.
 */
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Animations;

namespace Game.Tests.CoreSdk.Core.Animations;

public class CanvasAnimateItemPoolTests
{
    /// <summary>A screen canvas with a pool of one coin icon that returns by itself after 1 s of real time.</summary>
    sealed class Icons
    {
        public readonly Application app = EffectScene.Create();
        public readonly CanvasAnimateItemPool pool;
        public readonly Sprite coin = new("coin", new Engine.Rendering.Texture("coin", 4, 4), new Rect(0, 0, 4, 4));

        /// <summary>
        /// Icon and text objects are created whatever the flags say, so a test with a flag off
        /// shows the flag, not a missing object, blocking the write.
        /// </summary>
        public Icons(bool withImage = true, bool withText = true)
        {
            var canvas = UiKit.Screen(app, "Canvas");
            var rect = UiKit.At(canvas.sceneObject, "Coin", new Float2(0.5f), Float2.Zero, new Float2(40f));
            rect.sceneObject.AddComponent<CanvasGroup>();
            var template = rect.sceneObject.AddComponent<CanvasAnimateItem>();
            template._containsImage = withImage;
            template._icon = UiKit.Picture(UiKit.Fill(rect.sceneObject, "Icon"), coin, Color.white);
            template._containsText = withText;
            template._text = UiKit.Text(UiKit.Fill(rect.sceneObject, "Count"), "", 20f);
            pool = EffectScene.Add<CanvasAnimateItemPool>(app, "Fly-in", p =>
            {
                p._pool._prefab = template;
                // One item makes reuse certain: after a return, the next Get has no other to give.
                p._pool._size = 1;
                p._pool._parent = canvas.transform;
                p._returnDelay = 1f;
            });
        }

        /// <summary>
        /// Being back takes three things: the item is in the pool's list, is no longer marked as
        /// taken, and its object is inactive.
        /// </summary>
        public bool IsFree(CanvasAnimateItem item) => pool.pool.pool.Contains(item) && !item.isTook && !item.sceneObject.activeSelf;
    }

    [Fact]
    public void The_pool_is_filled_when_it_is_created()
    {
        var icons = new Icons();
        // Read before the first Get, so the pool was filled by its creation and not on demand.
        Assert.True(icons.pool._pool.initialized);
        var item = Assert.Single(icons.pool.pool.pool);
        Assert.Same(item, icons.pool.Get(false));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 1f)]
    [InlineData(false, 1f)]
    public void An_item_taken_to_return_goes_back_after_the_delay_of_real_time(bool returnToPool, float timeScale)
    {
        var icons = new Icons();
        // A time scale of 0 stops game time, yet the item must still come back, because the delay
        // counts real time.
        icons.app.time.timeScale = timeScale;
        var item = icons.pool.Get(returnToPool);

        // The 1 s delay ends between step 45 and step 55. These counts depend on EffectScene.Dt.
        icons.app.Step(45, EffectScene.Dt);
        Assert.True(item.isTook);
        icons.app.Step(10, EffectScene.Dt);

        Assert.Equal(returnToPool, icons.IsFree(item));
        Assert.Equal(!returnToPool, item.isTook);
    }

    [Fact]
    public void An_item_given_back_early_is_returned_once_and_a_later_user_keeps_it()
    {
        var icons = new Icons();
        int returns = 0;
        icons.pool.pool.onReturn.On(_ => returns++);
        var item = icons.pool.Get(true);
        icons.app.Step(25, EffectScene.Dt);
        icons.pool.Return(item);
        Assert.True(icons.IsFree(item));
        Assert.Equal(1, returns);

        // the same item, taken again by the next fly-in, outlives the first delay
        Assert.Same(item, icons.pool.Get(true));
        // This is 55 steps after the first Get, when its delay has run out, but just 30 after the
        // second. The old delay must not take the item from its new user or raise onReturn again.
        icons.app.Step(30, EffectScene.Dt);
        Assert.True(item.isTook);
        Assert.Equal(1, returns);
        // Now 55 steps have passed since the second Get, so its own delay brings the item back and
        // the count of returns reaches 2.
        icons.app.Step(25, EffectScene.Dt);
        Assert.True(icons.IsFree(item));
        Assert.Equal(2, returns);
    }

    [Fact]
    public void A_returned_item_is_opaque_again_and_stretched_over_its_parent()
    {
        var icons = new Icons();
        var item = icons.pool.Get(false);
        item.canvasGroup!.alpha = 0.2f;
        item.rectTransform.anchorMin = new Float2(0.3f, 0.3f);
        item.rectTransform.anchorMax = new Float2(0.3f, 0.3f);

        // Return itself undoes the fade and the anchors, so the next user doesn't inherit them.
        // Anchors from (0, 0) to (1, 1) span the whole parent.
        icons.pool.Return(item);

        Assert.Equal(1f, item.canvasGroup.alpha);
        Assert.Equal((Float2.Zero, Float2.One), (item.rectTransform.anchorMin, item.rectTransform.anchorMax));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Text_and_image_are_written_only_when_the_item_has_them(bool has, bool written)
    {
        var icons = new Icons(withImage: has, withText: has);
        var item = icons.pool.Get(false);
        var gem = new Sprite("gem", new Engine.Rendering.Texture("gem", 4, 4), new Rect(0, 0, 4, 4));

        // With the flags off, each setter leaves the old value in place and logs one error instead
        // of throwing.
        item.SetText("+25");
        item.SetImage(gem);

        Assert.Equal(written ? "+25" : "", item._text!.text);
        Assert.Same(written ? gem : icons.coin, item._icon!.sprite);
        Assert.Equal(written ? 0 : 1, icons.app.Errors("Contains text is false"));
        Assert.Equal(written ? 0 : 1, icons.app.Errors("Contains image is false"));
    }
}
