using CsCheck;

namespace Garnock.Domain.Tests.RandomPlay;

/// <summary>Properties of all the rules together, over random sequences of actions and waits.</summary>
public sealed class RandomPlayTests
{
    private const int MovesPerCheck = 50;

    /// <summary>
    /// The server never sees a refused call, so a refusal that changed anything shows as a difference; so does a draw
    /// that isn't seeded by the state, and a catch-up that differs from a running clock.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "0000000000a1")]
    [InlineData(8, 40, 1, "0000000000b2")]
    [InlineData(25, 3000, 3, "0000000000c3")]
    [InlineData(60, 1_000_000, 40, "0000000000d4")]
    public void Any_play_keeps_client_and_server_equal_solvent_and_savable(int level, int cash, int stock, string seed) =>
        Gen.Int.Uniform.Array[2000].Sample(
            moves =>
            {
                var session = new RandomSession(level, cash, stock);
                foreach (var stretch in moves.Chunk(MovesPerCheck))
                {
                    foreach (var move in stretch)
                        session.Play(move);

                    AssertSolvent(session.Client.Profile);
                    AssertInStep(session);
                    AssertSurvivesReload(session.Client);
                }
            },
            seed: seed,
            iter: 1);

    /// <summary>Without this the property above could hold because nothing ever happens.</summary>
    [Fact]
    public void Random_play_gets_every_action_accepted()
    {
        const int movesPerSession = 4000;
        var never = ActionCall.AllActions.Select(action => action.Name).ToHashSet();

        for (var round = 0; round < 20 && never.Count > 0; round++)
        {
            var session = new RandomSession(level: 40, cash: 1_000_000, stock: 3);
            foreach (var move in Enumerable.Range(round * movesPerSession, movesPerSession))
                session.Play(move);

            never.ExceptWith(session.Accepted);
        }

        Assert.True(never.Count == 0, $"Never accepted: {string.Join(", ", never)}");
    }

    private static void AssertSolvent(UserProfile profile)
    {
        var city = profile.City;
        int[] amounts =
        [
            profile.Coins, profile.Cash, profile.Wings, profile.Xp, profile.GlobalMarket!.Profit,
            city.Population, city.PredictedPopulation, city.MaxPopulation,
            .. city.Storages.Values.SelectMany(storage => storage.Products.Values),
            .. profile.GlobalMarket.MarketStalls.Select(stall => stall.Count),
        ];
        Assert.DoesNotContain(amounts, amount => amount < 0);
    }

    private static void AssertInStep(RandomSession session)
    {
        session.CatchServerUp();
        Assert.Equal(StateSnapshot.Of(session.Client.Profile), StateSnapshot.Of(session.Server.Profile));
    }

    private static void AssertSurvivesReload(GameApi game)
    {
        var reloaded = GrownTown.Load(GrownTown.Save(game));

        Assert.Equal(GrownTown.Save(game), GrownTown.Save(reloaded));
        Assert.Equal(Rebuilt(game.Profile.City), Rebuilt(reloaded.Profile.City));
    }

    /// <summary>What loading works out from the buildings, and live play must keep equal to that.</summary>
    private static string Rebuilt(City city) =>
        $"{city.Population} {city.PredictedPopulation} {city.MaxPopulation}"
        + string.Join(' ', city.Copter.Customers.Select(customer => customer.Id))
        + string.Concat(city.Map.Grid.Select(cell => $"{cell.Building?.Point}{cell.Expansion?.Point},"));
}
