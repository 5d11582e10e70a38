/*
 * Carries the products of applied payments; Products is null until set.
 */
namespace Garnock.Protocol.Events.Payments;

public sealed class PaymentsAppliedEvent : EventBase
{
    public List<PaymentProductProp> Products { get; set; }

    public override int GetId() => 1011;
}
