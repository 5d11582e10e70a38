/*
 * Sets up towns and drives the game to mine windows, one entry per picture. Each `Gallery`
 * attribute pairs a window name with the town property it starts from, and the method under it
 * then opens the mine and taps or drags until the wanted state shows. The properties build a new
 * town on each read, so no entry sees another's changes.
 */
namespace Hollowmere.Playtests.Mine;

internal static class MineGallery
{
    public static Town Drilling => MineSteps.Drilling();

    public static Town Empty => MineSteps.Drilling(tools: 0);

    /// <summary>Finds of every kind, freed and still buried, and a cell that has been hit once.</summary>
    public static Town Finds => MineSteps.Drilling().With(town =>
    {
        // `Lay` replaces the tiles and lights only row 0, so light, strength and finds must be set
        // after it. Finds on '.' cells, such as (0, 0) and (1, 1), lie free, while (3, 1) is
        // buried in stone and (4, 2) in dirt.
        MineBoard.Lay(town, ".....DD", "D.SSS.D", "DDSDDDR", "HHDDDDD", "DDDDDSS");
        var grid = town.Profile.MineGame!.Grid;
        foreach (var y in (int[])[1, 2])
        {
            foreach (var x in Enumerable.Range(0, grid.Width))
                grid[x, y]!.IsInLight = true;
        }

        grid[2, 1]!.Strength = 1;
        grid[0, 0]!.Treasure = Reward(MineRewardTreasureType.Coins, new CoinsReward(30));
        grid[2, 0]!.Treasure = new MineCashChestTreasure { CashChest = new CashChest { Prop = Towns.Config.CashChests.Values.First() } };
        grid[4, 0]!.Treasure = Reward(MineRewardTreasureType.MessageInBottle, new MaterialReward(Towns.Product("Pick"), 7));
        grid[1, 1]!.Treasure = Reward(MineRewardTreasureType.TreasureChest, new MaterialReward(Towns.Product("Coal"), 1));
        grid[3, 1]!.Treasure = Reward(MineRewardTreasureType.Mineral, new MaterialReward(Towns.Product("Iron Ore"), 1));
        grid[4, 2]!.Treasure = Reward(MineRewardTreasureType.Mineral, new MaterialReward(Towns.Product("Natural Gas"), 1));
    });

    [Gallery("DrillingStationWindow", Town = nameof(Drilling))]
    private static void Board(Playtest game) => game.OpenMine();

    [Gallery("DrillingStationWindow-finds", Town = nameof(Finds))]
    private static void Board_with_finds(Playtest game) => game.OpenMine();

    [Gallery("DrillingStationWindow-blast", Town = nameof(Finds), Settle = 0.3f)]
    private static void Blast(Playtest game)
    {
        var window = game.OpenMine();
        // `settle: false` keeps `Drill` from waiting until the board rests, by which time the
        // blast would be over. The dynamite goes onto (5, 1), a cell already dug out.
        game.Drill(window, "Pick", new Point(6, 0), settle: false).Drill(window, "Dynamite", new Point(5, 1), settle: false);
    }

    [Gallery("DrillingToolsOfferWindow", Town = nameof(Empty))]
    private static void Offer(Playtest game) => game.Tap(game.OpenMine().ToolOf("Dynamite"));

    [Gallery("DrillingStationInventoryPopup", Town = nameof(Drilling))]
    private static void Inventory(Playtest game) => game.Tap("Inventory", game.OpenMine());

    [Gallery("DrillingStationLockBoxPopup", Town = nameof(Finds))]
    private static void LockBox(Playtest game) => game.Tap(game.OpenMine().GetTile(2, 0)!);

    [Gallery("OpenBottleWindow", Town = nameof(Finds))]
    private static void Bottle(Playtest game) => game.Tap(game.OpenMine().GetTile(4, 0)!).WaitFor<TakeBottlePopup>();

    [Gallery("ChestRewardWindow-mine", Town = nameof(Finds))]
    private static void Chest(Playtest game) => game.Tap(game.OpenMine().GetTile(1, 1)!).WaitFor<ChestRewardPopup>();

    private static MineRewardTreasure Reward(MineRewardTreasureType kind, RewardBase reward) => new() { Rewards = [reward], RewardType = kind };
}
