namespace Engine.Injection;

/// <summary>Adds bindings to a container: project installers to the project container, scene installers to a scene's.</summary>
public abstract class Installer
{
    public abstract void Install(Container container);

    public override string ToString() => GetType().Name;
}
