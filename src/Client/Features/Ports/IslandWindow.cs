/*
 * Presents one island's expedition and leads on to sending a ship there. ShowAfter takes the
 * island from the content, fills the view and keeps the island for FitButtonClick, which opens the
 * dispatch window with the first free ship. If there is none, SelectAndShowPopup works out which
 * of buying, accelerating and unloading are possible and shows a popup with two of them, or with
 * the only one. The callback of the chosen variant carries on from there.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>
/// An expedition to an island before it starts: what it may bring back and how long it takes. Its send button hands a free
/// ship to the dispatch window; without one it offers what would free one.
/// </summary>
internal sealed partial class IslandWindow : Window
{
    public const string Id = "IslandWindow";

    private const string DIALOG_KEY = "ISLAND_DIALOG_";
    private const int TimeUnits = 3;

    private static readonly LocalizationKey BuyKey = PortKit.Key("choice_buy");
    private static readonly LocalizationKey UnloadKey = PortKit.Key("choice_unload");
    private static readonly LocalizationKey AccelerateKey = PortKit.Key("choice_accelerate");
    private static readonly LocalizationKey NoFreeShipsKey = PortKit.Key("no_free_ships");

    [Wired] private Label _timeLabel;
    [Wired] private ShipHoldProduct[] _products;
    [Wired] private Label _dialogText;
    [Wired] private Image _picture;

    private PortIslandProp? _island;

    public IReadOnlyList<ShipHoldProduct> Products => _products;

    private static GameUtils Utils => PortKit.Api.Utils;

    /// <summary>
    /// An island named "Reef" reads the key ISLAND_DIALOG_Reef, so renaming an island also changes
    /// which text it looks up.
    /// </summary>
    public static LocalizationKey DialogKey(PortIslandProp island) => new(LangSection.Windows, DIALOG_KEY + island.Name);

    public void FitButtonClick()
    {
        if (_island is not { } island)
            return;

        // Free means both in port and unloaded; a staying ship that isn't unloaded yet doesn't
        // count.
        if (PortKit.Ships.OfType<StayingPortShip>().FirstOrDefault(Utils.IsPortShipUnloaded) is { } ship)
            WindowsManager.Instance.ShowByUID(ShipDispatchWindow.Id, new ShipDispatchContent(ship, island));
        else
            SelectAndShowPopup();
    }

    public void SelectAndShowPopup()
    {
        // The pairs below refer to these by position (0 buy, 1 accelerate, 2 unload), so a change
        // of order must be made in both places.
        ChoiseVariant[] variants =
        [
            new(PortKit.Root.DiveDictionary.PortShips.Values.Any(ship => !Utils.IsPortShipPurchased(ship)), BuyKey, BuyNewChoise),
            new(PortKit.Ships.Any(ship => ship is TravelingPortShip), AccelerateKey, AccelerationChoise),
            new(PortKit.Ships.Any(ship => ship is StayingPortShip), UnloadKey, UnloadChoise),
        ];
        (int Right, int Left)[] pairs = [(0, 1), (0, 2), (1, 2)];
        // The first pair with both sides allowed wins. With all three allowed that is buy and
        // accelerate, and unload isn't offered. When every ship is bought, with one at sea and one
        // in port, it is accelerate on the right and unload on the left.
        foreach (var (right, left) in pairs)
        {
            if (variants[right].Allowed && variants[left].Allowed)
            {
                ShowChoosePopup(variants[right], variants[left]);
                return;
            }
        }

        // Reached with at most one variant allowed; with none, no popup appears.
        if (Array.Find(variants, variant => variant.Allowed) is { } single)
            ShopSingleActionPopup(single);
    }

    public void BuyNewChoise() => RequireContent<IslandWindowContent>().OpenShipsWindowAction();

    public void AccelerationChoise()
    {
        if (PortKit.Ships.OfType<TravelingPortShip>().FirstOrDefault() is { } ship)
            WindowsManager.Instance.ShowByUID(AccelerateShipWindow.Id, new ShipWindowContent(ship));
    }

    /// <summary>
    /// FitButtonClick leads here only after finding no unloaded ship, so the first staying ship is
    /// then one that still has to be unloaded.
    /// </summary>
    public void UnloadChoise()
    {
        if (PortKit.Ships.OfType<StayingPortShip>().FirstOrDefault() is { } ship)
            WindowsManager.Instance.ShowByUID(ShipsHoldWindow.Id, new HoldContent(ship));
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var island = _island = RequireContent<IslandWindowContent>().Island;
        Frame.Title.Text = island.Name;
        _picture.Sprite = Sprites.Get(PortKit.IslandSprite(island));
        // Runs over the cells, not the finds: with 4 cells and 2 finds the last two cells are
        // hidden, and a fifth find would have no cell.
        for (var i = 0; i < _products.Length; i++)
        {
            // Cells past the island's finds would keep an earlier island's goods.
            _products[i].Node.SetActive(i < island.ExpeditionRewards.Count);
            if (i < island.ExpeditionRewards.Count)
                _products[i].SetData(PortKit.SpriteOf(island.ExpeditionRewards[i].Product), (float)island.ExpeditionRewards[i].Chance, false);
        }

        _timeLabel.Text = TextUtils.SecondsToString(island.ExpeditionTime, TimeUnits);
        _dialogText.Text = DialogKey(island).GetLocalizedString();
    }

    private static void ShowChoosePopup(ChoiseVariant right, ChoiseVariant left)
    {
        var content = new ChoosePopupContent
        {
            LeftChoice = left.ButtonTooltip,
            RightChoice = right.ButtonTooltip,
            Title = NoFreeShipsKey.GetLocalizedString(),
        };
        // Only true picks the right-hand variant; anything else runs the left one.
        content.Push(result => (result is true ? right : left).CallBack());
        PopupManager.Instance.Show("ChoosePopup", content);
    }

    private static void ShopSingleActionPopup(ChoiseVariant choice)
    {
        var content = new ImagePopupContent { ButtonTooltip = choice.ButtonTooltip, Title = NoFreeShipsKey.GetLocalizedString() };
        content.Callbacks.Push(choice.CallBack);
        PopupManager.Instance.Show("ImagePopup", content);
    }

    /// <summary>One offer of the popups that appear when no ship is free.</summary>
    public sealed class ChoiseVariant(bool allowed, LocalizationKey key, Action callBack)
    {
        public bool Allowed { get; set; } = allowed;

        public string ButtonTooltip { get; set; } = key.GetLocalizedString();

        public Action CallBack { get; set; } = callBack;
    }
}
