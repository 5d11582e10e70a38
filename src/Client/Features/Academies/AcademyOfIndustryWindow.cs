namespace Hollowmere.Client.Features.Academies;

/// <summary>The academy: one item for each kind of building that it can improve, with the price of its next step.</summary>
internal sealed partial class AcademyOfIndustryWindow : BuildingWindow
{
    public const string Id = "AcademyOfIndustry";
    private const int ItemsInAdvance = 9;

    [Wired] private UiNode _layoutContainer;

    private UIPool<UIAcademyOfIndusrtyItemElement> _itemsPool;
    private AcademyOfIndustryBuildingProp? _currentAcademyOfIndustryBuildingProp;
    private bool _poolInited;
    private readonly List<UIAcademyOfIndusrtyItemElement> _activeElements = [];

    /// <summary>The items shown, in the order of the academy's prices.</summary>
    public IReadOnlyList<UIAcademyOfIndusrtyItemElement> ActiveElements => _activeElements;

    /// <summary>Rebuilds the list from the town; the upgrade popups call it after a step.</summary>
    public void UpdateWindow() => UpdateItems();

    public void UpdateItems()
    {
        _itemsPool.DestroyAll();
        _activeElements.Clear();
        if (_currentAcademyOfIndustryBuildingProp is null || TargetBuilding is null)
            return;

        foreach (var cost in _currentAcademyOfIndustryBuildingProp.BuildingLevelCosts)
        {
            var item = _itemsPool.Get(_layoutContainer);
            item.FillWith(cost, TargetBuilding);
            _activeElements.Add(item);
        }
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        TargetBuilding = RequireContent<AcademyOfIndustryContent>().BuildingBase;
        _activeElements.Clear();
        InitItemsPool();
        UpdateItems();
    }

    protected override void OnTargetBuildingSet(bool isNewbuilding)
    {
        if (isNewbuilding)
            _currentAcademyOfIndustryBuildingProp = TargetBuilding?.Prop as AcademyOfIndustryBuildingProp;
    }

    private void InitItemsPool()
    {
        if (_poolInited)
            return;

        _itemsPool = new(Templates.Get(UIAcademyOfIndusrtyItemElement.TemplateId).Require<UIAcademyOfIndusrtyItemElement>(),
            _layoutContainer, ItemsInAdvance);
        _poolInited = true;
    }
}
