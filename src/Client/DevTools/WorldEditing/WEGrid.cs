namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>The outlines of the edited map's cells.</summary>
internal sealed class WEGrid : Component
{
    private static readonly Vector2 CellCentre = new(0.5f);

    public int SizeX { get; set; }

    public int SizeY { get; set; }

    public Sprite? gridSprite { get; set; }

    public Color color { get; set; } = Color.White.WithAlpha(0.35f);

    public bool IsShown => Node.Children.Count > 0;

    public void CreateGrid()
    {
        for (var i = 0; i < SizeX; i++)
        {
            for (var j = 0; j < SizeY; j++)
            {
                var outline = new SpriteRenderer { Sprite = gridSprite, Color = color, SortingLayer = WorldLayers.Ground };
                var cell = Node.AddChild(new Node($"Grid [{i},{j}]").With(outline));
                cell.Position = new Point(i, j).Get3DPosition(CellCentre);
            }
        }
    }

    public void DestroyGrid()
    {
        foreach (var child in Node.Children.ToArray())
            child.DestroyNow();
    }

    public void ApplyColor()
    {
        foreach (var outline in Node.GetAllInChildren<SpriteRenderer>())
            outline.Color = color;
    }
}

/// <summary>Marks the editing scene's camera, which the arrow keys and the wheel move.</summary>
internal sealed class WECameraMover : Component;

/// <summary>The editing scene's input: what the game's own base reads, and no more.</summary>
internal sealed class EditorInputController : BaseInputController;
