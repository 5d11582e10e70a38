using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Shows the figure of the <see cref="ClipPlayer"/> on its node in the world. Out of view, it is not even posed.</summary>
public class RigRenderer : Renderer
{
    private static readonly Matrix3x2 RigToWorld = Matrix3x2.CreateScale(1 / Sprite.DefaultPixelsPerUnit);

    public ClipPlayer Player => Node.Require<ClipPlayer>();

    protected override RectF LocalBounds => Player.Rig?.Reach.Transform(RigToWorld) ?? default;

    protected internal override void Draw(DrawList list) =>
        Player.Pose?.Draw(list, RigToWorld * Node.WorldMatrix, Player.Color, greyscale: false);

    internal void OnRigChanged() => Invalidate();
}

/// <summary>Shows the figure of the <see cref="ClipPlayer"/> on its node on a canvas, standing on the node's pivot.</summary>
public class RigImage : Graphic
{
    public RigImage() => IsHitTarget = false;

    public ClipPlayer Player => Node.Require<ClipPlayer>();

    protected internal override void Draw(DrawList list, Color tint) =>
        Player.Pose?.Draw(list, Node.WorldMatrix, Player.Color * Color * tint, Greyscale);
}
