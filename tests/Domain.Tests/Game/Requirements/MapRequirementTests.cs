/*
 * Checks map requirements that forbid a pattern of ground, road and building, first as a whole
 * against one cell, then as the reasons reported for a point, and last for a single component.
 */
using static Garnock.Domain.Props.LandscapeGroups.CellType;

namespace Garnock.Domain.Tests.Requirements;

public sealed class MapRequirementTests : TestTown
{
    /// <summary>
    /// NoMatter fits anything, so a pattern made only of it forbids the house too. In Ground, Road,
    /// LandBuilding two parts match, and the missing road alone lets the house pass.
    /// </summary>
    [Theory]
    [InlineData(Water, NoMatter, NoMatter, true)]
    [InlineData(Ground, NoMatter, NoMatter, false)]
    [InlineData(NoMatter, NoMatter, NotEmpty, false)]
    [InlineData(NoMatter, NotEmpty, NoMatter, true)]
    [InlineData(NoMatter, NoPavement, NoMatter, false)]
    [InlineData(Ground, Road, LandBuilding, true)]
    [InlineData(Ground, Empty, LandBuilding, false)]
    [InlineData(NoMatter, NoMatter, NoMatter, false)]
    public void A_house_on_grass_fails_only_a_pattern_that_it_matches_wholly(
        CellType ground, CellType road, CellType building, bool passes)
    {
        var cell = new MapCell { Ground = Config.Grass, Road = Config.NoRoad, Building = new HouseBuilding { Prop = Config.House } };

        Assert.Equal(passes, Utils.MapRequirementSatisfied(TestConfig.Forbid(ground, road, building), cell));
    }

    [Fact]
    public void A_cell_off_the_map_or_on_uncleared_land_fails_for_that_reason_alone()
    {
        MapRequirementBase[] noGrass = [TestConfig.Forbid(ground: Ground)];
        // A cell with empty ground is reported in the same way as a point outside the grid.
        City.Map[0, 0]!.Ground = new GroundTile { Type = Empty };
        City.Map[1, 0]!.Expansion = new ExpansionObject { Prop = new CommonRequirementExpansionObjectProp() };

        Assert.Equal([GameUtils.InBoundsOfMap], Utils.GetFailedMapRequirements(noGrass, new Point(-1, 0)));
        Assert.Equal([GameUtils.InBoundsOfMap], Utils.GetFailedMapRequirements(noGrass, new Point(0, 0)));
        Assert.Equal([GameUtils.Expansion], Utils.GetFailedMapRequirements(noGrass, new Point(1, 0)));
        Assert.Equal(noGrass, Utils.GetFailedMapRequirements(noGrass, new Point(2, 0)));
    }

    /// <summary>
    /// Taken alone, NoMatter is rejected, although it fits anything within a whole pattern. A road
    /// satisfies NoPavement, as the absence of a road does above.
    /// </summary>
    [Theory]
    [InlineData(NoMatter, Road, true)]
    [InlineData(NotEmpty, Empty, true)]
    [InlineData(NoPavement, Road, false)]
    [InlineData(Water, Water, false)]
    public void One_component_is_rejected_when_it_is_left_open_or_differs(CellType pattern, CellType value, bool rejected) =>
        Assert.Equal(rejected, Utils.RequirementRejected(pattern, value));
}
