using Hollowmere.Playtests.Farming;

namespace Hollowmere.Playtests.Producing;

/// <summary>Played towns whose factories and animal farms are in a known state.</summary>
internal static class ProducingTowns
{
    /// <summary>Every factory and farm is idle and has its first three boxes; the storages are empty.</summary>
    public static Town Idle(int level = 12) => Towns.Level(level).Holding().With(town =>
    {
        (town.Profile.Coins, town.Profile.Cash) = (50_000, 100);
        foreach (var factory in town.Profile.City.Buildings.OfType<FactoryBuilding>())
            factory.Production.BoxesCount = 3;
        foreach (var farm in town.Farms())
            farm.Production.BoxesCount = 3;
    });

    public static ProductionContractProp Contract(string name) => Towns.Config.ProductionContracts.First(contract => contract.Name == name);

    /// <summary>Puts goods on the bakery's shelf, and others in its box and queue.</summary>
    public static Town Baking(this Town start, string[] ordered, string[]? ready = null, int boxes = 3) => start.With(town =>
    {
        var bakery = town.Profile.City.Buildings.OfType<FactoryBuilding>().First(factory => factory.Prop.Name == "Bakery");
        bakery.Production.BoxesCount = boxes;
        bakery.Production.CompletedContracts.AddRange((ready ?? []).Select(Contract));
        foreach (var name in ordered)
            town.Utils.AddContractToFactoryProduction(Contract(name), bakery);
    });

    /// <summary>Gives every animal farm these boxes.</summary>
    public static Town WithAnimals(this Town start, params ProductionBoxStateType[] states) => start.With(town =>
    {
        foreach (var farm in town.Farms())
        {
            var contract = ((ProductionBuildingBaseProp)farm.Prop).Production.Contracts.Values.First();
            farm.Production.BoxesCount = states.Length;
            foreach (var (index, state) in states.Index())
            {
                farm.Production[index] = state switch
                {
                    ProductionBoxStateType.Working => new WorkingProductionBox(contract, town.Profile.Time + contract.Time * 3 / 4),
                    ProductionBoxStateType.Completed => new CompletedProductionBox(contract),
                    _ => ProductionBoxBase.Default,
                };
            }
        }
    });

    public static T Open<T>(this Playtest game, string building) where T : Window =>
        game.TapBuilding(building).WaitFor<T>(window => window.WindowState == WindowState.Opened);

    /// <summary>Presses the button of the offer that is open.</summary>
    public static Playtest AcceptOffer(this Playtest game) =>
        game.Tap(game.WaitFor<ActionButton>()).WaitUntil(() => !PopupManager.Instance.IsShownAny()).Wait(0.3f);

    /// <summary>From now on, collects the analytics of factories and farms as "action free/max cash".</summary>
    public static List<string> FactoryReports(this Playtest game)
    {
        List<string> reports = [];
        AnalyticsJournal.Current.Recorded += line =>
        {
            if (!line.Contains("factory_id"))
                return;

            var report = $"{Number("action_type")} {Number("free_slots")}/{Number("max_slots")} {Number("cash_used")}";
            if (reports.LastOrDefault() != report)
                reports.Add(report);

            string Number(string name) => System.Text.RegularExpressions.Regex.Match(line, $@"{name}\D+(\d+)").Groups[1].Value;
        };
        return reports;
    }

    private static IEnumerable<DiveBuilding> Farms(this GameApi town) =>
        town.Profile.City.Buildings.OfType<DiveBuilding>().Where(building => building.Prop.Type == BuildingType.AnimalDive);
}
