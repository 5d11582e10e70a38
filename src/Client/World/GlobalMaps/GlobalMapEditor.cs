/*
 * Runs the window in which friends' towns trade slots. ShowAfter copies the slots and makes the
 * movable towns blink; a first tap then picks a town and a second one swaps it with another, which
 * moves both on the map and queues the swap. ApplyEdit carries out the queue and CancelEdit leaves
 * it undone, and both end in HideAfter, which sets the towns by the profile's table again.
 */
namespace Hollowmere.Client.World.GlobalMaps;

internal sealed class GlobalMapEditorContent(GlobalMap map) : WindowContentBase
{
    public GlobalMap GlobalMap { get; } = map;
}

/// <summary>Lets the player swap the places of friends' towns. The profile changes only when the swaps are applied.</summary>
internal sealed class GlobalMapEditor : Window
{
    public const string Id = "GlobalMapEditor";

    private const float BlinkMinAlpha = 0.55f;
    private const float BlinkTime = 0.6f;

    private static readonly Vector3 Hover = new(0, 0.2f, 0);

    /// <summary>
    /// Swaps in the order they were made, each with the slots as they stood just before it. If A in
    /// slot 3 trades with B in 5, and then with C in 7, the second entry has A in 5, which holds
    /// only once the first swap is done.
    /// </summary>
    private readonly Queue<(GlobalMapSlot, GlobalMapSlot)> _swapQueue = [];

    [Wired] private TransformUI _selectedArrows;

    /// <summary>The working copy: the slot of each user.</summary>
    private Dictionary<int, GlobalMapSlot> _slots = [];
    private GlobalMapCity? _targetCity;

    private GlobalMap Map => RequireContent<GlobalMapEditorContent>().GlobalMap;

    public bool IsSwapAvailableCity(GlobalMapCity city) =>
        GameRoot.Instance.UserProfile.Friendship.Friends.ContainsKey(city.User.UserId) && _slots.ContainsKey(city.User.UserId);

    /// <summary>
    /// Both towns must have an entry in the working copy, or the lookup throws; OnClickCity checks
    /// this with IsSwapAvailableCity.
    /// </summary>
    public void SwapCities(GlobalMapCity first, GlobalMapCity second)
    {
        // Both slots are read before either Move, which replaces the entries.
        var (from, to) = (_slots[first.User.UserId], _slots[second.User.UserId]);
        _swapQueue.Enqueue((from, to));
        Move(first, to.Id);
        Move(second, from.Id);
    }

    public void ApplyEdit()
    {
        while (_swapQueue.TryDequeue(out var swap))
        {
            var (first, second) = swap;
            var result = GameRoot.Instance.API.Actions.SwapGlobalMapSlots(first, second);
            MainSceneManager.SendIfOk(result, new SwapGlobalMapSlotsCommand { Slot1 = first, Slot2 = second });
            // A refused swap is handed to the error handler, and the loop goes on to the next one.
            ActionErrorsHandler.Instance.ProcessError(result);
        }

        Hide();
    }

    public void CancelEdit() => Hide();

    protected override void ShowAfter()
    {
        // A repeated user would make ToDictionary throw, so the first slot counts, as it does in
        // GlobalMap. This comes before the blinking, because IsSwapAvailableCity reads the copy.
        _slots = Map.UsersPosition.Values.DistinctBy(slot => slot.UserId)
            .ToDictionary(slot => slot.UserId, slot => new GlobalMapSlot(slot.Id, slot.UserId));
        _swapQueue.Clear();
        foreach (var city in Map.Cities.Where(IsSwapAvailableCity))
            Blink(city);

        GlobalMapMessenger.Instance.ClickCity.Add(OnClickCity);
    }

    // However the editor was left, the towns end where the profile has them.
    protected override void HideAfter()
    {
        base.HideAfter();
        GlobalMapMessenger.Instance.ClickCity.Remove(OnClickCity);
        Pick(null);
        // The map reads the profile's own table, so applied swaps stay, while cancelled ones and
        // the lift of a picked town are undone.
        Map.ResetPositions();
        Array.ForEach(Map.Cities, city => city.StopBlinkEffect());
    }

    private static void Blink(GlobalMapCity city) => city.StartBlinkEffect(BlinkMinAlpha, 1, BlinkTime);

    private void OnClickCity(SceneObject sender, ClickCityEventArgs args)
    {
        var city = args.City;
        if (args.ClickType != ClickType.SingleTap || city == _targetCity || !IsSwapAvailableCity(city))
            return;

        if (_targetCity is null)
        {
            city.StopBlinkEffect();
            // The lift needs no undoing on a swap, since SetCityPosition sets the place outright.
            city.Node.Position += Hover;
            Pick(city);
            return;
        }

        SwapCities(_targetCity, city);
        // Only the picked town had stopped blinking, and it must start again before Pick forgets
        // it.
        Blink(_targetCity);
        Pick(null);
    }

    private void Pick(GlobalMapCity? city)
    {
        _targetCity = city;
        _selectedArrows.AttachedTransform = city?.Node;
        _selectedArrows.Node.SetActive(city is not null);
    }

    private void Move(GlobalMapCity city, int slotId)
    {
        Map.SetCityPosition(city, slotId);
        _slots[city.User.UserId] = new GlobalMapSlot(slotId, city.User.UserId);
    }

    [Template(Id)]
    private static GlobalMapEditor Template() => Kit.Overlay<GlobalMapEditor>(QueueLevel.SimplyWindows, editor =>
    [
        Kit.Icon("Icons/Move", 96).Also(editor._selectedArrows = new TransformUI(), new Pulsing()).Inactive(),
        Kit.Balloon(Align.Center, Kit.Row(20,
            Kit.Paragraph(MapKit.Key("arrange_hint"), 480),
            Kit.Button(MapKit.Key("cancel"), editor.CancelEdit, Hue.Red, 220).Named("Cancel"),
            Kit.Button(MapKit.Key("apply"), editor.ApplyEdit, width: 220).Named("Apply"))).At(Align.Bottom, y: 16),
    ]);
}
