/*
 * Defines the edges of the offer graph. A transition names the node it leads to in GoTo, and its
 * Type says what it depends on: a payment, a time or nothing further.
 */
namespace Garnock.Domain.Props.Offers;

public enum OfferTrainsitionType
{
    Pay = 1,
    Time = 2,
    Immediate = 3,
}

public abstract class OfferTransitionBase
{
    public OfferNode GoTo { get; internal set; } = null!;

    public abstract OfferTrainsitionType Type { get; }

    /// <summary>
    /// Prints the target's name alone, which needs GoTo to be set and doesn't walk further along
    /// the graph.
    /// </summary>
    public override string ToString() => $"Go to {GoTo.Name}";
}

public sealed class PayTransition : OfferTransitionBase
{
    public int Index { get; internal set; }

    public override OfferTrainsitionType Type => OfferTrainsitionType.Pay;
}

public sealed class TimeTransition : OfferTransitionBase
{
    public int Time { get; internal set; }

    public override OfferTrainsitionType Type => OfferTrainsitionType.Time;
}

public sealed class ImmediateTransition : OfferTransitionBase
{
    public override OfferTrainsitionType Type => OfferTrainsitionType.Immediate;
}
