namespace Hollowmere.Client.DevTools;

/// <summary>
/// The switch of the developer tools. F9 toggles it outside production, and so do the settings' buttons in every build:
/// language twice, advanced once, notifications twice. It stays on for the rest of the day, though only a build outside
/// production reads that back at its next start.
/// </summary>
internal sealed class DebugModeSwitch : Component
{
    public const string DayKey = "DebugModeDay";

    private const float PatienceSeconds = 10;

    private static readonly int[] Sequence = [1, 1, 2, 3, 3];
    private const float StatusWidth = 560;

    public static bool IsDebug
    {
        get => Shared.IsDebug;
        private set => Shared.IsDebug = value;
    }

    public static string StatusText =>
        $"Debug Mode {GameRoot.Instance?.UserProfile?.Id} v{AppSettings.Instance.AppVersionString} Time: {LocalNow}";

    private static State Shared => GameLoop.Service<State>();

    // On one line at the top's middle, between the level's bars and the purse, where it covers no button.
    private static RectF StatusLine => new((Screen.Width - StatusWidth) / 2, 0, StatusWidth, 26);

    private static DateTime LocalNow => GameLoop.Platform.Clock.GetLocalNow().DateTime;

    public static void ClickFirstButton() => Click(1);

    public static void ClickSecondButton() => Click(2);

    public static void ClickThirdButton() => Click(3);

    /// <summary>Despite the name, it toggles.</summary>
    public static void SwitchOff()
    {
        IsDebug = !IsDebug;
        Preferences.SetInt(DayKey, IsDebug ? LocalNow.Day : 0);
    }

    public static void SetDefaultValue() => Shared.Clicks = 0;

    protected override void OnCreate()
    {
        Enabled = !AppSettings.Instance.IsProduction;
        if (!Enabled || Shared.WasRestored)
            return;

        Log.Info("The debug mode switch is in the scene");
        Shared.WasRestored = true;
        IsDebug = Preferences.GetInt(DayKey) == LocalNow.Day;
        if (!IsDebug)
            Preferences.Delete(DayKey);
    }

    protected override void OnUpdate()
    {
        if (Time.Unscaled - Shared.LastInput > PatienceSeconds)
            SetDefaultValue();
        if (Input.WasPressed(Key.F9))
            SwitchOff();
        if (IsDebug)
            DebugOverlay.Label(StatusLine, StatusText, align: Align.Top);
    }

    private static void Click(int button)
    {
        var state = Shared;
        state.Clicks = Sequence[state.Clicks] == button ? state.Clicks + 1 : 0;
        state.LastInput = Time.Unscaled;
        if (state.Clicks < Sequence.Length)
            return;

        SwitchOff();
        SetDefaultValue();
    }

    private sealed class State : EngineService
    {
        public bool IsDebug { get; set; }

        public bool WasRestored { get; set; }

        /// <summary>How much of the sequence has been entered.</summary>
        public int Clicks { get; set; }

        public float LastInput { get; set; }
    }
}
