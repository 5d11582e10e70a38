namespace Hollowmere.Client.Features.TradeExchanges;

// TODO: only what the town calls is here.
internal sealed class TradeExchangeWindowContent(UserProfile userProfile, GameApi gameApi) : WindowContentBase
{
    public UserProfile UserProfile => userProfile;

    public GameApi GameAPI => gameApi;
}
