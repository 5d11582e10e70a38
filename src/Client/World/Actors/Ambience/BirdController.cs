namespace Hollowmere.Client.World.Actors.Ambience;

/// <summary>Sends a flock of ducks and a gull across the sky, each on a line of its own.</summary>
internal sealed class BirdController : Component
{
    private const string Ducks = "Birds/Ducks";
    private const string Gull = "Birds/Gull";
    private const string Gulls = "Birds/Gulls";

    private static readonly string[] DuckTemplates = [Ducks];
    private static readonly string[] GullTemplates = [Gull, Gulls];

    /// <summary>They begin and end out of sight, and pass over the town.</summary>
    private static readonly Directions[] Dir =
    [
        new("West", new(36, 62, 0), new(-105, 48, 0), new(1, 1), Rotation: 3),
        new("East", new(-105, 62, 0), new(36, 50, 0), new(-1, 1), Rotation: -3),
        new("South-west", new(30, 102, 0), new(-75, 24, 0), new(1, 1), Rotation: 15),
        new("North-east", new(-95, 24, 0), new(36, 84, 0), new(-1, 1), Rotation: 12),
    ];

    private readonly List<string> _usedDir = [];

    /// <summary>A line that is not in use, and now is.</summary>
    public Directions UniqueRandom()
    {
        var line = Dice.Pick(Array.FindAll(Dir, free => !_usedDir.Contains(free.Name)));
        _usedDir.Add(line.Name);
        return line;
    }

    /// <summary>The bird's line stays reserved while it rests.</summary>
    public void DoRestart(Bird bird, string name) => GameRoot.Instance.InvokeDelay(
        () =>
        {
            _usedDir.Remove(name);
            bird.OrNull()?.Set(UniqueRandom());
        },
        Dice.Range(15, 60));

    protected override void OnStart()
    {
        foreach (var templates in new[] { DuckTemplates, GullTemplates })
            Templates.Get<Bird>(Dice.Pick(templates)).Clone(Node).Set(UniqueRandom());
    }

    [Template(Ducks), Template(Gull), Template(Gulls)]
    private static Node Flock(string name)
    {
        var flock = new Node(name).With(new Bird());
        for (var i = 0; i < name switch { Ducks => 5, Gulls => 2, _ => 1 }; i++)
        {
            var bird = flock.AddChild(name == Ducks ? Frames.Looping("Birds/Duck", 8, 13) : Frames.Looping("Birds/Gull", 8, 9));
            var rank = (i + 1) / 2;
            bird.LocalPosition = new Vector3(0.9f * rank, (i % 2 == 0 ? 0.45f : -0.45f) * rank, 0);
            bird.Require<RigRenderer>().SortingLayer = WorldLayers.Over;
        }

        return flock;
    }

    /// <param name="LocalScale">The art flies to the left; a negative x turns it.</param>
    internal sealed record Directions(string Name, Vector3 StartPos, Vector3 EndPos, Vector2 LocalScale, float Rotation);
}

internal sealed class Bird : Component
{
    public void Set(BirdController.Directions dir)
    {
        Node.Position = dir.StartPos;
        Node.LocalScale = dir.LocalScale;
        Node.Rotation = dir.Rotation;
        Node.MoveLocalTo(dir.EndPos, Dice.Range(150f, 250f))
            .Eased(Ease.Linear)
            .Delayed(Dice.Range(0, 60))
            .OnComplete(() => Node.Parent?.Get<BirdController>()?.DoRestart(this, dir.Name));
    }

    protected override void OnStart()
    {
        foreach (var figure in Node.GetAllInChildren<ClipPlayer>())
            figure.Current?.Progress = Dice.Range(0, 100) / 100f;
    }
}
