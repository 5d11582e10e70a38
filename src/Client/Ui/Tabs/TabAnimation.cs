namespace Hollowmere.Client.Ui.Tabs;

/// <summary>How a chosen tab swells and moves, and how the elements of its page pop in one after another.</summary>
internal sealed class TabMotion
{
    public Node? GrayBG { get; init; }

    public Vector2 ScaleBgVector { get; init; } = Vector2.One;

    public float ScaleTimeGrayBG { get; init; } = 0.15f;

    public Curve? CurveGrayBG { get; init; }

    /// <summary>The tab's anchored position at the end. Left out, it stays where it is.</summary>
    public Vector2? MoveVectorTab { get; init; }

    public Vector2 ScaleTabVector { get; init; } = Vector2.One;

    public float ScaleTimeTab { get; init; } = 0.15f;

    public Curve? TabCurve { get; init; }

    public Curve? TabMoveCurve { get; init; }

    public Node[] Elements { get; init; } = [];

    public float ElementsTime { get; init; } = 0.18f;

    public float ElementsDelay { get; init; } = 0.03f;

    public Curve? ElementsCurve { get; init; } = Curve.From(Ease.OutBack);

    public Sequence Play(Node? page, UiNode tab)
    {
        var sequence = Tween.Sequence().OwnedBy(tab).Insert(0, tab.ScaleTo(ScaleTabVector, ScaleTimeTab).Eased(TabCurve));
        foreach (var background in new[] { page, GrayBG }.OfType<Node>())
            sequence.Insert(0, background.ScaleTo(ScaleBgVector, ScaleTimeGrayBG).Eased(CurveGrayBG));
        if (MoveVectorTab is { } position)
            sequence.Insert(0, tab.SlideTo(position, ScaleTimeTab).Eased(TabMoveCurve));

        foreach (var (i, element) in Elements.Index())
        {
            element.LocalScale = Vector2.Zero;
            sequence.Insert(ElementsDelay * i, element.ScaleTo(1, ElementsTime).Eased(ElementsCurve));
        }

        return sequence;
    }
}

/// <summary>Plays a <see cref="TabMotion"/> for the page that it sits on.</summary>
internal sealed class TabAnimation : AnimationObjectBase
{
    private Sequence? _sequence;

    public TabMotion Motion { get; set; } = new();

    [Wired] public UiNode Tab { get; set; }

    public override void PlayAnimation()
    {
        _sequence?.Kill();
        _sequence = Motion.Play(Node, Tab).OnComplete(StopAnimation);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        _sequence?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }
}
