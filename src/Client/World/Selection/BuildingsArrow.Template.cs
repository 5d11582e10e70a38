/*
 * Builds the hold indicator from a grey disc, a green one that fills clockwise over it, and an
 * icon on top.
 */
namespace Hollowmere.Client.World.Selection;

partial class BuildingsArrow
{
    public static BuildingsArrow Create()
    {
        const float size = 116;
        // TransformUI stays off until Show gives it a point to follow.
        var arrow = new BuildingsArrow { _transformUi = new TransformUI { Enabled = false }, _fullImage = Kit.Icon("Ui/Buttons/RoundGreen", size) };
        arrow._fullImage.FillDirection = FillDirection.Clockwise;
        arrow._arrow = Kit.Area(size, size, Kit.Icon("Ui/Buttons/RoundGrey", size), arrow._fullImage, Kit.Icon("Icons/Move", 72).At(0, 6))
            .Inactive();
        return arrow.Named("BuildingsArrow").Sized(0, 0).Also(arrow._transformUi).Holding(arrow._arrow);
    }
}
