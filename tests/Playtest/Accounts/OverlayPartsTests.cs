/*
 * Checks the pieces of the account overlay one by one, without starting a town. Plain rules, such
 * as those for codes, addresses and split screens, are called directly; pieces that need a screen,
 * time or the network run on a HeadlessPlatform, where Run lets time pass. Scenes.Active,
 * AppSettings.Instance and SafeArea.Sim are static, so a test sets the values it relies on before
 * it builds its nodes. The icon tests answer downloads from a CannedServer, whose Heads count the
 * requests.
 */
using System.Net;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Client.Services.Overlay.Widgets;
using Hollowmere.Client.Services.Publisher.Requests;
using Hollowmere.Playtests.OutsideServices;
using OverlayPool = Hollowmere.Client.Services.Overlay.ObjectPool<Kelvane.Engine.CanvasGroup>;
using OverlayWindow = Hollowmere.Client.Services.Overlay.Window;

namespace Hollowmere.Playtests.Accounts;

public sealed class OverlayPartsTests
{
    /// <summary>
    /// Five and seven digits fail, and so does a space among them. Digits of other scripts count
    /// too, as the Arabic-Indic ones show, and a single newline may end the code.
    /// </summary>
    [Theory]
    [InlineData("012345", true)]
    [InlineData("12345", false)]
    [InlineData("1234567", false)]
    [InlineData("123456\n", true)]
    [InlineData("١٢٣٤٥٦", true)]
    [InlineData("12 456", false)]
    public void A_code_is_six_digits_and_an_end_of_line_may_follow_them(string code, bool valid) =>
        Assert.Equal(valid, CodeInputField.IsValid(code));

    /// <summary>
    /// Leading zeros vanish, so 000123 becomes 123. The Arabic-Indic digits pass IsValid yet parse
    /// to 0, as the empty text does, so passing the check does not promise a number other than 0.
    /// </summary>
    [Fact]
    public void A_code_is_sent_as_one_number_and_a_bad_one_reads_as_nought() =>
        Assert.Equal((123u, 0u, 0u), (CodeInputField.Parse("000123"), CodeInputField.Parse("١٢٣٤٥٦"), CodeInputField.Parse("")));

    /// <summary>
    /// The part after the last dot needs two letters: co passes and t fails. A final newline is let
    /// through, a space inside is not.
    /// </summary>
    [Theory]
    [InlineData("mayor@town.test", true)]
    [InlineData("a.b+c@x-y.co", true)]
    [InlineData("mayor@town.t", false)]
    [InlineData("mayor@town", false)]
    [InlineData("mayor@town.test\n", true)]
    [InlineData("may or@town.test", false)]
    public void An_address_needs_a_dot_and_two_letters_after_the_at_sign(string email, bool valid) =>
        Assert.Equal(valid, EmailInputField.IsValid(email));

    /// <summary>
    /// The limits are exclusive and fall as buttons are added: one button needs more than 1.5, two
    /// need more than 1.35, and three split even at 1.0.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f, false)]
    [InlineData(1, 1.51f, true)]
    [InlineData(2, 1.35f, false)]
    [InlineData(2, 1.36f, true)]
    [InlineData(3, 1.0f, true)]
    public void A_wide_screen_gives_the_choice_of_sign_in_a_screen_of_its_own(int buttons, float aspect, bool split) =>
        Assert.Equal(split, CanvasManager.ShouldSplitLandscape(buttons, aspect));

    /// <summary>
    /// One button splits only above 0.5, again with the limit itself left out, while two already
    /// split at 0.3.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, false)]
    [InlineData(1, 0.51f, true)]
    [InlineData(2, 0.3f, true)]
    public void A_tall_screen_splits_by_its_own_rule(int buttons, float aspect, bool split) =>
        Assert.Equal(split, CanvasManager.ShouldSplitPortrait(buttons, aspect));

    [Fact]
    public void A_store_id_from_the_server_is_escaped_so_that_its_address_stays_the_store_page()
    {
        using var platform = new HeadlessPlatform();
        // Unescaped, the & would begin a second id parameter and the # would cut the rest off as a
        // fragment. They become %26 and %23, and the = becomes %3D.
        var page = StoreAddresses.Fill(UserAppsEditorService.GOOGLE_PLAY_STORE_LINK_FMT, "com.x&id=evil#top");
        // The slash becomes %2F, so the two dots cannot climb out of the id; the dots themselves
        // stay as they are.
        var market = StoreAddresses.Fill(UserAppsAndroidService.ANDROID_STORE_LINK_FMT, "com.x/../y");

        Assert.Equal("https://play.google.com/store/apps/details?id=com.x%26id%3Devil%23top", page);
        Assert.Equal("market://details?id=com.x%2F..%2Fy", market);

        // Opening an app must go through the same escaping. The platform keeps the opened address,
        // so it can be compared.
        new UserAppsEditorService().OpenApp(new UserApplicationData(2, "Other", "com.x&id=evil#top", isRegistered: false, null));
        Assert.Equal([new Uri(page)], platform.OpenedAddresses);
    }

    [Fact]
    public void Brackets_mark_links_at_their_places_in_the_shown_text()
    {
        var marks = new List<int>();

        Assert.Equal("Read the policy and the terms.", HyperlinkText.StripBrackets("Read [the policy] and [the terms].", marks));
        // Marks come in pairs, the start and the end just past the link, counted without the
        // brackets. "Read " is 5 long and "the policy" 10, which gives 5 and 15; " and " adds 5
        // and "the terms" 9, which gives 20 and 29.
        Assert.Equal([5, 15, 20, 29], marks);
    }

    [Fact]
    public void A_shortened_text_keeps_what_fits_and_ends_in_its_tail_or_is_the_tail_alone()
    {
        var text = new TruncatedText { FontSize = 30, Tail = "~" };
        // One unit wider than the address, so that the address fits and anything much longer does
        // not.
        var width = text.Measure("mayor@town.test").X + 1;
        text.Sized(width, 40);

        text.Text = "mayor@town.test";
        Assert.Equal("mayor@town.test", text.Text);

        text.Text = "mayor@town.test.far.away";
        Assert.EndsWith("~", text.Text);
        // More than 3 characters means that some of the text survives before the tail, which alone
        // would also fit. What survives must be a beginning of the full text.
        Assert.True(text.IsTextFit(text.Text) && text.Text.Length > 3, text.Text);
        Assert.StartsWith(text.Text[..^1], "mayor@town.test.far.away", StringComparison.Ordinal);

        // Nothing fits in a width of 1, not even the tail, yet the tail is still shown.
        text.Sized(1, 40);
        text.Text = "mayor@town.test";
        Assert.Equal("~", text.Text);
    }

    [Fact]
    public void A_wrapped_link_has_a_box_on_each_line_the_upper_one_ending_where_its_line_breaks()
    {
        var text = new HyperlinkText { FontSize = 30, Wraps = true, BoundsOffset = new Vector2(4, -4) };
        // The width holds "Read the privacy" and little more, so the line breaks inside the link
        // and "policy" goes to the next line.
        text.Sized(text.Measure("Read the privacy").X + 2, 200);
        text.Text = "Read [the privacy policy] now";
        // Positions are counted without the brackets. The link starts at 5, the space where the
        // line breaks is at 16, and "policy" starts at 17.
        var lineStart = "Read the privacy ".Length;
        var (first, last, below) = (text.CharacterRect(5), text.CharacterRect(lineStart - 1), text.CharacterRect(lineStart));
        Assert.NotEqual(last.Y, below.Y);

        var boxes = text.Boxes;

        Assert.Equal(2, boxes.Count);
        // The lower line's box comes first in the list. The offset widens it by 4 on each side;
        // its right edge is measured from the character after "policy", at 23.
        Assert.Equal((below.X - 4, text.CharacterRect(lineStart + "policy".Length).X + 4), (boxes[0].min.X, boxes[0].max.X));
        Assert.Equal((below.Y - 4, below.YMax + 4), (boxes[0].min.Y, boxes[0].max.Y));
        // The upper box ends at the left edge of the space where the line breaks, so that space is
        // not part of the link's box.
        Assert.Equal((first.X - 4, last.X + 4), (boxes[1].min.X, boxes[1].max.X));
        Assert.Equal((first.Y - 4, first.YMax + 4), (boxes[1].min.Y, boxes[1].max.Y));
    }

    [Fact]
    public void A_link_box_holds_only_what_is_strictly_inside_it()
    {
        var box = new Bounds2D(1);
        box.AddPoint(new Vector2(0, 0));
        box.AddPoint(new Vector2(10, 5));

        // The box runs from 0 to 10 across, so a point at exactly 10 is already outside.
        Assert.Equal((true, false, false), (box.Inside(new Vector2(5, 2)), box.Inside(new Vector2(10, 2)), box.Inside(new Vector2(11, 2))));
    }

    [Fact]
    public void A_pool_reuses_its_free_views_in_the_order_they_were_made()
    {
        using var platform = new HeadlessPlatform();
        var (first, second) = (new UiNode("First"), new UiNode("Second"));
        var made = 0;
        // The counter gives each new view its name and shows at the end how many were really
        // built.
        var pool = new OverlayPool(parent =>
        {
            var view = new UiNode($"View{made++}").Also(new CanvasGroup());
            view.SetParent(parent);
            return view.Require<CanvasGroup>();
        });
        var views = new[] { pool.GetFreeOrCreateNew(first), pool.GetFreeOrCreateNew(first), pool.GetFreeOrCreateNew(first) };

        // The freed views are handed out again from the first one and moved to the new parent, so
        // the count of built views stays at 3.
        pool.FreeAll();
        var again = (pool.GetFreeOrCreateNew(second), pool.GetFreeOrCreateNew(second));

        Assert.Equal((views[0], views[1]), again);
        Assert.Equal((3, 2, second), (made, pool.GetActiveObjectsCount(), views[0].Node.Parent));
        Assert.Same(views[1], pool.FindActiveObject(view => view.Node.Name == "View1"));
        // View2 still exists but is free, and the search looks only among views in use.
        Assert.Null(pool.FindActiveObject(view => view.Node.Name == "View2"));
    }

    [Fact]
    public void A_window_without_motions_opens_and_closes_at_once_and_only_once()
    {
        using var platform = new HeadlessPlatform();
        var opened = 0;
        var window = new UiNode("Window").Also(new OverlayWindow { OnOpen = () => opened++ }).Require<OverlayWindow>();

        // The platform is never run here, so opening and closing must finish within the calls
        // themselves.
        window.Open();
        // The promise of disabling is taken before Close, which must then resolve this very one.
        // The second Open must not call OnOpen again.
        var (animation, disabled) = (window.GetOpenAnimationPromise(), window.GetDisablePromise());
        window.Open();
        Assert.Equal((1, true), (opened, window.Node.Active));
        Assert.Equal(PromiseState.Resolved, ((PromiseBase)animation).State);

        window.Close();
        window.Close();
        Assert.Equal((PromiseState.Resolved, false), (((PromiseBase)disabled).State, window.Node.Active));
    }

    [Fact]
    public void A_window_opened_again_while_it_closes_stays_and_its_old_disabling_never_comes()
    {
        using var platform = new HeadlessPlatform();
        var window = OverlayKit.Window<OverlayWindow>("Window", 100, 100, _ => []);
        Scenes.Active.Add(window.Node);
        window.Open();
        // Lets the opening motion finish, so that Close starts from a fully open window.
        platform.Run(1);

        window.Close();
        var disabled = (PromiseBase)window.GetDisablePromise();
        // No time passes between Close and this Open, so the closing motion is cut short before it
        // can disable the window.
        window.Open();
        platform.Run(1);

        Assert.True(window.Node.Active);
        // The promise from the broken-off closing stays pending, so whoever waits on it is not
        // called. The reopened window hands out a new one for its next closing.
        Assert.Equal(PromiseState.Pending, disabled.State);
        Assert.NotSame(disabled, window.GetDisablePromise());
    }

    [Fact]
    public void The_next_state_enters_only_once_the_last_has_let_it_and_a_later_one_wins()
    {
        // The overlay can be null because Probe ignores the one it is given.
        var navigation = new OverlayNavigation(null!);
        var (first, second, third) = (new Probe(), new Probe(), new Probe());

        navigation.Start(first);
        // The first state is told to exit at once, but the second may enter only when the first
        // resolves its exit promise.
        navigation.Transition(second);
        Assert.Equal((1, 1, 0), (first.Entered, first.Exited, second.Entered));

        // Replaces the second state while it still waits. Once the first lets go, the third enters
        // and the second is skipped for good.
        navigation.Transition(third);
        first.Exit.Resolve();
        Assert.Equal((0, 1), (second.Entered, third.Entered));
        // The skipped state's exit promise has no say any more, so the third must not enter twice.
        second.Exit.Resolve();
        Assert.Equal((0, 1), (second.Entered, third.Entered));

        // Stopping tells the current state to exit and clears it without waiting for its exit
        // promise, which is still unresolved.
        navigation.Stop();
        Assert.Equal((1, (IOverlayState?)null), (third.Exited, navigation.Current));
    }

    [Fact]
    public void Safe_areas_follow_a_simulated_phone_and_never_inset_the_sides_of_a_tall_screen()
    {
        using var platform = new HeadlessPlatform { ScreenSize = new Vector2(2960, 1440) };
        AppSettings.Instance = new AppSettings { Target = AppSettings.Environment.Dev };
        SafeArea.Sim = SimDevice.Pixel3XL_LSR;
        var root = new UiNode("Root").Also(new Canvas());
        var area = new UiNode("Area").Stretched().Also(new SafeArea()).Require<SafeArea>();
        var panel = new UiNode("Panel").Stretched().Also(new SafeAreaPanel()).Require<SafeAreaPanel>();
        root.Holding(area.UiNode, panel.UiNode);
        // The nodes must be in the scene and run briefly before the safe areas are applied to
        // them.
        Scenes.Active.Add(root);
        platform.Run(0.1f);

        area.ApplySafeArea(area.GetSafeArea(), ScreenOrientation.LandscapeRight);
        // This area leaves margins on all sides, but held upright the panel keeps its full width
        // and is inset only from below and above.
        panel.ApplySafeArea(new RectF(100, 50, 2760, 1340), ScreenOrientation.Portrait, 2960, 1440);

        // The simulated phone's cut-out takes 171 of 2960 pixels, about 0.058 of the width, off
        // the left; the right side keeps the full width.
        Assert.Equal(171f / 2960, area.Panel.AnchorMin.X, 5);
        Assert.Equal(1f, area.Panel.AnchorMax.X, 5);
        Assert.Equal((0f, 0f), (panel.UiNode.OffsetMin.X, panel.UiNode.OffsetMax.X));
        Assert.True(panel.UiNode.OffsetMin.Y > 0);
    }

    [Fact]
    public void The_overlay_s_header_keeps_clear_of_a_notch_above_and_beside_it_but_not_below()
    {
        using var platform = new HeadlessPlatform { ScreenSize = new Vector2(2960, 1440) };
        // The window's template can be fetched only after its assembly has been registered.
        Templates.Register(typeof(CanvasWindow).Assembly);
        var canvas = Templates.Get<CanvasWindow>(ResourceMapper.Folder + "UICanvas").Clone();
        Scenes.Active.Add(canvas.Node);
        platform.Run(0.1f);
        var header = canvas.HeaderContainer.Require<SafeAreaPanel>();

        header.ApplySafeArea(new RectF(100, 50, 2760, 1340), ScreenOrientation.LandscapeLeft, 2960, 1440);

        Assert.Equal(canvas.BodyContainer.Get<SafeArea>()?.Panel, canvas.BodyContainer);
        // A positive lower offset and a negative upper one both mean inwards. The header gives way
        // left, right and above, while its lower edge stays at 0.
        Assert.True(header.UiNode.OffsetMin.X > 0 && header.UiNode.OffsetMax.X < 0 && header.UiNode.OffsetMax.Y < 0, $"{header.UiNode.LocalRect}");
        Assert.Equal(0, header.UiNode.OffsetMin.Y);
    }

    [Fact]
    public void A_failed_icon_is_forgotten_so_that_the_next_asking_downloads_it_again_and_a_pending_one_is_shared()
    {
        var server = new CannedServer { Status = HttpStatusCode.NotFound };
        using var platform = new HeadlessPlatform { HttpHandler = server };
        var icons = IconsManager.Instance();

        var first = icons.LoadIcon("http://127.0.0.1:9/icon.png");
        // While the first download is pending, a second request for the same address gets the same
        // promise.
        Assert.Same(first, icons.LoadIcon("http://127.0.0.1:9/icon.png"));
        platform.Run(1);
        var again = icons.LoadIcon("http://127.0.0.1:9/icon.png");
        platform.Run(1);

        // Two requests for three calls: the first two calls shared one, and the call after the
        // failure made its own.
        Assert.Equal((PromiseState.Rejected, 2), (((PromiseBase)first).State, server.Heads.Count));
        Assert.NotSame(first, again);
    }

    [Fact]
    public void An_icon_that_came_but_is_no_picture_is_kept_without_a_texture_and_not_downloaded_again()
    {
        // The download itself succeeds; only its content cannot be read as a picture.
        var server = new CannedServer { Answer = "not a picture" };
        using var platform = new HeadlessPlatform { HttpHandler = server };
        var icons = IconsManager.Instance();

        var first = icons.LoadIcon("http://127.0.0.1:9/broken.png");
        LoadImageResponse? response = null;
        first.Done(answer => response = answer);
        platform.Run(1);

        // Unlike a failed download, this promise is kept, so asking again sends no second request.
        // Its answer has the address and a null texture.
        Assert.Same(first, icons.LoadIcon("http://127.0.0.1:9/broken.png"));
        Assert.Equal((PromiseState.Resolved, 1), (((PromiseBase)first).State, server.Heads.Count));
        Assert.Equal(("http://127.0.0.1:9/broken.png", null), (response?.url, response?.texture));
    }

    [Fact]
    public void A_linked_identity_shows_the_user_name_it_came_with_and_no_other_id_in_its_place()
    {
        using var platform = new HeadlessPlatform();
        var view = ServiceButtonView.Create("facebook", "Facebook", Hue.Blue);
        // Inactive labels are included, so the name's label is found even before it is shown.
        var name = view.Node.GetAllInChildren<TruncatedText>(includeInactive: true).Single();

        view.UpdateService(new UserServiceData("link-7", "facebook", "Mayor", "fb-42"));
        Assert.Equal("Mayor", name.Text);
        // An empty user name must clear the earlier "Mayor" and not fall back to link-8 or fb-43.
        view.UpdateService(new UserServiceData("link-8", "facebook", "", "fb-43"));
        Assert.Equal("", name.Text);
    }

    [Fact]
    public void A_group_switch_shows_one_group_and_hides_the_other_and_skips_what_is_gone()
    {
        using var platform = new HeadlessPlatform();
        var (on, off, gone) = (new Node("On"), new Node("Off"), new Node("Gone"));
        // The destroyed node stands first in its list, so stopping or failing at it would leave
        // the node after it unswitched.
        gone.DestroyNow();
        var switcher = new GroupSwitcher { GroupActive = [gone, on], GroupDeactive = [off] };

        switcher.Switch(true);
        Assert.Equal((true, false, true), (on.Active, off.Active, switcher.IsActive));
        switcher.Switch(false);
        Assert.Equal((false, true, false), (on.Active, off.Active, switcher.IsActive));
    }

    [Fact]
    public void The_development_key_steps_through_the_simulated_phones_and_back_to_none()
    {
        using var platform = new HeadlessPlatform();
        AppSettings.Instance = new AppSettings { Target = AppSettings.Environment.Dev };
        var demo = new Node("Demo").Add<SafeAreaDemo>();

        // Select is lazy: the key is pressed only as the assertion below walks the sequence, once
        // for each entry in Sims.
        var seen = Enumerable.Range(0, demo.Sims.Count).Select(_ =>
        {
            demo.ToggleSafeArea();
            return SafeArea.Sim;
        });

        Assert.Equal([SimDevice.iPhoneX, SimDevice.iPhoneXsMax, SimDevice.Pixel3XL_LSL, SimDevice.Pixel3XL_LSR, SimDevice.None], seen);
    }

    /// <summary>
    /// Counts its entries and exits, and leaves it to the test to resolve Exit, which decides when
    /// the navigation may go on.
    /// </summary>
    private sealed class Probe : IOverlayState
    {
        public Promise Exit { get; } = new();

        public int Entered { get; private set; }

        public int Exited { get; private set; }

        public void OnEnterState(OverlayController overlay) => Entered++;

        public void OnExitState() => Exited++;

        public IPromise GetExitPromise() => Exit;
    }
}
