/*
 * Checks how CSV files of texts become worksheets, which faults in them are reported, and whether
 * the game's real texts agree with each other. The first tests write small files to the bench,
 * bake TextSheets and read the single item it makes: one line, then JSON that maps a sheet's
 * number to its cells, keyed row:column. The later ones bake nothing and read the content folder
 * beside the test assembly, so a change of wording there can fail them.
 */
using System.Text;
using System.Text.Json;
using Hollowmere.Baker.Texts;

namespace Hollowmere.Baker.Tests.Texts;

public sealed class TextSheetsTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The files give English before Russian, but the sheet holds the key in column 1, Russian in 2
    /// and English from 3 on. The header and the # line take no row, so Barn lands in row 2 and
    /// Hello, from the second file, in row 3. A written \n and a CRLF inside quotes both become a
    /// plain line break.
    /// </summary>
    [Fact]
    public void Files_join_into_worksheets_with_English_in_every_untranslated_column()
    {
        _bench.Write("text/a.csv", "section,key,en,ru\nBuildings,Barn,Barn,Амбар\n");
        _bench.Write("text/more/b.csv", "# Greetings\r\nBuildings,Hello,\"Hi, \"\"you\"\"\r\nthere\",Один\\nдва\r\n");

        var document = Encoding.UTF8.GetString(_bench.Cache.Load(Assert.Single(_bench.Bake(new TextSheets())).Digest));
        // Split stops after two pieces, which drops the first line and leaves the JSON whole.
        var sheet = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(document.Split('\n', 2)[1])!["5"];

        Assert.Equal(["Barn", "Амбар", "Barn", "Barn"], [sheet["2:1"], sheet["2:2"], sheet["2:3"], sheet["2:16"]]);
        Assert.Equal(["Один\nдва", "Hi, \"you\"\nthere"], [sheet["3:2"], sheet["3:3"]]);
    }

    [Fact]
    public void Each_section_of_the_client_is_the_worksheet_that_it_reads()
    {
        // The enum is looked up by name in the client's assembly, and a type that can't be found
        // throws instead of giving null.
        var sections = Type.GetType("Hollowmere.Client.App.Languages.LangSection, Hollowmere.Client", throwOnError: true)!;
        _bench.Write("text/a.csv", string.Join('\n', Enum.GetNames(sections).Select(name => $"{name},Key{name},en,ru")));

        var document = Encoding.UTF8.GetString(_bench.Cache.Load(Assert.Single(_bench.Bake(new TextSheets())).Digest));
        var sheets = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(document.Split('\n', 2)[1])!;

        // A sheet's number is the section's value plus one: the section of value 4 is sheet 5.
        // Reordering the enum without the baker's list would send texts to the wrong sheet, which
        // the key in the first row of texts reveals.
        Assert.All(Enum.GetValues(sections).Cast<Enum>(), section =>
            Assert.Equal($"Key{section}", sheets[$"{Convert.ToInt32(section) + 1}"]["2:1"]));
    }

    /// <summary>
    /// Keys clash regardless of case, spaces and tabs: MyKey is the same as my key. An unquoted
    /// comma inside a text makes a fifth cell, and an open quote is reported at the row where it
    /// starts.
    /// </summary>
    [Theory]
    [InlineData("Help,my key,a,b", "already in text/a.csv(1)")]
    [InlineData("Help,\tmy key\t,a,b", "already in text/a.csv(1)")]
    [InlineData("Hlep,Other,a,b", "no section 'Hlep'")]
    [InlineData("Help,Other,a,", "empty")]
    [InlineData("Help,Other,one, two,b", "found 5")]
    [InlineData("Help,Other,\"a,b", "never closed")]
    public void A_faulty_row_is_reported_with_its_file_and_line(string row, string complaint)
    {
        _bench.Write("text/a.csv", "Help,MyKey,a,b");
        _bench.Write("text/b.csv", $"section,key,en,ru\n\n{row}\n");

        _bench.Bake(new TextSheets());

        Assert.Contains("b.csv(3): error", Assert.Single(_bench.Errors));
        Assert.Contains(complaint, _bench.Errors[0]);
    }

    [Fact]
    public void The_Russian_texts_call_cash_by_one_word()
    {
        var texts = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "text"), "*.csv", SearchOption.AllDirectories);

        // The stem without an ending catches the word in its declined forms, in capitals or not.
        var others = texts.SelectMany(File.ReadLines).Where(line => line.Contains("банкнот", StringComparison.OrdinalIgnoreCase));

        Assert.Empty(others);
    }

    // A newcomer looks on the screen for the word that the guide said.
    [Theory]
    [InlineData("mill_hello2", "catalogue/buildings.csv", "Feed Mill 1")]
    [InlineData("mill_factory", "catalogue/buildings.csv", "Feed Mill 1")]
    [InlineData("mayor_avatar", "quests.csv", "avatars_apply")]
    public void A_lesson_names_what_it_sends_the_player_to_as_the_screen_shows_it(string lesson, string file, string shown)
    {
        var (english, russian) = Row("tutorial.csv", lesson);
        var (name, russianName) = Row(file, shown);

        // A name may be shortened to its last word, and Russian declines it, which may change its last letter.
        Assert.Contains(name.Split(' ')[^1], english, StringComparison.OrdinalIgnoreCase);
        // Leaving off the last letter lets Мельница match Мельницу. A form that changes more than
        // that letter fails.
        Assert.Contains(russianName[..^1], russian, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Finds the row by its key, exactly as written and whatever its section. Single throws when
    /// the key is missing or occurs twice in the file, and the count keeps shorter rows from being
    /// indexed past their end.
    /// </summary>
    private static (string English, string Russian) Row(string file, string key)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "text", file);
        var cells = Csv.Read(file, File.ReadAllText(path)).Single(row => row.Cells.Count > 3 && row.Cells[1] == key).Cells;
        return (cells[2], cells[3]);
    }

    [Fact]
    public void The_processing_factory_lesson_asks_for_the_good_that_its_tray_shows_once_the_window_is_open()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "text");
        // Cells 2 and 3 are the English and the Russian name. The line is split at bare commas, so
        // a quoted comma in it would break a name in two.
        var ingot = File.ReadLines(Path.Combine(folder, "catalogue", "products.csv"))
            .Single(line => line.StartsWith("ProductsAssets,Iron Ingot,", StringComparison.Ordinal)).Split(',')[2..];
        // Maps a key to its whole line, so one search covers both languages. A blank line or a
        // repeated key in the file would throw here.
        var lines = File.ReadLines(Path.Combine(folder, "tutorial.csv")).ToDictionary(line => line.Split(',')[1]);

        // The tray holds what the factory makes, the ingot, and the lesson speaks inside the window it has opened.
        Assert.All(ingot, name => Assert.Contains(name, lines["processing_drag"], StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain("Click", lines["processing_window"], StringComparison.Ordinal);
        Assert.DoesNotContain("Щёлкните", lines["processing_window"], StringComparison.Ordinal);
    }
}
