/*
 * Builds the tooltip's node tree: a root of no size that TransformUI ties to a building, and in it
 * a balloon with a tail for either edge. It also fills the wired fields, so Show and OnLateUpdate
 * can work on the parts without looking them up.
 */
namespace Hollowmere.Client.World.Selection;

partial class BuildingTooltip
{
    private static readonly LocalizationKey LimitKey = new(LangSection.WorldSpace, "Building_PopulationLimit");

    [Template(nameof(BuildingTooltip))]
    private static Node Template()
    {
        var tooltip = new BuildingTooltip { _transformController = new TransformUI(), _canvasGroup = new CanvasGroup { BlocksPointer = false } };
        var bonus = Kit.IconText(size: Kit.HeadingSize);
        (tooltip._icon, tooltip._bonus) = (bonus.Icon, bonus.Amount.Tinted(Kit.Enough));
        var tail = Kit.BalloonTail(Align.Bottom);
        // Starts inactive because the balloon begins above the roof; HangBelowRoof switches the
        // two tails whenever it places the balloon.
        var tailAbove = Kit.BalloonTail(Align.Top).Inactive();
        var balloon = Kit.Balloon(Align.Center,
            tooltip._buildingName = Kit.Heading().Fitted(),
            bonus,
            tooltip._maxPopulation = Kit.Note(LimitKey).Fitted().Node);
        (tooltip._balloon, tooltip._tail, tooltip._tailAbove) = (balloon.Holding(tail, tailAbove).UiNode, tail.UiNode, tailAbove.UiNode);
        return tooltip.Sized(0, 0).Also(tooltip._transformController, tooltip._canvasGroup, new LayoutGroupUpdater())
            .Holding(balloon.At(Align.Center, Align.Bottom, y: Lift).Scaled(0.85f)).Node;
    }
}
