/*
 * Reports ground and road painting and the cleaning of expansions, for the server to replay.
 * Everything is addressed by a point. Starting, speeding up and finishing a cleaning are separate
 * commands tied together only by ExpansionPoint, so the caller must pass the same point to them.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class SetGroundTileCommand : ShareProfileCommandBase
{
    public Point Point { get; set; }
    /// <summary>
    /// One command sets one tile, so painting a strip of five points takes five commands, each of
    /// which counts towards MultiCommand.MaxCount.
    /// </summary>
    public GroundTile Tile { get; set; }

    public override int GetId() => 4;

    public override string ToString() => Describe($"Time: {Time}, Point: {Point}, Tile: {Tile}");
}

public sealed class SetRoadTileCommand : ShareProfileCommandBase
{
    public Point Point { get; set; }
    public RoadTile Tile { get; set; }

    public override int GetId() => 5;

    public override string ToString() => Describe($"Time: {Time}, Point: {Point}, Tile: {Tile}");
}

public sealed class StartExpansionCleaningCommand : ShareProfileCommandBase
{
    public Point ExpansionPoint { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 19;

    public override string ToString() => Describe($"Time: {Time}, ExpansionPoint: {ExpansionPoint}, UseMoney: {UseMoney}");
}

public sealed class AccelerateExpansionCleaningCommand : ShareProfileCommandBase
{
    public Point ExpansionPoint { get; set; }

    public override int GetId() => 20;

    public override string ToString() => Describe($"Time: {Time},ExpansionPoint: {ExpansionPoint}");
}

/// <summary>
/// Has the same payload as AccelerateExpansionCleaningCommand; the id, 143 against 20, is the
/// difference.
/// </summary>
public sealed class AccelerateExpansionCleaningForAdsCommand : ShareProfileCommandBase
{
    public Point ExpansionPoint { get; set; }

    public override int GetId() => 143;

    public override string ToString() => Describe($"Time: {Time},ExpansionPoint: {ExpansionPoint}");
}

public sealed class FinishExpansionCleaningCommand : ShareProfileCommandBase
{
    public Point ExpansionPoint { get; set; }

    public override int GetId() => 21;

    public override string ToString() => Describe($"Time: {Time}, ExpansionPoint: {ExpansionPoint}");
}
