namespace Hollowmere.Client.Ui.Tools;

/// <summary>Has the tool on its node follow a drag. A press pre-selects it, and letting go cancels it.</summary>
internal sealed class DragToolBehaviour : Component, IPressHandler, IDragHandler
{
    private bool _isDragAvailable = true;

    public enum ReleaseType
    {
        /// <summary>Every step of the drag is a release, so the tool acts on all that it passes over.</summary>
        Drag,
        EndDrag,
    }

    public float LerpSpeed { get; set; } = 15;

    public ReleaseType ReleasesOn { get; set; }

    private Tool Tool => Node.Require<Tool>();

    private bool IsLocked => Tool is ILockable { IsLocked: true };

    public void OnPointerDown(PointerEvent pointer) => Tool.PreSelect();

    public void OnPointerUp(PointerEvent pointer) => Tool.Cancel();

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isDragAvailable || IsLocked)
            return;

        Node.Position = Vector3.Lerp(Node.Position, pointer.Position.WithZ(0), Maths.Clamp01(LerpSpeed * Time.Delta));
        if (ReleasesOn == ReleaseType.Drag)
            Tool.Release();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // A locked tool stays put, but its letting go is reported like any other; its target asks the rules.
        if (ReleasesOn == ReleaseType.EndDrag)
            Tool.Release();
    }

    protected override void OnStart()
    {
        Tool.Canceled.Add((_, _) => _isDragAvailable = false);
        Tool.Selected.Add((_, _) => _isDragAvailable = true);
    }
}
