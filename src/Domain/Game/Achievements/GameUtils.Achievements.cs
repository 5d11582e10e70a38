/*
 * Keeps the counters and levels of the achievements in the profile. A counter is either a lasting
 * total or a sum over a time window, and IsAchievementCounterTimeLimited decides which store and
 * which methods apply to a type. A change of a counter goes through OnAchievementCounterChanged,
 * which may announce it and then lets AchievementCheckCompletion raise the level. The level
 * reached and the level rewarded are stored apart, and nothing here moves the second along with
 * the first.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Whether the achievement counts only what happened within a sliding window of time.</summary>
    public bool IsAchievementCounterTimeLimited(AchievementType type) =>
        type is AchievementType.FinalSale or AchievementType.RecordHarvest or AchievementType.ImpressiveEfficiency;

    /// <summary>
    /// A time-limited value is read as of now, so it can differ between two calls with no write in
    /// between.
    /// </summary>
    public int GetAchievementCounter(AchievementType type) =>
        IsAchievementCounterTimeLimited(type)
            ? Profile.Achievements.TimeLimitedCounters.GetValueOrDefault(type)?.GetValue(Profile.Time) ?? 0
            : Profile.Achievements.AccumulatedCounters.GetValueOrDefault(type);

    public int GetAchievementLevel(AchievementType type) => Profile.Achievements.Levels.GetValueOrDefault(type);

    public int GetRewardedAchievementLevel(AchievementType type) => Profile.Achievements.Rewarded.GetValueOrDefault(type);

    /// <summary>
    /// The number of levels also serves as the highest level, so levels must be keyed from 1
    /// without gaps.
    /// </summary>
    public int GetMaxAchievementLevel(AchievementType type) =>
        Dictionary.Achievements.TryGetValue(type, out var prop) ? prop.Levels.Count : 0;

    public void SetAchievementRewardedLevel(AchievementType type, int level) => Profile.Achievements.Rewarded[type] = level;

    public void SetAchievementAccumulatedCounter(AchievementType type, int value, MessengerMode mode)
    {
        if (IsAchievementCounterTimeLimited(type))
            throw new InvalidOperationException($"Achievement counter '{type}' is TimeLimited but should be Accumulated.");
        // A negative value leaves the counter as it was and raises no event.
        if (value < 0)
            return;

        Profile.Achievements.AccumulatedCounters[type] = value;
        OnAchievementCounterChanged(type, mode);
    }

    public void IncAchievementAccumulatedCounter(AchievementType type, int inc, MessengerMode mode)
    {
        var counter = Profile.Achievements.AccumulatedCounters.GetValueOrDefault(type);
        // The floor is needed because the setter ignores negative values. With a counter of 3 and
        // an increment of -5 this stores 0; without it the counter would stay at 3.
        SetAchievementAccumulatedCounter(type, Math.Max(0, Saturating.Add(counter, inc)), mode);
    }

    /// <summary>Counts nothing at the top level. A counter keeps the window of the level for which it was created.</summary>
    public void IncAchievementTimeLimitedCounter(AchievementType type, int time, int inc, MessengerMode mode)
    {
        if (!IsAchievementCounterTimeLimited(type))
            throw new InvalidOperationException($"Achievement counter '{type}' is Accumulated but should be TimeLimited.");
        if (!Dictionary.Achievements.TryGetValue(type, out var prop))
            return;
        // The window length belongs to the level being worked towards, and at the top level there
        // is none.
        if (!prop.Levels.TryGetValue(GetAchievementLevel(type) + 1, out var nextLevel))
            return;

        var bucketInterval = Dictionary.Constants.AchievementTimeLimitedCounterBucketInterval;
        Profile.Achievements.TimeLimitedCounters
            .GetOrCreate(type, () => new TimeLimitedCounter(nextLevel.Time, bucketInterval))
            .AddValue(time, inc);
        OnAchievementCounterChanged(type, mode);
    }

    /// <summary>Raises the achievement as far as its counter allows, with an event for each level reached.</summary>
    public void AchievementCheckCompletion(AchievementType type)
    {
        var maxLevel = GetMaxAchievementLevel(type);
        var currentLevel = GetAchievementLevel(type);
        // Also ends the check for an achievement that is not configured, whose highest level is 0,
        // before the lookup below.
        if (currentLevel >= maxLevel)
            return;

        var levels = Dictionary.Achievements[type].Levels;
        var counter = GetAchievementCounter(type);
        // Thresholds of 10, 50 and 100 with a counter of 60 raise level 0 to 1 and then to 2. The
        // loop goes on past an unmet level, so thresholds must not fall from one level to the
        // next.
        for (var level = currentLevel + 1; level <= maxLevel; level++)
        {
            if (counter >= levels[level].Counter)
                AchievementLevelUp(type, level);
        }
    }

    public void AchievementLevelUp(AchievementType type, int newLevel)
    {
        // Stored before the event, so that a handler reads the new level.
        Profile.Achievements.Levels[type] = newLevel;
        Messenger.InvokeAchievementLevelUp(Profile.City, new AchievementArgs { AchievementType = type });
    }

    private void OnAchievementCounterChanged(AchievementType type, MessengerMode mode)
    {
        // The mode silences only this event; levels are still checked and announced.
        if (mode == MessengerMode.Notify)
            Messenger.InvokeAchievementCounterChanged(Profile.City, new AchievementArgs { AchievementType = type });

        AchievementCheckCompletion(type);
    }
}
