namespace Hollowmere.Client.Ui.Geometry;

internal static class RectTransformExt
{
    /// <summary>From the bottom left corner in the world, with the element's own size times <paramref name="scale"/>.</summary>
    public static RectF GetWorldRect(this UiNode node, Vector2 scale) => new(node.WorldRect.Min, node.Size * scale);
}

internal static class RectTransformExtension
{
    /// <summary>In pixels from the top left of the screen, with y growing downwards.</summary>
    public static RectF GetScreenRect(this UiNode node)
    {
        var rect = node.WorldRect;
        if (node.GetInParent<WorldCanvas>() is not null && TransformUI.WorldCamera is { } camera)
            rect = rect.Transform(camera.ViewMatrix);
        return rect with { Y = Screen.Height - rect.YMax };
    }
}
