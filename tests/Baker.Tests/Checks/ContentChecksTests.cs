/*
 * Proves that the content checks catch mistakes: it copies the shipped content to a workbench,
 * alters it and bakes it. Each test goes through ErrorsAfter, which writes the files, runs
 * ContentChecks as the only job and returns the errors. The first test sets the baseline, that
 * unaltered content gives no errors, so what the others find comes from their own change. One
 * group of slips must be reported at the line of the slip, the other may be reported anywhere, and
 * the last test changes the picture lookup instead of a file.
 */
using Hollowmere.Baker.Checks;
using Hollowmere.Baker.Families;

namespace Hollowmere.Baker.Tests.Checks;

/// <summary>Each case makes one slip in a copy of the real content.</summary>
public sealed class ContentChecksTests : IDisposable
{
    /// <summary>
    /// The tests share this folder and only read from it; their writes go to the workbench.
    /// </summary>
    private static readonly ContentFolder Shipped = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case has a workbench of its
    /// own.
    /// </summary>
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// No listed file has an empty name, so every file is copied as it is.
    /// </summary>
    [Fact]
    public void The_shipped_content_passes() => Assert.Empty(ErrorsAfter("", text => text));

    /// <summary>
    /// A row holds a file below config, the text to find, its replacement and a part of the
    /// expected message. Only the first occurrence is replaced, so that one must be the place
    /// meant.
    /// </summary>
    [Theory]
    [InlineData("buildings/houses.xml", "<coinsRequirement", "<coinRequirement", "coinRequirement")]
    [InlineData("buildings/houses.xml", "canSell=", "cansell=", "is not read")]
    [InlineData("buildings/houses.xml", "<effects>", "<effects <", "error")]
    [InlineData("buildings/factories.xml", "<contract id=\"29\"", "<contract id=\"290\"", "one byte")]
    [InlineData("buildings/factories.xml", "productId=\"9\"", "productId=\"999\"", "999")]
    [InlineData("buildings/factories.xml", "productId=\"9\"", "productId=\"24\"", "'Grapes' can't be had at level 2")]
    [InlineData("buildings/factories.xml", "<box boxNum=\"4\"", "<box boxNum=\"9\"", "numbered from 4")]
    [InlineData("buildings/factories.xml", "name=\"Bread\"", "name=\"Bread Roll\"", "named after the product")]
    [InlineData("products.xml", "name=\"Corn\"", "name=\"Maize\"", "no text 'Maize'")]
    [InlineData("levels.xml", "<level level=\"40\"", "<level level=\"42\"", "without gaps")]
    [InlineData("shop.xml", "<sheet name=\"Special\"", "<sheet name=\"Extras\"", "no tab")]
    [InlineData("quests/story.xml", "x=\"30\"", "x=\"31\"", "no plot there")]
    [InlineData("quests/daily.xml", "product=\"29\"", "product=\"56\"", "'Pizza' can't be had at level 6")]
    [InlineData("quests/daily.xml", "<countGenerator><rangeValueGenerator", "<countGenerator><rangeGenerator",
        "\"countGenerator\" should not contain node \"rangeGenerator\"")]
    [InlineData("mine.xml", "affectRegion=\"Square\"", "affectRegion=\"Explosive\"", "exploding tiles")]
    [InlineData("mine.xml", "mineTileName=\"Stone\"", "mineTileName=\"Rock\"", "never Rock")]
    [InlineData("social.xml", "maxParticipants=\"50\"", "maxParticipants=\"60\"", "every place")]
    [InlineData("social.xml", "<bot value=\"2\" />", "<bot value=\"3\" />", "users 1 and 2")]
    [InlineData("social.xml", "inviteCodePattern=\"abc", "inviteCodePattern=\"aac", "distinct lower-case")]
    [InlineData("constants.xml", "marketMarkup=", "marketMarkUp=", "\"constants.marketMarkUp\" is not read")]
    [InlineData("drone.xml", "<level level=\"1\" productMarkUp=\"3\" maxOrderSize=\"2\" minCoinsFraction=\"40\"",
        "<level level=\"1\" productMarkUp=\"3\" maxOrderSize=\"2\" minCoinsFraction=\"60\"", "above 50")]
    public void A_slip_is_reported_at_its_file_and_line(string file, string right, string wrong, string complaint)
    {
        // Set by the callback, which ErrorsAfter runs before it returns. If no listed file has the
        // given name, the callback never runs, the content stays unaltered and the case fails for
        // want of an error.
        var line = 0;

        var errors = ErrorsAfter($"config/{file}", text =>
        {
            // If the text is no longer in the file, this is -1 and AsSpan throws, so an outdated
            // row fails rather than testing nothing.
            var place = text.IndexOf(right, StringComparison.Ordinal);
            line = text.AsSpan(0, place).Count('\n') + 1;
            return text.Remove(place, right.Length).Insert(place, wrong);
        });

        // The complaint has to be among the errors at this very line. Errors elsewhere are
        // allowed, since one slip can upset several checks.
        var here = errors.Where(error => error.Contains($"{Path.GetFileName(file)}({line}): error"));
        Assert.True(here.Any(error => error.Contains(complaint)), $"Expected line {line}:\n{string.Join('\n', errors)}");
    }

    /// <summary>
    /// Paths here start at the content root, because texts and towns are altered too. Every
    /// occurrence is replaced, and the complaint may name any file or line: removing a quest from
    /// the guide, for example, leaves no text there to point at. A row whose text is not found
    /// changes nothing, gets no errors and fails.
    /// </summary>
    [Theory]
    [InlineData("config/products.xml", "Products/Corn", "Products/Nothing", "no sprite 'Products/Nothing'")]
    [InlineData("config/quests/guide.xml", "<quest id=\"45\" />", "", "never comes up")]
    [InlineData("config/trade-exchange.xml", "productId=\"9\"", "productId=\"0\"", "how much 'Wheat'")]
    [InlineData("config/land.xml", "name=\"asphalt road 2\"", "name=\"asphalt road\"", "road named 'asphalt road 2'")]
    [InlineData("config/airport.xml", "deliveryTimeDeviationStep=\"30\"", "deliveryTimeDeviationStep=\"0\"", "must be positive")]
    [InlineData("text/ruins.csv", "UnlockPopup_desc_Museum,", "UnlockPopup_Museum,", "no text 'UnlockPopup_desc_Museum'")]
    [InlineData("text/academy.csv", "UI_Elements,Train_3,", "UI_Elements,Train_4,", "no text 'Train_3'")]
    [InlineData("towns/first.json", "\"x\":\"36\", \"y\":\"52\", \"Id\"", "\"x\":\"33\", \"y\":\"53\", \"Id\"", "overlaps")]
    public void A_slip_that_leaves_something_else_wanting_is_reported_there(string file, string right, string wrong,
        string complaint) =>
        Assert.Contains(ErrorsAfter(file, text => text.Replace(right, wrong)), error => error.Contains(complaint));

    [Fact]
    public void Two_products_drawn_alike_under_two_names_are_reported()
    {
        // Corn and Wheat get the same picture, and any other sprite gets its own name as its
        // picture, so just one pair is alike.
        var errors = ErrorsAfter("", text => text, sprite => sprite is "Products/Corn" or "Products/Wheat" ? "one picture" : sprite);

        // The expected text stops before the product's name, so either of the two may be the one
        // reported.
        Assert.Contains(errors, error => error.Contains("is the same picture as 'Products/") && error.Contains("products.xml("));
        // The pair must be reported once, not once from each side.
        Assert.Single(errors);
    }

    /// <summary>
    /// The file name is compared exactly with the listed one, so its case and slashes must match. A
    /// null pictureOf is passed on to the checks as it is.
    /// </summary>
    private string[] ErrorsAfter(string changedFile, Func<string, string> change, Func<string, string?>? pictureOf = null)
    {
        // The whole content is written, not only the changed file, because checks compare files
        // with one another: a product renamed in products.xml is then missed among the texts.
        foreach (var file in Shipped.List("", "*"))
        {
            var text = File.ReadAllText(Shipped.FullPath(file));
            _bench.Write(file, file == changedFile ? change(text) : text);
        }

        // Every sprite is said to exist except 'Products/Nothing', the name that one of the rows
        // above puts in place of Corn's sprite.
        _bench.Bake(new SampleFamily(new Job("Checks", bake => ContentChecks.Run(bake, sprite => sprite != "Products/Nothing", pictureOf))));

        // A check that throws leaves the checks after it unrun.
        Assert.DoesNotContain(_bench.Errors, error => error.Contains("failed at 'Checks'"));
        return _bench.Errors;
    }
}
