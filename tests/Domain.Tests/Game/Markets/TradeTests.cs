/*
 * Checks direct trade without a market building: buying goods, coins and kits for cash, selling
 * products for coins, and refusing amounts that would give something for nothing.
 */
namespace Garnock.Domain.Tests.Markets;

public sealed class TradeTests : TestTown
{
    [Fact]
    public void Cash_buys_goods_coins_and_kits_even_into_a_full_barn()
    {
        Give(Config.Wheat, BarnCapacity);
        var kit = new KitProp { Requirements = [new CashRequirement(50)], Rewards = [new MaterialReward(Config.Plank, 2)] };

        AssertOk(Actions.BuyProducts(Config.Bread, 4));
        AssertOk(Actions.BuyCoins(25));
        AssertOk(Actions.BuyKit(kit));

        // Four loaves cost 12 cash, 25 coins cost 3 and the kit 50, leaving 35, too little for a
        // second kit. The full barn stops none of these purchases.
        Assert.Equal((4, 2, 1025, 100 - 12 - 3 - 50), (Stock(Config.Bread), Stock(Config.Plank), Profile.Coins, Profile.Cash));
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.BuyKit(kit));
    }

    [Fact]
    public void Selling_pays_the_selling_price_and_counts_as_earned()
    {
        Give(Config.Bread, 5);

        AssertOk(Actions.SellProducts(Config.Bread, 3));

        Assert.Equal((2, 1015), (Stock(Config.Bread), Profile.Coins));
        // Three loaves at 5 coins; the counter adds up coins, not pieces.
        Assert.Equal(15, Utils.GetAchievementCounter(AchievementType.Entrepreneur));
        AssertRefused(ActionResultType.NotEnoughtProducts, () => Actions.SellProducts(Config.Bread, 3));
    }

    [Fact]
    public void Nothing_is_had_for_free()
    {
        // At 3 cash a loaf this comes to 4,294,967,298, which wraps to 2 in 32 bits. The player
        // could pay 2, so the refusal proves that the total does not wrap.
        const int WrapsToTwoCash = 1_431_655_766;

        AssertRefused(ActionResultType.InvalidInputs, () => Actions.BuyProducts(Config.Bread, -1));
        AssertRefused(ActionResultType.NotEnoughtCash, () => Actions.BuyProducts(Config.Bread, WrapsToTwoCash));
        AssertRefused(ActionResultType.NegativeCoinsCount, () => Actions.BuyCoins(0));
        AssertRefused(ActionResultType.NotEnoughtCash, () => Actions.BuyCoins(int.MaxValue));
        AssertRefused(ActionResultType.InvalidInputs, () => Actions.SellProducts(Config.Bread, -1));
    }
}
