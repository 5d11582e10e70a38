/*
 * Holds the event names, source ids and currency products of the analytics, and builds the tables
 * that turn enum members into ids. The names are compile-time constants, while the tables are
 * filled once by IdsOf when the class is first initialised. An exception in any one of them
 * therefore makes the whole class unusable at run time, except for its constants.
 */
using System.Reflection;

namespace Hollowmere.Client.Services.Analytics.Vocabulary;

/// <summary>The names and ids that the analytics services receive.</summary>
internal static class Constants
{
    /// <summary>
    /// DevToDevAnalyticsSystem ignores every custom event whose name differs from this.
    /// TUTORIAL_SOURCE_ID has the same text but is a separate constant, so changing one leaves the
    /// other.
    /// </summary>
    public const string TUTOR_SEQ = "tutorial";
    public const string SERVER_CONNECTION = "server_connection";
    public const string SYSTEM = "system_analytics";
    public const string BALANCE = "balance";
    public const string ACHIEVEMENT_UNLOCKED = "achievement_unlocked";
    public const string ACCELERATION_EVENT = "acceleration";
    public const string FACTORY = "factory";
    public const string STORAGE = "storage";
    public const string BUILDING = "building";
    public const string DRILLING_RIG = "drilling_rig";
    public const string AIRPORT = "airport";
    public const string ORDER_DRONE = "order_drone";
    public const string STOCK_EXCHANGE = "stock_exchange";
    public const string SIDE_TASK = "side_tasks";
    public const string DAILY_TASK = "daily_tasks";
    public const string EVENT_QUEST = "event_quest";
    public const string SOCIALIZATION = "socialization";
    public const string LEADERBOARD = "leaderboard_status";
    public const string LEADERBOARD_GET_REWARD = "leaderboard_get_reward";
    public const string SHOP_OPEN = "shop_open";
    public const string TRIGGER_OPEN = "trigger_open";
    public const string HINTS = "hints";
    public const string VIDEO_AD = "video_ad";

    public const string TUTORIAL_SOURCE_ID = "tutorial";
    public const string MEDIA_SOURCE_IRONSOURCE = "iron_source";
    public const string MEDIA_SOURCE_QUINTELLE = "quintelle";

    /// <summary>
    /// These are the values of TutorialStepId, from StartLogin at 130 to MainSceneLoaded at 170,
    /// repeated by hand; a change there has to be made here too.
    /// </summary>
    public static readonly int[] SERVER_CONNECTION_STEPS = [130, 140, 150, 160, 170];

    /// <summary>The products that count as currencies.</summary>
    public static readonly string[] CurrencyIds =
        ["Gem1", "Gem2", "Gem3", "Gem4", "Axe", "Saw", "Shovel", "Brick", "Glass", "Slab", "Hammer", "Nail", "Red paint"];

    public static IReadOnlyDictionary<TutorialStepId, string> TutorialSteps { get; } = IdsOf<TutorialStepId>();

    public static IReadOnlyDictionary<SystemAnalyticsStepType, string> SystemAnalyticsSteps { get; } =
        IdsOf<SystemAnalyticsStepType>();

    public static IReadOnlyDictionary<CurrencySpentCategory, string> CurrencySpentStringIds { get; } =
        IdsOf<CurrencySpentCategory>();

    public static IReadOnlyDictionary<RewardReceivedCategory, string> CurrencyReceivedStringIds { get; } =
        IdsOf<RewardReceivedCategory>();

    public static IReadOnlyDictionary<AdvertisementSourceType, string> AdvertisementSourceIds { get; } =
        IdsOf<AdvertisementSourceType>();

    /// <summary>
    /// Finds the field named after each member and takes the Id of its attribute, so AppStart maps
    /// to app_start. Every member of T needs an AnalyticsId, and no two may share a value, because
    /// ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<T, string> IdsOf<T>() where T : struct, Enum =>
        Enum.GetValues<T>().ToDictionary(
            member => member, member => typeof(T).GetField($"{member}")!.GetCustomAttribute<AnalyticsIdAttribute>()!.Id);
}
