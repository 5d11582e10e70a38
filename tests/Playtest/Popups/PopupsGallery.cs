/*
 * Puts shared popups, tooltips and tool bars on the screen, one scene for each Gallery attribute.
 * A scene gets a started game and returns with its popup showing, since nothing here closes it.
 * Some scenes call the PopupManager directly, while others report a failure to ActionErrorsHandler
 * and let it choose the popup, as Refuse does for unmet requirements. Scenes that need a held
 * pointer press and never release, because letting go would take the tooltip away.
 */
using Hollowmere.Client.Features.Markets;

namespace Hollowmere.Playtests.Popups;

/// <summary>The popups that the whole game shares.</summary>
internal static class PopupsGallery
{
    private static PopupManager Popups => PopupManager.Instance;

    [Gallery("AcceleratePopup")]
    private static void Accelerate(Playtest game) => Popups.ShowAcceleratePopup(12, null);

    [Gallery("ImagePopup")]
    private static void WorkInProgress(Playtest game) => Popups.ShowWorkInProgressPopup();

    [Gallery("ImagePopup-cash")]
    private static void NoCash(Playtest game) => Popups.ShowNotEnoughtCashPopup();

    /// <summary>
    /// Refuse reports the requirement as failed without comparing it with the purse, so nothing
    /// here makes sure that the town lacks 50,000,000 coins.
    /// </summary>
    [Gallery("NotEnoughCash")]
    private static void NoCoins(Playtest game) => Refuse(new CoinsRequirement(50_000_000));

    [Gallery("MaterialRequirement")]
    private static void NoGoods(Playtest game) => Refuse(Samples.Need("Bread", 40), Samples.Need("Egg", 50), Samples.Need("Milk", 30));

    [Gallery("MaterialRequirement-held")]
    private static void HeldGoods(Playtest game)
    {
        // Builds on the plain scene, then waits half a second so that the popup has settled before
        // its first cell is turned into a pixel to press.
        NoGoods(game);
        game.Wait(0.5f).Press(game.Reach(Playtest.All<RequirementElement>(Popups.GetPopup("MaterialRequirement"))[0]));
    }

    [Gallery("BuyMaterial", Level = 20)]
    private static void Upgrade(Playtest game) => Popups.ShowBarnUpgradePopup(StorageType.Barn);

    [Gallery("Tooltip")]
    private static void Product(Playtest game)
    {
        // The cell is made by hand and hung under the root. It needs the two steps below before
        // Reach can find where it lies.
        var cell = Kit.Clickable(Kit.Cell(sprite: "Products/Bread")).Also(new ProductButton { Product = game.Product("Bread") });
        UIRoot.Instance.Root.Holding(cell);
        game.Press(game.Step(2).Reach(cell));
    }

    /// <summary>
    /// Only the handler is told that one Bread couldn't be delivered; the barn isn't filled up for
    /// it.
    /// </summary>
    [Gallery("ObjectPopup")]
    private static void FullBarn(Playtest game) =>
        ActionErrorsHandler.Instance.RewardCantDeliveredHandler([new MaterialReward(game.Product("Bread"), 1)]);

    [Gallery("ErrorInfoPopup")]
    private static void Error(Playtest game) => ActionErrorsHandler.Instance.ProcessError(ActionResult.GlobalMarketStallsLimitReached);

    // The market's question before a stall's goods are taken off.
    [Gallery("YesNoPopup")]
    private static void Question(Playtest game) => Popups.Show("YesNoPopup", new YesNoPopupContent
    {
        Title = MarketWindow.Key("take_off").GetLocalizedString(),
        Tooltip = $"{MarketWindow.Key("take_off_text").GetLocalizedString()} {TextUtils.RequirementsToString([new CoinsRequirement(40)])}",
        Icon = Sprites.Get("Icons/Trash"),
    });

    [Gallery("ChoosePopup")]
    private static void Choice(Playtest game) => Popups.Show("ChoosePopup", Samples.Choice());

    [Gallery("InputField")]
    private static void Input(Playtest game) => Popups.Show("InputField", Samples.Input());

    [Gallery("PopulationFailPopup")]
    private static void Population(Playtest game) =>
        Popups.Show("PopulationFailPopup", new PopulationFailPopupContent { PopulationLack = 35 });

    [Gallery("CharacterPopup", Level = 3)]
    private static void TooFewPeople(Playtest game)
    {
        var need = Samples.LargestPopulation;
        // Stops the scene if the shortage would be untrue. An equal number counts as enough: with
        // 100 people needed, a town of 100 throws and a town of 99 goes on.
        if (game.City.Population >= need.Population)
            throw new CannotHappenException($"the town's {game.City.Population} people are enough for the largest expansion, which asks {need.Population}");
        Refuse(need);
    }

    [Gallery("HelperPopup")]
    private static void Pages(Playtest game) => Popups.Show("HelperPopup", Samples.Help());

    [Gallery("HelpPopup")]
    private static void Support(Playtest game) => Popups.Show("HelpPopup");

    [Gallery("Toolbar")]
    private static void Bar(Playtest game) => game.Press(game.Reach(Samples.ShowTools(game, "Bakery").Tools[1]));

    /// <summary>
    /// Index 4 is the fifth tool, so the field must have at least five contracts or the scene
    /// throws.
    /// </summary>
    [Gallery("Toolbar-scrolling", Level = 6)]
    private static void LongBar(Playtest game) => game.Press(game.Reach(Samples.ShowTools(game, Samples.Field).Tools[4]));

    private static void Refuse(params ProfileRequirementBase[] failed) =>
        ActionErrorsHandler.Instance.ProfileRequirementHandler(failed);
}
