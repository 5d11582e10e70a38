/*
 * Follows the mayor's lesson to the step about the portrait and checks that neither the words nor
 * the arrow hide what they speak of. Lesson builds a town in which that lesson alone is still to
 * be done, and a Pupil plays it until the wanted moment. The boxes of the popup, the arrow and the
 * mayor's window are then compared on the screen.
 */
namespace Hollowmere.Playtests.Lessons;

public sealed class MayorLessonSightTests
{
    /// <summary>
    /// The lesson's bit in the profile's TutorialStep, where a set bit means that the lesson is
    /// done.
    /// </summary>
    private const int Mayor = 11;

    /// <summary>
    /// The words that ask for a click on the mayor's portrait leave the portrait, the town's name and its level in sight: the
    /// balloon and the hand at its corner lie on neither.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1280, 1024, "ru")]
    public void The_words_about_the_portrait_leave_it_the_town_s_name_and_level_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Lesson(), new Setup { ScreenSize = new(width, height), Language = language });
        var said = Localization.GetLocalizedString("mayor_avatar", LangSection.Tutorial);
        // Stops the pupil as soon as this text is up, before the click it asks for is made.
        new Pupil(game).FollowUntil(() => Playtest.All<TutorialPopup>()
            .Exists(popup => popup.IsOpen && popup.Node.ActiveInScene && popup.RequireContent<TutorialPopupContent>().Text == said));
        game.Wait(2);

        var window = game.WaitFor<MayorWindow>();
        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var balloon = TutorialPopup.BalloonInSight!.Value;
        // The hand is found by its sprite and checked as well as the balloon, because it sticks
        // out at the balloon's corner.
        var hand = Playtest.All<Image>(words).Single(static image => image.Sprite?.Name == "Ui/Hand").UiNode.WorldRect;
        // The name and the level are found by their words, which Lesson fixes as Willowdale and 6.
        var named = new[]
        {
            ("portrait", window.AvatarButton.UiNode.WorldRect),
            ("town's name", Playtest.All<Label>(window).Single(static label => label.Text == "Willowdale").UiNode.WorldRect),
            ("level", Playtest.All<Label>(window).Single(static label => label.Text == "6").UiNode.WorldRect),
        };
        var faults = new List<string>();
        foreach (var (what, box) in named)
        {
            if (balloon.Overlaps(box) || hand.Overlaps(box))
                faults.Add($"The balloon at {balloon} or its hand at {hand} covers the {what} at {box}.");
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>The arrow that points at the portrait, bobbing to and from it, stops short of the town's name beside it.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void The_arrow_at_the_portrait_leaves_the_town_s_name_whole(int width, int height)
    {
        using var game = Playtest.Start(Lesson(), new Setup { ScreenSize = new(width, height) });
        new Pupil(game).FollowUntil(() => game.IsShown<Arrow>() && Scenes.Find<MayorWindow>() is { WindowState: WindowState.Opened });

        var name = Playtest.All<Label>(game.WaitFor<MayorWindow>()).Single(static label => label.Text == "Willowdale");
        // The left edge of the drawn letters, not of the label's box, which may begin before them.
        var start = name.Node.ToWorld(name.TextRect.Min).X;
        var picture = Playtest.All<Image>(Arrow.Instance).Single().UiNode;
        var reach = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            // Keeps the farthest right edge over 90 frames, since a single frame could catch the
            // arrow drawn back.
            reach = Math.Max(reach, picture.WorldRect.XMax);
        }

        Assert.True(reach <= start, $"The arrow reaches {reach}, past the name's first letter at {start}.");
    }

    /// <summary>
    /// With 1 &lt;&lt; 11 inverted, each bit but the mayor's is set, so no other lesson comes in
    /// between.
    /// </summary>
    private static Town Lesson() => Towns.Bare(6).With(static town =>
    {
        town.Profile.TutorialStep = ~(1 << Mayor);
        town.Actions.SetCityName("Willowdale");
    });
}
