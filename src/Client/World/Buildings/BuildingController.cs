namespace Hollowmere.Client.World.Buildings;

// TODO: only what others call is here.
internal class BuildingController : Component
{
    public BuildingBase? Origin { get; set; }

    public void ApplyViewReferences(BuildingAsset asset)
    {
        // TODO: not built yet.
    }
}
