using System.Diagnostics.CodeAnalysis;

namespace Hollowmere.Client.Services.Overlay.Widgets;

/// <summary>
/// Makes its rectangle as wide as its text and a padding on each side, and tells a layout the size that it has. A template may bind it
/// to a change.
/// </summary>
internal sealed class TextSizeFitter : Component, IContentSize
{
    [Wired] public Label TextElement { get; set; }

    public float Padding { get; set; }

    public float ContentSize(Axis axis) => UiNode.Size.On(axis);

    /// <summary>For a text's change event.</summary>
    public void Refit(string text) => Rebuild();

    public void Rebuild()
    {
        UiNode.SetSize(Axis.X, TextElement.Measure(TextElement.Text).X + (2 * Padding));
        UiNode.InvalidateLayout();
    }
}

/// <summary>Shortens a text that doesn't fit, a few characters at a time, and ends it with a tail.</summary>
internal sealed class TruncatedText : Label
{
    public string Tail { get; set; } = "…";

    /// <summary>How many characters go at a time; at least 1.</summary>
    public int TruncateStep { get; set; } = 1;

    /// <summary>Whether the text must fit the height, when it wraps, instead of the width.</summary>
    public bool CheckHeight { get; set; }

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set => base.Text = GetTruncatedText(value ?? "");
    }

    public bool IsTextFit(string text)
    {
        var size = Measure(text, CheckHeight ? UiNode.Width : float.PositiveInfinity);
        return CheckHeight ? size.Y < UiNode.Height : size.X < UiNode.Width;
    }

    public string GetTruncatedText(string text)
    {
        if (IsTextFit(text))
            return text;

        var shown = text + Tail;
        do
        {
            var body = shown.Length - Tail.Length;
            shown = shown.Remove(Math.Max(0, body - TruncateStep), Math.Min(body, TruncateStep));
            if (IsTextFit(shown))
                return shown;
        }
        while (Tail.Length + TruncateStep < shown.Length);

        return Tail;
    }
}

/// <summary>A text that tells each change.</summary>
internal sealed class TextWithEvent : Label
{
    public Action<string>? OnValueChanged { get; set; }

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            OnValueChanged?.Invoke(base.Text);
        }
    }
}
