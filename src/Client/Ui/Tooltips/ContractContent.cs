/*
 * Fills the card of a production contract inside a tooltip. The setters write straight to the
 * labels and the price list, replacing what an earlier contract left there, as the content comes
 * from a pool. Nothing is refreshed later: the buff is looked up at the moment that Time is set.
 */
namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>A production contract: its name, its duration, what it takes, and how much of its product is in stock.</summary>
internal sealed class ContractContent : Content
{
    private const string BuffedTimeTag = "<color=#FDA200FF>";

    private static readonly LocalizationKey FreePriceKey = new(LangSection.UI_Elements, "Tooltip_Free");
    private static readonly LocalizationKey StorageTextKey = new(LangSection.UI_Elements, "storagetooltip");
    private static readonly TextStyle ActiveBuffStyle = new(Kit.EdgeOf(Hue.Gold));

    [Wired] private Label _contractName;
    [Wired] private Label _time;
    [Wired] private PriceList _prices;
    [Wired] private Label _storageText;

    public string ContractName { set => _contractName.Text = value; }

    /// <summary>In seconds. It stands out while the laboratory speeds production up.</summary>
    public int Time
    {
        set
        {
            // A town without a laboratory counts as having no buff. The buff changes only the
            // look, and the seconds are printed as given.
            var laboratory = Utils.CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory);
            var isBuffed = laboratory is not null && laboratory.Buffs.Any(buff => buff.Type == BuffType.HighSpeedProduction);
            _time.Text = (isBuffed ? BuffedTimeTag : "") + TextUtils.SecondsToString(value, 2);
            // Plain is assigned too, since the label may still wear the gold edge from an earlier
            // showing.
            _time.Style = isBuffed ? ActiveBuffStyle : TextStyle.Plain;
        }
    }

    public RequirementBase[] Requirements
    {
        set
        {
            _prices.Clear();
            foreach (var requirement in value)
                _prices.AddWithStock(requirement);
            // An empty array gives one row without an icon that says the contract is free, instead
            // of a blank list.
            if (value.Length == 0)
                _prices.Add(null, "", FreePriceKey.GetLocalizedString());
        }
    }

    public int Amount { set => _storageText.Text = StorageTextKey.Format(value); }

    [Template("Pools/ContractContent")]
    private static Component Template()
    {
        var content = new ContractContent { _time = Kit.IconText("Icons/Clock", size: 25).As(out var clock).Amount };
        return Kit.Column(6,
            Kit.Row(24, content._contractName = Kit.Text("", 30).Tinted(Kit.Navy).Fitted(), clock),
            content._prices = PriceList.Create(),
            content._storageText = Kit.Note().Fitted()).Also(content);
    }
}
