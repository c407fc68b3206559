using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>The visible part of a booster: its model and the burst it leaves when it is picked up.</summary>
public class BoosterGraphics : Behaviour
{
    [Authored] internal ParticleSystem? _claimParticle;
    [Authored] internal SceneObject? _graphicModel;

    public ParticleSystem? claimParticle => _claimParticle;
    public SceneObject? graphicModel => _graphicModel;

    /// <summary>Model shown, claim burst stopped and cleared.</summary>
    public void SetReady()
    {
        if (_graphicModel.IsAlive()) _graphicModel!.SetActive(true);
        if (_claimParticle.IsAlive()) _claimParticle!.Stop(withChildren: true, clear: true);
    }

    /// <summary>The model goes and the claim burst plays in its place.</summary>
    public void PlayClaim()
    {
        if (_claimParticle.IsAlive())
        {
            _claimParticle!.sceneObject.SetActive(true);
            _claimParticle.Play();
        }
        if (_graphicModel.IsAlive()) _graphicModel!.SetActive(false);
    }
}
