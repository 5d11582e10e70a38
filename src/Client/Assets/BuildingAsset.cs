namespace Hollowmere.Client.Assets;

// TODO: only what others call is here.
internal sealed class BuildingAsset
{
    public Sprite? Preview { get; set; }

    public Node TemplatePrefab { get; set; } = null!;
}
