/*
 * Checks how balances, storage and prices behave at their limits. Calls go through Utils, or
 * straight to Profile for credits from the server, and the tests then compare the state with the
 * events raised. TestTown supplies the starting 1000 coins and 100 cash that the expected numbers
 * build on.
 */
namespace Garnock.Domain.Tests.Wallet;

public sealed class WalletTests : TestTown
{
    [Fact]
    public void Balances_stop_at_zero_and_at_the_integer_limit_and_always_report()
    {
        var changes = new List<(int, int)>();
        Messenger.CoinsChanged += (_, args) => changes.Add((args.Old, args.New));

        Utils.AddCoins(0);
        Utils.AddCoins(int.MaxValue);
        Utils.SetCoins(-5);
        Utils.SpendCash(500);
        Utils.AddWings(-1);

        // Adding nothing still reports a change from 1000 to 1000. The second sum stops at
        // int.MaxValue instead of overflowing, and -5 is stored as 0.
        Assert.Equal([(1000, 1000), (1000, int.MaxValue), (int.MaxValue, 0)], changes);
        Assert.Equal((0, 0), (Profile.Cash, Profile.Wings));
    }

    [Fact]
    public void A_credit_from_the_server_raises_nothing_and_stops_at_zero()
    {
        Profile.Cash = 2;
        Messenger.CoinsChanged += (_, _) => Assert.Fail("Coins were reported.");
        Messenger.CashChanged += (_, _) => Assert.Fail("Cash was reported.");

        Profile.AddFakeCoins(-5000);
        Profile.AddFakeCash(3);

        Assert.Equal((0, 5), (Profile.Coins, Profile.Cash));
    }

    [Fact]
    public void Asking_about_a_product_gives_it_its_place_in_the_storage()
    {
        Utils.GetProductsCount(Config.Bread);
        Utils.AddProduct(Config.Wheat, 45);

        // Bread was only asked about, yet it holds the first slot with a count of 0, ahead of the
        // wheat.
        Assert.Equal([new(Config.Bread, 0), new(Config.Wheat, 45)], City.Storages[StorageType.Barn].GetSlots());
    }

    [Theory]
    [InlineData(StorageType.Barn, 5, true)]
    [InlineData(StorageType.Barn, 6, false)]
    [InlineData(StorageType.Barn, int.MaxValue, false)]
    [InlineData(StorageType.Museum, int.MaxValue, true)]
    public void Room_counts_all_goods_of_a_storage(StorageType storage, int count, bool fits)
    {
        Give(Config.Wheat, 40);
        Give(Config.Egg, 5);

        // The barn holds 45 goods, so five more fit and six do not. Adding int.MaxValue to 45 must
        // not wrap into a negative total that seems to fit.
        Assert.Equal(fits, Utils.HasEnoughtStorageSpace(storage, count));
    }

    [Fact]
    public void Spending_more_goods_than_held_throws_and_takes_nothing()
    {
        Give(Config.Wheat, 2);
        Messenger.StorageChanged += (_, _) => Assert.Fail("Nothing changed.");

        Assert.Throws<InvalidOperationException>(() => Utils.SpendProduct(Config.Wheat, 3));
        Assert.Equal(2, Stock(Config.Wheat));
    }

    [Fact]
    public void Prices_follow_the_players_group_round_up_and_never_wrap()
    {
        Config.Bread.PurchaseCash = new ABInt { Expression = "3#4" };
        Profile.AbGroup = 2;

        Assert.Equal(8, Utils.GetProductBuyPriceInCash(Config.Bread, 2));
        // Group 2 pays the second number, 4. Four times 1 << 30 is 2 to the power of 32, which
        // would wrap to 0 in an int, so the price stops at the limit.
        Assert.Equal(int.MaxValue, Utils.GetProductBuyPriceInCash(Config.Bread, 1 << 30));
        Assert.Equal((0, 2, 3), (Utils.CoinsToCash(0), Utils.CoinsToCash(20), Utils.CoinsToCash(21)));
    }

    [Fact]
    public void A_paid_product_is_delivered_even_into_a_full_barn()
    {
        Give(Config.Wheat, BarnCapacity);

        Utils.ApplyPayment(new PaymentProductProp { Rewards = [new CashReward(50), new MaterialReward(Config.Plank, 2)] });

        Assert.Equal((150, 2), (Profile.Cash, Stock(Config.Plank)));
    }
}
