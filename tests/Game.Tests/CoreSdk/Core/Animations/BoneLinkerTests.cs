/*
 * Checks that an object pinned by a BoneLinker stands on its bone in the frame in which the bone
 * is posed. HeadSwing moves the head each frame, after the late updates, so a linker that copied
 * the pose any earlier would lag one frame behind. Fish supplies the model, and Pinned creates the
 * follower, which is tied to it just through the linker and a bone name. The remaining tests cover
 * following without rotation, a bone set beforehand and a bone that isn't there.
 */
using Engine.Animation;
using Engine.Core;
using Tarvel.Core.Animations;

namespace Game.Tests.CoreSdk.Core.Animations;

public class BoneLinkerTests
{
    /// <summary>Swings the head bone each frame, the way a driver poses a model after the late updates.</summary>
    public sealed class HeadSwing : AnimatorDriver
    {
        /// <summary>
        /// Counts the poses so far and sets the next one, so no two frames share a position: frame
        /// 3 puts the head at local (3, 1, 0), turned by 30 degrees.
        /// </summary>
        public int frames;

        protected override void Drive(Animator animator, float deltaTime)
        {
            frames++;
            var head = animator.GetBoneTransform(HumanBone.Head)!;
            head.localPosition = new Float3(frames, 1, 0);
            head.localRotation = Rotation.Euler(0, frames * 10, 0);
        }
    }

    sealed class Fish
    {
        public readonly Application app = EffectScene.Create();
        public readonly AnimatorLinker linker;
        public readonly SceneTransform head;

        public Fish()
        {
            var root = new SceneObject(app, "Fish");
            // Keeps world and local positions apart. In frame 3 the head is at 13 in the world but
            // at 3 locally, so a follower that copied the local position would be caught.
            root.transform.position = new Float3(10, 0, 0);
            linker = root.AddComponent<AnimatorLinker>();
            root.AddComponent<Animator>();
            root.AddComponent<HeadSwing>();
            // Nothing here maps this object to HumanBone.Head by hand, so keep its name. There is
            // no object for the jaw, which the last test relies on.
            head = new SceneObject(app, "Head", root).transform;
        }

        /// <summary>
        /// setup runs after the defaults and can replace them, for instance with another bone.
        /// </summary>
        public T Pinned<T>(Action<T>? setup = null) where T : BoneLinker
            => EffectScene.Add<T>(app, "Crown", l =>
            {
                l._animatorLinker = linker;
                l._boneToLink = HumanBone.Head;
                setup?.Invoke(l);
            });
    }

    [Fact]
    public void A_pinned_object_shows_on_the_bone_as_posed_in_the_same_frame()
    {
        var fish = new Fish();
        var crown = fish.Pinned<BoneLinker>();

        // Checked after every step, because a follower one frame late would stand at 12 instead of
        // 13 after the third.
        for (int i = 0; i < 3; i++)
        {
            fish.app.Step(EffectScene.Dt);
            EffectScene.Near(fish.head.position, crown.transform.position);
            Assert.True(MathF.Abs(Quaternion.Dot(fish.head.rotation, crown.transform.rotation)) > 0.9999f);
        }
        EffectScene.Near(new Float3(13, 1, 0), crown.transform.position);
    }

    [Fact]
    public void Without_rotation_the_object_follows_the_bone_and_keeps_its_own_turn()
    {
        var fish = new Fish();
        var crown = fish.Pinned<BoneLinkerWithoutRotation>();
        crown.transform.rotation = Rotation.Euler(45, 0, 0);
        var turn = crown.transform.rotation;

        fish.app.Step(2, EffectScene.Dt);

        EffectScene.Near(fish.head.position, crown.transform.position);
        // Compared exactly, since the linker must not write the rotation at all.
        Assert.Equal(turn, crown.transform.rotation);
    }

    [Fact]
    public void A_bone_set_in_the_editor_is_used_as_it_stands()
    {
        var fish = new Fish();
        var fin = new SceneObject(fish.app, "Fin").transform;
        fin.position = new Float3(0, -5, 0);
        // Marked as initialized, the linker skips its search and keeps the given transform, even
        // though the bone to link is still the head.
        var crown = fish.Pinned<BoneLinker>(l => (l._initialized, l._targetBoneCashed) = (true, fin));

        fish.app.Step(EffectScene.Dt);

        Assert.Same(fin, crown.targetBone);
        EffectScene.Near(new Float3(0, -5, 0), crown.transform.position);
    }

    [Fact]
    public void A_linker_without_the_bone_leaves_the_object_where_it_is()
    {
        var fish = new Fish();
        // The animator has no jaw to give, so targetBone stays null and the position is left as it
        // was, without an exception.
        var crown = fish.Pinned<BoneLinker>(l => l._boneToLink = HumanBone.Jaw);
        crown.transform.position = new Float3(1, 2, 3);

        fish.app.Step(2, EffectScene.Dt);

        Assert.Null(crown.targetBone);
        Assert.Equal(new Float3(1, 2, 3), crown.transform.position);
    }
}
