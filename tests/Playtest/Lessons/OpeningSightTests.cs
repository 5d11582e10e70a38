using System.Reflection;
using Hollowmere.Client.Features.AnimalFarms;
using Hollowmere.Client.Features.Copters;
using Hollowmere.Client.Features.Factories;
using Hollowmere.Client.Features.Shops;
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Client.Services.Advertising;
using Hollowmere.Client.Tutorial.Steps;
using Hollowmere.Client.World.Builders;
using Hollowmere.Playtests.Harness;

namespace Hollowmere.Playtests.Lessons;

/// <summary>
/// A movie that explains an open window leaves the whole window, and what the lesson points at, in sight; the arrow leaves
/// the titles and the buttons that it points at.
/// </summary>
public sealed class OpeningSightTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_bakery_movie_leaves_the_bakery_in_sight(int width, int height)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = "ru" });
        new Pupil(game).FollowUntil(static () => Scenes.Find<BakeryMovieTutorial>() is { Node.ActiveInScene: true });
        var bakery = game.WaitFor<Factory>();

        AssertInSight(game, [bakery.Frame.Body, bakery.BoxSprite.UiNode, FrameOf(bakery.Toolbar)]);
    }

    /// <summary>
    /// The bakery's first movie shows the guide, whole on the screen and clear of the movie and of the parts of the window
    /// that it explains; at her size beside a window, a third of the screen high, where the window leaves room for it beside it,
    /// and no smaller than the room under the window makes her on a narrow screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru", 0.2f)]
    [InlineData(1280, 720, "en", 0.3f)]
    [InlineData(1920, 1080, "ru", 0.3f)]
    public void The_bakery_s_first_movie_shows_the_guide_clear_of_the_movie_and_the_bakery(int width, int height, string language, float share)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Scenes.Find<BakeryMovieTutorial>() is { Node.ActiveInScene: true });
        var bakery = game.WaitFor<Factory>();
        var movie = game.Wait(1).WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened);

        AssertGuideInSight(movie, [bakery.Frame.Body, bakery.BoxSprite.UiNode, FrameOf(bakery.Toolbar)]);
        Assert.True(movie.Guide.WorldRect.Height >= share * height, $"The guide at {movie.Guide.WorldRect} is under {share} of the screen's height.");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_cowshed_movies_leave_the_cowshed_in_sight(int width, int height)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = "ru" });
        var pupil = new Pupil(game);
        pupil.FollowUntil(static () => Scenes.Find<CowTutorialAnimation>() is { Node.ActiveInScene: true });
        var cowshed = game.WaitFor<AnimalDive>();
        AssertInSight(game, [cowshed.Frame.Body, FrameOf(cowshed.Toolbar)]);

        pupil.FollowUntil(static () => Scenes.Find<CowCollecTutorialAnimation>() is { Node.ActiveInScene: true });
        AssertInSight(game, [cowshed.Frame.Body]);
        var movie = game.Wait(1).WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened);
        AssertGuideInSight(movie, [cowshed.Frame.Body]);
    }

    /// <summary>
    /// The sowing movie, its title ribbon and its guide at the top left leave the drone bubbles of the houses there, by the Mail
    /// button, in sight.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_sowing_movie_s_guide_leaves_the_drone_bubbles_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(game.IsShown<TutorialMovie>);
        var movie = game.Wait(1).WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened);
        game.Step(2);

        var (guide, frame, ribbon) = (movie.Guide.WorldRect, movie.Screen.WorldRect, movie.Ribbon.WorldRect);
        Assert.True(movie.Ribbon.ActiveInScene, "The sowing movie carries its title.");
        var bubbles = Playtest.All<CopterButton>().Where(static marker => marker.Node.ActiveInScene).Select(static marker => marker.BubbleRect)
            .Where(static bubble => bubble.Overlaps(Screen.Area)).ToList();
        Assert.NotEmpty(bubbles);
        Assert.All(bubbles, bubble => Assert.False(bubble.Overlaps(guide) || bubble.Overlaps(frame) || bubble.Overlaps(ribbon)
            || !Screen.Area.Contains(bubble.Min) || !Screen.Area.Contains(bubble.Max),
            $"The drone bubble at {bubble} under the guide at {guide}, the movie at {frame} or its title at {ribbon}, or off the screen."));
    }

    /// <summary>
    /// Through the first lessons, from the greeting to the drone's order, the drone bubbles over the houses and the van's video
    /// bubble stand clear of the guide who speaks and of her balloon, wherever she stands.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_town_s_bubbles_keep_clear_of_the_speaking_guide_through_the_first_lessons(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var (covered, looked) = (new List<string>(), 0);
        var pupil = new Pupil(game)
        {
            BeforeMove = _ =>
            {
                game.Wait(0.8f);
                if (TutorialPopup.BalloonInSight is not { } words || TutorialPopup.FigureInSight is not { } guide)
                    return;

                looked++;
                var bubbles = Playtest.All<CopterButton>().Where(static marker => marker.Node.ActiveInScene)
                    .Select(static marker => ("drone", marker.BubbleRect))
                    .Concat(Playtest.All<AdvertisementButton>().SelectMany(static van => van.Node.Tree())
                        .OfType<UiNode>().Where(static node => node is { Name: "VanVideo", ActiveInScene: true })
                        .Select(static node => ("video", node.WorldRect)));
                foreach (var (kind, bubble) in bubbles.Where(static bubble => bubble.Item2.Overlaps(Screen.Area)))
                {
                    if (bubble.Overlaps(words) || bubble.Overlaps(guide))
                        covered.Add($"{Pupil.Lesson?.GetType().Name}: the {kind} bubble at {bubble}, the balloon at {words}, the guide at {guide}");
                }
            },
        };
        pupil.FollowUntil(static () => Pupil.Lesson is HelicopterTutorial && Scenes.Find<MapDeliveryWindow>() is { IsOpen: true });

        Assert.True(looked > 10, $"The guide spoke {looked} times.");
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>
    /// The van's video bubble, driven under the guide's balloon or her figure as she greets the player, steps out from under
    /// them and stays on the screen; driven up to the screen's top edge, it comes in whole below it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en", "balloon")]
    [InlineData(1024, 768, "ru", "balloon")]
    [InlineData(1024, 768, "ru", "figure")]
    [InlineData(1280, 720, "en", "top")]
    [InlineData(1024, 768, "ru", "top")]
    public void The_van_s_video_bubble_steps_out_from_under_the_greeting_guide(int width, int height, string language, string where)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        game.WaitUntil(static () => TutorialPopup.BalloonInSight is not null && AICitizensManager.MovieCar is not null).Wait(1);
        AICitizensManager.MovieCar!.Require<AICarAgent>().Enabled = false;
        var video = game.Control("VanVideo").UiNode;
        var (words, guide) = (TutorialPopup.BalloonInSight!.Value, TutorialPopup.FigureInSight!.Value);
        var camera = game.CityView.MainCamera;
        var toWorld = 2 * camera.Size / Screen.Height;
        var under = where switch
        {
            "figure" => new Vector2(guide.Center.X, guide.YMax - guide.Height / 4),
            "top" => new Vector2(width * 0.55f, height),
            _ => words.Center,
        };
        game.CityView.SetPositionImmediately(camera.Node.Position.XY() - (under - video.WorldRect.Center) * toWorld);

        game.Step(2);
        var bubble = video.WorldRect;
        Assert.True(Screen.Area.Contains(bubble.Min) && Screen.Area.Contains(bubble.Max), $"The bubble at {bubble}");
        Assert.False(bubble.Overlaps(words) || bubble.Overlaps(guide), $"The bubble at {bubble}, the balloon at {words}, the guide at {guide}");
    }

    /// <summary>
    /// A movie beside a window that carries a title ribbon lays its caption out below the ribbon and within its frame, so that
    /// no line of it is hidden under the ribbon or cut by the frame, and no line ends on a short word parted from the next.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1280, 1024, "ru")]
    public void The_lesson_movies_beside_a_window_keep_their_captions_below_the_ribbon(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        var faults = new List<string>();
        foreach (var (name, shown) in new (string, Func<bool>)[]
        {
            ("feeding", static () => Scenes.Find<CowTutorialAnimation>() is { Node.ActiveInScene: true }),
            ("collecting", static () => Scenes.Find<CowCollecTutorialAnimation>() is { Node.ActiveInScene: true }),
            ("bakery", static () => Scenes.Find<BakeryMovieTutorial>() is { Node.ActiveInScene: true }),
        })
        {
            pupil.FollowUntil(shown);
            var movie = game.Wait(1).WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened);
            var ribbon = movie.Screen.GetAllInChildren<Image>().Single(static image => image.Node is { Name: "Ribbon", ActiveInScene: true }).UiNode.WorldRect;
            var scene = game.WaitFor<TutorialMovie>(within: movie);
            var stage = scene.UiNode.WorldRect;
            var caption = scene.Node.GetAllInChildren<Label>().Single(static label => label.Text.Contains(' '));
            var text = RectF.FromMinMax(caption.Node.ToWorld(caption.TextRect.Min.WithZ(0)).XY(), caption.Node.ToWorld(caption.TextRect.Max.WithZ(0)).XY());
            // The screen counts upwards: the ribbon's lower edge is its least Y.
            if (text.YMax > ribbon.Y || text.Y < stage.Y)
                faults.Add($"The {name} movie's caption from {text.Y} to {text.YMax} reaches under the ribbon from {ribbon.Y} or out of its frame from {stage.Y}.");
            // Nor does a line end on a preposition parted from the word it governs, as «проведите по / нему».
            var lines = LessonBalloonLinesTests.LinesOf(caption);
            if (lines[..^1].Any(static line => line.Split(' ')[^1] is { Length: <= 2 } last && last.All(char.IsLetter)))
                faults.Add($"The {name} movie's caption '{string.Join(" / ", lines)}' ends a line on a short word.");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The words that ask for a speed-up, and those that ask for the milk, leave the cows and their bars, the words on feeding
    /// them and the feed in sight, keep off the window and its rim, stand on the screen, the hand that asks for a click within
    /// its edge, and point no tail into the window; the guide who says them leaves the trough and the words on feeding in sight,
    /// and the balloon's tail points at her, level with her face, over a gap of its own.
    /// </summary>
    [Theory]
    [InlineData("cow_hurry", 1280, 720, "ru")]
    [InlineData("cow_hurry", 1024, 768, "en")]
    [InlineData("cow_hurry", 1024, 768, "ru")]
    [InlineData("cow_hurry", 1920, 1080, "en")]
    [InlineData("cow_collect", 1280, 720, "en")]
    [InlineData("cow_collect", 1024, 768, "ru")]
    [InlineData("cow_collect", 1920, 1080, "ru")]
    public void The_words_on_hurrying_the_cows_leave_the_cows_in_sight(string token, int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var said = Text(token);
        new Pupil(game).FollowUntil(() => Said() == said);
        game.Wait(2);

        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var balloon = BalloonOf(words);
        var cowshed = game.WaitFor<AnimalDive>();
        var hint = Playtest.All<Label>(cowshed).Single(static label => label.Text == Localization.GetLocalizedString("AnimalDive_Hint", LangSection.Windows));
        var (hintText, toolbar) = (RectF.FromMinMax(hint.Node.ToWorld(hint.TextRect.Min.WithZ(0)).XY(), hint.Node.ToWorld(hint.TextRect.Max.WithZ(0)).XY()), cowshed.Toolbar.UiNode.WorldRect);
        var tail = Playtest.All<Image>(words).SingleOrDefault(static image => image.Sprite?.Name == "Ui/BalloonTail");
        Assert.True(tail is not null, $"The balloon at {balloon} has no tail toward the guide who speaks.");
        var parts = cowshed.Slots.Select(static slot => (slot.UiNode.WorldRect, "cow")).Append((hintText, "hint")).Append((toolbar, "feed"))
            .Append((cowshed.Frame.Body.WorldRect, "window's frame"));
        foreach (var (part, what) in parts)
        {
            Assert.False(balloon.Overlaps(part), $"The balloon at {balloon} covers the {what} at {part}.");
            Assert.False(tail?.UiNode.WorldRect.Overlaps(part) == true, $"The balloon's tail at {tail?.UiNode.WorldRect} covers the {what} at {part}.");
        }

        Assert.True(balloon is { X: >= 0, Y: >= 0 } && balloon.XMax <= width && balloon.YMax <= height, $"The balloon at {balloon} leaves the screen.");
        var hand = Playtest.All<Image>(words).Single(static image => image.Sprite?.Name == "Ui/Hand").UiNode.WorldRect;
        Assert.True(hand.XMax <= width && hand.Y >= 0, $"The hand at {hand} that asks for a click goes past the screen's edge.");
        var tails = Playtest.All<Image>(words).Where(static image => image.Sprite?.Name == "Ui/BalloonTail").Select(static tail => tail.UiNode.WorldRect);
        Assert.DoesNotContain(tails, tail => tail.Overlaps(cowshed.Frame.Body.WorldRect));
        var guide = ((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect;
        var trough = Playtest.All<Image>(cowshed).Single(static image => image.Sprite?.Name == "Animals/Trough").UiNode.WorldRect;
        Assert.False(guide.Overlaps(trough) || guide.Overlaps(hintText), $"The guide at {guide} covers the trough at {trough} or the hint at {hintText}.");
        var (tip, face) = (tail!.UiNode.WorldRect.Center, guide with { Y = guide.Y + guide.Height / 3 });
        Assert.True(tip.X < balloon.X && tip.X > guide.XMax && tip.Y >= Math.Max(face.Y, 0) && tip.Y <= face.YMax,
            $"The balloon's tail at {tip} doesn't point at the guide at {guide} from her right, level with her head.");

        static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
            ?.RequireContent<TutorialPopupContent>().Text;
    }

    /// <summary>
    /// The arrows of the speed-up, turned a little off straight across, point in from the right edge of what they point at, as
    /// a straight one does: the first leaves the first cow in sight, the second, at the speed-up button over the words on
    /// feeding, leaves those words in sight, each tip close by its edge; so does the panel of each cow that the button stands on.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_arrows_of_the_speed_up_leave_the_first_cow_and_the_words_on_feeding_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        pupil.FollowUntil(static () => Pupil.Lesson is Cow && Arrow.Instance.Node is { ActiveInScene: true, Rotation: -92 }
            && Scenes.Find<AnimalDive>() is { IsProductionBoxShow: false });
        var cowshed = game.WaitFor<AnimalDive>();
        var hint = Playtest.All<Label>(cowshed).Single(static label => label.Text == Localization.GetLocalizedString("AnimalDive_Hint", LangSection.Windows));
        var hintText = RectF.FromMinMax(hint.Node.ToWorld(hint.TextRect.Min.WithZ(0)).XY(), hint.Node.ToWorld(hint.TextRect.Max.WithZ(0)).XY());
        var near = 30 * Arrow.Instance.Node.Root.LocalScale.X;
        var faults = new List<string>();
        Check("first cow", cowshed.Slots[0].Background.UiNode.WorldRect, [], onIt: true);
        var cows = ((DiveBuilding)game.Building("Cowshed 1")).Production;
        foreach (var cow in Enumerable.Range(0, 3))
        {
            pupil.FollowUntil(() => Arrow.Instance.Node.ActiveInScene && cowshed.IsProductionBoxShow
                && Enumerable.Range(0, 3).FirstOrDefault(index => cows[index] is WorkingProductionBox, -1) == cow);
            game.Step(2);
            Check($"speed-up button of cow {cow + 1}", cowshed.AccelerateButton.WorldRect, [hintText]);
            var panel = cowshed.ProductionBox.Tree().OfType<UiNode>().Where(static part => part.ActiveInScene && part.Get<Image>() is not null)
                .Select(static part => part.WorldRect).Aggregate(static (a, b) => a.Union(b));
            if (panel.Overlaps(hintText))
                faults.Add($"The speed-up panel of cow {cow + 1} at {panel} covers the words on feeding at {hintText}.");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The first cow's card stands beside the next one: a tip by its edge would point into the gap between them.
        void Check(string what, RectF target, RectF[] inSight, bool onIt = false)
        {
            var drawn = ArrowPicture.Drawn();
            var tip = drawn.Min(static point => point.X);
            if (onIt ? tip > target.XMax || tip < target.XMax - 2 * near : Math.Abs(tip - target.XMax) > near)
                faults.Add($"The arrow from {tip} to {drawn.Max(static point => point.X)} stands off the right edge of the {what} at {target}.");
            foreach (var area in inSight.Where(area => drawn.Exists(area.Contains)))
                faults.Add($"The arrow at the {what} covers {area}.");
        }
    }

    /// <summary>The guide's first words at the cowshed leave the cowshed that they introduce in sight.</summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_greeting_at_the_cowshed_leaves_the_cowshed_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Said() == Text("cow_hello"));

        var balloon = BalloonOf(Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene));
        var picture = PictureOf(game, game.Building("Cowshed 1"));
        Assert.False(balloon.Overlaps(picture), $"The balloon at {balloon} covers the cowshed at {picture}.");
        Assert.True(picture is { X: >= 0, Y: >= 0 } && picture.XMax <= width && picture.YMax <= height, $"The cowshed at {picture} is cut by the screen's edge.");

        static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
            ?.RequireContent<TutorialPopupContent>().Text;
    }

    /// <summary>
    /// The town that the guide welcomes the player to shows its hall whole, below the counters at the top, and each of the
    /// welcome's balloons leaves the hall and what the first lessons go on to, the fields, the silo and the barn, in sight.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_welcome_shows_the_town_hall_whole_and_clear_of_the_counters_and_its_balloons(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        var faults = new List<string>();
        foreach (var token in new[] { "plant_hello1", "plant_hello2", "plant_hello3" })
        {
            pupil.FollowUntil(() => Pupil.Lesson is Planter && Said() == Text(token));
            var balloon = BalloonOf(Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene));
            var hall = PictureOf(game, game.Building("Town Hall"));
            var counters = game.WaitFor<GameWindow>() is var hud ? new[] { hud.LevelPanel, hud.CoinsPanel, hud.CashPanel } : [];
            faults.AddRange(counters.SelectMany(static panel => panel.Tree().OfType<UiNode>())
                .Where(part => part.ActiveInScene && (part.Get<Image>() is not null || part.Get<Label>() is not null) && part.WorldRect.Overlaps(hall))
                .Select(part => $"'{token}': {part.Name} at {part.WorldRect} covers the town hall at {hall}."));

            var sights = new[] { "Town Hall", "Silos", "Barn" }.Select(name => (Name: name, Picture: PictureOf(game, game.Building(name))))
                .Concat(StarterFields.All.Select((field, k) => (Name: $"field {k}", Picture: PictureOf(game, field))));
            foreach (var (name, picture) in sights)
            {
                if (balloon.Overlaps(picture))
                    faults.Add($"'{token}' at {balloon} covers the {name} at {picture}.");

                // The barn may reach past the side of a narrow screen; the rest stand whole in it.
                var inSight = name == "Barn" ? Screen.Area.Contains(picture.Center) : Screen.Area.Contains(picture.Min) && Screen.Area.Contains(picture.Max);
                if (!inSight)
                    faults.Add($"'{token}': the {name} at {picture} is out of sight.");
            }
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));

        static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
            ?.RequireContent<TutorialPopupContent>().Text;
    }

    /// <summary>What the guide speaks of while the six fields are sown and reaped, and the silo shown, stays in sight.</summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_balloons_and_movies_of_the_first_fields_leave_the_fields_and_the_silo_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        string[] atTheFields = ["plant_click_field", "plant_finish", "harvest_hello"];
        var silo = game.Building("Silos");
        var (faults, seen) = (new SortedSet<string>(), new SortedSet<string>());
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        new Pupil(game).FollowUntil(() => seen.Contains("harvest_silo") && Pupil.Lesson is not Harvest);

        GameRoot.Instance.StopCoroutine(watch);
        Assert.Empty(faults);
        Assert.Equal([.. atTheFields, "harvest_silo", "movie"], seen);

        IEnumerator Watch()
        {
            while (true)
            {
                yield return null;
                if (Pupil.Lesson is not (Planter or Harvest))
                    continue;

                // Five points across each field, both ways.
                var fields = StarterFields.All.SelectMany(static field => Enumerable.Range(0, 25)
                    .Select(k => Playtest.PixelOf(field.Point.Get3DPosition(new Vector2(k % 5, k / 5) / 4)))).ToList();
                if (Scenes.Find<MoviePopup>() is { WindowState: WindowState.Opened } movie)
                {
                    seen.Add("movie");
                    RectF[] card = [movie.Screen.WorldRect, .. movie.Screen.GetAllInChildren<UiNode>().Where(static node => node.ActiveInScene).Select(static node => node.WorldRect)];
                    if (fields.Find(point => card.Any(part => part.Contains(point))) is var under && under != default)
                        faults.Add($"The movie covers a field at {under}.");
                }

                if (Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene) is not { } words)
                    continue;

                var balloon = BalloonOf(words);
                var text = words.RequireContent<TutorialPopupContent>().Text;
                if (Array.Find(atTheFields, token => text == Text(token)) is { } token)
                {
                    seen.Add(token);
                    if (fields.Find(balloon.Contains) is var under && under != default)
                        faults.Add($"'{token}' covers a field at {under}.");
                }
                else if (text == Text("harvest_silo"))
                {
                    seen.Add("harvest_silo");
                    if (PictureOf(game, silo) is var picture && balloon.Overlaps(picture))
                        faults.Add($"'harvest_silo' at {balloon} covers the silo at {picture}.");
                }
            }
        }
    }

    /// <summary>
    /// While the sowing's movie plays, and plays again for a player who let go of the wheat after three fields, the movie
    /// leaves the six fields and the counters in sight, and the arrow over the next bare field, bobbing up as far as it
    /// goes, stays clear of the movie and of the counters.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_sowing_movie_its_replay_and_the_arrow_leave_the_fields_and_the_counters_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(game.IsShown<TutorialMovie>);
        var (faults, arrowSeen) = (new SortedDictionary<string, string>(), 0);
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        // A second and more of each showing: longer than one bob of the arrow.
        var toolbar = UIRoot.Instance.Toolbar;
        game.Wait(1.2f).Press(game.Reach(toolbar.Tools[0])).MoveTo(Input.PointerPosition + new Vector2(0, 60)).WaitUntilGone<MoviePopup>();
        foreach (var field in StarterFields.All[..3])
            game.MoveTo(Playtest.MiddleOf(field)).Wait(0.2f);
        game.Release().WaitUntil(static () => Scenes.Find<MoviePopup>() is { WindowState: WindowState.Opened }).Wait(1.2f);

        GameRoot.Instance.StopCoroutine(watch);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Values));
        Assert.True(arrowSeen > 0);

        IEnumerator Watch()
        {
            while (true)
            {
                yield return null;
                var hud = Scenes.Find<GameWindow>()!;
                var counters = new[] { hud.LevelPanel, hud.CoinsPanel, hud.CashPanel }.SelectMany(static panel => panel.Tree().OfType<UiNode>())
                    .Where(static part => part.ActiveInScene && (part.Get<Image>() is not null || part.Get<Label>() is not null)).ToList();
                var fields = StarterFields.All.ConvertAll(static field => (field.Point, Points: Enumerable.Range(0, 25)
                    .Select(k => Playtest.PixelOf(field.Point.Get3DPosition(new Vector2(k % 5, k / 5) / 4))).ToList()));
                RectF[] card = Scenes.Find<MoviePopup>() is { WindowState: WindowState.Opened } movie
                    ? [movie.Screen.WorldRect, .. movie.Screen.GetAllInChildren<UiNode>().Where(static node => node.ActiveInScene).Select(static node => node.WorldRect),
                        .. movie.Guide.ActiveInScene ? [movie.Guide.WorldRect] : Array.Empty<RectF>()]
                    : [];
                foreach (var (cell, points) in fields)
                {
                    if (points.Find(point => card.Any(part => part.Contains(point))) is var under && under != default)
                        faults.TryAdd($"movie {cell}", $"The movie covers the field at {cell} at {under}.");
                    if (counters.Find(part => points.Exists(part.WorldRect.Contains)) is { } counter)
                        faults.TryAdd($"{counter.Name} {cell}", $"{counter.Name} at {counter.WorldRect} covers the field at {cell}.");
                }

                if (counters.Find(part => card.Any(piece => piece.Overlaps(part.WorldRect))) is { } covered)
                    faults.TryAdd($"movie {covered.Name}", $"The movie covers {covered.Name} at {covered.WorldRect}.");

                // The arrow's picture, where its bob has taken it in this frame.
                if (Arrow.Instance is not { Node.ActiveInScene: true } arrow || arrow.Node.Require<CanvasGroup>().Alpha == 0)
                    continue;

                arrowSeen++;
                var drawn = arrow.UiNode.GetAllInChildren<Image>().Single().UiNode.WorldRect;
                if (counters.Find(part => part.WorldRect.Overlaps(drawn)) is { } over)
                    faults.TryAdd($"arrow {over.Name}", $"The arrow at {drawn} goes under {over.Name} at {over.WorldRect}.");
                if (card.Any(part => part.Overlaps(drawn)))
                    faults.TryAdd("arrow movie", $"The arrow at {drawn} goes under the movie at {card[0]}.");
            }
        }
    }

    /// <summary>The silo's gauge that slides in with the harvest of the lessons leaves the lines on the town's sign in sight.</summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 1024, "en")]
    public void The_silo_gauge_of_the_harvest_leaves_the_sign_s_words_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var gauge = UIRoot.Instance.BarnHarvesting.Node.Tree().OfType<UiNode>().First(static node => node.Name == "Storage");
        var (faults, shown) = (new SortedSet<string>(), 0);
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        new Pupil(game).FollowUntil(static () => Pupil.Lesson is Harvest);
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is not Harvest);

        GameRoot.Instance.StopCoroutine(watch);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        Assert.True(shown > 0);

        // The gauge has a few frames to set off once the view has come to rest with the sign under it, and may pass over the
        // sign as it slides out of the way.
        IEnumerator Watch()
        {
            const int FramesToSetOff = 3;
            var (under, gaugeBefore, wordsBefore) = (0, default(RectF), default(RectF?));
            while (true)
            {
                yield return null;
                var words = Billboard.TownWordsOnScreen();
                shown += gauge.ActiveInScene && words is not null ? 1 : 0;
                var still = gauge.WorldRect == gaugeBefore && words == wordsBefore;
                under = still && gauge.ActiveInScene && words is { } lines && lines.Overlaps(gauge.WorldRect) ? under + 1 : 0;
                if (under > FramesToSetOff)
                    faults.Add($"The gauge at {gauge.WorldRect.Y} to {gauge.WorldRect.YMax} lies over the sign's words at {words}.");
                (gaugeBefore, wordsBefore) = (gauge.WorldRect, words);
            }
        }
    }

    /// <summary>
    /// The barn's gauge that slides in with the milk of the cowshed's lesson, and with the goods of the airport's, makes way
    /// for the guide and her balloon, whichever comes first.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru", "cowshed")]
    [InlineData(1280, 720, "ru", "cowshed")]
    [InlineData(1920, 1080, "en", "cowshed")]
    [InlineData(1024, 768, "en", "airport")]
    [InlineData(1024, 768, "ru", "airport")]
    [InlineData(1280, 720, "en", "airport")]
    public void The_barn_gauge_of_a_lesson_stays_clear_of_the_guide_and_her_balloon(int width, int height, string language, string lesson)
    {
        var town = lesson == "cowshed" ? Towns.New : Towns.Bare(5).With(static town => town.Profile.TutorialStep = ~(1 << 10));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        var gauge = UIRoot.Instance.BarnHarvesting.Node.Tree().OfType<UiNode>().First(static node => node.Name == "Storage");
        var (faults, together) = (new SortedSet<string>(), 0);
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        if (lesson == "cowshed")
        {
            new Pupil(game).FollowUntil(static () => Pupil.Lesson is Cow);
            new Pupil(game).FollowUntil(static () => Pupil.Lesson is not Cow);
        }
        else
        {
            Pupil.Of(game).FollowLessons();
        }

        GameRoot.Instance.StopCoroutine(watch);
        Assert.Empty(faults);
        Assert.True(together > 0);

        // The gauge has a few frames to set off once the guide or her balloon comes, and may pass under them as it slides out of
        // their way.
        IEnumerator Watch()
        {
            const int FramesToSetOff = 3;
            var (gaugeBefore, framesSaid, framesShown) = (default(RectF), 0, 0);
            while (true)
            {
                yield return null;
                var balloon = Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene) is { } words
                    ? Playtest.All<ColumnLayout>(words).Single(static column => column.Node.Name == "Balloon").UiNode.WorldRect
                    : (RectF?)null;
                framesSaid = balloon is null ? 0 : framesSaid + 1;
                together += gauge.ActiveInScene && balloon is not null ? 1 : 0;
                var guide = TutorialPopup.FigureInSight ?? (MoviePopup.InSight is { Guide.Width: > 0 } movie ? movie.Guide : null);
                framesShown = guide is null ? 0 : framesShown + 1;
                var settled = gauge.ActiveInScene && gauge.WorldRect == gaugeBefore;
                if (settled && framesSaid > FramesToSetOff && balloon is { } said && said.Overlaps(gauge.WorldRect))
                    faults.Add($"The gauge at {gauge.WorldRect} lies under the balloon at {said}.");
                if (settled && framesShown > FramesToSetOff && guide is { } figure && figure.Overlaps(gauge.WorldRect))
                    faults.Add($"The gauge at {gauge.WorldRect} lies under the guide at {figure}.");

                gaugeBefore = gauge.WorldRect;
            }
        }
    }

    [Fact]
    public void The_arrow_leaves_the_shop_button_and_title_and_the_tasks_button_in_sight()
    {
        using var game = Playtest.Start(Towns.New);
        var pupil = new Pupil(game);
        pupil.FollowUntil(static () => Arrow.Instance.Node.ActiveInScene && Scenes.Find<MainPanel>() is { } panel
            && Vector2.Distance(Arrow.Instance.UiNode.WorldRect.Center, panel.ShopButton.UiNode.WorldRect.Center) < 300);
        AssertTouchesRim(game.Wait(0.5f).WaitFor<MainPanel>().ShopButton.UiNode.WorldRect);

        pupil.FollowUntil(static () => Scenes.Find<ShopWindow>() is { IsOpen: true } && Arrow.Instance.Node.ActiveInScene);
        var shop = game.Wait(0.5f).WaitFor<ShopWindow>();
        Assert.False(Arrow.Instance.UiNode.WorldRect.Overlaps(shop.Frame.Title.UiNode.WorldRect));

        pupil.FollowUntil(static () => Pupil.Lesson is FirstTaskTutorial && !Scenes.Find<TaskWindow>().IsAlive()
            && Arrow.Instance.Node.ActiveInScene);
        AssertTouchesRim(game.Wait(0.5f).WaitFor<MainPanel>().TaskButton.UiNode.WorldRect);
    }

    /// <summary>
    /// Where the guide asks for a bakery, her balloon and the hand at its corner leave the old market between her and the
    /// bakery's place in sight; while the builders work and where she asks for the built bakery to be clicked, the market and
    /// the site or the bakery; where she speaks at the bakery, the bakery and its yard. The balloon and those buildings stand
    /// whole on the screen, the balloon beside her with its tail toward her.
    /// </summary>
    [Theory]
    [InlineData("bakery_hello", "Market", 1280, 720, "en")]
    [InlineData("bakery_hello", "Market", 1024, 768, "ru")]
    [InlineData("bakery_hello", "Market", 1280, 720, "ru")]
    [InlineData("bakery_hello", "Market", 1920, 1080, "en")]
    [InlineData("bread_hello", "Bakery", 1280, 720, "en")]
    [InlineData("bread_hello", "Bakery", 1024, 768, "ru")]
    [InlineData("bread_hello", "Bakery", 1280, 720, "ru")]
    [InlineData("bread_hello", "Bakery", 1920, 1080, "en")]
    [InlineData("bakery_wait", "Market Bakery", 1280, 720, "en")]
    [InlineData("bakery_wait", "Market Bakery", 1024, 768, "ru")]
    [InlineData("bakery_wait", "Market Bakery", 1280, 1024, "en")]
    [InlineData("bakery_wait", "Market Bakery", 1920, 1080, "en")]
    [InlineData("bakery_finish", "Market Bakery", 1280, 720, "en")]
    [InlineData("bakery_finish", "Market Bakery", 1024, 768, "ru")]
    [InlineData("bakery_finish", "Market Bakery", 1280, 1024, "ru")]
    [InlineData("bakery_finish", "Market Bakery", 1920, 1080, "en")]
    public void The_guide_s_words_at_the_bakery_leave_the_building_beside_them_in_sight(string token, string buildings, int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(() => Playtest.All<TutorialPopup>().Exists(popup => popup.IsOpen && popup.Node.ActiveInScene
            && popup.RequireContent<TutorialPopupContent>().Text == Text(token)));
        game.Wait(2); // the camera glides there

        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var balloon = BalloonOf(words);
        // A text that waits for no click shows no hand.
        var hand = Playtest.All<Image>(words).SingleOrDefault(static image => image.Sprite?.Name == "Ui/Hand")?.UiNode.WorldRect;
        var parts = hand is { } shown ? new[] { ("balloon", balloon), ("hand", shown) } : [("balloon", balloon)];
        var faults = new List<string>();
        foreach (var building in buildings.Split(' '))
        {
            var picture = PictureOf(game, game.Building(building));
            if (!Screen.Area.Contains(picture.Min) || !Screen.Area.Contains(picture.Max))
                faults.Add($"The {building} at {picture} leaves the screen at {Screen.Area}.");
            faults.AddRange(parts
                .Where(each => each.Item2.Overlaps(picture) || !Screen.Area.Contains(each.Item2.Min) || !Screen.Area.Contains(each.Item2.Max))
                .Select(each => $"The {each.Item1} at {each.Item2} covers the {building} at {picture} or leaves the screen."));
        }

        // Risen over her head, a tail would point at whatever stands beside the balloon there rather than at her; the view
        // leaves room for the words beside her, so they keep it.
        var guide = ((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect;
        var tips = Playtest.All<Image>(words).Where(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/BalloonTail")
            .Select(static tail => tail.UiNode.WorldRect.Center).ToList();
        faults.AddRange(tips.Where(tip => tip.Y > guide.YMax).Select(tip => $"The balloon's tail at {tip} points over the head of the guide at {guide}."));
        if (tips is [])
            faults.Add($"The balloon at {balloon} stands apart from the guide at {guide}, without its tail toward her.");
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The drone's greeting goes away by itself as the drone lands, and the view then glides to the pad: neither its balloon nor
    /// the hand at its corner stood where the pad comes to stand, so a click meant for them doesn't open the orders unread.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void The_drone_s_greeting_stands_clear_of_where_the_pad_comes_to_stand(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is HelicopterTutorial && Said("drone_hello") is not null);
        var greeting = Said("drone_hello")!;
        game.WaitUntil(() => greeting.WindowState == WindowState.Opened);
        var (balloon, hand) = (BalloonOf(greeting), Playtest.All<Image>(greeting).Single(static image => image.Sprite?.Name == "Ui/Hand").UiNode.WorldRect);
        var tailed = Playtest.All<Image>(greeting).Any(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/BalloonTail");
        var figure = FigureOf(greeting);

        game.WaitUntil(static () => Said("drone_click_pad") is not null).Wait(2); // the camera glides to the pad
        var figureBefore = FigureOf(Said("drone_click_pad")!); // where the guide stands for words that spare nothing
        var pad = PictureOf(game, game.Building(BuildingNames.Copter));
        var faults = new[] { ("balloon", balloon), ("hand", hand) }
            .Where(each => each.Item2.Overlaps(pad) || !Screen.Area.Contains(each.Item2.Min) || !Screen.Area.Contains(each.Item2.Max))
            .Select(each => $"The greeting's {each.Item1} at {each.Item2} stood where the pad comes to stand, at {pad}, or off the screen.").ToList();
        // The pad is not in sight yet: the guide need not make way for it, and the balloon's tail still points at her.
        if (!tailed)
            faults.Add($"The greeting's balloon at {balloon} lost its tail toward the guide.");
        if (figure.Y < figureBefore.Y - 1)
            faults.Add($"The guide sank from {figureBefore} to {figure} for a pad not yet in sight.");
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));

        static TutorialPopup? Said(string token) => Playtest.All<TutorialPopup>().Find(popup => popup.IsOpen && popup.Node.ActiveInScene
            && popup.RequireContent<TutorialPopupContent>().Text == Text(token));
        static RectF FigureOf(TutorialPopup words) =>
            ((UiNode)typeof(TutorialPopup).GetField("_figure", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(words)!).WorldRect;
    }

    /// <summary>
    /// The drone lesson's words stand level with the hand that the girl raises as she talks: neither the balloon nor its tail
    /// covers her fingers, wherever her talk and gestures take them, while each text is shown.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_drone_lesson_s_words_leave_the_girl_s_raised_hand_whole(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        var faults = new List<string>();
        foreach (var (token, seconds) in new[] { ("drone_hello", 1.5f), ("drone_click_pad", 8f) })
        {
            pupil.FollowUntil(() => Pupil.Lesson is HelicopterTutorial && Said(token) is not null);
            var words = Said(token)!;
            game.WaitUntil(() => words.WindowState == WindowState.Opened);
            var balloon = BalloonOf(words);
            var tails = Playtest.All<Image>(words).Where(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/BalloonTail")
                .Select(static tail => tail.UiNode.WorldRect).ToList();
            var girl = Playtest.All<ClipPlayer>(words)[0];
            var pose = new RigPose(girl.Rig!);
            for (var step = 0; step < seconds * 10 && words.IsOpen; step++, game.Wait(0.1f))
            {
                pose.Set(girl.Current?.Clip, girl.Current?.Time ?? 0);
                var hand = Drawn(girl, pose, static sprite => sprite.Contains("/Hand"));
                foreach (var part in tails.Prepend(balloon).Where(part => part.Overlaps(hand)))
                    faults.Add($"{token} at {step / 10f:F1} s in {girl.Current?.Name}: {part} covers the fingers at {hand}.");
            }
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Take(6)));

        static TutorialPopup? Said(string token) => Playtest.All<TutorialPopup>().Find(popup => popup.IsOpen && popup.Node.ActiveInScene
            && popup.RequireContent<TutorialPopupContent>().Text == Text(token));
    }

    /// <summary>The arrow that points at the bakery once it is built leaves the bubble that asks for it to be opened in sight.</summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void The_arrow_at_the_built_bakery_leaves_its_bubble_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is BuildBakery && Arrow.Instance.Node.ActiveInScene
            && Playtest.All<TutorialPopup>().Exists(static popup => popup.IsOpen && popup.Node.ActiveInScene
                && popup.RequireContent<TutorialPopupContent>().Text == Text("bakery_finish")));
        var bubble = Playtest.All<Control>(UIRoot.Instance).Single(static control => control.Node is { Name: "Finish", ActiveInScene: true });
        game.Wait(0.5f);
        var (arrow, finish) = (Arrow.Instance.UiNode.WorldRect, bubble.UiNode.WorldRect);
        Assert.False(arrow.Overlaps(finish), $"The arrow at {arrow} covers the bubble at {finish}.");
        Assert.True(Screen.Area.Contains(finish.Min) && Screen.Area.Contains(finish.Max), $"The bubble at {finish} leaves the screen.");
    }

    /// <summary>
    /// The arrow that asks for the idle bakery to be opened leaves the snores over its roof in sight, wherever its bobbing takes
    /// it, and a click at its tip opens the bakery.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void The_arrow_at_the_idle_bakery_leaves_its_snores_in_sight_and_opens_it(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        pupil.FollowUntil(static () => Pupil.Lesson is BakeryWork && Playtest.All<TutorialPopup>().Exists(static popup => popup.IsOpen
            && popup.Node.ActiveInScene && popup.RequireContent<TutorialPopupContent>().Text == Text("bread_hello")));

        // Away from the bakery, which a click on the words would open at once.
        game.Wait(1).Press(new Vector2(width * 0.9f, height * 0.3f)).Step(2).Release();
        var snores = game.ViewOf(game.Building(BuildBakery.BakeryName)).Node.GetAllInChildren<ParticleEffect>()
            .Single(static effect => effect.Node.Name == "Snores");
        var faults = new List<string>();
        for (var step = 0; step < 12; step++)
        {
            game.Wait(0.25f);
            var (arrow, zees) = (Playtest.All<Image>(Arrow.Instance).Single().UiNode.WorldRect, ScreenRectOf(snores.Bounds));
            if (snores.Count > 0 && arrow.Overlaps(zees))
                faults.Add($"The arrow at {arrow} covers the snores at {zees}.");
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
        pupil.Move();
        Assert.Equal(WindowState.Opened, game.Wait(1).WaitFor<Factory>().WindowState);
    }

    /// <summary>The guide's balloon that asks for the bakery to be placed leaves the four arrows around the bakery's ghost in sight.</summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_balloon_over_the_bakery_s_ghost_leaves_its_arrows_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is BuildBakery && Scenes.Find<BuildingBuilder>() is { Node.ActiveInScene: true }
            && Playtest.All<TutorialPopup>().Exists(static popup => popup.IsOpen && popup.Node.ActiveInScene
                && popup.RequireContent<TutorialPopupContent>().Text == Text("bakery_place")));
        game.Wait(1);

        var balloon = BalloonOf(Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene));
        var arrows = Scenes.Find<BuildingBuilder>()!.Node.GetAllInChildren<SpriteRenderer>()
            .Where(static sprite => sprite.Node is { Name: "Arrow", ActiveInScene: true }).Select(sprite => ScreenRectOf(sprite.Bounds)).ToList();
        Assert.Equal(4, arrows.Count);
        var faults = arrows.Where(arrow => arrow.Overlaps(balloon) || !Screen.Area.Contains(arrow.Min) || !Screen.Area.Contains(arrow.Max))
            .Select(arrow => $"The arrow at {arrow} of {string.Join(", ", arrows)} is under the balloon at {balloon} or off the screen.").ToList();
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>The banner over the placing buttons is the navy of the counters, not a grey that lets the grass through.</summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    public void The_placing_banner_is_navy_over_the_town(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Scenes.Find<BuildingBuilderWindow>() is { WindowState: WindowState.Opened });
        game.Wait(1);
        var banner = Playtest.All<Image>(Scenes.Find<BuildingBuilderWindow>()!)
            .Single(static image => image.Node.ActiveInScene && image.Sprite == Sprites.Get("Ui/Rounded")).UiNode.WorldRect;

        // A strip inside the banner's left padding, where no letter stands; a screen's rows run from the top.
        var pixels = Screenshots.Take().GetPixels();
        var (sum, count) = (Vector3.Zero, 0);
        for (var y = (int)(height - banner.Center.Y) - 8; y <= (int)(height - banner.Center.Y) + 8; y++)
        {
            for (var x = (int)banner.X + 10; x <= (int)banner.X + 20; x++)
            {
                var at = (y * width + x) * 4;
                (sum, count) = (sum + new Vector3(pixels[at], pixels[at + 1], pixels[at + 2]), count + 1);
            }
        }

        var (shown, navy) = (sum / count, new Vector3(0x17, 0x40, 0x6B));
        Assert.True(Vector3.Distance(shown, navy) < 30, $"The banner at {banner} shows {shown}, not the navy {navy}.");
    }

    /// <summary>
    /// The sign with the town's name stays clear of the buttons that come back over the town as the first task is shown and
    /// as the opening ends.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_town_s_sign_stays_clear_of_the_buttons_that_the_opening_brings_back(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        var faults = new List<string>();
        pupil.FollowUntil(static () => Playtest.All<TutorialPopup>().Exists(static popup => popup.IsOpen && popup.Node.ActiveInScene
            && popup.RequireContent<TutorialPopupContent>().Text == Text("tasks_hello2")));
        faults.AddRange(ButtonsOverTheSign(game.Wait(1), "tasks_hello2"));
        pupil.FollowLessons();
        faults.AddRange(ButtonsOverTheSign(game.Wait(1), "the opening's end"));
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));

        static IEnumerable<string> ButtonsOverTheSign(Playtest game, string when)
        {
            var sign = PictureOf(game, game.Building("Billboard"));
            return Playtest.All<GameWindow>().Concat<Window>(Playtest.All<MainPanel>()).SelectMany(window => Playtest.All<Control>(window))
                .Where(control => control.Node.ActiveInScene && control.UiNode.WorldRect.Overlaps(sign))
                .Select(control => $"At {when} {control.Node.Name} at {control.UiNode.WorldRect} covers the sign at {sign}.").ToList();
        }
    }

    /// <summary>The guide who speaks of the task window stands clear of its note.</summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_guide_in_the_task_window_leaves_its_note_whole(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Playtest.All<TutorialPopup>().Exists(static popup => popup.IsOpen && popup.Node.ActiveInScene
            && popup.RequireContent<TutorialPopupContent>().Text == Text("tasks_list1")));
        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var tasks = game.Wait(1).WaitFor<TaskWindow>(static window => window.WindowState == WindowState.Opened);
        var note = Playtest.All<Label>(tasks).Single(static label => label.Text == Localization.GetLocalizedString("tasks_note", LangSection.Quests));
        var said = note.TextRect.Transform(note.Node.WorldMatrix);

        // Whatever the girl plays, her raised hand stays within the reach of her figure.
        var girl = Playtest.All<ClipPlayer>(words)[0];
        var reach = girl.Rig!.Reach.Transform(girl.Node.WorldMatrix);
        Assert.False(reach.Overlaps(said), $"The guide, who reaches over {reach}, covers the note at {said}.");
    }

    /// <summary>
    /// While the guide explains the tasks, she and her words leave every row of the list in sight, and the words stand wholly on
    /// the screen with the hand that asks for a click, and they leave the note over the list in sight too.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_words_on_the_task_list_leave_its_rows_and_note_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        var faults = new List<string>();
        foreach (var token in (string[])["tasks_list1", "tasks_list2"])
        {
            pupil.FollowUntil(() => Said() == Text(token));
            var tasks = game.Wait(1).WaitFor<TaskWindow>(static window => window.WindowState == WindowState.Opened);
            var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
            var balloon = BalloonOf(words);
            var hand = Playtest.All<Image>(words).Single(static image => image.Sprite?.Name == "Ui/Hand").UiNode.WorldRect;
            var rows = Playtest.All<TaskElement>(tasks).Where(static row => row.Node.ActiveInScene).Select(static row => row.UiNode.WorldRect).ToList();
            Assert.NotEmpty(rows);
            faults.AddRange(rows.Where(row => balloon.Overlaps(row)).Select(row => $"{token}: the balloon at {balloon} covers the row at {row}."));
            var note = tasks.Note.TextRect.Transform(tasks.Note.Node.WorldMatrix);
            if (balloon.Overlaps(note) || hand.Overlaps(note))
                faults.Add($"{token}: the balloon at {balloon} or its hand at {hand} covers the note's words at {note}.");

            // The girl stands in her figure's frame, her hat at its top; her face stays over the screen's foot.
            var girl = ((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect;
            faults.AddRange(rows.Where(row => girl.Overlaps(row)).Select(row => $"{token}: the guide at {girl} covers the row at {row}."));
            if (girl.YMax < 0.45f * girl.Height)
                faults.Add($"{token}: the guide at {girl} is under the screen's foot.");
            foreach (var part in (RectF[])[balloon, hand])
            {
                if (part is not { X: >= 0, Y: >= 0 } || part.XMax > width || part.YMax > height)
                    faults.Add($"{token}: {part} leaves the screen.");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
            ?.RequireContent<TutorialPopupContent>().Text;
    }

    /// <summary>
    /// The guide's words over the bakery and the cowshed stand beside her with their tail toward her, rather than far off past
    /// the tray, and leave the parts the window keeps in sight, the button they ask for, the tray whole and their last line's
    /// end clear of the hand that asks for a click.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1280, 1024, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_guide_s_words_over_the_bakery_and_the_cowshed_stand_beside_her(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        var left = new List<string> { Text("bread_hurry"), Text("cow_hurry"), Text("cow_collect") };
        var faults = new List<string>();
        while (left.Count > 0)
        {
            pupil.FollowUntil(() => Said() is { } said && left.Contains(said));
            var said = Said()!;
            left.Remove(said);
            game.Wait(1.5f);
            var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
            var balloon = BalloonOf(words);
            var figure = ((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect;
            var name = said[..Math.Min(24, said.Length)];
            var gap = balloon.X - figure.XMax;
            var tailed = Playtest.All<Image>(words).Exists(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/BalloonTail");
            if (!tailed || gap > 0.05f * height)
                faults.Add($"\"{name}\": the balloon at {balloon} stands {gap} px from her at {figure}, {(tailed ? "with" : "without")} a tail.");

            var window = WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.First().Window;
            var (parts, button) = window switch
            {
                Factory bakery => (((IKeepsInSight)bakery).InSight, bakery.AccelerateButton),
                AnimalDive cowshed => (((IKeepsInSight)cowshed).InSight, cowshed.AccelerateButton),
                _ => throw new InvalidOperationException($"{said} is said over {window}."),
            };
            faults.AddRange(parts.Append(button).Where(part => part.ActiveInScene && part.WorldRect.Overlaps(balloon))
                .Select(part => $"\"{name}\": the balloon at {balloon} covers {part.Name} at {part.WorldRect}."));
            if (!Screen.Area.Contains(balloon.Min) || !Screen.Area.Contains(balloon.Max))
                faults.Add($"\"{name}\": the balloon at {balloon} leaves the screen.");
            if (Arrow.Instance.Node.ActiveInScene && Playtest.All<Image>(Arrow.Instance).Single().UiNode.WorldRect is var arrow && arrow.Overlaps(balloon))
                faults.Add($"\"{name}\": the balloon at {balloon} covers the arrow at {arrow}.");
            var label = Playtest.All<Label>(words).Single(label => label.Node.ActiveInScene && label.Text == said);
            if (label.ShownFontSize * label.UiNode.WorldScale.Y is var shown && shown < 18f * height / 900 - 0.01f)
                faults.Add($"\"{name}\": the words are drawn {shown:0.0} px high on a screen {height} px high.");
            if (HandAtItsLargest(words) is { } hand && TextUnder(label, hand) is { } touched)
                faults.Add($"\"{name}\": the hand that asks for a click at {hand} touches \"{touched}\" of the words.");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
            ?.RequireContent<TutorialPopupContent>().Text;
    }

    /// <summary>Where the hand that asks for a click is drawn on the screen, at the largest that its pulse makes it; null when none is shown.</summary>
    private static RectF? HandAtItsLargest(TutorialPopup words) =>
        Playtest.All<Image>(words).SingleOrDefault(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/Hand") is { } hand
            ? RectF.FromCenter(hand.UiNode.WorldRect.Center, hand.UiNode.WorldRect.Size * (1 + (hand.Node.Get<Pulsing>()?.Growth ?? 0)) / hand.Node.LocalScale.X)
            : null;

    /// <summary>The letters of a label's last line that lie under an area of the screen, or null where none does.</summary>
    private static string? TextUnder(Label label, RectF area)
    {
        RectF Cell(int index) => RectF.FromMinMax(label.Node.ToWorld(label.CharacterRect(index).Min.WithZ(0)).XY(), label.Node.ToWorld(label.CharacterRect(index).Max.WithZ(0)).XY());
        var lastLine = Cell(label.Text.TrimEnd().Length - 1).Y;
        var under = Enumerable.Range(0, label.Text.Length)
            .Where(index => !char.IsWhiteSpace(label.Text[index]) && Cell(index) is var cell && cell.Y == lastLine && cell.Overlaps(area))
            .Select(index => label.Text[index]);
        return under.Any() ? string.Concat(under) : null;
    }

    /// <summary>The arrow beside the bakery's finish button stays wholly on the screen, wherever its bobbing takes it.</summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_arrow_at_the_bakery_s_finish_button_stays_on_the_screen(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is BakeryWork && Arrow.Instance.Node.ActiveInScene
            && Playtest.All<TutorialPopup>().Exists(static popup => popup.IsOpen && popup.Node.ActiveInScene
                && popup.RequireContent<TutorialPopupContent>().Text == Text("bread_hurry")));
        var (arrow, button) = (Playtest.All<Image>(Arrow.Instance).Single(), game.WaitFor<Factory>().AccelerateButton.WorldRect);

        for (var step = 0; step < 10; step++)
        {
            game.Wait(0.1f);
            var shown = arrow.UiNode.WorldRect;
            Assert.True(Screen.Area.Contains(shown.Min) && Screen.Area.Contains(shown.Max), $"The arrow at {shown} leaves the screen.");
            Assert.True(shown.Min.X > button.Center.X, $"The arrow at {shown} covers the middle of the button at {button}.");
        }
    }

    /// <summary>
    /// The words that ask for the loaf to be hurried leave the shelf of ready goods, where it will come, the tray of goods, the
    /// window's title ribbon and its close button in sight, and stand whole on the screen with the hand at their corner; the
    /// guide's hat leaves the window's rim whole.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_call_to_hurry_the_bread_leaves_the_shelf_of_ready_goods_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is BakeryWork && Arrow.Instance.Node.ActiveInScene
            && Playtest.All<TutorialPopup>().Exists(static popup => popup.IsOpen && popup.Node.ActiveInScene
                && popup.RequireContent<TutorialPopupContent>().Text == Text("bread_hurry")));
        game.Wait(1.5f);

        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var balloon = BalloonOf(words);
        var bakery = game.WaitFor<Factory>();
        var shelf = bakery.CompleteSlots.Select(static slot => slot.Well.UiNode.WorldRect).ToList();
        Assert.Equal(6, shelf.Count);
        var faults = shelf.Where(well => well.Overlaps(balloon)).Select(well => $"The balloon at {balloon} covers the shelf's place at {well}.").ToList();
        var parts = new[] { ("tray of goods", bakery.Toolbar.SizeTarget ?? bakery.Toolbar.UiNode),
            ("title ribbon", (UiNode)bakery.Frame.Title.Node.Parent!), ("close button", bakery.Frame.CloseButton.UiNode),
            ("window's rim", bakery.Frame.Body) };
        faults.AddRange(parts.Where(part => part.Item2.ActiveInScene && part.Item2.WorldRect.Overlaps(balloon))
            .Select(part => $"The balloon at {balloon} covers the {part.Item1} at {part.Item2.WorldRect}."));
        if (!Screen.Area.Contains(balloon.Min) || !Screen.Area.Contains(balloon.Max))
            faults.Add($"The balloon at {balloon} leaves the screen.");
        // A tail that is drawn points across at the guide, with none of the window's parts between them.
        var figure = ((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect;
        var between = new RectF(figure.XMax, balloon.Y, MathF.Max(0, balloon.X - figure.XMax), balloon.Height);
        var tailed = Playtest.All<Image>(words).Exists(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/BalloonTail");
        faults.AddRange(bakery.InSight.Where(part => tailed && part.ActiveInScene && part.WorldRect.Overlaps(between))
            .Select(part => $"The balloon's tail points at {part.Name} at {part.WorldRect}, between the guide at {figure} and the balloon."));
        // Her hat leaves the bakery's picture whole, down to the foot of the sky it is drawn on.
        var picture = (UiNode)((Image)typeof(Factory).GetField("_picture", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(bakery)!).Node.Parent!;
        if (figure.Overlaps(picture.WorldRect))
            faults.Add($"The guide at {figure} covers the bakery's picture at {picture.WorldRect}.");
        // Nor does it lie on the window's rim: over her, the highest pixel that she draws stays under the lowest that the rim does.
        var rim = bakery.Frame.Body;
        var (girl, panel) = (Playtest.All<RigImage>(words).Single(), Playtest.All<Image>(bakery).First(image => image.Node.Parent == (Node)rim && image.Sprite?.Name == "Ui/Panel"));
        var columns = Enumerable.Range((int)MathF.Max(figure.X, rim.WorldRect.X), (int)(MathF.Min(figure.XMax, rim.WorldRect.XMax) - MathF.Max(figure.X, rim.WorldRect.X))).ToList();
        var rows = Enumerable.Range((int)rim.WorldRect.Y - 40, 100).ToList();
        var (whole, hatless, bare) = (Screenshots.Take().GetPixels(), Without(girl), Without(girl, panel));
        var (hat, rimless) = (Rows(hatless, whole), Rows(hatless, bare));
        if (hat.Count > 0 && rimless.Count > 0 && hat.Max() >= rimless.Min())
            faults.Add($"The guide's hat reaches {hat.Max() - rimless.Min() + 1} px up onto the window's rim, whose foot is drawn at {rimless.Min()}.");
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));

        static byte[] Without(params Graphic[] parts)
        {
            Array.ForEach(parts, static part => part.Enabled = false);
            var pixels = Screenshots.Take().GetPixels();
            Array.ForEach(parts, static part => part.Enabled = true);
            return pixels;
        }

        // The rows, counted up from the screen's foot, where the two pictures differ in one of the columns.
        List<int> Rows(byte[] one, byte[] other) => rows.FindAll(y => y >= 0 && y < height && columns.Exists(x =>
            ((height - 1 - y) * width + x) * 4 is var at && Math.Abs(one[at] - other[at]) + Math.Abs(one[at + 1] - other[at + 1]) + Math.Abs(one[at + 2] - other[at + 2]) > 24));
    }

    // The tip touches the button's rim, to be clicked there, and leaves the rest of it in sight, from above or slanting in.
    private static void AssertTouchesRim(RectF button)
    {
        var middle = new RectF(button.Center - button.Size / 4, button.Size / 2);
        Assert.False(ArrowPicture.Drawn().Exists(middle.Contains), $"The arrow covers the middle {middle} of the button.");
    }

    /// <summary>Where the figure draws the pieces whose sprites are picked, in the pose given, on the screen.</summary>
    private static RectF Drawn(ClipPlayer figure, RigPose pose, Func<string, bool> pick) => pose.Pieces.Where(piece => pick(piece.Sprite))
        .Select(piece => Sprites.Get(piece.Sprite)!.Quad.Transform(Matrix3x2.CreateScale(Sprite.DefaultPixelsPerUnit) * piece.Transform * figure.Node.WorldMatrix))
        .Aggregate(static (a, b) => a.Union(b));

    private static RectF BalloonOf(TutorialPopup words) =>
        Playtest.All<ColumnLayout>(words).Single(static column => column.Node.Name == "Balloon").UiNode.WorldRect;

    // The screen rectangle of everything drawn for the building.
    private static RectF PictureOf(Playtest game, BuildingBase building)
    {
        var bounds = game.ViewOf(building).Node.GetAllInChildren<SpriteRenderer>().Select(static part => part.Bounds).Aggregate(static (a, b) => a.Union(b));
        return ScreenRectOf(bounds);
    }

    private static RectF ScreenRectOf(RectF bounds)
    {
        var (low, high) = (Playtest.PixelOf(new Vector3(bounds.X, bounds.Y, 0)), Playtest.PixelOf(new Vector3(bounds.XMax, bounds.YMax, 0)));
        return new RectF(Math.Min(low.X, high.X), Math.Min(low.Y, high.Y), Math.Abs(high.X - low.X), Math.Abs(high.Y - low.Y));
    }

    private static string Text(string token) => Localization.GetLocalizedString(token, LangSection.Tutorial);

    private static UiNode FrameOf(Toolbar toolbar) => toolbar.SizeTarget ?? toolbar.UiNode;

    /// <summary>The guide's portrait stands whole on the screen, off the movie's frame and off what the movie must leave in sight.</summary>
    private static void AssertGuideInSight(MoviePopup movie, UiNode[] inSight)
    {
        Assert.True(movie.Guide.ActiveInScene, "The movie does not show the guide.");
        var guide = movie.Guide.WorldRect;
        Assert.True(Screen.Area.Contains(guide.Min) && Screen.Area.Contains(guide.Max), $"The guide at {guide} leaves the screen {Screen.Area}.");
        RectF[] card = [movie.Screen.WorldRect, .. movie.Screen.GetAllInChildren<UiNode>().Where(static node => node.ActiveInScene).Select(static node => node.WorldRect)];
        Assert.DoesNotContain(card, part => part.Overlaps(guide));
        Assert.All(inSight, node => Assert.False(node.WorldRect.Overlaps(guide), $"The guide at {guide} covers {node.Name} at {node.WorldRect}."));
    }

    private static void AssertInSight(Playtest game, UiNode[] inSight)
    {
        var movie = game.WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened).Screen;
        RectF[] card = [movie.WorldRect, .. movie.GetAllInChildren<UiNode>().Where(static node => node.ActiveInScene).Select(static node => node.WorldRect)];
        Assert.All(inSight, node => Assert.DoesNotContain(card, part => part.Overlaps(node.WorldRect)));
    }
}
