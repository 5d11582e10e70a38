/*
 * Reports building actions in the city so that the server can replay them. The caller fills in the
 * arguments, the sender stamps Time, and the command goes out in a MultiCommand batch, which keeps
 * the order in which commands were added. Most of the commands find their building by its point;
 * the exceptions use a storage index or a building prop. Nothing here validates the arguments, so
 * they must match what the client has already applied.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class BuildCommand : ShareProfileCommandBase
{
    /// <summary>The revision of the command; the game sends 1.</summary>
    public int V { get; set; }

    public Point BuildingPoint { get; set; }
    public bool Inverted { get; set; }
    /// <summary>
    /// Tells which building to place. ToString reads its name through ?. and so prints an empty
    /// name when the prop is null.
    /// </summary>
    public BuildingBaseProp BuildingProp { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 6;

    public override string ToString() =>
        Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, Inverted: {Inverted}, ") +
        $"BuildingProp: {BuildingProp?.Name}, UseMoney: {UseMoney}";
}

public sealed class MoveBuildingCommand : ShareProfileCommandBase
{
    /// <summary>
    /// The building is found by its point before the move. Later commands must use the new one:
    /// after a move from (3,4) to (5,4), a sale names (5,4).
    /// </summary>
    public Point BuildingPoint { get; set; }
    public Point NewBuildingPoint { get; set; }
    public bool NewInverted { get; set; }

    public override int GetId() => 7;

    public override string ToString() =>
        Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, NewBuildingPoint: {NewBuildingPoint}, NewInverted: {NewInverted}");
}

public sealed class SellBuildingCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }

    public override int GetId() => 8;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}");
}

public sealed class FinishBuildingCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 9;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, UseMoney: {UseMoney}");
}

public sealed class ActivateBuildingCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 10;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, UseMoney: {UseMoney}");
}

public sealed class AccelerateBuildingConstructionCommand : ShareProfileCommandBase
{
    /// <summary>
    /// There is no UseMoney flag here, unlike in the commands that finish or activate a building,
    /// so the command states no choice of payment.
    /// </summary>
    public Point BuildingPoint { get; set; }

    public override int GetId() => 11;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}");
}

/// <summary>
/// Carries the same arguments as AccelerateBuildingConstructionCommand, so only the id, 141 against
/// 11, tells the two apart.
/// </summary>
public sealed class AccelerateBuildingConstructionForAdsCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }

    public override int GetId() => 141;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}");
}

public sealed class UpgradeBarnCommand : ShareProfileCommandBase
{
    public Point Point { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 14;

    public override string ToString() => Describe($"Time: {Time}, Point: {Point}, UseMoney: {UseMoney}");
}

public sealed class PutBuildingToStorateCommand : ShareProfileCommandBase
{
    /// <summary>
    /// The point serves only to find the building while it still stands.
    /// PlaceBuildingFromStorageCommand refers to a stored building by index instead.
    /// </summary>
    public Point BuildingPoint { get; set; }

    public override int GetId() => 76;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}");
}

public sealed class PlaceBuildingFromStorageCommand : ShareProfileCommandBase
{
    /// <summary>The position in the city's building storage.</summary>
    public int BuildingIndex { get; set; }

    public Point Point { get; set; }
    public bool Inverted { get; set; }

    public override int GetId() => 77;

    public override string ToString() =>
        Describe($"Time: {Time}, BuildingIndex: {BuildingIndex}, Point: {Point}, Inverted: {Inverted}");
}

public sealed class UpgradeBuildingCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Names a building prop and not a point, so the command does not single out one placed
    /// building.
    /// </summary>
    public BuildingBaseProp BuildingProp { get; set; }
    public BuildingUpgradeCharacteristic Characteristic { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 88;

    public override string ToString() =>
        Describe($"Time: {Time}, BuildingProp: {BuildingProp}, Characteristic: {Characteristic}, UseMoney: {UseMoney}");
}

/// <summary>Rebuilds a building into the one that it upgrades to.</summary>
public sealed class BuildingOverbuildCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Only the point is sent, not the resulting building, so the receiver has to work out the
    /// target from what stands there.
    /// </summary>
    public Point BuildingPoint { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 111;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, UseMoney: {UseMoney}");
}
