namespace Hollowmere.Client.Assets.Images;

/// <summary>Fills images from sprite sheets of the resources while it is enabled.</summary>
internal sealed class GraphicLoader : Component
{
    public KVPList<Image, SpriteAsset> Graphics { get; set; } = [];

    protected override void OnEnable()
    {
        foreach (var entries in Graphics.GroupBy(entry => entry.Value.AssetPath))
        {
            var sheet = Resources.LoadAll<Sprite>(entries.Key);
            foreach (var (image, asset) in entries)
            {
                image.Sprite = sheet.Find(sprite => sprite.ShortName == asset.SpriteName);
                if (image.Sprite is null)
                    Log.Error($"The sheet '{asset.AssetPath}' has no sprite '{asset.SpriteName}'.");
            }
        }
    }

    /// <summary>Empties the images, and frees the pages on the graphics card that nothing on screen draws from any more.</summary>
    protected override void OnDisable()
    {
        var shown = Graphics.Keys.Select(static image => image.Sprite).ToList();
        Graphics.Keys.ForEach(image => image.Sprite = null);
        PicturePages.ReleaseUndrawn(shown);
    }

    internal sealed record SpriteAsset(string AssetPath, string SpriteName);
}
