namespace Kelvane.Engine;

/// <summary>What a track changes. Place, angle and scale are relative to the target's rest pose.</summary>
public enum ClipChannel : byte
{
    /// <summary>Added to the rest position.</summary>
    X,

    /// <summary>Added to the rest position; up is positive.</summary>
    Y,

    /// <summary>Degrees counter-clockwise, added to the rest angle.</summary>
    Rotation,

    /// <summary>Multiplies the rest scale.</summary>
    ScaleX,

    /// <summary>Multiplies the rest scale.</summary>
    ScaleY,

    /// <summary>The opacity of the target and of everything attached to it.</summary>
    Alpha,

    /// <summary>Shown from 0.5 up: a bone is drawn, a node is active.</summary>
    Visible,

    /// <summary>An index into <see cref="Rig.SpriteNames"/>.</summary>
    Sprite,
}

/// <summary>One channel of a bone, or of the node of that name under the player ("" is the player's own node).</summary>
public sealed record ClipTrack(string Target, ClipChannel Channel, Curve Curve);

/// <summary>A moment at which the player calls the method of that name on the components of its node.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A named, timed animation. <paramref name="Loops"/> holds when whoever plays it doesn't say.</summary>
public sealed record Clip(string Name, float Length, bool Loops, IReadOnlyList<ClipTrack> Tracks, IReadOnlyList<ClipEvent> Events);
