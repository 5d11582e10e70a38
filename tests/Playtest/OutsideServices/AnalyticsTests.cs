/*
 * Plays the game through the `Playtest` harness and checks, line by line, what it reports to
 * outside analytics services. `AnalyticsJournal.Current` raises `Recorded` for a report as one
 * text line that begins with the service's name; `Listen` collects these lines in a list, `Of`
 * picks those of one service and event, and `Values` reads one field from them. When a test starts
 * listening decides what it sees: a list attached in `BeforeLaunch` also gets the reports of the
 * launch, while one attached after `Playtest.Start` holds only what the test itself sets off. The
 * last test goes round the journal and gives one service a recording SDK instead.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Hollowmere.Client.Services.Analytics.Sinks;
using Hollowmere.Playtests.AirTraffic;
using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.Neighbours;
using Hollowmere.Playtests.Questing;

namespace Hollowmere.Playtests.OutsideServices;

/// <summary>The journal lists a publisher's event with its texts first, then its whole numbers, then its fractions.</summary>
public sealed class AnalyticsTests
{
    /// <summary>
    /// Runs the same town through two launches. The first must report the milestones under
    /// `tutorial` and mark its steps `first_loading=1`; the second must report no `tutorial` line
    /// and mark them 0, yet still send one balance.
    /// </summary>
    [Fact]
    public void Every_start_reports_its_steps_and_the_balance_but_only_the_first_its_milestones()
    {
        List<string> lines = [];
        // The listener has to be attached before the launch, because every line checked up to the
        // restart is written while the game is starting.
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { BeforeLaunch = () => Listen(lines) });

        Assert.Equal(["appsflyer open_app af_success=1"], Of(lines, "appsflyer open_app"));
        // The names are compared letter for letter, in order. Spellings such as
        // `bundles_downdload_end` and `data_init_mode_end` are the ones actually sent, so
        // correcting them here or in the game alone breaks the match.
        Assert.Equal(
            "app_start connect_to_server_start connect_to_server_dictionary_loaded connect_to_server_end " +
            "connect_to_server_connected bundles_prepare_start bundles_prepare_end bundles_prompt_start bundles_prompt_end " +
            "bundles_download_start bundles_downdload_end data_init_model_start data_init_mode_end view_init_model_start " +
            "view_init_model_end scene_load_start scene_load_end privacy_policy_start app_loading_end",
            string.Join(' ', Values(lines, "system_analytics", "step_id")));
        Assert.Equal("100 130 140 150 160 170 190", string.Join(' ', Values(lines, "tutorial", "step_id")));
        Assert.Equal("devtodev Tutorial step=-1", Of(lines, "devtodev Tutorial")[0]);
        // `Distinct` folds the values of all the steps into one, so a single step with another
        // value, or without the field, would add a second entry and fail.
        Assert.Equal(["1"], Values(lines, "system_analytics", "first_loading").Distinct());
        Assert.Equal(
            "wickstead balance level=20 coins=10000 cash=100 friends=1 is_depositor=0 silage_capacity=70 silage_filled=9 " +
            $"storage_capacity=60 storage_filled=3 max_population=55 population=25 xp={game.Profile.Xp} products_produced=0 " +
            "orders_fulfilled=0 planes_sent=0 trucks_sent=0 harvested_seed=0 side_quest_copmleted=0 " +
            "storyline_stage_copmleted=0 gems1=0 gems2=0 gems3=0 gems4=0",
            Assert.Single(Of(lines, "wickstead balance")));

        // The handler is bound to this very list, so it has to be emptied; assigning a new list to
        // the variable would leave the reports going to the old one.
        lines.Clear();
        game.QuitAndReturn();

        Assert.Empty(Of(lines, "wickstead tutorial"));
        // On a return the steps 130 to 170 come under `server_connection`, whereas the first
        // launch had these numbers among its `tutorial` steps.
        Assert.Equal(["130", "140", "150", "160", "170"], Values(lines, "server_connection", "step_id"));
        Assert.Equal(["0"], Values(lines, "system_analytics", "first_loading").Distinct());
        Assert.Single(Of(lines, "wickstead balance"));
    }

    /// <summary>
    /// Follows `bundles_size` through the loading steps: it is 0 when the preparation starts, gets
    /// its value when the preparation ends, and must keep it through the prompt and the download.
    /// </summary>
    [Fact]
    public void A_download_carries_the_size_that_its_preparation_found_until_it_ends()
    {
        List<string> lines = [];
        var shipped = Path.Combine(Device.BesideExecutable, "Bundles", "bundles-info.json");
        var manifest = JsonNode.Parse(File.ReadAllText(shipped))!;
        // Only the parsed copy is changed, not the file on disk. `Single` throws unless exactly
        // one bundle is called `data`, so a renamed bundle fails here rather than later at the
        // prompt.
        manifest["_bundlesAssetsProfilesInfos"]!.AsArray().Single(bundle => $"{bundle!["_name"]}" == "data")!["_loadingType"] = 0;
        using var game = Playtest.Launch(Towns.AfterTutorial, new Setup { BeforeLaunch = () => Listen(lines) });
        // Only a request whose last path segment is the manifest's name gets the altered copy; for
        // any other the function returns null.
        game.Intercept = request => request.RequestUri!.Segments[^1] == "bundles-info.json"
            ? new HttpResponseMessage { Content = new StringContent(manifest.ToJsonString()) }
            : null;

        game.WaitForText("The game needs to download").Tap("Download").WaitForTown();

        // Both calls read the same lines, and `Values` gives one entry per line, empty if the
        // field is missing, so step and size stay paired by position. The filter comes after the
        // pairing for that reason.
        var steps = Values(lines, "system_analytics", "step_id")
            .Zip(Values(lines, "system_analytics", "bundles_size"), (step, size) => $"{step} {size}")
            .Where(step => step.StartsWith("bundles_", StringComparison.Ordinal))
            .ToList();
        // The second step is `bundles_prepare_end`, the first to know the size; the text after its
        // space is what the later steps have to repeat. Checking that it isn't 0 keeps the
        // comparison from passing on a size that was never found.
        var size = steps[1].Split(' ')[1];
        Assert.NotEqual("0", size);
        Assert.Equal(
            [
                "bundles_prepare_start 0", $"bundles_prepare_end {size}", $"bundles_prompt_start {size}",
                $"bundles_prompt_end {size}", $"bundles_download_start {size}", $"bundles_downdload_end {size}",
            ],
            steps);
    }

    /// <summary>
    /// Fixes the order of reports across services for one round of play. The coin balances follow
    /// from the 10000 at the start: sowing costs 1 and leaves 9999, and the order then pays 40,
    /// which makes 10039.
    /// </summary>
    [Fact]
    public void Sowing_reaping_and_a_delivery_are_reported_in_order()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        // Listening starts after the launch, so the list can be compared whole without the loading
        // steps in it.
        var lines = Listen([]);

        game.Sweep("Corn", game.Fields[0]).Skip(TimeSpan.FromMinutes(10)).Sweep("Sickle", game.Fields[0]);
        game.OpenOrders();
        game.Tap("Delivery_Send").WaitUntilGone<MapDeliveryWindow>();

        // These fields close both coin reports. They can be constant because neither the level,
        // 20, nor the population, 25, changes during this play.
        const string town = "UserCost=0 LevelId=20 BundleVer=0 IsDepositorClient=0 SecondaryLevelId=25";
        Assert.Equal(
            [
                "wickstead EventsProductMovement ProductType=Coins Action=Spend TriggerId=Corn TriggerSourceId=sow_crops " +
                $"ProductAmount=1 ProductBalance=9999 {town}",
                "wickstead tutorial step_name=harvest_1_corns step_id=510",
                "devtodev Tutorial step=510",
                "wickstead storage item_id=Corn root_id=Dive field amount=1 exchange_coins=0 storage_id=1 capacity=70",
                "wickstead order_drone slot1_description=Corn slot2_description=Bread CustomerId=Mayor1 order_status=1 " +
                "slot1_quant=3 slot2_quant=2 cash_used=0 level_id=20 current_population=25",
                "wickstead tutorial step_name=send_1_drone step_id=590",
                "devtodev Tutorial step=590",
                "devtodev CurrencyAccrual amount=40 reward=Coins accrualType=Earned currencyName=Coins",
                "wickstead EventsProductMovement ProductType=Coins Action=received TriggerId=Undefined " +
                $"TriggerSourceId=order_drones ProductAmount=40 ProductBalance=10039 {town}",
            ],
            lines[..^1]);
        // The last line concerns another customer's order, with status 0 where the delivered one
        // had 1. It is left out of the exact comparison above, and only its customer and status
        // are checked.
        Assert.Matches("^wickstead order_drone .* CustomerId=Mayor2 order_status=0 ", lines[^1]);
    }

    /// <summary>
    /// The slot number is the place in the whole requirement list, not a count of goods. Corn
    /// stands second, behind a level requirement, so it must appear as `slot2` with no `slot1`
    /// field at all.
    /// </summary>
    [Fact]
    public void The_goods_of_a_drone_order_keep_their_places_in_the_order_behind_a_requirement_of_another_kind()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var lines = Listen([]);
        var order = new CopterOrder
        {
            Customer = game.City.Copter.Customers[0],
            MaterialRequirements = [new PlayerLevelRequirement(), new MaterialRequirement(Towns.Product("Corn"), 3)],
        };

        // Raises the event for a new order directly, so the report depends only on the order built
        // above and not on what the town would generate.
        game.Root.API.Messenger.InvokeCopterOrderAdded(game.City, new CopterOrderArgs { Order = order });

        var report = Assert.Single(Of(lines, "wickstead order_drone"));
        Assert.Contains(" slot2_description=Corn ", report);
        Assert.Contains(" slot2_quant=3 ", report);
        Assert.DoesNotContain("slot1_", report);
    }

    /// <summary>
    /// One flight gives two `airport` lines: the departure has `sends=1`, `arrived=0` and the first
    /// box loaded, the arrival has `sends=0`, `arrived=1` and the first reward.
    /// </summary>
    [Fact]
    public void An_aircraft_reports_what_it_took_away_and_what_it_brought()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        // Read before the flight, while the order still lists what is to be loaded.
        var goods = game.Profile.TrainOrders.GetOrderByUserId(1)!.Items.OfType<TrainProductOrderItem>().ToList();
        var lines = Listen([]);

        game.OpenMap().TakeOrder().LoadAllBoxes().WaitUntil(() => game.FirstPlane is TravellingTrain);
        // The travelling plane is kept in a variable because `FirstPlane` becomes a `StayingTrain`
        // on landing, and the rewards are compared after that.
        var flight = Assert.IsType<TravellingTrain>(game.FirstPlane);
        // One second more than the travel time puts the clock past the landing rather than exactly
        // on it.
        game.Skip(TimeSpan.FromSeconds(flight.TravelTime + 1)).WaitUntil(() => game.FirstPlane is StayingTrain);

        Assert.Equal(["1", "0"], Values(lines, "airport", "sends"));
        Assert.Equal(["0", "1"], Values(lines, "airport", "arrived"));
        Assert.Equal([goods[0].Product.Name, flight.Rewards[0].Product.Name], Values(lines, "airport", "slot1_description"));
        Assert.Equal([$"{goods[0].Count}", $"{flight.Rewards[0].Count}"], Values(lines, "airport", "slot1_quant"));
    }

    /// <summary>
    /// Each task is reported as 0 when new, 1 when finished and 3 when its day ends with it undone.
    /// Task 1 is finished, so it gets 1 and no 3; tasks 0 and 2 get 3. Every status may come only
    /// once.
    /// </summary>
    [Fact]
    public void Daily_tasks_are_new_once_and_fail_if_their_day_ends()
    {
        List<string> lines = [];
        using var game = Playtest.Start(QuestTowns.Daily, new Setup { BeforeLaunch = () => Listen(lines) });
        var hub = game.Root.AnalyticsManager;
        var quest = game.Profile.DailyQuest!;

        quest.Tasks[1].Finish();
        // The repeated call must add nothing: the finished task is reported by one check and has
        // to be remembered by the next. The two updates further down test the same for the failed
        // tasks.
        hub.CheckDailyTasksStatuses();
        hub.CheckDailyTasksStatuses();
        game.Step(3);
        // Taking the quest away stands for the end of its day; the next update has to report the
        // tasks from what it remembers, since the profile no longer holds them.
        game.Profile.DailyQuest = null;
        hub.Update();
        hub.Update();
        game.Profile.DailyQuest = quest;

        var statuses = Values(lines, "daily_tasks", "task_Id")
            .Zip(Values(lines, "daily_tasks", "status_id"), (task, status) => $"{task}:{status}");
        Assert.Equal(["0:0", "1:0", "2:0", "1:1", "0:3", "2:3"], statuses);
    }

    /// <summary>
    /// Calls the reporting methods directly and compares the full text for each service. The cases
    /// share one game, and `progress` and `xp` are computed once at the top, so no report may
    /// change the level, the experience or the population.
    /// </summary>
    [Fact]
    public void Each_report_reaches_its_services_under_its_exact_names()
    {
        // The stock of 4 red paint and 1 nail agrees with the second dictionary passed to
        // `TrackCurrencySpentForMaterials` below, so amounts and balances there describe the same
        // town.
        using var game = Playtest.Start(DroneTowns.ThreeOrders.Holding(("Red paint", 4), ("Nail", 1)));
        var (hub, client, lines) = (game.Root.AnalyticsManager, EventMessenger.Instance, Listen([]));
        var progress = $"level_id={game.Profile.Level} current_population={game.City.Population}";
        var xp = $"xp_total_amount={game.Profile.Xp}";
        var attempt = new LevelAttemptInfo { ABGroup = "B", LevelId = 7, Gross = 1.5, Crown = 2, IsDepositorClient = false };
        (attempt.Goal2, attempt.OnLvlBooster3) = (9, 3);
        // Shows up as `traffic_type=friends` in the report of a watched advertisement, so it must
        // be set before that case.
        game.Profile.ReferrerId = "friends";

        Check(
            () => hub.TrackAccelerationEvent("skip", "Bread", 0, 3),
            "wickstead acceleration action_id=skip item_id=Bread cash_spent=3");
        Check(() => hub.TrackDrillingRig("bottle", 1), "wickstead drilling_rig fossil_type=bottle fossil_amount=1");
        Check(
            () => hub.TrackAchievement(2, 7, "Genius", 5, 30),
            "wickstead achievement_unlocked achievement_name=Genius achievement_level=2 achievement_number=7 " +
            "cash_received=5 xp_received=30");
        Check(
            () => hub.TrackFactory("Bakery", "Bread", 1, 2, 3, 4),
            $"wickstead factory factory_id=Bakery product_id=Bread action_type=1 free_slots=2 max_slots=3 " +
            $"cash_used=4 {progress}");
        // Slot statuses become fields named by slot and position: `[1] = [true, false]` gives
        // `slot1_1_status=1` and `slot1_2_status=0`. Goods are numbered from 1 as well.
        Check(
            () => hub.TrackStockExchange(
                new() { Action = StockExchangeAction.Sent, Products = { ["Milk"] = 6 }, SlotStatuses = { [1] = [true, false] } }),
            $"wickstead stock_exchange product1_description=Milk action_id=2 acceleration=0 rating_id=0 {progress} " +
            "product1_quant=6 slot1_1_status=1 slot1_2_status=0");
        Check(
            () => hub.TrackSocializationEvent(
                new() { GiftReceived = 1, GiftType = "EventGift", GiftReward = new CoinsReward(9) }),
            "wickstead socialization gift_type=EventGift gift_description=coins new_friend=0 gift_granted=0 gift_received=1 " +
            "gift_amount=9 facebook_login=0");
        Check(
            () => hub.TrackLeaderboardGetReward(3, "2030-01-02", 80),
            $"wickstead leaderboard_get_reward challenge_end_day=2030-01-02 player_position=3 player_score=80 {progress}");
        Check(
            () => hub.TrackShopOpen("Cash", 1, 0, ["small", "none"], "hud", "plus"),
            "wickstead shop_open shop_window=Cash purchase_slot_1=small purchase_slot_2=none trigger_source_id=hud " +
            $"trigger_id=plus is_auto=1 full_shop=0 {progress} {xp} is_depositor=0");
        // Offers are numbered from 0 here, unlike the purchase slots of `shop_open`, which begin
        // at 1. The sixth argument must not appear anywhere in the line.
        Check(
            () => hub.TrackTriggerOpen(false, "spring", "default", true, "launch", "the-ignored-trigger", ["pack"], 60),
            "wickstead trigger_open banner_id=spring icon_id=default source_id=launch offer_showed_0=pack bought_before=0 " +
            $"is_auto=1 time_to_end=60 {progress} {xp} bundle_version={game.Config.Version}");
        Check(
            () => hub.TrackHint(HintAction.MoveOnTips, "2", "farm", "hud"),
            $"wickstead hints window_id=2 hint_category=farm source_id=hud action_id=2 {progress}");
        Check(
            () => hub.TrackQuest("Launch", 1, 0, 20, 2),
            "wickstead event_quest task_id=Launch task_id_passed=1 task_id_available=0 coins_spent_between_quest=0 " +
            $"cash_spent_between_quest=0 coins_received=20 cash_received=2 level={game.Profile.Level}");
        // The amount is what is short: 6 red paint less 4 gives 2, and 2 nails less 1 gives 1.
        // Wheat is 3 short but must not be reported. One service gets a line for each material and
        // the name `RedPaint`; the other gets a single combined line with `Red paint` as it
        // stands.
        Check(
            () => hub.TrackCurrencySpentForMaterials(
                new Dictionary<string, int> { ["Red paint"] = 6, ["Nail"] = 2, ["Wheat"] = 3 },
                new Dictionary<string, int> { ["Red paint"] = 4, ["Nail"] = 1, ["Wheat"] = 0 },
                CurrencySpentCategory.UpgradeStorage,
                null),
            Spent("RedPaint", 2, 4),
            Spent("Nail", 1, 1),
            "devtodev InAppPurchase (multi) purchaseId=Undefined purchaseType=upgrade_storage purchaseAmount=1 " +
            "Red paint=2 Nail=1");
        // The two services see different sides of one purchase: the first gets the 5 cash spent,
        // the second also the 2 units bought, as `purchaseAmount`.
        Check(
            () => hub.TrackCurrencySpent(CurrencyType.Cash, 5, CurrencySpentCategory.UpgradeStorage, "", rewardAmount: 2),
            Spent("Cash", 5, game.Profile.Cash),
            "devtodev InAppPurchase purchaseId=Undefined purchaseType=upgrade_storage purchaseAmount=2 purchasePrice=5 " +
            "purchaseCurrency=Cash");
        // Finishing step 450 must also complete step 500, and with it send the conversions to the
        // two advertising services. Seven lines therefore follow from one event, in this order.
        Check(
            () => client.TutorialFinished.Raise((int)TutorialStepId.StepTaskSowEnd, ""),
            "wickstead tutorial step_name=step_task_sow_end step_id=450",
            "devtodev Tutorial step=450",
            "wickstead tutorial step_name=player_get_freedom step_id=500",
            "devtodev Tutorial step=500",
            "facebook fb_mobile_tutorial_completion fb_content_id=complete_tutorial",
            "facebook complete_tutorial fb_success=1",
            "appsflyer complete_tutorial af_success=1");
        // Seconds are turned into whole minutes by dropping the rest: 119 gives 1, not 2, and 180
        // gives 3.
        Check(
            () => client.AdvertisementWatched.Raise(new(1, AdvertisementSourceType.Sow, "Corn", "quintelle", 119, 180)),
            "wickstead video_ad ad_media_source=quintelle trigger_source_id=sow trigger_id=Corn " +
            $"traffic_type=friends bonus_minutes=1 left_minutes=3 {progress} is_depositor=0 reg_day=0");
        // Without expected lines `Check` demands silence, so an advertisement with no bonus,
        // trigger or source must not be reported.
        Check(() => client.AdvertisementWatched.Raise(new(0, AdvertisementSourceType.Sow, null, null, 0, 0)));
        // Two calls, one line. The barn's acceleration must neither be reported by itself nor leak
        // into the field's report, whose `acceleration` and `timer_left` stay 0 in spite of the 40
        // passed before.
        Check(
            () =>
            {
                hub.TrackBuildingAccelerate(game.Building("Barn"), timeLeft: 40);
                hub.TrackBuilding(BuildingStateType.NeedFinishing, game.Fields[0]);
            },
            $"wickstead building building_id={BuildingNames.Field} action_id=2 building_stage=0 acceleration=0 timer_default=0 " +
            "timer_left=0 building_level=0 upgrade_type=0 upgrade_value=0");
        Check(
            () => Wickstead.LevelAttempt(attempt),
            "wickstead EventsLevelAttempts ABGroup=B BundleVer=0 IsTutorial=0 TypeId=0 LevelId=7 " +
            "Goal1=0 Goal2=9 Goal3=0 Goal4=0 " +
            "TilesRec1=0 TilesRec2=0 TilesRec3=0 TilesRec4=0 StepsLim=0 Completed=0 AddSteps=0 BoostsOnLvl=0 BoostsBeforeLvl=0 " +
            "UnusedSteps=0 GoldValue=0 CoinsSpent=0 NewDepositor=0 CompletedType=0 Crown=2 IsDepositorClient=0 OnLvlBooster3=3 " +
            "Gross=1.5");

        // Builds the line for a spend without a trigger. It runs while the arguments of `Check`
        // are evaluated, that is before the report, so a balance passed to it is the one from
        // before the call.
        string Spent(string currency, int amount, int balance) =>
            $"wickstead EventsProductMovement ProductType={currency} Action=Spend TriggerId=Undefined " +
            $"TriggerSourceId=upgrade_storage ProductAmount={amount} ProductBalance={balance} UserCost=0 " +
            $"LevelId={game.Profile.Level} BundleVer=0 IsDepositorClient=0 SecondaryLevelId={game.City.Population}";

        // Compares the whole list, so an extra line, a missing one or a changed order fails as
        // much as a wrong text. Clearing first keeps the cases independent of each other's lines.
        void Check(Action report, params string[] expected)
        {
            lines.Clear();
            report();
            Assert.Equal(expected, lines);
        }
    }

    /// <summary>
    /// Two prizes are taken but both reports belong to the friend's gift: first as `FriendGift`,
    /// then as `EventGift` with the same description and amount. A report of the daily prize would
    /// raise the count above 2.
    /// </summary>
    [Fact]
    public void A_friends_gift_is_reported_as_a_friends_and_again_as_the_game_s_and_a_daily_prize_not_at_all()
    {
        using var game = Playtest.Start(FriendsGallery.WithGifts);
        var lines = Listen([]);

        game.Tap("Gifts").WaitFor<GiftUiItem>();
        game.Tap("Take").Tap("Take").WaitUntil(() => Playtest.All<GiftUiItem>().Count == 0);

        var gifts = Values(lines, "socialization", "gift_type")
            .Zip(Values(lines, "socialization", "gift_description"), Values(lines, "socialization", "gift_amount"))
            .Select(gift => $"{gift.First} {gift.Second} {gift.Third}")
            .ToList();
        Assert.Equal(2, gifts.Count);
        Assert.StartsWith("FriendGift ", gifts[0], StringComparison.Ordinal);
        Assert.Equal(gifts[0].Replace("FriendGift ", "EventGift ", StringComparison.Ordinal), gifts[1]);
    }

    /// <summary>
    /// With 10 coins in hand, a plot costing `needed` coins lacks `needed - 10`. That difference
    /// must be both what the price is computed for and the `purchaseAmount` reported.
    /// </summary>
    [Fact]
    public void Coins_bought_for_a_plot_are_one_purchase_of_the_coins_that_were_missing()
    {
        using var game = Playtest.Start(LandTowns.Peopled.With(town => town.Profile.Coins = 10));
        var needed = game.Api.Utils.GetNextExpansionProp()!.Requirements.OfType<CoinsRequirement>().Single().Coins;
        // Taken before the purchase, because the expected cash and the reported balance are both
        // this amount less the price.
        var (missing, cash) = (needed - 10, game.Profile.Cash);
        var price = game.Api.Utils.GetCoinsPrice(missing);
        var lines = Listen([]);

        game.TapPlot(game.PlotForSale).Tap("Buy");
        // The paying button is recognised by the sprite tag in its text. Buttons may lack a label,
        // hence the comparison with `true`, which turns a null into a plain no.
        game.Tap(Playtest.All<KitButton>(game.WaitFor<Popup>()).First(button => button.Label?.Text.Contains("<sprite") == true));

        Assert.Equal(cash - price, game.Rest().ServerProfile.Cash);
        Assert.Equal(
            [
                "wickstead EventsProductMovement ProductType=Cash Action=Spend TriggerId=expand_land TriggerSourceId=buy_coins " +
                $"ProductAmount={price} ProductBalance={cash - price} UserCost=0 LevelId={game.Profile.Level} BundleVer=0 " +
                $"IsDepositorClient=0 SecondaryLevelId={game.City.Population}",
                $"devtodev InAppPurchase purchaseId=expand_land purchaseType=buy_coins purchaseAmount={missing} " +
                $"purchasePrice={price} purchaseCurrency=Cash",
            ],
            lines.Where(line => line.Contains("Cash", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The town is one coin short, so the offer costs the price of a single coin. If the plot
    /// starts, `purchaseAmount` is nevertheless the whole coin requirement. If it can't start, no
    /// cash may go and no `buy_coins` line may appear.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_that_an_offer_buys_for_a_plot_are_reported_only_if_the_plot_is_started(bool peopleLeftMeanwhile)
    {
        // Takes the town as an argument because it is needed twice: while the town is being
        // prepared, before there is a game, and again once the game runs.
        static int Needed(GameApi town) =>
            town.Utils.GetNextExpansionProp()!.Requirements.OfType<CoinsRequirement>().Single().Coins;

        using var game = Playtest.Start(LandTowns.Peopled.With(town => town.Profile.Coins = Needed(town) - 1));
        var (needed, price) = (Needed(game.Api), game.Api.Utils.GetCoinsPrice(1));
        var lines = Listen([]);

        game.TapPlot(game.PlotForSale).Tap("Start");
        var offer = game.WaitFor<Popup>();
        if (peopleLeftMeanwhile)
        {
            // What the plot now lacks, cash cannot buy.
            game.ComparesWithServer = false;
            // Happens while the offer is already open, so the offer was made for a lack of coins
            // only and the population has to be checked again when the button is tapped.
            game.City.Population = 0;
        }
        // Read after the offer opens and before it is accepted, so the difference below is due to
        // the purchase alone.
        var cash = game.Profile.Cash;
        game.Tap(Playtest.All<KitButton>(offer).First(button => button.Label?.Text.Contains("<sprite") == true)).Rest();

        Assert.Equal(peopleLeftMeanwhile ? cash : cash - price, game.Profile.Cash);
        Assert.Equal(
            peopleLeftMeanwhile
                ? []
                :
                [
                    "wickstead EventsProductMovement ProductType=Cash Action=Spend TriggerId=expand_land TriggerSourceId=buy_coins " +
                    $"ProductAmount={price} ProductBalance={cash - price} UserCost=0 LevelId={game.Profile.Level} BundleVer=0 " +
                    $"IsDepositorClient=0 SecondaryLevelId={game.City.Population}",
                    $"devtodev InAppPurchase purchaseId=expand_land purchaseType=buy_coins purchaseAmount={needed} " +
                    $"purchasePrice={price} purchaseCurrency=Cash",
                ],
            lines.Where(line => line.Contains("buy_coins", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Buys 900 coins through the material list without spending them: the profile must end exactly
    /// 900 up, and the purchase must be reported once, not once per window that took part.
    /// </summary>
    [Fact]
    public void Coins_bought_from_a_cell_of_a_list_are_one_purchase()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (coins, popups) = (game.Profile.Coins, PopupManager.Instance);
        var lines = Listen([]);

        popups.Show("BuyMaterial", new MaterialRequirementPopupContent { Requirements = [new CoinsRequirement(coins + 900)] });
        // The tap is limited to the second popup, since the list's own window may still be on
        // screen.
        game.Tap("Buy").Tap("Action", within: popups.GetPopup("AcceleratePopup")).Wait(0.5f);

        Assert.Equal(coins + 900, game.Profile.Coins);
        Assert.Equal(
            [
                "devtodev InAppPurchase purchaseId=Undefined purchaseType=buy_coins purchaseAmount=900 " +
                $"purchasePrice={game.Api.Utils.GetCoinsPrice(900)} purchaseCurrency=Cash",
            ],
            Of(lines, "devtodev InAppPurchase"));
    }

    /// <summary>
    /// For n goods the reports come in 2n + 1 entries: n at the unit price, the completed quest,
    /// then n at the cost actually charged. With two goods, entries 1 and 2 are unit prices, 3 is
    /// the completion, and 4 and 5 must add up to the offer's price.
    /// </summary>
    [Fact]
    public void Goods_bought_for_a_quest_are_reported_each_at_its_unit_price_as_bought_and_then_by_the_offer_at_what_they_cost()
    {
        var town = Towns.Bare(12).WithQuests("FeedTheCrew").With(town => town.Profile.Cash = 500);
        using var game = Playtest.Start(town);
        var wanted = game.Profile.CurrentQuests.Single(quest => quest.Prop.Name == "FeedTheCrew").Prop.Tasks.Values
            .Cast<GiveMeSomethingQuestTaskProp>().SelectMany(task => task.Requirements).OfType<MaterialRequirement>().ToList();
        // Asked for its `out` price only, and before the purchase, while the goods are still
        // missing.
        game.Api.Utils.CanPassProfileRequirementsUsingMoney(wanted, out var price);
        var lines = Listen([]);

        var offer = game.Tap("Quests").Tap("space_proceed").Tap("dialog_continue").WaitFor<MaterialRequirementPopup>();
        game.Tap(Playtest.All<ActionButton>(offer).Single()).WaitFor<MultyDialogCharacterPopup>();

        // Each line is tried against two patterns, spending and quest completion, and kept if
        // either fits. The completion becomes the pair `completed`, 0, so its place between the
        // two groups of spends can be checked in the same sequence.
        var reports = lines.Select(line => Regex.Match(line, " Action=Spend TriggerId=(\\w+) TriggerSourceId=store_line ProductAmount=(\\d+) "))
            .Zip(lines.Select(line => Regex.Match(line, "event_quest task_id=FeedTheCrew task_id_passed=1 ")))
            .Where(pair => pair.First.Success || pair.Second.Success)
            .Select(pair => pair.First.Success ? (pair.First.Groups[1].Value, int.Parse(pair.First.Groups[2].Value)) : ("completed", 0))
            .ToList();
        var asBought = wanted.Select(need => (need.Material.Name, need.Material.PurchaseCash.GetValue(game.Profile.AbGroup)));
        Assert.Equal([.. asBought, ("completed", 0)], reports.Take(wanted.Count + 1));
        Assert.Equal(wanted.Select(need => need.Material.Name), reports.Skip(wanted.Count + 1).Select(report => report.Item1));
        Assert.Equal(price, reports.Skip(wanted.Count + 1).Sum(report => report.Item2));
    }

    /// <summary>
    /// The registration is moved back by exactly seven days, the edge of the condition. Quitting
    /// and returning then gives a second launch on the same day, which must not send the three
    /// lines again.
    /// </summary>
    [Fact]
    public void The_seventh_day_is_a_conversion_once()
    {
        List<string> lines = [];
        var town = Towns.AfterTutorial.With(api => api.Profile.RegistrationDate = api.Profile.Time - 7 * GameUtils.SecondsPerDay);
        using var game = Playtest.Start(town, new Setup { BeforeLaunch = () => Listen(lines) });

        game.Rest().QuitAndReturn();

        Assert.Equal(
            [
                "facebook fb_mobile_rate fb_content_id=day_7_retention fb_description=day_7_retention",
                "facebook day_7_retention fb_success=1",
                "appsflyer day_7_retention af_success=1",
            ],
            lines.Where(line => line.Contains("retention")));
    }

    /// <summary>
    /// Compares two moments of one level-up. `LevelUp` carries the coins and cash from before the
    /// reward, while each `level_up` receipt carries a balance that already includes it.
    /// </summary>
    [Fact]
    public void The_tenth_level_is_a_conversion_whose_balances_leave_out_its_own_reward_but_whose_receipts_count_it()
    {
        using var game = Playtest.Start(Towns.Bare(9));
        // The experience is added directly below instead of being earned by play, so the
        // comparison with the server is switched off first.
        game.ComparesWithServer = false;
        var (lines, coins, cash) = (Listen([]), game.Profile.Coins, game.Profile.Cash);

        // Goes in steps of 5 until the level turns, so the test needs no knowledge of how much
        // experience the tenth level takes.
        while (game.Profile.Level < 10)
            game.Api.Utils.AddXp(5, MessengerMode.Notify);
        game.Step(3);

        Assert.Equal(
            [
                "facebook fb_mobile_level_achieved fb_content_id=reached_level_10",
                "facebook reached_level_10 fb_level=10",
                "appsflyer reached_level_10 af_level=10",
            ],
            lines.Where(line => line.Contains("reached_level")));
        Assert.StartsWith($"devtodev LevelUp 10 coins={coins} cash={cash} Gem1=", Assert.Single(Of(lines, "devtodev LevelUp")));
        var paid = game.Config.Levels[10].Rewards;
        var goods = paid.OfType<MaterialReward>().Single();
        Assert.Equal(
            [
                $"Cash {paid.OfType<CashReward>().Last().Cash} {game.Profile.Cash}",
                $"Coins {paid.OfType<CoinsReward>().Last().Coins} {game.Profile.Coins}",
                $"{goods.Product.Name} {goods.Count} {game.Stock(goods.Product.Name)}",
            ],
            Of(lines, "wickstead EventsProductMovement")
                .Select(line => Regex.Match(line, "ProductType=(\\w+) Action=received TriggerId=10 TriggerSourceId=level_up " +
                    "ProductAmount=(\\d+) ProductBalance=(\\d+) "))
                .Where(match => match.Success)
                .Select(match => $"{match.Groups[1]} {match.Groups[2]} {match.Groups[3]}"));
    }

    /// <summary>
    /// Sends a delivery while a listener throws at each recorded line. The order must still take
    /// its 3 corn and 2 bread, leaving 1 and 0, and pay 40 coins on client and server alike.
    /// </summary>
    [Fact]
    public void A_service_that_throws_disturbs_neither_the_rule_nor_the_other_services()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders).ExpectError("The service is broken");
        // Must be attached before the throwing handler: handlers run in the order they were added
        // and an exception stops those after it, so the other way round the list would stay empty.
        var lines = Listen([]);
        AnalyticsJournal.Current.Recorded += _ => throw new InvalidOperationException("The service is broken");

        game.OpenOrders();
        game.Tap("Delivery_Send").WaitUntilGone<MapDeliveryWindow>();
        game.Root.AnalyticsManager.TrackTutorial(TutorialStepId.Send1Airplane);

        Assert.Equal((1, 0, 10_040), (game.Stock("Corn"), game.Stock("Bread"), game.Profile.Coins));
        Assert.Equal(10_040, game.ServerProfile.Coins);
        Assert.Contains("1", Values(lines, "order_drone", "order_status"));
        // This line comes from another service than the `wickstead` one checked above, so the
        // failure of one must not keep the next from being called.
        Assert.Contains("devtodev Tutorial step=710", lines);
    }

    /// <summary>
    /// The step may arrive as a number or as text, and 110 is sent as 1 in both forms while 510
    /// passes unchanged. The expected value is compared as an `int`, so a step passed on as the
    /// text `510` would fail.
    /// </summary>
    [Theory]
    [InlineData(110, 1)]
    [InlineData("110", 1)]
    [InlineData("510", 510)]
    public void The_progress_service_reads_a_tutorial_step_as_the_number_it_writes(object stepId, int expected)
    {
        var sdk = new RecordingSdk();
        new DevToDevAnalyticsSystem(sdk).TrackCustomEvent("tutorial", new() { ["step_id"] = stepId, ["step_name"] = "step" });

        Assert.Equal([("Tutorial", (object?)expected)], sdk.Calls);
    }

    /// <summary>
    /// Stands in for the service's SDK and keeps, for each call, the operation and its `step`
    /// argument, or null if there are no arguments. `TryStart` reports success at once, so nothing
    /// has to be initialised.
    /// </summary>
    private sealed class RecordingSdk : ISdk
    {
        public List<(string, object?)> Calls { get; } = [];

        public bool TryStart() => true;

        public void Call(string operation, EventParameters? arguments = null) => Calls.Add((operation, arguments?["step"]));
    }

    /// <summary>
    /// Returns the list it was given, so that `Listen([])` can create and attach one in a single
    /// expression. Lines recorded earlier are not delivered afterwards.
    /// </summary>
    private static List<string> Listen(List<string> lines)
    {
        AnalyticsJournal.Current.Recorded += lines.Add;
        return lines;
    }

    /// <summary>
    /// The space added to the prefix makes the name end there: `wickstead tutorial` doesn't match
    /// an event whose name merely begins with it. A line with nothing after the name isn't found
    /// either.
    /// </summary>
    private static List<string> Of(List<string> lines, string start) =>
        lines.FindAll(line => line.StartsWith($"{start} ", StringComparison.Ordinal));

    /// <summary>
    /// A value runs up to the next ` name=` or the end of the line, so it may contain spaces:
    /// `root_id=Dive field amount=1` gives `Dive field`. The space before the key keeps `step_id`
    /// from matching inside a longer name. A missing key yields an empty string, not a shorter
    /// sequence, which the tests that pair two fields rely on.
    /// </summary>
    private static IEnumerable<string> Values(List<string> lines, string eventName, string key) =>
        Of(lines, $"wickstead {eventName}").Select(line => Regex.Match(line, $@" {key}=(.*?)( \w+=|$)").Groups[1].Value);
}
