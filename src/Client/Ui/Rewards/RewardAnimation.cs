namespace Hollowmere.Client.Ui.Rewards;

/// <summary>Flies the rewards of one type, wherever they are taken, and tells when each leaves and when it arrives.</summary>
internal class RewardAnimation : BaseFlightAnimation
{
    public const float SecondsBetweenRewards = 0.3f;

    private RewardBase? _rewardInFly;

    public static Vector2 ScreenCentre => new((int)Screen.Width / 2, (int)Screen.Height / 2);

    public RewardType RewardType { get; set; }

    /// <summary>For materials: the name of the only product type that flies here; empty for all.</summary>
    public string AdditionalFilter { get; set; } = "";

    /// <summary>Leaderboard points fly only while the player takes part.</summary>
    public bool IsLeaderBoardPoint { get; set; }

    private static GameRoot Root => GameRoot.Instance;

    private static bool TakesPartInRatings =>
        Root.UserProfile.Level >= Root.DiveDictionary.Constants.RatingSettings.RequiredLevel && !Root.API.Utils.GetFinishedRatings().Any();

    public void ApplyReward(RewardBase? reward, Vector2? canvasPosition, Vector2? worldPosition, float delay)
    {
        if (reward is null || IsFilteredOut(reward))
            return;

        _rewardInFly = reward;
        var value = GetRewardValue(reward);
        Root.InvokeDelay(Launch, delay);

        void Launch()
        {
            var element = SpawnRewardElement(value, canvasPosition, worldPosition?.WithZ(0));
            if (reward is MaterialReward material)
                element.Icon = material.Product.FindSprite();
            EventMessenger.Instance.RewardDeparted.Raise(reward);
            OnElementLaunchedBefore(element, reward);
        }
    }

    protected override void StartEx()
    {
        EventMessenger.Instance.RewardTaked.Add(OnRewardTaked);
        EventMessenger.Instance.GlobalMapOpened.Add(StopExperience);
        WindowsManager.Instance.WindowShown.Add(OnWindowShown);
    }

    protected virtual void OnElementLaunchedBefore(RewardAnimationElement element, RewardBase reward)
    {
    }

    protected virtual void OnRewardTaked(object? sender, RewardTakeEventArgs args)
    {
        if (IsLeaderBoardPoint && !TakesPartInRatings)
            return;

        foreach (var (i, reward) in WithBuffs(args).Index())
        {
            if (reward.Type == RewardType)
                ApplyReward(reward, args.CanvasPosition, args.WorldPosition?.XY(), i * SecondsBetweenRewards);
        }
    }

    /// <summary>The number on the icon; 0 for none.</summary>
    protected virtual int GetRewardValue(RewardBase reward) => reward is WingsReward ? 0 : reward.GetAmount();

    protected override void ElementMovingEndedEx(RewardAnimationElement element)
    {
        if (RewardType == RewardType.Xp)
            AudioManager.Play("exp_get");
    }

    /// <summary>Of several rewards in the air, the first landing reports the last one, and the others report nothing.</summary>
    protected override void ElementEndMoving()
    {
        if (_rewardInFly is not { } reward)
            return;

        _rewardInFly = null;
        EventMessenger.Instance.RewardArrived.Raise(reward);
    }

    private static IEnumerable<RewardBase> WithBuffs(RewardTakeEventArgs args) => args.Building switch
    {
        ProductionBuildingBase producer => Root.API.Utils.ModifyFinishDiveContractRewards(producer, args.Rewards),
        { Prop.Name: "Copter" } => Root.API.Utils.ModifyCompleteCopterOrderRewards(args.Rewards),
        _ => args.Rewards,
    };

    private bool IsFilteredOut(RewardBase reward) =>
        AdditionalFilter != "" && reward is MaterialReward material && material.Product.Type.Name != AdditionalFilter;

    private void OnWindowShown(Window window)
    {
        if (window is ShopWindow)
            StopExperience();
    }

    // Its target is about to leave the screen.
    private void StopExperience()
    {
        if (RewardType == RewardType.Xp)
            StopImmediately();
    }
}
