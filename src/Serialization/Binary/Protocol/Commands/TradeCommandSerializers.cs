/*
 * Lays out the commands for trading products, coins, kits and trucks, for the market with its
 * boxes and dealer, and for starting countdowns. Products, kits and trucks are sent as ids. No
 * price appears in these layouts; a UseMoney flag is carried by some purchases.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

/// <summary>
/// Selling and buying have the same fields, so the direction comes from the command type and not
/// from the sign of Count.
/// </summary>
internal sealed class SellProductsCommandSerializer() : ProfileCommandSerializer<SellProductsCommand>(layout => layout
    .Field(c => c.Product, Ids.Product)
    .Int(c => c.Count));

internal sealed class BuyProductsCommandSerializer() : ProfileCommandSerializer<BuyProductsCommand>(layout => layout
    .Field(c => c.Product, Ids.Product)
    .Int(c => c.Count));

internal sealed class BuyCoinsCommandSerializer() : ProfileCommandSerializer<BuyCoinsCommand>(layout => layout
    .Int(c => c.CoinsCount));

internal sealed class BuyKitCommandSerializer() : ProfileCommandSerializer<BuyKitCommand>(layout => layout
    .Field(c => c.KitProp, Ids.Kit));

internal sealed class BuyProductAtMarketCommandSerializer() : ProfileCommandSerializer<BuyProductAtMarketCommand>(layout => layout
    .Int(c => c.BoxIndex)
    .Bool(c => c.UseMoney));

/// <summary>
/// This and the next two commands act without a box index or any other argument added here.
/// </summary>
internal sealed class UpdateMarketFriendsBoxesCommandSerializer : ProfileCommandSerializer<UpdateMarketFriendsBoxesCommand>;

internal sealed class AccelerateMarketUpdateCommandSerializer : ProfileCommandSerializer<AccelerateMarketUpdateCommand>;

internal sealed class BuyMarketBoxCommandSerializer : ProfileCommandSerializer<BuyMarketBoxCommand>;

internal sealed class HireMarketDealerCommandSerializer() : ProfileCommandSerializer<HireMarketDealerCommand>(layout => layout
    .Int(c => c.RateIndex));

/// <summary>
/// Searching sends a product id, while the purchase from the dealer below sends a box index.
/// </summary>
internal sealed class FindProductWithMarketDealerCommandSerializer()
    : ProfileCommandSerializer<FindProductWithMarketDealerCommand>(layout => layout
        .Field(c => c.Product, Ids.Product));

internal sealed class BuyProductFromMarketDealerCommandSerializer()
    : ProfileCommandSerializer<BuyProductFromMarketDealerCommand>(layout => layout
        .Int(c => c.BoxIndex)
        .Bool(c => c.UseMoney));

/// <summary>
/// Maps the enum through its number by casting both ways. The cast back does not check that the
/// number names a defined member, so an unknown number passes through as an undefined CountdownType
/// rather than failing here.
/// </summary>
internal sealed class StartCountdownCommandSerializer() : ProfileCommandSerializer<StartCountdownCommand>(layout => layout
    .Field(c => c.CountdownType, Codec.Int.Holding(type => (int)type, number => (GameActions.CountdownType)number)));

internal sealed class BuyTruckCommandSerializer() : ProfileCommandSerializer<BuyTruckCommand>(layout => layout
    .Field(c => c.TruckProp, Ids.Truck)
    .Bool(c => c.UseMoney));

internal sealed class BuyGlobalMarketStallCommandSerializer : ProfileCommandSerializer<BuyGlobalMarketStallCommand>;
