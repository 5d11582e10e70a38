namespace Hollowmere.Client.Ui.Tools;

partial class Toolbar
{
    public const float SlotSize = 140;
    public const float Height = 212;

    private const float SlotGap = 12;
    private const int SlotsToAnArrow = 3;

    /// <summary>A tray that is as long as its tools need, with an arrow at each end when there are more than five.</summary>
    public static Toolbar Create()
    {
        var bar = new Toolbar
        {
            Container = new RowLayout { Spacing = SlotGap, Padding = new Insets(SlotGap, 0) },
            ToolContainerPrefab = Kit.Card(SlotSize, SlotSize).Named("Slot").Inactive().UiNode,
            TooltipMaskRect = new UiNode("Tooltips").At(Align.Bottom).Sized(0, 560).StretchedX(-400, -400),
        };
        bar.ScrollRect = ScrollView.Around(bar.Container, Axis.X).Stretched(new Insets(28, 8, 28, 0));
        bar.ScrollRect.WheelStep = SlotSize + SlotGap;
        bar.ScrollRect.Node.Add(new DragTrigger()).Ended.Add(bar.OnScrollRectDragEnded);
        bar.ScrollButtons =
        [
            Kit.GlyphButton(Glyph.Left, () => bar.ScrollBackward(SlotsToAnArrow)).At(Align.Left, Align.Center, -8, 4).Node,
            Kit.GlyphButton(Glyph.Right, () => bar.ScrollForward(SlotsToAnArrow)).At(Align.Right, Align.Center, 8, 4).Node,
        ];
        Kit.Panel(0, Height, bar.ToolContainerPrefab, bar.ScrollRect).Named("Toolbar")
            .Holding([.. bar.ScrollButtons, bar.TooltipMaskRect]).Also(bar);
        return bar;
    }

    /// <summary>The bar at the foot of the screen, which the windows without one of their own share.</summary>
    public static Toolbar CreateShared()
    {
        var bar = Create().At(Align.Bottom, y: 16).Inactive();
        return bar.Also(new ToolbarWindowDragBehaviour { Toolbar = bar });
    }
}
