using CityMap = Garnock.Domain.Model.Data.Map;

namespace Hollowmere.Client.World.Map;

/// <summary>
/// Turns presses into clicks on cells, buildings and expansions. They are handled after the frame's updates, in the order they came.
/// An unselect leaves the selection remembered, so receivers hear of it again at the next click elsewhere.
/// </summary>
internal sealed class MapClickManager : SceneSingleton<MapClickManager>
{
    private readonly Queue<PressActionData> _pressQueue = [];
    private bool _isInputLocked;
    private bool _pressBeganOnUi;

    /// <summary>While the selection is locked, the buildings that can still be selected.</summary>
    private List<BuildingBase>? _ignoreList;

    /// <summary>Null on the global map, where every cell is accepted and only views are hit.</summary>
    public CityMap? Map { get; set; }

    public IMapClickerEventMessenger? ClickerEventMessenger { get; set; }

    public bool IsSelectionLocked => _ignoreList is not null;

    public BuildingBase? SelectedBuilding { get; private set; }

    public ExpansionObject? SelectedExpansion { get; private set; }

    /// <summary>Whether the interface, and not the world, gets what the pointer does at a pixel.</summary>
    public static bool IsTakenByUi(Vector2 pixel) =>
        PointerRouter.Enabled && (Control.Focused is not null || PointerRouter.IsOverUi(pixel));

    /// <param name="ignoreList">The buildings that stay selectable.</param>
    public void LockSelection(List<BuildingBase>? ignoreList = null) => _ignoreList = ignoreList ?? [];

    public void UnlockSelection() => _ignoreList = null;

    /// <param name="singleMode">Also drops the real presses of this frame.</param>
    public void FakeClick(Point point, bool singleMode = false)
    {
        _isInputLocked |= singleMode;

        // A cell's world point is its bottom corner, which the building in front may cover: the map knows better.
        var position = point.Get3DPosition();
        var building = Map?[point] is { } cell && (cell.Building is not null || cell.Expansion is not null)
            ? cell.Building
            : GetBuilding(position);
        Select(point, position, ClickType.SingleTap, () => building);
    }

    public void UnselectAll()
    {
        UnselectBuilding();
        UnselectExpansion();
    }

    public void UnselectBuilding()
    {
        if (SelectedBuilding is { } building)
            ClickerEventMessenger?.BuildingUnselected.Raise(this, new() { Point = building.Point, Building = building });
    }

    public void UnselectExpansion()
    {
        if (SelectedExpansion is { } expansion)
            ClickerEventMessenger?.ExpansionUnselected.Raise(this, new() { Point = expansion.Point, ExpansionObject = expansion });
    }

    public BuildingController? GetBuildingController(Vector3 worldPosition) => Colliders.AllAt(worldPosition.XY())
        .Select(static collider => collider.Node.GetInParent<BuildingController>())
        .FirstOrDefault(static view => view is not null);

    public BuildingBase? GetBuilding(Vector3 worldPosition) => GetBuildingController(worldPosition)?.Origin;

    protected override void Init()
    {
        Enabled = false;
        MainSceneManager.Instance.RegisterManager(StartListening);
    }

    protected override void OnLateUpdate()
    {
        // A control that closes its window when clicked is gone by the time that its tap arrives here.
        if (Input.WasPressed() || Input.WasPressed(PointerButton.Right))
            _pressBeganOnUi = IsTakenByUi(Input.PointerPosition);

        if (_isInputLocked)
        {
            _pressQueue.Clear();
            _isInputLocked = false;
        }

        while (_pressQueue.TryDequeue(out var press))
            Handle(press);
    }

    private void StartListening()
    {
        Enabled = true;
        var gestures = GesturesManager.Instance;
        gestures.Pressed.Add(tap => Enqueue(tap, ClickType.SingleTap));
        gestures.DoubleTapped.Add(tap => Enqueue(tap, ClickType.DoubleTap));
        gestures.LongPressed.Add(tap => Enqueue(tap, ClickType.LongPress));
        gestures.SoftPressed.Add(tap => Enqueue(tap, ClickType.SoftPress));
    }

    private void Enqueue(TapEventArgs tap, ClickType type) => _pressQueue.Enqueue(new PressActionData(tap.Position, type));

    private void Handle(PressActionData press)
    {
        if (_pressBeganOnUi || IsTakenByUi(press.Position) || Camera.Main is not { } camera)
            return;

        var position = camera.ScreenToWorld(press.Position);
        var point = position.GetPoint();
        Select(point, position, press.ClickType, () => GetBuilding(position) ?? Map?[point]?.Building);
    }

    /// <param name="findBuilding">Asked only after the click has been raised, since its receivers may change the map.</param>
    private void Select(Point point, Vector3 position, ClickType type, Func<BuildingBase?> findBuilding)
    {
        if (Map is not null && Map.Grid.IsOutOfBounds(point))
            return;

        ClickerEventMessenger?.MapClicked.Raise(this, new() { Point = point, Position = position, Type = type });

        var building = findBuilding();
        SelectBuilding(building, point, type);
        if (Map is not null)
            SelectExpansion(Map[point]?.Expansion, point, isCovered: building is not null);
    }

    private void SelectBuilding(BuildingBase? building, Point point, ClickType type)
    {
        if (building != SelectedBuilding)
            UnselectBuilding();
        if (building is null || _ignoreList?.Contains(building) == false)
            return;

        ClickerEventMessenger?.BuildingSelected.Raise(this, new() { Point = point, Building = building, ClickType = type });
        SelectedBuilding = building;
    }

    private void SelectExpansion(ExpansionObject? expansion, Point point, bool isCovered)
    {
        if (expansion != SelectedExpansion)
            UnselectExpansion();
        if (expansion is null || isCovered || _ignoreList is not null)
            return;

        ClickerEventMessenger?.ExpansionSelected.Raise(this, new() { Point = point, ExpansionObject = expansion });
        SelectedExpansion = expansion;
    }

    private readonly record struct PressActionData(Vector2 Position, ClickType ClickType);
}
