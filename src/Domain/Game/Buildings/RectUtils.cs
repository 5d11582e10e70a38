/*
 * Works out which rectangle of cells a building or an expansion takes up, starting at its point.
 */
namespace Garnock.Domain.Game;

/// <summary>The cells that a building or a plot covers.</summary>
public static class RectUtils
{
    /// <summary>
    /// Inversion swaps the sides: a 2 wide, 3 high building covers 3 by 2.
    /// </summary>
    public static Rect GetRect(BuildingBaseProp buildingProp, Point point, bool isInverted) =>
        isInverted
            ? new Rect(point, buildingProp.Height, buildingProp.Width)
            : new Rect(point, buildingProp.Width, buildingProp.Height);

    public static Rect GetRect(BuildingBase building) => GetRect(building.Prop, building.Point, building.Inverted);

    public static Rect GetRect(ExpansionObject expansion) => new(expansion.Point, ExpansionObject.Size, ExpansionObject.Size);
}
