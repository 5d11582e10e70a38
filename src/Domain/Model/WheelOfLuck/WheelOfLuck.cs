namespace Garnock.Domain.Model.Data.Misc;

public sealed class WheelOfLuck
{
    /// <summary>From when the free spin is due.</summary>
    public int NextSpinTime { get; set; }

    /// <summary>One reward per slot, drawn in advance.</summary>
    public List<RewardBase> Rewards { get; set; } = [];
}
