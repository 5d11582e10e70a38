using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Rich text in a rectangle: centred, wrapped, and shrunk when it would not fit. See <see cref="RichText"/>.</summary>
public class Label : Graphic, IContentSize
{
    [NotCloned] private readonly TextLayout _layout = new();
    [NotCloned] private readonly TextMesh _mesh = new();
    [NotCloned] private TextLayout? _measuring;
    [NotCloned] private bool _isLaidOut;
    [NotCloned] private int _layoutVersion;
    [NotCloned] private float _fit = 1;
    private string _text = "";

    public Label() => IsHitTarget = false;

    public Label(string? text, float fontSize = 30) : this()
    {
        _text = text ?? "";
        FontSize = fontSize;
    }

    [AllowNull]
    public virtual string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>In canvas units. A line is 1.2 times as high.</summary>
    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 30;

    /// <summary>How far the text may shrink to fit its rectangle, as a share of its size; 1 never shrinks.</summary>
    public float MinScale
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0.05f, 1));
    } = 0.6f;

    /// <summary>
    /// A width, narrower than the rectangle, that the text shrinks to fit; shrunk as far as it may be, it can still use the whole
    /// rectangle.
    /// </summary>
    public float FitWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>
    /// In the label's own units: the size that a <see cref="IScreenFit"/> above may not draw the text under. A text at least that
    /// large as laid out grows by as much as the fit shrinks it, down to this size; a smaller one keeps the size it is laid out
    /// at. Without a fit above, or at 0, the text is as laid out.
    /// </summary>
    public float LeastSize
    {
        get;
        set => Change(ref field, value);
    }

    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>When false, tags are shown as they stand.</summary>
    public bool IsRich
    {
        get;
        set => Change(ref field, value);
    } = true;

    public float LineSpacing
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>
    /// Where the last of the wrapped lines would hold one word alone, the lines are broken again as short as they go without
    /// taking a line more, which evens them out and brings that word company.
    /// </summary>
    public bool KeepsLastWordCompany
    {
        get;
        set => Change(ref field, value);
    }

    public TextStyle Style { get; set; }

    /// <summary>The outline colour of <see cref="Style"/>. Giving plain text one gives it the standard outline.</summary>
    public Color OutlineColor
    {
        get => Style.Outline;
        set => Style = Style == TextStyle.Plain ? new TextStyle(value) : Style with { Outline = value };
    }

    /// <summary>Whether the text, shrunk as far as it may be, is still larger than its rectangle.</summary>
    public bool Overflows => LaidOut.Symbols.Count > 0 && !_layout.Fits(UiNode.Size);

    /// <summary>Whether a sprite tag names a picture that can't be found.</summary>
    public bool LacksSprites =>
        LaidOut.Symbols.Exists(static symbol => symbol is { CodePoint: TextSymbol.PictureCode, Picture: null });

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => FontSize * LaidOut.Scale;

    public int LineCount => LaidOut.Lines.Count;

    /// <summary>What the text covers, in the node's space.</summary>
    public RectF TextRect => LaidOut.Bounds;

    /// <summary>What each line of the text covers, from its first letter to its last, in the node's space.</summary>
    public IEnumerable<RectF> LineRects =>
        LaidOut.Lines.Select(line => new RectF(LaidOut.Start(line).X, LaidOut.Bounds.YMax - line.Bottom, line.Width, line.Bottom - line.Top));

    /// <summary>The caret and selection of the input field that this label shows the text of.</summary>
    [NotCloned]
    internal TextCursor? Cursor { get; set; }

    private TextLayout LaidOut
    {
        get
        {
            if (!_isLaidOut || _layout.Box != UiNode.LocalRect)
                LayOut();
            return _layout;
        }
    }

    /// <summary>The size that a text would have in this label, unshrunk, when wrapped at a width.</summary>
    public Vector2 Measure(string text, float width = float.PositiveInfinity)
    {
        _measuring ??= new TextLayout();
        RichText.Parse(text, IsRich, FontSize, _measuring.Symbols);
        _measuring.Arrange(width, LineSpacing, FontSize);
        return _measuring.Size;
    }

    /// <summary>
    /// Whether a text wrapped in this label at a width, unshrunk, would end on a word alone on its last line, once brought
    /// company where <see cref="KeepsLastWordCompany"/> asks for it.
    /// </summary>
    public bool EndsOnALoneWord(string text, float width) => MeasureLines(text, width).EndsOnALoneWord;

    /// <summary>
    /// Whether a line above the last of a text wrapped in this label at a width, laid out as for <see cref="EndsOnALoneWord"/>,
    /// would hold one word alone in the middle of a sentence.
    /// </summary>
    public bool LeavesAWordAlone(string text, float width) => MeasureLines(text, width).HoldsAWordAloneInASentence();

    /// <summary>
    /// Whether a line of a text wrapped in this label at a width, laid out as for <see cref="EndsOnALoneWord"/>, would end on a
    /// short word that belongs with the next, as holding it took a line more.
    /// </summary>
    public bool LetsGoAShortWord(string text, float width) => MeasureLines(text, width).LetGoAShortWord;

    /// <summary>The widths of the lines that a text would take in this label at a width, laid out as for <see cref="EndsOnALoneWord"/>.</summary>
    public float[] LineWidths(string text, float width) => [.. MeasureLines(text, width).Lines.Select(static line => line.Width)];

    private TextLayout MeasureLines(string text, float width)
    {
        Measure(text, width);
        if (KeepsLastWordCompany)
            _measuring!.KeepLastWordCompany(LineSpacing, FontSize);
        return _measuring!;
    }

    public float ContentSize(Axis axis)
    {
        // Asked for during a layout, a label that has come beneath a fit lays itself out again without asking for another.
        if (FitChanged())
            _isLaidOut = false;
        return axis == Axis.Y && Wraps ? HeightWrappedAt(UiNode.Width) : Measure(_text).On(axis) * MathF.Max(1, LeastShare(1));
    }

    /// <summary>Lays out again the labels beneath a node whose <see cref="IScreenFit"/> has changed.</summary>
    public static void Refit(Node node)
    {
        foreach (var label in node.GetAllInChildren<Label>(includeInactive: true))
            label.RefreshFit();
    }

    /// <summary>The cell of a shown character in the node's space, as high as its line. Tags don't count as characters.</summary>
    public RectF CharacterRect(int index) => LaidOut.CellOf(index);

    /// <summary>The gap between shown characters that is nearest to a point of the node's space.</summary>
    public int CaretIndexAt(Vector2 point) => Enumerable.Range(0, LaidOut.Symbols.Count + 1).MinBy(index =>
    {
        var cell = _layout.CellOf(index);
        return (MathF.Abs(cell.Center.Y - point.Y), MathF.Abs(cell.X - point.X));
    });

    protected internal override void Draw(DrawList list, Color tint)
    {
        tint = tint.WithAlpha(tint.A * Color.A);
        if (tint.A <= 0 || (Cursor is null && (_text == "" || IsOutOfSight(list, TextRect.Expand(FontSize)))))
            return;

        var layout = LaidOut;
        var transform = Cursor?.BeginDraw(list, this, tint) ?? Node.WorldMatrix;
        _mesh.Draw(list, layout, new TextLook(_layoutVersion, Color.WithAlpha(1), Style, Greyscale), transform, tint);
        if (Cursor is not null)
            list.PopClip();
    }

    protected override void OnEnable() => RefreshFit();

    private void LayOut()
    {
        FitChanged();
        _isLaidOut = true;
        _layoutVersion++;
        _layout.Box = UiNode.LocalRect;
        _layout.Align = Align;
        RichText.Parse(_text, IsRich, FontSize, _layout.Symbols);
        var fitBox = UiNode.Size with { X = MathF.Min(FitWidth, UiNode.Width) };
        _layout.ArrangeToFit(fitBox, Wraps, LineSpacing, FontSize, MinScale);
        if (fitBox.X < UiNode.Width && (!_layout.Fits(fitBox) || _layout.BrokeAWord))
            _layout.Arrange(Wraps ? UiNode.Width : float.PositiveInfinity, LineSpacing, FontSize, MinScale);

        // Fitted or shrunk to the box, the text is no smaller than it may be drawn; if it is then too large, it overflows.
        var least = LeastShare(_layout.Scale);
        if (_layout.Scale < least)
        {
            _layout.Arrange(Wraps ? fitBox.X : float.PositiveInfinity, LineSpacing, FontSize, least);
            if (fitBox.X < UiNode.Width && (!_layout.Fits(fitBox) || _layout.BrokeAWord))
                _layout.Arrange(Wraps ? UiNode.Width : float.PositiveInfinity, LineSpacing, FontSize, least);
        }

        if (KeepsLastWordCompany && Wraps)
            _layout.KeepLastWordCompany(LineSpacing, FontSize);
    }

    /// <summary>The share of the font size that the text may not be laid out under, for the share it would have unfitted.</summary>
    private float LeastShare(float unfitted) =>
        LeastSize <= 0 || _fit >= 1 || FontSize <= 0 ? 0 : MathF.Min(LeastSize, FontSize * unfitted) / _fit / FontSize;

    private float FitAbove()
    {
        var fit = 1f;
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<IScreenFit>() is { } above)
                fit *= above.FitScale;
        }

        return MathF.Min(fit, 1);
    }

    private bool FitChanged()
    {
        var fit = LeastSize > 0 ? FitAbove() : 1;
        if (fit == _fit)
            return false;

        _fit = fit;
        return true;
    }

    private void RefreshFit()
    {
        if (!FitChanged())
            return;

        _isLaidOut = false;
        InvalidateLayout();
    }

    /// <summary>
    /// The height of the text as it will be shown. A word wider than the label shrinks the whole text, which then needs fewer
    /// and lower lines than the unshrunk text broken inside that word.
    /// </summary>
    private float HeightWrappedAt(float width)
    {
        _measuring ??= new TextLayout();
        RichText.Parse(_text, IsRich, FontSize, _measuring.Symbols);
        _measuring.ArrangeToFit(new Vector2(width, float.PositiveInfinity), wrap: true, LineSpacing, FontSize, MinScale);
        var least = LeastShare(_measuring.Scale);
        if (_measuring.Scale < least)
            _measuring.Arrange(width, LineSpacing, FontSize, least);
        return _measuring.Size.Y;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        _isLaidOut = false;
        InvalidateLayout();
    }
}
