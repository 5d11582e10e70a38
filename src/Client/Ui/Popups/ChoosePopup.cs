/*
 * Asks the player to pick one of two options and hands the pick back as a bool. The opener fills a
 * ChoosePopupContent and pushes a result callback onto it. ShowBefore copies the texts and the
 * icon into the controls that Template built, and a click on either button goes through Choose.
 */
namespace Hollowmere.Client.Ui.Popups;

internal sealed class ChoosePopupContent : ResultPopupContentBase
{
    public string? Title { get; set; }

    public string? Content { get; set; }

    public Sprite? Icon { get; set; }

    public string? LeftChoice { get; set; }

    public string? RightChoice { get; set; }
}

/// <summary>A choice of two. The result is false for the left one and true for the right.</summary>
internal sealed class ChoosePopup : ResultPopup
{
    [Wired] private PopupPicture _picture;
    [Wired] private Label _content;
    [Wired] private KitButton _leftButton;
    [Wired] private KitButton _rightButton;

    public void LeftClick() => Choose(false);

    public void RightClick() => Choose(true);

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        var content = RequireContent<ChoosePopupContent>();
        Frame.Title.Text = content.Title;
        _content.Text = content.Content;
        _picture.Show(content.Icon);
        _leftButton.Label.Text = content.LeftChoice;
        _rightButton.Label.Text = content.RightChoice;
    }

    [Template("ChoosePopup")]
    private static Popup Template() => Kit.Popup<ChoosePopup>("", popup =>
    [
        popup._picture = PopupPicture.Create(),
        popup._content = Kit.Paragraph(width: 680),
        Kit.Row(28,
            popup._leftButton = Kit.Button("", popup.LeftClick, Hue.Blue, width: 330).Named("LeftChoice"),
            popup._rightButton = Kit.Button("", popup.RightClick, width: 330).Named("RightChoice")),
    ]);

    private void Choose(bool isRight)
    {
        // The callbacks run before the popup is hidden, the plain ones ahead of those that take
        // the result. The bool reaches them as an object, so a callback has to cast it.
        Accept(isRight);
        Hide();
    }
}
