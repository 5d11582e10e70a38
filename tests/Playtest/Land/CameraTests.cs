/*
 * Plays the town's camera by pointer, wheel and direct calls, and compares where it ends with the
 * world points, sizes and map rectangle expected. Each test starts its own game, most of them at a
 * fixed crossroads so that the ground under the pointer is known. To check that the ground follows
 * the pointer, a test notes the world point under a pixel and later asks at which pixel that point
 * has arrived. Movement and zoom are smoothed, so a test waits before it reads a final value. The
 * last tests look at the stored start position and at what the opening view shows.
 */
using System.Globalization;
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Land;

public sealed class CameraTests
{
    private static readonly Point Crossroads = new(31, 56);
    /// <summary>
    /// Half the reference size, which is the middle only on a screen of that size; tests that set
    /// their own size use Screen.Size instead.
    /// </summary>
    private static readonly Vector2 Middle = Screen.ReferenceSize / 2;

    private static Vector2 CameraAt => Camera.Main!.Node.Position.XY();

    private static string SavedCamera => Preferences.GetString(StartCameraPosition.SAVED_CAM_POSITION_KEY);

    /// <summary>How far the view reaches beyond the town's rectangle, in world units.</summary>
    private static float Overshoot(RectF view)
    {
        var rect = CityCamera.VisibleRect;
        // The closing 0 keeps a view that lies inside from giving a negative number. With a left
        // edge of -1 for the town and -3 for the view, the result is 2.
        return new[] { rect.X - view.X, view.XMax - rect.XMax, rect.Y - view.Y, view.YMax - rect.YMax, 0 }.Max();
    }

    [Fact]
    public void A_drag_that_comes_to_rest_keeps_the_ground_under_the_pointer_and_selects_nothing()
    {
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(Crossroads);
        var clicks = 0;
        EventMessenger.Instance.MapClicked.Add((_, _) => clicks++);
        var grabbed = Camera.Main!.ScreenToWorld(Middle);

        // Half a second of rest before the release takes the speed out of the drag, so nothing
        // slides on and the grabbed point must end within a pixel of the pointer.
        game.Press(Middle).MoveTo(Middle + new Vector2(300, -120)).Wait(0.5f).Release().Wait(1);

        Assert.True(Vector2.Distance(Middle + new Vector2(300, -120), Playtest.PixelOf(grabbed)) < 1);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// In the second case the pointer first goes 400 pixels left and then to 500 right of the
    /// middle. A slide based on the whole path or on its start would fall short or go the wrong
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0, 200)]
    [InlineData(-400, 500)]
    public void A_flick_slides_on_the_way_that_it_last_went(float detour, float end)
    {
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(Crossroads, size: 12);
        var grabbed = Camera.Main!.ScreenToWorld(Middle);

        game.Drag(Middle, Middle + new Vector2(detour, 0), Middle + new Vector2(end, 0)).Wait(3);

        // The grabbed ground must end more than 30 pixels beyond the point of release, which only
        // a slide after it can do.
        Assert.True(Playtest.PixelOf(grabbed).X > Middle.X + end + 30);
    }

    [Fact]
    public void The_wheel_zooms_towards_the_pointer_and_settles_inside_the_range()
    {
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(Crossroads, size: 9);
        var pointer = Middle + new Vector2(400, 150);
        var aimedAt = Camera.Main!.ScreenToWorld(pointer);

        game.Scroll(pointer, 2).Step(3);
        // Three frames in, the zoom has begun but is not done: the size has left 9 and is still
        // above the range expected after a full second.
        Assert.InRange(Camera.Main.Size, 7.5f, 8.99f);
        game.Wait(1);
        Assert.InRange(Camera.Main.Size, 6, 7.4f);
        Assert.True(Vector2.Distance(pointer, Playtest.PixelOf(aimedAt)) < 1);

        // Far more notches than needed are sent in each direction, so the view has to settle at
        // its two ends, 3.5 and 14.5.
        Assert.Equal(3.5f, game.Scroll(pointer, 20).Wait(2).CityView.MainCamera.Size, 2);
        Assert.Equal(14.5f, game.Scroll(pointer, -40).Wait(2).CityView.MainCamera.Size, 2);
    }

    [Fact]
    public void A_close_up_gives_back_the_size_the_town_opened_at_until_the_player_zooms_and_then_the_player_s_zoom()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        // The wait lets the opening movement finish, so the size read here is a settled one.
        var opened = game.Wait(2).CityView.MainCamera.Size;

        // A window that zooms in and gives the zoom back before the player has ever zoomed leaves the town as it opened.
        game.CityView.SetCameraSize(game.CityView.MinOrthographicSize);
        game.Wait(2).CityView.SetCameraSizeToUserPreffered();
        Assert.Equal(opened, game.Wait(2).CityView.MainCamera.Size, 2);

        game.Scroll(Middle, -3).Wait(2);
        var chosen = game.CityView.MainCamera.Size;
        Assert.NotEqual(opened, chosen, 2);
        // A size set by code does not count as the player's choice, so it is the wheel's size that
        // comes back.
        game.CityView.SetCameraSize(5);
        game.Wait(2).CityView.SetCameraSizeToUserPreffered();
        Assert.Equal(chosen, game.Wait(2).CityView.MainCamera.Size, 2);

        // Zoomed past either end, the view settles inside the range, and that is the size a close-up gives back.
        foreach (var notches in new[] { -40, 40 })
        {
            chosen = game.Scroll(Middle, notches).Wait(2).CityView.MainCamera.Size;
            // The close-up goes to the opposite end from the wheel: after -40 notches the view is
            // far out, so it is set to the smallest size. Otherwise the size would hardly change
            // and giving it back would prove nothing.
            game.CityView.SetCameraSize(notches < 0 ? game.CityView.MinOrthographicSize : game.CityView.MaxOrthographicSize);
            game.Wait(2).CityView.SetCameraSizeToUserPreffered();
            Assert.Equal(chosen, game.Wait(2).CityView.MainCamera.Size, 2);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bakery_tapped_in_a_grown_town_gives_the_view_back_when_it_closes_and_a_window_opened_next_finds_it_so(bool byCross)
    {
        using var game = Playtest.Start(Towns.Level(25), new Setup { ScreenSize = new(1280, 720) });
        var opened = game.Wait(2).CityView.MainCamera.Size;

        var bakery = game.Open<Factory>("Bakery");
        // Without a real zoom-in, the comparison at the end would pass even if nothing were ever
        // given back.
        Assert.True(game.Wait(2).CityView.MainCamera.Size < opened - 1, "The bakery did not zoom in on itself.");
        if (byCross)
            game.Tap(bakery.Frame.CloseButton);
        else
            game.Press(Key.Escape);
        // The next popup is opened as soon as the bakery has gone, perhaps while the camera is
        // still on its way back; the size must arrive all the same.
        game.WaitUntilGone<Factory>().Tap("Gems").WaitFor<GemsPopup>(popup => popup.WindowState == WindowState.Opened);

        Assert.Equal(opened, game.Wait(2).CityView.MainCamera.Size, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(3440, 1000)]
    public void The_view_stays_on_the_map_and_a_frozen_camera_stays_put(int width, int height)
    {
        using var game = Playtest.Start(LandTowns.Untouched, new Setup { ScreenSize = new(width, height) }).LookAt(Crossroads, size: 14);

        // The target is far outside the map to the upper left, so the view must stop with its left
        // and upper edges on those of the map.
        game.CityView.MoveCameraToPosition(new Vector2(-1000, 1000));
        game.Wait(2);
        Assert.Equal(CityCamera.VisibleRect.X, Camera.Main!.ViewRect.X, 2);
        Assert.Equal(CityCamera.VisibleRect.YMax, Camera.Main.ViewRect.YMax, 2);

        var before = CameraAt;
        game.CityView.IsFreezed = true;
        game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(-200, 200)).Scroll(Screen.Size / 2, 3).Wait(1);
        Assert.True(Vector2.Distance(before, CameraAt) < 0.01f);
    }

    /// <summary>
    /// Zoomed in as far as the wheel goes, flicks towards an edge or a corner until the camera stops, then zooms out there.
    /// At no frame may the view show anything outside the town's rectangle, and it ends on the rectangle's edge.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(-1, -1)]
    [InlineData(1, 1)]
    public void Panned_to_an_edge_when_zoomed_in_the_view_meets_the_town_s_rectangle_and_never_crosses_it(int x, int y)
    {
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(Crossroads);
        var heading = new Vector2(x, y);
        var worst = 0f;
        // Sends at most one input and then measures after each single frame, so an overshoot that
        // lasts one frame is caught; a plain Wait would step over it.
        void Play(InputEvent? input = null, int frames = 1)
        {
            if (input is not null)
                game.Platform.Send(input.Value);
            for (var i = 0; i < frames; i++)
                worst = MathF.Max(worst, Overshoot(game.Step().CityView.MainCamera.ViewRect));
        }

        game.Scroll(Middle, 20).Wait(2);
        var deepest = game.CityView.MainCamera.Size;
        Assert.Equal(game.CityView.MinOrthographicSize, deepest, 0.6f);

        // The drag starts on the side the camera should move towards and runs the other way.
        // Heading right, it goes from 500 right of the middle to 500 left of it, 125 pixels in
        // each of eight frames.
        var start = Middle + heading * new Vector2(500, 300);
        for (var flick = 0; flick < 30; flick++)
        {
            var before = CameraAt;
            Play(InputEvent.Move(start));
            Play(InputEvent.Down(start));
            for (var frame = 1; frame <= 8; frame++)
                Play(InputEvent.Move(start - heading * new Vector2(125, 75) * frame));
            Play(InputEvent.Up(Input.PointerPosition), frames: 40);
            // A flick that no longer moves the camera means the edge is reached; the limit of 30
            // keeps the loop finite if that never happens.
            if (Vector2.Distance(before, CameraAt) < 0.001f)
                break;
        }

        var view = game.CityView.MainCamera.ViewRect;
        Assert.Equal(deepest, game.CityView.MainCamera.Size, 3);
        // An axis without a heading compares 0 with 0, so only the edges that the flicks went for
        // are checked.
        Assert.Equal(x switch { < 0 => CityCamera.VisibleRect.X, > 0 => CityCamera.VisibleRect.XMax, _ => 0 },
            x switch { < 0 => view.X, > 0 => view.XMax, _ => 0 }, 2);
        Assert.Equal(y switch { < 0 => CityCamera.VisibleRect.Y, > 0 => CityCamera.VisibleRect.YMax, _ => 0 },
            y switch { < 0 => view.Y, > 0 => view.YMax, _ => 0 }, 2);

        // Zooming out at the edge makes the view grow, so the camera has to move inwards at the
        // same time; each of these frames counts towards the worst overshoot too.
        Play(InputEvent.Wheel(start, -40), frames: 120);
        Assert.Equal(game.CityView.MaxOrthographicSize, game.CityView.MainCamera.Size, 0.6f);
        Assert.Equal(0, worst, 3);
    }

    [Fact]
    public void A_camera_that_wanders_by_its_last_digits_is_not_saved_again_and_one_that_moves_is()
    {
        // The wait of 1.1 seconds, used after each move, gives the camera time to be saved before
        // the stored text is read.
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(Crossroads).Wait(1.1f);
        var (here, saved) = (CameraAt, SavedCamera);
        foreach (var nudge in new[] { 2e-5f, -2e-5f, 4e-5f })
        {
            // Each nudge is measured from the same spot, so they do not add up to a real move.
            game.CityView.SetPositionImmediately(here + new Vector2(nudge, 0));
            game.Wait(1.1f);
        }

        Assert.Equal(saved, SavedCamera);
        game.CityView.SetPositionImmediately(here + new Vector2(0.5f, 0));
        game.Wait(1.1f);
        Assert.NotEqual(saved, SavedCamera);
    }

    [Fact]
    public void The_camera_starts_where_it_was_left_in_any_culture_and_glides_to_the_town()
    {
        var culture = CultureInfo.CurrentCulture;
        // The stored position separates its two numbers by a comma. With a comma as decimal sign
        // as well, a culture-bound format would make it ambiguous, and the position would not come
        // back.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            using var game = Playtest.Start(LandTowns.Untouched).LookAt(new Point(45, 70)).Wait(1.1f);
            var left = CameraAt;

            // Waits only until the scene is active, not until the town is ready, to read the
            // camera before it glides away from the saved place.
            game.Quit().Relaunch().WaitUntil(() => MainSceneManager.HasInstance && game.Scene.IsActive, seconds: 120);
            Assert.True(Vector2.Distance(left, CameraAt) < 0.01f);

            game.WaitForTown().Wait(4);
            Assert.True(Vector2.Distance(CityCamera.TownView, CameraAt) < 0.1f);
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even after a failure, or later
            // tests there would run with it.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The view that the town opens at, and that the camera glides back to from wherever it was left, shows the town hall whole
    /// and the sign with the town's name clear of the buttons, its words as tall as the least text of the screen; a grown town
    /// has the most buttons and the tallest town hall.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en", false)]
    [InlineData(1024, 768, "ru", true)]
    [InlineData(1280, 720, "ru", false)]
    [InlineData(1280, 720, "en", true)]
    [InlineData(1920, 1080, "en", false)]
    [InlineData(1920, 1080, "ru", true)]
    public void The_town_opens_with_its_hall_whole_and_its_sign_readable_and_clear_of_the_buttons(int width, int height, string language, bool leftElsewhere)
    {
        // With leftElsewhere, a saved position far from the hall is stored before the launch, so
        // the camera has to glide back; otherwise it starts with none planted.
        var setup = new Setup
        {
            ScreenSize = new(width, height),
            Language = language,
            BeforeLaunch = leftElsewhere ? () => Preferences.SetString(StartCameraPosition.SAVED_CAM_POSITION_KEY, "-60,75") : null,
        };
        using var game = Playtest.Start(Towns.Level(25), setup).Wait(4);
        Assert.True(Vector2.Distance(CityCamera.TownView, CameraAt) < 0.1f);

        var hall = PictureOf(game, "Town Hall");
        // Two opposite corners are enough: if both lie on the screen, the whole rectangle does.
        Assert.True(Screen.Area.Contains(hall.Min) && Screen.Area.Contains(hall.Max), $"The town hall at {hall} leaves {Screen.Area}.");
        // The board, its frame and its roof: the shadow that the raised board casts on the ground may pass under a button.
        var face = ((UiNode)game.ViewOf(game.Building("Billboard")).Node.GetAllInChildren<Label>()[0].Node.Parent!).WorldRect;
        var (corner, opposite) = (Playtest.PixelOf(new Vector3(face.X, face.Y, 0)), Playtest.PixelOf(new Vector3(face.XMax, face.YMax, 0)));
        // The corners are sorted after the conversion, since their order in the world need not be
        // that on the screen.
        var board = RectF.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        // A third of the board's height is added around it for the frame and the roof, which the
        // labels' parent does not cover.
        var sign = board.Expand(board.Height / 3);
        var buttons = Playtest.All<GameWindow>().Concat<Window>(Playtest.All<MainPanel>()).SelectMany(window => Playtest.All<Control>(window))
            .Where(control => control.Node.ActiveInScene && control.UiNode.WorldRect.Overlaps(sign))
            .Select(control => $"{control.Node.Name} at {control.UiNode.WorldRect}");
        Assert.Empty(buttons);

        // The least size is meant for a height of 1080 and shrinks with the screen: at 720 it is
        // two thirds.
        var least = Kit.LeastTextSize * height / 1080;
        var small = game.ViewOf(game.Building("Billboard")).Node.GetAllInChildren<Label>()
            .Select(line => (line.Text, Pixels: PixelsHigh(line))).Where(line => line.Pixels < least)
            .Select(line => $"{line.Text} at {line.Pixels:0.#} px");
        Assert.Empty(small);
    }

    /// <summary>
    /// Converts the foot and the top of a line to pixels and takes the distance, so scaling and
    /// tilt of the label as well as the camera's zoom are counted.
    /// </summary>
    private static float PixelsHigh(Label line) => Vector2.Distance(
        Playtest.PixelOf(line.Node.ToWorld(Vector3.Zero)), Playtest.PixelOf(line.Node.ToWorld(new Vector3(0, line.ShownFontSize, 0))));

    private static RectF PictureOf(Playtest game, string building)
    {
        // A building may be drawn from several sprites, so their bounds are joined into one before
        // the corners become pixels.
        var picture = game.ViewOf(game.Building(building)).Node.GetAllInChildren<SpriteRenderer>()
            .Select(static part => part.Bounds).Aggregate(static (a, b) => a.Union(b));
        var (low, high) = (Playtest.PixelOf(new Vector3(picture.X, picture.Y, 0)), Playtest.PixelOf(new Vector3(picture.XMax, picture.YMax, 0)));
        return RectF.FromMinMax(low, high);
    }
}
