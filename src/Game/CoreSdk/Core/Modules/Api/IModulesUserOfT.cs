namespace CoreSdk.Core.Local;

public interface IModulesUser<T> : IModulesUser
{
    IModuleContainer<T>? modules { get; set; }

    /// <summary>A container of another module kind is a cast error.</summary>
    void IModulesUser.SetContainer(IModuleContainer? container) => modules = (IModuleContainer<T>?)container;
}
