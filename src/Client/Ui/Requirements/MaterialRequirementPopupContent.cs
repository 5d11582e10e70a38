namespace Hollowmere.Client.Ui.Requirements;

internal sealed class MaterialRequirementPopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Tooltip { get; set; }

    /// <summary>The word after the price on the main button.</summary>
    public string? ButtonTooltip { get; set; }

    public IEnumerable<ProfileRequirementBase> Requirements { get; set; } = [];

    /// <summary>The action that the list is for, run on acceptance after the callbacks; it hands back the rules' answer.</summary>
    public Func<ActionResult>? Resolve { get; set; }

    /// <summary>For the analytics: the item for which something was missing.</summary>
    public string? TriggerId { get; set; }

    /// <summary>For the analytics: where that happened.</summary>
    public string? SourceTriggerId { get; set; }
}
