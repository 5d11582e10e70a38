namespace Hollowmere.Client.Ui.Popups;

// TODO: only what others call is here.
internal sealed class ErrorInfoPopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Tooltip { get; set; }
}
