namespace Hollowmere.Client.World.Actors.Trains;

/// <summary>The places of the airfield. The runway lies along X, and aircraft leave and come back over its far end.</summary>
internal static class Runway
{
    /// <summary>In cells, from lift-off to the point where an aircraft is out of sight.</summary>
    public const float FlightLength = 22;

    private const float Hangar = 18.6f;
    private const float LiftOff = 31;

    /// <summary>A stand for each aircraft, staggered so that their wings pass each other.</summary>
    private static readonly Vector2[] Stands = [new(25.4f, 40.7f), new(22.2f, 39.6f), new(29.2f, 39.6f)];

    public static TrainLine[] CreateLines() => Array.ConvertAll(Stands, stand => new TrainLine(
        StopPoint: At(stand.X, stand.Y),
        HomePoint: At(Hangar, stand.Y),
        ForeignerPoint: At(LiftOff + FlightLength, stand.Y),
        ForeignerStopPoint: At(stand.X - 2, stand.Y)));

    public static Vector3 At(float x, float y) => IsoBox.CellToWorld(new Vector2(x, y)).WithZ(0);

    public static float PastLiftOff(Vector3 position) =>
        MathF.Max(0, position.X / PointExtensions.TileWidth + position.Y / PointExtensions.TileHeight - LiftOff);
}

/// <summary>The track of one aircraft, and the changes that it has yet to act out.</summary>
internal sealed record TrainLine(Vector3 StopPoint, Vector3 HomePoint, Vector3 ForeignerPoint, Vector3 ForeignerStopPoint)
{
    /// <summary>The head is the one being played.</summary>
    public Queue<ValueChangedArgs<TrainBase>> LineQueue { get; } = [];

    /// <summary>The aircraft has rolled away for a change of cargo, and comes back next.</summary>
    public bool IsReverse { get; set; }

    public TrainController? CurrentTrain { get; set; }
}
