/*
 * Gives the fixed numbers for actions, states and kinds used in events. Where a member is cast to
 * int for a report, as HintAction and StockExchangeAction are, its number is what gets sent, so
 * renumbering would change the meaning of the data.
 */
namespace Hollowmere.Client.Services.Analytics;

internal enum HintAction
{
    OpenWindow = 1,
    MoveOnTips = 2,
    CloseWindow = 3,
}

internal enum StockExchangeAction
{
    NewOrder = 1,
    Sent = 2,
    AutoSending = 3,
}

internal enum SideTaskStatusType
{
    New = 0,
    SubTaskCompleted = 1,
    RewardObtained = 2,
}

/// <summary>
/// Undefined is 11 and not the default; an unset value reads as Sow.
/// </summary>
internal enum SideTaskActionType
{
    Sow = 0,
    SowAny = 1,
    Harvest = 2,
    ProduceProduct = 3,
    CollectProduct = 4,
    Build = 5,
    Feed = 6,
    ExtendPopulation = 7,
    OrderDrones = 8,
    SendAirplane = 9,
    SendTrack = 10,
    Undefined = 11,
    SellFromStorage = 12,
}

internal enum DailyTaskStatusType
{
    New = 0,
    Completed = 1,
    RewardObtained = 2,
    Failed = 3,
}

/// <summary>
/// Failure is 0 here but 3 for a single task, so the two sets of numbers cannot be exchanged.
/// </summary>
internal enum DailyQuestStatusType
{
    DayFailed = 0,
    AllTasksCompleted = 1,
    RewardObtained = 2,
}

internal enum CurrencyType
{
    Coins = 0,
    Cash = 1,
    Gem1 = 2,
    Gem2 = 3,
    Gem3 = 4,
    Gem4 = 5,
    Axe = 6,
    Saw = 7,
    Shovel = 8,
    Brick = 9,
    Glass = 10,
    Slab = 11,
    Hammer = 12,
    Nail = 13,
    RedPaint = 14,
}

internal enum CurrencyAction
{
    Received = 0,
    Spend = 1,
    Transaction = 2,
    Transaction_Offer = 3,
    Rewarded = 4,
}

/// <summary>
/// NormalLoading is 0, so it is the reason until another is set.
/// </summary>
internal enum LoadReason
{
    NormalLoading = 0,
    ServerVersionChanged = 1,
    ServerError = 2,
    ChangeGraphicType = 3,
    NoInternet = 4,
    AnotherSession = 5,
    ChangeAccount = 6,
}
