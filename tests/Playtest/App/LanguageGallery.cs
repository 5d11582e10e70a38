/*
 * Opens the language popup for the gallery, passing the current language as the chosen one.
 */
namespace Hollowmere.Playtests.App;

internal static class LanguageGallery
{
    [Gallery("ChangeLanguagePopup")]
    private static void Languages(Playtest game) =>
        PopupManager.Instance.Show("ChangeLanguagePopup", new LanguagesPopupContent { CurrentLang = Localization.CurrentLanguage });
}
