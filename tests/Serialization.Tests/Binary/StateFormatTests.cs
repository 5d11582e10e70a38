/*
 * Pins the binary form of stored game state by comparing what Write and Read do with exact bytes,
 * given in a short text notation. The two theories draw their cases from Pins and from the format
 * numbers 1 to 10. The facts after them cover what a table of pinned bytes can't show: which
 * instances a read shares, which entries it drops and which values are refused. Sample supplies
 * the prototypes that the objects read back must point to.
 */
using Garnock.Domain.Tests;
using static Garnock.Serialization.Tests.Binary.Wire;

namespace Garnock.Serialization.Tests.Binary;

public sealed class StateFormatTests
{
    /// <summary>
    /// Collects the property names of Pins by reflection, so a new public property there becomes a
    /// test case with no change here.
    /// </summary>
    public static TheoryData<string> Records => [.. typeof(Pins).GetProperties().Select(property => property.Name)];

    public static TheoryData<int> Formats => [.. Enumerable.Range(1, 10)];

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_stored_as_its_pinned_bytes(string name) => Pins.Named(name).AssertBothWays();

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_full_profile_survives_every_format(int version) =>
        AssertBothWays(Pins.Profile.Value, Pins.ProfileNotation(version), version);

    [Fact]
    public void A_profile_read_back_equals_the_written_one_in_every_field()
    {
        var profile = Pins.Profile.Value;

        Assert.Equal(StateSnapshot.Of(profile), StateSnapshot.Of(Read<UserProfile>(Write(profile))));
    }

    [Fact]
    public void A_clone_shares_only_prototypes_and_has_no_mine()
    {
        var profile = Pins.Profile.Value;

        var clone = profile.Clone(Sample.Config);

        Assert.NotSame(profile.City.Buildings.First(), clone.City.Buildings.First());
        Assert.Same(profile.City.Buildings.First().Prop, clone.City.Buildings.First().Prop);
        Assert.Null(clone.MineGame);
        // The clone's MineGame is null, yet in format 8 it must give the very bytes pinned for the
        // full profile.
        AssertWrites(clone, Pins.ProfileNotation(8), version: 8);
    }

    [Fact]
    public void Missing_optional_parts_are_written_as_absent_or_empty()
    {
        // The type argument is spelled out because a bare null leaves the compiler nothing to
        // infer it from.
        AssertBothWays<Port?>(null, "00");
        AssertBothWays<GlobalMarket?>(null, "00");
        AssertBothWays<WheelOfLuck?>(null, "00");
        AssertBothWays<MineGame?>(null, "00");
        AssertBothWays(new RewardVideo(), "#-1 #0 #0 #0");
        AssertBothWays(new Friendship { InviteCode = null!, InviteList = new() { Users = null! } }, "#0 #0 #0 #0 #0 '' #0");
        AssertBothWays(new Map(0, 0), "00 00 01 01");
        Assert.Null(Read<Alliance?>("02"));

        var profile = Pins.Profile.Value;
        profile.DailyQuest = null;
        // Without a daily quest, format 3 is the format 1 text with "#0 #0 00" after it.
        AssertWrites(profile, $"{Pins.ProfileNotation(1)} #0 #0 00", version: 3);

        profile.City.Map = new Map(0, 0);
        var bytes = Write(profile);
        Assert.Equal(bytes, Write(Read<UserProfile>(bytes)));
    }

    [Fact]
    public void A_plot_with_its_own_price_keeps_it_although_a_city_expansion_has_the_same_number()
    {
        var ruin = Read<ExpansionObject>("#16 0102 01 #5 #14");
        var forest = Read<ExpansionObject>("#15 0102 02 #14");

        // Both notations end in #14, but the state decides what that number refers to: the ruin's
        // resolves to its own prototype, the forest's to the city expansion.
        Assert.Same(Sample.Ruin.Prop, Assert.IsType<CleaningExpansionObjectState>(ruin.State).ExpansionProp);
        Assert.Same(Sample.Expansion, Assert.IsType<CanRemoveExpansionObjectState>(forest.State).ExpansionProp);
    }

    [Fact]
    public void States_that_the_rules_compare_by_identity_are_read_as_the_shared_instances()
    {
        Assert.Same(PlaneBase.Inactive, Read<PlaneBase>("01"));
        Assert.Same(MarketDealerBase.NotActive, Read<MarketDealerBase>("01"));
        Assert.Same(MarketDealerOfferBase.Ready, Read<MarketDealerOfferBase>("02"));
        Assert.Same(TrainCarriageBase.DetrainedCarriage, Read<TrainCarriageBase>("01"));
        Assert.Same(TrainCarriageBase.LoadedCarriage, Read<TrainCarriageBase>("03"));
    }

    [Fact]
    public void Points_of_a_period_that_is_gone_drop_out_and_the_rest_of_the_profile_is_read()
    {
        // Swaps the byte 2C for 63 between two numbers. The generator step checked below shows
        // that reading stayed in step after the entry was dropped.
        var profile = Read<UserProfile>(Pins.Profile.Notation.Replace("#20 2C #21", "#20 63 #21"));

        Assert.Empty(profile.RatingPoints);
        Assert.Equal(27, profile.MineGameGeneratorStep);
    }

    [Fact]
    public void A_mine_background_never_lands_on_another_tile()
    {
        MineTile Tile() => new() { Prop = Sample.Rock, BackgroundProp = Sample.Fossil };
        const string Row = "2E000000 2E000000";

        // Four tiles have a background but two entries are written. Positions are a column byte
        // and a row byte, so row 255 gives 00FF and 01FF, while row 256 has no byte of its own and
        // is left out.
        AssertBothWays(Pins.Shaft(top: 255, Tile(), Tile(), Tile(), Tile()), $"#2 #255 #256 {Row} {Row} #2 00FF 2F 01FF 2F");
        // The grid holds row 5 only: the entry for row 4 is dropped on reading, the one for row 5
        // stays, and the count falls from 2 to 1. Column 2 in a grid two wide throws instead.
        AssertWrites(Read<MineGrid>($"#2 #5 #5 {Row} #2 0004 2F 0105 2F"), $"#2 #5 #5 {Row} #1 0105 2F");
        Assert.Throws<InvalidDataException>(() => Read<MineGrid>($"#2 #5 #5 {Row} #1 0205 2F"));
    }

    [Fact]
    public void What_does_not_fit_its_byte_is_refused_instead_of_cut()
    {
        // Each value lies just or well outside 0 to 255: 256 as a cell, 256 as a width, 300 as an
        // id and -1 as a coordinate.
        Assert.Throws<OverflowException>(() => Write(Sample.MapOf(width: 1, 256)));
        Assert.Throws<OverflowException>(() => Write(Sample.MapOf(width: 256, new int[256])));
        Assert.Throws<OverflowException>(() => Write(new CompletedProductionBox(new ProductionContractProp { Id = 300 })));
        Assert.Throws<OverflowException>(() => Write(new ExpansionObject { Prop = Sample.Forest, Point = new(3, -1) }));
    }

    [Fact]
    public void A_configuration_with_such_an_id_is_refused_when_it_is_loaded()
    {
        // 256 is the smallest id that no longer fits a byte.
        var production = new FactoryProductionProp { Contracts = Sample.ById(new ProductionContractProp { Id = 256 }) };
        var config = new Dictionary
        {
            Constants = Sample.Config.Constants,
            Buildings = Sample.ById<BuildingBaseProp>(new FactoryBuildingProp { Production = production }),
        };

        var error = Assert.Throws<DictionaryFormatException>(() => Serialization.Xml.IdWidthChecks.Run(config, report: null));

        Assert.Contains("256", error.Message);
    }
}
