/*
 * Stands in for a windowed platform by keeping window state in settable properties and counting
 * renders instead of drawing. Poll moves the fake devices' fields into the engine's RawInput,
 * while the clock runs on real time from construction.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.Backends.Headless;

/// <summary>
/// No window. Tests set the window state and the input fields; each poll copies <see cref="input"/> into the
/// engine's input state.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    public bool hasWindow => false;
    public int screenWidth { get; set; } = 1280;
    public int screenHeight { get; set; } = 720;
    public bool isFocused { get; set; } = true;
    public bool isMinimized { get; set; }
    public bool closeRequested { get; set; }
    public int targetFrameRate { get; private set; } = 60;
    public int renderCount { get; private set; }

    /// <summary>Fake devices: what the next polls report.</summary>
    public readonly FakeInput input = new();

    public void Attach(Application app) { }

    public void Poll(RawInput state)
    {
        state.pointerPosition = input.pointerPosition;
        state.pointerPresent = input.pointerPresent;
        // Elements are copied into the array the state already holds, so a later change to the
        // fake shows up at the next poll.
        Array.Copy(input.pointerDown, state.pointerDown, RawInput.PointerButtons);
        state.scroll = input.scroll;
        // Scroll is used up by one poll: a test that sets 2 sees 2, then 0, while held keys and
        // buttons stay until changed.
        input.scroll = 0f;
        Array.Copy(input.keyDown, state.keyDown, state.keyDown.Length);
        state.gamepadStick = input.gamepadStick;
        state.gamepadPresent = input.gamepadPresent;
    }

    public void Render(Application app) => renderCount++;
    public double Now() => _clock.Elapsed.TotalSeconds;
    public void SetTargetFrameRate(int fps) => targetFrameRate = fps;
    public bool SaveScreenshot(string path) => false;
    public void Shutdown() { }
}
