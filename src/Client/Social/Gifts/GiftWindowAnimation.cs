namespace Hollowmere.Client.Social.Gifts;

/// <summary>
/// Drops the gifts window in from above with a squash, and a gift box onto it that hops once and then casts its shadow; or squashes
/// the window and throws it back up.
/// </summary>
internal sealed class GiftWindowAnimation : AnimationObjectBase
{
    private const float MoveTime = 0.26f;
    private const float BodyScaleDelay = 0.14f;
    private const float ScaleTime = 0.22f;
    private const float GiftMoveTime = 0.2f;
    private const float GiftScaleTime = 0.15f;
    private const float GiftStart = 0.2f;
    private const float ShadowFadeTime = 1;
    private const float HideScaleTime = 0.2f;
    private const float HideSecondScaleStart = 0.23f;
    private const float HideSecondScaleTime = 0.3f;
    private const float HideDelay = 0.2f;
    private const float HideMoveTime = 0.16f;

    private static readonly Vector2 StartBodyPos = new(0, 650);
    private static readonly Vector2 StartBodyScale = new(0.9f, 1.08f);
    private static readonly Vector2 HideBodyScale = new(1.04f, 0.92f);
    private static readonly Vector2 HideBodySecondScale = new(0.8f, 0.9f);
    private static readonly Vector2 StartGiftPos = new(-78, 230);
    private static readonly Vector2 StartGiftScale = new(0.9f, 1.45f);
    private static readonly Vector2 LandedGiftPos = new(-83, 42);
    private static readonly Vector2 HoppedGiftPos = new(-83, 62);
    private static readonly Vector2 SquashedGiftScale = new(1, 0.9f);

    [Wired] private UiNode _body;
    [Wired] private UiNode _giftRect;
    [Wired] private Graphic _shadowGift;

    private Sequence? _sequence;
    private Sequence? _sequenceGift;
    private Tween? _shadowFade;

    public bool IsHide { get; init; }

    /// <summary>Makes the window's opening and closing; the box and its shadow stand where the box lands.</summary>
    public static void Animate(Window window, UiNode giftBox, Graphic shadow)
    {
        // The frame is placed and scaled by its layout, so it moves in a node of its own.
        var body = Kit.Layer("Motion");
        window.Frame.Body.Parent!.SetParent(body);
        window.Node.AddChild(body);

        window.ShowAnimation = window.Node.Add(new GiftWindowAnimation { _body = body, _giftRect = giftBox, _shadowGift = shadow });
        window.HideAnimation = window.Node.Add(
            new GiftWindowAnimation { _body = body, _giftRect = giftBox, _shadowGift = shadow, IsHide = true });
    }

    public override void PlayAnimation()
    {
        _sequence?.Kill();
        if (IsHide)
            Leave();
        else
            Enter();

        base.PlayAnimation();
    }

    /// <summary>The body jumps to where its motion ends; the box goes on hopping.</summary>
    public override void StopAnimation()
    {
        var sequence = _sequence;
        _sequence = null;
        sequence?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }

    private void Enter()
    {
        _body.AnchoredPosition = StartBodyPos;
        _body.LocalScale = StartBodyScale;
        _sequence = Tween.Sequence().OwnedBy(this)
            .Insert(0, _body.SlideTo(Vector2.Zero, MoveTime))
            .Insert(BodyScaleDelay, _body.ScaleTo(Vector2.One, ScaleTime).Eased(Ease.OutBack))
            .OnComplete(StopAnimation);

        _giftRect.AnchoredPosition = StartGiftPos;
        _giftRect.LocalScale = StartGiftScale;
        _shadowGift.Color = Color.White with { A = 0 };
        _sequenceGift?.Kill();
        _shadowFade?.Kill();
        var landing = GiftMoveTime + GiftStart;
        _sequenceGift = Tween.Sequence().OwnedBy(this)
            .Insert(GiftStart, _giftRect.SlideTo(LandedGiftPos, GiftMoveTime))
            .Insert(landing, _giftRect.ScaleTo(Vector2.One, GiftScaleTime))
            .Insert(landing, _giftRect.SlideTo(HoppedGiftPos, GiftMoveTime))
            .Insert(GiftMoveTime + GiftStart + GiftScaleTime, _giftRect.ScaleTo(SquashedGiftScale, GiftScaleTime))
            .Insert(2 * landing, _giftRect.SlideTo(LandedGiftPos, GiftMoveTime))
            .Insert(2 * landing, _giftRect.ScaleTo(Vector2.One, GiftScaleTime))
            .Eased(Ease.InOutQuad)
            .OnComplete(() => _shadowFade = _shadowGift.FadeTo(1, ShadowFadeTime).OwnedBy(this));
    }

    private void Leave()
    {
        _body.AnchoredPosition = Vector2.Zero;
        _body.LocalScale = Vector2.One;
        _sequence = Tween.Sequence().OwnedBy(this)
            .Insert(0, _body.ScaleTo(HideBodyScale, HideScaleTime))
            .Insert(HideSecondScaleStart, _body.ScaleTo(HideBodySecondScale, HideSecondScaleTime))
            .Insert(HideDelay, _body.SlideTo(StartBodyPos, HideMoveTime).Eased(Ease.InQuad))
            .OnComplete(StopAnimation);
    }
}
