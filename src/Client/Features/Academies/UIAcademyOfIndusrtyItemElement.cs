/*
 * Fills and drives one card of the academy's list. The window calls FillWith with a price entry
 * and the academy; it empties the cell pools, writes the level, takes cells for the costs and the
 * gained bonuses, and sets the lock or the check mark. What it was given is kept in fields, from
 * which ShowPopup later builds the content of the upgrades popup. The pools exist only after the
 * first Init, so the cell lists can't be read before the card has been filled.
 */
namespace Hollowmere.Client.Features.Academies;

/// <summary>A kind of building in the academy's list: its level, what its next step costs, and what it has gained.</summary>
internal sealed partial class UIAcademyOfIndusrtyItemElement : Component, IPoolableObject
{
    private const int CostCellsInAdvance = 9;
    private const int BonusCellsInAdvance = 4;

    /// <summary>
    /// Stands in for the bonus cells while the kind has gained nothing.
    /// </summary>
    private static readonly LocalizationKey AcademyOfIndustry_Factory_Description = AcademyBonuses.Key("NoBonus");

    [Wired] private Image _mainImage;
    [Wired] private Node _disableImage;
    [Wired] private Node _starGO;
    [Wired] private Label _itemName;
    [Wired] private Label _levelValue;
    [Wired] private Label _itemDescription;
    [Wired] private UiNode _requirementsContainer;
    [Wired] private UiNode _bonusesContainer;
    [Wired] private KitButton _upgradeButton;

    private UIPool<UIAcademyOfIndustryReqirementElement> _requirementsPool;
    private UIPool<UIAcademyOfIndustryBonusElement> _bonusesPool;
    private AcademyOfIndustryBuilding? _academy;
    private BuildingBase? _buildingBase;
    /// <summary>
    /// The count of steps as the rules keep it, starting at 0; the label shows one more.
    /// </summary>
    private int _buildingLevel;
    private bool _poolInited;

    /// <summary>The kind of building and the price of its steps.</summary>
    public AcademyOfIndustryBuildingLevelCost? BuildingProp { get; private set; }

    public KitButton UpgradeButton => _upgradeButton;

    public Image MainImage => _mainImage;

    public Node DisableImage => _disableImage;

    public Node StarGO => _starGO;

    public Label LevelValue => _levelValue;

    public Label ItemDescription => _itemDescription;

    public IReadOnlyList<UIAcademyOfIndustryReqirementElement> CostCells => _requirementsPool.GetActived();

    public IReadOnlyList<UIAcademyOfIndustryBonusElement> BonusCells => _bonusesPool.GetActived();

    private static GameUtils Utils => GameRoot.Instance.API.Utils;

    /// <summary>
    /// The order matters: Init clears the cells of the last filling before new ones are taken, and
    /// BuildingProp must be set before the bonus cells and CheckForBuilding, which read it without
    /// a null check.
    /// </summary>
    public void FillWith(AcademyOfIndustryBuildingLevelCost prop, BuildingBase buildingBase)
    {
        Init();
        (BuildingProp, _buildingBase) = (prop, buildingBase);
        var kind = prop.BuildingProp;
        _academy = buildingBase as AcademyOfIndustryBuilding;
        // A building that is not an academy gives level 0 and, further down, no cost cells.
        _buildingLevel = _academy is null ? 0 : Utils.GetBuildingUpgradeLevel(_academy, kind);
        if (kind.FindPreview() is { } preview)
            _mainImage.Sprite = preview;
        _itemName.Text = kind.LocalizedName();
        // Players count from 1: a kind with no steps shows 1, and one with three steps shows 4.
        _levelValue.Text = $"{_buildingLevel + 1}";

        if (_academy is not null)
        {
            foreach (var requirement in Utils.GetBuildingUpgradeRequirements(_academy, kind))
                _requirementsPool.Get(_requirementsContainer).FillWith(requirement);
        }

        var count = 0;
        // Two filters apply: the characteristic must be known to AcademyBonuses, and a step of it
        // must have been reached. With two known characteristics of which one has a step, one cell
        // appears and the description stays hidden.
        foreach (var item in kind.UpgradePlan.CharacteristicItems.Where(item => AcademyBonuses.IsKnown(item.Characteristic)))
        {
            if (AcademyBonuses.ReachedStep(_academy, kind, item.Characteristic) is null)
                continue;

            count++;
            CreateBuildingCharacteristicElement(item);
        }

        // The description shares its column with the bonus cells, so it is switched off as soon as
        // there is one cell.
        _itemDescription.Node.SetActive(count == 0);
        if (count == 0)
            _itemDescription.Text = AcademyOfIndustry_Factory_Description.GetLocalizedString();
        CheckForBuilding();
    }

    /// <summary>Opens the kind's upgrades, whether or not the town has such a building: the rules say why not.</summary>
    public void ShowPopup()
    {
        // Nothing to open until FillWith has run.
        if (BuildingProp is null || _buildingBase is null)
            return;

        // The level goes over as the plain sum, without the 1 added for the label, because the
        // upgrade rows compare it with the level that a step needs.
        PopupManager.Instance.Show("UpgradesPopup", new UIAcademyOfIndustryPopupContent
        {
            BuildingProp = BuildingProp,
            BuildingBase = _buildingBase,
            BuildingLevel = _buildingLevel,
        });
    }

    /// <summary>
    /// Leaves both pools built and empty. The first call creates them, later calls return their
    /// cells, so a card that is filled again doesn't gather old prices and bonuses.
    /// </summary>
    public void Init()
    {
        if (_poolInited)
        {
            _requirementsPool.DestroyAll();
            _bonusesPool.DestroyAll();
            return;
        }

        _requirementsPool = new(Templates.Get(UIAcademyOfIndustryReqirementElement.TemplateId)
            .Require<UIAcademyOfIndustryReqirementElement>(), Node, CostCellsInAdvance);
        _bonusesPool = new(Templates.Get(UIAcademyOfIndustryBonusElement.TemplateId)
            .Require<UIAcademyOfIndustryBonusElement>(), Node, BonusCellsInAdvance);
        _poolInited = true;
    }

    /// <summary>
    /// Call it after FillWith has set BuildingProp and Init has built the pool; it relies on both.
    /// </summary>
    public void CreateBuildingCharacteristicElement(BuildingUpgradePlanCharacteristicUpgrades characteristicItem) =>
        _bonusesPool.Get(_bonusesContainer).FillWith(BuildingProp!.BuildingProp, characteristicItem);

    /// <summary>
    /// The two marks are opposites, so exactly one is on. The upgrade button is left alone and
    /// opens the popup in either case.
    /// </summary>
    public void CheckForBuilding()
    {
        var hasBuilding = Utils.BuildingCanBeUpgraded(BuildingProp!.BuildingProp);
        _starGO.SetActive(hasBuilding);
        _disableImage.SetActive(!hasBuilding);
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }
}
