/*
 * Drives a playtest's town into one scene per method: growing crops, building sites, a held press,
 * and the placing, moving, editing and ground windows. The Gallery attribute on each method names
 * its starting town through nameof, which must point to one of the two town properties here. No
 * method asserts anything; each leaves the game standing in the state it has reached.
 */
namespace Hollowmere.Playtests.TownBuildings;

internal static class TownBuildingsGallery
{
    private static Town Rich => FirstTown.Rich;

    /// <summary>
    /// Puts two kinds of site side by side: two under construction, with 1500 and 110 seconds left,
    /// and two that only await finishing, one of them inverted.
    /// </summary>
    private static Town Busy => FirstTown.Rich.With(town =>
    {
        var now = town.Profile.Time;
        town.Add("School", 25, 53, new ConstructionBuildingState { EndTime = now + 1500 });
        town.Add("Cafe", 28, 50, new ConstructionBuildingState { EndTime = now + 110 });
        town.Add("Cottage", 34, 63, new NeedFinishingBuildingState());
        town.Add("Dairy", 25, 48, new NeedFinishingBuildingState(), inverted: true);
        // Needs a building at this exact point in the rich town.
        town.Utils.GetBuilding(new Point(28, 45))!.Inverted = true;
        foreach (var material in new[] { "Hammer", "Nail", "Red paint" })
            town.Utils.AddProduct(Towns.Product(material), 5);
    });

    [Gallery("Town", Town = nameof(Rich))]
    private static void Crops(Playtest game)
    {
        var fields = game.Buildings("Dive field");
        var crops = ((ProductionBuildingBaseProp)fields[0].Prop).Production.Contracts.Values.ToList();
        // The last field stays unsown. Time moves on a quarter of the crop's growth after each
        // sowing, so with five fields the first has had four quarters and the fourth only one.
        for (var i = 0; i < fields.Count - 1; i++)
        {
            game.Scene.StartBuildingContract(fields[i], crops[0], 0, useMoney: true);
            game.Skip(TimeSpan.FromSeconds(crops[0].Time / 4));
        }

        game.Wait(1).TapBuilding("Lake House");
    }

    [Gallery("Town-sites", Town = nameof(Busy))]
    private static void Sites(Playtest game) => game.TapBuilding("School");

    [Gallery("Town-ruin", Town = nameof(Rich), Settle = 2)]
    private static void Ruin(Playtest game) => game.TapBuilding("Market");

    [Gallery("Town-hold", Town = nameof(Rich), Settle = 0.8f)]
    private static void Hold(Playtest game) => game.Press(game.Reach(game.Building("Post Office")));

    [Gallery("BuildingBuilderWindow", Town = nameof(Rich))]
    private static void Placing(Playtest game) => game.StartPlacing("Dairy").Tap(FirstTown.Lawn);

    [Gallery("BuildingBuilderWindow-refused", Town = nameof(Rich))]
    private static void Refused(Playtest game) => game.StartPlacing("Farmhouse").Tap(new Point(32, 52)).Tap("Accept");

    [Gallery("BuildingMoverWindow", Town = nameof(Rich))]
    private static void Moving(Playtest game) => game.Lift(game.Building("Cottage")).Tap(new Point(33, 62));

    [Gallery("EditMode", Town = nameof(Rich))]
    private static void EditMode(Playtest game)
    {
        WindowsManager.Instance.ShowByUID("EditMode");
        game.Tap("HideBuildings");
    }

    [Gallery("LandscapeBuilder", Town = nameof(Rich))]
    private static void Ground(Playtest game) => WindowsManager.Instance.ShowByUID("LandscapeBuilder");

    [Gallery("RoadBuilder", Town = nameof(Rich))]
    private static void Roads(Playtest game)
    {
        WindowsManager.Instance.ShowByUID("RoadBuilder");
        game.Tap(game.WaitFor<Tool>(tool => tool.ToolName == "cobbled road"));
        // Taps four neighbouring tiles, x 27 to 30 in row 53, once the tool has been picked.
        for (var x = 27; x < 31; x++)
            game.Tap(new Point(x, 53));
    }

    [Gallery("PavementBuilder", Town = nameof(Rich))]
    private static void Pavements(Playtest game) => WindowsManager.Instance.ShowByUID("PavementBuilder");
}
