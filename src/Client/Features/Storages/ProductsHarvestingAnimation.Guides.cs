/*
 * Takes the player from the harvest panel to the place where the goods are kept. ShowStorage picks
 * the way by _storage: the laboratory gets an arrow, on the building or on its card in the shop,
 * and any other storage opens in the storage window. Both ways close all popups and windows first,
 * and each has a coroutine field that keeps a second click from starting it again while it runs.
 */
namespace Hollowmere.Client.Features.Storages;

// A click on the panel leads to where the goods went.
partial class ProductsHarvestingAnimation
{
    private static readonly Vector2 CameraShiftInCells = new(0, 1.5f);
    private static readonly Vector3 ArrowLift = new(0, 1.25f, 0);
    private static readonly Vector2 CardArrowOffset = new(105, 55);

    private Coroutine? _doShowBarnRoutine;
    private Coroutine? _doShowLaboratoryRoutine;

    private static WindowsManager Windows => WindowsManager.Instance;

    public void ShowStorage()
    {
        // Does nothing during a tutorial, away from the player's own city, or before a storage is
        // known.
        if (GameRoot.IsTutorialRunning || !Windows.IsShown(PlayerCity.Id, QueueLevel.GameStates) || _storage is not { } type)
            return;

        // The pattern holds for null and for a finished routine, so both allow a start. The type
        // is tested again below because a laboratory click during a running routine would
        // otherwise fall through to the storage window.
        if (type == StorageType.Laboratory && _doShowLaboratoryRoutine is not { IsDone: false })
            _doShowLaboratoryRoutine = StartCoroutine(DoShowLaboratory());
        else if (type != StorageType.Laboratory && _doShowBarnRoutine is not { IsDone: false })
            _doShowBarnRoutine = StartCoroutine(DoShowBarn(type));
    }

    /// <summary>
    /// Asks again each frame until nothing is shown, since closing can take more than one frame.
    /// Popups go before windows.
    /// </summary>
    private static IEnumerator CloseEverything()
    {
        while (PopupManager.Instance.IsShownAny())
        {
            PopupManager.Instance.HideAll();
            yield return null;
        }

        while (Windows.IsShownAny())
        {
            Windows.CloseAllWindows();
            yield return null;
        }
    }

    private static IEnumerator DoShowBarn(StorageType type)
    {
        // Tested before anything is closed, so a storage window that is already open, or still
        // opening or closing, is left alone. A missing window ends it too.
        if (Windows.GetWindowById(StorageWindow.Id) is not { WindowState: WindowState.Closed })
            yield break;

        yield return CloseEverything();
        Windows.ShowByUID(StorageWindow.Id, StorageWindowContent.For(type));
    }

    private static bool IsLaboratory(BuildingBaseProp? prop) => prop?.Type == BuildingType.Laboratory;

    /// <summary>
    /// Lasts until the next press; DoShowLaboratory then hides the arrow.
    /// </summary>
    private static IEnumerator PointAt(BuildingBase laboratory)
    {
        MainSceneManager.Instance.CameraController.MoveCameraToPosition(laboratory.Point.Get3DPosition(CameraShiftInCells).XY());
        Arrow.Instance?.PositionAttach(laboratory.Point.Get3DPosition() + ArrowLift);
        Arrow.Instance?.SetLastSubling();
        yield return Wait.Until(static () => Input.WasPressed());
    }

    private static IEnumerator PointAtShopCard()
    {
        const float arrowRotation = -25;
        var items = ShopWindow.GetSheet(ShopTabType.Special).Items.ToList();
        var index = items.FindIndex(static item => IsLaboratory((item as SingleShopItem)?.BuildingProp));
        // FindIndex gives -1 when the sheet has no laboratory. The shop then opens at item 0, and
        // the check below ends the routine without an arrow.
        var content = new ShopWindowContent { StartedCategory = ShopTabType.Special, StartedIndex = Math.Max(index, 0) };
        if (Windows.ShowByUID(ShopWindow.Id, content) is not ShopWindow shop || index < 0)
            yield break;

        // The scroll waits for the opening animation, and the player may have closed the shop by
        // the time it ends.
        yield return Wait.While(() => shop.WindowState == WindowState.OpenAnimation);
        if (shop.IsOpen)
            shop.ShopScroll.SetNext(index);
        yield return null;

        while (shop.IsOpen && !Input.WasPressed())
        {
            // Searched anew each frame, so the arrow is attached as soon as the card is among the
            // scroller's nodes and follows a replaced one.
            if (shop.Scroller.Node.GetAllInChildren<ShopItem>().Find(static card => IsLaboratory(card.ItemProp)) is { } card)
            {
                Arrow.Instance?.CanvasAttach(card.BuyButton, CardArrowOffset, arrowRotation);
                Arrow.Instance?.SetLastSubling();
            }

            yield return null;
        }
    }

    private IEnumerator DoShowLaboratory()
    {
        var laboratory = Root.UserProfile.City.Buildings.FirstOrDefault(static building => IsLaboratory(building.Prop));
        yield return null;
        yield return CloseEverything();

        _movablePanel.Hide();
        yield return laboratory is null ? PointAtShopCard() : PointAt(laboratory);
        // Reached however the pointing ended: by a press, by the shop closing, or without an arrow
        // at all.
        Arrow.Instance?.Hide();
    }
}
