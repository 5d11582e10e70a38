/*
 * Brings together the leaderboards' periods, the player-level groups and the prize tables, and
 * derives two cached values from them: the lowest level of the groups and a prize table by period.
 * Both are computed at their first read, so the collections must be filled before then.
 */
namespace Garnock.Domain.Props.Misc;

/// <summary>The leaderboards' periods, level groups and prizes.</summary>
public sealed class RatingSettings
{
    /// <summary>
    /// Null until RequiredLevel is first read, which then keeps the lowest MinLevel: groups 10..20
    /// and 21..40 give 10. With no groups, Min throws and this stays null.
    /// </summary>
    private int? _requiredLevel;

    public PrivateDictionary<int, RatingPeriod> PeriodGroups { get; internal set; } = new("periodGroups");
    public PrivateDictionary<int, RatingLevelGroup> LevelGroups { get; internal set; } = new("levelGroups");
    public PrivateList<RatingReward> Rewards { get; internal set; } = [];

    /// <summary>The player level from which the leaderboards are open.</summary>
    public int RequiredLevel => _requiredLevel ??= LevelGroups.Values.Min(group => group.MinLevel);

    /// <summary>
    /// ToDictionary throws if two tables have the same period. Keys compare by reference, so look
    /// up with the very RatingPeriod object that the table holds.
    /// </summary>
    public IReadOnlyDictionary<RatingPeriod, RatingReward> PeriodRewards =>
        field ??= Rewards.ToDictionary(table => table.Period);
}

public sealed class RatingPeriod
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public int Duration { get; internal set; }
    public int MaxParticipants { get; internal set; }

    public override string ToString() => Name;
}

public sealed class RatingLevelGroup
{
    public int Id { get; internal set; }
    public int MinLevel { get; internal set; }
    public int MaxLevel { get; internal set; }

    public override string ToString() => $"{MinLevel}..{MaxLevel}";
}
