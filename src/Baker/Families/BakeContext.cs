using System.Text;

namespace Hollowmere.Baker.Families;

/// <summary>What a job reads through and writes to. Reading content any other way hides it from the cache.</summary>
internal abstract class BakeContext
{
    /// <summary>The bundle that the game mounts as its built-in resources.</summary>
    public const string Resources = "Resources";

    /// <summary>The atlas whose pixels are in the built-in resources too, for what shows before any bundle is loaded.</summary>
    public const string BootAtlas = "Boot";

    /// <summary>
    /// The splash's and the loading screen's large pictures, built in like <see cref="BootAtlas"/>. They are kept apart so that the
    /// game can let their pages go once the town is shown.
    /// </summary>
    public const string LoadingAtlas = "Loading";

    public static bool IsBuiltIn(string atlas) => atlas is BootAtlas or LoadingAtlas;

    /// <summary>The results of all ordinary families. Only a late family may ask.</summary>
    public abstract IReadOnlyList<BakedItem> Baked { get; }

    /// <summary>The content files at any depth under a folder, in ordinal order.</summary>
    public abstract IReadOnlyList<string> List(string folder, string pattern);

    public abstract byte[] ReadBytes(string path);

    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path)).TrimStart('\uFEFF');

    /// <summary>The SVG source of an icon, by its path under <c>content/icons</c> without the extension.</summary>
    public string ReadIcon(string name) => ReadText($"icons/{name}.svg");

    public abstract void AddSprite(string atlas, string name, Picture picture);

    /// <summary>Adds data to a bundle. The path's extension tells the engine what it is.</summary>
    public abstract void AddAsset(string bundle, string path, byte[] data);

    /// <summary>Adds data that the game finds among its resources, by the path without its extension.</summary>
    public void AddResource(string path, byte[] data) => AddAsset(Resources, path, data);

    /// <summary>Adds a file of its own, by its path in the output folder.</summary>
    public abstract void AddFile(string path, byte[] data);

    /// <summary>Fails the bake at a line of a content file, but lets the job go on and find more.</summary>
    public abstract void Error(string file, int line, string message);
}
