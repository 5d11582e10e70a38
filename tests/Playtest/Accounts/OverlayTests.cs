/*
 * Plays the account overlay from the player's side: every test starts a game on the after-tutorial
 * town, taps through the overlay's windows and checks the profile, the stored accounts or the
 * texts on screen. Tests that need a mailed code hand Outbox.Collect to the server at start, so
 * the address and code of the latest mail can be read back by SignIn and EnterCode. The extension
 * methods in OverlayScreens pace the steps, because a tap is only meaningful once its window is
 * open and its opening motion has ended. Taps, waits and assertions therefore depend on their
 * order, and many asserts rely on the screen reached just before.
 */
using System.Globalization;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Client.Services.Overlay.Widgets;
using Hollowmere.Playtests.Net;
using Hollowmere.Playtests.OutsideServices;
using Hollowmere.Playtests.Settings;
using AccountSettingsWindow = Hollowmere.Client.Services.Overlay.Screens.SettingsWindow;
using OverlayWindow = Hollowmere.Client.Services.Overlay.Window;

namespace Hollowmere.Playtests.Accounts;

public sealed class OverlayTests
{
    /// <summary>
    /// Counts the wrong answers that still get the plain "wrong code" error. SignIn sends the first
    /// and the loop sends five more, so answers 1 to 5 show error 3 and the sixth shows error 4.
    /// </summary>
    private const int MaxCodeAttempts = 5;

    /// <summary>
    /// Shared by the tests, which is harmless because "with" makes a changed copy for each game and
    /// leaves this one as it is.
    /// </summary>
    private static readonly Setup Dev = new() { Dev = true };

    /// <summary>
    /// Looked up again at each use, so a test reads the provider of the application context that is
    /// current and not one kept from an earlier game.
    /// </summary>
    private static PellicorIdProvider Provider => ApplicationContext.Instance.Pellicor;

    [Fact]
    public void Signing_in_by_a_mailed_code_pays_the_reward_once_and_signing_out_can_remember_the_account()
    {
        var mail = new Outbox();
        using var game = Playtest.Start(Towns.AfterTutorial, Dev with { Server = mail.Collect });
        // Taken before the sign-in, so that both later checks compare with the same starting sum
        // and a second payment would show.
        var cash = game.Profile.Cash;

        // The capitals are deliberate input: SignIn expects the mail to go to the lower-case
        // address, and the main window and the account must show that form too.
        SignIn(game, mail, "Mayor@Town.test");
        game.WaitForScreen<SuccessfulConnectionWindow>().Tap("SuccessfulConnection.Accept");
        Assert.True(game.WaitForScreen<MainWindow>().Shows("mayor@town.test"));
        var back = game.Control("Left", game.Screen<HeaderWindow>());
        Assert.False(back.Interactable);
        Assert.True(back.Node.Require<Image>().Color.A < 1, "the back button that leads nowhere looks like one that works");
        // Close leaves the overlay and Escape then acts on the game's settings beneath it; the
        // reward popup is only awaited once both are out of the way.
        game.Tap("Close", game.Screen<HeaderWindow>()).Press(Key.Escape).Rest();
        game.WaitFor<RewardPopup>().Hide();
        game.Rest();
        Assert.Equal(cash + game.Config.Constants.PellicorConnectRewardCash, game.Profile.Cash);
        Assert.True(Provider.IsLoggedIn);

        game.OpenSettings().Tap("Pellicor");
        game.WaitForScreen<MainWindow>().Tap("MainWindow.SignOut");
        // Ticking Remember is what leads to the account selection after signing out. From there
        // the account comes back by one tap, with no new code.
        game.WaitForScreen<SignOutWindow>().Tap("Remember").Tap("SignOut.Submit");
        game.WaitForScreen<AccountSelectionWindow>().Tap("AccountSelection.Select");
        game.WaitForScreen<MainWindow>();
        Assert.Equal("mayor@town.test", PellicorId.CurrentAccount!.internalAccount.email);
        game.Tap("Close", game.Screen<HeaderWindow>()).Rest();

        // The expected sum still holds one reward, although the account has now been signed in
        // twice.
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

        // The connection goes before the right code is entered, so that the submission itself
        // fails. It returns before Retry is tapped, and the retry succeeds without the code being
        // typed again.
        game.IsOffline = true;
        game.Tap("Code");
        // The wrong digits are still in the field after the error closes, and typing adds to them,
        // so one backspace per digit has to empty it first.
        for (var i = 0; i < CodeEnteringWindow.Digits; i++)
            game.Press(Key.Backspace);
        EnterCode(game, mail.Code);
        game.WaitForScreen<NoConnectionWindow>();
        game.IsOffline = false;
        game.Tap("NoConnection.Retry");
        game.WaitForScreen<SuccessfulConnectionWindow>().Tap("SuccessfulConnection.Accept");

        game.WaitForScreen<MainWindow>().Tap("MainWindow.SignOut");
        game.WaitForScreen<SignOutWindow>().Tap("SignOut.Submit");
        // Signing out without Remember leaves the overlay open on its first screen, so the
        // settings must not be opened again here.
        SignIn(game, mail, "farmer@town.test", reopen: false);
        game.WaitForScreen<SuccessfulConnectionWindow>();
    }

    [Fact]
    public void An_account_that_has_a_town_already_asks_which_town_to_keep()
    {
        var mail = new Outbox();
        using var game = Playtest.Start(Towns.AfterTutorial, Dev with { Server = mail.Collect });
        // The game's own id is read now because loading the other town replaces the profile that
        // game.Profile returns.
        var (ownId, service) = (game.Profile.Id, PellicorId.Service);
        using var other = new OtherPlayer(game);
        // Talks to the server directly instead of through the windows, to get a token for the
        // address while the game itself stays signed out. The code for this request arrives in the
        // same Outbox and is later replaced by the one SignIn asks for.
        var request = game.Await(service.Server.Auth("mayor@town.test", null).Send()).data!.requestId;
        var token = game.Await(service.Server.SubmitCode(request, uint.Parse(mail.Code, CultureInfo.InvariantCulture)).Send()).data!.token;
        // Ties the address to the other player's town before the game signs in with it, which is
        // what makes the later sign-in a conflict between two saves.
        other.AskLoginServer(new ConnectPellicorAccountCommand
        {
            CurrentAccessToken = OtherPlayer.LoginId,
            PellicorToken = token!,
            FacebookToken = "",
            GoogleToken = "",
        });

        SignIn(game, mail, "mayor@town.test");
        game.WaitForScreen<SuccessfulConnectionWindow>().Tap("SuccessfulConnection.Accept");
        game.WaitForScreen<MainWindow>().Tap("Close", game.Screen<HeaderWindow>()).Press(Key.Escape);
        game.WaitFor<SavesConflictWindow>();
        // The old root is held so that its destruction can be awaited. Waiting for a town alone
        // could not tell the reloaded one from the one already standing.
        var root = game.Root;
        game.Tap("Load this town").Tap(game.WaitFor<InputField>()).Type("CONFIRM").Tap("Load").WaitUntil(() => root.IsDestroyed).WaitForTown();

        Assert.Equal(other.Id, game.Profile.Id);
        Assert.NotEqual(ownId, game.Profile.Id);
    }

    [Fact]
    public void A_code_that_was_tried_too_often_or_used_already_leads_back_to_the_address()
    {
        var mail = new Outbox();
        using var game = Playtest.Start(Towns.AfterTutorial, Dev with { Server = mail.Collect });
        game.ExpectError("[PellicorID]: url");
        var storage = PellicorId.Service.LocalStorage;

        SignIn(game, mail, "farmer@town.test", wrongCode: true);
        // Each round confirms error 3, closes it and submits again without typing, because the
        // wrong code is still in the field.
        for (var attempt = 1; attempt <= MaxCodeAttempts; attempt++)
        {
            Assert.True(game.WaitForScreen<ErrorWindow>().Shows(Text("ErrorWindow.Title.ErrorCode3")));
            game.Tap("ErrorWindow.Close").WaitForScreen<CodeEnteringWindow>().Tap("CodeEntering.Submit");
        }

        Assert.True(game.WaitForScreen<ErrorWindow>().Shows(Text("ErrorWindow.Title.ErrorCode4")));
        game.Tap("ErrorWindow.Close").WaitForScreen<LoginWithEmailWindow>();
        // Too many attempts drop the pending request but keep the address in its field, which is
        // why the next step can submit at once to get a new code.
        Assert.Null(storage.GetCodeRequest());
        Assert.True(game.Shows("farmer@town.test"));

        game.Tap("LoginWithEmail.Submit").WaitForScreen<CodeEnteringWindow>();
        var used = storage.GetCodeRequest()!.requestId;
        // Uses up the new code behind the window's back. When the window then sends the very same
        // digits they are correct but spent, so the error is 2 and not 3.
        game.Await(PellicorId.Service.Server.SubmitCode(used, uint.Parse(mail.Code, CultureInfo.InvariantCulture)).Send());
        EnterCode(game, mail.Code);
        Assert.True(game.WaitForScreen<ErrorWindow>().Shows(Text("ErrorWindow.Title.ErrorCode2")));
        game.Tap("ErrorWindow.Close").WaitForScreen<LoginWithEmailWindow>();
    }

    [Fact]
    public void A_remembered_account_whose_token_has_lapsed_is_forgotten_and_removing_the_last_asks_nothing_of_the_server()
    {
        const string Stale = "old@town.test";
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        game.ExpectError("[PellicorID]: url");
        var storage = PellicorId.Service.LocalStorage;
        // This way in needs no mailed code, so the game is started without an Outbox.
        game.OpenSettings().Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>().Tap("Auth.Apple").WaitForScreen<MainWindow>();
        var current = PellicorId.CurrentAccount!.internalAccount.email!;
        // Saves an account beside the current one with a token the server will refuse, so that
        // choosing it fails while the other entry stays usable.
        storage.AddSavedEmail(Stale, "lapsed-token");

        game.Tap("MainWindow.SignOut").WaitForScreen<SignOutWindow>().Tap("Remember").Tap("SignOut.Submit");
        game.WaitForScreen<AccountSelectionWindow>();
        // The order matters: the stale address was saved first, and the current one joins the list
        // only when it is remembered at sign-out.
        Assert.Equal([Stale, current], Playtest.All<AccountView>().Select(view => view.Email));

        // Both entries have a button of this name, so the tap is narrowed to the entry with the
        // stale address.
        game.Tap("AccountSelection.Select", Entry(game, Stale));
        Assert.True(game.WaitForScreen<ErrorWindow>().Shows(Text("ErrorWindow.Title.ErrorCode7")));
        game.Tap("ErrorWindow.Close").WaitForScreen<LoginWithEmailWindow>();
        Assert.True(game.Shows(Stale));
        Assert.Null(storage.GetSavedEmailToken(Stale));

        game.Tap("Left", game.Screen<HeaderWindow>()).WaitForScreen<EmailOrFacebookWindow>();
        game.Tap("Left", game.Screen<HeaderWindow>()).WaitForScreen<AccountSelectionWindow>();
        Assert.Equal([current], Playtest.All<AccountView>().Select(view => view.Email));
        var asked = 0;
        // Set only now, so that the count covers the removal and not the requests of the steps
        // before it.
        game.Intercept = _ =>
        {
            asked++;
            return null;
        };
        game.Tap("Remove", Entry(game, current)).WaitForScreen<EmailOrFacebookWindow>();
        // Comparing both numbers as one pair shows at once whether a request was sent or an
        // account was left behind.
        Assert.Equal((0, 0), (asked, storage.GetSavedEmailsCount()));
    }

    /// <summary>
    /// Waits until an entry with this address exists, so it can be used right after a screen
    /// change. The result serves as the area in which a tap looks for its button.
    /// </summary>
    private static AccountView Entry(Playtest game, string email) => game.WaitFor<AccountView>(view => view.Email == email);

    [Fact]
    public void The_back_key_steps_back_and_quitting_without_an_account_makes_a_guest_one()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var service = PellicorId.Service;

        game.OpenSettings().Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>().Tap("EmailOrFb.Email");
        game.WaitForScreen<LoginWithEmailWindow>().Press(Key.Escape).WaitForScreen<EmailOrFacebookWindow>();
        // Takes the account away while the overlay is open, so that the following Escape leaves it
        // with none. The provider must then end up with an unregistered account that has a
        // positive id.
        service.RemoveAccount();
        game.Press(Key.Escape).Rest();

        Assert.False(Provider.IsInOverlay);
        Assert.True(service.Account is { IsRegistered: false, Id: > 0 });
        // The full name is needed because the overlay has a SettingsWindow too; this one is the
        // game's own, which must still be open underneath.
        Assert.True(game.IsShown<Hollowmere.Client.Features.Settings.SettingsWindow>());
    }

    [Fact]
    public void A_new_Facebook_user_signs_in_by_e_mail_to_link_it_and_may_unlink_it_in_the_settings()
    {
        var mail = new Outbox();
        using var game = Playtest.Start(Towns.AfterTutorial, Dev with { Server = mail.Collect });

        game.OpenSettings().Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>().Tap("Auth.Facebook");
        // An unlinked Facebook user lands on the e-mail screen, where the Facebook title stands in
        // place of the usual description.
        Assert.True(game.WaitForScreen<LoginWithEmailWindow>().Shows(Text("LoginWithEmail.FacebookTitle")));
        Assert.False(game.Shows(Text("LoginWithEmail.Description")));
        game.Tap("Email").Type("mayor@town.test").Tap("LoginWithEmail.Submit").WaitForScreen<CodeEnteringWindow>();
        EnterCode(game, mail.Code);
        game.WaitForScreen<SuccessfulConnectionWindow>().Tap("SuccessfulConnection.Accept");
        game.WaitForScreen<MainWindow>().Tap("MainWindow.Settings").WaitForScreen<AccountSettingsWindow>();
        Assert.True(PellicorId.CurrentAccount!.IsAnyFacebookLinked());

        game.Tap("Unlink.facebook").Wait(0.5f).Tap("Settings.UnlinkConfirm").Rest();
        Assert.False(PellicorId.CurrentAccount!.IsAnyFacebookLinked());
        Assert.False(AccountTokens.IsFacebookLoggedIn);
        Assert.True(game.Control("Link.facebook").Node.ActiveInScene);
        Assert.False(game.Shows(Text("Settings.UnlinkConfirm")));

        // Three Escapes undo three layers: account settings to main window, main window out of the
        // overlay, and then the game's settings, after which the reward popup comes up.
        game.Press(Key.Escape).WaitForScreen<MainWindow>();
        game.Press(Key.Escape).Rest();
        Assert.False(Provider.IsInOverlay);
        game.Press(Key.Escape).WaitFor<RewardPopup>().Hide();
        game.Rest();
    }

    [Fact]
    public void An_overlay_shown_with_no_one_to_give_a_Facebook_token_offers_a_retry_and_then_gives_its_buttons_back()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        // Opened directly and with null, so nobody can supply a Facebook token. Retry therefore
        // ends on the same screen again, and only Close leads back.
        PellicorId.Show(null);

        game.WaitForScreen<EmailOrFacebookWindow>().Tap("Auth.Facebook").WaitForScreen<NoConnectionWindow>();
        game.Tap("NoConnection.Retry").WaitForScreen<NoConnectionWindow>().Tap("NoConnection.Close");

        var facebook = game.WaitForScreen<EmailOrFacebookWindow>().Control("Auth.Facebook");
        // The failed attempt must not leave the buttons disabled; the tap on the e-mail button
        // below proves the same for its neighbour.
        Assert.True(facebook.Interactable);
        game.Tap("EmailOrFb.Email").WaitForScreen<LoginWithEmailWindow>();
    }

    [Fact]
    public void Giving_a_sign_in_screen_its_controls_back_frees_its_submit_and_only_typing_judges_the_entry_again()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        game.OpenSettings().Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>().Tap("EmailOrFb.Email");
        var window = game.Screen<LoginWithEmailWindow>();
        var submit = game.Control("LoginWithEmail.Submit", window);
        Assert.False(submit.Interactable);

        window.EnableButtons(false);
        Assert.False(submit.Interactable);
        // Enabling the controls frees the submit button even though the address is still empty.
        // Only typing checks the entry: "mayor@town" disables the button and adding ".test"
        // enables it again.
        window.EnableButtons(true);
        Assert.True(submit.Interactable);
        game.Tap("Email").Type("mayor@town");
        Assert.False(submit.Interactable);

        game.Type(".test").Tap("LoginWithEmail.Submit").WaitForScreen<CodeEnteringWindow>();
        var code = game.Screen<CodeEnteringWindow>();
        var submitCode = game.Control("CodeEntering.Submit", code);
        Assert.False(submitCode.Interactable);
        // The code screen keeps the same rule: the end of loading frees the button with no digits
        // entered, and typing just "12" disables it again.
        code.StartCodeSubmitLoading();
        Assert.False(submitCode.Interactable);
        code.FinishCodeSubmitLoading();
        Assert.True(submitCode.Interactable);
        game.Tap("Code").Type("12");
        Assert.False(submitCode.Interactable);
    }

    [Fact]
    public void The_privacy_policy_opens_from_its_words_and_from_nowhere_else()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        game.OpenSettings().Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>();
        var link = game.WaitFor<HyperlinkText>(text => text.Node.ActiveInScene);
        // The link must be a single box, since the two tap points below are worked out from its
        // edges.
        var box = Assert.Single(link.Boxes);

        // The boxes are in the text's own coordinates, so the points go through its world matrix.
        // For a box from (0, 0) to (100, 20) the first tap is at (112, 10), just beside the words,
        // and the second at (50, 10), in their middle.
        game.Tap(Vector2.Transform(new Vector2(box.max.X + 12, (box.min.Y + box.max.Y) / 2), link.Node.WorldMatrix));
        Assert.Empty(game.Platform.OpenedAddresses);
        game.Tap(Vector2.Transform((box.min + box.max) / 2, link.Node.WorldMatrix));

        Assert.Equal([new Uri(PrivacyPolicyManager.URL)], game.Platform.OpenedAddresses);
    }

    [Fact]
    public void The_screens_have_texts_of_their_own_that_fall_back_to_a_visible_key()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var texts = LocalizationManager.Instance;

        // Code 3 has a title of its own, 42 has none and falls back to one with its number, and
        // the description for 0 falls back to the text passed in.
        Assert.Equal(("Wrong code", "Error 42", "as sent"), (ErrorWindow.TitleOf(3), ErrorWindow.TitleOf(42), ErrorWindow.DescriptionOf(0, "as sent")));
        Assert.True(texts.UpdateLanguage("RU"));
        // A refused language must leave the chosen one in place, which the Russian titles on the
        // next line confirm.
        Assert.False(texts.UpdateLanguage("fr"));
        Assert.Equal(("Неверный код", "Ошибка 42"), (ErrorWindow.TitleOf(3), ErrorWindow.TitleOf(42)));
        Assert.Equal((false, "#Nope#"), (texts.HasKey("Nope"), texts.GetText("Nope")));
    }

    /// <summary>
    /// Submits the code and returns without waiting for the outcome, so the caller must wait for
    /// the success or error screen it expects. With reopen false the overlay must already be open
    /// on its first screen.
    /// </summary>
    internal static void SignIn(Playtest game, Outbox mail, string email, bool wrongCode = false, bool reopen = true)
    {
        if (reopen)
            game.OpenSettings().Tap("Pellicor");
        game.WaitForScreen<EmailOrFacebookWindow>().Tap("EmailOrFb.Email");
        game.WaitForScreen<LoginWithEmailWindow>().Tap("Email").Type(email).Tap("LoginWithEmail.Submit");
        game.WaitForScreen<CodeEnteringWindow>();
        // Checked only after the code screen has appeared, because the mail has been handed over
        // by then.
        Assert.Equal(email.ToLowerInvariant(), mail.Address);
        EnterCode(game, wrongCode ? WrongCode(mail.Code) : mail.Code);
    }

    /// <summary>
    /// Types into whatever the field already holds, so a caller that has entered a code before must
    /// clear it first.
    /// </summary>
    internal static void EnterCode(Playtest game, string code) =>
        game.Tap("Code").Type(code).Tap("CodeEntering.Submit");

    /// <summary>
    /// Gives six digits that differ from the real code: "482913" becomes "000000", and only
    /// "000000" itself becomes "000001".
    /// </summary>
    internal static string WrongCode(string code) => code == "000000" ? "000001" : "000000";

    private static string Text(string key) => LocalizationManager.Instance.GetText(key);

    /// <summary>Takes the sign-in mail that the local server would leave in its file.</summary>
    internal sealed class Outbox
    {
        public string Address { get; private set; } = "";

        public string Code { get; private set; } = "";

        /// <summary>
        /// Returns a copy of the options in which delivering a code fills the two properties. A
        /// later mail overwrites the earlier one, so a test must read a code before it asks for
        /// another.
        /// </summary>
        public Hollowmere.Server.ServerOptions Collect(Hollowmere.Server.ServerOptions options) =>
            options with { DeliverSignInCode = (email, code) => (Address, Code) = (email, code) };
    }
}

internal static class OverlayScreens
{
    /// <summary>
    /// Waits instead of merely looking the window up, and accepts it only when it is both open and
    /// active in the scene.
    /// </summary>
    public static T Screen<T>(this Playtest game) where T : OverlayWindow => game.WaitFor<T>(window => window.IsOpen && window.Node.ActiveInScene);

    /// <summary>Waits for the screen and for its opening motion to end, so that its buttons are where they will stay.</summary>
    public static Playtest WaitForScreen<T>(this Playtest game) where T : OverlayWindow
    {
        game.Screen<T>();
        return game.Wait(0.5f);
    }
}
