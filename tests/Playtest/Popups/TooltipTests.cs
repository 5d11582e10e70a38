/*
 * Plays tooltips as a player meets them: a button is held down in a running game, and the tests
 * check what shows, where it stands and when it goes. The Hold helper puts a button on a card,
 * presses it and returns with the press still down, so letting go is left to the test. A second
 * hold therefore follows a release. The contract test holds nothing and works on content popped
 * straight from the object pool.
 */
namespace Hollowmere.Playtests.Popups;

public sealed class TooltipTests
{
    [Theory]
    [InlineData(Align.Center, Tooltip.Side.Up)]
    [InlineData(Align.Top, Tooltip.Side.Down)]
    [InlineData(Align.Left, Tooltip.Side.Right)]
    internal void A_held_product_explains_itself_on_a_side_where_there_is_room(Align place, Tooltip.Side side)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        Hold(game, new ProductButton { Product = game.Product("Wheat") }, place);

        var tooltip = game.WaitFor<Tooltip>();
        Assert.Equal(side, tooltip.CurrentSide);
        Assert.Contains("2m", game.VisibleTexts(tooltip));
        Assert.Contains($"In storage: {game.Stock("Wheat")}", game.VisibleTexts(tooltip));

        game.Release();
        Assert.False(game.IsShown<Tooltip>());
    }

    [Fact]
    public void A_pooled_text_keeps_nothing_of_its_last_use()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var help = new HelpButton { TooltipKey = new(LangSection.Popups, "Question_Yes"), FontSize = 60 };
        Hold(game, help).Release();
        Hold(game, new ProductButton { Product = game.Product("Bread") }).Release();

        Hold(game, new ExpButton());

        var missing = game.Api.Utils.GetXpToNextLevel() - game.Profile.Xp;
        // The whole list of visible texts is compared, so a line left over from the help or bread
        // tooltip would fail here just as a wrong number would.
        Assert.Equal([$"Earn {missing} more experience to reach level 7"], game.VisibleTexts(game.WaitFor<Tooltip>()));
        Assert.Equal(25, game.WaitFor<TextContent>().FontSize);
    }

    [Fact]
    public void A_buff_tells_its_time_left_and_a_characteristic_its_value()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var buff = new LaboratoryBuffButton { MainImage = Kit.Icon() };
        // 5430 seconds is 1 h 30 min 30 s. The odd half minute keeps the label at "1h 30m" while
        // the frames of the hold pass.
        buff.Buff = new Buff { Type = BuffType.SuperHarvest, EndTime = game.Profile.Time + 5430 };
        Hold(game, buff);
        Assert.True(game.Shows("1h 30m"));
        game.Release();

        var characteristic = new AcademyOfIndustryCharacteristicButton();
        characteristic.FillWith(Sprites.Get("Icons/Clock"), "-5%", "Works faster");
        Hold(game, characteristic);
        Assert.Equal(["-5%", "Works faster"], game.VisibleTexts(game.WaitFor<Tooltip>()));
    }

    [Fact]
    public void A_contracts_time_stands_out_while_production_is_sped_up()
    {
        using var game = Playtest.Start(
            Towns.Level(25).With(town => town.Profile.City.Buildings.OfType<LaboratoryBuilding>().First()
            .Buffs.Add(new Buff { Type = BuffType.HighSpeedProduction, EndTime = town.Profile.Time + 3600 })));
        var content = ObjectPoolManager.Instance.Pop<ContractContent>();

        // 5400 seconds is exactly 1h 30m. The speed-up buff was put in the town before the game
        // started, so it is already running when the time is set.
        content.Time = 5400;

        Assert.Contains(Playtest.All<Label>(content), label => label.Text.StartsWith("<color=#FDA200FF>1h 30m"));
    }

    [Fact]
    public void A_tooltip_goes_with_its_button_and_when_a_window_opens()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var button = new PopulationButton();
        Hold(game, button).WaitFor<Tooltip>();
        button.Node.SetActive(false);
        Assert.False(game.IsShown<Tooltip>());

        // Release is evaluated before Hold gets its argument, so the press on the switched-off
        // button ends before the new one begins.
        Hold(game.Release(), new PopulationButton()).WaitFor<Tooltip>();
        WindowsManager.Instance.ShowByUID(ShopWindow.Id);
        Assert.False(game.IsShown<Tooltip>());
    }

    [Fact]
    public void A_held_button_s_stand_in_takes_the_button_s_own_size_whatever_it_is_drawn_at()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var button = new PopulationButton();
        Hold(game, button, scale: 0.5f);

        // At scale 0.5 the 100 by 100 card is drawn at 50 by 50, yet the tooltip's parent must
        // still measure 100 by 100.
        var standIn = (UiNode)game.WaitFor<Tooltip>().Node.Parent!;
        Assert.Equal(("Interactable Dummy", new Vector2(100, 100)), (standIn.Name, standIn.Size));
        Assert.Equal(button.UiNode.Position, standIn.Position);
    }

    [Fact]
    public void A_tooltip_left_up_by_a_hold_that_heard_no_end_goes_at_the_next_hold()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var button = new PopulationButton();
        Hold(game, button).WaitFor<Tooltip>();
        var retention = button.Node.Require<RetentionButton>();
        // Switched off in the middle of the hold, the button misses the release that follows, and
        // the tooltip stays up.
        retention.Interactable = false;
        game.Release();
        Assert.True(game.IsShown<Tooltip>());

        retention.Interactable = true;
        game.Press(game.Reach(button)).Step(4);
        // Single shows that the old tooltip made way for the new one instead of staying beside it.
        Assert.Single(Playtest.All<Tooltip>());
        game.Release();

        Assert.False(game.IsShown<Tooltip>());
    }

    /// <summary>
    /// The two steps run before Reach looks the button up, so the new card has had frames to be
    /// laid out. Four more steps let the hold take effect.
    /// </summary>
    private static Playtest Hold(Playtest game, InteractableBase button, Align place = Align.Center, float scale = 1)
    {
        var card = Kit.Clickable(Kit.Card(100, 100)).Also(button);
        UIRoot.Instance.Root.Holding(new UiNode("Scaled").Stretched().Scaled(scale).Holding(card.At(place)));
        return game.Press(game.Step(2).Reach(button)).Step(4);
    }
}
