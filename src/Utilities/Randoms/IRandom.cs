namespace Garnock.Utilities.Randoms;

/// <summary>A source of random numbers that client and server draw from in the same order.</summary>
public interface IRandom
{
    /// <summary>Draws a value in [min, max), or <paramref name="min"/> when the two are equal.</summary>
    int Next(int min, int max);
}

public static class IRandomUtils
{
    public static int Next(this IRandom random, int max) => random.Next(0, max);
}
