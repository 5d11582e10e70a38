/*
 * Coroutines that lead the player to the place where a product is made or bought. A route ends
 * either by opening a building's window or by showing the shared arrow until the next press. The
 * info button starts its routes through Follow, which clears the screen and then runs them on the
 * game root. The factory and farm routes look for a finished building first and pass to a shop
 * route when the town has none.
 */
namespace Hollowmere.Client.Ui.Requirements;

// The routes run on the root, for they close the window that holds the cell.
partial class RequirementElement
{
    private const string CityState = "PlayerCity";
    private const float FieldZoom = 2.5f;
    private const float FieldPause = 0.5f;
    private const float ShopPause = 1;

    private static readonly Vector2 CardArrowOffset = new(0, -90);

    private static WindowsManager Windows => WindowsManager.Instance;

    private static CameraController Camera => MainSceneManager.Instance.CameraController;

    /// <summary>
    /// A factory in any state but completed doesn't count, so the player is then led to the shop
    /// card of a kind that makes the product. With no such kind either, the route ends without
    /// showing anything.
    /// </summary>
    public static IEnumerator DoShowFactory(Product product)
    {
        yield return null;
        yield return null;
        if (GetFactory(product) is { } factory)
            yield return Visit(factory, "FactoryWindow", new FactoryContent { TargetBuilding = factory });
        else if (FactoryKindFor(product) is { } kind)
            Follow(DoShowFactoryInShop(kind.Name));
    }

    public static IEnumerator DoShowDive(Product product)
    {
        yield return null;
        if (GetAnimalFactory(product) is { } farm)
            yield return Visit(farm, "AnimalDiveWindow", new AnimalDiveContent { TargetBuilding = farm });
        else if (AnimalFarmKindFor(product) is { } kind)
            Follow(DoShowDiveInShop(kind.Name));
    }

    public static IEnumerator DoShowDiveInShop(string diveName) =>
        PointAtCard(ShopTabType.Farming, diveName, items => SharedCardOf(diveName, items));

    /// <summary>
    /// A card that sells just this factory wins over a shared card that starts with it.
    /// </summary>
    public static IEnumerator DoShowFactoryInShop(string factoryName) => PointAtCard(ShopTabType.Factories, factoryName, items =>
        items.Find(item => item is SingleShopItem single && single.BuildingProp.Name == factoryName)
        ?? SharedCardOf(factoryName, items));

    public static IEnumerator DoShowField()
    {
        yield return null;
        yield return ReturnToCity();
        // The route closes nothing itself here; it waits until no window is shown, so that the
        // camera doesn't move behind one.
        yield return Wait.While(Windows.IsShownAny);
        yield return Wait.Seconds(FieldPause);
        // With no field in the town the list is empty and the route ends before the camera moves.
        if (GetFields() is not [var first, ..])
            yield break;

        var target = first.Point.Get3DPosition(new Vector2(0.5f));
        Camera.MoveCameraToPosition(target.XY());
        Camera.SetCameraSize(FieldZoom);
        yield return null;
        yield return PointUntilPress(arrow =>
        {
            arrow.PositionAttach(target);
            arrow.SetLastSubling();
        });
    }

    public static IEnumerator DoShowTradeExchange()
    {
        yield return null;
        yield return null;
        // Looked up before anything is closed, so a town without the building keeps its windows as
        // they are.
        if (TownBuildings.FirstOrDefault(building => building.Prop.Type == BuildingType.Airport) is not { } exchange)
            yield break;

        yield return ReturnToCity();
        // Closing is repeated once a frame until no window reports itself shown; popups get the
        // same treatment next, and only then does the camera move.
        while (Windows.IsShownAny())
        {
            Windows.CloseAllWindows();
            yield return null;
        }

        while (PopupManager.Instance.IsShownAny())
        {
            PopupManager.Instance.HideAll();
            yield return null;
        }

        Camera.MoveCameraToPosition(exchange.Point.Get3DPosition().XY());
        Arrow.Instance.PositionAttach(exchange.Point.Get3DPosition(new Vector2(3)));
        yield return PointUntilPress();
    }

    /// <summary>
    /// The route is an iterator, so none of its body, its lookups included, runs before everything
    /// has been told to close.
    /// </summary>
    private static void Follow(IEnumerator route)
    {
        CloseEverything();
        GameRoot.Instance.StartCoroutine(route);
    }

    private static void CloseEverything()
    {
        if (Windows.IsShownAny())
            Windows.CloseAllWindows();
        PopupManager.Instance.HideAll();
    }

    private static IEnumerator ReturnToCity()
    {
        // Goes on only if the city window exists and isn't opened yet; otherwise the caller
        // continues at once.
        if (Windows.GetWindowById(CityState) is not { WindowState: not WindowState.Opened } city)
            yield break;

        Windows.ShowByUID(CityState);
        yield return Wait.Until(() => city.WindowState == WindowState.Opened);
    }

    private static IEnumerator Visit(BuildingBase building, string windowId, WindowContentBase content)
    {
        yield return ReturnToCity();
        CloseEverything();
        yield return null;
        Camera.MoveCameraToPosition(building.Point.Get3DPosition().XY());
        yield return null;
        Windows.ShowByUID(windowId, content);
    }

    /// <summary>
    /// A shared card is known by the first of its buildings alone, and one with an empty list never
    /// matches.
    /// </summary>
    private static ShopItemBase? SharedCardOf(string buildingName, List<ShopItemBase> items) =>
        items.Find(item => item is MultiShopItem { BuildingProps: [var first, ..] } && first.BuildingProp.Name == buildingName);

    private static IEnumerator PointAtCard(ShopTabType tab, string buildingName, Func<List<ShopItemBase>, ShopItemBase?> pick)
    {
        yield return null;
        yield return ReturnToCity();
        // The card is picked from the same list that gives its index, so StartedIndex fits the
        // order of the sheet. If nothing is picked, the shop isn't opened.
        var items = ShopWindow.GetSheet(tab).Items.ToList();
        if (pick(items) is not { } item)
            yield break;

        Windows.ShowByUID(ShopWindow.Id, new ShopWindowContent { StartedCategory = tab, StartedIndex = items.IndexOf(item) });
        yield return Wait.Seconds(ShopPause);

        // The search ends with the shop, or the arrow would turn up at some later visit.
        while (Windows.GetWindowById<ShopWindow>(ShopWindow.Id) is { IsOpen: true } shop)
        {
            if (shop.Scroller.Node.GetAllInChildren<ShopItem>().FirstOrDefault(each => each.ItemProp?.Name == buildingName) is { } card)
            {
                Arrow.Instance.CanvasAttach(card.UiNode, CardArrowOffset, 0);
                Arrow.Instance.SetLastSubling();
                yield return PointUntilPress();
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>
    /// The callback runs once a frame until the press, which lets the field route attach the arrow
    /// anew each time. Callers without one attach the arrow beforehand. The press also hides the
    /// arrow.
    /// </summary>
    private static IEnumerator PointUntilPress(Action<Arrow>? eachFrame = null)
    {
        while (!Input.WasPressed())
        {
            eachFrame?.Invoke(Arrow.Instance);
            yield return null;
        }

        Arrow.Instance.Hide();
    }
}
