/*
 * Checks the towns that the server hands out ready-made: a newcomer's first town and those of the
 * two neighbours. The first test reads the newcomer's own profile, and the second loads a visited
 * town into a `GameApi` of its own, so that its buildings and market can be read like the
 * player's.
 */
namespace Hollowmere.Server.Tests.Towns;

public sealed class FirstTownTests : ServerTest
{
    [Fact]
    public void A_newcomer_gets_the_town_that_the_tutorial_expects()
    {
        var player = Newcomer();
        var (profile, city) = (player.Profile, player.Profile.City);

        // Comparing tuples reports all five values at once when one differs. The id is the one
        // that the invite code must decode to further down.
        Assert.Equal((1001, 1, 0, 0, Clock.Now), (profile.Id, profile.Level, profile.Xp, profile.TutorialStep, profile.Time));
        Assert.True(city.Buildings[new Point(32, 49)] is DiveBuilding { Production: var field } && field.IsIdle());
        Assert.All(city.Storages.Values, storage => Assert.True(storage.HasEnoughtSpace(10)));
        Assert.True(player.Game.Utils.HasEnoughtProducts(Config.Products[25], 3));
        Assert.Contains(city.Copter.Orders[1].Customer, city.Copter.Customers);
        // Hazel must be both the only slot on the map and the only friend.
        Assert.Equal(Hazel, Assert.Single(profile.GlobalMap.Slots.Values).UserId);
        Assert.Equal([Hazel], profile.Friendship.Friends.Keys);
        Assert.Equal(1001u, player.Game.Utils.InviteCode.Decode(profile.Friendship.InviteCode));
        Assert.Equal((1, Clock.Now), (profile.DailyQuestDays, profile.DailyQuestTime));
        Assert.IsType<RegisteredEvent>(Assert.Single(player.Welcome));
    }

    [Theory]
    [InlineData(Hazel, "Duziva Dadoviz", 35)]
    [InlineData(Finn, "Zedovi ru Zir", 40)]
    public void A_neighbour_has_a_working_town_of_the_same_size(int id, string name, int level)
    {
        var player = Veteran();

        var town = new GameApi(player.Visit(id), Config).Profile;

        Assert.Equal((id, name, level), (town.Id, town.CityName, town.Level));
        Assert.Equal((player.Profile.City.Map.Width, player.Profile.City.Map.Height), (town.City.Map.Width, town.City.Map.Height));
        Assert.DoesNotContain(town.City.Buildings.OfType<DiveBuilding>(), farm => farm.Production.IsIdle());
        Assert.Equal(5, town.GlobalMarket!.MarketStalls.Count);
    }
}
