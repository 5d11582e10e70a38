/*
 * Reports play in the mine, the wheel of luck, the house of luck and the museum, for the server to
 * replay. Mine actions carry the point they apply to, while the wheel commands carry nothing but
 * the stamped Time.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class MineGameApplyToolCommand : ShareProfileCommandBase
{
    public MineToolPropBase ToolProp { get; set; }
    public Point Point { get; set; }

    public override int GetId() => 67;

    public override string ToString() => Describe($"Time: {Time}, ToolProp: {ToolProp}, Point: {Point}");
}

public sealed class MineGamePickTreasureCommand : ShareProfileCommandBase
{
    public Point Point { get; set; }

    public override int GetId() => 68;

    public override string ToString() => Describe($"Time: {Time}, Point: {Point}");
}

public sealed class MineGamePickCashChestTreasureCommand : ShareProfileCommandBase
{
    public Point Point { get; set; }
    /// <summary>
    /// Tells what was chosen for the chest. A treasure picked with MineGamePickTreasureCommand has
    /// no such choice.
    /// </summary>
    public bool Open { get; set; }

    public override int GetId() => 69;

    public override string ToString() => Describe($"Time: {Time}, Point: {Point}, Open: {Open}");
}

/// <summary>
/// No prize is sent, so the result of the spin cannot be read from the command.
/// </summary>
public sealed class SpinWheelOfLuckCommand : ShareProfileCommandBase
{
    public override int GetId() => 38;
}

/// <summary>
/// Told apart from the ordinary spin by its id alone, 147 against 38.
/// </summary>
public sealed class SpinWheelOfLuckForAdsCommand : ShareProfileCommandBase
{
    public override int GetId() => 147;
}

public sealed class PayHouseOfLuckCommand : ShareProfileCommandBase
{
    public bool UseMoney { get; set; }

    public override int GetId() => 50;

    public override string ToString() => Describe($"Time: {Time}, UseMoney: {UseMoney}");
}

public sealed class SellMuseumCollectionCommand : ShareProfileCommandBase
{
    public MuseumCollectionProp CollectionProp { get; set; }

    public override int GetId() => 48;

    public override string ToString() => Describe($"Time: {Time}, CollectionProp: {CollectionProp}");
}
