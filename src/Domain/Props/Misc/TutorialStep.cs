/*
 * Describes a tutorial step by number and name, with the rewards listed for it.
 */
namespace Garnock.Domain.Props.Misc;

public sealed class TutorialStep
{
    public int Step { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];

    public override string ToString() => $"Step {Step}: {Name}";
}
