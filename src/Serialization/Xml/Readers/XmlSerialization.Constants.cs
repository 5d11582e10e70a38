/*
 * Builds the single Constants object of the configuration, with its nested settings for
 * friendship, gifts, payment sheets, the wheel of luck and coin exchange. ReadConstants first
 * reads the values, many with a fallback, then hands the object to LinkConstants, which queues the
 * references to tiles, avatars, buildings and products. Those references stay unset until
 * DictionaryLinker runs, so code that needs them has to wait for linking.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// Ids looked up in Products by the "Gems" link. The order here becomes the order of
    /// MainWindowGems.Items, and each id has to exist in the configuration, since no attribute can
    /// override them.
    /// </summary>
    private static readonly int[] GemProductIds = [58, 59, 60, 61];

    /// <summary>
    /// The argument is built completely before LinkConstants is called, so the links capture a
    /// filled object. MainWindowGems and AllianceSettings are created without reading a node; the
    /// first must exist by then, because the "Gems" link assigns to its Items and would otherwise
    /// fail on null.
    /// </summary>
    private static Constants ReadConstants(ConfigNode node) => LinkConstants(node, new Constants
    {
        CopterSettings = node.Object("copterSettings", ReadCopterSettings),
        TrainSettings = node.Object("trainSettings", ReadTrainSettings),
        PlaneSettings = node.Object("planeSettings", ReadPlaneSettings),
        ExpansionSettings = node.Object("expansionSettings", ReadExpansionSettings),
        Friendship = node.Object("friendshipSettings", ReadFriendshipSettings),
        MainWindowGems = new MainWindowGemsSettings(),
        FriendGiftSettings = node.Object("friendGiftSettings", ReadFriendGiftSettnigs),
        MineGame = node.Inner("mineGame", ReadMineGame),
        UISettings = node.Object("uiSettings", ReadUiSettings),
        AllianceSettings = new AllianceSettings(),
        WheelOfLuck = node.Object("wheelOfLuckSettings", ReadWheelOfLuckSettings),
        GlobalMarketSettings = node.Object("globalMarketSettings", ReadGlobalMarketSettings),
        Bots = node.List("bots", ReadIntItem),
        InviteCodePattern = node.String("inviteCodePattern", ""),
        LeadboardUpdateInterval = node.Int("leadboardUpdateInterval", 3600),
        RatingSettings = node.Object("ratingSettings", ReadRatingSettings),
        RewardVideoRestriction = node.Object("rewardVideoRestriction", ReadRewardVideoRestriction),
        DailyRewards = node.List("dailyRewards", ReadRewardGenerator),
        CoinsExchangeRate = node.Object("coinsExchangeRate", ReadCoinsExchangeRate),
        MaintenanceCompensation = node.List("maintenanceCompensation", ReadReward),
        DownloadNewVersionCompensation = node.List("downloadNewVersionCompensation", ReadReward),
        MarketMarkup = node.Double("marketMarkup", 1.15),
        AchievementTimeLimitedCounterBucketInterval = node.Int("achievementTimeLimitedCounterBucketInterval", 60),
        DailyFriendsGiftsCount = node.Int("dailyFriendsGiftsCount", 5),
        // The attribute's name begins with the Cyrillic letter that looks like "c".
        CityNameLength = node.Int("\u0441ityNameLength", 21),
        BuildingSellingCashToCoins = node.Int("buildingSellingCashToCoins", 100),
        BuildingSellingWriteDownFactor = node.Double("buildingSellingWriteDownFactor", 0.5),
        PellicorConnectRewardCash = node.Int("pellicorConnectRewardCash", 1),
    });

    /// <summary>
    /// Queues the actions and returns the same instance; nothing is resolved during this call. The
    /// linker runs them in the order written, and the text given first names the link in its error
    /// messages.
    /// </summary>
    private static Constants LinkConstants(ConfigNode node, Constants constants)
    {
        node.Link("Constants empty road tile", all => constants.EmptyRoadTile = all.RoadTiles[node.LinkId("emptyRoadTile")]);
        node.Link("Constants default avatar", all => constants.DefaultAvatar = all.Avatars[node.LinkId("defaultAvatar")]);
        // The cast demands an airportBuilding under this id. Another kind of building throws
        // InvalidCastException, which the linker wraps in InvalidOperationException in both modes,
        // IgnoreErrors included. The port below follows the same rule.
        node.Link("Constants airport", all => constants.Airport = (AirportBuildingProp)all.Buildings[node.LinkId("airport")]);
        node.Link("Constants port", all => constants.Port = (PortBuildingProp)all.Buildings[node.LinkId("port")]);
        node.Link("Constants milk", all => constants.Milk = all.Products[node.LinkId("milk")]);
        node.Link("Constants egg", all => constants.Egg = all.Products[node.LinkId("egg")]);
        node.Link("Constants wool", all => constants.Wool = all.Products[node.LinkId("wool")]);
        node.Link("Constants honey", all => constants.Honey = all.Products[node.LinkId("honey")]);
        node.Link("Mine mineral type", all => constants.MineralProductType = all.ProductTypes[node.LinkId("mineMineralType")]);
        node.Link(
            "Constants absent shop item category",
            all => constants.AbsentShopItemCategory = all.ShopItemCategories[node.LinkId("absentShopItemCategory")]);
        // Builds a fresh list of four products from the fixed ids, without reading the node.
        node.Link("Gems", all => constants.MainWindowGems.Items = [.. GemProductIds.Select(id => all.Products[id])]);
        return constants;
    }

    /// <summary>
    /// Each value has a fallback, so an element without attributes still gives usable settings, for
    /// example at most 50 in-game friends and a level deviation of 5 both ways.
    /// </summary>
    private static FriendshipSettings ReadFriendshipSettings(ConfigNode node) => new()
    {
        MaxOutcommingRequests = node.Int("maxOutcommingRequests", 10),
        InviteListUpdateIntervalInSeconds = node.Int("inviteListUpdateInterval", 60),
        LevelUpperDeviation = node.Int("levelUpperDeviation", 5),
        LevelLowerDeviation = node.Int("levelLowerDeviation", 5),
        InviteListUsersMinCount = node.Int("inviteListUsersMinCount", 3),
        InviteListUsersMaxCount = node.Int("inviteListUsersMaxCount", 3),
        MaxIngameFriends = node.Int("maxIngameFriends", 50),
    };

    /// <summary>
    /// Neither value has a fallback here, unlike the friendship settings. The limit's attribute is
    /// "dailySentLimit", shorter than the property's name.
    /// </summary>
    private static FriendGiftSettings ReadFriendGiftSettnigs(ConfigNode node) => new()
    {
        DailySentGiftsLimit = node.Int("dailySentLimit"),
        Chest = node.Object("rewardChest", ReadRewardChest),
    };

    /// <summary>
    /// The payment window is read top down: window, sheets, then items, each level by its own
    /// reader.
    /// </summary>
    private static UISettings ReadUiSettings(ConfigNode node) => new()
    {
        MineGameSettings = node.Object("uiMineGameSettings", ReadUIMineGameSettings),
        PaymentWindow = node.Object("paymentWindow", ReadUIPaymentWindow),
    };

    private static UIPaymentWindow ReadUIPaymentWindow(ConfigNode node) =>
        new() { Sheets = node.List("sheets", ReadUIPaymentSheet) };

    private static UIPaymentSheet ReadUIPaymentSheet(ConfigNode node) =>
        new() { Name = node.String("name"), Items = node.List("items", ReadUIPaymentSheetItem) };

    /// <summary>
    /// An item carries no value of its own: it is empty until the link sets Product.
    /// PaymentProducts is keyed by string, so the id is read as text, not as a number.
    /// </summary>
    private static UIPaymentSheetItem ReadUIPaymentSheetItem(ConfigNode node) => node.Link(
        new UIPaymentSheetItem(),
        "UIPaymentSheetItem", (item, all) => item.Product = all.PaymentProducts[node.String("id")]);

    private static WheelOfLuckSettings ReadWheelOfLuckSettings(ConfigNode node) => new()
    {
        FreeSpinInterval = node.Int("freeSpinInterval"),
        SpinCashPrice = node.Int("spinCashPrice"),
        SlotGenerators = node.List("slotGenerators", ReadRewardChest),
    };

    /// <summary>
    /// The attribute and list names repeat the "coinsExchangeRate" prefix although they already lie
    /// within that element; they must match the document.
    /// </summary>
    private static CoinsExchangeRate ReadCoinsExchangeRate(ConfigNode node) => new()
    {
        StartPrice = node.Int("coinsExchangeRateStartPrice"),
        LevelFactors = node.List("coinsExchangeRateLevelFactors", ReadCoinsExchangeRateLevelFactor),
    };

    /// <summary>
    /// Level is filled from "endLevel", not from "level" as in the copter and barn levels.
    /// </summary>
    private static CoinsExchangeRateLevelFactor ReadCoinsExchangeRateLevelFactor(ConfigNode node) =>
        new() { Level = node.Int("endLevel"), Factor = node.Double("factor") };
}
