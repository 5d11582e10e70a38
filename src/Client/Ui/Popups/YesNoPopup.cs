/*
 * Asks a yes or no question beside a picture. The template wires the buttons to Apply and Cancel:
 * both hide the popup, but only Apply calls Accept first. ShowAfter fills the texts from
 * YesNoPopupContent at each opening, because PopupManager keeps one popup per id and uses it
 * again.
 */
namespace Hollowmere.Client.Ui.Popups;

internal sealed class YesNoPopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Tooltip { get; set; }

    public Sprite? Icon { get; set; }

    /// <summary>Null gives the usual word.</summary>
    public string? YesTooltip { get; set; }

    /// <summary>Null gives the usual word.</summary>
    public string? NoTooltip { get; set; }
}

/// <summary>A question. Only a yes runs the callbacks.</summary>
internal sealed class YesNoPopup : Popup
{
    private static readonly LocalizationKey YesButtonKey = new(LangSection.Popups, "Question_Yes");
    private static readonly LocalizationKey NoButtonKey = new(LangSection.Popups, "Question_No");

    [Wired] private PopupPicture _picture;
    [Wired] private Label _tooltip;
    [Wired] private KitButton _yesButton;
    [Wired] private KitButton _noButton;

    public void Apply()
    {
        // Runs while this popup is still on PopupManager's stack: a popup enqueued by a callback
        // waits until Hide below has taken this one off.
        Accept();
        Hide();
    }

    public void Cancel() => Hide();

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var content = RequireContent<YesNoPopupContent>();
        Frame.Title.SafeSetText(content.Title);
        _tooltip.SafeSetText(content.Tooltip);
        _picture.Show(content.Icon);
        // Only null falls back to the usual word; an empty string would leave the button blank.
        _yesButton.Label.Text = content.YesTooltip ?? YesButtonKey.GetLocalizedString();
        _noButton.Label.Text = content.NoTooltip ?? NoButtonKey.GetLocalizedString();
    }

    [Template("YesNoPopup")]
    private static Popup Template() => Kit.Popup<YesNoPopup>("", popup =>
    [
        popup._picture = PopupPicture.Create(),
        popup._tooltip = Kit.Paragraph(width: 680),
        Kit.Row(28,
            popup._noButton = Kit.Button("", popup.Cancel, Hue.Blue, width: 310).Named("No"),
            popup._yesButton = Kit.Button("", popup.Apply, width: 310).Named("Yes")),
    ]);
}
