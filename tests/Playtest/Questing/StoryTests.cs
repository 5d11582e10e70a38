/*
 * Plays the story quests through SpaceCompanyWindow: asking the way, handing goods over, paying
 * for what is missing, and the dialogue that follows. The towns at the top place one main quest by
 * name, and MainQuest, HandedOver and Wanted read its requirements back from the profile. Most
 * tests open the window with the "Quests" button, tap "space_proceed" or "space_complete", and
 * then compare the client's or the server's profile with sums taken beforehand. Two tests serve an
 * altered story file to get requirements that the embedded one lacks.
 */
using Hollowmere.Client.Features.SpaceCompany;
using Hollowmere.Client.Tutorial.Dialogues;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Questing;

public sealed class StoryTests
{
    private static Town Fresh => Towns.Bare(12);

    private static Town Building => Fresh.WithQuests("BuildCanteen");

    /// <summary>
    /// Stocks the first wanted material in full and leaves the others as they are, so part of the
    /// order is still missing. WithQuests has to come first, because Wanted looks the quest up
    /// among the current ones.
    /// </summary>
    private static Town HandOver => Fresh.WithQuests("FeedTheCrew").With(town =>
        town.Utils.AddProduct(Wanted(town.Profile)[0].Material, Wanted(town.Profile)[0].Count));

    [Fact]
    public void Asking_the_way_has_the_scientist_speak_and_points_at_the_place_until_the_map_is_clicked()
    {
        using var game = Playtest.Start(Fresh);

        game.Tap("Quests").Tap("space_proceed").WaitUntilGone<SpaceCompanyWindow>();
        Assert.Contains(Playtest.All<Label>(), label => label.Text.StartsWith("A storm blew", StringComparison.Ordinal));
        game.Tap("dialog_continue").WaitUntilGone<MultyDialogCharacterPopup>().Wait(1);

        // The place is worked out apart from the arrow: the grid point is turned into a world
        // position, raised by 1.8 and projected to pixels. The arrow may stand at most 2 pixels
        // from it.
        var tip = Playtest.PixelOf(new Point(30, 75).Get3DPosition() + new Vector3(0, 1.8f, 0));
        Assert.True(Screen.Area.Contains(tip));
        Assert.InRange(Vector2.Distance(tip, game.WaitFor<Arrow>().Node.Position.XY()), 0, 2);
        game.Tap(new Vector2(500, 500)).WaitUntilGone<Arrow>();
    }

    [Fact]
    public void Clearing_the_mast_finishes_the_first_quest_and_brings_the_next()
    {
        using var game = Playtest.Start(Fresh);
        var mast = game.City.Expansions[new Point(30, 75)]!;

        game.TapPlot(mast).Tap("Start").WaitUntilGone<ExpansionWindow>();
        Assert.Equal(QuestStatus.InProgress, SpaceCompanyWindow.GetQuestStatus(MainQuest(game)));
        List<string> logged = [];
        // A named local function gives one handler that can be both added and removed.
        void Note(LogEntry entry) => logged.Add(entry.Message);
        Log.Written += Note;
        try
        {
            game.Skip(TimeSpan.FromHours(2)).Tap("OpenLand").Tap("Quests").Tap("space_complete").Tap("dialog_continue").Rest();
        }
        finally
        {
            // Log.Written outlives this test, so the handler is taken off even when a step above
            // fails.
            Log.Written -= Note;
        }

        // The quest selected once the finished one has gone is named in the log.
        Assert.Contains("BuildRocketSign", logged);
        Assert.Contains(game.ServerProfile.CurrentQuests, quest => quest.Prop.Name == "BuildRocketSign");
        // Opened land leaves the server's map of expansions, which then yields null for that
        // point.
        Assert.Null(game.ServerProfile.City.Expansions[mast.Point]);
    }

    [Fact]
    public void The_last_quest_of_a_chapter_is_paid_once_and_opens_the_next_chapter()
    {
        using var game = Playtest.Start(Towns.Level(12).WithQuests("RaisePopulation"));
        var quest = MainQuest(game).Prop;
        // Added up before the button is tapped, since afterwards the cash already holds the
        // reward.
        var expected = game.Profile.Cash + quest.Rewards.OfType<CashReward>().Single().Cash;

        var button = game.Reach(game.Tap("Quests").Wait(1).Control("space_complete"));
        // The second tap lands on the same button straight after the first. Were it taken as a new
        // claim, the cash would be over by one reward and the counter below would read 2.
        game.Tap(button).Tap(button).Tap("dialog_continue").Rest();

        Assert.Equal(expected, game.ServerProfile.Cash);
        Assert.Equal(1, game.Root.CustomSettingsSaver.GetInt(UserCustomSettingsKeys.STORE_LINE_QUESTS_COUNTER));
        Assert.Contains(game.ServerProfile.CurrentQuests, each => each.Prop.Name == "BuildWorkshopOne");
    }

    [Fact]
    public void Too_few_people_are_pointed_out_on_the_counter()
    {
        // The bare town has fewer than the 120 people asked for, so the quest offers the way. The
        // Level(12) town in the test above meets the same quest and can complete it at once.
        using var game = Playtest.Start(Fresh.WithQuests("RaisePopulation"));

        game.Tap("Quests").WaitForText($"{game.City.Population}/120").Tap("space_proceed");
        game.Tap("dialog_continue").WaitUntilGone<MultyDialogCharacterPopup>();

        Assert.True(game.IsShown<Arrow>());
        game.Tap(new Vector2(500, 500)).WaitUntilGone<Arrow>();
    }

    [Fact]
    public void Only_the_missing_goods_are_bought_and_at_the_price_shown()
    {
        using var game = Playtest.Start(HandOver.With(town => town.Profile.Cash = 500));
        var quest = MainQuest(game).Prop;
        // Asks the rules for the price before the offer opens, from the same stock. With a price
        // of 40 and a reward of 5, say, 465 of the 500 would be left.
        game.Api.Utils.CanPassProfileRequirementsUsingMoney(Wanted(game.Profile), out var price);

        var offer = game.Tap("Quests").Tap("space_proceed").Tap("dialog_continue").WaitFor<MaterialRequirementPopup>();
        game.Tap(Playtest.All<ActionButton>(offer).Single()).WaitFor<MultyDialogCharacterPopup>();

        // Rest comes before the server's profile is read, so that the purchase has arrived there.
        Assert.Equal(500 - price + quest.Rewards.OfType<CashReward>().Single().Cash, game.Rest().ServerProfile.Cash);
        Assert.Contains(game.ServerProfile.CompletedQuests, each => each.Name == "FeedTheCrew");
    }

    /// <remarks>Coins that come in while the offer waits leave the purchase as it was priced.</remarks>
    [Fact]
    public void Coins_missing_for_a_quest_are_bought_as_many_as_the_offer_priced()
    {
        var files = ServerContent.ReadEmbeddedFiles();
        var story = files["config/quests/story.xml"];
        // The cut runs from the first entry for product 29 to the end of the requirements that
        // follow the name FeedTheCrew, so that entry has to be the quest's own. A text that is not
        // found gives -1, and the cut throws instead of serving a spoilt file.
        var (start, end) = (story.IndexOf("<materialRequirement productId=\"29\"", StringComparison.Ordinal),
            story.IndexOf("</requirements>", story.IndexOf("name=\"FeedTheCrew\"", StringComparison.Ordinal), StringComparison.Ordinal));
        files["config/quests/story.xml"] = story[..start] + "<coinsRequirement coins=\"5000\" />" + story[end..];
        var setup = new Setup { Server = options => options with { Content = new ServerContent(files) } };
        using var game = Playtest.Start(Fresh.WithQuests("FeedTheCrew").With(town => (town.Profile.Coins, town.Profile.Cash) = (4000, 500)), setup);
        // The town has 4000 of the 5000 coins, so the offer should price the missing 1000.
        var (price, rewards) = (game.Api.Utils.GetCoinsPrice(1000), MainQuest(game).Prop.Rewards);

        var offer = game.Tap("Quests").Tap("space_proceed").Tap("dialog_continue").WaitFor<AcceleratePopup>(popup => popup.IsOpen);
        // The coins added next exist on the client alone, so its profile no longer matches the
        // server's.
        game.ComparesWithServer = false;
        game.Profile.Coins += 300;
        game.Tap("Action", within: offer);

        // By the client's count, 4000 and 300 are joined by the 1000 bought, and 5000 are handed
        // over, which leaves 300 plus the reward. Buying only what was still missing, 700, would
        // leave no coins but the reward.
        Assert.Equal(
            (500 - price + rewards.OfType<CashReward>().Single().Cash, 300 + rewards.OfType<CoinsReward>().Single().Coins),
            (game.Profile.Cash, game.Profile.Coins));
        Assert.Contains(game.ServerProfile.CompletedQuests, each => each.Name == "FeedTheCrew");
    }

    [Fact]
    public void The_rows_come_from_shared_pools_that_the_first_showing_fills_and_later_showings_reuse()
    {
        using var game = Playtest.Start(HandOver);
        // Shown or resting, beside the rows on screen.
        static int Ready<T>(SpaceCompanyWindow window) where T : Component =>
            Playtest.All<T>(window)[0].Node.Parent!.GetAllInChildren<T>(includeInactive: true).Count;
        int[] Rows(SpaceCompanyWindow window) => [Ready<QuestUiItem>(window), Ready<QuestProgressItem>(window), Ready<QuestRewardItem>(window)];

        var window = game.Tap("Quests").WaitFor<SpaceCompanyWindow>();
        Assert.Equal([10, 3, 3], Rows(window));
        Assert.Single(Playtest.All<QuestUiItem>(window));

        game.Tap(window.Frame.CloseButton).WaitUntilGone<SpaceCompanyWindow>();
        window = game.Tap("Quests").WaitFor<SpaceCompanyWindow>();
        // The same counts as after the first showing mean that no row was made anew; a pool that
        // was filled again would have grown.
        Assert.Equal([10, 3, 3], Rows(window));
        Assert.Equal(3, Playtest.All<QuestProgressItem>(window).Count);
    }

    [Fact]
    public void A_hand_over_requirement_of_another_kind_still_takes_a_row()
    {
        var files = ServerContent.ReadEmbeddedFiles();
        // Replace changes nothing when the text is absent. The type check on the last requirement
        // below would catch that before the rows are counted.
        files["config/quests/story.xml"] = files["config/quests/story.xml"].Replace(
            "<materialRequirement productId=\"41\" count=\"3\" />",
            "<materialRequirement productId=\"41\" count=\"3\" /><playerLevelRequirement level=\"1\" />",
            StringComparison.Ordinal);
        var setup = new Setup { Server = options => options with { Content = new ServerContent(files) } };
        using var game = Playtest.Start(HandOver, setup);

        var window = game.Tap("Quests").WaitFor<SpaceCompanyWindow>();

        Assert.IsType<PlayerLevelRequirement>(HandedOver(game.Profile)[^1]);
        // Three rows for goods and one for the level.
        Assert.Equal(4, Playtest.All<QuestProgressItem>(window).Count);
    }

    [Fact]
    public void The_last_quest_keeps_its_details_and_its_button_on_screen_until_the_scientist_speaks()
    {
        using var game = Playtest.Start(Towns.Level(30).WithQuests("FinishRocket").With(town =>
        {
            LandTowns.Add(town, "AreaOfAstronauts4", new Point(40, 40));
            // Leaves the town one point short of its next level, so that completing the quest
            // brings the level-up window over this one.
            town.Utils.AddXp(town.Utils.GetXpToNextLevel() - 1, MessengerMode.DontNotify);
        }));
        var window = game.Tap("Quests").WaitFor<SpaceCompanyWindow>();

        game.Tap("space_complete").WaitFor<LevelupWindow>();

        // The completed quest has already left the list, yet the window beneath the level-up keeps
        // its button.
        Assert.Equal((true, true), (window.IsOpen, window.CompleteButton.Node.Active));
        Assert.Empty(window.ActiveQuestItems);
    }

    [Fact]
    public void The_scientist_still_speaks_after_the_level_up_when_the_window_was_closed_beneath_it()
    {
        using var game = Playtest.Start(Towns.Level(30).WithQuests("FinishRocket").With(town =>
        {
            LandTowns.Add(town, "AreaOfAstronauts4", new Point(40, 40));
            town.Utils.AddXp(town.Utils.GetXpToNextLevel() - 1, MessengerMode.DontNotify);
        }));
        var window = game.Tap("Quests").WaitFor<SpaceCompanyWindow>();
        game.Tap("space_complete").WaitFor<LevelupWindow>();

        // The window has to be fully closed before the level-up is dismissed, so that the dialogue
        // cannot lean on it.
        window.Hide();
        game.WaitUntil(() => window.WindowState == WindowState.Closed).Tap("level_up_ok").WaitUntilGone<LevelupWindow>();

        game.WaitFor<MultyDialogCharacterPopup>();
    }

    /// <remarks>A lesson that the new level brings closes the windows as well.</remarks>
    [Fact]
    public void The_scientist_speaks_of_the_next_quest_and_not_of_the_story_s_end_when_the_window_was_closed_beneath_the_level_up()
    {
        using var game = Playtest.Start(Towns.Level(12).WithQuests("RaisePopulation").With(town =>
            town.Utils.AddXp(town.Utils.GetXpToNextLevel() - 1, MessengerMode.DontNotify)));
        var window = game.Tap("Quests").WaitFor<SpaceCompanyWindow>();
        game.Tap("space_complete").WaitFor<LevelupWindow>();

        window.Hide();
        game.WaitUntil(() => window.WindowState == WindowState.Closed).Tap("level_up_ok").WaitUntilGone<LevelupWindow>();

        var words = game.WaitFor<MultyDialogCharacterPopup>().RequireContent<MultyDialogCharacterPopupContent>().Dialogs;
        // Comparing the whole list also rules out a further line, such as one that closes the
        // story.
        Assert.Equal([Localization.GetLocalizedString("RaisePopulation_PostCharacterDialog_1", LangSection.Quests)], words);
        Assert.Contains(game.Profile.CurrentQuests, quest => quest.Prop.Name == "BuildWorkshopOne");
    }

    [Fact]
    public void A_quest_to_clear_land_shows_the_picture_of_clearing_whatever_stands_there()
    {
        using var game = Playtest.Start(Fresh);

        var window = game.Tap("Quests").WaitFor<SpaceCompanyWindow>();

        Assert.Contains(Playtest.All<Image>(window), image => image.Sprite == Sprites.Get("Icons/Tree"));
    }

    [Fact]
    public void A_quest_to_hand_over_goods_shows_no_picture_of_its_own()
    {
        using var game = Playtest.Start(HandOver);

        var window = game.Tap("Quests").WaitFor<SpaceCompanyWindow>();

        Assert.DoesNotContain(Playtest.All<Image>(window), image => image.Sprite is null);
    }

    /// <summary>
    /// The gallery lines share this one method and differ in the town they name. The names are
    /// taken with nameof, so renaming a property without them does not compile.
    /// </summary>
    [Gallery("QuestsWindow", Town = nameof(Building))]
    [Gallery("QuestsWindow-goods", Town = nameof(HandOver))]
    [Gallery("QuestsWindow-land", Town = nameof(Fresh))]
    private static void Open(Playtest game) => game.Tap("Quests").WaitFor<SpaceCompanyWindow>();

    /// <summary>
    /// Single throws when no main quest is current or when there are two, so a town used here has
    /// to hold exactly one.
    /// </summary>
    private static Quest MainQuest(Playtest game) => game.Profile.CurrentQuests.Single(quest => quest.Prop.QuestType == QuestType.Main);

    private static List<MaterialRequirement> Wanted(UserProfile profile) => [.. HandedOver(profile).OfType<MaterialRequirement>()];

    /// <summary>
    /// Works only while FeedTheCrew is current and has hand-over tasks alone, since Cast throws on
    /// another kind. The requirements keep the order of the config, on which the uses of the first
    /// and the last one rest.
    /// </summary>
    private static List<ProfileRequirementBase> HandedOver(UserProfile profile) =>
    [
        .. profile.CurrentQuests.Single(quest => quest.Prop.Name == "FeedTheCrew").Prop.Tasks.Values
            .Cast<GiveMeSomethingQuestTaskProp>().SelectMany(task => task.Requirements),
    ];
}
