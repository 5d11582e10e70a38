/*
 * Checks what the game shows for maintenance and for server errors, and that it reloads
 * afterwards. Events are handed straight to the game through Receive, with maintenance times built
 * by the Maintenance helper, which the gallery uses as well. A reload is recognised by the old
 * root being destroyed, so each test takes the root before it sends its event.
 */
namespace Hollowmere.Playtests.Net;

public sealed class ServerStatesTests
{
    [Fact]
    public void Maintenance_covers_the_game_and_reloads_it_at_its_end()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var root = game.Root;

        // The maintenance began a second ago, so the screen comes up at once. It must be open half
        // a second after the back key too.
        game.Receive(Maintenance(game, startsIn: -1, endsIn: 90)).Wait(0.5f).Press(Key.Escape).Wait(0.5f);
        var popup = game.WaitFor<MaintenancePopup>();
        Assert.True(popup.IsOpen);
        Assert.True(game.Shows("Back in"));
        Assert.Equal(Color.Black, popup.Frame.Dimmer.Color);

        // Skipping the 90 seconds that the maintenance was to last reaches its end, and the game
        // reloads by itself.
        game.Skip(TimeSpan.FromSeconds(90)).WaitUntil(() => root.IsDestroyed).WaitForTown();
        Assert.False(game.IsShown<MaintenancePopup>());
    }

    [Fact]
    public void The_back_key_puts_the_maintenance_screen_away_only_until_the_town_s_bar_brings_it_back()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var root = game.Root;

        game.Receive(Maintenance(game, startsIn: -1, endsIn: 90));
        var popup = game.WaitFor<MaintenancePopup>();
        // The key is pressed only when the popup is fully open, and the state is read at once: a
        // moment later the closing animation would be over and the screen brought back.
        game.WaitUntil(() => popup.WindowState == WindowState.Opened).Press(Key.Escape);
        var closed = popup.WindowState;
        game.WaitUntil(() => popup.WindowState == WindowState.Opened, seconds: 2);
        // Hiding all popups from code must be undone in the same way as the back key.
        PopupManager.Instance.HideAll();
        game.WaitUntil(() => popup.WindowState == WindowState.Opened, seconds: 2);

        Assert.Equal(WindowState.CloseAnimation, closed);
        Assert.Equal(Color.Black, popup.Frame.Dimmer.Color);
        game.Skip(TimeSpan.FromSeconds(90)).WaitUntil(() => root.IsDestroyed).WaitForTown();
    }

    [Fact]
    public void Maintenance_is_shown_over_the_loading_screen_too()
    {
        // Launch is used because the town must not be ready yet; being offline holds the loading
        // at the step where it connects.
        using var game = Playtest.Launch(Towns.AfterTutorial);
        game.IsOffline = true;
        game.WaitUntil(() => GameRoot.HasInstance && game.Root.CurrentState == LoadingState.ConnectingToServer);
        var root = game.Root;

        game.Receive(Maintenance(game, startsIn: -1, endsIn: 2)).WaitFor<MaintenancePopup>();
        // The connection returns only after the old root is gone, so it is the reload that gets
        // through to the town.
        game.WaitUntil(() => root.IsDestroyed).IsOffline = false;

        game.WaitForTown();
    }

    [Fact]
    public void An_unexpected_error_can_be_copied_and_ends_in_a_reload()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("ServerAPIError");
        var root = game.Root;

        game.Receive(new ErrorEvent { Code = 500, Message = "Out of <b>hay" }).Tap("Copy");
        // The copied text keeps the markup of the message as it came, and joins error, user and
        // server time in one line.
        Assert.Matches(@"^1\. Error ID: 500 Out of <b>hay 2\. User ID: 1001 3\. Server Time: 20\d\d-", game.Platform.Clipboard);

        game.Tap("Reload").WaitUntil(() => root.IsDestroyed).WaitForTown();
    }

    [Fact]
    public void The_error_buttons_act_when_their_hold_ends_even_off_the_button()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("ServerAPIError");
        var root = game.Root;
        var restarts = 0;
        // Counts restarts, as a destroyed root alone wouldn't show that the button acted twice.
        Restarter.Restarted.Add(() => restarts++);

        game.Receive(new ErrorEvent { Code = 501, Message = "Out of oats" });
        var (copy, reload, off) = (game.Reach(game.Control("Copy")), game.Reach(game.Control("Reload")), new Vector2(0, 250));
        // The pointer is let go 250 units away from the button, and the text must be copied all
        // the same.
        game.Press(copy).MoveTo(copy + off).Release();
        Assert.StartsWith("1. Error ID: 501 Out of oats 2.", game.Platform.Clipboard);

        game.Press(reload).MoveTo(reload + off).Release().WaitUntil(() => root.IsDestroyed).WaitForTown();
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void An_obsolete_client_is_sent_to_the_store_or_reloaded()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("ServerAPIError");
        var root = game.Root;

        game.Receive(ErrorEvent.InvalidGameVersion).Tap("Update").Step(5);
        // The update only opens the store's address and leaves the game running, so the second
        // error can be sent to the same root.
        Assert.Equal("/store", Assert.Single(game.Platform.OpenedAddresses).AbsolutePath);
        Assert.False(root.IsDestroyed);

        game.Receive(ErrorEvent.InvalidServerVersion).Tap("Reload").WaitUntil(() => root.IsDestroyed).WaitForTown();
    }

    internal static MaintenanceEvent Maintenance(Playtest game, int startsIn, int endsIn)
    {
        // Times are whole seconds on the game's own clock, so skipping time moves the game towards
        // them. A negative startsIn means already begun: -1 and 90 give a maintenance that began a
        // second ago and ends in 90.
        var now = (int)game.Clock.GetUtcNow().ToUnixTimeSeconds();
        return new MaintenanceEvent { ServerTime = now, StartTime = now + startsIn, EndTime = now + endsIn };
    }
}
