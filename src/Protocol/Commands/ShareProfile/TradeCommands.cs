/*
 * Reports trade: selling and buying products, coins, kits and trucks, and dealing with the market
 * and its dealer. The commands derive from ShareProfileCommandBase, so they are stamped with Time
 * and replayed by the server. They carry what was traded but no price, so the cost cannot be read
 * from them. Commands without arguments print only Time, through the base ToString.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class SellProductsCommand : ShareProfileCommandBase
{
    public Product Product { get; set; }
    /// <summary>
    /// The amount is sent apart from the product, so one command covers a sale of any size.
    /// </summary>
    public int Count { get; set; }

    public override int GetId() => 18;

    public override string ToString() => Describe($"Time: {Time}, Product: {Product}, Count: {Count}");
}

public sealed class BuyProductsCommand : ShareProfileCommandBase
{
    public Product Product { get; set; }
    public int Count { get; set; }

    public override int GetId() => 27;

    public override string ToString() => Describe($"Time: {Time}, Product: {Product}, Count: {Count}");
}

public sealed class BuyCoinsCommand : ShareProfileCommandBase
{
    /// <summary>
    /// The amount of coins bought, not what was paid for them.
    /// </summary>
    public int CoinsCount { get; set; }

    public override int GetId() => 65;

    public override string ToString() => Describe($"Time: {Time}, CoinsCount: {CoinsCount}");
}

public sealed class BuyKitCommand : ShareProfileCommandBase
{
    public KitProp KitProp { get; set; }

    public override int GetId() => 70;

    public override string ToString() => Describe($"Time: {Time}, KitProp: {KitProp?.Name}");
}

public sealed class BuyProductAtMarketCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Refers to a box by position, so it is meaningful only against the market's contents at that
    /// moment. A market update sent before it in the batch can change what the index means.
    /// </summary>
    public int BoxIndex { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 39;

    public override string ToString() => Describe($"Time: {Time}, BoxIndex: {BoxIndex}, UseMoney: {UseMoney}");
}

public sealed class UpdateMarketFriendsBoxesCommand : ShareProfileCommandBase
{
    public override int GetId() => 40;
}

public sealed class AccelerateMarketUpdateCommand : ShareProfileCommandBase
{
    public override int GetId() => 41;
}

public sealed class BuyMarketBoxCommand : ShareProfileCommandBase
{
    public override int GetId() => 64;
}

public sealed class HireMarketDealerCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Selects a rate by position; the terms of that rate are not sent.
    /// </summary>
    public int RateIndex { get; set; }

    public override int GetId() => 42;

    public override string ToString() => Describe($"Time: {Time}, RateIndex: {RateIndex}");
}

public sealed class FindProductWithMarketDealerCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Has no count and no box. The purchase that may follow is a separate command,
    /// BuyProductFromMarketDealerCommand, which names a box and not the product.
    /// </summary>
    public Product Product { get; set; }

    public override int GetId() => 43;

    public override string ToString() => Describe($"Time: {Time}, Product: {Product}");
}

public sealed class BuyProductFromMarketDealerCommand : ShareProfileCommandBase
{
    /// <summary>
    /// A position among the dealer's boxes, not among those of BuyProductAtMarketCommand, although
    /// the two commands have the same arguments.
    /// </summary>
    public int BoxIndex { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 44;

    public override string ToString() => Describe($"Time: {Time}, BoxIndex: {BoxIndex}, UseMoney: {UseMoney}");
}

public sealed class StartCountdownCommand : ShareProfileCommandBase
{
    public GameActions.CountdownType CountdownType { get; set; }

    public override int GetId() => 45;

    public override string ToString() => Describe($"Time: {Time}, CountdownType: {CountdownType}");
}

public sealed class BuyTruckCommand : ShareProfileCommandBase
{
    public TruckProp TruckProp { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 120;

    public override string ToString() => Describe($"Time: {Time}, TruckProp: {TruckProp?.Id}, UseMoney: {UseMoney}");
}

/// <summary>
/// Buying a stall is a profile action with a game time, while the commands that fill, clear or buy
/// from a stall are isolated. The stall's index is not sent.
/// </summary>
public sealed class BuyGlobalMarketStallCommand : ShareProfileCommandBase
{
    public override int GetId() => 125;
}
