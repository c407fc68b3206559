using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Tarvel.Idle.Views;

/// <summary>Writes the application's version on the label of its own object, as prefix + version + suffix.</summary>
public class AppVersionDisplay : Behaviour
{
    [Authored] internal string _prefix = "v";
    [Authored] internal string _suffix = "";

    Label? _label;

    public Label? label => _label.IsAlive() ? _label : _label = GetComponent<Label>();

    protected override void OnCreate()
    {
        if (label is { } l) l.text = _prefix + app.info.version + _suffix;
    }
}
