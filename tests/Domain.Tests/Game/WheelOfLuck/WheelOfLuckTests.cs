/*
 * Spins the wheel of luck and checks what it pays, what a spin costs and when the next free one is
 * due. The constructor only registers the house and three coin slots; a wheel exists once a test
 * erects the house, and spinning before that is refused. Expected cash starts from the 100 that
 * TestTown gives.
 */
namespace Garnock.Domain.Tests.Wheel;

public sealed class WheelOfLuckTests : TestTown
{
    private const int Interval = 3600;

    private readonly BuildingBaseProp _house;

    public WheelOfLuckTests()
    {
        var slot = new RewardChest { RewardGenerators = [new CoinsRewardGenerator { Min = 1, Max = 1000 }] };
        Config.Constants.WheelOfLuck =
            new() { FreeSpinInterval = Interval, SpinCashPrice = 60, SlotGenerators = [slot, slot, slot] };
        _house = Config.AddBuilding(new HouseOfLuckBuildingProp());
    }

    [Fact]
    public void A_spin_pays_the_slot_that_was_shown_and_redraws_the_wheel()
    {
        Erect(_house, 0, 0);
        // Slots copies the amounts into a new list, so this snapshot survives the redraw that the
        // spin makes.
        var shown = Slots();

        var index = Assert.IsType<int>(Actions.SpinWheelOfLuck().Data);

        Assert.Equal(1000 + shown[index], Profile.Coins);
        Assert.NotEqual(shown, Slots());
        Assert.Equal(3, Profile.RandomSeeds.Seeds[RandomType.WheelOfLuck]);
        Assert.Equal(1, Utils.GetAchievementCounter(AchievementType.LuckyChance));

        List<int> Slots() => [.. Profile.WheelOfLuck!.Rewards.Cast<CoinsReward>().Select(reward => reward.Coins)];
    }

    [Fact]
    public void A_spin_is_free_when_due_then_takes_a_freebie_then_cash()
    {
        Assert.False(Actions.SpinWheelOfLuck().IsOk);
        Erect(_house, 0, 0);
        Profile.Freebies.Add(new PlayWheelOfLuckFreebie());
        Wait(5 * Interval);

        // Five intervals have passed, but only one free spin is due: the next spin takes the
        // freebie and the third pays 60 of the 100 cash. The 40 left cannot buy another, so the
        // spin is refused until a full interval after the free one.
        AssertSpinLeaves(freebies: 1, cash: 100);
        AssertSpinLeaves(freebies: 0, cash: 100);
        AssertSpinLeaves(freebies: 0, cash: 40);
        Wait(Interval - 1);
        AssertRefused(ActionResultType.NotEnoughtCash, Actions.SpinWheelOfLuck);
        Wait(1);
        AssertSpinLeaves(freebies: 0, cash: 40);
    }

    [Fact]
    public void Each_completed_house_of_luck_sets_up_a_new_wheel_with_a_free_spin_due()
    {
        Erect(_house, 0, 0);
        AssertOk(Actions.SpinWheelOfLuck());
        var spun = Profile.WheelOfLuck!;
        Assert.False(Utils.HasFreeWheelOfLuckSpin());

        Erect(_house, 5, 5);

        // The first wheel had just used its free spin, so a due spin here can only come from the
        // new wheel.
        Assert.NotSame(spun, Profile.WheelOfLuck);
        Assert.Equal(Profile.Time, Profile.WheelOfLuck!.NextSpinTime);
        Assert.True(Utils.HasFreeWheelOfLuckSpin());
    }

    private void AssertSpinLeaves(int freebies, int cash)
    {
        AssertOk(Actions.SpinWheelOfLuck());
        Assert.Equal((freebies, cash), (Profile.Freebies.Count, Profile.Cash));
    }
}
