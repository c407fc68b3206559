using Tarvel.Core.UI.Popups;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>The level-up upgrade roll. For now it has no cards: showing it only tells its listeners.</summary>
public class SelectUpgradePopUp : TypePopup { }
