using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Hollowmere.Client.App.Languages;

/// <summary>Says which document holds the texts.</summary>
internal sealed class LocalizationSettings : Asset
{
    private const string ResourceName = "LocalizationSettings";

    public static LocalizationSettings Instance => Resources.Load<LocalizationSettings>(ResourceName) ?? new();

    public string LocalizationDocKey { get; set; } = "";

    public TextDocument? LocalizationDoc =>
        Resources.Load<TextAsset>($"Cache/{LocalizationDocKey}") is { } cached ? new TextDocument(cached.Bytes) : null;

    [Record(ResourceName)]
    private static LocalizationSettings Record() => new() { LocalizationDocKey = "Texts" };
}

/// <summary>
/// The baked spreadsheet of all texts: a header line, then a JSON object of worksheets by id, each an object of cells by
/// "row:column". Keys are in the first column, and the languages follow.
/// </summary>
internal sealed class TextDocument(byte[] bytes)
{
    private const int KeyColumn = 1;
    private const int FirstLanguageColumn = 2;

    public LanguageSheets Read(LangCode language)
    {
        var sheets = new Dictionary<int, Worksheet>();
        var json = new Utf8JsonReader(bytes.AsSpan(Array.IndexOf(bytes, (byte)'\n') + 1));
        json.Read();
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var id = int.Parse(json.ValueSpan);
            sheets[id] = ReadWorksheet(ref json, FirstLanguageColumn + (int)language);
        }

        return new LanguageSheets(sheets);
    }

    private static Worksheet ReadWorksheet(ref Utf8JsonReader json, int textColumn)
    {
        var sheet = new Worksheet();
        json.Read();
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var (row, column) = ReadAddress(json.ValueSpan);
            json.Read();
            if (column != KeyColumn && column != textColumn)
                continue;

            var cells = column == KeyColumn ? sheet.Keys : sheet.Texts;
            cells[row] = json.TokenType == JsonTokenType.String ? json.GetString()! : Encoding.UTF8.GetString(json.ValueSpan);
        }

        return sheet;
    }

    private static (int Row, int Column) ReadAddress(ReadOnlySpan<byte> address) =>
        Utf8Parser.TryParse(address, out int row, out var length) && length < address.Length
            ? (row, int.Parse(address[(length + 1)..]))
            : throw new JsonException($"'{Encoding.UTF8.GetString(address)}' is not the address of a cell.");
}

/// <summary>The key column of a worksheet and that of one language, by row.</summary>
internal sealed class Worksheet
{
    public Dictionary<int, string> Keys { get; } = [];

    public Dictionary<int, string> Texts { get; } = [];
}

/// <summary>The document as one language sees it. A section's worksheet has the section's number plus one as its id.</summary>
internal sealed class LanguageSheets(Dictionary<int, Worksheet> sheets)
{
    private const int FirstRow = 2;

    /// <summary>Each key once, with its first text; the keys past the end of the language's column have none.</summary>
    public OrderedDictionary<string, string?> RowsOf(LangSection section)
    {
        var rows = new OrderedDictionary<string, string?>();
        if (!sheets.TryGetValue((int)section + 1, out var sheet))
            return rows;

        var texts = ReadDown(sheet.Texts);
        foreach (var (index, key) in ReadDown(sheet.Keys).Index())
        {
            var text = texts.ElementAtOrDefault(index);
            if (!rows.TryAdd(key, text) && text is null)
                Log.Warning($"Lang dict already has key : {key}");
        }

        return rows;
    }

    private static List<string> ReadDown(Dictionary<int, string> column)
    {
        var cells = new List<string>();
        while (column.GetValueOrDefault(FirstRow + cells.Count) is not (null or "" or "null") and var cell)
            cells.Add(cell);
        return cells;
    }
}
