namespace Hollowmere.Server.Http;

/// <summary>Finds the files of the bundle host. One folder stands for every version and platform.</summary>
internal static class BundleFiles
{
    /// <summary>
    /// Null for anything outside the folder, and for "auth.txt", whose absence lets the client log in by account.
    /// </summary>
    public static FileInfo? Find(string? folder, string path)
    {
        if (folder is null || path == "auth.txt" || path.Contains('\0'))
            return null;

        var segments = path.Split('/');
        var name = segments is [_, "Standalone", "ETC2", .. var rest] ? rest : segments;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var file = new FileInfo(Path.Join([root, .. name]));
        return file.Exists && file.FullName.StartsWith(root, StringComparison.Ordinal) ? file : null;
    }
}
