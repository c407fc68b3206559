using Engine.Backends.Headless;
using Engine.Core;

namespace Game.Tests.CoreSdk.Core.Saves;

/// <summary>A throw-away data folder; each <see cref="Start"/> is a fresh run of the game over it.</summary>
public sealed class SaveFolder : IDisposable
{
    public readonly string path = Path.Combine(Path.GetTempPath(), "reef-game-saves", Guid.NewGuid().ToString("N"));

    public Application Start(HeadlessPlatform? platform = null)
        => new(new ApplicationOptions { platform = platform ?? new HeadlessPlatform(), seed = 1234, dataPath = path });

    public string File(string relative) => Path.Combine(path, relative.Replace('/', Path.DirectorySeparatorChar));

    public bool Exists(string relative) => System.IO.File.Exists(File(relative));

    public void Write(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File(relative))!);
        System.IO.File.WriteAllText(File(relative), text);
    }

    public string Read(string relative) => System.IO.File.ReadAllText(File(relative));

    /// <summary>Every file under the folder, relative, "/"-separated, sorted.</summary>
    public string[] Files()
        => Directory.Exists(path)
            ? Directory.GetFiles(path, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(path, f).Replace(Path.DirectorySeparatorChar, '/'))
                .Order(StringComparer.Ordinal).ToArray()
            : [];

    /// <summary>A folder where the file should be: every write of that file fails until it is removed.</summary>
    public Action BlockWrites(string relative)
    {
        Directory.CreateDirectory(File(relative));
        return () => Directory.Delete(File(relative));
    }

    public void Dispose()
    {
        try { if (Directory.Exists(path)) Directory.Delete(path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
