/*
 * Checks what a ReadReport collects while a configuration is read and the read still succeeds.
 * Tolerated faults become warnings and a fallback value, and content that the readers pass over is
 * listed as unread. Both theories alter one piece of the EverySection document and expect a single
 * note on that piece's line. The last two facts join several named files first and check that
 * names and line numbers survive the joining.
 */
using System.Xml;
using Garnock.Serialization.Xml;

namespace Garnock.Serialization.Tests.Xml;

public sealed class ReadReportTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the notes of one case don't
    /// reach the next and Single can be relied on.
    /// </summary>
    private readonly ReadReport _report = new();

    /// <summary>
    /// Each row gives a piece, its replacement and a check of the fallback. A fault may cost more
    /// than its own attribute: a generator without a weight leaves the whole list empty, and
    /// 77777777777 coins, too large for an int, leave the reward null.
    /// </summary>
    public static TheoryData<string, string, Func<Dictionary, bool>> Fallbacks => new()
    {
        { "canSell='true'", "canSell='yes'", config => !config.Buildings[1].CanSell },
        { "<constants", "<constants marketMarkup='1.5x'", config => config.Constants.MarketMarkup == 1.15 },
        { "type='guide'", "type='side'", config => config.Quests[2].QuestType == QuestType.Main },
        { "coins='77'", "", config => config.RewardGenerators[2] is CustomRewardGenerator { Reward: null } },
        { "<generator weight='1'", "<generator", config => config.Constants.TrainSettings.OrderGeneration.LevelGenerators is [] },
        { "<w value='5'", "<w", config => config.Constants.TrainSettings.DeliveryGeneration.DefaultProductTypes is [] },
        { "'10#12'", "'10#'", config => config.Products[1].SellingPrice.Expression == "10#" },
        { "<accelerate ", "<Accelerate ", config => config.AdsPlacements[AdsPlacementType.AccelerateTrain].Cases[0].Action is null },
        { "<requirement><isDonator", "<requirement><payer", config => FirstAdsCase(config).Requirement is null },
        { "<requirement><isDonator", "<requirement><!-- --><isDonator", config => FirstAdsCase(config).Requirement is null },
        { "<action><accelerate", "<action><!-- --><accelerate", config => FirstAdsCase(config).Action is null },
        { "<activeQuestRequirement", "<activeQuest", config => FirstChapterRequirement(config) is NotRequirement { Requirement: null } },
        { "<countGenerator>", "<countGenerator><!-- -->", config => FirstDailyTask(config) is FinishContractTaskGenerator { CountGenerator: null } },
        { "<endOfferContent />", "<end />", config => config.Offers[3].Content is null },
        { "coins='77'", "coins='77777777777'", config => config.RewardGenerators[2] is CustomRewardGenerator { Reward: null } },
    };

    private static AdsPlacementCase FirstAdsCase(Dictionary config) => config.AdsPlacements[AdsPlacementType.AccelerateTrain].Cases[0];

    /// <summary>
    /// Relies on the first chapter's first requirement being an AndRequirement; if the document
    /// changes there, the cast throws.
    /// </summary>
    private static ProfileRequirementBase FirstChapterRequirement(Dictionary config) =>
        ((AndRequirement)config.QuestChapters[1].Requirements[0]).Requirements[0];

    private static TaskGeneratorBase FirstDailyTask(Dictionary config) => config.DailyQuests[1].TaskGenerators[0];

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void A_tolerated_fault_gives_the_fallback_and_a_warning(string piece, string replacement, Func<Dictionary, bool> fellBack)
    {
        var config = EverySection.Read(EverySection.With(piece, replacement), _report);

        Assert.True(fellBack(config));
        // Single also rules out follow-up warnings: one fault must give exactly one, on the line
        // of the replaced piece.
        Assert.Equal(EverySection.LineOf(piece), Assert.Single(_report.Warnings).Location.Line);
    }

    /// <summary>
    /// The first case swaps a Cyrillic first letter for a Latin c, which makes it an unknown
    /// attribute. A second trucks section within one document is passed over, not merged. In the
    /// last case only the stray text is listed, not the comment beside it.
    /// </summary>
    [Theory]
    [InlineData("\u0441ityNameLength", "cityNameLength", "Attribute \"constants.cityNameLength\" is not read.")]
    [InlineData("<coinsRequirement", "<coinRequirement", "Node \"coinRequirement\" in \"preConstructionRequirement\" is not read.")]
    [InlineData("</trucks>", "</trucks><trucks><truck id='2' /></trucks>", "Node \"trucks\" in \"config\" is not read.")]
    [InlineData("<empty />", "<empty /><empty />", "Node \"empty\" in \"action\" is not read.")]
    [InlineData("<activatePlaneEffect />", "<!-- skipped -->stray", "Text in \"effects\" is not read.")]
    public void What_the_readers_pass_over_is_listed(string piece, string replacement, string message)
    {
        EverySection.Read(EverySection.With(piece, replacement), _report);

        Assert.Equal(message, Assert.Single(_report.Unread).Message);
        Assert.Equal(EverySection.LineOf(piece), _report.Unread[0].Location.Line);
    }

    [Fact]
    public void Joined_files_share_their_sections_and_keep_their_names_and_lines()
    {
        const string more = """
            <config>
              <constants dailyFriendsGiftsCount="9"
                  dailyFriendGiftsCount="8"><uiSettings /></constants>
              <trucks>
                <!-- A comment would fail the read of a section. -->
                <truck id="2" colour="red" />
              </trucks>
            </config>
            """;

        // The comment among the trucks would fail the read if it got through, so joining must
        // leave it out.
        var root = ConfigDocument.Join([("all.xml", EverySection.Text), ("more/trucks.xml", more)]);
        var config = XmlSerialization.DeserializeDictionary(root, report: _report);

        Assert.Equal([1, 2], config.Trucks.Keys);
        Assert.Equal((7, 9), (config.Version, config.Constants.DailyFriendsGiftsCount));
        Assert.Equal(new SourceLocation("all.xml", EverySection.LineOf("<truck ")), _report.LocationOf(config.Trucks[1]));
        // Asking for an attribute by name gives the file and line of that attribute, even though
        // the joined constants come from both files.
        Assert.Equal(new SourceLocation("more/trucks.xml", 2), _report.LocationOf(config.Constants, "dailyFriendsGiftsCount"));
        Assert.Equal(
            ["more/trucks.xml(3): Attribute \"constants.dailyFriendGiftsCount\" is not read.",
                "more/trucks.xml(6): Attribute \"truck.colour\" is not read."],
            _report.Unread.Select(note => note.ToString()));
    }

    [Fact]
    public void A_file_that_is_not_well_formed_is_named()
    {
        var error = Assert.Throws<XmlException>(() => ConfigDocument.Join([("more/trucks.xml", "<config>\n<trucks></config>")]));

        Assert.Equal(("more/trucks.xml", 2), (error.SourceUri, error.LineNumber));
    }
}
