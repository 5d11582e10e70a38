/*
 * Turns clicks into changes of WE.Instance and shows the outcome. Handlers that alter the editor's
 * state go through Change, which then rewrites the labels and button colours from the editor, so
 * the panel keeps no copy of the settings. Stepping the width or height alters only the size asked
 * for; the map follows when it is resized or made anew.
 */
namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>The world editor's controls: the brush, the map's size, the project and the way back to the town.</summary>
internal sealed partial class WorldEditorPanel : Component
{
    private const int SizeStep = 5;
    private const int LargestBrush = 9;

    [Wired] private Label _project;
    [Wired] private Label _ground;
    [Wired] private Label _road;
    [Wired] private Label _brushSize;
    [Wired] private Label _sizeX;
    [Wired] private Label _sizeY;
    [Wired] private WEGrid _grid;

    private readonly Dictionary<WE.Mode, KitButton> _modes = [];

    private static WE Editor => WE.Instance;

    /// <summary>
    /// Reads the brushes' ids, so the editor must have its brushes by now. WorldEditorScene calls
    /// it too, after SetProject, which changes the project's name without passing through Change.
    /// </summary>
    public void Refresh()
    {
        _project.Text = Editor.CurrentProjectName;
        _ground.Text = $"{Editor.GroundBrush.Id}";
        _road.Text = $"{Editor.RoadBrush.Id}";
        _brushSize.Text = $"{Editor.BrushSize}";
        (_sizeX.Text, _sizeY.Text) = ($"{Editor.SizeX}", $"{Editor.SizeY}");
        foreach (var (mode, button) in _modes)
            button.Hue = mode == Editor.CurrentMode ? Hue.Gold : Hue.Blue;
    }

    protected override void OnStart() => Refresh();

    private void Choose(WE.Mode mode) => Change(() => Editor.CurrentMode = mode);

    private void NextGround(int step) =>
        Change(() => Editor.GroundBrush = Next(Editor.Dictionary.GroundTiles.Values, Editor.GroundBrush, step));

    private void NextRoad(int step) =>
        Change(() => Editor.RoadBrush = Next(Editor.Dictionary.RoadTiles.Values, Editor.RoadBrush, step));

    private void ResizeBrush(int step) => Change(() => Editor.BrushSize = Math.Clamp(Editor.BrushSize + step, 1, LargestBrush));

    /// <summary>
    /// From 90 one step less gives 85; from 5 it gives 0, which is raised back to 5.
    /// </summary>
    private void GrowX(int step) => Change(() => Editor.SizeX = Math.Max(SizeStep, Editor.SizeX + step * SizeStep));

    private void GrowY(int step) => Change(() => Editor.SizeY = Math.Max(SizeStep, Editor.SizeY + step * SizeStep));

    private void AskForNewWorld() => EditorPopup.Show(
        Node, "New world", $"Every cell gets ground {Editor.GroundBrush.Id} and no road. Undo brings the map back.", "Create",
        () => Change(Editor.CreateWorld), "Cancel");

    private void Undo() => Change(Editor.Undo);

    private void Resize() => Change(Editor.ResizeWorld);

    private void Save()
    {
        Editor.SaveCurrentProject();
        EditorPopup.Show(Node, "Saved", $"{Editor.CurrentProjectName} is saved. Build the game to play on it.", "OK", null);
    }

    /// <summary>
    /// The size comes from the map, since Editor.SizeX and SizeY may have been stepped without a
    /// resize. CreateGrid only adds outlines, so a grid on show is taken down instead of drawn
    /// over.
    /// </summary>
    private void SwitchGrid()
    {
        if (_grid.IsShown)
        {
            _grid.DestroyGrid();
            return;
        }

        (_grid.SizeX, _grid.SizeY) = (Editor.serializeMap.Width, Editor.serializeMap.Height);
        _grid.CreateGrid();
    }

    private void AskToLeave() => EditorPopup.Show(
        Node, "Back to the town", "What is not saved is lost.", "Leave", WorldEditorScene.Close, "Stay");

    private void Change(Action change)
    {
        change();
        Refresh();
    }

    /// <summary>
    /// Goes round the list as a ring. Adding the count keeps the remainder from going negative:
    /// with 4 tiles, one back from index 0 is (0 - 1 + 4) % 4 = 3. The list must not be empty.
    /// </summary>
    private static T Next<T>(IEnumerable<T> all, T current, int step)
    {
        var list = all.ToList();
        return list[(list.IndexOf(current) + step + list.Count) % list.Count];
    }
}
