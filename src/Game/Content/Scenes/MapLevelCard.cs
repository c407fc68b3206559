/*
 * Builds the level card and wires its LevelScreen. Build lays out medal, index line and name
 * banner under one panel and stores the icon and both labels in the screen, then PlayButton adds
 * the button near the bottom edge. Banner and button both get their light from Shine, which pairs
 * a UiEffect with a player covering the elements below that carry a ShaderEffectUser. A different
 * kind of tweener then animates each.
 */
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Menu;
using GameCore.Scripts.Menu.ShaderEffects;
using Tarvel.Core.UI;

namespace Game.Content.Scenes;

/// <summary>The menu's game screen: a card naming the next level, with its picture, its name on a banner and the shimmering play button.</summary>
public static class MapLevelCard
{
    public static readonly Color BannerColor = new(0.09f, 0.42f, 0.62f);

    public static LevelScreen Build(SceneObject canvas)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        // the card sits a little above the middle so the tab bar never crowds it
        var card = UiKit.Panel(canvas, "LevelScreen", new(0.5f, 0.5f), new(0f, 28f), new(500f, 400f), UiKit.Ink);
        var screen = card.sceneObject.AddComponent<LevelScreen>();

        var medal = UiKit.At(card.sceneObject, "Medal", new(0.5f, 1f), new(0f, 0f), new(150f, 150f));
        UiKit.Icon(UiKit.At(medal.sceneObject, "Glow", new(0.5f, 0.5f), Float2.Zero, new(280f, 280f)), sprites.glow, UiKit.Sea.WithAlpha(0.35f));
        UiKit.Icon(UiKit.Fill(medal.sceneObject, "Disc"), sprites.circle, BannerColor);
        UiKit.Icon(UiKit.Fill(medal.sceneObject, "Ring"), sprites.ring, UiKit.Sea);
        // Kept on the screen along with the two labels, so that the level's own picture and texts
        // can replace the star, "level 0" and the empty name.
        screen._levelIcon = UiKit.Icon(UiKit.At(medal.sceneObject, "Icon", new(0.5f, 0.5f), new(0f, 2f), new(92f, 92f)), sprites.star);

        var index = UiKit.At(card.sceneObject, "LevelIndex", new(0.5f, 1f), new(0f, -112f), new(440f, 40f));
        screen._levelIndexLabel = UiKit.Text(index, "level 0", 30, bold: true);
        screen._levelIndexLabel.color = UiKit.Sea;

        var banner = UiKit.At(card.sceneObject, "Banner", new(0.5f, 1f), new(0f, -182f), new(420f, 84f));
        // Decoration only: it takes no part in pointer hits, unlike the play button's picture,
        // which keeps its raycast target so that the button can be pressed.
        UiKit.Picture(banner, sprites.pill, BannerColor, ImageType.Sliced).raycastTarget = false;
        var name = UiKit.Fill(banner.sceneObject, "LevelName");
        screen._levelNameLabel = UiKit.Text(name, "", 44, bold: true);
        // Without this mark the label would be left out of the banner's shine.
        name.sceneObject.AddComponent<ShaderEffectUser>();
        Shine(banner.sceneObject, 0.2f);
        var sweep = banner.sceneObject.AddComponent<UiEffectTweener>();
        // Does not start by itself; the runner below holds this tweener together with a 1.6 second
        // delay.
        sweep.playOnEnable = false;
        sweep.duration = 0.9f;
        sweep.interval = 3.1f;
        var runner = banner.sceneObject.AddComponent<DelayedShaderEffectRunner>();
        runner._tweener = sweep;
        runner._delay = 1.6f;

        PlayButton(card.sceneObject);
        return screen;
    }

    /// <summary>The big play button: its light band sweeps across and back while its colour swells, over and over.</summary>
    static void PlayButton(SceneObject card)
    {
        var sprites = UiSystem.Of(card.app).sprites;
        var rt = UiKit.At(card, "PlayButton", new(0.5f, 0f), new(0f, 82f), new(320f, 100f));
        UiKit.Picture(rt, sprites.pill, UiKit.Accent, ImageType.Sliced);
        var obj = rt.sceneObject;
        // Starts at 0 because the tweener below moves the colour intensity from 0 to 0.22; the
        // banner's sweep is given no such range, so the banner gets 0.2 from the start.
        Shine(obj, 0f);
        obj.AddComponent<Button>();
        obj.AddComponent<LevelSelectButton>();
        obj.AddComponent<ButtonClickZoom>();

        var caption = UiKit.Fill(obj, "Caption", 0, 4, 0, 0);
        UiKit.Text(caption, "Play", 50, bold: true);
        caption.sceneObject.AddComponent<ShaderEffectUser>();

        var tweener = obj.AddComponent<ShaderEffectTweener>();
        tweener._playOnEnable = true;
        tweener._delay = 1.2f;
        tweener._duration = 0.7f;
        tweener._pingPong = true;
        tweener._looped = true;
        // A count of -1 means endless repeats, as is usual in tween libraries.
        tweener._loops = -1;
        tweener._loopType = LoopType.Restart;
        tweener._colorFilter = true;
        tweener._colorIntensityRange = new Float2(0f, 0.22f);
        tweener._translationFilter = true;
        tweener._translationyRange = new Float2(0f, 1f);
    }

    /// <summary>A light effect on the element, shown by the marked elements below it too.</summary>
    static UiEffect Shine(SceneObject obj, float intensity)
    {
        var effect = obj.AddComponent<UiEffect>();
        effect.colorIntensity = intensity;
        var player = obj.AddComponent<ShaderEffectPlayer>();
        player._effect = effect;
        player._effectUsersParent = obj.transform;
        return effect;
    }
}
