namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>One cell of the map being edited, by tile ids.</summary>
internal sealed class SerializeMapCell
{
    public const int NoRoad = -1;

    /// <summary>The unlocked ground of each locked one. The pairs are not in order: 3 goes with 7 and 2 with 8.</summary>
    private static readonly Dictionary<int, int> Unlocked = new() { [7] = 3, [8] = 2, [9] = 4, [10] = 5, [11] = 6 };

    private static readonly Dictionary<int, int> Locked = Unlocked.ToDictionary(pair => pair.Value, pair => pair.Key);

    private bool _isLocked;

    public int GroundTileId { get; set; }

    public int RoadTileId { get; set; } = NoRoad;

    public int OverlayTileId { get; set; }

    /// <summary>Marked by hand, or by a locked ground.</summary>
    public bool IsLocked => _isLocked || Unlocked.ContainsKey(GroundTileId);

    public static int LockedGround(int ground) => Locked.GetValueOrDefault(ground, ground);

    public static int UnlockedGround(int ground) => Unlocked.GetValueOrDefault(ground, ground);

    public void SetLocked(bool locked)
    {
        _isLocked = locked;
        if (!locked)
            GroundTileId = UnlockedGround(GroundTileId);
    }

    /// <summary>Gives a locked cell its locked ground, which is how a saved map tells that it is locked.</summary>
    public void StoreLock()
    {
        if (IsLocked)
            GroundTileId = LockedGround(GroundTileId);
    }

    /// <summary>A copy for the undo history, in which a marked cell stays locked.</summary>
    public SerializeMapCell Copy() => new()
    {
        GroundTileId = GroundTileId,
        RoadTileId = RoadTileId,
        OverlayTileId = OverlayTileId,
        _isLocked = IsLocked,
    };
}
