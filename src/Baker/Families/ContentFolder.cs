namespace Hollowmere.Baker.Families;

/// <summary>The repository's <c>content</c> folder. Paths are relative to it, with forward slashes.</summary>
internal sealed class ContentFolder(string root)
{
    public string FullPath(string path) => Path.GetFullPath(path, root);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    /// <summary>The files at any depth under a folder, in ordinal order.</summary>
    public IReadOnlyList<string> List(string folder, string pattern)
    {
        if (!Directory.Exists(FullPath(folder)))
            return [];

        return
        [
            .. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }
}

/// <summary>A fault in a content file. It fails the build, with the file and the line.</summary>
internal sealed class ContentException(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
