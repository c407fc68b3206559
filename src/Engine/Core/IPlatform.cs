using Engine.Input;

namespace Engine.Core;

/// <summary>What a backend does for the engine: the window, device polling, drawing and the real clock.</summary>
public interface IPlatform
{
    bool hasWindow { get; }
    int screenWidth { get; }
    int screenHeight { get; }
    bool isFocused { get; }
    bool isMinimized { get; }
    /// <summary>The user asked to close the window.</summary>
    bool closeRequested { get; }

    /// <summary>Called once by the application that runs on this platform, from its constructor's end.</summary>
    void Attach(Application app);

    /// <summary>Frame step 1: reads window events and devices into the input state.</summary>
    void Poll(RawInput input);

    /// <summary>Frame step 13.</summary>
    void Render(Application app);

    /// <summary>Seconds of a monotonic real clock.</summary>
    double Now();

    void SetTargetFrameRate(int fps);

    /// <summary>Writes the last drawn frame as PNG; false when there is nothing to capture.</summary>
    bool SaveScreenshot(string path);

    void Shutdown();
}
