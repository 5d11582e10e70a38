namespace Hollowmere.Client.Tutorial;

// TODO: only what the HUD calls is here.
internal sealed class TutorialPopupContent : PopupContentBase
{
    public string Text { get; set; } = "";

    public bool AutoHide { get; set; }
}
