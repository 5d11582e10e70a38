/*
 * Defines the changes a town can go through, each one both applied and kept in the journal.
 * Town.Apply calls ApplyTo and journals the change if the result is Ok; Town.Replay steps to the
 * entry's time and calls it again, so the same state and change must give the same outcome. Kinds
 * that derive directly from TownChange may be refused, while a SettledChange is always accepted. A
 * new kind also needs a JsonDerivedType line, or the serializer will not write it.
 */
using System.Text.Json.Serialization;

namespace Hollowmere.Server.Towns;

/// <summary>
/// One step in the life of one town. It holds all that it needs, so that the journal replays without a clock or another town.
/// The kinds' names and their properties are stored.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(CommandSent), "command")]
[JsonDerivedType(typeof(ConnectRewardTaken), "connectRewardTaken")]
[JsonDerivedType(typeof(GoodsBought), "goodsBought")]
[JsonDerivedType(typeof(GoodsSold), "goodsSold")]
[JsonDerivedType(typeof(RatingJoined), "ratingJoined")]
[JsonDerivedType(typeof(RatingFinished), "ratingFinished")]
[JsonDerivedType(typeof(InviteListRenewed), "inviteListRenewed")]
[JsonDerivedType(typeof(InvitationSent), "invitationSent")]
[JsonDerivedType(typeof(InvitationReceived), "invitationReceived")]
[JsonDerivedType(typeof(SentInvitationEnded), "sentInvitationEnded")]
[JsonDerivedType(typeof(ReceivedInvitationEnded), "receivedInvitationEnded")]
[JsonDerivedType(typeof(FriendAdded), "friendAdded")]
[JsonDerivedType(typeof(FriendRemoved), "friendRemoved")]
[JsonDerivedType(typeof(GiftSent), "giftSent")]
[JsonDerivedType(typeof(GiftReceived), "giftReceived")]
[JsonDerivedType(typeof(MailFiled), "mailFiled")]
internal abstract record TownChange
{
    public abstract ActionResult ApplyTo(GameApi game);
}

/// <summary>A change that the server has checked already and that the rules have no say in.</summary>
internal abstract record SettledChange : TownChange
{
    /// <summary>
    /// Sealed so that no settled kind can return a refusal.
    /// </summary>
    public sealed override ActionResult ApplyTo(GameApi game)
    {
        Apply(game);
        return ActionResult.Ok();
    }

    protected abstract void Apply(GameApi game);
}

/// <summary>
/// Keeps the command as bytes and reads it anew with the town's dictionary each time it is applied.
/// </summary>
internal sealed record CommandSent(byte[] Command) : TownChange
{
    public override ActionResult ApplyTo(GameApi game) => CommandReplay.Run(game, Wire.Read<CommandBase>(Command, game.Dictionary));
}

/// <summary>Stands for its command, whose token must not be stored.</summary>
internal sealed record ConnectRewardTaken : TownChange
{
    public override ActionResult ApplyTo(GameApi game) => game.Actions.ObtainInterserverReward(GameActions.PellicorConnectRewardId);
}

internal sealed record GoodsBought(Lot Lot) : TownChange
{
    public override ActionResult ApplyTo(GameApi game)
    {
        // The rules buy from a seller's profile, so one is made up with this lot as its only
        // stall. That is why the index is 0, and why a replay needs no other town.
        var seller = new UserProfile { GlobalMarket = new GlobalMarket { MarketStalls = [Lot.ToPublicStall(game.Dictionary)] } };
        return game.Actions.BuyFromGlobalMarketStall(seller, marketStallIndex: 0, Lot.Count);
    }
}

internal sealed record GoodsSold(int StallIndex, int Count, int Profit) : TownChange
{
    public override ActionResult ApplyTo(GameApi game)
    {
        // The player may have no market or fewer stalls; the sale is then refused before anything
        // changes.
        if (game.Profile.GlobalMarket is not { } market || StallIndex >= market.MarketStalls.Count)
            return ActionResult.InvalidGlobalMarketStallIndex;

        game.Utils.GlobalMarketTakeProduct(market, StallIndex, Count);
        // Profit is the total of the sale and is not multiplied by Count: 3 units at 10 coins must
        // arrive as 30.
        market.Profit = Saturating.Add(market.Profit, Profit);
        return ActionResult.Ok();
    }
}

internal sealed record RatingJoined(int PeriodId, int GroupId, int EndTime) : SettledChange
{
    protected override void Apply(GameApi game)
    {
        // PeriodId must exist in the dictionary's groups, or the lookup throws. Joining again
        // replaces the earlier points of that period.
        var period = game.Dictionary.Constants.RatingSettings.PeriodGroups[PeriodId];
        game.Profile.RatingPoints[period] = new UserRatingPeriodPoints { Period = period, GroupId = GroupId, EndTime = EndTime };
    }
}

internal sealed record RatingFinished(int PeriodId, int Position) : SettledChange
{
    protected override void Apply(GameApi game)
    {
        var settings = game.Dictionary.Constants.RatingSettings;
        var period = settings.PeriodGroups[PeriodId];
        game.Utils.StopRating(period);
        // The position is stored because it depends on other players, but the reward is looked up
        // when the change is applied.
        game.Utils.PerformRewards(settings.PeriodRewards[period].GetRewardByPosition(Position));
    }
}
