/*
 * Builds the popup's two option cards and puts their switches into the fields that the rest of the
 * class binds to settings.
 */
namespace Hollowmere.Client.Features.Settings;

partial class AdvancedSettingsPopup
{
    [Template("AdvancedSettings")]
    private static Node Template() => Kit.Popup<AdvancedSettingsPopup>(Key("Advanced"), popup =>
    [
        Option("AskBeforeCash", "Icons/Cash", popup._checkMarkCash = Kit.Switch()),
        Option("ShowAvatar", "Icons/Account", popup._checkMarkAvatar = Kit.Switch()),
    ]).Node;

    private static LocalizationKey Key(string token) => new(LangSection.Windows, $"Settings_{token}");

    /// <summary>
    /// The token serves twice: "ShowAvatar" gives the caption key "Settings_ShowAvatar" and names
    /// the switch's node.
    /// </summary>
    private static Image Option(string token, string icon, Toggle toggle) => Kit.Card(720, 116,
        Kit.Icon(icon, 72).At(Align.Left, 22, 3),
        Kit.Body(Key(token), align: Align.Left).KeepingLastWordCompany().Sized(440, 76).At(Align.Left, 112, 3),
        toggle.Named(token).At(Align.Right, -26, 3));
}
