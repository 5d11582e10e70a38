namespace Hollowmere.Client.World.Buildings.Loadable;

/// <summary>Describes the drawing of a <see cref="BuildingController2"/>: a sprite or a template, held here or loaded by path.</summary>
internal sealed class BuildingRenderer
{
    public const string BuildingTag = "Building";

    /// <summary>When it isn't empty, it goes before <see cref="Object"/>.</summary>
    public string SpritePath { get; init; } = "";

    /// <summary>A <see cref="Sprite"/> or a template's <see cref="Node"/>.</summary>
    public object? Object { get; init; }

    public Vector2 Size { get; init; } = Vector2.One;

    public Vector2 Offset { get; init; }

    /// <summary>The drawing gets a collider of the same shape.</summary>
    public PolygonCollider? PolygonCollider { get; init; }

    public void Instantiate(Action<Node?>? onInstance)
    {
        if (SpritePath.Length > 0)
            ResourceManager.Instance._LoadAssetAsync<object>(SpritePath, Deliver);
        else
            Deliver(Object);

        void Deliver(object? asset)
        {
            if (asset is not null)
                onInstance?.Invoke(InstantiateObject(asset));
        }
    }

    public Node? InstantiateObject(object? obj)
    {
        var drawing = obj switch
        {
            Node template => template.CloneInert(),
            Sprite sprite => new Node($"Building Renderer {sprite.Name}").With(new SpriteRenderer { Sprite = sprite }),
            _ => null,
        };
        if (drawing is null)
            return null;

        drawing.LocalScale = Size;
        if (PolygonCollider is not null)
        {
            drawing.Add(new PolygonCollider { Points = [.. PolygonCollider.Points] });
            drawing.Tag = BuildingTag;
        }

        return drawing;
    }

    /// <summary>Compares only the objects held.</summary>
    public bool Equals(BuildingRenderer? other) => other is not null && Object == other.Object;

    public override bool Equals(object? obj) =>
        obj is BuildingRenderer other && (SpritePath.Length == 0 ? Object == other.Object : SpritePath == other.SpritePath);

    public override int GetHashCode() => SpritePath.Length > 0 ? SpritePath.GetHashCode() : Object?.GetHashCode() ?? 0;
}
