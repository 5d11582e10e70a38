/*
 * Finishes the buildings under way, then starts the wanted ones in the order of their required
 * level, and at last buys production boxes. The first building that is too dear sets
 * `Player.Savings` and ends the round, so nothing later in the list, nor a box, uses up the coins.
 * A building that finds no place sets `Player.NeedsLand`, which the landscaping reads.
 */
namespace Hollowmere.Simulation.Activities;

/// <summary>Builds and restores what the levels open, the oldest first, and saves up for what is too dear.</summary>
internal sealed class Construction(SimulatedPlayer player) : Activity(player)
{
    /// <summary>
    /// Built once and kept. Decorations stay out unless a quest asks for them, and so does
    /// everything without a price in coins.
    /// </summary>
    private List<BuildingBaseProp> Essentials => field ??=
    [
        .. Config.Buildings.Values
            .Where(prop => prop.Type != BuildingType.Decoration || Config.Quests.Values.Any(quest => AsksFor(quest, prop)))
            .Where(prop => CoinsOf(prop.PreConstructionRequirements) > 0)
            .OrderBy(prop => prop.PreConstructionRequirements.GetRequiredLevel()),
    ];

    public override void Play()
    {
        var lacksSupplies = false;
        // A building outside the list has index -1 and so comes first. After one failure only
        // those that need no supplies are still tried.
        foreach (var building in Utils.GetNotFinishedBuildings().OrderBy(each => Essentials.IndexOf(each.Prop)).ToList())
        {
            // The supplies go to the building that has waited longest.
            if (!lacksSupplies || building.Prop.PostConstructionRequirements.Count == 0)
                lacksSupplies |= !Finish(building);
        }

        (Player.Savings, Player.NeedsLand) = (0, false);
        foreach (var prop in Essentials.Where(IsWanted))
        {
            var price = CoinsOf(prop.PreConstructionRequirements);
            // Savings were just set to 0, so only the seed money is held back: of 200 coins 170
            // are spare, and a price of 180 becomes the new savings.
            if (price > SpareCoins)
            {
                Player.Savings = price;
                return;
            }

            Begin(prop);
        }

        BuyBoxes();
    }

    private static bool AsksFor(QuestProp quest, BuildingBaseProp prop) =>
        quest.Tasks.Values.Any(task => task is BuildQuestTaskProp build && build.BuildingProp == prop);

    private bool IsWanted(BuildingBaseProp prop)
    {
        // Coins are left out on purpose, since a lack of them should lead to saving and not to
        // skipping the building.
        if (!CanPay(prop.PreConstructionRequirements.Where(part => part is not CoinsRequirement)))
            return false;
        if (prop.StartState == ConstructionState.NeedActivation)
            return Find(prop) is { State: NeedActivationBuildingState };

        return prop.Type == BuildingType.Decoration ? Find(prop) is null : prop.Effects.All(Utils.IsEffectAvailable);
    }

    private void Begin(BuildingBaseProp prop)
    {
        if (prop.StartState == ConstructionState.NeedActivation)
        {
            var ruin = Find(prop)!.Point;
            Do(Actions.ActivateBuilding(ruin, useMoney: false), new ActivateBuildingCommand { BuildingPoint = ruin });
        }
        else if (prop.Origin != prop)
        {
            // A prop with another origin is a later stage, so it replaces the building of the same
            // origin that already stands.
            var stage = City.Buildings.First(building => building.Prop.Origin == prop.Origin).Point;
            Do(Actions.BuildingOverbuild(stage, useMoney: false), new BuildingOverbuildCommand { BuildingPoint = stage });
        }
        else if (TownLayout.FindPlace(City, prop) is { } place)
        {
            Build(prop, place);
        }
        else
        {
            Player.NeedsLand = true;
        }
    }

    private void BuyBoxes()
    {
        foreach (var farm in Completed<DiveBuilding>())
        {
            if (Utils.GetProductionBoxPrice(farm, farm.Production.BoxesCount + 1) is { } price && CanSpare(price.Requirements))
            {
                Do(Actions.BuyProductionBuildingBox(farm.Point, useMoney: false),
                    new BuyProductionBuildingBoxCommand { BuildingPoint = farm.Point });
            }
        }
    }

    private BuildingBase? Find(BuildingBaseProp prop) => City.Buildings.FirstOrDefault(building => building.Prop == prop);
}
