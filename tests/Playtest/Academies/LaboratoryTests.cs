/*
 * Plays the laboratory window from outside: a scheme's tool is dragged onto the drop zone, and the
 * outcome is read from the window, the stock, the cash and the server's profile. Each test starts
 * its own game from a quiet town; where the flying in does not matter, OpenLaboratory returns the
 * window only once it is fully open. Schemes are picked by their place in window.Tools, so the
 * tests lean on the order of the configured schemes.
 */
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Academies;

public sealed class LaboratoryTests
{
    /// <summary>
    /// One run of the first scheme takes 2 of the 4 Gem1, so a second run would still have enough
    /// of them.
    /// </summary>
    private static Town Gems => AcademyTowns.Quiet(("Gem1", 4), ("Gem2", 4));

    [Fact]
    public void A_scheme_dropped_on_the_laboratory_runs_and_its_row_goes_when_it_runs_out()
    {
        using var game = Playtest.Start(Gems);
        var window = OpenLaboratory(game);
        Assert.Equal([true, false, false], window.Placeholders.Select(static place => place.Active));

        game.Drag(window.Tools[0], window.DropZone).Wait(0.5f);

        var buff = Assert.Single(window.Buffs!);
        Assert.Equal((BuffType.SuperHarvest, 2.0), (buff.Type, game.Api.Utils.GetBuffValue(BuffType.SuperHarvest)));
        Assert.Equal(2, game.Stock("Gem1"));
        Assert.Equal([false, true, false], window.Placeholders.Select(static place => place.Active));
        Assert.Single(window.BuffRows);
        // The buff must reach the server's copy of the town too, not just the client's window.
        game.Rest();
        Assert.Single(((LaboratoryBuilding)game.ServerProfile.City.FindBuilding("Laboratory")!).Buffs);

        // Skips to one second past the end: with 600 seconds left it skips 601. The harvest value
        // then falls from 2 back to 1.
        game.Skip(TimeSpan.FromSeconds(buff.EndTime - game.Profile.Time + 1)).Step(2);
        Assert.Empty(window.Buffs!);
        Assert.Equal(1, game.Api.Utils.GetBuffValue(BuffType.SuperHarvest));
        Assert.Empty(window.BuffRows);
        Assert.True(window.Placeholders[0].Active);
    }

    [Fact]
    public void A_scheme_that_is_running_already_is_refused_where_it_was_dropped()
    {
        using var game = Playtest.Start(Gems);
        var window = OpenLaboratory(game);

        game.Drag(window.Tools[0], window.DropZone).Wait(0.5f);
        game.Drag(window.Tools[0], window.DropZone);

        // The stock below stays at 2, not 0: the refused drop took no gems.
        game.WaitForText("This scheme is running already.");
        Assert.Single(window.Buffs!);
        Assert.Equal(2, game.Stock("Gem1"));
    }

    [Fact]
    public void Missing_gems_are_paid_in_cash_once_the_player_agrees_and_a_drop_beside_the_laboratory_does_nothing()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet().With(town => town.Profile.Cash = 200));
        var window = OpenLaboratory(game);

        // This point lies outside the drop zone, so the drop must start nothing, before the same
        // tool is dropped properly.
        game.Drag(window.Tools[1], new Vector2(40, 40));
        Assert.Empty(window.Buffs!);

        game.Drag(window.Tools[1], window.DropZone).AcceptOffer();
        Assert.Equal(BuffType.AdvancedFarming, Assert.Single(window.Buffs!).Type);
        Assert.True(game.Profile.Cash < 200);
    }

    [Fact]
    public void The_schemes_fly_in_together_and_the_last_one_grows_first()
    {
        using var game = Playtest.Start(Gems);
        // Waits for the window only to appear, not to be fully open, so that the discs are caught
        // while they still grow.
        var bodies = game.TapBuilding("Laboratory").WaitFor<LaboratoryWindow>().Tools
            .Select(static tool => ((LaboratorySchemeTool)tool).Body).ToList();
        Assert.True(bodies.Count > 2);

        // At the moment the last disc passes 0.3 of its size, the others must still be below it.
        game.WaitUntil(() => bodies[^1].ActiveInScene && bodies[^1].LocalScale.X > 0.3f);
        Assert.All(bodies.SkipLast(1), body => Assert.True(body.ActiveInScene && body.LocalScale.X < 0.3f));
        game.WaitUntil(() => bodies[0].LocalScale.X > 0.9f && bodies[0].AnchoredPosition == Vector2.Zero);
    }

    [Fact]
    public void Of_eight_schemes_only_the_first_seven_discs_fly_in()
    {
        using var game = Playtest.Start(Gems);
        // The configured list is doubled before the window opens, 4 schemes becoming 8. The
        // property is set through reflection on this game's own configuration.
        var laboratory = game.Config.Buildings.Values.OfType<LaboratoryBuildingProp>().Single();
        var schemes = laboratory.Schemas.ToArray();
        typeof(LaboratoryBuildingProp).GetProperty(nameof(LaboratoryBuildingProp.Schemas))!
            .SetValue(laboratory, new PrivateList<LaboratorySchemaProp>([.. schemes, .. schemes]));

        var window = OpenLaboratory(game);
        var bodies = window.Tools.Select(static tool => ((LaboratorySchemeTool)tool).Body).ToList();
        // Index 6 is the seventh disc. Once it has settled, another second gives an eighth the
        // time to show up if it were going to.
        game.WaitUntil(() => bodies[6].LocalScale.X > 0.99f && bodies[6].AnchoredPosition == Vector2.Zero);
        game.Wait(1);

        Assert.Equal(8, window.SchemasToolbar.ToolsCount);
        Assert.All(bodies.Take(7), body => Assert.True(body.Active));
        Assert.False(bodies[7].Active);
    }

    private static LaboratoryWindow OpenLaboratory(Playtest game) =>
        game.TapBuilding("Laboratory").WaitFor<LaboratoryWindow>(window => window.WindowState == WindowState.Opened);
}
