/*
 * Fits out the yard of an animal farm. Populate turns the six named anchors into places, then
 * picks a helper by the building's name; the helper makes the animals, stores their nodes in the
 * view's Animals and returns the animations component. Populate then adds that component and the
 * animals to the yard, so the helper has to run first. Last come the field hands and stray
 * animals, chosen by the type of the component. Hands that need a start signal are wired to a
 * FarmhandsShift, which waits for the building.
 */
using static Hollowmere.Client.World.Actors.Buildings.BuildingFigures;

namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>Gives each animal farm its animals and its hands.</summary>
internal static class FarmTemplates
{
    private const int MostAnimals = 6;

    public static void Populate(AnimalDiveBuildingController view, BuildingBaseProp prop, IReadOnlyDictionary<string, Vector2> anchors)
    {
        // The numbers run from 1 to 6, so places[0] is the anchor "animal1" and places[5] is
        // "animal6". A farm must have all six anchors, as a missing key throws here.
        Vector3[] places = [.. Enumerable.Range(1, MostAnimals).Select(number => Standing(anchors[$"animal{number}"]))];
        var yard = view.AnimationsRoot!;
        // Any name not listed falls to the cows, and so gets the cow farm's hands below as well.
        var animations = prop.Name switch
        {
            "Chicken Coop" => Coop(view, places),
            "Apiary" => Apiary(view, places),
            "Sheep Farm" => Pasture(view, places, new SheepDiveSkeletonController(), "Sheep"),
            _ => Pasture(view, places, new CowDiveSkeletonController(), "Cow"),
        };
        animations.BuildingController = view;
        yard.Add(animations);
        foreach (var (index, animal) in view.Animals.Index())
        {
            // The index counts from zero, so these are the animals at "animal5" and "animal6".
            // Hives keep their side.
            animal.Mirror(index is 4 or 5 && animations is not BeeDiveController ? -1 : 1);
            // Animals join the yard inactive, and nothing in this method turns them on.
            yard.AddChild(animal).Active = false;
        }

        // An apiary matches none of these branches, because its keepers were already added by its
        // own helper.
        if (animations is CowDiveSkeletonController)
        {
            yard.AddChild(CowboyWithRakeController.Create(OnPlot(44, 140), OnPlot(112, 140)));
            yard.AddChild(CowboyWithBoxNewController.Create(OnPlot(170, 128), OnPlot(236, 138)));
            yard.AddChild(TractorDriver(OnPlot(90, 215)));
            yard.AddChild(StrayCow(OnPlot(248, 100), startIndex: 2, startProgress: 50));
        }
        else if (animations is SheepDiveSkeletonController)
        {
            yard.AddChild(CowboyWithBoxController.Create(OnPlot(108, 126), OnPlot(200, 138)));
            // FieldPaths puts a single path into its system, so Ways[0] is the whole field. The
            // paths join the yard before the worker, who gets his places from them.
            var paths = yard.AddChild(FieldPaths(OnPlot(110, 220), OnPlot(150, 250), OnPlot(185, 215)));
            var worker = FarmerCharacterController.Create(paths.Get<WaypointsSystem>()!.Ways[0]);
            yard.AddChild(worker.Node);
            // The worker's own OnStart does nothing, so without this component nobody would call
            // StartWork and he would stand idle.
            yard.Add(new FarmhandsShift { View = view, PathWorker = worker });
        }
        else if (animations is ChickenDiveSkeletonController)
        {
            // The farmer makes his rounds in this order, Rows, Trough, Gate and Rows again. He is
            // given the nodes and not their places, so moving the yard moves his round too.
            var marks = new Node("Rounds", Farmhand.Mark("Rows", OnPlot(110, 150)), Farmhand.Mark("Trough", OnPlot(160, 200)),
                Farmhand.Mark("Gate", OnPlot(90, 210)));
            var wanderer = FarmerAnimationHandler.Create([.. marks.Children]);
            yard.AddChild(marks);
            yard.AddChild(wanderer.Node);
            yard.AddChild(StrayHen(OnPlot(264, 100)));
            yard.Add(new FarmhandsShift { View = view, Wanderer = wanderer });
        }
    }

    /// <summary>Drives a stretch of the pasture's edge and back, and rests with the engine running.</summary>
    private static Node TractorDriver(Vector3 place)
    {
        // Y is half of X at each key (20 of 40, 22 of 44), which keeps the drive on one straight
        // slanting line out and back. The engine's shake is 30 waves over a length of 6 while
        // driving and 12 over 3 at rest, so 5 against 4 per unit, at half the height.
        var rig = new RigBuilder()
            .Bone("body", "LandWorkers/Tractor", scaleX: 0.8f, scaleY: 0.8f)
            .Clip("tractor", 6, clip => clip
                .MoveX("body", 0, 40, 44, 0)
                .MoveY("body", 0, 20, 22, 0)
                .Wave("body", ClipChannel.ScaleY, 0.012f, cycles: 30))
            .Clip("rest", 3, clip => clip.Wave("body", ClipChannel.ScaleY, 0.006f, cycles: 12));
        var node = new Node("TractorDriver") { LocalPosition = place }.With(new RigRenderer());
        // The inner Add runs first, so the clip player is already on the node when the controller
        // that uses it is added.
        return node.Add(new TraktorManController { SkeletonAnimationFront = node.Add(new ClipPlayer { Rig = rig.Build() }) }).Node;
    }

    /// <summary>
    /// A cow of no box, who mopes, finds her hay and cheers up. She stands behind the back fence by the churns, out of the
    /// pen, where each cow stands for one of the player's boxes.
    /// </summary>
    private static Node StrayCow(Vector3 place, int startIndex, float startProgress)
    {
        // The first name of each pair must match an entry of the sequence in CowInWorldController,
        // which plays these clips by name. A start index of 2 begins at "idle_hay", and a progress
        // of 50 sets her halfway into it.
        var rig = AnimalRigs.InTown("Cow", ("idle_sad", "Sad"), ("sad_to_hay", "SadToHay"), ("idle_hay", "Eat"), ("idle_happy", "Happy"));
        var cow = Create("StrayCow", rig, place);
        return cow.Node.Add(new CowInWorldController { StartIndex = startIndex, StartProgress = startProgress }).Node;
    }

    /// <summary>
    /// A hen of no box, who pecks a while, stands and looks about, in turn. She keeps to the nest boxes behind the back
    /// fence, out of the run, where a hen shows a box at work.
    /// </summary>
    private static Node StrayHen(Vector3 place)
    {
        // The loops are matched to the clips by position: 3 extra loops make four pecks, 1 makes
        // two stands, and 0 makes a single look. A clip added here needs its own number, or the
        // lookup runs past the array.
        var hen = Create("StrayHen", AnimalRigs.InTown("Hen", ("peck", "Eat"), ("stand", "Idle"), ("look", "Look")), place);
        return hen.Node.Add(new DefaultAnimalDiveAnimation { Skeleton = hen, MaxCycles = [3, 1, 0] }).Node;
    }

    /// <summary>The farm's one path for its field hand, walked forth and back over its marks.</summary>
    private static Node FieldPaths(params Vector3[] marks)
    {
        var path = new WaypointsPath { Name = "Field", IsPingPong = true };
        var pathNode = new Node("Field").Add(path).Node;
        // The order of the marks is the order of the path. Each mark is a child of the path's
        // node, so it moves with the farm.
        foreach (var (index, place) in marks.Index())
            path.WayPoints.Add(pathNode.AddChild(Farmhand.Mark($"Point{index}", place)).Add(new WayPoint { Key = $"Point{index}" }));
        return new Node("Paths", pathNode).Add(new WaypointsSystem { Ways = [path] }).Node;
    }

    private static FarmAnimations Pasture(AnimalDiveBuildingController view, Vector3[] places, GrazingAnimations animations, string kind)
    {
        // The same component makes the animals and later drives them. Both arrays keep the order
        // of the places, so an index means the same animal in each.
        animations.Animals = Array.ConvertAll(places, place => animations.CreateAnimal(kind, place));
        view.Animals = Array.ConvertAll(animations.Animals, animal => animal.Node);
        return animations;
    }

    private static ChickenDiveSkeletonController Coop(AnimalDiveBuildingController view, Vector3[] places)
    {
        var rig = new RigBuilder()
            .Work(ChickenDiveSkeletonController.Scatter, "HenKeeper/Scatter", times: 4)
            .Work(ChickenDiveSkeletonController.Gather, "HenKeeper/Gather", times: 2)
            .Build();
        var coop = new ChickenDiveSkeletonController
        {
            Hens = Array.ConvertAll(places, ChickenDiveSkeletonController.CreateHen),
            Worker = Create("Keeper", rig, OnPlot(196, 128)),
        };
        // The keeper joins the yard here and not through Animals, so he is neither mirrored nor
        // switched off with the hens.
        view.AnimationsRoot!.AddChild(coop.Worker.Node);
        view.Animals = Array.ConvertAll(coop.Hens, hen => hen.Node);
        return coop;
    }

    private static BeeDiveController Apiary(AnimalDiveBuildingController view, Vector3[] places)
    {
        var rig = AnimalRigs.InTown("Bees", ("fly", "Fly"));
        // One rig serves all the swarms, but each has its own player. The place is ignored because
        // a swarm sits inside its hive, at the hive's origin with a slight shift in depth.
        var apiary = new BeeDiveController
        {
            Bees = Array.ConvertAll(places, _ => Create("Bees", rig, new Vector3(0, 0, -0.002f), "fly")),
            Workers = [Worker("Beekeeper", OnPlot(196, 122)), Worker("Beekeeper", OnPlot(250, 206))],
        };
        foreach (var worker in apiary.Workers)
            view.AnimationsRoot!.AddChild(worker.Node).Active = false;
        // The first hive gets the first swarm, and so on. The view is given the hives, so
        // switching a hive off hides its bees too.
        view.Animals = [.. places.Zip(apiary.Bees, Hive)];
        return apiary;
    }

    private static Node Hive(Vector3 place, ClipPlayer bees) =>
        new Node("Hive", bees.Node) { LocalPosition = place }.With(new SpriteRenderer { Sprite = Sprites.Get("Animals/Hive") });
}
