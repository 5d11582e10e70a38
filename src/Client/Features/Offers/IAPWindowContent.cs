namespace Hollowmere.Client.Features.Offers;

/// <summary>Which real-money window to open.</summary>
internal enum IapType
{
    Coins,
    Cash,
}

internal sealed class IAPWindowContent(IAPInGameStore? store, string? sourceId, string? itemId, bool isAuto) : WindowContentBase
{
    public IAPInGameStore? Store => store;

    public IapType TypeAtStart => store?.Type == IAPManager.StoreType.Coins ? IapType.Coins : IapType.Cash;

    public string? SourceId => sourceId;

    /// <summary>What the player lacked, for the analytics.</summary>
    public string? ItemId => itemId;

    /// <summary>The game opened it, not the player.</summary>
    public bool IsAuto => isAuto;
}
