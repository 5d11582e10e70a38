using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.StandIns;

namespace Hollowmere.Client.Services;

/// <summary>
/// The libraries of the outside services. Each is a local stand-in unless it is replaced before the game starts.
/// </summary>
internal sealed class OutsideSdks : EngineService
{
    public static OutsideSdks Current => GameLoop.Service<OutsideSdks>();

    public INativeClass Wickstead { get; set; } = new LocalWickstead();

    public INativeClass Quintelle { get; set; } = new LocalQuintelle();

    public IIronSourceSdk IronSource { get; set; } = new LocalIronSource();

    public IFacebookSdk Facebook { get; set; } = new LocalFacebook();

    public IPlayGamesSdk PlayGames { get; set; } = new LocalPlayGames();

    public IAppleAuthManager Apple { get; set; } = new LocalAppleAuth();

    public INotificationPlugin Notifications { get; set; } = new LocalNotificationPlugin();

    public IPushManager Push { get; set; } = GameLoop.Service<LocalPushManager>();
}
