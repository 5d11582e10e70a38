/*
 * Turns the screen's safe area into offsets in canvas units. Refresh, which the base class calls
 * every frame, remembers what it saw last and calls ApplySafeArea only on a difference.
 * ApplyDebugValues goes straight to ApplySafeArea and leaves that memory alone, so a trial inset
 * stays until the screen changes.
 */
namespace Hollowmere.Client.Services.Overlay.Resources;

/// <summary>Insets its rectangle's edges, through the offsets, so that no notch covers it. It applies only on a change.</summary>
internal sealed class SafeAreaPanel : SafeAreaBase
{
    private RectF _lastSafeArea;
    private (int Width, int Height) _lastScreenSize;
    private ScreenOrientation _lastOrientation = ScreenOrientation.AutoRotation;

    public RectF DebugSafeArea { get; set; }
    public ScreenOrientation DebugOrientation { get; set; }
    /// <summary>
    /// ApplySafeArea divides by these two sizes, so set both before calling ApplyDebugValues.
    /// </summary>
    public float DebugWidth { get; set; }
    public float DebugHeight { get; set; }

    public override void Refresh()
    {
        var (safeArea, orientation, size) = (Screen.SafeArea, ScreenShape.Orientation, (Screen.Width, Screen.Height));
        if (safeArea == _lastSafeArea && size == _lastScreenSize && orientation == _lastOrientation)
            return;

        (_lastSafeArea, _lastScreenSize, _lastOrientation) = (safeArea, size, orientation);
        ApplySafeArea(safeArea, orientation, size.Width, size.Height);
    }

    public void ApplySafeArea(RectF safeArea, ScreenOrientation orientation, float screenWidth, float screenHeight)
    {
        var canvas = Panel.GetInParent<Canvas>()?.Outermost.UiNode.Size ?? Screen.ReferenceSize;
        var (w, h) = (canvas.X, canvas.Y);
        var left = ConformsLeft(orientation) ? MathF.Ceiling(safeArea.X * w / screenWidth) : 0;
        // The right edge moves inwards by a negative offset, which Ceiling rounds towards zero,
        // while it rounds the left inset up. With 132 of 2436 pixels on each side and a canvas
        // 1920 wide, 104.04 becomes 105 on the left and -104 here.
        var right = ConformsRight(orientation) ? MathF.Ceiling((safeArea.XMax - screenWidth) * w / screenWidth) : 0;
        var bottom = ConformBottom ? MathF.Ceiling(safeArea.Y * h / screenHeight) : 0;
        var top = ConformTop ? MathF.Ceiling((safeArea.YMax - screenHeight) * h / screenHeight) : 0;
        Panel.OffsetMin = new Vector2(left, bottom);
        Panel.OffsetMax = new Vector2(right, top);
    }

    /// <summary>Tries an inset without a device with a notch.</summary>
    public void ApplyDebugValues() => ApplySafeArea(DebugSafeArea, DebugOrientation, DebugWidth, DebugHeight);
}
