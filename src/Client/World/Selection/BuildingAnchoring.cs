namespace Hollowmere.Client.World.Selection;

internal static class BuildingAnchoring
{
    /// <summary>Keeps an element over a building's view, wherever that goes.</summary>
    /// <param name="shareOfFootprint">0 is the footprint's bottom corner, 1 its top one.</param>
    public static void Follow(this TransformUI element, BuildingController view, BuildingBase building, float shareOfFootprint)
    {
        var footprint = RectUtils.GetRect(building);
        element.AttachedTransform = view.Node;
        element.Offset = Point.Zero.Get3DPosition(new Vector2(footprint.Width, footprint.Height) * shareOfFootprint);
        element.ForceUpdate();
    }
}
