namespace Hollowmere.Simulation.Activities;

/// <summary>Buys at the market what the plan lacks, and now and then hires the dealer to find it.</summary>
internal sealed class Shopping(SimulatedPlayer player) : Activity(player)
{
    private const int DaysBetweenHires = 10;

    private int _nextHireTime;

    public override void Play()
    {
        if (Completed<MarketBuilding>() is not [var market])
            return;

        foreach (var (index, box) in market.Market.Boxes.Index().ToList())
        {
            if (box is OfferMarketBox { Type: MarketBoxType.Offer } offer && IsWorthBuying(offer))
                Do(Actions.BuyProductAtMarket(index, useMoney: false), new BuyProductAtMarketCommand { BoxIndex = index });
        }

        foreach (var truck in Config.Trucks.Values.Where(truck => !Utils.TruckAvailable(truck) && CanSpare(truck.Requirements)))
            Do(Actions.BuyTruck(truck, useMoney: false), new BuyTruckCommand { TruckProp = truck });

        if (market.Dealer is ActiveMarketDealer dealer)
            AskDealer(dealer);
        else if (Profile.Time >= _nextHireTime && CanSpare(((MarketBuildingProp)market.Prop).DealerProp.Rates[0].Requirements))
            HireDealer();
    }

    private bool IsWorthBuying(OfferMarketBox offer) =>
        offer.Rewards.FindOne<MaterialReward>() is { } goods &&
        Plan.Missing.ContainsKey(goods.Product) &&
        Utils.HasEnoughtStorageSpace(goods.Product.StorageType, goods.Count) &&
        CanSpare(offer.Requirements);

    private void HireDealer()
    {
        Do(Actions.HireMarketDealer(0), new HireMarketDealerCommand { RateIndex = 0 });
        _nextHireTime = Profile.Time + DaysBetweenHires * GameUtils.SecondsPerDay;
    }

    private void AskDealer(ActiveMarketDealer dealer)
    {
        if (dealer.Offer is RestMarketDealerOffer || Plan.Missing.Count == 0 || SpareCoins <= 0)
            return;

        var slowest = Plan.Missing.Keys.MaxBy(product => Config.GetProductInfo(product).ProductionTime)!;
        Do(Actions.FindProductWithMarketDealer(slowest), new FindProductWithMarketDealerCommand { Product = slowest });
        if (dealer.Offer is FoundMarketDealerOffer { Boxes: [var smallest, ..] } && IsWorthBuying(smallest))
            Do(Actions.BuyProductFromMarketDealer(0, useMoney: false), new BuyProductFromMarketDealerCommand { BoxIndex = 0 });
    }
}
