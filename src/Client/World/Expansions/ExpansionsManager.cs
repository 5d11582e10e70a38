namespace Hollowmere.Client.World.Expansions;

// TODO: taps, markers and actions.
internal sealed class ExpansionsManager : SceneSingleton<ExpansionsManager>
{
    public ExpansionsController? Controller { get; private set; }

    public City City => GameRoot.Instance.UserProfile.City;

    public AsyncOperation? InitializeAsync(ExpansionsController controller) => (Controller = controller).SetExpansionsAsync(City.Expansions, false);
}
