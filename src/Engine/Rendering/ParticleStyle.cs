using System.Numerics;

namespace Kelvane.Engine;

/// <summary>A value that each particle rolls for itself. A plain number converts to one that never varies.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Roll() => Dice.Range(Min, Max);
}

/// <summary>How particles are born, move and look. Lengths are in the units of the effect's node, angles in degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one at random.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [Sprite.White];

    /// <summary>Each particle takes one at random.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public Blend Blend { get; init; }

    /// <summary>How many are born at once when the effect starts, and at each loop.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second.</summary>
    public float Rate { get; init; }

    /// <summary>The seconds for which it emits, or the length of one loop.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>The width and height of the ellipse in which they are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Particles stay where they were born when the node moves on.</summary>
    public bool LeavesTrail { get; init; }

    public Spread Lifetime { get; init; } = 1;

    /// <summary>90 is up.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>Added to the velocity each second: gravity, or wind.</summary>
    public Vector2 Force { get; init; }

    /// <summary>How fast they slow down: about this share of the speed is lost each second.</summary>
    public float Drag { get; init; }

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = 1;

    /// <summary>The size at death, as a factor of that at birth.</summary>
    public float Growth { get; init; } = 1;

    public Spread Rotation { get; init; }

    /// <summary>Degrees each second.</summary>
    public Spread Spin { get; init; }

    /// <summary>The share of a particle's life in which it appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of a particle's life in which it vanishes.</summary>
    public float FadeOut { get; init; } = 0.3f;
}
