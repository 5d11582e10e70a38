/*
 * Lets code for either axis be written once: On reads the chosen component, and With returns a
 * changed copy, leaving its vector as it was.
 */
using System.Numerics;

namespace Kelvane.Engine;

public enum Axis
{
    X,
    Y,
}

public static class Axes
{
    public static float On(this Vector2 vector, Axis axis) => axis == Axis.X ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.X ? vector with { X = value } : vector with { Y = value };

    public static float On(this Insets insets, Axis axis) => axis == Axis.X ? insets.Horizontal : insets.Vertical;
}
