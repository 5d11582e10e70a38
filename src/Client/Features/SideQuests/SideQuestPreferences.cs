namespace Hollowmere.Client.Features.SideQuests;

/// <summary>Which side quests are under way and which are done, as this device remembers it.</summary>
internal static class SideQuestPreferences
{
    private const string StartedKey = "StartedSideQuests";
    private const string StartedCountKey = "StartedSideQuestsCount";
    private const string CompletedKey = "CompletedSideQuests";
    private const string OwnerKey = "SideQuestsOwner";

    public static string[] Started => Read(StartedKey);

    /// <summary>Forgets what was remembered of another player's town.</summary>
    public static void Claim(int userId)
    {
        if (Preferences.Has(OwnerKey) && Preferences.GetInt(OwnerKey) != userId)
            Array.ForEach([StartedKey, StartedCountKey, CompletedKey], key => Preferences.Delete(key));
        Preferences.SetInt(OwnerKey, userId);
    }

    public static bool IsCompleted(string id) => Read(CompletedKey).Contains(id);

    public static void AddCompleted(string id) => Preferences.SetString(CompletedKey, string.Join(',', [.. Read(CompletedKey), id]));

    public static void SaveStarted(IEnumerable<SideQuest> quests) =>
        Preferences.SetString(StartedKey, string.Join(',', quests.Select(quest => quest.Id)));

    public static void CountActivation() => Preferences.SetInt(StartedCountKey, Preferences.GetInt(StartedCountKey) + 1);

    private static string[] Read(string key) => Preferences.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries);
}
