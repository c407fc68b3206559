namespace Engine.Core;

/// <summary>The per-frame and application hooks a component type may override.</summary>
[Flags]
internal enum HookKind
{
    None = 0,
    Update = 1 << 0,
    LateUpdate = 1 << 1,
    PhysicsStep = 1 << 2,
    AppPause = 1 << 3,
    AppFocus = 1 << 4,
    AppQuit = 1 << 5,
}
