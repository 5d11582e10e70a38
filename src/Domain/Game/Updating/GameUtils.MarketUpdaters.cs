/*
 * Files the timers for market renewals, the dealer's hire, offer and discount, and charging
 * trucks, and holds the updaters that end them. A market has a renewal updater at all times, while
 * the others depend on the present state of the dealer or truck. An active dealer has two timers
 * at once, and when the hire ends the dealer turns into a discount dealer, who in turn becomes
 * inactive once a started countdown runs out.
 */
namespace Garnock.Domain.Game;

// The timers of the market, its dealer and the global market's trucks.
public sealed partial class GameUtils
{
    /// <summary>
    /// Filed even when no renewal is due by endTime. It then stays pending, and its due time tells
    /// StepTo how far it may skip.
    /// </summary>
    public void CollectMarketUpdaters(WorldUpdater worldUpdater, int endTime, MarketBuilding market) =>
        worldUpdater.Add(new MarketAssortmentUpdater(Game, market, endTime));

    public void CollectMarketDealerUpdaters(WorldUpdater worldUpdater, MarketBuilding market)
    {
        switch (market.Dealer)
        {
            // Until its countdown is started, a discount dealer has no end and stays.
            case DiscoutnMarketDealer { IsCountdown: true }:
                worldUpdater.Add(new DiscountMarketDealerUpdater(Game, market));
                break;
            case ActiveMarketDealer:
                // The hire is filed before the offer, so if both end in the same second the dealer
                // leaves first and the offer's updater finds no active dealer.
                worldUpdater.Add(new ActiveMarketDealerUpdater(Game, market));
                CollectMarketDealerOfferUpdaters(worldUpdater, market);
                break;
        }
    }

    public void CollectMarketDealerOfferUpdaters(WorldUpdater worldUpdater, MarketBuilding market)
    {
        if (market.Dealer is ActiveMarketDealer { Offer: RestMarketDealerOffer rest })
            worldUpdater.Add(new RestMarketDealerOfferUpdater(Game, market, rest));
    }

    public void CollectGlobalMarketTrucks(WorldUpdater worldUpdater, GlobalMarketTruckBase truck)
    {
        if (truck is ChargingGlobalMarketTruck charging)
            worldUpdater.Add(new ChargingTruckUpdater(Game, charging));
    }

    /// <summary>Missed renewals are not replayed: the last one before the target time stands for all of them.</summary>
    private sealed class MarketAssortmentUpdater(GameApi game, MarketBuilding market, int targetTime) : UpdaterBase(game)
    {
        /// <summary>
        /// With the next renewal at 100, a period of 60 and a target of 250, two periods fit in
        /// between and the due time is 220. The renewals at 100 and 160 are skipped, and the one at
        /// 280 lies beyond the target.
        /// </summary>
        public override int UpdateTime => market.Market.NextUpdateTime + MissedRenewals * Period;

        private int Period => ((MarketBuildingProp)market.Prop).MarketProp.UpdateTime;

        /// <summary>
        /// Without the first test a target before the renewal could give a negative count: for a
        /// target of 30 and a renewal at 100, -70 / 60 is -1, and the due time would be 40 instead
        /// of 100. The period must not be zero.
        /// </summary>
        private int MissedRenewals =>
            targetTime < market.Market.NextUpdateTime ? 0 : (targetTime - market.Market.NextUpdateTime) / Period;

        public override void Update() => Utils.UpdateMarketAssortment(market, MessengerMode.Notify);
    }

    private sealed class ActiveMarketDealerUpdater(GameApi game, MarketBuilding market) : UpdaterBase(game)
    {
        public override int UpdateTime => ((ActiveMarketDealer)market.Dealer).EndTime;

        public override void Update() => Utils.SetMarketDealer(market, new DiscoutnMarketDealer(), MessengerMode.Notify);
    }

    private sealed class DiscountMarketDealerUpdater(GameApi game, MarketBuilding market) : UpdaterBase(game)
    {
        public override int UpdateTime => ((DiscoutnMarketDealer)market.Dealer).EndTime;

        public override void Update() => Utils.SetMarketDealer(market, MarketDealerBase.NotActive, MessengerMode.Notify);
    }

    private sealed class RestMarketDealerOfferUpdater(GameApi game, MarketBuilding market, RestMarketDealerOffer rest)
        : UpdaterBase(game)
    {
        /// <summary>
        /// Read from the offer itself and not through the dealer, so it can still be read after the
        /// dealer has gone.
        /// </summary>
        public override int UpdateTime => rest.EndTime;

        public override void Update()
        {
            // The dealer's hire may have run out earlier in the same catch-up.
            if (market.Dealer is ActiveMarketDealer dealer)
                Utils.SetMarketDealerOffer(dealer, MarketDealerOfferBase.Ready, MessengerMode.Notify);
        }
    }

    private sealed class ChargingTruckUpdater(GameApi game, ChargingGlobalMarketTruck truck) : UpdaterBase(game)
    {
        public override int UpdateTime => truck.EndTime;

        /// <summary>
        /// The prototype is both the key of the truck to replace and part of the new state.
        /// </summary>
        public override void Update() => Utils.SetTruck(truck.Prop, new ReadyGlobalMarketTruck { Prop = truck.Prop });
    }
}
