namespace Hollowmere.Client.World.Landscape;

/// <summary>What the landscape keeps of a cell that it has drawn, beside the tiles.</summary>
internal sealed class GroundCellController
{
    private const int LayerCount = 9;

    public SpriteRenderer?[] Layers { get; } = new SpriteRenderer?[LayerCount];

    public Node? CellObject { get; set; }

    public Node? FoamPrefab { get; set; }

    public void SetPosition(Vector3 position)
    {
        if (CellObject is not null)
        {
            CellObject.Position = position;
            return;
        }

        foreach (var layer in Layers)
            layer?.Node.Position += position;
    }
}
