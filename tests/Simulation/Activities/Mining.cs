namespace Hollowmere.Simulation.Activities;

/// <summary>Digs for the treasures in sight and else straight down, for as long as the tools last.</summary>
internal sealed class Mining(SimulatedPlayer player) : Activity(player)
{
    private const int RowsInSight = 4;
    private const int BlowsPerRound = 12;

    public override void Play()
    {
        if (Profile.MineGame is not { } mine)
            return;

        for (var blow = 0; blow < BlowsPerRound && Config.MineTools.Values.Reverse().Any(tool => Strike(mine, tool)); blow++)
        {
            // From the top down, because a treasure falls when the one below it is taken.
            foreach (var point in LitPoints(mine).Where(point => Utils.CanPickMineTreasure(mine.Grid[point]!)))
                Pick(mine, point);
        }
    }

    private static IEnumerable<Point> LitPoints(MineGame mine) =>
        from row in Enumerable.Range(mine.Deep - RowsInSight, 2 * RowsInSight)
        from column in Enumerable.Range(0, mine.Grid.Width)
        where mine.Grid[column, row] is { IsInLight: true }
        select new Point(column, row);

    private bool Strike(MineGame mine, MineToolPropBase tool) => Stock(tool.Product) > 0 && LitPoints(mine)
        .OrderByDescending(point => mine.Grid[point]!.Treasure is not null)
        .ThenByDescending(point => point.Y - mine.Grid[point]!.Strength)
        .Any(point => Do(Actions.MineGameApplyTool(tool, point), new MineGameApplyToolCommand { ToolProp = tool, Point = point }));

    private void Pick(MineGame mine, Point point)
    {
        if (mine.Grid[point]!.Treasure is not MineCashChestTreasure { CashChest.Prop.Cash: var price })
        {
            Do(Actions.MineGamePickTreasure(point), new MineGamePickTreasureCommand { Point = point });
            return;
        }

        var opens = price <= SpareCash;
        Do(Actions.MineGamePickCashChestTreasure(point, opens),
            new MineGamePickCashChestTreasureCommand { Point = point, Open = opens });
    }
}
