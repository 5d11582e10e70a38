namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>A lesson in which a building is bought and placed. Each routine leads the player through one stage of that.</summary>
internal abstract class BuilderTutorialBase : TutorialBase
{
    private const string BuilderId = "BuildingBuilderWindow";
    private const int MostMoves = 101;

    private static ShopWindow Shop => WindowOf<ShopWindow>(ShopWindow.Id);
    private static BuildingBuilderWindow Builder => WindowOf<BuildingBuilderWindow>(BuilderId);

    protected static BuildingBaseProp PropNamed(string name) => Root.DiveDictionary.Buildings.Values.First(prop => prop.Name == name);

    /// <summary>A lesson must not send the player to a card that refuses them.</summary>
    protected static bool CanBuy(BuildingBaseProp prop) =>
        AreMet(prop.PreConstructionRequirements) && Utils.GetFailedBuildigEffects(prop.Effects).Count == 0;

    /// <summary>Walks up the map in a staircase until there is room.</summary>
    protected static Point FindRoom(BuildingBaseProp prop, Point point)
    {
        for (var move = 0; move < MostMoves; move++)
        {
            if (Utils.CanPlaceBuilding(prop, point, isInverted: false, ignoreRect: null) is null)
                return point;
            point = move % 2 == 0 ? new Point(point.X + 1, point.Y) : new Point(point.X, point.Y + 1);
        }

        Log.Error("Can't find empty space for building");
        return point;
    }

    protected static IEnumerator DoWaitShopWindow(WindowState waitedState)
    {
        // Slanting in at the button's upper left corner, between the edit button above it and the tasks button beside it,
        // and touching only its rim, which leaves its picture and name in sight; and shorter where the town's sign stands there.
        yield return DoLeadTo(MainPanel.ShopButton.UiNode, new(-72, 71), 50, () => Shop.IsOpen, spared: SignOnScreen);
        LockScreen();
        if (waitedState != WindowState.OpenAnimation)
            yield return DoWaitState(Shop, waitedState);
    }

    protected static IEnumerator DoWaitFullShopWindow() => DoWaitState(Shop, WindowState.Opened);

    protected static IEnumerator DoSelectCategory(ShopTabType targetTab)
    {
        var tab = Shop.CategoryTabs.GetTabByType<TabBase>(targetTab)!;

        // Above the tabs hangs the shop's title and below them stand the cards' names, too near for the whole arrow: a smaller
        // one comes up from below the tab's picture, slanting in from its left over the foot of the tab, to end at the picture's
        // lower corner, so that it points at the picture and leaves it in sight.
        var picture = tab.Node.GetAllInChildren<Image>().Find(static image => image.Node.Name == "Icon" && image.Node.ActiveInScene)?.UiNode ?? tab.UiNode;
        yield return DoLeadTo(picture, new(-43, -26), 120, () => Shop.CategoryTabs.ActiveTab == tab, clickable: tab.UiNode, size: 0.6f);
        yield return null;
    }

    /// <param name="isFreezePosition">Holds the ghost on the point, rather than just putting it there.</param>
    protected static IEnumerator DoSelectBuilding(BuildingBaseProp prop, Point buildingPos, bool isInvert, bool isFreezePosition)
    {
        LockScreen();
        Arrow.Instance.Hide();
        yield return DoBringIntoView(prop);
        yield return DoLeadToCard(CardOf(prop)!);

        // Or it would offer a second copy, with no button to decline.
        Builder.AllowPlaceNextBuilding = false;
        do
        {
            if (isFreezePosition)
                Builder.FreezeBuildingPoint(buildingPos);
            else
                Builder.SetBuildingPoint(buildingPos);
            Builder.SetBuildingRotation(isInvert);
            yield return null;
        }
        while (Builder.WindowState == WindowState.OpenAnimation);
    }

    protected static IEnumerator DoApplyBuilding()
    {
        var builder = Builder;
        SetLimitClickableObjects([builder.OkButton, builder.RotateButton], includeChildrens: true);
        builder.XButton.SetActive(false);
        yield return null;
        while (builder.IsOpen)
        {
            PointAt(builder.OkButton, new(90, 0), -90);
            yield return null;
        }

        Arrow.Instance.Hide();
        LockScreen();
        yield return DoWaitState(builder, WindowState.Closed);
        builder.XButton.SetActive(true);
    }

    private static ShopItem? CardOf(BuildingBaseProp prop) =>
        Shop.Scroller.Node.GetAllInChildren<ShopItem>().Find(card => card.ItemProp?.Name == prop.Name);

    /// <summary>The list slides in and then glides to whatever is new, which need not be this building.</summary>
    private static IEnumerator DoBringIntoView(BuildingBaseProp prop)
    {
        var glide = Wait.Seconds(0.75f);
        yield return glide;
        for (var index = 0; !IsInView(CardOf(prop)); index = (index + 2) % Math.Max(1, Shop.Scroller.Count))
        {
            Shop.ShopScroll.SetNext(CardOf(prop)?.Index ?? index);
            yield return Wait.Seconds(0.4f);
        }

        static bool IsInView(ShopItem? card) => card is not null && Screen.Area.Contains(card.BuyButton.WorldRect.Min)
            && Screen.Area.Contains(card.BuyButton.WorldRect.Max);
    }

    private static IEnumerator DoLeadToCard(ShopItem card)
    {
        var pulse = card.BuyButton.Add<TutorialButtonAnimation>();
        AllowScrolling(false);
        while (Builder.WindowState == WindowState.Closed)
        {
            PointAt(card.BuyButton, new(85, 55), -25);
            SetLimitClickable(card.Node);
            yield return null;
        }

        AllowScrolling(true);
        LockScreen();
        Arrow.Instance.Hide();
        pulse.Destroy();

        static void AllowScrolling(bool isAllowed) => Shop.Scroller.Enabled = Shop.Scroller.View.Enabled = Shop.ShopScroll.Enabled = isAllowed;
    }
}
