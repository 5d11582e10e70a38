/*
 * Keeps the agents in step with the city on show. Start-up, a new profile and a change of city all
 * lead to ShowCity, which hands the old agents back to the factory and spawns a fresh set. Edit
 * windows hide both parent nodes, and closing one sends agents that have lost their road through
 * RescueStranded. Whoever leaves the city passes through Retire, which drops the goal and has
 * AIUtils forget the car.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>Fills the shown city's roads with citizens and cars. They only read the city, and never change it.</summary>
internal sealed partial class AICitizensManager : SceneSingleton<AICitizensManager>
{
    public const string MOVIE_CAR_KEY = "movieCar";

    private const int SearchReach = 30;

    private readonly CitizensFactory _factory = new();
    private Node _carsParent = null!;
    private Node _citizensParent = null!;

    /// <summary>The car that carries the button for videos; the last one spawned.</summary>
    public static Node? MovieCar
    {
        get => GameLoop.Service<MovieCarState>().Car.OrNull();
        set => GameLoop.Service<MovieCarState>().Car = value;
    }

    public static Action<Node>? MovieCarReady
    {
        get => GameLoop.Service<MovieCarState>().Ready;
        set => GameLoop.Service<MovieCarState>().Ready = value;
    }

    public UserProfile CurrentCityProfile { get; set; } = null!;

    /// <summary>In the order in which they were spawned.</summary>
    public List<AIAgent> Agents { get; } = [];

    public void ClearEntities()
    {
        foreach (var agent in Agents)
        {
            Retire(agent);
            // The key must equal the one that SpawnAiObjects asks with, so an agent's Id may not
            // change between the two.
            _factory.PushAiAgent(agent, PoolKey(agent, agent.Id));
        }

        Agents.Clear();
    }

    public void SetActiveCitizens(bool state)
    {
        // Switches the citizens' own nodes, while edit mode switches the parents, so neither
        // overwrites the other's setting. Cars are left as they are.
        foreach (var citizen in Agents.OfType<AICitizenAgent>())
            citizen.Node.SetActive(state);
    }

    /// <summary>Hides everyone while the roads can change, and afterwards finds a road for those who have lost theirs.</summary>
    public void OnEditModeChanged(bool isOpened)
    {
        _citizensParent.SetActive(!isOpened);
        _carsParent.SetActive(!isOpened);
        if (isOpened)
            return;

        // Each kind is rescued by itself, so a citizen and a car may be given the same tile. The
        // lists are copies because a rescue can remove from Agents.
        RescueStranded([.. Agents.OfType<AICitizenAgent>()]);
        RescueStranded([.. Agents.OfType<AICarAgent>()]);
    }

    /// <summary>The first free road in the order of columns within reach, which need not be the closest.</summary>
    public Point? FindNearestRoad(Point target, List<Point> excludePoints)
    {
        // The far edge is left out: from (40, 50) the scan runs from (10, 20) to (69, 79).
        for (var x = target.X - SearchReach; x < target.X + SearchReach; x++)
        {
            for (var y = target.Y - SearchReach; y < target.Y + SearchReach; y++)
            {
                if (AIUtils.TileIsRoad(new Point(x, y)) && !excludePoints.Contains(new Point(x, y)))
                    return new Point(x, y);
            }
        }

        return null;
    }

    protected override void OnStart()
    {
        // The parents come first, since ShowOwnCity below may spawn into them at once.
        _carsParent = Node.Spawn("CarsInCity", Node);
        _citizensParent = Node.Spawn("CitizensParent", Node);

        var root = GameRoot.Instance;
        root.GameInitialized.Add(OnGameInitialized);
        root.UserProfileChanged.Add(ShowOwnCity);
        WindowsManager.Instance.WindowShown.Add(OnWindowShown);
        WindowsManager.Instance.WindowHided.Add(OnWindowHidden);
        MainSceneManager.Instance.RegisterManager(OnMainSceneInitialized);
        // If the game was initialized before this start, its event may have passed already, so the
        // city is shown here.
        if (root.IsInitialized)
            ShowOwnCity();
    }

    protected override void OnDestroy()
    {
        Agents.ForEach(Retire);
        base.OnDestroy();
    }

    /// <summary>
    /// The type is part of the key because a citizen and a car may share an id: 10 gives
    /// AICitizenAgent10 and AICarAgent10.
    /// </summary>
    private static string PoolKey(AIAgent agent, int id) => $"{agent.GetType().Name}{id}";

    private static bool IsEditing(Window window) => window is EditModeWindow or TileBuilderWindow;

    private static void Retire(AIAgent agent)
    {
        agent.CurrentGoal = null;
        if (agent is AICarAgent)
            AIUtils.ForgetCar(agent.Id);
    }

    private void OnMainSceneInitialized()
    {
        var events = EventMessenger.Instance;
        events.GlobalMapOpened.Add(() => SetActiveCitizens(false));
        events.GlobalMapClosed.Add(() => SetActiveCitizens(true));
        events.CityChanged.Add(city => ShowCity(city.Profile));
    }

    private void OnGameInitialized(GameRoot root, GameInitializeEventArgs args) => ShowOwnCity();

    private void ShowOwnCity() => ShowCity(GameRoot.Instance.UserProfile);

    private void ShowCity(UserProfile profile)
    {
        // Spawning looks up completed buildings in this profile, so it is set first. Clearing
        // precedes spawning, or the old agents would stay in the list beside the new.
        CurrentCityProfile = profile;
        ClearEntities();
        SpawnEntities();
    }

    private void OnWindowShown(Window window)
    {
        if (IsEditing(window))
            OnEditModeChanged(isOpened: true);
    }

    private void OnWindowHidden(Window window)
    {
        if (IsEditing(window))
            OnEditModeChanged(isOpened: false);
    }

    private void RescueStranded(List<AIAgent> agents)
    {
        // Starts with the roads on every route of this kind, and grows with each rescue, so that
        // no two rescued agents get the same tile.
        var taken = agents.SelectMany(static agent => agent.Route).Where(AIUtils.TileIsRoad).ToList();
        foreach (var agent in agents.Where(static agent => !agent.Route.All(AIUtils.TileIsRoad)))
        {
            if (FindNearestRoad(agent.StrandedTile, taken) is { } road)
            {
                taken.Add(road);
                // A wave is done with, ended or not: the figure won't play it again for a new goal, which would wait for ever.
                if (agent.CurrentGoal is AIGoalDoSomething waving)
                    waving.CompleteGoal();
                else
                    agent.CurrentGoal?.FailGoal();
                // Must come before the new goal, whose constructor reports the car's new tiles to
                // AIUtils under the same id.
                if (agent is AICarAgent)
                    AIUtils.ForgetCar(agent.Id);
                // Must follow CompleteGoal, whose callback sets the start tile to the old one, and
                // precede SelectNextGoal, which reads it.
                agent.SetData(road, agent.Id);
                agent.ChangeGoal(agent.SelectNextGoal(agent.CurrentGoal));
                continue;
            }

            Retire(agent);
            Agents.Remove(agent);
            agent.Node.Destroy();
        }
    }

    /// <summary>
    /// Held by the game loop's services, so the static properties need no manager instance.
    /// </summary>
    private sealed class MovieCarState : EngineService
    {
        public Node? Car { get; set; }

        public Action<Node>? Ready { get; set; }
    }
}
