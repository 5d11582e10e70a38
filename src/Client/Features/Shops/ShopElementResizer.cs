namespace Hollowmere.Client.Features.Shops;

/// <summary>Knows which card of the list on its node is in the resting slot, and can make it stand out.</summary>
internal sealed class ShopElementResizer : Component
{
    private const float TriggerDistance = 70;
    private const float ReadyScale = 0.99f;
    private const float EndScale = 1.03f;
    private const float EndScaleSeconds = 0.3f;

    /// <summary>There and back, for the cards stand too close for one to stay larger.</summary>
    private static readonly Curve EndScaleCurve = Curve.Smooth((0, 0), (0.4f, 1), (1, 0));

    private Sequence? _endSequence;

    [Wired] public Node CenterPoint { get; set; }

    /// <summary>The size a card that can be bought and has an effect to show grows to.</summary>
    public Vector2 MaxSize { get; set; }

    public bool IsCenterItem(ShopItem item) =>
        MathF.Abs(CenterPoint.Position.X - item.UiNode.WorldRect.Center.X) < 0.9f * TriggerDistance * UIRoot.ScaleCoefficient;

    public ShopItem? GetCenterItem() => Node.Require<RecyclingList>().Cells.OfType<ShopItem>().FirstOrDefault(IsCenterItem);

    public void EnlargeCenterItem()
    {
        if (Node.ActiveInScene && GetCenterItem() is { } card)
            StartCoroutine(DoEnlargeCenterItem(card));
    }

    private IEnumerator DoEnlargeCenterItem(ShopItem card)
    {
        while (card.Node.LocalScale.X < ReadyScale)
            yield return null;

        _endSequence?.Kill();
        if (card.IsAvailableBuy)
            card.BuyButton.SetActive(true);
        _endSequence = Tween.Sequence().OwnedBy(this).Append(card.Node.ScaleTo(EndScale, EndScaleSeconds).Eased(EndScaleCurve));
        if (card is { IsAvailableBuy: true, IsContainerUse: true })
        {
            _endSequence.Insert(0, card.UiNode.ResizeTo(MaxSize, EndScaleSeconds));
            _endSequence.OnUpdate(card.UiNode.InvalidateLayout);
        }
    }
}
