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

    /// <summary>
    /// <see cref="Id"/> was made in this run: at the first start, or because the file that kept it had gone or was damaged.
    /// </summary>
    public static bool IsIdNew => GameLoop.Service<Identity>().IsNew;

    /// <summary>The file that kept <see cref="Id"/> held no id, and was set aside as <c>device-id.damaged</c>.</summary>
    public static bool WasIdDamaged => GameLoop.Service<Identity>().WasDamaged;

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
        private const int Length = 32;

        public Identity()
        {
            var file = Path.Combine(DataDirectory, "device-id");
            var kept = File.Exists(file) ? File.ReadAllText(file).Trim() : null;
            if (kept is { Length: Length } && kept.All(char.IsAsciiHexDigitLower))
            {
                Id = kept;
                return;
            }

            if (kept is not null)
            {
                File.Move(file, file + ".damaged", overwrite: true);
                Log.Warning("'device-id' was damaged and has been set aside.");
                WasDamaged = true;
            }

            Id = RandomNumberGenerator.GetHexString(Length, lowercase: true);
            IsNew = true;
            AtomicFile.Write(file, Encoding.ASCII.GetBytes(Id), ownerOnly: true);
        }

        public string Id { get; }

        public bool IsNew { get; }

        public bool WasDamaged { get; }
    }
}
