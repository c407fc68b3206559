namespace Engine.Saves;

/// <summary>Checks save paths: relative, "/" separators, no empty, "." or ".." segments.</summary>
public static class SavePath
{
    /// <summary>Null when the path is acceptable, else the reason it is refused.</summary>
    public static string? Problem(string path)
    {
        if (path.Length == 0) return "the path is empty";
        if (path[0] == '/' || path[0] == '\\' || Path.IsPathRooted(path)) return "the path is rooted";
        if (path.Contains('\\')) return "the path uses '\\'; save paths use '/'";
        if (path.Contains(':')) return "the path holds ':'";
        foreach (char c in path)
            if (char.IsControl(c)) return "the path holds a control character";
        foreach (var segment in path.Split('/'))
        {
            if (segment == "..") return "the path holds a '..' segment";
            if (segment.Length == 0 || segment == ".") return "the path has an empty or '.' segment";
        }
        return null;
    }

    /// <summary>The full path under <paramref name="basePath"/>, or null with the reason when refused.</summary>
    public static string? Resolve(string basePath, string path, out string? problem)
    {
        problem = Problem(path);
        if (problem != null) return null;
        string root = Path.GetFullPath(basePath);
        string full = Path.GetFullPath(Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar)));
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            problem = "the path leaves the save folder";
            return null;
        }
        return full;
    }
}
