namespace Hollowmere.Client.World.Actors.Characters;

/// <summary>Names the numbered sprites of a baked flipbook.</summary>
internal static class Frames
{
    public static string[] Of(string name, int count, int times = 1) =>
        [.. Enumerable.Range(0, count * times).Select(frame => $"{name}{frame % count + 1}")];

    public static string[] Pick(string name, params int[] numbers) => Array.ConvertAll(numbers, number => $"{name}{number}");

    /// <summary>A figure in the world that shows one flipbook for ever.</summary>
    public static Node Looping(string name, int count, float framesPerSecond) => new Node(name).With(
        new ClipPlayer { Rig = new RigBuilder().Flipbook("loop", framesPerSecond, Of(name, count)).Build(), StartingClip = "loop" },
        new RigRenderer());
}
