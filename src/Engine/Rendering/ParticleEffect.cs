/*
 * Simulates a crowd of short-lived sprites for one node and draws them. Begin only opens the
 * emission; each late update then runs Simulate, which emits, ages and moves the particles, drops
 * the dead and measures the rest, and Draw reads the result without changing it. Play, Stop and
 * Advance go through all the effects that Family finds, while enabling and disabling act on this
 * effect alone.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>Smoke, sparks or confetti. Playing, stopping and asking take in the effects on the nodes below it too.</summary>
public sealed class ParticleEffect : Renderer
{
    [NotCloned] private readonly List<Particle> _particles = [];
    [NotCloned] private RectF _bounds;
    [NotCloned] private float _time;
    /// <summary>
    /// The whole part is born at the next emission and the fraction is carried over: at a rate of
    /// 30 and steps of 1/60 s, each step adds 0.5, so a particle appears at every second one.
    /// </summary>
    [NotCloned] private float _birthsOwed;

    public ParticleStyle Style { get; set; } = new();

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies the particles' own colours.</summary>
    public Color Color { get; set; } = Color.White;

    [NotCloned]
    public bool IsEmitting { get; private set; }

    public int Count => _particles.Count;

    /// <summary>Whether it, or an effect below it, still emits or has particles.</summary>
    public bool HasLife => IsEmitting || Count > 0 || Family().Exists(static effect => effect.IsEmitting || effect.Count > 0);

    /// <summary>A canvas draws it, so the cameras must not.</summary>
    [NotCloned]
    internal bool IsOnCanvas { get; set; }

    protected override RectF LocalBounds => _bounds;

    /// <summary>Starts emitting from the beginning. Particles that are under way go on.</summary>
    public void Play() => Family().ForEach(static effect => effect.Begin());

    /// <summary>Ends the emission. Particles that are under way go on, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var effect in Family())
            effect.Finish(clear);
    }

    /// <summary>Runs ahead, for instance so that a chimney is already smoking when it comes into view.</summary>
    public void Advance(float seconds)
    {
        foreach (var effect in Family())
        {
            // All births of one step age by that whole step, so a single long step would bunch
            // them together. The last step takes what is left over; zero or negative seconds do
            // nothing.
            for (var left = seconds; left > 0; left -= GameLoop.FrameSeconds)
                effect.Simulate(MathF.Min(left, GameLoop.FrameSeconds));
        }
    }

    internal void Draw(DrawList list, Color tint)
    {
        tint *= Color;
        var toWorld = Node.WorldMatrix;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // The matrix is a copy, so only the origin moves to the birthplace; the node's present
            // turn and scale still apply.
            if (Style.LeavesTrail)
                toWorld.Translation = particle.Birthplace;

            // Size is a width: 0.5 for a sprite 2 units wide gives a scale of 0.25, and the height
            // follows in proportion.
            var scale = SizeOf(particle) / particle.Sprite.Bounds.Width;
            var right = Maths.Direction(particle.Rotation) * scale;
            var placement = new Matrix3x2(right.X, right.Y, -right.Y, right.X, particle.Position.X, particle.Position.Y);
            var color = particle.Color * tint;
            list.AddSprite(particle.Sprite, placement * toWorld, color.WithAlpha(color.A * Opacity(particle.Progress)), Style.Blend);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (!IsOnCanvas)
            Draw(list, Color.White);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable() => Finish(clear: true);

    protected internal override void OnLateUpdate()
    {
        if (IsEmitting || Count > 0)
            Simulate(Time.Delta);
    }

    private List<ParticleEffect> Family() => Node.GetAllInChildren<ParticleEffect>();

    private void Begin()
    {
        // The burst is only owed here; the next Simulate gives birth to it.
        if (Enabled && Node.ActiveInScene)
            (IsEmitting, _time, _birthsOwed) = (true, 0, Style.Burst);
    }

    private void Finish(bool clear)
    {
        IsEmitting = false;
        if (clear)
            _particles.Clear();
    }

    private void Simulate(float seconds)
    {
        // Comes before the span is taken below, since adding to the list could move its storage.
        if (IsEmitting)
            Emit(seconds);

        // Exponential, so that the loss doesn't hang on the frame rate: a drag of 1 leaves about
        // 37% of the speed after one second, in however many steps.
        var slowing = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Progress += seconds / particle.Lifetime;
            particle.Velocity = (particle.Velocity + Style.Force * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        _particles.RemoveAll(static particle => particle.Progress >= 1);
        Measure();
    }

    private void Emit(float seconds)
    {
        for (_birthsOwed += Style.Rate * seconds; _birthsOwed >= 1; _birthsOwed--)
            _particles.Add(CreateParticle());

        _time += seconds;
        if (_time < Style.Duration)
            return;

        IsEmitting = Style.Loops;
        // Subtracting rather than zeroing keeps the overshoot, so loops don't drift. The burst
        // added next is born in the following step if the effect loops; otherwise Begin overwrites
        // it.
        _time -= Style.Duration;
        _birthsOwed += Style.Burst;
    }

    /// <summary>
    /// Birthplace is in the world, Position in the node's space. The floor under Lifetime keeps the
    /// division in Simulate finite.
    /// </summary>
    private Particle CreateParticle() => new()
    {
        Sprite = Dice.Pick(Style.Sprites),
        Color = Dice.Pick(Style.Colors),
        Birthplace = Node.Position.XY(),
        Position = Dice.InUnitCircle * Style.Area / 2,
        Velocity = Maths.Direction(Style.Direction.Roll()) * Style.Speed.Roll(),
        Lifetime = MathF.Max(Style.Lifetime.Roll(), 0.001f),
        Size = Style.Size.Roll(),
        Rotation = Style.Rotation.Roll(),
        Spin = Style.Spin.Roll(),
    };

    private void Measure()
    {
        _bounds = default;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // The bounds are local, so a world birthplace is brought into the node's space, which
            // the node's world matrix later undoes.
            var centre = Style.LeavesTrail ? particle.Position + Node.ToLocal(particle.Birthplace) : particle.Position;
            // The picture's whole diagonal, which covers any rotation: a sprite of 3 by 4 at size
            // 3 reaches 5.
            var reach = SizeOf(particle) * particle.Sprite.Size.Length() / particle.Sprite.Size.X;
            _bounds = _bounds.Union(new RectF(centre, Vector2.Zero).Expand(reach));
        }

        Invalidate();
    }

    private float SizeOf(in Particle particle) => particle.Size * float.Lerp(1, Style.Growth, particle.Progress);

    /// <summary>
    /// With a fade-out of 0.3, progress 0.85 gives 0.15 / 0.3 = 0.5. A fade-in of 0 never reaches
    /// its division, as progress starts at 0.
    /// </summary>
    private float Opacity(float progress) =>
        progress < Style.FadeIn ? progress / Style.FadeIn : Maths.Clamp01((1 - progress) / Style.FadeOut);

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Birthplace;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Lifetime;
        public float Progress;
        public float Size;
        public float Rotation;
        public float Spin;
    }
}
