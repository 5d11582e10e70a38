/*
 * Keeps a clickable marker over the town hall while an achievement's reward is waiting and the
 * player's level opens the hall. Init, handed to the main scene manager at the start, subscribes
 * to the events that can change this and makes a first check. The handlers all end in Show, which
 * places the marker and switches its body on or off.
 */
namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>The marker over the town hall that says that an achievement's reward is waiting.</summary>
internal sealed class AchievementTooltipController : WorldUIElement
{
    private const float HeightInFootprints = 1.3f;

    [Wired] private TransformUI _transformUi;
    /// <summary>
    /// Show switches this child and not the controller's own node, so the controller stays active
    /// and goes on listening while the marker is hidden.
    /// </summary>
    [Wired] private Node _body;

    /// <summary>
    /// Null until Init has run, which is why OnDestroy uses null-conditional access. Keeping the
    /// messenger also lets the handlers be removed from the very object they were added to.
    /// </summary>
    private GameMessenger? _events;

    public static AchievementTooltipController Create()
    {
        var marker = new AchievementTooltipController { _transformUi = new TransformUI() };
        marker._body = Kit.Clickable(Kit.Bubble(out _, "Icons/Medal"), marker.ShowWindow)
            .Named("AchievementMarker")
            .Also(new KeepsOffTheHud())
            .Inactive()
            .Node;
        return marker.Sized(0, 0).Also(marker._transformUi).Holding(marker._body);
    }

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(Init);

    protected override void OnDestroy()
    {
        _events?.AchievementLevelUp -= OnAchievementLevelUp;
        _events?.LevelChanged -= OnLevelChanged;
    }

    private void Init()
    {
        _events = EventMessenger.Instance.GameEvents;
        _events.AchievementLevelUp += OnAchievementLevelUp;
        _events.LevelChanged += OnLevelChanged;
        EventMessenger.Instance.AchievementRewardReceived.Add(OnAchievementRewardReceived);
        WorldUIContainer.Instance.Showing.Add(GetAchievements);
        GetAchievements();
    }

    /// <summary>
    /// A level just reached is taken as a waiting reward without asking IsReady; the next recount
    /// through GetAchievements decides anew.
    /// </summary>
    private void OnAchievementLevelUp(City city, AchievementArgs args) => Show(isRewardWaiting: true);

    private void OnLevelChanged(City city, ValueChangedArgs<int> args) => GetAchievements();

    private void OnAchievementRewardReceived(AchievementRewardEventArgs args) => GetAchievements();

    private void GetAchievements() => Show(GameRoot.Instance.DiveDictionary.Achievements.Values.Any(AchievementRules.IsReady));

    private void Show(bool isRewardWaiting)
    {
        // A reward won below MayorLevel stays hidden. OnLevelChanged recounts, so the marker comes
        // up once level 6 is reached.
        var show = isRewardWaiting && AchievementRules.IsMayorOpen;
        if (show)
            AttachTransfrom();
        _body.SetActive(show);
    }

    /// <summary>A town hall that can't be found is logged, and the marker stays where it was.</summary>
    private void AttachTransfrom()
    {
        var hall = GameRoot.Instance.UserProfile.City.FindBuilding(BuildingNames.TownHall);
        if (hall is null || WorldRoot.Instance.Buildings.FindBuilding(hall) is not { } view)
        {
            Log.Error($"The achievement marker found no {(hall is null ? "town hall" : "view of the town hall")} to stand over");
            return;
        }

        var footprint = new Vector2(hall.Prop.Width, hall.Prop.Height);
        _transformUi.AttachedTransform = view.Node;
        // The target lies 1.3 footprints from the hall's grid point, so a 4 by 4 hall gives 5.2
        // along both sides. The view's position is subtracted because the marker is attached to
        // that view.
        _transformUi.Offset = hall.Point.Get3DPosition(footprint * HeightInFootprints) - view.Node.Position;
    }

    private void ShowWindow() => MayorWindow.ShowAchievements().ScrollToFirstReadyAchievement();
}
