using System.Buffers.Text;

namespace Hollowmere.Client.Net;

/// <summary>The batches that a run leaves unanswered, oldest first. They carry the signature, so they are kept as a credential.</summary>
internal static class SavedCommands
{
    public const string Key = "savedCommands";

    private const char Separator = ',';

    public static List<byte[]> Load() => Credentials.Get(Key)
        .Split(Separator, StringSplitOptions.RemoveEmptyEntries)
        .Where(text => Base64.IsValid(text))
        .Select(Convert.FromBase64String)
        .ToList();

    public static void Store(IEnumerable<byte[]> batches) =>
        Credentials.Set(Key, string.Join(Separator, batches.Select(batch => Convert.ToBase64String(batch))));
}
