namespace Kelvane.Engine;

/// <summary>Shows the <see cref="ParticleEffect"/> of its node on the canvas, in canvas units, instead of in the world.</summary>
public sealed class ParticleGraphic : Graphic
{
    [NotCloned] private ParticleEffect? _effect;

    public ParticleGraphic() => IsHitTarget = false;

    protected override void OnCreate()
    {
        _effect = Node.Require<ParticleEffect>();
        _effect.IsOnCanvas = true;
    }

    protected internal override void Draw(DrawList list, Color tint) => _effect?.Draw(list, Color * tint);
}
