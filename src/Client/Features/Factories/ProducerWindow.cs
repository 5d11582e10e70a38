namespace Hollowmere.Client.Features.Factories;

/// <summary>What the windows of factories and animal farms share: a bar of contracts, and a camera on the building.</summary>
internal abstract class ProducerWindow : Window
{
    protected const int StartAction = 0;
    protected const int CollectAction = 1;

    protected static readonly LocalizationKey BuyBoxButtonKey = new(LangSection.Popups, "BuyBox_Button");

    private const float CameraSize = 5;
    private const float BuySlotSoundDelay = 0.4f;
    private const float FadeSeconds = 0.14f;

    [Wired] public Toolbar Toolbar { get; private set; }

    private float _width;

    public Button CloseButton => Frame.CloseButton;

    /// <summary>The seconds that a video takes off; 0 until the window is first shown.</summary>
    protected int VideoSeconds { get; private set; }

    protected static GameRoot Root => GameRoot.Instance;

    protected static GameActions Actions => Root.API.Actions;

    protected static GameUtils Utils => Root.API.Utils;

    protected static int Now => Root.UserProfile.Time;

    protected static bool IsInTutorial => TutorialManager.Instance?.Current is not null;

    protected static string SourceId(CurrencySpentCategory category) => AnalyticsManager.GetSourceStringId(category);

    protected static string CashPrice(int cash) => TextUtils.RequirementsToString([new CashRequirement(cash)]);

    protected static bool CanOfferVideo(AdsPlacementType placement) =>
        !IsInTutorial && Root.AdvertisementManager is { Initialized: true } videos && videos.CanShowAdsByProvider((int)placement + 1);

    protected static void PlayBuySlotSound() => AudioManager.Play("ui_buy_slot", BuySlotSoundDelay);

    protected static int LevelOf(ProductionContractProp contract) =>
        contract.Requirements.FindOne<PlayerLevelRequirement>()?.PlayerLevel ?? 0;

    protected static void LookAt(BuildingBase building)
    {
        var camera = MainSceneManager.Instance.CameraController;
        var footprint = new Vector2(building.Prop.Width, building.Prop.Height);
        camera.MoveCameraToPosition(building.Point.Get3DPosition(footprint / 1.5f).XY());
        camera.SetCameraSize(CameraSize);
        WorldUIContainer.Instance.Hide();
    }

    protected void FlyRewards(BuildingBase building, ProductionContractProp contract, Node from) =>
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            Building = building,
            CanvasPosition = from.Position.XY(),
            Rewards = [.. contract.Rewards],
            StorageRootId = building.Prop.Name,
        });

    /// <summary>Takes a dropped tool back to the bar.</summary>
    /// <returns>Null if it was dropped outside the target, or carries no contract.</returns>
    protected static ContractTool? TakeDrop(Tool tool, Vector2 position, UiNode target)
    {
        if (!target.Contains(position))
            return null;

        tool.Cancel();
        if (tool is not ContractTool)
            Log.Warning($"Tool {tool} is not contract tool!");
        return tool as ContractTool;
    }

    /// <summary>A framed window that leaves the foot of the screen to its toolbar. Its template gives it its motions.</summary>
    protected static T Create<T>(float width, float height, Func<T, SceneObject?[]> children) where T : ProducerWindow, new()
    {
        var window = Kit.Window("", width, height, children);
        window.Frame.Body.Parent!.Require<ColumnLayout>().Padding = new Insets(28, Toolbar.Height + 12, 28, 120);
        window.ShowAnimation?.DestroyNow();
        window.HideAnimation?.DestroyNow();
        window._width = width;
        return window.Holding(window.Toolbar = Toolbar.Create());
    }

    /// <summary>
    /// The tray stands under the window's middle, except while a lesson speaks on a screen narrower than 16:9 (4:3, 5:4): there
    /// a middle tray leaves the guide's words at the foot no room beside her, and under the window's right end it does. Out of
    /// the lessons the middle keeps the screen's right edge below the window free for the storage panel. Chosen again each
    /// time the window is shown, since the screen and the lesson can change between.
    /// </summary>
    protected void PlaceTheTray()
    {
        var centred = !GameRoot.IsTutorialRunning || Screen.Width * Screen.ReferenceSize.Y >= Screen.ReferenceSize.X * Screen.Height;
        Toolbar.At(Align.Bottom, centred ? Align.Top : Align.TopRight, centred ? 0 : _width / 2 - 60, Toolbar.Height + 14);
    }

    /// <summary>Adds a motion to the window, and has the whole window fade along with it.</summary>
    /// <param name="farScale">The scale of the frame while it is unseen; 1 leaves the frame to the motion.</param>
    protected AnimationObjectBase WithFade(AnimationObjectBase motion, bool isClosing, float farScale = 1)
    {
        var fade = new ProductionWindowsAnimation
        {
            TargetObject = farScale == 1 ? Node : Frame.Body,
            TargetCanvas = Node.Require<CanvasGroup>(),
            TargetAlpha = isClosing ? 0 : 1,
            FromScale = isClosing ? 1 : farScale,
            ToScale = isClosing ? farScale : 1,
            Seconds = FadeSeconds,
        };
        motion.Started.Add(fade.PlayAnimation);
        Node.With(motion, fade);
        return motion;
    }

    protected void ReadVideoTime(AdsPlacementType placement, Label label)
    {
        if (VideoSeconds == 0)
            VideoSeconds = Utils.GetAccelerateForAdsTime(placement);
        label.Text = $"-{TextUtils.SecondsToString(VideoSeconds, 2)}";
    }

    /// <summary>Offers those of the contracts that the player's level allows.</summary>
    protected void FillToolbar(BuildingBase building, IEnumerable<ProductionContractProp> contracts, Action<ContractTool> setUp)
    {
        Toolbar.Clear(destroyActive: true);
        foreach (var contract in contracts.Where(contract => LevelOf(contract) <= Root.UserProfile.Level))
        {
            if (ToolsManager.GetContractTool(building.Prop.Id, contract.Id) is not { } tool)
                continue;

            tool.ContractProp = contract;
            setUp(tool);
            Toolbar.AddTool(tool);
        }
    }

    // The window can be closed by a key while a tool is in the player's hand, and that tool is no child of it.
    protected override void HideBefore(WindowEventArgs args) => Toolbar.ActiveTool.OrNull()?.Cancel();

    protected override void HideAfter()
    {
        base.HideAfter();
        WorldUIContainer.Instance.Show();
        MainSceneManager.Instance.CameraController.SetCameraSizeToUserPreffered();
    }
}
