/*
 * Follows the game from launch to the town, and through restarts, errors and quitting. Tests of
 * the loading itself use Launch, which returns while the loading screen is still up; the others
 * use Start and begin in the town. Several pass WaitUntil a condition that also records or checks
 * something each time it is asked, so the loading is watched as it goes on. Restart and CardCopy
 * serve the tests of memory: one returns weak references to what a restart should free, the other
 * shows whether a texture's copy was disposed of.
 */
using System.Runtime.CompilerServices;

namespace Hollowmere.Playtests.App;

public sealed class StartUpTests
{
    [Fact]
    public void The_first_start_goes_from_the_splash_over_a_rising_bar_to_the_town()
    {
        using var game = Playtest.Launch(Towns.New, new Setup { IsFirstStart = true });
        var bar = game.WaitFor<Slider>(within: game.WaitFor<LoadingScreen>());
        var states = new List<LoadingState>();
        var progress = new List<float>();
        Assert.True(game.IsShown<SplashVideo>());

        // Nothing is asked of the servers until the splash is over, and the bar under it stays empty.
        var loggedInDuringSplash = false;
        // The condition doubles as a probe. It looks for the splash's end first, so that no sample
        // taken after it is held against the rules for the splash.
        game.WaitUntil(() =>
        {
            if (SplashVideo.AlreadyPlayed)
                return true;

            states.Add(game.Root.CurrentState);
            loggedInDuringSplash |= game.Root.IsLoggedIn;
            Assert.Equal(0, bar.Value);
            return false;
        });
        Assert.Equal([LoadingState.SplashScreen], states.Distinct());
        Assert.False(loggedInDuringSplash);
        Assert.False(game.IsInTown);

        // The states go on in the same list, so it covers the whole loading. The wait ends at a
        // nearly full bar or in the town, whichever comes first.
        game.WaitUntil(() =>
        {
            states.Add(game.Root.CurrentState);
            progress.Add(bar.Value);
            return bar.Value > 0.999f || game.IsInTown;
        }, seconds: 120);

        // Distinct keeps the order of first appearance, so this demands that each state was seen
        // and that they came in the order of their values.
        Assert.Equal(Enum.GetValues<LoadingState>(), states.Distinct());
        // Equal to its own sorted copy, the list of samples never falls: the bar may rest but not
        // go back.
        Assert.Equal(progress.Order(), progress);
        Assert.True(game.Heard("splash"));
        Assert.True(game.Shows("id: 1001"));
        Assert.False(game.IsShown<SplashVideo>());

        game.WaitForTown();
        Assert.False(NativeDialog.IsShown);
    }

    [Fact]
    public void On_a_very_wide_screen_the_loading_ends_only_once_the_town_is_built()
    {
        // The view of a 32:9 screen holds more cells of the landscape than the loading expects to draw.
        using var game = Playtest.Launch(Towns.AfterTutorial, new Setup { ScreenSize = new(3840, 1080) });

        // HasInstance comes first because the root may not exist yet in the early frames.
        game.WaitUntil(() => GameRoot.HasInstance && game.Root.CurrentState == LoadingState.Done, seconds: 60);

        // Checked at the very moment the loading says Done, with no step in between that could
        // still add a missing building.
        Assert.All(game.Profile.City.Buildings, building => Assert.NotNull(WorldRoot.Instance.Buildings.FindBuilding(building)));
    }

    [Fact]
    public void The_loading_follows_the_managers_loading_work_to_its_very_end()
    {
        // Loading work of a manager that registers before the town's first frame, long enough to be seen over many frames.
        const int items = 100_000;
        using var game = Playtest.Launch(Towns.AfterTutorial);
        AsyncOperation? work = null;
        var registered = false;
        Scenes.SceneLoaded.Add(_ =>
        {
            // Scenes may load before the main scene's manager exists, and more may follow, so the
            // handler waits for the manager and then registers once.
            if (registered || !MainSceneManager.HasInstance)
                return;
            registered = true;
            // The assignment's value is also what the callback returns, so the test watches the
            // same operation that the loading waits for. The items are null because just their
            // number matters.
            MainSceneManager.Instance.RegisterManager(() => { }, () => work = game.Root.AsyncManager.StartOperation(Enumerable.Repeat<object?>(null, items).GetEnumerator(), items));
        });

        var last = 0f;
        game.WaitUntil(() =>
        {
            // Asked before anything is sampled, so last keeps the progress seen just before the
            // work was done.
            if (work is { IsDone: true })
                return true;

            if (GameRoot.HasInstance)
                Assert.NotEqual(LoadingState.Done, game.Root.CurrentState);
            last = MainSceneManager.HasInstance ? game.Scene.InitializationProgress : 0;
            return false;
        }, seconds: 60);

        // The bar should be almost full by then, yet short of 1, since the work was still going on
        // at that sample.
        Assert.InRange(last, 0.996f, 0.99999f);
    }

    [Fact]
    public void The_loading_screens_village_and_logo_shift_against_the_pointer_the_logo_the_farther()
    {
        // The splash of a first start keeps the screen up long enough to sweep the pointer over it.
        using var game = Playtest.Launch(Towns.New, new Setup { IsFirstStart = true });
        var screen = game.WaitFor<LoadingScreen>();
        var layers = screen.Node.Require<ParallaxLayers>().Layers;
        var (village, logo) = (layers[0].RectTransform, layers[1].RectTransform);
        // With the pointer in the middle nothing is shifted, so these positions are the zero for
        // the offsets below.
        game.MoveTo(Screen.Size / 2);
        var (villageAtRest, logoAtRest) = (village.AnchoredPosition, logo.AnchoredPosition);

        // The factor runs against the pointer: in the corner at zero the layers move by their full
        // shift, in the far corner by its negative, and in the middle they return to rest.
        foreach (var (corner, toward) in new[] { (Vector2.Zero, 1f), (Screen.Size, -1f), (Screen.Size / 2, 0f) })
        {
            game.MoveTo(corner);
            Assert.Equal(villageAtRest + toward * LoadingScreen.BackdropShift, village.AnchoredPosition);
            Assert.Equal(logoAtRest + toward * LoadingScreen.LogoShift, logo.AnchoredPosition);

            // However far it has shifted, the village leaves no edge of the screen bare.
            var (bare, picture) = (screen.UiNode.WorldRect, village.WorldRect);
            Assert.True(picture.X <= bare.X && picture.XMax >= bare.XMax, $"{picture} leaves part of {bare} bare");
        }

        // Had the splash ended meanwhile, the screen could have changed under the sweep.
        Assert.True(game.IsShown<SplashVideo>());
    }

    [Fact]
    public void Once_the_town_shows_the_loading_screen_lets_the_page_of_its_large_pictures_go_and_takes_them_back_if_it_returns()
    {
        using var game = Playtest.Launch(Towns.AfterTutorial);
        var screen = game.WaitFor<LoadingScreen>();
        var backdrop = Sprites.Get("Boot/Backdrop");
        Assert.Contains(backdrop, Playtest.All<Image>(screen).Select(static image => image.Sprite));
        var page = backdrop.Texture;
        var copy = new CardCopy();
        // With this object in place of a real device copy, the test can see that letting the page
        // go disposes of it.
        page.DeviceCopy = copy;
        // Logo and rays lie on the backdrop's page and the bar on another, so dropping the page
        // leaves the bar's picture alone.
        Assert.All(new[] { "Boot/Logo", "Boot/Rays" }, name => Assert.Same(page, Sprites.Get(name).Texture));
        Assert.NotSame(page, Sprites.Get("Boot/Bar").Texture);

        game.WaitForTown().WaitUntil(() => !game.IsShown<LoadingScreen>(), seconds: 30);
        Assert.True(copy.IsDisposed);
        Assert.Null(page.DeviceCopy);
        // Inactive images are searched too, because the screen is hidden by now but still exists,
        // and a sprite left on it would keep hold of the page.
        Assert.DoesNotContain(backdrop, screen.Node.GetAllInChildren<Image>(includeInactive: true).Select(static image => image.Sprite));

        screen.ShowSync();
        game.Step();
        Assert.Contains(backdrop, Playtest.All<Image>(screen).Select(static image => image.Sprite));
    }

    [Fact]
    public void The_loading_collects_its_garbage_after_the_first_frame_that_draws_the_town()
    {
        // Steps catch up on a slow draw, so the steps after the town is shown may draw nothing; its pages are unpacked by the draw.
        using var game = Playtest.Start(Towns.AfterTutorial).Step(3);
        // The index of the latest blocking full collection; it is larger afterwards only if
        // another such collection has run.
        var collections = FullCollections();

        // Drawn by hand, so that a frame with the town has certainly been drawn before the step
        // that should collect.
        game.Platform.Draw();
        game.Step();

        Assert.True(FullCollections() > collections);

        static long FullCollections() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
    }

    /// <summary>
    /// For a machine set to "id" the game falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ru", "RU")]
    [InlineData("id", "EN")]
    public void The_machine_chooses_the_language_only_at_the_first_start(string machine, string expected)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Language = machine });
        Assert.Equal(expected, $"{Localization.CurrentLanguage}");

        Localization.SetLanguage(LangCode.DE);
        // The machine's language is still the same on return, so German can only come from the
        // stored choice.
        game.QuitAndReturn();

        Assert.Equal(LangCode.DE, Localization.CurrentLanguage);
    }

    [Fact]
    public void The_language_popup_marks_each_choice_and_stays_open()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // No item carries a mark for KO, so the popup starts unmarked. A choice goes straight to
        // SetLanguage.
        var content = new LanguagesPopupContent { CurrentLang = LangCode.KO, Selected = Localization.SetLanguage };
        PopupManager.Instance.Show("ChangeLanguagePopup", content);
        Assert.Empty(Marked());

        game.Tap("Русский");

        Assert.Equal([LangCode.RU], Marked());
        Assert.True(game.Shows("Язык"));

        static List<LangCode> Marked() => [.. Playtest.All<UILangItem>().Where(item => item.CheckMark.Active).Select(item => item.Code)];
    }

    [Fact]
    public void An_error_at_login_is_shown_on_the_loading_screen_with_a_retry()
    {
        using var game = Playtest.Launch(Towns.AfterTutorial).ExpectError("ServerAPIError");
        // Being offline keeps the real answer to the login away, so the error handed in next is
        // the one that counts.
        game.IsOffline = true;
        game.Wait(1).Receive(ErrorEvent.GetOrCreateUserFailed).WaitForText("116 Get or create user failed.");

        // The connection must be back before the tap, or the retry would fail as well.
        game.IsOffline = false;
        game.Tap("Try again").WaitForTown();
    }

    [Fact]
    public void Ten_restarts_leave_nothing_behind()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var leftovers = Restart(game);
        // The measure is taken after the first restart, and the nine that follow must not add to
        // it.
        var first = Census();

        for (var i = 0; i < 9; i++)
            leftovers.AddRange(Restart(game));
        // Weak references lose their targets only when a collection has run.
        GC.Collect();

        Assert.Equal(first, Census());
        // Ten restarts give forty references, to each old root, scene, profile and configuration.
        // A target still there means that something holds on to a game that is over.
        Assert.Empty(leftovers.Select(reference => reference.Target).OfType<object>());

        // Handlers on events that outlive a restart are counted, and scenes and lasting objects
        // named, so a forgotten handler or a doubled object changes the text. The lasting objects
        // are sorted because their order doesn't matter.
        static string Census() => string.Join(' ', [
            Restarter.Restarted.Count, Localization.OnLanguageChanged.Count, EventMessenger.Instance.RewardTaked.Count,
            MainSceneManager.MainSceneInitialized.Count, MainSceneManager.MBGameRootInitialized.Count,
            .. Scenes.Loaded.Select(scene => scene.Name), .. Scenes.Persistent.Roots.Select(root => root.Name).Order()]);
    }

    [Fact]
    public void A_restart_clears_away_the_lasting_objects_before_the_town_is_unloaded()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var root = game.Root;
        var stages = new List<(bool RootGone, bool TownLoaded)>();

        root.Reload();
        // Looks at each frame until the root is gone and the town unloaded, for ten frames at
        // most. One frame must show the root gone with the town still loaded.
        for (var frame = 0; frame < 10 && !stages.Contains((true, false)); frame++)
        {
            game.Step();
            stages.Add((root.IsDestroyed, Scenes.Loaded.Any(scene => scene.Name == SceneNames.Main)));
        }

        Assert.Contains((true, true), stages);
        game.WaitForTown();
    }

    [Fact]
    public void Goods_sold_just_before_quitting_are_sold_on_return()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Utils.AddProduct(Towns.Product("Bread"), 2)));
        // Read now, because the profile after the return is a different state to compare with.
        var (bread, coins, time) = (game.Stock("Bread"), game.Profile.Coins, game.Profile.Time);
        game.Scene.SellProducts(game.Product("Bread"), 1);
        game.Root.CustomSettingsSaver.SaveValue(UserCustomSettingsKeys.SPINS_AT_DAY, 3);

        game.QuitAndReturn(after: TimeSpan.FromMinutes(5));

        Assert.Equal(bread - 1, game.Stock("Bread"));
        Assert.True(game.Profile.Coins > coins);
        Assert.Equal(3, game.Root.CustomSettingsSaver.GetInt(UserCustomSettingsKeys.SPINS_AT_DAY));
        // Five minutes are 300 seconds; the ten on top leave room for leaving and loading.
        Assert.InRange(game.Profile.Time - time, 300, 310);
    }

    /// <summary>
    /// Without inlining, the temporaries that point to the old objects end with this method and
    /// can't keep them alive in the caller during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> Restart(Playtest game)
    {
        List<WeakReference> old = [new(game.Root), new(game.Scene), new(game.Profile), new(game.Config)];
        game.Root.Reload();
        // The second call comes before the first restart is through and must not upset it.
        game.Root.Reload();
        game.WaitForTown();
        return old;
    }

    /// <summary>Stands for the graphics card's copy of a texture, which the headless game doesn't make.</summary>
    private sealed class CardCopy : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
