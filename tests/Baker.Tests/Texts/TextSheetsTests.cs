using System.Text;
using System.Text.Json;
using Hollowmere.Baker.Texts;

namespace Hollowmere.Baker.Tests.Texts;

public sealed class TextSheetsTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Files_join_into_worksheets_with_English_in_every_untranslated_column()
    {
        _bench.Write("text/a.csv", "section,key,en,ru\nBuildings,Barn,Barn,Амбар\n");
        _bench.Write("text/more/b.csv", "# Greetings\r\nBuildings,Hello,\"Hi, \"\"you\"\"\r\nthere\",Один\\nдва\r\n");

        var document = Encoding.UTF8.GetString(_bench.Cache.Load(Assert.Single(_bench.Bake(new TextSheets())).Digest));
        var sheet = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(document.Split('\n', 2)[1])!["5"];

        Assert.Equal(["Barn", "Амбар", "Barn", "Barn"], [sheet["2:1"], sheet["2:2"], sheet["2:3"], sheet["2:16"]]);
        Assert.Equal(["Один\nдва", "Hi, \"you\"\nthere"], [sheet["3:2"], sheet["3:3"]]);
    }

    [Fact]
    public void Each_section_of_the_client_is_the_worksheet_that_it_reads()
    {
        var sections = Type.GetType("Hollowmere.Client.App.Languages.LangSection, Hollowmere.Client", throwOnError: true)!;
        _bench.Write("text/a.csv", string.Join('\n', Enum.GetNames(sections).Select(name => $"{name},Key{name},en,ru")));

        var document = Encoding.UTF8.GetString(_bench.Cache.Load(Assert.Single(_bench.Bake(new TextSheets())).Digest));
        var sheets = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(document.Split('\n', 2)[1])!;

        Assert.All(Enum.GetValues(sections).Cast<Enum>(), section =>
            Assert.Equal($"Key{section}", sheets[$"{Convert.ToInt32(section) + 1}"]["2:1"]));
    }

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

        var others = texts.SelectMany(File.ReadLines).Where(line => line.Contains("банкнот", StringComparison.OrdinalIgnoreCase));

        Assert.Empty(others);
    }

    [Fact]
    public void The_Russian_feed_mill_lesson_calls_the_mill_by_its_name_in_the_shop()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "text");
        var name = File.ReadLines(Path.Combine(folder, "catalogue", "buildings.csv"))
            .Single(line => line.StartsWith("Buildings,Feed Mill 1,", StringComparison.Ordinal)).Split(',')[^1];

        // A newcomer sent to the shop for the mill looks for the word that the guide said.
        var naming = File.ReadLines(Path.Combine(folder, "tutorial.csv"))
            .Where(line => line.StartsWith("Tutorial,mill_", StringComparison.Ordinal) && line.Contains(" mill", StringComparison.Ordinal));

        Assert.Equal("Мельница", name);
        Assert.All(naming, line => Assert.Contains("мельниц", line, StringComparison.Ordinal));
        Assert.Equal(2, naming.Count());
    }
}
