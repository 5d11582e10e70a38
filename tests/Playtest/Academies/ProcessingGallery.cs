/*
 * Shows the processing factory's window idle, working and with a finished product. The last two
 * need a town prepared before play: Start begins a contract through the town's own actions, and
 * Finished also moves the town's time on. The entries themselves then only tap the building.
 */
using Hollowmere.Playtests.Galleries;

namespace Hollowmere.Playtests.Academies;

internal static class ProcessingGallery
{
    private const string Factory = "Processing Factory";

    private static Town Working => Towns.Level(25).With(town => Start(town, "Iron Ingot"));

    private static Town Finished => Towns.Level(25).With(town =>
    {
        Start(town, "Packed Coal");
        // An hour, in seconds, carries the town past the end of the contract.
        town.Actions.Update(town.Profile.Time + 3600);
    });

    [Gallery(ProcessingFactoryWindow.Id, Level = 25)]
    private static void Idle(Playtest game) => game.TapBuilding(Factory);

    [Gallery(ProcessingFactoryWindow.Id + "-working", Town = nameof(Working))]
    private static void Busy(Playtest game) => game.TapBuilding(Factory);

    [Gallery(ProcessingFactoryWindow.Id + "-ready", Town = nameof(Finished))]
    private static void Ready(Playtest game) => game.TapBuilding(Factory);

    private static void Start(GameApi town, string contract)
    {
        var factory = (FactoryBuilding)town.Profile.City.FindBuilding(Factory)!;
        var prop = factory.Production.Prop.Contracts.Values.First(candidate => candidate.Name == contract);
        // Adds the materials the contract asks for, so that it can start without money. The
        // assertion below stops a refused start from passing as an idle picture.
        foreach (var need in prop.Requirements.OfType<MaterialRequirement>())
            town.Utils.AddProduct(need.Material, need.Count);
        Assert.True(town.Actions.StartFactoryContract(factory.Point, prop.Id, useMoney: false).IsOk);
    }
}
