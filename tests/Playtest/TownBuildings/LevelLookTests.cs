/*
 * Checks when a building takes on a grander look and when that is celebrated, and how often a tap
 * on the van opens its window. The tests go through Start, which registers empty windows under the
 * ids that the features open, so that a look that waits for a window to close can be followed.
 * Celebration is read from the particles of BuildingsLevelController.
 */
namespace Hollowmere.Playtests.TownBuildings;

public sealed class LevelLookTests
{
    private static bool IsCelebrating => BuildingsLevelController.Instance.Node.GetInChildren<ParticleEffect>()!.HasLife;

    /// <summary>
    /// One upgrade is made in each row. From level 2 the barn reaches the Level2 look and is
    /// celebrated; at level 3 it has that look already, so nothing changes and no particles appear.
    /// </summary>
    [Theory]
    [InlineData(2, "Buildings/Barn", true)]
    [InlineData(3, "Buildings/Barn/Level2", false)]
    public void An_upgraded_barn_changes_when_its_window_has_closed(int level, string lookBefore, bool celebrates)
    {
        using var game = Start(FirstTown.Rich.With(town =>
        {
            town.Profile.Cash = 1000;
            town.Utils.SetBarnLevel((BarnBuilding)town.Utils.GetBuilding(new Point(36, 52))!, level);
        }));
        var barn = game.Building("Barn");
        game.TapBuilding("Barn").WaitUntil(() => WindowOf("BarnStorage").WindowState == WindowState.Opened);

        var command = new UpgradeBarnCommand { Point = barn.Point, UseMoney = true };
        Assert.True(MainSceneManager.SendIfOk(game.Api.Actions.UpgradeBarn(barn.Point, useMoney: true), command).IsOk);
        // The level has already gone up, but the old look must stay for as long as the window is
        // open.
        Assert.Equal(lookBefore, game.ViewOf(barn).Pictures()[0]);

        WindowOf("BarnStorage").Hide();
        game.Wait(0.6f);
        Assert.Equal("Buildings/Barn/Level2", game.ViewOf(barn).Pictures()[0]);
        Assert.Equal(celebrates, IsCelebrating);
    }

    [Fact]
    public void An_achievement_closes_the_mayors_window_to_show_the_grander_hall()
    {
        using var game = Start(FirstTown.Rich);
        game.TapBuilding("Town Hall").WaitUntil(WindowsManager.Instance.IsShownAny);

        game.Profile.Achievements.Rewarded[default] = 10;
        // Changing the profile alone announces nothing; this event is what makes the window close
        // and the hall change.
        EventMessenger.Instance.AchievementRewardReceived.Raise(new());
        game.Wait(0.6f);

        Assert.False(WindowsManager.Instance.IsShownAny());
        Assert.Equal("Buildings/TownHall/Level3", game.ViewOf(game.Building("Town Hall")).Pictures()[0]);
        Assert.True(IsCelebrating);
    }

    [Fact]
    public void A_finished_house_is_celebrated()
    {
        using var game = Start(FirstTown.Rich.With(town => town.Add("Cottage", 28, 51, new NeedFinishingBuildingState())));

        game.Tap(game.BuildingAt(28, 51)!);

        Assert.True(IsCelebrating);
    }

    [Fact]
    public void A_tap_on_the_van_opens_its_window_at_most_once_a_second()
    {
        // While a video is on offer, the button over the van opens the window instead.
        using var game = Start(FirstTown.Rich.With(town => town.Actions.WatchRewardVideo(Towns.Config.RewardVideos[1])));
        game.WaitUntil(() => AICitizensManager.MovieCar is not null);
        var van = AICitizensManager.MovieCar!.Require<AICarAgent>();
        // Switched off so that the van stays put between the taps.
        van.Enabled = false;
        var window = WindowOf("AdvertisementWindow");

        game.Wait(1).Tap(van);
        Assert.True(window.IsOpen);
        window.Hide();
        // This tap has to come within a second of the first. The window is closed by then, so only
        // the time limit can keep it from opening.
        game.WaitUntil(() => !window.IsOpen).Tap(van);
        Assert.False(window.IsOpen);
        game.Wait(1).Tap(van);
        Assert.True(window.IsOpen);
    }

    /// <summary>Only the opening and closing of the features' windows matters here, so empty ones stand in for them.</summary>
    private static Playtest Start(Town town)
    {
        var game = Playtest.Start(town);
        string[] ids = ["BarnStorage", "Mayor", "AdvertisementWindow"];
        foreach (var id in ids)
            UIRoot.Instance.WindowsContainer.AddChild(new Window().Named(id).Node);

        // The windows are already in the container when their ids are registered. WindowOf finds
        // them only after that, so Start waits for it to end.
        var registering = WindowsManager.Instance.InitWindows([.. ids.Select(id => new WindowData(id, true, UseSceneHook: true))]);
        game.WaitUntil(() => registering.IsDone);
        return game;
    }

    private static Window WindowOf(string id) => WindowsManager.Instance.GetWindowById(id)!;
}
