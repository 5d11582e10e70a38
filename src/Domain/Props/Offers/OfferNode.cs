namespace Garnock.Domain.Props.Offers;

/// <summary>A node of the special offers' graph. The first transition that holds is taken.</summary>
public sealed class OfferNode
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<OfferTransitionBase> Transitions { get; internal set; } = [];
    public OfferContentBase Content { get; internal set; } = null!;

    public override string ToString() => Name;
}
