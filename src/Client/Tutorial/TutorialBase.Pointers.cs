namespace Hollowmere.Client.Tutorial;

partial class TutorialBase
{
    /// <summary>Stretches the scripts' offsets to the size of the arrow, so that it doesn't hide what it points at.</summary>
    private const float ArrowReach = 1.25f;

    public static void SetBuildingHighlight(BuildingBase building)
    {
        if (WorldRoot.Instance.Buildings.GetBuilding(building) is { } view && !SelectManager.Instance.HasOutline(view.Node))
            SelectManager.Instance.SetOutline(view.Node, new Vector2(building.Prop.Width, building.Prop.Height), lowFence: true);
    }

    public static void RemoveBuildingHighlight(BuildingBase building) =>
        SelectManager.Instance.RemoveOutline(WorldRoot.Instance.Buildings.FindBuilding(building)?.Node);

    /// <param name="spared">What beside the element the arrow must leave in sight, where a smaller arrow does.</param>
    /// <param name="seenInside">Whether the tip of its picture must be seen on the element, as on one of cards side by side.</param>
    protected static void PointAt(UiNode element, Vector2 offset, float rotation = 0, float size = 1, Func<RectF?>? spared = null,
        bool seenInside = false)
    {
        Arrow.Instance.CanvasAttach(element, offset * ArrowReach, rotation, size);
        if (SideOfTip(offset, rotation) is { } side)
            Arrow.Instance.KeepTipAtEdgeOf(element, side, seenInside);
        Arrow.Instance.KeepOnScreen(element);
        if (spared?.Invoke() is { } words)
            Arrow.Instance.ShortenClearOf(words, LeastArrow);
        Arrow.Instance.SetLastSubling();
    }

    /// <summary>How small an arrow may be drawn to leave something in sight: as small as the one that points into narrow gaps.</summary>
    private const float LeastArrow = 0.6f;

    /// <summary>
    /// How far an arrow may be turned off straight across and still count as pointing straight across, as -92 does, and -85 at
    /// a task's button, which otherwise reached an eighth of the way across the button as it pulsed.
    /// </summary>
    private const float NearlyStraight = 5;

    /// <summary>
    /// The side of the element from which the arrow points straight at it: above it pointing down, or beside it pointing across,
    /// also when it is turned a few degrees off, which the eye doesn't tell from straight.
    /// </summary>
    private static Vector2? SideOfTip(Vector2 offset, float rotation) => (rotation, offset) switch
    {
        (0, { Y: > 0 }) => Vector2.UnitY,
        (_, { X: > 0 }) when MathF.Abs(rotation + 90) <= NearlyStraight => Vector2.UnitX,
        (_, { X: < 0 }) when MathF.Abs(rotation - 90) <= NearlyStraight => -Vector2.UnitX,
        _ => null,
    };

    protected static void PointAt(Vector3 worldPosition)
    {
        Arrow.Instance.PositionAttach(worldPosition);
        Arrow.Instance.SetLastSubling();
    }

    /// <summary>
    /// Lets the player click one element alone, or the <paramref name="clickable"/> that holds it. The arrow keeps to the element,
    /// wherever it moves, until they are done.
    /// </summary>
    protected static IEnumerator DoLeadTo(UiNode element, Vector2 offset, float rotation, Func<bool> isDone, UiNode? clickable = null,
        float size = 1, Func<RectF?>? spared = null, bool seenInside = false)
    {
        while (!isDone())
        {
            // The null keeps the screen locked while the element is away.
            SetLimitClickableObjects([null, .. HitTargetsOf(clickable ?? element)], rewrite: true);
            if (element.ActiveInScene)
                PointAt(element, offset, rotation, size, spared, seenInside);
            else
                Arrow.Instance.Hide();
            yield return null;
        }

        Arrow.Instance.Hide();
    }

    /// <summary>The same, with the element pulsing.</summary>
    protected static IEnumerator DoLeadToPulsing(UiNode element, Vector2 offset, float rotation, Func<bool> isDone)
    {
        var pulse = element.Add<TutorialButtonAnimation>();
        yield return DoLeadTo(element, offset, rotation, isDone);
        pulse.OrNull()?.Destroy();
    }

    /// <summary>Shows a building and points at it. The town takes the clicks, and selects nothing else, until the condition holds.</summary>
    /// <param name="pointEachFrame">
    /// Points anew in every frame of the wait, over whatever has come up meanwhile; then an arrow is never shown if the
    /// condition holds at once.
    /// </param>
    protected IEnumerator DoEnter(BuildingBase building, Func<bool> isDone, bool pointEachFrame = false, Vector3? arrowOffset = null)
    {
        var offset = arrowOffset ?? new Vector3(0, 3.5f, 0);
        var view = WorldRoot.Instance.Buildings.GetBuilding(building)!.Node;
        CityView.MoveCameraToPosition(view.Position.XY() + new Vector2(0, 1.5f));
        SetBuildingHighlight(building);
        SwitchEventSystem(false);
        MapClicks.LockSelection([building]);
        LockScreen();
        if (!pointEachFrame)
            PointAt(view, offset);
        while (!isDone())
        {
            if (pointEachFrame)
                PointAt(view, offset);
            yield return null;
        }

        Arrow.Instance.Hide();
        SwitchEventSystem(true);

        static void PointAt(Node view, Vector3 offset)
        {
            Arrow.Instance.TransformAttach(view, offset, rotation: 0);
            Arrow.Instance.SetLastSubling();
        }
    }

    /// <summary>Has the clicks go to the town, where they select nothing but these buildings.</summary>
    protected void LeadToTown(params List<BuildingBase> selectable)
    {
        MapClicks.LockSelection(selectable);
        SwitchEventSystem(false);
        UnlockScreen();
    }

    /// <summary>Ends <see cref="LeadToTown"/>. Nothing can be clicked until the script says what.</summary>
    protected void LeaveTown()
    {
        Arrow.Instance.Hide();
        LockScreen();
        SwitchEventSystem(true);
    }
}
