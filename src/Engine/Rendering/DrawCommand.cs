using System.Numerics;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>
/// A corner of a quad. <see cref="Color"/> comes from <see cref="Engine.Color.Pack"/>; v runs down from the texture's
/// top.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);

public enum DrawKind
{
    /// <summary>Draws quads where the stencil equals the mask depth.</summary>
    Quads,

    /// <summary>Draws no colour; raises the stencil where it equals the mask depth and the texture is over half opaque.</summary>
    RaiseStencil,

    /// <summary>As <see cref="RaiseStencil"/>, but lowers it.</summary>
    LowerStencil,

    /// <summary>Goes on in the render texture given as the command's texture, or with none on the screen.</summary>
    SetTarget,

    /// <summary>Fills the target with the command's colour and zeroes its stencil.</summary>
    Clear,
}

/// <summary>One step for the platform's renderer. Its clip is in pixels from the target's bottom left.</summary>
public record struct DrawCommand(DrawKind Kind, Texture? Texture)
{
    public int FirstQuad { get; init; }

    public int QuadCount { get; set; }

    public RectF Clip { get; init; }

    public int MaskDepth { get; init; }

    public Color Color { get; init; }
}
