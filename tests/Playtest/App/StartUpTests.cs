namespace Hollowmere.Playtests.App;

public sealed class StartUpTests
{
    [Fact]
    public void Goods_sold_just_before_quitting_are_sold_on_return()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Utils.AddProduct(Towns.Product("Bread"), 2)));
        var (bread, coins, time) = (game.Stock("Bread"), game.Profile.Coins, game.Profile.Time);
        game.Scene.SellProducts(game.Product("Bread"), 1);
        game.Root.CustomSettingsSaver.SaveValue(UserCustomSettingsKeys.SPINS_AT_DAY, 3);

        game.QuitAndReturn(after: TimeSpan.FromMinutes(5));

        Assert.Equal(bread - 1, game.Stock("Bread"));
        Assert.True(game.Profile.Coins > coins);
        Assert.Equal(3, game.Root.CustomSettingsSaver.GetInt(UserCustomSettingsKeys.SPINS_AT_DAY));
        Assert.InRange(game.Profile.Time - time, 300, 310);
    }
}
