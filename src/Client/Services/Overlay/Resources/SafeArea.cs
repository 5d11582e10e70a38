/*
 * Fits a rectangle to the part of the screen that no notch covers by moving its anchors, and lets
 * a developer try this with simulated phones. Each frame the base class calls Refresh, which takes
 * the area from GetSafeArea and hands it to ApplySafeArea when something has changed. The
 * simulated phone is held in one service that all instances read, so a key press in SafeAreaDemo
 * reaches them at their next Refresh.
 */
namespace Hollowmere.Client.Services.Overlay.Resources;

/// <summary>
/// None has to stay the zero value, because the stored device starts at its default and that must
/// mean the real screen. SafeAreaDemo steps through the values in this order.
/// </summary>
internal enum SimDevice
{
    None,
    iPhoneX,
    iPhoneXsMax,
    Pixel3XL_LSL,
    Pixel3XL_LSR,
}

/// <summary>Keeps its rectangle clear of notches through its anchors. In development it can pretend to be a phone.</summary>
internal sealed class SafeArea : SafeAreaBase
{
    // Fractions of the screen, the portrait one first.
    private static readonly RectF[] NSA_iPhoneX =
        [new(0, 102f / 2436, 1, 2202f / 2436), new(132f / 2436, 63f / 1125, 2172f / 2436, 1062f / 1125)];

    private static readonly RectF[] NSA_iPhoneXsMax =
        [new(0, 102f / 2688, 1, 2454f / 2688), new(132f / 2688, 63f / 1242, 2424f / 2688, 1179f / 1242)];

    private static readonly RectF[] NSA_Pixel3XL_LSL = [new(0, 0, 1, 2789f / 2960), new(0, 0, 2789f / 2960, 1)];

    private static readonly RectF[] NSA_Pixel3XL_LSR = [new(0, 0, 1, 2789f / 2960), new(171f / 2960, 0, 2789f / 2960, 1)];

    public static SimDevice Sim
    {
        get => GameLoop.Service<Simulation>().Device;
        set => GameLoop.Service<Simulation>().Device = value;
    }

    public RectF LastSafeArea { get; private set; }
    public (int Width, int Height) LastScreenSize { get; private set; }
    /// <summary>
    /// ScreenShape never returns AutoRotation, so the first Refresh finds a difference and applies.
    /// </summary>
    public ScreenOrientation LastOrientation { get; private set; } = ScreenOrientation.AutoRotation;

    public bool Logging { get; set; }

    /// <summary>The simulated phones stand in only where there is no real one.</summary>
    public static bool IsDevelopment => !AppSettings.Instance.IsProduction;

    public override void Refresh()
    {
        var safeArea = GetSafeArea();
        var (size, orientation) = ((Screen.Width, Screen.Height), ScreenShape.Orientation);
        if (safeArea == LastSafeArea && size == LastScreenSize && orientation == LastOrientation)
            return;

        (LastScreenSize, LastOrientation) = (size, orientation);
        ApplySafeArea(safeArea, orientation);
    }

    public RectF GetSafeArea()
    {
        if (!IsDevelopment || Sim == SimDevice.None)
            return Screen.SafeArea;

        // In a 2436 by 1125 window the iPhoneX entry gives x 132, y 63, width 2172 and height
        // 1062, which leaves 132 pixels free on each side.
        var notch = Notches(Sim)[Screen.Width < Screen.Height ? 0 : 1];
        return new RectF(notch.X * Screen.Width, notch.Y * Screen.Height, notch.Width * Screen.Width, notch.Height * Screen.Height);
    }

    public void ApplySafeArea(RectF r, ScreenOrientation orientation)
    {
        // Recorded here and not in Refresh, so a different rectangle passed in directly lasts only
        // until the next Refresh.
        LastSafeArea = r;
        var (w, h) = ((float)Screen.Width, (float)Screen.Height);
        // Neither side conforms in portrait, so there the anchors span the full width and only top
        // and bottom can move.
        Panel.AnchorMin = new Vector2(ConformsLeft(orientation) ? r.X / w : 0, ConformBottom ? r.Y / h : 0);
        Panel.AnchorMax = new Vector2(ConformsRight(orientation) ? r.XMax / w : 1, ConformTop ? r.YMax / h : 1);
        if (Logging)
            Log.Info($"New safe area applied to {Node.Name}: x={r.X}, y={r.Y}, w={r.Width}, h={r.Height} on full extents w={w}, h={h}");
    }

    private static RectF[] Notches(SimDevice device) => device switch
    {
        SimDevice.iPhoneX => NSA_iPhoneX,
        SimDevice.iPhoneXsMax => NSA_iPhoneXsMax,
        SimDevice.Pixel3XL_LSL => NSA_Pixel3XL_LSL,
        _ => NSA_Pixel3XL_LSR,
    };

    private sealed class Simulation : EngineService
    {
        public SimDevice Device { get; set; }
    }
}

/// <summary>Switches through the simulated phones with a key, in development only.</summary>
internal sealed class SafeAreaDemo : Component
{
    public Key KeySafeArea { get; set; } = Key.A;

    public List<SimDevice> Sims { get; } = [.. Enum.GetValues<SimDevice>()];

    public int SimIdx { get; private set; }

    public void ToggleSafeArea()
    {
        // The remainder wraps the index: with five devices, 4 goes to 0, which is None and brings
        // back the real area.
        SimIdx = (SimIdx + 1) % Sims.Count;
        SafeArea.Sim = Sims[SimIdx];
        Log.Info($"Switched to sim device {SafeArea.Sim} with debug key '{KeySafeArea}'");
    }

    protected override void OnCreate()
    {
        if (!SafeArea.IsDevelopment)
            DestroyNow();
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(KeySafeArea))
            ToggleSafeArea();
    }
}
