using CoreSdk.Core.Local;

namespace GameCore.Scripts.Game.Tutorial;

/// <summary>The level tutorial's mask over the order cards.</summary>
public class TutorialOrderMask : TutorialMask, ISceneModule { }
