/*
 * Hands Tween a getter and a setter for one property, with a goal and a duration, and makes the
 * object the tween's owner. Most changes go through Tween.To and end at a given value. MoveAlong,
 * the punches and Shake go through Tween.Of, with a function that works out each value from the
 * starting one and t. Swing gives the punches their curve, while Along walks both the path of
 * MoveAlong and the one that Jolts lays out for Shake.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Something with an opacity.</summary>
public interface IFaded
{
    float Alpha { get; set; }
}

/// <summary>Something with a colour.</summary>
public interface ITinted : IFaded
{
    Color Color { get; set; }
}

/// <summary>The ready-made tweens. Each belongs to the object that it is called on.</summary>
public static class Tweens
{
    public static void KillTweens(this SceneObject target, bool complete = false) => Tween.KillAll(target, complete);

    public static Tween FadeTo(this IFaded target, float alpha, float seconds) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, alpha, seconds).OwnedBy(target);

    public static Tween TintTo(this ITinted target, Color color, float seconds) =>
        Tween.To(() => target.Color, value => target.Color = value, color, seconds).OwnedBy(target);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, seconds).OwnedBy(image);

    public static Tween ShineTo(this Image image, float position, float seconds) =>
        Tween.To(() => image.Shine, value => image.Shine = value, position, seconds).OwnedBy(image);

    extension(Node node)
    {
        /// <summary>To a world position; on a canvas, that is in screen pixels.</summary>
        public Tween MoveTo(Vector3 position, float seconds) =>
            Tween.To(() => node.Position, value => node.Position = value, position, seconds).OwnedBy(node);

        // The setter reads the position afresh at each write and replaces X alone, so a MoveYTo
        // can run beside it without either undoing the other. The one-axis tweens of LocalPosition
        // and LocalScale work likewise.
        public Tween MoveXTo(float x, float seconds) =>
            Tween.To(() => node.Position.X, value => node.Position = node.Position with { X = value }, x, seconds).OwnedBy(node);

        public Tween MoveYTo(float y, float seconds) =>
            Tween.To(() => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, seconds).OwnedBy(node);

        public Tween MoveLocalTo(Vector3 position, float seconds) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, position, seconds).OwnedBy(node);

        public Tween MoveLocalXTo(float x, float seconds) => Tween
            .To(() => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition with { X = value }, x, seconds)
            .OwnedBy(node);

        public Tween MoveLocalYTo(float y, float seconds) => Tween
            .To(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, seconds)
            .OwnedBy(node);

        /// <summary>From where it is through world positions, in straight stretches at an even speed.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector3> path, float seconds) =>
            Tween.Of(node, () => node.Position, value => node.Position = value, seconds, (from, t) => Along(from, path, t));

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, scale, seconds).OwnedBy(node);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleXTo(float x, float seconds) => Tween
            .To(() => node.LocalScale.X, value => node.LocalScale = node.LocalScale with { X = value }, x, seconds)
            .OwnedBy(node);

        public Tween ScaleYTo(float y, float seconds) => Tween
            .To(() => node.LocalScale.Y, value => node.LocalScale = node.LocalScale with { Y = value }, y, seconds)
            .OwnedBy(node);

        /// <summary>To a local angle, turning by the whole difference: 720 from 0 is two turns.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            Tween.To(() => node.LocalRotation, value => node.LocalRotation = value, degrees, seconds).OwnedBy(node);

        /// <summary>Springs out by an amount and swings back to rest.</summary>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
        public Tween PunchScale(Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tween.Of(node, () => node.LocalScale, value => node.LocalScale = value, seconds,
                (rest, t) => rest + amount * Swing(t, vibrato * seconds, elasticity)).Eased(Ease.Linear);

        // The offset has a Z of 0, so depth keeps its rest value. Each step writes the whole
        // LocalPosition, so this and another local move of the node overwrite each other.
        public Tween PunchPosition(Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tween.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, seconds,
                (rest, t) => rest + amount.WithZ(0) * Swing(t, vibrato * seconds, elasticity)).Eased(Ease.Linear);

        public Tween PunchRotation(float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tween.Of(node, () => node.LocalRotation, value => node.LocalRotation = value, seconds,
                (rest, t) => rest + degrees * Swing(t, vibrato * seconds, elasticity)).Eased(Ease.Linear);

        /// <summary>Jolts to and fro about where it is, less and less.</summary>
        /// <param name="randomness">The degrees by which a jolt may stray from going straight back.</param>
        public Tween Shake(Vector2 strength, float seconds, int vibrato = 10, float randomness = 90)
        {
            // Drawn once, outside the function, so that all steps follow the same path. Half a
            // second at 10 a second makes 5 points: four jolts and the return. The minimum of 2
            // leaves one jolt before the return.
            var jolts = Jolts(strength, Math.Max(2, (int)(vibrato * seconds)), randomness);
            return Tween.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, seconds,
                (rest, t) => rest + Along(Vector3.Zero, jolts, t)).Eased(Ease.Linear);
        }
    }

    extension(UiNode node)
    {
        /// <summary>To an anchored position.</summary>
        public Tween SlideTo(Vector2 position, float seconds) =>
            Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds).OwnedBy(node);

        public Tween SlideXTo(float x, float seconds) =>
            Tween.To(() => node.AnchoredX, value => node.AnchoredX = value, x, seconds).OwnedBy(node);

        public Tween SlideYTo(float y, float seconds) =>
            Tween.To(() => node.AnchoredY, value => node.AnchoredY = value, y, seconds).OwnedBy(node);

        /// <summary>To a <see cref="UiNode.SizeDelta"/>.</summary>
        public Tween ResizeTo(Vector2 size, float seconds) =>
            Tween.To(() => node.SizeDelta, value => node.SizeDelta = value, size, seconds).OwnedBy(node);
    }

    /// <summary>
    /// Gives a punch's offset at t as a share of its amount. With 5 half-waves the peaks lie at t =
    /// 0.1, 0.3, 0.5 and so on; the first is 1, the second -0.78 at an elasticity of 1.
    /// </summary>
    private static float Swing(float t, float swings, float elasticity)
    {
        // A whole number of half-waves brings the sine back to 0 at t = 1. At least one lets even
        // a very short punch go out and back.
        var halfWaves = MathF.Max(1, MathF.Floor(swings));
        var wave = float.SinPi(t * halfWaves);
        // The divisor equals 1 - t at the first peak, where t is 0.5 / halfWaves, so that peak has
        // its full height. From there the factor falls evenly to 0 at the end.
        var fading = MathF.Min(1, (1 - t) / (1 - 0.5f / halfWaves));
        return wave * fading * (wave < 0 ? elasticity : 1);
    }

    /// <summary>
    /// Lays out offsets from rest, each turned about half a circle from the last and weaker: a
    /// count of 5 scales them by 1, 0.8, 0.6 and 0.4. The loop stops one short, so the last element
    /// stays zero and brings the node back to rest.
    /// </summary>
    private static Vector3[] Jolts(Vector2 strength, int count, float randomness)
    {
        var jolts = new Vector3[count];
        var angle = Maths.Angle(strength);
        for (var i = 0; i < count - 1; i++)
        {
            // Multiplies component by component, so an axis without strength gets no jolt at any
            // angle.
            jolts[i] = (Maths.Direction(angle) * strength * (1 - (float)i / count)).WithZ(0);
            angle += 180 + Dice.Range(-randomness, randomness);
        }

        return jolts;
    }

    /// <summary>
    /// Finds the point at a share t of the path's whole length. Going from 0 through 3 to 4 on one
    /// axis, t = 0.875 gives 3.5 to travel: 3 use up the first stretch, and 0.5 ends halfway along
    /// the second. An empty path gives the start.
    /// </summary>
    private static Vector3 Along(Vector3 from, IReadOnlyList<Vector3> path, float t)
    {
        var left = 0f;
        for (var i = 0; i < path.Count; i++)
            left += Vector3.Distance(i == 0 ? from : path[i - 1], path[i]) * t;

        for (var i = 0; i < path.Count; i++)
        {
            var stretch = Vector3.Distance(from, path[i]);
            // At t = 1 no stretch may stop the walk, so it ends exactly on the last point despite
            // rounding. From t = 0 up, a stretch of no length is passed over, since left is not
            // below 0, and nothing is divided by zero.
            if (left < stretch && t < 1)
                return Vector3.Lerp(from, path[i], MathF.Max(0, left) / stretch);

            left -= stretch;
            from = path[i];
        }

        return from;
    }
}
