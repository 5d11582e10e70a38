/*
 * Holds the tweens that run on their own and moves them by the frame's scaled or unscaled time. A
 * tween inside a sequence is not free: it drops out of the list, and the sequence seeks it
 * instead.
 */
namespace Kelvane.Engine;

/// <summary>Advances the tweens, oldest first. One made during the update waits for the next.</summary>
internal sealed class TweenRunner : EngineService
{
    private readonly List<Tween> _tweens = [];

    public static TweenRunner Current => GameLoop.Service<TweenRunner>();

    public static bool IsGone(object? target) => target is SceneObject { IsDestroyed: true };

    public void Add(Tween tween)
    {
        if (!tween.IsListed)
            _tweens.Add(tween);
        tween.IsListed = true;
    }

    /// <summary>
    /// The result is a copy, so a caller may kill or add tweens while looping over it.
    /// </summary>
    public Tween[] Of(object target) => [.. _tweens.Where(tween => tween.Target == target && IsFree(tween))];

    protected internal override void OnAnimate()
    {
        // Goes by index because a callback may add to the list, which would break a foreach.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (IsFree(tween) && tween.IsPlaying)
                    tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception, tween.Target);
            }
        }

        // Clearing IsListed together with the removal lets Restart add a finished tween again.
        _tweens.RemoveAll(static tween => !(tween.IsListed = IsFree(tween)));
    }

    private static bool IsFree(Tween tween) => tween is { IsAlive: true, IsNested: false };
}
