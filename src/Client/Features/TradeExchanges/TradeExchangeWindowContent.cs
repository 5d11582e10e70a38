/*
 * Carries the profile and API that the window prefers over GameRoot's.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

internal sealed class TradeExchangeWindowContent(UserProfile userProfile, GameApi gameApi) : WindowContentBase
{
    public UserProfile UserProfile => userProfile;

    public GameApi GameAPI => gameApi;
}
