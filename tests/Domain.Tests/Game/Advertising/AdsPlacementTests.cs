/*
 * Checks how watching an advertisement video shortens the running timers of a busy town, and when
 * a video is refused. A test sets up a placement with Offer, which takes cases built by Case, then
 * calls Watch to run the action that belongs to a timer's name. The outcome is read from the
 * action result, the running timers and the profile. Offer must come before the call it is meant
 * to affect, because the action reads the configuration at that moment.
 */
namespace Garnock.Domain.Tests.Advertising;

public sealed class AdsPlacementTests : BusyTown
{
    [Theory]
    [InlineData("house", AdsPlacementType.AccelerateBuildingConstruction)]
    [InlineData("field", AdsPlacementType.AccelerateDiveContract)]
    [InlineData("coop", AdsPlacementType.AccelerateAnimalDiveContract)]
    [InlineData("bakery", AdsPlacementType.AccelerateFactoryContract)]
    [InlineData("plot", AdsPlacementType.AccelerateExpansion)]
    [InlineData("copter", AdsPlacementType.AccelerateCopterOrderRefuse)]
    [InlineData("train", AdsPlacementType.AccelerateTrain)]
    public void A_video_shortens_a_timer_and_ends_it_once_it_covers_the_rest(string timer, AdsPlacementType placement)
    {
        AssertRefused(ActionResultType.AccelerationForAdsTresholdNotReached, () => Watch(timer));
        // Half of the remaining time, so two videos cover it exactly while the clock stands still.
        // An odd Left would lose a second in the division and leave the timer running after the
        // second video.
        Offer(placement, Case(seconds: Left / 2));

        AssertOk(Watch(timer));
        Assert.Contains(timer, RunningTimers);

        AssertOk(Watch(timer));
        Assert.DoesNotContain(timer, RunningTimers);
        // The refused call at the start is not counted, so the counter shows the two accepted
        // videos.
        Assert.Equal((2, 100), (Profile.AdsPlacementCounters[placement].Count, Profile.Cash));
    }

    [Fact]
    public void The_first_case_that_the_player_meets_sets_the_threshold_and_the_limit()
    {
        // The level 2 case is passed over, so the second case decides. Case(Left) would end the
        // timer at once, so it shows if the search runs on too far.
        Offer(
            AdsPlacementType.AccelerateTrain,
            Case(seconds: 1, level: 2),
            Case(seconds: 1, threshold: Left - 1, views: 1),
            Case(Left));

        AssertRefused(ActionResultType.AccelerationForAdsTresholdNotReached, () => Watch("train"));
        // One second later the remaining time equals the threshold of Left - 1, which is enough.
        // The video takes off just one second, so the train is still under way and the last
        // refusal comes from the limit of one view.
        Actions.Update(Now + 1);
        AssertOk(Watch("train"));
        AssertRefused(ActionResultType.AccelerationForAdsNotAvailable, () => Watch("train"));
    }

    [Fact]
    public void A_case_whose_requirement_is_of_no_known_kind_is_passed_over()
    {
        var unknown = Case(seconds: Left);
        unknown.Requirement = null;
        Offer(AdsPlacementType.AccelerateTrain, unknown, Case(seconds: 1));

        Assert.Equal(1, Utils.GetAccelerateForAdsTime(AdsPlacementType.AccelerateTrain));

        Offer(AdsPlacementType.AccelerateTrain, unknown);
        // With no usable case left, the lookup returns the shared default object instead of null.
        Assert.Same(GameUtils.DefaultAdsPlacementCase, Utils.GetAdsPlacementCase(AdsPlacementType.AccelerateTrain));
    }

    [Fact]
    public void A_factory_contract_counts_as_finished_only_when_the_video_completes_it()
    {
        // Need is above 1, so a single finished contract leaves the task open and its count
        // readable.
        var task = new CounterTask { Need = 5, Trigger = new FinishContractTaskTrigger { Product = Config.Bread } };
        Profile.DailyQuest = new DailyQuest { IsActive = true, Tasks = [task] };
        Offer(AdsPlacementType.AccelerateFactoryContract, Case(seconds: Left / 2));

        AssertOk(Watch("bakery"));
        Assert.Equal(0, task.Current);

        AssertOk(Watch("bakery"));
        Assert.Equal((1, 1), (task.Current, Stock(Config.Bread)));
    }

    [Fact]
    public void A_paused_contract_takes_only_a_video_that_covers_all_of_it()
    {
        Bakery.Production.Box = new PausedProductionBox { ContractProp = Config.BakeBread };

        // One second short of the whole contract is refused rather than taken off in part.
        Offer(AdsPlacementType.AccelerateFactoryContract, Case(seconds: Hour - 1));
        AssertRefused(ActionResultType.ContractTimeIsBiggerThanAccelerationTime, () => Watch("bakery"));

        Offer(AdsPlacementType.AccelerateFactoryContract, Case(seconds: Hour));
        AssertOk(Watch("bakery"));
    }

    [Fact]
    public void Fields_and_farms_do_not_share_a_placement()
    {
        // These are the same points and indexes that Watch uses with success, so the refusal comes
        // from the kind of building.
        AssertRefused(ActionResultType.InvalidBuildingOperation, () => Actions.AccelerateDiveContractForAds(Coop.Point, 2));
        AssertRefused(ActionResultType.InvalidBuildingOperation, () => Actions.AccelerateAnimalDiveContractForAds(Field.Point, 0));
    }

    private static AdsPlacementCase Case(int seconds, int level = 1, int threshold = 0, int views = 9) => new()
    {
        Requirement = new PlayerLevelRequirement { PlayerLevel = level },
        Restriction = new() { Period = Hour, Count = views },
        Action = new AccelerateAdsPlacementAction { AccelerationTime = seconds, Treshold = threshold },
    };

    /// <summary>
    /// Replaces the whole section, so a second Offer in a test drops the placement of the first.
    /// </summary>
    private void Offer(AdsPlacementType type, params AdsPlacementCase[] cases) =>
        Config.Dictionary.AdsPlacements =
            TestConfig.Section([new AdsPlacement { Type = type, Cases = [.. cases] }], item => item.Type);

    /// <summary>
    /// An unknown name falls through to the train, so a mistyped timer would test the wrong action
    /// without failing here.
    /// </summary>
    private ActionResult Watch(string timer) => timer switch
    {
        "house" => Actions.AccelerateBuildingConstructionForAds(House.Point),
        "field" => Actions.AccelerateDiveContractForAds(Field.Point, 0),
        "coop" => Actions.AccelerateAnimalDiveContractForAds(Coop.Point, 2),
        "bakery" => Actions.AccelerateFactoryProductionForAds(Bakery.Point),
        "plot" => Actions.AccelerateExpansionCleaningForAds(Plot.Point),
        "copter" => Actions.AccelerateRefuseCopterOrderForAds(Customer),
        _ => Actions.AccelerateTrainForAds(Train),
    };
}
