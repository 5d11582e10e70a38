/*
 * Checks how the shared errors handler turns a refused action into a popup, and what accepting
 * that popup does. A test starts a town, hands the handler a refusal or bare requirements, and
 * answers the popup through Accept, or reads its content through Shown. The payment is a delegate
 * from Accepted that notes its run and reports success, so a test can tell whether the handler
 * went through with it. Handler and popup manager are static instances, so each test starts its
 * game before it uses them.
 */
using Garnock.Domain.Props.Utils;

namespace Hollowmere.Playtests.Net;

public sealed class RefusalTests
{
    private static ActionErrorsHandler Errors => ActionErrorsHandler.Instance;

    private static MaterialRequirement TenLoaves => new(Towns.Product("Bread"), 10);

    [Fact]
    public void Missing_goods_can_be_bought_by_the_callback_for_their_code()
    {
        using var game = Playtest.Start(TownWith(cash: 500));
        var run = new List<string>();
        var special = new Dictionary<ActionResultType, Func<ActionResult>>
        {
            [ActionResultType.NotEnoughtCoins] = Accepted(() => run.Add("coins")),
            [ActionResultType.ProfileRequirementFailed] = Accepted(() => run.Add("special")),
        };

        // Coins and loaves are both asked for, but the refusal carries the single code
        // ProfileRequirementFailed. The callback is looked up by that code, so the one kept for
        // coins must stay silent.
        var refusal = ActionResult.ProfileRequirementFailed([new CoinsRequirement(50), TenLoaves]);
        Errors.ProcessError(refusal, special, "factory", "Bread");
        Accept(game, "MaterialRequirement");

        Assert.Equal(["special"], run);
    }

    [Fact]
    public void Missing_coins_are_offered_for_cash_with_the_default_button()
    {
        using var game = Playtest.Start(TownWith(cash: 500));
        var paid = false;

        // The action name passed here doesn't reach the button, which still reads Buy.
        Errors.ProfileRequirementHandler([new CoinsRequirement(50)], Accepted(() => paid = true), action: "Build");
        Assert.Equal("Buy", Shown<AcceleratePopupContent>("AcceleratePopup").ButtonTooltip);
        Accept(game, "AcceleratePopup");

        Assert.True(paid);
    }

    [Fact]
    public void Without_cash_nothing_is_paid_and_the_shortage_is_named()
    {
        using var game = Playtest.Start(TownWith(cash: 0));
        var paid = false;

        // The town holds 10 coins and 50 are required, so the popup names a shortage of 40.
        Errors.ProfileRequirementHandler([new CoinsRequirement(50)], Accepted(() => paid = true));
        Assert.Equal("You need 40 more coins.", Shown<NotEnoughCashPopupContent>("NotEnoughCash").AccelerationDescription);
        Accept(game, "NotEnoughCash");

        // Missing goods are listed first even when there is no cash. The lack of cash shows only
        // once that list is accepted, as a second popup.
        Errors.ShowMaterialRequirement([TenLoaves], Accepted(() => paid = true));
        Accept(game, "MaterialRequirement");
        Assert.Equal("Cash", Shown<NotEnoughCashPopupContent>("NotEnoughCash").MoneyType);

        Assert.False(paid);
    }

    [Fact]
    public void A_choice_is_offered_by_its_first_payable_alternative_and_a_set_as_a_whole()
    {
        using var game = Playtest.Start(TownWith(cash: 500));
        var paid = 0;
        // With 500 cash the 900 is out of reach, while the missing 40 coins can be bought. The
        // coins are therefore the first payable alternative, and the loaves after them are not
        // considered: AcceleratePopup opens, not MaterialRequirement.
        var either = Group<OrRequirement>(new CashRequirement(900), new CoinsRequirement(50), TenLoaves);

        Errors.ProfileRequirementHandler([either], Accepted(() => paid++));
        Accept(game, "AcceleratePopup");
        // Both members of the set stand in one popup, and a single acceptance pays once for the
        // two, which brings the count to 2.
        Errors.ProfileRequirementHandler([Group<AndRequirement>(new CoinsRequirement(50), TenLoaves)], Accepted(() => paid++));
        Assert.Equal(2, Shown<MaterialRequirementPopupContent>("MaterialRequirement").Requirements.Count());
        Accept(game, "MaterialRequirement");

        Assert.Equal(2, paid);
    }

    [Fact]
    public void Too_few_people_lead_to_the_shop()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        // No payment is passed here: accepting the popup opens the shop instead.
        Errors.ShowPopulationRequirement(Crowd(game));
        Accept(game, "CharacterPopup");

        Assert.True(WindowsManager.Instance.IsShown("ShopWindow"));
    }

    [Fact]
    public void Each_refusal_has_its_popup_or_none()
    {
        using var game = Playtest.Start(TownWith(cash: 0));
        // Among the cases below, two refusals are mixed or special: ore kept in the mine gets a
        // plain notice when there is no room, and when loaves and people are both missing, the
        // popup about people wins.
        var ore = game.Config.Products.Values.First(product => product.StorageType == StorageType.Mine);
        (ActionResult Result, string? Popup)[] cases =
        [
            (ActionResult.Ok(), null),
            (ActionResult.InvalidProductionBoxIndex, null),
            (ActionResult.ProfileRequirementFailed([new PlayerLevelRequirement()]), null),
            (ActionResult.RewardCantBeDelivered([new CoinsReward(1)]), null),
            (ActionResult.NotEnoughtCash, "AcceleratePopup"),
            (ActionResult.ProfileRequirementFailed([new CashRequirement(5)]), "AcceleratePopup"),
            (ActionResult.GlobalMarketStallsLimitReached, "ErrorInfoPopup"),
            (ActionResult.RewardCantBeDelivered([new MaterialReward(ore, 1)]), "ObjectPopup"),
            (ActionResult.ProfileRequirementFailed([TenLoaves, Crowd(game)]), "CharacterPopup"),
        ];

        foreach (var (result, popup) in cases)
        {
            // A refusal counts as handled even when it shows no popup; only Ok makes ProcessError
            // return false.
            Assert.Equal(!result.IsOk, Errors.ProcessError(result));
            Assert.Equal(popup, Playtest.All<Popup>().SingleOrDefault()?.Node.Name);
            // The next case needs an empty screen: a popup left over would be taken for its own,
            // and two at once would make SingleOrDefault throw.
            PopupManager.Instance.HideAll();
            game.WaitUntilGone<Popup>();
        }
    }

    [Fact]
    public void A_full_silo_leads_to_its_upgrade_unless_it_is_at_its_limit()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // The refusal is built by hand, so the silo needn't really be full: the handler goes by
        // the reward named in it.
        var noRoom = ActionResult.RewardCantBeDelivered([new XpReward(1), new MaterialReward(game.Product("Wheat"), 1)]);

        Errors.ProcessError(noRoom);
        game.Tap("Upgrade").WaitUntil(() => PopupManager.Instance.GetPopup("BuyMaterial")!.IsOpen);

        var silo = (BarnBuilding)game.Buildings("Silos")[0];
        // At the highest level in the configuration there is nothing left to upgrade to, so the
        // same refusal now gives a notice whose button is off and has no callbacks.
        silo.Level = ((BarnBuildingProp)silo.Prop).Levels.Keys.Max();
        Errors.ProcessError(noRoom);
        var notice = Shown<ObjectPopupContent>("ObjectPopup");
        Assert.Equal(("The silo is full", false), (notice.Title, notice.ButtonState));
        Assert.Empty(notice.Callbacks);
    }

    /// <summary>
    /// Coins are fixed at 10, which the shortage of 40 in the tests above rests on.
    /// </summary>
    private static Town TownWith(int cash) => Towns.AfterTutorial.With(town => (town.Profile.Cash, town.Profile.Coins) = (cash, 10));

    /// <summary>
    /// Takes the last population requirement among the expansions, in the configuration's order.
    /// The tests count on it asking for more people than the town has.
    /// </summary>
    private static PopulationRequirement Crowd(Playtest game) =>
        game.Config.CityExpansions.Values.SelectMany(plot => plot.Requirements).OfType<PopulationRequirement>().Last();

    // Only the configuration's reader may fill one.
    private static T Group<T>(params List<ProfileRequirementBase> members) where T : ProfileRequirementBase, new()
    {
        // The list is set by reflection under the name taken from OrRequirement, so T must have a
        // property of that same name; without one the lookup gives null and the call throws.
        var group = new T();
        typeof(T).GetProperty(nameof(OrRequirement.Requirements))!.SetValue(group, new PrivateList<ProfileRequirementBase>(members));
        return group;
    }

    private static T Shown<T>(string id) where T : WindowContentBase
    {
        var popup = PopupManager.Instance.GetPopup(id)!;
        Assert.True(popup.IsOpen);
        return popup.RequireContent<T>();
    }

    /// <summary>A payment that the rules accept.</summary>
    private static Func<ActionResult> Accepted(Action pay) => () =>
    {
        pay();
        return ActionResult.Ok();
    };

    private static void Accept(Playtest game, string id)
    {
        // Calls the popup's own methods instead of tapping, so it works whatever the button looks
        // like. The half second afterwards gives a popup or window that the acceptance opens time
        // to appear before the caller looks for it.
        var popup = PopupManager.Instance.GetPopup(id)!;
        Assert.True(popup.IsOpen);
        popup.Accept();
        popup.Hide();
        game.Wait(0.5f);
    }
}
