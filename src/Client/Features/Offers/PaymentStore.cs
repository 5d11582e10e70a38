namespace Hollowmere.Client.Features.Offers;

/// <summary>
/// The platform's store as this game has it: a store that takes no payments, and answers every purchase as such a store does.
/// </summary>
internal sealed class PaymentStore
{
    /// <summary>Why a purchase did not go through.</summary>
    public enum Failure
    {
        PaymentsUnavailable,
    }

    /// <summary>Asks the store to sell the product with this id; the store answers through <paramref name="failed"/>.</summary>
    public void Purchase(string storeId, Action<string, Failure> failed)
    {
        Log.Info($"[IAP] the store was asked for {storeId}, and answered that it takes no payments");
        failed(storeId, Failure.PaymentsUnavailable);
    }
}
