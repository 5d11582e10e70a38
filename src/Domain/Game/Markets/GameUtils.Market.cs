namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    private const int MarketBoxCashPrice = 8;

    /// <summary>The slots that the number of friends has unlocked.</summary>
    public int GetMarketFriendBoxesCount(MarketBuildingProp buildingProp)
    {
        var friends = Profile.Friendship.Friends.Count;
        if (friends == 0)
            return 0;

        var reached = buildingProp.MarketProp.BoxFriendPrices.Values.Where(price => price.FriendsCount <= friends);
        return reached.Select(price => price.BoxNum).DefaultIfEmpty().Max();
    }

    public int GetMarketAvailableBoxesCount(MarketBuilding building)
    {
        var prop = (MarketBuildingProp)building.Prop;
        return prop.MarketProp.StartBoxes + building.Market.BoughtBoxesCount + GetMarketFriendBoxesCount(prop);
    }

    /// <summary>Every further slot costs the same, whatever the configuration says.</summary>
    public int GetNextMarketBoxPrice(MarketBuilding building) => MarketBoxCashPrice;

    /// <summary>There is no limit, whatever the configuration says.</summary>
    public bool IsMarketBoxForCashLimitReached() => false;

    /// <summary>The products of the plain offers, slot by slot; sales and kits are left out.</summary>
    public IEnumerable<Product> GetProductsRepresentedInMarket(Market market) =>
        market.Boxes.OfType<OfferMarketBox>()
            .Where(box => box.Type == MarketBoxType.Offer)
            .SelectMany(box => box.Rewards.OfType<MaterialReward>(), (_, reward) => reward.Product);

    /// <summary>Adds a bought slot.</summary>
    public void AddMarketBox(MarketBuilding building, MarketBoxBase box, MessengerMode mode)
    {
        var market = building.Market;
        market.BoughtBoxesCount++;
        market.Boxes.Add(box);
        if (mode == MessengerMode.Notify)
            Messenger.InvokeMarketBoxAdded(Profile.City, new MarketBoxArgs { MarketBox = box, Index = market.Boxes.Count - 1 });
    }

    public void SetMarketBoxState(MarketBuilding building, int boxIndex, MarketBoxBase box, MessengerMode mode)
    {
        building.Market.Boxes[boxIndex] = box;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeMarketBoxChanged(Profile.City, new MarketBoxArgs { MarketBox = box, Index = boxIndex });
    }

    /// <summary>Redraws every slot and schedules the next renewal.</summary>
    public void UpdateMarketAssortment(MarketBuilding building, MessengerMode mode)
    {
        var count = GetMarketAvailableBoxesCount(building);
        var random = CreateRandom(RandomType.Market);
        var boxes = GenerateMarketBoxes(count, Dictionary.Constants.MarketMarkup, random, building, refreshMarket: true);
        building.Market.Boxes = [.. boxes];
        building.Market.NextUpdateTime = Profile.Time + ((MarketBuildingProp)building.Prop).MarketProp.UpdateTime;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeMarketAssortmentUpdated(Profile.City, new BuildingArgs { Building = building });
    }

    /// <summary>Renews the assortment if that is due at the given time. One renewal stands for all that were missed.</summary>
    public void UpdateMarket(MarketBuilding building, int time)
    {
        if (building.State.Type == BuildingStateType.Completed && time >= building.Market.NextUpdateTime)
            UpdateMarketAssortment(building, MessengerMode.Notify);
    }
}
