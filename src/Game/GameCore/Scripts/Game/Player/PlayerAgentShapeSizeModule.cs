using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Tarvel.Idle.SizeModules;

namespace GameCore.Scripts.Game.Player;

/// <summary>Sizes the player's avoidance shape, the room the fish keep from it, with the player's level.</summary>
public class PlayerAgentShapeSizeModule : SizeModule, ILocalModuleUser<PlayerView>
{
    [Authored] internal AgentShape? _agentShape;
    float _startRadius;
    bool _measured;

    public PlayerView? upgradeManager { get; set; }

    public float startRadius => _startRadius;

    /// <summary>The set shape, else the first one on this object or under the player.</summary>
    AgentShape? shape
    {
        get
        {
            if (_agentShape.IsAlive()) return _agentShape;
            _agentShape = GetComponent<AgentShape>() ?? upgradeManager?.sceneObject.GetComponentInChildren<AgentShape>(includeInactive: true);
            return _agentShape;
        }
    }

    protected override void InitStartSize()
    {
        var s = shape;
        if (s == null) return;
        _startRadius = s.defaultShape.radius;
        _measured = true;
    }

    /// <summary>Writes an entity shape: the radius scaled, the height and kind of the shape in use.</summary>
    protected override void UpdateSize()
    {
        if (!_measured) InitStartSize();
        var s = shape;
        if (!_measured || s == null) return;
        var current = s.hasShape ? s.shape : s.defaultShape;
        s.shape = new NavShape(size.Calculate(_startRadius), current.height, current.type);
    }
}
