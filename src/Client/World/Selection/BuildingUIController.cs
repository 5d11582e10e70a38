namespace Hollowmere.Client.World.Selection;

/// <summary>The marker over a building site: a timer while the work goes on, then a bubble that asks for it to be finished.</summary>
internal sealed partial class BuildingUIController : WorldObjectUIController
{
    [Wired] private Image _endedIcon;
    [Wired] private Node _endedObject;
    [Wired] private List<EndedIconData> _specialIcons = [];
    [Wired] private Node[] _tooltipObjects = [];
    [Wired] private Node _check;
    [Wired] private UiNode _finish;
    private Sprite? _defaultIcon;

    /// <summary>How far the finished bubble stands beside a lesson's arrow that would hide it.</summary>
    private const float ArrowGap = 8;

    public BuildingBase? CurrentBuilding { get; set; }

    public override int AdsPlacementId => (int)AdsPlacementType.AccelerateBuildingConstruction + 1;

    public void SetState(BuildingBase building)
    {
        if (building.State.Type is not (BuildingStateType.Construction or BuildingStateType.NeedFinishing))
            return;

        var hasEnded = building.State.Type == BuildingStateType.NeedFinishing;
        _accelerateButton.Node.Active = _timeLeftBlock.Active = !hasEnded;
        _endedObject.Active = hasEnded;
        if (!hasEnded)
            return;

        HideTooltip();
        ShowEndedIcon(building.Prop);
    }

    public override void ShowTooltip()
    {
        base.ShowTooltip();
        Array.ForEach(_tooltipObjects, static part => part.Active = true);
        AdsAccelerationPanel.Active = CurrentBuilding is { } building
            && GameRoot.Instance.DiveDictionary.AdsPlacements.Count > 0
            && GameRoot.Instance.API.Utils.CanAccelerateBuildingConstructionForAds(building).IsOk
            && CanShowAccelerateForAds()
            && !GameRoot.IsTutorialRunning;
    }

    public override void HideTooltip()
    {
        base.HideTooltip();
        Array.ForEach(_tooltipObjects, static part => part.Active = false);
        AdsAccelerationPanel.Active = false;
    }

    protected override void OnCreate() => _defaultIcon = _endedIcon.Sprite;

    protected override void OnUpdate() => StepAsideFromTheArrow();

    /// <summary>A lesson's arrow that points down at the finished site, over which the bubble stands, has the bubble step aside.</summary>
    private void StepAsideFromTheArrow()
    {
        if (!_finish.ActiveInScene)
            return;

        // The bubble's own shift is the step off the HUD's buttons, its holder's the step aside.
        var aside = (UiNode)_finish.Parent!;
        var scale = _finish.WorldScale.X;
        var home = _finish.WorldRect.Offset(-new Vector2(aside.AnchoredX + _finish.AnchoredX, _finish.AnchoredY) * scale);
        aside.AnchoredX = ArrowShown() is not { } tip || !tip.Overlaps(home) ? 0
            : tip.Center.X > home.Center.X ? (tip.X - ArrowGap * scale - home.XMax) / scale
            : (tip.XMax + ArrowGap * scale - home.X) / scale;
    }

    /// <summary>Where a lesson's arrow stands, in pixels, while one is shown.</summary>
    private static RectF? ArrowShown() => Arrow.HasInstance && Arrow.Instance.Node.ActiveInScene ? Arrow.Instance.UiNode.WorldRect : null;

    protected override bool TryRemoveOutline()
    {
        var view = WorldRoot.Instance.Buildings.FindBuilding(CurrentBuilding);
        SelectManager.Instance.RemoveOutline(view?.Node);
        return view is not null;
    }

    // A kind without an icon of its own leaves the check as the last site that the marker served had it.
    private void ShowEndedIcon(BuildingBaseProp prop)
    {
        if (_specialIcons.Find(candidate => candidate.Type == prop.Type) is { } icon)
        {
            _endedIcon.Sprite = icon.Sprite;
            _check.Active = icon.NeedCheck;
        }
        else
        {
            _endedIcon.Sprite = _defaultIcon;
        }

        if (BuildingNames.Special.Contains(prop.Name))
        {
            _endedIcon.Sprite = _specialIcons.Find(candidate => candidate.Type == BuildingType.Community)?.Sprite ?? _defaultIcon;
            _check.Active = false;
        }

        if (prop.PostConstructionRequirements.Count > 0
            && GameRoot.Instance.API.Utils.GetFailedProfileRequirements(prop.PostConstructionRequirements).Count == 0)
        {
            _check.Active = true;
        }
    }

    private sealed record EndedIconData(BuildingType Type, Sprite Sprite, bool NeedCheck);
}
