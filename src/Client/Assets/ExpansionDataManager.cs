namespace Hollowmere.Client.Assets;

// TODO: only what the landscape calls is here.
internal sealed class ExpansionDataManager
{
    public Dictionary<int, ExpansionAsset> ExpansionAssets { get; } = Enumerable.Range(1, 10).ToDictionary(id => id, _ => new ExpansionAsset());
}
