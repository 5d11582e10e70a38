using System.Numerics;

namespace Kelvane.Engine;

/// <summary>The caret and selection in an input field's label. It shifts the text so that the caret stays in view.</summary>
internal sealed class TextCursor
{
    private const float CaretWidth = 2.5f;
    private const float BlinkSeconds = 1;

    private static readonly Color SelectionColor = Color.Hex(0x3A96F2, 0.35f);

    private float _movedAt;

    public bool IsShown { get; set; }

    /// <summary>In shown characters.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection.</summary>
    public int Anchor { get; private set; }

    public Vector2 Shift { get; private set; }

    public void Set(int caret, int anchor)
    {
        if (caret != Caret)
            _movedAt = Time.Unscaled;
        (Caret, Anchor) = (caret, anchor);
    }

    /// <summary>Pushes a clip, draws what lies behind the text, and returns the transform to draw the text with.</summary>
    public Matrix3x2 BeginDraw(DrawList list, Label label, Color tint)
    {
        var box = label.UiNode.LocalRect;
        var caret = label.CharacterRect(Caret) with { Width = CaretWidth };
        Shift = IsShown ? KeepInView(box, caret, label.TextRect.Union(caret)) : Vector2.Zero;
        var transform = Matrix3x2.CreateTranslation(Shift) * label.Node.WorldMatrix;

        list.PushClip(box.Expand(CaretWidth).Transform(label.Node.WorldMatrix));
        if (!IsShown)
            return transform;

        for (var i = Math.Min(Caret, Anchor); i < Math.Max(Caret, Anchor); i++)
            list.AddRect(Texture.White, transform, label.CharacterRect(i), RectF.Unit, (SelectionColor * tint).Pack());
        if ((Time.Unscaled - _movedAt) % BlinkSeconds < BlinkSeconds / 2)
            list.AddRect(Texture.White, transform, caret, RectF.Unit, (label.Color * tint).Pack());
        return transform;
    }

    private Vector2 KeepInView(RectF box, RectF caret, RectF text)
    {
        var shift = Vector2.Min(Vector2.Max(Shift, box.Min - caret.Min), box.Max - caret.Max);
        shift = Vector2.Clamp(shift, Vector2.Min(box.Max - text.Max, Vector2.Zero), Vector2.Max(box.Min - text.Min, Vector2.Zero));
        return caret.Height > box.Height ? shift with { Y = 0 } : shift;
    }
}
