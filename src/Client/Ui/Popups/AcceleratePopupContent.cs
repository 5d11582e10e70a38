/*
 * Carries what the accelerate popup is opened with; PopupManager.ShowAcceleratePopup fills it in
 * and pushes the paying action onto the callbacks it inherits.
 */
namespace Hollowmere.Client.Ui.Popups;

// TODO: only what others call is here.
internal sealed class AcceleratePopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Tooltip { get; set; }

    public string? ButtonTooltip { get; set; }

    public string? SourceId { get; set; }

    public string? ItemId { get; set; }

    public Sprite? Icon { get; set; }

    public List<ProfileRequirementBase>? Requirements { get; set; }
}
