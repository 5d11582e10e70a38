namespace Hollowmere.Playtests.Interface;

/// <summary>Puts pieces that a test has made into the running game.</summary>
internal static class Samples
{
    public static void Register(string id, Func<Window> build) => Templates.Register(id, () => build().Node);

    /// <summary>Shows a piece in the middle of the screen, on a canvas of its own.</summary>
    public static T OnCanvas<T>(T piece) where T : SceneObject
    {
        Scenes.Persistent.Add(new Canvas { SortingOrder = 1000 }.Holding(piece).Node);
        return piece;
    }
}
