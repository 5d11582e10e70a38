/*
 * Describes an achievement and its levels, each with its own counter, time window and rewards. The
 * setters are internal, so only this assembly can fill the prototypes in.
 */
namespace Garnock.Domain.Props.Achievements;

public sealed class AchievementProp
{
    public AchievementType Type { get; internal set; }
    public string Name { get; internal set; } = "";

    /// <summary>Numbered from 1 without gaps.</summary>
    public PrivateDictionary<int, AchievementLevelProp> Levels { get; internal set; } = new("levels");

    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Type.ToString();
}

public sealed class AchievementLevelProp
{
    public int Level { get; internal set; }
    /// <summary>
    /// Starts empty, so a level without configured rewards can be enumerated like the others.
    /// </summary>
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];
    public int Counter { get; internal set; }

    /// <summary>The window, in seconds, of a time-limited achievement's counter.</summary>
    public int Time { get; internal set; }

    public override string ToString() => $"Level {Level}";
}
