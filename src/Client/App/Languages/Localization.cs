/*
 * Looks up texts for the current language through a LocalizationClient, and for other languages
 * straight from the document. The client and the change signal live in a State service of the game
 * loop, and the client is made at its first use. LocalizationPrefs keeps the chosen language as a
 * number in the preferences.
 */
namespace Hollowmere.Client.App.Languages;

/// <summary>Every text that the player reads, by section and token. Tokens ignore case and blanks.</summary>
internal static class Localization
{
    public const LangCode DefaultLanguage = LangCode.RU;
    public const LangSection DefaultSection = LangSection.Tutorial;

    /// <summary>What follows the token in the answer for a text that doesn't exist.</summary>
    public const string NotFoundSuffix = "_key_not_found";

    public static Signal OnLanguageChanged => GameLoop.Service<State>().LanguageChanged;

    public static LangCode CurrentLanguage => Client.Language;

    private static LocalizationClient Client => GameLoop.Service<State>().Client ??= new LocalizationClient();

    /// <summary>
    /// Reading the property is enough to create the client ahead of the first lookup.
    /// </summary>
    public static void Init() => _ = Client;

    public static void SetLanguage(LangCode lang)
    {
        // Loads before raising the signal, so that listeners already read the new texts.
        Client.Load(lang);
        OnLanguageChanged.Raise();
    }

    public static string GetLocalizedString(string token, LangSection section = DefaultSection) => Client.Lookup(token, section);

    /// <summary>
    /// Only the current language goes through the client. For another one the token is first
    /// brought to its fixed form, since the document is searched by exact key.
    /// </summary>
    public static string GetLocalizedString(string token, LangSection section, LangCode lang) => lang == CurrentLanguage
        ? Client.Lookup(token, section)
        : GetUparcedTokenValue(LocalizationClient.GetFixedKey(token), section, lang);

    public static Dictionary<string, string> GetFullSectionLocalization(LangSection section = DefaultSection) =>
        Client.SheetDictionary.GetValueOrDefault(section) ?? [];

    /// <summary>Reads one text straight from the document, by its exact key. A missing one gives the token.</summary>
    public static string GetUparcedTokenValue(string token, LangSection section, LangCode lang)
    {
        // Without a document there are no rows, so the token itself comes back.
        var rows = LocalizationSettings.Instance.LocalizationDoc?.Read(lang).RowsOf(section) ?? [];
        foreach (var (key, text) in rows.Where(row => row.Key.Trim() == token))
        {
            if (text is null)
                Log.Error($"[Localization :: keys] : {key} doresn`t have value");
            // The first matching row decides. One without a text is logged and also gives the
            // token.
            return text?.Trim() ?? token;
        }

        return token;
    }

    private sealed class State : EngineService
    {
        public LocalizationClient? Client { get; set; }

        public Signal LanguageChanged { get; } = new();
    }
}

internal static class LocalizationPrefs
{
    private const string Key = "HM_PREFS_LANG_KEY";

    public static LangCode Language
    {
        // With nothing stored this gives RU, whose number is 0.
        get => (LangCode)Preferences.GetInt(Key, (int)Localization.DefaultLanguage);
        set => Preferences.SetInt(Key, (int)value);
    }
}
