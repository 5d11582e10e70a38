/*
 * Stores the sections of the configuration as properties, which the other parts of this partial
 * class turn into indexes and formulas. Keyed sections are created with a section name, plain
 * lists without one. Collections start empty, so an absent section reads as empty and not as null.
 * Code in this assembly must fill the sections before an index is first read, because an index
 * keeps what it saw at that moment and later changes would not reach it.
 */
namespace Garnock.Domain.Props;

/// <summary>
/// The whole configuration. It is read-only once loaded, and enumerates every section in document order. Prototypes
/// compare by identity. An index is built on first use and stored only when complete, so threads may share it.
/// </summary>
public sealed partial class Dictionary
{
    /// <summary>
    /// Internal like the setters, so other assemblies can read a configuration but can neither
    /// create one nor replace its sections.
    /// </summary>
    internal Dictionary()
    {
    }

    public int Version { get; internal set; }
    public BalanceInfo Info { get; internal set; } = BalanceInfo.Empty;
    /// <summary>
    /// Null until assigned. The copter, mine tile and exchange rate formulas read it without a
    /// check, so it must be set before they are used.
    /// </summary>
    public Constants Constants { get; internal set; } = null!;
    /// <summary>
    /// Products listed here get a composition and a ProductInfo even when no contract makes them.
    /// </summary>
    public PrivateDictionary<int, Product> Products { get; internal set; } = new("products");
    public PrivateDictionary<int, ProductType> ProductTypes { get; internal set; } = new("productTypes");
    /// <summary>
    /// The order matters beyond display: it fixes the order of ProductionContracts, and through it
    /// which of two contracts describes a product. The level and barn indexes are built from this
    /// section as well.
    /// </summary>
    public PrivateDictionary<int, BuildingBaseProp> Buildings { get; internal set; } = new("buildings");
    public PrivateDictionary<int, GroundTile> GroundTiles { get; internal set; } = new("groundTiles");
    public PrivateDictionary<int, RoadTile> RoadTiles { get; internal set; } = new("roadTiles");
    public PrivateDictionary<int, LandscapeGroup> LandscapeGroups { get; internal set; } = new("landscapeGroups");
    public PrivateList<GroundImageTilesCollection> GroundImageTilesCollections { get; internal set; } = [];
    /// <summary>
    /// MaxLevel takes the highest Level among the values, not their count, and is 0 when there are
    /// none. GetCopterMaxOrderCost looks up by key and, for a missing level, uses the largest
    /// XpToNextLevel of the table, so it needs at least one entry.
    /// </summary>
    public PrivateDictionary<int, LevelProp> Levels { get; internal set; } = new("levels");
    public PrivateDictionary<int, ExpansionObjectProp> ExpansionObjects { get; internal set; } = new("expansionObjects");
    /// <summary>
    /// ExpansionRequiredProducts groups by the expansion's Number, not by this key, so expansions
    /// that share a Number have their goods merged.
    /// </summary>
    public PrivateDictionary<int, ExpansionProp> CityExpansions { get; internal set; } = new("cityExpansions");
    public PrivateDictionary<int, CopterCustomerProp> CopterCustomers { get; internal set; } = new("copterCustomers");
    public PrivateDictionary<int, TrainProp> Trains { get; internal set; } = new("trains");
    public PrivateDictionary<int, TruckProp> Trucks { get; internal set; } = new("trucks");
    public PrivateDictionary<int, TrainTravelTimeProp> TrainTravelTimes { get; internal set; } = new("trainTravelTimes");
    public PrivateDictionary<int, RewardGeneratorBase> RewardGenerators { get; internal set; } = new("rewardGenerators");
    public PrivateDictionary<string, MaterialRewardGeneratorGroup> MaterialRewardGeneratorGroups { get; internal set; } =
        new("materialRewardGeneratorGroups");
    public PrivateDictionary<int, BuildingUpgradePlan> BuildingUpgradePlans { get; internal set; } = new("buildingUpgradePlans");
    public PrivateDictionary<int, UpgradeProp> PortShipUpgrades { get; internal set; } = new("portShipUpgrades");
    public PrivateDictionary<int, MuseumCollectionProp> MuseumCollections { get; internal set; } = new("museumCollections");
    /// <summary>
    /// Keyed by the type itself, which leaves room for one achievement per type.
    /// </summary>
    public PrivateDictionary<AchievementType, AchievementProp> Achievements { get; internal set; } = new("achievements");
    public PrivateList<ShopSheet> Shop { get; internal set; } = [];
    public PrivateDictionary<int, ShopItemCategory> ShopItemCategories { get; internal set; } = new("shopItemCategories");
    /// <summary>
    /// The section name differs from the property name here, as it does for the background tiles,
    /// the tools, AdsProviders and Offers. Rename a property freely, but do not adjust the string
    /// to match it.
    /// </summary>
    public PrivateDictionary<int, MineTileProp> MineTiles { get; internal set; } = new("mineGameTiles");
    public PrivateDictionary<int, MineTileBackgroundProp> MineBackgroundTiles { get; internal set; } =
        new("mineGameBackgroundTiles");
    public PrivateDictionary<int, MineTreasurePrototypeBase> MineTreasurePrototypes { get; internal set; } =
        new("mineTreasurePrototypes");
    public PrivateDictionary<int, MineTilePrototype> MineTilePrototypes { get; internal set; } = new("mineTilePrototypes");
    public PrivateDictionary<int, MineTileGenerator> MineTileGenerators { get; internal set; } = new("mineTileGenerators");
    public PrivateDictionary<int, MineTileGeneratorRaffle> MineTileGeneratorRaffles { get; internal set; } =
        new("mineTileGeneratorRaffles");
    /// <summary>
    /// Whether a tile can be broken is decided by the tools listed in Constants.MineGame, not by
    /// this section.
    /// </summary>
    public PrivateDictionary<int, MineToolPropBase> MineTools { get; internal set; } = new("mineGameTools");
    public PrivateDictionary<int, MineGeneratorPattern> MinePatterns { get; internal set; } = new("minePatterns");
    public PrivateDictionary<int, KitProp> Kits { get; internal set; } = new("kits");
    public PrivateDictionary<int, CashChestProp> CashChests { get; internal set; } = new("cashChests");
    public PrivateDictionary<int, AllianceCrestGlyphProp> AllianceCrestGlyphs { get; internal set; } = new("allianceCrestGlyphs");
    public PrivateDictionary<string, PaymentProductProp> PaymentProducts { get; internal set; } = new("paymentProducts");
    public PrivateDictionary<int, PaymentProductPack> PaymentProductPacks { get; internal set; } = new("paymentProductPacks");
    public PrivateList<AllianceLeavePenalty> AllianceLeavePenalties { get; internal set; } = [];
    public PrivateDictionary<int, PortIslandProp> PortIslands { get; internal set; } = new("portIslands");
    public PrivateDictionary<int, PortShipProp> PortShips { get; internal set; } = new("portShips");
    public PrivateDictionary<int, PortShipBuff> PortShipBuffs { get; internal set; } = new("portShipBuffs");
    public PrivateDictionary<int, QuestChapter> QuestChapters { get; internal set; } = new("questChapters");
    public PrivateDictionary<int, QuestProp> Quests { get; internal set; } = new("quests");
    public PrivateDictionary<int, GameAvatarProp> Avatars { get; internal set; } = new("avatars");
    public PrivateDictionary<int, TutorialStep> TutorialSteps { get; internal set; } = new("tutorialSteps");
    public PrivateDictionary<int, EventProp> Events { get; internal set; } = new("events");
    public PrivateDictionary<string, Bundle> Bundles { get; internal set; } = new("bundles");
    public PrivateDictionary<int, RewardVideoProp> RewardVideos { get; internal set; } = new("rewardVideos");
    public PrivateDictionary<int, DailyQuestGenerator> DailyQuests { get; internal set; } = new("dailyQuests");
    /// <summary>
    /// GetDailyQuestLastDay takes the largest Day, so the rows need no particular order, and an
    /// empty list gives 0.
    /// </summary>
    public PrivateList<DailyQuestRewardGenerator> DailyQuestsRewards { get; internal set; } = [];
    public PrivateDictionary<string, ReferrerProp> Referrers { get; internal set; } = new("referrers");
    public PrivateDictionary<string, AdsProvider> AdsProviders { get; internal set; } = new("adsProvider");
    /// <summary>
    /// Keyed by placement type, so one placement per type can be held.
    /// </summary>
    public PrivateDictionary<AdsPlacementType, AdsPlacement> AdsPlacements { get; internal set; } = new("adsPlacements");
    public PrivateDictionary<int, OfferViewAssetLink> OfferViewAssetLinks { get; internal set; } = new("offerViewAssetLinks");
    public PrivateDictionary<int, OfferNode> Offers { get; internal set; } = new("offerNodes");
}
