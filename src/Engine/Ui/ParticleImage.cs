namespace Kelvane.Engine;

/// <summary>Draws the <see cref="ParticleEffect"/> of its node in its place on a canvas, instead of in the world.</summary>
public sealed class ParticleImage : Graphic
{
    public ParticleImage() => IsHitTarget = false;

    public ParticleEffect Effect => Node.Require<ParticleEffect>();

    protected override void OnCreate() => Effect.IsOnCanvas = true;

    protected internal override void Draw(DrawList list, Color tint) => Effect.Draw(list, Color * tint);
}
