namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>One kind of citizen or car, which appears at most once in an area.</summary>
/// <param name="Id">No two cars may share one.</param>
/// <param name="SpecialBuildingKey">The name of a building that must be completed for it to appear.</param>
internal sealed record AIEntity(int Id, string Template, int QueueNumber = 0, string SpecialBuildingKey = "")
{
    public T GetTemplate<T>() where T : class => Templates.Get<T>(Template);
}

/// <param name="AreaRect">Its width and height are taken as the column and the row at which the area ends.</param>
internal sealed record AiAreaData(
    string AreaName, Rect AreaRect, AIEntity[] CitizensData, AIEntity[] CarsData, int MaxCitizensCount, int MaxCarsCount);

/// <summary>Who appears where. An area has one place for every ten tiles of road, so several overlap to fill the town.</summary>
internal sealed class AIAreaSettings : Asset
{
    public const string RecordName = "Data/AIAreaSettings";

    public AiAreaData[] AllAreas { get; init; } = [];

    [Record(RecordName)]
    private static AIAreaSettings Shipped() => new()
    {
        AllAreas =
        [
            Area("Town", new(15, 36), end: new(57, 75), Citizens(10, "Ada", "Ben", "Cleo", "Dev", "Eli", "Fern", "Gus", "Hal"),
                [Car(1, "Movie"), Car(2, "Red"), Car(3, "Grocer"), Car(4, "Fire", needs: "Fire Station"), Car(5, "Pink")]),
            Area("Centre", new(27, 47), end: new(50, 70), Citizens(20, "Fern", "Hal", "Eli", "Cleo"),
                [Car(6, "Taxi"), Car(7, "Post", needs: "Post Office")]),
            Area("Market", new(21, 50), end: new(42, 63), Citizens(30, "Gus", "Ada", "Dev"), [Car(8, "Blue")]),
            Area("North", new(15, 75), end: new(57, 90), Citizens(40, "Ben", "Cleo", "Hal"), [Car(9, "Blue"), Car(10, "Taxi")]),
        ],
    };

    private static AiAreaData Area(string name, Point start, Point end, AIEntity[] citizens, AIEntity[] cars) =>
        new(name, new Rect(start, end.X, end.Y), citizens, cars, citizens.Length, cars.Length);

    private static AIEntity[] Citizens(int firstId, params string[] names) =>
        [.. names.Select((name, index) => new AIEntity(firstId + index, $"Citizens/{name}", QueueNumber: index))];

    private static AIEntity Car(int id, string name, string needs = "") => new(id, $"Cars/{name}", QueueNumber: id, needs);
}
