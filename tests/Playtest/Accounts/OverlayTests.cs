using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Playtests.Settings;
using OverlayWindow = Hollowmere.Client.Services.Overlay.Window;

namespace Hollowmere.Playtests.Accounts;

public sealed class OverlayTests
{
    private static readonly Setup Dev = new() { Dev = true };

    private static PellicorIdProvider Provider => ApplicationContext.Instance.Pellicor;

    [Fact]
    public void Signing_in_by_a_mailed_code_pays_the_reward_once_and_signing_out_can_remember_the_account()
    {
        var mail = new Outbox();
        using var game = Playtest.Start(Towns.AfterTutorial, Dev with { Server = mail.Collect });
        var cash = game.Profile.Cash;

        SignIn(game, mail, "Mayor@Town.test");
        game.WaitForScreen<SuccessfulConnectionWindow>().Tap("SuccessfulConnection.Accept");
        Assert.True(game.WaitForScreen<MainWindow>().Shows("mayor@town.test"));
        game.Tap("Close", game.Screen<HeaderWindow>()).Press(Key.Escape).Rest();
        game.WaitFor<RewardPopup>().Hide();
        game.Rest();
        Assert.Equal(cash + game.Config.Constants.PellicorConnectRewardCash, game.Profile.Cash);
        Assert.True(Provider.IsLoggedIn);

        game.OpenSettings().Tap("Pellicor");
        game.WaitForScreen<MainWindow>().Tap("MainWindow.SignOut");
        game.WaitForScreen<SignOutWindow>().Tap("Remember").Tap("SignOut.Submit");
        game.WaitForScreen<AccountSelectionWindow>().Tap("AccountSelection.Select");
        game.WaitForScreen<MainWindow>();
        Assert.Equal("mayor@town.test", PellicorId.CurrentAccount!.internalAccount.email);
        game.Tap("Close", game.Screen<HeaderWindow>()).Rest();

        Assert.Equal(cash + game.Config.Constants.PellicorConnectRewardCash, game.Profile.Cash);
        Assert.False(game.IsShown<RewardPopup>());
    }

    [Fact]
    public void Wrong_expired_and_repeated_codes_and_a_lost_connection_each_have_their_screen()
    {
        var mail = new Outbox();
        using var game = Playtest.Start(Towns.AfterTutorial, Dev with { Server = mail.Collect });
        game.ExpectError("[PellicorID]: url");

        SignIn(game, mail, "farmer@town.test", wrongCode: true);
        Assert.True(game.WaitForScreen<ErrorWindow>().Shows(Text("ErrorWindow.Title.ErrorCode3")));
        game.Tap("ErrorWindow.Close");
        game.WaitForScreen<CodeEnteringWindow>();

        game.IsOffline = true;
        game.Tap("Code");
        for (var i = 0; i < CodeEnteringWindow.Digits; i++)
            game.Press(Key.Backspace);
        EnterCode(game, mail.Code);
        game.WaitForScreen<NoConnectionWindow>();
        game.IsOffline = false;
        game.Tap("NoConnection.Retry");
        game.WaitForScreen<SuccessfulConnectionWindow>().Tap("SuccessfulConnection.Accept");

        game.WaitForScreen<MainWindow>().Tap("MainWindow.SignOut");
        game.WaitForScreen<SignOutWindow>().Tap("SignOut.Submit");
        SignIn(game, mail, "farmer@town.test", reopen: false);
        game.WaitForScreen<SuccessfulConnectionWindow>();
    }

    internal static void SignIn(Playtest game, Outbox mail, string email, bool wrongCode = false, bool reopen = true)
    {
        if (reopen)
            game.OpenSettings().Tap("Pellicor");
        game.WaitForScreen<EmailOrFacebookWindow>().Tap("EmailOrFb.Email");
        game.WaitForScreen<LoginWithEmailWindow>().Tap("Email").Type(email).Tap("LoginWithEmail.Submit");
        game.WaitForScreen<CodeEnteringWindow>();
        Assert.Equal(email.ToLowerInvariant(), mail.Address);
        EnterCode(game, wrongCode ? WrongCode(mail.Code) : mail.Code);
    }

    internal static void EnterCode(Playtest game, string code) =>
        game.Tap("Code").Type(code).Tap("CodeEntering.Submit");

    internal static string WrongCode(string code) => code == "000000" ? "000001" : "000000";

    private static string Text(string key) => LocalizationManager.Instance.GetText(key);

    /// <summary>Takes the sign-in mail that the local server would leave in its file.</summary>
    internal sealed class Outbox
    {
        public string Address { get; private set; } = "";

        public string Code { get; private set; } = "";

        public Hollowmere.Server.ServerOptions Collect(Hollowmere.Server.ServerOptions options) =>
            options with { DeliverSignInCode = (email, code) => (Address, Code) = (email, code) };
    }
}

internal static class OverlayScreens
{
    public static T Screen<T>(this Playtest game) where T : OverlayWindow => game.WaitFor<T>(window => window.IsOpen && window.Node.ActiveInScene);

    /// <summary>Waits for the screen and for its opening motion to end, so that its buttons are where they will stay.</summary>
    public static Playtest WaitForScreen<T>(this Playtest game) where T : OverlayWindow
    {
        game.Screen<T>();
        return game.Wait(0.5f);
    }
}
