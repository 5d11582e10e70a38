using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Hollowmere.Client.Services.Overlay.Widgets;

/// <summary>A box around one line of a link. A new one holds nothing.</summary>
internal struct Bounds2D(int linkIndex)
{
    public Vector2 min = new(float.PositiveInfinity);
    public Vector2 max = new(float.NegativeInfinity);
    public int linkIndex = linkIndex;

    public void AddPoint(Vector2 point)
    {
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
    }

    /// <summary>Strictly inside: a point on the edge is out.</summary>
    public readonly bool Inside(Vector2 point) => point.X > min.X && point.Y > min.Y && point.X < max.X && point.Y < max.Y;
}

/// <summary>
/// A text whose spans between "[" and "]" open the addresses of its links, in order. The brackets are never shown, and a link
/// that wraps is clickable on each of its lines.
/// </summary>
internal sealed class HyperlinkText : Label, IPressHandler
{
    private readonly List<Bounds2D> _boxes = [];
    private readonly List<int> _marks = [];
    private string _boxedText = "";

    public HyperlinkText() => IsHitTarget = true;

    public string[] Links { get; set; } = [];

    /// <summary>How far a box reaches past its characters.</summary>
    public Vector2 BoundsOffset { get; set; }

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set => base.Text = StripBrackets(value ?? "", _marks);
    }

    public IReadOnlyList<Bounds2D> Boxes
    {
        get
        {
            if (_boxedText != base.Text || _boxes.Count == 0)
                BuildBoxes();
            return _boxes;
        }
    }

    /// <summary>The k-th bracket found at index i is recorded at i - k: its place in the text without brackets.</summary>
    public static string StripBrackets(string text, List<int> marks)
    {
        marks.Clear();
        var shown = new StringBuilder(text.Length);
        foreach (var character in text)
        {
            if (character is '[' or ']')
                marks.Add(shown.Length);
            else
                shown.Append(character);
        }

        return shown.ToString();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var inverse))
            return;

        var point = Vector2.Transform(pointer.Position, inverse);
        foreach (var box in Boxes.Where(box => box.Inside(point) && box.linkIndex < Links.Length))
            Device.OpenAddress(Links[box.linkIndex]);
    }

    // On a computer in development, each box is outlined in red, to show where a click opens what.
    protected override void OnUpdate()
    {
        if (AppSettings.Instance.IsProduction)
            return;

        foreach (var box in Boxes)
            Outline(Vector2.Transform(box.min, Node.WorldMatrix), Vector2.Transform(box.max, Node.WorldMatrix));
    }

    /// <summary>The debug overlay counts from the top of the screen, the canvas from the bottom.</summary>
    private static void Outline(Vector2 corner, Vector2 opposite)
    {
        const float Line = 2;
        var (min, max) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        var (left, top, width, height) = (min.X, Screen.Height - max.Y, max.X - min.X, max.Y - min.Y);
        DebugOverlay.Box(new RectF(left, top, width, Line), Kit.Lacking);
        DebugOverlay.Box(new RectF(left, top + height - Line, width, Line), Kit.Lacking);
        DebugOverlay.Box(new RectF(left, top, Line, height), Kit.Lacking);
        DebugOverlay.Box(new RectF(left + width - Line, top, Line, height), Kit.Lacking);
    }

    private void BuildBoxes()
    {
        _boxes.Clear();
        _boxedText = base.Text;
        for (var pair = 0; pair + 1 < _marks.Count; pair += 2)
            AddLinkBoxes(_marks[pair], _marks[pair + 1], pair / 2);
    }

    /// <summary>
    /// One box for each line that the link covers, the lowest line's first. A line above ends before the character where the
    /// link broke, which is the space between its words.
    /// </summary>
    private void AddLinkBoxes(int start, int end, int link)
    {
        var lineStarts = LineStarts();
        for (var line = lineStarts.Count - 1; line >= 0; line--)
        {
            var first = lineStarts[line];
            if (end < first)
                continue;

            if (start >= first)
            {
                AddLineBox(start, end, link);
                return;
            }

            AddLineBox(first, end, link);
            end = first - 1;
        }
    }

    /// <summary>From the top of the caret before the first character to the foot of the caret at the end, each moved by the offset.</summary>
    private void AddLineBox(int start, int end, int link)
    {
        var box = new Bounds2D(link);
        var (from, to) = (CharacterRect(start), CharacterRect(end));
        box.AddPoint(new Vector2(from.X, from.YMax) - BoundsOffset);
        box.AddPoint(new Vector2(to.X, to.YMax - to.Height) + BoundsOffset);
        _boxes.Add(box);
    }

    private List<int> LineStarts()
    {
        var starts = new List<int> { 0 };
        for (var i = 1; i < _boxedText.Length; i++)
        {
            if (CharacterRect(i).Y != CharacterRect(i - 1).Y)
                starts.Add(i);
        }

        return starts;
    }
}
