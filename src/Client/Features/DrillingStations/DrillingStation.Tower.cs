namespace Hollowmere.Client.Features.DrillingStations;

// The tower stands on the global map too. A tap there opens the board, or shows what it takes to restart the tower.
[LoadAtStart]
partial class DrillingStation
{
    private const string Presenter = "Scientist";

    protected override void OnCreate()
    {
        base.OnCreate();
        GlobalMapMessenger.Instance.SpecialBuildingTap.Add(OnMapBuildingTapped);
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

        var unlock = ObjectPoolManager.Instance.Pop<UnlockBuildingContent>();
        unlock.Building = tower;
        PopupManager.Instance.Show("CharacterPopup", new CharacterPopupContent
        {
            CharacterName = Presenter,
            Content = unlock,
            BackContentCallback = _ => ObjectPoolManager.Instance.Push(unlock),
        });
    }
}
