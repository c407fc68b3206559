namespace CoreSdk.Core.Local;

public interface IModuleUser<T> : IModuleUser where T : class
{
    /// <summary>The one module this user holds (the property has this name in every user).</summary>
    T? upgradeManager { get; set; }

    Type IModuleUser.GetModuleType() => typeof(T);

    /// <summary>A module of another type is a cast error.</summary>
    void IModuleUser.SetModule(IModule? module) => upgradeManager = (T?)(object?)module;
}
