namespace Hollowmere.Client.Features.Markets;

/// <summary>A crate of the market, full or empty. It remembers what it showed last, also while it rests in its pool.</summary>
internal abstract class UIMarketBoxBase : Component
{
    protected const string StationaryClip = "stationary";
    protected const string AppearClip = "appear";

    private const float ScaleInTime = 0.35f;

    private readonly Signal<MarketBoxBase> _onButtonClickEvent = new();

    public MarketBoxBase? MarketBoxData { get; private set; }

    [Wired] public Node OfferBox { get; protected set; }

    [Wired] public ClipPlayer EmptyBox { get; protected set; }

    /// <param name="fromStart">The window is opening, so a crate that is new to it does not pop in.</param>
    public virtual void FillWith(MarketBoxBase data, Action<MarketBoxBase> listener, bool fromStart)
    {
        var oldType = MarketBoxData?.Type;
        MarketBoxData = data;
        _onButtonClickEvent.Add(listener);
        ChangeBoxState(oldType, fromStart);
    }

    public virtual void ClearData() => _onButtonClickEvent.Clear();

    public void OnButtonInput()
    {
        if (MarketBoxData is { } box)
            _onButtonClickEvent.Raise(box);
    }

    private void ChangeBoxState(MarketBoxType? oldType, bool fromStart)
    {
        var hasGoods = MarketBoxData is OfferMarketBox;
        OfferBox.SetActive(hasGoods);
        EmptyBox.Node.SetActive(!hasGoods);
        // Only a crate new to the market or one whose plain offer was just bought starts a motion; a sold sale or kit
        // goes on with the one that it had.
        if (!hasGoods && oldType is null or MarketBoxType.Offer)
        {
            EmptyBox.Play(oldType is null ? StationaryClip : AppearClip, loop: false);
        }
        else if (hasGoods && oldType is null && !fromStart)
        {
            OfferBox.LocalScale = Vector2.Zero;
            OfferBox.ScaleTo(1, ScaleInTime).Eased(Ease.InOutQuad);
        }
    }
}
