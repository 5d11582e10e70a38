namespace Hollowmere.Client.Features.AnimalFarms;

/// <summary>How the animal that gives a product appears in the farm's window.</summary>
/// <param name="Name">That of the product.</param>
/// <param name="WH">The size of the animal's graphic, which the lessons point at.</param>
/// <param name="SleepSequence">The clips of an animal that waits for feed.</param>
internal sealed record SkeletonCharacterInfo(
    string Name, Rig SkeletonData, Vector2 Position, Vector2 WH, Vector2 Scale, string[] SleepSequence, string[] EatSequence)
{
    private static readonly Vector2 Portrait = new(180, 170);

    public static SkeletonCharacterInfo[] CreateAll() =>
    [
        new("Milk", AnimalRigs.Portrait("Cow", ("idle", "Idle"), ("eat", "Eat")), new(-14, -36), Portrait, Vector2.One,
            ["idle", "idle", "idle", "idle"], ["eat"]),
        new("Egg", AnimalRigs.Portrait("Hen", ("idle", "Idle"), ("look", "Look"), ("eat", "Eat")), new(-8, -44), Portrait, Vector2.One,
            ["idle", "idle", "look", "idle"], ["eat"]),
        new("Wool", AnimalRigs.Portrait("Sheep", ("animation_idle", "Idle"), ("animation_eat", "Eat")), new(-14, -36), Portrait, Vector2.One,
            ["animation_idle"], ["animation_eat"]),
        new("Honeycomb", AnimalRigs.Portrait("Hive", ("sleepping", "Sleep"), ("fliing", "Fly"), ("eating", "Eat")), new(-8, -42), Portrait, Vector2.One,
            ["sleepping"], ["fliing", "eating", "eating", "eating", "eating", "eating"]),
    ];
}
