namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>An effect built in code around a callback (dropped and predefined boosters, the eat-income coin drop).</summary>
public class DelegateExecutor : IUpgradeExecutor
{
    readonly Action<object> _executeCallback;
    DescriptionSetter? _descriptionGetter;

    public DelegateExecutor(Action<object> executeCallback)
    {
        ArgumentNullException.ThrowIfNull(executeCallback);
        _executeCallback = executeCallback;
    }

    public void Execute(object sender) => _executeCallback(sender);

    /// <summary>The getter's text, or the empty string while no getter is set.</summary>
    public string GetBuffString(int multiplier) => _descriptionGetter?.Invoke(multiplier) ?? "";

    /// <summary>Sets the buff text and returns this executor, so that making and setting chain.</summary>
    public DelegateExecutor SetBuffGetter(DescriptionSetter getter)
    {
        _descriptionGetter = getter;
        return this;
    }
}
