/*
 * Carries the texts and the picture of an object popup, and whether its button is there at all.
 */
namespace Hollowmere.Client.Ui.Popups;

// TODO: only what others call is here.
internal sealed class ObjectPopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Description { get; set; }

    public string? ButtonTooltip { get; set; }

    public Sprite? Icon { get; set; }

    public Texture? Texture { get; set; }

    public bool ButtonState { get; set; }
}
