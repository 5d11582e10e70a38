namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>How the mayor's window and the ways to it read the achievements.</summary>
internal static class AchievementRules
{
    /// <summary>The player's level from which the town hall opens.</summary>
    public const int MayorLevel = 6;

    /// <summary>An achievement has a star for each level, and is complete with the last.</summary>
    public const int Stars = 4;

    public static bool IsMayorOpen => GameRoot.Instance.UserProfile.Level >= MayorLevel;

    private static GameUtils Utils => GameRoot.Instance.API.Utils;

    /// <summary>The level after the last one rewarded, or the last of all.</summary>
    public static AchievementLevelProp? Goal(this AchievementProp prop) =>
        prop.LevelOrNull(Math.Min(Utils.GetRewardedAchievementLevel(prop.Type) + 1, Stars));

    public static AchievementLevelProp? LevelOrNull(this AchievementProp prop, int level) =>
        prop.Levels.TryGetValue(level, out var found) ? found : null;

    /// <summary>A level that was reached against the clock waits for its reward, though the counter has fallen since.</summary>
    public static bool IsWonInTime(this AchievementProp prop) =>
        Utils.IsAchievementCounterTimeLimited(prop.Type)
        && Utils.GetRewardedAchievementLevel(prop.Type) < Utils.GetAchievementLevel(prop.Type);

    /// <summary>The counter stands at the next level, whose reward is still to be collected. This is what the town hall announces.</summary>
    public static bool IsReady(this AchievementProp prop) =>
        Utils.GetAchievementCounter(prop.Type) >= prop.Goal()?.Counter
        && Utils.GetRewardedAchievementLevel(prop.Type) != Utils.GetMaxAchievementLevel(prop.Type);

    /// <summary>Whether the mayor's window pays a level now: a ready one, or one that was reached against the clock.</summary>
    public static bool CanCollect(this AchievementProp prop) => prop.IsReady() || prop.IsWonInTime();
}

/// <summary>A star for each level of an achievement, lit as far as it has got.</summary>
internal sealed class AchievementStars : Component
{
    public static AchievementStars Create(float size) =>
        Kit.Row(2, [.. Enumerable.Range(0, AchievementRules.Stars).Select(_ => Kit.Icon("Icons/Xp", size))])
            .Node.Add<AchievementStars>();

    /// <summary>Shows as many stars as levels, and no more.</summary>
    public void Light(int count)
    {
        foreach (var (index, star) in Node.Children.Index())
            star.SetActive(index < count);
    }
}
