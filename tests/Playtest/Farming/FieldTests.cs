/*
 * Plays the whole life of a field through simulated gestures: sowing, growing, hurrying, reaping,
 * and the toolbar that offers the tools. Each test starts its own headless game from a FarmTowns
 * state, drives it with taps, sweeps or raw pointer moves, and then reads the fields, stock, money
 * and interface. Sweep is the short way to use a tool, while the tests on pointer paths press and
 * move by hand to control what falls within a frame. Sowing tests need idle fields and sickle
 * tests need ripe ones, so the tool decides the town.
 */
using static Garnock.Domain.Model.Data.Productions.ProductionBoxStateType;

namespace Hollowmere.Playtests.Farming;

public sealed class FieldTests
{
    /// <summary>
    /// Read anew from the live toolbar at each use, so it follows the bar when that is opened
    /// again.
    /// </summary>
    private static string[] ToolNames => [.. UIRoot.Instance.Toolbar.Tools.Select(tool => tool.ToolName)];

    [Fact]
    public void One_drag_sows_every_field_and_one_sweep_of_the_sickle_reaps_them()
    {
        // The storages start empty, so the wheat counted at the end comes from this harvest alone.
        using var game = Playtest.Start(FarmTowns.Idle.Holding());
        // Any camera move needed to reach the field happens here, before the position is noted, so
        // the comparison below covers the sweep only.
        game.Reach(game.Fields[0].Point);
        var view = Camera.Main!.Node.Position;

        game.Sweep("Wheat", game.Fields);
        Assert.Equal(6, game.FieldsThatAre(Working).Count);
        Assert.Equal(view, Camera.Main.Node.Position);
        Assert.False(game.Step().IsShown<Tool>() || game.IsShown<Toolbar>() || game.IsShown<DiveWindow>());

        game.Skip(TimeSpan.FromMinutes(3));
        // The pointer passes over the ripe fields with no tool held, which must reap nothing.
        game.Fields.ForEach(field => game.MoveTo(Playtest.MiddleOf(field)));
        Assert.Equal(0, game.Stock("Wheat"));

        game.Sweep("Sickle", game.Fields);
        // Each field gives one wheat, so six reaped fields make a stock of 6.
        Assert.Equal((6, 6), (game.FieldsThatAre(Idle).Count, game.Stock("Wheat")));
        Assert.Equal(6, game.Root.CustomSettingsSaver.GetInt(UserCustomSettingsKeys.HARVEST_TOTAL_COUNTER));
        Assert.All(["field_tap", "field_sow", "field_gather"], sound => Assert.True(game.Heard(sound), sound));
        Assert.False(game.Scene.CameraController.IsFreezed);
    }

    [Fact]
    public void The_picture_of_a_sown_crop_sinks_from_the_same_height_each_time_it_is_used_again()
    {
        using var game = Playtest.Start(FarmTowns.Idle.Holding());
        var field = game.Fields[..1];
        // One full round of sowing, ripening and reaping. It must leave the field idle again, or
        // the next call could not sow.
        float HeightOfSowing()
        {
            game.Sweep("Wheat", field);
            var crop = Assert.IsType<WorkingProductionBox>(field[0].Box).ContractProp;
            var sprite = game.Root.Data.Get<ContractDataManager>().ContractAssets[field[0].Prop.Id][crop.Id].Sprite;
            // The sinking picture is told from others with the same sprite by being partly
            // transparent. Single also fails if a second one is still about.
            var height = Playtest.All<Image>().Single(image => image.Sprite == sprite && image.Alpha < 1).UiNode.AnchoredY;
            game.Wait(2).Skip(TimeSpan.FromMinutes(3));
            game.Sweep("Sickle", field);
            return height;
        }

        var first = HeightOfSowing();
        // Eleven more rounds are each compared with the first, so a height that drifts with reuse
        // would show.
        Assert.All(Enumerable.Range(0, 11), _ => Assert.Equal(first, HeightOfSowing()));
    }

    [Theory]
    [InlineData("Wheat")]
    [InlineData("Sickle")]
    public void A_tool_does_nothing_before_the_clicked_field_and_then_misses_none_however_fast_it_goes(string tool)
    {
        using var game = Playtest.Start(tool == "Wheat" ? FarmTowns.Idle : FarmTowns.Ripe);
        var (fields, before) = (game.Fields, game.Fields[0].Box.Type);
        game.Tap(fields[0].Point);

        // The first move lifts the hand 60 pixels off the bar before it goes anywhere near the
        // fields.
        game.Press(game.Reach(game.WaitFor<Tool>(each => each.ToolName == tool))).MoveTo(Input.PointerPosition + new Vector2(0, 60));
        var corner = Playtest.MiddleOf(fields[3]);
        // The hand comes in from 200 pixels to the right and stops on field 3. The clicked field 0
        // has not been touched yet, so all six must be unchanged.
        game.MoveTo(Input.PointerPosition with { X = corner.X + 200 }).MoveTo(corner);
        Assert.Equal(6, game.FieldsThatAre(before).Count);

        // The single move from field 0 to field 2 jumps over field 1, which must still be taken.
        // Field 3 was crossed too early and stays as it was, together with 4 and 5.
        game.MoveTo(Playtest.MiddleOf(fields[0])).Send(InputEvent.Move(Playtest.MiddleOf(fields[2]))).Release();
        Assert.Equal(fields[3..], game.FieldsThatAre(before));
    }

    // A frame that stalls while the hand goes on round the fields gets all of its moves at once; the way bends at each.
    [Theory]
    [InlineData("Wheat")]
    [InlineData("Corn")]
    [InlineData("Sickle")]
    public void A_sweep_that_arrives_within_one_slow_frame_misses_no_field(string tool)
    {
        using var game = Playtest.Start(tool == "Sickle" ? FarmTowns.Ripe : FarmTowns.Idle);
        var (fields, before) = (game.Fields, game.Fields[0].Box.Type);
        game.Tap(fields[0].Point);

        game.Press(game.Reach(game.WaitFor<Tool>(each => each.ToolName == tool))).MoveTo(Input.PointerPosition + new Vector2(0, 60));
        // The clicked field has to come first, since the tool does nothing before it.
        game.MoveTo(Playtest.MiddleOf(fields[0]));
        // These five moves go to the platform with no step between them, so the one Step below has
        // to handle the whole path.
        foreach (var field in fields[1..])
            game.Platform.Send(InputEvent.Move(Playtest.MiddleOf(field)));
        game.Step().Release();

        Assert.Empty(game.FieldsThatAre(before));
    }

    // A quick stroke that only clips a corner of the clicked field, in four long jumps: the field's bottom, right, top and left
    // corners, where the way runs a few hundredths of a unit over the field.
    [Theory]
    [InlineData("Wheat", 0.14f, 0.14f)]
    [InlineData("Wheat", 1.14f, 0.14f)]
    [InlineData("Wheat", 1.14f, 1.14f)]
    [InlineData("Wheat", 0.14f, 1.14f)]
    [InlineData("Sickle", 1.14f, 0.14f)]
    public void A_quick_stroke_across_no_more_than_a_corner_of_a_field_takes_it_in(string tool, float cornerX, float cornerY)
    {
        // World units: the stroke passes 0.03 inside the corner and runs 2.5 to each side of that
        // point.
        const float into = 0.03f, reach = 2.5f;
        using var game = Playtest.Start(tool == "Sickle" ? FarmTowns.Ripe : FarmTowns.Idle);
        var (field, before) = (game.Fields[2], game.Fields[2].Box.Type);
        game.Tap(field.Point);

        // The field spans 0.14 to 1.14 on both axes, so its middle is at 0.64, and the theory's
        // values are its four corners.
        var corner = field.Point.Get3DPosition(new Vector2(cornerX, cornerY));
        var inward = Vector3.Normalize(field.Point.Get3DPosition(new Vector2(0.64f)) - corner);
        // The inward direction turned by a quarter: (0, 1) becomes (-1, 0). The stroke therefore
        // cuts the corner squarely instead of running into the field.
        var across = new Vector3(-inward.Y, inward.X, 0);
        var (from, to) = (Playtest.PixelOf(corner + inward * into - across * reach), Playtest.PixelOf(corner + inward * into + across * reach));

        // The hand comes up from the bar to the stroke's lower end, clear of the field.
        if (from.Y > to.Y)
            (from, to) = (to, from);
        game.Press(game.Reach(game.WaitFor<Tool>(each => each.ToolName == tool))).MoveTo(Input.PointerPosition + new Vector2(0, 60)).MoveTo(from);
        // Reaching the start of the stroke must not have touched the field, or the final check
        // would prove nothing.
        Assert.Equal(before, field.Box.Type);

        // The corner lies at share 0.5 of a stroke 5 units long. The nearest stops, 0.23 and 0.61,
        // are about 1.35 and 0.55 units away from it, so no stop is on the field and only the way
        // between them crosses it.
        foreach (var share in (float[])[0.23f, 0.61f, 0.87f, 1])
            game.Send(InputEvent.Move(Vector2.Lerp(from, to, share)));
        game.Release();

        Assert.NotEqual(before, field.Box.Type);
    }

    [Theory]
    [InlineData("Wheat")]
    [InlineData("Sickle")]
    public void The_cursor_carries_the_tools_picture_swollen_while_it_is_held_and_gives_it_back_when_it_is_let_go(string tool)
    {
        using var game = Playtest.Start(tool == "Wheat" ? FarmTowns.Idle : FarmTowns.Ripe);
        var (cursor, fields) = (UIRoot.Instance.Cursor, game.Fields);
        game.Tap(fields[0].Point);
        var held = game.WaitFor<Tool>(each => each.ToolName == tool);

        game.Press(game.Reach(held)).MoveTo(Input.PointerPosition + new Vector2(0, 60)).MoveTo(Playtest.MiddleOf(fields[3]));
        // While a tool is held, its AnimRoot hangs under the cursor's container, and that tells
        // the collector in use from the others.
        var collector = UIRoot.Instance.Root.GetAllInChildren<UIPlantCollectorElement>(includeInactive: true)
            .Single(each => each.AnimRoot.Parent == cursor.MoveableContainer);
        Assert.True(cursor.Node.Active);
        // The cursor shows the tool's icon while the tool's own image is switched off, so the
        // picture is not seen twice.
        Assert.Equal((held.Icon, false), (collector.MainImage.Sprite, held.Image!.Enabled));
        Assert.Equal(Playtest.MiddleOf(fields[3]), collector.MainImage.UiNode.Position.XY());
        // Swelling takes time, so the scale is read only after 0.3 seconds.
        game.Wait(0.3f);
        Assert.Equal(collector.ScaleFactor, collector.AnimRoot.LocalScale.X, 0.01f);

        game.Release();
        Assert.False(cursor.Node.Active);
        Assert.Equal((collector.Node, Vector2.One), (collector.AnimRoot.Parent, collector.AnimRoot.LocalScale));
        Assert.True(held.Image.Enabled);
    }

    // The field that the planting window was opened for is sown first: a sweep that crosses others before it leaves those.
    [Theory]
    [InlineData("Wheat", 0)]
    [InlineData("Corn", 0)]
    [InlineData("Corn", 2)]
    public void A_sweep_over_six_fields_sows_all_from_the_clicked_one_on_and_is_paid_for_the_sown_alone(string crop, int clicked)
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var (fields, coins) = (game.Fields, game.Profile.Coins);
        var contract = ((ProductionBuildingBaseProp)fields[0].Prop).Production.Contracts.Values.Single(each => each.Name == crop);
        // The coins for a single field; the total is worked out below from the fields really sown.
        var price = contract.Requirements.OfType<CoinsRequirement>().Sum(requirement => requirement.Coins);

        // The path starts at field 0 whichever field was clicked, so with clicked = 2 it crosses
        // fields 0 and 1 too early.
        game.Tap(fields[clicked].Point).Drag(game.WaitFor<Tool>(each => each.ToolName == crop), [.. fields.Select(Playtest.MiddleOf)]);

        var sown = game.FieldsThatAre(Working);
        // The first argument is the set that must be contained. With clicked = 2, fields 2 to 5
        // must be sown and field 0 must not, while field 1 may be either.
        Assert.Superset(fields[clicked..].ToHashSet(), sown.ToHashSet());
        Assert.Equal(clicked == 0, sown.Contains(fields[0]));
        Assert.Equal(coins - sown.Count * price, game.Profile.Coins);
    }

    [Fact]
    public void Wheat_sown_before_quitting_is_ripe_on_return_and_two_clicks_reap_it()
    {
        using var game = Playtest.Start(FarmTowns.Idle.Holding());
        // Only one field is sown, and five minutes away is more than the wheat needs.
        game.Sweep("Wheat", game.Fields[0]).QuitAndReturn(after: TimeSpan.FromMinutes(5));
        var field = Assert.Single(game.FieldsThatAre(Completed));

        // The first tap opens the harvest tools for the field, and the second one reaps it.
        game.Tap(field.Point).Tap(field.Point).Step(3);

        Assert.Equal(1, game.Stock("Wheat"));
        Assert.False(game.IsShown<Toolbar>());
        game.Tap(field.Point).WaitFor<DivePlanterWindow>();
    }

    [Fact]
    public void The_bar_offers_the_open_crops_and_one_locked_one_and_the_quick_wheat_only_in_the_lesson()
    {
        using var game = Playtest.Start(TownBuildings.FirstTown.AtLevel(2));
        var planter = game.Tap(game.Fields[0].Point).WaitFor<DivePlanterWindow>();
        var tools = UIRoot.Instance.Toolbar.Tools.Cast<ContractTool>().ToList();
        Assert.Equal("Wheat", ToolNames[0]);
        Assert.DoesNotContain("Wheat (tutor)", ToolNames);
        // Exactly one tool is locked, and it stands last.
        Assert.Equal([tools[^1]], tools.Where(tool => tool.IsLocked));

        // The bar that is already open keeps its tools, so it is closed and opened at another
        // field to show the change.
        planter.IsTutorialWheat = true;
        game.Press(Key.Escape).Tap(game.Fields[1].Point);
        Assert.Equal("Wheat (tutor)", ToolNames[0]);
        Assert.DoesNotContain("Wheat", ToolNames);
    }

    [Fact]
    public void The_bar_comes_back_scrolled_to_one_crop_before_where_the_player_left_it()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var bar = game.Tap(game.Fields[0].Point).Tap("Right").Tap("Right").Wait(1).WaitFor<Toolbar>();
        var first = bar.GetFirstElementIndex();

        game.Press(Key.Escape).Tap(game.Fields[1].Point).Wait(0.2f);

        // Guards the check below: a bar left at the very start would have no earlier crop to come
        // back to. One left at 4 must return at 3.
        Assert.True(first > 1, $"The bar was left at {first}.");
        Assert.Equal(first - 1, bar.GetFirstElementIndex());
    }

    [Fact]
    public void Seed_that_the_player_has_no_coins_for_is_offered_for_cash()
    {
        using var game = Playtest.Start(FarmTowns.Idle.With(town => town.Profile.Coins = 0));
        game.Sweep("Corn", game.Fields);
        Assert.Empty(game.FieldsThatAre(Working));
        // The offer is recognised by the corn's picture among the open windows.
        Assert.Contains(Playtest.All<Image>(UIRoot.Instance.WindowsContainer), image => image.Sprite == Sprites.Get("Products/Corn"));

        game.Tap(game.WaitFor<ActionButton>());

        // Paying sows only the first field of the sweep, not the five that followed it.
        Assert.Equal([game.Fields[0]], game.FieldsThatAre(Working));
        Assert.True(game.Profile.Cash < 100);
    }

    [Fact]
    public void A_full_silo_stops_the_sickle_and_loses_nothing()
    {
        var capacity = Towns.FirstProfile().City.Storages[StorageType.Store].Capacity;
        // Corn fills the silo up to 2 free places. At one wheat per field, two fields are reaped
        // and the other four must stay ripe.
        using var game = Playtest.Start(FarmTowns.Ripe.Holding(("Corn", capacity - 2)));

        game.Sweep("Sickle", game.Fields);

        Assert.Equal((2, 4), (game.Stock("Wheat"), game.FieldsThatAre(Completed).Count));
        Assert.True(PopupManager.Instance.IsShownAny());
        Assert.False(game.IsShown<Tool>());
    }

    [Fact]
    public void A_growing_field_counts_down_and_ripens_at_once_for_cash()
    {
        using var game = Playtest.Start(FarmTowns.Growing);
        var field = game.Fields[0];
        var timer = game.Tap(field.Point).WaitFor<FieldUIController>();
        var shown = game.VisibleTexts(timer);
        // The text is read again after two seconds, and a countdown that stood still would give
        // the same one.
        Assert.NotEqual(shown, game.Wait(2).VisibleTexts(timer));
        // Taken while the box is still growing, since the purchase below completes it.
        var price = game.Api.Utils.GetProductionAccelerationPrice(field.Box);

        game.Tap("Accelerate").Tap(game.WaitFor<ActionButton>()).WaitUntilGone<FieldUIController>();

        Assert.Equal((Completed, 100 - price), (field.Box.Type, game.Profile.Cash));
    }

    [Fact]
    public void A_hand_shows_how_to_sow_after_eleven_idle_seconds_until_the_next_press()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var hand = game.Tap(game.Fields[0].Point).WaitFor<PlantingHint>().Hand;
        // The two waits, 10.5 and then 13 seconds in all, close in on the eleventh second from
        // both sides.
        game.Wait(10.5f);
        Assert.False(hand.Active);

        game.Wait(2.5f);
        // The hand moves about as it shows the gesture, so it need only be within 80 pixels of the
        // clicked field.
        Assert.True(hand.Active && Vector2.Distance(hand.Position.XY(), Playtest.MiddleOf(game.Fields[0])) < 80);

        game.Tap(game.Fields[1].Point);
        Assert.False(hand.Active);
    }

    [Fact]
    public void Sowing_hurrying_and_reaping_are_each_reported()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var field = game.Fields[0];
        List<string> reports = [];
        // Hooked up before the first gesture, so that the sowing is recorded too.
        AnalyticsJournal.Current.Recorded += reports.Add;

        // Each argument is evaluated once the calls before it are done, so WaitFor looks for the
        // button only after Accelerate is tapped.
        game.Sweep("Corn", field).Tap(field.Point).Tap("Accelerate").Tap(game.WaitFor<ActionButton>()).Sweep("Sickle", field);

        Assert.Contains(reports, line => line.Contains(AnalyticsManager.GetSourceStringId(CurrencySpentCategory.SowCrops)) && line.Contains("Corn"));
        Assert.Contains(reports, line => line.Contains(AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate))
            && line.Contains("=sow"));
        Assert.Contains(reports, line => line.Contains(" storage ") && line.Contains("item_id=Corn"));
    }
}
