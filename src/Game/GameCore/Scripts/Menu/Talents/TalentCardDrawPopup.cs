using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>The draw's reveal; its content holds the drawer, which draws when the content shows.</summary>
public class TalentCardDrawPopup : TypePopup { }
