namespace Hollowmere.Playtests.TownBuildings;

/// <summary>The town that a new player gets, whose layout these tests know, with a rich and experienced owner.</summary>
internal static class FirstTown
{
    /// <summary>The bottom cell of a lawn of three cells by three, in sight from the start.</summary>
    public static readonly Point Lawn = new(27, 51);

    public static Town Rich => AtLevel(20);

    public static Town AtLevel(int level) => Towns.New.With(town =>
    {
        while (town.Profile.Level < level)
            town.Utils.AddXp(5, MessengerMode.Notify);
        (town.Profile.Coins, town.Profile.Cash, town.Profile.TutorialStep) = (10_000, 100, ~0);
        town.Profile.CityName = "Maple Bay";
    });

    /// <summary>Puts a building down for nothing, completed unless a state is given.</summary>
    public static BuildingBase Add(this GameApi town, string name, int x, int y, BuildingStateBase? state = null, bool inverted = false)
    {
        var building = town.Utils.CreateBuilding(Towns.BuildingProp(name));
        (building.Point, building.Inverted) = (new Point(x, y), inverted);
        town.Utils.AddBuilding(building);
        building.State = state ?? BuildingStateBase.Completed;
        return building;
    }

    /// <summary>The pictures that a view shows at the moment.</summary>
    public static string[] Pictures(this Component view) =>
        [.. view.Node.GetAllInChildren<SpriteRenderer>().Select(renderer => renderer.Sprite?.Name).OfType<string>()];
}
