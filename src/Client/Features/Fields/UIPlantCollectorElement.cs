/*
 * Splits a carried picture into two parts: AnimRoot, which is seen and swells, and Trigger, which
 * takes the press. Create builds both, OnCreate ties the trigger's events to the scaling, and the
 * cursor moves the parts into its own containers and back. FieldToolCarrier passes presses to the
 * trigger by hand.
 */
namespace Hollowmere.Client.Features.Fields;

/// <summary>A picture that swells while it is pressed, and that the cursor can carry.</summary>
internal sealed class UIPlantCollectorElement : Component, ICursorAvatar
{
    [Wired] public Image MainImage { get; set; }

    [Wired] public BaseInteractableGameobject Trigger { get; set; }

    [Wired] public Node AnimRoot { get; set; }

    public float ScaleFactor { get; set; } = 1.5f;

    public float AnimDuration { get; set; } = 0.25f;

    /// <summary>A picture of a tool's size, hidden until the cursor takes it.</summary>
    public static UIPlantCollectorElement Create(float size)
    {
        var element = new UIPlantCollectorElement { MainImage = Kit.Icon(size: size) };
        element.AnimRoot = Kit.Area(0, 0, element.MainImage).Named("AnimRoot");
        var grip = Kit.Area(size, size).Named("Trigger").Also(new HitArea());
        element.Trigger = grip.Add(new InteractableGameobjectUI());
        return element.Named("PlantCollector").Holding(element.AnimRoot, grip).Inactive();
    }

    public void OnPointerDown(InteractArgs args) => AnimRoot.ScaleTo(ScaleFactor, AnimDuration);

    public void OnPointerUp(InteractArgs args) => AnimRoot.ScaleTo(1, AnimDuration);

    public void AttachToCursor(UICursor cursor) => MoveParts(cursor.MoveableContainer, cursor.StaticContainer);

    public void UnfastenFromCursor(UICursor cursor)
    {
        MoveParts(Node, Node);
        // A swell or shrink may still be running on release. It is stopped before the scale is
        // reset, or it would overwrite the 1 and the next carry would start at the wrong size.
        AnimRoot.KillTweens();
        AnimRoot.LocalScale = Vector2.One;
    }

    protected override void OnCreate()
    {
        Trigger.OnPointerDownAction += OnPointerDown;
        Trigger.OnPointerUpAction += OnPointerUp;
    }

    private void MoveParts(Node pictureParent, Node triggerParent)
    {
        AnimRoot.SetParent(pictureParent);
        // The grip keeps its place in the world when its parent changes.
        Trigger.Node.SetParent(triggerParent, keepWorld: true);
    }
}
