/*
 * Checks where anchors and layouts place rectangles, comparing world rectangles in pixels measured
 * from the bottom left of the screen. Each test shows a small tree, changes something, steps one
 * frame so that the layout can settle, and compares again.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void Anchored_rectangles_and_their_clones_follow_a_resized_screen()
    {
        var corner = Show(Panel(200, 100).At(Align.TopRight, -20, -10));
        var bar = Panel(0, 60).At(Align.Bottom).StretchedX(100, 40).Clone(Canvas.Node);
        AssertNear(new RectF(1700, 970, 200, 100), corner.UiNode.WorldRect);

        Platform.ScreenSize = new Vector2(1000, 540);
        Platform.Step();

        // The scale follows the height, 540 / 1080 = 0.5, so sizes and margins halve: the right
        // edge is 1000 - 10 and the bar is 1000 - 50 - 20 = 930 wide.
        AssertNear(new RectF(890, 485, 100, 50), corner.UiNode.WorldRect);
        AssertNear(new RectF(50, 0, 930, 30), bar.UiNode.WorldRect);
    }

    [Fact]
    public void A_world_position_is_a_pixel_and_survives_reparenting()
    {
        var item = Panel().At(Align.TopLeft).UiNode;
        Show(Panel(400, 400).Scaled(2).Holding(item));

        item.Position = new Vector3(300, 700, 0);
        item.SetParent(Canvas.Node, keepWorld: true);

        // The parent's scale of 2 stays with the item, making it 200 px wide. Its top left corner
        // is at (300, 700), which is 700 - 1080 = -380 from the top anchor.
        AssertNear(new RectF(300, 500, 200, 200), item.WorldRect);
        Assert.Equal(new Vector2(300, -380), item.AnchoredPosition);
    }

    [Fact]
    public void A_row_shares_out_what_is_left_and_closes_gaps()
    {
        Image[] items = [Panel(100, 40), Panel().Flexible(), Panel(50, 20)];
        var backdrop = Panel().Stretched().Also(new LayoutItem { Ignored = true });
        Show(new RowLayout { Spacing = 10, Padding = new Insets(5), Align = Align.TopLeft }
            .Sized(500, 200).At(Align.BottomLeft).Holding(backdrop).Holding(items));

        AssertNear(new RectF(0, 0, 500, 200), backdrop.UiNode.WorldRect);
        // Of 500, padding takes 10, two gaps 20 and the fixed items 150, leaving 320 for the
        // flexible one.
        AssertNear(new RectF(115, 95, 320, 100), items[1].UiNode.WorldRect);
        AssertNear(new RectF(445, 175, 50, 20), items[2].UiNode.WorldRect);

        items[0].Node.Active = false;
        Platform.Step();
        // The hidden item gives up its width and its gap: 500 - 10 - 10 - 50 = 430.
        AssertNear(new RectF(5, 95, 430, 100), items[1].UiNode.WorldRect);
    }

    [Fact]
    public void A_change_deep_in_fitted_layouts_reaches_the_outermost_in_one_frame()
    {
        var grid = new GridLayout { CellSize = new Vector2(90, 50), Spacing = new Vector2(10) }.Fitted(width: false);
        var footer = Panel(10, 30);
        var column = Show(new ColumnLayout { StretchesItems = true }
            .Sized(290, 0).Fitted(width: false).At(Align.TopLeft).Also(new Image(Sprite.White)).Holding(grid, footer));

        grid.Holding(Panel(), Panel(), Panel(), Panel());
        Platform.Step();

        // Three cells of 90 with two gaps fit into 290, so four cells need two rows, 110 high. The
        // footer adds 30.
        Assert.Equal(140, column.UiNode.Height);
        AssertNear(new RectF(0, 970, 90, 50), ((UiNode)grid.Node.Children[3]).WorldRect);
        AssertNear(new RectF(0, 940, 290, 30), footer.UiNode.WorldRect);
    }
}
