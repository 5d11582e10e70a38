namespace Hollowmere.Client.App.Settings;

/// <summary>The keys under which the <see cref="CustomParametersSaver"/> keeps values in the profile. Stored towns rely on them.</summary>
internal static class UserCustomSettingsKeys
{
    public const byte DEPOSIT_COUNTER_KEY = 4;
    public const byte WATCH_REWARDED_ADS_COUNTER_KEY = 5;
    public const byte SIDE_QUESTS_COUNTER = 101;
    public const byte STORE_LINE_QUESTS_COUNTER = 102;
    public const byte HARVEST_TOTAL_COUNTER = 103;
    public const byte EXPANSIONS_COUNTER = 104;
    public const byte TUTORIAL_STEP = 105;
    public const byte LAST_TRACKED_DAY_END = 106;
    public const byte SPINS_AT_DAY = 107;
    public const byte FIRST_SPIN_AT_DAY = 108;
    public const byte SPECIAL_OFFERS_STATE = 109;

    /// <summary>No key: the customer whose drone order the analytics report.</summary>
    public const int DRONE_CUSTOMER_ORDER_NUMBER__KEY = 31;

    /// <summary>No keys: the days of play after which the analytics report that the player has stayed.</summary>
    public static readonly IReadOnlyList<int> RETENTION_DAYS = [7, 30];
}
