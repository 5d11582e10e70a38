namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>A friend's gift has no content of its own: every one opens the same configured chest.</summary>
    public ActionResult TakeFriendGift(FriendGift gift)
    {
        if (!Profile.FriendGifts.ContainsKey(gift.Id))
            return ActionResult.FriendGiftNotExist;

        var reward = Utils.GenerateReward(Dictionary.Constants.FriendGiftSettings.Chest, Utils.CreateRandom(RandomType.FriendGift));
        Utils.PerformReward(reward);
        Profile.FriendGifts.Remove(gift.Id);
        Messenger.InvokeGiftRewardTaken(Profile.City, reward);
        return ActionResult.Ok();
    }

    /// <summary>The goods of a gift are delivered even into a full storage.</summary>
    public ActionResult TakeGift(string giftId)
    {
        if (!Profile.Gifts.Remove(giftId, out var gift))
            return ActionResult.InvalidGiftIndex;

        Utils.PerformRewards(gift.GetRewards());
        return ActionResult.Ok();
    }

    /// <summary>Spins for free if that is due, else for a freebie, else for cash. The data is the sector won.</summary>
    public ActionResult SpinWheelOfLuck()
    {
        if (Profile.WheelOfLuck is null)
            return ActionResult.BuildingNotExists;
        if (Utils.HasFreeWheelOfLuckSpin())
            return ActionResult.Ok(Utils.MakeFreeWheelOfLuckSpin());
        if (!Profile.Freebies.Exists(IsWheelFreebie))
            return Utils.MakeWheelOfLuckSpinForCash();

        // Free spins don't stack: one spin uses up all of them.
        var sector = Utils.MakeWheelOfLuckSpin();
        Profile.Freebies = Profile.Freebies.FindAll(freebie => !IsWheelFreebie(freebie));
        return ActionResult.Ok(sector);
    }

    private static bool IsWheelFreebie(FreebieBase freebie) => freebie.Type == FreebieType.PlayWheelOfLuck;
}
