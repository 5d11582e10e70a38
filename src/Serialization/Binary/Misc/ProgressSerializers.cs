/*
 * Lays out the records of a player's progress: achievements, random seeds, the daily quest, the
 * wheel of luck and reward videos. Most are maps keyed by an enum, or short runs of fields. The
 * reward video counter's fields are described once and used in two ways, inline within RewardVideo
 * and as a versioned record of their own.
 */
namespace Garnock.Serialization.Binary.Misc;

internal sealed class AchievementsSerializer() : RecordSerializer<Achievements>(layout => layout
    .Map(a => a.Levels, Codec.Enum<AchievementType>(), Codec.Int)
    .Map(a => a.Rewarded, Codec.Enum<AchievementType>(), Codec.Int, checkedFirst: false)
    .Map(a => a.AccumulatedCounters, Codec.Enum<AchievementType>(), Codec.Int)
    .Map(a => a.TimeLimitedCounters, Codec.Enum<AchievementType>(), Counter))
{
    /// <summary>
    /// TimeLimitedCounter does its own reading and writing on the raw reader and writer, so its
    /// byte format is set there and not by a layout.
    /// </summary>
    private static readonly Codec<TimeLimitedCounter> Counter = new(
        (output, counter) => counter.Write(output.Writer),
        input => TimeLimitedCounter.CreateFromReader(input.Reader));
}

internal sealed class RandomSeedsSerializer() : RecordSerializer<RandomSeeds>(layout => layout
    .Map(r => r.Seeds, Codec.Enum<RandomType>(), Codec.Int));

/// <summary>
/// Rewards is checked for being missing before Tasks, although Tasks is written first.
/// </summary>
internal sealed class DailyQuestSerializer() : RecordSerializer<DailyQuest>(layout => layout
    .CheckedFirst(q => q.Rewards)
    .List(q => q.Tasks)
    .List(q => q.Rewards)
    .Bool(q => q.IsActive));

internal sealed class WheelOfLuckSerializer() : OptionalRecordSerializer<WheelOfLuck>(layout => layout
    .Int(w => w.NextSpinTime)
    .List(w => w.Rewards));

/// <summary>Its counter is written inline, because it is older than the counter's own record.</summary>
internal sealed class RewardVideoSerializer() : RecordSerializer<RewardVideo>(layout => layout
    .Nullable(v => v.RewardVideoProp, Ids.RewardVideoOrNone)
    .Field(v => v.Counter, RewardVideoCounterSerializer.Fields(new()).Inline()));

internal sealed class RewardVideoCounterSerializer()
    : RecordSerializer<RewardVideoCounter>(Fields, since: Versions.AccelerationForAds)
{
    /// <summary>
    /// RewardVideoSerializer reuses this layout inline, so a field added here would also change the
    /// bytes of every reward video, including those in the first profile format.
    /// </summary>
    public static Layout<RewardVideoCounter> Fields(Layout<RewardVideoCounter> layout) => layout
        .Int(c => c.PeriodStartTime)
        .Int(c => c.LastWatchTime)
        .Int(c => c.Count);
}
