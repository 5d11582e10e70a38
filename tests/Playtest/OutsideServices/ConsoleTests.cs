/*
 * Plays whole games to check the aids for developers: the debug mode behind a sequence of settings
 * taps, the on-screen console, the copied log, the server console and the pointer log of a watched
 * object. Input goes in through Playtest, and the results are read from labels, from the
 * platform's clipboard and log, or from the state of the scene. The server console is opened with
 * ServicesGallery.ClickCorners. Each test disposes its own game at the end.
 */
using Hollowmere.Playtests.Settings;
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.OutsideServices;

public sealed class ConsoleTests
{
    private static readonly Setup Dev = new() { Dev = true };

    /// <summary>
    /// The second row has one extra Notifications tap before Settings_Advanced and expects the mode
    /// to stay off, so the order has to match. The third row repeats the first without the Dev
    /// setup.
    /// </summary>
    [Theory]
    [InlineData(true, "Language Language Settings_Advanced Notifications Notifications", true)]
    [InlineData(true, "Language Language Notifications Settings_Advanced Notifications Notifications", false)]
    [InlineData(false, "Language Language Settings_Advanced Notifications Notifications", true)]
    public void The_hidden_sequence_switches_the_debug_mode_on_in_any_build(bool dev, string buttons, bool expected)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Dev = dev }).OpenSettings();

        // The popup a tap opens has to be gone before the next tap, or that tap would meet the
        // popup instead of the settings.
        foreach (var button in buttons.Split(' '))
            game.Tap(button).Wait(0.6f).Press(Key.Escape).WaitUntilGone<Popup>();

        Assert.Equal(expected, DebugModeSwitch.IsDebug);
    }

    [Fact]
    public void The_debug_mode_shows_errors_and_lasts_for_the_day()
    {
        // The fragment leaves out the first letter so that it fits both "error" and "Error".
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).ExpectError("rror");
        Log.Error("An early error");
        game.Step(2).Press(Key.F9).Step(2);
        // As many warnings as the handler keeps push the early error out, so the copied log no
        // longer holds it.
        for (var i = 0; i < LogsHandler.MostEntries; i++)
            Log.Warning("A warning");
        Log.Error("Unknown Error");
        Log.Error("A late error");

        game.Tap("Copy log");

        // The match is exact, so neither the warnings nor "Unknown Error" may leave any text in
        // this label.
        Assert.Equal("A late error ==> \n", Playtest.All<Label>(ScreenConsole.Instance)[0].Text);
        Assert.Contains("[Error] A late error ==> \n\n\n", game.Platform.Clipboard);
        Assert.DoesNotContain("An early error", game.Platform.Clipboard);
        game.QuitAndReturn();
        // One assertion checks two things: if the mode did not survive the restart, the text
        // compared has no status to start with.
        Assert.StartsWith($"Debug Mode {game.Profile.Id} v", DebugModeSwitch.IsDebug ? DebugModeSwitch.StatusText : "");
        game.QuitAndReturn(after: TimeSpan.FromDays(1));
        Assert.False(DebugModeSwitch.IsDebug || Preferences.Has(DebugModeSwitch.DayKey));
    }

    [Fact]
    public void A_flood_of_errors_leaves_the_newest_in_sight_on_the_screen_console()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).ExpectError("rror");
        game.Step(2).Press(Key.F9).Step(2);

        // The errors run from 0 to 199. The last must end the text while the label still fits its
        // box, so older lines have to give way.
        for (var i = 0; i < 200; i++)
            Log.Error($"Error {i}");
        game.Step(2);

        var shown = Playtest.All<Label>(ScreenConsole.Instance)[0];
        Assert.EndsWith("\nError 199 ==> \n", shown.Text);
        Assert.False(shown.Overflows, shown.Text);
    }

    [Fact]
    public void A_placed_log_handler_copies_the_log_while_the_screen_is_held_and_outlives_its_scene()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var handler = Node.Spawn("Logs").With(new LogsHandler());
        Log.Info("Something to copy");

        game.Step(2);
        Assert.DoesNotContain("Something to copy", game.Platform.Clipboard);

        game.Hold(new Vector2(900, 500), 0.2f);
        Assert.Contains("[Log] Something to copy ==> \n\n\n", game.Platform.Clipboard);
        Assert.Contains(handler, Scenes.Persistent.Roots);
    }

    [Fact]
    public void The_corners_bring_the_server_console_to_the_front_also_when_it_is_open()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var console = ServerApiConsole.Instance.Node;

        ServicesGallery.ClickCorners(game);
        // The new node takes the last place among the roots, so the second round of clicks has to
        // move the console behind it again.
        console.Scene!.Add(new Node("Later"));
        ServicesGallery.ClickCorners(game);

        Assert.Same(console, console.Scene.Roots[^1]);
    }

    [Fact]
    public void The_server_console_drops_its_oldest_entries_at_its_limit()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        // The first three entries hold 49,995 characters and the newest makes 50,035. Without the
        // first 50,015 remain, without the second 49,995, and only then is the rest kept.
        var (filler, newest) = (new string('x', 49_955), new string('y', 40));
        ServerApiConsole.Log([new string('a', 20), new string('b', 20), filler]);
        ServerApiConsole.Log(newest);

        ServicesGallery.ClickCorners(game).Tap("Copy");
        Assert.Equal($"{filler}\n\n{newest}\n\n", game.Platform.Clipboard);

        game.Tap("Clear");
        Assert.Equal(0, ServerApiConsole.Instance.CellCount);
    }

    [Fact]
    public void A_watched_object_logs_what_the_pointer_does_to_it()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var pixel = game.Reach(FirstTown.Lawn);
        // The collider sits over the same lawn cell whose pixel is tapped, so the tap meets it.
        Node.Spawn("Watched").With(new CircleCollider { Radius = 1 }, new InteractableGameobject3D(), new InteractDebug()).Position =
            FirstTown.Lawn.Get3DPosition(new(0.5f)).XY().WithZ(-900);

        game.Step().Tap(pixel);

        var text = string.Join('\n', game.Platform.Logged.Select(entry => entry.Message));
        // The (?s) lets .* run across line breaks, so the three messages may have others between
        // them but must keep this order.
        Assert.Matches(@"(?s)\d pointer down.*\d pointer up.*\d click 0", text);
    }
}
