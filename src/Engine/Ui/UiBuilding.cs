using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// The chained calls that templates place things with. They work on a <see cref="UiNode"/> and on a component, which is given a
/// node of its own if it has none yet, and they return what they were called on.
/// </summary>
public static class UiBuilding
{
    extension<T>(T item) where T : SceneObject
    {
        public T Named(string name) => item.Edit(node => node.Name = name);

        public T Sized(float width, float height) => item.Edit(node => node.Size = new Vector2(width, height));

        /// <summary>Pins one of its nine places to the same place of the parent, moved right by x and up by y.</summary>
        public T At(Align place, float x = 0, float y = 0) => item.At(place, place, x, y);

        /// <summary>Pins its <paramref name="pivot"/> to the parent's <paramref name="anchor"/>.</summary>
        public T At(Align anchor, Align pivot, float x = 0, float y = 0) => item.Edit(node =>
        {
            node.AnchorMin = node.AnchorMax = anchor.ToShares();
            node.Pivot = pivot.ToShares();
            node.AnchoredPosition = new Vector2(x, y);
        });

        /// <summary>Puts its centre this far from the parent's.</summary>
        public T At(float x, float y) => item.At(Align.Center, x, y);

        /// <summary>Fills the parent, less a margin.</summary>
        public T Stretched(float margin = 0) => item.Stretched(new Insets(margin));

        public T Stretched(Insets margins) =>
            item.StretchedX(margins.Left, margins.Right).StretchedY(margins.Bottom, margins.Top);

        /// <summary>Spans the parent's width. Call it after <c>At</c> and <c>Sized</c>, which settle the other axis.</summary>
        public T StretchedX(float left = 0, float right = 0) => item.Edit(node => Stretch(node, Axis.X, left, right));

        public T StretchedY(float bottom = 0, float top = 0) => item.Edit(node => Stretch(node, Axis.Y, bottom, top));

        public T Scaled(float scale) => item.Edit(node => node.LocalScale = new Vector2(scale));

        public T Rotated(float degrees) => item.Edit(node => node.LocalRotation = degrees);

        public T Inactive() => item.Edit(node => node.Active = false);

        /// <summary>Takes the size of its text, picture or laid-out children.</summary>
        public T Fitted(bool width = true, bool height = true) =>
            item.Also(new SizeFitter { FitsWidth = width, FitsHeight = height });

        /// <summary>Takes a share of the room that is left over in a row or column.</summary>
        public T Flexible(float weight = 1) => item.Edit(node => node.GetOrAdd<LayoutItem>().Flex = weight);

        /// <summary>Adds more components to the same node.</summary>
        public T Also(params ReadOnlySpan<Component> components)
        {
            NodeFor(item).With(components);
            return item;
        }

        /// <summary>Adds children, which are drawn in this order. Nulls are left out.</summary>
        public T Holding(params ReadOnlySpan<SceneObject?> children)
        {
            var parent = NodeFor(item);
            foreach (var child in children)
            {
                if (child is not null)
                    NodeFor(child).SetParent(parent);
            }

            return item;
        }

        /// <summary>Makes it and its children part of the world, a hundred canvas units to the world unit.</summary>
        public T InWorld(string sortingLayer = SortingLayers.Default, int order = 0) => item
            .Scaled(1 / Sprite.DefaultPixelsPerUnit)
            .Also(new WorldCanvas { SortingLayer = sortingLayer, SortingOrder = order });

        private T Edit(Action<UiNode> edit)
        {
            var node = NodeFor(item);
            edit(node as UiNode ?? throw new InvalidOperationException($"'{node.Path}' has no rectangle."));
            return item;
        }
    }

    /// <summary>The node itself, or the component's node, which is made now if need be.</summary>
    public static Node NodeFor(SceneObject item) => item switch
    {
        Component { HasNode: true } component => component.Node,
        Component component => new UiNode(component.GetType().Name).With(component),
        _ => (Node)item,
    };

    private static void Stretch(UiNode node, Axis axis, float before, float after)
    {
        node.AnchorMin = node.AnchorMin.With(axis, 0);
        node.AnchorMax = node.AnchorMax.With(axis, 1);
        node.OffsetMin = node.OffsetMin.With(axis, before);
        node.OffsetMax = node.OffsetMax.With(axis, -after);
    }
}
