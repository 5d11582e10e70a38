/*
 * Shows one requirement as a card with the stock, a cash price for the missing part and a buy
 * button that gives way to a check mark. Set fills the card; a press goes from OnBuyButton through
 * ActionErrorsHandler, which is given Buy to run. Buy calls the main scene and raises Updated, on
 * which BuyableMaterialPopup redraws its list.
 */
namespace Hollowmere.Client.Ui.Requirements;

/// <summary>A requirement cell that shows "held/needed", and sells what is missing for cash.</summary>
internal sealed class BuyableRequirementElement : RequirementElement
{
    private static readonly LocalizationKey ButtonTextKey = new(LangSection.Popups, "Requirement_Buy");

    [Wired] private Label _price;
    [Wired] private Node _buyButton;
    [Wired] private Node _ok;
    [Wired] private Node _questionButton;
    private ProfileRequirementBase? _requirement;

    [Wired] public Label ButtonText { get; private set; }

    public string? TriggerId { get; set; }

    public string? TriggerSourceId { get; set; }

    /// <summary>Something was bought from this cell.</summary>
    public Signal Updated { get; } = new();

    public static BuyableRequirementElement Create()
    {
        const float width = 210;
        var cell = new BuyableRequirementElement { _price = Kit.Outlined(size: 32, on: Hue.Green).Fitted() };
        // Made without text: Set fills the label, which sits at the top of the button to leave
        // room for the cash icon and price.
        var buy = Kit.Button("", cell.OnBuyButton, width: width - 28, height: 112).Named("Buy").At(Align.Bottom, y: 18);
        cell.ButtonText = buy.Label.At(Align.Top, y: -12).Sized(width - 60, 34);
        cell.ButtonText.FontSize = 26;
        cell._buyButton = buy.Holding(Kit.Row(6, Kit.Icon("Icons/Cash", 46), cell._price).At(0, -10)).Node;
        Kit.Card(width, 340,
            cell.MainImage = Kit.Icon(size: 132).At(Align.Top, y: -20),
            cell.RequirementTextElement = Kit.Heading(width: width - 24).At(Align.Top, y: -156),
            buy,
            cell._ok = Kit.Icon("Icons/Check", 92).At(Align.Bottom, y: 30).Node,
            cell._questionButton = Kit.GlyphButton(Glyph.Info, cell.ShowInfoPopup, 54).At(Align.TopLeft, -12, 12).Node,
            cell.InfoButton = Kit.GlyphButton(Glyph.Help, size: 54).Named("WhereToGet").At(Align.TopRight, 12, 12)).Also(cell);
        return cell;
    }

    public override void Set(ProfileRequirementBase requirement)
    {
        base.Set(requirement);
        _questionButton.SetActive(false);
        _requirement = requirement;
        ButtonText.Text = ButtonTextKey.GetLocalizedString();
        // The price covers only the missing part: with 3 held of 5, it is that of 2. A requirement
        // of another kind would leave the old price text standing, but MaterialRequirementPopup
        // makes cells only for goods and coins.
        if (requirement is MaterialRequirement goods)
            _price.Text = $"{Utils.GetProductBuyPriceInCash(goods.Material, GetMissingCount(goods))}";
        else if (requirement is CoinsRequirement)
            _price.Text = $"{Utils.GetCoinsPrice(GetMissingCount(requirement))}";
    }

    public override void SetText(ProfileRequirementBase requirement)
    {
        var (held, needed) = (GetAvailableCount(requirement), GetCount(requirement));
        // Holding 3 of 5 gives a red 3 and the buy button; 5 of 5 counts as enough and gives the
        // check mark.
        RequirementTextElement.Text = held < needed ? $"<color=red>{held}</color>/{needed}" : $"{held}/{needed}";
        _buyButton.SetActive(held < needed);
        _ok.SetActive(held >= needed);
    }

    public void OnBuyButton()
    {
        if (_requirement is not { } requirement)
            return;

        // The main scene tells the analytics of coins that it buys, so their offer is shown without the one that tells of them too.
        var (missing, errors) = (GetMissingCount(requirement), ActionErrorsHandler.Instance);
        if (requirement is CoinsRequirement coins)
            errors.ShowCoinsRequirement(coins, Utils.GetCoinsPrice(missing), () => Buy(), sourceId: TriggerSourceId, itemId: TriggerId);
        else
            errors.ProfileRequirementHandler([requirement], Buy, sourceId: TriggerSourceId, itemId: TriggerId);

        // Uses the requirement and the missing count taken at the press, not the field: the cell
        // is pooled, and may be set to another requirement before the offer is accepted. A kind
        // that is neither goods nor coins buys nothing and counts as done.
        ActionResult Buy()
        {
            Set(requirement);
            var result = requirement switch
            {
                MaterialRequirement goods => MainSceneManager.Instance.BuyProducts(goods.Material, missing),
                CoinsRequirement => MainSceneManager.Instance.BuyCoins(missing, TriggerSourceId),
                _ => ActionResult.Ok(),
            };
            // Raised whatever the result, and before it is returned, so a listener has to read the
            // stock afresh.
            Updated.Raise();
            return result;
        }
    }

    public void ShowInfoPopup() => PopupManager.Instance.Show("AiportMaterialsInfoPopup");
}
