using Engine.Core;

namespace GameCore.Scripts.Game.Player;

/// <summary>A place the player may start from: its transform's position.</summary>
public class PlayerSpawnPoint : Behaviour { }
