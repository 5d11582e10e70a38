/*
 * Goes through the account overlay as a player would and checks the texts, sizes and places that
 * end up on the screen. Each test starts a town after the tutorial with Dev set and enters by the
 * Pellicor button in the settings. The test of the mail's note stops at the code screen; the
 * others sign in by Auth.Apple first, because they need an account or the home screen.
 */
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Client.Services.Overlay.Widgets;
using Hollowmere.Playtests.Settings;
using static Hollowmere.Playtests.Accounts.OverlayTests;

namespace Hollowmere.Playtests.Accounts;

/// <summary>What the account screens show around their controls: nothing twice, nothing empty, no window behind.</summary>
public sealed class OverlayLookTests
{
    /// <summary>
    /// Only handed to the client as a setting; the note is expected to join the mail's file name to
    /// it.
    /// </summary>
    private const string ServerFolder = "/srv/hollowmere";

    /// <summary>
    /// A known folder gives the full path of the mail, while null falls back to the bare file name
    /// and a description of the place.
    /// </summary>
    [Theory]
    [InlineData(ServerFolder, "the file /srv/hollowmere/sign-in-mail.txt")]
    [InlineData(null, "the file sign-in-mail.txt in the server's data folder")]
    public void The_code_screen_names_where_the_server_left_the_mail(string? serverFolder, string note)
    {
        var mail = new Outbox();
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup
        {
            Dev = true,
            Server = mail.Collect,
            Client = settings => settings with { ServerDataFolder = serverFolder },
        });

        game.OpenSettings().Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>().Tap("EmailOrFb.Email");
        game.WaitForScreen<LoginWithEmailWindow>().Tap("Email").Type("mayor@town.test").Tap("LoginWithEmail.Submit");
        game.WaitForScreen<CodeEnteringWindow>();

        Assert.True(game.Shows(note), string.Join(" | ", game.VisibleTexts()));
        // The client's own data directory must not be given as the place of the mail.
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains(game.DataDirectory, StringComparison.Ordinal));
    }

    [Fact]
    public void The_home_screen_hides_the_window_behind_it_and_heads_no_empty_list_and_sign_out_leaves_the_header_s_address()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Dev = true });
        // The node is kept so that its alpha can be read twice: 0 behind the home screen and 1
        // after the overlay closes. The type is written out because the overlay has a
        // SettingsWindow of its own.
        var settings = game.OpenSettings().WaitFor<Client.Features.Settings.SettingsWindow>().Node;

        game.Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>().Tap("Auth.Apple").WaitForScreen<MainWindow>();
        var email = PellicorId.CurrentAccount!.internalAccount.email!;
        Assert.Equal(0, settings.Get<CanvasGroup>()!.Alpha);
        // With no other games to list, the heading of that list must be missing as well.
        Assert.False(game.Shows(LocalizationManager.Instance.GetText("MainWindow.OtherGames"), game.Screen<MainWindow>()));

        game.Tap("MainWindow.SignOut").WaitForScreen<SignOutWindow>();
        Assert.True(game.Shows(email, game.Screen<HeaderWindow>()), string.Join(" | ", game.VisibleTexts()));
        Assert.True(game.Shows(email, game.Screen<SignOutWindow>()), string.Join(" | ", game.VisibleTexts()));

        // The sign-out screen shows the address in the header and in its body; back on the home
        // screen just one text may hold it.
        game.Tap("SignOut.Cancel").WaitForScreen<MainWindow>();
        Assert.Single(game.VisibleTexts(), text => text.Contains(email, StringComparison.Ordinal));
        game.Tap("Close", game.Screen<HeaderWindow>()).Rest();
        Assert.Equal(1, settings.Get<CanvasGroup>()!.Alpha);
        // Escape closes the settings, and the reward popup that comes up next is hidden before the
        // game rests.
        game.Press(Key.Escape).WaitFor<RewardPopup>().Hide();
        game.Rest();
    }

    [Fact]
    public void A_remembered_address_is_shown_whole_and_inside_its_entry_however_long()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Dev = true });
        game.OpenSettings().Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>().Tap("Auth.Apple").WaitForScreen<MainWindow>();
        var email = PellicorId.CurrentAccount!.internalAccount.email!;
        // Guards the test itself: a short address would fit anywhere and prove nothing.
        Assert.True(email.Length >= 30, email);

        game.Tap("MainWindow.SignOut").WaitForScreen<SignOutWindow>().Tap("Remember").Tap("SignOut.Submit");
        var entry = game.WaitFor<AccountView>(view => view.Email == email).Node;
        // Exactly one label in the entry may hold an @, so the address is neither split nor
        // repeated.
        var shown = Assert.Single(Playtest.All<Label>(entry), label => label.Text.Contains('@'));

        Assert.Equal(email, shown.Text);
        Assert.False(shown.Overflows, $"the address overflows at {shown.ShownFontSize}");
        var (outer, inner) = (((UiNode)entry).WorldRect, shown.UiNode.WorldRect);
        // The label's rectangle must lie within the entry's on all four sides; touching edges are
        // allowed.
        Assert.True(inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax,
            $"the address at {inner} leaves its entry at {outer}");
    }

    /// <summary>
    /// A null for the shown text marks a title too long for its line. The title with tags must come
    /// out letter for letter, not as bold text.
    /// </summary>
    [Theory]
    [InlineData("Hollowmere", "Hollowmere")]
    [InlineData("<b>Bay</b>", "<b>Bay</b>")]
    [InlineData("Hollowmere: The Long Summer of the Willow Valley Farms", null)]
    public void A_game_s_title_is_shown_as_written_or_cut_to_its_line_with_a_tail(string title, string? shown)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Dev = true });
        game.OpenSettings().Tap("Pellicor").WaitForScreen<EmailOrFacebookWindow>().Tap("Auth.Apple").WaitForScreen<MainWindow>();
        var view = game.WaitFor<ApplicationView>(each => each.Node.ActiveInScene);
        var line = Assert.Single(Playtest.All<TruncatedText>(view.Node));

        view.SetAppData(new UserApplicationData(1, title, "", isRegistered: true, iconUrl: ""), ApplicationType.Current);
        game.Step();

        // For the long title the exact cut depends on the font, so only its form is checked:
        // without the last character, the ellipsis, the text must be a beginning of the title, and
        // more than 10 characters must be left in all.
        if (shown is not null)
            Assert.Equal(shown, line.Text);
        else
            Assert.True(line.Text.EndsWith('…') && title.StartsWith(line.Text[..^1], StringComparison.Ordinal) && line.Text.Length > 10, line.Text);
        Assert.False(line.Overflows, line.Text);
        Assert.True(line.Measure(line.Text).X < line.UiNode.Width, line.Text);
    }
}
