namespace Hollowmere.Client.Services.Analytics;

// TODO: only what start-up calls is here.
internal sealed class AnalyticsManager
{
    public static LoadReason LastLoadingReason { get; set; }

    public static int LastServerError { get; set; }

    public void Init()
    {
        // TODO: not built yet.
    }

    public void Update()
    {
        // TODO: not built yet.
    }

    public void SaveData()
    {
        // TODO: not built yet.
    }

    public void TrackUserId(string id)
    {
        // TODO: not built yet.
    }

    public void TrackTutorial(int stepId)
    {
        // TODO: not built yet.
    }

    public void TrackSystem(SystemAnalyticsStepType step, long bundleSize = 0)
    {
        // TODO: not built yet.
    }

    public void TrackHarvest()
    {
        // TODO: not built yet.
    }

    public void TrackCurrencySpent(CurrencyType reward, int amount, CurrencySpentCategory category, string? itemId, int rewardAmount)
    {
        // TODO: not built yet.
    }

    public Dictionary<string, int> GetMaterialsInStorageForRequirements(IEnumerable<RequirementBase> requirements) => [];

    public void TrackCurrencySpentForMaterials(
        Dictionary<string, int> before, Dictionary<string, int> after, CurrencySpentCategory category, string triggerId)
    {
        // TODO: not built yet.
    }

    public void TrackCurrencySpent(
        CurrencyType reward, int amount, string? category, List<MaterialRequirement> materials, string? triggerId, Dictionary<string, int> before)
    {
        // TODO: not built yet.
    }
}
