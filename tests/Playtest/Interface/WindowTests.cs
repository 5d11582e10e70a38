/*
 * Drives the window and popup managers of a running game by taps, keys and direct calls, then
 * checks what is open, in which order, and whether the camera is frozen. The constructor starts a
 * game for each test, has the sample windows and popups made, and only then subscribes to the
 * managers' events. Window events and the tests' own callbacks go into the one list _events, which
 * a test compares whole. Openings and closings are animated, so a test waits, mostly half a
 * second, before it reads a settled state, and steps single frames to catch one in between. The
 * nested classes refuse, ask or record at moments that a test cannot reach from outside.
 */
using System.Reflection;

namespace Hollowmere.Playtests.Interface;

public sealed class WindowTests : IDisposable
{
    private readonly Playtest _game = Playtest.Start(Towns.AfterTutorial);
    /// <summary>
    /// Holds window events as a sign and a letter, such as "+A", next to the words that test
    /// callbacks add; order matters, since tests compare the whole list.
    /// </summary>
    private readonly List<string> _events = [];

    public WindowTests()
    {
        foreach (var id in new[] { "TestA", "TestB", "TestC" })
            Samples.RegisterWindow(_game, id, () => Kit.Window<SampleWindow>(id, 900, 500, _ => [Kit.Input(400)]));
        foreach (var id in new[] { "TestX", "TestY", "TestZ" })
            Samples.RegisterPopup(id, () => Kit.Popup<ResultPopup>(id, popup => [Kit.Button("OK", popup.Accept)]));

        // Subscribing after the samples are made keeps anything raised during their making out of
        // _events.
        Windows.WindowShown.Add(window => Note("+", window));
        Windows.WindowHided.Add(window => Note("-", window));
    }

    private static WindowsManager Windows => WindowsManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    private bool IsCameraFrozen => _game.Scene.CameraController.IsFreezed;

    /// <summary>The sample windows and the exit popup that are on screen, from back to front.</summary>
    private static string OnScreen =>
        string.Join(' ', Playtest.All<WindowFrame>(UIRoot.Instance).Select(frame => frame.Node.Name.Replace("Test", "")));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Escape takes the newest popup first: "A Y X" becomes "A Y", then "A", then nothing. With
    /// nothing left, the next press brings the exit popup and the one after that closes it. The id
    /// "testa" also shows that lookup ignores case.
    /// </summary>
    [Fact]
    public void Escape_closes_the_popups_then_the_window_then_asks_whether_to_leave()
    {
        Windows.ShowByUID("testa");
        Popups.Show("TestY");
        Popups.Show("TestX");
        // This press follows the opening with no wait between, and closes nothing: all three
        // pieces are still there half a second later.
        _game.Press(Key.Escape).Wait(0.5f);
        Assert.Equal("A Y X", OnScreen);

        foreach (var left in new[] { "A Y", "A", "", "ExitPopup", "" })
        {
            _game.Press(Key.Escape).Wait(0.5f);
            Assert.Equal(left, OnScreen);
        }

        Assert.False(IsCameraFrozen);
        Assert.True(_game.Heard("ui_window") && _game.Heard("ui_popup") && _game.Heard("ui_window_close"));
    }

    [Fact]
    public void Escape_is_left_to_typing_to_a_window_that_must_stay_and_to_a_forced_update()
    {
        var window = (SampleWindow)Windows.ShowByUID("TestA")!;
        // The first Escape only ends the typing. That the window survived it is proved by the "A"
        // expected further down.
        _game.Wait(0.5f).Tap(_game.WaitFor<InputField>(within: window)).Press(Key.Escape).Wait(0.5f);
        Assert.False(InputField.IsTyping);

        window.MustStay = true;
        // The key and a tap near the left edge, outside the page, are both refused while
        // CanCloseByEscape is false.
        _game.Press(Key.Escape).Tap(new Vector2(20, 540)).Wait(0.5f);
        Assert.Equal("A", OnScreen);

        window.MustStay = false;
        // MustStay is off again by now, so only the raised event can be what keeps the window
        // open.
        _game.Root.MustUpdateEvent.Raise(new MustUpdateEventArgs());
        _game.Press(Key.Escape).Wait(0.5f);
        Assert.True(window.IsOpen);
    }

    /// <summary>
    /// Both answers are tried in one game: the first must leave the quit flag down even after the
    /// popup has gone, or the second check would prove nothing.
    /// </summary>
    [Fact]
    public void The_exit_popup_quits_only_when_told_to()
    {
        _game.Press(Key.Escape).Wait(0.5f).Tap("Keep playing").WaitUntilGone<ExitPopup>();
        Assert.False(GameLoop.QuitRequested);

        _game.Press(Key.Escape).Wait(0.5f).Tap("Quit");
        Assert.True(GameLoop.QuitRequested);
    }

    [Fact]
    public void The_close_button_and_the_dimmer_close_a_window_but_its_page_does_not()
    {
        var window = Windows.ShowByUID("TestA")!;
        // The tap has to land on the page itself: 300 and 120 are less than 450 and 250, the half
        // sizes of the sample window.
        _game.Wait(0.5f).Tap(Playtest.PixelOf(window.Frame.Body) + new Vector2(300, -120)).Wait(0.5f);
        Assert.True(window.IsOpen && IsCameraFrozen);

        _game.Tap("Close", window).Wait(0.5f);
        Assert.Equal(WindowState.Closed, window.WindowState);

        // The same window is shown a second time, so this also checks that one closed by its
        // button can open again and be closed by the dimmer.
        Windows.ShowByUID("TestA");
        _game.Wait(0.5f).Tap(new Vector2(20, 540)).Wait(0.5f);
        Assert.False(Windows.IsShownAny() || IsCameraFrozen);
    }

    /// <summary>
    /// Showing A replaces C, which is gone for good. B is shown with removeFirst false, so A is
    /// hidden but kept, and hiding B brings it back. That gives "+C -C +A -A +B -B +A -A", with no
    /// second "+C" after A closes.
    /// </summary>
    [Fact]
    public void A_window_kept_underneath_returns_with_its_content_and_a_replaced_one_does_not()
    {
        var content = new PopupContentBase();
        Windows.ShowByUID("TestC");
        var first = Windows.ShowByUID("TestA", content)!;
        var second = Windows.ShowByUID("TestB", removeFirst: false)!;
        // The update reaches A while it is covered, and must not take the place of the content
        // that A was opened with and returns with.
        first.UpdateWindow(new PopupContentBase());
        Assert.False(Windows.IsShown("TestA"));

        second.Hide();
        Assert.Same(content, first.GetContent<PopupContentBase>());
        Windows.CloseByUID("TestA");

        Assert.Equal("+C -C +A -A +B -B +A -A", string.Join(' ', _events));
        Assert.False(Windows.IsShownAny());
    }

    /// <summary>
    /// A lies kept under B here. Closing only the top window would bring A back, so an empty screen
    /// shows that both were dropped.
    /// </summary>
    [Fact]
    public void A_reloaded_town_closes_every_plain_window()
    {
        Windows.ShowByUID("TestA");
        Windows.ShowByUID("TestB", removeFirst: false);

        _game.Root.UserProfileChanged.Raise();
        _game.Wait(0.5f);

        Assert.Equal("", OnScreen);
        Assert.False(Windows.IsShownAny() || IsCameraFrozen);
    }

    /// <summary>
    /// Hiding the panel directly leaves its entry in the Uncontrolled queue, so the next ShowByUID
    /// finds it listed and does not open it. CloseByUID removes the entry, and only then does
    /// showing it work again. IsShown tells of the listing and IsOpen of the panel itself, which is
    /// why the two differ in between.
    /// </summary>
    [Fact]
    public void A_panel_that_hid_itself_stays_listed_until_it_is_closed_by_id()
    {
        Samples.RegisterWindow(_game, "TestPanel", () => Kit.Overlay<Window>(QueueLevel.Uncontrolled, _ => []).Fading());
        var window = Windows.ShowByUID("TestA")!;
        var panel = Windows.ShowByUID("TestPanel")!;
        // The panel was shown after the window and still stands before it among the siblings, so
        // it is drawn behind it.
        Assert.True(panel.Node.SiblingIndex < window.Node.SiblingIndex);

        panel.Hide();
        Windows.ShowByUID("TestPanel");
        Assert.True(Windows.IsShown("TestPanel", QueueLevel.Uncontrolled) && !panel.IsOpen);

        Windows.CloseByUID("TestPanel");
        Windows.ShowByUID("TestPanel");
        _game.Wait(0.5f);
        Assert.True(panel.IsOpen && window.IsOpen);
        // The panel fades, so being open is not enough: a fade left over from the earlier hiding
        // would show as an alpha below 1.
        Assert.Equal(1, panel.Node.Require<CanvasGroup>().Alpha);
    }

    /// <summary>
    /// Runs 30 rounds of six random moves with 0 to 15 frames after each, so that many of them fall
    /// into a running animation. After each round whatever stayed open must be whole and usable,
    /// and Escape must be able to clear it all away.
    /// </summary>
    [Fact]
    public void Opening_and_closing_at_any_moment_leaves_a_whole_window_or_nothing()
    {
        // The fixed seed makes the same moves come in the same order on each run, so a failure can
        // be repeated.
        var random = new Random(5);
        for (var round = 0; round < 30; round++)
        {
            for (var move = 0; move < 6; move++)
                MoveAtRandom(random).Step(random.Next(16));
            _game.Wait(0.5f);

            foreach (var frame in Playtest.All<WindowFrame>())
            {
                Assert.True(frame.CloseButton.IsUsable);
                Assert.Equal((1, Vector2.One), (frame.Node.Require<CanvasGroup>().Alpha, frame.Body.LocalScale));
            }

            // Windows kept underneath come back as the upper ones close, so several presses may be
            // needed. The loop stops at an empty screen, because one more press would open the
            // exit popup, and after ten presses, so a stuck window fails the check below instead
            // of hanging the test.
            for (var presses = 0; presses < 10 && OnScreen != ""; presses++)
                _game.Press(Key.Escape).Wait(0.5f);
            Assert.Equal("", OnScreen);
            Assert.False(Windows.IsShownAny() || Popups.IsShownAny() || IsCameraFrozen || IsAWindowAt(Screen.Size / 2));
        }
    }

    // Cutting the closing short ends it, and its end frees the camera while nothing else is open.
    [Theory]
    [InlineData("TestA")]
    [InlineData("TestX")]
    public void A_window_or_popup_shown_again_while_it_closes_keeps_the_camera_still(string id)
    {
        Window Show() => id == "TestX" ? Popups.Show(id)! : Windows.ShowByUID(id)!;
        var window = Show();
        _game.Wait(0.5f);
        window.Hide();
        // Two frames bring the window into its closing animation without ending it; the check that
        // follows makes sure that the second Show really meets a closing window.
        _game.Step(2);
        Assert.Equal(WindowState.CloseAnimation, window.WindowState);

        Show();
        _game.Wait(0.5f);

        Assert.True(window.IsOpen && IsCameraFrozen);
    }

    [Fact]
    public void A_window_that_refuses_to_close_during_its_entrance_stays_on_the_stack()
    {
        var shop = Windows.ShowByUID("ShopWindow")!;
        var closings = 0;
        // Other windows may close in the meantime, so only closings of the shop are counted.
        Windows.WindowHided.Add(window => closings += window == shop ? 1 : 0);
        _game.Step();
        Assert.True(shop.LockHide);

        // The request comes while LockHide is set. It is dropped, not kept for later: two seconds
        // on, the shop is still open and listed with no closing counted. The Escape after that
        // finds it unlocked and gives the one closing.
        Windows.CloseByUID("ShopWindow");
        _game.Wait(2);

        Assert.Equal((true, true, 0), (shop.IsOpen, Windows.IsShown("ShopWindow"), closings));
        _game.Press(Key.Escape).Wait(1);
        Assert.Equal((false, false, 1), (shop.IsOpen, Windows.IsShownAny(), closings));
    }

    [Fact]
    public void Whatever_calls_its_own_opening_off_is_not_counted_as_open()
    {
        Samples.RegisterPopup("TestRefusing", () => Kit.Popup<RefusingPopup>("", _ => []));
        // The flag is set on the instance that the manager already made, which is the one that
        // ShowByUID then opens.
        Windows.GetWindowById<SampleWindow>("TestA")!.Refuses = true;

        Windows.ShowByUID("TestA");
        Popups.Show("TestRefusing");

        Assert.False(Windows.IsShownAny() || Popups.IsShownAny() || IsCameraFrozen);

        // An id that nothing registered is a mistake in the code that asks for it, and so is a popup that the scene did not make.
        Samples.Register("TestLate", () => Kit.Popup<ResultPopup>("TestLate", _ => []));
        // Logged errors fail a playtest unless they are announced. The fragment "can't be found"
        // occurs in both popup messages.
        _game.ExpectError("can't be found").ExpectError("Can't found window by UID: NoSuchWindow");
        // Remembers how many errors came before, so that only those of the three lookups are
        // compared. Popup messages give the id in capitals, window messages as it was asked for.
        var earlier = _game.Platform.Errors.Count;
        Assert.Null(Popups.Show("NoSuchPopup"));
        Assert.Null(Popups.GetPopup("TestLate"));
        Assert.Null(Windows.ShowByUID("NoSuchWindow"));
        Assert.Equal(
            ["Popup with id NOSUCHPOPUP can't be found", "Popup with id TESTLATE can't be found", "Can't found window by UID: NoSuchWindow"],
            _game.Platform.Errors.Skip(earlier).Select(entry => entry.Message));
    }

    [Fact]
    public void Every_window_of_the_table_is_made_as_the_scene_loads_and_only_the_towns_own_are_open()
    {
        // A class may declare a template for a part of itself, which the manager passes over.
        var table = Windows.WindowDatabase.Collection.Select(record => record.UID).Where(id => Templates.Build(id).Get<Window>() is not null);
        // The samples from the constructor stand in the same container and are left out by their
        // prefix.
        var made = UIRoot.Instance.WindowsContainer.Children.Where(node => node.Get<Window>() is not null && !node.Name.StartsWith("Test"));

        // Sorting ignores case but the comparison does not, so a name must match its record letter
        // for letter, and a window made twice fails as surely as a missing one.
        Assert.Equal(table.Order(StringComparer.OrdinalIgnoreCase), made.Select(node => node.Name).Order(StringComparer.OrdinalIgnoreCase));
        Assert.Equal(
            ["FriendsWindow", "GameUI", "MainMenuPanel", "PlayerCity"],
            made.Where(node => node.Active).Select(node => node.Name).Order(StringComparer.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_window_standing_open_in_the_scene_is_taken_for_its_record_and_one_without_a_template_is_passed_over()
    {
        _game.ExpectError("Can't found window by UID: TestUnlisted");
        // The window is put directly under the root, not into the container of managed windows, so
        // that its parent can later show whether it was moved.
        var standing = new Window().Named("TestA");
        UIRoot.Instance.Root.AddChild(standing.Node);
        UIRoot.Instance.Root.AddChild(new Window().Named("TestUnlisted").Node);

        // A record's window is whatever its last making found, also when one was made from the template before.
        var making = Windows.InitWindows([new("testa", true, UseSceneHook: true), new("TestUnlisted", true, UseSceneHook: true)]);
        _game.WaitUntil(() => making.IsDone);

        // The constructor had TestA made from its template before; the record now yields the very
        // object that stood in the scene. It is switched off but stays under its old parent.
        Assert.Same(standing, Windows.GetWindowById("TestA"));
        Assert.False(standing.Node.Active);
        Assert.Same(UIRoot.Instance.Root, standing.Node.Parent);
        // Standing in the scene is not enough without a registered template. This lookup logs the
        // error announced at the top.
        Assert.Null(Windows.GetWindowById("TestUnlisted"));
    }

    [Fact]
    public void A_window_is_listed_once_its_parts_are_made_and_not_while_they_are()
    {
        _game.ExpectError("Can't found window by UID: TestAsking");
        AskingWindow? made = null;

        Samples.RegisterWindow(_game, "TestAsking", () => made = Kit.Window<AskingWindow>("TestAsking", 900, 500, _ => []));

        // IsMade proves that OnCreate ran; without it, the null in FoundWhileMade could just mean
        // that nobody asked.
        Assert.True(made!.IsMade);
        Assert.Null(made.FoundWhileMade);
        Assert.Same(made, Windows.GetWindowById("TestAsking"));
        Assert.False(made.Node.Active);
    }

    [Fact]
    public void A_popup_is_listed_once_it_is_made_and_switched_off()
    {
        _game.ExpectError("Popup with id TESTASKINGPOPUP can't be found");
        AskingPopup? made = null;
        Samples.Register("TestAskingPopup", () => made = Kit.Popup<AskingPopup>("TestAskingPopup", _ => []));

        // The manager's own method is called by reflection because Samples.RegisterPopup writes
        // the entry into the dictionary itself, which would bypass the step under test.
        typeof(PopupManager).GetMethod("FindOrCreate", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(Popups, ["TestAskingPopup"]);

        // One answer comes from OnCreate and one from OnDisable, so the popup is listed only after
        // it has been made and switched off.
        Assert.Equal([false, false], made!.FoundWhileMade);
        Assert.Same(made, Popups.GetPopup("TestAskingPopup"));
    }

    [Fact]
    public void The_window_table_hands_out_a_copy_of_its_records()
    {
        var records = Windows.WindowDatabase.Collection;
        var first = records[0];
        // Overwrites the first record in the list that was handed out; if the table shared that
        // list, its own first record would now be the last one.
        records[0] = records[^1];

        Assert.Equal(first, Windows.WindowDatabase.Collection[0]);
    }

    [Fact]
    public void Every_popup_of_the_table_stands_closed_under_the_manager_before_it_is_first_asked_for()
    {
        // The table is read from the resource itself, so what the manager made is compared with a
        // source other than the manager.
        var table = Resources.Require<WindowsDatabase>(WindowsDatabase.PopupsPath).Collection.Select(record => record.UID);
        var made = Popups.Node.Children.Where(node => node.Get<Popup>() is not null && !node.Name.StartsWith("Test", StringComparison.Ordinal)).ToList();

        Assert.Equal(table.Order(StringComparer.OrdinalIgnoreCase), made.Select(node => node.Name).Order(StringComparer.OrdinalIgnoreCase));
        Assert.All(made, node => Assert.False(node.Active, $"{node.Name} is open."));
    }

    [Fact]
    public void A_popup_that_calls_its_own_opening_off_leaves_the_screen_free_for_the_next_one()
    {
        // With this empty content the popup breaks off its own opening. If it still counted as
        // shown, TestY would wait behind it and never reach the screen.
        Popups.Show("MaterialRequirement", new MaterialRequirementPopupContent());
        Assert.False(Popups.IsShownAny());

        Popups.Enqueue("TestY");
        _game.Wait(0.5f);
        Assert.Equal("Y", OnScreen);
    }

    [Fact]
    public void Waiting_popups_open_one_at_a_time_and_single_mode_closes_the_others()
    {
        // Showing X twice must not list it twice: the single Hide below is enough to let Y
        // through. Z stays waiting until Y is closed by its button, and single mode then clears Z
        // away for X.
        Popups.Show("TestX");
        Popups.Show("TestX");
        Popups.Enqueue("TestY");
        Popups.Enqueue("TestZ");

        Popups.Hide("TestX");
        _game.Wait(0.5f);
        Assert.Equal("Y", OnScreen);

        _game.Tap("Close", Popups.GetPopup("TestY")).Wait(0.5f);
        Assert.Equal("Z", OnScreen);

        Popups.Show("TestX", singleMode: true);
        _game.Wait(0.5f);
        Assert.Equal("X", OnScreen);
    }

    /// <summary>
    /// Callbacks is a stack, so pushing "a" and then "b" runs "b" first. The result handler was
    /// added before both and still comes last, with the 7 given to Accept.
    /// </summary>
    [Fact]
    public void Accepting_runs_the_callbacks_once_from_the_last_to_the_first_and_results_after_them()
    {
        var content = new ResultPopupContentBase();
        content.Push(result => _events.Add($"result {result}"));
        content.Callbacks.Push(() => _events.Add("a"));
        content.Callbacks.Push(() => _events.Add("b"));

        var popup = (ResultPopup)Popups.Show("TestX", content)!;
        popup.Accept(7);
        // The button calls Accept again on a popup that has already been accepted, which must add
        // nothing to the list.
        _game.Wait(0.5f).Tap("OK", popup);

        Assert.Equal(["b", "a", "result 7"], _events);
    }

    [Fact]
    public void A_popup_window_reports_its_closing_once_and_a_native_popup_its_choice()
    {
        Samples.RegisterWindow(_game, "TestSimple", () => Kit.Popup<SimplePopupWindow>("", _ => []));
        var window = Windows.GetWindowById("TestSimple")!;
        window.Show(new SimplePopupWindowContent(_game.Scene, result => _events.Add($"{result.CallbackType}"), "Title", "OK"));
        // Hidden twice, with no button chosen: the list may gain only one entry, and its type is
        // None.
        window.Hide();
        window.Hide();

        NativePopup.Show("Download?", "12 MB", "Now", () => _events.Add("now"), "Later", () => _events.Add("later"));
        _game.Step().Tap("Later");

        Assert.Equal(["None", "later"], _events);
    }

    [Fact]
    public void A_limit_on_clicks_leaves_only_the_allowed_graphic_to_be_hit()
    {
        var window = Windows.ShowByUID("TestA")!;
        // The pixel is taken before the limit is set, so the later taps go to a fixed place and
        // only the raycaster decides whether they hit.
        var close = _game.Wait(0.5f).Reach(window.Frame.CloseButton);

        // Any entry switches the limit on. A null entry allows nothing, so even the close button
        // is dead.
        LimitedGraphicRaycaster.Objects.Add(null);
        _game.Tap(close).Wait(0.5f);
        Assert.True(window.IsOpen);

        LimitedGraphicRaycaster.Objects.Add(window.Frame.CloseButton.Face);
        _game.Tap(close).Wait(0.5f);
        Assert.False(window.IsOpen);
        // The window has closed, yet the middle of the screen still counts as covered: as long as
        // the list has entries, the pointer is kept from the town. Clearing it gives the town
        // back.
        Assert.True(PointerRouter.IsOverUi(Screen.Size / 2));

        LimitedGraphicRaycaster.Objects.Clear();
        Assert.False(PointerRouter.IsOverUi(Screen.Size / 2));
    }

    [Fact]
    public void A_fade_reports_black_unless_it_is_taken_back_first()
    {
        var fade = UIRoot.Instance.FadeScreen;
        fade.Show(() => _events.Add("never"));
        // Five frames are too few to reach black, so the first Show is taken back in time and its
        // callback must not run. The Hide then starts a second Show when it ends, and that one
        // does report.
        _game.Step(5);
        fade.Hide(() => fade.Show(() => _events.Add("black")));
        _game.Wait(1);
        Assert.True(fade.IsFade);

        fade.Hide();
        _game.Wait(1);
        Assert.Equal(["black"], _events);
        Assert.False(fade.IsFade || fade.Node.Active);
    }

    [Fact]
    public void Pinching_is_off_while_the_settings_are_open()
    {
        // Another window under the same name is not the settings.
        Windows.WindowShown.Raise(new Window().Named("SettingsWindow"));
        Assert.True(Input.MultiTouchEnabled);

        var settings = Windows.ShowByUID("SettingsWindow")!;
        Assert.False(Input.MultiTouchEnabled);
        // This event must not switch pinching back on while the settings are still open.
        _game.Root.SyncFinished.Raise();
        Assert.False(Input.MultiTouchEnabled);

        settings.Hide();
        _game.Wait(1);
        Assert.True(Input.MultiTouchEnabled);
    }

    [Fact]
    public void A_wide_window_shrinks_to_a_narrow_screen()
    {
        Samples.RegisterWindow(_game, "TestWide", () => Kit.Window<UpdateBonusWindow>("Wide", 1700, 800, _ => []));
        var frame = Windows.ShowByUID("TestWide")!.Frame;
        _game.Wait(0.5f);
        // At the starting screen size the window has its full 1700 units; without this check, one
        // that was always too small would pass the next part.
        Assert.Equal(1700, frame.Body.WorldRect.Width, 0.1f);

        _game.Platform.ScreenSize = new Vector2(1024, 768);
        _game.Step(2);
        // The button's right edge must be on the 1024 wide screen and close to its border, so the
        // window is shrunk to fit and no further.
        Assert.InRange(frame.CloseButton.UiNode.WorldRect.XMax, 990, 1024);
    }

    [Fact]
    public void A_building_window_is_told_whether_its_building_is_a_new_one()
    {
        var window = new SampleBuildingWindow();
        var (first, second) = (_game.City.Buildings.First(), _game.City.Buildings.Last());

        // Setting a building for the first time counts as new, setting the same one again does
        // not, and a different one does: true, false, true. The town needs at least two buildings
        // for this to hold.
        window.TargetBuilding = first;
        window.TargetBuilding = first;
        window.TargetBuilding = second;

        Assert.Equal([true, false, true], window.Calls);
        Assert.Same(_game.Root.Data.Get<BuildingsDataManager>().BuildingById[second.Prop.Id], window.CachedAssets);
    }

    /// <summary>Whether a window or a popup takes the pointer there; the town's own markers, such as a car's advert, drive by.</summary>
    private static bool IsAWindowAt(Vector2 pixel) => PointerRouter.HitUi(pixel).Any(node => node.GetInParent<Window>() is not null);

    /// <summary>
    /// Makes one of six moves on a random sample and hands the game back, so that the caller can
    /// step it on in the same expression.
    /// </summary>
    private Playtest MoveAtRandom(Random random)
    {
        var window = $"Test{"AB"[random.Next(2)]}";
        var popup = $"Test{"XY"[random.Next(2)]}";
        // The second move replaces the top window only if the chosen one is already in the queue;
        // otherwise it goes on top and keeps the other underneath.
        Action[] moves =
        [
            () => Windows.ShowByUID(window),
            () => Windows.ShowByUID(window, removeFirst: Windows.GetQueue(default).Queue.Any(entry => entry.Window.Node.Name == window)),
            () => Windows.CloseByUID(window),
            () => Windows.GetWindowById(window)!.Hide(),
            () => Popups.Show(popup, singleMode: random.Next(2) == 0),
            () => Popups.GetPopup(popup)!.Hide(),
        ];
        moves[random.Next(moves.Length)]();
        return _game;
    }

    /// <summary>
    /// Popups and the town's own windows are skipped, so the list stays predictable; the last
    /// letter of the name is enough to tell the samples apart.
    /// </summary>
    private void Note(string sign, Window window)
    {
        if (window is SampleWindow)
            _events.Add(sign + window.Node.Name[^1]);
    }

    private sealed class SampleWindow : Window
    {
        public bool Refuses { get; set; }

        public bool MustStay { get; set; }

        public override bool CanCloseByEscape => !MustStay;

        /// <summary>
        /// Setting Break in ShowBefore calls the opening off before the window counts as open.
        /// </summary>
        protected override void ShowBefore(WindowEventArgs args) => args.Break = Refuses;
    }

    /// <summary>
    /// Asks the manager for itself from within its own making, and keeps the answer for the test to
    /// read.
    /// </summary>
    private sealed class AskingWindow : Window
    {
        public bool IsMade { get; private set; }

        public Window? FoundWhileMade { get; private set; }

        protected override void OnCreate()
        {
            base.OnCreate();
            IsMade = true;
            FoundWhileMade = WindowsManager.Instance.GetWindowById("TestAsking");
        }
    }

    /// <summary>
    /// Asks for itself twice, when it is created and when it is switched off, and keeps the answers
    /// in that order.
    /// </summary>
    private sealed class AskingPopup : Popup
    {
        public List<bool> FoundWhileMade { get; } = [];

        protected override void OnCreate()
        {
            base.OnCreate();
            FoundWhileMade.Add(PopupManager.Instance.GetPopup("TestAskingPopup") is not null);
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            FoundWhileMade.Add(PopupManager.Instance.GetPopup("TestAskingPopup") is not null);
        }
    }

    private sealed class RefusingPopup : Popup
    {
        protected override void ShowBefore(WindowEventArgs args) => args.Break = true;
    }

    /// <summary>
    /// Records the flag of each call, so that a test can compare the whole sequence.
    /// </summary>
    private sealed class SampleBuildingWindow : BuildingWindow
    {
        public List<bool> Calls { get; } = [];

        protected override void OnTargetBuildingSet(bool isNewbuilding) => Calls.Add(isNewbuilding);
    }
}
