namespace Garnock.Domain.Model.Data.Alliances;

/// <summary>A counted goal that the player works on for the alliance.</summary>
public sealed class RegattaTask
{
    public RegattaTaskPropBase Prop { get; set; } = null!;
    public int Amount { get; set; }
    public int Collected { get; set; }
    public int EndTime { get; set; }
    public int Scores { get; set; }
    public bool IsFinished => Collected >= Amount;
}
