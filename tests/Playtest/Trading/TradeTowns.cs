namespace Hollowmere.Playtests.Trading;

internal static class TradeTowns
{
    public const string Exchange = "Trade Exchange";

    /// <summary>A grown town whose truck has just come in, its loading time running, and the goods for all of its crates.</summary>
    public static Town Stocked => Towns.Level(20).With(town =>
    {
        town.Utils.SetPlane(town.Utils.GenerateLoadingPlane(null, town.Profile.Time, isCountdown: true), MessengerMode.Notify);
        foreach (var box in Boxes(town.Profile))
            town.Utils.AddProduct(box.Requirement.Material, box.Requirement.Count);
    });

    /// <summary>The same with this many crates in each hold, of the first goods that the exchange asks for.</summary>
    public static Town StockedWith(int crates) => Towns.Level(25).With(town =>
    {
        var goods = town.Dictionary.Constants.PlaneSettings.GeneratorProductSettings.Select(static item => item.Product).Take(crates);
        town.Utils.SetPlane(town.Utils.GenerateLoadingPlane(goods, town.Profile.Time, isCountdown: true), MessengerMode.Notify);
        foreach (var box in Boxes(town.Profile))
            town.Utils.AddProduct(box.Requirement.Material, box.Requirement.Count);
    });

    /// <summary>The same without a single crate's goods.</summary>
    public static Town Empty => Towns.Level(20).With(town =>
    {
        town.Utils.SetPlane(town.Utils.GenerateLoadingPlane(null, town.Profile.Time, isCountdown: true), MessengerMode.Notify);
        foreach (var box in Boxes(town.Profile))
            town.Profile.City.Storages[box.Requirement.Material.StorageType].Products.Remove(box.Requirement.Material);
    });

    public static IEnumerable<PlaneOrderCargoBox> Boxes(UserProfile profile) =>
        ((LoadingPlane)profile.City.Plane).Cargos.SelectMany(hold => hold.Boxes).OfType<PlaneOrderCargoBox>();

    public static TradeExchangeWindow OpenExchange(this Playtest game) =>
        game.TapBuilding(Exchange).WaitFor<TradeExchangeWindow>(window => window.WindowState == WindowState.Opened);
}
