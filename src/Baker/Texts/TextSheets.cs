using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hollowmere.Baker.Texts;

/// <summary>
/// Joins <c>content/text/**/*.csv</c> into the document that the client's localization reads: a worksheet for each
/// section, keys in its first column and then a column for each language.
/// </summary>
internal sealed class TextSheets : Family
{
    public const string DocumentPath = "Cache/Texts.txt";

    private const int Languages = 15;

    private static readonly string[] Columns = ["section", "key", "en", "ru"];

    /// <summary>A worksheet's id is its place here, counted from 1.</summary>
    private static readonly string[] Sections =
    [
        "Tutorial", "Popups", "UI_Elements", "Windows", "Buildings", "AchievementsAssets", "WorldSpace", "ProductsAssets",
        "Museum", "Preloader", "ProductsDescriptions", "LaboratorySchemes", "Cities", "Quests", "New_Popups", "New_Windows",
        "Help", "SideQuests", "LocalNotifications", "CopterCustomers", "IAP",
    ];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        [new Job("Texts", bake => bake.AddResource(DocumentPath, Write(Read(bake))))];

    /// <summary>All sound rows of all files; the others are reported as errors.</summary>
    public static IReadOnlyList<TextRow> Read(BakeContext bake)
    {
        var rows = new OrderedDictionary<(string Section, string Key), TextRow>();
        foreach (var file in bake.List("text", "*.csv"))
        {
            foreach (var (line, cells) in Csv.Read(file, bake.ReadText(file)).Where(row => !row.Cells.SequenceEqual(Columns)))
            {
                if (FaultOf(cells) is { } fault)
                {
                    bake.Error(file, line, fault);
                    continue;
                }

                var row = new TextRow(cells[0], cells[1], Unescape(cells[2]), Unescape(cells[3]), file, line);
                var identity = (row.Section, row.Key.Trim().Replace(" ", "").ToUpperInvariant());
                if (!rows.TryAdd(identity, row))
                    bake.Error(file, line, $"The key '{row.Key}' is already in {rows[identity].File}({rows[identity].Line}).");
            }
        }

        return rows.Values;
    }

    private static string? FaultOf(IReadOnlyList<string> cells)
    {
        if (cells.Count != Columns.Length)
            return $"Expected the cells {string.Join(',', Columns)} but found {cells.Count}. Quote a text that has commas.";
        if (!Sections.Contains(cells[0]))
            return $"There is no section '{cells[0]}'.";

        // The client stops reading a column at such a cell, which would blank every text after it.
        return cells.Any(cell => cell is "" or "null") ? "A cell is empty." : null;
    }

    private static string Unescape(string text) => text.Replace("\\n", "\n");

    private static byte[] Write(IReadOnlyList<TextRow> rows)
    {
        using var document = new MemoryStream();
        document.Write("Hollowmere texts\n"u8);
        using (var json = new Utf8JsonWriter(
            document, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            foreach (var (index, section) in Sections.Index())
            {
                json.WriteStartObject($"{index + 1}");
                foreach (var (place, row) in rows.Where(row => row.Section == section).Index())
                    WriteRow(json, place + 2, row);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return document.ToArray();
    }

    // Russian is the first language; English stands in for all that aren't translated.
    private static void WriteRow(Utf8JsonWriter json, int number, TextRow row)
    {
        json.WriteString($"{number}:1", row.Key);
        for (var language = 0; language < Languages; language++)
            json.WriteString($"{number}:{language + 2}", language == 0 ? row.Russian : row.English);
    }
}

internal sealed record TextRow(string Section, string Key, string English, string Russian, string File, int Line);
