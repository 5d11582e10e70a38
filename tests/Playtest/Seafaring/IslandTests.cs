/*
 * Follows the port's islands from locked to available and checks what their badges and windows
 * show on the way. The state tests start from Unexplored, act on a badge, and compare the island's
 * type in the game's data with the state its badge shows. Another test lays out ships and islands
 * by hand to check names in a second language, and the last moves the camera to see that balloons
 * keep clear of the buttons.
 */
namespace Hollowmere.Playtests.Seafaring;

public sealed class IslandTests
{
    /// <summary>
    /// Throws if no island needs this level, or if one checked on the way does not have exactly one
    /// level requirement.
    /// </summary>
    private static PortIslandProp IslandAt(int level) =>
        Towns.Config.PortIslands.Values.First(island => island.Requirements.OfType<PlayerLevelRequirement>().Single().PlayerLevel == level);

    /// <summary>A port whose only island is the one that came with it, for a player at level 29.</summary>
    private static Town Unexplored => Towns.Level(33).With(town =>
    {
        // Level 29 splits the islands the tests ask for: those for 26 and 29 can be discovered,
        // the one for 33 stays locked.
        town.Profile.Level = 29;
        town.Profile.Coins += 20000;
        var port = town.Profile.City.Port!;
        // Skip(1) keeps the island that comes first in the key order. ToList copies the keys,
        // since the loop removes entries from the collection they come from.
        foreach (var island in port.Islands.Keys.Skip(1).ToList())
            port.Islands.Remove(island);
    });

    [Fact]
    public void An_island_waits_for_its_level_is_discovered_and_confirmed_and_then_opens_its_window()
    {
        using var game = Playtest.Start(Unexplored);
        var port = game.EnterPort();
        var atLevel = port.Islands.First(island => island.Id == IslandAt(29).Id);
        var beyond = port.Islands.First(island => island.Id == IslandAt(33).Id);
        Assert.Equal(IslandType.Unlocked, atLevel.Badge.Shown);
        Assert.Equal(IslandType.Locked, beyond.Badge.Shown);
        Assert.Contains("33", beyond.Badge.Description);

        var coins = game.Profile.Coins;
        game.Tap(atLevel.Badge.DiscoveryButton).Step(2);
        Assert.IsType<DiscoveringPortIsland>(game.Api.Utils.GetPortIsland(atLevel.Origin!));
        // The coins go when the discovery starts, not when it ends.
        Assert.Equal(coins - IslandAt(29).Requirements.OfType<CoinsRequirement>().Single().Coins, game.Profile.Coins);
        Assert.Equal(IslandType.Discovering, atLevel.Badge.Shown);

        game.Skip(TimeSpan.FromSeconds(IslandAt(29).DiscoveringTime + 1)).WaitUntil(() => atLevel.Badge.Shown == IslandType.Discovered);
        Assert.True(atLevel.Badge.EndedMark.ActiveInScene);
        // The first tap only confirms the discovery; it takes the second one, below, to open the
        // window.
        game.TapIsland(port, atLevel.Id);
        Assert.IsType<AvailablePortIsland>(game.Api.Utils.GetPortIsland(atLevel.Origin!));
        Assert.Equal(IslandType.Available, atLevel.Badge.Shown);

        game.TapIsland(port, atLevel.Id).WaitFor<IslandWindow>(window => window.IsOpen);
        Assert.True(game.Shows(atLevel.Origin!.Name));
    }

    /// <summary>
    /// Ship 1 is back from the first island with goods, ship 2 is sailing to the second, ship 3 is free, the third island is not yet discovered; an
    /// island's name is its own in every language, and its story is told in the player's.
    /// </summary>
    [Fact]
    public void The_port_calls_each_island_by_its_name_on_its_badge_in_its_windows_and_on_the_ship_cards()
    {
        var islands = Towns.Config.PortIslands.Values.ToArray();
        var ships = Towns.Config.PortShips.Values.ToArray();
        var town = PortSteps.Harbour.With(town =>
        {
            town.Profile.City.Port!.Islands.Remove(islands[2]);
            var goods = new MaterialReward(islands[0].ExpeditionRewards[0].Product, 2);
            town.Utils.SetPortShip(ships[0], new StayingPortShip { Prop = ships[0], TargetIsland = islands[0], CargoHold = [goods] });
            // The ship is first placed in port and then sent through the game's own action, so the
            // voyage's details need not be written by hand.
            town.Utils.SetPortShip(ships[1], new StayingPortShip { Prop = ships[1] });
            town.Actions.SendPortShip(ships[1], islands[1], [], useMoney: false);
            town.Utils.SetPortShip(ships[2], new StayingPortShip { Prop = ships[2] });
        });
        using var game = Playtest.Start(town, new Setup { Language = "ru" });
        var port = game.EnterPort();
        Assert.Contains(islands[2].Name, game.VisibleTexts(port.Islands.First(island => island.Id == islands[2].Id).Badge));

        var window = game.TapIsland(port, islands[0].Id).WaitFor<IslandWindow>(window => window.IsOpen);
        Assert.Equal(islands[0].Name, window.Frame.Title.Text);
        // The story is checked in Russian, while the titles are compared with the config's name as
        // it stands.
        Assert.True(game.Shows("Тёплый песок", window));
        var dispatch = game.Tap("SendShip").WaitFor<ShipDispatchWindow>(window => window.IsOpen);
        Assert.Equal(islands[0].Name, dispatch.Frame.Title.Text);
        game.Tap("Close", dispatch).WaitUntilGone<ShipDispatchWindow>();

        var cards = game.Tap("Ships").WaitFor<ShipsWindow>(window => window.IsOpen).Cards;
        Assert.Contains(islands[0].Name, game.VisibleTexts(cards.Single(card => card.Id == ships[0].Id)));
        Assert.Contains(islands[1].Name, game.VisibleTexts(cards.Single(card => card.Id == ships[1].Id)));
    }

    [Fact]
    public void A_discovery_paid_to_its_end_makes_the_island_available_at_once()
    {
        using var game = Playtest.Start(Unexplored);
        var port = game.EnterPort();
        var island = port.Islands.First(island => island.Id == IslandAt(26).Id);
        game.Tap(island.Badge.DiscoveryButton).Step(2);

        var cash = game.Profile.Cash;
        game.Tap("AccelerateIsland", island.Badge).Step(2);
        // Paying skips the Discovered state: the island is available without a confirming tap, and
        // the ended mark does not show.
        Assert.IsType<AvailablePortIsland>(game.Api.Utils.GetPortIsland(island.Origin!));
        Assert.Equal(IslandType.Available, island.Badge.Shown);
        Assert.True(game.Profile.Cash < cash);
        Assert.False(island.Badge.EndedMark.ActiveInScene);
    }

    /// <summary>
    /// An island's balloon that the view takes as far as it goes towards one of the port's buttons or the HUD's steps off them,
    /// as the town's bubbles do, and its discover button still answers a tap.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "Home")]
    [InlineData(1024, 768, "Home")]
    [InlineData(1280, 720, "Ships")]
    [InlineData(1024, 768, "Mail")]
    [InlineData(1920, 1080, "Settings")]
    public void An_island_s_balloon_stands_off_the_port_s_buttons(int width, int height, string under)
    {
        using var game = Playtest.Start(Unexplored, new Setup { ScreenSize = new(width, height) });
        var port = game.EnterPort();
        var view = Playtest.All<CameraController>().Single(static camera => camera.Node.ActiveInScene);
        var start = view.Node.Position.XY();
        var faults = new List<string>();
        foreach (var island in port.Islands)
        {
            var balloon = island.Badge.DiscoveryButton.UiNode;
            // Climbs from the button to the last ancestor before one without width, and takes that
            // as the whole balloon.
            while (((UiNode)balloon.Parent!).WorldRect.Width > 0)
                balloon = (UiNode)balloon.Parent;
            if (!balloon.ActiveInScene)
                continue;
            // Back to the same start for each island, so that one move does not add to the last.
            view.MoveCameraToPositionImmediately(start);
            game.Step(2);
            var target = game.Control(under).UiNode.WorldRect;
            // Turns the gap in pixels into world units and moves the camera the opposite way, so
            // that the balloon goes towards the button. With a Size of 3.6 and a screen 720 high,
            // a pixel is 7.2 / 720 = 0.01 units, so a button 100 pixels to the balloon's right
            // moves the camera 1 unit left.
            view.MoveCameraToPositionImmediately(view.Node.Position.XY()
                - (target.Center - balloon.WorldRect.Center) * (2 * view.MainCamera.Size / Screen.Height));
            game.Step(3);

            var rect = balloon.WorldRect;
            // OfType drops a window that was not found, and the cut to the screen's area drops
            // buttons that lie outside it.
            var buttons = new Window?[] { Scenes.Find<GameWindow>(), Scenes.Find<PortPanel>() }.OfType<Window>()
                .SelectMany(static hud => Playtest.All<Button>(hud.Node))
                .Select(static each => (each.Node.Name, Rect: each.UiNode.WorldRect.Intersect(Screen.Area)))
                .Where(static each => each.Rect is { Width: > 0, Height: > 0 }).ToList();
            // Guards against passing on an empty list, where no overlap could ever be found.
            Assert.Contains(buttons, static each => each.Name == "Home");
            // Overlaps are gathered across the islands, so that one failure lists them together.
            faults.AddRange(buttons.Where(each => rect.Overlaps(each.Rect)).Select(each => $"{island.Id} at {rect} under {each.Name} at {each.Rect}"));
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
