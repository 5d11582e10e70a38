/*
 * Watches the toolbar's active tool in each update. When a new one appears, it freezes the camera
 * and subscribes to the translation gesture; the end of that gesture frees the camera and
 * unsubscribes again.
 */
namespace Hollowmere.Client.Ui.Tools;

/// <summary>Holds the camera still while a tool is dragged. If someone frees it, a drag near the screen's edge pans it.</summary>
internal sealed class ToolbarWindowDragBehaviour : Component
{
    /// <summary>The band along the edge, as a share of the screen.</summary>
    private const float WindowBorderSize = 0.1f;
    private const float Speed = 0.3f;

    private Tool? _prevTool;

    [Wired] public Toolbar Toolbar { get; set; }

    private static CameraController Camera => MainSceneManager.Instance.CameraController;

    protected override void OnEnable() => _prevTool = null;

    protected override void OnUpdate()
    {
        if (Toolbar.ActiveTool.IsAlive() && Toolbar.ActiveTool != _prevTool)
        {
            // Taking a second tool before the gesture completes would otherwise add the handlers
            // twice and double each pan.
            StopListening();
            GesturesManager.Instance.Translation.Add(OnTranslation);
            GesturesManager.Instance.TranslationCompleted.Add(OnTranslationCompleted);
            Camera.IsFreezed = true;
        }

        // Follows the active tool down to null too, so the same tool counts as new when it is
        // taken again.
        _prevTool = Toolbar.ActiveTool;
    }

    /// <summary>
    /// On a screen 1920 wide the band is 192: 100 gives -1, 960 gives 0 and 1800 gives 1.
    /// </summary>
    private static int EdgeDirection(float position, float length) =>
        position < WindowBorderSize * length ? -1 : position > (1 - WindowBorderSize) * length ? 1 : 0;

    private void OnTranslation(TranslationEventArgs args)
    {
        if (Camera.IsFreezed)
            return;

        var pointer = Input.PointerPosition;
        Camera.MoveManually(new Vector2(EdgeDirection(pointer.X, Screen.Width), EdgeDirection(pointer.Y, Screen.Height)) * Speed);
    }

    private void OnTranslationCompleted(TranslationEventArgs args)
    {
        Camera.IsFreezed = false;
        StopListening();
    }

    private void StopListening()
    {
        GesturesManager.Instance.Translation.Remove(OnTranslation);
        GesturesManager.Instance.TranslationCompleted.Remove(OnTranslationCompleted);
    }
}
