namespace Kelvane.Engine;

public static class AtomicFile
{
    /// <summary>Replaces a file so that, whenever the power fails, it holds either all the old bytes or all the new ones.</summary>
    /// <param name="ownerOnly">Keeps other users out. On Windows the user's own folders do that already.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        using (var stream = OpenDraft(path, ownerOnly))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        Replace(path);
    }

    /// <summary>As the other, for contents written straight into the file, which are then never held whole in memory.</summary>
    public static void Write(string path, Action<Stream> write, bool ownerOnly = false)
    {
        using (var stream = OpenDraft(path, ownerOnly))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }

        Replace(path);
    }

    private static FileStream OpenDraft(string path, bool ownerOnly)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".new";
        File.Delete(draft);
        return new FileStream(draft, options);
    }

    private static void Replace(string path) => File.Move(path + ".new", path, overwrite: true);
}
