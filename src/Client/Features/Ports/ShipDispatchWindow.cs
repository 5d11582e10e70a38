/*
 * Keeps the draggable tools, the ship's slots and the expected reward cells in step. ShowAfter has
 * to run first: it creates the pools, reads the ship and island and maps products to buffs. A drop
 * passes through OnToolReleased to AddBuffToSlot, and a changed slot leads to
 * UpdateTimeAndRewards, which works out the rewards, time and price again from the slots.
 * OnFitButtonClick calls Send, which empties the slots and hides the window on success. HideAfter
 * returns tools and slots to their pools.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>
/// Prepares an expedition: goods dragged from the barn onto the ship's slots stand for its buffs, and the window shows what
/// the trip may bring back, how long it takes and what it costs. Nothing is paid until the ship is sent.
/// </summary>
internal sealed partial class ShipDispatchWindow : Window
{
    public const string Id = "ShipDispatchWindow";

    private const int TimeUnits = 2;

    private static readonly Color ShortenedTime = Color.Hex(0x8CF04E);

    private readonly List<ShipHoldProduct> _activeRewards = [];
    private readonly List<ProductSlotElement> _activeSlots = [];
    /// <summary>
    /// Keyed by the product of a buff's first MaterialRequirement, so that a slot's product leads
    /// back to its buff.
    /// </summary>
    private readonly Dictionary<Product, PortShipBuff> _productBuffs = [];
    private readonly List<ProductTool> _tools = [];

    [Wired] private Label _timerText;
    [Wired] private Label _priceText;
    [Wired] private ShipHoldProduct _rewardPrototype;
    [Wired] private ProductSlotElement _slotPrototype;
    [Wired] private UiNode _rewardsContainer;
    [Wired] private UiNode _slotsContainer;
    [Wired] private Toolbar _toolbar;
    [Wired] private UiNode _toolsContainer;

    /// <summary>
    /// The pools are null until the first ShowAfter and are then kept for later openings.
    /// </summary>
    private ObjectPool<ProductTool>? _toolsPool;
    private ObjectPool<ShipHoldProduct>? _rewardsPool;
    private ObjectPool<ProductSlotElement>? _slotsPool;
    private StayingPortShip? _ship;
    private PortIslandProp? _island;

    public IReadOnlyList<ProductSlotElement> Slots => _activeSlots;

    public IReadOnlyList<ShipHoldProduct> Rewards => _activeRewards;

    public IReadOnlyList<ProductTool> Tools => _tools;

    public Label TimerText => _timerText;

    public string Price => _priceText.Text ?? "";

    private static GameUtils Utils => PortKit.Api.Utils;

    /// <summary>
    /// Builds a new list in slot order, so emptying the slots later does not change a list already
    /// taken. A slot must hold a product that is a key of _productBuffs, or the lookup throws.
    /// </summary>
    public List<PortShipBuff> GetSelectedBuffs() =>
        [.. _activeSlots.Where(slot => !slot.IsFree).Select(slot => _productBuffs[slot.SlotProduct!])];

    public void OnFitButtonClick() => Send(useMoney: false);

    public void AddBuffToSlot(Product product, ProductSlotElement slot)
    {
        // UsedCount serves as a flag here, 0 or 1: a product already on one slot is refused for a
        // second, so its buff can't be selected twice.
        if (ToolOf(product) is { UsedCount: > 0 })
            return;

        // Replacing goods goes through the removal first, so that the tool of the product that was
        // here becomes usable again.
        RemoveBuffFromSlot(slot);
        slot.SetData(product, OnBuffDeletedFromSlot);
        UpdateTimeAndRewards();
        ToolOf(product)?.UsedCount = 1;
    }

    public void RemoveBuffFromSlot(ProductSlotElement slot)
    {
        // The tools are matched by the slot's product, so this has to run before slot.Clear().
        foreach (var tool in _tools.Where(tool => tool.Product == slot.SlotProduct))
            tool.UsedCount = 0;
        slot.Clear();
        UpdateTimeAndRewards();
    }

    public void OnBuffDeletedFromSlot(ProductSlotElement slot) => RemoveBuffFromSlot(slot);

    public void OnToolReleased(Tool sender, ToolEventArgs args)
    {
        if (sender is not ProductTool { Product: { } product })
            return;

        // A drop outside the slots ends here, before anything is checked or bought.
        if (_activeSlots.Find(slot => slot.UiNode.Contains(args.ScreenPosition)) is not { } slot)
            return;

        // Asks for one unit of the product. If the profile has it, the slot is filled at once;
        // otherwise the handler receives a callback that buys one and fills the slot only if the
        // purchase succeeds.
        var failed = Utils.GetFailedProfileRequirements([new MaterialRequirement(product, 1)]);
        if (failed.Count == 0)
        {
            AddBuffToSlot(product, slot);
            return;
        }

        ActionErrorsHandler.Instance.ProfileRequirementHandler(failed, () =>
        {
            var result = PortKit.Apply(
                PortKit.Api.Actions.BuyProducts(product, 1), () => new BuyProductsCommand { Count = 1, Product = product });
            if (result.IsOk)
                AddBuffToSlot(product, slot);
            return result;
        });
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        _toolsPool ??= new ObjectPool<ProductTool>(Templates.Get<ProductTool>(ToolTemplates.ProductTool), 10, _toolsContainer);
        _rewardsPool ??= new ObjectPool<ShipHoldProduct>(_rewardPrototype, 4, _rewardsContainer);
        _slotsPool ??= new ObjectPool<ProductSlotElement>(_slotPrototype, 4, _slotsContainer);
        var content = RequireContent<ShipDispatchContent>();
        (_ship, _island) = (content.Ship, content.Island);
        Frame.Title.Text = _island.Name;

        _productBuffs.Clear();
        // Buffs without a MaterialRequirement get no tool, as there is nothing to drag for them.
        // If two buffs name the same product, the later one replaces the earlier.
        foreach (var buff in PortKit.Root.DiveDictionary.PortShipBuffs.Values)
        {
            if (buff.Requirements.OfType<MaterialRequirement>().FirstOrDefault() is { } goods)
                _productBuffs[goods.Material] = buff;
        }

        foreach (var product in _productBuffs.Keys)
            AddTool(product);

        // Tops the slots up to the number that the ship's upgrade gives: with 1 slot active and a
        // value of 3, two more are taken from the pool.
        while (_activeSlots.Count < Utils.GetShipUpgradeValue(_ship.Prop))
            _activeSlots.Add(_slotsPool.PopLast());

        UpdateTimeAndRewards();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        ClearRewards();
        EmptySlots();
        // AddTool adds the handler each time it takes a tool from the pool, so it is removed here
        // before the tool goes back; a reused tool would otherwise carry it twice.
        foreach (var tool in _tools)
        {
            tool.UsedCount = 0;
            tool.Released.Remove(OnToolReleased);
        }

        _toolsPool?.Push(_tools);
        _tools.Clear();
        // The tools now belong to the pool, which hands them out again at the next opening, so the
        // toolbar must let go of them without destroying them.
        _toolbar.Clear(destroyActive: false);
    }

    private ProductTool? ToolOf(Product product) => _tools.Find(tool => tool.Product == product);

    private void AddTool(Product product)
    {
        var tool = _toolsPool!.Pop();
        tool.Product = product;
        tool.UsedCount = 0;
        tool.Released.Add(OnToolReleased);
        _toolbar.AddTool(tool);
        _tools.Add(tool);
    }

    /// <summary>
    /// The retry callback calls this method again with useMoney set. The slots are emptied only on
    /// success, so that second call still finds the same buffs.
    /// </summary>
    private ActionResult Send(bool useMoney)
    {
        if (_ship is not { } ship || _island is not { } island)
            return ActionResult.InvalidInputs;

        var buffs = GetSelectedBuffs();
        var result = PortKit.Apply(
            PortKit.Api.Actions.SendPortShip(ship.Prop, island, buffs, useMoney),
            () => new SendPortShipCommand { ShipProp = ship.Prop, IslandProp = island, Buffs = buffs, UseMoney = useMoney },
            () => Send(useMoney: true));
        if (result.IsOk)
        {
            EmptySlots();
            Hide();
        }

        return result;
    }

    private void EmptySlots()
    {
        // RemoveBuffFromSlot frees the slot's tool and redraws the rewards, but leaves
        // _activeSlots alone, which is what allows it to be called inside this loop.
        foreach (var slot in _activeSlots)
            RemoveBuffFromSlot(slot);
        _slotsPool?.Push(_activeSlots);
        _activeSlots.Clear();
    }

    private void ClearRewards()
    {
        foreach (var cell in _activeRewards)
            cell.Clear();
        _rewardsPool?.Push(_activeRewards);
        _activeRewards.Clear();
    }

    private void UpdateTimeAndRewards()
    {
        // ShowAfter sets the island after it has made the pools, so once this check passes
        // _rewardsPool is not null.
        if (_island is not { } island)
            return;

        var buffs = GetSelectedBuffs();
        ClearRewards();
        foreach (var reward in Utils.GetPortShipExpeditionRewards(island, buffs))
        {
            var cell = _rewardsPool!.PopLast();
            cell.SetData(PortKit.SpriteOf(reward.Product), (float)reward.Chance, false);
            _activeRewards.Add(cell);
        }

        // The chest takes a cell after the goods, and none when its chance is exactly 0.
        if (Utils.GetPortShipChestChance(buffs) is var chest and not 0)
        {
            var cell = _rewardsPool!.PopLast();
            cell.SetAsCheast((float)chest);
            _activeRewards.Add(cell);
        }

        var time = Utils.GetPortShipExpeditionTime(island, buffs);
        _timerText.Text = TextUtils.SecondsToString(time, TimeUnits);
        // White means the island's own ExpeditionTime; a time that differs from it gets the tint.
        _timerText.Color = time == island.ExpeditionTime ? Color.White : ShortenedTime;

        // The island's fee only: what the goods on the slots cost is paid with the goods themselves.
        var coins = island.ExpeditionRequirements.OfType<CoinsRequirement>().FirstOrDefault()?.Coins ?? 0;
        _priceText.Text = TextUtils.RequirementsToString([new CoinsRequirement(coins)]);
    }
}
