/*
 * Shows loading progress on a bar that trails a target value. OnStart runs FollowLoading, which
 * walks through the root's states in order, waits for the privacy policy to be accepted, holds
 * briefly and then hides the node. ShowSync replaces that sequence with a timed fill. The
 * coroutines only set _targetProgress, and OnUpdate moves the bar and the percentage towards it.
 */
namespace Hollowmere.Client.App.Loading;

/// <summary>Covers the game while it loads, and maps the root's loading states onto one bar.</summary>
internal sealed partial class LoadingScreen : SceneSingleton<LoadingScreen>
{
    private const float ProgressLerpSeconds = 0.04f;
    private const float BundlesStart = 0.35f;
    private const float CityStart = 0.6f;
    private const float HoldSeconds = 1;
    private const float LastLookSeconds = 0.5f;
    private const float SyncProgressPerSecond = 0.3f;

    private static readonly LocalizationKey ConnectingTitle = new(LangSection.UI_Elements, "Loading_Connecting");
    private static readonly LocalizationKey BundlesTitle = new(LangSection.UI_Elements, "Loading_Bundles");
    private static readonly LocalizationKey CityTitle = new(LangSection.UI_Elements, "Loading_City");
    private static readonly LocalizationKey SyncTitle = new(LangSection.UI_Elements, "Loading_Sync");

    [Wired] private Image _backdrop;
    [Wired] private Slider _progressBar;
    [Wired] private Label _percentText;
    [Wired] private Label _loadingTipsText;
    [Wired] private Label _loadingStepText;
    [Wired] private Label _gameVersion;
    [Wired] private Label _userID;
    private float _targetProgress;
    /// <summary>
    /// No real percentage is -1, so the first update writes the text.
    /// </summary>
    private int _shownPercent = -1;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// FollowState and FillSlowly set the same target each frame, so while one of them runs its
    /// next step overwrites this value.
    /// </summary>
    public void SetProgress(float progress) => _targetProgress = progress;

    /// <summary>Shows the screen while the state is fetched anew. The root hides it again.</summary>
    public void ShowSync()
    {
        Node.Active = true;
        // Ends FollowLoading or an earlier fill, which would otherwise go on writing the target
        // and could hide the screen in the middle of the sync.
        StopAllCoroutines();
        _progressBar.Value = 0;
        _loadingStepText.Text = SyncTitle.GetLocalizedString();
        StartCoroutine(FillSlowly());
    }

    protected override void OnStart()
    {
        _gameVersion.Text = AppSettings.Instance.AppVersionString;
        _progressBar.Value = 0;
        var tips = Localization.GetFullSectionLocalization(LangSection.Preloader);
        _loadingTipsText.Text = tips.Count > 0 ? Dice.Pick([.. tips.Values]) : "";
        _userID.Text = "";
        StartCoroutine(FollowLoading());
    }

    /// <summary>
    /// With a picture 2016 wide and a shift of 36 to each side, a window up to 1944 wide keeps
    /// scale 1, and one 2560 wide needs 2632 / 2016, about 1.31.
    /// </summary>
    protected override void OnUpdate()
    {
        // A very wide window enlarges the picture, so that it still covers everything however far it has shifted.
        _backdrop.Scaled(MathF.Max(1, (UiNode.Width + 2 * BackdropShift.X) / _backdrop.UiNode.Width));

        // The starting speed is worked out anew each frame from the remaining gap, not carried
        // over. A target behind the bar gives 0.
        var speed = Maths.Clamp01(_targetProgress - _progressBar.Value);
        _progressBar.Value = Maths.SmoothDamp(_progressBar.Value, _targetProgress, ref speed, ProgressLerpSeconds);

        // Rounded up, so the slightest progress already reads 1%, and 0.991 reads 100%.
        var percent = Maths.CeilToInt(_progressBar.Value * 100);
        if (percent != _shownPercent)
            _percentText.Text = $"{percent}%";
        _shownPercent = percent;
    }

    private IEnumerator FollowLoading()
    {
        yield return FollowState(LoadingState.SplashScreen, ConnectingTitle, 0, 0);
        yield return FollowState(LoadingState.ConnectingToServer, ConnectingTitle, 0, BundlesStart);
        // Filled in only after the connecting step, since the profile is read from an initialised
        // root.
        _userID.Text = Root.IsInitialized ? $"id: {Root.UserProfile.Id}" : "";
        yield return FollowState(LoadingState.LoadingBundles, BundlesTitle, BundlesStart, CityStart);
        yield return FollowState(LoadingState.BuildingCity, CityTitle, CityStart, 1);

        _targetProgress = 1;
        yield return ConfirmPrivacyPolicy();
        // The target climbs on past 1 during the hold, which draws the trailing bar to its end.
        for (var left = HoldSeconds; left > 0; left -= Time.Delta)
        {
            _targetProgress += Time.Delta;
            yield return null;
        }

        yield return Wait.Seconds(LastLookSeconds);
        Node.Active = false;
    }

    /// <summary>
    /// Maps the step's own progress onto its share of the bar: bundles half loaded give 0.35 + 0.25
    /// * 0.5 = 0.475. If the root is not in the given state when this is called, it returns without
    /// waiting, so the calls must follow the order of the states.
    /// </summary>
    private IEnumerator FollowState(LoadingState state, LocalizationKey title, float from, float to)
    {
        _loadingStepText.Text = title.GetLocalizedString();
        while (Root.CurrentState == state)
        {
            _targetProgress = Maths.Lerp(from, to, Root.CurrentStepProgress);
            yield return null;
        }
    }

    private static IEnumerator ConfirmPrivacyPolicy()
    {
        var isAccepted = false;
        var policy = Root.PrivacyPolicyManager;
        Action accept = () => isAccepted = true;
        // Added before Show, so that an acceptance raised during that call still counts.
        policy.Callback.Add(accept);
        policy.Show();
        while (!isAccepted)
            yield return null;
        policy.Callback.Remove(accept);
    }

    /// <summary>
    /// At 0.3 a second the target takes about 3.3 seconds to reach 1.
    /// </summary>
    private IEnumerator FillSlowly()
    {
        _targetProgress = 0;
        while (_targetProgress < 1)
        {
            _targetProgress += Time.Delta * SyncProgressPerSecond;
            yield return null;
        }
    }
}
