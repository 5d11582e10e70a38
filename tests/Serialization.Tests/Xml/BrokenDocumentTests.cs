/*
 * Checks how reading a configuration fails. Most tests take the valid document of EverySection,
 * replace one piece with a faulty one, read the result and compare the exception with the expected
 * type or message. Many also pass a ReadReport and check that its Failure points at the line of
 * the replaced piece. The cases run from faults in single attributes and nodes, through links
 * between sections and chains that loop, to faults in the XML text itself.
 */
using System.Xml;
using System.Xml.Linq;
using Garnock.Serialization.Xml;

namespace Garnock.Serialization.Tests.Xml;

public sealed class BrokenDocumentTests
{
    private const string Truck = "<truck id='1' />";
    /// <summary>
    /// A well-formed requirement that is put where another kind of object belongs; both uses must
    /// end in an InvalidCastException.
    /// </summary>
    private const string Landscape = "<landscapeRequirement building='Empty' road='Empty' ground='Empty' comment='' error='' />";

    [Theory]
    [InlineData(Truck, "<truck />", "Node \"truck' should contain attribute \"id'.")]
    [InlineData(Truck, "<truck id='1.5' />", "Attribute \"truck.id\" should be int32.")]
    [InlineData(Truck, "<!-- none -->", "Node \"trucks\" should contain only elements, not \"#comment\".")]
    [InlineData("version='7'", "version='abc'", "Attribute \"config.version\" should be int32.")]
    [InlineData("useHdSd='true'", "useHdSd='1'", "Attribute \"bundle.useHdSd\" should be bool.")]
    [InlineData("price='1.99'", "price='free'", "Attribute \"product.price\" should be double.")]
    [InlineData("\u0441haracteristic", "characteristic", "Node \"steps' should contain attribute \"\u0441haracteristic'.")]
    [InlineData("name='Fox'><assetLink />", "name='Fox'>", "Node \"avatar\" should contain node \"assetLink\".")]
    [InlineData("<coins id='1'", "<coin id='1'", "Node \"mineTreasurePrototypes\" should not contain node \"coin\".")]
    [InlineData("<endOfferContent />", "", "Node \"content\" should not be empty.")]
    [InlineData("<restriction><limit", "<restriction><!-- --><limit", "Node \"restriction\" should contain only elements, not \"#comment\".")]
    public void Broken_data_fails_the_read_and_names_its_line(string piece, string replacement, string message)
    {
        var report = new ReadReport();

        var error = Assert.Throws<DictionaryFormatException>(() => EverySection.Read(EverySection.With(piece, replacement), report));

        Assert.Equal(message, error.Message);
        // The location has an empty file name because the document was read from a string. LineOf
        // counts in the unchanged text, which works because the replacement starts where the piece
        // did.
        Assert.Equal(new ConfigNote(new SourceLocation("", EverySection.LineOf(piece)), message), report.Failure);
    }

    /// <summary>
    /// The two truck ids lie one step beyond the int range, 2147483647 and -2147483648, and
    /// overflow, whereas 1.5 in the theory above gets a typing message. A repeated truck or
    /// placement type gives an ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(Truck, "<truck id='2147483648' />", typeof(OverflowException))]
    [InlineData(Truck, "<truck id='-2147483649' />", typeof(OverflowException))]
    [InlineData("type='Symbol'", "type='Sign'", typeof(ArgumentException))]
    [InlineData("date='2024-03-02'", "date='soon'", typeof(FormatException))]
    [InlineData("<playDays days='2' />", Landscape, typeof(InvalidCastException))]
    [InlineData("<requirement><isDonator />", "<requirement>" + Landscape, typeof(InvalidCastException))]
    [InlineData("type='AccelerateTrain'", "type='AccelerateTrains'", typeof(ArgumentException))]
    [InlineData(Truck, Truck + Truck, typeof(ArgumentException))]
    [InlineData("<placement type='AccelerateTrain'>", "<placement type='AccelerateTrain'><cases /></placement><placement type='AccelerateTrain'>", typeof(ArgumentException))]
    [InlineData("<expansionObject id='1'><assetLink /></expansionObject>", "<obstacle id='1'><assetLink /></obstacle>", typeof(ArgumentOutOfRangeException))]
    [InlineData("<expansionObject id='1'><assetLink /></expansionObject>", "<!-- none -->", typeof(ArgumentOutOfRangeException))]
    public void Faults_other_than_typing_errors_fail_with_the_platforms_own_errors(
        string piece, string replacement, Type kind)
    {
        var report = new ReadReport();

        var error = Assert.ThrowsAny<Exception>(() => EverySection.Read(EverySection.With(piece, replacement), report));

        // ThrowsAny also accepts derived exceptions, so the exact type is checked separately here.
        Assert.IsType(kind, error);
        Assert.Equal(EverySection.LineOf(piece), report.Failure!.Location.Line);
    }

    [Fact]
    public void An_expansion_object_of_no_known_kind_fails_with_no_message_of_its_own()
    {
        var text = EverySection.With("<expansionObject id='1'><assetLink /></expansionObject>", "<obstacle id='1'><assetLink /></obstacle>");

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => EverySection.Read(text));

        // An exception created with a parameter name or a text would have a different message, so
        // equality shows that neither was given.
        Assert.Equal(new ArgumentOutOfRangeException().Message, error.Message);
    }

    /// <summary>
    /// The mine shape "1;1 1" fails because its second row is longer than its first. The piece it
    /// replaces, "1  -1 1;1", has a shorter second row and is accepted.
    /// </summary>
    [Theory]
    [InlineData("generatorId='2'", "generatorId='9'", "RewardGenerator", "Key '9' not found in 'rewardGenerators'")]
    [InlineData("generatorId='2'", "", "RewardGenerator", "Node \"chest' should contain attribute \"generatorId'.")]
    [InlineData("buiding=", "building=", "Building", "Node \"buildTask' should contain attribute \"buiding'.")]
    [InlineData("<milk linkId='1'", "<milk linkId='9'", "Constants milk", "Key '9' not found in 'products'")]
    [InlineData("<airport linkId='3'", "<airport linkId='4'", "Constants airport", nameof(AirportBuildingProp))]
    [InlineData("upgradePlanId='1'", "upgradePlanId='9'", "Building upgrade plan", "Key '9' not found in 'buildingUpgradePlans'")]
    [InlineData("period='4'", "period='9'", "ratingPeriodGroup", "Key '9' not found in 'periodGroups'")]
    [InlineData("1  -1 1;1", "1;1 1", "MineTileGenerator[,]", "")]
    [InlineData("providerId='local' group", "providerId='elsewhere' group", "AdsProvider", "Key 'elsewhere' not found in 'adsProvider'")]
    public void A_broken_link_fails_in_both_modes_and_names_its_line(string piece, string replacement, string link, string cause)
    {
        var text = EverySection.With(piece, replacement);
        // IgnoreErrors doesn't get past these faults. Each mode gets a fresh report, so the
        // failure checked belongs to that run alone.
        foreach (var mode in Enum.GetValues<DictionaryLinkerMode>())
        {
            var report = new ReadReport();

            var error = Assert.ThrowsAny<Exception>(() => XmlSerialization.DeserializeDictionaryFromString(text, mode, report));

            // The line break is a fixed \r\n, not that of the platform.
            Assert.StartsWith($"Link '{link}' failed.\r\n", error.Message);
            Assert.Contains(cause, error.Message);
            Assert.Equal(EverySection.LineOf(piece), report.Failure!.Location.Line);
        }
    }

    [Fact]
    public void A_mistyped_price_is_kept_as_written_and_fails_only_when_it_is_used()
    {
        // The price is stored as the raw expression, so reading succeeds with "10#"; the part
        // after # is missed only when GetValue evaluates it.
        var config = EverySection.Read(EverySection.With("'10#12'", "'10#'"));

        Assert.Equal("10#", config.Products[1].SellingPrice.Expression);
        Assert.Throws<FormatException>(() => config.Products[1].SellingPrice.GetValue(abGroup: 0));
    }

    [Fact]
    public void Of_two_broken_links_the_one_of_the_earlier_section_is_reported_whatever_the_order_in_the_file()
    {
        // Replace, unlike With, doesn't turn ' into ", so these pieces carry real double quotes.
        // It also changes each occurrence, not just the first.
        var text = EverySection.With("<provider providerId='local' group", "<provider providerId='gone' group")
            .Replace("generatorId=\"2\"", "generatorId=\"9\"");
        var root = XElement.Parse(text);
        // Reverses the sections under the root. The RewardGenerator link must still be the one
        // reported, so the order of linking can't come from the order in the file.
        root.ReplaceNodes(root.Elements().Reverse().ToList());

        var error = Assert.ThrowsAny<Exception>(() => XmlSerialization.DeserializeDictionary(root));

        Assert.StartsWith("Link 'RewardGenerator' failed.", error.Message);
    }

    [Fact]
    public void A_missing_map_key_stops_the_linker_only_in_the_normal_mode()
    {
        var linker = new DictionaryLinker();
        var reachedTheEnd = false;
        // A bare KeyNotFoundException is what the two modes treat differently: Normal rethrows it
        // with the link's name and skips the rest, IgnoreErrors goes on to the second link.
        linker.CreateLink(_ => throw new KeyNotFoundException(), "First");
        linker.CreateLink(_ => reachedTheEnd = true, "Second");

        var error = Assert.Throws<KeyNotFoundException>(() => linker.Link(new Dictionary(), DictionaryLinkerMode.Normal));
        Assert.Equal("Link 'First' not found.", error.Message);
        Assert.False(reachedTheEnd);

        // The same linker runs again, so its links must stay registered after a failed run.
        linker.Link(new Dictionary(), DictionaryLinkerMode.IgnoreErrors);
        Assert.True(reachedTheEnd);
    }

    /// <summary>
    /// Origin 1 stands on house2, which house1 upgrades to. Adding upgradedTo 1 there closes the
    /// loop from 1 to 2 and back to 1. In the last case the 60 second wait becomes an immediate
    /// step, and the offer would go round without pause.
    /// </summary>
    [Theory]
    [InlineData("origin='1'", "origin='1' upgradedTo='1'", "The upgrades of building 'house1' run in a cycle.")]
    [InlineData("origin='1'", "origin='3'", "Building 'house2' is not an upgrade of its origin.")]
    [InlineData("<timeTransition time='60'", "<immediateTransition", "The immediate transitions of offer 'Start' run in a cycle.")]
    public void A_chain_that_the_rules_would_follow_for_ever_is_rejected(string piece, string replacement, string message)
    {
        var error = Assert.Throws<DictionaryFormatException>(() => EverySection.Read(EverySection.With(piece, replacement)));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_daily_task_that_would_have_no_product_is_rejected()
    {
        // The replacement is well formed and of a known kind; it is refused for what it would
        // produce, not for how it is written.
        var text = EverySection.With("<specificProductGeneratorEx product='2' />", """
            <levelRelativeProductGeneratorEx operation='Percents'>
              <deviationGenerator><specificValueGenerator value='1' /></deviationGenerator>
            </levelRelativeProductGeneratorEx>
            """);

        var error = Assert.Throws<DictionaryFormatException>(() => EverySection.Read(text));

        Assert.Equal("A level-relative product generator gives a task no product.", error.Message);
    }

    [Fact]
    public void A_document_type_gives_its_entities_while_a_cut_off_text_and_an_endless_expansion_are_refused()
    {
        // The document type is put before the whole text, so EverySection.xml must not begin with
        // an XML declaration, which is allowed only at the very start.
        var named = EverySection.Read("<!DOCTYPE config [<!ENTITY fox \"Fox\">]>" + EverySection.With("'Fox'", "'&fox;'"));
        Assert.Equal("Fox", named.Avatars[1].Name);

        // Each entity holds ten references to the one before it. From the 10 characters of e0, e1
        // grows to 100 and e8 to 1,000,000,000, so expansion has to be cut short with an
        // XmlException.
        var entities = string.Concat(Enumerable.Range(1, 8).Select(i => $"<!ENTITY e{i} \"{string.Concat(Enumerable.Repeat($"&e{i - 1};", 10))}\">"));
        var bomb = $"<!DOCTYPE config [<!ENTITY e0 \"0123456789\">{entities}]>" + EverySection.With("'Fox'", "'&e8;'");
        Assert.Throws<XmlException>(() => EverySection.Read(bomb));
        Assert.Throws<XmlException>(() => EverySection.Read(EverySection.Text.Replace("</config>", "")));
    }

    [Fact]
    public void A_document_type_fetches_nothing_from_outside_the_text()
    {
        // Holds the plain replacement text for the external entity; the second file holds a
        // declaration that would define fox as Wolf.
        var text = Path.GetTempFileName();
        var declarations = Path.GetTempFileName();
        try
        {
            File.WriteAllText(text, "Wolf");
            File.WriteAllText(declarations, "<!ENTITY fox \"Wolf\">");
            var (textUri, declarationsUri) = (new Uri(text).AbsoluteUri, new Uri(declarations).AbsoluteUri);
            var named = EverySection.With("'Fox'", "'&fox;'");
            // Three ways to reach outside: an external entity, an external parameter entity that
            // brings in declarations, and an external subset named by the document type itself.
            string[] documents =
            [
                $"<!DOCTYPE config [<!ENTITY fox SYSTEM \"{textUri}\">]>" + named,
                $"<!DOCTYPE config [<!ENTITY % outside SYSTEM \"{declarationsUri}\"> %outside;]>" + named,
                $"<!DOCTYPE config SYSTEM \"{declarationsUri}\">" + named,
            ];

            foreach (var document in documents)
            {
                // Refusing the document and reading it without the outside text are both accepted.
                // The first read only tells whether it throws; the second gets the name, and null
                // stands for a refusal.
                var name = Record.Exception(() => EverySection.Read(document)) is null
                    ? EverySection.Read(document).Avatars[1].Name
                    : null;
                Assert.NotEqual("Wolf", name);
            }
        }
        finally
        {
            File.Delete(text);
            File.Delete(declarations);
        }
    }

    [Fact]
    public void The_constants_are_required()
    {
        // The name of the root element raises no complaint; the missing constants are the first
        // thing reported.
        var error = Assert.Throws<DictionaryFormatException>(() => EverySection.Read("<root />"));

        Assert.Equal("Node \"root\" should contain node \"constants\".", error.Message);
    }
}
