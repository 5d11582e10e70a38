namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    private WheelOfLuck Wheel => Profile.WheelOfLuck ?? throw new InvalidOperationException("The town has no wheel of luck.");

    public bool HasFreeWheelOfLuckSpin() => Profile.WheelOfLuck is { } wheel && Profile.Time >= wheel.NextSpinTime;

    /// <summary>Pays the reward of a random slot and redraws all slots.</summary>
    /// <returns>The index of the slot won.</returns>
    public int MakeWheelOfLuckSpin()
    {
        var rewards = Wheel.Rewards;
        var index = CreateRandom(RandomType.WheelOfLuck).Next(0, rewards.Count);
        PerformReward(rewards[index]);
        Wheel.Rewards = [.. GenerateWheelOfLuckRewards()];
        AchievementInvokeHouseOfLuckPlayed();
        return index;
    }

    public int MakeFreeWheelOfLuckSpin()
    {
        var index = MakeWheelOfLuckSpin();
        Wheel.NextSpinTime = Profile.Time + Dictionary.Constants.WheelOfLuck.FreeSpinInterval;
        return index;
    }

    /// <returns>On success, the index of the slot won as data.</returns>
    public ActionResult MakeWheelOfLuckSpinForCash()
    {
        var price = Dictionary.Constants.WheelOfLuck.SpinCashPrice;
        if (!HasEnoughtCash(price))
            return ActionResult.NotEnoughtCash;

        var index = MakeWheelOfLuckSpin();
        SpendCash(price);
        return ActionResult.Ok(index);
    }

    /// <summary>Sets up a new wheel with a free spin due at once.</summary>
    internal void CreateWheelOfLuck() =>
        Profile.WheelOfLuck = new WheelOfLuck { NextSpinTime = Profile.Time, Rewards = [.. GenerateWheelOfLuckRewards()] };
}
