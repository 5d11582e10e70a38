/*
 * Checks the animated figures, boxes and cells by letting game time run and comparing the clips,
 * pictures, positions or states that result. xUnit makes a new instance of the class for each
 * test, so the game in the field is started anew for each and disposed after it. Live puts a made
 * component into the active scene, OnCanvas puts one on the interface, and Player builds a figure
 * of short named clips. Record has to be attached before the time runs, because its list fills as
 * clips end.
 */
using Hollowmere.Client.Features.Factories.Slots;

namespace Hollowmere.Playtests.Producing;

/// <summary>The figures and elements that run by themselves, in a game for the sake of its art.</summary>
public sealed class WorkerTests : IDisposable
{
    /// <summary>
    /// The bakery has two contracts on order and two ready; the test of the rows of cells counts on
    /// both pairs.
    /// </summary>
    private readonly Playtest _game = Playtest.Start(ProducingTowns.Idle().Baking(["Bread", "Cookie"], ready: ["Bread", "Cookie"]));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_farmhands_and_the_mayor_go_round_their_work()
    {
        var path = Node.Spawn("Path").Add(new WaypointsPath());
        // The points lie on a rising diagonal, (1, 1) to (3, 3), so the farmer between the first
        // two walks right and up, then left and down.
        foreach (var x in new[] { 1, 2, 3 })
            path.WayPoints.Add(path.Node.AddChild(Farmhand.Mark("Point", new(x, x, 0))).Add<WayPoint>());
        var walker = Live(FarmerCharacterController.Create(path));
        var farmer = Live(FarmerAnimationHandler.Create(path.WayPoints[0].Node, path.WayPoints[1].Node));
        var porter = Scenes.Active.Add(CowboyWithBoxController.Create(default, Vector3.UnitX));
        var raker = _game.WaitFor<CowboyWithRakeController>();
        var carrier = _game.WaitFor<CowboyWithBoxNewController>();
        var mayor = _game.WaitFor<MayorAnimation>().Skeleton;
        // The doubled speed lets more of the mayor's clips end within the 25 seconds.
        mayor.Speed = 2;
        // Recording starts before StartWork and StartAnimation, so the first clips of both are
        // heard. The order of this array gives the indexes below: clips[0] is the porter, clips[5]
        // the mayor.
        var clips = new SceneObject[] { porter, raker, carrier, walker, farmer, mayor }.Select(Record).ToArray();
        walker.StartWork();
        farmer.StartAnimation();
        var firstPoint = walker.ActualPointIndex;

        _game.Wait(25);

        // Record drops a name that repeats the one before it, so a "cikle" played many times over
        // stands here once.
        Assert.Equal(["start", "cikle", "box_animation", "start", "cikle"], clips[0].Take(5));
        Assert.Equal(["work", "start", "cikle", "rest", "work", "start", "cikle", "rest"], clips[1].Take(8));
        Assert.Equal(["cikle", "box_animation", "cikle"], clips[2].Take(3));
        Assert.Equal(["rest", "work", "work_ground", "irrigate", "sharpens_rake", "start", "cikle", "rest"], clips[3].Take(8));
        Assert.NotEqual(firstPoint, walker.ActualPointIndex);
        // The farmer's clips are compared as a set: both walks must occur, but their order and any
        // further clips are left open.
        Assert.Superset(new HashSet<string> { "walk_right_up", "walk_left_down" }, clips[4].ToHashSet());
        Assert.Equal(["came", "idol1", "idol2", "idol3", "out", "came"], clips[5].Take(6));

        farmer.StopAnimation();
        Assert.False(farmer.Node.Require<Renderer>().Enabled);
    }

    [Fact]
    public void The_carrier_turns_in_the_frame_after_he_reaches_the_end_of_his_way()
    {
        var carrier = _game.WaitFor<CowboyWithBoxNewController>();
        var end = carrier.Node.Parent!.Children.Single(mark => mark.Name == "End");
        var turning = carrier.Node.Children.Single(figure => figure.Name == "Turning");

        // The wait ends in the very frame in which the positions are equal, so the carrier must
        // land exactly on the mark. The turning figure is still off in that frame and comes on
        // with the next step.
        _game.WaitUntil(() => carrier.Node.LocalPosition == end.LocalPosition, seconds: 60);
        Assert.False(turning.Active);
        _game.Step();
        Assert.True(turning.Active);
    }

    [Fact]
    public void The_carrier_on_his_way_back_goes_out_of_sight_at_once_after_two_seconds()
    {
        var carrier = _game.WaitFor<CowboyWithBoxNewController>();
        var back = carrier.Node.Children.Single(figure => figure.Name == "Back").Require<ClipPlayer>();

        // Full alpha at 1.9 seconds rules out a gradual fade; the remaining 0.1 second and two
        // frames then carry the figure past the two-second mark.
        _game.WaitUntil(() => back.Node.Active, seconds: 60).Wait(1.9f);
        Assert.Equal(1, back.Alpha);
        _game.Wait(0.1f).Step(2);
        Assert.Equal(0, back.Alpha);
    }

    [Fact]
    public void The_raker_turns_to_each_end_of_his_stretch_wherever_his_farm_stands()
    {
        var raker = _game.WaitFor<CowboyWithRakeController>();
        HashSet<HorizontalDirection> faced = [];

        // Samples the direction every quarter of a second for 40 seconds, long enough for the
        // raker to turn at both ends.
        for (var step = 0; step < 160; step++)
        {
            _game.Wait(0.25f);
            faced.Add(raker.TargetHorizontalDirection);
        }

        // Order sorts by the enum's values, so the expected list must keep that order. A third
        // direction would fail the check too.
        Assert.Equal([HorizontalDirection.Left, HorizontalDirection.Right], faced.Order());
    }

    [Fact]
    public void The_looping_animators_keep_their_patterns()
    {
        var cycler = Player("a", "b", "c");
        // An entry of MaxCycles counts the repeats after the first play: 2, 0 and 1 give a three
        // times, b once and c twice, then a again.
        cycler.Node.Add(new DefaultAnimalDiveAnimation { Skeleton = cycler, MaxCycles = [2, 0, 1] });
        var cow = Player("idle_sad", "sad_to_hay", "idle_hay", "idle_happy");
        // StartIndex counts from zero, so 2 begins with idle_hay, the third clip.
        cow.Node.Add(new CowInWorldController { StartIndex = 2, StartProgress = 50 });
        var dealer = Player("breath", "chin", "3d", "smile");
        dealer.Node.Add<DealerAnimationController>();
        // Repeats are kept here, because the number of plays in a row is the pattern under test.
        // At 0.1 second a clip, one second has room for the seven names compared.
        var clips = new[] { cycler, cow, dealer }.Select(player => Record(player, repeats: true)).ToArray();

        _game.Wait(1);

        Assert.Equal(["a", "a", "a", "b", "c", "c", "a"], clips[0].Take(7));
        Assert.Equal(["idle_hay", "idle_hay", "idle_happy", "idle_sad", "idle_sad", "sad_to_hay"], clips[1].Take(6));
        Assert.Equal(["breath", "breath", "chin", "3d", "smile", "breath"], clips[2].Take(6));
    }

    [Fact]
    public void An_animal_wakes_to_its_trough_and_finishes_by_waking_backwards()
    {
        // The three clips last 0.1 second each, so every wait of 0.5 second below outlasts one
        // clip and shows the one that follows it.
        var (player, trough) = (Player("wake", "eat", "proud"), Node.Spawn("Trough"));
        var animal = player.Node.Add(new DiveAnimalSkeletonAnimator
        {
            Skeleton = player,
            Feed = trough,
            States =
            [
                new("WakeUp", new DiveAnimalAnimation("wake")), new("EatState", new DiveAnimalAnimation("eat")),
                new("FinishProduct", new DiveAnimalAnimation("wake", MustInverse: true)),
                new("ProductState", new DiveAnimalAnimation("proud")),
            ],
        });

        // Waking is not a loop: it gives way to eating by itself, and by then the trough has its
        // full width.
        animal.SetTrigger("WakeUp");
        _game.Wait(0.5f);
        Assert.Equal(("eat", 1), (player.Current!.Name, trough.LocalScale.X));

        animal.SetTrigger("FinishProduct");
        // Read before any frame passes: the backward clip has to start from its end, progress 1
        // with speed -1, or it would be over at once.
        Assert.Equal((-1, 1), (player.Speed, player.Current!.Progress));
        _game.Wait(0.5f);
        // The speed must be back at 1 for the next clip, and the trough has shrunk to nothing.
        Assert.Equal(("proud", 1, 0), (player.Current!.Name, player.Speed, trough.LocalScale.X));
    }

    [Fact]
    public void Staged_pictures_never_go_back_and_an_animated_image_plays_when_enabled()
    {
        var renderer = Node.Spawn("Crop").Add<SpriteRenderer>();
        var updater = renderer.Node.Add(new SpriteUpdater { TargetImage = renderer });
        // Lies below the first stage's start of 0, so no stage applies and the renderer stays
        // without a sprite.
        var value = -1f;
        updater.StartSpriteUpdater([Stage(0, 1), Stage(0.5f, 2), Stage(1, 3)], () => value);
        Assert.Null(renderer.Sprite);
        // The third step falls from 0.7 to 0.3, below the second stage's start of 0.5, yet picture
        // 2 must stay.
        foreach (var (next, expected) in new[] { (0.2f, 1), (0.7f, 2), (0.3f, 2), (1, 3) })
        {
            value = next;
            _game.Step();
            Assert.Equal($"Parcels/Lid{expected}", renderer.Sprite?.Name);
        }

        // Four frames in 0.2 second; after 0.3 second the clip is over and its last frame must
        // still be showing.
        var rig = new RigBuilder().Clip("close", 0.2f, clip => clip.Frames("", Frames.Of("Parcels/Lid", 4))).Build();
        // Nothing here tells the clip to play: coming onto the canvas has to be enough.
        var helper = OnCanvas(new SpriteAnimationHelper().Also(new Image(), new ClipPlayer { Rig = rig }));
        _game.Wait(0.3f);
        Assert.Equal("Parcels/Lid4", helper.Img.Sprite?.Name);

        static SpriteAnimationStage Stage(float from, int picture) => new(from, new SpriteInfo(Sprites.Get($"Parcels/Lid{picture}")));
    }

    [Fact]
    public void A_box_is_loaded_carried_spun_and_replaced()
    {
        var box = OnCanvas(FactoryBox.Create(positions: 3));
        var spinner = box.Node.GetInChildren<FactoryBox3dController>()!;
        var bread = new SpriteInfo(_game.Product("Bread").GetSprite());
        List<string> told = [];
        box.WorkingStateReady = () => told.Add("working");

        // Places are 160 apart: place 2 stands at 320, place 1 at 160 and place 0 at 0, the three
        // positions checked below.
        box.CreateBox(2);
        box.SetOrderState(bread, [bread, bread, bread], needLoadingAnimation: true, () => told.Add("loaded"));
        // The loading is still running after 0.8 second, so its callback must not have been called
        // yet.
        _game.Wait(0.8f);
        Assert.Empty(told);
        // Asked for during the loading, the working state has to wait: the box stays at 320 and
        // the spinner hidden until the move has been played.
        box.UpdateState(ProductionBoxVisualState.Working, bread);
        Assert.Equal((320, false), (box.Node.LocalPosition.X, spinner.IsShown));

        box.PlayMoveAnimation();
        _game.Wait(2.3f);
        // The order matters: the loading reports first, and the working state is ready just after
        // it.
        Assert.Equal(["loaded", "working"], told);
        Assert.Equal((0, true), (box.Node.LocalPosition.X, spinner.IsShown));

        box.CompleteWorking(1);
        _game.Wait(1);
        Assert.Equal((new Vector3(160, 0, 0), false), (box.Node.LocalPosition, spinner.IsShown));
        // A pause puts the box back into the Order state; the test expects no separate state for
        // it.
        box.SetPauseState(bread);
        Assert.Equal(ProductionBoxVisualState.Order, box.State);
        box.ClearData();
        Assert.Equal((ProductionBoxVisualState.None, 0), (box.State, box.PosIndex));
    }

    [Theory]
    [InlineData(100, 80, 1.4f)]
    [InlineData(240, 100, 0.7f)]
    public void The_spinning_box_shrinks_only_a_product_wider_or_taller_than_its_sides(int width, int height, float scale)
    {
        // A product of 100 by 80 keeps the full scale of 1.4, while one of 240 by 100 is drawn at
        // half of that, 0.7.
        var spinner = OnCanvas(FactoryBox3dController.Create());
        var product = new Sprite(Texture.White, new RectF(0, 0, width, height));

        spinner.Show(product);

        // The sides that face away are switched off, but keep their pictures for when they turn back.
        var faces = spinner.Node.GetAllInChildren<Image>(includeInactive: true).Where(image => image.Sprite == product).ToList();
        // Four sides carry the product's picture, and each has to be scaled alike, to three
        // decimals.
        Assert.Equal(4, faces.Count);
        Assert.All(faces, face => Assert.Equal(scale, face.Node.LocalScale.X, 3));
    }

    [Fact]
    public void Rows_of_cells_mirror_a_factory_and_count_only_the_occupied_ones()
    {
        // The rows read the factory's own production, so the ready bread and cookie fill cells 0
        // and 1 and leave cell 2 empty.
        var production = ((FactoryBuilding)_game.Building("Bakery")).Production;
        var (ready, ordered) = (OnCanvas(UICompletedContractsContainer.Create()), OnCanvas(UIOrderedContractsContainer.Create()));
        ready.Init(production, _game.Scene);
        ordered.Init(production, _game.Scene);
        _game.Step(2);

        Assert.Equal(["Parcels/Lid4", "Parcels/Lid1"], ordered.Elements.Select(cell => cell.BoxImage.Sprite?.Name));
        // The rank is the number of occupied cells before the one pointed at, and -1 for an empty
        // cell. With cell 0 emptied, the cookie in cell 1 moves from rank 1 to rank 0 without
        // changing its cell.
        Assert.Equal([0, 1, -1], new[] { 0, 1, 2 }.Select(RankAt));
        ready.RemoveCompletedContractBySlotIndex(0);
        Assert.Equal([-1, 0, -1], new[] { 0, 1, 2 }.Select(RankAt));

        var hopper = OnCanvas(UIFactoryCompletedContractElement.Create());
        // The callback accepts index 0 alone. The cell starts at index 1, so the first tap is
        // refused and it stays; DecreaseIndex brings it to 0, and the second tap takes it away.
        hopper.Fill(production.CompletedContracts[0], 1, index => index == 0);
        _game.Tap(hopper);
        Assert.True(hopper.Node.Active);
        hopper.DecreaseIndex();
        _game.Tap(hopper);
        Assert.False(hopper.Node.Active);

        // Goes through the cell's pixel on the screen, so the row has to find the cell under the
        // pointer by itself.
        int RankAt(int cell) => ready.GetContractIndexByPointerData(Playtest.PixelOf(ready.Elements[cell]));
    }

    /// <summary>
    /// Returns the component it was given, so that making it and placing it fit in one expression.
    /// </summary>
    private static T Live<T>(T component) where T : Component
    {
        Scenes.Active.Add(component.Node);
        return component;
    }

    /// <summary>
    /// Adds the topmost node above the component, so parents that were made along with it come onto
    /// the canvas too.
    /// </summary>
    private static T OnCanvas<T>(T component) where T : Component
    {
        UIRoot.Instance.Root.AddChild(component.Node.Root);
        return component;
    }

    /// <summary>
    /// Aggregate hands one builder from clip to clip, so the rig holds them in the order of the
    /// arguments. The clips animate nothing; their names and their 0.1 second are what the tests
    /// use.
    /// </summary>
    private static ClipPlayer Player(params string[] clips) =>
        Node.Spawn("Figure").Add(new ClipPlayer { Rig = clips.Aggregate(new RigBuilder(), (rig, clip) => rig.Clip(clip, 0.1f)).Build() });

    /// <summary>
    /// This form with one argument can be handed to Select as it stands.
    /// </summary>
    private static List<string> Record(SceneObject figure) => Record(figure, repeats: false);

    /// <summary>Collects the names of the clips that end under a node.</summary>
    private static List<string> Record(SceneObject figure, bool repeats)
    {
        // Returned empty and filled later by the handlers. The players under the figure share it,
        // so names from different children stand in the order in which their clips ended.
        List<string> clips = [];
        // Takes a node as well as a component. Inactive players are included because a figure such
        // as the carrier switches its children on and off as it goes.
        foreach (var player in (figure as Node ?? ((Component)figure).Node).GetAllInChildren<ClipPlayer>(includeInactive: true))
        {
            player.Completed.Add(entry =>
            {
                // Clips named "finish" are left out. Without repeats, a name equal to the last one
                // recorded is dropped: start, cikle, cikle, rest becomes start, cikle, rest. On an
                // empty list the last name is null, so the first clip is recorded.
                if (entry.Name != "finish" && (repeats || clips.LastOrDefault() != entry.Name))
                    clips.Add(entry.Name);
            });
        }

        return clips;
    }
}
