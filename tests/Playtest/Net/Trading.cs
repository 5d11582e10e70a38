namespace Hollowmere.Playtests.Net;

/// <summary>A town with one action that can be repeated at will and is easy to count: selling a sheaf of wheat.</summary>
internal static class Trading
{
    public static Town Town { get; } = Towns.AfterTutorial.With(town =>
    {
        var wheat = Towns.Product("Wheat");
        town.Profile.City.Storages[wheat.StorageType].Capacity = 1000;
        town.Utils.AddProduct(wheat, 400 - town.Utils.GetProductsCount(wheat));
    });

    public static Playtest SellWheat(this Playtest game, int times = 1)
    {
        for (var i = 0; i < times; i++)
            game.Scene.SellProducts(game.Product("Wheat"), 1);
        return game;
    }

    public static int WheatSold(this Playtest game) => 400 - game.Stock("Wheat");
}
