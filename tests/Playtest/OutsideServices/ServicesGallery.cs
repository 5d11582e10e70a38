/*
 * Drives a started game to the windows and consoles of the outside services that the gallery
 * shows. The Gallery attribute on each private method gives the name and the town, and the method
 * only plays up to the wanted state. ClickCorners is shared with the console tests, which open the
 * server console with it.
 */
using Hollowmere.Playtests.Settings;
using Kelvane.Bundles;

namespace Hollowmere.Playtests.OutsideServices;

internal static class ServicesGallery
{
    private static Town Town => LandTowns.Untouched;

    public static Playtest ClickCorners(Playtest game)
    {
        // Three pixels in from each edge, with y growing upwards. The taps go clockwise from the
        // top left.
        var (right, top) = (Screen.Width - 3, Screen.Height - 3);
        return game.Tap(new Vector2(3, top)).Tap(new Vector2(right, top)).Tap(new Vector2(right, 3)).Tap(new Vector2(3, 3));
    }

    [Gallery("AdvertisementWindow", Town = nameof(Town))]
    private static void Offer(Playtest game) => game.OpenVanOffer();

    [Gallery("AdvertisementWindow-rewards", Town = nameof(Town))]
    private static void Rewards(Playtest game) => game.OpenVanOffer().Tap("Info");

    /// <summary>
    /// The offer is opened again after the video has been watched, which brings up its waiting
    /// state.
    /// </summary>
    [Gallery("AdvertisementWindow-waiting", Town = nameof(Town))]
    private static void Waiting(Playtest game) => game.OpenVanOffer().Tap("Van_Watch").WatchVideo().Wait(2).OpenVanOffer();

    [Gallery("VideoCard", Town = nameof(Town), Settle = 2)]
    private static void Video(Playtest game) => game.OpenVanOffer().Tap("Van_Watch");

    [Gallery("PellicorIdReward", Town = nameof(Town))]
    private static void AccountReward(Playtest game) => game.Tap("Account");

    [Gallery("NotificationsSettings", Town = nameof(Town))]
    private static void Notifications(Playtest game) => game.OpenSettings().Tap("Settings_Notifications");

    [Gallery("PrivacyPolicy", Town = nameof(Town))]
    private static void Privacy(Playtest game)
    {
        // The platform has to be changed before Show is called, so that the policy appears as on a
        // phone.
        AppSettings.Instance = AppSettings.Instance with { Platform = DevicePlatform.Android };
        game.Root.PrivacyPolicyManager.Show();
    }

    [Gallery("Consoles", Town = nameof(Town), Dev = true)]
    private static void Consoles(Playtest game)
    {
        ServerApiConsole.Log(["SyncCommand", string.Concat(Enumerable.Repeat("StartBuildingContractCommand, ", 6))]);
        // The argument is evaluated first, so F9 is pressed before the corners are tapped.
        ClickCorners(game.Press(Key.F9));
    }
}
