namespace Hollowmere.Client.Features.Offers;

/// <summary>
/// Walks the configuration's graph of offers. It moves only when it is made, that is once for each start; in between it
/// counts displays and records paid packs.
/// </summary>
internal sealed class SpecialOffersManager
{
    private const string ViewPathFormat = "assets/gameresources/ui/specialoffers/{0}.prefab";
    private const string ViewAssetBundleFormat = "SpecialOffers/Standalone/{0}";

    private readonly IAPManager _catalogue;
    private readonly SpecialOffersState _offersState;
    private readonly PayOfferContent? _content;

    /// <summary>The looks that the offers of the graph use, by asset name.</summary>
    private readonly HashSet<string> _knownViewNames;

    public SpecialOffersManager(IAPManager catalogue, IEnumerable<OfferNode> graph)
    {
        List<OfferNode> nodes = [.. graph];
        var start = OnlyNode<StartOfferContent>(nodes, "Multiple start nodes");
        OnlyNode<EndOfferContent>(nodes, "Multiple end nodes");
        _knownViewNames = [.. nodes.Select(node => node.Content).OfType<PayOfferContent>()
            .SelectMany(offer => offer.ViewSettings).Select(view => view.AssetLink.AssetLink)];

        _catalogue = catalogue;
        _offersState = Saver.Get<SpecialOffersState>(UserCustomSettingsKeys.SPECIAL_OFFERS_STATE) ?? new SpecialOffersState();
        if (Advance(nodes, start) is not { } node)
            return;

        _content = node.Content as PayOfferContent;
        CheckState(node);
        var hasView = _content is not null && SelectView(_content);
        SaveState();
        if (hasView)
            Root.StartCoroutine(LoadView());
    }

    public Signal OffersStateChanged { get; } = new();

    public bool IsSpecialOfferAvailable => _content is not null && !AllPayed;

    public bool AllPayed => Enumerable.Range(0, _content?.PackItems.Count ?? 0).All(IsPaid);

    public bool AnyPayed => _offersState.OfferPayed != 0;

    /// <summary>The template of the chosen look, once its bundle has arrived.</summary>
    public Node? SpecialOfferView { get; private set; }

    public string SpecialOfferViewId => _offersState.SelectedViewName;

    public IReadOnlyList<string> OfferIDs => _offersState.OfferIDs;

    public int TimeToEnd => _offersState.TimeToEnd;

    private static GameRoot Root => GameRoot.Instance;

    private static CustomParametersSaver Saver => Root.CustomSettingsSaver;

    /// <summary>One entry for each pack of the node; an empty one where the player qualifies for none of its products.</summary>
    public IReadOnlyList<PaymentOffer> GetOffers() => [.. _content?.PackItems.Select(OfferOf) ?? []];

    public void UseViewOnce()
    {
        _offersState.SelectedViewDisplays++;
        SaveState();
    }

    public void OnPaymentEvent(string storeProductId)
    {
        // The ids were taken at the start, one for each pack that had a product then; a pack keeps its own bit.
        var ids = _offersState.OfferIDs;
        if (!ids.Contains(storeProductId, StringComparer.Ordinal))
            return;

        var packs = GetOffers().Where(offer => offer.IapProduct?.PlatformStoreId is not null).ToList();
        var mask = Enumerable.Range(0, Math.Min(ids.Length, packs.Count))
            .Where(i => string.Equals(ids[i], storeProductId, StringComparison.Ordinal)).Aggregate(0, (bits, i) => bits | packs[i].Mask);
        Log.Info($"Special offers set mask {mask} to {_offersState.OfferPayed}");
        _offersState.OfferPayed |= (byte)mask;
        Log.Info($"Special offers set mask result: {_offersState.OfferPayed}");
        SaveState();
        OffersStateChanged.Raise();
    }

    private static OfferNode? OnlyNode<TContent>(List<OfferNode> nodes, string fault)
    {
        var found = nodes.FindAll(node => node.Content is TContent);
        return found.Count > 1 ? throw new InvalidOperationException(fault) : found.FirstOrDefault();
    }

    // The walk ends, because a circle of immediate transitions is refused when the configuration is read.
    private OfferNode? Advance(List<OfferNode> nodes, OfferNode? start)
    {
        var saved = nodes.Find(node => node.Id == _offersState.SelectedNodeId);
        var node = saved is null ? start : NextAfter(saved);
        if (saved is not null && node is null)
            return saved;

        _offersState.Reset();
        while (node is not null && NextAfter(node) is { } next)
            node = next;

        _offersState.SelectedNodeId = node?.Id ?? SpecialOffersState.NoNode;
        return node;
    }

    private OfferNode? NextAfter(OfferNode node) => node.Transitions.FirstOrDefault(CheckTransition)?.GoTo;

    private bool CheckTransition(OfferTransitionBase transition) => transition switch
    {
        PayTransition => AnyPayed,
        TimeTransition timed => _offersState.TimerExpired(timed.Time),
        _ => transition is ImmediateTransition,
    };

    private void CheckState(OfferNode node)
    {
        if (AnyPayed && !_offersState.TimerStarted)
            _offersState.StartTimer();

        _offersState.TimerDuration = node.Transitions.OfType<TimeTransition>().FirstOrDefault()?.Time ?? 0;
        _offersState.OfferIDs = [.. GetOffers().Select(offer => offer.IapProduct?.PlatformStoreId).OfType<string>()];
    }

    /// <summary>Changes the look once its displays are used up, unless something was paid or there is no other.</summary>
    private bool SelectView(PayOfferContent content)
    {
        var (id, name) = (_offersState.SelectedViewId, _offersState.SelectedViewName);
        var current = id == "" ? null : content.ViewSettings.FirstOrDefault(view => view.AssetLink.Name == id);
        var isKnown = _knownViewNames.Contains(name);
        if (current is not null && (_offersState.SelectedViewDisplays < current.Displays || AnyPayed) && isKnown)
            return true;

        // Never the look that was shown last, so that a spent one gives way to another.
        var lots = content.ViewSettings
            .Where(view => view.AssetLink.AssetLink != name)
            .SelectMany(view => Enumerable.Repeat(view.AssetLink, Math.Max(0, view.Priority)))
            .ToList();
        if (lots.Count == 0)
            return name != "" && isKnown;

        var drawn = lots[Dice.Range(0, lots.Count)];
        _offersState.SelectedViewId = drawn.Name;
        _offersState.SelectedViewName = drawn.AssetLink;
        _offersState.SelectedViewDisplays = 0;
        return true;
    }

    private void SaveState()
    {
        Saver.SaveValue(UserCustomSettingsKeys.SPECIAL_OFFERS_STATE, _offersState);
        Saver.TrySaveToServer();
    }

    private IEnumerator LoadView()
    {
        // Until the start-up's bundles are in, the cache may still clear away files that the manifest doesn't list.
        while (!ApplicationContext.Instance.BundleManager.IsInitialized)
            yield return null;

        var bundle = string.Format(ViewAssetBundleFormat, Uri.EscapeDataString(SpecialOfferViewId));
        var address = new Uri($"{AppSettings.Instance.BundlesUrl}/{bundle}");
        var load = ApplicationContext.Instance.BundleManager.LoadAsset(
            string.Format(ViewPathFormat, SpecialOfferViewId), address);
        yield return load;

        if (load.Error is { } error)
            Log.Error(error);
        else
            SpecialOfferView = load.Asset?.Get<Node>();
    }

    private static byte MaskOf(int packIndex) => (byte)(1 << packIndex);

    /// <summary>A pack beyond the eighth has no bit, and counts as paid so that it is never offered.</summary>
    private bool IsPaid(int packIndex) => (_offersState.OfferPayed & MaskOf(packIndex)) == MaskOf(packIndex);

    private PaymentOffer OfferOf(PayOfferItem item, int index)
    {
        var product = item.Pack.PaymentProductItems.Select(entry => entry.Product)
            .LastOrDefault(prop => new IAPProduct(prop).IsAvailable);
        if (product is null)
            return default;

        int? discount = item.Discount > 0 ? (int)item.Discount : null;
        return new PaymentOffer(
            product, discount, MaskOf(index), IsPaid(index), item.Pack.Id, _catalogue.GetProductById(product.Id));
    }

    public readonly record struct PaymentOffer(
        PaymentProductProp? ProductProp, int? OffAmount, byte Mask, bool IsBuyed, int PackId, IAPProduct? IapProduct);
}
