using System.Text.Json;
using Garnock.Serialization.Maps;
using Garnock.Serialization.Xml;

namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>
/// The world editor's map: the ground, the overlay ground, the roads and the locks of every cell, and the buildings and plots
/// that stand on it. Its panels and its brush call it; it keeps its work as map projects, which the game's towns are made of.
/// </summary>
internal sealed partial class WE : SceneSingleton<WE>
{
    public enum Mode
    {
        None = 0,
        Ground = 1,
        OverlayGround = 2,
        Road = 3,
        Lock = 4,
        Unlock = 5,
    }

    /// <summary>The map of the first town, which every new player is given.</summary>
    public const string MainProject = "first";

    private const int UndoSteps = 15;
    private const string EditorFileEnding = "_editor";
    private const string ProjectFileEnding = ".json";

    public Mode CurrentMode { get; set; }

    /// <summary>A configuration document to read the tiles from; without one the game's configuration serves.</summary>
    public TextAsset? DictionaryAsset { get; set; }

    public Dictionary Dictionary { get; set; } = null!;

    public GroundTile GroundBrush { get; set; } = null!;

    public RoadTile RoadBrush { get; set; } = null!;

    public int BrushSize { get; set; } = 1;

    public int SizeX { get; set; } = 90;

    public int SizeY { get; set; } = 114;

    public SerListTwo serializeMap { get; private set; } = new(0, 0, () => new());

    public LimitedSizeStack<SerListTwo> SavedStates { get; } = new(UndoSteps);

    private bool _isInStroke;

    /// <summary>Where the projects are kept: by default the checkout's towns, which the game is built with.</summary>
    public static string ProjectsFolder
    {
        get => GameLoop.Service<Settings>().ProjectsFolder ??= DefaultProjectsFolder();
        set => GameLoop.Service<Settings>().ProjectsFolder = value;
    }

    public string CurrentProjectName { get; private set; } = "";

    public string GetProjectPath(string projectName) => Path.Combine(ProjectsFolder, projectName + ProjectFileEnding);

    public void OpenMainProject() => SetProject(MainProject);

    /// <summary>
    /// Opens a project, or makes it of the current work if there is none of that name. The editor opened first of all holds
    /// no cells until a new world is made.
    /// </summary>
    public void SetProject(string projectName)
    {
        var path = GetProjectPath(projectName);
        CurrentProjectName = projectName;
        if (!File.Exists(path))
        {
            SaveProject(path);
            return;
        }

        var overlay = path + EditorFileEnding;
        if (!LoadProject(File.ReadAllText(path), File.Exists(overlay) ? File.ReadAllText(overlay) : null))
        {
            // A file that is no map must not be saved over with whatever the editor holds.
            CurrentProjectName = "";
        }
    }

    public void SaveCurrentProject()
    {
        if (CurrentProjectName != "")
            SaveProject(GetProjectPath(CurrentProjectName));
    }

    public void SaveProject(string path)
    {
        foreach (var (_, _, cell) in serializeMap.Cells)
            cell.StoreLock();

        var (width, height) = (serializeMap.Width, serializeMap.Height);
        bool IsOn(Point point) => point.X >= 0 && point.X < width && point.Y >= 0 && point.Y < height;
        var project = new MapProject(
            [.. serializeMap.Cells.Select(c => new MapProject.Cell(c.X, c.Y, c.Cell.GroundTileId, c.Cell.RoadTileId))],
            [.. Scenes.FindAll<WEBuilding>().Where(b => IsOn(b.Point)).Select(b => b.Entry)],
            [.. Scenes.FindAll<WEExpansion>().Where(e => IsOn(e.Point)).Select(e => e.Entry)]);

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, project.ToJson());
        File.WriteAllText(path + EditorFileEnding, MapProject.OverlayToJson(
            Guid.NewGuid(), serializeMap.Cells.Select(c => new MapProject.Overlay(c.X, c.Y, c.Cell.OverlayTileId))));
    }

    /// <summary>Replaces the work with a project. A project that doesn't fit leaves what it had loaded so far, and answers false.</summary>
    public bool LoadProject(string json, string? editorJson)
    {
        try
        {
            Load(MapProject.Parse(json), OverlayOf(editorJson));
            return true;
        }
        catch (Exception error) when (error is JsonException or IndexOutOfRangeException)
        {
            Log.Error($"The world editor could not load the project: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// A stroke of the brush, from press to release, is one step of the history however many cells it paints. Outside a stroke
    /// each change is a step of its own.
    /// </summary>
    public void BeginStroke()
    {
        RecordUndo();
        _isInStroke = true;
    }

    public void EndStroke() => _isInStroke = false;

    public void LoadDictionary()
    {
        if (DictionaryAsset is not null)
            Dictionary = XmlSerialization.DeserializeDictionaryFromString(DictionaryAsset.Text);
    }

    /// <summary>Starts anew: every cell of the ground brush, without road.</summary>
    public void CreateWorld()
    {
        RecordUndo();
        serializeMap = new SerListTwo(SizeX, SizeY, NewCell);
        Refresh();
    }

    /// <summary>Keeps the cells that still fit and gives the new ones the ground brush.</summary>
    public void ResizeWorld()
    {
        RecordUndo();
        var old = serializeMap;
        var resized = new SerListTwo(SizeX, SizeY, NewCell);
        foreach (var (x, y, cell) in old.Cells.Where(c => c.X < SizeX && c.Y < SizeY))
            resized[x][y] = cell;
        serializeMap = resized;
        Refresh();
    }

    public void Undo()
    {
        if (SavedStates.Count == 0)
            return;

        serializeMap = SavedStates.Pop();
        Refresh();
    }

    protected override void Init()
    {
        if (GameRoot.Instance is { IsInitialized: true } root)
            Dictionary ??= root.API.Dictionary;
        LoadDictionary();
        if (Dictionary is null)
            return;

        GroundBrush ??= Dictionary.GroundTiles.Values.First();
        RoadBrush ??= Dictionary.RoadTiles.Values.First();
    }

    private static string DefaultProjectsFolder()
    {
        for (var folder = new DirectoryInfo(Device.BesideExecutable); folder is not null; folder = folder.Parent)
        {
            var towns = Path.Combine(folder.FullName, "content", "towns");
            if (Directory.Exists(towns))
                return towns;
        }

        return Path.Combine(Device.DataDirectory, "WorldEditorProjects");
    }

    private SerializeMapCell NewCell() => new() { GroundTileId = GroundBrush.Id };

    /// <summary>The overlay ground is the editor's own addition to a map, so a broken overlay file costs only that.</summary>
    private static List<MapProject.Overlay> OverlayOf(string? json)
    {
        if (json is null)
            return [];

        try
        {
            return MapProject.ParseOverlay(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"The world editor leaves out the overlay ground, whose file is broken: {error.Message}");
            return [];
        }
    }

    private void RecordUndo()
    {
        if (!_isInStroke)
            SavedStates.Push(serializeMap.Copy());
    }

    private void Refresh()
    {
        SetLandscape();
        UpdateLockedCells();
    }

    private sealed class Settings : EngineService
    {
        public string? ProjectsFolder { get; set; }
    }
}
