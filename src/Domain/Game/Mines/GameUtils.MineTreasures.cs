namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public bool CanPickMineTreasure(MineTile tile) =>
        tile is { Treasure: not null, IsInLight: true } && tile.Prop == Dictionary.Constants.MineGame.EmptyTileProp;

    /// <summary>Whether a treasure lies loose at the point, lit or not.</summary>
    public bool IsMineTileHasDicoveredTreasure(MineGame mine, Point point) =>
        mine.Grid[point] is { Treasure: not null } tile && IsDugOut(mine, tile);

    /// <summary>Rock, another treasure and the bottom of the generated shaft all stop a fall.</summary>
    public bool CanTileSupportTreasure(MineGame mine, Point point) =>
        mine.Grid[point] is not { Treasure: null } tile || !IsDugOut(mine, tile);

    /// <summary>Lets a loose treasure fall until something holds it, and then the one that lay on top of it.</summary>
    public void PlaceTreasureOnSupport(MineGame mine, Point point)
    {
        if (!IsMineTileHasDicoveredTreasure(mine, point))
            return;

        var restingRow = point.Y;
        while (!CanTileSupportTreasure(mine, new Point(point.X, restingRow + 1)))
            restingRow++;
        if (restingRow == point.Y)
            return;

        var from = mine.Grid[point]!;
        mine.Grid[point.X, restingRow]!.Treasure = from.Treasure;
        from.Treasure = null;
        PlaceTreasureOnSupport(mine, GetMinePointAbove(point));
    }

    /// <summary>Removes the treasure and pays its rewards. A cash chest is not opened here and pays nothing.</summary>
    public void PickMineTreassure(MineGame mine, Point point)
    {
        if (mine.Grid[point] is not { Treasure: not null } tile)
            return;

        if (tile.Treasure is MineRewardTreasure treasure)
            PerformRewards(treasure.Rewards);

        tile.Treasure = null;
        PlaceTreasureOnSupport(mine, GetMinePointAbove(point));
    }

    /// <returns>On success, the reward as data.</returns>
    public ActionResult OpenCashChest(CashChest chest)
    {
        if (!HasEnoughtCash(chest.Prop.Cash))
            return ActionResult.NotEnoughtCash;

        SpendCash(chest.Prop.Cash);

        // The chest is paid for, so it yields something even when its generator is broken.
        var random = CreateRandom(RandomType.CashChest);
        var reward = GenerateRewardOr(RewardBase.Default, chest.Prop.RewardGenerator, random) ?? RewardBase.Default;
        PerformReward(reward);
        return ActionResult.Ok(reward);
    }

    private static Point GetMinePointAbove(Point point) => new(point.X, point.Y - 1);
}
