/*
 * Reads the complete EverySection document and checks the resulting object graph. Some tests look
 * up single values, such as links, defaults and oddly named attributes. Others walk the whole
 * graph through Prototypes, which starts at the configuration and follows stored properties, to
 * find unset links or kinds that the document lacks. EverySection.xml and these tests therefore
 * belong together: a change to the document can alter the expected values here.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;
using Garnock.Serialization.Xml;

namespace Garnock.Serialization.Tests.Xml;

public sealed class WholeDocumentTests
{
    /// <summary>
    /// The kinds expected to be absent from the document. The sets are compared for equality, so an
    /// entry must go once the document holds that kind. LevelRelativeProductGeneratorEx can't be
    /// added in the daily task's place, where the read rejects it.
    /// </summary>
    private static readonly Type[] KindsThatNoDocumentHolds =
    [
        typeof(InBoundsOfMapRequirement), typeof(ExpansionRequirement), typeof(BuildingsCountRequirement),
        typeof(MineDeepRequirement), typeof(WingsReward), typeof(RegattaHarvestCropFieldsTaskProp),
        typeof(LevelRelativeProductGeneratorEx),
    ];

    private readonly Dictionary _config = EverySection.Read();

    [Fact]
    public void All_53_sections_are_filled_and_nothing_is_left_unread()
    {
        var report = new ReadReport();
        var config = EverySection.Read(report: report);

        // OfType drops null values and single objects such as the constants, so a section left
        // null shows up as a count below 53.
        var sections = StoredProperties(config).Select(property => property.GetValue(config)).OfType<IEnumerable>().ToList();

        Assert.Equal(53, sections.Count);
        Assert.All(sections, Assert.NotEmpty);
        Assert.Empty(report.Unread);
        Assert.Empty(report.Warnings);
        Assert.Null(report.Failure);
    }

    [Fact]
    public void Every_link_is_resolved()
    {
        var nullability = new NullabilityInfoContext();

        // A null is a fault only where the property's annotation doesn't allow it. The result
        // lists type and property names, so a failing test says which link is unset.
        var unset =
            from prototype in Prototypes()
            from property in StoredProperties(prototype)
            where property.GetValue(prototype) is null && nullability.Create(property).ReadState != NullabilityState.Nullable
            select $"{prototype.GetType().Name}.{property.Name}";

        Assert.Empty(unset);
    }

    [Fact]
    public void Every_kind_of_every_family_can_be_written_in_the_document()
    {
        // Takes concrete classes whose direct base is abstract, which is how a family is
        // recognised. A class derived from another concrete one isn't demanded. BaseType is null
        // only for object and interfaces, and the earlier conditions keep those out.
        var kinds = typeof(Dictionary).Assembly.GetExportedTypes()
            .Where(type => IsPrototype(type) && !type.IsAbstract && type.BaseType!.IsAbstract);

        var missing = kinds.Except(Prototypes().Select(prototype => prototype.GetType()));

        Assert.Equal(KindsThatNoDocumentHolds.ToHashSet(), missing.ToHashSet());
    }

    [Fact]
    public void Every_prototype_has_a_text_for_the_log()
    {
        Assert.All(Prototypes(), prototype => Assert.NotNull(prototype.ToString()));
        Assert.Equal($"{_config.Buildings[1].Name}   [House]", _config.Buildings[1].ToString());
    }

    [Fact]
    public void Links_point_at_the_sections_own_objects_wherever_those_stand()
    {
        var (house, villa) = (_config.Buildings[1], _config.Buildings[2]);
        var constants = _config.Constants;

        // The chain of upgrades ends in a building that points to itself: house leads to villa,
        // and villa to villa. Both have house as their origin, house included.
        Assert.Equal([house, villa, house, villa], new[] { house.Origin, house.UpgradedTo, villa.Origin, villa.UpgradedTo });
        Assert.Same(_config.BuildingUpgradePlans[1], house.UpgradePlan);
        // A building without a plan gets the shared Empty instance, not null.
        Assert.Same(BuildingUpgradePlan.Empty, villa.UpgradePlan);
        Assert.Equal([1, 2, 58, 59], new[] { constants.Milk.Id, constants.Egg.Id, constants.Wool.Id, constants.Honey.Id });
        Assert.Equal([58, 59, 60, 61], constants.MainWindowGems.Items.Select(gem => gem.Id));
        Assert.Equal([_config.Quests[2], _config.Quests[1]], _config.QuestChapters[1].Quests);
        Assert.Same(_config.Quests[2], _config.QuestChapters[1].FinalQuest);
        Assert.Equal(["Trees", null, null], _config.Shop[0].Items.Select(item => item.Category?.Name));
    }

    [Fact]
    public void Attributes_named_unlike_their_fields_are_read()
    {
        var constants = _config.Constants;
        var wet = Assert.IsType<LandscapeRequirement>(_config.LandscapeGroups[1].PlacementRequirements[0]);

        Assert.Equal(12, constants.CityNameLength);
        Assert.Equal(40, constants.CopterSettings.MaxProductsCount);
        Assert.Equal(30, constants.Friendship.InviteListUpdateIntervalInSeconds);
        Assert.Equal(["ab", "cd", "ef"], constants.InviteCodeChars.Select(alphabet => new string(alphabet)));
        Assert.Equal(0.9, _config.BuildingUpgradePlans[1].Characteristics[BuildingUpgradeCharacteristic.Time][1].Value);
        Assert.Equal(0.25, Assert.IsType<AddProductChancePortShipEffect>(_config.PortShipBuffs[1].Effects[1]).Chance);
        Assert.Equal((CellType.NotEmpty, CellType.NoMatter, CellType.Water), (wet.BuildingType, wet.RoadType, wet.GroundType));
        Assert.Equal("TooWet", wet.Error);
        // The attribute is spelled useHdSd while the property is UseSdHd.
        Assert.True(_config.Bundles["ui"].UseSdHd);
    }

    [Fact]
    public void Numbers_flags_and_names_may_be_padded_and_a_name_may_be_a_number_of_no_name()
    {
        // Spaces, a plus sign and different letter case are all accepted: " +4 " becomes key 4 and
        // " symbol " becomes Symbol.
        var padded = EverySection.Read(EverySection.With("<glyph id=\"0\" type=\"Symbol\">", "<glyph id=\" +4 \" type=\" symbol \">")
            .Replace("useHdSd=\"true\"", "useHdSd=\" TRUE \""));
        // 7 has no name in the enum and is still kept as a value, whereas an unknown word such as
        // Sign fails the read.
        var numbered = EverySection.Read(EverySection.With("type=\"Symbol\"", "type=\"7\""));

        Assert.Equal(AllianceCrestGlyphType.Symbol, padded.AllianceCrestGlyphs[4].Type);
        Assert.True(padded.Bundles["ui"].UseSdHd);
        Assert.Equal((AllianceCrestGlyphType)7, numbered.AllianceCrestGlyphs[0].Type);
    }

    [Fact]
    public void Absent_attributes_take_their_defaults()
    {
        var constants = _config.Constants;
        var (copter, plane) = (constants.CopterSettings.Levels[0], constants.PlaneSettings);
        var generator = Assert.IsType<CashRewardGenerator>(constants.FriendGiftSettings.Chest.RewardGenerators[0]);

        // These numbers hold only while the document leaves the attributes out; writing one of
        // them there would test the reading instead of the default.
        Assert.Equal((3600, 1.15), (constants.LeadboardUpdateInterval, constants.MarketMarkup));
        Assert.Equal((100, 0.5), (constants.BuildingSellingCashToCoins, constants.BuildingSellingWriteDownFactor));
        Assert.Equal((6, 25, 300, 5), (copter.MaxOrderSize, copter.MinCoinsFraction, copter.MaxProductsCount, copter.MinOrderCost));
        Assert.Equal((10, 40, 0.8), (plane.MinLevel, plane.MaxLevel, plane.MinChance));
        Assert.Equal((1, 1, 1), (generator.Min, generator.Max, generator.Weight));
        Assert.Equal(("Everything", QuestType.Main), (_config.Quests[1].Title, _config.Quests[1].QuestType));
        // The default of a flag depends on the property: false for CanMove, true for CanEdit.
        Assert.False(_config.Buildings[1].CanMove);
        Assert.True(_config.GroundTiles[1].CanEdit);
    }

    [Fact]
    public void An_ads_placement_reads_its_cases_in_order_and_may_have_none()
    {
        // Puts a placement with an empty list of cases before the existing one, so both forms are
        // read from one document.
        var config = EverySection.Read(EverySection.With(
            "<placement type='AccelerateTrain'>", "<placement type='PlayWheelOfLuck'><cases /></placement><placement type='AccelerateTrain'>"));
        var cases = config.AdsPlacements[AdsPlacementType.AccelerateTrain].Cases;
        var (payers, others) = (cases[0], cases[1]);
        var accelerate = Assert.IsType<AccelerateAdsPlacementAction>(payers.Action);
        var settings = Assert.Single(payers.ProviderSettings);

        Assert.Empty(config.AdsPlacements[AdsPlacementType.PlayWheelOfLuck].Cases);
        Assert.Equal(("payers", "others"), (payers.Name, others.Name));
        Assert.IsType<IsDonatorRequirement>(payers.Requirement);
        Assert.Equal((60, 5, 2), (payers.Restriction.Period, payers.Restriction.MinInterval, payers.Restriction.Count));
        Assert.Equal((600, 300), (accelerate.Treshold, accelerate.AccelerationTime));
        Assert.Equal((1, 3), (settings.Group, settings.Weight));
        Assert.Same(config.AdsProviders["local"], settings.Provider);
        // An explicit empty action gives an object of its own kind, unlike an unreadable action,
        // which is left null with a warning.
        Assert.IsType<EmptyAdsPlacementAction>(others.Action);
        Assert.Empty(others.ProviderSettings);
    }

    [Fact]
    public void An_absent_section_is_empty_and_absent_balance_info_is_the_shared_one()
    {
        var root = XElement.Parse(EverySection.Text);
        root.Element("trucks")!.Remove();
        root.Element("balanceInfo")!.Remove();

        var config = XmlSerialization.DeserializeDictionary(root);

        Assert.Empty(config.Trucks);
        // Same, not Equal: an absent balance info must be the one shared instance.
        Assert.Same(BalanceInfo.Empty, config.Info);
    }

    [Fact]
    public void A_mine_shape_leaves_marked_and_missing_cells_to_the_raffle()
    {
        var clay = _config.MineTileGenerators[1];

        // The shape "1  -1 1;1" has rows split by a semicolon. The 1s become the generator with
        // that id, -1 becomes null, and the second row, two cells short, is filled with null.
        Assert.Equal(new[,] { { clay, null, clay }, { clay, null, null } }, _config.MinePatterns[1].Shape);
    }

    [Fact]
    public void Numbers_and_dates_are_read_alike_in_every_culture()
    {
        var original = CultureInfo.CurrentCulture;
        // In this culture "1.99" would be read as 199, since the point separates groups, and
        // "03/02/2024" as 3 February. The expected 1.99 and 2 March show that the current culture
        // isn't used.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        commas.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        CultureInfo.CurrentCulture = commas;
        try
        {
            var config = EverySection.Read(EverySection.With("2024-03-02", "03/02/2024"));

            Assert.Equal(1.99, config.PaymentProducts["pile"].Price);
            Assert.Equal(new DateTime(2024, 3, 2), config.Info.Date);
        }
        finally
        {
            // Puts the culture back even after a failed check, so that later tests on the same
            // thread don't run with the altered one.
            CultureInfo.CurrentCulture = original;
        }
    }

    /// <summary>
    /// Compares the start of the namespace, so classes in namespaces nested below that of
    /// Dictionary count too.
    /// </summary>
    private static bool IsPrototype(Type type) =>
        type.IsClass && type.Namespace?.StartsWith(typeof(Dictionary).Namespace!, StringComparison.Ordinal) == true;

    private static IEnumerable<PropertyInfo> StoredProperties(object prototype) =>
        prototype.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(IsStored);

    /// <summary>
    /// Looks the property up again on its declaring type, because reflection through a derived
    /// class hides a private setter of the base and CanWrite would be false. Computed properties
    /// have no setter and drop out.
    /// </summary>
    private static bool IsStored(PropertyInfo property) => property.DeclaringType!.GetProperty(property.Name)!.CanWrite;

    /// <summary>
    /// Gathers the prototypes reachable from the configuration, depth first.
    /// </summary>
    private HashSet<object> Prototypes()
    {
        var found = new HashSet<object>();
        Visit(_config);
        return found;

        void Visit(object? value)
        {
            // A string is a sequence of characters as well, so it is kept out of the loop over
            // items.
            if (value is IEnumerable items and not string)
            {
                // Dictionaries are walked through their Values, since the key-value pairs are
                // structs and IsPrototype would turn them away. Collections without such a
                // property are walked directly.
                foreach (var item in (value.GetType().GetProperty("Values")?.GetValue(value) as IEnumerable) ?? items)
                    Visit(item);
            }
            else if (value is not null && IsPrototype(value.GetType()) && found.Add(value))
            {
                foreach (var property in StoredProperties(value))
                    Visit(property.GetValue(value));
            }
        }
    }
}
