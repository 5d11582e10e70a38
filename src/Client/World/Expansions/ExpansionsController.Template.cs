/*
 * Builds the art that the controller pools: a look for each kind of locked plot, the work site,
 * the cleared plot and the sign. Create names the templates by string, and each name has to match
 * a Template attribute on one of the builder methods here. Plot draws the ground under every
 * state, and Cleaning puts three animated workers on top of it, each made by Worker from a rig and
 * a controller type.
 */
namespace Hollowmere.Client.World.Expansions;

partial class ExpansionsController
{
    private const string SignTemplate = "Expansions/Sign";
    private const string CleaningTemplate = "Expansions/Cleaning";
    private const string ClearedTemplate = "Expansions/Cleared";

    /// <summary>The looks of locked land, by the id of its prototype.</summary>
    private static readonly (int Id, string Name)[] Looks =
    [
        (1, "OakWood"), (2, "PineWood"), (3, "RockyGround"), (4, "Orchard"), (5, "Thicket"), (6, "AutumnWood"), (10, "FallenMast"),
    ];

    /// <summary>
    /// A look's template name is put together from its entry, so (10, "FallenMast") asks for
    /// "Expansions/FallenMast". A new look needs a matching attribute on Plot as well as its line
    /// in Looks.
    /// </summary>
    public static ExpansionsController Create() => new Node("Expansions").Add(new ExpansionsController
    {
        _listOfPool =
        [
            .. Looks.Select(look => new ExpantionObjectPoolItem { Id = look.Id, Template = $"Expansions/{look.Name}" }),
            new() { Id = CleaningPoolId, Template = CleaningTemplate },
            new() { Id = ClearedPoolId, Template = ClearedTemplate },
        ],
        _availablePlatesList = new() { Template = SignTemplate },
    });

    /// <summary>
    /// The template name doubles as the sprite name. The IsoBox is what lets the controller place
    /// the plot by cell.
    /// </summary>
    [Template("Expansions/OakWood"), Template("Expansions/PineWood"), Template("Expansions/RockyGround"), Template("Expansions/Orchard")]
    [Template("Expansions/Thicket"), Template("Expansions/AutumnWood"), Template("Expansions/FallenMast"), Template(ClearedTemplate)]
    private static Node Plot(string name) => new Node(name).With(
        new SpriteRenderer { Sprite = Sprites.Get(name) },
        new IsoBox { Size = new Vector3(ExpansionObject.Size, ExpansionObject.Size, 1) });

    [Template(CleaningTemplate)]
    private static Node Cleaning()
    {
        var plot = Plot(CleaningTemplate);
        plot.AddChild(Worker<ExpansionTractorController>(TractorRig(), new Vector2(2f, 0.66f), nearness: 1));
        plot.AddChild(Worker<ExpansionKirkaBuilderController>(PickaxeRig(), new Vector2(1.42f, 1.02f), nearness: 2));
        plot.AddChild(Worker<ExpansionSawBuilderController>(SawRig(), new Vector2(0.82f, 1.1f), nearness: 3));
        return plot;
    }

    /// <param name="place">In cells from the plot's bottom corner.</param>
    private static Node Worker<T>(RigBuilder rig, Vector2 place, int nearness) where T : SkeletonCharacterBase, new()
    {
        // Nearness 1, 2 and 3 give a z of -0.02, -0.04 and -0.06, which keeps the workers' depths
        // apart.
        var node = new Node(typeof(T).Name) { LocalPosition = IsoBox.CellToWorld(place).WithZ(-0.02f * nearness) };
        // Arguments are evaluated first, so the clip player is on the node before the renderer and
        // the controller are added.
        return node.With(new RigRenderer(), new T { SkeletonAnimationFront = node.Add(new ClipPlayer { Rig = rig.Build() }) });
    }

    /// <summary>
    /// The clip names must equal the keys of the pickaxe worker's DefaultSequence, odd spelling
    /// included. The swing starts on frames 3, 2, 1 and the cycle opens and closes on frame 1, so
    /// the clips join without a jump.
    /// </summary>
    private static RigBuilder PickaxeRig() => new RigBuilder()
        .Flipbook("start_work", 8, Frames.Pick("LandWorkers/Pickaxe/Swing", 3, 2, 1))
        .Flipbook("work_cikle", 14, Frames.Pick("LandWorkers/Pickaxe/Swing", 1, 1, 2, 3, 4, 5, 6, 6, 6, 4, 2, 1))
        .Flipbook("work_end", 8, Frames.Pick("LandWorkers/Pickaxe/Swing", 1, 2, 3))
        .Flipbook("rest", 5, Frames.Of("LandWorkers/Pickaxe/Rest", 6));

    private static RigBuilder SawRig() => new RigBuilder()
        .Flipbook("eat", 6, Frames.Of("LandWorkers/Saw/Eat", 6, times: 3))
        .Flipbook("start_saws", 6, Frames.Of("LandWorkers/Saw/Cut", 6))
        .Flipbook("saws", 12, Frames.Of("LandWorkers/Saw/Cut", 6))
        .Flipbook("end_saws", 6, Frames.Of("LandWorkers/Saw/Cut", 6));

    /// <summary>
    /// Y moves half as far as X at each key (-22 with -11, -26 with -13), which keeps the tractor
    /// on one slanted line. It ends at 0, where the next run begins.
    /// </summary>
    private static RigBuilder TractorRig() => new RigBuilder()
        .Bone("body", "LandWorkers/Tractor")
        .Clip("work", 5, clip => clip
            .MoveX("body", 0, -22, -26, 0)
            .MoveY("body", 0, -11, -13, 0)
            .Wave("body", ClipChannel.ScaleY, 0.015f, cycles: 25));

    /// <summary>
    /// Has no IsoBox, because SetAvailablePlate places it by an offset from its parent.
    /// </summary>
    [Template(SignTemplate)]
    private static Node Sign() => new Node("Sign") { LocalScale = new(0.8f) }.With(new SpriteRenderer { Sprite = Sprites.Get(SignTemplate) });
}
