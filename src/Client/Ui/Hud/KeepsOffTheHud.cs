namespace Hollowmere.Client.Ui.Hud;

/// <summary>
/// A bubble that floats over the town beside a building or the van: once it has followed what it floats over this frame, it
/// steps off the HUD's buttons and counters, off the drone markers' bubbles and off such bubbles placed before it, the shortest
/// way that leaves it on the screen.
/// </summary>
[RunOrder(102)] // After the drone markers have taken their places this frame.
internal sealed class KeepsOffTheHud : Component
{
    /// <summary>The bubbles shown, in the order in which they step off one another.</summary>
    private static readonly List<KeepsOffTheHud> Shown = [];

    private static readonly List<RectF> Placed = [];

    /// <summary>Something else that this bubble keeps off, where it stands this frame, in pixels, if it is shown.</summary>
    public Func<RectF?>? AlsoOff { get; init; }

    /// <summary>Whether it also keeps off the figure of a lesson's guide and her balloon, which stand over the town.</summary>
    public bool KeepsOffTheGuide { get; init; }

    /// <summary>Whether it also comes in from the screen's edges, where what it floats over may stand partly past them.</summary>
    public bool StaysOnTheScreen { get; init; }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable()
    {
        Shown.Remove(this);
        UiNode.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        var bubble = UiNode;
        bubble.AnchoredPosition = Vector2.Zero;
        if (Node.Parent is not { } parent)
            return;

        var perUnit = parent.ToWorld(Vector3.UnitY).Y - parent.ToWorld(Vector3.Zero).Y;
        var rect = AtRest(bubble);
        if (!(perUnit > 0) || rect.Width <= 0 || !rect.Overlaps(Screen.Area))
            return;

        Placed.Clear();
        Placed.AddRange(CopterButton.Bubbles);
        foreach (var other in Shown)
        {
            if (other == this)
                break;
            if (AtRest(other.UiNode) is { Width: > 0 } placed)
                Placed.Add(placed);
        }

        if (AlsoOff?.Invoke() is { Width: > 0 } also)
            Placed.Add(also);
        if (KeepsOffTheGuide && TutorialPopup.FigureInSight is { Width: > 0 } figure)
        {
            Placed.Add(figure);
            if (TutorialPopup.BalloonInSight is { Width: > 0 } words)
                Placed.Add(words);
        }

        var gap = CopterButton.ButtonGap * Screen.Height / Screen.ReferenceSize.Y;
        var offTheScreen = StaysOnTheScreen && !(Screen.Area.Contains(rect.Min) && Screen.Area.Contains(rect.Max));
        if (offTheScreen || HudButtons.Covers(rect, gap) || Placed.Exists(other => other.Overlaps(rect)))
            bubble.AnchoredPosition = HudButtons.WayOff(rect, Placed, gap) / perUnit;
    }

    /// <summary>
    /// Where a bubble stands at its size at rest. A press shrinks it for a moment; placed by that size, one that only just lay
    /// within the gap around a button lay on nothing, went back over its thing, off the pointer, and a quick release there
    /// clicked nothing.
    /// </summary>
    private static RectF AtRest(UiNode bubble)
    {
        var scale = bubble.LocalScale;
        return bubble.Get<ButtonScaleAnimation>() is null || scale.X == 0 || scale.Y == 0 || scale == Vector2.One
            ? bubble.WorldRect
            : bubble.LocalRect.Transform(Matrix3x2.CreateScale(Vector2.One / scale) * bubble.WorldMatrix);
    }
}
