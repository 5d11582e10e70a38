/*
 * Turns building nodes into typed building prototypes. ReadBuilding picks a reader by element
 * name; that reader creates the concrete object, and ReadBuildingBase fills the members shared by
 * the building types and queues their links. References to other prototypes are not available
 * while reading, so they are set by link actions that DictionaryLinker runs after the sections are
 * read. Until then Origin, UpgradedTo and the like must not be used.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// Stands for both an absent upgradePlanId and an explicit 0, so a plan stored under id 0 could
    /// not be reached from a building.
    /// </summary>
    private const int NoUpgradePlan = 0;

    /// <summary>
    /// A new kind of building needs a case here as well as its reader: a name that is not listed
    /// gives null, not an exception.
    /// </summary>
    private static BuildingBaseProp? ReadBuilding(ConfigNode node) => node.Name switch
    {
        "communityBuilding" => ReadCommunityBuilding(node),
        "factoryBuilding" => ReadFactoryBuilding(node),
        "diveBuilding" => ReadDiveBuilding(node),
        "houseBuilding" => ReadHouseBuilding(node),
        "barnBuilding" => ReadBarnBuilding(node),
        "animalDiveBuilding" => ReadAnimalDiveBuilding(node),
        "airportBuilding" => ReadAirportBuilding(node),
        "houseOfLuckBuilding" => ReadHouseOfLuckBuilding(node),
        "marketBuilding" => ReadMarketBuilding(node),
        "laboratoryBuilding" => ReadLaboratoryBuilding(node),
        "academyOfIndustryBuilding" => ReadAcademyOfIndustryBuilding(node),
        "museumBuilding" => ReadMuseumBuilding(node),
        "decorationBuilding" => ReadDecorationBuilding(node),
        "mineBuilding" => ReadMineBuilding(node),
        "portBuilding" => ReadPortBuilding(node),
        _ => null,
    };

    /// <summary>
    /// Fills the object it is given and returns that same instance, so callers keep the concrete
    /// type and can nest the call in an expression. Attributes read with a second argument fall
    /// back to it; the others have no fallback here.
    /// </summary>
    private static T ReadBuildingBase<T>(ConfigNode node, T building) where T : BuildingBaseProp
    {
        building.Id = node.Int("id");
        building.Name = node.String("name");
        building.ConstructionTime = node.Int("constructionTime");
        building.AccelerationPrice = node.AB("abAccelerationPrice");
        building.Width = node.Int("width");
        building.Height = node.Int("height");
        building.StartState = node.Enum<ConstructionState>("startState");
        building.CellType = node.Enum<CellType>("cellType");
        building.CanSell = node.Bool("canSell", false);
        building.CanMove = node.Bool("canMove", false);
        building.CanStore = node.Bool("canStore", false);
        building.GroupId = node.Int("groupId", 0);
        building.PreConstructionRequirements = node.List("preConstructionRequirement", ReadProfileRequirement);
        building.PostConstructionRequirements = node.List("postConstructionRequirement", ReadProfileRequirement);
        building.ActivationRequirements = node.List("activationRequirements", ReadProfileRequirement);
        building.Rewards = node.List("rewards", ReadReward);
        building.Effects = node.List("effects", ReadEffect);
        building.AssetLink = node.Object("assetLink", ReadAssetLink);
        // The link actions capture this very instance, so a caller must not replace the building
        // with a copy afterwards.
        LinkBuilding(node, building);
        return building;
    }

    /// <summary>
    /// Queues four references, which are set in this order when the linker runs. The ids are read
    /// inside the actions, so a bad id surfaces during linking, under the link's name. Example:
    /// building 10 with upgradedTo 11 gets building 11, while building 11 without the attribute
    /// gets itself, which CycleChecks.NextUpgrade reads as the end of the chain.
    /// </summary>
    private static void LinkBuilding(ConfigNode node, BuildingBaseProp building)
    {
        node.Link("Origin", all => building.Origin = OtherOrSelf(all, node.Int("origin", NoId)));
        node.Link("UpgradedTo", all => building.UpgradedTo = OtherOrSelf(all, node.Int("upgradedTo", NoId)));
        // Unlike the other three references, this one has no fallback id: a landscape group has to
        // be given.
        node.Link("Building landscape group", all => building.LandscapeGroup = all.LandscapeGroups[node.Int("landscapeGroupId")]);
        node.Link("Building upgrade plan", all => building.UpgradePlan = Plan(all, node.Int("upgradePlanId", NoUpgradePlan)));

        // An absent id yields the building itself, not null, so a building with no origin
        // attribute is its own origin and passes the origin check in CycleChecks.
        BuildingBaseProp OtherOrSelf(Dictionary all, int id) => id == NoId ? building : all.Buildings[id];

        // A building without a plan shares BuildingUpgradePlan.Empty, so users of UpgradePlan need
        // no null check for that case.
        static BuildingUpgradePlan Plan(Dictionary all, int id) =>
            id == NoUpgradePlan ? BuildingUpgradePlan.Empty : all.BuildingUpgradePlans[id];
    }

    private static CommunityBuildingProp ReadCommunityBuilding(ConfigNode node) => ReadBuildingBase(node, new CommunityBuildingProp());

    private static DiveBuildingProp ReadDiveBuilding(ConfigNode node) => ReadProductionBuildingBase(node, new DiveBuildingProp());

    private static HouseBuildingProp ReadHouseBuilding(ConfigNode node) => ReadBuildingBase(node, new HouseBuildingProp());

    private static AnimalDiveBuildingProp ReadAnimalDiveBuilding(ConfigNode node) =>
        ReadProductionBuildingBase(node, new AnimalDiveBuildingProp());

    private static AirportBuildingProp ReadAirportBuilding(ConfigNode node) => ReadBuildingBase(node, new AirportBuildingProp());

    private static MuseumBuildingProp ReadMuseumBuilding(ConfigNode node) => ReadBuildingBase(node, new MuseumBuildingProp());

    private static DecorationBuildingProp ReadDecorationBuilding(ConfigNode node) => ReadBuildingBase(node, new DecorationBuildingProp());

    private static MineBuildingProp ReadMineBuilding(ConfigNode node) => ReadBuildingBase(node, new MineBuildingProp());

    /// <summary>
    /// Adds the production node to the shared members. The constraint keeps out
    /// FactoryBuildingProp, whose Production is read by ReadFactoryProduction instead.
    /// </summary>
    private static T ReadProductionBuildingBase<T>(ConfigNode node, T building) where T : ProductionBuildingBaseProp
    {
        ReadBuildingBase(node, building);
        building.Production = node.Object("production", ReadProduction);
        return building;
    }

    /// <summary>
    /// The initializer is evaluated before ReadBuildingBase is entered, so production is read
    /// before the id and name. The same holds for the other readers below that pass a filled
    /// initializer: a failure in their own members comes up before one in the shared members.
    /// </summary>
    private static FactoryBuildingProp ReadFactoryBuilding(ConfigNode node) =>
        ReadBuildingBase(node, new FactoryBuildingProp { Production = node.Object("production", ReadFactoryProduction) });

    /// <summary>
    /// Levels are keyed by their level attribute, not by their position in the document.
    /// </summary>
    private static BarnBuildingProp ReadBarnBuilding(ConfigNode node) => ReadBuildingBase(node, new BarnBuildingProp
    {
        Levels = node.Keyed("levels", ReadBarnLevel, level => level.Level),
        StorageType = node.Enum<StorageType>("storageType"),
    });

    private static BarnLevel ReadBarnLevel(ConfigNode node) => new()
    {
        Level = node.Int("level"),
        Capacity = node.Int("capacity"),
        Requirements = node.List("requirements", ReadProfileRequirement),
    };

    private static HouseOfLuckBuildingProp ReadHouseOfLuckBuilding(ConfigNode node) =>
        ReadBuildingBase(node, new HouseOfLuckBuildingProp
        {
            MaxClover = node.Int("maxClover"),
            GameRequirements = node.List("gameRequirements", ReadProfileRequirement),
            GameRewards = node.List("gameRewards", ReadRewardChest),
        });

    private static MarketBuildingProp ReadMarketBuilding(ConfigNode node) => ReadBuildingBase(node, new MarketBuildingProp
    {
        MarketProp = node.Object("market", ReadMarket),
        DealerProp = node.Object("dealer", ReadMarketDealer),
    });

    private static LaboratoryBuildingProp ReadLaboratoryBuilding(ConfigNode node) =>
        ReadBuildingBase(node, new LaboratoryBuildingProp
        {
            MaxSchemas = node.Int("maxSchemas"),
            Schemas = node.List("schemas", ReadLaboratorySchema),
        });

    /// <summary>
    /// Uses a local variable because the two links must capture the finished port. They are queued
    /// after the links of ReadBuildingBase and so run after them; islands and ships come from their
    /// own sections.
    /// </summary>
    private static PortBuildingProp ReadPortBuilding(ConfigNode node)
    {
        var port = ReadBuildingBase(node, new PortBuildingProp());
        node.Link("Default island", all => port.DefaultIslandProp = all.PortIslands[node.Int("defaultIsland")]);
        node.Link("Default ship", all => port.DefaultShipProp = all.PortShips[node.Int("defaultShip")]);
        return port;
    }

    /// <summary>
    /// Two lists have element names that differ from their properties: "buildingsLevelCosts" fills
    /// BuildingLevelCosts and "portShipLevelCosts" fills ShipLevelCosts. The names in the document
    /// are the ones to keep.
    /// </summary>
    private static AcademyOfIndustryBuildingProp ReadAcademyOfIndustryBuilding(ConfigNode node) =>
        ReadBuildingBase(node, new AcademyOfIndustryBuildingProp
        {
            ProductCosts = node.List("productCosts", ReadAcademyOfIndustryProductCost),
            BuildingLevelCosts = node.List("buildingsLevelCosts", ReadAcademyOfIndustryBuildingLevelCost),
            TrainLevelCosts = node.List("trainLevelCosts", ReadAcademyOfIndustryTrainLevelCost),
            ShipLevelCosts = node.List("portShipLevelCosts", ReadAcademyOfIndustryPortShipLevelCost),
        });

    /// <summary>
    /// The cost is known at once and the product follows by link, so the returned object is
    /// incomplete until linking. The three readers below work alike, each looking in a different
    /// section.
    /// </summary>
    private static AcademyOfIndustryProductCost ReadAcademyOfIndustryProductCost(ConfigNode node) => node.Link(
        new AcademyOfIndustryProductCost { Cost = node.Int("cost") },
        "AcademyOfIndustryProduct", (cost, all) => cost.Product = all.Products[node.Int("product")]);

    private static AcademyOfIndustryBuildingLevelCost ReadAcademyOfIndustryBuildingLevelCost(ConfigNode node) => node.Link(
        new AcademyOfIndustryBuildingLevelCost { Initial = node.Int("initial"), Increment = node.Int("increment") },
        "AcademyOfIndustryBuildingLevelCostBuilding", (cost, all) => cost.BuildingProp = all.Buildings[node.Int("building")]);

    /// <summary>
    /// The link name serves the linker's error messages and doesn't choose the section; the lookup
    /// goes to Trains.
    /// </summary>
    private static AcademyOfIndustryTrainLevelCost ReadAcademyOfIndustryTrainLevelCost(ConfigNode node) => node.Link(
        new AcademyOfIndustryTrainLevelCost { Initial = node.Int("initial"), Increment = node.Int("increment") },
        "AcademyOfIndustryTrainLevelCostBuilding", (cost, all) => cost.TrainProp = all.Trains[node.Int("train")]);

    private static AcademyOfIndustryPortShipLevelCost ReadAcademyOfIndustryPortShipLevelCost(ConfigNode node) => node.Link(
        new AcademyOfIndustryPortShipLevelCost { Initial = node.Int("initial"), Increment = node.Int("increment") },
        "AcademyOfIndustryPortShipLevelCostBuilding", (cost, all) => cost.ShipProp = all.PortShips[node.Int("ship")]);
}
