namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>Renders an executor's buff text for a multiplier.</summary>
public delegate string DescriptionSetter(int multiplier);
