/*
 * FillAll asks its caller for one tile per product, building and road, in that order, so each
 * window can keep its own pool and prepare the tiles as it likes. The FillWith overloads choose a
 * sprite and a scale, and Show applies them.
 */
namespace Hollowmere.Client.Ui.LevelUps;

/// <summary>A tile that shows one thing which a level unlocks.</summary>
internal sealed partial class UINewLevelUnlockElement : Component
{
    private const float SmallIcon = 0.8f;

    [Wired] public Label Label { get; private set; }

    [Wired] public Image Icon { get; private set; }

    /// <summary>Fills a tile for each product, building and road of a level.</summary>
    public static void FillAll(LevelUpManager.LevelContent level, string[] skippedBuildings, Func<UINewLevelUnlockElement> takeTile)
    {
        foreach (var product in level.CurrentProduct)
            takeTile().FillWith(product);
        foreach (var building in level.CurrentBuildings.Where(building => !skippedBuildings.Contains(building.Name)))
            takeTile().FillWith(building);
        foreach (var road in level.RoadTiles)
            takeTile().FillWith(road);
    }

    public void FillWith(Product product) => Show(product.FindSprite(), SmallIcon);

    /// <summary>
    /// A building of 1 by 1 is drawn at 0.8, as products are; one of 2 by 1 gets the full size.
    /// </summary>
    public void FillWith(BuildingBaseProp building) => Show(building.FindPreview(), building is { Width: 1, Height: 1 } ? SmallIcon : 1);

    public void FillWith(LevelUpManager.RoadsTiles road) => Show(road.Sprite, 1);

    private void Show(Sprite? sprite, float scale)
    {
        if (sprite is null)
            return;

        Icon.Sprite = sprite;
        // Written on every filling, as a pooled tile still has the scale of its last picture.
        Icon.Node.LocalScale = new Vector2(scale);
    }
}
