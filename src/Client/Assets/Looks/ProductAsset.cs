/*
 * Ties a product's id to its pictures. The id stays NoId unless it is set at creation, whereas the
 * pictures can be replaced later.
 */
namespace Hollowmere.Client.Assets.Looks;

internal sealed class ProductAsset : Asset
{
    /// <summary>Marks an asset that is to be ignored.</summary>
    public const int NoId = -1;

    public int Id { get; init; } = NoId;

    public required Sprite Sprite { get; set; }

    public AssetReferenceFallbackSprite StorageSprite { get; set; } = new();

    public AssetReferenceFallbackSprite MuseumBlueprintInfo { get; set; } = new();

    public AssetReferenceFallbackSprite MineEarthInfo { get; set; } = new();

    public AssetReferenceFallbackSprite MineStoneInfo { get; set; } = new();
}
