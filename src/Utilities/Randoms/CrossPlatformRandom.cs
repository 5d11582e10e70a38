namespace Garnock.Utilities.Randoms;

/// <summary>A linear congruential generator. Saved towns and the server rely on its exact sequence.</summary>
public sealed class CrossPlatformRandom(int seed) : IRandom
{
    private const int Multiplier = 134775813;

    private int _value = seed;

    public int Next(int min, int max)
    {
        if (max < min)
            throw new ArgumentException("Min shouldn't be greater than Max.");

        // Drawn even when there is no choice: the other side advances the same sequence.
        var draw = Next();
        var range = max - min;
        return range == 0 ? min : min + draw % range;
    }

    private int Next()
    {
        _value = _value * Multiplier + 1;
        return _value == int.MinValue ? 0 : Math.Abs(_value);
    }
}
