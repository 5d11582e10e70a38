namespace Hollowmere.Client.World.Builders;

/// <summary>
/// Carries a building's view over the map as a blinking ghost and judges each place that it is put on. It changes no state: its
/// window asks the rules when the player accepts. Set <see cref="BuildingProp"/> first, then the target.
/// </summary>
internal sealed partial class BuildingBuilder : Builder<BuildingController>
{
    private const string MoveSound = "build_set_move";

    /// <summary>The lift of the ghost, in cells along both axes.</summary>
    private const float FlyingHeight = 0.1f;

    private readonly HashSet<FencesBuildingController> _linkedFences = [];
    private float _moveSoundEnds;

    public BuildingBaseProp? BuildingProp { get; set; }

    /// <summary>Where the ghost was last put while it is a fence.</summary>
    public Point CurrentPosFence { get; private set; }

    /// <summary>A JSON array of the cells on which no building may have its anchor.</summary>
    public string LockPoint { get; set; } = "[]";

    public IReadOnlyList<Point> AdditionalLockedPoints => field ??= System.Text.Json.JsonSerializer.Deserialize<Point[]>(LockPoint) ?? [];

    public bool IsInverted
    {
        get => Target?.IsInverted ?? false;
        set
        {
            if (Target is null)
                Log.Error("Target is null");
            else
                SetBuilding(Point, value);
        }
    }

    public void SetPoint(Point point) => SetBuilding(point, IsInverted);

    public void SetBuilding(Point point, bool isInverted)
    {
        if (Target is not { } view || BuildingProp is not { } prop)
            return;

        PlayMoveSound();
        Point = point;
        view.IsInverted = isInverted;
        view.Node.Position = point.Get3DPosition(new Vector2(FlyingHeight)).XY().WithZ(view.Node.Position.Z);

        // The cells of the building that this one replaces, or of itself, count as free. Only the former's stay green.
        var replaced = Utils.CityFindBuildingByGroup(prop.GroupId) is { } sameGroup ? RectUtils.GetRect(sameGroup) : null;
        var ignored = replaced ?? (view.Origin is { } origin ? RectUtils.GetRect(origin) : null);
        Error = Utils.CanPlaceBuilding(prop, point, isInverted, ignored);

        var footprint = FootprintAt(point);
        PlacePlatforms(prop, footprint, replaced);
        PlaceArrows(footprint);
        view.HideAnimations();
        if (view is FencesBuildingController fence)
            JoinFences(fence);
    }

    /// <param name="refreshBuilding">Puts the view of a standing building back where that stands.</param>
    public void Clear(bool refreshBuilding)
    {
        base.Clear();
        _alreadyBusyPoints.Clear();
        HideEffects();
        if (Target.OrNull() is { } view)
        {
            view.IsCarried = false;
            if (refreshBuilding)
            {
                view.OnUpdate();
                view.OnMove();
            }
        }

        (Target, BuildingProp) = (null, null);
        ReleaseFences();
    }

    protected override void OnMapClicked(BuildingController target, MapClickEventArgs args) => SetPoint(args.Point);

    protected override void OnSetTarget(BuildingController target, BuildingController? prevTarget)
    {
        base.OnSetTarget(target, prevTarget);
        if (BuildingProp is null)
        {
            Log.Error("Building Prop is null. First set BuildingProp!");
            return;
        }

        target.Node.KillTweens();
        target.IsCarried = true;
        ShowEffects(target, BuildingProp);
        SetPoint(target.Origin?.Point ?? target.Node.Position.GetPoint());
    }

    private Rect FootprintAt(Point point) => RectUtils.GetRect(BuildingProp!, point, IsInverted);

    /// <summary>A fast drag doesn't pile the sound up.</summary>
    private void PlayMoveSound()
    {
        if (Time.Unscaled < _moveSoundEnds || !AudioManager.HasInstance)
            return;

        var clip = AudioManager.Instance.GetUiSound(MoveSound);
        AudioManager.Instance.PlayUISound(clip);
        _moveSoundEnds = Time.Unscaled + (clip?.Length ?? 0);
    }

    /// <summary>Joins the ghost, and the fences of its kind around the cell that it left and the one that it is on.</summary>
    private void JoinFences(FencesBuildingController ghost)
    {
        // The first cell that the fence is put on has no cell that it left.
        var left = CurrentPosFence == default ? Point : CurrentPosFence;
        CurrentPosFence = Point;
        Link(ghost);
        foreach (var cell in GetNeighbors(left).Union(GetNeighbors(Point)))
        {
            var building = Map[cell]?.Building;
            if (building?.Prop == BuildingProp && WorldRoot.Instance.Buildings.FindBuilding(building) is FencesBuildingController fence)
                Link(fence);
        }
    }

    private void Link(FencesBuildingController fence)
    {
        _linkedFences.Add(fence);
        fence.Builder = this;
        fence.DoUpdateFence();
    }

    private void ReleaseFences()
    {
        foreach (var fence in _linkedFences.Where(static fence => fence.IsAlive()))
        {
            fence.Builder = null;
            fence.DoUpdateFence();
        }

        _linkedFences.Clear();
    }
}
