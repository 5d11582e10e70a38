namespace Hollowmere.Client.Features.Academies;

/// <summary>The characteristics of one kind of building: how far each has come, and whether its next step is open.</summary>
internal sealed class UIAcademyOfIndustryPopup : Popup
{
    public const string Id = "UpgradesPopup";
    private const int RowsInAdvance = 4;

    private static readonly LocalizationKey Academy_Factory_Description = AcademyBonuses.Key("Upgrades_Description");

    [Wired] private Label _levelValue;
    [Wired] private Label _descriptionText;
    [Wired] private UiNode _upgradesContainer;

    private UIPool<UIAcademyOfIndusrtyUpgradeElement> _upgradesPool;
    private bool _poolInited;

    /// <summary>The rows shown, in the order of the plan.</summary>
    public List<UIAcademyOfIndusrtyUpgradeElement> ActiveElements { get; } = [];

    public void UpdateWithBuildingContent()
    {
        _upgradesPool.DestroyAll();
        ActiveElements.Clear();
        var content = RequireContent<UIAcademyOfIndustryPopupContent>();
        var buildingProp = content.BuildingProp ?? throw new InvalidOperationException("No kind of building to list.");
        var kind = buildingProp.BuildingProp;
        Frame.Title.Text = kind.LocalizedName();
        _levelValue.Text = $"{content.BuildingLevel + 1}";
        _descriptionText.Text = Academy_Factory_Description.GetLocalizedString();
        foreach (var item in kind.UpgradePlan.CharacteristicItems)
        {
            var row = _upgradesPool.Get(_upgradesContainer);
            row.FillWith(buildingProp, content.BuildingBase, item, content.BuildingLevel);
            ActiveElements.Add(row);
        }
    }

    // Each opening fills it anew; an open one keeps what it shows.
    protected override void ShowAfter()
    {
        base.ShowAfter();
        ActiveElements.Clear();
        if (!_poolInited)
        {
            _upgradesPool = new(Templates.Get(UIAcademyOfIndusrtyUpgradeElement.TemplateId).Require<UIAcademyOfIndusrtyUpgradeElement>(),
                _upgradesContainer, RowsInAdvance);
            _poolInited = true;
        }

        UpdateWithBuildingContent();
    }

    [Template(Id)]
    private static UIAcademyOfIndustryPopup Template() => Kit.Popup<UIAcademyOfIndustryPopup>("", popup =>
    {
        var level = Kit.IconText("Icons/Upgrade", size: 30);
        popup._levelValue = level.Amount;
        popup._upgradesContainer = Kit.Column(12).UiNode;
        // The advice comes under the list, where an arrow pointing down at a row's button leaves it whole.
        return
        [
            Kit.Row(16, Kit.Body(AcademyBonuses.Key("Level")).Fitted(), level),
            popup._upgradesContainer,
            popup._descriptionText = Kit.Paragraph(width: 700, size: 24),
        ];
    }, width: 900);
}
