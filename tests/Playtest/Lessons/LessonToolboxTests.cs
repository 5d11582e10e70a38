/*
 * Plays dialogues, movies, the arrow and the dark overlay in a started game and checks what the
 * player can then see and click. The tests show a popup through PopupManager, or hand a script to
 * ScriptedLesson.Run and read the returned flag to learn whether it has ended. Popups unfold and
 * type their words over several frames, so a test waits for the opened state before it measures
 * boxes or letters. What may be clicked is read from LimitedGraphicRaycaster.Objects, which the
 * lessons set through TutorialBase.
 */
using System.Runtime.CompilerServices;
using Hollowmere.Playtests.Harness;

namespace Hollowmere.Playtests.Lessons;

/// <summary>The dialogues and movies that the lessons are written with, run from a lesson of the test's own.</summary>
public sealed class LessonToolboxTests
{
    /// <summary>
    /// Both ways of ending are tried: with hide the popup is closed once the script ends, without
    /// it the popup stays up. In either case the click limit is left at the dialogue's own targets,
    /// and the button allowed before is no longer among them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dialogue_leaves_the_clicks_alone_until_it_is_up_and_ends_at_the_click(bool hide)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var lesson = Node.Spawn("Lesson").Add(new ScriptedLesson());
        var earlier = Scenes.Find<MainPanel>()!.ShopButton.Node.Get<Graphic>();
        // Gives the limit a known content, as an earlier step of a lesson would, so that the test
        // can tell when the dialogue replaces it.
        TutorialBase.SetLimitClickableObjects([earlier], rewrite: true);

        // The popup is only beginning to open one frame after the script starts, and the earlier
        // button must still be the one that takes clicks.
        var ended = lesson.Run(lesson.DoShowPopup(TutorialBase.BottomPopup, "Read me.", hide: hide));
        game.Step();
        Assert.Equal([earlier], LimitedGraphicRaycaster.Objects);

        var popup = (TutorialPopup)PopupManager.Instance.GetPopup(TutorialBase.BottomPopup)!;
        // The script ends at a tap, and the tap is made a second after the popup has opened so
        // that it isn't lost on one still unfolding.
        game.WaitUntil(() => popup.WindowState == WindowState.Opened).Wait(1).Tap(new Vector2(640, 360)).WaitUntil(() => ended.Value);

        Assert.Equal(!hide, popup.IsOpen);
        // Inactive targets count too, since with hide the popup is closed by now while the limit
        // still holds its graphics.
        Assert.Equal(TutorialBase.HitTargetsOf(popup.Node, includeInactive: true).ToHashSet<Graphic?>(), LimitedGraphicRaycaster.Objects);
    }

    /// <summary>
    /// Compares boxes on the screen at two sizes, a second after the popup has opened, when the
    /// guide stands where she stays.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_guide_in_the_top_corner_leaves_the_town_s_counters_in_sight(int width, int height)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ScreenSize = new(width, height) });
        PopupManager.Instance.Show(TutorialBase.TopLeftPopup, new TutorialPopupContent { Text = "Read me while you work." });
        var popup = (TutorialPopup)PopupManager.Instance.GetPopup(TutorialBase.TopLeftPopup)!;
        game.WaitUntil(() => popup.WindowState == WindowState.Opened).Wait(1);

        // The speaker's own room: her frame, and all of her but the crown of her hat.
        var guide = ((UiNode)Playtest.All<ClipPlayer>(popup)[0].Node.Parent!.Parent!).WorldRect;
        // The counters are found by their control names, and the failure message gives both boxes
        // so that the overlap can be read from it.
        foreach (var counter in new[] { "Population", "Level" }.Select(name => game.Control(name).UiNode))
            Assert.False(guide.Overlaps(counter.WorldRect), $"{guide} over {counter.Name} {counter.WorldRect}");
    }

    /// <summary>The bright cut-out of the darkened town has round corners: shaded at the very corner, bright along its edges.</summary>
    [Fact]
    public void The_bright_cut_out_of_the_darkened_town_has_round_corners()
    {
        // The size is fixed because the pixel arithmetic below counts on rows of 1280 pixels and
        // 720 rows.
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ScreenSize = new(1280, 720) });
        game.Wait(1);
        // The same town without the shade, as the measure for both points. The test asks for no
        // game step between the two pictures, so the difference between them comes from the
        // overlay.
        var before = Screenshots.Take().GetPixels();
        Overlapper.Instance.Set(new Vector3(640, 360, 0), new Vector2(600, 400));
        var cutOut = Overlapper.Instance.UiNode.WorldRect;
        var after = Screenshots.Take().GetPixels();

        // A screen's rows run from the top; two pixels inside the cut-out's corner, and two inside the middle of its top edge.
        int At(float x, float y) => ((720 - (int)y) * 1280 + (int)x) * 4;
        // World Y runs upward and rows run downward, at four bytes a pixel with red first. For a
        // cut-out with X 340 and YMax 560 the point is (342, 558), which is row 162 and byte (162
        // * 1280 + 342) * 4 = 830808.
        var corner = At(cutOut.X + 2, cutOut.YMax - 2);
        var edge = At(cutOut.Center.X, cutOut.YMax - 2);
        // A square corner would be as bright here as before. The shade has to take more than 20
        // from the red, which a slight change of the picture wouldn't.
        Assert.True(after[corner] < before[corner] - 20, $"The corner's red is {after[corner]}, {before[corner]} without the shade.");
        Assert.InRange(after[edge], before[edge] - 2, before[edge] + 2);
    }

    /// <summary>
    /// Looks for the lone word by height: each text is measured at its label's width with and
    /// without its last word.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_guide_s_words_in_the_top_corner_leave_no_word_alone_on_their_last_line(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ScreenSize = new(width, height), Language = language });
        var popup = (TutorialPopup)PopupManager.Instance.GetPopup(TutorialBase.TopLeftPopup)!;
        string[] keys = ["house_field", "bakery_place", "mill_harvest", "mill_factory", "flight_hello"];
        var lone = new List<string>();
        foreach (var text in keys.Select(static key => Localization.GetLocalizedString(key, LangSection.Tutorial)))
        {
            PopupManager.Instance.Show(TutorialBase.TopLeftPopup, new TutorialPopupContent { Text = text });
            // The words are typed out letter by letter, so the label holds the whole text only at
            // the end. Measuring earlier would find no such label.
            game.WaitUntil(() => popup.WindowState == WindowState.Opened && Playtest.All<Label>(popup).Any(label => label.Text == text));
            var label = Playtest.All<Label>(popup).Single(label => label.Text == text);
            var lines = label.Measure(text, label.UiNode.Width).Y;
            // A lower text without its last word means that the word had a line to itself. If
            // three lines become two the text is at fault; if they stay three the word had
            // company.
            if (label.Measure(text[..text.LastIndexOf(' ')], label.UiNode.Width).Y < lines)
                lone.Add(text);
            // Each text gets a popup that opens afresh, so the next wait can't be met by the state
            // left from this one.
            popup.Hide();
            game.WaitUntil(() => !popup.IsOpen);
        }

        Assert.Empty(lone);
    }

    /// <summary>
    /// The figure is held against the three corner buttons, and the balloon beside her against the
    /// map and edit buttons, since the two parts reach different sides of the screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_guide_at_the_foot_of_the_screen_leaves_the_corner_buttons_in_sight(int width, int height)
    {
        using var game = Playtest.Start(Towns.Level(12), new Setup { ScreenSize = new(width, height) });
        PopupManager.Instance.Show(TutorialBase.BottomPopup, new TutorialPopupContent { Text = "Read me.", ContinueIndicator = true });
        var popup = (TutorialPopup)PopupManager.Instance.GetPopup(TutorialBase.BottomPopup)!;
        game.WaitUntil(() => popup.WindowState == WindowState.Opened).Wait(1);

        var guide = ((UiNode)Playtest.All<ClipPlayer>(popup)[0].Node.Parent!.Parent!).WorldRect;
        var corner = Playtest.All<KitButton>().Where(button => button.Node.Name is "Chat" or "Settings" or "Friends" && button.Node.ActiveInScene)
            .ToList();
        // Without this count a renamed or hidden button would drop out of the loop below and the
        // test would pass without looking at it.
        Assert.Equal(3, corner.Count);
        foreach (var button in corner)
            Assert.False(guide.Overlaps(button.UiNode.WorldRect), $"{guide} over {button.Node.Name} {button.UiNode.WorldRect}");
        var balloon = Playtest.All<ColumnLayout>(popup).Single(column => column.Node.Name == "Balloon").UiNode.WorldRect;
        foreach (var button in Playtest.All<KitButton>().Where(button => button.Node.Name is "Map" or "Edit" && button.Node.ActiveInScene))
            Assert.False(balloon.Overlaps(button.UiNode.WorldRect), $"{balloon} over {button.Node.Name} {button.UiNode.WorldRect}");
    }

    /// <summary>
    /// The script waits for a click that can't come once its popup is gone, so it has to take the
    /// closing as its end. Nothing is tapped here, and hide is false, so the closing is the work of
    /// the other popup.
    /// </summary>
    [Fact]
    public void A_dialogue_that_a_popup_shown_on_its_own_puts_away_lets_the_lesson_go_on()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var lesson = Node.Spawn("Lesson").Add(new ScriptedLesson());
        var ended = lesson.Run(lesson.DoShowPopup(TutorialBase.BottomPopup, "Read me.", hide: false));
        var popup = PopupManager.Instance.GetPopup(TutorialBase.BottomPopup)!;
        game.WaitUntil(() => popup.WindowState == WindowState.Opened);

        PopupManager.Instance.ShowWorkInProgressPopup();
        game.Wait(1);

        Assert.False(popup.IsOpen);
        Assert.True(ended.Value);
    }

    /// <summary>On a fast screen a frame reveals less than a letter; the letters still add up from frame to frame.</summary>
    [Theory]
    [InlineData(144)]
    [InlineData(240)]
    public void A_dialogue_types_itself_out_on_a_screen_faster_than_its_letters(int framesPerSecond)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        const string text = "Read me.";
        PopupManager.Instance.Show(TutorialBase.BottomPopup, new TutorialPopupContent { Text = text });
        var popup = PopupManager.Instance.GetPopup(TutorialBase.BottomPopup)!;
        // True once a label holds the whole text; while letters are still missing the comparison
        // fails.
        bool Typed() => Playtest.All<Label>(popup).Any(label => label.Text == text);

        // Allows two seconds of play in frames of the screen's own length: 288 steps at 144 frames
        // a second, 480 at 240. If each frame's part of a letter were rounded away, the text would
        // never be complete.
        for (var frame = 0; frame < 2 * framesPerSecond && !Typed(); frame++)
            game.Platform.StepBy(1f / framesPerSecond);

        Assert.True(Typed());
    }

    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void A_movie_s_caption_leaves_no_word_alone_on_its_last_line(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ScreenSize = new(width, height), Language = language });
        var lesson = Node.Spawn("Lesson").Add(new ScriptedLesson());
        // The movies that act over the town; the others act in the windows they explain, and lay their captions out alike.
        string[] movies = [PlantTutorialAnimation.SowWheat, PlantTutorialAnimation.SowCorn, PlantTutorialAnimation.Reap];
        var lone = new List<string>();
        // Each movie is laid out twice, over the open town and beside a window, which makes six
        // captions for a run.
        foreach (var (id, besideWindow) in movies.SelectMany(static id => new[] { (id, false), (id, true) }))
        {
            // Declared inside the loop so that each script has a flag of its own; setting it later
            // ends this movie's script and no other.
            var shown = false;
            lesson.Run(TutorialBase.DoShowMoviePopup("", Templates.Get(id), 7, leftCharacter: true, characterEnable: false,
                () => shown, besideWindow));
            var popup = PopupManager.Instance.GetPopup(TutorialBase.LeftMovie)!;
            game.WaitUntil(() => popup.WindowState == WindowState.Opened);
            // The caption is told from the movie's other labels by its space, and Single fails if
            // that ever fits two labels or none.
            var caption = game.WaitFor<TutorialMovie>(within: popup).Node.GetAllInChildren<Label>()
                .Single(static label => label.Text.Contains(' '));
            var lastSpace = caption.Text.LastIndexOf(' ');
            // The letters on either side of the last space stand at different heights just when
            // the line breaks there, which leaves the last word alone below.
            if (caption.CharacterRect(lastSpace - 1).Y != caption.CharacterRect(lastSpace + 1).Y)
                lone.Add($"{id}{(besideWindow ? " beside a window" : "")}: {caption.Text}");
            // Lets the waiting script end before the popup is hidden, so that no script of this
            // movie is left running into the next one.
            shown = true;
            popup.Hide();
            game.WaitUntil(() => !popup.IsOpen);
        }

        Assert.Empty(lone);
    }

    /// <summary>
    /// Unlike a dialogue, a movie leaves the earlier click targets in place and adds its own.
    /// Closing it doesn't end the script either, which goes by the condition it was given.
    /// </summary>
    [Fact]
    public void A_movie_adds_to_the_clicks_and_stays_as_the_player_leaves_it_until_its_condition_holds()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var lesson = Node.Spawn("Lesson").Add(new ScriptedLesson());
        var earlier = Scenes.Find<MainPanel>()!.ShopButton.Node.Get<Graphic>();
        TutorialBase.SetLimitClickableObjects([earlier], rewrite: true);
        var isOver = false;

        var ended = lesson.Run(TutorialBase.DoShowMoviePopup("", new Node("Still"), 7, leftCharacter: true, characterEnable: true, () => isOver));
        var movie = PopupManager.Instance.GetPopup(TutorialBase.LeftMovie)!;
        // No frame has passed since Run, so the targets are added in the script's first stretch,
        // before it waits for anything.
        Assert.Contains(earlier, LimitedGraphicRaycaster.Objects);
        Assert.True(LimitedGraphicRaycaster.Objects.Count > 1);

        game.WaitUntil(() => movie.WindowState == WindowState.Opened);
        // Closes the movie while the condition is still false. Five seconds later it must not have
        // been shown again, nor the script have ended.
        movie.Hide();
        game.Wait(5);
        Assert.False(movie.IsOpen);
        Assert.False(ended.Value);

        isOver = true;
        // Two frames are enough for the waiting script to look at the condition again and for the
        // flag to be set after it.
        game.Step(2);
        Assert.True(ended.Value);
    }

    /// <summary>
    /// The condition is true from the start, so the script runs through within Run and the flag is
    /// set before any frame. The movie is shown all the same, in the right-hand popup because
    /// leftCharacter is false.
    /// </summary>
    [Fact]
    public void A_movie_whose_condition_holds_already_ends_at_once_and_stays_open()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var lesson = Node.Spawn("Lesson").Add(new ScriptedLesson());

        var ended = lesson.Run(TutorialBase.DoShowMoviePopup("", new Node("Still"), 7, leftCharacter: false, characterEnable: false, () => true));

        Assert.True(ended.Value);
        Assert.True(PopupManager.Instance.GetPopup(TutorialBase.RightMovie)!.IsOpen);
    }

    /// <summary>
    /// The offset decides where the arrow stands over the button: at 75 its tip lies 1 to 12 inside
    /// the top edge, at 200 it hangs clear above it.
    /// </summary>
    [Theory]
    [InlineData(75, false)]
    [InlineData(200, true)]
    public void An_arrow_pointing_down_at_a_button_stands_its_tip_just_inside_the_top_and_bobs_back_from_it(float offset, bool clear)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var button = Scenes.Find<MainPanel>()!.ShopButton.UiNode;
        var arrow = Arrow.Instance;
        ScriptedLesson.Point(button, new Vector2(0, offset));

        // The arrow points down and Y runs upward, so its tip is the lowest edge of its box. With
        // the button's top at 100 and the tip at 94, the depth is 6 and passes.
        var tip = arrow.UiNode.WorldRect.Min.Y;
        var top = button.WorldRect.Max.Y;
        if (clear)
            Assert.True(tip > top, $"Tip {tip} under the top {top}.");
        else
            Assert.InRange(top - tip, 1, 12);

        // The bobbing moves the picture, so it is the picture's box that is followed, against the
        // tip as first measured.
        var picture = Playtest.All<Image>(arrow).Single().UiNode;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            // Sixty frames of bobbing may go up from the tip but not below it, with half a pixel
            // allowed for rounding.
            Assert.True(picture.WorldRect.Min.Y >= tip - 0.5f, $"The picture dips to {picture.WorldRect.Min.Y} past {tip}.");
        }
    }

    /// <summary>
    /// A lesson without a course of its own: Launch does nothing, and the tests hand it the scripts
    /// to run. It also opens the base class's PointAt to them.
    /// </summary>
    private sealed class ScriptedLesson : TutorialBase
    {
        public static void Point(UiNode element, Vector2 offset) => PointAt(element, offset);

        public override void Launch()
        {
        }

        /// <summary>Starts the script at once, as a lesson does, and says when it has ended.</summary>
        public StrongBox<bool> Run(IEnumerator script)
        {
            // An iterator can't take a ref parameter, so the flag travels in a box that the
            // coroutine writes and the test reads.
            var ended = new StrongBox<bool>();
            StartCoroutine(Then(script, ended));
            return ended;
        }

        private static IEnumerator Then(IEnumerator script, StrongBox<bool> ended)
        {
            // Yielding the script runs it to its end first, so the flag stays false for as long as
            // the script is waiting.
            yield return script;
            ended.Value = true;
        }
    }
}
