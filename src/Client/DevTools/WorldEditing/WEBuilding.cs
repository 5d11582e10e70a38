using Garnock.Serialization.Maps;

namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>A building on the edited map, drawn with its picture in the town.</summary>
internal sealed class WEBuilding : Component
{
    private static readonly Vector2 Anchor = new(0.25f);

    public int Id { get; set; }

    public bool IsInverted { get; set; }

    public bool IsInactive { get; set; }

    /// <summary>The cell under the object.</summary>
    public Point Point => Node.Position.GetPoint2();

    public MapProject.Building Entry => new(Point.X, Point.Y, Id, IsInverted, IsInactive);

    public static WEBuilding Create(Node root, MapProject.Building entry)
    {
        var node = root.AddChild(new Node("Building"));
        node.Position = new Point(entry.X, entry.Y).Get3DPosition(Anchor);
        var building = node.Add(new WEBuilding { Id = entry.Id, IsInverted = entry.Invert, IsInactive = entry.Inactive });
        building.CreateBuilding();
        return building;
    }

    public void CreateBuilding()
    {
        DestroyBuilding();
        if (!GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById.TryGetValue(Id, out var asset))
        {
            Log.Error($"Can not load building asset for id {Id}");
            return;
        }

        Node.Name = asset.ShortName;
        var picture = asset.TemplatePrefab?.Node ?? BuildingTemplates.View(WE.Instance.Dictionary.Buildings[Id]).Node;
        // Drawn as the picture stands: the mirroring is only carried to the saved map.
        Node.AddChild(picture.CloneInert());
        ApplyPos();
    }

    public void ApplyPos() => Node.Position = Point.Get3DPosition(Anchor);

    public void DestroyBuilding()
    {
        foreach (var child in Node.Children.ToArray())
            child.DestroyNow();
    }
}

/// <summary>A plot of land on the edited map. It has no picture of its own in the editor.</summary>
internal sealed class WEExpansion : Component
{
    public int Id { get; set; }

    public Point Point => Node.Position.GetPoint2();

    public MapProject.Expansion Entry => new(Point.X, Point.Y, Id);

    public static WEExpansion Create(Node root, MapProject.Expansion entry)
    {
        var node = root.AddChild(new Node("Expansion"));
        node.Position = new Point(entry.X, entry.Y).Get3DPosition(new Vector2(0.25f));
        return node.Add(new WEExpansion { Id = entry.Id });
    }

    public void CreateExpansion()
    {
    }

    public void DestroyExpansion()
    {
        foreach (var child in Node.Children.ToArray())
            child.DestroyNow();
    }
}
