namespace Hollowmere.Client.Services.Overlay.Resources;

/// <summary>
/// Keeps its rectangle clear of the screen's notches, on the edges that it conforms on; a side edge, in each of the two
/// landscape orientations (Lsr: turned right, Lsl: turned left). It looks again every frame.
/// </summary>
internal abstract class SafeAreaBase : Component
{
    public UiNode Panel { get; private set; } = null!;

    public bool ConformLeftLsr { get; set; } = true;
    public bool ConformLeftLsl { get; set; } = true;
    public bool ConformRightLsr { get; set; } = true;
    public bool ConformRightLsl { get; set; } = true;
    public bool ConformTop { get; set; } = true;
    public bool ConformBottom { get; set; } = true;

    /// <summary>Applies the safe area if it, the screen's size or its orientation has changed since the last time.</summary>
    public abstract void Refresh();

    protected bool ConformsLeft(ScreenOrientation orientation) => Conforms(orientation, ConformLeftLsr, ConformLeftLsl);

    protected bool ConformsRight(ScreenOrientation orientation) => Conforms(orientation, ConformRightLsr, ConformRightLsl);

    protected override void OnCreate()
    {
        if (Node is not UiNode panel)
        {
            Log.Error($"{Node.Name} has no rectangle for its safe area.");
            Node.Destroy();
            return;
        }

        Panel = panel;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private static bool Conforms(ScreenOrientation orientation, bool landscapeRight, bool landscapeLeft) =>
        (orientation == ScreenOrientation.LandscapeRight && landscapeRight) ||
        (orientation == ScreenOrientation.LandscapeLeft && landscapeLeft);
}
