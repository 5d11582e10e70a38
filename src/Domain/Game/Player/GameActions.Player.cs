/*
 * Changes the player's own data: city name, avatar, referrer, a one-time cash reward and places on
 * the global map. Where an action has checks, they all come before its first write, so a refused
 * call leaves the profile as it was. The name goes through a Utils setter that can notify; avatar,
 * referrer and map slots are written directly.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>The one interserver reward: for connecting the Pellicor account.</summary>
    public const string PellicorConnectRewardId = "pc";

    public ActionResult SetCityName(string cityName)
    {
        // An empty name passes here. The length limit below is inclusive, so a name of exactly
        // CityNameLength characters is accepted.
        if (!Utils.IsCityNameCorrect(cityName))
            return ActionResult.NotCorrectCityName;
        if (cityName.Length > Dictionary.Constants.CityNameLength)
            return ActionResult.InvalidCityNameLength;

        Utils.SetCityName(cityName, MessengerMode.Notify);
        return ActionResult.Ok();
    }

    public ActionResult SetAvatar(GameAvatarProp gameAvatarProp)
    {
        Profile.Avatar = new GameAvatar { Prop = gameAvatarProp };
        return ActionResult.Ok();
    }

    public ActionResult SetReferrer(string referrerId)
    {
        Profile.ReferrerId = referrerId;
        return ActionResult.Ok();
    }

    public ActionResult ObtainInterserverReward(string rewardId)
    {
        if (!Utils.CanObtainInterserverReward(rewardId))
            return ActionResult.InterserverRewardAlreadyObtained;
        if (rewardId != PellicorConnectRewardId)
            return ActionResult.InvalidInterserverRewardId;

        Utils.PerformReward(new CashReward(Dictionary.Constants.PellicorConnectRewardCash));
        // This entry is what makes a second request for the same reward fail the first check.
        Profile.ObtainedInterserverRewards.Add(rewardId);
        return ActionResult.Ok();
    }

    /// <summary>Exchanges the players in two slots of the global map. Only the ids of the arguments are read.</summary>
    public ActionResult SwapGlobalMapSlots(GlobalMapSlot a, GlobalMapSlot b)
    {
        var slots = Profile.GlobalMap.Slots;
        if (a.Id == b.Id || !slots.TryGetValue(a.Id, out var first) || !slots.TryGetValue(b.Id, out var second))
            return ActionResult.InvalidSlot;

        (first.UserId, second.UserId) = (second.UserId, first.UserId);
        return ActionResult.Ok();
    }
}
