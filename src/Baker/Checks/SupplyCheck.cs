/*
 * Compares the level at which each product can first be had with the level at which something asks
 * for it. FindSources must run first, because it fills _firstLevel, which each later demand reads.
 * Run then goes through contracts, buildings, barn levels, expansions, ship buffs and fixed
 * aircraft orders, and ends with the quests. All of them reach DemandProduct, mostly by way of
 * DemandGoods, with the level at which the asker turns up.
 */
using System.Text.Json.Nodes;
using Garnock.Domain.Props.Buildings;
using Garnock.Domain.Props.MineGame.Generation;
using Garnock.Domain.Props.Productions;
using Garnock.Domain.Props.Products;
using Garnock.Domain.Props.Quests;
using Garnock.Domain.Props.Requirements;
using Garnock.Domain.Props.Requirements.Profile;
using Garnock.Domain.Props.Rewards;
using Garnock.Domain.Props.TaskGenerators;
using Garnock.Domain.Props.TaskGenerators.Tasks;
using Garnock.Domain.Props.Utils;

namespace Hollowmere.Baker.Checks;

/// <summary>Nothing asks for a product before the level at which it can be had.</summary>
internal sealed class SupplyCheck(Inspection inspection) : Check(inspection)
{
    /// <summary>The one contract that the tutorial tells apart from the crop of the same product.</summary>
    private const string TutorialCrop = "Wheat (tutor)";

    /// <summary>
    /// Holds the lowest level of any source for each product. A product without a source has no
    /// entry, and DemandProduct reads that as int.MaxValue, so that it fails.
    /// </summary>
    private readonly Dictionary<Product, int> _firstLevel = [];

    public override void Run()
    {
        FindSources();
        foreach (var (contract, maker) in Config.Contract2Building)
        {
            // A contract without a product fails before IsNamedAfter is called, so made is never
            // null there.
            Demand(contract.GetContractProduct() is { } made && IsNamedAfter(contract, made), contract,
                "A contract must be named after the product that it makes.");
            Demand(contract.GetContractLevel() >= LevelOf(maker), contract,
                $"The drone would order it before '{maker.Name}' can be built.");
            DemandGoods(contract.Requirements, contract.GetContractLevel());
        }

        foreach (var building in Config.Buildings.Values)
            DemandGoods([.. building.PreConstructionRequirements, .. building.PostConstructionRequirements], LevelOf(building));
        // Barn levels and expansions are tested at the highest level, which asks only that their
        // goods can be had at some point in the game.
        foreach (var level in Config.Buildings.Values.OfType<BarnBuildingProp>().SelectMany(barn => barn.Levels.Values))
            DemandGoods(level.Requirements, Config.MaxLevel);
        foreach (var expansion in Config.CityExpansions.Values)
            DemandGoods(expansion.Requirements, Config.MaxLevel);
        foreach (var buff in Config.PortShipBuffs.Values)
            DemandGoods(buff.Requirements, LevelOf(Constants.Port));
        foreach (var order in Constants.TrainSettings.HardcodedOrders.Values)
            DemandGoods(order.MaterialRequirements, AirportLevel);

        CheckQuests();
    }

    private static bool IsNamedAfter(ProductionContractProp contract, Product made) =>
        contract.Name == made.Name || (contract.Name, made.Name) == (TutorialCrop, "Wheat");

    /// <summary>
    /// The airport opens with the earliest aircraft. DefaultIfEmpty puts in a 0 when there are
    /// none, as Min would throw on an empty sequence.
    /// </summary>
    private int AirportLevel => Config.Trains.Values.Select(train => train.Requirements.GetRequiredLevel()).DefaultIfEmpty().Min();

    private void FindSources()
    {
        // Only the names of the newcomer's goods are used, not their amounts. If either node is
        // missing, the result is empty and nothing is added.
        var firstGoods = JsonNode.Parse(Bake.ReadText(TownCheck.Residents))?["newcomer"]?["goods"]?.AsObject() ?? [];
        AddSource(Config.Products.Values.Where(product => firstGoods.ContainsKey(product.Name)), level: 1);

        foreach (var contract in Config.ProductionContracts)
            AddSource(contract.Rewards.FindMany<MaterialReward>().Select(goods => goods.Product), contract.GetContractLevel());

        // Deliveries are set by product type, so each product of a delivered type counts as
        // available from the airport's level.
        var delivered = Constants.TrainSettings.DeliveryGeneration.Generators.Select(generator => generator.ProductType).ToList();
        AddSource(Config.Products.Values.Where(product => delivered.Contains(product.Type)), AirportLevel);

        foreach (var island in Config.PortIslands.Values)
            AddSource(island.ExpeditionRewards.Select(cargo => cargo.Product), island.Requirements.GetRequiredLevel());

        // Finds aren't tied to a particular mine, so each mine offers all of them at its own
        // level, and the minimum kept by AddSource leaves the earliest mine's level.
        var finds = Config.MineTreasurePrototypes.Values.OfType<MineRewardsTreasurePrototype>().SelectMany(find => find.Rewards);
        foreach (var mine in Config.Buildings.Values.OfType<MineBuildingProp>())
            AddSource(finds.FindMany<MaterialReward>().Select(goods => goods.Product), LevelOf(mine));
    }

    private void AddSource(IEnumerable<Product> products, int level)
    {
        // Keeping the minimum makes the order of the sources irrelevant: a product from a contract
        // at level 7 and an island at level 4 ends up with 4, whichever comes first.
        foreach (var product in products)
            _firstLevel[product] = Math.Min(level, _firstLevel.GetValueOrDefault(product, int.MaxValue));
    }

    private void CheckQuests()
    {
        foreach (var quest in Config.Quests.Values)
        {
            var level = LevelOf(quest);
            foreach (var task in quest.Tasks.Values)
            {
                // The building's level is tested for guide quests only. For a main quest LevelOf
                // already counts that level in, so the comparison would hold every time.
                if (task is GiveMeSomethingQuestTaskProp handOver)
                    DemandGoods(handOver.Requirements, level);
                else if (task is StartContractQuestTaskProp start)
                    DemandProduct(start.Product, level, task);
                else if (task is FinishContractQuestTaskProp finish)
                    DemandProduct(finish.Product, level, task);
                else if (task is BuildQuestTaskProp { BuildingProp: var building } && quest.QuestType == QuestType.Guide)
                    Demand(LevelOf(building) <= level, task, $"'{building.Name}' can't be built at level {level}.");
            }
        }

        foreach (var daily in Config.DailyQuests.Values)
        {
            // The lower end of a level range comes first, since that is the earliest level at
            // which the quest can be drawn; without a range the plain required level is used.
            var level = daily.Requirements.FindOne<PlayerLevelRangeRequirement>()?.Min ?? daily.Requirements.GetRequiredLevel();
            foreach (var task in daily.TaskGenerators.OfType<FinishContractTaskGenerator>())
            {
                if (task.ProductGenerator is SpecificProductGeneratorEx specific)
                    DemandProduct(specific.Product, level, specific);
            }
        }
    }

    /// <summary>A guide quest has its level. A story quest has that of the last building which the story has asked for.</summary>
    private static int LevelOf(QuestProp quest, int depth = 0)
    {
        // Required quests may form a circle, and this limit ends the recursion before it exhausts
        // the stack.
        const int LongestChain = 200;

        var levels = quest.Tasks.Values.Select(task => task switch
        {
            GiveMeSomethingQuestTaskProp gate => gate.Requirements.GetRequiredLevel(),
            BuildQuestTaskProp build when quest.QuestType == QuestType.Main => LevelOf(build.BuildingProp),
            _ => 1,
        });
        // Only main quests look back. If this one has a gate at level 3 and a quest before it had
        // a building of level 6 put up, the result is 6.
        var earlier = quest.QuestType == QuestType.Main && depth < LongestChain ? quest.RequiredQuests : [];
        // The added 1 is the lowest result and keeps Max from throwing for a quest with no tasks
        // and no earlier quests.
        return levels.Concat(earlier.Select(each => LevelOf(each, depth + 1))).Append(1).Max();
    }

    private void DemandGoods(IEnumerable<ProfileRequirementBase> price, int level)
    {
        var goods = price.FindMany<MaterialRequirement>().ToList();
        // Two entries of 5 for one product would each pass with 5 in stock, although together they
        // ask for 10.
        DemandUnique(goods, each => each.Material.Name, "Each requirement is tested alone, but the product");
        foreach (var each in goods)
            DemandProduct(each.Material, level, each);
    }

    private void DemandProduct(Product product, int level, object asker) => Demand(
        _firstLevel.GetValueOrDefault(product, int.MaxValue) <= level, asker, $"'{product.Name}' can't be had at level {level}.");
}
