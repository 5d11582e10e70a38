/*
 * Keeps a pooled marker over each plot that is being cleared or waits to be opened.
 * ShowMarkersAnew builds the set from the city, state changes add or remove single markers, and
 * UpdateTimers refreshes those still counting down. Clicks on a marker lead to the cash popup or
 * the video offer. The container that holds them follows the manager's own enabling and disabling.
 */
namespace Hollowmere.Client.World.Expansions;

partial class ExpansionsManager
{
    /// <summary>The markers of the plots that are being cleared or wait to be opened.</summary>
    private readonly Dictionary<ExpansionObject, ExpansionUIController> _expansions = [];

    /// <summary>
    /// Null until StartListening sets it, which is after it enables the manager, so OnEnable and
    /// OnDisable must cope with null.
    /// </summary>
    private Node? _expansionsUIContainer;

    /// <summary>
    /// Zero when there are no ad placements at all.
    /// </summary>
    private static int AccelerateTimeForAds =>
        Root.DiveDictionary.AdsPlacements.Count > 0 ? Utils.GetAccelerateForAdsTime(AdsPlacementType.AccelerateExpansion) : 0;

    protected override void OnEnable() => _expansionsUIContainer.OrNull()?.SetActive(true);

    protected override void OnDisable() => _expansionsUIContainer.OrNull()?.SetActive(false);

    private void ShowMarkersAnew()
    {
        // Old markers all go first, since after a change of profile their plots may not be in the
        // new city. The keys are copied because RemoveMarker takes entries out of the same
        // dictionary.
        foreach (var expansion in _expansions.Keys.ToList())
            RemoveMarker(expansion);
        foreach (var expansion in City.Expansions.Where(static expansion => !IsExpansionIdleState(expansion.State)))
            UpdateMarker(expansion);
    }

    private void UpdateTimers()
    {
        // Skipped ticks do no harm, because the time left is worked out afresh from the plot on
        // each update.
        if (!Node.ActiveInScene)
            return;

        // Each of these plots already has a marker, so UpdateMarker adds nothing to the dictionary
        // while it is being walked.
        foreach (var expansion in _expansions.Keys.Where(static expansion => expansion.State.Type == ExpansionObjectStateType.Cleaning))
            UpdateMarker(expansion);
    }

    private void UpdateMarker(ExpansionObject expansion)
    {
        var marker = _expansions.GetValueOrDefault(expansion) ?? AddMarker(expansion);
        marker.SetState(expansion.State.Type);
        if (expansion.State is not CleaningExpansionObjectState cleaning)
            return;

        marker.SetTime(Utils.GetExpansionCleaningTimeLeft(expansion), cleaning.ExpansionProp.Time);
        marker.SetAccelerationPrice(Utils.GetExpansionCleaningAccelerationPrice(expansion));
        marker.SetActiveAccelerationForAds(AccelerateTimeForAds);
    }

    private ExpansionUIController AddMarker(ExpansionObject expansion)
    {
        var marker = ObjectPoolManager.Instance.Pop<ExpansionUIController>();
        marker.CurrentExpansion = expansion;
        // A marker from the pool may still hold handlers for its former plot, and a click would
        // then act on that one too.
        marker.OnAccelerateClick.Clear();
        marker.OnAccelerateClick.Add(() => OfferAcceleration(expansion));
        marker.OnShowAdsClick.Clear();
        marker.OnShowAdsClick.Add(() => OfferVideo(expansion, marker));
        marker.Node.SetParent(_expansionsUIContainer);
        // Half the plot's size from its corner puts the marker over the middle.
        marker.Node.Require<TransformUI>().AttachedPosition = expansion.Point.Get3DPosition(new Vector2(ExpansionObject.Size / 2f));
        marker.HideTooltip();
        return _expansions[expansion] = marker;
    }

    private void RemoveMarker(ExpansionObject expansion)
    {
        // Does nothing for a plot without a marker, so repeated calls can't push the same one
        // twice.
        if (_expansions.Remove(expansion, out var marker))
            ObjectPoolManager.Instance.Push(marker);
    }

    private void OfferAcceleration(ExpansionObject expansion)
    {
        // The popup keeps the price of the moment it opened. AccelerateExpansion reads the price
        // again when the player agrees.
        var source = AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate);
        PopupManager.Instance.ShowAcceleratePopup(Utils.GetExpansionCleaningAccelerationPrice(expansion), Accelerate, source,
            "expand_land");

        // The work may have ended while the popup was open.
        void Accelerate()
        {
            if (expansion.State.Type == ExpansionObjectStateType.Cleaning)
                ActionErrorsHandler.Instance.ProcessError(AccelerateExpansion(expansion.Point), sourceId: source, itemId: "expand_land");
        }
    }

    private void OfferVideo(ExpansionObject expansion, ExpansionUIController marker)
    {
        AccelerateExpansionForAds(expansion);
        // The tooltip and the outline go even when no video could be offered.
        marker.HideTooltip();
        SelectManager.Instance.RemoveOutline(Controller.GetExpansionWorldObject(expansion));
    }
}
