/*
 * Lays out copter order and plane commands as bytes. A serializer hands its base a lambda that
 * lists the command's fields, and the one list serves both writing and reading, so the call order
 * is part of the format. Classes with no lambda add no fields of their own.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class UpdateCopterCommandSerializer : ProfileCommandSerializer<UpdateCopterCommand>;

internal sealed class RefuseCopterOrderCommandSerializer() : ProfileCommandSerializer<RefuseCopterOrderCommand>(layout => layout
    .Field(c => c.CustomerProp, Ids.CopterCustomer));

/// <summary>
/// Unlike the refusal layouts, completion carries UseMoney after the customer.
/// </summary>
internal sealed class CompleteCopterOrderCommandSerializer()
    : ProfileCommandSerializer<CompleteCopterOrderCommand>(layout => layout
        .Field(c => c.CustomerProp, Ids.CopterCustomer)
        .Bool(c => c.UseMoney));

internal sealed class AccelerateRefuseCopterOrderCommandSerializer()
    : ProfileCommandSerializer<AccelerateRefuseCopterOrderCommand>(layout => layout
        .Field(c => c.CustomerProp, Ids.CopterCustomer));

internal sealed class AccelerateRefuseCopterOrderForAdsCommandSerializer()
    : ProfileCommandSerializer<AccelerateRefuseCopterOrderForAdsCommand>(layout => layout
        .Field(c => c.CustomerProp, Ids.CopterCustomer));

/// <summary>
/// Both indexes are Ints, so swapping the two calls would still read without an error but would
/// exchange hold and box.
/// </summary>
internal sealed class LoadPlaneCommandSerializer() : ProfileCommandSerializer<LoadPlaneCommand>(layout => layout
    .Int(c => c.CargoHoldIndex)
    .Int(c => c.CargoBoxIndex));

internal sealed class SendPlaneCommandSerializer : ProfileCommandSerializer<SendPlaneCommand>;

internal sealed class AcceleratePlaneCommandSerializer : ProfileCommandSerializer<AcceleratePlaneCommand>;
