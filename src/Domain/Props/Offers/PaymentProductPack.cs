namespace Garnock.Domain.Props.Offers;

/// <summary>Alternative products: the last one whose requirements the player meets is offered.</summary>
public sealed class PaymentProductPack
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<PaymentProductItem> PaymentProductItems { get; internal set; } = [];

    public override string ToString() => Name;
}

public sealed class PaymentProductItem
{
    public PaymentProductProp Product { get; internal set; } = null!;

    public override string ToString() => Product.ToString();
}
