namespace Hollowmere.Baker.Town.Life;

/// <summary>Where a figure's hands and feet are. It looks along +x, and its right side is +y.</summary>
internal sealed record Pose
{
    public Vector3 RightHand { get; init; } = V(1, 9, 13);

    public Vector3 LeftHand { get; init; } = V(1, -9, 13);

    public Vector3 RightFoot { get; init; } = V(0, 3.2f, 0);

    public Vector3 LeftFoot { get; init; } = V(0, -3.2f, 0);

    /// <summary>Moves the body and the head.</summary>
    public Vector3 Sway { get; init; }

    /// <summary>Something held, which is sorted among the limbs.</summary>
    public (Vector3 Middle, Action Draw)? Tool { get; init; }

    /// <param name="phase">From 0 to 1 over two steps.</param>
    public static Pose Walking(float phase)
    {
        var (stride, lift) = SinCos(phase * Tau);
        return new Pose
        {
            RightFoot = V(5.5f * stride, 3.2f, Max(0, 2.4f * lift)),
            LeftFoot = V(-5.5f * stride, -3.2f, Max(0, -2.4f * lift)),
            RightHand = V(1 - 5.5f * stride, 9, 14),
            LeftHand = V(1 + 5.5f * stride, -9, 14),
            Sway = V(.4f, 0, 1.1f * Abs(lift) - .5f),
        };
    }

    public static Pose Waving(float phase) => new() { RightHand = V(2, 13.5f + 3 * Sin(phase * Tau), 33), Sway = V(0, -.5f, 0) };
}
