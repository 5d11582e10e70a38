/*
 * Holds the texts of a tooltip or popup and hides the lines that are empty. The setters of the
 * four texts pass through Write, which fills the label and switches its line on or off. Reset
 * empties the title, time and stock and restores the font size for the next user.
 */
namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>A title, a text, a time and a line about the stock. One that is empty takes no room.</summary>
internal partial class TextContent : Content, IResetable
{
    /// <summary>
    /// Null until FontSize is first set.
    /// </summary>
    private float? _defaultFontSize;

    [Wired] public Label TextLabel { get; set; }

    [Wired] public Label TitleLabel { get; set; }

    [Wired] public IconAmount TimerLine { get; set; }

    [Wired] public Label StorageLabel { get; set; }

    public string Text
    {
        get => TextLabel.Text;
        set => Write(TextLabel, value, TextLabel.Node);
    }

    public string Title
    {
        get => TitleLabel.Text;
        set => Write(TitleLabel, value, TitleLabel.Node);
    }

    public string Timer
    {
        get => TimerLine.Amount.Text;
        set => Write(TimerLine.Amount, value, TimerLine.Node);
    }

    public string StorageText
    {
        get => StorageLabel.Text;
        set => Write(StorageLabel, value, StorageLabel.Node);
    }

    public float FontSize
    {
        get => TextLabel.FontSize;
        set
        {
            // Remembered only once: if 25 is changed to 30 and then to 40, this stays 25, and
            // Reset returns to it.
            _defaultFontSize ??= TextLabel.FontSize;
            TextLabel.FontSize = value;
        }
    }

    public void Reset()
    {
        TextLabel.FontSize = _defaultFontSize ?? TextLabel.FontSize;
        Title = Timer = StorageText = "";
    }

    /// <summary>
    /// For the timer the line is the whole IconAmount, so the clock disappears together with its
    /// text.
    /// </summary>
    private static void Write(Label label, string text, Node line)
    {
        label.Text = text;
        line.SetActive(!string.IsNullOrEmpty(text));
    }
}

internal sealed partial class HeaderTextContent : TextContent
{
    [Wired] private Label _header;

    public string Header
    {
        get => _header.Text;
        set => _header.Text = value;
    }
}
