namespace CoreSdk.Core.Local;

/// <summary>A component that wants a whole module container.</summary>
public interface IModulesUser
{
    Type GetContainerType();
    void SetContainer(IModuleContainer? container);
}
