/*
 * Builds the exit popup from a title, a home picture, a question and two buttons: the red one
 * quits the game, the other only hides the popup.
 */
namespace Hollowmere.Client.Ui.Popups;

partial class ExitPopup
{
    [Template("ExitPopup")]
    private static ExitPopup Template() => Kit.Popup<ExitPopup>(Text("exit_title"), popup =>
    [
        Kit.Area(220, 190, Kit.Rays(320), Kit.Icon("Icons/Home", 170)),
        Kit.Paragraph(Text("exit_question"), width: 660),
        Kit.Row(gap: 24,
            Kit.Button(Text("exit_leave"), QuitApplication, Hue.Red),
            Kit.Button(Text("exit_stay"), popup.Hide)),
    ]);

    private static LocalizationKey Text(string token) => new(LangSection.Popups, token);
}
