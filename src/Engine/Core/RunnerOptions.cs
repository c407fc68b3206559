/*
 * Turns command-line arguments into a plain object of fields that Runner reads. Parse goes left to
 * right, matching names exactly, and stops at the first problem with null and an error text, which
 * Runner prints above Usage. When an option is repeated, the later value wins.
 */
using System.Globalization;

namespace Engine.Core;

/// <summary>Options of the game executable (engine options, not game settings).</summary>
public sealed class RunnerOptions
{
    public bool headless;
    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int frames;
    /// <summary>
    /// Runner uses this only on the last frame of a limited run, so it takes effect with frames
    /// above 0 and a window.
    /// </summary>
    public string? screenshot;
    /// <summary>
    /// Null makes Runner fall back to the default data path.
    /// </summary>
    public string? dataDir;
    /// <summary>
    /// Null means no seed was given, which keeps it distinct from a seed of 0.
    /// </summary>
    public int? seed;
    public string? scene;
    /// <summary>Let the game's scripted player play (the smoke run).</summary>
    public bool bot;
    public bool help;

    public const string Usage = """
        usage: ReefFeast [options]
          --headless         run without a window
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG before quitting
          --data-dir DIR     folder for saves and logs (default: the user's application-data folder + ReefFeast)
          --seed N           seed of the engine's random numbers
          --scene NAME       first scene to load
          --bot              let the scripted player play (for smoke runs)
          --help             show this text
        """;

    /// <summary>Parses the arguments; null with an error text when something is not understood.</summary>
    public static RunnerOptions? Parse(string[] args, out string? error)
    {
        var o = new RunnerOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value is not read again as an option. At the
            // end of the arguments it returns null, which the checks below reject like a malformed
            // value. Text starting with a dash is accepted as a value, so "--seed -5" gives -5.
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.headless = true; break;
                case "--bot": o.bot = true; break;
                case "--help" or "-h": o.help = true; break;
                case "--frames":
                    // Zero is refused although it is the field's default: running without a limit
                    // is asked for by leaving the option out.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out o.frames) || o.frames < 1)
                    { error = "--frames needs a whole number above 0"; return null; }
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                    { error = "--seed needs a whole number"; return null; }
                    o.seed = seed;
                    break;
                case "--screenshot":
                    o.screenshot = Next();
                    if (string.IsNullOrWhiteSpace(o.screenshot)) { error = "--screenshot needs a file name"; return null; }
                    break;
                case "--data-dir":
                    o.dataDir = Next();
                    if (string.IsNullOrWhiteSpace(o.dataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--scene":
                    o.scene = Next();
                    if (string.IsNullOrWhiteSpace(o.scene)) { error = "--scene needs a name"; return null; }
                    break;
                // Fails the whole parse, even if --help came earlier, so Runner then prints the
                // error and returns 2.
                default:
                    error = $"unknown option: {a}";
                    return null;
            }
        }
        return o;
    }
}
