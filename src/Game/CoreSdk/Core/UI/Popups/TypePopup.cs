namespace Tarvel.Core.UI.Popups;

/// <summary>A popup found by its class: its id is the short name of its runtime class.</summary>
public abstract class TypePopup : BasePopup
{
    public override string id => GetType().Name;
}
