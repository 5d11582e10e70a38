using System.Numerics;

namespace Kelvane.Engine;

// The world is flat. Rotation is in degrees, anticlockwise; z only orders what is drawn (larger is farther) and adds up
// from parent to child, unscaled.
partial class Node
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _worldMatrix;
    private float _worldZ;
    private bool _worldIsStale = true;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;

            _localPosition = value;
            InvalidateWorld();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;

            _localRotation = value;
            InvalidateWorld();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;

            _localScale = value;
            InvalidateWorld();
        }
    }

    /// <summary>In the world; on an overlay canvas, in screen pixels.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, _worldZ);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0) + _localRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the root down to here.</summary>
    public Vector2 WorldScale => (Parent?.WorldScale ?? Vector2.One) * _localScale;

    /// <summary>From this node's space to the world.</summary>
    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldIsStale)
                ComputeWorld();
            return ref _worldMatrix;
        }
    }

    internal (Vector3 Position, float Rotation, Vector2 Scale) WorldPlacement => (Position, Rotation, WorldScale);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector3 ToWorld(Vector3 local) => new(ToWorld(local.XY()), _worldZ + local.Z);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Vector3 ToLocal(Vector3 world) => new(ToLocal(world.XY()), world.Z - _worldZ);

    private void InvalidateWorld()
    {
        // Below a stale node everything is stale already.
        if (_worldIsStale)
            return;

        _worldIsStale = true;
        foreach (var component in _components)
            component.OnWorldInvalidated();
        foreach (var child in _children)
            child.InvalidateWorld();
    }

    internal void SetWorldPlacement((Vector3 Position, float Rotation, Vector2 Scale) placement)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
            LocalScale = placement.Scale / parentScale;
        Rotation = placement.Rotation;
        Position = placement.Position;
    }

    private void ComputeWorld()
    {
        var position = _localPosition;
        var right = _localRotation == 0 ? Vector2.UnitX : Maths.Direction(_localRotation);
        var local = new Matrix3x2(
            right.X * _localScale.X, right.Y * _localScale.X,
            -right.Y * _localScale.Y, right.X * _localScale.Y,
            position.X, position.Y);

        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _worldZ = position.Z + (Parent?._worldZ ?? 0);
        _worldIsStale = false;
    }
}
