/*
 * Runs the player's own town as a game state. Showing it starts closing a foreign city, brings up
 * the game window and the HUD panels, points map clicks and buildings at the player's city and
 * gives buttons in the world to copter orders that aren't refused; hiding takes most of this back.
 * In between, window events put the panels away while an ordinary window is open, and order events
 * and finished syncs keep _currentButtons in step with the orders.
 */
namespace Hollowmere.Client.Ui.Hud;

/// <summary>The state in which the player looks at their own town: it brings up the HUD, and marks the copter's customers.</summary>
internal sealed class PlayerCity : Window
{
    public const string Id = "PlayerCity";

    private const float CopterUpdateDelay = 0.01f;

    /// <summary>
    /// Holds at most one button for an order. Each entry is a button out of the pool, and only
    /// RemoveCopterButton takes entries out, so that the button goes back with it.
    /// </summary>
    private readonly Dictionary<CopterOrder, CopterButton> _currentButtons = [];

    private static GameRoot Root => GameRoot.Instance;
    private static WindowsManager Windows => WindowsManager.Instance;
    private static MapDeliveryWindow? MapDelivery => Windows.GetWindowById<MapDeliveryWindow>("MapDelivery");

    private ObjectPool<CopterButton> CopterButtonsPool =>
        field ??= new(Templates.Get<CopterButton>(nameof(CopterButton)), 0, WorldUIContainer.Instance.Node);

    public void RefreshCopterButtons()
    {
        var live = Root.UserProfile.City.Copter.Orders.Values.Where(order => order.State is not RefuseCopterOrderState).ToList();
        live.ForEach(AddCopterButton);
        // With buttons for A and B and live orders B and C, C gains one and A loses its own. The
        // ToList copies the leftovers before the dictionary they are read from changes.
        _currentButtons.Keys.Except(live).ToList().ForEach(RemoveCopterButton);
    }

    protected override void ShowBefore(WindowEventArgs args) => Root.StartCoroutine(CloseForeignCity());

    protected override void ShowAfter()
    {
        var events = EventMessenger.Instance.GameEvents;
        events.CopterOrderRemoved += OnCopterOrderRemoved;
        events.CopterOrderAdded += OnCopterOrderAdded;

        // These two stay on while the player is away, so that the copter is kept up to date. Each show adds them once
        // more: a repeated copter update finds nothing left to do, and a button already gone is not removed twice.
        events.BuildingStateChanged += OnBuildingStateChanged;
        events.CopterOrderStateChanged += OnCopterOrderStateChanged;

        Log.Info($"Player id: {Root.UserProfile.Id}");
        Windows.ShowByUID(GameWindow.Id);
        ShowPanels();
        Windows.WindowShown.Add(OnWindowShown);
        Windows.WindowHided.Add(OnWindowHided);

        MapClickManager.Instance.Map = Root.UserProfile.City.Map;
        MapClickManager.Instance.ClickerEventMessenger = EventMessenger.Instance;
        BuildingsLevelController.Instance.SetCity(Root.UserProfile, WorldRoot.Instance.Buildings);
        Root.SyncFinished.Add(OnSyncFinished);
        RefreshCopterButtons();
        WorldUIContainer.Instance.Show();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        Windows.CloseByUID(GameWindow.Id);
        ClosePanels();
        Root.SyncFinished.Remove(OnSyncFinished);
        Windows.WindowShown.Remove(OnWindowShown);
        Windows.WindowHided.Remove(OnWindowHided);
        EventMessenger.Instance.GameEvents.CopterOrderRemoved -= OnCopterOrderRemoved;
        EventMessenger.Instance.GameEvents.CopterOrderAdded -= OnCopterOrderAdded;
        RemoveCopterButtons();
        WorldUIContainer.Instance.Hide();
    }

    /// <summary>
    /// The buttons belong to the old profile's orders. The next refresh, at a sync or a show, makes
    /// new ones.
    /// </summary>
    protected override void OnUserProfileChanged() => RemoveCopterButtons();

    protected override void OnDestroy() => StopWatchingCopter();

    [Template(Id)]
    private static PlayerCity Template() => Kit.Overlay<PlayerCity>(QueueLevel.GameStates, _ => []);

    private static IEnumerator CloseForeignCity()
    {
        yield return Close("ForeignCityState", QueueLevel.GameStates);
        yield return Close("ForeignCityMainMenu", QueueLevel.SimplyWindows);

        static IEnumerator Close(string id, QueueLevel level)
        {
            // Asks again in each frame until the window is gone; one that isn't shown costs no
            // frame at all.
            while (Windows.IsShown(id, level))
            {
                Windows.CloseByUID(id);
                yield return null;
            }
        }
    }

    private static void ShowPanels()
    {
        Windows.ShowByUID(MainPanel.Id);
        Windows.ShowByUID(MainPanel.FriendsId);
    }

    private static void ClosePanels()
    {
        Windows.CloseByUID(MainPanel.Id);
        Windows.CloseByUID(MainPanel.FriendsId);
    }

    /// <summary>
    /// MapDelivery is looked up when the delay is over, so a window that exists only by then is
    /// updated, and a missing one is passed over.
    /// </summary>
    private static void UpdateCopterAfter(float seconds) => Root.InvokeDelay(() => MapDelivery?.UpdateCopter(), seconds);

    private void StopWatchingCopter()
    {
        EventMessenger.Instance.GameEvents.BuildingStateChanged -= OnBuildingStateChanged;
        EventMessenger.Instance.GameEvents.CopterOrderStateChanged -= OnCopterOrderStateChanged;
    }

    private void AddCopterButton(CopterOrder order)
    {
        // The delivery window supplies the order's buildings, so without it the order gets no
        // button until a later refresh.
        if (_currentButtons.ContainsKey(order) || MapDelivery is not { } deliveries)
            return;

        var button = CopterButtonsPool.Pop();
        button.Set(order, deliveries.GetOrderBuildings(order));
        _currentButtons[order] = button;
    }

    private void RemoveCopterButton(CopterOrder order)
    {
        // Does nothing for an order without a button, so the same button can't enter the pool
        // twice.
        if (_currentButtons.Remove(order, out var button))
            CopterButtonsPool.Push(button);
    }

    private void RemoveCopterButtons() => _currentButtons.Keys.ToList().ForEach(RemoveCopterButton);

    private void OnCopterOrderAdded(City city, CopterOrderArgs args) => AddCopterButton(args.Order);

    private void OnCopterOrderRemoved(City city, CopterOrderArgs args) => RemoveCopterButton(args.Order);

    private void OnCopterOrderStateChanged(City city, CopterOrderArgs args)
    {
        if (args.Order.State is not RefuseCopterOrderState refusal)
            return;

        RemoveCopterButton(args.Order);
        // With an end at 1000 and the time at 940 the copter is updated after 60 seconds, when the
        // refusal runs out.
        UpdateCopterAfter(refusal.EndTime - Root.UserProfile.Time);
    }

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        if (args.NewState.Type == BuildingStateType.Completed)
            UpdateCopterAfter(CopterUpdateDelay);
    }

    private void OnSyncFinished()
    {
        RefreshCopterButtons();
        if (!Windows.IsShown(Id, QueueLevel.GameStates))
            return;

        LandscapeManager.Instance.Controller?.ClearFoam();
        WorldRoot.Instance.Landscape.UpdateAllGrid(Root.UserProfile.City.Map.Grid);
    }

    private void OnWindowShown(Window window)
    {
        // MainPanel has the level Uncontrolled, so opening or closing it doesn't pass this test
        // and start the handlers off again.
        if (window.QueueLevel == QueueLevel.SimplyWindows)
            ClosePanels();
    }

    private void OnWindowHided(Window window)
    {
        if (window.QueueLevel == QueueLevel.SimplyWindows)
            ShowPanels();
    }
}
