/*
 * Builds the node that carries the handler and fills its wired fields, which the other methods
 * read when they compose a popup. The fields hold keys and not texts: each is turned into text
 * only when a popup needs it. A new wired field needs its entry here as well.
 */
namespace Hollowmere.Client.Net;

partial class ActionErrorsHandler
{
    [Template(nameof(ActionErrorsHandler))]
    private static Node Template()
    {
        // Key puts "Refusal_" before each token, so "FullBarn_Title" is looked up as
        // "Refusal_FullBarn_Title" in the Popups section. The barn and the silos have their own
        // titles and descriptions but share the "Upgrade" button.
        var handler = new ActionErrorsHandler
        {
            _startActionButton = Key("Start"),
            _buyButton = Key("Buy"),
            _notEnoughtCoinsTitle = Key("NotEnoughCoins_Title"),
            _notEnoughtCoinsDesc = Key("NotEnoughCoins_Desc"),
            _wantBuyCoins = Key("NotEnoughCoins_Offer"),
            _notEnoughtCashTitle = Key("NotEnoughCash_Title"),
            _notEnoughtCashTooltip = Key("NotEnoughCash_Desc"),
            _inShopButton = Key("ToShop"),
            _notEnoughtMaterialsTitle = Key("NotEnoughMaterials_Title"),
            _notEnoughtMaterialsDesc = Key("NotEnoughMaterials_Desc"),
            _fullBarnTitle = Key("FullBarn_Title"),
            _fullBarnDesc = Key("FullBarn_Desc"),
            _fullBarnButton = Key("Upgrade"),
            _barnMaxLimit = Key("FullBarn_AtLimit"),
            _silosTitle = Key("FullSilos_Title"),
            _silosDesc = Key("FullSilos_Desc"),
            _silosMaxLimit = Key("FullSilos_AtLimit"),
            _fullMineTitle = Key("FullMine_Title"),
            _fullMineDesc = Key("FullMine_Desc"),
            _fullMineButton = Key("FullMine_Button"),
            _fullMineIcon = Sprites.Get("Icons/Crate"),
            _limitReached = Key("Limit_Reached"),
            _limitReachedForCash = Key("Limit_ReachedForCash"),
            _limitTitle = Key("Limit_Title"),
            _limitSpace = Key("Limit_Space"),
        };
        return new Node(nameof(ActionErrorsHandler)).With(handler);
    }
}
