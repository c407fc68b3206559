using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// The desktop window: 1280 x 720, resizable, ESC does not close it. Draws the 3D world, then every overlay
/// pass in order, and reads the mouse, the keyboard and the first gamepad.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    readonly List<IRaylibPass> _passes = new();
    string? _screenshotPath;
    bool _screenshotTaken;
    bool _shutdown;
    Application? _app;
    RaylibAudioOutput? _audio;

    /// <summary>Opens the window; <paramref name="antialias"/> asks for 4x multisampling.</summary>
    public RaylibPlatform(string title = "Reef Feast", int width = 1280, int height = 720, bool antialias = true)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(antialias ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        RL.SetWindowMinSize(480, 270);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(60);
        AddPass(new RaylibScenePass());
        AddPass(new RaylibUiPass());
    }

    /// <summary>Adds a drawing pass; passes draw by ascending order after the 3D world (order 0).</summary>
    public void AddPass(IRaylibPass pass)
    {
        int at = _passes.Count;
        while (at > 0 && _passes[at - 1].order > pass.order) at--;
        _passes.Insert(at, pass);
    }

    public void Attach(Application app)
    {
        _app = app;
        _audio = new RaylibAudioOutput(app.log);
        AudioSystem.For(app).SetOutput(_audio);
    }

    public bool hasWindow => true;
    public int screenWidth => RL.GetScreenWidth();
    public int screenHeight => RL.GetScreenHeight();
    public bool isFocused => RL.IsWindowFocused();
    public bool isMinimized => RL.IsWindowMinimized();
    public bool closeRequested => RL.WindowShouldClose();

    public void Poll(RawInput input)
    {
        // events were pumped at the end of the previous frame's drawing
        var mouse = RL.GetMousePosition();
        input.pointerPosition = new Float2(mouse.X, screenHeight - mouse.Y);
        input.pointerPresent = RL.IsCursorOnScreen();
        input.pointerDown[0] = RL.IsMouseButtonDown(MouseButton.Left);
        input.pointerDown[1] = RL.IsMouseButtonDown(MouseButton.Right);
        input.pointerDown[2] = RL.IsMouseButtonDown(MouseButton.Middle);
        input.scroll = RL.GetMouseWheelMove();
        RaylibKeys.Read(input);
        input.gamepadPresent = RL.IsGamepadAvailable(0);
        if (input.gamepadPresent)
        {
            float x = RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            float y = -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            input.gamepadStick = new Float2(x, y);
        }
        else
        {
            input.gamepadStick = Float2.Zero;
        }
    }

    public void Render(Application app)
    {
        RL.BeginDrawing();
        foreach (var pass in _passes) pass.Draw(app);
        if (_screenshotPath != null)
        {
            var image = RL.LoadImageFromScreen();
            _screenshotTaken = RL.ExportImage(image, _screenshotPath);
            RL.UnloadImage(image);
            _screenshotPath = null;
        }
        RL.EndDrawing();
    }

    public double Now() => RL.GetTime();

    public void SetTargetFrameRate(int fps) => RL.SetTargetFPS(fps);

    /// <summary>Captures the next drawn frame; call before stepping the frame to keep.</summary>
    public void RequestScreenshot(string path)
    {
        _screenshotPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(_screenshotPath)!);
        _screenshotTaken = false;
    }

    public bool SaveScreenshot(string path) => _screenshotTaken && File.Exists(path);

    public void Shutdown()
    {
        if (_shutdown) return;
        _shutdown = true;
        if (_app != null) AudioSystem.For(_app).SetOutput(null);
        _audio?.Dispose();
        foreach (var pass in _passes) pass.Unload();
        RL.CloseWindow();
    }
}
