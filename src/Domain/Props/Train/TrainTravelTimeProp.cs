/*
 * Describes the bounds of a travel time for a level, with a shared default whose equal bounds
 * leave only 3600.
 */
namespace Garnock.Domain.Props.Train;

public sealed class TrainTravelTimeProp
{
    /// <summary>
    /// One instance for all readers, so changing it would change the default everywhere.
    /// </summary>
    public static TrainTravelTimeProp Default { get; } = new() { Level = 1, Min = 3600, Max = 3600 };

    public int Level { get; internal set; }
    public int Min { get; internal set; }
    public int Max { get; internal set; }
    public int Step { get; internal set; }

    public override string ToString() => $"Level: {Level}";
}
