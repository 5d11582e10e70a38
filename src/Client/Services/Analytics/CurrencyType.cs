namespace Hollowmere.Client.Services.Analytics;

// TODO: only what start-up calls is here.
internal enum CurrencyType
{
    Coins,
    Cash,
}
