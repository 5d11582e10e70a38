/*
 * Defines what an offer node holds: a start mark, an end mark or a payment offer. Type tells the
 * variants apart without a type test. Content with a look derives from ViewOfferContentBase, which
 * adds the possible views; PayOfferContent adds the items for sale, whose packs choose the actual
 * product by the player's requirements.
 */
namespace Garnock.Domain.Props.Offers;

public enum OfferContentType
{
    Start = 1,
    End = 2,
    Pay = 3,
}

public abstract class OfferContentBase
{
    public abstract OfferContentType Type { get; }
}

public sealed class StartOfferContent : OfferContentBase
{
    public override OfferContentType Type => OfferContentType.Start;
}

public sealed class EndOfferContent : OfferContentBase
{
    public override OfferContentType Type => OfferContentType.End;
}

public abstract class ViewOfferContentBase : OfferContentBase
{
    public PrivateList<OfferViewSettings> ViewSettings { get; internal set; } = [];
}

public sealed class PayOfferContent : ViewOfferContentBase
{
    public PrivateList<PayOfferItem> PackItems { get; internal set; } = [];

    public override OfferContentType Type => OfferContentType.Pay;
}

public sealed class PayOfferItem
{
    public int ViewIndex { get; internal set; }
    public double Discount { get; internal set; }
    /// <summary>
    /// A pack rather than a single product, so the same item can offer different products to
    /// different players.
    /// </summary>
    public PaymentProductPack Pack { get; internal set; } = null!;

    public override string ToString() => Pack.ToString();
}

/// <summary>One look of an offer: drawn by <see cref="Priority"/>, kept for <see cref="Displays"/> showings.</summary>
public sealed class OfferViewSettings
{
    public int Displays { get; internal set; }
    public int Priority { get; internal set; }
    /// <summary>
    /// Null until assigned, and ToString reads its Name, so the link must be set before a view is
    /// printed.
    /// </summary>
    public OfferViewAssetLink AssetLink { get; internal set; } = null!;

    public override string ToString() => AssetLink.Name;
}

public sealed class OfferViewAssetLink
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public string AssetLink { get; internal set; } = "";

    public override string ToString() => Name;
}
