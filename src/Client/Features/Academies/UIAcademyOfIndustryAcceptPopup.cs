/*
 * Asks the player to confirm one step of one characteristic, and buys it. On showing, Fill copies
 * the content into fields and draws the price, and ShowStep works out the bonus from the step
 * reached and the one after it. A click runs TryToUpgrade, which performs the action, and on
 * success raises an event and redraws the academy's window; a refusal goes to the error handler
 * with a callback that tries again with money. The fields set by Fill are what the purchase and
 * the event read, so the popup has to be shown before a step can be bought.
 */
using Characteristic = Garnock.Domain.Props.Upgrades.BuildingUpgradeCharacteristic;

namespace Hollowmere.Client.Features.Academies;

/// <summary>What the next step of one characteristic brings and costs, and the button that buys it.</summary>
internal sealed partial class UIAcademyOfIndustryAcceptPopup : Popup
{
    public const string Id = "UpgradePopup";
    private const int CostCellsInAdvance = 4;

    private static readonly LocalizationKey _academy_Factory_Upgrade_Price = AcademyBonuses.Key("Upgrade_Price");
    private static readonly LocalizationKey _academy_Factory_Upgrade_Xp = AcademyBonuses.Key("Upgrade_Xp");
    private static readonly LocalizationKey _academy_Factory_Upgrade_Time = AcademyBonuses.Key("Upgrade_Time");
    private static readonly LocalizationKey _academy_Factory_Upgrade_Shelf = AcademyBonuses.Key("Upgrade_Shelf");

    private UIPool<UIAcademyOfIndustryReqirementElement> _requirementsPool;
    private bool _poolInited;
    private AcademyOfIndustryBuildingLevelCost? _buildingProp;
    private AcademyOfIndustryBuilding? _academy;
    private BuildingUpgradePlanCharacteristicUpgrades? _buildingCharacteristic;
    /// <summary>
    /// The kind's level as the screens show it, one more than the sum of its steps.
    /// </summary>
    private int _level;
    /// <summary>
    /// The raw plan value of the coming step, not the bonus shown; ShowStep sets it and the event
    /// reports it cut to a whole number.
    /// </summary>
    private double _valueForAnalytics;

    public KitButton UpgradeButton => _upgradeButton;

    public Label UpgradeValue => _upgradeValue;

    public Label Description => _description;

    public IReadOnlyList<UIAcademyOfIndustryReqirementElement> CostCells => _requirementsPool.GetActived();

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// Buys the step; with money, what is missing is paid in cash. Once the player has agreed to pay for what is missing, the
    /// academy is drawn anew and the popups close, whatever the second try gives.
    /// </summary>
    public ActionResult TryToUpgrade(bool useMoney)
    {
        // Nothing can be bought before the popup has been filled.
        if (_buildingProp is null || _buildingCharacteristic is null)
            return ActionResult.InvalidInputs;

        // Null when the academy's window isn't there, hence the null checks where it is redrawn.
        // The callback below uses the same reference.
        var parent = WindowsManager.Instance.GetWindowById(AcademyOfIndustryWindow.Id) as AcademyOfIndustryWindow;
        var result = UpgradeBuilding(_buildingProp, _buildingCharacteristic, useMoney);
        if (!result.IsOk)
        {
            // The second try goes through this whole method again, so its success raises the event
            // as well and its failure comes back to the error handler.
            ActionErrorsHandler.Instance.ProcessError(result, () =>
            {
                var retried = TryToUpgrade(useMoney: true);
                parent?.UpdateWindow();
                PopupManager.Instance.HideAll();
                return retried;
            });
            // The caller gets the first, failed result, whatever the callback does, so the confirm
            // button doesn't close the popups itself; the callback does that.
            return result;
        }

        // Raised after a success only. Level is the one shown after the step: a sum of 3 gives a
        // _level of 4, and the event carries 5.
        EventMessenger.Instance.FactoryUpgraded.Raise(new FactoryUpgradedEventArgs
        {
            Prop = _buildingProp.BuildingProp,
            CharacteristicType = _buildingCharacteristic.Characteristic,
            CharacteristicValue = (int)_valueForAnalytics,
            Level = _level + 1,
        });

        // Else the academy beneath goes on showing the level and the prices from before the step.
        parent?.UpdateWindow();
        return result;
    }

    /// <summary>The confirm button: the popups close once the step is bought.</summary>
    private void OnUpgradeButtonClick()
    {
        if (TryToUpgrade(useMoney: false).IsOk)
            PopupManager.Instance.HideAll();
    }

    /// <summary>
    /// The action runs first, as an argument, and its result goes to SendIfOk with the matching
    /// command. Kind, characteristic and useMoney must be the same in both, or the command would
    /// describe another purchase than the one made here.
    /// </summary>
    public ActionResult UpgradeBuilding(
        AcademyOfIndustryBuildingLevelCost buildingProp, BuildingUpgradePlanCharacteristicUpgrades buildingCharacteristicUpgrades, bool useMoney) =>
        MainSceneManager.SendIfOk(
            Root.API.Actions.UpgradeBuliding(buildingProp.BuildingProp, buildingCharacteristicUpgrades.Characteristic, useMoney),
            new UpgradeBuildingCommand
            {
                BuildingProp = buildingProp.BuildingProp,
                Characteristic = buildingCharacteristicUpgrades.Characteristic,
                UseMoney = useMoney,
            });

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // Built at the first showing and kept for later ones; Fill empties it each time.
        if (!_poolInited)
        {
            _requirementsPool = new(Templates.Get(UIAcademyOfIndustryReqirementElement.TemplateId)
                .Require<UIAcademyOfIndustryReqirementElement>(), _requirementsContainer, CostCellsInAdvance);
            _poolInited = true;
        }

        Fill(RequireContent<UIAcademyOfIndustryAcceptPopupContent>());
    }

    private void Fill(UIAcademyOfIndustryAcceptPopupContent content)
    {
        (_buildingProp, _buildingCharacteristic) = (content.BuildingProp, content.BuildingCharacteristic);
        // For a building that is not an academy this is null, and no price cells are drawn.
        _academy = content.BuildingBase as AcademyOfIndustryBuilding;
        var kind = _buildingProp.BuildingProp;
        // The content holds the sum of steps as a double; the cast drops any fraction before the 1
        // is added.
        _level = (int)content.BuildingLevel + 1;
        _buildingLevel.Text = AcademyBonuses.Number(content.BuildingLevel + 1);
        Frame.Title.Text = kind.LocalizedName();

        // Hands back the cells of the last showing, which would otherwise stand beside the new
        // prices.
        _requirementsPool.DestroyAll();
        if (_academy is not null)
        {
            foreach (var requirement in Root.API.Utils.GetBuildingUpgradeRequirements(_academy, kind))
                _requirementsPool.Get(_requirementsContainer).FillWith(requirement);
        }

        // Reads the characteristic and the academy from the fields, so it comes after they are
        // set.
        ShowStep(kind);
        if (kind.FindPreview() is { } preview)
            _mainImage.Sprite = preview;
    }

    private void ShowStep(BuildingBaseProp kind)
    {
        var c = _buildingCharacteristic!.Characteristic;
        // The step of this one characteristic, unlike _level, which counts the steps of the whole
        // kind.
        var level = AcademyBonuses.ReachedStep(_academy, kind, c)?.Level ?? 0;
        // No following step in the plan means that there is no increase to show.
        if (!_buildingCharacteristic.Upgrades.TryGetValue(level + 1, out var next))
        {
            _upgradeValue.Text = "";
            return;
        }

        // Step 0 has no value to look up and counts as a bonus of 0. For a higher step the plan
        // must hold an entry, or the indexer throws.
        var reached = level == 0 ? 0 : AcademyBonuses.BonusOf(c, _buildingCharacteristic.Upgrades[level].Value);
        // The big number is the gain of this step, while the description names the total after it:
        // with a bonus of 10 reached and 15 to come, they read 5 and 15.
        var increase = AcademyBonuses.BonusOf(c, next.Value) - reached;
        var total = AcademyBonuses.Number(AcademyBonuses.BonusOf(c, next.Value));
        // A step in shelves is shown as one more, whatever value the plan holds.
        _upgradeValue.Text = c == Characteristic.Shelves ? "+1" : AcademyBonuses.Text(c, increase);
        if (!AcademyBonuses.IsKnown(c))
            return;

        // The icon, the reported value and the description are set only for known characteristics;
        // the last case of the switch takes those that are not price, experience or time.
        _upgradeImage.Sprite = AcademyBonuses.IconOf(c);
        _valueForAnalytics = next.Value;
        _description.Text = c switch
        {
            Characteristic.Price => _academy_Factory_Upgrade_Price.Format(total),
            Characteristic.Xp => _academy_Factory_Upgrade_Xp.Format(total),
            Characteristic.Time => _academy_Factory_Upgrade_Time.Format(total),
            _ => _academy_Factory_Upgrade_Shelf.Format("+1"),
        };
    }
}
