/*
 * Keeps two sets of floating elements over buildings: construction markers, which last as long as
 * a site does, and population tooltips, which come with a click. Markers are made, refreshed and
 * removed by the state events, the timer's ticks and the full rebuild after a sync. Both kinds are
 * borrowed from pools, and the dictionaries record which building holds which element, so an entry
 * must be removed whenever its element is given back.
 */
namespace Hollowmere.Client.World.Selection;

partial class BuildingSelectManager
{
    private const float TooltipFadeTime = 0.1f;

    private readonly Dictionary<BuildingBase, BuildingTooltip> _activeTooltips = [];
    /// <summary>
    /// Holds at most one marker per building. CreateBuildingUI adds entries and RemoveBuildingUI
    /// alone takes them out.
    /// </summary>
    private readonly Dictionary<BuildingBase, BuildingUIController> _activeUI = [];

    /// <summary>While it is false, a marker's button spends the cash without asking. The tutorial does that.</summary>
    public bool NeedAccelerationPopup { get; set; } = true;

    private static Node TooltipsContainer => WorldUIContainer.Instance.Node;

    /// <summary>
    /// Made on first use, because the template and the container are looked up through other
    /// objects that need not exist when this manager is constructed.
    /// </summary>
    private ObjectPool<BuildingTooltip> TooltipsPool =>
        field ??= new ObjectPool<BuildingTooltip>(Templates.Get<BuildingTooltip>(nameof(BuildingTooltip)), 1, TooltipsContainer);

    public BuildingUIController? GetBuildingUI(BuildingBase building) => _activeUI.GetValueOrDefault(building);

    /// <summary>The construction marker of a building, made if need be. A building without a view gets none.</summary>
    public BuildingUIController? CreateBuildingUI(BuildingBase building)
    {
        // A marker that exists is returned untouched, still tied to the view it was made for. To
        // tie it to another view, remove it first.
        if (GetBuildingUI(building) is { } shown)
            return shown;
        if (CurrentBuildingsController.FindBuilding(building) is not { } view)
            return null;

        var marker = ObjectPoolManager.Instance.Pop<BuildingUIController>();
        marker.Node.SetParent(TooltipsContainer);
        marker.CurrentBuilding = building;
        // 0.5 lies halfway between the footprint's bottom and top corners, so the marker stands
        // over its middle.
        marker.Node.Require<TransformUI>().Follow(view, building, shareOfFootprint: 0.5f);
        marker.SetActiveAccelerationForAds(Utils.GetAccelerateForAdsTime(AdsPlacementType.AccelerateBuildingConstruction));
        Refresh(marker, building);

        // A pooled marker can still carry the handlers of the building it served before. Without
        // clearing them, one click would speed up that building too.
        marker.OnShowAdsClick.Clear();
        marker.OnShowAdsClick.Add(() => AccelerateForAds(building, marker));
        marker.OnAccelerateClick.Clear();
        marker.OnAccelerateClick.Add(() => OfferAcceleration(building));
        return _activeUI[building] = marker;
    }

    public bool RemoveBuildingUI(BuildingBase building)
    {
        // The result tells whether there was a marker, which OnBuildingMoved uses to decide
        // whether to make a new one.
        if (!_activeUI.Remove(building, out var marker))
            return false;

        ObjectPoolManager.Instance.Push(marker);
        return true;
    }

    /// <summary>Shows what a house or a community building adds to the population.</summary>
    public void ShowBuildingTooltip(BuildingBase building)
    {
        // A second click on the same building must not take another tooltip from the pool, as the
        // first would lose its entry and never be hidden.
        if (building.Prop.Type is not (BuildingType.House or BuildingType.Community) || _activeTooltips.ContainsKey(building))
            return;
        if (CurrentBuildingsController.GetBuilding(building) is not { } view)
            return;

        var isCommunity = building.Prop.Type == BuildingType.Community;
        // Only the first matching effect counts; a building without one shows "+0".
        var bonus = isCommunity
            ? building.GetEffects().OfType<AddMaxPopulationEffect>().FirstOrDefault()?.MaxPopulation
            : building.GetEffects().OfType<AddPopulationEffect>().FirstOrDefault()?.Population;
        var icon = Sprites.Get(isCommunity ? "Icons/MaxPopulation" : "Icons/Population");
        var tooltip = _activeTooltips[building] = TooltipsPool.Pop();
        tooltip.Show(icon, building.Prop.LocalizedName(), $"+{bonus ?? 0}", view.Node, TooltipFadeTime, isCommunity);
    }

    public void HideBuildingTooltip(BuildingBase building)
    {
        // The entry goes at once but the tooltip returns to the pool only after its fade. A click
        // during the fade therefore gets another tooltip, not the one still fading.
        if (_activeTooltips.Remove(building, out var tooltip))
            tooltip.Hide(TooltipFadeTime, () => TooltipsPool.Push(tooltip));
    }

    /// <summary>A window that covers the town takes the balloons with it, as it does the world's tooltips.</summary>
    private void OnWindowShown(Window window)
    {
        if (window.QueueLevel != QueueLevel.SimplyWindows)
            return;

        foreach (var building in _activeTooltips.Keys.ToList())
            HideBuildingTooltip(building);
    }

    private static void Refresh(BuildingUIController marker, BuildingBase building)
    {
        // The total is kept at 1 or more, even for a building whose construction time is 0.
        marker.SetTime(Utils.GetBuildingConstructionTimeLeft(building), Math.Max(building.Prop.ConstructionTime, 1));
        marker.SetAccelerationPrice(Utils.GetBuildingAccelerationPrice(building));
        marker.SetState(building);
        // The name comes from the building now found at this point, or from the given one if none
        // is found there.
        marker.ObjectName = (Utils.GetBuilding(building.Point) ?? building).Prop.LocalizedName();
    }

    private void RebuildBuildingsUI()
    {
        // All markers go first, since CreateBuildingUI would otherwise hand back the old ones,
        // tied to views that may have been replaced.
        foreach (var building in _activeUI.Keys.ToList())
            RemoveBuildingUI(building);

        foreach (var building in Root.UserProfile.City.Buildings)
        {
            if (building.State.Type is BuildingStateType.Construction or BuildingStateType.NeedFinishing)
                CreateBuildingUI(building)?.HideTooltip();
        }
    }

    private void UpdateMe()
    {
        // Nothing is refreshed while the node is inactive; the first tick after it is shown again
        // catches up.
        if (!Node.ActiveInScene)
            return;

        // A dictionary may be removed from while it is walked.
        foreach (var (building, marker) in _activeUI)
        {
            if (building.State.Type == BuildingStateType.Completed)
                RemoveBuildingUI(building);
            else
                Refresh(marker, building);
        }
    }

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        if (args.NewState.Type == BuildingStateType.Construction)
            CreateBuildingUI(args.Building)?.HideTooltip();
        else if (args.NewState.Type == BuildingStateType.Completed)
            RemoveBuildingUI(args.Building);

        // Covers a marker that stays, such as one passing to NeedFinishing. After completion there
        // is none left and nothing happens.
        GetBuildingUI(args.Building)?.SetState(args.Building);
    }

    private void OnBuildingMoved(City city, BuildingPositionChangedArgs args)
    {
        // Removing it first makes CreateBuildingUI attach a new marker and work out its offset
        // again. A building without a marker gets none by being moved.
        if (RemoveBuildingUI(args.Building))
            CreateBuildingUI(args.Building)?.HideTooltip();
    }

    private void OnBuildingRemoved(City city, BuildingArgs args)
    {
        HideBuildingTooltip(args.Building);
        RemoveBuildingUI(args.Building);
    }

    private void AccelerateForAds(BuildingBase building, BuildingUIController marker)
    {
        CurrentBuildingsController.AccelerateBuildingForAds(building);
        marker.HideTooltip();
        // The view may be missing, in which case null is passed on.
        SelectManager.Instance.RemoveOutline(WorldRoot.Instance.Buildings.FindBuilding(building)?.Node);
    }

    private void OfferAcceleration(BuildingBase building)
    {
        // The popup's button asks for the cash before it accepts; a site that finished meanwhile has nothing left to speed up.
        if (NeedAccelerationPopup)
        {
            // The price shown is the one at the moment the popup opens; Accelerate itself passes
            // no price.
            PopupManager.Instance.ShowAcceleratePopup(Utils.GetBuildingAccelerationPrice(building), Accelerate,
                AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate), BuildingsManager.SpendingIdOf(building.Prop));
        }
        else
        {
            Accelerate();
        }

        void Accelerate() => CurrentBuildingsController.AccelerateBuilding(building);
    }
}
