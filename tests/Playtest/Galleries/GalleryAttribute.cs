namespace Hollowmere.Playtests.Galleries;

/// <summary>
/// Marks a static method that takes a <see cref="Playtest"/> and brings something on screen, to be checked and photographed.
/// </summary>
/// <param name="name">The id of a window or popup, perhaps with a variant after a hyphen ("ShopWindow-locked"); or any other name.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class GalleryAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The level of the town to start in.</summary>
    public int Level { get; init; } = 12;

    /// <summary>It shows the rise to the next level, so at the last level it starts one level below.</summary>
    public bool RisesALevel { get; init; }

    /// <summary>In place of a level: the name of a static <see cref="Driver.Town"/> property of the same class.</summary>
    public string? Town { get; init; }

    public bool Dev { get; init; }

    /// <summary>The special offer arrives, and opens by itself at the start.</summary>
    public bool Offers { get; init; }

    /// <summary>The seconds that motions get to come to rest, after the method has returned.</summary>
    public float Settle { get; init; } = 1;
}
