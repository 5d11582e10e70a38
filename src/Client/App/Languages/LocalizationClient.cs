/*
 * Holds the texts of one language in memory, as a table per section, and answers lookups from
 * them. The constructor loads the saved language and falls back to the default one if that throws.
 * Load reads the document and rebuilds the tables through BuildTable. Lookup only reads them, so
 * it gives suffixed keys until a load has succeeded. Both sides pass keys through GetFixedKey,
 * which must stay the same for both or nothing matches.
 */
namespace Hollowmere.Client.App.Languages;

/// <summary>The tables of the current language.</summary>
internal sealed class LocalizationClient
{
    public LocalizationClient()
    {
        try
        {
            Load(LocalizationPrefs.Language);
        }
        catch (Exception exception)
        {
            Log.Warning($"Localization: parcing failed: {exception.Message}");
            Load(Localization.DefaultLanguage);
        }
    }

    public LangCode Language { get; private set; }

    public Dictionary<LangSection, Dictionary<string, string>> SheetDictionary { get; private set; } = [];

    public static string GetFixedKey(string key) => key.Trim().Replace(" ", "").ToUpperInvariant();

    public void Load(LangCode language)
    {
        if (!Enum.IsDefined(language))
            throw new ArgumentOutOfRangeException(nameof(language), $"There is no language {language}.");

        Language = language;
        if (LocalizationSettings.Instance.LocalizationDoc?.Read(language) is { } sheets)
            SheetDictionary = Enum.GetValues<LangSection>().ToDictionary(section => section, section => BuildTable(sheets, section));
        else
            Log.Warning("Localization: No Localization doc found, open localization settings.");
        // Saved only once reading has not thrown, so a language whose texts cannot be read is not
        // kept for the next start.
        LocalizationPrefs.Language = language;
    }

    public string Lookup(string token, LangSection section)
    {
        var key = GetFixedKey(token);
        if (!SheetDictionary.TryGetValue(section, out var table))
            Log.Warning($"Localization: {section} Section Not Found");
        else if (table.TryGetValue(key, out var text))
            return text;
        else
            Log.Warning($"Localization: {token} Token Not Found under the {section} Section");
        return key + Localization.NotFoundSuffix;
    }

    private static Dictionary<string, string> BuildTable(LanguageSheets sheets, LangSection section)
    {
        var table = new Dictionary<string, string>();
        foreach (var (rawKey, text) in sheets.RowsOf(section))
        {
            var key = GetFixedKey(rawKey);
            if (table.ContainsKey(key))
                Log.Warning($"Localization: There are more than one localization key with same name: {key} in section: {section}");
            // The last row wins here. RowsOf has already dropped exact repeats, so a clash comes
            // from normalising: "Play Now" and "playnow" both become PLAYNOW.
            table[key] = text ?? "";
        }

        return table;
    }
}
