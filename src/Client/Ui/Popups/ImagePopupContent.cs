namespace Hollowmere.Client.Ui.Popups;

// TODO: only what start-up calls is here.
internal sealed class ImagePopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Tooltip { get; set; }

    public string? ButtonTooltip { get; set; }
}
