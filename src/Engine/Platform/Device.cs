using System.Security.Cryptography;
using System.Text;

namespace Kelvane.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public static string DataDirectory => GameLoop.Platform.DataDirectory;

    /// <summary>Where the files that ship with the game are.</summary>
    public static string StreamingAssetsDirectory => GameLoop.Platform.StreamingAssetsDirectory;

    /// <summary>A private folder that is made on first use and lasts until the engine stops.</summary>
    public static string TemporaryDirectory => GameLoop.Service<Scratch>().Folder.FullName;

    /// <summary>Where the shipped files are unless the platform says otherwise.</summary>
    public static string BesideExecutable => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>Random, made once for each data folder and kept there. It is the key to the player's town.</summary>
    public static string Id => GameLoop.Service<Identity>().Id;

    /// <summary>The user's language as two letters, such as "en".</summary>
    public static string Language => GameLoop.Platform.Language;

    public static string Clipboard
    {
        get => GameLoop.Platform.Clipboard;
        set => GameLoop.Platform.Clipboard = value;
    }

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Opens a web or mail address outside the game. Anything else, such as a file, is refused.</summary>
    public static void OpenAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            GameLoop.Platform.OpenAddress(uri);
        else
            Log.Warning($"'{address}' is not an address that can be opened.");
    }

    private sealed class Scratch : EngineService
    {
        public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("kelvane-");

        protected internal override void OnStop() => Folder.Delete(recursive: true);
    }

    private sealed class Identity : EngineService
    {
        public string Id { get; } = ReadOrCreate(Path.Combine(DataDirectory, "device-id"));

        private static string ReadOrCreate(string file)
        {
            if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } known)
                return known;

            var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
            AtomicFile.Write(file, Encoding.ASCII.GetBytes(id), ownerOnly: true);
            return id;
        }
    }
}
