namespace Garnock.Domain.Tests;

/// <summary>
/// The base of the rules' tests: an empty meadow, a level 1 player with 1000 coins and 100 cash, and a barn for 50.
/// Set up <see cref="Config"/> and <see cref="Profile"/> first; the rules start at the first use of <see cref="Game"/>.
/// </summary>
public abstract class TestTown
{
    protected const int StartTime = 1_700_000_000;
    protected const int MapSize = 24;
    protected const int BarnCapacity = 50;

    protected TestTown()
    {
        var map = new Map(MapSize, MapSize);
        map.Grid.Fill(
            Enumerable.Range(0, MapSize * MapSize).Select(_ => new MapCell { Ground = Config.Grass, Road = Config.NoRoad }));

        Profile = new UserProfile
        {
            Id = 1000,
            Level = 1,
            Coins = 1000,
            Cash = 100,
            Time = StartTime,
            RegistrationDate = StartTime,
            DailyQuestTime = StartTime,
            Avatar = new SocialAvatar(),
            City = new City { Map = map },
        };
        foreach (var type in Enum.GetValues<StorageType>())
            City.Storages[type] = new Storage { Type = type, Capacity = type == StorageType.Barn ? BarnCapacity : Storage.Unlimited };
    }

    private protected TestConfig Config { get; } = new();
    protected UserProfile Profile { get; }
    protected City City => Profile.City;
    protected int Now => Profile.Time;

    protected GameApi Game => field ??= new GameApi(Profile, Config.Dictionary);
    protected GameActions Actions => Game.Actions;
    protected GameUtils Utils => Game.Utils;
    protected GameMessenger Messenger => Game.Messenger;

    protected static void AssertOk(ActionResult result) => Assert.True(result.IsOk, $"Refused: {result.Type} {result.Message}");

    /// <summary>Asserts the code, and that the state is as it was.</summary>
    protected void AssertRefused(ActionResultType expected, Func<ActionResult> action)
    {
        var before = StateSnapshot.Of(Game.Profile);
        Assert.Equal(expected, action().Type);
        Assert.Equal(before, StateSnapshot.Of(Game.Profile));
    }

    /// <summary>Stocks a storage without starting the rules.</summary>
    protected void Give(Product product, int count) => City.Storages[product.StorageType].Put(product, count);

    protected int Stock(Product product) => City.Storages[product.StorageType][product];

    protected void Wait(int seconds) => Actions.Update(Now + seconds);

    /// <summary>Builds as the player does, so that completing the building opens its feature.</summary>
    protected BuildingBase Erect(BuildingBaseProp prop, int x, int y)
    {
        AssertOk(Actions.Build(prop, new Point(x, y), inverted: false, useMoney: false));
        return City.Buildings[new Point(x, y)]!;
    }

    /// <summary>Puts a completed building into the saved town. Call it before the rules start.</summary>
    protected BuildingBase Place(BuildingBaseProp prop, int x, int y)
    {
        var building = new GameApi(new UserProfile { City = null! }, Config.Dictionary).Utils.CreateBuilding(prop);
        building.Point = new Point(x, y);
        building.State = BuildingStateBase.Completed;
        City.Buildings.Add(building);
        return building;
    }
}
