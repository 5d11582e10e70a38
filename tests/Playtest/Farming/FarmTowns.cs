/*
 * Builds the towns that the farming tests start from: a base town, variants whose fields hold a
 * growing or a ripe wheat box, and an extension that replaces the stock. The variants go through
 * WithCrop, which puts a new box into each field. Holding can be chained onto any of them, and
 * with no goods it leaves the storages empty.
 */
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Farming;

/// <summary>The first town, with its six fields in a known state.</summary>
internal static class FarmTowns
{
    public static Town Idle => FirstTown.Rich;

    /// <summary>
    /// The box ends at the town's own time plus the wheat's full time, so no growth has passed yet.
    /// </summary>
    public static Town Growing => WithCrop(static (town, wheat) => new WorkingProductionBox(wheat, town.Profile.Time + wheat.Time));

    public static Town Ripe => WithCrop(static (_, wheat) => new CompletedProductionBox(wheat));

    /// <summary>Has the storages hold these goods and nothing else.</summary>
    public static Town Holding(this Town town, params (string Product, int Count)[] goods) => town.With(api =>
    {
        foreach (var storage in api.Profile.City.Storages.Values)
        {
            // The slots are copied to a list first, because the loop writes to the storage it
            // reads from.
            foreach (var slot in storage.GetSlots().ToList())
                storage[slot.Product] = 0;
        }

        foreach (var (name, count) in goods)
            api.Profile.City.Storages[Towns.Product(name).StorageType].Put(Towns.Product(name), count);
    });

    private static Town WithCrop(Func<GameApi, ProductionContractProp, ProductionBoxBase> box) => Idle.With(town =>
    {
        var wheat = Towns.Config.ProductionContracts.First(contract => contract.Name == "Wheat");
        foreach (var field in town.Profile.City.Buildings.OfType<DiveBuilding>().Where(each => each.Prop.Type == BuildingType.Dive))
            field.Production[FieldBoxes.Index] = box(town, wheat);
    });
}
