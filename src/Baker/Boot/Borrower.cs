/*
 * Poses as the bake context while another family's job runs, so that the sprite lands in a private
 * dictionary instead of an atlas, while reads and errors go on to the real context.
 */
namespace Hollowmere.Baker.Boot;

/// <summary>Has another family draw one of its sprites again, to be used within a picture.</summary>
internal sealed class Borrower(BakeContext bake, ContentFolder content) : BakeContext
{
    /// <summary>
    /// Keyed by sprite name alone, whatever the family.
    /// </summary>
    private readonly Dictionary<string, Picture> _pictures = [];

    public override IReadOnlyList<BakedItem> Baked => bake.Baked;

    public Picture Take(Family family, string sprite)
    {
        // First throws if the family has no job of that name.
        if (!_pictures.ContainsKey(sprite))
            family.Jobs(content).First(job => job.Name == sprite).Run(this);
        return _pictures[sprite];
    }

    public override IReadOnlyList<string> List(string folder, string pattern) => bake.List(folder, pattern);

    public override byte[] ReadBytes(string path) => bake.ReadBytes(path);

    public override void AddSprite(string atlas, string name, Picture picture) => _pictures[name] = picture;

    /// <summary>
    /// Assets and files that a borrowed job adds are dropped.
    /// </summary>
    public override void AddAsset(string bundle, string path, byte[] data)
    {
    }

    public override void AddFile(string path, byte[] data)
    {
    }

    public override void Error(string file, int line, string message) => bake.Error(file, line, message);
}
