using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Game.Tutorial;

namespace Game.Tests.GameCore.Scripts.Game.Tutorial;

/// <summary>Helpers for masks: one built the way the content builds them, and a mouse tap through the headless input.</summary>
static class MaskKit
{
    /// <summary>A mask object (active, with its canvas group and label) and an external overlay, under a canvas.</summary>
    public static T Mask<T>(Application app, string name, bool skipOnTap = true) where T : TutorialMask
    {
        var canvas = new SceneObject(app, name + " Canvas").AddComponent<Canvas>();
        var obj = new SceneObject(name, canvas.sceneObject);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<CanvasGroup>();
        var label = new SceneObject("Label", obj).AddComponent<Label>();
        var external = new SceneObject(app, name + " External");
        var mask = obj.AddComponent<T>();
        mask._label = label;
        mask._externalMask = external;
        mask._skipOnTap = skipOnTap;
        return mask;
    }

    /// <summary>A press and a release one frame apart in the middle of the screen.</summary>
    public static void Tap(Application app)
        => app.Click(new Float2(640f, 360f));

    public static void Run(Application app, double seconds) => app.Seconds(seconds);
}
