namespace Hollowmere.Playtests.Driver;

/// <summary>Towns for tests that rely on what lies in a certain cell.</summary>
internal static class LandTowns
{
    private const int Level = 25;

    /// <summary>The first town as it was founded, with its lessons done and money to spend.</summary>
    public static Town Untouched { get; } = Towns.New.With(town =>
    {
        while (town.Profile.Level < Level)
            town.Utils.AddXp(100, MessengerMode.Notify);
        town.Profile.Coins = 10_000;
        town.Profile.Cash = 500;
        town.Profile.TutorialStep = ~0;
    });

    /// <summary>The same with people enough for the first plots.</summary>
    public static Town Peopled { get; } = Untouched.With(town => Add(town, "Manor", new Point(27, 49)));

    public static void Add(GameApi town, string name, Point point)
    {
        var building = town.Utils.CreateBuilding(Towns.Config.Buildings.Values.First(prop => prop.Name == name));
        building.Point = point;
        building.State = BuildingStateBase.Completed;
        town.Profile.City.Buildings.Add(building);
    }
}
