namespace Hollowmere.Playtests.Shops;

internal static class ShopGallery
{
    [Gallery("ShopWindow", Level = 6, Settle = 1.5f)]
    private static void Homes(Playtest game) => game.Tap("Shop");

    [Gallery("ShopWindow-community", Settle = 1.5f)]
    private static void Community(Playtest game) => game.Tap("Shop").Tap("Community");

    [Gallery("ShopWindow-factories", Level = 6, Settle = 1.5f)]
    private static void Factories(Playtest game) => game.Tap("Shop").Tap("Factories");

    [Gallery("ShopWindow-farming", Settle = 1.5f)]
    private static void Farming(Playtest game) => game.Tap("Shop").Tap("Farming");

    [Gallery("ShopWindow-decorations", Settle = 1.5f)]
    private static void Decorations(Playtest game) => game.Tap("Shop").Tap("Decorations");

    [Gallery("ShopWindow-special", Level = 3, Settle = 1.5f)]
    private static void Special(Playtest game) => game.Tap("Shop").Tap("Special");

    [Gallery("PopulationInfoPopup")]
    private static void Population(Playtest game) => game.Tap("Population");
}
