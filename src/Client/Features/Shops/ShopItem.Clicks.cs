/*
 * Handles a tap on a shop card. The tool cards close the shop and open their builder window. A
 * building goes through SelectBuilding: a stored one is placed at once, a locked one stops after
 * its lock is shown, and the others reach BuildOrExplain, which either starts the building or
 * explains the first obstacle it finds. An explanation is a character popup whose accept callback
 * leads to houses, to community buildings or to one still unfinished.
 */
namespace Hollowmere.Client.Features.Shops;

// What a click on the card does. Missing money or materials are left to the builder.
partial class ShopItem
{
    private const string Guide = "girl";
    private const float CloseUpSize = 4;

    private static WindowsManager Windows => WindowsManager.Instance;
    private static CameraController Camera => MainSceneManager.Instance.CameraController;
    /// <summary>
    /// Needs the shop window to exist, so read it only while the shop is there.
    /// </summary>
    private static ShopWindow Shop => Windows.GetWindowById<ShopWindow>(ShopWindow.Id)!;

    private static BuildingBase? UnfinishedCommunityBuilding => City.Buildings.FirstOrDefault(building =>
        building.Prop.Type == BuildingType.Community && building.State.Type != BuildingStateType.Completed);

    public void SelectRoads() => OpenTool("RoadBuilder");

    public void SelectPavements() => OpenTool("PavementBuilder");

    public void SelectLandscapes() => OpenTool("LandscapeBuilder");

    public void SelectBuilding()
    {
        var prop = ItemProp!;
        // A stored building skips the price, the lock and the limits below.
        if (ShopRules.StoredCount(prop) > 0)
        {
            StartBuildingBuild(prop);
            return;
        }

        // Written again on every tap, also over the text of a card that is built up to its limit.
        ShowPrice(prop.PreConstructionRequirements, withMaterials: false);
        if (TryShowRequirements(prop.PreConstructionRequirements))
            BuildOrExplain(prop);
    }

    private static void StartBuildingBuild(BuildingBaseProp prop)
    {
        Windows.CloseByUID(ShopWindow.Id);
        WorldEditor.Instance.StartBuildingBuild(prop);
    }

    private static void OpenTool(string windowId)
    {
        Windows.CloseByUID(ShopWindow.Id);
        Windows.ShowByUID(windowId);
    }

    private static void BuildOrExplain(BuildingBaseProp prop)
    {
        var utils = GameRoot.Instance.API.Utils;
        var failed = utils.GetFailedProfileRequirements(prop.PreConstructionRequirements);
        // The order decides which obstacle is explained: workers, then room for new people, then
        // the unit limit, then the limit by level. Needing 120 workers with 100 people reports 20.
        if (failed.FindOne<PopulationRequirement>() is { } workers)
            ExplainShortfall(ObjectPoolManager.DefaultKey, workers.Population - City.Population, Shop.SwitchToHousesCatecory);
        else if (utils.GetFailedBuildigEffects(prop.Effects).FindOne<AddPopulationEffect>() is { } people)
            ExplainShortfall("max", people.Population + City.PredictedPopulation - City.MaxPopulation, LeadToMoreRoom);
        else if (failed.FindOne<MaxUnitsRequirement>() is { } limit)
            ShowBuilt(limit.BuildingProp);
        else if (failed.FindOne<LevelCountRequirement>() is { } tiers && tiers.Items.Any(tier => tier.Level <= Profile.Level))
            ShowBuilt(tiers.BuildingProp);
        else
            StartBuildingBuild(prop);
    }

    private static void ExplainShortfall(string speechKey, int people, Action onAccept)
    {
        // Both objects are borrowed and go back in BackContentCallback under the keys they were
        // taken with; a different key there would mix up the pools.
        var pools = ObjectPoolManager.Instance;
        var speech = pools.Pop<PopulationFailContent>(speechKey);
        var character = pools.Pop<Character>(Guide);
        speech.Population = people;
        var content = new CharacterPopupContent
        {
            Character = character,
            Content = speech,
            BackContentCallback = _ =>
            {
                pools.Push(character, Guide);
                pools.Push(speech, speechKey);
            },
        };
        content.Callbacks.Push(onAccept);
        PopupManager.Instance.Show("CharacterPopup", content, singleMode: true);
    }

    private static void LeadToMoreRoom()
    {
        // Runs on GameRoot and not on the card, because the coroutine closes the shop that the
        // card belongs to. With no unfinished community building, the shop switches to that
        // category instead.
        if (UnfinishedCommunityBuilding is { } building)
            GameRoot.Instance.StartCoroutine(ShowCommunityBuilding(building));
        else
            Shop.SwitchToComunityCatecory();
    }

    // The shop stays open: only the town behind it moves.
    private static void ShowBuilt(BuildingBaseProp prop)
    {
        // With no such building in the town the camera stays where it is.
        if (City.Buildings.FirstOrDefault(building => building.Prop == prop) is not { } built)
            return;

        Camera.MoveCameraToPosition(built.Point.Get3DPosition().XY());
    }

    /// <summary>Points at the building until the player presses anywhere.</summary>
    private static IEnumerator ShowCommunityBuilding(BuildingBase building)
    {
        // Waits a frame before the first check for a press, so that the tap which led here doesn't
        // end the pointing at once.
        yield return null;
        Windows.CloseByUID(ShopWindow.Id);
        Camera.MoveCameraToPosition(building.Point.Get3DPosition(new Vector2(0, 1.5f)).XY());
        Camera.SetCameraSize(CloseUpSize);
        while (Arrow.HasInstance && !Input.WasPressed())
        {
            // The arrow is attached anew each frame, and its existence is checked each time, since
            // it may go away while this waits.
            Arrow.Instance.PositionAttach(building.Point.Get3DPosition(Vector2.One));
            Arrow.Instance.SetLastSubling();
            yield return null;
        }

        if (Arrow.HasInstance)
            Arrow.Instance.Hide();
    }
}
