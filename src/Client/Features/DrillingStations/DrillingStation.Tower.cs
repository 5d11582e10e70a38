namespace Hollowmere.Client.Features.DrillingStations;

// The tower stands on the global map too. A tap there opens the board, or shows what it takes to restart the tower.
partial class DrillingStation
{
    private const string Presenter = "Scientist";

    protected override void OnCreate()
    {
        base.OnCreate();
        GlobalMapMessenger.Instance.SpecialBuildingTap.Add(OnMapBuildingTapped);
    }

    /// <summary>A tower that has been rebuilt is put to work at the first tap, as in the town, and its board opens.</summary>
    private static void Finish(BuildingBase tower)
    {
        var (category, trigger) = Triggers(tower);
        var result = WorldRoot.Instance.Buildings.FinishBuilding(tower, category, trigger, useMoney: false);
        if (result.IsOk)
            WindowsManager.Instance.ShowByUID(Id);
        else
            ActionErrorsHandler.Instance.ProcessError(result, sourceId: category.ToString(), itemId: trigger);
    }

    private static void OnMapBuildingTapped(BuildingController view)
    {
        if (view.Origin is not { Prop.Type: BuildingType.Mine } tower)
            return;
        if (tower.State is CompletedBuildingState)
        {
            WindowsManager.Instance.ShowByUID(Id);
            return;
        }

        if (tower.State is NeedFinishingBuildingState)
        {
            Finish(tower);
            return;
        }

        var unlock = ObjectPoolManager.Instance.Pop<UnlockBuildingContent>();
        unlock.Building = tower;
        var content = new CharacterPopupContent
        {
            CharacterName = Presenter,
            Content = unlock,
            BackContentCallback = _ => ObjectPoolManager.Instance.Push(unlock),
        };
        content.Callbacks.Push(() => Activate(tower, useMoney: false));
        PopupManager.Instance.Show("CharacterPopup", content);
    }

    /// <summary>Starts the rebuilding, as the town's tower does; a shortage may be paid with cash.</summary>
    private static ActionResult Activate(BuildingBase tower, bool useMoney)
    {
        var (category, trigger) = Triggers(tower);
        var result = WorldRoot.Instance.Buildings.ActivateBuilding(tower, useMoney);
        Func<ActionResult>? retry = useMoney ? null : () => Activate(tower, useMoney: true);
        ActionErrorsHandler.Instance.ProcessError(result, retry, category.ToString(), trigger);
        return result;
    }

    private static (CurrencySpentCategory Category, string Trigger) Triggers(BuildingBase tower) =>
        (AnalyticsManager.GetBuildingTriggerSourceId(tower.Prop.Type), AnalyticsManager.GetBuildingTriggerId(tower.Prop));
}
