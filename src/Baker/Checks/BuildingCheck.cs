/*
 * Checks the rules that depend on a building's type, and those on placing, upgrading, buying and
 * storing. Run first takes each building through CheckPlacement and CheckKind, where CheckKind
 * picks the demands by run-time type and hands factories and the academy to their own methods.
 * Then it looks at what the shop offers, and last at storages and the products kept in them.
 * Failures are reported through Demand and don't stop the run, so the checks are independent of
 * each other's results.
 */
using Garnock.Domain.Props.Buildings;
using Garnock.Domain.Props.Effects;
using Garnock.Domain.Props.LandscapeGroups;
using Garnock.Domain.Props.Productions;
using Garnock.Domain.Props.Products;
using Garnock.Domain.Props.Requirements.Map;
using Garnock.Domain.Props.Requirements.Profile;
using Garnock.Domain.Props.Shop;
using Garnock.Domain.Props.Utils;

namespace Hollowmere.Baker.Checks;

/// <summary>What each kind of building must have for its rules and its window to work.</summary>
internal sealed class BuildingCheck(Inspection inspection) : Check(inspection)
{
    /// <summary>
    /// Seven schemes pass and eight fail.
    /// </summary>
    private const int MostSchemes = 7;

    /// <summary>
    /// Compared with a contract's name exactly, including case.
    /// </summary>
    private static readonly string[] AnimalGoods = ["Milk", "Egg", "Wool", "Honeycomb"];

    public override void Run()
    {
        foreach (var building in Config.Buildings.Values)
        {
            CheckPlacement(building);
            CheckKind(building);
        }

        // Covers only buildings that an item of the shop offers, so a building outside the shop
        // may lack a level or start as a ruin.
        foreach (var building in Config.Shop.SelectMany(sheet => sheet.Items).SelectMany(BuildingsOf))
        {
            Demand(building.PreConstructionRequirements.FindOne<PlayerLevelRequirement>() is not null, building,
                "A building in the shop needs a level requirement.");
            Demand(building.StartState != ConstructionState.NeedActivation, building, "A ruin can't be built from the shop.");
        }

        // Two storages for the same type fail; a type without a storage isn't noticed here.
        DemandUnique(Config.Buildings.Values.OfType<BarnBuildingProp>(), barn => barn.StorageType, "A building for the storage");
        foreach (var product in Config.Products.Values.Where(each => each.StorageType is StorageType.Barn or StorageType.Store))
        {
            // Reads as (tab is Crops) == (type is Store): both must be true or both false. A Store
            // product in Crops passes, while a Barn product in Crops fails, and so does a Store
            // product in another tab.
            Demand(product.BarnTab == BarnTab.Crops == (product.StorageType == StorageType.Store), product,
                "The tab Crops is for the silo's goods, and for all of them.");
        }
    }

    /// <summary>
    /// Shop items of other kinds yield no buildings and so escape the shop's demands.
    /// </summary>
    private static IEnumerable<BuildingBaseProp> BuildingsOf(ShopItemBase item) => item switch
    {
        SingleShopItem single => [single.BuildingProp],
        MultiShopItem multi => multi.BuildingProps.Select(each => each.BuildingProp),
        _ => [],
    };

    private void CheckPlacement(BuildingBaseProp building)
    {
        Demand(building.LandscapeRequirements.OfType<LandscapeRequirement>().Any(ban => ban.BuildingType == CellType.NotEmpty),
            building,
            "Its landscape group must forbid occupied cells; nothing else keeps buildings apart.");

        // A building that is its own UpgradedTo has no later stage and passes. Otherwise a 3 by 3
        // building may lead only to a 3 by 3 one with group 0, and the later stage gets the blame.
        // Longer chains are covered because Run visits each building and tests its one step.
        var next = building.UpgradedTo;
        Demand(next == building || (next.Width, next.Height, next.GroupId) == (building.Width, building.Height, 0), next,
            "A later stage needs the footprint of the one before, and no group.");

        foreach (var limit in building.PreConstructionRequirements)
        {
            // Requirements of other kinds give an empty sequence, which counts as ascending.
            var thresholds = limit switch
            {
                PopulationCountRequirement byPeople => byPeople.Items.Select(row => row.Population),
                LevelCountRequirement byLevel => byLevel.Items.Select(row => row.Level),
                _ => [],
            };
            // Comparing with a sorted copy lets equal neighbours through: 10, 10, 20 passes and
            // 10, 30, 20 fails.
            Demand(thresholds.SequenceEqual(thresholds.Order()), limit, "The last row reached counts, so the rows must ascend.");
        }
    }

    private void CheckKind(BuildingBaseProp building)
    {
        // A type without a case here has no demands of its own and passes.
        switch (building)
        {
            case DiveBuildingProp:
                Demand(building.PreConstructionRequirements.FindOne<PopulationCountRequirement>() is not null, building,
                    "Fields must be limited by population.");
                break;
            case AnimalDiveBuildingProp { Production: var production }:
                CheckProducer(building, production.BoxPrices, production.BoxesCount);
                // A farm without contracts fails too, since the missing name is null and not in
                // the list.
                Demand(AnimalGoods.Contains(production.Contracts.Values.FirstOrDefault()?.Name), building,
                    $"A farm's first contract must be one of {string.Join(", ", AnimalGoods)}.");
                break;
            case FactoryBuildingProp factory:
                CheckFactory(factory);
                break;
            case BarnBuildingProp barn:
                DemandNumbered(barn.Levels, "A storage's levels");
                break;
            case HouseBuildingProp:
                Demand(building.Effects.FindOne<AddPopulationEffect>() is not null, building, "A house must bring people.");
                break;
            case MarketBuildingProp market:
                Demand(market.MarketProp.UpdateTime > 0, building, "The market needs an update time.");
                // The list pattern looks at the first requirement only. A rate with no
                // requirements fails, but a dealer with no rates passes.
                Demand(market.DealerProp.Rates.All(rate => rate.Requirements is [CashRequirement, ..]), building,
                    "A dealer's rate must begin with its cash price.");
                break;
            case LaboratoryBuildingProp laboratory:
                Demand(laboratory.Schemas.Count <= MostSchemes, building, $"The laboratory shows at most {MostSchemes} schemes.");
                foreach (var scheme in laboratory.Schemas)
                {
                    Demand(scheme.Requirements.FindOne<OrRequirement>() is not null, scheme,
                        "A scheme's gems must stand in an 'or'.");
                }
                break;
            case AcademyOfIndustryBuildingProp academy:
                CheckAcademy(academy);
                break;
        }
    }

    private void CheckProducer(BuildingBaseProp building, PrivateDictionary<int, ProductionBoxPrice> prices, int startBoxes)
    {
        // Prices begin after the boxes that a producer starts with: with 3 at the start, prices
        // for 4, 5 and 6 pass, 4 and 6 fail at 6, and a price for 3 fails as too low. Having no
        // prices at all is accepted.
        DemandNumbered(prices, "Box prices", first: startBoxes + 1);
        // The pattern also fails when there is no such requirement, not just when its count
        // differs from 1.
        Demand(building.PreConstructionRequirements.FindOne<MaxUnitsRequirement>() is { Count: 1 }, building,
            "A town may have only one of each farm and factory.");
    }

    private void CheckFactory(FactoryBuildingProp factory)
    {
        CheckProducer(factory, factory.Production.BoxPrices, factory.Production.StartBoxesCount);
        foreach (var contract in factory.Production.Contracts.Values)
        {
            Demand(contract.Requirements.FindOne<PlayerLevelRequirement>() is not null, contract,
                "A factory's contract needs a level requirement.");
        }
    }

    private void CheckAcademy(AcademyOfIndustryBuildingProp academy)
    {
        DemandUnique(academy.BuildingLevelCosts, cost => cost.BuildingProp.Name, "The academy's cost for");
        foreach (var cost in academy.ProductCosts)
            Demand(cost.Cost > 0, cost, "A product must be worth something to the academy.");

        var factories = Config.Buildings.Values.OfType<FactoryBuildingProp>();
        // The exception goes by name, so a factory renamed away from 'Processing Factory' falls
        // under this demand.
        foreach (var factory in factories.Where(each => each.Name != "Processing Factory"))
        {
            // Both halves share one complaint: a factory fails if no cost refers to it, or if its
            // plan has no items.
            var isListed = academy.BuildingLevelCosts.Any(cost => cost.BuildingProp == factory);
            Demand(isListed && factory.UpgradePlan.CharacteristicItems.Count > 0, factory,
                "A factory needs an upgrade plan, and a level cost in the academy.");
        }

        // Takes in the plans of the whole config, whether or not a factory uses them, but runs
        // only when the config has an academy.
        foreach (var plan in Config.BuildingUpgradePlans.Values)
        {
            DemandUnique(plan.CharacteristicItems, item => item.Characteristic, "The characteristic");
            foreach (var item in plan.CharacteristicItems)
                DemandNumbered(item.Upgrades, "Upgrade steps");
        }
    }
}
