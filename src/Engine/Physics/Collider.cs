using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// A shape in its node's space that <see cref="Colliders"/> can find. It always follows its node; nothing needs
/// syncing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The upright rectangle around it in the world.</summary>
    public RectF Bounds => LocalBounds.Transform(Node.WorldMatrix);

    /// <summary>Added to the node's z when overlapping colliders are ranked: negative is nearer to the viewer.</summary>
    public float Depth { get; set; }

    protected abstract RectF LocalBounds { get; }

    /// <summary>Its place in the list of running colliders.</summary>
    [NotCloned]
    internal int Slot { get; set; }

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(Node.WorldMatrix, out var toLocal) && ContainsLocal(Vector2.Transform(world, toLocal));

    /// <summary>How far along a segment, from 0 to 1, it is first met.</summary>
    internal float? Cast(Vector2 from, Vector2 to)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
            return null;

        var start = Vector2.Transform(from, toLocal);
        return ContainsLocal(start) ? 0 : CastLocal(start, Vector2.Transform(to, toLocal) - start);
    }

    protected abstract bool ContainsLocal(Vector2 point);

    /// <summary>The share of <paramref name="travel"/> after which a point that starts outside meets the shape.</summary>
    protected abstract float? CastLocal(Vector2 start, Vector2 travel);

    private protected static float? CastOutline(ReadOnlySpan<Vector2> corners, Vector2 start, Vector2 travel)
    {
        float? nearest = null;
        for (var i = 0; i < corners.Length; i++)
        {
            var edge = corners[(i + 1) % corners.Length] - corners[i];
            var toEdge = corners[i] - start;
            var along = Vector2.Cross(toEdge, edge) / Vector2.Cross(travel, edge);
            var onEdge = Vector2.Cross(toEdge, travel) / Vector2.Cross(travel, edge);
            if (along is >= 0 and <= 1 && onEdge is >= 0 and <= 1 && !(nearest < along))
                nearest = along;
        }

        return nearest;
    }

    private protected sealed override void OnRunningChanged()
    {
        var running = Colliders.Running;
        if (IsRunning)
        {
            Slot = running.Count;
            running.Add(this);
            return;
        }

        running[Slot] = running[^1];
        running[Slot].Slot = Slot;
        running.RemoveAt(running.Count - 1);
    }
}

public sealed class BoxCollider : Collider
{
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    protected override RectF LocalBounds => RectF.FromCenter(Center, Size);

    protected override bool ContainsLocal(Vector2 point) => LocalBounds.Contains(point);

    protected override float? CastLocal(Vector2 start, Vector2 travel)
    {
        var box = LocalBounds;
        return CastOutline([box.Min, new(box.X, box.YMax), box.Max, new(box.XMax, box.Y)], start, travel);
    }
}

public sealed class CircleCollider : Collider
{
    public Vector2 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    protected override RectF LocalBounds => RectF.FromCenter(Center, new Vector2(2 * Radius));

    protected override bool ContainsLocal(Vector2 point) => Vector2.DistanceSquared(point, Center) <= Radius * Radius;

    protected override float? CastLocal(Vector2 start, Vector2 travel)
    {
        var closest = Vector2.Dot(Center - start, travel) / travel.LengthSquared();
        var missSquared = Vector2.DistanceSquared(start + travel * closest, Center);
        var entry = closest - MathF.Sqrt((Radius * Radius - missSquared) / travel.LengthSquared());
        return entry is >= 0 and <= 1 ? entry : null;
    }
}

/// <summary>Any outline that doesn't cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    public Vector2[] Points { get; set; } = [];

    protected override RectF LocalBounds =>
        Points.Length == 0 ? default : RectF.FromMinMax(Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));

    protected override bool ContainsLocal(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < Points.Length; i++)
        {
            var (a, b) = (Points[i], Points[(i + 1) % Points.Length]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }

        return inside;
    }

    protected override float? CastLocal(Vector2 start, Vector2 travel) => CastOutline(Points, start, travel);
}
