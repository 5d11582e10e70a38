/*
 * Plays the side quests and hints that SideQuestsManager starts, shows and drops. Tests either
 * wait for a quest to start by itself or push it in with ActivateQuest, then change the town or
 * its level and watch ActiveQuests. Done and started quests live in Preferences, so several tests
 * seed or read those texts directly, and seeds meant for the launch go in through BeforeLaunch.
 * The manager is reached through a static instance, so a Playtest has to be running before it is
 * used.
 */
using Hollowmere.Client.Features.SideQuests;

namespace Hollowmere.Playtests.Questing;

public sealed class SideQuestTests
{
    private static SideQuestsManager Manager => SideQuestsManager.Instance;

    [Fact]
    public void Bare_fields_start_a_quest_that_outlasts_a_restart_and_ends_for_good_with_the_sowing()
    {
        using var game = Playtest.Start(Towns.Bare(4));
        game.Wait(25);
        Assert.Empty(Manager.ActiveQuests);
        // The restart comes while the quest is active, so the next line can only hold if the
        // started quest was remembered and taken up again.
        game.WaitUntil(IsActive<PlantFields>).QuitAndReturn();
        Assert.True(IsActive<PlantFields>());

        Sow(game);
        game.WaitUntil(() => !IsActive<PlantFields>()).QuitAndReturn();

        // Activating by hand goes past the quest's own timing. It still must not become active,
        // which shows that the sowing was recorded as done and not merely noticed once.
        Manager.ActivateQuest(Manager.Get<PlantFields>());
        Assert.False(IsActive<PlantFields>());
    }

    [Fact]
    public void A_hint_leaves_when_it_has_shown_the_place_or_its_reason_is_gone()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var hint = Manager.PlantFieldsHints;
        Manager.ActivateQuest(hint);
        game.Wait(1);
        Assert.Contains(hint, Manager.ActiveQuests);

        hint.ShowDetails();
        game.WaitFor<Arrow>();
        Assert.DoesNotContain(hint, Manager.ActiveQuests);
        game.Wait(1).Tap(new Vector2(400, 700)).WaitUntilGone<Arrow>();

        // Unlike the sowing quest above, a hint may come back after it has left. This second round
        // removes its reason, by sowing, instead of showing its place.
        Manager.ActivateQuest(hint);
        Sow(game);
        game.WaitUntil(() => !Manager.ActiveQuests.Contains(hint));
    }

    [Fact]
    public void Every_quest_has_its_words_and_pictures_and_leads_somewhere_without_fault()
    {
        using var game = Playtest.Start(Towns.Level(12));

        foreach (var quest in Manager.SideQuests)
        {
            Assert.DoesNotContain(Localization.NotFoundSuffix, quest.Description.GetLocalizedString());
            Assert.DoesNotContain(Localization.NotFoundSuffix, quest.CharacterName.GetLocalizedString());
            // The speaker's portrait and the quest's icon are separate pictures; equal ones would
            // mean that one stands in for the other.
            Assert.NotEqual(quest.Character, quest.Icon.Sprite);
            quest.ShowDetails();
            // Escape and HideAll clear what the details opened, so that the next quest starts from
            // the town and not from beneath an old popup.
            game.Wait(1.5f).Press(Key.Escape).Wait(0.5f);
            PopupManager.Instance.HideAll();
        }
    }

    [Fact]
    public void The_airport_hint_points_at_a_town_with_an_order_on_the_map()
    {
        using var game = Playtest.Start(Towns.Level(12));
        var hint = Manager.Get<AirportIdleHint>();

        hint.ShowDetails();

        var arrow = game.WaitFor<Arrow>();
        // The arrow is given two seconds to settle before its place is measured against the
        // screen.
        game.Wait(2);
        Assert.True(WindowsManager.Instance.IsShown("GlobalMapState", QueueLevel.GameStates));
        Assert.True(Screen.Area.Contains(arrow.Node.Position.XY()));
    }

    [Fact]
    public void The_airport_hint_points_at_the_order_on_the_next_visit_when_the_map_closed_before_it_opened()
    {
        using var game = Playtest.Start(Towns.Level(12));
        Manager.Get<AirportIdleHint>().ShowDetails();
        // A single frame lets the journey to the map begin without letting the map open. The
        // pointing is then still owed: no arrow may show in the town, and the next opening of the
        // map has to bring it.
        game.Step(1);
        GlobalMapState.Instance.ForceCloseGlobalMap();
        game.WaitFor<MainPanel>(seconds: 30);
        game.Wait(2);
        Assert.False(game.IsShown<Arrow>());

        game.OpenMap();

        var arrow = game.WaitFor<Arrow>();
        game.Wait(2);
        Assert.True(Screen.Area.Contains(arrow.Node.Position.XY()));
    }

    /// <summary>
    /// The town is at level 6 and no frame passes after Init. MinLevel 6 may start at once, 5 lies
    /// one level below the town and still has to wait, and 7 has not been reached.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    [InlineData(7, false)]
    public void A_quest_starts_at_its_level_and_takes_longer_for_each_level_above(int minLevel, bool starts)
    {
        using var game = Playtest.Start(Towns.Bare(6));
        var quest = new MiningTowerQuest { Id = "Mine", Speaker = "Porter", IconName = "Icons/Help", MinTimer = 1, MinLevel = minLevel };

        quest.Init();

        Assert.Equal(starts, quest.CanBeStarted());
    }

    /// <remarks>
    /// An outgrown quest is written off unless its id is already somewhere in the stored text, which is added to as it stands.
    /// </remarks>
    [Theory]
    [InlineData("Sow", ",SowTheFields")]
    [InlineData("Reap", ",SowTheFields,Reap")]
    public void An_outgrown_quest_is_written_off_unless_the_done_quests_hold_its_id_and_stays_out_either_way(string id, string done)
    {
        using var game = Playtest.Start(Towns.Bare(6));
        var quest = new MiningTowerQuest { Id = id, Speaker = "Porter", IconName = "Icons/Help", MinLevel = 1, MaxLevel = 5 };
        Preferences.SetString("CompletedSideQuests", ",SowTheFields");

        Assert.False(quest.CanBeActivated());
        // Asking twice shows that the write happens once: "Reap" would otherwise end up in the
        // text a second time. "Sow" adds nothing, as it is found inside "SowTheFields".
        Assert.False(quest.CanBeActivated());
        Assert.Equal(done, Preferences.GetString("CompletedSideQuests"));
    }

    [Fact]
    public void Each_quest_is_looked_at_again_after_one_frame_for_every_quest()
    {
        using var game = Playtest.Start(Towns.Level(12));
        var hint = Manager.Get<PlantFieldsHints2>();
        Manager.ActivateQuest(hint);
        // Waiting for the hint to go first puts the count below right after a look at this quest,
        // so a whole round has to pass before the next look.
        game.WaitUntil(() => !Manager.ActiveQuests.Contains(hint));

        Manager.ActivateQuest(hint);
        var frames = 0;
        // The limit of 100 frames ends the loop even if the hint is never dropped.
        for (; frames < 100 && Manager.ActiveQuests.Contains(hint); frames++)
            game.Step(1);

        // At least one frame, since activating alone does not drop the hint, and at most one frame
        // for each quest in the round.
        Assert.InRange(frames, 1, Manager.SideQuests.Length);
    }

    [Fact]
    public void Outgrown_quests_are_written_off_once_and_another_account_on_the_device_starts_afresh()
    {
        string[] keys = ["StartedSideQuests", "StartedSideQuestsCount", "CompletedSideQuests", "SideQuestsOwner"];
        Dictionary<string, string> remembered;
        using (var first = Playtest.Start(Towns.Bare(9)))
        {
            first.Wait(2);
            Assert.Equal("SowTheFields,FeedTheCows,SendTheDrone", Preferences.GetString("CompletedSideQuests"));
            // The texts are copied while the first game is still running, and keys that were not
            // set are left out, so the second launch gets just what the first one stored.
            remembered = keys.Where(Preferences.Has).ToDictionary(key => key, key => Preferences.GetString(key));
        }

        // Another player's town, opened where the first one was played.
        var setup = new Setup { BeforeLaunch = () => remembered.ToList().ForEach(entry => Preferences.SetString(entry.Key, entry.Value)) };
        // Raising the id makes this another player, for whom the remembered list of done quests
        // must not count.
        using var game = Playtest.Start(Towns.Bare(4).With(town => town.Profile.Id++), setup);
        game.WaitUntil(IsActive<PlantFields>, 60);
    }

    [Fact]
    public void A_quest_that_the_player_outgrows_leaves_the_chat_at_once()
    {
        using var game = Playtest.Start(Towns.Bare(7));
        var drone = Manager.Get<CopterOrders>();
        Manager.ActivateQuest(drone);
        Assert.True(IsActive<CopterOrders>());

        game.ReachNextLevel().Wait(2);

        Assert.True(SideQuestPreferences.IsCompleted(drone.Id));
        Assert.False(IsActive<CopterOrders>());
    }

    [Fact]
    public void A_remembered_quest_that_the_player_has_outgrown_is_written_off_before_it_could_start_again()
    {
        // The text is set before launch, because the manager has to find the quest as already
        // started when it comes up.
        var setup = new Setup { BeforeLaunch = () => Preferences.SetString("StartedSideQuests", "SowTheFields") };
        using var game = Playtest.Start(Towns.Bare(9), setup);
        game.Wait(2);

        Assert.True(SideQuestPreferences.IsCompleted("SowTheFields"));
        Assert.Equal(0, Preferences.GetInt("StartedSideQuestsCount"));
    }

    [Fact]
    public void A_quest_that_finishes_during_a_lesson_takes_the_arrow_away()
    {
        // Sets every bit except number 31, so the made-up lesson is the one left to start. As an
        // int this is 2147483647.
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Profile.TutorialStep = ~(1 << UnusedLessonId)));
        var quest = Manager.Get<PlantFields>();
        Sow(game);
        game.WaitUntil(quest.IsComplete);
        var lesson = Node.Spawn("Lesson").Add(new ArrowLesson { StepID = UnusedLessonId });
        Assert.True(TutorialManager.Instance.TryStartTutorial(lesson));
        Arrow.Instance.PositionAttach(Vector3.Zero);

        Manager.ActivateQuest(quest);
        // Examines the quests at once instead of waiting for their turn in the frames.
        Manager.FlushQuests();

        Assert.DoesNotContain(quest, Manager.ActiveQuests);
        Assert.False(game.IsShown<Arrow>());
        lesson.End();
    }

    [Fact]
    public void Examining_the_side_quests_of_a_grown_town_allocates_next_to_nothing()
    {
        using var game = Playtest.Start(Towns.Level(40));
        game.Wait(2);
        // One pass goes unmeasured, so that work done only the first time is not counted. The ten
        // passes after it share 4096 bytes, about 409 for each.
        Manager.FlushQuests();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var pass = 0; pass < 10; pass++)
            Manager.FlushQuests();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
    }

    private static bool IsActive<T>() where T : SideQuest => Manager.ActiveQuests.OfType<T>().Any();

    /// <summary>
    /// Needs two fields: the tap on the first brings up the crops, and the sweep then carries the
    /// wheat over both.
    /// </summary>
    private static void Sow(Playtest game) => game.Tap(game.Fields[0]).Sweep("Wheat", game.Fields[0], game.Fields[1]);

    /// <summary>An id that no real lesson has.</summary>
    private const int UnusedLessonId = 31;

    /// <summary>
    /// Launch does nothing, so the lesson stays under way until the test calls End.
    /// </summary>
    private sealed class ArrowLesson : TutorialBase
    {
        public override void Launch()
        {
        }

        public void End() => Finish();
    }
}
