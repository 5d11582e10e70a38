using System.Collections.Concurrent;
using Hollowmere.Server;
using Hollowmere.Simulation;

namespace Hollowmere.Playtests.Driver;

/// <summary>A town for a playtest to start in.</summary>
/// <param name="Create">Gives a profile that is the caller's own; null leaves it to the server to found one.</param>
internal sealed record Town(Func<UserProfile?> Create)
{
    /// <summary>The same town after a change, made by the rules or by hand before the server gets it.</summary>
    public Town With(Action<GameApi> change) => new(() =>
    {
        var api = new GameApi((Create() ?? Towns.FirstProfile()).Clone(Towns.Config), Towns.Config);
        change(api);
        return api.Profile;
    });
}

internal static class Towns
{
    private const int FirstLevelAfterTutorial = 6;
    private const int AllLessons = ~0;

    private static readonly ConcurrentDictionary<int, UserProfile> BareTowns = [];

    public static Dictionary Config => ServerContent.Shipped.Dictionary;

    /// <summary>What a new player gets.</summary>
    public static Town New { get; } = new(() => null);

    /// <summary>A small town in which no lesson is left to interrupt the test.</summary>
    public static Town AfterTutorial => Bare(FirstLevelAfterTutorial);

    /// <summary>A town that has been played up to a level (see <see cref="GrownTowns.At"/>), with every lesson done.</summary>
    public static Town Level(int level) => new(() =>
    {
        var profile = GrownTowns.At(level);
        profile.TutorialStep = AllLessons;
        return profile;
    });

    /// <summary>The first town with nothing built or restored yet, but with a level, coins and every lesson done.</summary>
    public static Town Bare(int level) => new(() => BareTowns.GetOrAdd(level, Promote).Clone(Config));

    public static Product Product(string name) => Config.Products.Values.First(product => product.Name == name);

    public static BuildingBaseProp BuildingProp(string name) => Config.Buildings.Values.First(prop => prop.Name == name);

    public static UserProfile FirstProfile() =>
        ServerContent.Shipped.CreateFirstProfile(LocalServer.FirstUserId, (int)new ManualClock().GetUtcNow().ToUnixTimeSeconds());

    private static UserProfile Promote(int level)
    {
        var api = new GameApi(FirstProfile().Clone(Config), Config);
        while (api.Profile.Level < level)
            api.Utils.AddXp(5, MessengerMode.Notify);
        api.Profile.Coins += 500 * level;
        api.Profile.TutorialStep = AllLessons;
        return api.Profile;
    }
}
