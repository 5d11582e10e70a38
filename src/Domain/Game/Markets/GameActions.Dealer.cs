/*
 * Runs the market dealer's cycle: hired for a time, sent to search for a product, then paid for
 * one of the boxes found. TryGetMarket guards each action, and the types of the dealer and of his
 * offer decide which step is allowed. A purchase puts a rest offer in place of the boxes, and
 * searches are refused while it stays. The dealer and the offer are replaced through GameUtils
 * setters, which notify subscribers, while the search counter is moved here.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    public ActionResult HireMarketDealer(int rateIndex)
    {
        if (!TryGetMarket(out var building, out var refusal))
            return refusal;
        // A dealer who is already active can't be hired again, so his running time is neither
        // extended nor overwritten.
        if (building.Dealer.Type is not (MarketDealerType.NotActive or MarketDealerType.Discount))
            return ActionResult.InvalidMarketDealerState;
        if (((MarketBuildingProp)building.Prop).DealerProp.Rates.ElementAtOrDefault(rateIndex) is not { } rate)
            return ActionResult.InvalidMarketDealerRateIndex;

        // The discount only lowers what the player must hold; the rate's own price is what is paid, as far as it goes.
        var demanded = building.Dealer.Type == MarketDealerType.Discount
            ? Utils.ModifyProfileRequirements(rate.Requirements, new RequirementModifier(RequirementType.Cash, rate.Discount))
            : rate.Requirements;
        if (Utils.GetFailedProfileRequirements(demanded) is { Count: > 0 } failed)
            return ActionResult.ProfileRequirementFailed(failed);

        Utils.PerformProfileRequirements(rate.Requirements);
        Utils.SetMarketDealer(building, new ActiveMarketDealer { EndTime = Profile.Time + rate.Time }, MessengerMode.Notify);
        return ActionResult.Ok();
    }

    /// <summary>A new search replaces what the last one found.</summary>
    public ActionResult FindProductWithMarketDealer(Product product)
    {
        if (!TryGetMarket(out var building, out var refusal))
            return refusal;
        if (building.Dealer is not ActiveMarketDealer dealer)
            return ActionResult.InvalidMarketDealerState;
        if (dealer.Offer.Type == MarketDealerOfferType.Rest)
            return ActionResult.InvalidMarketDealerOfferState;

        // Spreading into a list runs the lazy generator now, while DealerRandomSeed still has the
        // value meant for this search.
        var found = new FoundMarketDealerOffer { Boxes = [.. Utils.GenerateMarketDealerOffers(building, product)] };
        Utils.SetMarketDealerOffer(dealer, found, MessengerMode.Notify);
        // Moved only after a successful search, so a refused one does not change what the next
        // will find.
        building.DealerRandomSeed++;
        return ActionResult.Ok();
    }

    /// <summary>The goods are delivered even into a full storage. Then the dealer rests.</summary>
    public ActionResult BuyProductFromMarketDealer(int boxIndex, bool useMoney)
    {
        if (!TryGetMarket(out var building, out var refusal))
            return refusal;
        if (building.Dealer is not ActiveMarketDealer dealer)
            return ActionResult.InvalidMarketDealerState;
        if (dealer.Offer is not FoundMarketDealerOffer found)
            return ActionResult.InvalidMarketDealerOfferState;
        if (found.Boxes.ElementAtOrDefault(boxIndex) is not { } box)
            return ActionResult.InvalidMarketDealerOfferBoxIndex;
        // The last check, since it also takes the payment; nothing after it may refuse.
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney(box.Requirements, useMoney) is { IsOk: false } unpaid)
            return unpaid;

        Utils.PerformRewards(box.Rewards);
        var restTime = ((MarketBuildingProp)building.Prop).DealerProp.RestTime;
        // All the boxes found go, not just the one bought.
        Utils.SetMarketDealerOffer(dealer, new RestMarketDealerOffer { EndTime = Profile.Time + restTime }, MessengerMode.Notify);
        return ActionResult.Ok();
    }
}
