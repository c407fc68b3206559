namespace Tarvel.Core.UI.Popups;

/// <summary>A popup whose id is set in the editor.</summary>
public class DefaultPopup : BasePopup
{
    internal string _id = "";

    public override string id => _id;
}
