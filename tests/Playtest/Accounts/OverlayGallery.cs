/*
 * Leads the account overlay to each of its screens for the gallery. The helpers build on one
 * another: OpenFirst reaches the first sign-in screen, TypeEmail fills in the address, and
 * TypeCode sends it and begins the code, while OpenHome signs in by another button and OpenSignOut
 * goes on from there. Each returns the game, so an entry adds only its last step.
 */
using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Playtests.Settings;
using AccountSettingsWindow = Hollowmere.Client.Services.Overlay.Screens.SettingsWindow;

namespace Hollowmere.Playtests.Accounts;

internal static class OverlayGallery
{
    /// <summary>
    /// Served as the answer to the code in Success, so that the entry does not depend on the typed
    /// code being right.
    /// </summary>
    private const string SignedInUser =
        """{"id":5,"app":1,"tk":"t","email":"mayor@town.test","apps":[{"id":1,"title":"Hollowmere","platformId":"","on":true,"ico":""}],"links":[],"c":false}""";

    [Gallery("PellicorId-EmailOrFacebook", Dev = true)]
    private static void First(Playtest game) => OpenFirst(game);

    [Gallery("PellicorId-LoginWithEmail", Dev = true)]
    private static void Email(Playtest game) => TypeEmail(game);

    [Gallery("PellicorId-CodeEntering", Dev = true)]
    private static void Code(Playtest game) => TypeCode(game);

    [Gallery("PellicorId-ErrorWindow", Dev = true)]
    private static void Error(Playtest game)
    {
        // The expected error is announced before the code is sent. TypeCode has typed 1234, and 56
        // completes the six digits.
        game.ExpectError("[PellicorID]: url");
        TypeCode(game).Type("56").Tap("CodeEntering.Submit").WaitForScreen<ErrorWindow>();
    }

    [Gallery("PellicorId-NoConnection", Dev = true)]
    private static void NoConnection(Playtest game)
    {
        // The connection is cut only after the form is filled in, so that sending the address is
        // what fails.
        TypeEmail(game).IsOffline = true;
        game.Tap("LoginWithEmail.Submit").WaitForScreen<NoConnectionWindow>();
    }

    [Gallery("PellicorId-SuccessfulConnection", Dev = true)]
    private static void Success(Playtest game)
    {
        // Set before the code is completed and sent. Only the request for the code gets the
        // prepared answer; for other requests the function returns null.
        TypeCode(game).Intercept = request => request.RequestUri!.AbsolutePath.EndsWith("/v1/code", StringComparison.Ordinal)
            ? new HttpResponseMessage { Content = new StringContent(SignedInUser) }
            : null;
        game.Type("56").Tap("CodeEntering.Submit").WaitForScreen<SuccessfulConnectionWindow>();
    }

    [Gallery("PellicorId-MainWindow", Dev = true)]
    private static void Home(Playtest game) => OpenHome(game);

    [Gallery("PellicorId-Settings", Dev = true)]
    private static void Settings(Playtest game) => OpenHome(game).Tap("MainWindow.Settings").WaitForScreen<AccountSettingsWindow>();

    [Gallery("PellicorId-SignOut", Dev = true)]
    private static void SignOut(Playtest game) => OpenSignOut(game);

    [Gallery("PellicorId-AccountSelection", Dev = true)]
    private static void Accounts(Playtest game) => OpenSignOut(game).Tap("SignOut.Submit").WaitForScreen<AccountSelectionWindow>();

    /// <summary>A screen too narrow to split the sign-in opens on the e-mail form, with the other ways to sign in beneath it.</summary>
    private static Playtest OpenFirst(Playtest game)
    {
        game.OpenSettings().Tap("Pellicor").WaitUntil(
            () => game.IsShown<EmailOrFacebookWindow>() || game.IsShown<LoginWithEmailWindow>(), 10, "the first sign-in screen");
        return game.IsShown<EmailOrFacebookWindow>() ? game.WaitForScreen<EmailOrFacebookWindow>() : game.WaitForScreen<LoginWithEmailWindow>();
    }

    private static Playtest TypeEmail(Playtest game)
    {
        OpenFirst(game);
        // On a narrow screen the e-mail form is already open, and there is no choice to tap.
        if (game.IsShown<EmailOrFacebookWindow>())
            game.Tap("EmailOrFb.Email").WaitForScreen<LoginWithEmailWindow>();
        return game.Tap("Email").Type("mayor@town.test");
    }

    /// <summary>
    /// Stops at four of the six digits, which gives the half-filled entry its picture; callers that
    /// submit type the other two.
    /// </summary>
    private static Playtest TypeCode(Playtest game) =>
        TypeEmail(game).Tap("LoginWithEmail.Submit").WaitForScreen<CodeEnteringWindow>().Tap("Code").Type("1234");

    private static Playtest OpenHome(Playtest game) => OpenFirst(game).Tap("Auth.Apple").WaitForScreen<MainWindow>();

    /// <summary>
    /// Ticks Remember, so that signing out leaves an account for the selection screen to list.
    /// </summary>
    private static Playtest OpenSignOut(Playtest game) =>
        OpenHome(game).Tap("MainWindow.SignOut").WaitForScreen<SignOutWindow>().Tap("Remember");
}
