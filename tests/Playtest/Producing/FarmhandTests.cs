/*
 * Watches the figures that move about the town's buildings while the game runs, without opening
 * any window. The tests share one pattern: find a building's view, take a figure's component from
 * it, let time pass, then compare positions or the names of finished animations. Names are
 * recorded as animations complete, so a list may begin partway through a cycle, and several tests
 * trim its start before comparing. The town is level 30, with one working box on every animal
 * farm.
 */
namespace Hollowmere.Playtests.Producing;

/// <summary>The field hands that the farms of the town send to work by themselves.</summary>
public sealed class FarmhandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this starts a fresh game every
    /// time and `Dispose` ends it.
    /// </summary>
    private readonly Playtest _game = Playtest.Start(ProducingTowns.Idle(30).WithAnimals(ProductionBoxStateType.Working));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_sheep_farmer_works_his_path_from_the_start_and_walks_on_to_the_next_point()
    {
        var farm = _game.ViewOf(_game.Building("Sheep Farm"));
        var farmer = farm.Node.GetInChildren<FarmerCharacterController>()!;
        // `Single` also demands that the farm has exactly one path.
        var path = farm.Node.GetInChildren<WaypointsSystem>()!.Ways.Single();
        var first = farmer.ActualPointIndex;

        // Positions are compared without Z, which serves the drawing order and is no part of the
        // path.
        Assert.Contains(farmer.Node.Position.XY(), path.GetWay().Select(point => point.XY()));
        // First the farmer must choose another point, then his target must be that very point, and
        // finally he must come within 0.02 of it.
        _game.WaitUntil(() => farmer.ActualPointIndex != first, 60);
        Assert.Equal(path.GetWay()[farmer.ActualPointIndex].XY(), farmer.TargetPoint);
        _game.WaitUntil(() => Vector2.Distance(farmer.Node.Position.XY(), farmer.TargetPoint) < 0.02f, 30);
    }

    [Fact]
    public void The_coop_farmer_walks_his_rounds_and_stops_while_the_coop_is_hidden()
    {
        var coop = _game.ViewOf(_game.Building("Chicken Coop"));
        var farmer = coop.Node.GetInChildren<FarmerAnimationHandler>()!;
        var renderer = farmer.Node.Require<Renderer>();
        var start = farmer.Node.Position;

        _game.Wait(1.5f);
        Assert.True(renderer.Enabled);
        Assert.NotEqual(start, farmer.Node.Position);

        coop.SetHide(true);
        Assert.False(renderer.Enabled);
        coop.SetHide(false);
        Assert.True(renderer.Enabled);
        // Taken after the coop is shown again, so the difference below can come only from walking
        // that has resumed.
        var resumed = farmer.Node.Position;
        _game.Wait(1.5f);
        Assert.NotEqual(resumed, farmer.Node.Position);
    }

    /// <summary>
    /// The yard's figures are drawn with the coop, so wherever the welcome sign stands, turned either way, before the coop
    /// its board covers the farmer wherever his rounds take him, on his walks too, and behind it the farmer covers the board.
    /// </summary>
    [Fact]
    public void The_coop_farmer_goes_behind_a_sign_before_his_yard_and_in_front_of_one_behind_it()
    {
        var coop = _game.Building("Chicken Coop");
        var (yard, sign) = (_game.ViewOf(coop), _game.Building("Billboard"));
        var board = _game.ViewOf(sign);
        var farmer = yard.Node.GetInChildren<FarmerAnimationHandler>()!;
        var figure = farmer.Node.Require<Renderer>();
        // Samples where the farmer stands every half second for 20 seconds. These places are
        // replayed against every sign position, which spares waiting for his rounds each time.
        List<Vector3> rounds = [];
        for (var i = 0; i < 40; i++)
        {
            _game.Wait(0.5f);
            rounds.Add(farmer.Node.LocalPosition);
        }

        Assert.True(rounds.Distinct().Count() > 10, "The farmer hardly walked.");
        // Faults are collected so that one run reports them all, and `met` notes on which sides a
        // picture really overlapped the farmer.
        var (size, met, faults) = (yard.IsoComponent.Size, new HashSet<bool>(), new List<string>());

        foreach (var flipped in new[] { false, true })
        {
            for (var x = -4; x <= size.X + 1; x++)
            {
                for (var y = -4; y <= size.Y + 1; y++)
                {
                    (sign.Point, sign.Inverted) = (new Point(coop.Point.X + x, coop.Point.Y + y), flipped);
                    // The view takes up the new point and direction only through this call, so the
                    // size is read after it.
                    board.OnMove();
                    var cells = board.IsoComponent.Size;
                    // The sign is before the coop if it ends at or ahead of the coop's first cell
                    // on either axis, and beyond if it starts at or past the last. A sign 2 cells
                    // wide at x = -2 is before, since -2 + 2 = 0.
                    var (before, beyond) = (x + cells.X <= 0 || y + cells.Y <= 0, x >= size.X || y >= size.Y);
                    // Equal flags mean that the order is not defined: both false is a sign
                    // overlapping the coop's plot, both true is one before it on one axis and
                    // beyond it on the other.
                    if (before == beyond)
                        continue;

                    foreach (var place in rounds)
                    {
                        // A walk still running would pull the farmer off the place he is put on.
                        // The step afterwards lets the game work out his depth there.
                        farmer.Node.KillTweens();
                        farmer.Node.LocalPosition = place;
                        _game.Step();
                        var pictures = Playtest.All<SpriteRenderer>(board.RendererRoot!);
                        foreach (var picture in pictures.Where(picture => picture.Bounds.Overlaps(figure.Bounds)))
                        {
                            met.Add(before);
                            // A greater Z lies farther back, and the comparison binds tighter than
                            // `!=`. With the sign before the coop, a farmer at 5 and a board at 4
                            // are right, while 4 and 5 are a fault.
                            if (before != farmer.Node.Position.Z > picture.Node.Position.Z)
                            {
                                var side = before ? "before" : "behind";
                                faults.Add($"The sign {side} the coop at ({x}, {y}), flipped {flipped}: the farmer at z "
                                    + $"{farmer.Node.Position.Z}, its {picture.Sprite?.Name} at {picture.Node.Position.Z}.");
                            }
                        }
                    }
                }
            }
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Take(20).Append($"{faults.Count} in all.")));
        // Both sides must have produced an overlap, otherwise the empty list of faults would prove
        // nothing.
        Assert.Equal([true, false], met.Order().Reverse());
    }

    [Fact]
    public void The_cowsheds_tractor_drives_and_rests_in_turn()
    {
        var driver = _game.ViewOf(_game.Building("Cowshed 1")).Node.GetInChildren<TraktorManController>()!;
        List<string> played = [];
        driver.SkeletonAnimationFront.Completed.Add(entry => played.Add(entry.Name));

        _game.Wait(20);
        // Rests finished before the first drive are dropped, so the comparison starts at a drive
        // wherever the cycle stood.
        Assert.Equal(["tractor", "rest", "tractor", "rest"], played.SkipWhile(name => name == "rest").Take(4));
    }

    [Fact]
    public void The_silos_raker_rakes_twice_and_rests_over_and_over()
    {
        var raker = _game.ViewOf(_game.Building(BuildingNames.Silos)).Node.GetInChildren<SkeletonSimpleSequence>()!;
        List<string> played = [];
        raker.Skeleton.Completed.Add(entry => played.Add(entry.Name));

        _game.Wait(16);
        // Nothing is trimmed here: the first two animations to finish must already be the pair of
        // rakes.
        Assert.Equal(["work", "work", "rest", "work", "work"], played.Take(5));
    }

    [Fact]
    public void The_cowsheds_stray_cow_starts_at_her_hay_then_mopes_finds_it_and_cheers_up_over_and_over()
    {
        var cow = _game.ViewOf(_game.Building("Cowshed 1")).Node.GetInChildren<CowInWorldController>()!;
        List<string> played = [];
        cow.Node.Require<ClipPlayer>().Completed.Add(entry => played.Add(entry.Name));

        // Fifteen covers the longest first pass of 3 and two full rounds of 6.
        _game.WaitUntil(() => played.Count >= 15, 90);
        // The first pass, begun before the town showed, is what is left of "idle_hay", "idle_hay", "idle_happy".
        var first = played.IndexOf("idle_happy") + 1;
        Assert.InRange(first, 1, 3);
        string[] start = ["idle_hay", "idle_hay", "idle_happy"];
        // Compares with the tail of the pass: if two animations were left, `first` is 2 and the
        // expected names are "idle_hay", "idle_happy".
        Assert.Equal(start[^first..], played[..first]);
        string[] round = ["idle_sad", "idle_sad", "sad_to_hay", "idle_hay", "idle_hay", "idle_happy"];
        Assert.Equal([.. round, .. round], played.Skip(first).Take(12));
    }

    [Theory]
    [InlineData("Cowshed 1")]
    [InlineData("Chicken Coop")]
    public void The_pen_holds_one_animal_for_each_box_and_the_animal_of_no_box_stands_outside_it(string farm)
    {
        var view = (AnimalDiveBuildingController)_game.ViewOf(_game.Building(farm));
        // The stray is known by its component, a different type on each farm, and there must be
        // exactly one.
        var stray = view.Node.GetAllInChildren<Component>()
            .Single(component => component is CowInWorldController or DefaultAnimalDiveAnimation).Node;

        Assert.All(view.Animals, animal => Assert.True(InPen(animal)));
        Assert.False(InPen(stray));

        // The pen's fences, in the plot's own units: 100 to a cell, from the far corner.
        static bool InPen(Node animal)
        {
            var cell = IsoBox.WorldToCell(animal.LocalPosition.XY());
            // The axes swap and run backwards from 300, the length of three cells. Cell (1, 1)
            // becomes (200, 200), inside the pen, while cell (2, 1) becomes (200, 100), outside
            // because y must exceed 122.
            var (x, y) = (300 - 100 * cell.Y, 300 - 100 * cell.X);
            return x is > 18 and < 282 && y is > 122 and < 282;
        }
    }

    [Fact]
    public void The_coops_stray_hen_pecks_stands_and_looks_about_each_for_her_loops_in_turn()
    {
        var hen = _game.ViewOf(_game.Building("Chicken Coop")).Node.GetInChildren<DefaultAnimalDiveAnimation>()!;
        List<string> played = [];
        hen.Skeleton.Completed.Add(entry => played.Add(entry.Name));

        _game.Wait(30);
        string[] round = ["peck", "peck", "peck", "peck", "stand", "stand", "look"];
        // Drops everything up to and including the first finished look, so that two whole rounds
        // of seven can be compared from their start.
        Assert.Equal([.. round, .. round], played.SkipWhile(name => name != "look").Skip(1).Take(2 * round.Length));
    }

    [Fact]
    public void The_barns_idle_farmhand_never_plays_the_same_idle_twice_running()
    {
        var idler = _game.ViewOf(_game.Building(BuildingNames.Barn)).Node.GetInChildren<RandomSkeletonAnimationPlayer>()!;
        List<string> played = [];
        idler.SkeletonAnimationFront.Completed.Add(entry => played.Add(entry.Name));

        _game.Wait(40);
        Assert.InRange(played.Count, 8, 40);
        Assert.All(played, name => Assert.Contains(name, idler.Animations));
        // Pairs every animation with the one after it: a, b, c gives (a, b) and (b, c). The check
        // for three different names rules out mere alternation between two.
        Assert.DoesNotContain(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
        Assert.True(played.Distinct().Count() >= 3);
    }
}
