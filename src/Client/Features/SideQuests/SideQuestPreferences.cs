using System.Collections.Concurrent;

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

    /// <summary>The done quests' ids as stored, separated by commas.</summary>
    public static string CompletedText => Preferences.GetString(CompletedKey);

    public static void AddCompleted(string id) =>
        Preferences.SetString(CompletedKey, CompletedText is { Length: > 0 } text ? $"{text},{id}" : id);

    public static void SaveStarted(IEnumerable<SideQuest> quests) =>
        Preferences.SetString(StartedKey, string.Join(',', quests.Select(quest => quest.Id)));

    public static void CountActivation() => Preferences.SetInt(StartedCountKey, Preferences.GetInt(StartedCountKey) + 1);

    /// <summary>The lists as last read, for the manager asks after one quest in every frame.</summary>
    private static readonly ConcurrentDictionary<string, ReadList> LastRead = new();

    /// <summary>Don't change the array: it is shared until the list changes.</summary>
    private static string[] Read(string key)
    {
        var text = Preferences.GetString(key);
        if (LastRead.TryGetValue(key, out var last) && last.Text == text)
            return last.Ids;

        var ids = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        LastRead[key] = new ReadList(text, ids);
        return ids;
    }

    private sealed record ReadList(string Text, string[] Ids);
}
