/*
 * Starts the game on a virtual display, waits until its log reports pre-initialization done, then
 * terminates it and expects exit code 0 without error output.
 */
using Hollowmere.Playtests.Harness;

namespace Hollowmere.Playtests.RealWindows;

public sealed class PlayCommandTests
{
    [Fact]
    public void The_game_starts_its_own_server_in_an_empty_folder_and_reaches_the_town()
    {
        using var game = RealWindow.StartGame(new VirtualDisplay(), "--dev", "--size", "800x450");

        game.WaitForLog("[MAIN SCENE] preInitializationProgress is done");
        game.Terminate();

        Assert.Equal((0, ""), game.WaitForExit());
    }
}
