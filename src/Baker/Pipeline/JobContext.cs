namespace Hollowmere.Baker.Pipeline;

/// <summary>Something that a job asked of the content: a file, or with a pattern the list of a folder.</summary>
internal sealed record ContentQuery(string Path, string? Pattern = null)
{
    public string Answer(ContentFolder content)
    {
        if (Pattern is not null)
            return Digest.OfParts(content.List(Path, Pattern));

        return content.Exists(Path) ? Digest.Of(content.ReadBytes(Path)) : "absent";
    }
}

/// <summary>Records what one run of a job reads and makes.</summary>
internal sealed class JobContext(ContentFolder content, BakeCache cache, IReadOnlyList<BakedItem>? baked) : BakeContext
{
    /// <summary>Each query with the digest of the answer that the job got.</summary>
    public OrderedDictionary<ContentQuery, string> Queries { get; } = [];

    public List<BakedItem> Items { get; } = [];

    public List<string> Errors { get; } = [];

    public override IReadOnlyList<BakedItem> Baked =>
        baked ?? throw new InvalidOperationException("Only a late family sees the others.");

    public override IReadOnlyList<string> List(string folder, string pattern)
    {
        var files = content.List(folder, pattern);
        Queries[new ContentQuery(folder, pattern)] = Digest.OfParts(files);
        return files;
    }

    public override byte[] ReadBytes(string path)
    {
        var bytes = content.ReadBytes(path);
        Queries[new ContentQuery(path)] = Digest.Of(bytes);
        return bytes;
    }

    public override void AddSprite(string atlas, string name, Picture picture)
    {
        var (layout, pixels) = SpriteLayout.Trim(picture);
        if (!AtlasPacker.Fits(layout))
            throw new ArgumentException($"'{name}' is larger than an atlas page.", nameof(picture));

        Items.Add(new BakedItem(ItemKind.Sprite, atlas, name, cache.Store(pixels), layout));
    }

    public override void AddAsset(string bundle, string path, byte[] data) =>
        Items.Add(new BakedItem(ItemKind.Asset, bundle, path, cache.Store(data)));

    public override void AddFile(string path, byte[] data) => Items.Add(new BakedItem(ItemKind.File, "", path, cache.Store(data)));

    // In the form that MSBuild and editors turn into a link.
    public override void Error(string file, int line, string message) =>
        Errors.Add($"{content.FullPath(file)}({line}): error BAKE1: {message}");
}
