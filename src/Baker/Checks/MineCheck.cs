/*
 * Checks the mine's patterns, tile generators, backgrounds, kits and tools against what generation
 * and the drilling window count on. Run handles the generating side and the shop for kits itself,
 * then calls CheckTiles and CheckTools, which keep the window's fixed ideas about tile names and
 * blasts in step with the config's rules.
 */
using Garnock.Domain.Props.MineGame;
using Garnock.Domain.Props.MineGame.Generation;
using Garnock.Domain.Props.Requirements.Profile;
using Garnock.Domain.Props.Rewards;

namespace Hollowmere.Baker.Checks;

/// <summary>A shaft that can always be generated, and that the drilling window reads as the rules do.</summary>
internal sealed class MineCheck(Inspection inspection) : Check(inspection)
{
    private const int Width = 7;
    private const int TreasuryId = 1;

    private static readonly string[] Breakable = ["Dirt", "Stone"];
    private static readonly string[] Unbreakable = ["Rock", "Shelf"];

    public override void Run()
    {
        foreach (var pattern in Config.MinePatterns.Values)
        {
            // Cast flattens the two-dimensional shape, and its null cells are those left to the
            // raffle. In a shape of 21 cells with 15 set, the weights must add up to 6 or more, so
            // they act as a stock of tiles.
            var openCells = pattern.Shape.Cast<MineTileGenerator?>().Count(cell => cell is null);
            Demand(pattern.Shape.GetLength(1) == Width, pattern, $"The mine is {Width} tiles wide.");
            Demand(pattern.Raffle.Items.Sum(item => item.Weight) >= openCells, pattern, $"Its raffle can't fill {openCells} cells.");
        }

        foreach (var generator in Config.MineTileGenerators.Values)
        {
            // With a condition on the last prototype, a cell could end up with none that fits. A
            // generator without prototypes fails as well.
            Demand(generator.TilePrototypes.LastOrDefault() is { Requirements: [] }, generator,
                "Its last prototype must be unconditional.");
        }
        foreach (var background in Config.MineBackgroundTiles.Values)
        {
            // Binds only the background with this id; the others may have whatever name they like.
            Demand(background.Id != TreasuryId || background.Name == "Treasury", background,
                "Background 1 shows the treasure room.");
        }
        // Both list patterns demand exactly one entry, so a second requirement or reward fails.
        foreach (var kit in Config.Kits.Values)
            Demand(kit is { Requirements: [CashRequirement], Rewards: [MaterialReward] }, kit, "A kit is one product for cash.");

        Demand(Config.CashChests.Count > 0, Constants.MineGame, "The mine needs a cash chest.");
        CheckTiles();
        CheckTools();
    }

    private void CheckTiles()
    {
        foreach (var tile in Config.MineTiles.Values.Where(tile => tile != Constants.MineGame.EmptyTileProp))
        {
            // Passability decides which names are allowed: a passable 'Rock' fails, an impassable
            // 'Dirt' fails, and a name in neither list fails either way.
            var names = Config.IsMineTilePassable(tile) ? Breakable : Unbreakable;
            Demand(names.Contains(tile.Name), tile,
                "The window breaks Dirt and Stone, and never Rock or Shelf; the tools must do the same.");
        }
    }

    private void CheckTools()
    {
        var tools = Config.MineTools.Values.OfType<MineDamageToolProp>();
        // Tools that hit a single point have no blast, so neither demand applies to them.
        foreach (var tool in tools.Where(each => each.AffectRegionType != MineAffectRegionType.Point))
        {
            Demand(tool.AffectRegionType != MineAffectRegionType.Explosive, tool,
                "That region is for exploding tiles; a bomb's is Square.");
            Demand(tool.Damages.All(entry => entry.Damage <= 1), tool,
                "In the window a tile of strength 2 always stops a blast, so a blast's damage must be 1.");
        }
    }
}
