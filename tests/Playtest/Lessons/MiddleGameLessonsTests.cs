/*
 * Plays the lessons of the academy, the laboratory and the processing factory and checks their
 * outcome and what their balloons, movies and arrows cover. A test starts a town whose
 * TutorialStep leaves the wanted lessons undone, starts the first through TutorialManager, and
 * lets a Pupil do what is asked until a condition holds or the lessons end. Boxes are measured at
 * that point or over the following frames. Two tests run a coroutine beside the pupil instead,
 * because the balloons they measure come and go while he plays.
 */
using Hollowmere.Playtests.Academies;

namespace Hollowmere.Playtests.Lessons;

public sealed class MiddleGameLessonsTests
{
    /// <summary>
    /// Bit positions in the profile's TutorialStep. Each building has two lessons, one that leads
    /// to it and one in its window, and a lesson is done when its bit is set.
    /// </summary>
    private const int AcademyStart = 21, Academy = 22, LaboratoryStart = 23, Laboratory = 24, ProcessingStart = 25, Processing = 26;

    /// <summary>
    /// Plays the lessons once to the end and once with a player who quits. The upgrade is compared
    /// with the level read before the lessons, so the town's starting level doesn't matter.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_academy_lessons_lead_to_a_first_step_for_the_bakery(bool quits)
    {
        using var game = Start(AcademyStart, Academy, ("Iron Ingot", 20), ("Packed Coal", 20), ("Gas Ballon", 20), ("Oil Barrel", 20));
        var academy = game.City.Buildings.OfType<AcademyOfIndustryBuilding>().Single();
        var bakery = game.Building("Bakery").Prop;
        var level = game.Api.Utils.GetBuildingUpgradeLevel(academy, bakery);
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<CenterOfExcellenceTutorialStart>());

        Pupil.FinishLessons(game, quits);

        // The lesson ends with the confirmation, bought or not, and a player who quits there has bought nothing.
        if (!quits)
            Assert.Equal(level + 1, game.Api.Utils.GetBuildingUpgradeLevel(academy, bakery));
    }

    /// <summary>
    /// Follows one lesson through the three windows in which it points at a button, and watches the
    /// arrow bob in each.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_arrow_down_at_each_upgrade_button_of_the_academy_lesson_covers_no_words(string language)
    {
        using var game = Playtest.Start(
            AcademyTowns.Quiet(("Iron Ingot", 20)).With(town => town.Profile.TutorialStep = ~(1 << AcademyStart | 1 << Academy)),
            new Setup { Language = language, ScreenSize = new(1280, 720) });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<CenterOfExcellenceTutorialStart>());
        var pupil = new Pupil(game);

        foreach (var id in new[] { AcademyOfIndustryWindow.Id, UIAcademyOfIndustryPopup.Id, UIAcademyOfIndustryAcceptPopup.Id })
        {
            // The first id belongs to a window and the other two to popups, which have different
            // managers. It is looked up anew at each call, so the condition below reads the
            // present state.
            Window Shown() => id == AcademyOfIndustryWindow.Id ? WindowsManager.Instance.GetWindowById(id)! : PopupManager.Instance.GetPopup(id)!;
            // The three conditions must hold together: an arrow alone could still be the one from
            // the step before.
            pupil.FollowUntil(() => Pupil.Lesson is CenterOfExcellenceTutorial2 && Shown().WindowState == WindowState.Opened
                && game.IsShown<Arrow>());
            game.Step(2);
            // The words are collected once, when the window is open, and leave out labels that
            // show nothing: hidden, disabled or empty ones.
            var words = Playtest.All<Label>(Shown()).Where(label => label.Node.ActiveInScene && label.Text.Length > 0 && label.Enabled)
                .Select(label => (label.Text, Rect: TextOf(label))).ToList();
            var picture = Playtest.All<Image>(Arrow.Instance).Single().UiNode;
            for (var frame = 0; frame < 60; frame++)
            {
                // The arrow moves, so one frame wouldn't do; sixty take in its way down toward the
                // words.
                game.Step();
                Assert.All(words, word => Assert.False(picture.WorldRect.Overlaps(word.Rect), $"{id}: the arrow over \"{word.Text}\"."));
            }
        }

        // The box of the drawn letters in world units. A label's own box can be wider than its
        // words, and the arrow may well lie over the blank part.
        static RectF TextOf(Label label)
        {
            var (min, max) = (label.Node.ToWorld(label.TextRect.Min), label.Node.ToWorld(label.TextRect.Max));
            return new RectF(min, max - min);
        }
    }

    /// <summary>
    /// The lesson is started while the level-up window is still up. It has to wait without holding
    /// back the commands to the server, and lock them only when it begins to speak.
    /// </summary>
    [Fact]
    public void The_laboratory_lesson_lets_commands_leave_while_it_waits_for_the_level_up_to_close()
    {
        using var game = Start(LaboratoryStart, Laboratory, ("Gem1", 4));
        game.ReachNextLevel().WaitFor<LevelupWindow>();
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<LaboratoryTutorialStart>());
        game.Step(2);

        // Shows that the lesson is already the current one, so the open lock below is its doing
        // and not that of a lesson not yet begun.
        Assert.IsType<LaboratoryTutorialStart>(Pupil.Lesson);
        Assert.False(GameRoot.Instance.serverAPI.IsSendingLocked);

        game.Tap("level_up_ok").WaitUntilGone<LevelupWindow>();
        game.WaitUntil(() => game.Shows(Localization.GetLocalizedString("laboratory_hello", LangSection.Tutorial)));
        // From its first words on the lesson holds the commands back. Playing it to the end then
        // shows that the wait and the lock don't leave it stuck.
        Assert.True(GameRoot.Instance.serverAPI.IsSendingLocked);
        Pupil.FinishLessons(game, quits: false);
    }

    /// <summary>
    /// A scheme has to be running even for a player who quits, unlike the academy's upgrade, which
    /// such a player goes without.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_laboratory_lessons_end_with_a_first_scheme_running(bool quits)
    {
        using var game = Start(LaboratoryStart, Laboratory, ("Gem1", 4), ("Gem2", 4), ("Gem3", 4), ("Gem4", 4));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<LaboratoryTutorialStart>());

        Pupil.FinishLessons(game, quits);

        Assert.NotEmpty(((LaboratoryBuilding)game.Building("Laboratory")).Buffs);
    }

    /// <summary>
    /// The ore for the first work is in the town's store from the start. The box must be a working
    /// one in both cases, also when the player quits.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_processing_factory_lessons_end_with_ore_being_smelted(bool quits)
    {
        using var game = Start(ProcessingStart, Processing, ("Iron Ore", 6));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());

        Pupil.FinishLessons(game, quits);

        var factory = (FactoryBuilding)game.Building("Processing Factory");
        Assert.IsType<WorkingProductionBox>(factory.Production.Box);
    }

    /// <summary>The scientist's words over the processing factory's window leave the words on its stage in sight.</summary>
    /// <summary>The arrow that asks for the idle processing factory to be opened leaves the snores over it in sight as it bobs.</summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_arrow_at_the_idle_processing_factory_leaves_its_snores_in_sight(int width, int height, string language)
    {
        // Both processing lessons are left undone, so the first one leads on to the second as in
        // play.
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 6)).With(town => town.Profile.TutorialStep = ~(1 << ProcessingStart | 1 << Processing)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        var pupil = new Pupil(game);
        pupil.FollowUntil(() => Pupil.Lesson is ProcessingFactoryTutorialStart && game.IsShown<Arrow>());

        // The snores are particles over the building in the town, not part of the interface, so
        // their bounds have to be turned into pixels before they are compared.
        var snores = game.ViewOf(game.Building("Processing Factory")).Node.GetAllInChildren<ParticleEffect>().Single(static effect => effect.Node.Name == "Snores");
        var faults = new List<string>();
        // Twelve looks a quarter of a second apart cover three seconds of bobbing and of snores
        // rising.
        for (var step = 0; step < 12; step++)
        {
            game.Wait(0.25f);
            var (arrow, zees) = (Playtest.All<Image>(Arrow.Instance).Single().UiNode.WorldRect, ScreenRectOf(snores.Bounds));
            // With no particle in the air there is nothing to cover, and the bounds say nothing.
            if (snores.Count > 0 && arrow.Overlaps(zees))
                faults.Add($"The arrow at {arrow} covers the snores at {zees}.");
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
        // The arrow must also still lead somewhere: the pupil does what it asks, and the window
        // has two seconds to open.
        pupil.Move();
        game.WaitUntil(static () => ProcessingFactoryLesson.Window.WindowState == WindowState.Opened, seconds: 2);
    }

    /// <summary>
    /// Turns two opposite corners into pixels and orders them, so the result has a positive size
    /// whichever way an axis runs. Corners at (300, 500) and (340, 460) give a box at (300, 460) of
    /// 40 by 40.
    /// </summary>
    private static RectF ScreenRectOf(RectF bounds)
    {
        var (low, high) = (Playtest.PixelOf(new Vector3(bounds.X, bounds.Y, 0)), Playtest.PixelOf(new Vector3(bounds.XMax, bounds.YMax, 0)));
        return new RectF(Math.Min(low.X, high.X), Math.Min(low.Y, high.Y), Math.Abs(high.X - low.X), Math.Abs(high.Y - low.Y));
    }

    /// <summary>
    /// Goes through two texts said over the open window and holds each balloon against the words on
    /// the stage, then against the edges of the screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_processing_lesson_s_balloons_leave_the_words_on_the_stage_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 6)).With(town => town.Profile.TutorialStep = ~(1 << ProcessingStart | 1 << Processing)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        var pupil = new Pupil(game);
        // Looked up in the language of the run, as the label is found by the very words it shows.
        var stageWords = Localization.GetLocalizedString("ProcessingFactory_Idle", LangSection.Windows);

        foreach (var token in new[] { "processing_goods", "processing_drag" })
        {
            pupil.FollowUntil(() => Said() == Localization.GetLocalizedString(token, LangSection.Tutorial));
            var popup = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
            var balloon = Playtest.All<ColumnLayout>(popup).Single(static column => column.Node.Name == "Balloon").UiNode.WorldRect;
            var words = Playtest.All<Label>(ProcessingFactoryLesson.Window).Single(label => label.Node.ActiveInScene && label.Text == stageWords).UiNode.WorldRect;
            Assert.False(balloon.Overlaps(words), $"'{token}' at {balloon} covers the stage's words at {words}.");
            // A balloon pushed off the screen would cover nothing and pass the check above. With
            // both of its opposite corners inside, the whole box is.
            Assert.True(Screen.Area.Contains(balloon.Min) && Screen.Area.Contains(balloon.Max), $"'{token}' at {balloon} leaves the screen.");
        }

        // The text of the popup in sight, or null between two texts, so that the pupil simply goes
        // on.
        static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
            ?.RequireContent<TutorialPopupContent>().Text;
    }

    /// <summary>
    /// On a wide screen the scientist's words over the processing factory's window stand beside him with their tail toward him,
    /// rather than far off past the tray, and leave the parts the window keeps in sight whole: the recipes, the tray, the stage
    /// and its words.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_processing_lesson_s_balloons_stand_beside_the_scientist_and_leave_the_window_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 6)).With(town => town.Profile.TutorialStep = ~(1 << ProcessingStart | 1 << Processing)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        var pupil = new Pupil(game);
        var faults = new List<string>();

        foreach (var token in new[] { "processing_window", "processing_goods", "processing_drag" })
        {
            pupil.FollowUntil(() => Said() == Localization.GetLocalizedString(token, LangSection.Tutorial));
            // The balloon and its tail are measured after they have had time to unfold.
            game.Wait(1.5f);
            var popup = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
            var balloon = Playtest.All<ColumnLayout>(popup).Single(static column => column.Node.Name == "Balloon").UiNode.WorldRect;
            // His frame is the node around the mask that cuts his picture out.
            var figure = ((UiNode)Playtest.All<Mask>(popup).Single().Node.Parent!).WorldRect;
            var tailed = Playtest.All<Image>(popup).Exists(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/BalloonTail");
            // The pattern only names the distance from his right edge to the balloon's left. It
            // may be 5% of the screen's height: 36 pixels at 720, 54 at 1080.
            if (balloon.X - figure.XMax is var gap && (!tailed || gap > 0.05f * height))
                faults.Add($"'{token}' at {balloon} stands {gap} px from him at {figure}, {(tailed ? "with" : "without")} a tail.");
            // The window itself tells which parts it wants left in sight, so a part added there is
            // checked here as well.
            faults.AddRange(((IKeepsInSight)ProcessingFactoryLesson.Window).AreasInSight.Where(part => balloon.Overlaps(part))
                .Select(part => $"'{token}' at {balloon} covers the window's part at {part}."));
            if (!Screen.Area.Contains(balloon.Min) || !Screen.Area.Contains(balloon.Max))
                faults.Add($"'{token}' at {balloon} leaves the screen.");
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));

        static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
            ?.RequireContent<TutorialPopupContent>().Text;
    }

    /// <summary>
    /// Checks the figure rather than the balloon, from his first frame on, because he could cross a
    /// row while unfolding and stand clear of it later.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    public void While_the_scientist_speaks_of_what_the_factory_makes_he_leaves_each_of_its_rows_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 6)).With(town => town.Profile.TutorialStep = ~(1 << ProcessingStart | 1 << Processing)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        var said = Localization.GetLocalizedString("processing_goods", LangSection.Tutorial);
        new Pupil(game).FollowUntil(() => Playtest.All<TutorialPopup>().Exists(popup => popup.IsOpen && popup.Node.ActiveInScene
            && popup.RequireContent<TutorialPopupContent>().Text == said));

        // From the frame he comes in, as he unfolds too, to a second on.
        var popup = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        // A request element is a piece inside its row, so the row's box is taken from the image
        // around the element's parent.
        var rows = ProcessingFactoryLesson.Window.RequestElements.Where(static row => row.Node.ActiveInScene)
            .Select(static row => row.Node.Parent!.GetInParent<Image>()!.UiNode.WorldRect).ToList();
        // A list that came back short or empty would let the checks below pass without looking at
        // each row.
        Assert.Equal(4, rows.Count);
        var faults = new List<string>();
        for (var frame = 0; frame < 30; frame++)
        {
            var figure = ((UiNode)Playtest.All<Mask>(popup).Single().Node.Parent!).WorldRect;
            faults.AddRange(rows.Where(row => figure.Overlaps(row)).Select(row => $"{popup.WindowState}: the scientist at {figure} covers the row at {row}."));
            // A figure sunk below the screen would cover no row and pass. At a height of 400 his
            // top has to stand above 200, so more than half of him shows.
            Assert.True(figure.YMax > 0.5f * figure.Height, $"The scientist at {figure} is under the screen's foot.");
            game.Step();
        }

        // A figure at rest gives the same message frame after frame, so repeated ones are dropped.
        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Distinct()));
    }

    /// <summary>
    /// The movie of the processing lesson leaves the ingot that it asks for, and the rest of the factory's tray, in sight, also
    /// on a 4:3 screen where it stands as a small frame beside the tray; and the ingot dragged as the hand shows starts the work.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    public void The_processing_movie_leaves_the_tray_in_sight_and_its_drag_starts_the_work(int width, int height, string language)
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ore", 6)).With(town => town.Profile.TutorialStep = ~(1 << ProcessingStart | 1 << Processing)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        var pupil = new Pupil(game);
        // The pupil stops when the movie appears, before the drag that it shows is made.
        pupil.FollowUntil(static () => Scenes.Find<ProcessingMovieTutorial>() is { Node.ActiveInScene: true });

        var movie = game.Wait(1).WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened).Screen;
        // The movie's frame together with each active node in it, since the hand or a picture may
        // reach beyond the frame.
        RectF[] card = [movie.WorldRect, .. movie.GetAllInChildren<UiNode>().Where(static node => node.ActiveInScene).Select(static node => node.WorldRect)];
        var tray = ProcessingFactoryLesson.Window.Toolbar;
        Assert.All(tray.Tools, tool => Assert.DoesNotContain(card, part => part.Overlaps(tool.UiNode.WorldRect)));

        // The pupil now does the drag himself. If the movie lay in the way of it or the lesson
        // didn't take it, no work would be running at the end.
        pupil.FollowLessons();
        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)game.Building("Processing Factory")).Production.Box);
    }

    [Fact]
    public void The_processing_lesson_of_a_town_without_the_factory_ends_at_once()
    {
        // As after "settutorialstep 26" typed in the console before the factory is built.
        using var game = Playtest.Start(AcademyTowns.Quiet().With(town =>
        {
            // The factory is taken out and its second lesson left undone, which gives that lesson
            // nothing to open or point at.
            town.Utils.RemoveBuilding(town.Profile.City.Buildings.Single(building => building.Prop.Name == "Processing Factory"));
            town.Profile.TutorialStep = ~(1 << Processing);
        }));

        // No lesson is started here by hand. An empty Current alone would also hold before the
        // lesson has begun, so its bit must be set too, within ten seconds.
        game.WaitUntil(() => TutorialManager.Instance.Current is null && (game.Profile.TutorialStep & 1 << Processing) != 0, 10);

        Assert.Equal(WindowState.Closed, ProcessingFactoryLesson.Window.WindowState);
    }

    /// <summary>
    /// The arrow is one for the whole game, so others can hide it while a lesson needs it. The
    /// lesson has to notice and show it again.
    /// </summary>
    [Fact]
    public void The_arrow_at_the_new_processing_factory_comes_back_when_another_feature_puts_it_away()
    {
        using var game = Start(ProcessingStart, Processing, ("Iron Ore", 6));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        Pupil.Of(game).FollowUntil(() => game.IsShown<Arrow>());

        // As a side quest that ends does.
        Arrow.Instance.Hide();
        // Two frames are given for the lesson to put the arrow back.
        game.Step(2);

        Assert.True(game.IsShown<Arrow>());
        // The last index among its siblings, so that none of them comes after the arrow in the
        // order of drawing.
        Assert.Equal(Arrow.Instance.Node.Parent!.Children.Count - 1, Arrow.Instance.Node.SiblingIndex);
        // The arrow must come back within the same lesson, not because the lesson went on to the
        // next step and opened the window.
        Assert.IsType<ProcessingFactoryTutorialStart>(Pupil.Lesson);
        Assert.Equal(WindowState.Closed, ProcessingFactoryLesson.Window.WindowState);
    }

    /// <summary>
    /// Follows the movie's hand to the point where it lets go, and compares that point with the
    /// stage and with each recipe's row.
    /// </summary>
    [Fact]
    public void The_processing_movie_drops_the_ingot_on_the_stage_and_on_no_recipe()
    {
        using var game = Start(ProcessingStart, Processing, ("Iron Ore", 6));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        Pupil.Of(game).FollowUntil(static () => Scenes.Find<ProcessingMovieTutorial>() is { Node.ActiveInScene: true });
        var movie = Scenes.Find<ProcessingMovieTutorial>()!;
        var window = game.WaitFor<ProcessingFactoryWindow>();
        var stage = window.IdleStay.Parent!.GetInParent<Image>()!.UiNode.WorldRect;
        var rows = window.RequestElements.Select(static request => request.Node.Parent!.GetInParent<Image>()!.UiNode.WorldRect).ToList();

        // Touch is null while the hand isn't pressing, so the drag begins with its first value.
        game.WaitUntil(() => movie.Touch is not null);
        var dropped = movie.Touch!.Value;
        // The point is gone in the frame after the hand lets go, so the last one seen is kept. For
        // touches A, B and then null, dropped ends as B.
        while (movie.Touch is { } touch)
        {
            dropped = touch;
            game.Step();
        }

        Assert.True(stage.Contains(dropped), $"The hand lets go at {dropped}, off the stage {stage}.");
        Assert.DoesNotContain(rows, row => row.Contains(dropped));
    }

    /// <summary>
    /// The scientist's balloon leaves the recipe list on the left, of which the first text speaks, and the tray, of which
    /// the second does, in sight, the stage with the dashed frame onto which the second asks the player to drag whole, and the
    /// window's title ribbon and close button too, and it stays off the window's rim. Where it stands in the corner with smaller words,
    /// they still fit their lines and are no smaller than the style allows.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1280, 1024, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_scientist_s_balloons_leave_the_recipes_and_the_tray_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(
            AcademyTowns.Quiet(("Iron Ore", 6)).With(static town => town.Profile.TutorialStep = ~(1 << ProcessingStart | 1 << Processing)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        var tokens = new[] { "processing_goods", "processing_drag" };
        // For each text, the boxes and the letter size as the last frame before folding left them.
        // They are gathered while the pupil plays and judged afterwards.
        var atRest = new Dictionary<string, (RectF Balloon, List<RectF> Rows, RectF Tray, RectF Stage, RectF Frame, RectF Ribbon, RectF Close, RectF Body, float Size, bool Overflows)>();
        // Runs beside the pupil, who goes past both texts before FollowUntil returns; by then the
        // balloons are gone and couldn't be measured.
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        Pupil.Of(game).FollowUntil(static () => Scenes.Find<ProcessingMovieTutorial>() is { Node.ActiveInScene: true });

        GameRoot.Instance.StopCoroutine(watch);
        // Both texts must have been caught. Otherwise the checks below would run over fewer
        // balloons, or none, and find no fault.
        Assert.Equal(tokens, atRest.Keys);
        // Gives each part a name and its box, so that one check serves them all and a message
        // tells which part is covered.
        var faults = atRest.SelectMany(said => said.Value.Rows.Select((row, i) => (Name: $"row {i + 1}", Area: row))
            .Append((Name: "the tray", Area: said.Value.Tray)).Append((Name: "the stage", Area: said.Value.Stage))
            .Append((Name: "the drop frame", Area: said.Value.Frame))
            .Append((Name: "the title ribbon", Area: said.Value.Ribbon)).Append((Name: "the close button", Area: said.Value.Close))
            .Append((Name: "the window's rim", Area: said.Value.Body))
            .Where(part => part.Area.Overlaps(said.Value.Balloon)).Select(part => $"'{said.Key}' at {said.Value.Balloon} covers {part.Name} at {part.Area}")).ToList();
        faults.AddRange(atRest.Where(static said => !Screen.Area.Contains(said.Value.Balloon.Min) || !Screen.Area.Contains(said.Value.Balloon.Max))
            .Select(static said => $"'{said.Key}' at {said.Value.Balloon} leaves the screen"));
        // The hundredth allows for rounding in the size, which comes from several divisions.
        faults.AddRange(atRest.Where(static said => said.Value.Size < Kit.LeastTextSize - 0.01f)
            .Select(static said => $"'{said.Key}' is drawn at {said.Value.Size}, under the least text size"));
        faults.AddRange(atRest.Where(static said => said.Value.Overflows).Select(static said => $"'{said.Key}' overflows its lines"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The balloon as it stands the last frame before it folds away.
        IEnumerator Watch()
        {
            while (true)
            {
                yield return null;
                // Frames are passed over while no popup is up, when it is ready to hide, when its
                // text isn't one of the two, or when the window isn't open.
                if (Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene) is not { IsHideReady: false } words
                    || Array.Find(tokens, token => words.RequireContent<TutorialPopupContent>().Text == Localization.GetLocalizedString(token, LangSection.Tutorial)) is not { } token
                    || ProcessingFactoryLesson.Window is not { IsOpen: true } window)
                    continue;

                var balloon = Playtest.All<ColumnLayout>(words).Single(static column => column.Node.Name == "Balloon");
                var text = Playtest.All<Label>(balloon).Single();
                // The size the letters really have, in the canvas's units: the font size times the
                // label's scaling, with the canvas's own scale taken out. A font of 20 in a label
                // 60 units high that takes up 72 pixels, on a canvas of scale 1.5, gives 20 * 72 /
                // 60 / 1.5 = 16.
                var size = text.ShownFontSize * text.UiNode.WorldRect.Height / text.UiNode.Height / text.Node.GetInParent<Canvas>()!.Scale;
                var rows = window.RequestElements.Select(static request => request.Node.Parent!.GetInParent<Image>()!.UiNode.WorldRect).ToList();
                // Each frame overwrites the one before, so what remains is the balloon's last
                // place at rest. The tray's box is its size target where it has one, else the
                // toolbar's own.
                atRest[token] = (balloon.UiNode.WorldRect, rows, (window.Toolbar.SizeTarget ?? window.Toolbar.UiNode).WorldRect,
                    window.ToolTargetRect.WorldRect, window.DropFrame.WorldRect,
                    ((UiNode)window.Frame.Title.Node.Parent!).WorldRect, window.Frame.CloseButton.UiNode.WorldRect, window.Frame.Body.WorldRect, size, text.Overflows);
            }
        }
    }

    /// <summary>
    /// Each balloon of the processing lessons, with its words, tail and hand, stays on the screen in every frame, also while it
    /// unfolds at its full width and while it folds away again.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1280, 1024, "ru")]
    public void The_scientist_s_balloons_stay_on_the_screen_as_they_unfold_and_fold(int width, int height, string language)
    {
        using var game = Playtest.Start(
            AcademyTowns.Quiet(("Iron Ore", 6)).With(static town => town.Profile.TutorialStep = ~(1 << ProcessingStart | 1 << Processing)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<ProcessingFactoryTutorialStart>());
        var faults = new List<string>();
        // The texts whose balloons were really looked at, counted at the end.
        var seen = new HashSet<string>();
        // Started before the pupil moves, so that the first balloon is watched from its first
        // visible frame.
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        Pupil.Of(game).FollowUntil(static () => Scenes.Find<ProcessingMovieTutorial>() is { Node.ActiveInScene: true });

        GameRoot.Instance.StopCoroutine(watch);
        // Four different texts are said up to the movie. Fewer would mean that a balloon went by
        // unchecked.
        Assert.Equal(4, seen.Count);
        Assert.True(faults is [], string.Join("\n", faults.Distinct()));

        // As each frame is drawn.
        IEnumerator Watch()
        {
            while (true)
            {
                // At the end of the frame the layout and the animations have done their work, so
                // the boxes are those about to be drawn.
                yield return Wait.EndOfFrame;
                // The opening and closing states count as well as the opened one, since a balloon
                // can reach past the edge just while it changes its size.
                foreach (var popup in Playtest.All<TutorialPopup>().Where(static popup => popup.Node.ActiveInScene
                    && popup.WindowState is WindowState.OpenAnimation or WindowState.Opened or WindowState.CloseAnimation))
                {
                    var balloon = Playtest.All<ColumnLayout>(popup).Single(static column => column.Node.Name == "Balloon");
                    // A balloon still fully transparent may stand anywhere, as nobody sees it.
                    if (balloon.Node.Require<CanvasGroup>().Alpha <= 0)
                        continue;

                    var text = popup.RequireContent<TutorialPopupContent>().Text;
                    seen.Add(text);
                    // The tail and the hand can stick out of the balloon's own box, so its images
                    // and labels are checked one by one along with it.
                    var parts = Playtest.All<Image>(balloon).Where(static image => image.Node.ActiveInScene).Select(static image => image.UiNode)
                        .Concat(Playtest.All<Label>(balloon).Select(static label => label.UiNode)).Append(balloon.UiNode);
                    faults.AddRange(parts.Where(static part => !OnScreen(part.WorldRect))
                        .Select(part => $"'{text}' {popup.WindowState} at scale {balloon.Node.LocalScale}: {part.Name} at {part.WorldRect} leaves the screen"));
                }
            }
        }

        // Folded flat, it draws nothing.
        static bool OnScreen(RectF part) => part.Height == 0 || part.X >= -0.5f && part.Y >= -0.5f && part.XMax <= Screen.Area.XMax + 0.5f && part.YMax <= Screen.Area.YMax + 0.5f;
    }

    /// <summary>
    /// Holds the movie's stand against what the player needs for the first scheme: the title, the
    /// drop zone, the placeholders and the tools.
    /// </summary>
    [Fact]
    public void The_laboratory_movie_leaves_the_window_and_its_schemes_in_sight()
    {
        using var game = Start(LaboratoryStart, Laboratory, ("Gem1", 4));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<LaboratoryTutorialStart>());
        Pupil.Of(game).FollowUntil(static () => Scenes.Find<LaboratoryMovieTutorial>() is { Node.ActiveInScene: true });
        var movie = game.WaitFor<MoviePopup>(popup => popup.WindowState == WindowState.Opened).Stand.WorldRect;
        var window = game.WaitFor<LaboratoryWindow>();

        // OfType passes over placeholders that are null, and the tools are taken as they are when
        // the movie opens.
        UiNode[] inSight = [window.Frame.Title.UiNode, window.DropZone, .. window.Placeholders.OfType<UiNode>(),
            .. window.Tools.Select(static tool => tool.UiNode)];
        Assert.All(inSight, node => Assert.False(movie.Overlaps(node.WorldRect), node.Name));
    }

    /// <summary>
    /// A scheme may start by another way while the lesson waits for the player. The lesson has
    /// nothing left to teach then, and has to let go of its locks without closing the window.
    /// </summary>
    [Fact]
    public void A_second_laboratory_lesson_that_finds_a_scheme_running_ends_at_once()
    {
        using var game = Start(LaboratoryStart, Laboratory, ("Gem1", 4));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<LaboratoryTutorialStart>());
        var pupil = Pupil.Of(game);
        pupil.FollowUntil(static () => Pupil.Lesson is LaboratoryTutorial);
        var window = game.WaitFor<LaboratoryWindow>(window => window.IsOpen);
        // Shows that the lesson does hold the selection at this point, so that finding it free at
        // the end means something.
        Assert.True(MapClickManager.Instance.IsSelectionLocked);

        // Starts the scheme directly instead of by the drag that the lesson asks for.
        Assert.True(MainSceneManager.Instance.ActivateSchema(0, useMoney: false).IsOk);
        pupil.FollowLessons();

        Pupil.AssertInputIsFree();
        Assert.False(MapClickManager.Instance.IsSelectionLocked);
        Assert.True(window.IsOpen);
        // With each bit set, both laboratory lessons are marked as done, and on the server's side
        // too.
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
    }

    /// <summary>
    /// A quiet town with the given goods and just the two given lessons undone. For 21 and 22 the
    /// mask is ~(2097152 | 4194304), which clears those two bits and sets the others.
    /// </summary>
    private static Playtest Start(int first, int second, params (string, int)[] goods) =>
        Playtest.Start(AcademyTowns.Quiet(goods).With(town => town.Profile.TutorialStep = ~(1 << first | 1 << second)));
}
