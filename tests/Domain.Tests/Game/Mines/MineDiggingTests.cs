/*
 * Plays the digging game on small drawn shafts: tools damage tiles, light spreads through opened
 * hollows, explosives chain, and treasures fall and are collected. A test draws its rows with
 * OpenMine, acts through Use or Actions, and compares the shaft with AssertShaft, all inherited
 * from TestMine. Points are x then y, with y growing downwards from 0. Tool stock starts at 100,
 * so what is left tells how many uses were charged.
 */
namespace Garnock.Domain.Tests.Mines;

public sealed class MineDiggingTests : TestMine
{
    [Fact]
    public void Digging_floods_connected_hollows_with_light_and_moves_the_depth()
    {
        OpenMine(
            "oRooooo",
            "o..oo.o",
            "oo.oooo");

        // Rock of strength 5 keeps 2 after the first hit of 3, and the depth does not move until
        // the tile is gone.
        Use(Pick, 1, 0);
        Assert.Equal((2, 0), (Mine.Grid[1, 0]!.Strength, Mine.Deep));
        Use(Pick, 1, 0);

        // Light passes through joined hollows and stops at their direct neighbours, not diagonal
        // ones. The hollow at (5, 1) is cut off and stays dark. The deepest lit hollow is row 2,
        // which makes the depth 3.
        Assert.Equal(["****---", "-***---", "--*----", "-------"], Enumerable.Range(1, 4).Select(Light));
        Assert.Equal((3, 98), (Mine.Deep, Stock(ToolProduct)));
    }

    [Fact]
    public void A_drill_runs_through_what_it_destroys_and_stops_in_the_first_tile_that_holds()
    {
        OpenMine("o.o.oRo");

        // Works in both directions from x = 1: soil of strength 2 breaks under 3 damage, while the
        // rock keeps 2 and shields the tile behind it.
        Use(Drill, 1, 0);

        AssertShaft(".....Ro");
        Assert.Equal(2, Mine.Grid[5, 0]!.Strength);
    }

    [Fact]
    public void An_explosive_caught_by_a_bomb_goes_off_and_sets_off_the_next()
    {
        OpenMine(
            ".oooooo",
            "oXoXooo",
            "oo#oooo");

        // The bomb hits the neighbours of (0, 0), among them the explosive at (1, 1). An explosive
        // reaches two tiles straight and one diagonally, so it catches the one at (3, 1). Bedrock
        // has no damage entry and stays.
        Use(Bomb, 0, 0);

        AssertShaft(
            ".....oo",
            "......o",
            "..#..oo",
            "o.o.ooo");
    }

    [Fact]
    public void A_tool_is_spent_only_where_it_can_act()
    {
        AssertRefused(ActionResultType.MineGameIsNotAvailable, () => Actions.MineGameApplyTool(Pick, Point.Zero));
        OpenMine("#.ooooo");

        AssertRefused(ActionResultType.InvalidMineTilePoint, () => Actions.MineGameApplyTool(Pick, new Point(7, 0)));
        AssertRefused(ActionResultType.InvalidMineTilePoint, () => Actions.MineGameApplyTool(Pick, new Point(0, -1)));
        AssertRefused(ActionResultType.InaccessibleMineTile, () => Actions.MineGameApplyTool(Pick, new Point(0, 1)));
        AssertRefused(ActionResultType.MineGameToolCantBeAppliedToTile, () => Actions.MineGameApplyTool(Pick, new Point(1, 0)));
        // Bedrock accepts the pick but takes no damage from it, which is a different refusal from
        // a tile the tool cannot be placed on.
        AssertRefused(ActionResultType.NoDamagedMineTiles, () => Actions.MineGameApplyTool(Pick, Point.Zero));

        Utils.SpendProduct(ToolProduct, 100);
        // This soil tile would otherwise be a valid target, so the missing tools are the reason.
        AssertRefused(ActionResultType.NotEnoughtMineGameTools, () => Actions.MineGameApplyTool(Pick, new Point(2, 0)));
    }

    [Fact]
    public void An_explore_tool_is_spent_and_changes_no_tile()
    {
        OpenMine(".oooooo");
        var probe = new MineExploreToolProp
        {
            Product = ToolProduct,
            AffectRegionType = MineAffectRegionType.Square,
            PlacementTileItems = Bomb.PlacementTileItems,
        };

        Use(probe, 0, 0);

        AssertShaft(".oooooo", "ooooooo");
        Assert.Equal(99, Stock(ToolProduct));
    }

    [Fact]
    public void Treasures_fall_when_their_support_goes_and_pay_when_picked()
    {
        OpenMine(
            "coooooo",
            "coooooo",
            ".oooooo",
            ".oooooo");
        // Coins still enclosed in soil do not count as treasure to pick.
        AssertRefused(ActionResultType.MineTileDoesNotContainTreasure, () => Actions.MineGamePickTreasure(Point.Zero));

        // The first coins stay at the top, held up by the soil below. Digging that away drops
        // both, one onto the other.
        Use(Pick, 0, 0);
        Use(Pick, 0, 1);
        AssertShaft(".oooooo", ".oooooo", "$oooooo", "$oooooo");

        AssertRefused(ActionResultType.InvalidMineTreasureType, () => Actions.MineGamePickCashChestTreasure(new(0, 3), true));
        AssertOk(Actions.MineGamePickTreasure(new Point(0, 3)));
        // With the lower coins taken, the upper ones drop into their place.
        AssertShaft(".oooooo", ".oooooo", ".oooooo", "$oooooo");
        Assert.Equal(1010, Profile.Coins);
    }

    [Fact]
    public void A_cash_chest_is_opened_discarded_or_kept_until_it_can_be_paid_for()
    {
        OpenMine("CCooooo");
        Profile.Cash = ChestPrice - 1;
        AssertRefused(ActionResultType.NotEnoughtCash, () => Actions.MineGamePickCashChestTreasure(Point.Zero, open: true));

        Profile.Cash = ChestPrice;
        // Discarding a chest costs nothing, so the exact price is still there to open the other
        // one.
        AssertOk(Actions.MineGamePickCashChestTreasure(new Point(1, 0), open: false));
        Assert.IsType<CoinsReward>(Actions.MineGamePickCashChestTreasure(Point.Zero, open: true).Data);

        AssertShaft("..ooooo");
        Assert.Equal((0, 1500), (Profile.Cash, Profile.Coins));
    }

    [Fact]
    public void A_paid_chest_with_a_broken_generator_gives_the_default_reward()
    {
        // Min above Max makes the generator unusable; the 13 coins asserted below are the default
        // reward.
        Chest.RewardGenerator = new CoinsRewardGenerator { Min = 5, Max = 1 };
        OpenMine("Coooooo");

        AssertOk(Actions.MineGamePickCashChestTreasure(Point.Zero, open: true));

        Assert.Equal(1013, Profile.Coins);
    }
}
