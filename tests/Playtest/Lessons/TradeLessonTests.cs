/*
 * Plays the exchange lessons through the UI, from a town where just their two steps are
 * outstanding, and checks how they end and where their words and arrow land on screen. Each test
 * starts a game on that town and calls the shared helper, which rebuilds the exchange and returns
 * with a lesson pending. A pupil then plays on, either to the end or until the moment to be
 * measured.
 */
using Hollowmere.Playtests.Trading;

namespace Hollowmere.Playtests.Lessons;

public sealed class TradeLessonTests
{
    /// <summary>
    /// Bit positions in the TutorialStep mask, not values: 15 stands for 1 &lt;&lt; 15 = 32768.
    /// </summary>
    private const int Start = 15, Trade = 16;

    [Fact]
    public void The_old_exchange_is_shown_at_its_level_and_explained_once_it_is_open_again()
    {
        using var game = Playtest.Start(OldExchange);
        ReopenTheExchange(game);

        Assert.IsType<TradeTutorial>(Pupil.Lesson);
        Pupil.Of(game).FollowLessons();

        Pupil.AssertInputIsFree();
        Assert.True(game.WaitFor<TradeExchangeWindow>().IsOpen);
        // All bits set means that the two bits cleared in the starting town were both set again in
        // the server's profile.
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
        Assert.IsType<LoadingPlane>(game.ServerProfile.City.Plane);
    }

    [Theory]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(2560, 1080, "ru")]
    public void The_words_of_the_lesson_leave_the_crates_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(OldExchange, new Setup { Language = language, ScreenSize = new(width, height) });
        ReopenTheExchange(game);

        var said = 0;
        var pupil = new Pupil(game)
        {
            BeforeMove = kind =>
            {
                if (kind != "dialogue" || Scenes.Find<TradeExchangeWindow>() is not { WindowState: WindowState.Opened } window)
                    return;

                var popup = Playtest.All<TutorialPopup>().Single(popup => popup.IsOpen);
                // The label with the longest text is taken as the lesson's words, so shorter
                // labels in the popup are not checked.
                var words = Playtest.All<Label>(popup).MaxBy(label => label.Text.Length)!.UiNode.WorldRect;
                var crates = window.BoxCells.Where(cell => cell.Node.ActiveInScene).ToList();
                Assert.NotEmpty(crates);
                foreach (var crate in crates)
                    Assert.False(words.Overlaps(crate.Button.UiNode.WorldRect), $"'{game.VisibleTexts(crate.Node).FirstOrDefault()}' under {words}");
                said++;
            },
        };
        pupil.FollowLessons();
        // The callback returns early when no opened window is found, so without this count the
        // test could pass having compared nothing.
        Assert.True(said >= 5, $"{said} words looked at.");
    }

    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_arrow_at_the_countdown_has_its_tip_on_the_hours(int width, int height, string language)
    {
        using var game = Playtest.Start(OldExchange, new Setup { Language = language, ScreenSize = new(width, height) });
        ReopenTheExchange(game);

        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("trade_timer", LangSection.Tutorial)) && game.IsShown<Arrow>());
        game.Wait(1);

        var arrow = game.WaitFor<Arrow>().UiNode;
        var hours = game.WaitFor<TradeExchangeWindow>().HoursLabel;
        var slot = ((UiNode)hours.Node.Parent!).WorldRect;
        var tip = arrow.ToWorld(new Vector3(0, arrow.LocalRect.Min.Y, 0)).XY();
        Assert.True(slot.Contains(tip), $"The tip at {tip}, the hours' slot at {slot}.");

        // The hours end in their slot where the minutes and the seconds end in theirs.
        var digits = Playtest.All<Label>(hours.Node.Parent!.Parent!).Where(label => label.Node.Parent!.Get<Image>() is not null).ToList();
        Assert.Equal(3, digits.Count);
        // Measures the gap from text end to slot end: a slot ending at 100 with text ending at 92
        // gives 8. The gaps must match the last one within 0.5.
        var ends = digits.Select(label => ((UiNode)label.Node.Parent!).WorldRect.XMax - label.UiNode.ToWorld(new Vector2(label.TextRect.XMax, 0)).X).ToList();
        Assert.All(ends, end => Assert.Equal(ends[^1], end, 0.5f));
    }

    /// <summary>
    /// The mask is ~(32768 | 65536) = -98305, which leaves bits 15 and 16 clear and the rest set.
    /// </summary>
    private static Town OldExchange => Towns.Bare(17).With(town =>
        (town.Profile.TutorialStep, town.Profile.Cash) = (~(1 << Start | 1 << Trade), 500));

    /// <summary>Follows the lesson that shows the exchange, rebuilds it, and stops where the lesson on its window begins.</summary>
    private static void ReopenTheExchange(Playtest game)
    {
        var exchange = game.Building(TradeTowns.Exchange);
        Assert.IsType<TradeStart>(Pupil.Lesson);

        Pupil.Of(game).FollowLessons();
        game.Tap(game.WaitFor<Button>(within: game.WaitFor<UnlockBuildingContent>()));
        // Construction must have begun before time is skipped, or the three hours would not count
        // towards it.
        game.WaitUntil(() => exchange.State.Type == BuildingStateType.Construction).Skip(TimeSpan.FromHours(3)).Step();
        game.Tap("Finish");
        // The popup is tapped only if no lesson has begun by now; either way a lesson is present
        // on return.
        if (Pupil.Lesson is null)
            game.Tap("Action", within: game.WaitFor<Popup>()).WaitUntil(() => Pupil.Lesson is not null);
    }
}
