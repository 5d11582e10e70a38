namespace Hollowmere.Client.Features.Offers;

/// <summary>
/// The root of a look of the offers window: one cell for each pack of the offer, and the clips that change which cells are
/// shown, chosen by the cells before and after.
/// </summary>
internal sealed class SpecialOffersWindowContent : Component
{
    [Wired] public ClipPlayer Animation { get; set; }

    /// <summary>The look's own ribbon, which the window names as its title.</summary>
    [Wired(Optional = true)] public Label Title { get; set; }

    private bool _isOpened;

    /// <summary>Bit i stands for cell i.</summary>
    [Flags]
    public enum OffersEnabled : byte
    {
        None = 0,
        Offer1 = 1,
        Offer2 = 2,
        Offer3 = 4,
        Offer4 = 8,
        Offer5 = 16,
        Offer6 = 32,
        Offer7 = 64,
        Offer8 = 128,
    }

    [Wired] public SpecialOffersWindowContentItem[] Items { get; set; }

    public List<StartTransition> StartTransitions { get; set; } = [];

    public List<PurchaseTransition> PurchaseTransitions { get; set; } = [];

    /// <summary>The cells that are shown now, or will be when the running clip ends.</summary>
    public OffersEnabled Shown { get; private set; }

    /// <summary>Fills the cells; the first time with the start clip, afterwards with the clip from the old cells to the new.</summary>
    public void Initialize(IReadOnlyList<SpecialOffersManager.PaymentOffer> offers)
    {
        var count = Math.Min(offers.Count, Items.Length);
        OffersEnabled before = 0, after = 0;
        for (var i = 0; i < count; i++)
        {
            var bit = (OffersEnabled)(1 << i);
            before |= Items[i].IsActive ? bit : 0;
            Items[i].SetOffer(offers[i]);
            after |= Items[i].IsActive ? bit : 0;
        }

        if (_isOpened)
        {
            PlayPurchaseAnimation(before, after);
            return;
        }

        PlayStartAnimation(after);
        _isOpened = true;
    }

    public void PlayStartAnimation(OffersEnabled flags) =>
        Play(StartTransitions.LastOrDefault(transition => transition.State == flags)?.Clip, flags);

    public void PlayPurchaseAnimation(OffersEnabled from, OffersEnabled to) =>
        Play(PurchaseTransitions.LastOrDefault(transition => transition.From == from && transition.To == to)?.Clip, to);

    public void SetToFlags(OffersEnabled flags)
    {
        Shown = flags;
        for (var i = 0; i < Items.Length; i++)
            Items[i].Node.SetActive(i < 8 && ((int)flags & (1 << i)) != 0);
    }

    /// <summary>Called by a clip: puts the cell under all the others.</summary>
    public void OnOfferBuyAnimation(int targetIndex)
    {
        var lowest = Items.Min(item => item.Node.SiblingIndex);
        Items[targetIndex].Node.SiblingIndex = lowest;
    }

    /// <summary>Called by a clip of the look's closing.</summary>
    public void OnHide() => _isOpened = false;

    private void Play(string? clip, OffersEnabled flags)
    {
        Shown = flags;
        if (clip is null)
        {
            SetToFlags(flags);
            return;
        }

        var entry = Animation.Play(clip, loop: false);
        GameRoot.Instance.InvokeDelay(() => SetToFlags(flags), entry.Length);
    }

    public sealed record StartTransition(OffersEnabled State, string Clip);

    public sealed record PurchaseTransition(OffersEnabled From, OffersEnabled To, string Clip);
}
