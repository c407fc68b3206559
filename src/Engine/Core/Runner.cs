/*
 * Carries the program from command line to exit code. Run parses the options, opens a platform,
 * attaches log sinks, creates the Application and calls start, and Loop then steps the application
 * until it quits or the frame limit is reached. The platform and the log file are released in a
 * finally block, so they are closed even when start or a frame throws. The error count is read
 * only after that, to choose the exit code.
 */
using Engine.Backends.Headless;
using Engine.Backends.Raylib;

namespace Engine.Core;

/// <summary>Parses the options, opens the window (or not), starts the content and runs the frame loop.</summary>
public static class Runner
{
    /// <summary>
    /// <paramref name="start"/> makes the first scene; it returns false when it cannot (the runner then exits 2).
    /// Exit codes: 0 done, 1 could not start, 2 bad options, 3 errors were logged during the run.
    /// </summary>
    public static int Run(string[] args, Func<Application, RunnerOptions, bool> start)
    {
        var options = RunnerOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(RunnerOptions.Usage);
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(RunnerOptions.Usage);
            return 0;
        }

        // Made absolute once, so the log file, the application and the closing message agree on
        // the folder.
        string dataPath = Path.GetFullPath(options.dataDir ?? ApplicationOptions.DefaultDataPath());
        IPlatform platform;
        try
        {
            platform = options.headless ? new HeadlessPlatform() : new RaylibPlatform();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Reef Feast could not open its window: {e.Message}");
            Console.Error.WriteLine("Run with --headless to play without a window.");
            return 1;
        }

        using var console = new TextLogSink(Console.Out, LogLevel.Warning);
        TextLogSink? file = null;
        string? fileProblem = null;
        // An I/O or access failure here does not stop the run: its message is kept until the
        // Application exists and can log it as a warning.
        try
        {
            file = TextLogSink.ToFile(Path.Combine(dataPath, "Logs", "ReefFeast.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileProblem = e.Message;
        }
        var appOptions = new ApplicationOptions { platform = platform, seed = options.seed, dataPath = dataPath };
        appOptions.logSinks.Add(console);
        if (file != null) appOptions.logSinks.Add(file);
        var app = new Application(appOptions);
        if (fileProblem != null) app.log.Warning($"No log file: {fileProblem}");

        try
        {
            if (!start(app, options))
            {
                platform.Shutdown();
                return 2;
            }
            Loop(app, platform, options);
        }
        finally
        {
            platform.Shutdown();
            file?.Dispose();
        }

        // Checked after the loop, and reported without changing the exit code.
        if (options.screenshot != null && !File.Exists(options.screenshot))
            Console.Error.WriteLine(options.headless ? "No screenshot: there is no window in headless mode." : "The screenshot could not be saved.");
        int errors = app.log.errorCount;
        if (errors > 0)
        {
            Console.Error.WriteLine($"{errors} error(s) were logged; see {Path.Combine(dataPath, "Logs", "ReefFeast.log")}");
            return 3;
        }
        return 0;
    }

    static void Loop(Application app, IPlatform platform, RunnerOptions options)
    {
        const double fixedDt = 1.0 / 60.0;
        double last = platform.Now();
        for (int frame = 0; ; frame++)
        {
            // Frames count from 0, so a limit of 3 ends at index 2; a limit of 0 never marks a
            // last frame.
            bool lastFrame = options.frames > 0 && frame == options.frames - 1;
            // The request goes in before Step, so it is already pending when the last frame runs.
            if (lastFrame && options.screenshot != null && platform is RaylibPlatform window)
                window.RequestScreenshot(options.screenshot);
            double now = platform.Now();
            // The first frame has no earlier one to measure from, and headless runs ignore the
            // clock: 600 headless frames pass 10 seconds to Step however fast they execute.
            double dt = frame == 0 || options.headless ? fixedDt : now - last;
            last = now;
            app.Step(dt);
            // Tested before the frame limit, so QuitNow is not called on an application that is
            // already quitting.
            if (app.isQuitting) break;
            if (lastFrame)
            {
                app.QuitNow();
                break;
            }
        }
    }
}
