namespace Hollowmere.Client.Features.Fields;

/// <summary>
/// Lets the cursor carry the picture of a crop or of the sickle while the player drags it over the fields, swollen for as long
/// as it is held. The tool itself then draws nothing, and the picture goes back to it when it is let go.
/// </summary>
internal sealed class FieldToolCarrier : Component
{
    private Tool? _carried;

    [Wired] public UIPlantCollectorElement Collector { get; set; }

    private static UICursor Cursor => UIRoot.Instance.Cursor;

    public static FieldToolCarrier Create()
    {
        var carrier = new FieldToolCarrier { Collector = UIPlantCollectorElement.Create(ToolTemplates.IconSize) };
        return carrier.Named("Carrier").Holding(carrier.Collector);
    }

    public void Carry(Tool tool)
    {
        tool.Selected.Add(OnSelected);
        tool.Released.Add(OnDragged);
        tool.Canceled.Add(OnLetGo);
    }

    /// <summary>Gives the picture back at once, as when the tool is taken away in the player's hand.</summary>
    public void Drop()
    {
        if (_carried is not { } tool)
            return;

        _carried = null;
        Cursor.Deactivate();
        Collector.Node.SetActive(false);
        tool.Image.OrNull()?.Enabled = true;
    }

    protected override void OnDestroy() => Drop();

    private void OnSelected(Tool tool, ToolEventArgs args)
    {
        Drop();
        _carried = tool;
        Collector.MainImage.Sprite = tool.Icon;
        tool.Image?.Enabled = false;

        // Awake only while it is carried: its picture and its grip are then on the cursor, and it hears the grip.
        Collector.Node.SetActive(true);
        Cursor.Activate(args.ScreenPosition.WithZ(0), Collector);

        // The press that took the tool goes on, and the picture's grip has it from here.
        Collector.Trigger.OnPointerDown(PointerAt(args));
    }

    private void OnDragged(Tool tool, ToolEventArgs args)
    {
        if (tool == _carried)
            Cursor.Drag(PointerAt(args));
    }

    private void OnLetGo(Tool tool, ToolEventArgs args)
    {
        if (tool != _carried)
            return;

        Collector.Trigger.OnPointerUp(PointerAt(args));
        Drop();
    }

    private static PointerEvent PointerAt(ToolEventArgs args) => new() { Position = args.ScreenPosition };
}
