using CoreSdk.Core.Local;

namespace GameCore.Scripts.Game.Tutorial;

/// <summary>The level tutorial's mask shown while the camera points at a dangerous fish.</summary>
public class TutorialDangerMask : TutorialMask, ISceneModule { }
