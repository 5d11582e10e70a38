/*
 * Swaps cash for products or coins, requirements for kits, and products for coins. Each method
 * makes its checks before it delivers anything, and changes the profile through GameUtils.
 */
namespace Garnock.Domain.Game;

// Buying and selling that needs no building. What is bought here is delivered even into a full storage.
public sealed partial class GameActions
{
    public ActionResult BuyProducts(Product product, int count)
    {
        // Stops zero and negative counts before a price is worked out from them.
        if (count < 1)
            return ActionResult.InvalidInputs;

        var price = Utils.GetProductBuyPriceInCash(product, count);
        if (!Utils.HasEnoughtCash(price))
            return ActionResult.NotEnoughtCash;

        Utils.SpendCash(price);
        Utils.AddProduct(product, count);
        return ActionResult.Ok();
    }

    public ActionResult BuyCoins(int coinsCount)
    {
        // Zero gets this refusal as well, not only negative counts.
        if (coinsCount < 1)
            return ActionResult.NegativeCoinsCount;

        var price = Utils.GetCoinsPrice(coinsCount);
        if (!Utils.HasEnoughtCash(price))
            return ActionResult.NotEnoughtCash;

        Utils.SpendCash(price);
        Utils.AddCoins(coinsCount);
        return ActionResult.Ok();
    }

    public ActionResult BuyKit(KitProp kitProp)
    {
        // useMoney is fixed to false, so the caller has no say in it, unlike at the market.
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney(kitProp.Requirements, useMoney: false) is { IsOk: false } unpaid)
            return unpaid;

        Utils.PerformRewards(kitProp.Rewards);
        return ActionResult.Ok();
    }

    public ActionResult SellProducts(Product product, int count)
    {
        if (count < 1)
            return ActionResult.InvalidInputs;
        if (!Utils.HasEnoughtProducts(product, count))
            return ActionResult.NotEnoughtProducts;

        Utils.SpendProduct(product, count);
        var coins = Utils.GetProductSellPriceInCoins(product, count);
        Utils.AddCoins(coins);
        // The achievement counts the coins earned, not the pieces sold, so the price must be known
        // by now.
        Utils.AchievementInvokeCoinsEarned(coins, GameUtils.CoinsEarnedSource.SellFromBarn);
        Utils.InvokeSellFromBarn(product, count);
        return ActionResult.Ok();
    }
}
