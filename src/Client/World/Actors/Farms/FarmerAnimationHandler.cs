namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>A farmer who goes from point to point, and at each plants, waters, works or rests as the dice fall.</summary>
internal sealed class FarmerAnimationHandler : Component
{
    private const string WalkTag = "Farmer_walk";
    private const string PlantsTag = "Farmer_plants";
    private const string WorkTag = "Farmer_work";
    private const string Figure = "figure";

    /// <summary>Each is a trigger, and the state and clip that it leads to.</summary>
    private static readonly (string Name, string Flipbook, string Tag)[] States =
    [
        ("walk_left_down", "Walk", WalkTag), ("walk_right_down", "Walk", WalkTag),
        ("walk_left_up", "WalkBack", WalkTag), ("walk_right_up", "WalkBack", WalkTag),
        ("Plants", "Lift", PlantsTag),
        ("SharpensRake", "Rake", WorkTag), ("WipesSweat", "Rest", WorkTag), ("Irrigate", "Water", WorkTag), ("Work", "Rake", WorkTag),
    ];

    [Wired] private Node[] _positions;
    [Wired] private StateMachine _animController;

    private int _oldIndex;
    private bool _finishedWalking;

    /// <summary>The seconds of one walk, however long it is.</summary>
    public float AnimationSpeed { get; set; } = 3;

    private Vector3 NextPoint => _positions[(_oldIndex + 1) % _positions.Length].Position;

    /// <param name="positions">At least two, visited in turn.</param>
    public static FarmerAnimationHandler Create(params Node[] positions)
    {
        var rig = new RigBuilder().Bone(Figure, "Workers/Farmhand/Walk1");
        var machine = new StateMachine();
        foreach (var (name, flipbook, tag) in States)
        {
            rig.Loop(name, 0.9f, clip => clip.Frames(Figure, BuildingFigures.FramesOf($"Farmhand/{flipbook}"))
                .ScaleX(Figure, name.Contains("right") ? -1 : 1)
                .EventAtEnd(nameof(OnAnimationEnd)));
            machine.State(name, tag: tag).OnTrigger(name, to: name);
        }

        var farmer = new FarmerAnimationHandler { _positions = positions, _animController = machine };
        return BuildingFigures.Create("Farmer", rig.Build()).Node.With(machine).Add(farmer);
    }

    public static bool RandomBoolean() => Dice.Range(0f, 1f) > 0.5f;

    public void StartAnimation()
    {
        StandOnRandomPoint();
        Node.Require<Renderer>().Enabled = _animController.Enabled = _animController.Player.Enabled = true;
        Walk();
    }

    public void StopAnimation()
    {
        Node.KillTweens();
        Node.Require<Renderer>().Enabled = _animController.Enabled = _animController.Player.Enabled = false;
    }

    /// <summary>Called by an event at the end of each clip.</summary>
    public void OnAnimationEnd()
    {
        if (_finishedWalking)
            ChooseNextAction();
        else
            FaceNextPoint();
    }

    protected override void OnCreate() => StandOnRandomPoint();

    private void StandOnRandomPoint()
    {
        _oldIndex = Dice.Range(0, _positions.Length);
        Node.Position = _positions[_oldIndex].Position;
    }

    private void FaceNextPoint()
    {
        var way = NextPoint - _positions[_oldIndex].Position;
        _animController.SetTrigger($"walk_{(way.X >= 0 ? "right" : "left")}_{(way.Y >= 0 ? "up" : "down")}");
    }

    private void Walk()
    {
        FaceNextPoint();
        _finishedWalking = false;

        // Within the yard, so that it keeps the yard's depth however the building is ordered or moved on the way: it is
        // drawn with its building, behind what stands before it.
        var target = Node.Parent?.ToLocal(NextPoint) ?? NextPoint;
        Node.MoveLocalTo(target, AnimationSpeed).Eased(Ease.Linear).OnComplete(() =>
        {
            _finishedWalking = true;
            ChooseNextAction();
        });
    }

    private void ChooseNextAction()
    {
        switch (_animController.CurrentTag)
        {
            case WalkTag:
                _animController.SetTrigger(!RandomBoolean() ? "Plants" : RandomBoolean() ? "SharpensRake" : "WipesSweat");
                break;
            case PlantsTag:
                _animController.SetTrigger(RandomBoolean() ? "Irrigate" : "Work");
                break;
            case WorkTag:
                _oldIndex = (_oldIndex + 1) % _positions.Length;
                Walk();
                break;
        }
    }
}
