/*
 * Plays the wheel's lessons and checks both their course and their look. Each test clears chosen
 * bits of TutorialStep, so that only the lessons under test are still undone. All but the first
 * then start the lesson by hand and let a Pupil follow it, either to its end or to the moment that
 * is to be measured. The layout tests compare rectangles in world space, repeat this for several
 * screen sizes and languages, and gather their findings in a list that must end empty.
 */
using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Wheel;

public sealed class WheelLessonTests
{
    /// <summary>
    /// These are bit positions in TutorialStep, not values: a set bit marks a lesson as done, so
    /// Spin stands for 1 &lt;&lt; 18, which is 262144.
    /// </summary>
    private const int Start = 17, Spin = 18;

    [Fact]
    public void A_town_that_has_its_wheel_already_skips_the_way_to_the_quest_and_keeps_its_input()
    {
        // Shifts bind tighter than the bitwise or, so this clears bits 17 and 18 together and
        // leaves the other lessons done.
        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.TutorialStep = ~(1 << Start | 1 << Spin)));

        // No pupil follows anything here, so the first lesson must become done by itself. The
        // further second gives a lesson that would wrongly take the input time to show up.
        game.WaitUntil(() => TutorialManager.IsDone(Start)).Wait(1);

        Pupil.AssertInputIsFree();
        Assert.Null(Pupil.Lesson);
    }

    [Fact]
    public void The_lesson_of_a_new_wheel_leads_to_it_and_ends_with_the_first_spin()
    {
        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.TutorialStep = ~(1 << Spin)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<WheelOfFortune>());
        Assert.IsType<WheelOfFortune>(Pupil.Lesson);

        Pupil.Of(game).FollowLessons();

        var window = game.WaitFor<WheelOfFortuneWindow>();
        game.WaitUntil(() => !window.IsSpinRotating);
        Pupil.AssertInputIsFree();
        Assert.False(window.LockHide);
        game.Press(Key.Escape).WaitUntilGone<WheelOfFortuneWindow>().Rest();
        // The bit is read from the server's profile, after the window has closed and the game has
        // come to rest, so the lesson must have been recorded there and not only on the client.
        Assert.NotEqual(0, game.ServerProfile.TutorialStep & (1 << Spin));
    }

    /// <summary>The arrow that points at the free spin ends beside the button's words: none of their letters lies under it.</summary>
    [Theory]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void The_arrow_at_the_free_spin_leaves_the_button_s_words_whole(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.TutorialStep = ~(1 << Spin)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<WheelOfFortune>());
        // The arrow is recognised by its exact rotation while it is active in the scene; changing
        // that angle in the lesson would leave this wait without an end to reach.
        new Pupil(game).FollowUntil(() => Arrow.Instance.Node is { ActiveInScene: true, Rotation: -82 });
        var caption = game.WaitFor<WheelOfFortuneWindow>().FreePlayButton.Label;

        var faults = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            // The box of the words is worked out anew in each of the sixty frames, so movement of
            // the button or the arrow is taken into account.
            var words = caption.TextRect.Transform(caption.Node.WorldMatrix);
            if (ArrowPicture.Drawn().Exists(words.Contains))
                faults.Add($"The arrow lies on «{caption.Text}» at {words}.");
        }

        // The same overlap can recur frame after frame, so the message keeps distinct findings and
        // shows three at most.
        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Distinct().Take(3)));
    }

    /// <summary>
    /// The magician and his words about the first spin leave the wheel and its prizes in sight while they are read: he, his
    /// raised hand, the balloon and the hand at its corner on the screen, and nothing of the wheel between him and the
    /// balloon, nor of the chest and the invitation beside the wheel, which tell what it is for; and no line of his words
    /// ends on a short Russian word that belongs with the next («колеса — за / счёт заведения.»).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1280, 1024, "ru")]
    [InlineData(1280, 1024, "en")]
    public void The_words_about_the_first_spin_leave_the_wheel_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.TutorialStep = ~(1 << Spin)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<WheelOfFortune>());
        var said = Localization.GetLocalizedString("wheel_spin", LangSection.Tutorial);
        // The popup is told by its text, since earlier words of the lesson may use the same kind
        // of popup.
        new Pupil(game).FollowUntil(() => Playtest.All<TutorialPopup>()
            .Exists(popup => popup.IsOpen && popup.Node.ActiveInScene && popup.RequireContent<TutorialPopupContent>().Text == said));
        game.Wait(2);

        var window = game.WaitFor<WheelOfFortuneWindow>();
        // Single makes a renamed or doubled sprite fail the test here, instead of letting it
        // measure the wrong picture.
        var wheel = Playtest.All<Image>(window).Single(static image => image.Sprite?.Name == "Wheel/Rim").UiNode.WorldRect;
        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var balloon = TutorialPopup.BalloonInSight!.Value;
        var hand = Playtest.All<Image>(words).Single(static image => image.Sprite?.Name == "Ui/Hand").UiNode.WorldRect;
        var magician = TutorialPopup.FigureReachInSight!.Value;
        var screen = new RectF(0, 0, width, height);
        var faults = new List<string>();
        // Of the magician, the screen's foot may end no more than his legs and waist.
        var seen = magician with { Y = MathF.Max(0, magician.Y), Height = magician.YMax - MathF.Max(0, magician.Y) };
        // For a figure 400 high the limit is 220: with its foot 160 below the screen 240 remain
        // and it passes, with 200 below only 200 remain and it fails.
        if (seen.Height < magician.Height * 0.55f)
            faults.Add($"Only {seen.Height} of the magician's {magician.Height} stand over the screen's foot.");
        // The magician enters with his visible part only, so his permitted cut at the foot isn't
        // reported again as lying over the edge.
        foreach (var (what, box) in new[] { ("The balloon", balloon), ("The hand", hand), ("The magician", seen) })
        {
            if (box.Overlaps(wheel))
                faults.Add($"{what} at {box} lies on the wheel at {wheel}.");
            // The boxes are upright rectangles, so two opposite corners on the screen prove that
            // the whole box is on it.
            if (!screen.Contains(box.Min) || !screen.Contains(box.Max))
                faults.Add($"{what} at {box} is cut by the screen's edge.");
        }

        var invitation = Localization.GetLocalizedString("wheel_invitation", LangSection.Windows);
        var side = new[]
        {
            ("chest", Playtest.All<Image>(window).Single(static image => image.Sprite?.Name == "Icons/Chest").UiNode.WorldRect),
            ("invitation", Playtest.All<Label>(window).Single(label => label.Text == invitation).UiNode.WorldRect),
        };
        foreach (var (what, box) in side)
        {
            if (balloon.Overlaps(box) || hand.Overlaps(box))
                faults.Add($"The balloon at {balloon} or its hand at {hand} covers the {what} at {box}.");
        }

        var lines = LessonBalloonLinesTests.LinesOf(Playtest.All<Label>(words).First(label => label.Text == said));
        // The last line is left out, as no word follows it. The pattern wants one to three
        // Cyrillic letters standing alone at the line's end, so «колеса — за» is reported, while
        // English lines can't match.
        foreach (var line in lines[..^1].Where(static line => System.Text.RegularExpressions.Regex.IsMatch(line, @"(^|\s)[а-яё]{1,3}$",
                     System.Text.RegularExpressions.RegexOptions.IgnoreCase)))
            faults.Add($"The line '{line}' of «{string.Join(" / ", lines)}» ends on a short word that belongs with the next.");

        // The smallest box around both shows what lies in the gap. If he spans 0 to 100 across and
        // the balloon 500 to 700, it spans 0 to 700 and catches a wheel at 200 to 400 that neither
        // of them touches.
        var between = RectF.FromMinMax(Vector2.Min(seen.Min, balloon.Min), Vector2.Max(seen.Max, balloon.Max));
        if (between.Overlaps(wheel))
            faults.Add($"The wheel at {wheel} stands between the magician at {seen} and his balloon at {balloon}.");

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }
}
