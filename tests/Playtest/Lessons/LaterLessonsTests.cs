/*
 * Plays the game's later lessons from start to end in a simulated town and checks what the player
 * then has, may click and can see. A test prepares a town whose saved lesson bits leave open just
 * the lessons it needs, starts a game on it, and lets a pupil follow the lesson either to its end
 * or to a chosen moment. At that moment it compares rectangles in screen pixels, or looks at the
 * state of buildings, windows and the profile. Lessons that don't come by themselves are started
 * through the tutorial manager before the pupil moves. Checks on moving things run over many
 * frames, some of them in a coroutine that watches while the pupil plays.
 */
using System.Reflection;
using Hollowmere.Client.Features.Offers;
using Hollowmere.Client.Features.SpaceCompany;
using Hollowmere.Client.Social.Chat;
using Hollowmere.Client.World.Builders;
using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.Harness;

namespace Hollowmere.Playtests.Lessons;

/// <summary>
/// Rectangles of interface nodes are in screen pixels with y growing upward, so they compare
/// directly with one another and with the screen's area. What stands in the town itself, such as
/// sprites, the sign's words or particles, must first go through the two projection helpers, or the
/// comparison would mix units.
/// </summary>
public sealed class LaterLessonsTests
{
    /// <summary>
    /// Each number is the place of a lesson's bit in the profile's TutorialStep, not a count or a
    /// level: House is 9, so its bit is 1 &lt;&lt; 9 = 512. A set bit means that the lesson is
    /// done, and a profile with nothing left to learn reads ~0.
    /// </summary>
    private const int Bakery = 4, House = 9, Mayor = 11, RocketTown = 12, RocketTown2 = 13, Mill = 27, SideQuest = 28;

    /// <summary>
    /// Runs the lesson once straight through and once with the pupil quitting on the way, since a
    /// resumed lesson must still end with one more finished cottage than the town began with.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fourth_level_brings_a_cottage_and_a_seventh_field(bool quits)
    {
        // The cottages are counted before the lesson starts to act, so that the final check
        // measures what the lesson added and doesn't depend on how many the bare town has.
        using var game = Playtest.Start(Before(House, level: 4));
        var cottages = game.Buildings("Cottage").Count;

        Pupil.FinishLessons(game, quits);

        Assert.Equal(cottages + 1, game.Buildings("Cottage").Count(house => house.State.Type == BuildingStateType.Completed));
        // Without quits the town must end with exactly 7 fields, as both ends of the range are
        // then 7. With quits an eighth is accepted too, but never fewer than 7.
        Assert.InRange(game.Fields.Count, 7, quits ? 8 : 7);
        Assert.True(BuildingSelectManager.Instance.NeedAccelerationPopup);
    }

    /// <summary>
    /// Stops the lesson at the moment the house has finished building by itself while the words
    /// still ask for the hurry. The lesson must then accept the finishing click in place of the
    /// hurry and run to its end.
    /// </summary>
    [Fact]
    public void A_hurried_house_is_let_in_with_a_click_while_the_hurry_is_still_asked_for()
    {
        using var game = Playtest.Start(Before(House, level: 4));
        Assert.IsType<BuildHouse>(Pupil.Lesson);
        var selection = BuildingSelectManager.Instance;
        var cottages = game.Buildings("Cottage").Count;
        // The count taken before the purchase serves as the index of the first house after it:
        // with 2 cottages at the start, the new one is element 2. Until it is bought the index
        // lies past the end, and the result is null rather than an exception, which the condition
        // below relies on.
        BuildingBase? NewHouse() => game.Buildings("Cottage").ElementAtOrDefault(cottages);

        new Pupil(game).FollowUntil(() => NewHouse()?.State.Type == BuildingStateType.NeedFinishing);

        // The flag is off while the lesson holds the hurry in its own hands and must be on again
        // once the lesson is over, which is checked further down. Checking both ends shows that
        // the lesson restores it, not merely that it was never touched.
        Assert.False(selection.NeedAccelerationPopup);
        Assert.True(game.Step(3).Shows(Localization.GetLocalizedString("house_hurry", LangSection.Tutorial)));
        Pupil.Of(game).FollowLessons();
        Pupil.AssertInputIsFree();
        Assert.True(selection.NeedAccelerationPopup);
        Assert.Equal(BuildingStateType.Completed, NewHouse()!.State.Type);
    }

    /// <summary>
    /// The guide and her balloon that ask for the new field to be placed leave in sight the four arrows around its ghost, the
    /// words on the town's sign below it and those of the placing panel at the foot, and stand whole on the screen; no line of
    /// its Russian ends on a short word parted from the next, as «Щёлкните по / галочке!» in its narrow lines.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1280, 1024, "ru")]
    public void The_balloon_over_the_field_s_ghost_leaves_its_arrows_in_sight(int width, int height, string language)
    {
        // The sign is given a known name so that a later check can find it among the sign's
        // labels. That proves the labels gathered there are the ones meant, and that the overlap
        // test has real words to look at.
        var town = Before(House, level: 4).With(static town => town.Actions.SetCityName("Willowdale"));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        var asking = Localization.GetLocalizedString("house_field", LangSection.Tutorial);
        // Three things must hold at once: the builder with its ghost is in the scene, a popup is
        // open and visible, and its text is the request to place the field. An earlier balloon of
        // the same lesson could satisfy the first two with other words.
        new Pupil(game).FollowUntil(() => Scenes.Find<BuildingBuilder>() is { Node.ActiveInScene: true }
            && Playtest.All<TutorialPopup>().Exists(popup => popup.IsOpen && popup.Node.ActiveInScene
                && popup.RequireContent<TutorialPopupContent>().Text == asking));

        // The view glides over to the ghost.
        game.Wait(2);
        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        // The balloon is the column layout by that name inside the open popup. Its rectangle
        // leaves out the guide, whose own rectangle is taken separately, so the gap between the
        // two isn't counted as covered.
        var balloon = Playtest.All<ColumnLayout>(words).Single(static column => column.Node.Name == "Balloon").UiNode.WorldRect;
        var guide = TutorialPopup.FigureInSight!.Value;
        var arrows = Scenes.Find<BuildingBuilder>()!.Node.GetAllInChildren<SpriteRenderer>()
            .Where(static sprite => sprite.Node is { Name: "Arrow", ActiveInScene: true }).Select(sprite => ScreenRectOf(sprite.Bounds)).ToList();
        Assert.Equal(4, arrows.Count);
        // Faults are gathered as text instead of asserted one by one, so a single failing run
        // names every arrow, word and edge that is wrong. An arrow counts as on the screen only
        // when both its lowest and its highest corner are inside.
        var faults = arrows.Where(arrow => arrow.Overlaps(balloon) || arrow.Overlaps(guide) || !Screen.Area.Contains(arrow.Min) || !Screen.Area.Contains(arrow.Max))
            .Select(arrow => $"The arrow at {arrow} of {string.Join(", ", arrows)} is under the balloon at {balloon}, the guide at {guide} or off the screen.").ToList();
        // Hidden and empty labels are dropped, for they have nothing that could be covered.
        var sign = game.ViewOf(game.Building("Billboard")).Node.GetAllInChildren<Label>().Where(static line => line.Node.ActiveInScene && line.Text != "").ToList();
        Assert.Contains(sign, static line => line.Text == "Willowdale");
        var panel = Playtest.All<Label>(Playtest.All<BuildingBuilderWindow>().Single()).Where(static line => line.Node.ActiveInScene && line.Text != "").ToList();
        Assert.Contains(panel, static line => line.Text == Localization.GetLocalizedString("Placement_Hint", LangSection.Windows));
        // The two groups need different routes to the screen. The sign stands in the town, so its
        // text goes through the camera, while the panel's text is already in interface space and
        // needs just its node's matrix.
        faults.AddRange(sign.Select(static line => (line.Text, Box: TextOnScreen(line)))
            .Concat(panel.Select(static line => (line.Text, Box: line.TextRect.Transform(line.Node.WorldMatrix))))
            .Where(line => line.Box.Overlaps(balloon) || line.Box.Overlaps(guide))
            .Select(line => $"'{line.Text}' at {line.Box} is under the balloon at {balloon} or the guide at {guide}."));
        foreach (var part in (RectF[])[balloon, guide])
        {
            if (!Screen.Area.Contains(part.Min) || !Screen.Area.Contains(part.Max))
                faults.Add($"{part} leaves the screen.");
        }

        // Russian keeps its prepositions with the word they govern; English lines may end on "to".
        var lines = LessonBalloonLinesTests.LinesOf(Playtest.All<Label>(words).Single(label => label.Text == asking));
        // The last line is left out because a sentence may end on a short word. For the others the
        // word after the last space is taken: "Щёлкните по" gives "по", two letters, and is a
        // fault, while a short ending that holds a digit or a mark isn't, as it is not made of
        // letters alone.
        if (language == "ru" && lines[..^1].Any(static line => line.Split(' ')[^1] is { Length: <= 2 } last && last.All(char.IsLetter)))
            faults.Add($"'{string.Join(" / ", lines)}' ends a line on a short word.");

        // An empty list passes; otherwise the joined texts become the failure message.
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The four arrows around the new field's ghost are drawn whole over the town: none of them is hidden, even in part, behind
    /// the field beside the ghost or anything else that stands there. Each shows as many of its own pixels as the others.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_arrows_around_the_field_s_ghost_are_drawn_whole_over_the_town(int width, int height)
    {
        // Compares pictures rather than rectangles: an arrow may be in the right place and still
        // be drawn behind a neighbour, which no bounds would tell.
        using var game = Playtest.Start(Before(House, level: 4), new Setup { ScreenSize = new(width, height) });
        var asking = Localization.GetLocalizedString("house_field", LangSection.Tutorial);
        new Pupil(game).FollowUntil(() => Scenes.Find<BuildingBuilder>() is { Node.ActiveInScene: true } && game.Shows(asking));
        game.Wait(2);
        var arrows = Scenes.Find<BuildingBuilder>()!.Node.GetAllInChildren<SpriteRenderer>()
            .Where(static sprite => sprite.Node is { Name: "Arrow", ActiveInScene: true }).ToList();
        Assert.Equal(4, arrows.Count);

        // What an arrow adds to the picture: the pixels that change where it stands when it alone is left out.
        var all = Screenshots.Take().GetPixels();
        // Keeps the box beside the count of pixels, so that a failure shows where the arrow with
        // too few pixels stands.
        var shown = new List<(RectF Box, int Pixels)>();
        foreach (var arrow in arrows)
        {
            var box = ScreenRectOf(arrow.Bounds);
            // The arrow is switched off for one picture and on again straight after it. If it
            // stayed off, the next arrow's picture would lack two, and pixels where their boxes
            // overlap would be counted for the wrong one. No game step is taken in between, so the
            // town doesn't move on from one picture to the next.
            arrow.Enabled = false;
            var without = Screenshots.Take().GetPixels();
            arrow.Enabled = true;
            var pixels = 0;
            // The box is cut to the picture on all four sides, because a coordinate below 0 or
            // past the edge would lead outside the pixel array or into a neighbouring row.
            for (var y = Math.Max(0, (int)box.Y); y < Math.Min(height, (int)box.YMax); y++)
            {
                for (var x = Math.Max(0, (int)box.X); x < Math.Min(width, (int)box.XMax); x++)
                {
                    // The picture is stored from its top row down, four values to a pixel, while y
                    // counts from the bottom. In a picture 1280 by 720, y = 0 is therefore row
                    // 719, and x = 2 in it starts at (719 * 1280 + 2) * 4.
                    var at = ((height - 1 - y) * width + x) * 4;
                    // Sums the differences of the three colour values and leaves the fourth out.
                    // The sum must exceed 24, so three values that differ by 8 each still count as
                    // unchanged.
                    if (Math.Abs(all[at] - without[at]) + Math.Abs(all[at + 1] - without[at + 1]) + Math.Abs(all[at + 2] - without[at + 2]) > 24)
                        pixels++;
                }
            }

            shown.Add((box, pixels));
        }

        // The arrow that shows the most sets the measure for the others, which spares a fixed
        // number for each screen size. It must itself exceed 200 pixels, or four arrows hidden
        // alike would pass by agreeing on nothing.
        var most = shown.Max(static arrow => arrow.Pixels);
        Assert.True(most > 200, $"The arrows show {string.Join(", ", shown)}.");
        // One tenth is allowed for edges and for background of a like colour: if the best arrow
        // shows 1000 pixels, each of the others needs at least 900.
        Assert.True(shown.TrueForAll(arrow => arrow.Pixels >= most * 0.9f), $"An arrow is hidden in part: {string.Join(", ", shown)}.");
    }

    /// <summary>
    /// Looks at the arrow through a whole second of small steps, since a single frame could catch
    /// its bobbing at a height where it happens to clear the timer.
    /// </summary>
    [Fact]
    public void The_arrow_over_the_cottage_s_site_leaves_its_timer_in_sight()
    {
        using var game = Playtest.Start(Before(House, level: 4));
        // Asks anew at each call, because the marker over the site exists only after the pupil has
        // placed the cottage. The pattern below is false for null as well, so the wait goes on
        // until there is a marker.
        BuildingUIController? Site() => Playtest.All<BuildingUIController>().Find(marker => marker.CurrentBuilding?.Prop.Name == "Cottage");
        new Pupil(game).FollowUntil(() => Site() is { IsTooltipShow: false } && game.IsShown<Arrow>());

        // The nodes are kept and not their rectangles: the rectangles are read again in the loop
        // after each step, so they follow the movement.
        var (timer, picture) = (game.Control("Timer", Site()!.Node).UiNode, Playtest.All<Image>(Arrow.Instance).Single().UiNode);
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            Assert.False(timer.WorldRect.Overlaps(picture.WorldRect), $"{picture.WorldRect} over {timer.WorldRect}");
        }
    }

    /// <summary>
    /// The level given is the one before the lesson's own, as the test itself reaches the next: the
    /// house lesson is started from level 3 and comes with level 4. The third value is the key of
    /// the lesson's first words.
    /// </summary>
    [Theory]
    [InlineData(House, 3, "house_hello")]
    [InlineData(Mayor, 5, "mayor_hello")]
    [InlineData(RocketTown, 6, "rocket_1")]
    public void A_lesson_that_a_level_brings_begins_without_putting_away_what_the_player_had_selected(int lesson, int level, string hello)
    {
        using var game = Playtest.Start(Before(lesson, level));
        game.ComparesWithServer = false;
        var field = game.Fields[0];
        game.Tap(field).Wait(0.5f);
        // The outline is confirmed before the level-up. Without this the same check at the end
        // would say nothing about whether the lesson kept the selection.
        Assert.True(IsOutlined(field));

        // The level-up window has to be closed and gone first; only then does the test wait for
        // the lesson's greeting, so the last two checks run with the lesson under way.
        game.ReachNextLevel().Wait(2).Tap("level_up_ok").WaitUntilGone<LevelupWindow>();
        game.WaitUntil(() => game.Shows(Localization.GetLocalizedString(hello, LangSection.Tutorial)));

        Assert.NotNull(Pupil.Lesson);
        Assert.True(IsOutlined(field));
    }

    /// <summary>
    /// Puts the cottage into the town before the game starts, as a player would leave it who quit
    /// after buying. The lesson is still marked as not done and has to pick up from there.
    /// </summary>
    [Fact]
    public void A_cottage_placed_before_a_quit_is_hurried_and_not_bought_again()
    {
        using var game = Playtest.Start(Before(House, level: 4).With(town =>
        {
            var cottage = Towns.Config.Buildings.Values.First(prop => prop.Name == "Cottage");
            // Walks in a staircase and takes the first cell where nothing prevents building.
            // Integer division makes x and y grow in turn: i = 0 gives (36, 63), 1 gives (37, 63),
            // 2 gives (37, 64) and 3 gives (38, 64). If none of the 40 cells were free, First
            // would throw and the test would stop in its preparation.
            var point = Enumerable.Range(0, 40).Select(i => new Point(36 + (i + 1) / 2, 63 + i / 2))
                .First(p => town.Utils.CanPlaceBuilding(cottage, p, false, null) is null);
            // A refused purchase must fail here, or the lesson would buy the cottage after all and
            // the final count would blame the wrong thing.
            Assert.True(town.Actions.Build(cottage, point, false, false).IsOk);
        }));
        // This count already holds the cottage placed above, so equality after the lesson means
        // that no other was bought.
        var cottages = game.Buildings("Cottage").Count;

        Pupil.FinishLessons(game, quits: false);

        Assert.Equal(cottages, game.Buildings("Cottage").Count);
        Assert.All(game.Buildings("Cottage"), house => Assert.Equal(BuildingStateType.Completed, house.State.Type));
    }

    /// <summary>
    /// With neither coins nor cash the purchase can't be made, so the lesson has to reach its end
    /// without it. FinishLessons would not come through if the lesson insisted on the cottage.
    /// </summary>
    [Fact]
    public void A_player_without_money_is_not_sent_to_buy_a_cottage()
    {
        using var game = Playtest.Start(Before(House, level: 4).With(town => (town.Profile.Coins, town.Profile.Cash) = (0, 0)));

        Pupil.FinishLessons(game, quits: false);

        Assert.Equal(0, game.Profile.Coins);
    }

    /// <summary>
    /// For each case two lessons are left open, and the test starts neither by hand. At level 4
    /// these are the house and the feed mill, at level 6 the side quest and the mayor. The third
    /// value is a building that must stand afterwards, or null where the lessons leave none to look
    /// for.
    /// </summary>
    [Theory]
    [InlineData(House, 4, "Feed Mill 1")]
    [InlineData(SideQuest, 6, null)]
    public void The_feed_mill_and_side_quest_lessons_come_by_themselves_as_their_levels_come(int first, int level, string? built)
    {
        var then = first == House ? Mill : Mayor;
        // Both bits are cleared in one mask: for 9 and 27 the value is ~(1 << 9 | 1 << 27), so
        // every other lesson counts as done and can't come between them.
        using var game = Playtest.Start(Towns.Bare(level).With(town => town.Profile.TutorialStep = ~(1 << first | 1 << then)));

        Pupil.FinishLessons(game, quits: false);

        // Reads the server's profile and not the client's, so it proves that the end of both
        // lessons was saved.
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
        if (built is not null)
            Assert.Single(game.Buildings(built));
    }

    /// <summary>
    /// The town's sign stands between the field that the fourth level brings, behind it, and the station's tower, in front of
    /// it: the field must take the clicks that fall on it, and the tower must leave the sign's words in sight.
    /// </summary>
    [Fact]
    public void The_town_s_sign_leaves_the_feed_mill_lesson_s_field_to_the_clicks_and_its_words_above_the_station()
    {
        // The house lesson is left open before the mill's, because it is the one that lays the
        // seventh field. Stopping as soon as the mill lesson begins gives the town with that field
        // in place and no mill yet.
        using var game = Playtest.Start(Towns.Bare(4).With(town => town.Profile.TutorialStep = ~(1 << House | 1 << Mill)));
        new Pupil(game).FollowUntil(() => Pupil.Lesson is FeedMill);
        // Tuples compare by X first and by Y only when X is equal, so this picks the field with
        // the smallest X, and among those the smallest Y.
        var field = game.Fields.MinBy(each => (each.Point.X, each.Point.Y))!;
        Assert.Equal(7, game.Fields.Count);

        // A vector made from one number has it in both places, so these are the middle of the cell
        // and four points a tenth of the way in from its corners. The corners are where a
        // neighbour's click area would reach in first.
        Vector2[] offsets = [new(0.5f), new(0.1f), new(0.9f, 0.1f), new(0.1f, 0.9f), new(0.9f)];
        // Asks the same lookup that map clicks use which building each point belongs to. A point
        // that falls to another building, or to none, is kept with its name for the message.
        var covered = offsets.Select(offset => field.Point.Get3DPosition(offset))
            .Where(point => MapClickManager.Instance.GetBuilding(point) != field)
            .Select(point => $"{point.XY()} takes {MapClickManager.Instance.GetBuilding(point)?.Prop.Name}");
        Assert.Empty(covered);

        var station = game.ViewOf(game.Building("Train Station")).Node.GetAllInChildren<PolygonCollider>().Single();
        // The collider's points are local to the station, so they are carried into the world,
        // where the sign's label boxes are measured as well.
        var outline = station.Points.Select(point => station.Node.ToWorld(new Vector3(point, 0)).XY()).ToList();
        // A line of the sign counts as hidden when a corner of the station's outline lies between
        // its left and right edges and above its lower edge. For a box from x 10 to 20 with its
        // foot at y 5, a corner at (15, 6) hides it and one at (15, 4) doesn't.
        var hidden = game.ViewOf(game.Building("Billboard")).Node.GetAllInChildren<Label>().Where(line => line.Node.ActiveInScene)
            .Select(line => (line.Text, Box: line.UiNode.WorldRect))
            .Where(line => outline.Exists(point => point.X > line.Box.X && point.X < line.Box.XMax && point.Y > line.Box.Y))
            .Select(line => $"{line.Text} at {line.Box}");
        Assert.Empty(hidden);
    }

    /// <summary>
    /// From the fourth level the edit button stands over the shop and the tasks button beside it: the arrow that leads a
    /// lesson to the shop leaves both in sight, wherever its bobbing takes it.
    /// </summary>
    [Theory]
    [InlineData(House, 1920, 1080, "en")]
    [InlineData(House, 1280, 720, "ru")]
    [InlineData(House, 1024, 768, "en")]
    [InlineData(Mill, 1920, 1080, "en")]
    [InlineData(Mill, 1024, 768, "ru")]
    public void The_arrow_to_the_shop_leaves_the_edit_and_tasks_buttons_in_sight(int lesson, int width, int height, string language)
    {
        // The two units of wheat are for the first feed. Without them the mill lesson turns to
        // buying the missing goods, which other tests cover, and would take a different path here.
        var town = Before(lesson, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        // The house lesson comes by itself in this town, whereas the mill's is started by hand. It
        // has to be running before the pupil is asked to follow anything.
        if (lesson == Mill)
            TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        // The coroutine below writes to these two while the pupil plays, and the test reads them
        // afterwards. The dictionary keeps the first fault for each button, so a fault that lasts
        // a hundred frames makes one line in the message.
        var (faults, frames) = (new Dictionary<string, string>(), 0);
        // The watch starts before the pupil's first move, so that the arrow's first frames at the
        // shop are seen too.
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        // The && binds tighter than the ||: a lesson that ends stops the pupil in either case, and
        // the mill's may also stop once the arrow has been watched for more than 60 frames.
        Pupil.Of(game).FollowUntil(() => Pupil.Lesson is null || frames > 60 && lesson == Mill);

        GameRoot.Instance.StopCoroutine(watch);
        // If the arrow had never come near the shop there would be no faults either, so the number
        // of frames that were really judged is checked before the faults are.
        Assert.True(frames > 30, $"The arrow stood at the shop for {frames} frames.");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Values));

        IEnumerator Watch()
        {
            while (true)
            {
                yield return null;
                var panel = Scenes.Find<MainPanel>();
                // Frames without the arrow, without the main panel or with a window open say
                // nothing about the shop button and are passed over.
                if (!Arrow.Instance.Node.ActiveInScene || panel is null || WindowsManager.Instance.IsShownAny())
                    continue;

                var shop = panel.ShopButton.UiNode.WorldRect;
                // The same arrow serves the whole lesson, so only frames near the shop button
                // count. For a button 100 px wide, the arrow's middle must be within 150 px of the
                // button's.
                if (Vector2.Distance(Arrow.Instance.UiNode.WorldRect.Center, shop.Center) > shop.Width * 1.5f)
                    continue;

                frames++;
                var drawn = ArrowPicture.Drawn();
                foreach (var button in new[] { game.Control("Edit").UiNode, panel.TaskButton.UiNode })
                {
                    // FindIndex gives -1 when no point of the picture lies in the button, and then
                    // the pattern fails. Otherwise it is the index of the first such point, which
                    // the message reports. Testing points of the drawn shape avoids blaming the
                    // empty corners of the picture's box.
                    if (button.ActiveInScene && drawn.FindIndex(button.WorldRect.Contains) is >= 0 and var at)
                        faults.TryAdd(button.Name, $"The arrow covers {button.Name} at {button.WorldRect}, at {drawn[at]}.");
                }
            }
        }
    }

    /// <summary>
    /// The arrow that leads a lesson to a category tab of the shop points at that tab, and hides neither the tab's picture, the
    /// shop's title ribbon nor a card's or another tab's name on the way, wherever its bobbing takes it, whatever the screen and
    /// language.
    /// </summary>
    [Theory]
    [InlineData(Bakery, 1920, 1080, "en")]
    [InlineData(Bakery, 1280, 720, "ru")]
    [InlineData(Bakery, 1024, 768, "ru")]
    [InlineData(Bakery, 1024, 768, "en")]
    [InlineData(Bakery, 1280, 1024, "en")]
    [InlineData(House, 1920, 1080, "en")]
    [InlineData(House, 1920, 1080, "ru")]
    [InlineData(House, 1280, 720, "en")]
    [InlineData(House, 1024, 768, "ru")]
    [InlineData(Mill, 1920, 1080, "en")]
    [InlineData(Mill, 1280, 720, "ru")]
    [InlineData(Mill, 1024, 768, "en")]
    public void The_arrow_to_a_shop_tab_points_at_it_and_leaves_the_shop_s_title_and_the_names_in_sight(int lesson, int width, int height,
        string language)
    {
        // The bakery lesson is tried in a new town, with its lessons as they stand there, while
        // the other two get a bare town where just the one is open.
        var town = lesson == Bakery ? Towns.New : Before(lesson, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        if (lesson == Mill)
            TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        // The card's name label is a private field and is reached by its name. Renaming that field
        // in ShopItem leaves this null, and the test then breaks when the watch first reads a
        // card.
        var nameOf = typeof(ShopItem).GetField("_nameLabel", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // Shared between the watch and the test. The last value starts at the largest float, so if
        // no tab's picture is ever measured the closeness check fails instead of passing
        // unnoticed.
        var (faults, frames, left, nearest) = (new Dictionary<string, string>(), 0, false, float.MaxValue);
        var shop = WindowsManager.Instance.GetWindowById<ShopWindow>(ShopWindow.Id)!;
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        // Stops soon after the arrow has left the tab, because the rest of the lesson has nothing
        // to do with it.
        Pupil.Of(game).FollowUntil(() => left || Pupil.Lesson is null);

        GameRoot.Instance.StopCoroutine(watch);
        Assert.True(frames > 10, $"The arrow stood at a tab for {frames} frames.");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Values));
        Assert.True(nearest <= 6, $"At its nearest the arrow's tip ends {nearest} px from the tab's picture.");

        IEnumerator Watch()
        {
            while (true)
            {
                yield return null;
                if (!Arrow.Instance.Node.ActiveInScene || shop.WindowState != WindowState.Opened)
                {
                    // Being away from a tab means "has left" only after the arrow was judged there
                    // at least once. Before that it is still on its way, and stopping then would
                    // end the test with nothing seen. Once true, the flag stays true.
                    left |= frames > 0;
                    continue;
                }

                var drawn = ArrowPicture.Drawn();
                // The points are made row by row from the top of the picture down, so the last one
                // lies in the lowest row, at the arrow's tip. A change in that order would break
                // this line.
                var tip = drawn[^1];
                // Takes the tab nearest to the tip as the one meant, so the test needn't know
                // which category each lesson leads to.
                var tab = shop.CategoryTabs.Tabs.MinBy(tab => Vector2.Distance(tip, tab.UiNode.WorldRect.Center))!;
                var area = tab.UiNode.WorldRect;
                // Beyond one and a half tab widths the arrow is pointing at something else, such
                // as a card, and the frame isn't judged.
                if (Vector2.Distance(tip, area.Center) > area.Width * 1.5f)
                {
                    left |= frames > 0;
                    continue;
                }

                frames++;
                // The tip may hover a little outside the tab, hence the margin of 12 around its
                // rectangle.
                if (!area.Expand(12).Contains(tip))
                    faults.TryAdd("tip", $"The arrow's tip {tip} is away from the {tab.TabType} tab at {area}.");
                foreach (var icon in tab.Node.GetAllInChildren<Image>().Where(image => image.Node.Name == "Icon" && image.Node.ActiveInScene))
                {
                    var picture = icon.UiNode.WorldRect;
                    if (drawn.FindIndex(picture.Contains) is >= 0 and var onIcon)
                        faults.TryAdd("icon", $"The arrow covers the {tab.TabType} tab's picture at {picture}, at {drawn[onIcon]}.");
                    // Clamping the tip to the picture's box gives the box's nearest point. With a
                    // picture from (100, 200) to (160, 260) and a tip at (130, 264) that point is
                    // (130, 260), 4 px away. The smallest distance over the frames is kept, as the
                    // bobbing lifts the tip away again.
                    nearest = MathF.Min(nearest, Vector2.Distance(tip, Vector2.Clamp(tip, picture.Min, picture.Max)));
                }

                // The ribbon is the node that holds the title, so its whole width is protected and
                // not just the letters.
                var ribbon = ((UiNode)shop.Frame.Title.UiNode.Parent!).WorldRect;
                if (drawn.FindIndex(ribbon.Contains) is >= 0 and var onRibbon)
                    faults.TryAdd("ribbon", $"The arrow covers the shop's title ribbon at {ribbon}, at {drawn[onRibbon]}.");
                // Joins the labels of the other tabs with the names on the cards. The tab pointed
                // at is left out here, since the arrow belongs at it and its picture has a check
                // of its own.
                var names = shop.CategoryTabs.Tabs.Where(other => other != tab).SelectMany(other => other.Node.GetAllInChildren<Label>())
                    .Select(label => (label.Text, label.UiNode))
                    .Concat(Playtest.All<ShopItem>(shop.Scroller).Select(card => (card.ItemProp!.Name, ((Label)nameOf.GetValue(card)!).UiNode)));
                foreach (var (text, name) in names)
                {
                    if (name.ActiveInScene && drawn.FindIndex(name.WorldRect.Contains) is >= 0 and var at)
                        faults.TryAdd(text, $"The arrow covers the name \"{text}\" at {name.WorldRect}, at {drawn[at]}.");
                }
            }
        }
    }

    /// <summary>
    /// Goes through the whole lesson and then tries the town in free play: a field must open its
    /// planter, Escape must close it and the shop must open, so nothing of the lesson may still
    /// hold the input.
    /// </summary>
    [Fact]
    public void The_feed_mill_lesson_leads_from_the_shop_to_the_first_feed()
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());

        Pupil.FinishLessons(game, quits: false);

        // The box's type tells what the mill is doing: a working box means that the first feed was
        // really put in, which is the lesson's last aim.
        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)game.Building("Feed Mill 1")).Production.Box);
        game.Tap(game.Fields[3]).WaitFor<DivePlanterWindow>(window => window.WindowState == WindowState.Opened);
        game.Press(Key.Escape).WaitUntilGone<DivePlanterWindow>().OpenShop();
    }

    /// <summary>
    /// Before this lesson the town is the player's own: a tree planted, or the bakery moved, where the mill is to stand would leave
    /// its ghost held on a cell that refuses it, and the lesson without a way on.
    /// </summary>
    [Fact]
    public void A_tree_on_the_feed_mill_s_cell_leaves_the_lesson_room_to_build_the_mill_beside_it()
    {
        // The cell where the lesson places the mill when nothing stands in its way, as the test of
        // the dark cover confirms. If the lesson's cell moves, this point must move with it, or
        // the oak would obstruct nothing.
        var mill = new Point(27, 49);
        using var game = Playtest.Start(Before(Mill, level: 4).With(town =>
        {
            town.Utils.AddProduct(Towns.Product("Wheat"), 2);
            Assert.True(town.Actions.Build(Towns.Config.Buildings.Values.First(static prop => prop.Name == "Oak"), mill, false, false).IsOk);
        }));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());

        Pupil.FinishLessons(game, quits: false);

        // Both halves matter: the mill went elsewhere, and the tree wasn't cleared away to make
        // room for it.
        Assert.NotEqual(mill, game.Building("Feed Mill 1").Point);
        Assert.Contains(game.Buildings("Oak"), oak => oak.Point == mill);
    }

    /// <summary>
    /// A field bought before this lesson stands wherever the builder found room, here west of the town's six, outside the view
    /// and the bright cut-out that the lesson shows over those: the corn goes on one of the six, where the arrow is in sight.
    /// </summary>
    [Fact]
    public void A_field_bought_before_the_feed_mill_lesson_leaves_the_corn_to_the_fields_in_its_view()
    {
        // The extra field is built before the game starts, so it is among the town's fields from
        // the lesson's first step.
        var bought = new Point(29, 50);
        using var game = Playtest.Start(Before(Mill, level: 4).With(town =>
        {
            town.Utils.AddProduct(Towns.Product("Wheat"), 2);
            var field = Towns.Config.Buildings.Values.First(static prop => prop.Name == "Dive field");
            Assert.True(town.Actions.Build(field, bought, false, false).IsOk);
        }));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());

        // Stops at the first field that has something growing, whichever it is; the two checks
        // that follow then tell whether it was the right one.
        new Pupil(game).FollowUntil(() => game.Buildings("Dive field").Any(static field => !((DiveBuilding)field).Production.IsIdle()));

        Assert.Contains(StarterFields.All, static field => !field.Production.IsIdle());
        Assert.True(((DiveBuilding)game.Buildings("Dive field").Single(field => field.Point == bought)).Production.IsIdle());
    }

    /// <summary>
    /// The harvest words break into lines of about one length, none ending on a preposition cut from its word ("по" goes with
    /// "полю" and "нему") and none left short by a little word that dropped off it ("the" stays with "drag").
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720, "It's ripe! Click the / field and drag the / sickle over it.")]
    [InlineData("en", 1024, 768, "It's ripe! Click the / field and drag the / sickle over it.")]
    [InlineData("en", 1920, 1080, "It's ripe! Click the / field and drag the / sickle over it.")]
    [InlineData("ru", 1280, 720, "Созрела! Щёлкните / по полю и проведите / по нему серпом.")]
    [InlineData("ru", 1024, 768, "Созрела! Щёлкните / по полю и проведите / по нему серпом.")]
    [InlineData("ru", 1920, 1080, "Созрела! Щёлкните / по полю и проведите / по нему серпом.")]
    public void The_harvest_words_break_into_even_lines(string language, int width, int height, string expected)
    {
        var town = Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var words = Localization.GetLocalizedString("mill_harvest", LangSection.Tutorial);
        // The words are followed by text and not by step, then given a second to settle, because
        // the positions of the characters are read from the label as it is laid out.
        new Pupil(game).FollowUntil(() => game.Shows(words));
        game.Wait(1);

        var label = Playtest.All<Label>().Single(each => each.Node.ActiveInScene && each.Text == words);
        // Finds the line breaks from the drawn characters: those of one height form one line, in
        // order of first appearance. In the first English case characters 0 to 19 read "It's ripe!
        // Click the", and trimming takes off a space that falls at the break.
        var lines = Enumerable.Range(0, words.Length).GroupBy(i => label.CharacterRect(i).Y)
            .Select(line => words[line.First()..(line.Last() + 1)].Trim());
        Assert.Equal(expected, string.Join(" / ", lines));
    }

    /// <summary>
    /// Checks the stage between buying the mill and sowing the corn: the lesson must point at a
    /// field in the open town first, and only the player's own click on it may bring up the crops.
    /// </summary>
    [Fact]
    public void The_feed_mill_lesson_leaves_the_hud_in_sight_and_sends_the_player_to_the_field_before_its_crops()
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var (panel, planter) = (Window<MainPanel>(MainPanel.Id), Window<DivePlanterWindow>(DiveWindow.PLANTER_WINDOW));
        var pupil = new Pupil(game);
        pupil.FollowUntil(() => game.Shows(Localization.GetLocalizedString("mill_plant", LangSection.Tutorial)));

        // One move and a second's wait give the planter time to open by itself, if it wrongly
        // would. The checks that follow find it closed, with the arrow and the shop button shown.
        pupil.Move();
        game.Wait(1);
        Assert.True(panel.IsOpen && panel.ShopButton.Node.ActiveInScene);
        Assert.False(planter.IsOpen);
        Assert.True(game.IsShown<Arrow>());
        pupil.FollowUntil(() => planter.WindowState == WindowState.Opened);
        game.Step(2);
        // The tools are read only after the planter is fully open and two steps have passed. Of
        // the first two, the first must refuse to be dragged and the second allow it, so the
        // lesson's crop can't be mistaken.
        var (first, second) = (UIRoot.Instance.Toolbar.Tools[0], UIRoot.Instance.Toolbar.Tools[1]);
        Assert.False(first.Node.Require<DragToolBehaviour>().Enabled);
        Assert.True(second.Node.Require<DragToolBehaviour>().Enabled);

        Pupil.Of(game).FollowLessons();
        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)game.Building("Feed Mill 1")).Production.Box);

        static T Window<T>(string id) where T : Window => WindowsManager.Instance.GetWindowById<T>(id)!;
    }

    /// <summary>
    /// Checks that the dark cover is present before each of the pupil's moves while the placing
    /// panel is open, and that the mill then lands on the lesson's own cell.
    /// </summary>
    [Fact]
    public void The_feed_mill_is_placed_with_the_town_kept_under_the_lesson_s_dark_cover()
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var builder = WindowsManager.Instance.GetWindowById<BuildingBuilderWindow>("BuildingBuilderWindow")!;
        var pupil = new Pupil(game);
        pupil.FollowUntil(() => builder.WindowState == WindowState.Opened);

        // The limit of ten moves keeps a lesson that never closes the panel from looping for ever;
        // the check after the loop then fails.
        for (var moves = 0; builder.IsOpen && moves < 10; moves++)
        {
            Assert.True(Scenes.Find<Overlapper>() is { Node.ActiveInScene: true });
            game.Wait(0.6f);
            pupil.Move();
        }

        Assert.False(builder.IsOpen);
        Assert.Equal(new Point(27, 49), game.Building("Feed Mill 1").Point);
    }

    [Fact]
    public void While_the_crop_is_hurried_the_arrow_stands_over_the_field_s_panel_and_leaves_the_crop_s_name_in_sight()
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var working = WindowsManager.Instance.GetWindowById<DiveWorkingWindow>(DiveWindow.WORKING_WINDOW)!;
        new Pupil(game).FollowUntil(() => working.WindowState == WindowState.Opened);
        game.Step(2);

        var panel = working.CurrentUI;
        // Finds the label by its text, the name that the panel itself reports. Single makes the
        // test fail if the name is shown twice or not at all.
        var name = panel.Node.Tree().Single(node => node.Get<Label>() is { } label && label.Text == panel.ObjectName && node.ActiveInScene);
        var arrow = Scenes.Find<Arrow>()!.UiNode.WorldRect;
        Assert.False(arrow.Overlaps(((UiNode)name).WorldRect));
        // Not overlapping would also hold for an arrow below the name, so its middle must lie
        // above the name's upper edge as well.
        Assert.True(arrow.Center.Y > ((UiNode)name).WorldRect.Max.Y);

        Pupil.Of(game).FollowLessons();
        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)game.Building("Feed Mill 1")).Production.Box);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void While_the_crop_is_to_be_hurried_the_guide_at_the_foot_leaves_the_corner_buttons_in_sight(int width, int height)
    {
        var town = Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height) });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var said = Localization.GetLocalizedString("mill_hurry", LangSection.Tutorial);
        new Pupil(game).FollowUntil(() => game.Shows(said));
        game.Wait(1.5f);

        var popup = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        // The guide's rectangle is that of the node two levels above the first clip player in the
        // popup. A change in how the popup is nested would silently measure another node here.
        var guide = ((UiNode)Playtest.All<ClipPlayer>(popup)[0].Node.Parent!.Parent!).WorldRect;
        var corner = Playtest.All<KitButton>().Where(static button => button.Node.Name is "Chat" or "Settings" && button.Node.ActiveInScene).ToList();
        // Both buttons must be found, or the loop would run over fewer and prove less than it
        // seems to.
        Assert.Equal(2, corner.Count);
        foreach (var button in corner)
            Assert.False(guide.Overlaps(button.UiNode.WorldRect), $"{guide} over {button.Node.Name} {button.UiNode.WorldRect}");
    }

    /// <summary>
    /// The feed mill is done while the player is still asked to hurry the crop: its bubble, which stood behind the guide at
    /// the foot, steps out from under her and stays on the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_finished_mill_s_bubble_steps_out_from_under_the_guide_who_asks_for_the_hurry(int width, int height)
    {
        var town = Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height) });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var said = Localization.GetLocalizedString("mill_hurry", LangSection.Tutorial);
        new Pupil(game).FollowUntil(() => game.Shows(said));
        // The first wait lets the guide settle, the skip of 40 seconds takes the mill past its
        // building time while the crop still grows, and the last wait lets the bubble move out
        // from under her.
        game.Wait(1.5f).Skip(TimeSpan.FromSeconds(40)).Wait(1.5f);
        // Makes sure that the situation is the one meant: the lesson still asks for the hurry
        // while the mill already waits to be finished. A change of building or growing times would
        // show here first.
        Assert.True(game.Shows(said));
        Assert.Equal(BuildingStateType.NeedFinishing, game.Buildings("Feed Mill 1").First().State.Type);

        var popup = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var guide = ((UiNode)Playtest.All<ClipPlayer>(popup)[0].Node.Parent!.Parent!).WorldRect;
        var marker = Playtest.All<BuildingUIController>().Find(marker => marker.CurrentBuilding?.Prop.Name == "Feed Mill 1")!;
        var bubble = game.Control("Finish", marker.Node).UiNode.WorldRect;
        Assert.True(Screen.Area.Contains(bubble.Min) && Screen.Area.Contains(bubble.Max), $"The bubble at {bubble}");
        Assert.False(bubble.Overlaps(guide), $"The bubble at {bubble} under the guide at {guide}");

        // Stepped out, it still leaves the lesson with the field: the town takes the tap, and only the field can be picked.
        game.Tap(bubble.Center).Wait(1);
        // The tap on the bubble must change nothing: the same words are shown, the mill is still
        // unfinished and its window stays closed.
        Assert.True(game.Shows(said));
        Assert.Equal(BuildingStateType.NeedFinishing, game.Buildings("Feed Mill 1").First().State.Type);
        Assert.False(Scenes.Find<Factory>() is { IsOpen: true });
    }

    /// <summary>
    /// The field's panel opens under the field, down toward the guide's words at the foot: her balloon keeps off it, and both
    /// stand whole on the screen, the panel's button still taking the tap.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_guide_s_words_keep_off_the_field_s_open_panel(int width, int height, string language)
    {
        // With the field that the house lesson lays beside the others, which comes first of them.
        var town = Before(Mill, level: 4).With(static town =>
        {
            town.Utils.AddProduct(Towns.Product("Wheat"), 2);
            // Adds the field at (32, 48) as the house lesson would, and insists that it was
            // accepted, since the layout under test depends on it.
            Assert.True(town.Actions.Build(Towns.Config.Buildings.Values.First(static prop => prop.Name == BuildingNames.Field), new(32, 48), false, false).IsOk);
        });
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var working = WindowsManager.Instance.GetWindowById<DiveWorkingWindow>(DiveWindow.WORKING_WINDOW)!;
        new Pupil(game).FollowUntil(() => working.WindowState == WindowState.Opened);
        game.Wait(1.5f);

        var said = Localization.GetLocalizedString("mill_hurry", LangSection.Tutorial);
        Assert.True(game.Shows(said));
        // The screen's rectangle is made from the case's own width and height, so the checks don't
        // rest on what the running game takes for its screen.
        var (panel, balloon, screen) = (working.CurrentUI.Balloon!.WorldRect, TutorialPopup.BalloonInSight!.Value, new RectF(0, 0, width, height));
        Assert.False(panel.Overlaps(balloon), $"The guide's balloon at {balloon} runs over the panel at {panel}.");
        foreach (var (what, box) in new[] { ("panel", panel), ("balloon", balloon) })
            Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max), $"The {what} at {box} is cut by the screen's edge.");

        // Taps where the button is drawn instead of calling it, so a balloon that took the click
        // would be noticed. The field with the smallest X, then Y, must then no longer be working.
        game.Tap(working.CurrentUI.AccelerateButton.UiNode.WorldRect.Center).Wait(1);
        Assert.IsNotType<WorkingProductionBox>(game.Fields.MinBy(static field => (field.Point.X, field.Point.Y))!.Box);
    }

    /// <summary>
    /// The guide's words in the top corner over the open feed mill leave the mill's picture, the frame a good is dropped on, the
    /// queue, the finished goods, the tray of goods to drag, the window's title ribbon and its close button in sight, whatever the
    /// screen and language, keep off the window's rim, stand beside the portrait of her who says them, and leave no word alone on
    /// their last line nor one in the middle of a sentence on a line above.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 1024, "ru")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1920, 1080, "ru")]
    [InlineData(1920, 1080, "en")]
    public void The_guide_s_words_over_the_open_feed_mill_leave_its_picture_and_slots_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)),
            new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var said = Localization.GetLocalizedString("mill_factory", LangSection.Tutorial);
        var mill = WindowsManager.Instance.GetWindowById<Factory>(Factory.Id)!;
        new Pupil(game).FollowUntil(() => mill.WindowState == WindowState.Opened && game.Shows(said));
        game.Wait(1.5f);

        // The picture is a private field of the window, fetched by its name; renaming it makes
        // this line throw.
        var picture = ((Image)typeof(Factory).GetField("_picture", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(mill)!).UiNode;
        // Pairs each part with a name for the messages. The list is evaluated anew where it is
        // used, for the balloon and later for the portrait, so each check sees the parts as they
        // then stand.
        var parts = new[] { ("picture", picture), ("drop frame", (UiNode)mill.BoxSprite.Node.Parent!),
                ("title ribbon", (UiNode)mill.Frame.Title.Node.Parent!), ("close button", mill.Frame.CloseButton.UiNode),
                ("tray of goods", mill.Toolbar.SizeTarget ?? mill.Toolbar.UiNode), ("window's rim", mill.Frame.Body) }
            .Concat(mill.OrderSlots.Select((slot, at) => ($"queue slot {at}", slot.Background.UiNode)))
            .Concat(mill.CompleteSlots.Select((slot, at) => ($"tray slot {at}", slot.Background.UiNode)));
        var balloon = TutorialPopup.BalloonInSight!.Value;
        // Parts that aren't shown at the moment, such as slots out of use, can't be covered and
        // are left out.
        var covered = parts.Where(part => part.Item2.ActiveInScene && part.Item2.WorldRect.Overlaps(balloon))
            .Select(part => $"the {part.Item1} at {part.Item2.WorldRect}");
        Assert.True(!covered.Any(), $"The balloon at {balloon} covers {string.Join(", ", covered)}.");
        Assert.True(new RectF(0, 0, width, height).Contains(balloon.Min) && new RectF(0, 0, width, height).Contains(balloon.Max),
            $"The balloon at {balloon} is cut by the screen's edge.");
        // The words stand by the portrait of her who says them, which leaves the window's parts in sight too: beside the rim where
        // the window leaves room for her there, on its rim and picture where it doesn't.
        var popup = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var figure = ((UiNode)Playtest.All<Mask>(popup).Single().Node.Parent!).WorldRect;
        // The largest of the four one-sided gaps is the space between the boxes along one axis; it
        // is zero or less when they touch or overlap. A portrait ending at x = 380 beside a
        // balloon starting at 400 gives 20, provided they overlap in height. At a height of 720 up
        // to 36 is allowed.
        var apart = MathF.Max(MathF.Max(balloon.X - figure.XMax, figure.X - balloon.XMax), MathF.Max(balloon.Y - figure.YMax, figure.Y - balloon.YMax));
        Assert.True(apart <= height * 0.05f, $"The balloon at {balloon} stands {apart:0} px from the portrait at {figure}.");
        // The building's picture only shows what the window is of, and the portrait may stand on it and on the rim.
        var under = parts.Where(part => part.Item1 is not ("picture" or "window's rim") && part.Item2.ActiveInScene && part.Item2.WorldRect.Overlaps(figure)).Select(part => $"the {part.Item1} at {part.Item2.WorldRect}");
        Assert.True(!under.Any(), $"The portrait at {figure} covers {string.Join(", ", under)}.");
        // Its lines shortened to stand there, the words still end on more than one word and leave none alone above.
        var words = Playtest.All<Label>().Single(label => label.Node.ActiveInScene && label.Text == said);
        // Compares the characters on both sides of the last space: at the same height, the last
        // two words share a line. The text must therefore hold at least two words.
        var lastSpace = said.TrimEnd().LastIndexOf(' ');
        Assert.True(words.CharacterRect(lastSpace - 1).Y == words.CharacterRect(lastSpace + 1).Y, $"'{said}' ends on a word of its own.");
        var lines = LessonBalloonLinesTests.LinesOf(words);
        // A line without a space is a single word. It is accepted when it ends on a full stop or
        // an exclamation mark, as a sentence of its own such as "Good!", and the last line was
        // judged above.
        Assert.True(!lines[..^1].Any(static line => !line.Contains(' ') && !line.EndsWith('.') && !line.EndsWith('!')),
            $"'{string.Join(" / ", lines)}' holds a word alone in the middle of a sentence.");
        // Made smaller to fit there, the words stay at least as large as the smallest text on a screen of that height.
        var shown = words.ShownFontSize * words.UiNode.WorldScale.Y;
        // The smallest size grows with the screen: 14.4 px at a height of 720, 15.36 at 768 and
        // 21.6 at 1080. The hundredth taken off allows for rounding in the scale.
        Assert.True(shown >= 18f * height / 900 - 0.01f, $"'{said}' is drawn {shown:0.0} px high on a screen {height} px high.");
    }

    /// <summary>
    /// Follows a player with no cash through the refusal, the bank and back, then lets time do what
    /// money couldn't. The lesson must wait through the detour and go on from the same words.
    /// </summary>
    [Fact]
    public void A_player_who_can_t_pay_to_hurry_the_corn_is_told_so_may_go_to_the_bank_and_harvests_it_when_it_is_ripe()
    {
        using var game = Playtest.Start(Before(Mill, level: 4)
            .With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2))
            .With(town => town.Profile.Cash = 0));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var working = WindowsManager.Instance.GetWindowById<DiveWorkingWindow>(DiveWindow.WORKING_WINDOW)!;
        var pupil = new Pupil(game);
        pupil.FollowUntil(() => working.WindowState == WindowState.Opened);

        game.Step(2).Tap("Finish now").WaitForText("Not enough cash").Wait(1);
        // While the refusal is shown the arrow must be away, as it would point at the button that
        // has just failed.
        Assert.False(game.IsShown<Arrow>());
        var bank = game.Tap("To the shop").WaitFor<IAPWindow>(window => window.WindowState == WindowState.Opened);
        // The packs may arrive after the window has opened, so their number is awaited before the
        // first is used. Taking its price ends in a notice, and the cash checked at the end is
        // still 0.
        game.WaitUntil(() => bank.Packs.Count > 0).Tap("Price", bank.Packs[0]).WaitForText("takes no real money").Tap("Got it").Wait(0.5f);
        game.Tap("Close", bank).WaitUntilGone<IAPWindow>().Wait(1);
        Assert.True(game.IsShown<Arrow>());
        Assert.True(game.Shows(Localization.GetLocalizedString("mill_hurry", LangSection.Tutorial)));

        // Three minutes are enough for the corn to ripen by itself, after which the pupil can
        // harvest it without the hurry.
        game.Skip(TimeSpan.FromMinutes(3)).Wait(1);
        pupil.FollowLessons();
        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)game.Building("Feed Mill 1")).Production.Box);
        Assert.Equal(0, game.Profile.Cash);
    }

    [Fact]
    public void The_arrow_over_the_finished_feed_mill_leaves_its_finishing_bubble_in_sight()
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        BuildingUIController? Marker() => Playtest.All<BuildingUIController>().Find(marker => marker.CurrentBuilding?.Prop.Name == "Feed Mill 1");
        // Both conditions are needed: the mill is ready to be finished some time before or after
        // the arrow reaches it, and only their meeting is of interest.
        new Pupil(game).FollowUntil(() => game.Buildings("Feed Mill 1").FirstOrDefault()?.State.Type == BuildingStateType.NeedFinishing && game.IsShown<Arrow>());
        game.Wait(1.5f);

        var (bubble, picture) = (game.Control("Finish", Marker()!.Node).UiNode, Playtest.All<Image>(Arrow.Instance).Single().UiNode);
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            Assert.False(bubble.WorldRect.Overlaps(picture.WorldRect), $"{picture.WorldRect} over {bubble.WorldRect}");
        }
    }

    /// <summary>
    /// The arrow that asks for the finished feed mill to be opened leaves the snores over its roof in sight, wherever its bobbing
    /// takes it, and a click at its tip opens the mill.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void The_arrow_at_the_finished_feed_mill_leaves_its_snores_in_sight_and_opens_it(int width, int height, string language)
    {
        var town = Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var pupil = new Pupil(game);
        // The mill must be complete, the arrow shown and the mill's window still closed; once the
        // window is open the arrow has another task.
        pupil.FollowUntil(() => game.Buildings("Feed Mill 1").FirstOrDefault()?.State.Type == BuildingStateType.Completed
            && game.IsShown<Arrow>() && Scenes.Find<Factory>() is not { IsOpen: true });

        var snores = game.ViewOf(game.Building("Feed Mill 1")).Node.GetAllInChildren<ParticleEffect>().Single(static effect => effect.Node.Name == "Snores");
        // Counts the looks at which snores were in the air, beside the faults, because a mill that
        // never snored could have none covered.
        var (faults, seen) = (new List<string>(), 0);
        // Twelve looks a quarter of a second apart cover three seconds, enough to meet the arrow
        // at different heights and the snores at different places.
        for (var step = 0; step < 12; step++)
        {
            game.Wait(0.25f);
            var (arrow, zees) = (Playtest.All<Image>(Arrow.Instance).Single().UiNode.WorldRect, ScreenRectOf(snores.Bounds));
            seen += snores.Count > 0 ? 1 : 0;
            if (snores.Count > 0 && arrow.Overlaps(zees))
                faults.Add($"The arrow at {arrow} covers the snores at {zees}.");
        }

        Assert.True(seen > 6, $"The mill snored in {seen} of 12 looks.");
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
        // The next move is the pupil's click at the arrow; the mill's window opening proves that
        // the arrow still points at something that can be clicked.
        pupil.Move();
        Assert.Equal(WindowState.Opened, game.Wait(1).WaitFor<Factory>().WindowState);
    }

    // The screen rectangle of a label's words themselves, not of the box that they are laid out in.
    private static RectF TextOnScreen(Label line)
    {
        // The text's rectangle is local to the label, so two opposite corners are carried into the
        // world and from there to pixels. Taking the smaller and larger of each coordinate keeps
        // the result upright even if the projection swaps the corners.
        var text = line.TextRect;
        var (low, high) = (Playtest.PixelOf(line.Node.ToWorld(new Vector3(text.Min, 0))), Playtest.PixelOf(line.Node.ToWorld(new Vector3(text.Max, 0))));
        return RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>
    /// Projects two opposite corners of bounds in the town, at depth 0, and puts them in order:
    /// pixels (10, 40) and (30, 20) give a box at (10, 20), 20 wide and 20 high. A negative width
    /// or height would spoil the overlap checks.
    /// </summary>
    private static RectF ScreenRectOf(RectF bounds)
    {
        var (low, high) = (Playtest.PixelOf(new Vector3(bounds.X, bounds.Y, 0)), Playtest.PixelOf(new Vector3(bounds.XMax, bounds.YMax, 0)));
        return new RectF(Math.Min(low.X, high.X), Math.Min(low.Y, high.Y), Math.Abs(high.X - low.X), Math.Abs(high.Y - low.Y));
    }

    /// <summary>
    /// The view puts the finished mill's bubble under a button of the HUD while the lesson's arrow points at the mill: the bubble
    /// steps off the button and aside from the arrow, and stands still there. It judged the arrow against where it stood after
    /// its step up or down off the button, so it stepped aside, no longer needed the step, stepped back, and so on each frame.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "Tasks")]
    [InlineData(1024, 768, "Orders")]
    [InlineData(1920, 1080, "Orders")]
    [InlineData(1280, 720, "Mail")]
    public void The_finished_mill_s_bubble_under_a_button_steps_off_it_and_the_arrow_and_stands_still(int width, int height, string under)
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)),
            new Setup { ScreenSize = new(width, height) });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        BuildingUIController? Marker() => Playtest.All<BuildingUIController>().Find(marker => marker.CurrentBuilding?.Prop.Name == "Feed Mill 1");
        new Pupil(game).FollowUntil(() => game.Buildings("Feed Mill 1").FirstOrDefault()?.State.Type == BuildingStateType.NeedFinishing && game.IsShown<Arrow>());
        game.Wait(1.5f);

        var (bubble, picture) = (game.Control("Finish", Marker()!.Node).UiNode, Playtest.All<Image>(Arrow.Instance).Single().UiNode);
        var camera = game.CityView.MainCamera;
        var target = game.Control(under).UiNode.WorldRect;
        // Moves the view so that the bubble comes to lie under the button. The camera's size is
        // half the height it shows, so 2 * size / screen height is the town's length of one pixel:
        // at size 5 and height 720, 72 px make 1 unit. It is subtracted because the town slides on
        // the screen opposite to the camera.
        game.CityView.SetPositionImmediately(camera.Node.Position.XY() - (target.Center - bubble.WorldRect.Center) * (2 * camera.Size / Screen.Height));
        game.Wait(1);
        var rects = new List<RectF>();
        // The step is taken while the condition is evaluated, before the rectangle is read, so
        // each entry belongs to a new frame. The condition itself is true whatever the step
        // returns.
        for (var frame = 0; frame < 30; frame++)
            rects.Add((game.Step() is var _ ? bubble.WorldRect : default));
        // Windows that aren't in the scene are dropped as null. The rest of the buttons are cut to
        // the screen, and those with nothing left on it are ignored, since they can't cover the
        // bubble.
        var buttons = new Window?[] { Scenes.Find<GameWindow>(), Scenes.Find<MainPanel>(), Scenes.Find<FriendsWindow>() }
            .OfType<Window>().SelectMany(static hud => Playtest.All<Button>(hud.Node))
            .Select(static each => (each.Node.Name, Rect: each.UiNode.WorldRect.Intersect(Screen.Area)))
            .Where(static each => each.Rect is { Width: > 0, Height: > 0 });
        Assert.All(buttons, each => Assert.False(rects[^1].Overlaps(each.Rect), $"The bubble at {rects[^1]} under {each.Name} at {each.Rect}"));
        Assert.False(rects[^1].Overlaps(picture.WorldRect), $"{picture.WorldRect} over {rects[^1]}");
        // It bobs up and down; across, it stays.
        Assert.All(rects, rect => Assert.True(Math.Abs(rect.X - rects[^1].X) < 1, $"The bubble at {rect}, then at {rects[^1]}"));
    }

    /// <summary>
    /// Narrower than the test of the whole window: it looks at the frame that the feed is dropped
    /// on, and at the balloon's tail, which must point at the speaker's portrait by lying within
    /// its height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_words_in_the_feed_mill_leave_the_slot_that_the_feed_is_dragged_to_in_sight(int width, int height, string language)
    {
        var town = Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var said = Localization.GetLocalizedString("mill_factory", LangSection.Tutorial);
        new Pupil(game).FollowUntil(() => Scenes.Find<Factory>() is { WindowState: WindowState.Opened } && game.Shows(said));
        game.Wait(1);

        var words = Playtest.All<TutorialPopup>().Single(static popup => popup.IsOpen && popup.Node.ActiveInScene);
        var balloon = Playtest.All<ColumnLayout>(words).Single(static column => column.Node.Name == "Balloon").UiNode.WorldRect;
        var slot = ((UiNode)Scenes.Find<Factory>()!.BoxSprite.Node.Parent!).WorldRect;
        Assert.False(balloon.Overlaps(slot), $"{balloon} over {slot}");
        // Under the portrait as beside it, a tail that is drawn points at the speaker, not at what stands beside the balloon.
        var figure = ((UiNode)Playtest.All<Mask>(words).Single().Node.Parent!).WorldRect;
        var tails = Playtest.All<Image>(words).Where(static image => image.Node.ActiveInScene && image.Sprite?.Name == "Ui/BalloonTail");
        foreach (var tail in tails.Select(static tail => tail.UiNode.WorldRect))
            Assert.True(tail.Center.Y > figure.Y && tail.Center.Y < figure.YMax, $"The tail at {tail} points away from the speaker at {figure}.");
    }

    [Fact]
    public void A_town_that_has_its_feed_mill_already_is_not_sent_to_buy_a_second()
    {
        // The mill is set on the lesson's own cell before the start. The lesson should use it for
        // the first feed, and Assert.Single then fails if a second one was built.
        using var game = Playtest.Start(Before(Mill, level: 4)
            .With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2))
            .With(town => TownBuildings.FirstTown.Add(town, "Feed Mill 1", 27, 49)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());

        Pupil.FinishLessons(game, quits: false);

        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)Assert.Single(game.Buildings("Feed Mill 1"))).Production.Box);
    }

    [Fact]
    public void A_player_without_the_wheat_for_the_first_feed_buys_it_in_the_mill_and_the_lesson_ends()
    {
        // Here the two wheat that other tests add are missing, and 100 cash is there to buy them
        // with. The offer popup has to open on the way, and the smaller sum of cash at the end
        // shows that it was used.
        using var game = Playtest.Start(Before(Mill, level: 4).Holding().With(town => town.Profile.Cash = 100));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        var offer = PopupManager.Instance.GetPopup("MaterialRequirement")!;
        var pupil = Pupil.Of(game);
        pupil.FollowUntil(() => offer.WindowState == WindowState.Opened);

        pupil.FollowLessons();

        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)game.Building("Feed Mill 1")).Production.Box);
        Assert.True(game.Profile.Cash < 100);
    }

    /// <summary>
    /// With 1 cash the player can't buy the missing wheat, so the lesson must let go without its
    /// feed: the mill stays idle, its window is still open, and Escape closes it.
    /// </summary>
    [Fact]
    public void A_player_without_the_wheat_for_the_first_feed_or_cash_to_buy_it_is_not_held_in_the_mill()
    {
        using var game = Playtest.Start(Before(Mill, level: 4).Holding().With(town => town.Profile.Cash = 1));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());

        Pupil.FinishLessons(game, quits: false);

        Assert.IsType<IdleProductionBox>(((FactoryBuilding)game.Building("Feed Mill 1")).Production.Box);
        Assert.True(game.WaitFor<Factory>().IsOpen);
        game.Press(Key.Escape).WaitUntilGone<Factory>();
    }

    [Fact]
    public void The_feed_mill_lesson_shows_a_slow_player_the_tool_and_puts_the_arrow_away_while_it_is_carried()
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());
        new Pupil(game).FollowUntil(() => Scenes.Find<Factory>() is { WindowState: WindowState.Opened });
        var mill = game.Building("Feed Mill 1");
        var tool = game.Reach(Scenes.Find<Factory>()!.Toolbar.Tools[0]);
        // On opening the mill the arrow stays away, and only after some seconds without any action
        // does it come to show the tool, so the wait that follows must be longer than that delay.
        Assert.False(game.IsShown<Arrow>());

        game.Wait(5.5f);
        Assert.True(game.IsShown<Arrow>());
        // Presses the tool and carries it 60 px down. The steps in between are needed for the
        // press and then the drag to be taken up before the result is read.
        game.Press(tool).Step(2).MoveTo(tool + new Vector2(0, -60)).Step(4);
        Assert.False(game.IsShown<Arrow>());
        Assert.True(IsOutlined(mill));

        // Dropped away from the mill, the tool counts for nothing: the help returns and the mill
        // loses its outline, ready for another try.
        game.Release().Wait(1);
        Assert.True(game.IsShown<Arrow>());
        Assert.False(IsOutlined(mill));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sixth_level_leads_through_the_town_hall(bool quits)
    {
        using var game = Playtest.Start(Before(Mayor, level: 6));

        Pupil.FinishLessons(game, quits);

        // Only an unbroken run can be expected to end with the town hall's window open; it must
        // show a tab other than the profile, with the edit button usable.
        if (!quits)
            Assert.True(game.WaitFor<MayorWindow>() is { IsProfileActiveTab: false, EditButton.Interactable: true });
    }

    [Fact]
    public void A_level_up_in_free_play_is_celebrated_before_its_lesson_closes_the_open_window()
    {
        using var game = Playtest.Start(Before(Mayor, level: 5));
        game.ComparesWithServer = false;
        var shop = game.OpenShop();

        game.ReachNextLevel().Wait(2);
        // Two seconds after the level-up the shop is still open, so the lesson hasn't closed it
        // ahead of the celebration. The pupil then goes through both.
        Assert.True(shop.IsOpen);
        new Pupil(game).FollowLessons();

        Pupil.AssertInputIsFree();
        Assert.True(TutorialManager.IsDone(Mayor));
    }

    [Fact]
    public void The_scientist_shows_the_rocket_town_and_later_where_to_report_the_cleared_way()
    {
        var way = new Point(30, 75);
        // Two lessons are left open, 12 and 13. The second stays back until the way is cleared,
        // which the test does itself between them.
        using var game = Playtest.Start(Towns.Bare(7).With(town => town.Profile.TutorialStep = ~(1 << RocketTown | 1 << RocketTown2)));

        Pupil.Of(game).FollowLessons();
        Pupil.AssertInputIsFree();
        game.Tap("dialog_continue").WaitUntilGone<MultyDialogCharacterPopup>().Wait(1);

        Assert.True(ExpansionsManager.Instance.StartExpansionCleaning(way, useMoney: true).IsOk);
        // An hour is skipped to let the clearing finish, and the view is moved to the place, as
        // its button must be on the screen to be tapped.
        game.Skip(TimeSpan.FromHours(1)).LookAt(way).Tap("OpenLand");
        Assert.IsType<RocketTownTutorial2>(Pupil.Lesson);
        Pupil.FinishLessons(game, quits: false);
    }

    [Fact]
    public void The_scientist_puts_her_balloon_away_after_each_of_her_words_on_the_rocket_town()
    {
        using var game = Playtest.Start(Towns.Bare(7).With(town => town.Profile.TutorialStep = ~(1 << RocketTown | 1 << RocketTown2)));
        for (var said = 0; said < 2; said++)
        {
            // Waits for the balloon to be fully open and gives it three seconds before the tap in
            // the open. It then has two seconds to go, and a popup that isn't found counts as gone
            // too.
            game.WaitUntil(() => Balloon() is { WindowState: WindowState.Opened }).Wait(3).Tap(new Vector2(640, 200));
            game.WaitUntil(() => Balloon() is not { IsOpen: true }, seconds: 2);
        }

        Assert.IsType<RocketTownTutorial>(Pupil.Lesson);

        static Popup? Balloon() => PopupManager.Instance.GetPopup(TutorialBase.BottomPopup);
    }

    [Fact]
    public void A_player_who_has_outgrown_the_side_quest_lesson_is_spared_it()
    {
        // At level 7 even a start by hand must not hold the player: the input is free after a few
        // steps, and the server has the lesson marked as done.
        using var game = Playtest.Start(Before(SideQuest, level: 7));

        TutorialManager.Instance.TryStartTutorial(Scenes.Find<SideQuestTutorial>());

        game.Step(4);
        Pupil.AssertInputIsFree();
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
    }

    [Fact]
    public void The_side_quest_lesson_leads_through_the_chat_to_the_fields()
    {
        using var game = Playtest.Start(Before(SideQuest, level: 6));
        // The lesson may have come by itself already; it is started by hand only if none is
        // running, so it isn't begun twice.
        if (Pupil.Lesson is null)
            TutorialManager.Instance.TryStartTutorial(Scenes.Find<SideQuestTutorial>());

        Pupil.FinishLessons(game, quits: false);

        Assert.Equal(~0, game.ServerProfile.TutorialStep);
    }

    [Fact]
    public void The_side_quest_lesson_brings_its_row_into_view_on_a_wall_that_new_achievements_fill()
    {
        using var game = Playtest.Start(Before(SideQuest, level: 6).With(static town =>
        {
            // Raises each achievement's counter to what its second level asks for, which fills the
            // wall with new cards. Those whose counters are limited in time are left alone.
            foreach (var achievement in Towns.Config.Achievements.Values.Where(prop => !town.Utils.IsAchievementCounterTimeLimited(prop.Type)))
                town.Utils.SetAchievementAccumulatedCounter(achievement.Type, achievement.Levels[1].Counter, MessengerMode.Notify);
        }));
        if (Pupil.Lesson is null)
            TutorialManager.Instance.TryStartTutorial(Scenes.Find<SideQuestTutorial>());

        new Pupil(game).FollowUntil(() => Scenes.Find<ChatWindow>() is { IsOpen: true } && game.IsShown<Arrow>()
            && Playtest.All<SideQuestElement>().Count > 0);
        game.Wait(1);

        var chat = Scenes.Find<ChatWindow>()!;
        // Only rows in sight are counted, and their order is that of the container's children, so
        // the first of them is the topmost entry of the wall.
        var rows = ((UiNode)chat.NotificationContainer).Children.Where(static row => row.ActiveInScene).ToList();
        var button = Playtest.All<SideQuestElement>(chat).Single().ShowButton.UiNode.WorldRect;
        var view = chat.NotificationContainer.GetInParent<ScrollView>()!.UiNode.WorldRect;
        // New achievement cards take the first places, as new rows do, and come after the lesson's row.
        Assert.True(rows.Count > 4 && rows[0].Get<SideQuestElement>() is null, $"{rows.Count} rows");
        // Both corners of the button must be inside the scrolled view; a row cut by its edge would
        // leave the player with half a button.
        Assert.True(view.Contains(button.Min) && view.Contains(button.Max), $"The show button {button} out of the wall {view}.");

        Pupil.FinishLessons(game, quits: false);
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_side_quest_lesson_s_first_words_show_over_the_level_up_that_brings_it_and_the_level_up_can_be_closed(int width, int height)
    {
        using var game = Playtest.Start(Before(SideQuest, level: 5), new Setup { ScreenSize = new(width, height) });
        var hello = Localization.GetLocalizedString("side_hello", LangSection.Tutorial);

        game.ReachNextLevel().WaitForText(hello).Wait(1);

        var words = Playtest.All<TutorialPopup>().Single(popup => popup.IsOpen);
        var balloon = Playtest.All<ColumnLayout>(words).Single(column => column.Node.Name == "Balloon").UiNode.WorldRect;
        // Of two neighbours in the interface the one with the higher index is drawn later and so
        // on top: the level-up must come after both the windows' container and the barn's harvest
        // display.
        Assert.True(Scenes.Find<LevelupWindow>() is { IsOpen: true } levelUp
            && levelUp.Node.SiblingIndex > UIRoot.Instance.WindowsContainer.SiblingIndex
            && levelUp.Node.SiblingIndex > UIRoot.Instance.BarnHarvesting.Node.SiblingIndex, "The level-up under the HUD");
        // Seeing the balloon isn't enough. The pointer at its middle must reach the tutorial popup
        // and not the level-up below it, or the player couldn't click the words away.
        Assert.NotNull(PointerRouter.Hit(balloon.Center)?.GetInParent<TutorialPopup>());

        // Closing the new level's window is no answer to her words: they stay until the player has read them and clicks.
        game.Tap("level_up_ok").WaitUntilGone<LevelupWindow>().Wait(1);
        Assert.True(words.IsOpen && !words.IsHideReady && words.RequireContent<TutorialPopupContent>().Text == hello, "Her words went with the level-up");

        Pupil.FinishLessons(game, quits: false);
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_scientist_s_words_leave_the_reward_and_the_button_that_they_speak_of_in_sight(int width, int height)
    {
        var town = Towns.Bare(7).With(town => town.Profile.TutorialStep = ~(1 << RocketTown | 1 << RocketTown2));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height) });
        // May give null between two of her balloons, which is why the loop waits for a popup
        // before it reads one.
        static TutorialPopup? Words() => Playtest.All<TutorialPopup>().Find(popup => popup.IsOpen);

        new Pupil(game).FollowUntil(() => Scenes.Find<SpaceCompanyWindow>() is { IsOpen: true } && Words() is not null);

        for (var said = 0; said < 2; said++)
        {
            game.Wait(2.5f).WaitUntil(() => Words() is not null);
            // The spoken text is the first label longer than 20 characters, which skips short ones
            // such as a name or a button's word; its parent node is the balloon.
            var balloon = (UiNode)Playtest.All<Label>(Words()!).First(label => label.Text.Length > 20).Node.Parent!;
            var window = Scenes.Find<SpaceCompanyWindow>()!;
            var reward = (UiNode)Playtest.All<Label>(window).First(label => label.Text == "Reward").Node.Parent!;
            foreach (var spokenOf in new[] { window.ProceedButton.UiNode, reward })
                Assert.False(balloon.WorldRect.Overlaps(spokenOf.WorldRect), $"{balloon.WorldRect} over {spokenOf.WorldRect}");
            // The pupil's move answers the words just checked, so that the second round meets the
            // next ones.
            new Pupil(game).Move();
        }
    }

    /// <summary>
    /// Goes from the building in the town's data to its node in the world, since outlines are kept
    /// for nodes. The building must have a view, or the lookup fails.
    /// </summary>
    private static bool IsOutlined(BuildingBase building) =>
        SelectManager.Instance.HasOutline(WorldRoot.Instance.Buildings.GetBuilding(building)!.Node);

    /// <summary>
    /// Sets the bits of all lessons but one: for House, 1 &lt;&lt; 9 is 512, and ~512 has only that
    /// bit clear. No other lesson can then come in between, and the profile reads ~0 once this one
    /// is done. Tests that need two open lessons build their own mask.
    /// </summary>
    private static Town Before(int lesson, int level) => Towns.Bare(level).With(town => town.Profile.TutorialStep = ~(1 << lesson));
}
