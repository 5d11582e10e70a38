namespace Hollowmere.Client.Assets.Looks;

internal sealed class LanguageSettings : Asset
{
    public LanguageData[] SupportedLanguages { get; init; } = [];
}

/// <param name="DescriptiveName">The language's name in that language.</param>
internal sealed record LanguageData(LangCode LanguageCode, string DescriptiveName, Sprite? Icon = null)
{
    public SystemLanguage SystemLanguage { get; init; } = SystemLanguage.Unknown;

    /// <summary>Whether the list of languages offers it.</summary>
    public bool IsPresented { get; init; } = true;
}
