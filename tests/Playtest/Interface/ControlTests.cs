/*
 * Sends simulated pointer, wheel and key input to interface controls and world objects in a
 * started playtest, then checks the events, values and layout that result. Many tests build a
 * control, put it on the canvas, subscribe handlers that append words to a log, act at fixed
 * screen points and compare the joined log with a string, so both the order and the number of
 * events are asserted. xUnit makes a new instance for each test case, so every case starts its own
 * game with an empty log and disposes that game at the end.
 */
using static Hollowmere.Playtests.Interface.Samples;

namespace Hollowmere.Playtests.Interface;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// A control put on the canvas without an offset is expected under this point, which is why
    /// tests press here without looking the control up.
    /// </summary>
    private static readonly Vector2 Middle = Screen.ReferenceSize / 2;
    /// <summary>
    /// Far enough from Middle to miss what is centred there: a 300 by 300 area reaches only 150
    /// from its centre.
    /// </summary>
    private static readonly Vector2 Aside = Middle + new Vector2(0, 300);

    private readonly Playtest _game = Playtest.Start(Towns.AfterTutorial);
    private readonly List<string> _events = [];

    private string Events => string.Join(' ', _events);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_held_button_reports_its_start_its_frames_and_its_end_and_sliding_off_is_no_click()
    {
        var button = OnCanvas(Kit.Button("Go", Note("click")));
        var frames = 0;
        button.OnRetentionStart.Add(Note("start"));
        button.OnRetention.Add(() => frames++);
        button.OnRetentionEnd.Add(Note("end"));

        // The scale is read while the pointer is still down, because the button shrinks only for
        // the length of the press.
        _game.Press(Middle).Step(10);
        Assert.True(button.Node.LocalScale.X < 1);
        // The release completes the first press and logs "end click". The second press slides to
        // Aside before its release, so it adds only "start end". The wait gives the scale time to
        // return to one.
        _game.Release().Press(Middle).MoveTo(Aside).Release().Wait(0.5f);

        Assert.Equal("start end click start end", Events);
        Assert.True(frames > 10);
        Assert.Equal(Vector2.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_button_switched_off_under_the_pointer_comes_back_up_grey_and_silent()
    {
        var button = OnCanvas(Kit.Button("Go", Note("click")));
        button.OnRetentionEnd.Add(Note("end"));

        _game.Press(Middle).Step(10);
        // Switched off between press and release, so the log must stay empty for the end of the
        // interrupted press as well as for the whole tap that follows.
        button.Interactable = false;
        _game.Release().Tap(Middle);

        Assert.Empty(_events);
        Assert.Equal(Vector2.One, button.Node.LocalScale);
        Assert.Same(Sprites.Get("Ui/Buttons/Grey"), button.Node.Require<Image>().Sprite);
    }

    [Fact]
    public void A_press_that_began_outside_does_not_wedge_the_button()
    {
        var button = OnCanvas(Kit.Button("Go"));
        button.OnRetentionStart.Add(Note("start"));

        // Calls the handlers directly, bypassing the game's pointer input. This pair and the real
        // tap after it may log only one "start" between them.
        button.OnPointerDown(new PointerEvent());
        button.OnPointerUp(new PointerEvent());
        _game.Tap(Middle);

        Assert.Equal("start", Events);
    }

    [Fact]
    public void A_stepper_steps_once_for_a_click_and_runs_on_while_held()
    {
        var count = 0;
        var stepper = OnCanvas(Kit.Stepper(out _, () => count--, () => count++));

        _game.Step().Tap("Minus", stepper);
        Assert.Equal(-1, count);

        // The count stands at -1 here, so a result of 6 to 12 means that one second of holding
        // made 7 to 13 steps. The range leaves room for the repeat timing.
        _game.Hold(_game.Control("Plus", stepper), 1);
        Assert.InRange(count, 6, 12);
    }

    [Fact]
    public void One_tab_is_active_and_only_its_page_shows()
    {
        var (first, second) = (Kit.Area(10, 10), Kit.Area(10, 10));
        var tabs = Kit.Tabs(Kit.Tab(DayOfWeek.Monday, "Mon", page: first), Kit.Tab(DayOfWeek.Friday, "Fri", page: second));
        // Subscribed before the tabs go on the canvas, so the log also catches Monday becoming
        // active without a tap. The second tap on "Fri" shows that choosing the active tab again
        // still raises the event.
        tabs.SwitchTabEvent.Add(type => _events.Add($"{type}"));
        OnCanvas(Kit.Column(0, tabs, first, second));

        _game.Step().Tap("Fri", tabs).Tap("Fri", tabs);

        Assert.Equal("Monday Friday Friday", Events);
        Assert.Same(tabs.GetTabByType<Tab>(DayOfWeek.Friday), tabs.ActiveTab);
        Assert.Equal((false, true), (first.Active, second.Active));
    }

    [Fact]
    public void The_active_settings_tab_moves_to_the_front_and_its_elements_pop_in()
    {
        var (back, top, element) = (Kit.Layer("Back"), Kit.Layer("Top"), Kit.Area(10, 10));
        // Both tabs share the same back panel, top panel and animated element, so activating one
        // affects what the other uses. The x offset decides which tab lies under Middle: news at
        // 0, settings at -200.
        TabSettings Make(TabSettings.SettingsTabType type, float x)
        {
            var tab = new TabSettings { TabType = type, BackPanel = back, TopPanel = top, Motion = new TabMotion { Elements = [element] } };
            tab.Also(new Button(), new HitArea()).At(x, 0).Holding(tab.InactiveBG = Kit.Area(1, 1), tab.TitleText = Kit.Body());
            return tab;
        }

        var (settings, news) = (Make(TabSettings.SettingsTabType.Settings, -200), Make(TabSettings.SettingsTabType.News, 0));
        OnCanvas(new TabsContainer().Holding(back.Holding(settings, news), top, element));
        // The element's scale is checked straight after the tap, while the pop-in is still
        // running; a second later it must have reached one.
        _game.Wait(1).Tap(Middle);
        Assert.NotEqual(Vector2.One, element.LocalScale);

        _game.Wait(1);
        Assert.Equal((back, top, Vector2.One), (settings.Node.Parent, news.Node.Parent, element.LocalScale));
        Assert.Equal((true, false), (settings.InactiveBG.Active, news.InactiveBG.Active));
    }

    [Fact]
    public void A_list_follows_the_wheel_and_its_bar()
    {
        // Two cards of 600 without spacing make 1200 of content in a view of 400, so there is
        // something to scroll.
        var list = OnCanvas(Kit.Scroll(400, 400, Kit.Column(0, Kit.Card(300, 600), Kit.Card(300, 600))));

        _game.Step().Scroll(Middle, -1).Wait(1);
        Assert.InRange(list.NormalizedY, 0.5f, 0.95f);

        var thumb = Playtest.PixelOf(_game.WaitFor<HitArea>(within: _game.WaitFor<ScrollBar>(within: list)));
        // The drag is as long as the list is high, so the thumb reaches the end, where NormalizedY
        // is 0, wherever the wheel left it.
        _game.Drag(thumb, thumb - new Vector2(0, 400));
        Assert.Equal(0, list.NormalizedY, 0.01f);
    }

    /// <summary>
    /// The cases bracket the time limits: a click is still reported at 0.3 seconds but not at 0.6,
    /// and a long press comes somewhere between 0.6 and 1. Moving 40 units turns the same
    /// one-second hold into a drag, with neither press nor click, and "end" follows "up".
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, "down up click")]
    [InlineData(0.6f, 0, "down up")]
    [InlineData(1, 0, "down press up")]
    [InlineData(1, 40, "down begin up end")]
    public void An_interactable_tells_a_click_from_a_long_press_and_a_drag(float seconds, float distance, string expected)
    {
        var area = new InteractableGameobjectUI().Also(new HitArea()).Sized(300, 300);
        var compound = new CompoundInteractableObject<string> { ChildInteracts = [area], Source = "cell" };
        area.HandleDragEvents = compound.HandleDragEvents = compound.HandlePressEvent = true;
        var messenger = new ContainerMessenger<string>();
        messenger.AddSource(compound);
        // Checks that the compound's Source travels with the event; any other value logs
        // "stranger" and fails the comparison.
        messenger.OnPointerDownAction += args => _events.Add(args.Source == "cell" ? "down" : "stranger");
        messenger.OnPointerUpAction += _ => _events.Add("up");
        messenger.OnPointerClickAction += _ => _events.Add("click");
        messenger.OnPressAction += _ => _events.Add("press");
        messenger.OnBeginDragAction += _ => _events.Add("begin");
        messenger.OnEndDragAction += _ => _events.Add("end");
        OnCanvas(compound.Holding(area));

        _game.Press(Middle).Send(InputEvent.Move(Middle + new Vector2(distance, 0))).Wait(seconds).Release();
        // Once its source is removed the messenger must stay silent, or this last tap would append
        // more words to the log.
        messenger.RemoveSource(compound);
        _game.Tap(Middle);

        Assert.Equal(expected, Events);
    }

    [Fact]
    public void A_handler_subscribed_twice_hears_twice_and_leaves_at_once()
    {
        var area = new InteractableGameobjectUI();
        var messenger = new ContainerMessenger<string>();
        var cell = new CompoundInteractableObject<string> { ChildInteracts = [area] };
        void Down(InteractArgs args) => _events.Add("down");
        void Up(InteractGenericArgs<string> args) => _events.Add("up");
        OnCanvas(cell.Holding(area.Also(new HitArea()).Sized(300, 300)));
        area.OnPointerDownAction += Down;
        area.OnPointerDownAction += Down;
        messenger.AddSource(cell);
        messenger.AddSource(cell);
        messenger.OnPointerUpAction += Up;

        _game.Tap(Middle);
        // One removal must drop both subscriptions, unlike a plain C# event, where -= takes off a
        // single one. RemoveSource likewise undoes both AddSource calls, so the second tap logs
        // nothing.
        area.OnPointerDownAction -= Down;
        messenger.RemoveSource(cell);
        _game.Tap(Middle);

        Assert.Equal("down down up up", Events);
    }

    [Fact]
    public void An_ignored_drag_reports_no_more_steps_and_the_higher_priority_is_hit()
    {
        var spot = Camera.Main!.ScreenToWorld(Middle) with { Z = -200 };
        InteractableGameobject3D Make(InteractPriority priority) => Scenes.Active.Add(new Node("Thing") { LocalPosition = spot }
            .With(new BoxCollider(), new InteractableGameobject3D { Priority = priority, HandleDragEvents = true }))
            .Require<InteractableGameobject3D>();

        var (low, high) = (Make(InteractPriority.Default), Make(InteractPriority.Back));
        // Raised after creation, from Back to Selected, so the test covers a change of priority
        // and not just the initial value. Both boxes share one spot, and only the priority decides
        // which gets the drag.
        high.SetPriority(InteractPriority.Selected);
        high.OnDragAction += _ =>
        {
            _events.Add("drag");
            // Ignoring the drag from within its first step stops further "drag" entries, yet the
            // end is still reported.
            high.IgnoreCurrentDrag();
        };
        high.OnEndDragAction += _ => _events.Add("end");
        // The boxes were placed using the camera's present view, and Middle is hit-tested again
        // after the drag, so the camera must not move in between.
        _game.Scene.CameraController.IsFreezed = true;

        _game.Drag(Middle, Aside);
        // With the upper box out of play, the hit at Middle must fall through to the lower one.
        high.DisableInteract();

        Assert.Equal("drag end", Events);
        Assert.Same(low.Node, PointerRouter.Hit(Middle));
    }

    [Fact]
    public void Only_a_box_is_brought_forward_by_its_priority()
    {
        var box = new Node("Box").With(new BoxCollider(), new InteractableGameobject3D());
        var circle = new Node("Circle").With(new CircleCollider(), new InteractableGameobject3D());
        Scenes.Active.Add(box);
        Scenes.Active.Add(circle);

        box.Require<InteractableGameobject3D>().SetPriority(InteractPriority.Selected);
        circle.Require<InteractableGameobject3D>().SetPriority(InteractPriority.Selected);

        // Both received the same priority, but only the box's Depth moved, to -16; the circle's
        // stays at 0.
        Assert.Equal((-16f, 0f), (box.Require<BoxCollider>().Depth, circle.Require<CircleCollider>().Depth));
    }

    [Fact]
    public void A_press_outside_is_reported_unless_it_is_in_an_ignored_rectangle()
    {
        var ignored = Kit.Card(100, 100).At(0, 300);
        var listener = SpecialTouchListener.Create(Kit.Card(100, 100).Node);
        listener.IgnoredRects = [ignored.UiNode];
        listener.TouchedOutOfRect.Add(Note("outside"));
        listener.TouchedOutOff.Add(Note("away"));
        OnCanvas(Kit.Layer("Panel", Kit.Dimmer(), listener, ignored));

        // Middle lies on the listener's own card and logs nothing. Aside lies on the ignored card
        // and logs only "outside", since IgnoredRects holds back TouchedOutOff but not
        // TouchedOutOfRect. The third point is off both cards and logs "outside away".
        _game.Tap(Middle).Tap(Aside).Tap(Middle + new Vector2(300, 0));

        Assert.Equal("outside outside away", Events);
    }

    [Fact]
    public void Strip_buttons_slide_within_their_bounds_and_a_selector_goes_round()
    {
        var selector = new Selector { Text = Kit.Body(), Options = ["a", "b", "c"] };
        var strip = new ScrollViewButton
        {
            IncrementPositionButton = Kit.GlyphButton(Glyph.Right, selector.Next),
            DecrementPositionButton = Kit.GlyphButton(Glyph.Left, selector.Previous).At(-200, 0),
            MovableRect = Kit.Area(10, 10),
            ScrollStep = 100,
            MinPos = -150,
        };
        OnCanvas(strip.Holding(strip.IncrementPositionButton, strip.DecrementPositionButton, strip.MovableRect));

        // The strip already stands at its upper bound, so it stays at 0, while the selector wraps
        // from "a" back to "c".
        _game.Tap("Left", strip).Wait(1);
        Assert.Equal((0, "c"), (strip.MovableRect.AnchoredX, selector.Text.Text));

        // Two steps of 100 would reach -200, but MinPos stops the strip at -150. The selector goes
        // from "c" through "a" to "b". Each wait lets the slide finish before the next tap.
        _game.Tap("Right", strip).Wait(1).Tap("Right", strip).Wait(1);
        Assert.Equal((-150, "b"), (strip.MovableRect.AnchoredX, selector.CurrentValue));
    }

    [Fact]
    public void The_keyboard_controller_follows_the_arrow_keys()
    {
        var keys = Node.Spawn("Keys").Add<KeyboardInputController>();

        // No key-up is sent, so the key counts as held during the steps.
        _game.Send(InputEvent.KeyDown(Key.Left)).Step(3);

        Assert.Equal((true, false, false), (keys.MovingLeft, keys.MovingRight, keys.ZoomIn));
    }

    [Fact]
    public void A_timer_over_the_town_follows_its_thing_and_the_zoom_and_opens_into_a_tooltip()
    {
        var thing = Node.Spawn("Thing");
        thing.Position = Camera.Main!.ScreenToWorld(Aside);
        var timer = SampleTimer.Create().Also(new TransformUI { AttachedTransform = thing });
        timer.Node.SetParent(WorldUIContainer.Instance.Node);
        timer.SetTime(90, 120);
        timer.SetAccelerationPrice(3);
        timer.ShowTooltip();
        _game.Step(2);
        Assert.True(Vector2.Distance(Aside, timer.Node.Position.XY()) < 1);
        // The 90 seconds set above must read as one minute and thirty seconds.
        Assert.True(timer.IsTooltipShow && _game.Shows("1m 30s", timer) && !timer.Node.Require<TransformUI>().IsInScreen);

        RegisterWindow(_game, "TestA", () => Kit.Overlay<Window>(QueueLevel.SimplyWindows, _ => []));
        // Read before the camera changes, as the later check only compares the two scales. The
        // zoom is immediate, so two steps are enough to see its effect.
        var scale = timer.Node.LocalScale.X;
        _game.Scene.CameraController.SetCameraSize(3, immediately: true);
        WindowsManager.Instance.ShowByUID("TestA");
        thing.SetActive(false);
        _game.Step(2);
        Assert.True(timer.Node.LocalScale.X > scale);
        Assert.True(!timer.IsTooltipShow && timer.Node.Require<TransformUI>().IsInScreen);
    }

    /// <summary>
    /// The word is appended each time the returned action runs, so repeated events show up as
    /// repeated words.
    /// </summary>
    private Action Note(string what) => () => _events.Add(what);

    /// <summary>
    /// A concrete timer built in code, whose factory fills the inherited fields with simple parts.
    /// </summary>
    private sealed class SampleTimer : WorldObjectUIController
    {
        public static SampleTimer Create()
        {
            var timer = new SampleTimer();
            // Each assignment is also an argument, so one expression both stores a part in its
            // field and makes it a child of the timer. The price label comes back through the out
            // parameter.
            return timer.Holding(
                timer._background = Kit.Area(1, 1),
                timer._objectName = Kit.Body(),
                timer._timeLeft = Kit.Body(),
                timer._accelerateButton = Kit.PriceButton(out timer._acceleratePrice));
        }

        protected override bool TryRemoveOutline() => true;
    }
}
