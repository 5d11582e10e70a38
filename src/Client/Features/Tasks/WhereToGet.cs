/*
 * Turns a missing thing into an action that takes the player to it. The public methods only build
 * the action; when it is invoked, Follow closes the open windows and popups and starts a coroutine
 * that finds the building, moves the camera, and opens a window or sets an arrow. Routes for
 * products and workplaces fall back to DoShowBuilding when no usable building is found, and that
 * chooses between the map and the shop. The two shared instances differ only in zoom, arrow target
 * and the switch to farming.
 */
namespace Hollowmere.Client.Features.Tasks;

/// <summary>
/// What a row's show button does: it leads to the field, factory, farm or shop card that supplies a missing thing.
/// The routes run on the root, for they close the window that holds the row.
/// </summary>
internal sealed partial class WhereToGet(float fieldZoom, bool pointsAtBuyButton, bool switchesToFarming)
{
    private const string FirstFactoryName = "Bakery";
    private const float FirstFactoryZoom = 6;

    public static WhereToGet ForTasks { get; } = new(fieldZoom: 4, pointsAtBuyButton: true, switchesToFarming: true);
    public static WhereToGet ForDailyTasks { get; } = new(fieldZoom: 2.5f, pointsAtBuyButton: false, switchesToFarming: false);

    private static WindowsManager Windows => WindowsManager.Instance;
    private static City City => GameRoot.Instance.UserProfile.City;

    /// <summary>
    /// Needs no coroutine: it closes everything and opens the window in the same call.
    /// </summary>
    public static Action Window(string id, WindowContentBase? content = null) => () =>
    {
        CloseEverything();
        Windows.ShowByUID(id, content);
    };

    public static Action FirstFactory() => () => Follow(DoShowFirstDefoultFactory());

    public Action Field() => () => Follow(DoShowField());

    public Action Population() => () => Follow(DoShowPopulationInShop());

    /// <summary>
    /// Arm order matters. The guard covers both names of the first arm: a factory product that
    /// fails it goes on to the factory route, while an "Animal product" that fails it matches
    /// nothing further and gives null. Null means no route, so callers must allow for it.
    /// </summary>
    public Action? Product(Product product) => product.Type.Name switch
    {
        GuideQuests.FactoryProduct or "Animal product" when RequirementElement.IsAnimaDiveProduct(product) =>
            () => Follow(DoShowDive(product)),
        GuideQuests.FactoryProduct or "Feed" => () => Follow(DoShowFactory(product)),
        GuideQuests.Plants => Field(),
        "Building supply" => () => PopupManager.Instance.Show("AiportMaterialsInfoPopup"),
        _ => null,
    };

    /// <summary>
    /// A workplace of type Dive leads to the first field, whichever prop was asked for.
    /// </summary>
    public Action Workplace(BuildingBaseProp prop) => prop.Type == BuildingType.Dive ? Field() : () => Follow(DoShowWorkplace(prop));

    /// <summary>Leads to the building if it stands unfinished or in ruins, and else to its card in the shop.</summary>
    public Action Building(BuildingBaseProp prop) => () => Follow(DoShowBuilding(prop));

    private static void CloseEverything()
    {
        if (Windows.IsShownAny())
            Windows.CloseAllWindows();
        if (PopupManager.Instance.IsShownAny())
            PopupManager.Instance.HideAll();
    }

    /// <summary>
    /// Closing comes first, since the route may open a window of its own that would otherwise be
    /// closed with the rest.
    /// </summary>
    private static void Follow(IEnumerator route)
    {
        CloseEverything();
        GameRoot.Instance.StartCoroutine(route);
    }

    private static IEnumerator DoShowFirstDefoultFactory()
    {
        yield return null;
        yield return null;
        // Without this building the route ends quietly, with the windows already closed.
        if (City.FindBuilding(FirstFactoryName) is not { } factory)
            yield break;

        yield return null;
        Pointing.CityView.MoveCameraToPosition(factory.Point.Get3DPosition().XY());
        Pointing.CityView.SetCameraSize(FirstFactoryZoom);
        Pointing.At(factory.Point.Get3DPosition(new Vector2(1.5f)));
        yield return Pointing.UntilPress();
    }

    private static IEnumerator ShowOnMap(BuildingBase building)
    {
        yield return null;
        Pointing.CityView.MoveCameraToPosition(building.Point.Get3DPosition(new Vector2(0, 1.5f)).XY());
        Pointing.At(building.Point.Get3DPosition() + new Vector3(0, 1.25f, 0));
        yield return Pointing.UntilPress();
    }

    /// <summary>
    /// The camera moves a frame before the window opens, so the building is in view behind it.
    /// </summary>
    private static IEnumerator Visit(BuildingBase building, string windowId, WindowContentBase content)
    {
        Pointing.CityView.MoveCameraToPosition(building.Point.Get3DPosition().XY());
        yield return null;
        Windows.ShowByUID(windowId, content);
    }

    private IEnumerator DoShowField()
    {
        yield return null;
        // The list pattern also fails on an empty list, so a town without fields ends the route
        // here, as a running tutorial does.
        if (GameRoot.IsTutorialRunning || RequirementElement.GetFields() is not [var field, ..])
            yield break;

        Pointing.CityView.MoveCameraToPosition(field.Point.Get3DPosition().XY());
        Pointing.CityView.SetCameraSize(fieldZoom);
        yield return null;
        Pointing.At(field.Point.Get3DPosition(new Vector2(0.5f)));
        yield return Pointing.UntilPress();
    }

    private IEnumerator DoShowFactory(Product product)
    {
        yield return null;
        yield return null;
        // Prefers a factory that the town has; failing that, it leads to the kind that makes the
        // product. If neither is found, nothing is shown.
        if (RequirementElement.GetFactory(product) is { } factory)
            yield return Visit(factory, "FactoryWindow", new FactoryContent { TargetBuilding = factory });
        else if (RequirementElement.FactoryKindFor(product) is { } kind)
            yield return DoShowBuilding(kind);
    }

    private IEnumerator DoShowDive(Product product)
    {
        yield return null;
        if (RequirementElement.GetAnimalFactory(product) is { } farm)
            yield return Visit(farm, "AnimalDiveWindow", new AnimalDiveContent { TargetBuilding = farm });
        else if (RequirementElement.AnimalFarmKindFor(product) is { } kind)
            yield return DoShowBuilding(kind);
    }

    private IEnumerator DoShowWorkplace(BuildingBaseProp prop)
    {
        yield return null;
        // Only a completed factory is opened. One still being built fails the pattern and is shown
        // on the map by DoShowBuilding; one not yet in the town leads to its shop card.
        if (City.FindBuilding(prop.Name) is FactoryBuilding { State.Type: BuildingStateType.Completed } factory)
            yield return Visit(factory, "FactoryWindow", new FactoryContent { TargetBuilding = factory });
        else
            yield return DoShowBuilding(prop);
    }

    private IEnumerator DoShowBuilding(BuildingBaseProp prop)
    {
        yield return null;
        // A community building is shown on the map in whatever state it stands. For other types a
        // completed one leads to the shop, where another can be bought: a finished house goes to
        // its card, an unfinished one to the map.
        if (City.FindBuilding(prop.Name) is { } building
            && (prop.Type == BuildingType.Community || building.State.Type != BuildingStateType.Completed))
            yield return ShowOnMap(building);
        else
            yield return DoShowInShop(prop.Name);
    }
}
