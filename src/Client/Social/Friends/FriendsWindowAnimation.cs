namespace Hollowmere.Client.Social.Friends;

/// <summary>Slides the strip of friends in, with its cells following one by one, or out again. Its button makes way.</summary>
internal sealed class FriendsWindowAnimation : AnimationObjectBase
{
    private const int FRIEND_ELEMENTS_LIMIT = 7;
    private const float MoveTime = 0.25f;
    private const float ArrowMoveTime = 0.5f;
    public const float BodyShown = 8;
    private const float BodyAway = -330;
    private const float ArrowClearance = 142;
    private const float ElementDelayShow = 0.1f;
    private const float ElementDelay = 0.05f;
    private const float ElementStartScale = 0.5f;

    private Sequence? _timeline;
    private Tween? _arrowMove;

    [Wired] public UiNode Arrow { get; set; }

    /// <summary>The button that the arrow carries: it goes beneath the bottom of the screen from wherever it stands.</summary>
    [Wired] public UiNode Button { get; set; }

    [Wired] public UiNode Body { get; set; }

    [Wired] public Node Container { get; set; }

    public bool IsHide { get; set; }

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        Body.SetActive(true);
        Body.AnchoredY = IsHide ? BodyShown : BodyAway;
        _timeline = Tween.Sequence().OwnedBy(this).Insert(0, Body.SlideYTo(IsHide ? BodyAway : BodyShown, MoveTime));
        if (IsHide)
        {
            _timeline.OnComplete(StopAnimation);
            return;
        }

        // The button goes below the screen and away; the strip stays in, playing, until it is closed.
        _arrowMove?.Kill();
        _arrowMove = Arrow.SlideYTo(-(ArrowClearance + Button.AnchoredY), ArrowMoveTime).OwnedBy(this)
            .OnComplete(() => Arrow.SetActive(false));
        BringCells(_timeline);
    }

    /// <summary>The strip jumps to where it goes. Once it is out, the button comes back up.</summary>
    public override void StopAnimation()
    {
        // Completing the timeline comes back here.
        if (_timeline is not { } running)
            return;

        _timeline = null;
        running.Kill(complete: true);
        _arrowMove?.Kill(complete: true);
        _arrowMove = null;
        Body.SetActive(!IsHide);
        if (IsHide)
        {
            Arrow.SetActive(true);
            _arrowMove = Arrow.SlideYTo(0, ArrowMoveTime).OwnedBy(this);
        }

        base.StopAnimation();
    }

    private void BringCells(Sequence timeline)
    {
        var cards = Container.Children.Select(cell => cell.Children[0]).ToList();
        var step = cards.Count > FRIEND_ELEMENTS_LIMIT ? 0 : ElementDelay;
        foreach (var (index, card) in cards.Index())
        {
            card.LocalScale = new Vector2(ElementStartScale);
            timeline.Insert(ElementDelayShow + step * (index + 1), card.ScaleTo(1, MoveTime).Eased(Ease.OutBack));
        }
    }
}
