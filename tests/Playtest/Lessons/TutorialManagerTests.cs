/*
 * Checks, in a running game, in what order tutorial lessons begin, wait and follow one another,
 * and what of them survives a quit. A test starts a town whose TutorialStep mask leaves chosen
 * lessons undone, begins lessons through TryStartTutorial or a building event, and reads
 * Manager.Current to see which one runs. ManualLesson runs until the test calls End, so the order
 * of calls in a test is the order of events. A running lesson holds the others back, so it must be
 * ended before the next can be expected.
 */
using Hollowmere.Client.Tutorial.Steps;
using Hollowmere.Playtests.Farming;

namespace Hollowmere.Playtests.Lessons;

public sealed class TutorialManagerTests
{
    /// <summary>Ids that no real lesson has.</summary>
    private const int First = 31, Second = 30;

    /// <summary>
    /// The bit of TutorialStep that belongs to BuildHouse.
    /// </summary>
    private const int HouseLesson = 9;

    /// <summary>
    /// TutorialStep is a bit mask in which a set bit means a finished lesson. With only bits 31 and
    /// 30 clear it is 0x3FFFFFFF, so lessons 0 to 29 count as finished and do not begin by
    /// themselves in the middle of a test.
    /// </summary>
    private static readonly Town TwoLessonsLeft = Towns.AfterTutorial.With(town => town.Profile.TutorialStep = ~(1 << First | 1 << Second));

    /// <summary>
    /// Fetched anew at each use, because a test that quits and relaunches must not hold on to the
    /// manager of the earlier run.
    /// </summary>
    private static TutorialManager Manager => TutorialManager.Instance;

    [Fact]
    public void The_list_gives_its_first_lesson_whose_level_and_requirements_are_met()
    {
        using var game = Playtest.Start(TwoLessonsLeft);
        // Three of the four have something against them: bit 1 is already set, level 7 is above
        // the town's, and dependent needs bit 30, which is still clear. The last has id 62. C#
        // takes the shift count of an int modulo 32, so 1 << 62 equals 1 << 30, and finishing this
        // lesson finishes Second as well.
        var (done, early, dependent, ready) = (Lesson(1), Lesson(First, level: 7), Lesson(First, after: Second), Lesson(Second + 32, after: 1));

        // The null entry checks that a gap in the list is stepped over.
        Manager.Tutorials = [null, done, early, dependent, ready, Lesson(First)];
        Assert.True(Manager.TryStartTutorial());
        Assert.Same(ready, Manager.Current);
        Assert.False(Manager.TryStartTutorial(dependent));

        // Ending ready sets bit 30, which meets the requirement of dependent, so dependent is
        // current as soon as this call returns.
        ready.End();
        Assert.Same(dependent, Manager.Current);
        dependent.End();
        Pupil.AssertInputIsFree();
    }

    [Fact]
    public void What_is_done_in_a_lesson_reaches_the_server_with_its_completion()
    {
        using var game = Playtest.Start(TwoLessonsLeft);
        var lesson = Lesson(First);
        game.Rest();
        Manager.TryStartTutorial(lesson);

        // The command is held for as long as the lesson runs. Thirty seconds without the new name
        // on the server show that it is kept back and not merely slow.
        MainSceneManager.SendIfOk(game.Api.Actions.SetCityName("Patience"), new SetCityNameCommand { CityName = "Patience" });
        game.Wait(30);
        Assert.NotEqual("Patience", game.Server.ProfileOf(game.Profile.Id).CityName);

        lesson.End();
        // The name and the mask are read together after the end: only bit 30 is still clear, so
        // the lesson's own bit 31 went out along with the held command.
        Assert.Equal(("Patience", ~(1 << Second)), (game.ServerProfile.CityName, game.ServerProfile.TutorialStep));
    }

    /// <summary>
    /// An order that levels the town up begins the house lesson before its own command is sent, so the command waits with the
    /// lesson. A quit during the lesson keeps the order and the level; the lesson, unfinished, is played again.
    /// </summary>
    [Fact]
    public void A_quit_during_the_lesson_that_an_order_began_keeps_the_order_and_plays_the_lesson_again()
    {
        var town = Towns.Bare(3).Holding(("Corn", 3), ("Bread", 2)).WithThreeOrders().With(static town =>
        {
            town.Profile.TutorialStep = ~(1 << HouseLesson);
            // One point short of the next level, so the experience from a single order lifts the
            // town from level 3 to 4.
            town.Profile.Xp = Towns.Config.Levels[3].XpToNextLevel - 1;
        });
        using var game = Playtest.Start(town);
        var coins = game.Profile.Coins;
        game.OpenOrders();
        game.Tap("Delivery_Send").WaitFor<LevelupWindow>();
        Assert.IsType<BuildHouse>(Manager.Current);
        game.Wait(5);

        game.QuitAndReturn();

        var server = game.ServerProfile;
        // The shift binds tighter than the &, so this tests 1 << 9, which is 512. Zero means the
        // house lesson is still unfinished, while level 4 and the empty stock show that the order
        // itself was kept.
        Assert.Equal((4, 0, 0, 0), (server.Level, server.TutorialStep & 1 << HouseLesson, game.Stock("Corn"), game.Stock("Bread")));
        Assert.True(server.Coins > coins, $"The order's reward is lost: {server.Coins} coins, {coins} before it.");
        game.WaitUntil(static () => Manager.Current is BuildHouse);
    }

    [Fact]
    public void A_new_configuration_announced_during_a_lesson_is_told_after_it_in_the_words_of_its_announcement()
    {
        using var game = Playtest.Start(TwoLessonsLeft);
        var lesson = Lesson(First);
        Manager.TryStartTutorial(lesson);

        game.Root.serverAPI.DictionaryVersionChanged.Raise("2");
        // The language changes after the announcement but before its message may be shown. Finding
        // the English words later proves that the text was settled when the announcement came.
        Localization.SetLanguage(LangCode.RU);
        game.Wait(1);
        Assert.False(game.Shows("The game has been updated"));

        lesson.End();
        game.Wait(1);
        Assert.True(game.Shows("The game has been updated"));
    }

    [Fact]
    public void A_greeting_that_has_waited_out_the_lessons_then_waits_only_for_the_screen()
    {
        using var game = Playtest.Start(TwoLessonsLeft);
        game.Tap("Settings").WaitFor<SettingsWindow>();
        // No lesson runs yet, so the greeting gets past its wait for lessons and is stopped only
        // by the open settings window. The lesson begun afterwards must not send it back to the
        // first wait, which is why it appears below while that lesson is still current.
        WindowsManager.Instance.GetWindowById<MainPanel>(MainPanel.Id)!.TryToShowPellicorIdFailed();
        game.Wait(1);
        var lesson = Lesson(First);
        Manager.TryStartTutorial(lesson);

        WindowsManager.Instance.CloseAllWindows();
        game.WaitUntilGone<SettingsWindow>().Wait(1);

        Assert.Same(lesson, Manager.Current);
        Assert.True(game.IsShown<CharacterPopup>());
        lesson.End();
    }

    [Fact]
    public void A_lesson_that_cannot_start_yet_waits_and_keeps_the_others_out()
    {
        using var game = Playtest.Start(TwoLessonsLeft);
        var lesson = Lesson(First);
        lesson.IsReady = false;

        // False means only that the lesson has not begun. The manager keeps it, refuses the next
        // one, and begins it one step after IsReady turns true, without a second request.
        Assert.False(Manager.TryStartTutorial(lesson));
        Assert.False(Manager.TryStartTutorial(Lesson(Second)));
        lesson.IsReady = true;
        game.Step();

        Assert.Same(lesson, Manager.Current);
        lesson.End();
    }

    [Fact]
    public void A_lesson_whose_event_comes_during_another_follows_it()
    {
        using var game = Playtest.Start(TwoLessonsLeft);
        var (running, awaited) = (Lesson(First), Lesson(Second));
        Manager.TradeTutorial = awaited;
        Manager.TryStartTutorial(running);

        // The Barn's state serves as the completed state, and the event is raised by hand, so no
        // building work has to be played through.
        var (exchange, completed) = (game.Building("Trade Exchange"), game.Building("Barn").State);
        game.Api.Messenger.InvokeBuildingStateChanged(game.City, new() { Building = exchange, NewState = completed });
        running.End();

        Assert.Same(awaited, Manager.Current);
        awaited.End();
    }

    [Fact]
    public void A_lesson_whose_event_came_during_another_is_still_owed_after_a_return()
    {
        const int trade = 16;
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Profile.TutorialStep = ~(1 << First | 1 << trade)));
        // The manual lesson exists only in this run. After the return nothing occupies the manager
        // on its behalf, so the owed TradeTutorial can begin.
        Manager.TryStartTutorial(Lesson(First));
        var (exchange, completed) = (game.Building("Trade Exchange"), game.Building("Barn").State);
        game.Api.Messenger.InvokeBuildingStateChanged(game.City, new() { Building = exchange, NewState = completed });
        Assert.IsNotType<TradeTutorial>(Manager.Current);

        game.QuitAndReturn();
        Assert.IsType<TradeTutorial>(Manager.Current);

        // Begun now, it begins again as any begun lesson does.
        game.QuitAndReturn();
        Assert.IsType<TradeTutorial>(Manager.Current);
    }

    /// <remarks>A lesson may begin, and another lesson's building be finished, in the frames before the town is shown.</remarks>
    [Fact]
    public void A_lesson_owed_from_the_last_time_is_not_lost_to_another_whose_event_comes_as_the_town_is_put_up()
    {
        const int trade = 16;
        using var game = Playtest.Start(Towns.Level(22).With(town => town.Profile.TutorialStep = ~(1 << First | 1 << Second | 1 << trade)));
        Manager.TryStartTutorial(Lesson(First));
        var (exchange, completed) = (game.Building("Trade Exchange"), game.Building("Barn").State);
        game.Api.Messenger.InvokeBuildingStateChanged(game.City, new() { Building = exchange, NewState = completed });

        // Waits for the manager alone and not for the town, so that the next calls fall in the
        // frames before the town is shown.
        game.Quit().Relaunch().WaitUntil(static () => TutorialManager.HasInstance && Manager.Enabled, 120);
        var (running, wheel) = (Lesson(First), Lesson(Second));
        Manager.TryStartTutorial(running);
        Manager.WheelOfFortune = wheel;
        game.Api.Messenger.InvokeBuildingStateChanged(game.City, new() { Building = game.Building("Wheel of Fortune"), NewState = completed });
        game.WaitForTown().Step(2);

        Assert.Same(running, Manager.Current);
        // The order is the running lesson, then wheel, whose event came in this run, and last the
        // TradeTutorial owed from the run before.
        running.End();
        Assert.Same(wheel, Manager.Current);
        wheel.End();
        Assert.IsType<TradeTutorial>(Manager.Current);
    }

    /// <remarks>The lesson left in the middle must wait on return, for one that begins as the town is put up.</remarks>
    [Fact]
    public void A_lesson_begun_last_time_that_must_wait_on_return_keeps_the_lessons_owed_behind_it()
    {
        const int trade = 16, wheel = 18;
        using var game = Playtest.Start(Towns.Level(22).With(town => town.Profile.TutorialStep = ~(1 << First | 1 << trade | 1 << wheel)));
        var completed = game.Building("Barn").State;
        game.Api.Messenger.InvokeBuildingStateChanged(game.City, new() { Building = game.Building("Trade Exchange"), NewState = completed });
        Assert.IsType<TradeTutorial>(Manager.Current);
        // TradeTutorial is running, so the wheel's lesson queues behind it. The quit therefore
        // leaves one lesson begun and one owed, and both must come back in that order.
        game.Api.Messenger.InvokeBuildingStateChanged(game.City, new() { Building = game.Building("Wheel of Fortune"), NewState = completed });

        game.Quit().Relaunch().WaitUntil(static () => TutorialManager.HasInstance && Manager.Enabled, 120);
        var running = Lesson(First);
        Manager.TryStartTutorial(running);
        game.WaitForTown().Step(2);

        running.End();
        Assert.IsType<TradeTutorial>(Manager.Current);
        // Raising Finished by hand ends the real lesson without playing its steps, and the two
        // game steps give the manager time to begin the next.
        Manager.Current!.Finished.Raise();
        game.Step(2);
        Assert.IsType<WheelOfFortune>(Manager.Current);
    }

    [Fact]
    public void Every_level_up_during_a_lesson_can_be_clicked_away_and_leaves_its_locks_in_place()
    {
        using var game = Playtest.Start(TwoLessonsLeft);
        game.ComparesWithServer = false;
        var lesson = Lesson(First);
        Manager.TryStartTutorial(lesson);
        TutorialBase.LockScreen();
        lesson.SwitchEventSystem(false);

        // The second round shows that closing the first window left the lesson's locks in a state
        // that still lets a level-up window be clicked.
        for (var levels = 0; levels < 2; levels++)
            game.ReachNextLevel().Tap("level_up_ok").WaitUntilGone<LevelupWindow>();

        // LockScreen leaves a single null in the list of graphics that may be clicked, which
        // matches none. The same list after both windows means that what they added for themselves
        // was taken out again.
        Assert.Equal([null], LimitedGraphicRaycaster.Objects);
        Assert.False(UIRoot.IsEventSystemEnabled);
        Assert.Same(PopupManager.Instance.Node, PopupManager.Instance.GetPopup(LevelupWindow.Id)!.Node.Parent);
    }

    [Fact]
    public void A_server_error_during_a_lesson_stands_over_everything_and_takes_the_clicks()
    {
        using var game = Playtest.Start(TwoLessonsLeft);
        game.ComparesWithServer = false;
        var lesson = Lesson(First);
        Manager.TryStartTutorial(lesson);
        TutorialBase.LockScreen();
        lesson.SwitchEventSystem(false);

        game.ExpectError("ServerAPIError").Receive(ErrorEvent.CommandTimeIsLessThanLastUpdateTime);
        var popup = PopupManager.Instance.GetPopup("ServerErrorsPopup")!;
        game.WaitUntil(() => popup.IsOpen).Step(2);

        Assert.True(UIRoot.IsEventSystemEnabled);
        // Superset takes the expected part first: each hit target of the popup, inactive ones
        // included, must be among the graphics that can still be clicked.
        Assert.Superset(TutorialBase.HitTargetsOf(popup.Node, includeInactive: true).ToHashSet<Graphic?>(), LimitedGraphicRaycaster.Objects);
        // One place after the popup manager's node among the siblings, so the error stands over
        // the popups kept under that node.
        Assert.Equal(PopupManager.Instance.Node.SiblingIndex + 1, popup.Node.SiblingIndex);
    }

    /// <summary>
    /// Reveal puts a transparent colour tag after the given number of letters and keeps the rest of
    /// the text behind it. With 2 letters the third case shows a and b, counts the red tag as
    /// nothing, and drops the closing tag after the cut, which would otherwise end the transparent
    /// colour before d. A count beyond the text returns it unchanged.
    /// </summary>
    [Theory]
    [InlineData("abc", 0, "<color=#FFFFFF00>abc")]
    [InlineData("abc", 5, "abc")]
    [InlineData("a<color=red>bc</color>d", 2, "a<color=red>b<color=#FFFFFF00>cd")]
    public void Typing_counts_letters_and_never_splits_a_tag(string text, int letters, string shown) =>
        Assert.Equal(shown, TutorialPopup.Reveal(text, letters));

    /// <summary>
    /// Spawns a node that carries the lesson. Without after the requirement stays null, which means
    /// that no other lesson has to be finished first.
    /// </summary>
    private static ManualLesson Lesson(int id, int level = 1, int? after = null) => Node.Spawn("Lesson")
        .Add(new ManualLesson { StepID = id, PlayerLevel = level, RequirementFinished = after is { } other ? [other] : null });

    /// <summary>
    /// A lesson without steps of its own: it locks the screen when launched and lasts until End.
    /// IsReady plays the part of a condition in the game that may not hold yet.
    /// </summary>
    private sealed class ManualLesson : TutorialBase
    {
        public bool IsReady { get; set; } = true;

        public override void Launch() => LockScreen();

        public override bool CanBeStart() => IsReady;

        public void End() => Finish();
    }
}
