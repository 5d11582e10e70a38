/*
 * Holds the penalty for leaving an alliance, in seconds.
 */
namespace Garnock.Domain.Props.Alliances;

public sealed class AllianceLeavePenalty
{
    public int Time { get; internal set; }

    public override string ToString() => $"{Time} sec";
}
