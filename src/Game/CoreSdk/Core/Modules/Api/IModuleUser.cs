namespace CoreSdk.Core.Local;

/// <summary>A component that wants one module of its container.</summary>
public interface IModuleUser
{
    Type GetModuleType();
    void SetModule(IModule? module);
}
