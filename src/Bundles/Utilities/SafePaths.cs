namespace Kelvane.Utilities;

/// <summary>Keeps names that come from a manifest or an archive inside the folder that they are meant for.</summary>
internal static class SafePaths
{
    public static bool IsFileName(string name) => name.AsSpan().IndexOfAny("/\\:\0") < 0;

    /// <exception cref="InvalidDataException">The path leads out of the folder.</exception>
    public static string Within(string folder, string relativePath) => Path.Combine([folder, .. RequireRelative(relativePath)]);

    /// <summary>The segments of a path that stays below wherever it starts.</summary>
    public static string[] RequireRelative(string relativePath)
    {
        var segments = relativePath.Split('/', '\\');
        if (segments[0].Length == 0 || segments.Any(segment => segment.TrimEnd(' ') == ".." || !IsFileName(segment)))
            throw new InvalidDataException($"\"{relativePath}\" is not a path inside its folder.");

        return segments;
    }

    /// <summary>Whether a place is to be requested, as inside an application package, and not opened as a file.</summary>
    public static bool IsAddress(string path) => path.Contains("://", StringComparison.Ordinal);
}
