/*
 * Names the places where currency is spent or earned and where a rewarded video begins. Each
 * member ties a fixed number to a text id in its AnalyticsId attribute, and the two are
 * independent: the text cannot be worked out from the member's name, and neither follows from the
 * order of declaration.
 */
namespace Hollowmere.Client.Services.Analytics;

/// <summary>What coins, cash or materials were spent on.</summary>
internal enum CurrencySpentCategory
{
    [AnalyticsId("accelerate")] Accelerate = 1,
    [AnalyticsId("extend_factory")] ExtendFactory = 2,
    [AnalyticsId("fortune_wheel")] FortuneWheel = 3,
    [AnalyticsId("buy_drone_product")] BuyDroneProduct = 5,
    [AnalyticsId("sow_crops")] SowCrops = 6,
    [AnalyticsId("house_build")] HouseBuild = 7,
    [AnalyticsId("city_build")] CityBuild = 8,
    [AnalyticsId("factory_build")] FactoryBuild = 9,
    [AnalyticsId("dive_build")] DiveBuild = 10,
    [AnalyticsId("decoration_build")] DecorationBuild = 11,
    [AnalyticsId("special_build")] SpecialBuild = 12,
    [AnalyticsId("buy_airplane")] BuyAirplane = 13,
    [AnalyticsId("extend_dive")] ExtendDive = 14,
    [AnalyticsId("expand_land")] ExpandLand = 15,
    [AnalyticsId("store_line")] StoreLine = 16,
    [AnalyticsId("buy_coins")] BuyCoins = 17,
    [AnalyticsId("upgrade_storage")] UpgradeStorage = 18,
    [AnalyticsId("upgrade_silo")] UpgradeSilo = 19,
    [AnalyticsId("research_center")] ResearchCenter = 20,
    [AnalyticsId("buy_plane_product")] BuyPlaneProduct = 21,
    [AnalyticsId("buy_stock_product")] BuyStockProduct = 22,
    [AnalyticsId("buy_factory_product")] BuyFactoryProduct = 23,
    [AnalyticsId("buy_dive_product")] BuyDiveProduct = 24,
}

/// <summary>Where coins, cash or goods came from.</summary>
internal enum RewardReceivedCategory
{
    [AnalyticsId("daily_bonus")] DailyBonus = 1,
    [AnalyticsId("fortune_wheel")] FortuneWheel = 2,
    [AnalyticsId("video_ads")] VideoAds = 3,
    [AnalyticsId("achievement")] Achievement = 4,
    [AnalyticsId("level_up")] LevelUp = 5,
    [AnalyticsId("leaderboard")] Leaderboard = 6,
    [AnalyticsId("friend_gift")] Gift = 7,
    [AnalyticsId("order_drones")] OrderDrones = 8,
    [AnalyticsId("order_stock_exch")] OrderStockExch = 9,
    [AnalyticsId("sell_product")] SellProducts = 10,
    [AnalyticsId("airplane")] Airplane = 11,
    [AnalyticsId("stock_ecxchange")] StockExchange = 12,
    [AnalyticsId("task_window")] TaskWindow = 13,
    [AnalyticsId("daily_event")] DailyEvent = 14,
    [AnalyticsId("gems_shop")] GemsShop = 15,
    [AnalyticsId("bank")] Transaction = 16,
    [AnalyticsId("daily_event_end")] DailyEventEnd = 17,
}

/// <summary>Where a rewarded video was started.</summary>
internal enum AdvertisementSourceType
{
    [AnalyticsId("build")] Build = 1,
    [AnalyticsId("factory")] Factory = 2,
    [AnalyticsId("fortune_wheel")] FortuneWheel = 3,
    [AnalyticsId("airplane")] Airplane = 4,
    [AnalyticsId("new_drone")] NewDrone = 5,
    [AnalyticsId("expand_land")] ExpandLand = 6,
    [AnalyticsId("sow")] Sow = 7,
    [AnalyticsId("dive")] Dive = 8,
    [AnalyticsId("ad_car")] AdCar = 9,
}
