namespace Hollowmere.Client.World.Buildings;

/// <summary>A template that is laid over a building in one of its states. It is built when first needed.</summary>
internal abstract class BuildingOverlayAssets(Func<Node> build)
{
    public Node Template => field ??= build();

    public bool IsInvert { get; init; }
}

internal sealed class BuildingConstructionAssets(Func<Node> build) : BuildingOverlayAssets(build);

internal sealed class BuildingNeedFinishingAssets(Func<Node> build) : BuildingOverlayAssets(build);

internal sealed class BuildingHideAssets(Func<Node> build) : BuildingOverlayAssets(build);

/// <summary>The scaffolding of a building site. Its stages pile up as the work goes on, until the last one replaces them all.</summary>
internal sealed class BuildingConstructionController() : Component
{
    [Wired] private List<Node> _constructionItemsList = [];
    private int _state;
    private int _timeToEnable;
    private int _constructionTime;
    private BuildingBase? _buildingBase;

    public BuildingConstructionController(IEnumerable<Node> stages) : this() => _constructionItemsList = [.. stages];

    public void SetBuild(BuildingBase? building)
    {
        if (building is null)
            return;

        _buildingBase = building;
        _constructionTime = building.Prop.ConstructionTime;
        _timeToEnable = _constructionTime / _constructionItemsList.Count;
        _state = 0;
        HideStages();
    }

    protected override void OnUpdate()
    {
        if (_buildingBase is null || _state == _constructionItemsList.Count)
            return;

        if (GameRoot.Instance.API.Utils.GetBuildingConstructionTimeLeft(_buildingBase) > _constructionTime)
            return;

        if (_state == _constructionItemsList.Count - 1)
            HideStages();
        _constructionItemsList[_state++].Active = true;
        _constructionTime -= _timeToEnable;
    }

    private void HideStages() => _constructionItemsList.ForEach(static stage => stage.Active = false);
}
