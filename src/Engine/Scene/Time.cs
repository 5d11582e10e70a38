namespace Kelvane.Engine;

/// <summary>The engine's clocks, in seconds. They stand still within a frame.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>Animations don't leap over a stall longer than this; the unscaled clocks do count it.</summary>
    public const float MaxDelta = 1f / 3;

    /// <summary>The length of this frame, scaled.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Since the engine started, scaled.</summary>
    public static float Now => (float)Exact;

    /// <summary>Since the engine started, as it really passed.</summary>
    public static float Unscaled => (float)ExactUnscaled;

    public static double Exact { get; private set; }

    public static double ExactUnscaled { get; private set; }

    public static float Scale { get; set; } = 1;

    public static int Frame { get; private set; }

    /// <summary>
    /// The frames that the platform has drawn. Several steps may catch up on a slow draw, so it can fall behind <see cref="Frame"/>.
    /// </summary>
    public static int DrawnFrames { get; private set; }

    /// <summary>
    /// The date by the platform's clock. Use it in place of <see cref="DateTime.UtcNow"/>, so that tests can move it.
    /// </summary>
    public static DateTime UtcNow => GameLoop.Platform.Clock.GetUtcNow().UtcDateTime;

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, MaxDelta) * Scale;
        ExactUnscaled += seconds;
        Exact += Delta;
    }

    internal static void CountDraw() => DrawnFrames++;

    internal static void Reset()
    {
        (Frame, DrawnFrames, Delta, UnscaledDelta, Exact, ExactUnscaled) = (0, 0, 0, 0, 0, 0);
        Scale = 1;
    }
}
