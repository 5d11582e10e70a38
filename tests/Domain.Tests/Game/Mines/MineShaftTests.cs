/*
 * Checks how the shaft itself is made and kept: patterns are joined into batches of rows, raffled
 * cells filled, sealed rows opened, and rows added below or dropped above as the player digs. The
 * tests pass patterns to OpenMine and read the grid back with the helpers of TestMine. The last
 * two cover when a shaft is replaced and when a stored one is kept.
 */
namespace Garnock.Domain.Tests.Mines;

public sealed class MineShaftTests : TestMine
{
    [Fact]
    public void A_batch_is_made_of_whole_patterns_with_the_default_standing_in_for_a_locked_one()
    {
        var locked = Pattern("XXXXXXX");
        locked.Requirements = [new MineDeepRequirement { Deep = 50 }];

        // Patterns are taken in turn until at least 20 rows exist. The locked one needs depth 50,
        // so the single default row replaces it: 8 + 1 + 8 + 1 = 18 is too few, and another whole
        // 8 makes 26.
        OpenMine(Pattern([.. Enumerable.Repeat("ooooooo", 8)]), locked);

        Assert.Equal((8 + 1 + 8 + 1 + 8, 1), (Mine.Grid.YBottom + 1, Profile.MineGameGeneratorStep));
        Assert.Equal(("RRRRRRR", "*******", "-------"), (Row(8), Light(0), Light(1)));
    }

    [Fact]
    public void Raffle_weights_are_numbers_of_cells()
    {
        var pattern = Pattern("o??????");
        pattern.Raffle = new()
        {
            Items = [new() { Generator = Generator('R'), Weight = 2 }, new() { Generator = Generator('o'), Weight = 4 }],
        };

        OpenMine(pattern);

        var rows = Enumerable.Range(0, 20).Select(Row).ToList();
        // Six cells share weights 2 and 4, so a row gets exactly two rocks; just their places
        // vary.
        Assert.All(rows, row => Assert.Equal(2, row.Count(cell => cell == 'R')));
        Assert.True(rows.Distinct().Count() > 1);
    }

    [Fact]
    public void Rows_that_would_seal_the_shaft_are_opened_from_above()
    {
        OpenMine(
            "ooooooo",
            "oo#####",
            "####o#o");

        // Row 1 is passable at x = 0 and 1, row 2 at x = 4 and 6, so nothing connects them. The
        // tiles above both openings are hollowed out.
        AssertShaft("ooooooo", "oo##.#.", "####o#o");
    }

    [Fact]
    public void A_generator_that_the_player_does_not_qualify_for_leaves_a_hollow()
    {
        var pattern = Pattern("Roooooo");
        // Shape is indexed by row, then column. The cell has a prototype of its own, so its
        // neighbours are unaffected.
        pattern.Shape[0, 0]!.TilePrototypes.Single().Requirements = [new PlayerLevelRequirement { PlayerLevel = 9 }];

        OpenMine(pattern);

        AssertShaft(".oooooo");
    }

    [Fact]
    public void The_shaft_grows_ahead_of_the_depth_and_forgets_the_rows_far_above()
    {
        OpenMine(Pattern("ooooooo"));

        for (var y = 0; y <= 40; y++)
            Use(Pick, 3, y);

        // Four batches of 20 rows now reach down to row 79, and rows 0 to 29 are gone.
        Assert.Equal((41, 30, 79), (Mine.Deep, Mine.Grid.YTop, Mine.Grid.YBottom));
        AssertRefused(ActionResultType.InvalidMineTilePoint, () => Actions.MineGameApplyTool(Pick, new Point(2, 29)));

        // The blast and its light reach into the forgotten rows.
        Use(Bomb, 3, 30);
        Assert.Equal("oo...oo", Row(31));
    }

    [Fact]
    public void Completing_another_mine_sinks_a_fresh_shaft()
    {
        OpenMine(Pattern("ooooooo"));
        Use(Pick, 3, 0);
        Use(Pick, 3, 1);
        var first = Mine;

        Erect(MineProp, 4, 0);

        Assert.NotSame(first, Mine);
        Assert.Equal(0, Mine.Deep);
        AssertShaft("ooooooo", "ooooooo");
    }

    [Fact]
    public void A_completed_mine_gets_a_fresh_shaft_on_load_only_when_none_was_stored()
    {
        OpenMine(Pattern("ooooooo"));
        Use(Pick, 3, 0);

        // Loading with a stored shaft keeps the hole that was dug.
        Game.SetProfile(Profile);
        AssertShaft("ooo.ooo");

        Profile.MineGame = null;
        Game.SetProfile(Profile);
        AssertShaft("ooooooo");
    }
}
