/*
 * Builds the tooltips that the pools hand out, in white and in gray. Both go through Create, which
 * makes a balloon with a tail for each side and attaches the Tooltip, whose CurrentSide later
 * picks the tail to show.
 */
namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>The pools of tooltips, by the keys that their users ask for.</summary>
internal static class TooltipTemplates
{
    private const float TailLength = 12;

    [Template("Pools/Tooltip")]
    [Template("Pools/Tooltip/contract")]
    [Template("Pools/Tooltip/product")]
    [Template("Pools/Tooltip/help")]
    private static Tooltip Plain() => Create(Color.White);

    [Template("Pools/Tooltip/TooltipGray")]
    private static Tooltip Gray() => Create(Color.Hex(0xE6E9F2));

    private static Tooltip Create(Color tint)
    {
        var balloon = Kit.Balloon(Align.Center);
        balloon.Node.Require<Image>().Color = tint;
        var tooltip = new Tooltip
        {
            MustBlockCamera = false,
            OpenSound = WindowSoundType.None,
            CloseSound = WindowSoundType.None,
            Container = balloon.UiNode,
            Arrows =
            [
                Arrow(Tooltip.Side.Up, Align.Bottom, new(0.5f, 1)),
                Arrow(Tooltip.Side.Down, Align.Top, new(0.5f, 0)),
                Arrow(Tooltip.Side.Left, Align.Right, new(0, 0.5f)),
                Arrow(Tooltip.Side.Right, Align.Left, new(1, 0.5f)),
            ],
        };
        // The group lets the pointer through to what lies under the tooltip. ShowBefore uses it as
        // well, to hide the first frame.
        Kit.Column(0, balloon).Padded(TailLength, TailLength).Named("Tooltip")
            .Also(tooltip, new CanvasGroup { BlocksPointer = false });
        return tooltip;

        // Pivot and anchor mirror each other. For Up, the anchor (0.5, 1) is the parent's top
        // centre and the pivot (0.5, 0) the tooltip's bottom centre, so it stands on its parent.
        Tooltip.ArrowData Arrow(Tooltip.Side side, Align tailSide, Vector2 anchor) =>
            new(balloon.Node.AddChild(Kit.BalloonTail(tailSide).Tinted(tint).Node), side, Vector2.One - anchor, anchor);
    }
}
