namespace Hollowmere.Client.Ui.Requirements;

// TODO: only what others call is here.
internal sealed class MaterialRequirementPopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Tooltip { get; set; }

    public string? ButtonTooltip { get; set; }

    public string? TriggerId { get; set; }

    public string? SourceTriggerId { get; set; }

    public IEnumerable<ProfileRequirementBase> Requirements { get; set; } = [];
}
