/*
 * Drives the marker that hangs over a plot, by the plot's state and the player's clicks. SetState
 * picks the visible part, ShowTooltip decides whether an advert may be offered, and a click is
 * passed on to the plot's cell. CurrentExpansion links the marker to its plot; while it is null,
 * no advert is offered and clicks do nothing.
 */
namespace Hollowmere.Client.World.Expansions;

/// <summary>The marker over a plot: a timer while it is being cleared, then a bubble that asks for it to be opened.</summary>
internal sealed partial class ExpansionUIController : WorldObjectUIController
{
    [Wired] private Node _cleanEndedIcon;

    public ExpansionObject? CurrentExpansion { get; set; }

    public override int AdsPlacementId => (int)AdsPlacementType.AccelerateExpansion + 1;

    /// <summary>
    /// Cleaning shows the timer, CanRemove the check bubble, and any other state neither. The
    /// tooltip is closed in every state but Cleaning, since it offers to speed up work that is then
    /// not under way.
    /// </summary>
    public void SetState(ExpansionObjectStateType type)
    {
        _timeLeftBlock.Active = type == ExpansionObjectStateType.Cleaning;
        _cleanEndedIcon.Active = type == ExpansionObjectStateType.CanRemove;
        if (type != ExpansionObjectStateType.Cleaning)
            HideTooltip();
        if (type != ExpansionObjectStateType.CanRemove)
            return;

        _hideElement?.SetActive(false);
        _timerBG?.SetActive(false);
    }

    public override void ShowTooltip()
    {
        base.ShowTooltip();
        // Set after the base call so that this result decides the panel. The null check stands
        // first because the later checks need the plot, and the whole is worked out afresh on each
        // showing.
        AdsAccelerationPanel.Active = CurrentExpansion is { } expansion
            && GameRoot.Instance.DiveDictionary.AdsPlacements.Count > 0
            && GameRoot.Instance.API.Utils.CanAccelerateExpansionForAds(expansion).IsOk
            && CanShowAccelerateForAds()
            && !GameRoot.IsTutorialRunning;
    }

    public override void HideTooltip()
    {
        base.HideTooltip();
        AdsAccelerationPanel.Active = false;
    }

    protected override void OnCreate() => HideTooltip();

    /// <summary>
    /// Returns true only if a view of the plot was found. Without a plot or a view, RemoveOutline
    /// still runs, with null.
    /// </summary>
    protected override bool TryRemoveOutline()
    {
        var view = CurrentExpansion is null ? null : ExpansionsManager.Instance.Controller.GetExpansionWorldObject(CurrentExpansion);
        SelectManager.Instance.RemoveOutline(view);
        return view is not null;
    }

    /// <summary>A click on the marker counts as one on its plot.</summary>
    private void SelectPlot()
    {
        if (CurrentExpansion is not null)
            MapClickManager.Instance.FakeClick(CurrentExpansion.Point, singleMode: true);
    }
}
