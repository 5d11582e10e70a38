namespace Hollowmere.Client.Services.Overlay;

/// <summary>The overlay's tables, taken from the game's texts by their prefix, in the languages that the game ships.</summary>
internal static class LocalizationAssets
{
    private const string KeyPrefix = "PellicorId.";

    [Record("Localization/localization_asset_en")]
    private static LocalizationAsset English() => Read(LangCode.EN);

    [Record("Localization/localization_asset_ru")]
    private static LocalizationAsset Russian() => Read(LangCode.RU);

    private static LocalizationAsset Read(LangCode language)
    {
        var rows = LocalizationSettings.Instance.LocalizationDoc?.Read(language).RowsOf(LangSection.New_Windows) ?? [];
        return new LocalizationAsset
        {
            entries =
            [
                .. rows.Where(row => row.Key.StartsWith(KeyPrefix, StringComparison.Ordinal) && row.Value is not null)
                    .Select(row => new LocalizationEntry(row.Key[KeyPrefix.Length..], row.Value!.Trim())),
            ],
        };
    }
}
