namespace Hollowmere.Client.App.Languages;

/// <summary>Names a text. It is looked up when it is needed, in the language of that moment.</summary>
internal sealed record LocalizationKey(LangSection Section, string Token)
{
    public LocalizationKey() : this((LangSection)(-1), "")
    {
    }

    public static LocalizationKey Invalid { get; } = new();

    public string GetLocalizedString() => Localization.GetLocalizedString(Token, Section);

    /// <summary>The text with its places {0}, {1} and so on filled.</summary>
    public string Format(params ReadOnlySpan<object?> values) => string.Format(GetLocalizedString(), values);
}
