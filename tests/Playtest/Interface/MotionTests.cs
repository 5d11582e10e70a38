/*
 * Plays interface animations on a hand-stepped engine and checks when they finish and what pose
 * they leave. Most tests build a motion, count its Finished calls, play it, run the engine to a
 * moment just before or after a known time, and compare. Make supplies sample motions by name;
 * popups and speech bubbles that need two motions on the same nodes are put together in their
 * tests. The engine is new for each test, and time passes only through Step and Run.
 */
using static Hollowmere.Playtests.Interface.Samples;

namespace Hollowmere.Playtests.Interface;

/// <summary>The interface's motions, on a bare engine.</summary>
public sealed class MotionTests : IDisposable
{
    private readonly HeadlessPlatform _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("alpha", 0.3f)]
    [InlineData("scale", 0.3f)]
    // Outlasted by its background, the character's slide waits for it; the listener that this left on the background ends the
    // slide once more when a stop stops the background with it.
    [InlineData("character", 0.5f, false, 1)]
    [InlineData("buttons", 0.35f)]
    [InlineData("menu", 0.2f)]
    [InlineData("object", 0.34f)]
    [InlineData("dialog", 1.4f)]
    [InlineData("side", 0.25f, true)]
    [InlineData("exit", 0.35f)]
    [InlineData("tab", 0.21f)]
    public void A_motion_finishes_once_at_its_end_or_when_it_is_stopped(string kind, float seconds, bool endsAgain = false, int stopsAgain = 0)
    {
        // Seconds is the length of the whole motion, probed 0.04 s before its end and 0.06 s after
        // it. The sample curve takes 0.1 + 0.2 = 0.3 s, hence the 0.3 of alpha and scale; the
        // character takes the 0.5 s of its background, and the menu the 0.2 s of its quicker
        // button.
        var motion = OnCanvas(Make(kind));
        var finished = 0;
        motion.Finished.Add(() => finished++);

        motion.PlayAnimation();
        _engine.Run(seconds - 0.04f);
        Assert.Equal((true, 0), (motion.IsPlaying, finished));
        _engine.Run(0.1f);
        Assert.Equal((false, 1), (motion.IsPlaying, finished));

        motion.PlayAnimation();
        _engine.Step(3);
        motion.StopAnimation();
        // One end came from the full play and one from the stop. The character adds another, so it
        // stands at 3 here.
        Assert.Equal(2 + stopsAgain, finished);

        // A side panel's slide outlives an early stop, and ends it once more.
        _engine.Run(2);
        Assert.Equal((false, (endsAgain ? 3 : 2) + stopsAgain), (motion.IsPlaying, finished));
    }

    // A click gives way and comes back; that motion is over only when its owner stops it, as a held button's release is.
    [Fact]
    public void A_clicked_button_gives_way_comes_back_and_ends_only_when_it_is_stopped()
    {
        // The press goes from 1 to 0.5 in 0.1 s; the return passes 1.2 after another 0.1 s and
        // rests at 1 after 0.1 s more. The checks at 0.05 s and 0.15 s therefore fall in the press
        // and in the return.
        var motion = (ButtonScaleAnimation)OnCanvas(new ButtonScaleAnimation
        {
            AnimationDown = new(1, (0.1f, 0.5f)),
            AnimationUp = new(0.5f, (0.1f, 1.2f), (0.1f, 1)),
        });
        var finished = 0;
        motion.Finished.Add(() => finished++);

        motion.PlayAnimation();
        _engine.Run(0.05f);
        Assert.InRange(motion.Node.LocalScale.X, 0.5f, 0.99f);
        _engine.Run(0.1f);
        Assert.InRange(motion.Node.LocalScale.X, 0.5f, 1.2f);
        _engine.Run(0.5f);
        // The movement is long over at 0.65 s, yet IsPlaying stays true and Finished silent until
        // StopAnimation.
        Assert.Equal((Vector2.One, true, 0), (motion.Node.LocalScale, motion.IsPlaying, finished));

        motion.StopAnimation();
        Assert.Equal((Vector2.One, false, 1), (motion.Node.LocalScale, motion.IsPlaying, finished));
    }

    // The first play goes on and ends the second: a scale's at 0.3 s.
    [Theory]
    [InlineData("scale", 0.2f, 0.3f)]
    public void A_motion_played_again_while_it_plays_ends_once(string kind, float again, float end)
    {
        var motion = OnCanvas(Make(kind));
        var finished = 0;
        motion.Finished.Add(() => finished++);

        motion.PlayAnimation();
        _engine.Run(again);
        motion.PlayAnimation();
        // Brings the total to 0.25 s, and the next run to 0.35 s. The second play on its own would
        // last until 0.5 s.
        _engine.Run(end - again - 0.05f);
        Assert.Equal((true, 0), (motion.IsPlaying, finished));
        _engine.Run(0.1f);
        Assert.Equal((false, 1), (motion.IsPlaying, finished));
    }

    [Fact]
    public void A_target_above_the_middle_grows_from_the_middle_without_moving()
    {
        // The target is 400 high with its centre at 100, so it spans −100 to 300. The parent's
        // middle, 0, lies 100 above its lower edge, and 100 / 400 = 0.25 is the new pivot. The
        // rectangle must be the same as before, so the move of the pivot has to be made up for in
        // the position.
        var target = Kit.Area(200, 400).At(0, 100);
        var motion = new ScaleAnimation { Targets = [target], ScaleCurve = new(0, (0.1f, 1)) };
        OnCanvas(motion.Also(new CanvasGroup()).Holding(target));
        var before = target.WorldRect;

        motion.PlayAnimation();
        _engine.Run(0.5f);

        Assert.Equal((new Vector2(0.5f, 0.25f), before), (target.Pivot, target.WorldRect));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(17)]
    public void A_popup_reopened_during_its_exit_comes_back_whole(int frames)
    {
        // Both effects drive the same three nodes, so whatever one leaves running or half done
        // shows up in the other's result.
        var (body, header, button) = (new UiNode(), new UiNode(), new UiNode());
        var popup = new Popup { OpenSound = WindowSoundType.None }.Inactive().Holding(body, header, button);
        popup.ShowAnimation = popup.Node.Add(new ShowPopupsEffect { Body = body, Header = header, Button = button });
        popup.HideAnimation = popup.Node.Add(new ShowPopupsEffect { Body = body, Header = header, Button = button, IsHide = true });

        // The window counts as Opened from the moment of Show, while its entrance still plays;
        // Hide below therefore interrupts the entrance when few frames have passed.
        OnCanvas(popup).Show();
        Assert.Equal(WindowState.Opened, popup.WindowState);
        _engine.Step(frames);
        popup.Hide();
        _engine.Step(frames);
        // Makes sure that the exit is still under way after the given frames, since otherwise the
        // second Show would not test an interruption.
        Assert.Equal(WindowState.CloseAnimation, popup.WindowState);
        popup.Show();
        _engine.Run(2);

        Assert.Equal(WindowState.Opened, popup.WindowState);
        Assert.All([body, header, button], part => Assert.Equal((Vector2.Zero, Vector2.One), (part.AnchoredPosition, part.LocalScale)));
    }

    // A popup shown from the end of another motion, as the next one of a queue is: the frame that first draws it must not
    // show it already in place.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_shown_from_the_end_of_another_motion_is_first_drawn_where_its_motion_begins(bool isHide)
    {
        var (body, header, button) = (new UiNode(), new UiNode(), new UiNode());
        var effect = OnCanvas(new ShowPopupsEffect { Body = body, Header = header, Button = button, IsHide = isHide }
            .Holding(body, header, button));
        // Moves the body away from both starting poses, so that the pose found later can only come
        // from the effect.
        body.At(0, 300);

        var played = false;
        Tween.After(0.1f, () =>
        {
            effect.PlayAnimation();
            played = true;
        });
        // Stops right after the step in which the callback ran, so the check sees the pose that
        // this very frame draws. An exit starts in place, with its scale at (1, 1.016); an
        // entrance starts at BodyTopPos with (0.9, 1.1).
        while (!played)
            _engine.Step();

        Assert.Equal(isHide ? (Vector2.Zero, new Vector2(1, 1.016f)) : (effect.BodyTopPos, new Vector2(0.9f, 1.1f)),
            (body.AnchoredPosition, body.LocalScale));
    }

    [Fact]
    public void A_popup_entrance_ends_with_its_button_s_last_wobble_while_a_slow_body_still_bounces()
    {
        var (body, header, button) = (new UiNode(), new UiNode(), new UiNode());
        var effect = OnCanvas(new ShowPopupsEffect { Body = body, Header = header, Button = button, BodyBouncesSpeed = 0.3f }
            .Holding(body, header, button));
        var finished = 0;
        effect.Finished.Add(() => finished++);

        // The button rises at 0.25 + 0.08 + 0.07 s, lands 0.25 s later and wobbles from 0.05 s after that, 0.05 s a step.
        effect.PlayAnimation();
        _engine.Run(0.9f);
        // The button starts at 0.4 s, lands at 0.65 s and wobbles from 0.7 s. IsPlaying is already
        // false here while Finished has yet to fire, so the two do not change together in this
        // motion.
        Assert.Equal((false, 0), (effect.IsPlaying, finished));
        _engine.Run(0.1f);
        Assert.Equal(1, finished);
        Assert.NotEqual(Vector2.One, body.LocalScale);
        _engine.Run(1.5f);
        // The slowed body settles later without a second Finished.
        Assert.Equal((1, Vector2.One), (finished, body.LocalScale));
    }

    [Fact]
    public void The_first_menu_button_to_arrive_brings_the_others_home()
    {
        var menu = (MenuButtonsAnimation)OnCanvas(Make("menu"));

        menu.PlayAnimation();
        _engine.Run(0.25f);

        // The two buttons have times of 0.2 and 0.4 s, yet both are home at 0.25 s. They began at
        // (10, 20), and the expected place is (0, −200) less that: (−10, −220).
        Assert.All(menu.Data, element => Assert.Equal(new Vector2(-10, -220), element.Button.AnchoredPosition));
    }

    [Fact]
    public void A_popup_body_drops_in_from_above_with_its_character_and_climbs_back_when_closing()
    {
        var motion = (ObjectPopupAnimation)OnCanvas(Make("object"));

        motion.PlayAnimation();
        Assert.Equal((new Vector2(0, 650), new Vector2(-400, 0)), (motion.Body.AnchoredPosition, motion.CharacterElement.AnchoredPosition));
        _engine.Run(1);
        // The body began at (10, 20): it keeps its height of 20 but ends at x = 0. The same motion
        // then runs the other way, with IsHide set before the play.
        Assert.Equal((new Vector2(0, 20), Vector2.One, Vector2.Zero),
            (motion.Body.AnchoredPosition, motion.Header.LocalScale, motion.CharacterElement.AnchoredPosition));

        motion.IsHide = true;
        motion.PlayAnimation();
        _engine.Run(1);
        Assert.Equal((new Vector2(0, 650), new Vector2(-400, 0)), (motion.Body.AnchoredPosition, motion.CharacterElement.AnchoredPosition));
    }

    [Fact]
    public void A_slower_speech_bubble_stretches_then_narrows_while_its_character_keeps_its_own_pace()
    {
        var motion = (CharacterDialogWindowAnimation)OnCanvas(Make("dialog"));
        // ToValue 1 unfolds the bubble and 0 folds it away; it has to be set before the play.
        motion.ToValue = 1;
        var (character, bubble) = (motion.Character.Node, motion.Dialog);

        motion.PlayAnimation();
        Assert.Equal((Vector2.Zero, new Vector2(1, 0), 0f), (character.LocalScale, bubble.Node.LocalScale, bubble.Alpha));
        _engine.Run(0.3f);
        Assert.Equal(Vector2.One, character.LocalScale);
        _engine.Run(0.3f);
        // At 0.6 s the bubble has its full width and its height of 0.8, and the fade stands at 0.6
        // / 1.4, about 0.43. By 1.2 s the width has narrowed to 0.8 as well, with the fade still
        // running.
        AssertNear(new Vector2(1, 0.8f), bubble.Node.LocalScale);
        Assert.InRange(bubble.Alpha, 0.4f, 0.46f);
        _engine.Run(0.6f);
        AssertNear(new Vector2(0.8f), bubble.Node.LocalScale);
        Assert.True(motion.IsPlaying, "the fade lasts 1.4 s");
        _engine.Run(0.25f);
        Assert.Equal((false, 1f), (motion.IsPlaying, bubble.Alpha));
    }

    [Fact]
    public void A_quick_speech_bubble_finishes_without_waiting_for_its_character()
    {
        var motion = (CharacterDialogWindowAnimation)OnCanvas(Make("dialog"));
        (motion.ToValue, motion.SpeedMultiplier) = (1, 0.2f);

        motion.PlayAnimation();
        _engine.Run(0.17f);
        Assert.False(motion.IsPlaying);
        Assert.InRange(motion.Character.Node.LocalScale.X, 0.5f, 0.99f);
        _engine.Run(0.2f);
        Assert.Equal(Vector2.One, motion.Character.Node.LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_speech_bubble_reopened_while_it_folds_away_unfolds_without_folding_again(int frames)
    {
        var (figure, balloon) = (new UiNode().Also(new CanvasGroup()), new UiNode().Also(new CanvasGroup()));
        CharacterDialogWindowAnimation Unfolding(float to) =>
            new() { Character = figure.Require<CanvasGroup>(), Dialog = balloon.Require<CanvasGroup>(), ToValue = to };
        // Two motions share one figure and one balloon, so the closing one has to be stopped
        // before the opening one plays, or both would drive the same scales.
        var (open, close) = (Unfolding(1), Unfolding(0));
        OnCanvas(new UiNode().Also(open, close).Holding(figure, balloon));
        open.PlayAnimation();
        _engine.Run(1);

        // What the window does when it is shown again during its closing.
        close.PlayAnimation();
        _engine.Step(frames);
        close.StopAnimation();
        open.PlayAnimation();
        var (height, size) = (0f, 0f);
        for (var i = 0; i < 60; i++)
        {
            _engine.Step();
            // Compares each frame with the one before and allows a drop of less than 0.01. Both
            // values start at 0, so the first frame only sets the mark for the next.
            Assert.True(balloon.LocalScale.Y > height - 0.01f && figure.LocalScale.X > size - 0.01f, $"It folds again after {i + 1} frames.");
            (height, size) = (balloon.LocalScale.Y, figure.LocalScale.X);
        }

        AssertNear(new Vector2(0.8f), balloon.LocalScale);
        Assert.Equal(Vector2.One, figure.LocalScale);
    }

    [Fact]
    public void A_type_switcher_holds_the_state_that_its_number_chooses()
    {
        // The player starts in "a" and the number 2 leads to "b", so ending in "b" shows that the
        // switcher has passed its number to the machine.
        var player = new ClipPlayer { Rig = new RigBuilder().Loop("a", 1, _ => { }).Loop("b", 1, _ => { }).Build(), StartingClip = "a" };
        var machine = new StateMachine().OnInt("type", 2, "b");
        OnCanvas(player.Also(machine, new AnimatorTypeSwitcher { ParamKey = "type", TypeId = 2 }, new AnimationHandler()));

        _engine.Step(3);

        Assert.Equal("b", machine.CurrentState);
    }

    /// <summary>
    /// Builds a motion by name, with a and b at (10, 20) and c at the origin, which several
    /// expected positions rest on. The last arm makes the tab motion for "tab" and for any unknown
    /// name.
    /// </summary>
    private static AnimationObjectBase Make(string kind)
    {
        var (a, b, c) = (new UiNode().At(10, 20), new UiNode().At(10, 20), new UiNode());
        var curve = new AnimationCurveAsset(0, (0.1f, 2), (0.2f, 1));
        // One canvas group serves both the motion's own node and, for "dialog" and "side", the
        // field that the motion fades, so a test reads the alpha of either through it.
        var group = new CanvasGroup();
        AnimationObjectBase motion = kind switch
        {
            "alpha" => new AlphaAnimation { TransparencyCurve = curve },
            "scale" => new ScaleAnimation { ScaleCurve = curve, Targets = [a, b, c] },
            "button" => new ButtonScaleAnimation { AnimationDown = curve, AnimationUp = curve },
            "character" => new CharacterPopupAnimation
            {
                CharacterMoving = curve,
                CharacterContainer = a,
                BackgroundAnimation = new ScaleAnimation { ScaleCurve = new(0, (0.5f, 1)), Targets = [c] }.Also(new CanvasGroup()),
            },
            "buttons" => new HideShowButtonsAnimation
            {
                LeftButtons = [a, a, a],
                RightButtons = [b, b],
                HeaderBar = new(b, c, c),
                StartPosition = c,
                EndPosition = c,
                PauseDelay = 0.05f,
            },
            "menu" => new MenuButtonsAnimation { Data = [new(a, new(new(0, -200), 0.2f)), new(b, new(new(0, -200), 0.4f))] },
            "object" => new ObjectPopupAnimation { Body = a, Header = b, CharacterElement = c },
            "dialog" => new CharacterDialogWindowAnimation { Character = a.Add<CanvasGroup>(), Dialog = group, SpeedMultiplier = 2 },
            "side" => new LeftSideWindowAnimation { TargetObject = a, TargetCanvas = group },
            "exit" => new ShowPopupsEffect { Body = a, Header = b, Button = c, IsHide = true },
            _ => new TabAnimation { Tab = a, Motion = new TabMotion { Elements = [b, c] } },
        };
        return motion.Also(group).Holding(a, b, c);
    }

    /// <summary>
    /// Allows a distance below 0.01, since a scale read in the middle of a motion seldom equals its
    /// round number exactly.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
