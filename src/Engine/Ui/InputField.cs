using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Kelvane.Engine;

/// <summary>
/// Text that the player types, with a caret, a selection and the clipboard. It shows its text through <see cref="Label"/>, letter
/// for letter. Positions count characters, not UTF-16 units, and so does the limit unless <see cref="LimitCountsUnits"/>.
/// </summary>
[RunOrder(1000)] // Last, so that the Escape which ends the typing is no shortcut to anyone else.
public class InputField : Control, IDragHandler
{
    [NotCloned] private readonly TextCursor _cursor = new();
    [NotCloned] private readonly StringBuilder _typed = new();
    private string _text = "";

    public InputField() => PressedTint = Color.White;

    /// <summary>Whether the keys belong to an input field just now, so that shortcuts should keep still.</summary>
    public static bool IsTyping => Focused is InputField;

    /// <summary>Whether the Escape of this frame only ends the typing, and so is no back key.</summary>
    public static bool HoldsEscape => Focused is InputField { KeepsEscape: true };

    /// <summary>
    /// Whether Escape, while the field has the focus, only ends the typing. A field that its window keeps focused lets it on
    /// as the back key, which would otherwise never reach the window.
    /// </summary>
    public bool KeepsEscape { get; set; } = true;

    /// <summary>May be left out by a field whose owner shows the text in another way.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters that can be typed; 0 for any number.</summary>
    public int Limit { get; set; }

    /// <summary>
    /// Whether <see cref="Limit"/> counts UTF-16 units, for a text whose rules measure it so. A character is still typed whole
    /// or not at all.
    /// </summary>
    public bool LimitCountsUnits { get; set; }

    /// <summary>Which characters can be typed or pasted.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    /// <summary>Whether a long text goes on in the next line, instead of moving left. Enter submits either way.</summary>
    public bool Wraps { get; set; }

    /// <summary>Setting another text raises <see cref="Changed"/> and puts the caret at its end.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", int.MaxValue);
    }

    public int Caret
    {
        get => _cursor.Caret;
        set => MoveCaret(value, select: false);
    }

    public Signal<string> Changed { get; } = new();

    /// <summary>Raised by Enter, before <see cref="EditEnded"/>.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Raised when the field loses the focus.</summary>
    public Signal<string> EditEnded { get; } = new();

    private int Length => _text.EnumerateRunes().Count();

    private (int Start, int End) Selection => (Math.Min(Caret, _cursor.Anchor), Math.Max(Caret, _cursor.Anchor));

    public void Focus() => Focused = this;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaret(IndexUnder(pointer), select: Input.IsHeld(Key.Shift));
    }

    public void OnDrag(PointerEvent pointer) => MoveCaret(IndexUnder(pointer), select: true);

    protected internal override void OnUpdate()
    {
        if (!HasFocus)
            return;

        foreach (var input in Input.Events)
        {
            if (!HasFocus || !IsUsable)
                break;

            if (input.Kind == InputKind.Text)
                Type(input.Character);
            else if (input.Kind == InputKind.KeyDown && Input.IsHeld(Key.Control))
                RunShortcut(input.Key);
            else if (input.Kind == InputKind.KeyDown)
                Press(input.Key);
        }
    }

    private protected sealed override void OnFocusChanged(bool focused)
    {
        _cursor.IsShown = focused;
        if (!focused)
            EditEnded.Raise(_text);
    }

    private protected sealed override void OnRunningChanged()
    {
        base.OnRunningChanged();
        if (Label is { } label)
            (label.Cursor, label.IsRich, label.Wraps, label.MinScale) = (_cursor, false, Wraps, 1);
        Show();
    }

    private int IndexUnder(PointerEvent pointer) =>
        Label?.CaretIndexAt(Label.Node.ToLocal(pointer.Position) - _cursor.Shift) ?? Length;

    /// <summary>A character beyond the basic plane arrives as two units.</summary>
    private void Type(char unit)
    {
        _typed.Append(unit);
        if (char.IsHighSurrogate(unit))
            return;

        var text = _typed.ToString();
        _typed.Clear();
        ReplaceSelection(text);
    }

    private void Press(Key key)
    {
        var select = Input.IsHeld(Key.Shift);
        var (start, end) = Selection;
        switch (key)
        {
            case Key.Left:
                MoveCaret(select || start == end ? Caret - 1 : start, select);
                break;
            case Key.Right:
                MoveCaret(select || start == end ? Caret + 1 : end, select);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Length, select);
                break;
            case Key.Backspace or Key.Delete:
                if (start == end)
                    MoveCaret(key == Key.Delete ? Caret + 1 : Caret - 1, select: true);
                ReplaceSelection("");
                break;
            case Key.Enter:
                Submitted.Raise(_text);
                if (HasFocus)
                    Focused = null;
                break;
            case Key.Escape:
                Focused = null;
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        var (start, end) = Selection;
        switch (key)
        {
            case Key.A:
                _cursor.Set(Length, 0);
                break;
            case Key.C or Key.X when start < end:
                Device.Clipboard = Between(start, end);
                if (key == Key.X)
                    ReplaceSelection("");
                break;
            case Key.V:
                ReplaceSelection(Device.Clipboard);
                break;
        }
    }

    private void ReplaceSelection(string text)
    {
        var (start, end) = Selection;
        Rune[] inserted = [.. Fitting(text.EnumerateRunes().Where(CanBeTyped), start, end)];
        SetText(Between(0, start) + string.Concat(inserted) + Between(end, Length), start + inserted.Length, byPlayer: true);
    }

    private IEnumerable<Rune> Fitting(IEnumerable<Rune> runes, int start, int end)
    {
        if (Limit <= 0)
            return runes;
        if (!LimitCountsUnits)
            return runes.Take(Limit - (Length - (end - start)));

        var room = Limit - (_text.Length - Between(start, end).Length);
        return runes.TakeWhile(rune => (room -= rune.Utf16SequenceLength) >= 0);
    }

    private bool CanBeTyped(Rune rune) => !Rune.IsControl(rune) && (Accepts?.Invoke(rune) ?? true);

    private string Between(int start, int end) => string.Concat(_text.EnumerateRunes().Take(start..end));

    private void SetText(string text, int caret, bool byPlayer = false)
    {
        var changed = text != _text;
        _text = text;
        if (changed || byPlayer)
            MoveCaret(caret, select: false);
        if (!changed)
            return;

        Show();
        Changed.Raise(text);
    }

    private void MoveCaret(int index, bool select)
    {
        index = Math.Clamp(index, 0, Length);
        _cursor.Set(index, select ? _cursor.Anchor : index);
    }

    private void Show()
    {
        Label?.Text = _text;
        Placeholder?.Enabled = _text == "";
    }
}
