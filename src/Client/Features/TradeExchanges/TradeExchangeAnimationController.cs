namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>
/// The trade exchange in the town: a driver who drinks coffee while the truck is loaded and walks to it when it leaves, the
/// truck driving off, a clerk who checks the time now and then, and for each full hold a lamp and its crates on the dock.
/// </summary>
internal sealed partial class TradeExchangeAnimationController : Component
{
    public const string Out = "out";
    public const string Coffee = "coffe";
    public const string TruckDrivesOut = "truck_drives_out";
    public const string LooksAtTheClock = "looks_at_the_clock";

    private const int HoldCount = 3;
    private const float LeavingAt = 4.5f;

    private GameMessenger? _messenger;

    [Wired] public BuildingController Build { get; set; }

    [Wired] public ClipPlayer Worker { get; set; }

    [Wired] public ClipPlayer Driver { get; set; }

    [Wired] public ClipPlayer Bus { get; set; }

    [Wired] public Node CarLoading { get; set; }

    public Node[] Lights { get; set; } = [];

    public Node[] Doors { get; set; } = [];

    private static PlaneBase Plane => GameRoot.Instance.UserProfile.City.Plane;

    private RigRenderer BusDrawing => Bus.Node.Require<RigRenderer>();

    // Each time the figures are switched on they wait for the view's next building. They are also put right at once: a
    // building being finished keeps them switched off, and they come on only after the news that it is done has gone by.
    protected override void OnEnable()
    {
        Build.InitializeCompleted.Add(OnInitializeCompleted);
        Init();
    }

    protected override void OnStart()
    {
        Driver.Completed.Add(entry =>
        {
            if (entry.Name == Out)
                Driver.Node.SetActive(false);
        });
        Bus.Completed.Add(entry =>
        {
            if (entry.Name == TruckDrivesOut)
                Bus.Node.SetActive(false);
        });
        Worker.Completed.Add(entry => StartCoroutine(ReplayWorker(entry.Name)));
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.BuildingStateChanged += OnBuildingStateChanged;
        _messenger.PlaneStateChanged += OnPlaneStateChanged;
        EventMessenger.Instance.PlaneLoadedCargo.Add(OnPlaneLoadedCargo);
    }

    protected override void OnDestroy()
    {
        Build.InitializeCompleted.Remove(OnInitializeCompleted);
        _messenger?.BuildingStateChanged -= OnBuildingStateChanged;
        _messenger?.PlaneStateChanged -= OnPlaneStateChanged;
        _messenger = null;
    }

    // The driver stands in front of the yard's other figures until the last steps of his walk, and from then on among them.
    protected override void OnUpdate()
    {
        if (!Driver.Node.Active)
            return;

        var isLeaving = Driver.Current is { Name: Out, Time: >= LeavingAt };
        Driver.Node.LocalPosition = Driver.Node.LocalPosition with { Z = isLeaving ? BackDepth : FrontDepth };
    }

    private void OnInitializeCompleted()
    {
        Build.InitializeCompleted.Remove(OnInitializeCompleted);
        Init();
    }

    // A pooled view may serve another building later, so what is hidden here is shown again as soon as the building and the
    // plane allow.
    private void Init()
    {
        var isOpen = Build.Origin?.State.Type == BuildingStateType.Completed;
        var isInYard = isOpen && Plane.Type != PlaneType.Travelling;
        Worker.Node.SetActive(isOpen);
        foreach (var node in (ReadOnlySpan<Node>)[Driver.Node, Bus.Node, CarLoading])
            node.SetActive(isInYard);

        BusDrawing.Enabled = false;
        CheckCargosState();
    }

    private void CheckCargosState()
    {
        if (Plane is not LoadingPlane plane)
            return;

        for (var hold = 0; hold < HoldCount; hold++)
        {
            var loaded = GameRoot.Instance.API.Utils.IsPlaneCargoHoldLoaded(plane.Cargos[hold]);
            Lights[hold].SetActive(loaded);
            Doors[hold].SetActive(loaded);
        }
    }

    private void OnPlaneStateChanged(City city, ValueChangedArgs<PlaneBase> change)
    {
        try
        {
            switch (change.New.Type)
            {
                case PlaneType.Travelling:
                    Driver.Play(Out, loop: false);
                    BusDrawing.Enabled = true;
                    Bus.Play(TruckDrivesOut, loop: false).Speed = 1;
                    CarLoading.SetActive(false);
                    break;
                case PlaneType.Loading:
                    WaitForLoad();
                    break;
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning(error.ToString());
        }
    }

    private void WaitForLoad()
    {
        Driver.Node.SetActive(true);
        Bus.Node.SetActive(true);
        BusDrawing.Enabled = false;
        Bus.Play(TruckDrivesOut, loop: false).Speed = 0;
        Driver.Play(Coffee, loop: true);
        CarLoading.SetActive(true);
        CheckCargosState();
    }

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        try
        {
            if (args.Building == Build.Origin && args.NewState.Type == BuildingStateType.Completed)
                Init();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning(error.ToString());
        }
    }

    private void OnPlaneLoadedCargo(PlaneLoadedCargo loaded) => CheckCargosState();

    private IEnumerator ReplayWorker(string finished)
    {
        yield return Wait.Seconds(Dice.Range(4f, 10f));
        if (finished == LooksAtTheClock)
            Worker.Play(Out, loop: false);
        else if (finished == Out)
            Worker.Play(LooksAtTheClock, loop: false);
    }
}
