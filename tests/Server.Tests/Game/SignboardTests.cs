namespace Hollowmere.Server.Tests.Game;

public sealed class SignboardTests : ServerTest
{
    /// <summary>
    /// The game sends a command only for what its own copy of the town accepted, so a refused signboard must leave that copy
    /// as the server's: the standing one stays, and nothing is put into the storage.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_signboard_leaves_the_standing_one_where_it_is_on_both_sides(bool fromStorage)
    {
        var (billboard, stoneBillboard) = (Config.Buildings[100], Config.Buildings[101]);
        var player = Veteran(adjust: profile => profile.City.BuildingStorage.Add(
            new DecorationBuilding { Prop = stoneBillboard, State = BuildingStateBase.Completed }));
        var standing = Assert.IsType<DecorationBuilding>(player.Game.Utils.CityFindBuildingByGroup(billboard.GroupId));

        var offTheMap = new Point(-2, -2);
        var refused = fromStorage
            ? player.Game.Actions.PlaceBuildingFromStorage(0, offTheMap, inverted: false)
            : player.Game.Actions.Build(billboard, offTheMap, inverted: false, useMoney: false);

        Assert.Equal(ActionResultType.MapRequirementFailed, refused.Type);
        Assert.Equal(StateOnServer(player), player.State);
        Assert.Same(standing, player.Game.Utils.GetBuilding(standing.Point));
    }
}
