namespace Hollowmere.Client.World.Buildings;

// TODO: only what start-up calls is here.
internal sealed class BuildingsLevelController : SceneSingleton<BuildingsLevelController>
{
    public void SetCity(UserProfile userProfile, BuildingsManager buildingsManager)
    {
        // TODO: not built yet.
    }
}
