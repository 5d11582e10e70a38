using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Features.SideQuests;

/// <summary>
/// A small goal or a hint that somebody in the town suggests in the chat window, once its situation has lasted long enough.
/// It exists in the client alone, and pays nothing.
/// </summary>
internal abstract class SideQuest
{
    private const string ChatWindowId = "Chat";
    private const float Zoom = 4;
    private const float ArrowDelay = 0.01f;

    public required string Id { get; init; }

    /// <summary>For how many seconds its situation must last, at <see cref="MinLevel"/>.</summary>
    public int MinTimer { get; set; } = 30;

    /// <summary>Given this, a repeating one starts at a random moment before it.</summary>
    public int MaxTimer { get; init; }
    public int AdditionalTimerPerLevel { get; init; } = 30;
    public int MinLevel { get; init; }
    public int MaxLevel { get; init; } = int.MaxValue;

    /// <summary>It is never finished, can be dismissed, and comes back.</summary>
    public bool IsRepeat { get; init; }

    /// <summary>The name of one of the drone's customers.</summary>
    public required string Speaker { get; init; }
    public required string IconName { get; init; }

    public Sprite Character => Sprites.Get($"Customers/{Speaker}");
    public LocalizationKey CharacterName => new(LangSection.CopterCustomers, Speaker);
    public LocalizationKey Description => new(LangSection.SideQuests, Id);
    public SpriteInfo Icon => new(Sprites.Get(IconName));

    protected static UserProfile Profile => GameRoot.Instance.UserProfile;
    protected static City City => Profile.City;
    protected static IEnumerable<DiveBuilding> Fields => RequirementElement.GetFields();
    protected static SideQuestsManager Manager => SideQuestsManager.Instance;

    /// <summary>For how long its situation has lasted.</summary>
    protected float Timer { get; set; }

    /// <summary>Also records it as done once the player has outgrown it.</summary>
    public virtual bool CanBeActivated()
    {
        if (Profile.Level > MaxLevel && !SideQuestPreferences.CompletedText.Contains(Id, StringComparison.Ordinal))
            DeActivate();

        return Profile.Level >= MinLevel && Profile.Level <= MaxLevel && !SideQuestPreferences.IsCompleted(Id);
    }

    public virtual bool CanBeStarted()
    {
        if (!CanBeActivated())
            return false;

        var threshold = MinTimer + AdditionalTimerPerLevel * (Profile.Level - MinLevel);
        return Timer >= (IsRepeat && MaxTimer > threshold ? Dice.Range(threshold, MaxTimer) : threshold);
    }

    public void DeActivate() => SideQuestPreferences.AddCompleted(Id);

    public void DeleteFromActive()
    {
        Manager.ActiveQuests.Remove(this);
        SideQuestPreferences.SaveStarted(Manager.ActiveQuests);
        Timer = 0;
    }

    public virtual void Tick(float deltaTime)
    {
    }

    public virtual bool IsComplete() => true;

    /// <summary>Leads the player to where it can be done.</summary>
    public virtual void ShowDetails()
    {
    }

    public virtual IEnumerable<RewardBase> GetRewards() => [];

    /// <summary>Runs once for each town that is loaded, before the started quests are restored.</summary>
    public virtual void Init()
    {
    }

    public virtual void OnActivate()
    {
    }

    protected static void CloseChat()
    {
        if (Templates.Contains(ChatWindowId))
            WindowsManager.Instance.CloseByUID(ChatWindowId);
    }

    protected static void WaitArrow()
    {
        Manager.StartCoroutine(Routine());

        static IEnumerator Routine()
        {
            yield return null;
            yield return Pointing.UntilPress();
        }
    }

    /// <returns>False if there is nothing to point at.</returns>
    protected static bool PointAt(BuildingBase? building)
    {
        if (building is null)
            return false;

        var isField = building.Prop.Type == BuildingType.Dive;
        CloseChat();
        Pointing.CityView.MoveCameraToPosition(building.Point.Get3DPosition(new Vector2(isField ? 0 : 1)).XY());
        Pointing.CityView.SetCameraSize(Zoom);
        var tip = building.Point.Get3DPosition(new Vector2(isField ? 1.5f : 2.5f));
        GameRoot.Instance.InvokeDelay(() => Arrow.Instance.PositionAttach(tip), ArrowDelay);
        WaitArrow();
        return true;
    }

    protected void CountWhile(bool isLasting, float deltaTime) => Timer = isLasting ? Timer + deltaTime : 0;
}
