using CoreSdk.Core.Local;
using Engine.Core;
using GameCore.Scripts.Game.Tutorial;

namespace Game.Content.Bot;

public sealed partial class PlayBot
{
    /// <summary>A mask is read this long (real time) before the bot taps it away.</summary>
    public const float MaskReadSeconds = 0.8f;

    SceneModulesContainer? _tutorialScene;
    readonly List<TutorialMask> _masks = new();
    TutorialMask? _reading;
    float _readSince;
    bool _pressing;
    Float2 _tapAt;

    /// <summary>The masks the bot has tapped away, in order.</summary>
    public int masksTapped { get; private set; }

    /// <summary>
    /// Taps a mask that waits for a tap as a player would: reads it a moment, then presses and releases the mouse in
    /// the middle of the screen. True while a mask is up, so the bot does not steer under it.
    /// </summary>
    bool TapTutorialMasks(Application app)
    {
        var input = app.input;
        if (_pressing)
        {
            // the devices are read again each frame: the release must land where the press did
            input.pointerPosition = _tapAt;
            input.pointerDown[0] = false;
            _pressing = false;
            masksTapped++;
            return true;
        }
        var waiting = WaitingMask();
        if (waiting == null)
        {
            _reading = null;
            return false;
        }
        float now = app.time.unscaledTime;
        if (!ReferenceEquals(waiting, _reading))
        {
            _reading = waiting;
            _readSince = now;
        }
        app.input.gamepadStick = Float2.Zero;
        if (now - _readSince < MaskReadSeconds) return true;
        _tapAt = new Float2(app.info.screenWidth * 0.5f, app.info.screenHeight * 0.5f);
        input.pointerPosition = _tapAt;
        input.pointerDown[0] = true;
        _pressing = true;
        _reading = null;
        return true;
    }

    TutorialMask? WaitingMask()
    {
        Gather();
        foreach (var mask in _masks)
            if (mask.IsAlive() && mask.isListeningForTap && mask.sceneObject.activeInHierarchy) return mask;
        return null;
    }

    /// <summary>Looks the scene's masks up once per scene.</summary>
    void Gather()
    {
        var modules = SceneModulesContainer.instance;
        if (ReferenceEquals(modules, _tutorialScene)) return;
        _tutorialScene = modules;
        _masks.Clear();
        if (modules == null) return;
        foreach (var obj in modules.scope)
        {
            if (!obj.IsAlive()) continue;
            if (obj.GetComponent<TutorialMask>() is { } mask) _masks.Add(mask);
        }
    }
}
