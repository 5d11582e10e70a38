/*
 * Plays the mining tower's two lessons through the real interface and checks what they leave
 * behind. A test prepares a town whose lesson bit is cleared, lets a `Pupil` follow the lesson to
 * its end or to a chosen moment, then inspects the profile, the windows or the layout on screen.
 * The tests of the second lesson share `RebuiltTower` and start it themselves with
 * `TryStartTutorial`, whereas the first is left to start while the pupil follows.
 */
using Hollowmere.Client.Social.Chat;
using Hollowmere.Client.Tutorial.Steps;
using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Mine;

public sealed class MineLessonTests
{
    /// <summary>
    /// Both numbers are bit positions in the profile's `TutorialStep`: clearing bit 19 with `&amp;
    /// ~(1 &lt;&lt; 19)` makes that lesson count as not done and leaves the other bits alone.
    /// </summary>
    private const int StartStep = 19;
    private const int Step = 20;

    [Fact]
    public void The_ruined_tower_is_shown_on_the_global_map_and_can_be_restarted_there()
    {
        using var game = Playtest.Start(Towns.Level(22).With(town =>
        {
            town.Profile.TutorialStep &= ~(1 << StartStep);
            var built = town.Profile.City.Buildings.First(building => building.Prop.Name == MineSteps.Tower);
            // The level's tower is swapped for a newly created one of the same prop at the same
            // point, since a new building isn't completed yet. The assertion after the start makes
            // sure of that, as the lesson needs a ruin.
            town.Utils.RemoveBuilding(built);
            var ruin = town.Utils.CreateBuilding(built.Prop);
            ruin.Point = built.Point;
            town.Utils.AddBuilding(ruin);
        }));
        Assert.IsNotType<CompletedBuildingState>(game.Building(MineSteps.Tower).State);

        Pupil.Of(game).FollowLessons();

        Assert.True(TutorialManager.IsDone(StartStep));
        Assert.True(GlobalMapState.Instance.IsOpen);
        game.WaitFor<CharacterPopup>(popup => popup.WindowState == WindowState.Opened);
        Pupil.AssertInputIsFree();

        game.Tap(game.WaitFor<UnlockBuildingContent>().Button).WaitUntilGone<CharacterPopup>();
        Assert.Equal(BuildingStateType.Construction, game.Building(MineSteps.Tower).State.Type);
        game.AssertInStep();
    }

    /// <summary>
    /// The caption's length differs by language, and with it the room left for the arrow.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_arrow_at_the_message_s_button_leaves_its_whole_caption_in_sight(string language)
    {
        using var game = Playtest.Start(RebuiltTower(), new Setup { Language = language, ScreenSize = new(1280, 720) });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<MiningTowerTutorial>());
        new Pupil(game).FollowUntil(() => Scenes.Find<ChatWindow>() is { WindowState: WindowState.Opened } && game.IsShown<Arrow>());
        game.Step(2);

        var button = (KitButton)Playtest.All<SideQuestElement>(Scenes.Find<ChatWindow>()!).First(row => row.Node.ActiveInScene).ShowButton;
        // The end of the text itself, not of the label's box, brought into world coordinates to be
        // comparable with the arrow's rectangle.
        var caption = button.Label.Node.ToWorld(button.Label.TextRect.Max).X;
        var picture = Playtest.All<Image>(Arrow.Instance).Single().UiNode.WorldRect;
        // The arrow's left edge must fall between the caption's end and the button's right edge:
        // further left it hides text, further right it no longer points at the button.
        Assert.True(picture.X > caption, $"The arrow from {picture.X} over the caption's end at {caption}.");
        Assert.True(picture.X < button.UiNode.WorldRect.XMax, "The arrow's tip is off the button.");
    }

    [Fact]
    public void The_movie_leaves_the_tile_that_the_lesson_waits_for_and_the_pick_in_sight()
    {
        using var game = Playtest.Start(RebuiltTower(), new Setup { ScreenSize = new(1280, 720) });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<MiningTowerTutorial>());
        new Pupil(game).FollowUntil(static () => Scenes.Find<MiningTowerTutorial>()?.Watched is not null);
        var popup = game.WaitFor<MoviePopup>(popup => popup.WindowState == WindowState.Opened);
        game.Wait(1);

        // The frame with its close button, which reaches out of the frame's corner.
        RectF[] movie = [popup.Screen.WorldRect, .. Playtest.All<KitButton>(popup).Select(static button => button.UiNode.WorldRect)];
        UiNode[] inSight = [Scenes.Find<MiningTowerTutorial>()!.Watched!.UiNode, Scenes.Find<DrillingStation>()!.Toolbar.Tools[0].UiNode];
        // Checks each pairing, so neither the awaited tile nor the first tool may be touched by
        // the popup's screen or by one of its buttons.
        Assert.All(inSight, node => Assert.DoesNotContain(movie, rect => rect.Overlaps(node.WorldRect)));
    }

    [Fact]
    public void The_lesson_leads_through_the_chat_and_the_map_to_the_rebuilt_tower_and_ends_with_a_blow_of_the_pick()
    {
        using var game = Playtest.Start(RebuiltTower());
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<MiningTowerTutorial>());

        Pupil.Of(game).FollowLessons();

        Assert.True(TutorialManager.IsDone(Step));
        var chat = WindowsManager.Instance.GetWindowById<ChatWindow>(ChatWindow.Id)!;
        Assert.Contains(chat.Node.GetAllInChildren<Label>(includeInactive: true), label => label.Text.StartsWith("The drilling tower is running"));
        Assert.IsType<CompletedBuildingState>(game.Building(MineSteps.Tower).State);
        // `RebuiltTower` fills this row with dirt, so exactly one empty tile means that the pick's
        // single blow dug out one cell.
        Assert.Single(game.Profile.MineGame!.Grid.GetLine(0), tile => tile.Prop == game.Config.Constants.MineGame.EmptyTileProp);
        var window = game.WaitFor<DrillingStation>(station => station.IsOpen);
        game.Settle(window);
        window.AssertShowsGrid(game.Profile.MineGame!);
        Pupil.AssertInputIsFree();
        game.AssertInStep();
    }

    [Fact]
    public void A_player_who_quits_after_the_pick_s_blow_is_led_through_the_lesson_again_on_return()
    {
        using var game = Playtest.Start(RebuiltTower());
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<MiningTowerTutorial>());
        var pupil = new Pupil(game);
        pupil.FollowUntil(static () => Scenes.Find<MiningTowerTutorial>()?.Watched is not null && Scenes.Find<TutorialMovie>() is not null);
        var tile = Scenes.Find<MiningTowerTutorial>()!.Watched!;
        var from = Playtest.PixelOf(Scenes.Find<DrillingStation>()!.Toolbar.Tools[0]);
        // The drag first goes 40 pixels up from the tool, as in `MineBoard.Drill`. The wait ends
        // when the blow is under way, and the next assertion rules out that the lesson is already
        // over, in which case quitting would prove nothing.
        game.Drag(from, from + new Vector2(0, 40), Playtest.PixelOf(tile)).WaitUntil(() => Pupil.Lesson is null || tile.Busy);
        Assert.NotNull(Pupil.Lesson);

        game.QuitAndReturn();
        pupil.FollowLessons();

        Assert.True(TutorialManager.IsDone(Step));
        // Set again after the restart, which shows that the lesson was replayed up to the tile and
        // not merely marked as done.
        Assert.NotNull(Scenes.Find<MiningTowerTutorial>()!.Watched);
        Pupil.AssertInputIsFree();
        game.AssertInStep();
    }

    /// <summary>
    /// `Drilling` completes the tower first, so its state has to be set back here, afterwards, to
    /// one that still waits to be finished.
    /// </summary>
    private static Town RebuiltTower() => MineSteps.Drilling().With(town =>
    {
        MineBoard.Lay(town, "DDDDDDD", "DDDDDDD");
        town.Profile.TutorialStep &= ~(1 << Step);
        town.Profile.City.Buildings.First(building => building.Prop.Name == MineSteps.Tower).State = new NeedFinishingBuildingState();
    });
}
