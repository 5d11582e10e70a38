namespace Kelvane.Engine;

/// <summary>The chained settings of tweens and sequences. Set a tween up before adding it to a sequence.</summary>
public static class TweenSetup
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Without this a tween eases with <see cref="Ease.OutQuad"/> and a sequence runs evenly.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            tween.EaseCurve = null;
            return tween;
        }

        /// <summary>The curve is stretched over the duration, and its value is the progress. Null keeps the present ease.</summary>
        public T Eased(Curve? curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.StartDelay = MathF.Max(0, seconds);
            return tween;
        }

        /// <summary>Plays this many times, or <see cref="Tween.Forever"/>; as a yoyo every second time is backwards.</summary>
        public T Loops(int count, bool yoyo = false)
        {
            tween.Cycles = count < 0 ? Tween.Forever : Math.Max(1, count);
            tween.IsYoyo = yoyo;
            return tween;
        }

        /// <summary>Runs on real time, whatever the time scale.</summary>
        public T Unscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        /// <summary>Ties the tween to an owner: it is killed with the owner's tweens, and when the owner is destroyed.</summary>
        public T OwnedBy(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnStart(Action? action)
        {
            tween.Started = action;
            return tween;
        }

        public T OnUpdate(Action? action)
        {
            tween.Updated = action;
            return tween;
        }

        /// <summary>Sets the completion action, in place of an earlier one.</summary>
        public T OnComplete(Action? action)
        {
            tween.Completed = action;
            return tween;
        }
    }
}
