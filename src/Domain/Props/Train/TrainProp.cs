/*
 * Describes a train: what it requires itself, and what its upgrade levels require, looked up by
 * number.
 */
namespace Garnock.Domain.Props.Train;

public sealed class TrainProp
{
    public int Id { get; internal set; }
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    /// <summary>
    /// Indexing a missing key throws an error that names this section; use TryGetValue where a
    /// level may be absent.
    /// </summary>
    public PrivateDictionary<int, UpgradeLevelRequirements> LevelRequirements { get; internal set; } = new("levelRequirements");

    public override string ToString() => $"Train №{Id}";
}

public sealed class UpgradeLevelRequirements
{
    public int Level { get; internal set; }
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override string ToString() => $"Level {Level}";
}
