using System.Numerics;

namespace Kelvane.Engine;

partial class Tween
{
    public static Sequence Sequence() => new();

    /// <summary>Calls an action after some seconds, unless it is killed first.</summary>
    public static Tween After(float seconds, Action action) => new Timer(seconds).OnComplete(action);

    /// <summary>Hands every value from one number to another to a callback.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);

    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) =>
        Of(null, get, set, seconds, (from, t) => float.Lerp(from, to, t));

    public static Tween To(Func<int> get, Action<int> set, int to, float seconds) =>
        Of(null, get, set, seconds, (from, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        Of(null, get, set, seconds, (from, t) => Vector2.Lerp(from, to, t));

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        Of(null, get, set, seconds, (from, t) => Vector3.Lerp(from, to, t));

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        Of(null, get, set, seconds, (from, t) => Color.Lerp(from, to, t));

    /// <summary>Kills the tweens of a target. Those inside a sequence belong to the sequence, and go on.</summary>
    public static void KillAll(object target, bool complete = false)
    {
        foreach (var tween in TweenRunner.Current.Of(target))
            tween.Kill(complete);
    }

    public static bool IsTweening(object target) => TweenRunner.Current.Of(target).Length > 0;

    /// <param name="valueAt">From the start value and the eased progress to the value.</param>
    internal static Tween Of<T>(object? target, Func<T> get, Action<T> set, float seconds, Func<T, float, T> valueAt) =>
        new Change<T>(target, get, set, seconds, valueAt);

    private sealed class Timer(float seconds) : Tween(seconds, null, Ease.Linear)
    {
        private protected override void Apply(float progress)
        {
        }
    }

    private sealed class Change<T>(object? target, Func<T> get, Action<T> set, float seconds, Func<T, float, T> valueAt)
        : Tween(seconds, target, Ease.OutQuad)
    {
        private T _start = default!;

        private protected override void Prepare() => _start = get();

        private protected override void Apply(float progress) => set(valueAt(_start, progress));
    }
}
