using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Chance for looks and sounds, never for the rules. On the headless platform every run rolls the same.</summary>
public static class Dice
{
    private static Random _random = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => _random.NextSingle();

    public static Vector2 InUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => _random = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Leaves out <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
