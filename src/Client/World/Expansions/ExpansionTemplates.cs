/*
 * Builds the nodes that stand for a plot of land in each phase of its clearing. Describe ties a
 * plot's data to four prefabs: its own idle ground, a sign, a plot with workers on it, and the
 * cleared ground. The workers share one builder method, which takes a rig, a place in cells and a
 * drawing order.
 */
namespace Hollowmere.Client.World.Expansions;

/// <summary>How the plots of land look.</summary>
internal static class ExpansionTemplates
{
    public static ExpansionAsset Describe(ExpansionObjectProp prop) => new()
    {
        Id = prop.Id,
        Name = prop.Name,
        CleaningAvailableOffset = new Vector3(0, 0.72f, -0.1f),
        IdlePrefab = Plot(prop.AssetLink.Path),
        CleaningAvailablePrefab = Templates.Get("Expansions/Sign"),
        CleaningPrefab = Templates.Get("Expansions/Cleaning"),
        CleaningEndedPrefab = Templates.Get("Expansions/Cleared"),
    };

    /// <summary>
    /// Serves three uses: the cleared ground by its template name, the idle plot by the asset path,
    /// and the base of the cleaning scene. The name also picks the sprite, so it must be one that
    /// Sprites knows.
    /// </summary>
    [Template("Expansions/Cleared")]
    private static Node Plot(string name) => new Node(name).With(
        new SpriteRenderer { Sprite = Sprites.Get(name) },
        new IsoBox { Size = new Vector3(ExpansionObject.Size, ExpansionObject.Size, 1) });

    [Template("Expansions/Sign")]
    private static Node Sign(string name) =>
        new Node(name) { LocalScale = new(0.8f) }.With(new SpriteRenderer { Sprite = Sprites.Get(name) });

    [Template("Expansions/Cleaning")]
    private static Node Cleaning(string name)
    {
        // The ground is drawn from a sprite under the template's own name, and the workers become
        // its children, so they move and vanish with it.
        var plot = Plot(name);
        plot.AddChild(Worker<ExpansionTractorController>(TractorRig(), new Vector2(2f, 0.66f), nearness: 1));
        plot.AddChild(Worker<ExpansionKirkaBuilderController>(PickaxeRig(), new Vector2(1.42f, 1.02f), nearness: 2));
        plot.AddChild(Worker<ExpansionSawBuilderController>(SawRig(), new Vector2(0.82f, 1.1f), nearness: 3));
        return plot;
    }

    /// <param name="place">In cells from the plot's bottom corner.</param>
    private static Node Worker<T>(RigBuilder rig, Vector2 place, int nearness) where T : SkeletonCharacterBase, new()
    {
        // The main camera looks from a negative Z, so a lower Z is nearer to it: the tractor at
        // -0.02 lies behind the pickaxe at -0.04, and the saw at -0.06 is in front.
        var node = new Node(typeof(T).Name) { LocalPosition = IsoBox.CellToWorld(place).WithZ(-0.02f * nearness) };
        return node.With(new RigRenderer(), new T { SkeletonAnimationFront = node.Add(new ClipPlayer { Rig = rig.Build() }) });
    }

    /// <summary>
    /// The clips join without a jump: the start ends on frame 1, where the cycle begins and ends,
    /// and the end clip leaves from frame 1 again. The repeated 6 holds that pose for three steps.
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
    /// Each Y key is half its X key (-11 to -22, -13 to -26), so the body drives along one straight
    /// slanted line, and the closing zeros bring it back to where the clip begins.
    /// </summary>
    private static RigBuilder TractorRig() => new RigBuilder()
        .Bone("body", "LandWorkers/Tractor")
        .Clip("work", 5, clip => clip
            .MoveX("body", 0, -22, -26, 0)
            .MoveY("body", 0, -11, -13, 0)
            .Wave("body", ClipChannel.ScaleY, 0.015f, cycles: 25));
}
