namespace Kelvane.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public static string DataDirectory => GameLoop.Platform.DataDirectory;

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
}
