using Hollowmere.Client.Tutorial.Steps;
using Hollowmere.Client.World.Builders;
using Hollowmere.Client.World.Cameras;

namespace Hollowmere.Playtests.Lessons;

/// <summary>The town's sign, where the lessons show it: its words as tall as the least text, and nothing over them.</summary>
public sealed class TownSignInLessonsTests
{
    private const int Rename = 7, House = 9, Mill = 27, SideQuest = 28;

    [Theory]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void In_the_planting_lesson_s_wide_view_the_sign_s_words_are_as_tall_as_the_least_text(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is Planter && Said() == Text("plant_hello1"));
        game.Wait(1.5f);

        var least = Kit.LeastTextSize * height / 1080;
        var small = Lines(game).Where(line => PixelsHigh(line) < least).Select(line => $"{line.Text} at {PixelsHigh(line):0.#} px");
        Assert.True(!small.Any(), $"Under {least:0.#} px: {string.Join("; ", small)}");
    }

    /// <summary>
    /// The arrow that asks for the sign to be clicked stands on its roof, over none of its words and clear of the counters above,
    /// wherever it bobs.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1920, 1080, "en")]
    public void The_arrow_at_the_sign_leaves_its_words_in_sight(int width, int height, string language)
    {
        var town = Before(Rename, level: 3).With(static town => town.Actions.SetCityName("Willowdale"));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is RenameCity && Arrow.Instance.Node.ActiveInScene);
        game.Wait(1);

        var faults = new List<string>();
        for (var step = 0; step < 10; step++)
        {
            game.Wait(0.15f);
            var drawn = ArrowPicture.Drawn();
            faults.AddRange(Lines(game).Select(line => (line.Text, Box: TextOnScreen(line))).Where(line => drawn.Exists(line.Box.Contains))
                .Select(line => $"The arrow covers '{line.Text}' at {line.Box}."));
            faults.AddRange(Counters().Where(counter => drawn.Exists(counter.Box.Contains))
                .Select(counter => $"The arrow touches the {counter.Name} at {counter.Box}."));
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Distinct()));
    }

    /// <summary>
    /// The view that asks for the sign to be clicked shows the station under it whole, its tower and its roof clear of the
    /// guide's balloon, both the request at the foot of the screen and the thanks once the town is named.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1280, 1024, "ru")]
    [InlineData(1280, 1024, "en")]
    public void The_rename_lesson_s_balloons_leave_the_station_and_its_tower_in_sight(int width, int height, string language)
    {
        var town = Before(Rename, level: 3).With(static town => town.Actions.SetCityName("Willowdale"));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        var pupil = new Pupil(game);
        var faults = new List<string>();
        foreach (var (words, until) in new (string, Func<bool>)[]
        {
            ("request", static () => Pupil.Lesson is RenameCity && Arrow.Instance.Node.ActiveInScene),
            ("thanks", static () => Pupil.Lesson is RenameCity && Said() == Text("rename_goodbye")),
        })
        {
            pupil.FollowUntil(until);
            game.Wait(1);
            var balloon = TutorialPopup.BalloonInSight!.Value;
            var station = PictureOf(game, game.Building("Train Station"));
            if (balloon.Overlaps(station))
                faults.Add($"The {words} at {balloon} covers the station at {station}.");
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>The lesson's view of the fields shows the sign below them, its words clear of the buttons.</summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void In_the_feed_mill_lesson_s_view_of_the_fields_the_buttons_leave_the_sign_s_words(int width, int height, string language)
    {
        var town = Before(Mill, level: 4).With(static town =>
        {
            town.Utils.AddProduct(Towns.Product("Wheat"), 2);
            town.Actions.SetCityName("Willowdale");
        });
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var pupil = new Pupil(game);
        pupil.FollowUntil(() => game.Shows(Text("mill_plant")));
        pupil.Move();
        game.Wait(1.5f);

        var words = Lines(game).Select(line => (line.Text, Box: TextOnScreen(line))).ToList();
        Assert.Contains(words, static line => line.Text == "Willowdale");
        var faults = Playtest.All<GameWindow>().Concat<Window>(Playtest.All<MainPanel>()).SelectMany(static window => Playtest.All<Control>(window))
            .Where(static control => control.Node.ActiveInScene)
            .SelectMany(control => words.Where(line => control.UiNode.WorldRect.Overlaps(line.Box))
                .Select(line => $"{control.Node.Name} at {control.UiNode.WorldRect} covers '{line.Text}' at {line.Box}."));
        Assert.True(!faults.Any(), string.Join(Environment.NewLine, faults));
    }

    /// <summary>The bright cut-out over the fields runs past the sign, not across it: the board is lit whole or left dark.</summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    public void In_the_feed_mill_lesson_s_view_of_the_fields_the_cut_out_leaves_the_sign_whole(int width, int height, string language)
    {
        var town = Before(Mill, level: 4).With(static town => town.Utils.AddProduct(Towns.Product("Wheat"), 2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var pupil = new Pupil(game);
        pupil.FollowUntil(() => game.Shows(Text("mill_plant")));
        pupil.Move();
        game.Wait(1.5f);

        var cutOut = Overlapper.Instance.UiNode.WorldRect;
        var board = Board(game);
        var lit = cutOut.Contains(board.Min) && cutOut.Contains(board.Max);
        Assert.True(lit || !cutOut.Overlaps(board), $"The cut-out at {cutOut} runs across the sign's face at {board}.");
    }

    /// <summary>
    /// While the crop is to be hurried, the guide at the foot and her balloon leave the sign's words and its board, the field and the finished
    /// mill's bubble in sight, and all of them stand whole on the screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1280, 1024, "ru")]
    public void While_the_crop_is_hurried_the_guide_leaves_the_sign_the_field_and_the_finished_mill_in_sight(int width, int height, string language)
    {
        var town = Before(Mill, level: 4).With(static town =>
        {
            town.Utils.AddProduct(Towns.Product("Wheat"), 2);
            town.Actions.SetCityName("Willowdale");
        });
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var said = Text("mill_hurry");
        new Pupil(game).FollowUntil(() => game.Shows(said));
        game.Wait(1.5f).Skip(TimeSpan.FromSeconds(40)).Wait(1.5f);
        Assert.True(game.Shows(said));
        Assert.Equal(BuildingStateType.NeedFinishing, game.Buildings("Feed Mill 1").First().State.Type);

        var screen = new RectF(0, 0, width, height);
        var field = game.Profile.City.Buildings.OfType<DiveBuilding>().Where(static each => each.Prop.Type == BuildingType.Dive).MinBy(static field => (field.Point.X, field.Point.Y))!;
        var (near, far) = (Playtest.PixelOf(field.Point.Get3DPosition(Vector2.Zero)), Playtest.PixelOf(field.Point.Get3DPosition(Vector2.One)));
        var marker = Playtest.All<BuildingUIController>().Find(static marker => marker.CurrentBuilding?.Prop.Name == "Feed Mill 1")!;
        var seen = Lines(game).Select(line => (What: $"the sign's '{line.Text}'", Box: TextOnScreen(line)))
            .Append((What: "the field", Box: RectF.FromCenter((near + far) / 2, new Vector2(40))))
            .Append((What: "the mill's bubble", Box: game.Control("Finish", marker.Node).UiNode.WorldRect)).ToList();
        Assert.Equal(5, seen.Count);
        var balloon = TutorialPopup.BalloonInSight!.Value;
        var faults = seen.Append((What: "the balloon", Box: balloon)).Where(each => !screen.Contains(each.Box.Min) || !screen.Contains(each.Box.Max))
            .Select(static each => $"{each.What} at {each.Box} is cut by the screen's edge.").ToList();
        // Her hat's brim and her balloon keep off the board's frame as well as its words.
        var kept = seen.Append((What: "the sign's board", Box: DrawnBoard(game))).ToList();
        foreach (var (who, box) in new[] { ("The balloon", balloon), ("The guide", TutorialPopup.FigureInSight!.Value) })
            faults.AddRange(kept.Where(each => each.Box.Overlaps(box)).Select(each => $"{who} at {box} covers {each.What} at {each.Box}."));
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>The view over the cowshed, where its lesson begins, shows the sign whole or not at all.</summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_cowshed_lesson_s_first_view_leaves_the_sign_whole(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is Cow && Arrow.Instance.Node.ActiveInScene);
        game.Wait(3); // the camera glides there

        var board = Board(game);
        var whole = board is { X: >= 0, Y: >= 0 } && board.XMax <= width && board.YMax <= height;
        Assert.True(whole || !board.Overlaps(new RectF(0, 0, width, height)), $"The sign's face at {board} is cut by the screen's edge.");
    }

    /// <summary>
    /// Where the guide greets the player at the cowshed, she stands clear of the whole sign, whether the view shows it beside her or
    /// leaves it out, and the cowshed stays whole on the screen, on a narrow screen as on a wide one.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 800, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void The_guide_s_greeting_at_the_cowshed_leaves_the_sign_and_the_cowshed_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is Cow && Said() == Text("cow_hello"));
        game.Wait(2); // the camera glides there

        var (board, sign, cowshed) = (Board(game), PictureOf(game, game.Building("Billboard")), PictureOf(game, game.Building("Cowshed 1")));
        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var guide = Playtest.All<Mask>(words).Single().UiNode.WorldRect; // all that her figure may draw, her raised hand too
        var beside = board.X > guide.X;
        Assert.True(beside ? guide.XMax <= sign.X : board.XMax <= 0 || !guide.Overlaps(board), $"The guide at {guide} reaches over the sign at {sign}, its face at {board}.");
        Assert.True(cowshed is { X: >= 0, Y: >= 0 } && cowshed.XMax <= width && cowshed.YMax <= height, $"The cowshed at {cowshed} is cut by the screen's edge.");
    }

    /// <summary>
    /// Where the guide greets the player before the house, sends them to the shop for it, ends the sowing, finds the wheat ripe,
    /// hands the town over once the first task is done, tells of the townsfolk's small requests, ends the cowshed's lesson over the view that its window gives back and calls for a feed mill
    /// over the view that the house lesson leaves, her balloon and the
    /// hand at its corner leave the sign's words in sight, the hand its board and roof too, she and the hand she raises leave
    /// its words in sight, and all of them stand whole on the screen.
    /// </summary>
    [Theory]
    [InlineData("house_hello", 1024, 768, "ru")]
    [InlineData("house_hello", 1024, 768, "en")]
    [InlineData("house_hello", 1280, 720, "ru")]
    [InlineData("house_hello", 1920, 1080, "en")]
    [InlineData("house_shop", 1024, 768, "ru")]
    [InlineData("house_shop", 1024, 768, "en")]
    [InlineData("house_shop", 1280, 720, "ru")]
    [InlineData("house_shop", 1920, 1080, "en")]
    [InlineData("plant_finish", 1024, 768, "ru")]
    [InlineData("plant_finish", 1024, 768, "en")]
    [InlineData("plant_finish", 1280, 720, "en")]
    [InlineData("plant_finish", 1280, 720, "ru")]
    [InlineData("plant_finish", 1920, 1080, "en")]
    [InlineData("plant_finish", 1920, 1080, "ru")]
    [InlineData("harvest_hello", 1024, 768, "en")]
    [InlineData("harvest_hello", 1024, 768, "ru")]
    [InlineData("tasks_reward", 1024, 768, "ru")]
    [InlineData("tasks_reward", 1024, 768, "en")]
    [InlineData("tasks_reward", 1280, 720, "en")]
    [InlineData("tasks_reward", 1280, 720, "ru")]
    [InlineData("tasks_reward", 1920, 1080, "en")]
    [InlineData("tasks_reward", 1920, 1080, "ru")]
    [InlineData("cow_finish", 1024, 768, "ru")]
    [InlineData("cow_finish", 1280, 720, "en")]
    [InlineData("cow_finish", 1920, 1080, "ru")]
    [InlineData("mill_hello1", 1280, 720, "en")]
    [InlineData("mill_hello1", 1024, 768, "ru")]
    [InlineData("mill_hello2", 1280, 720, "en")]
    [InlineData("mill_hello2", 1024, 768, "ru")]
    [InlineData("mill_hello2", 1920, 1080, "en")]
    [InlineData("mill_hello1", 1280, 1024, "en")]
    [InlineData("mill_hello2", 1280, 1024, "ru")]
    [InlineData("tasks_reward", 1280, 1024, "ru")]
    [InlineData("house_shop", 1280, 1024, "ru")]
    [InlineData("side_hello", 1024, 768, "ru")]
    [InlineData("side_hello", 1024, 768, "en")]
    [InlineData("side_hello", 1280, 720, "en")]
    [InlineData("side_hello", 1920, 1080, "ru")]
    public void The_guide_s_balloon_leaves_the_sign_s_words_in_sight(string token, int width, int height, string language)
    {
        using var game = StartSaying(token, width, height, language);
        var words = Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)!;
        var balloon = TutorialPopup.BalloonInSight!.Value;
        var hand = Playtest.All<Image>(words).Single(static image => image.Sprite?.Name == "Ui/Hand").UiNode.WorldRect;
        var lines = Lines(game).Select(line => (line.Text, Box: TextOnScreen(line))).ToList();
        Assert.NotEmpty(lines);
        var screen = new RectF(0, 0, width, height);
        var faults = lines.Select(static line => ($"the sign's '{line.Text}'", line.Box)).Append(("the balloon", balloon)).Append(("the hand", hand))
            .Where(each => !screen.Contains(each.Item2.Min) || !screen.Contains(each.Item2.Max))
            .Select(static each => $"{each.Item1} at {each.Item2} is cut by the screen's edge.").ToList();
        var (face, sign) = (Board(game), PictureOf(game, game.Building("Billboard")));
        var roofed = RectF.FromMinMax(new(sign.X, face.Y), sign.Max);
        var (frame, drawn) = (((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect, Playtest.All<Mask>(words).Single().UiNode.WorldRect);
        var guide = RectF.FromMinMax(frame.Min, new Vector2(drawn.XMax, frame.YMax)); // her figure, and the hand she raises at her right
        foreach (var (who, box) in new[] { ("The balloon", balloon), ("The hand", hand), ("The guide", guide) })
            faults.AddRange(lines.Where(line => line.Box.Overlaps(box)).Select(line => $"{who} at {box} covers '{line.Text}' at {line.Box}."));
        if (roofed.Overlaps(hand))
            faults.Add($"The hand at {hand} lies on the sign's board or roof at {roofed}.");

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// From the welcome to the first task's reward, no balloon of the guide covers the sign's words once it has come to rest and
    /// waits for its click.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    public void No_balloon_of_the_guide_covers_the_sign_s_words_up_to_the_first_task_s_reward(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        var faults = new HashSet<string>();
        void Look()
        {
            if (Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene) is not { } words
                || TutorialPopup.BalloonInSight is not { } balloon || game.Buildings("Billboard").FirstOrDefault() is null)
                return;

            var said = words.RequireContent<TutorialPopupContent>().Text;
            faults.UnionWith(Lines(game).Select(line => (line.Text, Box: TextOnScreen(line))).Where(line => line.Box.Overlaps(balloon))
                .Select(line => $"\"{said}\" at {balloon} covers '{line.Text}' at {line.Box}."));
        }

        var reward = Text("tasks_reward");
        new Pupil(game) { BeforeMove = _ => Look() }.FollowUntil(() => Said() == reward);
        game.Wait(2);
        Look();

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Where the guide stands lower to leave the sign in sight, or her balloon would rise over it, she, her balloon and its hand
    /// stay off its board as it is drawn, frame and roof, and her balloon stays beside her, its tail toward her, its words no
    /// smaller than the style allows; she keeps her head and shoulders in sight, and the balloon stays whole on the screen and off
    /// the HUD's buttons; so too where the game is started again in the middle of the feed mill's lesson and the town opens
    /// farther off, on the view where the camera was left.
    /// </summary>
    [Theory]
    [InlineData("mill_hello1", 1920, 1080, "en")]
    [InlineData("mill_hello2", 1920, 1080, "en")]
    [InlineData("mill_hello1", 1280, 720, "en")]
    [InlineData("tasks_reward", 1280, 720, "ru")]
    [InlineData("tasks_reward", 1920, 1080, "ru")]
    [InlineData("tasks_reward", 1920, 1080, "en")]
    [InlineData("mill_hello2", 1024, 768, "ru")]
    [InlineData("mill_hello1", 1024, 768, "ru")]
    [InlineData("mill_hello1", 1024, 768, "en")]
    [InlineData("mill_hello1", 1280, 1024, "en")]
    [InlineData("mill_hello2", 1280, 1024, "ru")]
    [InlineData("tasks_reward", 1024, 768, "ru")]
    [InlineData("tasks_reward", 1024, 768, "en")]
    [InlineData("tasks_reward", 1280, 1024, "ru")]
    [InlineData("tasks_reward", 1280, 1024, "en")]
    [InlineData("house_hello", 1024, 768, "en")]
    [InlineData("house_hello", 1280, 1024, "ru")]
    [InlineData("house_shop", 1024, 768, "ru")]
    [InlineData("house_shop", 1920, 1080, "en")]
    [InlineData("plant_finish", 1024, 768, "en")]
    [InlineData("harvest_hello", 1024, 768, "en")]
    [InlineData("harvest_hello", 1024, 768, "ru")]
    [InlineData("cow_finish", 1024, 768, "en")]
    [InlineData("mill_hello1", 1280, 720, "en", "-19.2,50.56")]
    [InlineData("mill_hello2", 1280, 720, "en", "-19.2,50.56")]
    [InlineData("mill_hello1", 1024, 768, "ru", "-29.44,54.78")]
    [InlineData("mill_hello2", 1920, 1080, "en", "-19.2,50.56")]
    [InlineData("mill_hello1", 1280, 1024, "en", "-19.2,50.56")]
    [InlineData("mill_hello2", 1280, 720, "ru", "-24,54")]
    [InlineData("mill_plant", 1024, 768, "ru")]
    [InlineData("mill_plant", 1280, 1024, "en")]
    [InlineData("mill_plant", 1280, 720, "en")]
    public void The_guide_and_her_balloon_stand_beside_each_other_off_the_sign(string token, int width, int height, string language, string? leftAt = null)
    {
        using var game = StartSaying(token, width, height, language, leftAt);

        var words = Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)!;
        var balloon = TutorialPopup.BalloonInSight!.Value;
        var roofed = DrawnBoard(game);
        var (frame, drawn) = (((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect, Playtest.All<Mask>(words).Single().UiNode.WorldRect);
        var guide = RectF.FromMinMax(frame.Min, new Vector2(drawn.XMax, frame.YMax));
        var tail = Playtest.All<Image>(words).SingleOrDefault(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/BalloonTail")?.UiNode.WorldRect;
        var hand = Playtest.All<Image>(words).Single(static image => image.Sprite?.Name == "Ui/Hand").UiNode.WorldRect;
        var screen = new RectF(0, 0, width, height);
        var faults = new[] { ("The balloon", balloon), ("The hand", hand) }
            .Where(each => !screen.Contains(each.Item2.Min) || !screen.Contains(each.Item2.Max))
            .Select(static each => $"{each.Item1} at {each.Item2} is cut by the screen's edge.").ToList();
        faults.AddRange(Hollowmere.Client.Ui.Hud.HudButtons.InSight().Where(button => button.Overlaps(balloon) || button.Overlaps(hand))
            .Select(button => $"The balloon at {balloon} or its hand at {hand} lies on the HUD's button at {button}."));
        // A balloon level with the hand she raises as she talks stands right of wherever it goes, its tail reaching to it.
        var girl = Playtest.All<ClipPlayer>(words)[0];
        var raised = girl.Rig!.ReachOf("hand").Transform(girl.Node.WorldMatrix);
        var reaching = frame.Union(raised);
        foreach (var (who, box) in new[] { ("The guide", guide), ("The balloon", balloon), ("The hand", hand) }.Where(each => each.Item2.Overlaps(roofed)))
            faults.Add($"{who} at {box} lies on the sign's board, frame or roof at {roofed}: {box.YMax - roofed.Y:0} px above its foot, {roofed.XMax - box.X:0} px left of its right end.");
        // Lower than this, little more than her hat would stand above the screen's foot.
        if (frame.YMax - MathF.Max(frame.Y, 0) < frame.Height * 0.55f)
            faults.Add($"The guide at {frame} has sunk below her head and shoulders.");
        var said = Playtest.All<Label>(words).First(static label => label.Node.ActiveInScene && label.LineCount > 0);
        if (said.FontSize < Hollowmere.Client.Ui.UiKit.Kit.LeastTextSize)
            faults.Add($"The balloon's words are {said.FontSize} high, under the least of {Hollowmere.Client.Ui.UiKit.Kit.LeastTextSize}.");
        if (tail is not { } pointing)
            faults.Add($"The balloon at {balloon} has no tail toward the guide at {frame}.");
        else if (pointing.Center.Y < MathF.Max(frame.Y, 0) || pointing.Center.Y > frame.YMax || pointing.X > reaching.XMax + pointing.Width)
            faults.Add($"The tail at {pointing} points away from the guide at {frame} and the hand she raises within {raised}.");

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }


    /// <summary>
    /// Words whose lines, shortened to end before the sign's words, also end short of its board stay beside her head rather than
    /// sink under the board onto the station below it.
    /// </summary>
    [Theory]
    [InlineData("plant_finish", 1024, 768, "ru")]
    public void Words_that_end_short_of_the_board_stay_beside_her_rather_than_sink_under_it(string token, int width, int height, string language)
    {
        using var game = StartSaying(token, width, height, language);
        var balloon = TutorialPopup.BalloonInSight!.Value;
        var board = DrawnBoard(game);
        Assert.False(balloon.Overlaps(board), $"The balloon at {balloon} lies on the sign's board at {board}.");
        Assert.True(balloon.YMax > board.Y, $"The balloon at {balloon} has sunk under the sign's board at {board}, onto the station below it.");
    }

    /// <summary>
    /// Where the guide ends the cowshed's lesson, she, her balloon and the hand at its corner leave the sign's board, the cowshed
    /// that the lesson was about and the barn that the words name in sight.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1280, 1024, "ru")]
    public void The_cowshed_s_closing_words_leave_the_sign_the_cowshed_and_the_barn_in_sight(int width, int height, string language)
    {
        using var game = StartSaying("cow_finish", width, height, language);
        var words = Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)!;
        var balloon = TutorialPopup.BalloonInSight!.Value;
        var hand = Playtest.All<Image>(words).Single(static image => image.Sprite?.Name == "Ui/Hand").UiNode.WorldRect;
        var (frame, drawn) = (((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect, Playtest.All<Mask>(words).Single().UiNode.WorldRect);
        var guide = RectF.FromMinMax(frame.Min, new Vector2(drawn.XMax, MathF.Min(frame.YMax, drawn.YMax)));
        var sign = PictureOf(game, game.Building("Billboard"));
        var signWords = Lines(game).Select(TextOnScreen).Aggregate(static (a, b) => a.Union(b));
        // Her hat's brim reaches out to her frame's left side.
        var spared = new[] { ("the sign's board", DrawnBoard(game)), ("the sign's words", signWords) }
            .Concat(new[] { "Cowshed 1", "Barn" }.Select(name => (name, PictureOf(game, game.Building(name)))))
            .Where(each => each.Item2.Overlaps(new RectF(0, 0, width, height)));
        var faults = (from place in spared
                      from who in new[] { ("The guide", guide), ("The balloon", balloon), ("The hand", hand) }
                      where who.Item2.Overlaps(place.Item2)
                      select $"{who.Item1} at {who.Item2} covers {place.Item1} at {place.Item2}.").ToList();

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>The arrow that sends the player to the shop for the cottage leaves the sign's words in sight as it bobs.</summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_arrow_to_the_shop_for_the_cottage_leaves_the_sign_s_words_in_sight(int width, int height, string language)
    {
        var town = Before(House, level: 3).With(static town => town.Actions.SetCityName("Willowdale"));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        game.ComparesWithServer = false;
        game.ReachNextLevel().Wait(2).Tap("level_up_ok").WaitUntilGone<LevelupWindow>();
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is BuildHouse && Arrow.Instance.Node.ActiveInScene && Scenes.Find<MainPanel>() is { } panel
            && Vector2.Distance(Arrow.Instance.UiNode.WorldRect.Center, panel.ShopButton.UiNode.WorldRect.Center) < 300);
        game.Wait(0.5f);

        var lines = Lines(game).Select(line => (line.Text, Box: TextOnScreen(line))).ToList();
        Assert.NotEmpty(lines);
        var faults = new HashSet<string>();
        // Through a whole bob, back from the tip and in again.
        for (var moment = 0; moment < 10; moment++, game.Wait(0.1f))
        {
            var drawn = ArrowPicture.Drawn();
            foreach (var (text, box) in lines.Where(line => drawn.Exists(line.Box.Contains)))
                faults.Add($"The arrow covers '{text}' at {box}.");
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The hand that shows how the corn is sown carries it to the fields and over them by ways that leave the sign's words in sight.</summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_hand_of_the_corn_movie_leaves_the_sign_s_words_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is TaskWindowTutorial2 && Scenes.Find<TutorialMovie>() is { Node.ActiveInScene: true });

        // Touching a line's box at its edge, where there are no letters, the hand leaves its words in sight.
        var letters = Lines(game).Select(static line => (line.Text, Box: TextOnScreen(line)))
            .Select(static line => (line.Text, Box: new RectF(line.Box.X + 4, line.Box.Y + 4, line.Box.Width - 8, line.Box.Height - 8))).ToList();
        Assert.NotEmpty(letters);
        var faults = new List<string>();
        var sown = false;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            var hand = UIRoot.Instance.Root.Tree().OfType<UiNode>().SingleOrDefault(static node => node is { Name: "MovieHand", ActiveInScene: true });
            var drawn = hand?.GetAllInChildren<Image>().Select(static image => image.UiNode.WorldRect).ToList() ?? [];
            sown |= drawn.Count > 2;
            faults.AddRange(letters.Where(line => drawn.Exists(part => part.Overlaps(line.Box)))
                .Select(line => $"The hand at {string.Join(", ", drawn)} covers '{line.Text}' at {line.Box}."));
        }

        Assert.True(sown, "The hand never carried the corn.");
        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Distinct()));
    }

    /// <summary>
    /// While the new field is to be placed beside the others, the four arrows around its ghost stand clear of the sign's board
    /// and roof, which they are drawn over.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_arrows_around_the_field_s_ghost_keep_off_the_sign(int width, int height, string language)
    {
        var town = Before(House, level: 4).With(static town => town.Actions.SetCityName("Willowdale"));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(() => Scenes.Find<BuildingBuilder>() is { Node.ActiveInScene: true } && game.Shows(Text("house_field")));
        game.Wait(2);

        var board = ((Billboard)game.ViewOf(game.Building("Billboard"))).BoardOnScreen(Camera.Main!);
        var arrows = Scenes.Find<BuildingBuilder>()!.Node.GetAllInChildren<SpriteRenderer>()
            .Where(static sprite => sprite.Node is { Name: "Arrow", ActiveInScene: true }).Select(static sprite => PictureOf(sprite.Bounds)).ToList();
        Assert.Equal(4, arrows.Count);
        Assert.False(arrows.Exists(arrow => arrow.Overlaps(board)), $"The arrows at {string.Join(", ", arrows)} lie on the sign at {board}.");
    }

    /// <summary>
    /// While the new house is to be hurried, the guide at the foot, her hat's brim and her balloon leave the site's timer and
    /// the sign's words in sight, and the timer stands whole on the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1280, 1024, "ru")]
    public void While_the_house_is_hurried_the_guide_leaves_its_timer_in_sight(int width, int height, string language)
    {
        using var game = StartSaying("house_hurry", width, height, language);
        var marker = Playtest.All<BuildingUIController>().Find(static marker => marker.CurrentBuilding?.Prop.Name == "Cottage"
            && marker.CurrentBuilding.State.Type == BuildingStateType.Construction)!;
        var timer = game.Control("Timer", marker.Node).UiNode.WorldRect;
        var screen = new RectF(0, 0, width, height);
        var faults = new List<string>();
        if (!screen.Contains(timer.Min) || !screen.Contains(timer.Max))
            faults.Add($"The timer at {timer} is cut by the screen's edge.");
        var seen = Lines(game).Select(line => (What: $"the sign's '{line.Text}'", Box: TextOnScreen(line))).Append((What: "the timer", Box: timer));
        foreach (var (who, box) in new[] { ("The balloon", TutorialPopup.BalloonInSight!.Value), ("The guide", TutorialPopup.FigureReachInSight!.Value) })
            faults.AddRange(seen.Where(each => each.Box.Overlaps(box)).Select(each => $"{who} at {box} covers {each.What} at {each.Box}."));

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// A town on the lesson that says the text, two seconds after the guide has begun to say it; opened where the camera was
    /// left, where that is given, as a restart in the middle of the lesson opens it.
    /// </summary>
    private static Playtest StartSaying(string token, int width, int height, string language, string? leftAt = null)
    {
        // The house lesson comes with the fourth level, and the feed mill's after it, over the view that it leaves.
        var mill = token.StartsWith("mill_", StringComparison.Ordinal);
        var house = token.StartsWith("house_", StringComparison.Ordinal);
        // The townsfolk's first request comes with the sixth level.
        var town = token.StartsWith("side_", StringComparison.Ordinal)
            ? Towns.Bare(6).With(static town =>
            {
                town.Profile.TutorialStep = ~(1 << SideQuest);
                town.Actions.SetCityName("Willowdale");
            })
            : house || mill
            ? Towns.Bare(mill ? 4 : 3).With(town =>
            {
                // Opened again in the middle of the feed mill's lesson, the house lesson is behind.
                town.Profile.TutorialStep = ~((leftAt is null ? 1 << House : 0) | (mill ? 1 << Mill : 0));
                town.Actions.SetCityName("Willowdale");
            })
            : Towns.New;
        var game = Playtest.Start(town, new Setup
        {
            ScreenSize = new(width, height),
            Language = language,
            BeforeLaunch = leftAt is null ? null : () => Preferences.SetString(StartCameraPosition.SAVED_CAM_POSITION_KEY, leftAt),
        });
        var said = Text(token);
        if (house)
        {
            game.ComparesWithServer = false;
            game.ReachNextLevel().Wait(2).Tap("level_up_ok").WaitUntilGone<LevelupWindow>();
        }

        new Pupil(game).FollowUntil(() => Said() == said);
        game.Wait(2);
        return game;
    }

    // The screen rectangle of the sign's face, its board without the roof and the posts.
    private static RectF Board(Playtest game)
    {
        var face = game.ViewOf(game.Building("Billboard")).Node.Tree().OfType<UiNode>().Single(static node => node.Name == "Face");
        var (low, high) = (Playtest.PixelOf(face.ToWorld(new Vector3(face.LocalRect.Min, 0))), Playtest.PixelOf(face.ToWorld(new Vector3(face.LocalRect.Max, 0))));
        return RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    // The screen rectangle of the sign's board as it is drawn, its face, frame and roof, from the corners that the picture names.
    private static RectF DrawnBoard(Playtest game)
    {
        var view = game.ViewOf(game.Building("Billboard"));
        var anchors = Sprites.Get(view.Origin!.Prop.AssetLink.Path).Anchors;
        var picture = view.RendererRoot ?? view.Node;
        var (low, high) = (Playtest.PixelOf(picture.ToWorld(anchors["board"].WithZ(0))), Playtest.PixelOf(picture.ToWorld(anchors["boardCorner"].WithZ(0))));
        return RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    // The screen rectangle of everything drawn for the building.
    private static RectF PictureOf(Playtest game, BuildingBase building) =>
        PictureOf(game.ViewOf(building).Node.GetAllInChildren<SpriteRenderer>().Select(static part => part.Bounds).Aggregate(static (a, b) => a.Union(b)));

    private static RectF PictureOf(RectF bounds)
    {
        var (low, high) = (Playtest.PixelOf(new Vector3(bounds.Min, 0)), Playtest.PixelOf(new Vector3(bounds.Max, 0)));
        return RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    private static IEnumerable<(string Name, RectF Box)> Counters()
    {
        var hud = Playtest.All<GameWindow>().Single();
        return new[] { ("coins", hud.CoinsPanel), ("cash", hud.CashPanel) }
            .Where(static counter => counter.Item2.ActiveInScene)
            .SelectMany(static counter => counter.Item2.GetAllInChildren<Image>().Select(image => (counter.Item1, image.UiNode.WorldRect)));
    }

    private static List<Label> Lines(Playtest game) =>
        [.. game.ViewOf(game.Building("Billboard")).Node.GetAllInChildren<Label>().Where(static line => line.Node.ActiveInScene && line.Text != "")];

    private static float PixelsHigh(Label line) => Vector2.Distance(
        Playtest.PixelOf(line.Node.ToWorld(Vector3.Zero)), Playtest.PixelOf(line.Node.ToWorld(new Vector3(0, line.ShownFontSize, 0))));

    // The screen rectangle of the words themselves, not of the box that they are laid out in.
    private static RectF TextOnScreen(Label line)
    {
        var text = line.TextRect;
        var (low, high) = (Playtest.PixelOf(line.Node.ToWorld(new Vector3(text.Min, 0))), Playtest.PixelOf(line.Node.ToWorld(new Vector3(text.Max, 0))));
        return RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    private static Town Before(int lesson, int level) => Towns.Bare(level).With(town => town.Profile.TutorialStep = ~(1 << lesson));

    private static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
        ?.RequireContent<TutorialPopupContent>().Text;

    private static string Text(string token) => Localization.GetLocalizedString(token, LangSection.Tutorial);
}
