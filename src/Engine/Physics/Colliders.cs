using System.Numerics;

namespace Kelvane.Engine;

public readonly record struct RayHit(Collider Collider, Vector2 Position, float Distance);

/// <summary>Questions to the running colliders. A layer mask has one bit for each <see cref="Node.Layer"/> that counts.</summary>
public static class Colliders
{
    internal static List<Collider> Running => GameLoop.Service<Registry>().Running;

    /// <summary>The collider at a world point that is nearest to the viewer, which is the one of least z.</summary>
    public static Collider? At(Vector2 point, int layerMask = ~0)
    {
        Collider? nearest = null;
        foreach (var collider in Running)
        {
            if (IsIn(layerMask, collider) && collider.Contains(point) && (nearest is null || NearToFar(collider, nearest) < 0))
                nearest = collider;
        }

        return nearest;
    }

    /// <summary>Every collider at a world point, nearest to the viewer first.</summary>
    public static List<Collider> AllAt(Vector2 point, int layerMask = ~0)
    {
        var found = Running.FindAll(collider => IsIn(layerMask, collider) && collider.Contains(point));
        found.Sort(NearToFar);
        return found;
    }

    /// <summary>
    /// The first collider along a ray in the world's plane, leaving out those in the tree of <paramref name="ignore"/>.
    /// </summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = ~0, Node? ignore = null)
    {
        var end = origin + direction.Normalized() * distance;
        RayHit? first = null;
        foreach (var collider in Running)
        {
            if (!IsIn(layerMask, collider) || collider.Cast(origin, end) is not { } share)
                continue;
            if ((ignore is null || !collider.Node.IsWithin(ignore)) && !(first?.Distance <= share * distance))
                first = new RayHit(collider, Vector2.Lerp(origin, end, share), share * distance);
        }

        return first;
    }

    private static bool IsIn(int layerMask, Collider collider) => (layerMask >> collider.Node.Layer & 1) != 0;

    private static int NearToFar(Collider a, Collider b) =>
        (a.Node.Position.Z + a.Depth, b.InstanceId).CompareTo((b.Node.Position.Z + b.Depth, a.InstanceId));

    private sealed class Registry : EngineService
    {
        public List<Collider> Running { get; } = [];
    }
}
