namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>
/// The scene in which the world editor runs, over the town, which steps aside meanwhile. Leaving it restarts the game, which
/// brings the town back as the server keeps it.
/// </summary>
internal static class WorldEditorScene
{
    // Not "WorldEditor": that is the town's builder, which the main scene makes from a template of its name.
    public const string Name = "WorldEditorScene";

    private const float CameraSize = 14;
    private const float CameraSpeed = 0.6f;

    /// <summary>Around the largest map, with a margin.</summary>
    private static readonly RectF CameraLimits = RectF.FromMinMax(new Vector2(-160, -20), new Vector2(130, 150));

    /// <exception cref="InvalidOperationException">
    /// The town has not loaded yet: the editor takes its tiles from the game's rules.
    /// </exception>
    public static void Open(string projectName)
    {
        if (!GameRoot.HasInstance || GameRoot.Instance.CurrentState != LoadingState.Done || Scenes.Get(SceneNames.Main) is null)
            throw new InvalidOperationException("The world editor opens once the town has loaded.");

        foreach (var root in Scenes.Get(SceneNames.Main)?.Roots ?? [])
            root.Active = false;

        var loading = Scenes.Load(Name, additive: true);
        loading.Completed += () =>
        {
            Scenes.Active = Scenes.Get(Name)!;
            WE.Instance.SetProject(projectName);
            Scenes.Find<WorldEditorPanel>()?.Refresh();
        };
    }

    /// <summary>Goes back to the town, which is fetched anew.</summary>
    public static void Close()
    {
        if (Scenes.Get(SceneNames.Main) is { } main)
            Scenes.Active = main;
        if (Scenes.Get(Name) is { } editor)
            Scenes.Unload(editor);
        GameRoot.Instance.Reload();
    }

    [Template(Name)]
    private static Node Scene()
    {
        var camera = new Node("Editor Camera") { Tag = Camera.MainTag, LocalPosition = CityCamera.TownCentre.WithZ(-100) }.With(
            new Camera { Size = CameraSize, Background = Color.Hex(0x2DB9EE) },
            new CameraControllerOld
            {
                Limits = CameraLimits,
                MovingSpeed = CameraSpeed,
                ZoomSpeed = 1,
                ZoomMin = 3,
                ZoomMax = 40,
            },
            new WECameraMover());
        var grid = new Node(nameof(WEGrid)).Add(new WEGrid { gridSprite = Sprites.Get(CellSprite) });
        return new Node(
            Name,
            camera,
            new Node(nameof(WE)).With(new WE { LockedCellSprite = Sprites.Get(CellSprite) }),
            grid.Node,
            new Node("Input").With(new EditorInputController(), new WorldEditorBrush()),
            WorldEditorPanel.Create(grid).Node);
    }

    /// <summary>A white diamond of one cell, for the game to tint.</summary>
    private const string CellSprite = "Town/Platform";
}
