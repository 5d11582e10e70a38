namespace Hollowmere.Client.Ui.UiKit;

// Rows, columns and grids take the size of what they hold. Use Boxed to give one a size of its own.
partial class Kit
{
    /// <summary>A node that covers its parent.</summary>
    public static UiNode Layer(string name, params ReadOnlySpan<SceneObject?> children) => new UiNode(name, children).Stretched();

    /// <summary>An unseen rectangle in which things are placed freely, with <c>At</c>.</summary>
    public static UiNode Area(float width, float height, params ReadOnlySpan<SceneObject?> children) =>
        new UiNode("Area", children).Sized(width, height);

    public static RowLayout Row(float gap, params ReadOnlySpan<SceneObject?> children) =>
        new RowLayout { Spacing = gap }.Fitted().Holding(children);

    public static ColumnLayout Column(float gap, params ReadOnlySpan<SceneObject?> children) =>
        new ColumnLayout { Spacing = gap }.Fitted().Holding(children);

    public static GridLayout Grid(int columns, Vector2 cell, float gap, params ReadOnlySpan<SceneObject?> children) =>
        new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(gap), Align = Align.TopLeft }.Fitted().Holding(children);

    /// <summary>Empty room in a row or column.</summary>
    public static UiNode Gap(float size) => new UiNode("Gap").Sized(size, size);

    /// <summary>Takes the room that is left in a boxed row or column, and so pushes its neighbours apart.</summary>
    public static UiNode Spring() => Gap(0).Flexible();

    /// <summary>A sunken well in which a row, column or grid scrolls, with a bar that shows when there is more.</summary>
    public static ScrollView Scroll(float width, float height, Layout content, Axis axis = Axis.Y)
    {
        const float padding = 18;
        content.Padding = axis == Axis.Y ? new Insets(padding, 14) : new Insets(14, padding);
        content.Align = axis == Axis.Y ? Align.Top : Align.Left;
        content.Node.Get<SizeFitter>()?.DestroyNow();
        content.Fitted(width: axis == Axis.X, height: axis == Axis.Y);
        return InWell(ScrollView.Around(content, axis), width, height, axis);
    }

    /// <summary>As <see cref="Scroll"/>, for a list so long that only the cells in sight should exist.</summary>
    public static RecyclingList LongList(float width, float height, Axis axis = Axis.Y, float gap = 12) =>
        InWell(RecyclingList.Create(axis, gap, new Insets(16)), width, height, axis);

    private static T InWell<T>(T view, float width, float height, Axis axis) where T : Component
    {
        var scroll = view.Node.Require<ScrollView>();
        var viewport = new Mask().Named("Viewport").Stretched(new Insets(3, 6, 3, 3)).Holding(scroll.Content);
        view.Node.Require<HitArea>().DestroyNow();
        view.Node.Require<Mask>().DestroyNow();
        return view.Sized(width, height).Also(new Image(Sprites.Get("Ui/Slot"))).Holding(viewport, ScrollBar.Create(scroll, axis));
    }
}

/// <summary>Chained calls for templates, beside the engine's own.</summary>
internal static class KitBuilding
{
    /// <summary>Keeps a reference to a piece in the middle of a chain.</summary>
    public static T As<T>(this T item, out T reference) where T : SceneObject => reference = item;

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Takes it out of its parent's row or column, to stay where <c>At</c> or <c>Stretched</c> puts it.</summary>
    public static T Floating<T>(this T item) where T : SceneObject
    {
        UiBuilding.NodeFor(item).GetOrAdd<LayoutItem>().Ignored = true;
        return item;
    }

    extension<T>(T layout) where T : Layout
    {
        /// <summary>Gives it a fixed size, in which what it holds is aligned.</summary>
        public T Boxed(float width, float height, Align align = Align.Center)
        {
            layout.Node.Get<SizeFitter>()?.DestroyNow();
            return layout.Aligned(align).Sized(width, height);
        }

        public T Aligned(Align align)
        {
            layout.Align = align;
            return layout;
        }

        public T Padded(float horizontal, float vertical)
        {
            layout.Padding = new Insets(horizontal, vertical);
            return layout;
        }

        /// <summary>Puts a stretching picture behind it, such as "Ui/Slot" or "Ui/Card".</summary>
        public T On(string sprite, float padding = 22) => layout.Padded(padding, padding).Also(new Image(Sprites.Get(sprite)));
    }
}
