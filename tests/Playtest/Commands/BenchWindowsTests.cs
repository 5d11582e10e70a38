/*
 * Checks that closing what the windows bench opened also takes the player out of the port, back to
 * a town whose buildings answer a tap.
 */
using Hollowmere.Playtests.Harness;
using Hollowmere.Playtests.Seafaring;

namespace Hollowmere.Playtests.Commands;

public sealed class BenchWindowsTests
{
    [Fact]
    public void The_windows_bench_takes_the_player_home_from_the_port_so_that_the_next_building_opens_its_window()
    {
        using var game = Playtest.Start(PortSteps.Harbour);
        // Taken before the port opens, so it is the baseline: Close receives it, and the checks
        // subtract it to see just the windows opened since.
        var inTown = BenchWindows.OpenWindows();
        var port = game.EnterPort();

        BenchWindows.Close(game, inTown);

        Assert.False(port.IsInPort, "The port's map is still in view.");
        Assert.True(game.IsShown<PlayerCity>(), "The town's own state is not shown.");
        Assert.Empty(BenchWindows.OpenWindows().Except(inTown).Select(window => window.Node.Name));
        game.TapBuilding("Barn").WaitUntil(() => BenchWindows.OpenWindows().Except(inTown).Any(), 5, "a window of the barn");
    }
}
