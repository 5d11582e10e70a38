/*
 * Finishes plots whose cleaning is done, lays street tiles, starts clearing new land, and
 * decorates only if no building lacks a place. Most of it is paid from what can be spared, but
 * `Player.NeedsLand` allows the savings to go into land. Nothing happens below the first level.
 * `TownLayout` decides where streets and objects go, and the rules have the last word through
 * `Do`.
 */
namespace Hollowmere.Simulation.Activities;

/// <summary>Clears land from the middle outwards, extends the streets into it, and decorates with what is left over.</summary>
internal sealed class Landscaping(SimulatedPlayer player) : Activity(player)
{
    private const int FirstLevel = 6;
    private const int PlotsAtOnce = 2;
    private const int SmallDecorationsOfAKind = 3;

    /// <summary>How many times its price must be spare before something is bought for its looks.</summary>
    private const int Comfort = 3;

    public override void Play()
    {
        if (Profile.Level < FirstLevel)
            return;

        foreach (var plot in City.Expansions.Where(plot => plot.State is CanRemoveExpansionObjectState).ToList())
            Do(Actions.FinishExpansionCleaning(plot.Point), new FinishExpansionCleaningCommand { ExpansionPoint = plot.Point });

        ExtendStreets();
        ClearLand();
        if (!Player.NeedsLand)
            Decorate();
    }

    private void ClearLand()
    {
        // The list is taken before any clearing, so plots started just below still count as wild
        // in this round.
        var wild = City.Expansions.Where(plot => plot.State is NeedCleaningExpansionObjectState).ToList();
        foreach (var obstacle in wild.Where(plot => plot.Prop is OwnRequirementExpansionObjectProp))
            Clear(obstacle);

        // Plots that aren't wild are under way: with 5 plots of which 3 are wild, 2 are in work
        // and no further one is started.
        if (City.Expansions.Count - wild.Count >= PlotsAtOnce || Utils.GetNextExpansionProp() is not { Requirements: var price })
            return;
        // When a building waits for land, being able to pay is enough; otherwise the price must be
        // spare.
        if (!CanPay(price) || (!Player.NeedsLand && !CanSpare(price)))
            return;

        var nearest = wild.Where(plot => plot.Prop is CommonRequirementExpansionObjectProp)
            .OrderBy(TownLayout.Remoteness)
            .FirstOrDefault(Utils.IsExpansionBordersWithCleanArea);
        if (nearest is not null)
            Clear(nearest);
    }

    private void Clear(ExpansionObject plot) =>
        Do(Actions.StartExpansionCleaning(plot.Point, useMoney: false),
            new StartExpansionCleaningCommand { ExpansionPoint = plot.Point });

    private void ExtendStreets()
    {
        var asphalt = Config.RoadTiles.Values.First(tile => tile.Type == CellType.Road);
        // The price is checked again before each cell, so paving stops once the spare coins run
        // out.
        foreach (var point in TownLayout.NextStreetCells(City).TakeWhile(_ => CanSpare(asphalt.Requirements)))
        {
            // A building in the way has to leave its cell before the tile is laid.
            if (City.Map[point]!.Building is { } obstacle)
                MoveAside(obstacle);
            Do(Actions.SetRoadTile(asphalt, point), new SetRoadTileCommand { Tile = asphalt, Point = point });
        }
    }

    private void MoveAside(BuildingBase building)
    {
        if (TownLayout.FindPlace(City, building.Prop) is not { } place)
            return;

        var point = building.Point;
        Do(Actions.MoveBuilding(point, place, newInverted: false),
            new MoveBuildingCommand { BuildingPoint = point, NewBuildingPoint = place });
    }

    private void Decorate()
    {
        var counts = City.Buildings.CountBy(building => building.Prop).ToDictionary();
        // One cell wide means up to three of a kind, wider ones only one. A price of 50 needs 150
        // spare coins, and the kind that the town has fewest of wins.
        var wanted = Config.Shop.SelectMany(sheet => sheet.Items).OfType<SingleShopItem>()
            .Where(item => item is { BuildingProp: DecorationBuildingProp { GroupId: 0 }, Category.Name: not "Fences" })
            .Select(item => item.BuildingProp)
            .Where(prop => counts.GetValueOrDefault(prop) < (prop.Width == 1 ? SmallDecorationsOfAKind : 1))
            .Where(prop => Comfort * CoinsOf(prop.PreConstructionRequirements) <= SpareCoins)
            .Where(prop => CanPay(prop.PreConstructionRequirements))
            .MinBy(prop => counts.GetValueOrDefault(prop));
        if (wanted is not null && TownLayout.FindPlace(City, wanted) is { } place)
            Build(wanted, place);
    }
}
