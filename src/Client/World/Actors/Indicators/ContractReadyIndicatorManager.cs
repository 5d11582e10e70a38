namespace Hollowmere.Client.World.Actors.Indicators;

/// <summary>Floats a tablet over each factory and animal farm that tells what it has ready. Every change rebuilds them all.</summary>
internal sealed class ContractReadyIndicatorManager : Component
{
    private const string CityState = "PlayerCity";
    private const string MapState = "GlobalMapState";
    private const float DelayAfterMap = 0.1f;

    private static readonly string[] FieldWindows = ["HarvestWindow", "PlanterWindow", "DiveWindow", "DiveWorkingWindow"];

    private ObjectPool<ContractIndicatorTablet> _indicatorPool = null!;
    private ObjectPool<AnimalContractIndicatorTablet> _animalIndicatorPool = null!;
    private GameMessenger? _messenger;

    public static List<ContractIndicatorTabletItemData> GetFactoryData(FactoryBuilding factory)
    {
        List<ContractIndicatorTabletItemData> lines = [];
        if (factory.Production.Box is WorkingProductionBox box)
            lines.Add(new(LoadFactorySprite(factory.Prop.Id, box.ContractProp.Id), box));
        foreach (var contract in factory.Production.CompletedContracts)
            lines.Add(new(LoadFactorySprite(factory.Prop.Id, contract.Id)));
        return lines;
    }

    /// <summary>One line at most, however many of the animals are ready: the product of the first that is. A contract that gives no goods is a fault.</summary>
    public static List<ContractIndicatorTabletItemData> GetAnimalDiveData(DiveBuilding dive)
    {
        for (var i = 0; i < dive.Production.BoxesCount; i++)
        {
            if (dive.Production[i] is CompletedProductionBox box)
                return [new(LoadDiveSprite(box.ContractProp.Rewards.FindOne<MaterialReward>()!.Product.Id))];
        }

        return [];
    }

    /// <summary>A contract that its factory has no picture for is a fault.</summary>
    public static Sprite? LoadFactorySprite(int buildingId, int contractId) =>
        GameRoot.Instance.Data.Get<ContractDataManager>().ContractAssets[buildingId][contractId].Sprite;

    /// <summary>None for a product without a picture.</summary>
    public static Sprite? LoadDiveSprite(int productId) =>
        GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets.GetValueOrDefault(productId)?.Sprite;

    public void UpdateInfo()
    {
        // The rules call this in the middle of their work, which a fault in drawing must not cut short.
        try
        {
            ClearTabletsInPool();
            foreach (var building in MainSceneManager.Instance.UserProfile.City.Buildings)
            {
                if (building is FactoryBuilding factory)
                    _indicatorPool.Pop().FillWith(factory, GetFactoryData(factory));
                else if (building is DiveBuilding { Prop.Type: BuildingType.AnimalDive } dive)
                    _animalIndicatorPool.Pop().FillWith(dive, GetAnimalDiveData(dive));
            }
        }
        catch (Exception exception)
        {
            Log.Warning($"The ready marks could not be rebuilt: {exception}");
        }
    }

    public void ClearTabletsInPool()
    {
        _indicatorPool.PushAll();
        _animalIndicatorPool.PushAll();
    }

    protected override void OnStart()
    {
        // Behind the timers and tooltips of the same layer.
        var layer = WorldUIContainer.Instance.Node.AddChild(Kit.Layer("Ready marks"));
        layer.SetAsFirstSibling();
        _indicatorPool = new(Templates.Get<ContractIndicatorTablet>(nameof(ContractIndicatorTablet)), parent: layer);
        _animalIndicatorPool = new(Templates.Get<AnimalContractIndicatorTablet>(nameof(AnimalContractIndicatorTablet)), parent: layer);

        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.BuildingProductionBoxStateChanged += OnBuildingBoxChanged;
        _messenger.FactoryProductionBoxStateChanged += OnFactoryBoxChanged;
        WindowsManager.Instance.WindowHided.Add(OnWindowHided);
        WindowsManager.Instance.WindowHided.Add(OnGlobalMapHided);
        WorldUIContainer.Instance.Showing.Add(UpdateInfo);
        GameRoot.Instance.SyncFinished.Add(UpdateInfo);
        UpdateInfo();
    }

    protected override void OnDestroy()
    {
        _messenger?.BuildingProductionBoxStateChanged -= OnBuildingBoxChanged;
        _messenger?.FactoryProductionBoxStateChanged -= OnFactoryBoxChanged;
    }

    private void OnBuildingBoxChanged(City city, BuildingProductionBoxArgs args)
    {
        if (args.Building.Prop.Type != BuildingType.Dive)
            UpdateInfo();
    }

    private void OnFactoryBoxChanged(City city, FactoryProductionBoxArgs args) => UpdateInfo();

    private void OnWindowHided(Window sender)
    {
        var mayHaveChanged = sender.QueueLevel == QueueLevel.SimplyWindows && !FieldWindows.Contains(sender.Node.Name);
        if (mayHaveChanged && WindowsManager.Instance.GetWindowById(CityState)?.WindowState == WindowState.Opened)
            UpdateInfo();
    }

    private void OnGlobalMapHided(Window sender)
    {
        if (sender.Node.Name != MapState)
            return;

        WindowsManager.Instance.WindowHided.Remove(OnGlobalMapHided);
        CallLater(DelayAfterMap, UpdateInfo);
    }
}
