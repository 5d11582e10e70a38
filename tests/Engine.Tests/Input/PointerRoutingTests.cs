/*
 * Sends made-up pointer input to a canvas and checks which nodes hear of it, in which order, and
 * how gestures tell one movement from another. Most scenes put a Presses component on the target,
 * which writes down each callback, so that one string shows both the events and their order. The
 * tests build the scene first and then play input, because routing depends on what lies under the
 * pointer at that time. Later tests replace Presses with triggers, gesture components or a direct
 * call to PointerRouter.HitUi.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class PointerRoutingTests : CanvasTest
{
    /// <summary>
    /// 150 units from the centre is far enough to miss a default Panel(), yet within the 200 that a
    /// 400 by 400 panel reaches from its middle. Many tests rely on both.
    /// </summary>
    private static readonly Vector2 Aside = Centre + new Vector2(0, 150);

    [Fact]
    public void The_mouse_acts_as_a_finger()
    {
        var target = Show(new Presses().Holding(Panel()));

        Play(InputEvent.Move(Centre));
        Click(Centre);
        // Pressed outside the target, this drag adds just the last "enter exit" of the log: a
        // pointer that goes down elsewhere gives the target no down, up or click. The words before
        // come from the move and the click.
        Drag(Aside, Centre);

        Assert.Equal("enter down up click exit enter exit", target.Log);
    }

    [Fact]
    public void A_list_takes_a_drag_away_from_the_button_in_it()
    {
        var cell = new Presses().Stretched().Also(new HitArea());
        var view = Show(ScrollView.Around(Panel(100, 1000).Holding(cell)).Sized(400, 400));

        // A slip of 5 units still ends in a click. The drag of 150 is taken over by the list, so
        // the button hears a canceled release in place of up and click.
        Drag(Centre, Centre + new Vector2(0, 5));
        Drag(Centre, Aside);

        Assert.Equal("enter down up click exit enter down canceled exit", cell.Log);
        Assert.True(view.Offset.Y >= 150);
    }

    [Fact]
    public void Triggers_raise_their_own_events_and_leave_the_others_to_their_ancestors()
    {
        var (press, hover, drag) = (new PressTrigger(), new HoverTrigger(), new DragTrigger());
        // The drag trigger sits on the outer panel and the other two on the inner one, which is
        // pressed. Dragging must therefore pass by the inner triggers and reach the ancestor.
        Show(Panel(400, 400).Also(drag).Holding(Panel().Also(press, hover)));
        var heard = new List<string>();
        Hear(hover.Entered, "enter");
        Hear(hover.Exited, "exit");
        Hear(press.Down, "down");
        Hear(press.Up, "up");
        Hear(press.Clicked, "click");
        Hear(drag.Began, "begin");
        Hear(drag.Dragged, "drag");
        Hear(drag.Ended, "end");

        Click(Centre);
        Assert.Equal(["enter", "down", "up", "click", "exit"], heard);

        heard.Clear();
        Drag(Centre, Aside);
        // Except drops the three names and also yields each remaining name once, so several drag
        // reports count as one. What is compared is the order in which the names first appear.
        Assert.Equal(["down", "begin", "drag", "end"], heard.Except(["enter", "exit", "up"]));

        void Hear(Signal<PointerEvent> signal, string name) => signal.Add(_ => heard.Add(name));
    }

    [Fact]
    public void What_is_masked_scaled_to_nothing_or_let_through_is_not_hit()
    {
        var mirrored = Show(Panel(400, 400).Named("Mirrored"));
        // A negative scale turns the panel over but leaves it an area, so it can still be hit,
        // unlike the panel scaled to 0 below.
        mirrored.Node.LocalScale = new Vector2(-1, 1);
        Show(new Mask().Holding(Panel(400, 400).Named("Masked")));
        Show(Panel(400, 400).Scaled(0));
        Show(Panel(400, 400).Also(new CanvasGroup { BlocksPointer = false }));
        Show(new Label("Text").Stretched());

        // The panel shown later is listed first. At Aside the masked panel drops out although it
        // reaches that far itself, because the mask does not.
        Assert.Equal(["Masked", "Mirrored"], PointerRouter.HitUi(Centre).Select(node => node.Name));
        Assert.Equal(["Mirrored"], PointerRouter.HitUi(Aside).Select(node => node.Name));
    }

    [Fact]
    public void A_limiting_raycaster_lets_one_graphic_through_and_keeps_the_rest_from_the_world()
    {
        Node.Spawn("Camera").Add<Camera>();
        var ground = Node.Spawn("Ground").With(new BoxCollider { Size = new Vector2(50) }).Add<Presses>();
        var allowed = Show(Panel().Also(new Presses()));
        Show(Panel());

        // Without a limit, a click beside the panels goes through to the ground's collider. This
        // is the one click the ground may log.
        Click(Aside);
        // From here on a click that finds no accepted graphic is swallowed, so the second click at
        // Aside never reaches the ground. At Centre the plain panel on top is passed over and the
        // allowed one below it gets the click.
        Canvas.Also(new Limit { Allowed = allowed });
        Click(Aside);
        Click(Centre);

        Assert.Equal("enter down up click exit", ground.Log);
        Assert.Equal("enter down up click exit", allowed.Node.Require<Presses>().Log);
    }

    [Fact]
    public void Taps_long_presses_and_pans_are_told_apart()
    {
        var seen = new List<string>();
        var node = Node.Spawn("Gestures");
        node.Add<TapGesture>().Tapped.Add(() => seen.Add("tap"));
        node.Add(new TapGesture { Taps = 2 }).Tapped.Add(() => seen.Add("double"));
        node.Add(new LongPressGesture { Seconds = 0.5f }).Pressed.Add(() => seen.Add("long"));
        var pan = node.Add<PanGesture>();
        pan.Moved.Add(() => seen.Add($"pan {pan.Delta.Y}"));

        // Two clicks give "tap", then "tap" and "double", since the single tap does not wait to
        // see whether a second follows. The drag gives one pan of 150, and the right button and
        // the held press give one "long" each.
        Click(Centre);
        Click(Centre);
        Drag(Centre, Aside);
        // The right button counts as a long press although it is let go at once.
        Play(InputEvent.Down(Centre, PointerButton.Right), InputEvent.Up(Centre, PointerButton.Right));
        Play(InputEvent.Down(Centre));
        Platform.Run(2);

        Assert.Equal(["tap", "tap", "double", "pan 150", "long", "long"], seen);
    }

    [Fact]
    public void A_pan_that_goes_out_and_back_while_a_frame_is_late_is_no_tap()
    {
        var seen = new List<string>();
        var node = Node.Spawn("Gestures");
        node.Add<TapGesture>().Tapped.Add(() => seen.Add("tap"));
        node.Add(new LongPressGesture { Seconds = 0.5f }).Pressed.Add(() => seen.Add("long"));
        node.Add<PanGesture>().Ended.Add(() => seen.Add("pan"));

        // The moves reach the game together, as they do after a slow frame: only the last is where the pointer rests.
        Platform.Send(InputEvent.Down(Centre), InputEvent.Move(Aside), InputEvent.Move(Centre));
        Platform.Step(2);
        // The pointer now rests at Centre for twice the 0.5 seconds of the long press. Having been
        // at Aside in between, it may give neither a long press nor, on release, a tap.
        Platform.Run(1);
        Play(InputEvent.Up(Centre));

        Assert.Equal(["pan"], seen);
    }

    [Fact]
    public void A_drag_over_a_list_that_goes_out_and_back_while_a_frame_is_late_clicks_nothing()
    {
        var cell = new Presses().Stretched().Also(new HitArea());
        Show(ScrollView.Around(Panel(100, 1000).Holding(cell)).Sized(400, 400));

        // The moves reach the game together, as they do after a slow frame: the list takes the drag, the button is let go.
        Platform.Send(InputEvent.Down(Centre), InputEvent.Move(Aside), InputEvent.Move(Centre));
        Platform.Step(2);
        // The release happens over the button that was pressed, so judging by the resting places
        // alone would make this a click.
        Play(InputEvent.Up(Centre));

        Assert.Equal("enter down canceled exit", cell.Log);
    }

    [Fact]
    public void The_wheel_is_a_pinch_except_over_a_graphic()
    {
        Show(Panel());
        var pinch = Node.Spawn("Gestures").Add(new PinchGesture { ScalePerNotch = 2 });
        var (scale, ends) = (1f, 0);
        pinch.Moved.Add(() => scale *= pinch.DeltaScale);
        pinch.Ended.Add(() => ends++);

        // These 5 notches fall on the panel and must not count, or the scale would grow by 2 to
        // the power of 5. The 2 notches at Aside give 2 * 2 = 4.
        Play(InputEvent.Wheel(Centre, 5));
        Play(InputEvent.Wheel(Aside, 2));
        // The wheel has no release, so the pinch ends by itself once time passes; both notches
        // belong to one pinch.
        Platform.Run(1);

        Assert.Equal(4, scale, 0.001f);
        Assert.Equal(1, ends);
    }

    private sealed class Presses : Component, IPressHandler, IHoverHandler
    {
        private readonly List<string> _events = [];

        public string Log => string.Join(' ', _events);

        public void OnPointerEnter(PointerEvent pointer) => _events.Add("enter");

        public void OnPointerDown(PointerEvent pointer) => _events.Add("down");

        /// <summary>
        /// A canceled press arrives through the same callback as a release, so it gets its own word
        /// to keep the two apart in the log.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) => _events.Add(pointer.IsCanceled ? "canceled" : "up");

        public void OnPointerClick(PointerEvent pointer) => _events.Add("click");

        public void OnPointerExit(PointerEvent pointer) => _events.Add("exit");
    }

    /// <summary>
    /// Accepts one graphic by identity and swallows what hits nothing accepted. While Allowed is
    /// null, no graphic is accepted.
    /// </summary>
    private sealed class Limit : Raycaster
    {
        public Graphic? Allowed { get; init; }

        protected internal override bool SwallowsMisses => true;

        protected internal override bool Accepts(Graphic graphic) => graphic == Allowed;
    }
}
