using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Characters;

/// <summary>Plays a particle effect each time the fish above it is eaten.</summary>
public class CharacterDieParticle : Behaviour
{
    [Authored] internal ParticleSystem? _particle;
    IDieSignalSender? _signalSender;
    TheSignal? _listened;
    readonly Action _play;

    public CharacterDieParticle() => _play = Play;

    /// <summary>The first sender on this object or above it, inactive ones included; kept once found.</summary>
    IDieSignalSender? signalSender
    {
        get
        {
            if (_signalSender is not Component c || !c.IsAlive()) _signalSender = GetComponentInParent<IDieSignalSender>(includeInactive: true);
            return _signalSender;
        }
    }

    protected override void OnEnable()
    {
        _listened = signalSender?.onDie;
        _listened?.On(_play);
    }

    protected override void OnDisable()
    {
        _listened?.Off(_play);
        _listened = null;
    }

    void Play()
    {
        if (_particle.IsAlive()) _particle!.Play();
    }
}
