/*
 * Carries the requests about global market stalls and the global map as plain data, with a fixed
 * id for each kind. They derive from IsolatedCommandBase, so they may leave before the login and
 * carry no Time.
 */
namespace Garnock.Protocol.Commands.Isolated;

public sealed class AddGlobalMarketStallCommand : IsolatedCommandBase
{
    public GlobalMarketStall MarketStall { get; set; }

    public override int GetId() => 60;
}

public sealed class BuyFromGlobalMarketStallCommand : IsolatedCommandBase
{
    /// <summary>
    /// The index needs the user id beside it here. ClearGlobalMarketStallCommand sends an index
    /// alone.
    /// </summary>
    public int MarketUserId { get; set; }
    public int MarketStallIndex { get; set; }
    public int Count { get; set; }

    public override int GetId() => 62;
}

public sealed class ClearGlobalMarketStallCommand : IsolatedCommandBase
{
    public int MarketStallIndex { get; set; }

    public override int GetId() => 126;
}

public sealed class TakeProfitFromGlobalMarketCommand : IsolatedCommandBase
{
    public override int GetId() => 121;
}

public sealed class GetGlobalMapCommand : IsolatedCommandBase
{
    public override int GetId() => 117;

    public override string ToString() => nameof(GetGlobalMapCommand);
}

/// <summary>Only the slots' ids travel.</summary>
public sealed class SwapGlobalMapSlotsCommand : IsolatedCommandBase
{
    public GlobalMapSlot Slot1 { get; set; }
    public GlobalMapSlot Slot2 { get; set; }

    public override int GetId() => 118;

    /// <summary>
    /// Prints both slots through their own ToString, so the text can show more than the ids that
    /// are sent.
    /// </summary>
    public override string ToString() => Describe($"Slot1: {Slot1}, Slot2: {Slot2}");
}
