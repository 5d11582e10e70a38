/*
 * Checks how aircraft move along the runway, how their carts are placed and marked, and how the
 * trains manager goes on after a change that failed to play. The motion and layout tests clone the
 * home aircraft and drive the clone by hand. The other two start from an airport town, change a
 * train's state through the game's API and watch the controllers that appear in the scene.
 */
using WagonResource = Hollowmere.Client.World.Actors.Trains.TrainController.WagonResource;

namespace Hollowmere.Playtests.AirTraffic;

public sealed class AircraftMotionTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void An_aircraft_stops_in_the_frame_after_it_has_come_to_its_target_and_not_on_it(float stopDistance)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (start, target) = (Runway.At(10, 40), Runway.At(20, 40));
        var plane = ProjectPrefabs.Instance.HomeTrain.Clone(start, WorldRoot.Instance.Node);
        var ended = 0;
        plane.MoveFinished.Add(() => ended++);

        plane.MoveTo(target, stopDistance);
        // The extra frames come after the first finish, so that a second call of the handler would
        // push the count above one.
        game.WaitUntil(() => ended > 0, 30).Step(3);

        var (run, way) = (Vector2.Distance(start.XY(), plane.Node.Position.XY()), Vector2.Distance(start.XY(), target.XY()));
        Assert.Equal(1, ended);
        // The lower bound demands a small miss, since landing exactly on the target would be wrong
        // here. Taking the absolute value allows the miss on either side.
        Assert.InRange(MathF.Abs(run - way), 0.0001f, stopDistance > 0 ? 0.02f : 0.2f);
    }

    [Fact]
    public void A_cart_says_its_goods_are_ready_whichever_storage_holds_them()
    {
        using var game = Playtest.Start(AirportTowns.Idle.With(town =>
        {
            Product Kept(StorageType storage) => Towns.Config.Products.Values.First(product => product.StorageType == storage);
            town.Utils.AddProduct(Kept(StorageType.Barn), 2);
            town.Utils.SetTrain(Towns.Config.Trains[1], new StayingTrain
            {
                DestinationUserId = 1,
                Carriages =
                [
                    new OrderCarriage { Requirement = new MaterialRequirement(Kept(StorageType.Barn), 2) },
                    new OrderCarriage { Requirement = new MaterialRequirement(Kept(StorageType.Store), 2) },
                ],
            }, MessengerMode.Notify);
        }));
        // The test adds goods through the API helpers and not by a player's action, so the game's
        // state is not held against the server's.
        game.ComparesWithServer = false;
        var plane = game.WaitFor<HomeTrainController>();
        // A local function, so that each check reads the carts anew instead of comparing an
        // earlier picture.
        string[] Icons() => [.. plane.Wagons.Select(wagon => wagon.ResourceIcon?.Name ?? "none")];
        // Two barn goods are in stock and two are asked for, so the first cart is ready; the
        // second waits for a store product until two are added below.
        Assert.Equal(["Icons/Check", "none"], Icons());

        game.Api.Utils.AddProduct(game.Config.Products.Values.First(product => product.StorageType == StorageType.Store), 2);
        game.Wait(0.1f);

        Assert.Equal(["Icons/Check", "Icons/Check"], Icons());
    }

    [Fact]
    public void Carts_are_laid_out_a_step_apart_and_the_ones_no_longer_needed_go()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var plane = ProjectPrefabs.Instance.HomeTrain.Clone(Runway.At(10, 40), WorldRoot.Instance.Node);
        plane.SetWagons([.. Enumerable.Repeat(new WagonResource(null, 0, IsLoaded: true), 5)]);
        // Copied to a list before the carts change, to prove later that the first two objects were
        // reused and not built again.
        var kept = plane.Wagons.Take(2).ToList();
        var step = plane.Wagons[1].Node.LocalPosition - plane.Wagons[0].Node.LocalPosition;
        Assert.Equal(0, Vector3.Distance(step, plane.Wagons[4].Node.LocalPosition - plane.Wagons[3].Node.LocalPosition), tolerance: 1e-4);
        // The first cart stands one step from the aircraft's origin, so with a step s the five
        // stand at s, 2s, 3s, 4s and 5s.
        Assert.Equal(0, Vector3.Distance(step, plane.Wagons[0].Node.LocalPosition), tolerance: 1e-4);

        plane.SetWagons([new WagonResource(null, 0, IsLoaded: false), new WagonResource(null, 0, IsLoaded: true)]);
        // The three surplus carts are counted only after a frame has passed, which gives them time
        // to leave the scene.
        game.Step();

        Assert.Equal(kept, plane.Wagons);
        Assert.Equal([false, true], plane.Wagons.Select(wagon => wagon.IsLoaded));
        Assert.Equal(2, Playtest.All<WagonController>(plane).Count);
    }

    [Fact]
    public void A_change_that_fails_to_play_leaves_its_runway_to_the_changes_after_it()
    {
        using var game = Playtest.Start(AirportTowns.Idle.With(town => town.Utils.SetTrain(
            Towns.Config.Trains[1], new StayingTrain { DestinationUserId = 1, Carriages = [new LoadedCarriage()] }, MessengerMode.Notify)));
        game.ComparesWithServer = false;
        game.WaitFor<HomeTrainController>();
        var manager = game.WaitFor<TrainsManager>();
        var playing = manager.TrainStateChanged;
        manager.TrainStateChanged = _ =>
        {
            // Puts the real handler back before throwing, so that only the first change fails and
            // the next one is played as usual.
            manager.TrainStateChanged = playing;
            throw new InvalidOperationException("The station's staff were not ready");
        };
        game.ExpectError("The station's staff were not ready");
        var prop = game.Config.Trains[1];

        game.Api.Utils.SetTrain(prop, new TravellingTrain { DestinationUserId = 1 }, MessengerMode.Notify);
        game.Step();
        game.Api.Utils.SetTrain(prop, new StayingTrain
        {
            Carriages = [new DeliveredCarriage { Reward = new MaterialReward(game.Config.Products.Values.First(), 1) }],
        }, MessengerMode.Notify);

        // The aircraft with the delivered goods can only appear if the failed departure did not
        // keep the runway occupied.
        game.WaitFor<ForeignerTrainController>(seconds: 30);
    }
}
