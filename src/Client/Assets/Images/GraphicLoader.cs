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

    protected override void OnDisable() => Graphics.Keys.ForEach(image => image.Sprite = null);

    internal sealed record SpriteAsset(string AssetPath, string SpriteName);
}
