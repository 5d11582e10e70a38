using Hollowmere.Playtests.Producing;
using Hollowmere.Playtests.Seafaring;
using Hollowmere.Playtests.Settings;
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Farming;

public sealed class DroneTests
{
    [Fact]
    public void A_filled_order_is_paid_and_flown_to_its_house_and_the_next_waits_for_the_drone()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var window = game.OpenOrders();
        var order = game.Order(1);
        Assert.Same(order, window.CopterOrder);
        var house = window.GetOrderBuildings(order);
        var roof = house.Point.Get3DPosition(2 * new Vector2(house.Prop.Width, house.Prop.Height)).XY();
        var drone = game.WaitFor<Helicopter>();
        var (pad, arrivals) = (drone.Node.Position.XY(), 0);
        drone.DestinationReached.Add(() => arrivals++);

        game.Tap("Delivery_Send").WaitUntilGone<MapDeliveryWindow>();
        Assert.Equal((1, 0, 10_040), (game.Stock("Corn"), game.Stock("Bread"), game.Profile.Coins));
        game.OpenOrders();
        Assert.False(game.Control("Delivery_Send").Interactable);

        game.WaitUntil(() => Vector2.Distance(drone.Node.Position.XY(), roof) <= 0.5f, seconds: 20);
        game.WaitUntil(() => arrivals == 1, seconds: 20).Wait(4.1f);
        Assert.True(Vector2.Distance(drone.Node.Position.XY(), pad) < 0.01f);
        Assert.True(game.Control("Delivery_Send").Interactable);
        Assert.All(["copter_takeoff", "copter_fly", "copter_land"], sound => Assert.True(game.Heard(sound), sound));
    }

    [Fact]
    public void The_drone_reaches_a_target_in_any_direction_near_or_far()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var drone = game.WaitFor<Helicopter>();
        var hasArrived = false;
        drone.DestinationReached.Add(() => hasArrived = true);

        foreach (var way in new Vector2[] { new(0, -8), new(0, 0.7f), new(0.8f, 0), new(-4.9f, 0), new(0, -1.5f), new(12, 3) })
        {
            var target = drone.Node.Position.XY() + way;
            (hasArrived, drone.Cabin.LocalRotation) = (false, 0);
            drone.MoveTo(target, landing: false);
            game.WaitUntil(() => hasArrived, seconds: 5, what: $"a flight of {way}");
            Assert.True(Vector2.Distance(drone.Node.Position.XY(), target) <= 0.5f);
        }
    }

    [Fact]
    public void The_drone_steers_by_how_far_aside_its_target_lies_and_its_rotors_spin_up_with_the_flight()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var drone = game.WaitFor<Helicopter>();
        var fan = drone.Node.Require<HelicopterFan>();

        drone.Delivery(drone.Node.Position.XY() + new Vector2(0, 20));
        game.Step(3);
        Assert.Equal(0, fan.Speed);
        drone.Node.SetActive(false);
        drone.Node.SetActive(true);

        Assert.Equal(MathF.Sin(MathF.PI * 3 / 4), TurnTowards(new Vector2(-20, -20)) / TurnTowards(new Vector2(-20, 0)), 0.05f);
        Assert.NotEqual(0, fan.Speed);

        float TurnTowards(Vector2 way)
        {
            drone.Cabin.LocalRotation = 0;
            drone.MoveTo(drone.Node.Position.XY() + way, landing: false);
            game.Step();
            return drone.Cabin.LocalRotation;
        }
    }

    [Fact]
    public void A_drone_put_back_on_its_pad_while_it_lifts_off_stays_quiet()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var drone = game.WaitFor<Helicopter>();
        var sound = drone.Node.Require<AudioSource>();

        drone.Delivery(drone.Node.Position.XY() + new Vector2(0, 20));
        game.Step(3);
        drone.Node.SetActive(false);
        drone.Node.SetActive(true);
        game.Wait(5);

        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_marker_in_full_view_turns_ready_within_a_second_of_its_goods_coming_into_store()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var order = game.Order(2);
        var window = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        game.Reach(window.GetOrderBuildings(order).Point);
        var marker = Playtest.All<CopterButton>().Single(each => each.Order == order);
        game.Wait(1.5f);
        Assert.True(Screen.Area.Contains(marker.BubbleRect.Min) && Screen.Area.Contains(marker.BubbleRect.Max));
        Assert.False(marker.ShowsReady);

        // Stock that comes in by another way than an action; the server is not told of it.
        game.ComparesWithServer = false;
        game.Api.Utils.AddProduct(game.Product("Milk"), 3);
        game.Wait(1.2f);

        Assert.True(marker.ShowsReady);
    }

    [Fact]
    public void A_marker_shows_whether_its_goods_are_in_store_and_opens_its_own_order_whose_missing_goods_cash_buys()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var order = game.Order(2);
        var markers = Playtest.All<CopterButton>();
        Assert.Equal([order], markers.Where(marker => !marker.ShowsReady).Select(marker => marker.Order));
        var window = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        game.Reach(window.GetOrderBuildings(order).Point);

        game.Tap("Order", markers.Single(marker => marker.Order == order)).Wait(1);
        Assert.Same(order, window.CopterOrder);
        Assert.False(game.WaitFor<UIDeliveryBoxElement>().OrderStatus.Active);

        game.Tap("Delivery_Send").Tap(game.WaitFor<ActionButton>()).WaitUntilGone<MapDeliveryWindow>();
        Assert.Equal(0, game.Stock("Milk"));
        Assert.True(game.Profile.Cash < 100);
        Assert.DoesNotContain(order, Playtest.All<CopterButton>().Select(marker => marker.Order));
    }

    [Fact]
    public void Opened_at_another_customer_the_tray_shows_only_hers_at_the_larger_size()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var window = game.OpenOrders();
        var other = Playtest.All<UICustomerElement>(window).First(each => each.CurrentOrder != window.CopterOrder);
        game.Tap(other).Wait(1);
        Assert.Same(other.CurrentOrder, window.CopterOrder);
        game.Press(Key.Escape).WaitUntilGone<MapDeliveryWindow>();

        // Its own marker over a house opens the tray at another customer.
        var marker = Playtest.All<CopterButton>().First(each => each.Order != other.CurrentOrder);
        game.Reach(window.GetOrderBuildings(marker.Order!).Point);
        game.Tap("Order", marker).Wait(1.5f);
        Assert.Same(marker.Order, window.CopterOrder);
        var sizes = Playtest.All<UICustomerElement>(window).Where(each => each.Node.ActiveInScene)
            .Select(each => (each.IsSelected, ((UiNode)each.MainImage.Node.Parent!).Size.X)).ToList();
        var large = sizes.Where(each => each.IsSelected).Select(each => each.X).Single();
        Assert.All(sizes.Where(each => !each.IsSelected), each => Assert.True(each.X < large, $"an unchosen portrait at {each.X}, the chosen at {large}"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_customer_s_name_stands_under_the_portrait_so_that_it_hides_nothing_she_holds(string language)
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { Language = language });
        var window = game.OpenOrders();
        var customer = window.CopterOrder!.Customer;
        var name = Localization.GetLocalizedString(customer.Name, LangSection.CopterCustomers);
        var label = Assert.Single(Playtest.All<Label>(window), label => label.Text == name && label.Node.ActiveInScene).UiNode.WorldRect;
        var portrait = Playtest.All<Image>(window).Where(image => image.Sprite == customer.Portrait && image.Node.ActiveInScene)
            .Select(image => image.UiNode.WorldRect).MaxBy(rect => rect.Width);

        Assert.False(label.Overlaps(portrait), $"'{name}' at {label} over the portrait at {portrait}");
        Assert.True(window.UiNode.WorldRect.Contains(label.Min) && window.UiNode.WorldRect.Contains(label.Max), $"'{name}' at {label}");
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, false)]
    [InlineData(1024, 768, 0f, 0f, false)]
    [InlineData(1280, 720, 0.28f, 0.4f, false)]
    [InlineData(1024, 768, 0.28f, 0.4f, false)]
    [InlineData(1280, 720, -0.38f, 0.5f, false)]
    [InlineData(1024, 768, -0.38f, 0.5f, false)]
    [InlineData(1280, 720, 0.28f, 0.4f, true)]
    [InlineData(1024, 768, -0.38f, 0.5f, true)]
    public void A_house_s_drone_bubble_and_its_balloon_stand_clear_of_each_other_and_of_the_bars_and_both_take_their_taps(
        int width, int height, float across, float up, bool flipped)
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { ScreenSize = new(width, height) });
        var deliveries = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        var order = Enumerable.Range(0, 3).Select(game.Order).First(order => deliveries.GetOrderBuildings(order).Prop.Type is BuildingType.House);
        var house = deliveries.GetOrderBuildings(order);
        // A house flipped as it was placed is drawn mirrored about its point.
        game.ViewOf(house).IsInverted = flipped;
        var camera = game.Wait(0.5f).CityView.MainCamera;
        // In the town's middle, or with the house's roof up under the bars on the right or on the left.
        var edge = new Vector2(across * camera.ViewRect.Width, up * camera.Size);
        game.CityView.SetPositionImmediately(game.ViewOf(house).Node.Position.XY() - edge);
        var marker = Playtest.All<CopterButton>().Single(marker => marker.Order == order);
        var bars = new[] { "Level", "Population", "Coins", "Cash" }.Select(name => game.Control(name).UiNode.WorldRect).ToList();
        var view = camera.Node.Position;

        game.Step(2).Tap(house).WaitFor<BuildingTooltip>();
        game.Wait(0.3f);
        Assert.Equal(view, camera.Node.Position);
        var balloon = ((UiNode)Assert.Single(Playtest.All<BuildingTooltip>()).Node.Tree().First(static node => node.Name == "Balloon")).WorldRect;
        var bubble = ((UiNode)marker.Node.Tree().First(static node => node.Name == "Order")).WorldRect;
        foreach (var (what, rect) in new[] { ("bubble", bubble), ("balloon", balloon) })
        {
            Assert.True(Screen.Area.Contains(rect.Min) && Screen.Area.Contains(rect.Max), $"The {what} at {rect}");
            Assert.All(bars, bar => Assert.False(rect.Overlaps(bar), $"The {what} at {rect} over {bar}"));
        }

        Assert.False(balloon.Overlaps(bubble), $"The balloon at {balloon} over the bubble at {bubble}");

        game.Tap("Order", marker).Wait(1);
        Assert.Same(order, game.WaitFor<MapDeliveryWindow>().CopterOrder);
    }

    /// <summary>Over a house whose foot is up under the bars at the top, the bubble stands wholly below them, and takes its tap.</summary>
    [Theory]
    [InlineData(1280, 720, 0.28f, 0.8f)]
    [InlineData(1024, 768, -0.38f, 0.8f)]
    [InlineData(1280, 720, -0.38f, 0.92f)]
    [InlineData(1024, 768, 0.28f, 0.92f)]
    public void A_drone_bubble_over_a_house_whose_foot_is_under_the_bars_stands_wholly_below_them(int width, int height, float across, float up)
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { ScreenSize = new(width, height) });
        var deliveries = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        var order = Enumerable.Range(0, 3).Select(game.Order).First(order => deliveries.GetOrderBuildings(order).Prop.Type is BuildingType.House);
        var house = game.ViewOf(deliveries.GetOrderBuildings(order));
        var camera = game.Wait(0.5f).CityView.MainCamera;
        game.CityView.SetPositionImmediately(house.Node.Position.XY() - new Vector2(across * camera.ViewRect.Width, up * camera.Size));
        var marker = Playtest.All<CopterButton>().Single(marker => marker.Order == order);
        var bars = new[] { "Level", "Population", "Coins", "Cash" }.Select(name => game.Control(name).UiNode.WorldRect).ToList();

        game.Step(2);
        var bubble = ((UiNode)marker.Node.Tree().First(static node => node.Name == "Order")).WorldRect;
        Assert.True(Playtest.PixelOf(house.Node.Position).Y > bars.Min(static bar => bar.Y), "The house's foot is below the bars.");
        Assert.True(Screen.Area.Contains(bubble.Min) && Screen.Area.Contains(bubble.Max), $"The bubble at {bubble}");
        Assert.All(bars, bar => Assert.False(bubble.Overlaps(bar), $"The bubble at {bubble} under {bar}"));

        game.Tap("Order", marker).Wait(1);
        Assert.Same(order, game.WaitFor<MapDeliveryWindow>().CopterOrder);
    }

    /// <summary>
    /// Over a house that the view puts under one of the HUD's buttons at the screen's sides or foot, the bubble stands off every
    /// button, on the screen, and takes its tap. Over a corner, partly past two edges of the screen while its house is below
    /// them, it stayed under the button there, as no single step past the button brought it wholly onto the screen. Further past
    /// the Shop corner, the press shrank it off the button, it went back over its house, and a neighbour that had kept off it
    /// took its place under the pointer, so the tap opened nothing.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "Chat", 0, 0)]
    [InlineData(1280, 720, "Chat", 0, 0)]
    [InlineData(1920, 1080, "Settings", 0, 0)]
    [InlineData(1920, 1080, "Friends", 0, 0)]
    [InlineData(1024, 768, "Edit", 0, 0)]
    [InlineData(1024, 768, "Leaders", 0, 0)]
    [InlineData(1024, 768, "Leaders", 0.7f, 0)]
    [InlineData(1024, 768, "Settings", -0.75f, 0.75f)]
    [InlineData(1280, 720, "Settings", -0.6f, 0.9f)]
    [InlineData(1280, 720, "Shop", 0.69f, 0.69f)]
    [InlineData(1920, 1080, "Settings", -0.7f, 0.7f)]
    [InlineData(1280, 720, "Shop", 0.8f, 0.6f)]
    [InlineData(1920, 1080, "Shop", 0.8f, 0.6f)]
    public void A_drone_bubble_over_a_house_under_a_button_of_the_HUD_stands_clear_of_every_button(int width, int height, string button, float aside, float below)
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { ScreenSize = new(width, height) });
        var deliveries = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        var order = Enumerable.Range(0, 3).Select(game.Order).First(order => deliveries.GetOrderBuildings(order).Prop.Type is BuildingType.House);
        var house = game.ViewOf(deliveries.GetOrderBuildings(order));
        var camera = game.Wait(0.5f).CityView.MainCamera;
        game.CityView.SetPositionImmediately(house.Node.Position.XY());
        var marker = Playtest.All<CopterButton>().Single(marker => marker.Order == order);
        game.Step(2);

        // In the town's middle the bubble stands over its house; the view then takes the house to where that bubble would lie
        // on the button, or as far aside and below as given, in the button's sizes: half off the screen beside a button at its
        // edge, or over the screen's corner.
        var target = game.Control(button).UiNode.WorldRect;
        var shift = target.Center + new Vector2(aside * target.Width, -below * target.Height) - marker.BubbleRect.Center;
        game.CityView.SetPositionImmediately(camera.Node.Position.XY() - shift * (2 * camera.Size / Screen.Height));
        game.Step(2);
        var shown = new[] { Scenes.Find<GameWindow>()!.Node, Scenes.Find<MainPanel>()!.Node, Scenes.Find<FriendsWindow>()!.Node }
            .SelectMany(static hud => Playtest.All<Button>(hud))
            .Select(static each => (each.Node.Name, Rect: each.UiNode.WorldRect.Intersect(Screen.Area)))
            .Where(static each => each.Rect is { Width: > 0, Height: > 0 }).ToList();
        var tip = marker.UiNode.WorldRect.Center;
        Assert.True(target.Expand(target.Width / 2).Contains(tip + new Vector2(0, marker.BubbleRect.Height / 2)), $"The bubble's foot at {tip} by the button at {target}");

        var bubble = marker.BubbleRect;
        Assert.True(Screen.Area.Contains(bubble.Min) && Screen.Area.Contains(bubble.Max), $"The bubble at {bubble}");
        Assert.All(shown, each => Assert.False(bubble.Overlaps(each.Rect), $"The bubble at {bubble} under {each.Name} at {each.Rect}"));

        game.Tap(bubble.Center).Wait(1);
        Assert.Same(order, game.WaitFor<MapDeliveryWindow>().CopterOrder);
    }

    /// <summary>
    /// Two orders that share a house, as they do once there are more orders than houses, lay their bubbles on one another: one
    /// steps off the other, however the view puts the house, under a button of the HUD whose ways out the first bubble takes,
    /// in the town's middle, or up under the bars where both swing aside. Each stands off every button and counter, on the
    /// screen, and takes its own tap.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "Mail", 0f, 0f)]
    [InlineData(1920, 1080, "Mail", 0f, 0f)]
    [InlineData(1024, 768, "Chat", 0f, 0f)]
    [InlineData(1024, 768, "Edit", 0f, 0f)]
    [InlineData(1280, 720, null, 0f, 0f)]
    [InlineData(1280, 720, null, 0.28f, 0.8f)]
    [InlineData(1024, 768, null, -0.38f, 0.92f)]
    public void Two_drone_bubbles_over_one_house_stand_off_each_other_and_every_button(int width, int height, string? button, float across, float up)
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { ScreenSize = new(width, height) });
        var deliveries = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        var order = Enumerable.Range(0, 3).Select(game.Order).First(order => deliveries.GetOrderBuildings(order).Prop.Type is BuildingType.House);
        var building = deliveries.GetOrderBuildings(order);
        var house = game.ViewOf(building);
        var markers = Playtest.All<CopterButton>();
        var (first, second) = (markers.Single(marker => marker.Order == order), markers.First(marker => marker.Order != order));
        second.Set(second.Order!, building);
        var camera = game.Wait(1).CityView.MainCamera;
        game.CityView.SetPositionImmediately(house.Node.Position.XY() - new Vector2(across * camera.ViewRect.Width, up * camera.Size));
        game.Step(2);
        if (button is not null)
        {
            var target = game.Control(button).UiNode.WorldRect;
            game.CityView.SetPositionImmediately(camera.Node.Position.XY() - (target.Center - first.BubbleRect.Center) * (2 * camera.Size / Screen.Height));
        }

        game.Step(3);
        var shown = HudButtonsShown();
        foreach (var marker in new[] { first, second })
        {
            var bubble = marker.BubbleRect;
            Assert.True(Screen.Area.Contains(bubble.Min) && Screen.Area.Contains(bubble.Max), $"The bubble at {bubble}");
            Assert.All(shown, each => Assert.False(bubble.Overlaps(each.Rect), $"The bubble at {bubble} under {each.Name} at {each.Rect}"));
        }

        Assert.False(first.BubbleRect.Overlaps(second.BubbleRect), $"The bubbles at {first.BubbleRect} and {second.BubbleRect}");
        game.Tap(second.BubbleRect.Center).Wait(1);
        Assert.Same(second.Order, game.WaitFor<MapDeliveryWindow>().CopterOrder);
    }

    /// <summary>
    /// The van's video bubble, driven under a counter or a button of the HUD, and a building's bubble that the view puts there,
    /// step off it and off the drone bubbles.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "VanVideo", "Cash")]
    [InlineData(1280, 720, "VanVideo", "Coins")]
    [InlineData(1920, 1080, "VanVideo", "Mail")]
    [InlineData(1024, 768, "VanVideo", "Shop")]
    [InlineData(1024, 768, "BarnBadge", "Cash")]
    [InlineData(1280, 720, "SiloBadge", "Chat")]
    [InlineData(1920, 1080, "BarnBadge", "Edit")]
    public void A_van_s_or_building_s_bubble_stands_off_the_HUD_s_counters_and_buttons(int width, int height, string name, string under)
    {
        using var game = Playtest.Start(Towns.Level(10), new Setup { ScreenSize = new(width, height) });
        game.WaitUntil(() => AICitizensManager.MovieCar is not null);
        AICitizensManager.MovieCar!.Require<AICarAgent>().Enabled = false;
        StandsOffTheHud(game, name, under);
    }

    /// <summary>
    /// The timer over the port's berth while its ship is away, which the view puts under a button by the drone bubbles, steps
    /// off both, and answers a tap there. Its clock, which reaches above and below the bar, stays off the buttons too.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "Mail")]
    [InlineData(1280, 720, "Mail")]
    [InlineData(1920, 1080, "Mail")]
    [InlineData(1920, 1080, "Chat")]
    [InlineData(1280, 720, "Chat")]
    public void The_timer_of_a_ship_at_sea_stands_off_the_HUD_s_buttons(int width, int height, string under)
    {
        using var game = Playtest.Start(PortGallery.Voyage, new Setup { ScreenSize = new(width, height) });
        var berth = game.ViewOf(game.Building("Port")).Node.GetInChildren<PortShipController>()!;
        game.WaitUntil(() => berth.Badge is { IsTimerShown: true, Node.ActiveInScene: true });
        StandsOffTheHud(game.Wait(1), "Ship", under);
        var clock = Playtest.All<Image>(game.Control("Ship")).Single(static image => image.Sprite?.Name == "Icons/Clock").UiNode.WorldRect;
        Assert.All(HudButtonsShown(), each => Assert.False(clock.Overlaps(each.Rect), $"The timer's clock at {clock} on {each.Name} at {each.Rect}"));

        // Where it stepped to, a tap still reaches it rather than the button it left.
        game.Tap(game.Control("Ship")).WaitFor<AccelerateShipWindow>(window => window.IsOpen);
    }

    /// <summary>The check over a plot whose clearing has ended, which the view puts under a button, steps off it.</summary>
    [Theory]
    [InlineData(1024, 768, "Mail")]
    [InlineData(1280, 720, "Chat")]
    [InlineData(1920, 1080, "Mail")]
    public void The_check_over_a_cleared_plot_stands_off_the_HUD_s_buttons(int width, int height, string under)
    {
        using var game = Playtest.Start(LandTowns.Peopled, new Setup { ScreenSize = new(width, height) });
        game.TapPlot(game.PlotForSale).Tap("Start").WaitUntilGone<ExpansionWindow>();
        StandsOffTheHud(game.Skip(TimeSpan.FromHours(2)).Wait(1), "OpenLand", under);
    }

    /// <summary>The bubble over a site whose work has ended, which the view puts under a button, steps off it.</summary>
    [Theory]
    [InlineData(1024, 768, "Mail")]
    [InlineData(1280, 720, "Chat")]
    [InlineData(1920, 1080, "Mail")]
    public void The_bubble_over_a_finished_site_stands_off_the_HUD_s_buttons(int width, int height, string under)
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Add("Cottage", 28, 53, new ConstructionBuildingState { EndTime = town.Profile.Time + 30 })),
            new Setup { ScreenSize = new(width, height) });
        StandsOffTheHud(game.Skip(TimeSpan.FromMinutes(1)).Wait(1), "Finish", under);
    }

    /// <summary>
    /// A bubble whose thing stands past the screen's right edge beside the Shop button, so that at rest it only just lies within
    /// the gap around the button, comes onto the screen and off the button, stays there while pressed and clicks. The press
    /// shrinks it a little: placed by that size it lay on nothing and went back past the edge over its thing for a frame, and
    /// a quick tap let go there, over nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "VanVideo")]
    [InlineData(1024, 768, "VanVideo")]
    [InlineData(1280, 720, "BarnBadge")]
    [InlineData(1920, 1080, "BarnBadge")]
    [InlineData(1280, 720, "Finish")]
    [InlineData(1024, 768, "Ship")]
    public void A_bubble_that_only_just_lies_by_the_shop_button_takes_its_tap(int width, int height, string name)
    {
        var setup = new Setup { ScreenSize = new(width, height) };
        using var game = name switch
        {
            "Finish" => Playtest.Start(FirstTown.Rich.With(town =>
                town.Add("Cottage", 28, 53, new ConstructionBuildingState { EndTime = town.Profile.Time + 30 })), setup),
            "Ship" => Playtest.Start(PortGallery.Voyage, setup),
            _ => Playtest.Start(Towns.Level(10), setup),
        };
        if (name == "Ship")
        {
            var berth = game.ViewOf(game.Building("Port")).Node.GetInChildren<PortShipController>()!;
            game.WaitUntil(() => berth.Badge is { IsTimerShown: true, Node.ActiveInScene: true });
        }
        else if (name == "Finish")
        {
            game.Skip(TimeSpan.FromMinutes(1));
        }
        else
        {
            game.WaitUntil(() => AICitizensManager.MovieCar is not null);
            AICitizensManager.MovieCar!.Require<AICarAgent>().Enabled = false;
        }

        var camera = game.Wait(1).CityView.MainCamera;
        var toWorld = 2 * camera.Size / Screen.Height;
        var bubble = (Button)game.Control(name);
        game.CityView.SetPositionImmediately(camera.Node.Position.XY() + (bubble.UiNode.WorldRect.Center - Screen.Area.Center) * toWorld);
        game.Step(2);
        var atRest = bubble.UiNode.WorldRect;
        var shop = game.Control("Shop").UiNode.WorldRect;
        var gap = CopterButton.ButtonGap * Screen.Height / Screen.ReferenceSize.Y;
        var wanted = new Vector2(shop.XMax + gap - 0.3f, shop.Center.Y - atRest.Height / 2);
        game.CityView.SetPositionImmediately(camera.Node.Position.XY() - (wanted - atRest.Min) * toWorld);
        game.Step(2);
        Assert.True(atRest.Width + shop.XMax + gap > Screen.Width, $"The bubble {atRest} by Shop at {shop} would lie on the screen");

        var stood = bubble.UiNode.WorldRect;
        Assert.True(Screen.Area.Contains(stood.Min) && Screen.Area.Contains(stood.Max), $"The bubble at {stood}");
        Assert.False(stood.Overlaps(shop), $"The bubble at {stood} on Shop at {shop}");
        var clicks = 0;
        bubble.Clicked.Add(() => clicks++);
        // Held while the press plays, it stays under the pointer on every frame, the first too, where a quick tap lets go.
        game.Press(stood.Center);
        for (var frame = 0; frame < 8; frame++)
        {
            var now = game.Step().Control(name).UiNode.WorldRect;
            Assert.True(now.Contains(stood.Center), $"Pressed, the bubble went from {stood} to {now}, off the pointer");
        }

        game.Release().Step(2);
        Assert.Equal(1, clicks);
    }

    private static void StandsOffTheHud(Playtest game, string name, string under)
    {
        var camera = game.CityView.MainCamera;
        var toWorld = 2 * camera.Size / Screen.Height;
        var video = game.Control(name).UiNode;
        game.CityView.SetPositionImmediately(camera.Node.Position.XY() + (video.WorldRect.Center - Screen.Area.Center) * toWorld);
        game.Step(2);
        var target = game.Control(under).UiNode.WorldRect;
        game.CityView.SetPositionImmediately(camera.Node.Position.XY() - (target.Center - video.WorldRect.Center) * toWorld);

        game.Step(2);
        var bubble = video.WorldRect;
        Assert.True(Screen.Area.Contains(bubble.Min) && Screen.Area.Contains(bubble.Max), $"The bubble at {bubble}");
        Assert.All(HudButtonsShown(), each => Assert.False(bubble.Overlaps(each.Rect), $"The bubble at {bubble} under {each.Name} at {each.Rect}"));
        Assert.All(Playtest.All<CopterButton>(), marker => Assert.False(bubble.Overlaps(marker.BubbleRect), $"The bubble at {bubble} on {marker.BubbleRect}"));
    }

    /// <summary>The HUD's buttons and counters that can be pressed, cut to the screen.</summary>
    private static List<(string Name, RectF Rect)> HudButtonsShown() =>
        [.. new[] { Scenes.Find<GameWindow>()!.Node, Scenes.Find<MainPanel>()!.Node, Scenes.Find<FriendsWindow>()!.Node }
            .SelectMany(static hud => Playtest.All<Button>(hud))
            .Select(static each => (each.Node.Name, Rect: each.UiNode.WorldRect.Intersect(Screen.Area)))
            .Where(static each => each.Rect is { Width: > 0, Height: > 0 })];

    /// <summary>
    /// While the view pans and zooms, each bubble steps off where the others stand in the same frame: two markers that stepped
    /// off bubbles placed a frame before lay on one another, in a grown town, as long as the view moved.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void While_the_view_pans_and_zooms_no_drone_bubble_lies_on_another(int width, int height)
    {
        using var game = Playtest.Start(Towns.Level(40), new Setup { ScreenSize = new(width, height) });
        var camera = game.Wait(1).CityView.MainCamera;
        var (start, size) = (camera.Node.Position.XY(), camera.Size);
        var markers = Playtest.All<CopterButton>().ToList();
        Assert.True(markers.Count >= 6, $"{markers.Count} markers");

        for (var step = 0; step < 240; step++)
        {
            var turn = step / 240f * MathF.Tau;
            game.CityView.SetCameraSize(size * (1 + 0.25f * MathF.Sin(turn * 3)), immediately: true);
            game.CityView.SetPositionImmediately(start + new Vector2(MathF.Sin(turn) * 6, MathF.Sin(turn * 2) * 3));
            game.Step();
            var bubbles = markers.Where(static marker => marker.Node.ActiveInScene).Select(static marker => marker.BubbleRect)
                .Where(static rect => Screen.Area.Contains(rect.Min) && Screen.Area.Contains(rect.Max)).ToList();
            for (var at = 0; at < bubbles.Count; at++)
            {
                for (var next = at + 1; next < bubbles.Count; next++)
                    Assert.False(bubbles[at].Overlaps(bubbles[next]), $"Frame {step}: the bubble at {bubbles[at]} on the one at {bubbles[next]}");
            }
        }
    }

    /// <summary>
    /// A house whose view is hidden (as when another building of its kind is being placed in its stead) sends its marker far off
    /// the screen. The swing below the top bars brought the bubble of a house near the top back beside the hidden house.
    /// </summary>
    [Fact]
    public void The_bubble_of_a_hidden_house_stays_off_the_screen()
    {
        using var game = Playtest.Start(Towns.Level(40), new Setup { ScreenSize = new(1280, 720) });
        game.Wait(1);
        var markers = Playtest.All<CopterButton>().Where(static marker => marker.Node.ActiveInScene && marker.Over is not null).ToList();
        var marker = markers.MinBy(static marker => Screen.Height - marker.BubbleRect.Max.Y)!;
        Assert.True(Screen.Area.Overlaps(marker.BubbleRect), $"The bubble at {marker.BubbleRect} before");

        marker.Over!.Active = false;
        game.Step();
        Assert.False(Screen.Area.Overlaps(marker.BubbleRect), $"The bubble of the hidden {marker.Over.Name} at {marker.BubbleRect}");

        marker.Over.Active = true;
        game.Step();
        Assert.True(Screen.Area.Overlaps(marker.BubbleRect), $"The bubble at {marker.BubbleRect} once the house is back");
    }

    /// <summary>
    /// Every marker asks each frame where the HUD's buttons are. In a grown town, finding the HUD's windows anew each frame walked
    /// the whole town and left lists behind: the buttons of a new frame must come with little garbage.
    /// </summary>
    [Fact]
    public void Where_the_HUD_s_buttons_are_is_found_each_frame_with_little_garbage()
    {
        using var game = Playtest.Start(Towns.Level(40), new Setup { ScreenSize = new(1280, 720) });
        game.Wait(1);
        Assert.NotEmpty(Playtest.All<CopterButton>());
        var frame = typeof(Time).GetProperty(nameof(Time.Frame))!;
        var next = new object[1];
        var found = HudButtons.InSight().Count;

        const int frames = 50;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var at = 1; at <= frames; at++)
        {
            next[0] = Time.Frame + 1;
            frame.SetValue(null, next[0]);
            Assert.Equal(found, HudButtons.InSight().Count);
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Assert.True(found >= 10, $"{found} buttons found");
        Assert.True(perFrame < 1024, $"{perFrame} bytes a frame");
    }

    /// <summary>
    /// The HUD's windows are kept once found. A language chosen in the settings redraws their captions where they are, so the
    /// buttons that the bubbles keep off are, after the change too, just those on the screen.
    /// </summary>
    [Fact]
    public void After_a_language_is_chosen_in_the_settings_the_bubbles_keep_off_the_buttons_on_the_screen()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { ScreenSize = new(1280, 720) });
        Assert.NotEmpty(HudButtons.InSight());
        Node[] huds = [Scenes.Find<GameWindow>()!.Node, Scenes.Find<MainPanel>()!.Node, Scenes.Find<FriendsWindow>()!.Node];

        game.OpenSettings().Tap("Language").Tap("Русский").Press(Key.Escape).Wait(1).Press(Key.Escape).Wait(1.5f);

        Assert.True(game.Shows("Почта"));
        Node[] now = [Scenes.Find<GameWindow>()!.Node, Scenes.Find<MainPanel>()!.Node, Scenes.Find<FriendsWindow>()!.Node];
        Assert.Equal(huds, now);
        Assert.All(now, static hud => Assert.False(hud.IsDestroyed));
        var shown = now.SelectMany(static hud => Playtest.All<Button>(hud))
            .Select(static each => each.UiNode.WorldRect.Intersect(Screen.Area))
            .Where(static rect => rect is { Width: > 0, Height: > 0 }).ToHashSet();
        Assert.True(shown.Count >= 10, $"{shown.Count} buttons on the screen");
        Assert.Equal(shown, HudButtons.InSight().ToHashSet());
    }

    /// <summary>Hung below a roof up under the bars, a house's balloon leaves the drone bubble of a neighbour below it in sight.</summary>
    [Theory]
    [InlineData(1280, 720, 0.55f)]
    [InlineData(1280, 720, 0.75f)]
    [InlineData(1024, 768, 0.55f)]
    [InlineData(1024, 768, 0.75f)]
    public void A_house_s_balloon_hung_below_its_roof_leaves_a_neighbour_s_drone_bubble_in_sight(int width, int height, float up)
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { ScreenSize = new(width, height) });
        var deliveries = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        var order = Enumerable.Range(0, 3).Select(game.Order).First(order => deliveries.GetOrderBuildings(order).Prop.Type is BuildingType.House);
        var neighbour = deliveries.GetOrderBuildings(order);
        var at = game.ViewOf(neighbour).Node.Position.XY();
        // The nearest house that stands a little up the screen from the neighbour's, its balloon's way down.
        var house = game.City.Buildings.Where(building => building.Prop.Type is BuildingType.House && building != neighbour)
            .Select(building => (Building: building, Away: game.ViewOf(building).Node.Position.XY() - at))
            .Where(static each => each.Away.Y is > 0.5f and < 6 && Math.Abs(each.Away.X) < 3).MinBy(static each => each.Away.Length()).Building;
        var camera = game.Wait(0.5f).CityView.MainCamera;
        game.CityView.SetPositionImmediately(game.ViewOf(house).Node.Position.XY() - new Vector2(0, up * camera.Size));
        var marker = Playtest.All<CopterButton>().Single(marker => marker.Order == order);

        game.Step(2).Tap(house).WaitFor<BuildingTooltip>();
        game.Wait(0.3f);
        var tooltip = Assert.Single(Playtest.All<BuildingTooltip>()).Node.Tree();
        var hung = (UiNode)tooltip.First(static node => node.Name == "Balloon");
        var balloon = hung.WorldRect;
        Assert.True(hung.Pivot.Y > 0.5f, $"The balloon at {balloon} hangs below the roof.");
        Assert.True(Screen.Area.Contains(marker.BubbleRect.Min) && Screen.Area.Contains(marker.BubbleRect.Max), $"The bubble at {marker.BubbleRect}");
        Assert.False(balloon.Overlaps(marker.BubbleRect), $"The balloon at {balloon} over the neighbour's bubble at {marker.BubbleRect}");
    }

    [Fact]
    public void A_drone_bubble_that_comes_to_a_house_while_its_balloon_is_up_is_stepped_round_too()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var deliveries = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        var order = Enumerable.Range(0, 3).Select(game.Order).First(order => deliveries.GetOrderBuildings(order).Prop.Type is BuildingType.House);
        var house = deliveries.GetOrderBuildings(order);
        game.Wait(0.5f).CityView.SetPositionImmediately(game.ViewOf(house).Node.Position.XY());
        // Refused, the order's bubble goes, and comes back over the same house when the refusal ends.
        game.Api.Utils.SetCopterOrderState(order, new RefuseCopterOrderState { EndTime = game.Profile.Time + 60 }, MessengerMode.Notify);
        game.Step(2).Tap(house).WaitFor<BuildingTooltip>();
        game.Api.Utils.SetCopterOrderState(order, new IdleCopterOrderState(), MessengerMode.Notify);
        WindowsManager.Instance.GetWindowById<PlayerCity>(PlayerCity.Id)!.RefreshCopterButtons();
        game.Wait(0.5f);

        var marker = Playtest.All<CopterButton>().Single(marker => marker.Order == order);
        Assert.Same(game.ViewOf(house).Node, marker.Over);
        var balloon = ((UiNode)Assert.Single(Playtest.All<BuildingTooltip>()).Node.Tree().First(static node => node.Name == "Balloon")).WorldRect;
        Assert.False(balloon.Overlaps(marker.BubbleRect), $"The balloon at {balloon} over the bubble at {marker.BubbleRect}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_chosen_customer_s_card_stands_as_far_inside_its_tray_as_a_tool_does_in_a_window_s_tray(int width, int height)
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders, new Setup { ScreenSize = new(width, height) });
        var cowshed = game.Open<AnimalDive>("Cowshed 1");
        var room = Room(((UiNode)cowshed.Toolbar.Tools[0].Node.Parent!).WorldRect, cowshed.Toolbar.UiNode.WorldRect);
        game.Press(Key.Escape).WaitUntilGone<AnimalDive>();

        var window = game.OpenOrders();
        foreach (var index in new[] { 1, 0, 2 })
        {
            game.Tap(game.Order(index).Customer.Name, window.Toolbar).Wait(0.5f);
            var halo = (UiNode)window.Toolbar.Tools[index].Node.Tree().Single(static node => node is { Name: "Gold", ActiveInScene: true });
            Assert.True(Room(halo.WorldRect, window.Toolbar.UiNode.WorldRect) >= room - 0.5f,
                $"{halo.WorldRect} in {window.Toolbar.UiNode.WorldRect}, a tool has {room}");
        }

        static float Room(RectF card, RectF tray) =>
            new[] { card.Min.X - tray.Min.X, card.Min.Y - tray.Min.Y, tray.Max.X - card.Max.X, tray.Max.Y - card.Max.Y }.Min();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dismissed_order_is_renewed_by_waiting_or_for_cash(bool pays)
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var window = game.OpenOrders();
        var order = game.Order(0);

        game.Tap(order.Customer.Name, window.Toolbar).Tap("Dismiss");
        Assert.True(window.CopterOrder == order && order.IsRefused && game.Heard("ui_heli_cancel"));
        var price = game.Api.Utils.GetCopterRefuseOrdergAccelerationPrice(order);

        if (pays)
            game.Tap("Accelerate").Tap(game.WaitFor<ActionButton>());
        else
            game.Skip(TimeSpan.FromSeconds(game.Api.Utils.GetCopterRefuseOrderLeftTime(order) + 2)).Step(2);

        Assert.True(window.CopterOrder is { IsRefused: false } renewed && renewed.Customer == order.Customer);
        Assert.Equal(pays ? 100 - price : 100, game.Profile.Cash);
    }

    [Fact]
    public void The_tray_scrolls_to_the_order_that_the_window_opens_on_and_its_arrow_leads_back()
    {
        using var game = Playtest.Start(Towns.Level(20));
        var order = game.Order(game.City.Copter.Orders.Count - 1);
        WindowsManager.Instance.ShowByUID(MapDeliveryWindow.Id, new MapDeliveryWindowContent { StartOrder = order });
        var window = game.Wait(1.2f).WaitFor<MapDeliveryWindow>();
        Assert.True(window.Toolbar.IsScrollable && window.CopterOrder == order);
        game.Reach(window.Toolbar.Tools[^1]);

        game.Tap("Left").Wait(0.5f).Tap("Left").Wait(0.5f).Tap(window.Toolbar.Tools[0]);

        Assert.Same(game.Order(0), window.CopterOrder);
    }

    [Fact]
    public void A_lesson_can_narrow_the_list_and_leave_the_choice_to_the_player()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var window = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        (window.ShowableOrders, window.EnableOrderOnStart) = ([1], false);

        game.TapBuilding("Copter").Wait(1.2f);
        Assert.Null(window.CopterOrder);

        game.Tap(Assert.Single(window.Toolbar.Tools));
        Assert.Equal(1, window.CopterOrder?.Customer.Id);
    }

    [Fact]
    public void Orders_have_a_house_each_while_there_are_enough_and_then_share()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var window = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        var homes = game.City.Buildings
            .Where(each => each is { Prop.Type: BuildingType.House or BuildingType.Community, State.Type: BuildingStateType.Completed })
            .Where(each => each.Prop.Name is not (BuildingNames.TownHall or BuildingNames.Airport))
            .ToHashSet();
        var extra = homes.Select(_ => new CopterOrder { Customer = game.Order(0).Customer });

        var chosen = game.City.Copter.Orders.Values.Concat(extra).Select(window.GetOrderBuildings).ToList();

        Assert.True(homes.SetEquals(chosen.Take(homes.Count)) && homes.SetEquals(chosen));
    }

    [Fact]
    public void The_signaller_waves_the_drone_off_and_goes_back_to_his_idling()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        List<string> clips = [];
        game.WaitFor<SignalsHelicopterMan>().SkeletonAnimationFront.Completed.Add(entry => clips.Add(entry.Name));

        EventMessenger.Instance.CopterLandingStarted.Raise();
        game.WaitUntil(() => clips.Count == 5, seconds: 15);

        Assert.Equal(["signs", "idol", "idol", "call", "idol"], clips);
    }
}
