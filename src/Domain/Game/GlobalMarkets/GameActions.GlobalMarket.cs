/*
 * Carries out the player's dealings on the global market: filling and clearing stalls, buying from
 * another player, buying trucks and stall room, and collecting profit. Each action first makes
 * sure that the player has a market, then runs its checks, and changes the profile only when they
 * have passed. A purchase puts the coins into the seller's market as Profit, which reaches the
 * seller's coins only through TakeProfitFromGlobalMarket.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Moves goods from storage onto a new stall.</summary>
    public ActionResult AddGlobalMarketStall(GlobalMarketStall marketStall)
    {
        if (Profile.GlobalMarket is not { } market)
            return ActionResult.GlobalMarketNotAvailable;
        // A negative count would take goods from the storage backwards.
        if (marketStall.Count < 0)
            return ActionResult.InvalidProductsCount;
        // Goods and stalls have separate limits. With a capacity of 100 and 90 units on the
        // stalls, 10 more fit and 11 do not, even if a stall is free.
        if (!Utils.IsGlobalMarketHasEnoughtSpace(marketStall.Count))
            return ActionResult.GlobalMarketNotEnoughtSpace;
        if (market.MarketStalls.Count >= market.CashMarketStallsCount)
            return ActionResult.GlobalMarketStallsLimitReached;
        if (!Utils.IsGlobalMarketProductPriceCorrect(marketStall.Product, marketStall.Price))
            return ActionResult.IncorrectGlobalMarketProductPrice;
        if (!Utils.HasEnoughtProducts(marketStall.Product, marketStall.Count))
            return ActionResult.NotEnoughtProducts;

        Utils.SpendProduct(marketStall.Product, marketStall.Count);
        Utils.AddGlobalMarketStall(marketStall);
        return ActionResult.Ok();
    }

    /// <summary>The goods don't come back: they are sold off at their plain selling price.</summary>
    public ActionResult ClearGlobalMarketStall(int marketStallIndex)
    {
        if (Profile.GlobalMarket is not { } market)
            return ActionResult.GlobalMarketNotAvailable;
        if (market.MarketStalls.ElementAtOrDefault(marketStallIndex) is not { } stall)
            return ActionResult.InvalidGlobalMarketStallIndex;

        Utils.AddCoins(Utils.GetProductSellPriceInCoins(stall.Product, stall.Count));
        // Later stalls move down by one, so an index that a caller kept is out of date: after
        // stall 1 is removed, the former stall 2 is stall 1.
        market.MarketStalls.RemoveAt(marketStallIndex);
        return ActionResult.Ok();
    }

    /// <summary>Changes both profiles. The goods are delivered even into a full storage.</summary>
    public ActionResult BuyFromGlobalMarketStall(UserProfile sellerProfile, int marketStallIndex, int count)
    {
        // Must come before the truck lookup, which throws when the player has no market.
        if (Profile.GlobalMarket is null)
            return ActionResult.GlobalMarketNotAvailable;
        if (Utils.GetReadyTruck() is not { } truck)
            return ActionResult.NoReadyTrucks;

        var market = sellerProfile.GlobalMarket;
        // A seller without a market gives the same code as an index outside the list.
        if (market?.MarketStalls.ElementAtOrDefault(marketStallIndex) is not { } stall)
            return ActionResult.InvalidGlobalMarketStallIndex;
        if (count < 0 || count > stall.Count)
            return ActionResult.InvalidProductsCount;
        if (!Utils.IsMarketStallVisible(sellerProfile.Id, stall))
            return ActionResult.GlobalMarketStallVisibilityFailed;
        // Multiplied as long, because 100,000 units at 50,000 coins make 5,000,000,000, more than
        // an int holds. A wrapped product could look affordable.
        if (Profile.Coins < (long)count * stall.Price)
            return ActionResult.NotEnoughtCoins;

        // The check above has already bounded this product by the buyer's coins.
        var coins = count * stall.Price;
        var chargedAt = Profile.Time + Dictionary.Constants.GlobalMarketSettings.TruckChargingTime;
        Utils.SpendCoins(coins);
        // Replaces the ready truck under the same prop: the player still owns it, but
        // GetReadyTruck passes over it while it is charging.
        Utils.SetTruck(truck.Prop, new ChargingGlobalMarketTruck { EndTime = chargedAt });
        // This may remove the stall from the seller's list. The local stall still refers to the
        // object, so its product can be read on the next line.
        Utils.GlobalMarketTakeProduct(market, marketStallIndex, count);
        Utils.AddProduct(stall.Product, count);
        market.Profit = Saturating.Add(market.Profit, coins);
        return ActionResult.Ok();
    }

    public ActionResult BuyTruck(TruckProp truckProp, bool useMoney)
    {
        if (Profile.GlobalMarket is null)
            return ActionResult.GlobalMarketNotAvailable;
        // Checked before the payment, so a truck the player owns is not charged for again, nor a
        // charging one reset to ready.
        if (Utils.TruckAvailable(truckProp))
            return ActionResult.TrainAlreadyBought; // Trucks have no code of their own.
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney(truckProp.Requirements, useMoney) is { IsOk: false } unpaid)
            return unpaid;

        Utils.SetTruck(truckProp, new ReadyGlobalMarketTruck());
        return ActionResult.Ok();
    }

    /// <summary>Buys room for one more stall, and the capacity that comes with it.</summary>
    public ActionResult BuyGlobalMarketStall()
    {
        if (Profile.GlobalMarket is not { } market)
            return ActionResult.GlobalMarketNotAvailable;

        var settings = Dictionary.Constants.GlobalMarketSettings;
        // The price depends on the current number of stalls: with 4 of them, the row for the fifth
        // is read. The count must therefore rise only after the price is known.
        var price = Utils.GetGlobalMarketStallCAshPrice();
        // Either the configured maximum or a missing price row ends the sale. NoStallPrice is -1,
        // so it has to be caught before it reaches the cash check and the spending as if it were a
        // price.
        if (market.CashMarketStallsCount >= settings.MaxCashStalls || price == GameUtils.NoStallPrice)
            return ActionResult.GlobalMarketCashStallsLimitReached;
        if (!Utils.HasEnoughtCash(price))
            return ActionResult.NotEnoughtCash;

        Utils.SpendCash(price);
        market.CashMarketStallsCount++;
        market.MaxCapacity += settings.StallCapacity;
        return ActionResult.Ok();
    }

    public ActionResult TakeProfitFromGlobalMarket()
    {
        if (Profile.GlobalMarket is not { } market)
            return ActionResult.GlobalMarketNotAvailable;

        // The coins are added before Profit is reset, since the other order would pay out 0. An
        // empty profit still returns Ok.
        Utils.AddCoins(market.Profit);
        market.Profit = 0;
        return ActionResult.Ok();
    }
}
