/*
 * Holds the dealer's state changes and the drawing of his offers. The setters swap a dealer or an
 * offer and can report old and new together. A search in GameActions builds its boxes with
 * GenerateMarketDealerOffers and stores them through the offer setter.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public void SetMarketDealer(MarketBuilding building, MarketDealerBase dealer, MessengerMode mode)
    {
        // Kept before the overwrite, because subscribers get both.
        var old = building.Dealer;
        building.Dealer = dealer;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeMarketDealerStateChanged(Profile.City, new() { Old = old, New = dealer });
    }

    public void SetMarketDealerOffer(ActiveMarketDealer dealer, MarketDealerOfferBase offer, MessengerMode mode)
    {
        var old = dealer.Offer;
        dealer.Offer = offer;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeMarketDealerOfferStateChanged(Profile.City, new() { Old = old, New = offer });
    }

    /// <summary>A discount waits until the player has seen it; from then on it lasts a set time.</summary>
    public void StartDiscountMarketDillerCountdown()
    {
        var building = CityFindBuildingByType<MarketBuilding>(BuildingType.Market);
        if (building is not { State.Type: BuildingStateType.Completed })
            return;
        // Once IsCountdown is set, further calls stop here and can't push the end time back.
        if (building.Dealer is not DiscoutnMarketDealer { IsCountdown: false } dealer)
            return;

        dealer.IsCountdown = true;
        dealer.EndTime = Profile.Time + ((MarketBuildingProp)building.Prop).DealerProp.DiscountTime;
    }

    /// <summary>One box per configured offer. The same search counter and product always give the same boxes.</summary>
    public IEnumerable<OfferMarketBox> GenerateMarketDealerOffers(MarketBuilding building, Product product)
    {
        // The counter is read only when enumeration begins, so callers must go through the boxes
        // before moving it. The sum may wrap round; the generator takes negative seeds too.
        var random = new SubtractiveRandom(unchecked(building.DealerRandomSeed + product.Id));
        var sellingPrice = product.SellingPrice.GetValue(Profile.AbGroup);
        foreach (var offer in ((MarketBuildingProp)building.Prop).DealerProp.Offers)
        {
            // Next excludes its upper bound, hence the 1: limits of 2 and 4 draw 2, 3 or 4.
            var count = random.Next(offer.MinCount, offer.MaxCount + 1);
            // The price drops its fraction: 3 pieces at a selling price of 5 and a markup of 1.5
            // cost 22 coins, not 22.5.
            yield return new OfferMarketBox
            {
                Rewards = [new MaterialReward(product, count)],
                Requirements = [new CoinsRequirement((int)(offer.MarkUp * sellingPrice * count))],
            };
        }
    }
}
