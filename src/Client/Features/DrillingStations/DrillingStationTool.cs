/*
 * Keeps a tool's count, lock and buy-more mark in step with the stock. Count asks for the stock at
 * every read, while the mark is redrawn when the prop is set, at the start and on each storage
 * change. The same count splits the input: with stock a drag raises the signal, without it a press
 * opens the offer.
 */
namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>A digging tool in the board's bar. It counts the stock of its product; without stock a tap offers kits of it.</summary>
internal sealed class DrillingStationTool : Tool, ICountable, ILockable, IPressHandler, IDragHandler
{
    private GameMessenger? _events;

    /// <summary>The buy-more mark, shown while there is no stock.</summary>
    [Wired] public Node PlusIcon { get; set; }

    public Signal<Tool, ToolEventArgs> Drag { get; } = new();

    public MineToolPropBase? ToolProp
    {
        get;
        // Null is ignored and the former tool stays. The field is assigned before CheckCount
        // because Count reads it through ToolProp.
        set
        {
            if (value is null)
                return;

            field = value;
            CheckCount();
            ToolName = value.Product.Name;
            if (GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets.TryGetValue(value.Product.Id, out var asset))
                Icon = asset.Sprite;
        }
    }

    public int Count => ToolProp is null ? 0 : Utils.GetProductsCount(ToolProp.Product);

    public bool IsLocked => Count < 1;

    public void CheckCount() => PlusIcon.SetActive(Count < 1);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Count > 0 || ToolProp is null)
            return;

        // Only a kit's first material reward decides; one that holds this product second is not
        // offered.
        var kits = GameRoot.Instance.DiveDictionary.Kits.Values
            .Where(kit => kit.Rewards.OfType<MaterialReward>().FirstOrDefault()?.Product.Id == ToolProp.Product.Id);
        WindowsManager.Instance.ShowByUID(DrillingToolOfferWindow.Id, new DrillingToolOfferContent { KitProps = [.. kits] });
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Count > 0)
            Drag.Raise(this, new() { ScreenPosition = GetScreenPosition().XY() });
    }

    protected override void OnStart()
    {
        _events = EventMessenger.Instance.GameEvents;
        _events.StorageChanged += OnStorageChanged;
        CheckCount();
    }

    protected override void OnDestroy()
    {
        // Still null if the tool is destroyed before it has started.
        _events?.StorageChanged -= OnStorageChanged;
        base.OnDestroy();
    }

    private void OnStorageChanged(City city, StorageTypeArgs args) => CheckCount();
}
