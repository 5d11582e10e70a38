/*
 * Shows one characteristic of a kind in the upgrades popup and lets the player go on to buy its
 * next step. FillWith finds the step reached at the academy, writes the bonus it gives, and looks
 * up the following step to choose between open, locked and finished. Two counts are in play: the
 * step reached in this characteristic, and the sum of the kind's steps, which is what unlocks
 * further ones. The values passed in are kept so that ShowAcceptPopup can hand them to the
 * confirming popup.
 */
namespace Hollowmere.Client.Features.Academies;

/// <summary>A characteristic in the upgrades popup: the bonus reached, and a button that is open, locked behind a level, or done.</summary>
internal sealed class UIAcademyOfIndusrtyUpgradeElement : Component, IPoolableObject
{
    public const string TemplateId = "Academy/UpgradeRow";
    private const float Width = 760;
    private const float Height = 116;
    private const float ButtonWidth = 250;
    private const float ButtonHeight = 72;

    [Wired] private Image _mainImage;
    [Wired] private Label _upgradeValue;
    [Wired] private Label _needLevelValue;
    [Wired] private KitButton _activeButton;
    [Wired] private Node _inactiveButton;
    [Wired] private Node _maxUpgradeImage;

    private BuildingUpgradePlanCharacteristicUpgrades? _buildingCharacteristic;
    private AcademyOfIndustryBuildingLevelCost? _buildingProp;
    private BuildingBase? _buildingBase;
    /// <summary>
    /// The sum of the kind's steps, not the step of this characteristic; the confirming popup
    /// derives its shown level from it.
    /// </summary>
    private double _level;

    /// <summary>Always shown: the locked and the finished marks lie over it when they are.</summary>
    public KitButton ActiveButton => _activeButton;

    public Node InactiveButton => _inactiveButton;

    public Node MaxUpgradeImage => _maxUpgradeImage;

    public Label UpgradeValue => _upgradeValue;

    public Label NeedLevelValue => _needLevelValue;

    public void FillWith(
        AcademyOfIndustryBuildingLevelCost buildingProp,
        BuildingBase buildingBase,
        BuildingUpgradePlanCharacteristicUpgrades characteristic,
        int buildingLevel)
    {
        (_buildingProp, _buildingBase, _buildingCharacteristic, _level) = (buildingProp, buildingBase, characteristic, buildingLevel);
        var c = characteristic.Characteristic;
        // With no icon for the characteristic, the picture is left as it is.
        if (AcademyBonuses.IconOf(c) is { } icon)
            _mainImage.Sprite = icon;

        // The step reached in this characteristic alone, 0 if there is none or the building is not
        // an academy.
        var level = AcademyBonuses.ReachedStep(buildingBase as AcademyOfIndustryBuilding, buildingProp.BuildingProp, c)?.Level ?? 0;
        // A bonus is shown when the kind has steps, this characteristic has one, and the plan
        // holds an entry for it; otherwise the text is that of a bonus of 0.
        _upgradeValue.Text = buildingLevel != 0 && level != 0 && characteristic.Upgrades.TryGetValue(level, out var reached)
            ? AcademyBonuses.TextOfValue(c, reached.Value)
            : AcademyBonuses.Text(c, 0);

        // The gate is the sum of the kind's steps, as the rules count it, not the level that the screens show.
        var next = characteristic.Upgrades.GetValueOrDefault(level + 1);
        // For example, with step 2 reached, a sum of 3 and a step 3 that needs 5, the row is
        // locked and shows 5; at a sum of 5 it opens. With no next step it counts as finished and
        // not locked, so the two marks are never on together.
        var isLocked = next is not null && buildingLevel < next.NeedLevel;
        _maxUpgradeImage.SetActive(next is null);
        _inactiveButton.SetActive(isLocked);
        if (isLocked)
            _needLevelValue.Text = $"{next!.NeedLevel}";
    }

    /// <summary>
    /// Does nothing until the row has been filled.
    /// </summary>
    public void ShowAcceptPopup()
    {
        if (_buildingProp is null || _buildingBase is null || _buildingCharacteristic is null)
            return;

        PopupManager.Instance.ShowUpgradePopup(_buildingProp, _buildingBase, _buildingCharacteristic, _level);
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
        var row = new UIAcademyOfIndusrtyUpgradeElement
        {
            _mainImage = Kit.Icon(size: 84),
            _upgradeValue = Kit.Text("", 40, 300, Align.Left).Tinted(Kit.Navy),
        };
        // The click leads to the confirming popup; nothing is bought from this row.
        row._activeButton = Kit.Button(AcademyBonuses.Key("Upgrade"), row.ShowAcceptPopup, Hue.Green, ButtonWidth, ButtonHeight)
            .Named("UpgradeStep");
        row._needLevelValue = Kit.Outlined("", 28, on: Hue.Grey).Fitted();
        var locked = Kit.Row(8, Kit.Icon("Icons/Lock", 40), Kit.Outlined(AcademyBonuses.Key("NeedLevel"), 24, on: Hue.Grey).Fitted(),
            row._needLevelValue);
        // The number lies inside the locked picture, so it is seen only while that is on, and
        // FillWith writes it only then.
        row._inactiveButton = Kit.Picture("Ui/Buttons/Grey", ButtonWidth, ButtonHeight, locked).Named("Locked").Node;
        row._maxUpgradeImage = Kit.Picture("Ui/Buttons/Gold", ButtonWidth, ButtonHeight,
            Kit.Outlined(AcademyBonuses.Key("Max"), 28, ButtonWidth - 30, on: Hue.Gold)).Named("Max").Node;
        // The button and both marks have the same size and share one area, so a mark that is on
        // covers the whole button. Change their sizes together, or the green button will show from
        // under the mark.
        var buttons = Kit.Area(ButtonWidth, ButtonHeight, row._activeButton, row._inactiveButton, row._maxUpgradeImage).At(Align.Right, -20);
        var slot = Kit.Slot(Width, Height, row._mainImage.At(Align.Left, 24),
            row._upgradeValue.At(Align.Left, 130), buttons);
        return slot.Node.Add(row);
    }
}
