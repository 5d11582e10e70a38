using System.Numerics;

namespace Kelvane.Engine;

/// <summary>What a canvas draws in the rectangle of a <see cref="Engine.UiNode"/>. A node has one at most.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool Greyscale { get; set; }

    /// <summary>Whether it stops the pointer, transparent or not. Pictures do unless told otherwise; labels don't.</summary>
    public bool IsHitTarget { get; set; } = true;

    /// <summary>Set by the control that it is the face of.</summary>
    [NotCloned]
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>Adds its quads through <c>Node.WorldMatrix</c>. The tint doesn't include <see cref="Color"/>.</summary>
    protected internal abstract void Draw(DrawList list, Color tint);

    protected internal virtual bool Hits(Vector2 point) => UiNode.Contains(point);

    private protected bool IsOutOfSight(DrawList list, in RectF local) =>
        !local.Transform(Node.WorldMatrix * list.View).Overlaps(list.Clip);

    private protected void InvalidateLayout()
    {
        if (IsRunning)
            UiNode.InvalidateLayout();
    }
}

/// <summary>An unseen rectangle that the pointer can hit.</summary>
public sealed class HitArea : Graphic
{
    protected internal override void Draw(DrawList list, Color tint)
    {
    }
}

/// <summary>Shows a whole texture: a download, or what a camera has drawn.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public RectF Uv { get; set; } = RectF.Unit;

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (Texture is not { } texture)
            return;

        var shown = Greyscale && texture is not RenderTexture ? texture.Grey : texture;
        list.AddRect(shown, Node.WorldMatrix, UiNode.LocalRect, Uv, (Color * tint).Pack());
    }
}
