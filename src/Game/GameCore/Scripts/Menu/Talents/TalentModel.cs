using Tarvel.Core.Saves;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>One talent's saved stars (0 to <see cref="MaxStars"/>), keyed by the talent's id in the talents file.</summary>
public class TalentModel
{
    public const int MaxStars = 3;
    public static string saveFile => SavePaths.gameFolder + "Talents.save";

    readonly TheSaveProperty<int> _countProperty;

    public TalentModel(TalentConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        this.config = config;
        _countProperty = new TheSaveProperty<int>(config.id, saveFile, 0);
    }

    public TalentConfig config { get; }

    /// <summary>Raised with this model after every new star.</summary>
    public readonly TheSignal<TalentModel> onUpgrade = new();

    public int count => _countProperty.value;

    public string id => config.id;

    /// <summary>Whether a draw may still pick this talent.</summary>
    public bool canUpgrade => count < MaxStars;

    /// <summary>One more star, stored at once, then <see cref="onUpgrade"/>; a talent at the most stars stays as it is.</summary>
    public void Upgrade()
    {
        if (!canUpgrade) return;
        _countProperty.value = count + 1;
        onUpgrade.Dispatch(this);
    }

    /// <summary>The description with the buff for that many stars in the colour; the colour tag runs to the end.</summary>
    public string GetDescription(int buffsCount, string colorHex)
        => config.rawDescription + "<color=" + colorHex + ">" + (config.executor?.GetBuffString(buffsCount) ?? "");
}
