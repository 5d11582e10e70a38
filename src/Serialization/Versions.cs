namespace Garnock.Serialization;

/// <summary>The versions of the binary format, each named for what it added.</summary>
public static class Versions
{
    public const int Initial = 1;
    public const int StoreType = 2;
    public const int BuildCommandVersion = 3;
    public const int DailyQuest = 4;
    public const int QuestChapters = 5;
    public const int QuestChaptersAndDailyQuest = 6;
    public const int AccelerationForAds = 7;
    public const int InterserverRewards = 8;

    /// <summary>Adds the mine. Only the server writes it: to its store, and in a reply that carries a profile with a mine.</summary>
    public const int Mine = 9;

    /// <summary>The version in which the client writes.</summary>
    public static int Current => InterserverRewards;
}
