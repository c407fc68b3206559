/*
 * Gives the save tests a temporary folder, a way to plant and read raw files in it, and
 * serializers that work on it. Tests write files, call Open for each simulated run, and count what
 * was logged. All serializers from one instance share the same log sink, so errors and warnings
 * add up over the runs. Dispose removes the folder at the end of a test.
 */
using Engine.Core;
using Engine.Saves;

namespace Engine.Tests.Saves;

/// <summary>A throw-away save folder; each <see cref="Open"/> is a fresh run of the game over it.</summary>
public sealed class SaveFolder : IDisposable
{
    /// <summary>
    /// Only the name is made here; the directory does not exist until something writes to it, and
    /// tests rely on that to prove that nothing was written.
    /// </summary>
    public readonly string path = Path.Combine(Path.GetTempPath(), "reef-saves", Guid.NewGuid().ToString("N"));
    public readonly MemoryLogSink log = new();

    public SaveSerializer Open()
    {
        var engineLog = new Log();
        engineLog.AddSink(log);
        return new SaveSerializer(path, engineLog);
    }

    /// <summary>
    /// This method hides System.IO.File inside the class, so the real file calls below need their
    /// full name.
    /// </summary>
    public string File(string relative) => Path.Combine(path, relative.Replace('/', Path.DirectorySeparatorChar));

    public void Write(string relative, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File(relative))!);
        System.IO.File.WriteAllBytes(File(relative), bytes);
    }

    public void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string Read(string relative) => System.IO.File.ReadAllText(File(relative));

    /// <summary>Every file under the folder, relative, "/"-separated, sorted.</summary>
    public string[] Files()
        => Directory.Exists(path)
            ? Directory.GetFiles(path, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(path, f).Replace(Path.DirectorySeparatorChar, '/'))
                .Order(StringComparer.Ordinal).ToArray()
            : [];

    public int errors => log.Count(LogLevel.Error);
    public int warnings => log.Count(LogLevel.Warning);

    public void Dispose()
    {
        if (!Directory.Exists(path)) return;
        // A test may have taken write permission from a directory, and then its entries could not
        // be deleted. Owner rights are restored first.
        foreach (var dir in Directory.GetDirectories(path, "*", SearchOption.AllDirectories))
            if (!OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
