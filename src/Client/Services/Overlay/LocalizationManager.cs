namespace Hollowmere.Client.Services.Overlay;

internal static class LocalizationManager
{
    // TODO: load the overlay's texts in that language.
    public static bool UpdateLanguage(string languageCode) => false;
}
