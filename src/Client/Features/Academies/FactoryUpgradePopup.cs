/*
 * Shows what one kind of factory has gained at the academy, one pooled row for a characteristic,
 * or just the picture and name of an aircraft. A showing starts in ShowAfter, which looks up the
 * academy, readies the row pool and then fills the popup from whichever prop the content carries.
 * The rows work out their own text from the academy and the prop that they are handed. The pool is
 * built once and emptied on later showings, so PoolInit has to run before rows are taken or read.
 * The button leads on to the academy's window through SwitchWindow.
 */
namespace Hollowmere.Client.Features.Academies;

/// <summary>The bonuses that a kind of factory has gained at the academy, with the way there; for an aircraft only its picture.</summary>
internal sealed class FactoryUpgradePopup : Popup
{
    public const string Id = "FactoryUpgradePopup";
    private const int RowsInAdvance = 4;
    private const float PictureSize = 260;

    [Wired] private Image _buildingImage;
    [Wired] private UiNode _upgradesContainer;

    private UIPool<FactoryUpgradeElementPrototype> _upgradesPool;
    private bool _poolInited;
    /// <summary>
    /// Looked up anew at every showing, so an academy built since the last one is found. It may be
    /// null, and the rows take it so.
    /// </summary>
    private AcademyOfIndustryBuilding? _academy;

    public IReadOnlyList<FactoryUpgradeElementPrototype> Rows => _upgradesPool.GetActived();

    /// <summary>
    /// The first call builds the pool; later calls hand back the rows of the previous showing.
    /// Without that, a second factory's bonuses would be added under the first one's.
    /// </summary>
    public void PoolInit()
    {
        if (_poolInited)
        {
            _upgradesPool.DestroyAll();
            return;
        }

        _upgradesPool = new(Templates.Get(FactoryUpgradeElementPrototype.TemplateId).Require<FactoryUpgradeElementPrototype>(),
            _upgradesContainer, RowsInAdvance);
        _poolInited = true;
    }

    /// <summary>
    /// The popup hides even when the town has no academy; in that case no window opens in its
    /// place.
    /// </summary>
    public void SwitchWindow()
    {
        if (GameRoot.Instance.API.Utils.CityFindBuildingByType<AcademyOfIndustryBuilding>(BuildingType.AcademyOfIndustry) is { } academy)
            WindowsManager.Instance.ShowByUID(AcademyOfIndustryWindow.Id, new AcademyOfIndustryContent(academy));
        Hide();
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var content = RequireContent<FactoryUpgradePopupContent>();
        _academy = AcademyBonuses.FindAcademy();
        PoolInit();
        // The factory wins if both props are set; content with neither is a caller's mistake and
        // throws.
        if (content.FactoryProp is { } factory)
            UpdatePopupWithFactoryProp(factory);
        else
            UpdatePopupWithTrainProp(content.TrainProp ?? throw new InvalidOperationException("Nothing to show."));
    }

    private void UpdatePopupWithFactoryProp(FactoryBuildingProp factory)
    {
        _buildingImage.Sprite = factory.FindPreview();
        Frame.Title.Text = factory.LocalizedName();
        foreach (var item in factory.UpgradePlan.CharacteristicItems)
            _upgradesPool.Get(_upgradesContainer).FillWith(item, _academy, factory);
    }

    /// <summary>
    /// No rows are taken here: PoolInit has just emptied the list, so it stays empty for an
    /// aircraft.
    /// </summary>
    private void UpdatePopupWithTrainProp(TrainProp train)
    {
        _buildingImage.Sprite = Sprites.Get("Icons/Aircraft");
        Frame.Title.Text = Localization.GetLocalizedString($"Train_{train.Id}", LangSection.UI_Elements);
    }

    [Template(Id)]
    private static FactoryUpgradePopup Template() => Kit.Popup<FactoryUpgradePopup>("", popup =>
    [
        Kit.Stage(PictureSize, PictureSize, popup._buildingImage = Kit.Icon(size: PictureSize - 16)),
        popup._upgradesContainer = Kit.Column(10).UiNode,
        Kit.Button(AcademyBonuses.Key("ToAcademy"), popup.SwitchWindow, Hue.Blue, 340).Named("ToAcademy"),
    ], width: 700);
}

/// <summary>One characteristic of a kind of factory: its icon and the bonus it has reached.</summary>
internal sealed class FactoryUpgradeElementPrototype : Component, IPoolableObject
{
    public const string TemplateId = "Academy/FactoryBonusRow";
    private const float TextSize = 32;
    private const float ValueWidth = 140;

    [Wired] private Image _icon;
    [Wired] private Label _value;

    private string _upgradeValue = "";

    public Label Value => _value;

    public void FillWith(BuildingUpgradePlanCharacteristicUpgrades item, AcademyOfIndustryBuilding? academy, FactoryBuildingProp prop)
    {
        var c = item.Characteristic;
        if (AcademyBonuses.IsKnown(c))
        {
            _icon.Sprite = AcademyBonuses.IconOf(c);
            // Text takes a finished bonus, here 0 when no step has been reached, while TextOfValue
            // takes the raw value of the upgrade plan and converts it first. Mixing the two up
            // would show a raw value as a bonus.
            _upgradeValue = AcademyBonuses.ReachedStep(academy, prop, c) is null
                ? AcademyBonuses.Text(c, 0)
                : AcademyBonuses.TextOfValue(c, GameRoot.Instance.API.Utils.GetBuildingUpgradeValue(prop, c));
        }

        _value.Text = _upgradeValue;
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
        var row = new FactoryUpgradeElementPrototype
        {
            _icon = Kit.Icon(size: TextSize * 1.6f),
            _value = Kit.Text("", TextSize, ValueWidth, Align.Right),
        };
        // The component is added to the row's own node, so that the pool can require it from the
        // template.
        return Kit.Row(16, row._icon, row._value).On("Ui/SlotWhite", 14).Node.Add(row);
    }
}
