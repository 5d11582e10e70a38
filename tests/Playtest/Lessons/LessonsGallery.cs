/*
 * Brings a running game to the moment when the popup or window named in a Gallery attribute is on
 * the screen. The tutorial popups go through Say, which looks up the lesson text by its token and
 * shows it; the billboard and the town's name are reached by taps, as a player would.
 */
namespace Hollowmere.Playtests.Lessons;

internal static class LessonsGallery
{
    [Gallery("Tutorial_bottom")]
    private static void Bottom(Playtest game) => Say(game, TutorialBase.BottomPopup, "tasks_reward");

    [Gallery("Tutorial_bottom-scientist")]
    private static void Scientist(Playtest game) => Say(game, TutorialBase.BottomPopup, "rocket_2", "Scientist");

    [Gallery("Tutorial_building")]
    private static void Building(Playtest game) => Say(game, TutorialBase.BuildingPopup, "bakery_shop");

    [Gallery("Tutorial_middle_left_top")]
    private static void TopLeft(Playtest game) => Say(game, TutorialBase.TopLeftPopup, "bakery_place");

    [Gallery("CharactPopupTopLeft")]
    private static void Notice(Playtest game) => Say(game, "CharactPopupTopLeft", "house_field");

    /// <summary>
    /// Shown directly rather than through Say, since this popup takes its own kind of content with
    /// several texts in turn.
    /// </summary>
    [Gallery(MultyDialogCharacterPopup.Id)]
    private static void Dialogue(Playtest game) => PopupManager.Instance.Show(
        MultyDialogCharacterPopup.Id,
        new MultyDialogCharacterPopupContent { CharacterName = "Scientist", Dialogs = [Text("rocket_2"), Text("rocket_3")] });

    [Gallery(BillboardWindow.Id)]
    private static void Billboard(Playtest game) => game.TapBuilding("Billboard");

    /// <summary>
    /// The name is changed from the billboard's window, so that has to be opened first.
    /// </summary>
    [Gallery(TownNamePopup.Id)]
    private static void TownName(Playtest game) => game.TapBuilding("Billboard").Tap("TownName_Change");

    private static string Text(string token) => Localization.GetLocalizedString(token, LangSection.Tutorial);

    private static void Say(Playtest game, string popup, string token, string? character = null)
    {
        PopupManager.Instance.Show(popup, new TutorialPopupContent { Text = Text(token), ContinueIndicator = true, CharacterName = character });
        // Gives the popup two seconds to unfold and type its words.
        game.Wait(2);
    }
}
