/*
 * Plays what the mayor's town hall offers: achievements with their marker, rows and cards, and the
 * choice of an avatar. Played, Deserving and Reached prepare towns whose achievement counters
 * stand at a chosen level, and Target reads the count such a level needs from the config. Tests
 * that depend on what happens within one frame open the avatars window and click its cells
 * directly, since taps let time pass. The methods marked Gallery bring the game to a view to be
 * pictured, each from the town it names.
 */
using System.Reflection;
using Hollowmere.Playtests.Settings;

namespace Hollowmere.Playtests.Questing;

public sealed class MayorTests
{
    private const AchievementType Orders = AchievementType.CustomerServicePro;

    /// <summary>
    /// The count reaches level 4 and that level is marked as rewarded, so nothing is left to
    /// collect for Orders. Being a property, it builds a new town at each use.
    /// </summary>
    private static Town Played => Towns.Level(12).With(town =>
    {
        town.Utils.SetAchievementAccumulatedCounter(Orders, Target(Orders, 4), MessengerMode.Notify);
        town.Utils.SetAchievementRewardedLevel(Orders, 4);
    });

    /// <summary>
    /// Level 1 is reached but not rewarded, so a reward for Orders is waiting.
    /// </summary>
    private static Town Deserving => Reached(Orders);

    [Fact]
    public void The_marker_leads_to_a_waiting_reward_which_is_paid_once()
    {
        // A Time of 0 means no limit. The achievement must have none, since the town hall does not
        // announce levels won against the clock.
        var last = Towns.Config.Achievements.Values.Last(prop => prop.Levels[1].Time == 0);
        using var game = Playtest.Start(Reached(last.Type));
        // Worked out before the reward is collected, while the profile still holds the old cash.
        var expected = game.Profile.Cash + last.Levels[1].Rewards.OfType<CashReward>().Sum(reward => reward.Cash);
        game.Reach(game.Building("Town Hall"));

        // Keeps what Reach returns, so that both taps below go to the same button although the
        // first one already collects the reward.
        var button = game.Reach(game.Tap("AchievementMarker").Wait(1).Control("task_collect"));
        game.Tap(button).Tap(button).WaitUntilGone<MayorWindow>().Rest();

        Assert.Equal(expected, game.ServerProfile.Cash);
        // A second payment would show in the cash above, and a second level in this count.
        Assert.Equal(1, game.ServerProfile.Achievements.Rewarded[last.Type]);
        Assert.DoesNotContain(Playtest.All<Button>(), each => each.Node.Name == "AchievementMarker");
    }

    [Fact]
    public void A_marker_that_finds_no_town_hall_says_so_and_still_shows()
    {
        var last = Towns.Config.Achievements.Values.Last(prop => prop.Levels[1].Time == 0);
        // Launch comes before the wait for the town, so the expected error is announced before it
        // can be raised.
        using var game = Playtest.Launch(Reached(last.Type).With(town =>
            town.Profile.City.Buildings.Remove(town.Profile.City.FindBuilding(BuildingNames.TownHall)!)));
        game.ExpectError("The achievement marker found no town hall to stand over").WaitForTown();

        game.WaitUntil(() => Playtest.All<Button>().Any(each => each.Node.Name == "AchievementMarker"));
    }

    [Fact]
    public void A_level_won_against_the_clock_waits_in_the_window_beside_its_stars_but_the_town_hall_does_not_announce_it()
    {
        const AchievementType sale = AchievementType.FinalSale;
        // Level 2 is won while 1 is the last one rewarded, so one reward waits. The three counts
        // of the limited counter are progress towards level 3.
        using var game = Playtest.Start(Towns.AfterTutorial.With(town =>
        {
            town.Profile.Achievements.Levels[sale] = 2;
            town.Utils.SetAchievementRewardedLevel(sale, 1);
            town.Utils.IncAchievementTimeLimitedCounter(sale, town.Profile.Time, 3, MessengerMode.Notify);
        }));
        // The hall is brought into reach first, so that a marker over it would have had its chance
        // to appear.
        game.Reach(game.Building("Town Hall"));
        game.Wait(1);
        Assert.DoesNotContain(Playtest.All<Button>(), each => each.Node.Name == "AchievementMarker");

        var window = game.TapBuilding("Town Hall").Tap("mayor_achievements").WaitFor<MayorWindow>();
        var row = Playtest.All<UIAchievementsUnlockElement>(window).Single(each => each.AchievementType == sale);
        Assert.True(row.HasReward);
        // The bar already counts towards level 3 although the reward for level 2 is still waiting.
        Assert.Contains($"3/{Target(sale, 3)}", game.VisibleTexts(row));
        // One star is shown: the level that was rewarded, not the two that were won.
        Assert.Single(Playtest.All<Image>(Assert.Single(Playtest.All<AchievementStars>(row))));
        Assert.NotNull(game.Control("task_collect", row));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void An_achievement_s_description_of_one_or_two_lines_stands_clear_above_its_bar(string language)
    {
        using var game = Playtest.Start(Played, new Setup { ScreenSize = new(1280, 720), Language = language });
        var window = game.TapBuilding("Town Hall").Tap("mayor_achievements").WaitFor<MayorWindow>();
        game.Wait(0.5f);

        var rows = Playtest.All<UIAchievementsUnlockElement>(window).Where(row => row.Node.ActiveInScene).ToList();
        // Makes sure that a description of two lines is among the rows; without one, the check
        // below would prove too little.
        Assert.Contains(rows, row => Part<Label>(row, "_description").LineCount == 2);
        // Rectangles are measured in screen pixels. Dividing by the canvas scale gives canvas
        // units, in which the gap of 8 is meant.
        var canvas = window.Node.GetInParent<Canvas>()!.Scale;
        // Y grows upwards, so the gap runs from the bar's top to the text's bottom. With a scale
        // of 2, a text ending at 116 above a bar ending at 100 is 8 units clear and passes; at 112
        // it is 6 and is listed. A failure thus prints the offending descriptions.
        Assert.Empty(rows.Select(row => (Part<Label>(row, "_description"), Part<ProgressBar>(row, "_slider").UiNode.WorldRect))
            .Where(row => (row.Item1.UiNode.WorldRect.Y - row.WorldRect.YMax) / canvas < 8)
            .Select(row => $"{row.Item1.Text} ends {(row.Item1.UiNode.WorldRect.Y - row.WorldRect.YMax) / canvas:0.#} above its bar"));
    }

    /// <summary>
    /// Reads a private field by its name. Renaming the field does not break the build; the lookup
    /// then gives null and the test fails when it runs.
    /// </summary>
    private static T Part<T>(UIAchievementsUnlockElement row, string field) =>
        (T)typeof(UIAchievementsUnlockElement).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(row)!;

    [Fact]
    public void A_chosen_avatar_reaches_the_server()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var window = game.TapBuilding("Town Hall").Tap("Avatar").WaitFor<AvatarsWindow>();
        // The avatar worn is the one selected on opening, so there is nothing to apply yet.
        Assert.False(game.Shows("Choose"));
        var item = Playtest.All<AvatarItem>(window)[5];

        game.Wait(1).Tap(item).Tap("avatars_apply").Rest();

        // Compares the avatar that the server holds with the cell tapped, so the choice must have
        // travelled beyond the client.
        Assert.Equal(item.Prop!.Id, Assert.IsType<GameAvatar>(game.ServerProfile.Avatar).Prop.Id);
        Assert.False(game.Shows("Choose"));
    }

    [Fact]
    public void An_avatar_that_no_cell_holds_offers_no_apply_until_a_cell_is_chosen()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Set before the window opens, so the window finds no cell that matches what the player
        // wears.
        game.Profile.Avatar = new SocialAvatar { PhotoUrl = "http://127.0.0.1:9/photo.png" };
        var window = game.TapBuilding("Town Hall").Tap("Avatar").WaitFor<AvatarsWindow>();

        Assert.False(game.Wait(1).Shows("Choose"));
        Assert.True(game.Tap(Playtest.All<AvatarItem>(window)[1]).Shows("Choose"));
    }

    [Fact]
    public void The_social_photo_lands_on_the_preview_even_when_another_avatar_was_chosen_before_it_came()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Dev = true }).OpenSettings();
        game.Tap("Facebook").WaitUntil(() => game.Root.FacebookAPI.IsLoggedIn).Press(Key.Escape).Rest();
        // Opened by a direct call, so no frame passes before the two clicks below.
        var window = (AvatarsWindow)WindowsManager.Instance.ShowByUID(AvatarsWindow.Id)!;
        var cells = Playtest.All<AvatarItem>(window);
        // The social cell is the one without a Prop, as it stands for no avatar from the config.
        var (social, other) = (cells.Single(cell => cell.Prop is null), cells[5]);

        // Both within the frame in which the window opens: the social network answers in the next.
        social.ClickAvatar();
        other.ClickAvatar();
        // Three frames give the network's answer time to come after the other avatar was chosen.
        game.Step(3);
        // The preview is the one avatar picture in the window that lies outside the cells.
        var preview = Playtest.All<Image>(window).Single(image =>
            image.Node.GetInParent<AvatarItem>() is null && image.Sprite?.Name.StartsWith("Avatars/", StringComparison.Ordinal) == true);
        // The photo asked for first still takes over the preview from the avatar clicked after it.
        // In this game the photo shown is the default avatar's picture.
        Assert.Equal(game.Config.Constants.DefaultAvatar.AssetLink.Path, preview.Sprite!.Name);
        Assert.True(game.Shows("Choose"));
    }

    [Fact]
    public void The_avatar_worn_is_offered_by_what_the_player_wears_and_the_social_photo_is_worn_once_the_network_has_answered()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Dev = true }).OpenSettings();
        game.Tap("Facebook").WaitUntil(() => game.Root.FacebookAPI.IsLoggedIn).Press(Key.Escape).Rest();
        var window = (AvatarsWindow)WindowsManager.Instance.ShowByUID(AvatarsWindow.Id)!;
        var cells = Playtest.All<AvatarItem>(window);
        // The social cell's Prop is null, so its missing Id cannot match the Id of the avatar
        // worn.
        var worn = cells.Single(cell => cell.Prop?.Id == Assert.IsType<GameAvatar>(game.Profile.Avatar).Prop.Id);
        var social = cells.Single(cell => cell.Prop is null);
        var other = cells.First(cell => cell != worn && cell != social);

        // Within the frame in which the window opens: the social network answers in a later one.
        social.ClickAvatar();
        // ApplyAvatar is private and is called by reflection, because tapping the button would let
        // frames pass and the network answer.
        typeof(AvatarsWindow).GetMethod("ApplyAvatar", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(window, null);
        Assert.False(game.Shows("Choose"));
        other.ClickAvatar();
        // The photo is applied but not yet worn, so the profile still holds the old avatar, and
        // choosing that one offers nothing.
        worn.ClickAvatar();
        Assert.False(game.Shows("Choose"));

        // From here on the player wears the photo, so the same cell that offered nothing before
        // must now offer to be chosen.
        game.WaitUntil(() => game.Profile.Avatar is SocialAvatar);
        other.ClickAvatar();
        worn.ClickAvatar();
        Assert.True(game.Shows("Choose"));
    }

    [Fact]
    public void A_social_photo_applied_is_worn_and_sent_though_its_picture_is_asked_for_again_before_the_network_answers()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Dev = true }).OpenSettings();
        game.Tap("Facebook").WaitUntil(() => game.Root.FacebookAPI.IsLoggedIn).Press(Key.Escape).Rest();
        var window = (AvatarsWindow)WindowsManager.Instance.ShowByUID(AvatarsWindow.Id)!;
        var cells = Playtest.All<AvatarItem>(window);
        var social = cells.Single(cell => cell.Prop is null);

        // All within one frame: the social network answers in a later one.
        social.ClickAvatar();
        typeof(AvatarsWindow).GetMethod("ApplyAvatar", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(window, null);
        // Leaving the social cell and coming back asks for the picture a second time while the
        // first request is open. The apply made before must survive that.
        cells.First(cell => cell != social).ClickAvatar();
        social.ClickAvatar();

        // Waits for the client and the server alike: the photo has to be worn and also sent.
        game.WaitUntil(() => game.Profile.Avatar is SocialAvatar && game.ServerProfile.Avatar is SocialAvatar);
    }

    [Fact]
    public void A_completed_achievement_shows_no_reward_and_a_reopened_window_shows_none_either()
    {
        using var game = Playtest.Start(Played);
        // Opens the window from the town and looks at the row for Orders. Calling it twice tests
        // the first opening and the reopening in the same way.
        bool ShowsAReward()
        {
            var window = game.TapBuilding("Town Hall").Tap("mayor_achievements").WaitFor<MayorWindow>();
            var row = Playtest.All<UIAchievementsUnlockElement>(window).Single(each => each.AchievementType == Orders);
            // A reward block that exists but is hidden does not count.
            return Playtest.All<IconAmount>(row).Any(block => block.Node.ActiveInScene);
        }

        Assert.False(ShowsAReward());
        game.Press(Key.Escape).WaitUntilGone<MayorWindow>();
        Assert.False(ShowsAReward());
    }

    [Fact]
    public void A_card_is_new_once_for_each_level_and_opens_the_achievements()
    {
        using var game = Playtest.Start(Deserving);
        var card = UIRoot.Instance.Root.AddChild(AchievementElement.Create(600).Node).Require<AchievementElement>();

        // Setting the card also records the level as seen, so the first call finds it new and the
        // second, for the same level, finds it viewed.
        card.Set(game.Config.Achievements[Orders]);
        Assert.False(card.IsViewed);
        card.Set(game.Config.Achievements[Orders]);
        Assert.True(card.IsViewed);

        // The window has to open on the achievements instead of the profile tab.
        Assert.False(game.Tap(card).WaitFor<MayorWindow>().IsProfileActiveTab);
    }

    [Fact]
    public void A_card_tapped_below_the_mayor_s_level_names_the_level_at_the_whole_pixel_middle_of_the_screen()
    {
        // The town is at level 5, one below the 6 that the message must name. Half of 1281 by 721
        // is 640.5 by 360.5, so the message belongs at 640, 360.
        using var game = Playtest.Start(Towns.Level(5), new Setup { ScreenSize = new(1281, 721) });
        var card = UIRoot.Instance.Root.AddChild(AchievementElement.Create(600).Node).Require<AchievementElement>();
        card.Set(game.Config.Achievements[Orders]);
        var errors = new List<WorldErrorEventArgs>();
        EventMessenger.Instance.WorldError.Add((_, error) => errors.Add(error));

        game.Tap(card).Rest();

        var error = Assert.Single(errors);
        Assert.Contains("6", error.Tooltip);
        Assert.Equal(new Vector3(640, 360, 0), error.CanvasPosition);
        // The tap must end in the message alone, with the mayor's window still closed.
        Assert.False(WindowsManager.Instance.GetWindowById<MayorWindow>(MayorWindow.Id)!.IsOpen);
    }

    [Gallery("Mayor", Town = nameof(Played))]
    private static void Profile(Playtest game) => game.TapBuilding("Town Hall").WaitFor<MayorWindow>();

    /// <summary>
    /// nameof ties the picture to the property of this class, so renaming the town carries over.
    /// </summary>
    [Gallery("Mayor-achievements", Town = nameof(Played))]
    private static void Achievements(Playtest game) => game.TapBuilding("Town Hall").Tap("mayor_achievements");

    [Gallery("AvatarsWindow")]
    private static void Avatars(Playtest game)
    {
        var window = game.TapBuilding("Town Hall").Tap("Avatar").WaitFor<AvatarsWindow>();
        // Another cell is chosen so that the picture includes the button to apply it.
        game.Wait(1).Tap(Playtest.All<AvatarItem>(window)[5]);
    }

    /// <summary>
    /// The marker appears just when a reward waits, so this view needs Deserving instead of Played.
    /// </summary>
    [Gallery("PlayerCity-achievement", Town = nameof(Deserving))]
    private static void Marker(Playtest game) => game.LookAt(game.Building("Town Hall").Point);

    /// <summary>
    /// Reads the config, so the tests follow when the counts needed are changed there.
    /// </summary>
    private static int Target(AchievementType type, int level) => Towns.Config.Achievements[type].Levels[level].Counter;

    /// <summary>
    /// Sets the count exactly to what level 1 needs and leaves the rewarded level alone, so the
    /// reward is waiting when the game starts.
    /// </summary>
    private static Town Reached(AchievementType type) =>
        Towns.AfterTutorial.With(town => town.Utils.SetAchievementAccumulatedCounter(type, Target(type, 1), MessengerMode.Notify));
}
