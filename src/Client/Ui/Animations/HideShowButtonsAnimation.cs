namespace Hollowmere.Client.Ui.Animations;

/// <summary>Slides two groups of buttons, one button after another, and a header and a help panel to the height of markers.</summary>
internal sealed class HideShowButtonsAnimation : AnimationObjectBase
{
    private const float MoveSeconds = 0.2f;

    private readonly List<Tween> _tweens = [];

    public UiNode[] LeftButtons { get; set; } = [];

    public UiNode[] RightButtons { get; set; } = [];

    /// <summary>Where the buttons hide.</summary>
    [Wired] public Node StartPosition { get; set; }

    /// <summary>Where the buttons show.</summary>
    [Wired] public Node EndPosition { get; set; }

    public Mover? HeaderBar { get; set; }

    public Mover? HelpPanel { get; set; }

    /// <summary>The seconds between two buttons of a group.</summary>
    public float PauseDelay { get; set; }

    public bool IsShow { get; set; }

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        _tweens.Clear();
        Move(HeaderBar);
        Move(HelpPanel);

        // The longer column ends it. Two of the same length leave it playing until its owner stops it: were one to end it, its
        // stop would cut the other's last step short.
        MoveGroup(LeftButtons, endsAnimation: LeftButtons.Length > RightButtons.Length);
        MoveGroup(RightButtons, endsAnimation: RightButtons.Length > LeftButtons.Length);
        if (LeftButtons.Length + RightButtons.Length == 0)
            _tweens.Add(Tween.After(MoveSeconds, StopAnimation).OwnedBy(this));
    }

    /// <summary>Leaves everything where it is.</summary>
    public override void StopAnimation()
    {
        if (!IsPlaying)
            return;

        _tweens.ForEach(tween => tween.Kill());
        base.StopAnimation();
    }

    private void MoveGroup(UiNode[] buttons, bool endsAnimation)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var isLast = i == buttons.Length - 1;
            var tween = Move(buttons[i], IsShow ? EndPosition : StartPosition).Delayed((isLast ? buttons.Length : i) * PauseDelay);
            if (isLast && endsAnimation)
                tween.OnComplete(StopAnimation);
        }
    }

    private void Move(Mover? mover)
    {
        if (mover is not null)
            Move(mover.Node, IsShow ? mover.EndPosition : mover.StartPosition);
    }

    private Tween Move(Node node, Node marker)
    {
        var tween = node.MoveYTo(marker.Position.Y, MoveSeconds).Eased(Ease.InOutQuad);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>A part with markers of its own: where it hides and where it shows.</summary>
    internal sealed record Mover(Node Node, Node StartPosition, Node EndPosition);
}
