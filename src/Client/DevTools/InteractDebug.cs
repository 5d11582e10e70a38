/*
 * Subscribes to the pointer events of a world object once, at start, and logs each with the
 * current game time. The BaseInteractableGameobject is looked up on this component's own node, so
 * both have to sit together.
 */
namespace Hollowmere.Client.DevTools;

/// <summary>Put it beside a world object's pointer component to log what the pointer does to it.</summary>
internal sealed class InteractDebug : Component
{
    protected override void OnStart()
    {
        var target = Node.Require<BaseInteractableGameobject>();
        // The click logs its duration too; the other handlers discard their argument.
        target.OnPointerClickAction += click => Note($"click {click.ClickDuration}");
        target.OnBeginDragAction += _ => Note("begin drag");
        target.OnDragAction += _ => Note("drag");
        target.OnEndDragAction += _ => Note("end drag");
        target.OnPointerEnterAction += _ => Note("pointer enter");
        target.OnPointerExitAction += _ => Note("pointer exit");
        target.OnPointerDownAction += _ => Note("pointer down");
        target.OnPointerUpAction += _ => Note("pointer up");
    }

    private static void Note(string what) => Log.Info($"{Time.Now} {what}");
}
