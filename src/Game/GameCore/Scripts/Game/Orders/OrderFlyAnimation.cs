using CoreSdk.Core.Local;
using Tarvel.Core.Currencies.Misc;

namespace GameCore.Scripts.Game.Orders;

/// <summary>The fly-in that carries swallowed fish from the sea to their order cards.</summary>
public class OrderFlyAnimation : FlyInAnimation, ISceneModule
{
}
