using Hollowmere.Client.Features.Storages;

namespace Hollowmere.Client.Social.Gifts;

/// <summary>Drops the gifts window in, with a gift box onto it that hops once and then casts its shadow; or throws it back up.</summary>
internal sealed class GiftWindowAnimation : DroppingWindowAnimation
{
    private const float GiftMoveTime = 0.2f;
    private const float GiftScaleTime = 0.15f;
    private const float GiftStart = 0.2f;
    private const float ShadowFadeTime = 1;

    private static readonly Vector2 StartGiftPos = new(-78, 230);
    private static readonly Vector2 StartGiftScale = new(0.9f, 1.45f);
    private static readonly Vector2 LandedGiftPos = new(-83, 42);
    private static readonly Vector2 HoppedGiftPos = new(-83, 62);
    private static readonly Vector2 SquashedGiftScale = new(1, 0.9f);

    [Wired] private UiNode _giftRect;
    [Wired] private Graphic _shadowGift;

    private Sequence? _sequence;
    private Sequence? _sequenceGift;
    private Tween? _shadowFade;

    /// <summary>Makes the window's opening and closing; the box and its shadow stand where the box lands.</summary>
    public static void Animate(Window window, UiNode giftBox, Graphic shadow)
    {
        // The frame is placed and scaled by its layout, so it moves in a node of its own.
        var body = Kit.Layer("Motion");
        window.Frame.Body.Parent!.SetParent(body);
        window.Node.AddChild(body);

        window.ShowAnimation = window.Node.Add(new GiftWindowAnimation { Body = body, _giftRect = giftBox, _shadowGift = shadow });
        window.HideAnimation = window.Node.Add(
            new GiftWindowAnimation { Body = body, _giftRect = giftBox, _shadowGift = shadow, IsHide = true });
    }

    public override void PlayAnimation()
    {
        _sequence?.OnComplete(null).Kill();
        _sequence = MoveBody().OnComplete(StopAnimation);
        if (!IsHide)
            DropGift();

        base.PlayAnimation();
    }

    /// <summary>The body jumps to where its motion ends; the box goes on hopping.</summary>
    public override void StopAnimation()
    {
        _sequence?.OnComplete(null).Kill(complete: true);
        _sequence = null;
        base.StopAnimation();
    }

    private void DropGift()
    {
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
            .Insert(landing + GiftScaleTime, _giftRect.ScaleTo(SquashedGiftScale, GiftScaleTime))
            .Insert(2 * landing, _giftRect.SlideTo(LandedGiftPos, GiftMoveTime))
            .Insert(2 * landing, _giftRect.ScaleTo(Vector2.One, GiftScaleTime))
            .Eased(Ease.InOutQuad)
            .OnComplete(() => _shadowFade = _shadowGift.FadeTo(1, ShadowFadeTime).OwnedBy(this));
    }
}
