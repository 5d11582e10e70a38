/*
 * Reports copter order and plane actions for the server to replay. Copter orders are identified by
 * their customer, while plane cargo is identified by a hold and a box within it. Commands without
 * arguments inherit the base ToString and print only Time.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class UpdateCopterCommand : ShareProfileCommandBase
{
    public override int GetId() => 22;
}

public sealed class RefuseCopterOrderCommand : ShareProfileCommandBase
{
    public CopterCustomerProp CustomerProp { get; set; }

    public override int GetId() => 23;

    public override string ToString() => Describe($"Time: {Time}, CustomerProp: {CustomerProp}");
}

public sealed class CompleteCopterOrderCommand : ShareProfileCommandBase
{
    /// <summary>
    /// The customer stands for the order, since no order id is sent. The text shows only the
    /// customer's name, empty when the prop is null.
    /// </summary>
    public CopterCustomerProp CustomerProp { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 24;

    public override string ToString() => Describe($"Time: {Time}, CustomerProp: {CustomerProp?.Name}, UseMoney: {UseMoney}");
}

public sealed class AccelerateRefuseCopterOrderCommand : ShareProfileCommandBase
{
    public CopterCustomerProp CustomerProp { get; set; }

    public override int GetId() => 25;

    public override string ToString() => Describe($"Time: {Time}, CustomerProp: {CustomerProp?.Name}");
}

/// <summary>
/// Differs from AccelerateRefuseCopterOrderCommand only in its id, 145 against 25.
/// </summary>
public sealed class AccelerateRefuseCopterOrderForAdsCommand : ShareProfileCommandBase
{
    public CopterCustomerProp CustomerProp { get; set; }

    public override int GetId() => 145;

    public override string ToString() => Describe($"Time: {Time}, CustomerProp: {CustomerProp?.Name}");
}

public sealed class LoadPlaneCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Both indexes are needed: the hold and then the box in it. One command loads one box, so
    /// three boxes take three commands.
    /// </summary>
    public int CargoHoldIndex { get; set; }
    public int CargoBoxIndex { get; set; }

    public override int GetId() => 35;

    public override string ToString() =>
        Describe($"Time: {Time}, CargoHoldIndex: {CargoHoldIndex}, CargoBoxIndex: {CargoBoxIndex}");
}

public sealed class SendPlaneCommand : ShareProfileCommandBase
{
    public override int GetId() => 36;
}

public sealed class AcceleratePlaneCommand : ShareProfileCommandBase
{
    public override int GetId() => 37;
}
