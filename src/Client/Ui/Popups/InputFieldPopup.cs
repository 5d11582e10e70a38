/*
 * Asks for one line of text and hands it to the result callbacks that the opener pushed onto the
 * content. ShowBefore empties the field and sets the captions, the apply button runs SubmitInput,
 * and the cancel button hides the popup without accepting.
 */
namespace Hollowmere.Client.Ui.Popups;

internal sealed class InputFieldPopupContent : ResultPopupContentBase
{
    public string? Title { get; set; }

    public string? ApplyButton { get; set; }

    public string? CancelButton { get; set; }
}

/// <summary>Asks for a line of text, which is its result.</summary>
internal sealed class InputFieldPopup : ResultPopup
{
    [Wired] private InputField _inputField;
    [Wired] private KitButton _acceptButton;
    [Wired] private KitButton _closeButton;

    public UiNode AcceptButtonText => _acceptButton.Label.UiNode;

    public void SubmitInput()
    {
        // The text goes out as it was typed, neither trimmed nor checked, so a callback must be
        // ready for an empty one.
        Accept(_inputField.Text);
        Hide();
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        var content = RequireContent<InputFieldPopupContent>();
        // If the same popup is shown again, the field would otherwise still hold the last text.
        _inputField.Text = "";
        Frame.Title.Text = content.Title;
        _acceptButton.Label.Text = content.ApplyButton;
        _closeButton.Label.Text = content.CancelButton;
    }

    [Template("InputField")]
    private static Popup Template() => Kit.Popup<InputFieldPopup>("", popup =>
    [
        popup._inputField = Kit.Input(650, new LocalizationKey(LangSection.Popups, "Input_Placeholder")),
        Kit.Row(28,
            popup._closeButton = Kit.Button("", popup.Hide, Hue.Blue, width: 310).Named("Cancel"),
            popup._acceptButton = Kit.Button("", popup.SubmitInput, width: 310).Named("Apply")),
    ]);
}
