using System.Text.RegularExpressions;
using Hollowmere.Client.DevTools;

namespace Hollowmere.Playtests.Lessons;

public sealed class OpeningTests
{
    private static readonly int[] Opening = [1, 2, 3, 4, 5, 6, 7, 8, 29];

    [Fact]
    public void A_newcomer_who_only_follows_the_pointers_gets_through_the_first_six_levels()
    {
        using var game = Playtest.Start(Towns.New, new Setup { Dev = true });

        Pupil.Of(game).FollowLessons();

        AssertOpeningIsOver(game);
        Assert.Equal("Willowdale", game.ServerProfile.CityName);
        Assert.Equal(StarterFields.Count, game.FieldsThatAre(ProductionBoxStateType.Working).Count);
        Assert.DoesNotContain(game.ServerProfile.CurrentQuests, quest => quest.Prop.Id == 1);

        // The end of the sowing lesson clears the screen for the offer that the town has.
        FarmUntilTheNextLesson(game.WaitUntilGone<Client.Features.Tasks.TaskWindow>());
        Assert.IsType<BuildHouse>(Pupil.Lesson);
        new Pupil(game).FollowLessons();
        Pupil.AssertInputIsFree();
        Assert.Equal((4, 7), (game.ServerProfile.Level, game.Fields.Count));
        Assert.Single(game.Buildings("Feed Mill 1"));

        foreach (var lesson in new[] { typeof(AirportTutorial), typeof(SideQuestTutorial) })
        {
            PlayOnToTheNextLevel(game);
            Assert.IsType(lesson, Pupil.Lesson);
            Pupil.Of(game).FollowLessons();
        }

        Pupil.AssertInputIsFree();
        Assert.Equal(6, game.ServerProfile.Level);
        Assert.IsType<IdleTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
        Assert.Equal(Opening.Sum(id => 1 << id) | 1 << 9 | 1 << 27 | 1 << 10 | 1 << 28 | 1 << 11, game.ServerProfile.TutorialStep);
    }

    [Fact]
    public void Stray_clicks_keys_and_resizing_trap_nobody()
    {
        Vector2[] sizes = [new(1280, 720), new(1024, 768), new(2560, 1080)];
        using var game = Playtest.Start(Towns.New);
        var random = new Random(7);
        var pupil = new Pupil(game) { IsClumsy = true };
        pupil.BeforeMove = _ =>
        {
            game.Press(Key.Escape).RightClick(Anywhere()).Scroll(Anywhere(), 2).Tap(Anywhere()).Drag(Anywhere(), Anywhere());
            game.Platform.ScreenSize = sizes[random.Next(sizes.Length)];
            game.Wait(0.5f);
        };

        pupil.FollowLessons();

        AssertOpeningIsOver(game);

        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
    }

    [Fact]
    public void Timers_that_run_out_while_the_player_dawdles_trap_nobody()
    {
        using var game = Playtest.Start(Towns.New);

        new Pupil(game) { BeforeMove = _ => game.Skip(TimeSpan.FromMinutes(11)).Wait(0.5f) }.FollowLessons();

        AssertOpeningIsOver(game);
    }

    [Fact]
    public void Quitting_anywhere_in_any_lesson_traps_nobody()
    {
        using var game = Playtest.Start(Towns.New);

        new Pupil(game) { IsClumsy = true }.FollowLessonsQuittingEverywhere();

        AssertOpeningIsOver(game);
    }

    [Fact]
    public void A_movie_changes_nothing_and_stays_away_once_it_is_closed()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<TutorialMovie>);
        var crop = ((FieldController)game.ViewOf(StarterFields.All[0])).Crop;

        game.WaitUntil(() => crop.Node.Active).Tap("Close", game.WaitFor<MoviePopup>()).WaitUntilGone<MoviePopup>();

        Assert.False(crop.Node.Active);
        Assert.Equal(Color.White, crop.Color);
        Assert.Equal(StarterFields.Count, StarterFields.IdleInTown.Count);
        game.Wait(5);
        Assert.False(game.IsShown<TutorialMovie>());
        Assert.IsType<Planter>(Pupil.Lesson);
    }

    /// <remarks>
    /// The crop sown for show grows from the frame the hand reaches its field and leaves no crop behind, and the seeds that the hand
    /// took show whole in the bar again, however faded they were.
    /// </remarks>
    [Fact]
    public void The_sowing_movie_grows_its_crop_from_the_first_frame_and_gives_the_seeds_back_whole()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<PlantTutorialAnimation>);
        var seeds = UIRoot.Instance.Toolbar.Tools[0].Node.GetOrAdd<CanvasGroup>();
        seeds.Alpha = 0.3f;
        var view = (FieldController)game.ViewOf(StarterFields.All[0]);
        var sprites = new List<Sprite?>();
        for (var frame = 0; frame < 6 * 60 && (sprites.Count == 0 || !view.Enabled); frame++)
        {
            game.Step();
            if (!view.Enabled)
                sprites.Add(view.Crop.Sprite);
        }

        // The crop is half grown once 45 % of its 1.2 s have passed: in the 33rd frame, counting the one that sowed it.
        Assert.Equal((32, 1f), (sprites.FindIndex(sprite => sprite != sprites[0]), seeds.Alpha));
        Assert.False(view.Crop.Node.Active);
        Assert.Equal(Color.White, view.Crop.Color);
    }

    /// <remarks>
    /// A field that the movie has sown for show and that is sown for real before the movie ends keeps its crop in sight as the movie
    /// goes, while the fields sown only for show are bare again.
    /// </remarks>
    [Fact]
    public void The_sowing_movie_leaves_the_crop_of_a_field_sown_for_real_while_it_played()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<PlantTutorialAnimation>);
        var (fields, seeds) = (StarterFields.All, (ContractTool)UIRoot.Instance.Toolbar.Tools[0]);
        var views = fields.Select(field => (FieldController)game.ViewOf(field)).ToList();
        game.WaitUntil(() => !views[1].Enabled);
        var window = WindowsManager.Instance.GetWindowById<DivePlanterWindow>(DiveWindow.PLANTER_WINDOW)!;
        Assert.True(window.Plant(fields[1].Point, seeds.ContractProp, useMoney: false).IsOk);

        game.Press(game.Reach(seeds)).Step();

        Assert.False(game.IsShown<PlantTutorialAnimation>());
        Assert.Equal([false, true], views[..2].Select(static view => view.Crop.Node.Active));
        game.Release();
    }

    /// <remarks>The lesson looks at the fields once a frame and reports the count it finds, passing over those sown meanwhile.</remarks>
    [Fact]
    public void Sowing_reports_the_number_of_fields_sown_as_the_lesson_sees_it_change()
    {
        using var game = Playtest.Start(Towns.New);
        var steps = new List<string>();
        AnalyticsJournal.Current.Recorded += line =>
        {
            if (Regex.Match(line, @"^devtodev Tutorial step=(21[2-7])$") is { Success: true } match)
                steps.Add(match.Groups[1].Value);
        };
        new Pupil(game).FollowUntil(game.IsShown<TutorialMovie>);
        var fields = StarterFields.All;

        game.Press(game.Reach(UIRoot.Instance.Toolbar.Tools[0])).MoveTo(Input.PointerPosition + new Vector2(0, 60));
        game.WaitUntilGone<MoviePopup>().MoveTo(Playtest.MiddleOf(fields[0])).Wait(0.2f);
        game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(fields[1])));
        game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(fields[2])));
        game.Step().Wait(0.2f);
        game.MoveTo(Playtest.MiddleOf(fields[3])).Wait(0.2f);
        game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(fields[4])));
        game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(fields[5])));
        game.Step().Release().Wait(0.5f);

        Assert.Equal(["212", "214", "215", "217"], steps);
    }

    /// <remarks>While the lesson asks for a tap on the first field, a long press on it and a tap on another field bring nothing on.</remarks>
    [Fact]
    public void Only_a_single_tap_on_the_first_field_brings_the_movie()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<Arrow>);
        var fields = StarterFields.All;

        game.Hold(Playtest.MiddleOf(fields[0]), GesturesManager.LongPressSeconds + 0.3f).Wait(1);
        game.Tap(Playtest.MiddleOf(fields[1])).Wait(1);

        Assert.False(game.IsShown<MoviePopup>());
        Assert.True(game.IsShown<Arrow>());
        game.Tap(Playtest.MiddleOf(fields[0])).WaitFor<MoviePopup>();
        Assert.Equal(WindowState.Opened, game.WaitFor<DivePlanterWindow>().WindowState);
    }

    /// <remarks>
    /// Letting go of the wheat with fields left brings the movie again, without the girl, and taking the wheat once more leads on
    /// to the first field still bare.
    /// </remarks>
    [Fact]
    public void Letting_go_of_the_wheat_early_replays_the_movie_without_the_girl_and_then_leads_to_the_next_bare_field()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<TutorialMovie>);
        var (fields, toolbar) = (StarterFields.All, UIRoot.Instance.Toolbar);
        Assert.True(game.WaitFor<MoviePopup>().RequireContent<MoviePopupContent>().CharacterEnable);

        game.Press(game.Reach(toolbar.Tools[0])).MoveTo(Input.PointerPosition + new Vector2(0, 60)).WaitUntilGone<MoviePopup>();
        foreach (var field in fields[..3])
            game.MoveTo(Playtest.MiddleOf(field)).Wait(0.2f);
        var replay = game.Release().WaitFor<MoviePopup>(popup => popup.IsOpen);

        Assert.False(replay.RequireContent<MoviePopupContent>().CharacterEnable);
        game.Press(game.Reach(toolbar.Tools[0])).MoveTo(Input.PointerPosition + new Vector2(0, 60)).WaitUntilGone<MoviePopup>().Wait(0.1f);
        var arrow = game.WaitFor<Arrow>();
        Assert.InRange(Vector2.Distance(Playtest.PixelOf(StarterFields.MiddleOf(fields[3])), arrow.Node.Position.XY()), 0, 2);
        Assert.Equal(3, game.FieldsThatAre(ProductionBoxStateType.Working).Count);
    }

    /// <remarks>
    /// After a sweep that missed a field, a drag that starts on a sown field, early or once the movie plays again, sows nothing
    /// and leaves the crops of the sown fields in sight; the wheat from the bar then sows the field that was missed.
    /// </remarks>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void A_drag_from_a_sown_field_after_a_sweep_that_missed_one_keeps_the_sown_crops_in_sight(float seconds)
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<TutorialMovie>);
        var (fields, toolbar) = (StarterFields.All, UIRoot.Instance.Toolbar);
        var views = fields.Select(field => (FieldController)game.ViewOf(field)).ToList();
        var sown = new[] { true, true, false, true, true, true };
        game.Press(game.Reach(toolbar.Tools[0])).MoveTo(Input.PointerPosition + new Vector2(0, 60)).WaitUntilGone<MoviePopup>();
        foreach (var field in fields.Where((_, index) => sown[index]))
            game.MoveTo(Playtest.MiddleOf(field)).Wait(0.2f);
        game.Release().Wait(seconds);

        game.Press(Playtest.MiddleOf(fields[0]));
        foreach (var field in fields[1..4])
            game.MoveTo(Playtest.MiddleOf(field)).Wait(0.2f);
        game.Release().Wait(0.1f);

        Assert.Equal(sown, fields.Select(static field => field.Box.Type == ProductionBoxStateType.Working));
        Assert.All(views.Where((_, index) => sown[index]), static view => Assert.True(view.Crop.Node.Active && view.Enabled));
        game.Press(game.Reach(toolbar.Tools[0])).MoveTo(Input.PointerPosition + new Vector2(0, 60)).WaitUntilGone<MoviePopup>();
        game.MoveTo(Playtest.MiddleOf(fields[2])).Wait(0.2f).Release().Wait(0.5f);
        Assert.Equal(StarterFields.Count, game.FieldsThatAre(ProductionBoxStateType.Working).Count);
        Assert.All(views, static view => Assert.True(view.Crop.Node.Active));
    }

    /// <remarks>The wheat stays in the player's hand past the last field and through the closing words, until it is let go.</remarks>
    [Fact]
    public void The_wheat_stays_in_hand_past_the_last_field_until_it_is_let_go()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<TutorialMovie>);
        var toolbar = UIRoot.Instance.Toolbar;

        game.Press(game.Reach(toolbar.Tools[0])).MoveTo(Input.PointerPosition + new Vector2(0, 60)).WaitUntilGone<MoviePopup>();
        foreach (var field in StarterFields.All)
            game.MoveTo(Playtest.MiddleOf(field)).Wait(0.2f);
        game.WaitFor<TutorialPopup>(popup => popup.IsOpen && popup.RequireContent<TutorialPopupContent>().ContinueIndicator);

        Assert.True(toolbar.ActiveTool.IsAlive());
        game.Release();
        Assert.False(toolbar.ActiveTool.IsAlive());
        Assert.Equal(StarterFields.Count, game.FieldsThatAre(ProductionBoxStateType.Working).Count);
    }

    /// <remarks>
    /// The lesson catches up with the reaped fields by one a frame, and reports the sixth once all six are reaped, passing over
    /// a count it had not reached.
    /// </remarks>
    [Fact]
    public void Reaping_catches_up_one_field_a_frame_and_reports_the_last_once_all_are_reaped()
    {
        using var game = Playtest.Start(Towns.New);
        var steps = new List<string>();
        AnalyticsJournal.Current.Recorded += line =>
        {
            if (Regex.Match(line, @"^devtodev Tutorial step=(28[2-7])$") is { Success: true } match)
                steps.Add(match.Groups[1].Value);
        };
        new Pupil(game).FollowUntil(() => Pupil.Lesson is Harvest && game.IsShown<TutorialMovie>());
        var fields = StarterFields.All;

        game.Press(game.Reach(UIRoot.Instance.Toolbar.Tools[0])).MoveTo(Input.PointerPosition + new Vector2(0, 60));
        game.WaitUntilGone<MoviePopup>().MoveTo(Playtest.MiddleOf(fields[0])).Wait(0.2f);
        game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(fields[1])));
        game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(fields[2])));
        game.Step().Wait(0.2f);
        game.MoveTo(Playtest.MiddleOf(fields[3])).Wait(0.2f);
        game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(fields[4])));
        game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(fields[5])));
        game.Step().Release().Wait(0.5f);

        Assert.Equal(["282", "283", "284", "285", "287"], steps);
    }

    /// <remarks>The hand feeds the hungry cows in turn, which eat; their milk comes once it has let go of them and gone.</remarks>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_feed_movie_feeds_each_hungry_cow_and_shows_no_milk_under_its_hand(int fedFirst)
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<CowTutorialAnimation>);
        var cowshed = game.WaitFor<AnimalDive>();
        if (fedFirst > 0)
        {
            game.Wait(0.5f).Drag(cowshed.Toolbar.Tools[0], [.. cowshed.Slots.Take(fedFirst).Select(Playtest.PixelOf)]);
            game.WaitUntil(game.IsShown<CowTutorialAnimation>);
        }

        var hand = UIRoot.Instance.Root.Tree().OfType<UiNode>().Single(static node => node is { Name: "MovieHand", Active: true });
        var milked = new List<int>();
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            game.Step();
            foreach (var (index, slot) in cowshed.Slots.Take(3).Index().Where(static pair => pair.Item.ShowProductState))
            {
                Assert.False(((UiNode)slot.Node).WorldRect.Contains(hand.Position.XY()), $"The hand is over cow {index}'s milk.");
                Assert.Equal(1, (slot.ProductIcon.Node.Get<CanvasGroup>()?.Alpha ?? 1) * (slot.ProductState.Get<CanvasGroup>()?.Alpha ?? 1));
                if (!milked.Contains(index))
                    milked.Add(index);
            }
        }

        Assert.Equal(Enumerable.Range(fedFirst, 3 - fedFirst), milked);
        Assert.Equal(fedFirst, Enumerable.Range(0, 3).Count(index => cowshed.TargetDive.Production[index] is WorkingProductionBox));
    }

    /// <remarks>A fed cow's bar moves in the very frame it starts eating, by one frame's share each frame, until its milk shows.</remarks>
    [Fact]
    public void The_feed_movie_s_bar_grows_from_the_frame_a_cow_starts_eating()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<CowTutorialAnimation>);
        var slot = game.WaitFor<AnimalDive>().Slots[0];
        var fills = new List<float>();
        for (var frame = 0; frame < 12 * 60 && !slot.ShowProductState; frame++)
        {
            game.Step();
            if (slot.ProductState.Children[0].Get<CanvasGroup>()?.Alpha == 0.5f && !slot.ShowProductState)
                fills.Add(slot.FillProggress);
        }

        Assert.True(slot.ShowProductState, "The fed cow gave no milk.");
        Assert.True(fills[0] > 0, "The bar stood still in the frame the cow began eating.");
        Assert.All(fills.Index(), pair => Assert.Equal(MathF.Min(1, (pair.Index + 1) * fills[0]), pair.Item, 0.001f));
        Assert.Equal(1, fills[^1], 0.001f);
    }

    /// <remarks>
    /// Cows left to finish by themselves while the arrow waits at the first: a cow that is done by the time the arrow comes to
    /// her is passed over without her hurry being reported, and the end of the hurrying is reported once.
    /// </remarks>
    [Fact]
    public void Cows_that_finish_by_themselves_are_passed_over_without_reporting_their_hurry()
    {
        using var game = Playtest.Start(Towns.New);
        var steps = new List<string>();
        AnalyticsJournal.Current.Recorded += line =>
        {
            if (Regex.Match(line, @"^devtodev Tutorial step=(2[456]0)$") is { Success: true } match)
                steps.Add(match.Groups[1].Value);
        };
        new Pupil(game).FollowUntil(() => game.IsShown<AnimalDive>()
            && game.WaitFor<AnimalDive>().AccelerateButton.Parent?.Get<TutorialButtonAnimation>() is not null);
        var cowshed = game.WaitFor<AnimalDive>().TargetDive;

        // The frame in which each cow is done: one done in the same frame as the cow before her is never waited on.
        var done = new int?[3];
        for (var frame = 0; done.Any(static each => each is null); frame++)
        {
            Assert.True(frame < 600 * 60, "The cows never finished.");
            game.Step();
            foreach (var index in Enumerable.Range(0, 3))
                done[index] ??= cowshed.Production[index] is WorkingProductionBox ? null : frame;
        }

        game.Wait(0.5f);
        string[] expected = [.. new[] { "240", "250" }.Where((_, index) => done[index + 1] > done[index]), "260"];
        Assert.Equal(expected, steps);
        Assert.True(done[1] == done[0] || done[2] == done[1], "No cow was done by the time the arrow came to her.");
    }

    /// <remarks>The milk taken for show keeps its picture whole: only the rays behind it dim.</remarks>
    [Fact]
    public void The_collect_movie_dims_only_the_rays_behind_each_milk_it_takes()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<CowCollecTutorialAnimation>);
        var cowshed = game.WaitFor<AnimalDive>();
        var dimmest = new[] { 1f, 1f, 1f };
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Step();
            foreach (var (index, slot) in cowshed.Slots.Take(3).Index())
            {
                Assert.Equal(1, (slot.ProductIcon.Node.Get<CanvasGroup>()?.Alpha ?? 1) * (slot.ProductState.Get<CanvasGroup>()?.Alpha ?? 1));
                dimmest[index] = MathF.Min(dimmest[index], slot.ProductState.Children[0].Get<CanvasGroup>()?.Alpha ?? 1);
            }
        }

        Assert.All(dimmest, static alpha => Assert.Equal(0.5f, alpha, 0.01f));
    }

    /// <remarks>
    /// The end of each round puts back only what the hand took for show: milk still waiting has its full bar again, also after
    /// the player's collection has ended the movie, and a cow that the player has milked goes on with its motion.
    /// </remarks>
    [Fact]
    public void The_collect_movie_s_rounds_end_without_drawing_the_cows_again()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(game.IsShown<CowCollecTutorialAnimation>);
        var cowshed = game.WaitFor<AnimalDive>();
        game.WaitUntil(() => cowshed.Slots[2].FillProggress == 0);
        game.Tap(cowshed.Slots[0]).WaitUntil(() => cowshed.TargetDive.Production[0] is IdleProductionBox);

        // The player's collection ends the movie at once; the milk still waiting keeps its full bar until the movie is back.
        var (away, emptyWhileAway) = (0, 0);
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            game.Step();
            if (Scenes.Find<CowCollecTutorialAnimation>() is { Node.ActiveInScene: true })
                continue;
            away++;
            emptyWhileAway += cowshed.Slots[1..3].Count(static slot => slot.FillProggress < 1);
        }

        Assert.True(away > 0, "The movie did not end at the player's collection.");
        Assert.Equal(0, emptyWhileAway);
        game.WaitUntil(game.IsShown<CowCollecTutorialAnimation>);

        var (milked, taken) = (cowshed.Slots[0].Icon, cowshed.Slots[1]);
        var (playing, cut, wasTaken, refilled) = (milked.Current, 0, false, false);
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            game.Step();
            if (milked.Current != playing && playing is { Progress: < 0.99f })
                cut++;
            playing = milked.Current;
            wasTaken |= taken.FillProggress == 0;
            refilled |= wasTaken && taken.FillProggress == 1;
        }

        Assert.True(wasTaken, "The hand took no milk for show.");
        Assert.True(refilled, "The milk taken for show kept its emptied bar after the round.");
        Assert.Equal(0, cut);
    }

    [Fact]
    public void The_bread_is_hurried_with_the_whole_finishing_corner_pulsing_and_the_window_closes_by_itself()
    {
        using var game = Playtest.Start(Towns.New);
        var window = WindowsManager.Instance.GetWindowById<Client.Features.Factories.Factory>(Client.Features.Factories.Factory.Id)!;
        new Pupil(game).FollowUntil(() => Pupil.Lesson is BakeryWork && window.AccelerateButton.ActiveInScene && game.IsShown<Arrow>());

        var corner = window.AccelerateButton.Parent!;
        Assert.NotNull(corner.Get<TutorialButtonAnimation>());
        Assert.Null(window.AccelerateButton.Get<TutorialButtonAnimation>());
        new Pupil(game).FollowUntil(() => Pupil.Lesson is not BakeryWork);
        Assert.Null(corner.Get<TutorialButtonAnimation>());
        Assert.Equal(WindowState.Closed, window.WindowState);
    }

    [Fact]
    public void A_loaf_left_to_bake_by_itself_ends_the_lesson_and_waits_in_the_bakery()
    {
        using var game = Playtest.Start(Towns.New);
        var window = WindowsManager.Instance.GetWindowById<Client.Features.Factories.Factory>(Client.Features.Factories.Factory.Id)!;
        new Pupil(game).FollowUntil(() => Pupil.Lesson is BakeryWork && window.AccelerateButton.ActiveInScene && game.IsShown<Arrow>());

        game.Skip(TimeSpan.FromMinutes(3)).WaitUntil(() => Pupil.Lesson is not BakeryWork && window.WindowState == WindowState.Closed, seconds: 3);

        var bakery = (FactoryBuilding)game.Building("Bakery");
        Assert.Equal((1, 0), (bakery.Production.CompletedContracts.Count, game.Stock("Bread")));
    }

    [Fact]
    public void A_player_who_quits_as_the_hurried_bakery_closes_bakes_the_lesson_s_loaf_again_from_the_start()
    {
        using var game = Playtest.Start(Towns.New);
        var window = WindowsManager.Instance.GetWindowById<Client.Features.Factories.Factory>(Client.Features.Factories.Factory.Id)!;
        new Pupil(game).FollowUntil(() => Pupil.Lesson is BakeryWork && window.WindowState == WindowState.CloseAnimation);
        Assert.Equal(1, Loaves());

        // The lesson holds its commands back until it is over, so the loaf never reached the server.
        game.QuitAndReturn();
        Assert.IsType<BakeryWork>(Pupil.Lesson);
        Assert.Equal(0, Loaves());
        Assert.IsType<IdleProductionBox>(Bakery().Production.Box);

        new Pupil(game).FollowUntil(() => Pupil.Lesson is HelicopterTutorial);
        Assert.Equal(1, Loaves());

        FactoryBuilding Bakery() => (FactoryBuilding)game.Building("Bakery");
        int Loaves() => Bakery().Production.CompletedContracts.Count + game.Stock("Bread");
    }

    // The bakery's purchase waits with the lesson's other commands, so a quit while it is being built takes nothing and
    // the player buys it again, once, from the shop.
    [Fact]
    public void A_player_who_quits_while_the_lesson_s_bakery_is_built_has_the_coins_back_and_pays_for_it_once()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(() => Pupil.Lesson is BuildBakery);
        var before = game.Profile.Coins;
        new Pupil(game).FollowUntil(() => game.Buildings("Bakery") is [{ State.Type: BuildingStateType.Construction }]);
        var price = before - game.Profile.Coins;
        Assert.True(price > 0, "The bakery was placed without being paid for.");

        game.QuitAndReturn();
        Assert.IsType<BuildBakery>(Pupil.Lesson);
        Assert.Empty(game.Buildings("Bakery"));
        Assert.Equal((before, before), (game.Profile.Coins, game.ServerProfile.Coins));

        new Pupil(game).FollowUntil(() => Pupil.Lesson is BakeryWork);
        Assert.Single(game.Buildings("Bakery"));
        Assert.Equal((before - price, before - price), (game.Profile.Coins, game.ServerProfile.Coins));
    }

    [Fact]
    public void The_bakery_opens_while_the_town_still_takes_the_clicks()
    {
        using var game = Playtest.Start(Towns.New);
        var window = WindowsManager.Instance.GetWindowById<Client.Features.Factories.Factory>(Client.Features.Factories.Factory.Id)!;
        var controlsAtOpening = new List<bool>();
        WindowsManager.Instance.WindowShown.Add(shown =>
        {
            if (shown == window)
                controlsAtOpening.Add(UIRoot.IsEventSystemEnabled);
        });

        new Pupil(game).FollowUntil(() => Pupil.Lesson is BakeryWork && window.IsOpen);

        Assert.False(controlsAtOpening[^1]);
        game.WaitUntil(() => UIRoot.IsEventSystemEnabled, seconds: 0.3f);
    }

    [Fact]
    public void The_bread_lesson_gives_the_controls_back_only_once_the_drone_lesson_has_begun()
    {
        using var game = Playtest.Start(Towns.New);
        var window = WindowsManager.Instance.GetWindowById<Client.Features.Factories.Factory>(Client.Features.Factories.Factory.Id)!;
        new Pupil(game).FollowUntil(() => Pupil.Lesson is BakeryWork && window.WindowState == WindowState.CloseAnimation);

        game.WaitUntil(() => Pupil.Lesson is HelicopterTutorial);

        Assert.Empty(LimitedGraphicRaycaster.Objects);
    }

    [Fact]
    public void The_drone_lesson_gives_the_controls_back_only_once_the_delivery_window_has_opened()
    {
        using var game = Playtest.Start(Towns.New);
        var window = WindowsManager.Instance.GetWindowById<MapDeliveryWindow>(MapDeliveryWindow.Id)!;
        new Pupil(game).FollowUntil(() => Pupil.Lesson is HelicopterTutorial && window.IsOpen);
        Assert.NotEqual(WindowState.Opened, window.WindowState);

        var inputWhileOpening = new List<bool>();
        game.WaitUntil(() =>
        {
            if (window.WindowState == WindowState.Opened)
                return true;
            inputWhileOpening.Add(UIRoot.IsEventSystemEnabled);
            return false;
        });

        Assert.DoesNotContain(true, inputWhileOpening);
        game.WaitUntil(() => UIRoot.IsEventSystemEnabled, seconds: 0.2f);
    }

    /// <summary>The town's naming takes over the controls that the drone lesson leaves locked; without it they come back.</summary>
    [Theory]
    [InlineData(1 << 7)]            // the naming was done already, and the lesson on tasks comes next
    [InlineData(~0b111_1111)]       // every later lesson was done, and none comes next
    public void After_the_drone_lesson_the_controls_are_free_whatever_lesson_follows(int doneLater)
    {
        using var game = Playtest.Start(Towns.New.With(town => town.Profile.TutorialStep |= doneLater));
        new Pupil(game).FollowUntil(() => Pupil.Lesson is HelicopterTutorial);
        new Pupil(game).FollowUntil(() => Pupil.Lesson is not HelicopterTutorial);

        new Pupil(game).FollowLessons();
        Pupil.AssertInputIsFree();
        Assert.False(MapClickManager.Instance.IsSelectionLocked);
    }

    /// <summary>
    /// The hours of free play between two lessons come from the console, all but the points that the next harvest brings,
    /// so that the level is still reached by playing.
    /// </summary>
    private static void PlayOnToTheNextLevel(Playtest game)
    {
        // The airport's lesson is over as soon as the map begins to close.
        game.WaitForClearScreen();
        var xp = game.Config.Levels[game.Profile.Level].XpToNextLevel - StarterFields.Count;
        game.Press(Key.F9);
        Assert.True(Playtest.All<CommandConsole>().Single().Cheat($"setxp {xp}", forceSend: true).IsOk);
        game.Press(Key.F9).Sweep("Wheat", StarterFields.All);
        FarmUntilTheNextLesson(game);
    }

    private static void FarmUntilTheNextLesson(Playtest game)
    {
        for (var round = 0; round < 10; round++)
        {
            game.Skip(TimeSpan.FromMinutes(20)).Wait(1).Sweep("Sickle", StarterFields.All);
            if (Pupil.Lesson is not null)
                return;
            game.Sweep("Wheat", StarterFields.All);
        }
    }

    private static void AssertOpeningIsOver(Playtest game)
    {
        Pupil.AssertInputIsFree();
        Assert.Equal(3, game.Profile.Level);
        Assert.Equal(Opening.Sum(id => 1 << id), game.ServerProfile.TutorialStep);
    }
}
