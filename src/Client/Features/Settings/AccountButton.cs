/*
 * Pairs a heading that names an outside service with one button that carries two captions, only
 * one of which is active at a time.
 */
namespace Hollowmere.Client.Features.Settings;

/// <summary>The button of an outside account, under the name of its service.</summary>
internal sealed class AccountButton : Component
{
    [Wired] private KitButton _button;
    [Wired] private Label _signedOut;
    [Wired] private Label _signedIn;

    /// <summary>
    /// The signed-in label's own Active flag is the state, so there is no second field to keep in
    /// step with it.
    /// </summary>
    public bool IsSignedIn
    {
        get => _signedIn.Node.Active;
        set
        {
            _signedIn.Node.Active = value;
            _signedOut.Node.Active = !value;
            _button.Hue = value ? Hue.Teal : Hue.Green;
        }
    }

    public static AccountButton Create(string service, LocalizationKey signedOut, LocalizationKey signedIn, Action onClick)
    {
        // The button's own label serves as the signed-out caption. The other caption is laid over
        // it inactive, so a new button reads as signed out.
        var button = Kit.Button(signedOut, onClick, width: 300).Named(service);
        var account = new AccountButton
        {
            _button = button,
            _signedOut = button.Label,
            _signedIn = Kit.Outlined(signedIn, on: Hue.Teal).Stretched(new Insets(18, 16, 18, 6)).Inactive(),
        };
        Kit.Column(6, Kit.Body(service, 376), button.Holding(account._signedIn)).Also(account);
        return account;
    }
}
