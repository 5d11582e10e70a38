/*
 * Two small cells for the academy's screens, one for a material that a step costs and one for a
 * bonus gained. Each has a template that builds its nodes and sets its wired fields, and a
 * FillWith that shows the given data. What they show is worked out at that moment from the
 * player's barn or the game's rules, so a later change appears only when FillWith is called again.
 */
using Characteristic = Garnock.Domain.Props.Upgrades.BuildingUpgradeCharacteristic;

namespace Hollowmere.Client.Features.Academies;

/// <summary>One of the goods that the next step costs: what the barn holds against what is needed.</summary>
internal sealed class UIAcademyOfIndustryReqirementElement : Component, IPoolableObject
{
    public const string TemplateId = "Academy/CostCell";
    private const float Size = 112;

    /// <summary>How far above the card's foot the count stands: clear of the edge, outline and drop included, at this size.</summary>
    private const float AmountLift = 15;

    /// <summary>The processed goods have a silhouette behind them.</summary>
    private static readonly string[] ShadowedGoods = ["Iron Ingot", "Gas Ballon", "Packed Coal", "Oil Barrel"];

    [Wired] private IconAmount _cell;
    [Wired] private Image _shadowIcon;

    private int _productAmount;

    public Image MainImgae => _cell.Icon;

    public Label Value => _cell.Amount;

    public void FillWith(MaterialRequirement requirement)
    {
        var barn = GameRoot.Instance.UserProfile.City.Storages[StorageType.Barn];
        _productAmount = barn[requirement.Material];
        // Holding exactly the needed count is enough. With 3 of 5 only the 3 is red and "/5" keeps
        // the label's colour; with 5 of 5 the whole text is green.
        Value.Text = _productAmount < requirement.Count
            ? $"<color=#EA475FFF>{_productAmount}</color>/{requirement.Count}"
            : $"<color=#1EFD3BFF>{_productAmount}/{requirement.Count}";

        // Compared letter for letter with the material's name, so the spelling in the list has to
        // follow the game's data, not the dictionary.
        var shadow = Array.IndexOf(ShadowedGoods, requirement.Material.Name);
        if (shadow >= 0)
        {
            _shadowIcon.Sprite = requirement.Material.FindSprite();
            _shadowIcon.Node.Active = true;
        }

        // An image that already shows this material's sprite is left untouched.
        if (requirement.Material.FindSprite() is { } sprite && sprite != MainImgae.Sprite)
            MainImgae.Sprite = sprite;
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }

    [Template(TemplateId)]
    private static Component Template()
    {
        var cell = new UIAcademyOfIndustryReqirementElement { _cell = Kit.Cell(Size) };
        cell._cell.Amount.At(Align.Bottom, y: AmountLift);
        cell._shadowIcon = Kit.Icon(size: Size * 0.72f).Tinted(Kit.Navy.WithAlpha(0.25f)).At(5, 1).Inactive();
        // Siblings are drawn in order, so the silhouette has to come first to lie behind the icon.
        cell._cell.Node.AddChild(cell._shadowIcon.Node).SetAsFirstSibling();
        return cell._cell.Node.Add(cell);
    }
}

/// <summary>A bonus that a kind of building has gained. Held, it explains itself.</summary>
internal sealed class UIAcademyOfIndustryBonusElement : Component, IPoolableObject
{
    public const string TemplateId = "Academy/BonusCell";

    /// <summary>
    /// Key puts "Academy_" in front, so this one is looked up as "Academy_Bonus_Price" among the
    /// window texts.
    /// </summary>
    private static readonly LocalizationKey PriceDescription = AcademyBonuses.Key("Bonus_Price");
    private static readonly LocalizationKey XpDescription = AcademyBonuses.Key("Bonus_Xp");
    private static readonly LocalizationKey TimeDescription = AcademyBonuses.Key("Bonus_Time");
    private static readonly LocalizationKey ShelveDescription = AcademyBonuses.Key("Bonus_Shelves");

    [Wired] private IconAmount _figure;
    [Wired] private RetentionButton _button;
    [Wired] private AcademyOfIndustryCharacteristicButton _tooltip;

    private string _upgradeValue = "";
    private string _description = "";

    public Image MainImage => _figure.Icon;

    public Label Value => _figure.Amount;

    public void FillWith(BuildingBaseProp prop, BuildingUpgradePlanCharacteristicUpgrades characteristic)
    {
        // Cleared first, so that a characteristic the academy doesn't know shows no figure.
        _upgradeValue = "";
        var c = characteristic.Characteristic;
        // The cast drops any fraction, so 2.5 shows as 2. It relies on BonusOf rounding first: a
        // time of 0.9 comes out of the floating-point sum just below 10, and would be cut to 9
        // without that.
        var bonus = (int)AcademyBonuses.BonusOf(c, GameRoot.Instance.API.Utils.GetBuildingUpgradeValue(prop, c));
        if (AcademyBonuses.IsKnown(c))
        {
            MainImage.Sprite = AcademyBonuses.IconOf(c);
            _upgradeValue = AcademyBonuses.Text(c, bonus);
            // Only known characteristics get this far, so the last case stands for shelves, whose
            // text takes no number.
            _description = c switch
            {
                Characteristic.Price => PriceDescription.Format(bonus),
                Characteristic.Xp => XpDescription.Format(bonus),
                Characteristic.Time => TimeDescription.Format(bonus),
                _ => ShelveDescription.GetLocalizedString(),
            };
        }

        Value.Text = _upgradeValue;
        FillTooltip();
    }

    /// <summary>
    /// Hooked up here and not in FillWith, which would add another handler with every fill. One is
    /// enough, because FillTooltip reads the fields when it runs and so passes on the latest fill.
    /// </summary>
    public void InitPool() => _button.OnRetentionEnd.Add(FillTooltip);

    public void Reset()
    {
    }

    private void FillTooltip() => _tooltip.FillWith(MainImage.Sprite, _upgradeValue, _description);

    [Template(TemplateId)]
    private static Component Template()
    {
        // The order matters: the button is made from the figure's row, and the tooltip and the
        // cell itself then go on the button's node.
        var cell = new UIAcademyOfIndustryBonusElement { _figure = Kit.IconText(size: 30) };
        cell._button = Kit.Clickable(cell._figure.Node.Require<RowLayout>().On("Ui/SlotWhite", 12));
        cell._tooltip = cell._button.Node.Add<AcademyOfIndustryCharacteristicButton>();
        return cell._button.Node.Add(cell);
    }
}
