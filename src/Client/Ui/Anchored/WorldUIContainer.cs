namespace Hollowmere.Client.Ui.Anchored;

/// <summary>Marks an element that floats over the town, and so is scaled with its zoom.</summary>
internal class WorldUIElement : Component;

/// <summary>The layer of timers, tooltips and markers that float over things in the town.</summary>
internal sealed class WorldUIContainer : SceneSingleton<WorldUIContainer>
{
    [Wired] private CanvasGroup _group;

    public float MinCameraSize { get; set; } = 3;

    public float MaxCameraSize { get; set; } = 15;

    /// <summary>The scale of the elements, from the nearest view to the farthest.</summary>
    public Curve ScaleByZoom { get; set; } = Curve.Smooth((0, 1.1f), (0.5f, 0.95f), (1, 0.75f));

    public Signal Showing { get; } = new();

    public static WorldUIContainer Create()
    {
        var container = new WorldUIContainer { _group = new CanvasGroup() };
        return container.Also(container._group).Stretched();
    }

    public void Show()
    {
        Switch(shown: true);
        Showing.Raise();
    }

    public void Hide() => Switch(shown: false);

    protected override void OnLateUpdate()
    {
        if (TransformUI.WorldCamera is not { } camera)
            return;

        var zoom = Maths.InverseLerp(MinCameraSize, MaxCameraSize, camera.Size);
        ScaleElements(Node, new Vector2(ScaleByZoom.Evaluate(zoom)));
    }

    private static void ScaleElements(Node parent, Vector2 scale)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Active)
                continue;

            if (child.Get<WorldUIElement>() is null)
                ScaleElements(child, scale);
            else if (child.LocalScale != scale)
                child.LocalScale = scale;
        }
    }

    private void Switch(bool shown)
    {
        _group.Alpha = shown ? 1 : 0;
        _group.Interactable = _group.BlocksPointer = shown;
    }
}
