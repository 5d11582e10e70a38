/*
 * Plays the task window and the bubble beside the task button that tells of progress. The window
 * tests start a town with chosen guide quests, open "Tasks", and check the order, the looks, the
 * reward claims and where a row's show button leads. The bubble tests move a counter on, by real
 * work in a building or through Progress, and follow when the bubble is up, with Told gathering
 * its titles frame by frame. Rows reads the list from top to bottom, with null for a row that has
 * no current quest. Quests are named by their config names, so the expected counts and places
 * depend on that config.
 */
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Questing;

public sealed class TaskWindowTests
{
    /// <summary>
    /// 1 of 8 is 12.5 and goes down to the even 12, while 7 of 8 is 87.5 and goes up to the even
    /// 88. 120 of 100 is held at 100, and a need of zero gives 0% instead of a failed division.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "67%")]
    [InlineData(1, 8, "12%")]
    [InlineData(7, 8, "88%")]
    [InlineData(120, 100, "100%")]
    [InlineData(0, 0, "0%")]
    public void Percentages_round_halves_to_even_and_stay_in_range(int current, int need, string expected) =>
        Assert.Equal(expected, new TaskProgress(current, need).Percentage);

    [Fact]
    public void A_finished_task_comes_first_is_paid_once_and_brings_the_next()
    {
        // L3_Q2 is named second but its counter already stands at the 6 it needs. It can head the
        // list only because it is finished.
        using var game = Playtest.Start(
            Towns.AfterTutorial.WithQuests("L3_Q3", "L3_Q2").With(town => town.Profile.Counter("L3_Q2").Current = 6));
        var quest = game.Profile.CurrentQuests[1].Prop;
        var expected = game.Profile.Coins + quest.Rewards.OfType<CoinsReward>().Single().Coins;
        var window = game.Tap("Tasks").WaitFor<TaskWindow>();
        Assert.Equal(["L3_Q2", "L3_Q3"], Rows().Take(2));
        // Among the rows is one without a current quest.
        Assert.Contains(null, Rows());
        var row = Playtest.All<TaskElement>().Single(row => row.CurrentQuest?.Prop == quest);
        bool? collectedRowShownAsListed = null;
        // Only the first update after the claim is kept, because ??= leaves a value that is
        // already set. If no update came, the value stays null and Assert.False fails on it.
        window.TaskWindowUpdated.Add(() => collectedRowShownAsListed ??= row.Node.Active);

        game.Tap("task_collect").OpenGift();
        // A second gift, which has nothing to do with the task, closes after the first. The claim
        // is made when a gift closes, so this one would pay the task again if the claim were still
        // waiting.
        PopupManager.Instance.Show(RewardPopup.Id, new RewardPopupContent());
        game.Wait(1.7f).Tap(Screen.Size / 2).Wait(1.5f).Press(Key.Escape).WaitUntilGone<RewardPopup>().Rest();

        Assert.Equal(expected, game.ServerProfile.Coins);
        Assert.False(collectedRowShownAsListed);
        Assert.DoesNotContain("L3_Q2", Rows());
        Assert.Contains("L4_Q1", Rows());
    }

    [Fact]
    public void A_claim_refused_as_its_gift_closes_is_made_again_when_the_next_gift_closes()
    {
        using var game = Playtest.Start(
            Towns.AfterTutorial.WithQuests("L3_Q3", "L3_Q2").With(town => town.Profile.Counter("L3_Q2").Current = 6));
        var counter = game.Profile.Counter("L3_Q2");
        game.Tap("Tasks").WaitFor<TaskWindow>();

        // Progress taken back behind the gift makes the rules refuse the claim.
        game.Tap("task_collect").WaitFor<RewardPopup>();
        // The claim is made as the gift closes and not when it is tapped, so the count has to drop
        // while the gift is still up.
        counter.Current = 5;
        game.OpenGift();
        Assert.Contains("L3_Q2", Rows());

        counter.Current = 6;
        // Any gift that closes sets off the waiting claim, so an empty one is enough here.
        PopupManager.Instance.Show(RewardPopup.Id, new RewardPopupContent());
        game.Wait(1.7f).Tap(Screen.Size / 2).Wait(1.5f).Press(Key.Escape).WaitUntilGone<RewardPopup>().Rest();

        Assert.DoesNotContain("L3_Q2", Rows());
        Assert.Contains(game.ServerProfile.CompletedQuests, quest => quest.Name == "L3_Q2");
    }

    [Fact]
    public void A_row_s_show_button_gives_way_under_a_press_again_once_the_row_is_taken_back_into_use()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q3"));
        game.Tap("Tasks").WaitFor<TaskWindow>();
        var row = Playtest.All<TaskElement>().First(row => row.ShowButton.Node.ActiveInScene);
        var show = (RetentionButton)row.ShowButton;
        // With the handlers gone, the press shows only in the button's look and leads nowhere.
        show.OnRetentionStart.Clear();
        show.OnRetentionEnd.Clear();

        // Switching the row off and on again stands for its trip through the pool.
        row.Node.SetActive(false);
        row.Node.SetActive(true);
        game.Step().Press(game.Reach(show)).Step(4);

        // The scale is read from the face where the button has one, and from the button itself
        // otherwise. Four frames of pressing have to bring it under 0.99.
        Assert.True((show.Face?.Node ?? show.Node).LocalScale.X < 0.99f);
        game.Release();
    }

    /// <remarks>A row put back into the pool forgets where it led; the fill that takes it into use again wires its release anew.</remarks>
    [Fact]
    public void A_row_s_show_button_leads_where_its_last_fill_says_and_nowhere_once_the_row_is_put_back()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q3"));
        var window = game.Tap("Tasks").WaitFor<TaskWindow>();
        var row = Playtest.All<TaskElement>().Single(row => row.ShowButton.Node.ActiveInScene);

        // Off and on without a fill: the row looks the same, but its button no longer has a place
        // to lead to, so the window has to stay open.
        row.Node.SetActive(false);
        row.Node.SetActive(true);
        game.Step().Tap("task_show").Wait(1);
        Assert.True(window.IsOpen);

        // Fills the rows again, after which the same tap closes this window and opens the delivery
        // one.
        window.UpdateQuests();
        game.Step().Tap("task_show").Wait(1);
        Assert.False(window.IsOpen);
        Assert.True(WindowsManager.Instance.GetWindowById<Window>("MapDelivery")?.IsOpen);
    }

    [Fact]
    public void A_task_for_a_higher_level_is_not_listed()
    {
        using var game = Playtest.Start(Towns.Bare(4).WithQuests("L4_Q3", "L5_Q2"));

        game.Tap("Tasks").WaitFor<TaskWindow>();

        // The town is at level 4, so L5_Q2 is left out although it is current. OfType drops the
        // nulls of rows without a current quest.
        Assert.Equal(["L4_Q3"], Rows().OfType<string>());
    }

    [Fact]
    public void Work_asked_of_a_factory_is_told_in_the_words_for_starting_any_production()
    {
        using var game = Playtest.Start(Towns.Level(14).WithQuests("L14_Q1"));

        game.Tap("Tasks").WaitFor<TaskWindow>();

        Assert.True(game.Shows(QuestKit.Text("Guide_7")));
    }

    /// <summary>
    /// A build row puts the building's name on its own line under the heading, and the HUD's notice shows the heading
    /// alone once the building is done, so the heading must read whole without the name.
    /// </summary>
    [Theory]
    [InlineData("en", 1)]
    [InlineData("ru", 2)]
    public void A_build_row_s_heading_reads_whole_above_the_building_s_name(string language, int words)
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L4_Q1"), new Setup { Language = language });
        game.Tap("Tasks").WaitFor<TaskWindow>();

        var row = Playtest.All<TaskElement>().Single(each => each.CurrentQuest?.Prop.Name == "L4_Q1");
        var labels = Playtest.All<Label>(row).ToList();
        // The heading is found by its font size, so exactly one label in the row may have that
        // size.
        var heading = labels.Single(label => label.FontSize == Kit.HeadingSize);
        var name = labels.Single(label => label.Text == Towns.BuildingProp("Feed Mill 1").LocalizedName());

        Assert.Equal(words, heading.Text.Split(' ').Length);
        // The word count would not show a wrapped text, so the lines of both labels are checked
        // too.
        Assert.Equal((1, 1), (heading.LineCount, name.LineCount));
    }

    /// <summary>The note under the ribbon stands in the middle of the window, as the ribbon and the list do.</summary>
    [Theory]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1024, 768)]
    public void The_note_stands_in_the_window_s_middle(string language, int width, int height)
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2", "L3_Q3"), new Setup { Language = language, ScreenSize = new(width, height) });
        var tasks = game.Tap("Tasks").WaitFor<TaskWindow>();
        game.Wait(1);

        var page = tasks.Frame.Page.UiNode.WorldRect;
        // The label's node may be wider than its words, so the rectangle of the text itself is
        // brought into the window's space and compared.
        var note = tasks.Note.TextRect.Transform(tasks.Note.Node.WorldMatrix);
        Assert.True(MathF.Abs(note.Center.X - page.Center.X) < 2, $"The note's words at {note} stand aside from the middle of the window at {page}.");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_task_title_shows_at_the_heading_size_in_an_open_row_and_in_a_locked_one(string language)
    {
        using var game = Playtest.Start(Towns.Level(25), new Setup { Language = language });
        game.Tap("Tasks").WaitFor<TaskWindow>();
        var rows = Playtest.All<TaskElement>().Where(row => row.Node.ActiveInScene).ToList();
        // Both kinds of row have to be there, or the check of the sizes below would pass without
        // having seen one of them.
        Assert.Contains(rows, row => row.CurrentQuest is null);
        Assert.Contains(rows, row => row.CurrentQuest is not null);
        var titles = rows.Select(row => Playtest.All<Label>(row).Single(label => label.FontSize == Kit.HeadingSize)).ToList();
        // FontSize is what the label was given and ShownFontSize is what it is drawn at, so a
        // title shrunk to fit shows up as a difference.
        Assert.All(titles, title => Assert.Equal(Kit.HeadingSize, title.ShownFontSize, 0.01f));

        // This town shows only some of the titles that a row may be given.
        string[] tokens = ["Guide_1", "Guide_2", "Guide_3", "Guide_4", "Guide_5", "Guide_6", "Guide_7", "Set_decor"];
        // Each title is tried in turn in the first row's label. The step lets the label fit the
        // new text before its size is read, and the titles that shrank are gathered so that a
        // failure lists them together.
        var shrunk = tokens.Select(QuestKit.Text).Where(text =>
        {
            titles[0].Text = text;
            game.Step();
            return titles[0].ShownFontSize < Kit.HeadingSize - 0.01f;
        }).ToList();
        Assert.Empty(shrunk);
    }

    /// <summary>
    /// A quest to come may ask for a building the town already has: behind the row's lock it keeps that tick, grey like the
    /// rest of the row, and puts nothing over it; the counts of the open rows stand clear of the rim of their wells.
    /// </summary>
    [Theory]
    [InlineData("ru", 1280, 720)]
    [InlineData("ru", 1024, 768)]
    [InlineData("en", 1920, 1080)]
    public void A_locked_row_keeps_its_ticks_grey_behind_its_lock_and_counts_stand_inside_their_wells(string language, int width, int height)
    {
        using var game = Playtest.Start(Towns.Level(10), new Setup { Language = language, ScreenSize = new(width, height) });
        game.Tap("Tasks").WaitFor<TaskWindow>();
        game.Wait(1);

        var cells = Playtest.All<TaskElement>().Where(row => row.Node.ActiveInScene)
            .SelectMany(row => Playtest.All<TaskRequirementElement>(row).Where(cell => cell.Node.ActiveInScene).Select(cell => (row, cell)))
            .ToList();
        var locked = cells.Where(each => each.row.CurrentQuest is null).SelectMany(each => Marks(each.cell)).ToList();
        // Without this check the next one would pass on an empty list.
        Assert.Contains(locked, mark => mark.Sprite!.Name == "Icons/Check");
        // Marks also yields lock pictures, so a lock laid over a cell of a locked row fails here
        // by its name.
        Assert.All(locked, mark => Assert.True(mark is { Greyscale: true, Sprite.Name: "Icons/Check" }, $"{mark.Sprite!.Name} grey: {mark.Greyscale}"));
        Assert.DoesNotContain(cells.Where(each => each.row.CurrentQuest is not null).SelectMany(each => Marks(each.cell)), mark => mark.Greyscale);

        foreach (var (_, cell) in cells)
        {
            var well = cell.Node.Require<Image>().UiNode.WorldRect;
            foreach (var count in Playtest.All<Label>(cell).Where(label => label.Node.ActiveInScene))
            {
                var text = count.TextRect.Transform(count.Node.WorldMatrix);
                // The rim is taken as a twentieth of the well's height: in a well 60 high, the
                // text has to keep 3 clear above and below.
                var rim = well.Height * 0.05f;
                Assert.True(text.Y >= well.Y + rim && text.YMax <= well.YMax - rim, $"\"{count.Text}\" at {text} sits on the rim of its well at {well}.");
            }
        }

        static IEnumerable<Image> Marks(TaskRequirementElement cell) =>
            Playtest.All<Image>(cell).Where(image => image.Node.ActiveInScene && image.Sprite?.Name is "Icons/Check" or "Icons/Lock");
    }

    [Fact]
    public void Work_asked_of_a_factory_is_shown_at_that_factory()
    {
        using var game = Playtest.Start(Towns.Level(14).WithQuests("L14_Q1").With(town =>
        {
            // A second Juice Bar would leave it open which of the two the task should lead to.
            if (town.Profile.City.Buildings.Any(building => building.Prop.Name == "Juice Bar"))
                return;
            var bar = town.Utils.CreateBuilding(Towns.BuildingProp("Juice Bar"));
            bar.Point = new Point(2, 2);
            town.Utils.AddBuilding(bar);
            town.Utils.CompleteBuilding(bar, MessengerMode.Notify);
        }));

        var factory = game.Tap("Tasks").Tap("task_show").WaitUntilGone<TaskWindow>().WaitFor<Factory>();

        Assert.Equal("Juice Bar", factory.TargetFactory.Prop.Name);
    }

    [Fact]
    public void A_held_gift_shows_its_rewards()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q3"));
        var window = game.Tap("Tasks").WaitFor<TaskWindow>();

        // The press is held until Release, and the tooltip has to go with it.
        game.Wait(1).Press(game.Reach(game.Control("Gift", within: window)));
        Assert.Equal(2, Playtest.All<RewardItemBase>(window.Tooltip).Count);
        Assert.False(game.Release().IsShown<RewardTooltip>());
    }

    [Fact]
    public void Sowing_points_at_a_field_until_the_next_click()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2"));

        var arrow = game.Tap("Tasks").Tap("task_show").WaitUntilGone<TaskWindow>().WaitFor<Arrow>();

        game.Wait(1);
        // The arrow may stand up to 40 pixels from the projected point of the first field.
        Assert.InRange(Vector2.Distance(Playtest.PixelOf(game.Fields[0].Point), arrow.Node.Position.XY()), 0, 40);
        Assert.False(game.Tap(new Vector2(400, 700)).IsShown<Arrow>());
    }

    [Fact]
    public void The_show_button_leads_where_its_row_was_filled_to_lead_though_the_task_got_done_meanwhile()
    {
        // One short of the 6 needed, so the row is filled with a show button and not with a claim.
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2").With(town => town.Profile.Counter("L3_Q2").Current = 5));
        game.Tap("Tasks").WaitFor<TaskWindow>();
        // Set directly and without an event, so the open window is not told and its row stays as
        // it was filled.
        game.Profile.CurrentQuests.Single(quest => quest.Prop.Name == "L3_Q2").Tasks.OfType<CounterQuestTask>().Single().Current = 6;

        game.Tap("task_show").WaitUntilGone<TaskWindow>().WaitFor<Arrow>();
    }

    [Fact]
    public void Sowing_in_a_town_without_fields_leads_nowhere_and_breaks_nothing()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2").With(town =>
        {
            // Fields are the buildings of type Dive. They are copied to a list first, because
            // removing a building changes the collection that is being walked.
            foreach (var field in town.Profile.City.Buildings.Where(each => each.Prop.Type == BuildingType.Dive).ToList())
                town.Utils.RemoveBuilding(field);
        }));

        game.Tap("Tasks").Tap("task_show").WaitUntilGone<TaskWindow>().Wait(1);

        Assert.False(game.IsShown<Arrow>());
    }

    [Theory]
    [InlineData("L4_Q1", "Feed Mill 1")]
    [InlineData("L4_Q2", "Feed Mill 1")]
    [InlineData("L5_Q1", "Chicken Coop")]
    public void A_missing_building_is_pointed_out_in_the_shop(string quest, string building)
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests(quest));

        var arrow = game.Tap("Tasks").Tap("task_show").WaitFor<Arrow>();

        // Cards without an item are passed over, and exactly one card may carry the building's
        // name.
        var card = Playtest.All<ShopItem>().Single(each => each.ItemProp?.Name == building);
        Assert.True(card.UiNode.Contains(arrow.Node.Position.XY()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_guide_quest_leads_somewhere(bool isTownBuiltUp)
    {
        // The two towns send the same quests down different ways: the built-up one has buildings
        // to lead to, while the bare one at level 40 is high enough for many quests but lacks what
        // they ask for.
        using var game = Playtest.Start(isTownBuiltUp ? Towns.Level(12) : Towns.Bare(40));
        // The current quests are replaced on the client alone, so the two profiles differ on
        // purpose.
        game.ComparesWithServer = false;
        foreach (var prop in game.Config.Quests.Values.Where(each => each.QuestType == QuestType.Guide))
        {
            var quest = QuestTowns.Begin(prop);
            game.Profile.CurrentQuests = [quest];
            // A quest above the town's level is not listed, and one the town already fulfils is
            // finished from the start, so neither offers a way to follow.
            if (!GuideQuests.IsLevelReached(quest) || game.Api.Utils.IsQuestCompleted(quest))
                continue;

            game.Tap("Tasks").Tap("task_show").WaitUntilGone<TaskWindow>();
            // An arrow or any open window counts as having led somewhere; the text names the quest
            // if the wait runs out.
            game.WaitUntil(() => game.IsShown<Arrow>() || WindowsManager.Instance.IsShownAny(), what: $"the way for {prop.Name}");
            // The tap takes the arrow away and the windows are closed, so that what this quest
            // brought up cannot pass for the way of the next one.
            game.Wait(1.5f).Tap(new Vector2(700, 1070));
            WindowsManager.Instance.CloseAllWindows();
        }
    }

    [Fact]
    public void Progress_made_behind_a_window_is_told_once_the_town_is_back()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2"));
        var bubble = game.WaitFor<TaskButtonInfoElement>();
        game.OpenShop();
        foreach (var field in game.Fields.Take(2))
        {
            var corn = ((ProductionBuildingBaseProp)field.Prop).Production.Contracts.Values.First(contract => contract.Name == "Corn");
            game.Scene.StartBuildingContract(field, corn, boxIndex: 0, useMoney: false);
        }

        game.Wait(1);
        // The shop still covers the town, so the progress has to wait; Escape then gives the town
        // back.
        Assert.False(bubble.IsShown);
        game.Press(Key.Escape).WaitUntil(() => bubble.IsShown);

        Assert.True(game.Wait(1.2f).Shows(GuideQuests.ProgressOf(game.Profile.CurrentQuests[0]).Percentage, within: bubble));
        game.Tap("TaskBubble").WaitFor<TaskWindow>();
        game.Wait(1).Press(Key.Escape).Wait(2);
        // Visiting the task window must not leave the bubble up or bring it back.
        Assert.False(bubble.IsShown);
    }

    /// <summary>
    /// Work started in a building's window is told once the window has been closed by its X, and the bubble then stays its
    /// whole time: the HUD and the town coming back as the window goes are no window opening in front of it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1280, 720, "en")]
    public void Work_started_in_a_building_s_window_is_told_for_the_bubble_s_whole_time_once_the_window_is_closed(
        int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.Level(5).Holding(("Wheat", 20), ("Corn", 10)), new Setup { Language = language, ScreenSize = new(width, height) });
        var bubble = game.WaitFor<TaskButtonInfoElement>();
        var mill = game.Open<Factory>("Feed Mill 1");
        game.Drag(mill.Toolbar.Tools.First(tool => ((ContractTool)tool).ContractProp.Name == "Cow Feed"), mill.OrderSlots[0].Background);
        // Makes sure that the drag really started work. Otherwise the hidden bubble just below
        // would prove nothing.
        Assert.IsNotType<IdleProductionBox>(mill.TargetFactory.Production.Box);
        game.Wait(1);
        Assert.False(bubble.IsShown);

        game.Tap("Close", mill);
        var frames = 0;
        // Six seconds of frames, more than the bubble's whole time, are counted one by one. A
        // bubble cut short would fall below 3.6 seconds in all, and one told a second time would
        // go above 3.8.
        for (var frame = 0; frame < 6 / GameLoop.FrameSeconds; frame++, game.Step())
            frames += bubble.IsShown ? 1 : 0;

        Assert.False(mill.IsOpen);
        Assert.InRange(frames * GameLoop.FrameSeconds, 3.6f, 3.8f);
    }

    [Fact]
    public void Progress_is_held_back_while_the_side_buttons_are_put_away()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2"));
        var bubble = game.WaitFor<TaskButtonInfoElement>();
        var chat = WindowsManager.Instance.GetWindowById<MainPanel>(MainPanel.Id)!.ChatButton.Node;
        // No window is open here, so the missing button is the one thing that can hold the bubble
        // back.
        chat.SetActive(false);
        var field = game.Fields[0];
        var corn = ((ProductionBuildingBaseProp)field.Prop).Production.Contracts.Values.First(contract => contract.Name == "Corn");
        game.Scene.StartBuildingContract(field, corn, boxIndex: 0, useMoney: false);

        game.Wait(1.5f);
        Assert.False(bubble.IsShown);
        chat.SetActive(true);
        game.WaitUntil(() => bubble.IsShown);
    }

    [Fact]
    public void Of_two_tasks_that_progress_behind_a_window_the_first_is_told_once_the_town_is_back_and_the_second_is_dropped()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2", "L3_Q3"));
        var bubble = game.WaitFor<TaskButtonInfoElement>();
        game.OpenShop();
        Progress(game, "L3_Q2");
        Progress(game, "L3_Q3");

        game.Wait(1);
        Assert.False(bubble.IsShown);
        game.Press(Key.Escape);

        // Ten seconds leave room for a second bubble after the first, so a single title means that
        // the other notice was dropped and is not merely late.
        Assert.Equal([QuestKit.Text("Guide_1")], Told(game, bubble, seconds: 10));
    }

    [Fact]
    public void A_task_that_progresses_again_while_another_is_told_is_told_once_for_each_time()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2", "L3_Q3"));
        var bubble = game.WaitFor<TaskButtonInfoElement>();
        Progress(game, "L3_Q2");
        game.WaitUntil(() => bubble.IsShown);
        // L3_Q2 moves on while its own bubble is up, which adds no bubble of its own. The two
        // steps of L3_Q3 wait their turn and get one each, hence three titles.
        Progress(game, "L3_Q2");
        Progress(game, "L3_Q3");
        Progress(game, "L3_Q3");

        Assert.Equal([QuestKit.Text("Guide_1"), QuestKit.Text("Guide_3"), QuestKit.Text("Guide_3")], Told(game, bubble, seconds: 12));
    }

    [Fact]
    public void Progress_of_the_task_being_told_refreshes_the_bubble_with_the_share_of_that_task_alone()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2", "L3_Q3"));
        var bubble = game.WaitFor<TaskButtonInfoElement>();
        // A second counted task, so that the whole quest has got less far than the task that moves on.
        var quest = game.Profile.CurrentQuests.Single(each => each.Prop.Name == "L3_Q2");
        var orders = game.Profile.CurrentQuests.Single(each => each.Prop.Name == "L3_Q3").Tasks.OfType<CounterQuestTask>().First();
        // The quest now needs 6 and 3, nine in all, with nothing done yet.
        quest.Tasks.Add(new CounterQuestTask { Prop = orders.Prop, Need = 3 });

        Progress(game, "L3_Q2");
        game.WaitUntil(() => bubble.IsShown).Wait(1.2f);
        // The first notice gives the share of the whole quest: 1 of 9 is 11%, where the task alone
        // would be 1 of 6, or 17%.
        Assert.True(game.Shows("11%", within: bubble));

        Progress(game, "L3_Q2");
        // The refresh gives the share of the task alone: 2 of 6 is 33%, where the whole quest
        // would be 2 of 9, or 22%.
        Assert.True(game.Step().Shows("33%", within: bubble));
        // The bubble that is already up counts as the first title, so one title means that the
        // refresh started no second bubble.
        Assert.Equal([QuestKit.Text("Guide_1")], Told(game, bubble, seconds: 6));
    }

    /// <summary>
    /// With the town's sign brought under the bubble's own place, the bubble stands aside on the screen, its tail still on the
    /// task button, and leaves the sign's words in sight: beside them where they lie under its right end, above them where
    /// they lie under its middle and no place beside the button clears them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en", false)]
    [InlineData(1280, 1024, "ru", false)]
    [InlineData(1024, 768, "en", false)]
    [InlineData(1920, 1080, "ru", false)]
    [InlineData(1280, 720, "en", true)]
    [InlineData(1024, 768, "ru", true)]
    [InlineData(1920, 1080, "ru", true)]
    public void The_bubble_leaves_the_words_on_the_town_s_sign_in_sight(int width, int height, string language, bool underItsMiddle)
    {
        using var game = Playtest.Start(Towns.AfterTutorial.WithQuests("L3_Q2"), new Setup { Language = language, ScreenSize = new(width, height) });
        var bubble = game.WaitFor<TaskButtonInfoElement>();
        var balloon = bubble.Node.Tree().OfType<UiNode>().First(static node => node.Name == "TaskBubble");
        // The tail is the last image under the balloon, so another image added after it would be
        // measured in its place.
        var tail = balloon.GetAllInChildren<Image>().Last().UiNode;
        var button = (UiNode)bubble.Node.Parent!;

        // Bring the sign's words, their start or their middle, over the right end or the middle of where the bubble stands with
        // the sign out of its way.
        var cameras = MainSceneManager.Instance.CameraController;
        // Moves the camera by one screen height, turned from pixels into world units, which takes
        // the sign away from the bubble.
        var away = cameras.Node.Position.XY() - new Vector2(0, height / cameras.MainCamera.PixelsPerUnit);
        cameras.SetPositionImmediately(away);
        var own = Shown(game, bubble, balloon);
        Assert.Null(Billboard.TownWordsOnScreen() is { } seen && seen.Overlaps(own) ? seen : null);
        // The aim is the bubble's centre, or a point an eighth of its width in from the right end:
        // for a bubble from 100 to 500 that is 450.
        var to = underItsMiddle ? own.Center : new Vector2(own.XMax - own.Width / 8, own.Center.Y);
        var words = default(RectF);
        // The words are measured again before every move, so what one move leaves over is made up
        // by the next. Moving the camera towards the words shifts them the other way on the
        // screen.
        for (var move = 0; move < 3; move++, game.Step())
        {
            words = Billboard.TownWordsOnScreen() ?? throw new InvalidOperationException("The sign's words are out of sight.");
            var end = underItsMiddle ? words.Center : new Vector2(words.X, words.Center.Y);
            cameras.SetPositionImmediately(cameras.Node.Position.XY() + (end - to) / cameras.MainCamera.PixelsPerUnit);
        }

        // The test proper needs the words to lie under the bubble's usual place; without that,
        // standing aside would prove nothing.
        Assert.True(words.Overlaps(own), $"The sign's words at {words} are not under the bubble's place {own}.");

        var aside = Shown(game, bubble, balloon);
        Assert.False(aside.Overlaps(words), $"The bubble at {aside}, from {own}, lies over the sign's words at {words}.");
        Assert.True(aside is { X: >= 0, Y: >= 0 } && aside.XMax <= width && aside.YMax <= height, $"The bubble at {aside} leaves the screen.");
        // However far the bubble moves, the middle of its tail has to stay within the button's
        // width.
        Assert.InRange(tail.WorldRect.Center.X, button.WorldRect.X, button.WorldRect.XMax);
        Assert.InRange(tail.WorldRect.Y, button.WorldRect.Center.Y, button.WorldRect.YMax);
    }

    /// <summary>Where a notice's bubble stands once it has swelled.</summary>
    private static RectF Shown(Playtest game, TaskButtonInfoElement bubble, UiNode balloon)
    {
        // The position is reset before the fill, so the place is chosen afresh for where the sign
        // is now. Title and share are the same at both calls, which leaves the place as the one
        // thing to compare.
        bubble.ResetPos();
        bubble.FillWith(QuestKit.Text("Guide_1"), new TaskProgress(5, 8));
        game.WaitUntil(() => bubble.IsShown).Wait(1.5f);
        return balloon.WorldRect;
    }

    private static void Progress(Playtest game, string quest)
    {
        var current = game.Profile.CurrentQuests.Single(each => each.Prop.Name == quest);
        var task = current.Tasks.OfType<CounterQuestTask>().First();
        // The count goes up before the event is sent, so that listeners read the new value from
        // the task. Nothing stops it at the need.
        task.Current++;
        game.Api.Messenger.InvokeCounterQuestTaskProgressChanged(game.City, new() { Quest = current, Task = task });
    }

    /// <summary>The title of each bubble that is up or swells up within the time, in turn.</summary>
    private static List<string> Told(Playtest game, TaskButtonInfoElement bubble, float seconds)
    {
        // Starting from false makes a bubble that is already up count as a new one.
        var (told, wasShown) = (new List<string>(), false);
        for (var frame = 0; frame < seconds / GameLoop.FrameSeconds; frame++, game.Step())
        {
            // Only the change from hidden to shown adds a title. Three more frames pass before the
            // texts are read, and the one ending in a percent sign is the share and not the title.
            if (bubble.IsShown && !wasShown)
                told.Add(game.Step(3).VisibleTexts(bubble).First(text => !text.EndsWith('%')));
            wasShown = bubble.IsShown;
        }

        return told;
    }

    /// <summary>
    /// Sorted by place among the siblings, since the search itself need not return the rows as they
    /// stand on screen.
    /// </summary>
    private static IEnumerable<string?> Rows() =>
        Playtest.All<TaskElement>().OrderBy(row => row.Node.SiblingIndex).Select(row => row.CurrentQuest?.Prop.Name);
}
