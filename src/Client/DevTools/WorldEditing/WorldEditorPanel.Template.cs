/*
 * Builds the editor panel's controls in code and ties them to handlers in the class's other half.
 * Create makes the component first, so that while the layout is put together its fields can take
 * the labels and the buttons can call its methods. ModeButton also enters its button in _modes,
 * which Refresh goes through to colour the chosen mode.
 */
namespace Hollowmere.Client.DevTools.WorldEditing;

partial class WorldEditorPanel
{
    private const float PanelWidth = 600;
    /// <summary>
    /// Three buttons side by side take 510 of the panel's 600, which leaves 90 for gaps and
    /// margins.
    /// </summary>
    private const float ButtonWidth = 170;
    private const float ButtonHeight = 64;
    private const float CaptionWidth = 170;

    public static WorldEditorPanel Create(WEGrid grid)
    {
        var panel = new WorldEditorPanel { _grid = grid };
        var body = Kit.Panel(PanelWidth, 900,
            Kit.Column(14,
                Kit.Heading("World editor"),
                panel._project = Kit.Body(""),
                Kit.Grid(3, new Vector2(ButtonWidth, ButtonHeight), 10,
                    panel.ModeButton(WE.Mode.None, "None"), panel.ModeButton(WE.Mode.Ground, "Ground"),
                    panel.ModeButton(WE.Mode.OverlayGround, "Overlay"), panel.ModeButton(WE.Mode.Road, "Road"),
                    panel.ModeButton(WE.Mode.Lock, "Lock"), panel.ModeButton(WE.Mode.Unlock, "Unlock")),
                Setting("Ground", out panel._ground, () => panel.NextGround(-1), () => panel.NextGround(1)),
                Setting("Road", out panel._road, () => panel.NextRoad(-1), () => panel.NextRoad(1)),
                Setting("Brush", out panel._brushSize, () => panel.ResizeBrush(-1), () => panel.ResizeBrush(1)),
                Setting("Width", out panel._sizeX, () => panel.GrowX(-1), () => panel.GrowX(1)),
                Setting("Height", out panel._sizeY, () => panel.GrowY(-1), () => panel.GrowY(1)),
                Kit.Grid(3, new Vector2(ButtonWidth, ButtonHeight), 10,
                    Action("New world", panel.AskForNewWorld, Hue.Violet), Action("Resize", panel.Resize, Hue.Violet),
                    Action("Undo", panel.Undo, Hue.Teal), Action("Grid", panel.SwitchGrid, Hue.Teal),
                    Action("Save", panel.Save, Hue.Green), Action("Close", panel.AskToLeave, Hue.Red))))
            .At(Align.Left, 20, -30);
        return panel.Also(new Canvas { SortingOrder = int.MaxValue - 7 }).Stretched().Holding(body);
    }

    /// <summary>
    /// There is no scene here to take a grid from, so this makes one; WorldEditorScene passes the
    /// grid that it places itself.
    /// </summary>
    [Template(nameof(WorldEditorPanel))]
    private static WorldEditorPanel Template() => Create(new Node(nameof(WEGrid)).Add(new WEGrid()));

    private static RowLayout Setting(string caption, out Label value, Action less, Action more) =>
        Kit.Row(10, Kit.Text(caption, 28, CaptionWidth, Align.Left), Kit.Stepper(out value, less, more));

    private static KitButton Action(string text, Action onClick, Hue hue) =>
        Kit.Button(text, onClick, hue, ButtonWidth, ButtonHeight);

    /// <summary>
    /// The button is kept by its mode, so a second one for the same mode would take the first one's
    /// place and Refresh would no longer recolour the first.
    /// </summary>
    private KitButton ModeButton(WE.Mode mode, string text) =>
        _modes[mode] = Action(text, () => Choose(mode), Hue.Blue).Named($"Mode{mode}");
}
