/*
 * Turns configuration XML into a linked and checked Dictionary. Both public entry points go
 * through Deserialize, which loads the root, reads all sections with ReadDictionary, joins the
 * references between items and then runs the checks. ReadDictionary names the element and reader
 * of each section, and for keyed ones also the property that serves as key, so levels are found by
 * Level and products by Id. Element names need not match the properties: Offers comes from
 * "offerNodes" and MineTiles from "mineGameTiles". The optional ReadReport follows the whole run,
 * and text is parsed with line numbers only when there is one.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Garnock.Serialization.Xml;

/// <summary>Reads the configuration document. The readers of its items are in the <c>Readers</c> folder.</summary>
public static partial class XmlSerialization
{
    /// <summary>
    /// ReadUpgrade takes these three names for building upgrades and port ship upgrades alike, so
    /// changing one changes what both sections must contain.
    /// </summary>
    internal const string UpgradeLevel = "level";
    internal const string UpgradeValue = "value";
    internal const string UpgradeNeedLevel = "needLevel";

    /// <summary>Every number of the document is written the same way, whatever the device's language.</summary>
    internal static readonly IFormatProvider FormatProvider = CultureInfo.InvariantCulture;

    private const int NoId = -1;

    /// <summary>Reads and links a document. Any failure throws, and no part of the result is handed out.</summary>
    public static Dictionary DeserializeDictionaryFromString(
        string xml, DictionaryLinkerMode mode = DictionaryLinkerMode.Normal, ReadReport? report = null) =>
        Deserialize(() => ConfigDocument.Parse(xml, report is null ? LoadOptions.None : LoadOptions.SetLineInfo), mode, report);

    /// <inheritdoc cref="DeserializeDictionaryFromString"/>
    public static Dictionary DeserializeDictionary(
        XElement root, DictionaryLinkerMode mode = DictionaryLinkerMode.Normal, ReadReport? report = null) =>
        Deserialize(() => root, mode, report);

    /// <summary>
    /// The root comes as a delegate so that parsing happens inside the try block. Were the text
    /// parsed before the call, a syntax error would reach the caller without being entered in the
    /// report.
    /// </summary>
    private static Dictionary Deserialize(Func<XElement> loadRoot, DictionaryLinkerMode mode, ReadReport? report)
    {
        try
        {
            var root = loadRoot();
            // Begin has to come before the first reader, which gets the same report through its
            // node. When loading the root fails, this line is not reached, so Fail must also work
            // on a report that has not begun.
            report?.Begin(root);

            // A linker belongs to one document. The readers leave their unresolved references with
            // it, and a shared one would mix those of separate documents.
            var linker = new DictionaryLinker();
            // After this step the items exist but references between them are still open. A
            // CopterCustomerEffect, for example, has no Customer yet, because its reader only left
            // a lambda that looks up the id.
            var dictionary = ReadDictionary(new ConfigNode(root, linker, report));
            // Linking needs the complete dictionary, since an item may refer to one in a section
            // that is read later: buildings are read before copterCustomers, for instance.
            linker.Link(dictionary, mode);
            // The checks come after linking, so that they see the items with their references in
            // place. The cycle check goes first, so if it throws, the id widths are not looked at
            // and its error is the one reported.
            CycleChecks.Run(dictionary, report);
            IdWidthChecks.Run(dictionary, report);
            return dictionary;
        }
        catch (Exception error) when (report is not null)
        {
            // The error is recorded and then thrown on with its stack trace intact, so the caller
            // still has to handle it. Without a report the filter does not match, and the
            // exception passes through untouched.
            report.Fail(error);
            throw;
        }
    }

    // Here and in every reader, the order of the lines decides which of several faults is reported.
    private static Dictionary ReadDictionary(ConfigNode node) => new()
    {
        Info = node.OptionalObject("balanceInfo", ReadBalanceInfo) ?? BalanceInfo.Empty,
        Version = node.Int("version", 1),
        Constants = node.Object("constants", ReadConstants),
        ProductTypes = node.Keyed("productTypes", ReadProductType, type => type.Id),
        Products = node.Keyed("products", ReadProduct, product => product.Id),
        CityExpansions = node.Keyed("cityExpansions", ReadExpansion, expansion => expansion.Number),
        ExpansionObjects = node.Keyed("expansionObjects", ReadExpansionObject, obstacle => obstacle.Id),
        Levels = node.Keyed("levels", ReadLevel, level => level.Level),
        Buildings = node.Keyed("buildings", ReadBuilding, building => building.Id),
        LandscapeGroups = node.Keyed("landscapeGroups", ReadLandscapeGroup, group => group.Id),
        GroundTiles = node.Keyed("groundTiles", ReadGroundTile, tile => tile.Id),
        GroundImageTilesCollections = node.List("groundImageTilesCollections", ReadGroundImageTilesCollection),
        RoadTiles = node.Keyed("roadTiles", ReadRoadTile, tile => tile.Id),
        CopterCustomers = node.Keyed("copterCustomers", ReadCopterCustomer, customer => customer.Id),
        Trains = node.Keyed("trains", ReadTrain, train => train.Id),
        Trucks = node.Keyed("trucks", ReadTruck, truck => truck.Id),
        TrainTravelTimes = node.Keyed("trainTravelTimes", ReadTrainTravelTime, time => time.Level),
        RewardGenerators = node.Keyed("rewardGenerators", ReadRewardGenerator, generator => generator.Id),
        MaterialRewardGeneratorGroups = node.Keyed(
            "materialRewardGeneratorGroups", ReadMaterialRewardGeneratorGroup, group => group.Key),
        BuildingUpgradePlans = node.Keyed("buildingUpgradePlans", ReadBuildingUpgradePlan, plan => plan.Id),
        PortShipUpgrades = node.Keyed("portShipUpgrades", ReadUpgrade, upgrade => upgrade.Level),
        MuseumCollections = node.Keyed("museumCollections", ReadMuseumCollecion, collection => collection.Id),
        Achievements = node.Keyed("achievements", ReadAchievement, achievement => achievement.Type),
        Shop = node.List("shop", ReadShopSheet),
        ShopItemCategories = node.Keyed("shopItemCategories", ReadShopItemCategory, category => category.Id),
        MineTiles = node.Keyed("mineGameTiles", ReadMineTile, tile => tile.Id),
        MineBackgroundTiles = node.Keyed("mineGameBackgroundTiles", ReadMineTileBackgroundProp, tile => tile.Id),
        MineTreasurePrototypes = node.Keyed("mineTreasurePrototypes", ReadMineTreasurePrototype, treasure => treasure.Id),
        MineTilePrototypes = node.Keyed("mineTilePrototypes", ReadMineTilePrototype, prototype => prototype.Id),
        MineTileGenerators = node.Keyed("mineTileGenerators", ReadMineTileGenerator, generator => generator.Id),
        MineTileGeneratorRaffles = node.Keyed("mineTileGeneratorRaffles", ReadMineTileGeneratorRaffle, raffle => raffle.Id),
        MinePatterns = node.Keyed("minePatterns", ReadMineGeneratorPattern, pattern => pattern.Id),
        MineTools = node.Keyed("mineGameTools", ReadMineTool, tool => tool.Id),
        Kits = node.Keyed("kits", ReadKit, kit => kit.Id),
        CashChests = node.Keyed("cashChests", ReadCashChest, chest => chest.Id),
        AllianceCrestGlyphs = node.Keyed("allianceCrestGlyphs", ReadAllianceCrestGlyph, glyph => glyph.Id),
        AllianceLeavePenalties = node.List("allianceLeavePenalties", ReadAllianceLeavePenalty),
        PaymentProducts = node.Keyed("paymentProducts", ReadPaymentProduct, product => product.Id),
        PaymentProductPacks = node.Keyed("paymentProductPacks", ReadPaymentProductPack, pack => pack.Id),
        PortIslands = node.Keyed("portIslands", ReadPortIslandProp, island => island.Id),
        PortShips = node.Keyed("portShips", ReadPortShip, ship => ship.Id),
        PortShipBuffs = node.Keyed("portShipBuffs", ReadPortShipBuff, buff => buff.Id),
        QuestChapters = node.Keyed("questChapters", ReadQuestChapter, chapter => chapter.Id),
        Quests = node.Keyed("quests", ReadQuestProp, quest => quest.Id),
        Avatars = node.Keyed("avatars", ReadGameAvatar, avatar => avatar.Id),
        TutorialSteps = node.Keyed("tutorialSteps", ReadTutorialStep, step => step.Step),
        Events = node.Keyed("events", ReadEventProp, prop => prop.Id),
        Bundles = node.Keyed("bundles", ReadBundle, bundle => bundle.Name),
        RewardVideos = node.Keyed("rewardVideos", ReadRewardVideo, video => video.Id),
        DailyQuests = node.Keyed("dailyQuests", ReadDailyTaskGenerator, generator => generator.Id),
        DailyQuestsRewards = node.List("dailyQuestsRewards", ReadDailyQuestRewardGenerator),
        Referrers = node.Keyed("referrers", ReadReferrerProp, referrer => referrer.ReferrerId),
        AdsProviders = node.Keyed("adsProvider", ReadAdsProvider, provider => provider.ProviderId),
        AdsPlacements = node.Keyed("adsPlacements", ReadAdsPlacement, placement => placement.Type),
        OfferViewAssetLinks = node.Keyed("offerViewAssetLinks", ReadOfferViewAssetLink, link => link.Id),
        Offers = node.Keyed("offerNodes", ReadOfferNode, offer => offer.Id),
    };
}
