namespace Kelvane.Engine;

/// <summary>Something that a coroutine can yield; it is asked once a frame.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>
/// Waits for coroutines. A coroutine may also yield null (one frame), another routine, a <see cref="Coroutine"/> or any
/// <see cref="IWait"/>. A timed wait can be kept and yielded again.
/// </summary>
public static class Wait
{
    /// <summary>Goes on after the late updates and the layout of this frame.</summary>
    public static readonly object EndOfFrame = new();

    public static object Seconds(float seconds) => new Timed(seconds, Scaled: true);

    /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
    public static object UnscaledSeconds(float seconds) => new Timed(seconds, Scaled: false);

    public static IWait Until(Func<bool> condition) => new Condition(condition, true);

    public static IWait While(Func<bool> condition) => new Condition(condition, false);

    internal sealed record Timed(float Duration, bool Scaled)
    {
        public double Clock => Scaled ? Time.Exact : Time.ExactUnscaled;
    }

    private sealed class Condition(Func<bool> condition, bool expected) : IWait
    {
        public bool IsDone => condition() == expected;
    }
}
