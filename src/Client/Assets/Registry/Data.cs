namespace Hollowmere.Client.Assets.Registry;

/// <summary>Joins the configuration's prototypes to their art. First every manager builds its model, then its view.</summary>
internal sealed class Data
{
    private readonly Dictionary<Type, IDataManager> _managers;

    public Data()
    {
        IDataManager[] managers =
        [
            new SettingsDataManager(this),
            new ProductDataManager(this),
            new AchievementsDataManager(this),
            new ToolDataManager(this),
            new ExpansionDataManager(this),
            new BuildingsDataManager(this),
            new ContractDataManager(this),
        ];
        _managers = managers.ToDictionary(manager => manager.GetType());
    }

    public int ManagersCount => _managers.Count;

    public int ModelReadyManagersCount => _managers.Values.Count(manager => manager.IsModelReady);

    public int ViewReadyManagersCount => _managers.Values.Count(manager => manager.IsViewReady);

    public bool IsDataReady => ModelReadyManagersCount == ManagersCount;

    public bool IsViewReady => ViewReadyManagersCount == ManagersCount;

    /// <summary>Why a manager will never be ready; null while all is well.</summary>
    public string? Error => _managers.Values.Select(manager => manager.Error).FirstOrDefault(error => error is not null);

    /// <summary>Null only for a type that is none of the seven.</summary>
    public T Get<T>() where T : class, IDataManager => (_managers.GetValueOrDefault(typeof(T)) as T)!;

    public void InitializeModel()
    {
        foreach (var manager in _managers.Values.Where(manager => !manager.IsModelReady))
            manager.InitModel();
    }

    public void InitializeView()
    {
        foreach (var manager in _managers.Values.Where(manager => !manager.IsViewReady))
            manager.InitView();
    }
}
