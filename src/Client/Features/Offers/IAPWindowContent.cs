namespace Hollowmere.Client.Features.Offers;

// TODO: only what others call is here.
internal sealed class IAPWindowContent(IAPInGameStore? store, string? sourceId, string? itemId, bool isAuto) : WindowContentBase
{
    public IAPInGameStore? Store => store;

    public string? SourceId => sourceId;

    public string? ItemId => itemId;

    public bool IsAuto => isAuto;
}
