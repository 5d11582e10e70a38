/*
 * Turns a seed into a repeatable run of whole numbers within given ranges. The constructor fills
 * and mixes a ring of 55 values; Next then scales what Sample takes from the ring. Each sample
 * overwrites one place, so the order of calls decides the results.
 */
namespace Garnock.Domain.Game;

/// <summary>The dealer's own generator, a subtractive lagged Fibonacci one. The server relies on its exact sequence.</summary>
internal sealed class SubtractiveRandom : IRandom
{
    private const int Modulus = int.MaxValue;
    private const int SeedBase = 161803398;
    private const int Size = 55;
    private const int Lag = 21;
    private const int WarmUpRounds = 4;

    // Indexed from 1.
    private readonly int[] _state = new int[Size + 1];
    private int _next;
    private int _nextLagged = Lag;

    public SubtractiveRandom(int seed)
    {
        // Math.Abs throws for int.MinValue. A seed and its negative give the same run.
        var previous = SeedBase - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        _state[Size] = previous;

        var current = 1;
        for (var i = 1; i < Size; i++)
        {
            // 21 and 55 share no factor, so this reaches places 1 to 54 once each; 55 is already
            // filled.
            _state[Lag * i % Size] = current;
            (previous, current) = (current, Subtract(previous, current));
        }

        for (var round = 0; round < WarmUpRounds; round++)
        {
            for (var i = 1; i <= Size; i++)
                _state[i] = Subtract(_state[i], _state[1 + (i + 30) % Size]);
        }
    }

    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);

        var range = (long)max - min;
        var fraction = range <= Modulus ? Sample() * (1.0 / Modulus) : WideFraction();
        return (int)(min + (long)(fraction * range));
    }

    private static int Subtract(int a, int b)
    {
        // A negative difference moves up by Modulus: 2 - 5 becomes 2147483644.
        var difference = unchecked(a - b);
        return difference < 0 ? difference + Modulus : difference;
    }

    /// <summary>One sample has too few values for a range this wide; a second one supplies a sign.</summary>
    private double WideFraction()
    {
        double sample = Sample();
        if (Sample() % 2 == 0)
            sample = -sample;

        // The signed sample is shifted to start at 0, and the divisor is one more than the largest
        // result, which keeps the fraction below 1.
        return (sample + (Modulus - 1)) / (2.0 * Modulus - 1);
    }

    private int Sample()
    {
        _next = _next % Size + 1;
        _nextLagged = _nextLagged % Size + 1;
        // The cap keeps the fraction in Next below 1, so max itself isn't reached.
        return _state[_next] = Math.Min(Subtract(_state[_next], _state[_nextLagged]), Modulus - 1);
    }
}
