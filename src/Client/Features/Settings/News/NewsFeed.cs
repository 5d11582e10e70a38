using System.Text.Json;

namespace Hollowmere.Client.Features.Settings.News;

/// <param name="Id">The English name, by which an entry is remembered as read.</param>
internal readonly record struct NewsItemData(string? Name, string? ShortDescription, string? Description, string? PictureUrl, string? Id);

/// <summary>The news document, and which of its entries the player has read.</summary>
internal static class NewsFeed
{
    private const string ReadKeyPrefix = "NewsIsRead_";
    private const float Timeout = 15;

    public static bool IsRead(string? id) => Preferences.GetInt(ReadKeyPrefix + id) != 0;

    public static void MarkRead(string? id) => Preferences.SetInt(ReadKeyPrefix + id, 1);

    /// <summary>Calls back with the document, or with the empty text if it could not be fetched.</summary>
    public static IEnumerator Load(Action<string> loaded)
    {
        var request = HttpRequest.Get(AppSettings.Instance.NewsUrl, Timeout);
        yield return request;
        loaded(request.Error is null ? request.Text : "");
    }

    /// <summary>A malformed document has no entries.</summary>
    public static List<NewsItemData> Parse(string document, LangCode language)
    {
        try
        {
            var entries = JsonSerializer.Deserialize<List<Entry?>>(document, JsonSerializerOptions.Web) ?? [];
            return [.. entries.OfType<Entry>().Select(entry => new NewsItemData(
                Name: FindLocalization(entry.Name, language),
                ShortDescription: FindLocalization(entry.ShortDescription, language),
                Description: FindLocalization(entry.Description, language),
                PictureUrl: entry.Picture,
                Id: FindLocalization(entry.Name, LangCode.EN)))];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>Escapes a text for an address, with "%20" for a blank.</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    private static string? FindLocalization(List<Translation?>? texts, LangCode language)
    {
        return texts is null ? null : In(language.ToString().ToLowerInvariant()) ?? In("en") ?? "";

        string? In(string code) => texts.Find(text => text?.Lang == code && text.Value is not null)?.Value;
    }

    private sealed record Entry(
        List<Translation?>? Name, List<Translation?>? ShortDescription, List<Translation?>? Description, string? Picture);

    private sealed record Translation(string? Lang, string? Value);
}
