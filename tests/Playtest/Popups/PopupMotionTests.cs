/*
 * Plays the show and hide motions of popups in a running game and checks where their nodes stand
 * at chosen moments. A test starts its own game, shows a popup through the shared PopupManager,
 * and then moves time on with Step or Wait before it reads positions, scales and the window state.
 * All but the last cast the popup's ShowAnimation to its concrete class to reach the moving nodes.
 * References from the first showing are read again after later ones, so the checks rely on the
 * manager reusing one instance for an id.
 */
namespace Hollowmere.Playtests.Popups;

public sealed class PopupMotionTests
{
    private static PopupManager Popups => PopupManager.Instance;

    [Theory]
    [InlineData("Movie")]
    [InlineData("MoviePopupRight")]
    public void A_movie_drops_in_with_its_ribbon_while_the_guide_steps_in_and_goes_the_same_way(string id)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var popup = Popups.Show(id, Samples.Movie("Harvest"))!;
        var drop = (ObjectPopupAnimation)popup.ShowAnimation!;

        // A single step barely starts the drop, so the frame must still be more than 400 above its
        // rest: with EndBodyPos.Y at 0, a Y of 390 would fail.
        game.Step();
        Assert.True(drop.Body.AnchoredY > drop.EndBodyPos.Y + 400, $"The frame is at {drop.Body.AnchoredPosition} at the start.");
        Assert.True(drop.Header.LocalScale.X < 1);
        Assert.True(drop.CharacterElement.AnchoredX < -100, $"The guide is at {drop.CharacterElement.AnchoredPosition}.");

        // Half a second has to cover the whole entry. The comparisons have no tolerance, so the
        // motion must set its end values exactly and not stop close to them.
        game.Wait(0.5f);
        Assert.Equal(WindowState.Opened, popup.WindowState);
        Assert.Equal(drop.EndBodyPos, drop.Body.AnchoredPosition);
        Assert.Equal(Vector2.One, drop.Header.LocalScale);
        Assert.Equal(Vector2.Zero, drop.CharacterElement.AnchoredPosition);

        popup.Hide();
        game.Step(12);
        Assert.True(drop.Body.AnchoredY > drop.EndBodyPos.Y, "The frame goes back up.");
        game.WaitUntilGone<MoviePopup>();
        // The animation can still be read once the popup is gone, and the way out must end exactly
        // where the way in began.
        Assert.Equal(drop.StartBodyPos, drop.Body.AnchoredPosition);
    }

    [Fact]
    public void A_movie_closes_on_escape_or_its_button_and_a_press_or_a_second_click_during_its_motion_breaks_nothing()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var popup = Popups.Show("Movie", Samples.Movie("Harvest"))!;
        var drop = (ObjectPopupAnimation)popup.ShowAnimation!;

        // The back key waits for a popup that is open; pressed while it drops, it leaves it to land.
        game.Step(4).Press(Key.Escape).Wait(0.5f);
        AssertAtRest();
        game.Press(Key.Escape).WaitUntilGone<MoviePopup>();

        // The result of Show is dropped because popup and drop from the first showing are read
        // again below.
        Popups.Show("Movie", Samples.Movie("Harvest"));
        // The drop must be over before the button is turned into a pixel, or the tap would aim at
        // a place the button is only passing. The pixel is kept for the later taps.
        var close = Playtest.PixelOf(game.Wait(0.6f).Control("Close", popup.Node));
        game.Tap(close);
        Assert.Equal(WindowState.CloseAnimation, popup.WindowState);
        // The second tap hits the same pixel two steps into the closing motion. The further half
        // second would reveal a popup that the extra click brought back.
        game.Step(2).Tap(close).WaitUntilGone<MoviePopup>().Wait(0.5f);
        Assert.False(Popups.IsShownAny());
        Assert.Equal(WindowState.Closed, popup.WindowState);

        Popups.Show("Movie", Samples.Movie("Harvest"));
        game.Wait(0.6f).Tap(close).Step(3);
        // Shown again three steps into closing, the popup must end open and at rest, so what is
        // left of the closing motion may not win over the new entry.
        Popups.Show("Movie", Samples.Movie("Harvest"));
        game.Wait(0.6f);
        AssertAtRest();

        void AssertAtRest()
        {
            Assert.Equal(WindowState.Opened, popup.WindowState);
            Assert.Equal(drop.EndBodyPos, drop.Body.AnchoredPosition);
            Assert.Equal(Vector2.One, drop.Body.LocalScale);
            Assert.Equal(Vector2.Zero, drop.CharacterElement.AnchoredPosition);
        }
    }

    [Fact]
    public void A_notice_drops_in_and_wobbles_bounces_its_ribbon_and_pops_its_button_up_last_and_leaves_upwards()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // The notice is raised through the error handler, which hands back no popup here, so it is
        // fetched by its id afterwards.
        ActionErrorsHandler.Instance.ProcessError(ActionResult.GlobalMarketStallsLimitReached);
        var popup = Popups.GetPopup("ErrorInfoPopup")!;
        var effect = (ShowPopupsEffect)popup.ShowAnimation!;
        var (body, header, button) = (effect.Body, effect.Header, effect.Button);
        // The last of the ribbon's moves is its resting place, which the final check compares
        // with.
        var ribbonRest = effect.HeaderMoves[^1];

        game.Step();
        // The state is already Opened while the body is still over 900 up, so Opened doesn't tell
        // that this motion has ended.
        Assert.Equal(WindowState.Opened, popup.WindowState);
        Assert.True(body.AnchoredY > 900, $"The body starts at {body.AnchoredPosition}.");
        Assert.Equal(Vector2.Zero, button.LocalScale);

        // Landed, the body wobbles while the button is still folded.
        game.Wait(effect.BodyMoveSpeed + 0.02f);
        // BodyMoveSpeed is waited out as a time in seconds, plus 0.02, so this reads the moment
        // just after landing. The height gets a tolerance of 1 because the body needn't be exactly
        // at rest yet.
        Assert.Equal(0, body.AnchoredY, 1f);
        Assert.NotEqual(Vector2.One, body.LocalScale);
        Assert.Equal(Vector2.Zero, button.LocalScale);

        game.Wait(0.3f);
        Assert.True(button.LocalScale.X > 0.5f, $"The button is at {button.LocalScale} once the ribbon has bounced.");
        game.Wait(1);
        Assert.Equal((Vector2.Zero, Vector2.One), (body.AnchoredPosition, body.LocalScale));
        Assert.Equal((ribbonRest, Vector2.One), (header.AnchoredPosition, header.LocalScale));
        Assert.Equal((Vector2.Zero, Vector2.One), (button.AnchoredPosition, button.LocalScale));

        popup.Hide();
        // Two readings bracket the way out: at 0.25 s it must still be running, and at 0.45 s it
        // must be over.
        game.Wait(0.25f);
        Assert.Equal(WindowState.CloseAnimation, popup.WindowState);
        Assert.True(body.AnchoredY > 0 && button.LocalScale.X < 0.8f, $"The body is at {body.AnchoredPosition}.");
        game.Wait(0.2f);
        Assert.Equal(WindowState.Closed, popup.WindowState);
    }

    [Fact]
    public void A_notice_closes_on_escape_or_its_button_and_a_second_click_during_its_motion_breaks_nothing()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var errors = ActionErrorsHandler.Instance;
        errors.ProcessError(ActionResult.GlobalMarketStallsLimitReached);
        var popup = Popups.GetPopup("ErrorInfoPopup")!;
        var effect = (ShowPopupsEffect)popup.ShowAnimation!;

        // It counts as open while it drops in, so the back key closes it at once.
        game.Step(6).Press(Key.Escape).Wait(0.5f);
        Assert.Equal(WindowState.Closed, popup.WindowState);

        errors.ProcessError(ActionResult.GlobalMarketStallsLimitReached);
        // The button pops up last, so the wait is longer than for a movie. Before that it is
        // folded to nothing and has no settled pixel to tap.
        var close = Playtest.PixelOf(game.Wait(1.2f).Control("Notice_Close", popup.Node));
        game.Tap(close).Step(2).Tap(close).Wait(0.6f);
        Assert.Equal(WindowState.Closed, popup.WindowState);
        Assert.False(Popups.IsShownAny());

        errors.ProcessError(ActionResult.GlobalMarketStallsLimitReached);
        game.Wait(1.2f).Tap(close).Step(3);
        // A new error three steps into closing has to turn the notice round. The effect taken from
        // the first notice then shows whether body and button reached full size again.
        errors.ProcessError(ActionResult.GlobalMarketStallsLimitReached);
        game.Wait(1.2f);
        Assert.Equal(WindowState.Opened, popup.WindowState);
        Assert.Equal((Vector2.Zero, Vector2.One), (effect.Body.AnchoredPosition, effect.Body.LocalScale));
        Assert.Equal((Vector2.Zero, Vector2.One), (effect.Button.AnchoredPosition, effect.Button.LocalScale));
    }

    [Fact]
    public void A_lesson_speaker_grows_into_view_while_her_balloon_unfolds_and_both_fold_away()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var popup = Popups.Show(TutorialBase.BottomPopup, new TutorialPopupContent { Text = "Hello", ContinueIndicator = true })!;
        var unfolding = (CharacterDialogWindowAnimation)popup.ShowAnimation!;
        var (speaker, balloon) = (unfolding.Character.Node, unfolding.Dialog);

        game.Wait(0.15f);
        // The range is wide on purpose of the check: at 0.15 s the speaker may be anywhere between
        // a tenth and nine tenths, but neither unseen nor complete.
        Assert.InRange(speaker.LocalScale.X, 0.1f, 0.9f);
        Assert.True(balloon.Node.LocalScale.Y < 0.8f && balloon.Alpha < 1, $"The balloon is at {balloon.Node.LocalScale}, {balloon.Alpha}.");

        game.Wait(0.6f);
        Assert.Equal(WindowState.Opened, popup.WindowState);
        Assert.Equal(Vector2.One, speaker.LocalScale);
        // The balloon's full scale is 0.8 and not 1, which is why the reading in mid-motion asks
        // for less than 0.8.
        Assert.Equal(new Vector2(0.8f), balloon.Node.LocalScale);
        Assert.Equal(1, balloon.Alpha);

        popup.Hide();
        game.Wait(0.15f);
        Assert.True(balloon.Alpha is > 0 and < 1);
        game.WaitUntilGone<TutorialPopup>();
        // Folding flattens the balloon's height only: it ends at full width and no height, not
        // shrunk evenly.
        Assert.Equal(new Vector2(1, 0), balloon.Node.LocalScale);
    }

    [Fact]
    public void A_lesson_speaker_touched_away_while_she_unfolds_and_again_while_she_folds_comes_back_whole()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var content = new TutorialPopupContent { Text = "Hello", AutoHide = true };
        var popup = Popups.Show(TutorialBase.BottomPopup, content)!;
        var unfolding = (CharacterDialogWindowAnimation)popup.ShowAnimation!;
        var middle = Screen.Size / 2;

        // With AutoHide a tap in the middle of the screen dismisses the lesson. The first tap
        // comes while she unfolds, the second three steps later while she folds, and the popup
        // must still close.
        game.Step(5).Tap(middle).Step(3).Tap(middle).WaitUntilGone<TutorialPopup>();
        Assert.Equal(WindowState.Closed, popup.WindowState);

        Popups.Show(TutorialBase.BottomPopup, content);
        game.Step(4).Tap(middle).Step(2);
        // The same content is shown again two steps after the tap, so the entry has to take over
        // from a half-folded state and still reach full scale and alpha.
        Popups.Show(TutorialBase.BottomPopup, content);
        game.Wait(1);
        Assert.Equal(WindowState.Opened, popup.WindowState);
        Assert.Equal(Vector2.One, unfolding.Character.Node.LocalScale);
        Assert.Equal((new Vector2(0.8f), 1f), (unfolding.Dialog.Node.LocalScale, unfolding.Dialog.Alpha));
    }

    /// <remarks>A sweep over the fields may bring the lesson's next words while the button is still down.</remarks>
    [Fact]
    public void A_lesson_balloon_that_comes_while_the_mouse_is_held_waits_for_a_click_of_its_own()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var from = Screen.Size / 2 + new Vector2(0, -200);
        // The press starts before the popup exists and is held through its arrival, so only the
        // release falls on the balloon.
        game.Press(from).MoveTo(from + new Vector2(60, 0));
        var popup = (TutorialPopup)Popups.Show(TutorialBase.BottomPopup, new TutorialPopupContent { Text = "Hello", ContinueIndicator = true })!;

        game.MoveTo(from + new Vector2(120, 0)).Wait(0.5f).Release().Wait(1);
        // A release without a press of its own must leave the lesson open and not ready to hide;
        // the full tap that follows makes it ready.
        Assert.True(popup.IsOpen && !popup.IsHideReady);

        game.Tap(Screen.Size / 2).Step();
        Assert.True(popup.IsHideReady);
    }
}
