/*
 * Plays the daily quest from its window: collecting the tasks' gifts and the day's own gift, going
 * on to the next day, and showing rows, tooltips and the bubble over the button. A claim is made
 * when its gift closes, so several tests change the quest while a RewardPopup is open and then
 * check whether the claim went through. The results of claims are read from the server's profile,
 * mostly after Rest, while the client's profile is what the tests change by hand.
 */
using Hollowmere.Client.Features.DailyQuests;
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Playtests.Questing;

public sealed class DailyQuestTests
{
    [Fact]
    public void A_finished_day_pays_its_tasks_and_its_gift_and_the_next_day_goes_on_with_the_streak()
    {
        using var game = Playtest.Start(QuestTowns.DailyDone);
        var quest = game.Profile.DailyQuest!;
        // Adds the coins of the tasks to those of the day's own gift. Rewards of other kinds are
        // passed over.
        var coins = quest.Tasks.SelectMany(task => task.Rewards).Concat(quest.Rewards).OfType<CoinsReward>().Sum(reward => reward.Coins);
        // Taken before the first claim, because the claims raise the profile's coins.
        var expected = game.Profile.Coins + coins;
        game.Tap("Tasks");

        // One round for each task: "task_collect" is found by name, so each tap reaches a gift
        // that is still waiting.
        foreach (var _ in quest.Tasks)
            game.Tap("task_collect").OpenGift();
        game.Tap("daily_claim").OpenGift().WaitForText("That's all for today").Rest();
        Assert.Equal(expected, game.ServerProfile.Coins);

        // The new day shows 0/3 with three fresh rows, while the count of days goes on to 3
        // instead of starting over.
        game.Skip(TimeSpan.FromDays(1)).WaitForText("0/3").Rest();
        Assert.Equal(3, game.ServerProfile.DailyQuestDays);
        Assert.Equal(3, Playtest.All<DailyEventElement>().Count);
    }

    [Fact]
    public void The_day_s_rewards_fly_from_the_whole_pixel_middle_of_an_odd_sized_screen()
    {
        // Half of 1281 by 721 is 640.5 by 360.5, so the rewards must start from 640, 360 and not
        // from half a pixel.
        using var game = Playtest.Start(QuestTowns.DailyDone, new Setup { ScreenSize = new(1281, 721) });
        var quest = game.Profile.DailyQuest!;
        var flights = new List<RewardTakeEventArgs>();
        EventMessenger.Instance.RewardTaked.Add((_, flight) => flights.Add(flight));
        game.Tap("Tasks");

        foreach (var _ in quest.Tasks)
            game.Tap("task_collect").OpenGift();
        game.Tap("daily_claim").OpenGift().WaitForText("That's all for today").Rest();

        // One flight for each task's gift and one more for the day's.
        Assert.Equal(quest.Tasks.Count + 1, flights.Count);
        Assert.All(flights, flight => Assert.Equal(new Vector2(640, 360), flight.CanvasPosition));
    }

    /// <summary>A task counts as done by its count; a rewarded one stored with a count short of its need counts as open.</summary>
    [Theory]
    [InlineData(0, "2/3")]
    [InlineData(1, "1/3")]
    public void The_window_counts_the_tasks_whose_count_is_reached_and_lists_those_not_rewarded(int shortOfNeed, string expected)
    {
        using var game = Playtest.Start(QuestTowns.DailyDone.With(town =>
        {
            // The first task is rewarded, the second stays done and the third is set back to zero.
            // With the first at its need, two counts are reached, "2/3"; one short of it, just the
            // second is, "1/3". The first is off the list in both cases, which leaves two rows.
            var tasks = town.Profile.DailyQuest!.Tasks.Cast<CounterTask>().ToList();
            (tasks[0].IsRewarded, tasks[0].Current) = (true, tasks[0].Need - shortOfNeed);
            tasks[2].Current = 0;
        }));

        var window = game.Tap("Tasks").WaitFor<DailyEventWindow>(window => window.WindowState == WindowState.Opened);

        Assert.Contains(expected, window.Node.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal(2, Playtest.All<DailyEventElement>(window).Count(row => row.Node.ActiveInScene));
    }

    /// <summary>A town that no daily quest suits yet is given a day without tasks: nothing is left to do, so the bar is full.</summary>
    [Fact]
    public void A_day_without_tasks_shows_its_bar_full_and_the_day_over()
    {
        using var game = Playtest.Start(QuestTowns.DailyDone.With(town => town.Profile.DailyQuest = new DailyQuest()));

        var window = game.Tap("Tasks").WaitFor<DailyEventWindow>(window => window.WindowState == WindowState.Opened);

        // The text 0/0 tells this bar from the window's other bars. A share worked out as 0
        // divided by 0 would not be 1, so an empty day needs its own answer.
        var bar = Playtest.All<ProgressBar>(window).Single(bar => bar.Label.Text == "0/0");
        Assert.Equal(1f, bar.Progress);
        game.WaitForText("That's all for today");
    }

    [Fact]
    public void A_new_day_rebuilds_the_window_while_it_is_closed()
    {
        using var game = Playtest.Start(QuestTowns.DailyDone);
        var window = game.Tap("Tasks").WaitFor<DailyEventWindow>(window => window.WindowState == WindowState.Opened);
        // The window object outlives its closing, so the same reference can be examined after the
        // day has changed.
        game.Tap(window.Frame.CloseButton).WaitUntilGone<DailyEventWindow>();

        game.Skip(TimeSpan.FromDays(1)).Wait(1);

        Assert.False(window.IsOpen);
        // The labels of a closed window are not active in the scene, so they have to be asked for
        // explicitly.
        Assert.Contains("0/3", window.Node.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text));
    }

    [Fact]
    public void A_task_whose_day_ends_while_its_gift_is_opened_pays_nothing()
    {
        using var game = Playtest.Start(QuestTowns.DailyDone);
        // Stops with the gift still open: its claim is not made until the popup closes.
        game.Tap("Tasks").Tap("task_collect").WaitFor<RewardPopup>();

        game.Skip(TimeSpan.FromDays(1)).OpenGift().Rest();

        // By now the server holds the new day's quest, so the old day's claim must not have marked
        // one of the new tasks.
        Assert.DoesNotContain(game.ServerProfile.DailyQuest!.Tasks, task => task.IsRewarded);
    }

    [Fact]
    public void A_claim_refused_as_its_gift_closes_is_made_again_when_the_next_gift_closes()
    {
        using var game = Playtest.Start(QuestTowns.DailyDone);
        var task = (CounterTask)game.Profile.DailyQuest!.Tasks[0];
        game.Tap("Tasks").Tap("task_collect").WaitFor<RewardPopup>();

        // Progress taken back behind the gift makes the rules refuse the claim.
        task.Current--;
        // Closing the gift makes the claim. The count is now one short of its need, so the task
        // stays unrewarded.
        game.OpenGift();
        Assert.False(task.IsRewarded);

        task.Current++;
        // A gift without contents has nothing to claim itself; its closing merely gives the
        // refused claim another chance.
        PopupManager.Instance.Show(RewardPopup.Id, new RewardPopupContent());
        // The tap in the middle opens the gift and Escape closes it. The claim hangs on the
        // closing, so the popup must be gone before the profile is read.
        game.Wait(1.7f).Tap(Screen.Size / 2).Wait(1.5f).Press(Key.Escape).WaitUntilGone<RewardPopup>().Rest();

        // Exactly one: the repeated claim went through, and the two tasks that nobody collected
        // stay as they were.
        Assert.Single(game.ServerProfile.DailyQuest!.Tasks, each => each.IsRewarded);
    }

    [Fact]
    public void A_big_gift_whose_claim_is_refused_as_it_closes_is_claimed_when_the_next_gift_closes()
    {
        using var game = Playtest.Start(QuestTowns.DailyDone);
        var quest = game.Profile.DailyQuest!;
        game.Tap("Tasks");
        // The day's own gift can be claimed after the gifts of its tasks have been collected.
        foreach (var _ in quest.Tasks)
            game.Tap("task_collect").OpenGift();
        game.Tap("daily_claim").WaitFor<RewardPopup>();

        // A day that the rules no longer count as open makes them refuse the claim.
        quest.IsActive = false;
        game.OpenGift().Rest();
        // The client's flag was set by hand, so the server's is the one that tells whether the day
        // was claimed.
        Assert.True(game.ServerProfile.DailyQuest!.IsActive);

        // Must be restored before the next gift closes, or the repeated claim would be refused as
        // well.
        quest.IsActive = true;
        PopupManager.Instance.Show(RewardPopup.Id, new RewardPopupContent());
        game.Wait(1.7f).Tap(Screen.Size / 2).Wait(1.5f).Press(Key.Escape).WaitUntilGone<RewardPopup>().WaitForText("That's all for today").Rest();

        Assert.False(game.ServerProfile.DailyQuest!.IsActive);
    }

    [Fact]
    public void A_held_gift_of_no_rewards_opens_an_empty_balloon_and_a_task_of_no_rewards_opens_none()
    {
        // Both kinds of reward are emptied before the game starts, so the window is built from a
        // quest that has none.
        using var game = Playtest.Start(QuestTowns.Daily.With(town =>
        {
            town.Profile.DailyQuest!.Rewards.Clear();
            town.Profile.DailyQuest.Tasks.ForEach(task => task.Rewards.Clear());
        }));
        var window = game.Tap("Tasks").WaitFor<DailyEventWindow>();

        // Press holds the pointer down until Release, and the balloon is looked at while it is
        // held.
        game.Wait(1).Press(game.Reach(game.Control("MainGift")));
        Assert.True(game.IsShown<RewardTooltip>());
        Assert.Empty(Playtest.All<RewardItemBase>(window.Tooltip));

        var row = Playtest.All<DailyEventElement>(window)[0];
        // The first hold is let go before the second begins, so a balloon seen now would belong to
        // the row's gift.
        game.Release().Press(game.Reach(Playtest.All<GiftBox>(row).Single()));
        Assert.False(game.IsShown<RewardTooltip>());
        game.Release();
    }

    [Fact]
    public void A_held_day_or_gift_shows_what_it_holds_and_the_sowing_task_leads_to_a_field()
    {
        using var game = Playtest.Start(QuestTowns.Daily);
        var window = game.Tap("Tasks").WaitFor<DailyEventWindow>();

        game.Wait(1).Press(game.Reach(game.Control("Day3")));
        // A day fills the balloon with cells of one type and the main gift with cells of another.
        // Both use the same balloon, so each check also makes sure that the other type is absent.
        Assert.Equal(["3", "1"], Playtest.All<RewardItemBaseMulti>(window.Tooltip).SelectMany(cell => game.VisibleTexts(cell)));
        Assert.Empty(Playtest.All<RewardItemBase>(window.Tooltip));

        game.Release().Press(game.Reach(game.Control("MainGift")));
        Assert.Equal(game.Profile.DailyQuest!.Rewards.Count, Playtest.All<RewardItemBase>(window.Tooltip).Count);
        Assert.Empty(Playtest.All<RewardItemBaseMulti>(window.Tooltip));

        // Following the task has to close the window before the arrow can point at something in
        // the town.
        game.Release().Tap("task_show").WaitUntilGone<DailyEventWindow>().WaitFor<Arrow>();
    }
    // Only the named product counts towards such a task, so its row must say which.
    [Theory]
    [InlineData("Wheat", "Harvest: Wheat")]
    [InlineData("Bread", "Collect: Bread")]
    public void A_task_to_finish_one_product_names_the_product_that_counts(string product, string expected)
    {
        using var game = Playtest.Start(QuestTowns.Daily);
        // The argument is evaluated first, so the window is open before a row is looked for inside
        // it.
        var row = game.WaitFor<DailyEventElement>(within: game.Tap("Tasks").WaitFor<DailyEventWindow>());
        var trigger = new FinishContractTaskTrigger { Product = game.Config.Products.Values.First(each => each.Name == product) };

        // Puts the made-up task straight into a row on show; the profile's quest stays unchanged.
        row.SetData(new CounterTask { Trigger = trigger, Need = 3 }, 0);

        Assert.Contains(expected, game.Wait(0.1f).VisibleTexts(row));
    }

    [Theory]
    [InlineData("Wheat", "Harvest: Wheat")]
    [InlineData("Bread", "Collect: Bread")]
    [InlineData(null, "")]
    public void The_bubble_over_the_tasks_button_names_the_product_that_a_daily_task_counts(string? product, string expected)
    {
        using var game = Playtest.Start(QuestTowns.Daily);
        var bubble = game.WaitFor<TaskButtonInfoElement>();
        var quest = game.Profile.DailyQuest!;

        // Coins spent on nothing that the game knows.
        TaskTriggerBase trigger = product is null
            ? new SpendCoinsTaskTrigger()
            : new FinishContractTaskTrigger { Product = game.Config.Products.Values.First(each => each.Name == product) };
        // One of three done is 33%, the figure that the bubble must show.
        var task = new CounterTask { Trigger = trigger, Need = 3, Current = 1 };

        // Raises the progress event by hand, so the bubble is tested without playing the task.
        game.Api.Messenger.InvokeCounterDailyQuestTaskProgressChanged(game.City, new() { Quest = quest, Task = task });

        game.WaitUntil(() => bubble.IsShown).Wait(1.2f);
        // A task without a product to name leaves no empty line behind: the percentage is the
        // single text.
        Assert.Equal(expected.Length == 0 ? ["33%"] : [expected, "33%"], game.VisibleTexts(bubble));
    }

    [Fact]
    public void A_daily_row_shows_the_picture_of_its_kind_of_task_and_nothing_of_the_task_it_showed_before()
    {
        using var game = Playtest.Start(QuestTowns.Daily);
        var row = game.WaitFor<DailyEventElement>(within: game.Tap("Tasks").WaitFor<DailyEventWindow>());
        var products = game.Config.Products.Values;
        // Sowing plants is the task that each kind has to replace in the row.
        var sowing = new StartAnyContractTaskTrigger { ProductType = products.First(product => product.Type.Name == "Plants").Type };
        (TaskTriggerBase Trigger, string Picture)[] kinds =
        [
            (new FinishContractTaskTrigger { Product = products.First(product => product.Name == "Wheat") }, "Shop/Farming"),
            (new FinishContractTaskTrigger { Product = products.First(product => product.Name == "Bread") }, "Icons/Tasks"),
            (new FinishCopterOrderTaskTrigger(), "Icons/Drone"),
            (new FinishTrainOrderTaskTrigger(), "Icons/Tasks"),
            (new SpendCoinsTaskTrigger { Action = new SpendCoinsOnStartContractTriggerAction() }, "Shop/Farming"),
            (new SaleFromBarnTaskTrigger(), "Icons/Tasks"),
        ];

        foreach (var (trigger, picture) in kinds)
        {
            // The same row is filled twice in each round. Anything that the second call failed to
            // set would keep the sowing task's picture.
            row.SetData(new CounterTask { Trigger = sowing, Need = 3 }, 0);
            row.SetData(new CounterTask { Trigger = trigger, Need = 3 }, 0);

            Assert.Equal(Sprites.Get(picture), row.Icon.Sprite);
        }
    }
}
