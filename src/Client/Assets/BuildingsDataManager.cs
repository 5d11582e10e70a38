namespace Hollowmere.Client.Assets;

// TODO: only what others call is here.
internal sealed class BuildingsDataManager
{
    public Dictionary<int, BuildingAsset> BuildingById { get; } = [];
}
