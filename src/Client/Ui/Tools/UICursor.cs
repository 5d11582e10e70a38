namespace Hollowmere.Client.Ui.Tools;

/// <summary>Something that lends its parts to the cursor for the time of a drag.</summary>
internal interface ICursorAvatar
{
    void AttachToCursor(UICursor cursor);

    void UnfastenFromCursor(UICursor cursor);
}

/// <summary>Carries a dragged part of the interface after the pointer.</summary>
internal sealed class UICursor : Component
{
    private ICursorAvatar? _currentAvatar;

    [Wired] public UiNode MoveableContainer { get; set; }

    /// <summary>For the part that takes the drag, and must stay where it is.</summary>
    [Wired] public UiNode StaticContainer { get; set; }

    public static UICursor Create()
    {
        var cursor = new UICursor { StaticContainer = Kit.Layer("Static"), MoveableContainer = Kit.Area(0, 0) };
        return cursor.Stretched().Holding(cursor.StaticContainer, cursor.MoveableContainer).Inactive();
    }

    public void Activate(Vector3 position, ICursorAvatar cursorAvatar)
    {
        ShowAt(position);
        _currentAvatar = cursorAvatar;
        cursorAvatar.AttachToCursor(this);
    }

    public void Activate(Vector3 position, Node moveableGameobject, Node staticChildGameobject)
    {
        ShowAt(position);
        moveableGameobject.SetParent(MoveableContainer);
        staticChildGameobject.SetParent(StaticContainer, keepWorld: true);
    }

    public void Deactivate()
    {
        Node.SetActive(false);
        _currentAvatar?.UnfastenFromCursor(this);
        _currentAvatar = null;
    }

    public void Drag(PointerEvent pointerEvent) => MoveableContainer.Position = pointerEvent.Position.WithZ(0);

    private void ShowAt(Vector3 position)
    {
        Node.SetActive(true);
        MoveableContainer.Position = position;
    }
}
