using FenceSide = Hollowmere.Client.World.Buildings.Fences.FenceUpgradeData.FenceSide;

namespace Hollowmere.Client.World.Buildings.Fences;

/// <summary>One of the pictures of a fence.</summary>
internal sealed class FenceUpgradeData
{
    /// <summary>A fence draws only the runs to its neighbours at Y + 1 (left) and X + 1 (right). The other two are theirs.</summary>
    public enum FenceSide
    {
        Left,
        Right,
        Both,
        Solo,
    }

    public FenceSide FencePartSide { get; init; }

    public required Node FencePartObject { get; set; }
}

/// <summary>The view of a fence, which joins up with the fences of its kind beside it, and with a ghost that is being carried.</summary>
internal sealed class FencesBuildingController : BuildingController
{
    [Wired] private List<FenceUpgradeData> _fenceData = [];
    private UserProfile? _visitedProfile;
    private GameMessenger? _events;

    /// <summary>The builder whose ghost this fence must take into account.</summary>
    public BuildingBuilder? Builder { get; set; }

    /// <summary>Whose map the fence joins by.</summary>
    public UserProfile CurrentProfile
    {
        get => _visitedProfile ?? GameRoot.Instance.UserProfile;
        set => _visitedProfile = value == GameRoot.Instance.UserProfile ? null : value;
    }

    /// <summary>None before the first joining.</summary>
    public FenceSide? Side { get; private set; }

    public static BuildingController Template(BuildingBaseProp prop)
    {
        var parts = Enum.GetValues<FenceSide>().Select(side => new FenceUpgradeData
        {
            FencePartSide = side,
            FencePartObject = BuildingTemplates.Picture($"{prop.AssetLink.Path}/{side}"),
        });
        return new FencesBuildingController { _fenceData = [.. parts] }.Dress(prop, $"{prop.AssetLink.Path}/{FenceSide.Solo}");
    }

    public void DoUpdateFence()
    {
        if (Origin is { } fence)
            SwitchSide(SideAt(fence.Point, cell => Stands(fence.Prop, cell) || IsGhostAt(cell)));

        if (Builder is { Target: FencesBuildingController ghost, BuildingProp: { } prop })
            ghost.SwitchSide(SideAt(Builder.Point, cell => Stands(prop, cell)));
    }

    public void SwitchSide(FenceSide side)
    {
        Side = side;
        MainRenderer?.Active = false;
        foreach (var part in _fenceData)
            part.FencePartObject.Active = part.FencePartSide == side;
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable() => _visitedProfile = null;

    protected override void OnStart()
    {
        if (!MainSceneManager.HasInstance)
            return;

        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingMoved += OnBuildingMoved;
        GameRoot.Instance.SyncFinished.Add(DoUpdateFence);
        MainSceneManager.Instance.RegisterManager(FollowOwnCity);
    }

    protected override void OnDestroy() => _events?.BuildingMoved -= OnBuildingMoved;

    private static FenceSide SideAt(Point point, Func<Point, bool> joins) =>
        (joins(point with { X = point.X + 1 }), joins(point with { Y = point.Y + 1 })) switch
        {
            (true, true) => FenceSide.Both,
            (true, false) => FenceSide.Right,
            (false, true) => FenceSide.Left,
            _ => FenceSide.Solo,
        };

    /// <summary>Gives the view its own copy of each part.</summary>
    private void Init()
    {
        foreach (var part in _fenceData)
        {
            part.FencePartObject = part.FencePartObject.Clone(RendererRoot);
            part.FencePartObject.Active = false;
        }
    }

    private BuildingBase? BuildingAt(Point cell) => CurrentProfile.City.Map[cell]?.Building;

    /// <summary>The map keeps a fence that is being carried on its old cell until the move is accepted. There it doesn't count.</summary>
    private bool Stands(BuildingBaseProp kind, Point cell) =>
        BuildingAt(cell) is { } other && other.Prop == kind && WorldRoot.Instance.Buildings.FindBuilding(other) is not { IsCarried: true };

    private bool IsGhostAt(Point cell) =>
        Builder is { Target: { } ghost } && ghost != this && Builder.BuildingProp == Origin!.Prop && Builder.Point == cell;

    private void OnBuildingMoved(City city, BuildingPositionChangedArgs args)
    {
        if (args.Building == Origin && _visitedProfile is null)
            DoUpdateFence();
    }

    private void FollowOwnCity() => WindowsManager.Instance.GetWindowById("PlayerCity")?.Showed.Add(OnOwnCityShown);

    private void OnOwnCityShown(Window window, WindowEventArgs args)
    {
        _visitedProfile = null;
        DoUpdateFence();
    }
}
