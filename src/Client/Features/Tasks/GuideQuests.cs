/*
 * Turns the player's guide quests into progress figures and titles. A quest's progress is the sum
 * of its tasks' progress, each taken from a live counter where there is one and otherwise worked
 * out from the task's definition and the present state of the city. Nothing is kept here: the
 * profile is read anew on every call.
 */
namespace Hollowmere.Client.Features.Tasks;

/// <summary>How far a task or a whole quest has got.</summary>
internal readonly record struct TaskProgress(int Current, int Need)
{
    /// <summary>
    /// An empty progress, 0 of 0, counts as done, although its share is 0.
    /// </summary>
    public bool IsDone => Current >= Need;
    public float Share => Need > 0 ? (float)Math.Min(Current, Need) / Need : 0;
    /// <summary>
    /// Capped and rounded: 7 of 5 gives 100%, 1 of 3 gives 33%, and 199 of 200 already reads 100%
    /// while IsDone is false.
    /// </summary>
    public string Percentage => $"{(Need > 0 ? MathF.Round(Math.Min(Current, Need) * 100f / Need) : 0)}%";

    /// <summary>
    /// Tasks weigh by their counts and not equally: 1 of 1 and 2 of 9 make 3 of 10, or 30%. No
    /// parts make 0 of 0.
    /// </summary>
    public static TaskProgress Sum(IEnumerable<TaskProgress> parts) =>
        parts.Aggregate(new TaskProgress(), (sum, part) => new(sum.Current + part.Current, sum.Need + part.Need));
}

/// <summary>What the task window and the HUD's bubble read from the guide quests.</summary>
internal static class GuideQuests
{
    public const string Plants = "Plants";
    public const string FactoryProduct = "Factory product";

    public static IEnumerable<Quest> Current => Profile.CurrentQuests.Where(quest => quest.Prop.QuestType == QuestType.Guide);

    private static UserProfile Profile => GameRoot.Instance.UserProfile;

    /// <summary>
    /// A task without a level gate counts as gate 0, and a quest without tasks passes.
    /// </summary>
    public static bool IsLevelReached(Quest quest) => quest.Tasks.All(task => (LevelGateOf(task.Prop) ?? 0) <= Profile.Level);

    /// <summary>A task that asks for a level only holds its quest back, and is neither shown nor counted.</summary>
    public static int? LevelGateOf(QuestTaskPropBase task) =>
        (task as GiveMeSomethingQuestTaskProp)?.Requirements.FindOne<PlayerLevelRequirement>()?.PlayerLevel;

    public static int? PopulationOf(QuestTaskPropBase task) =>
        (task as GiveMeSomethingQuestTaskProp)?.Requirements.FindOne<PopulationRequirement>()?.Population;

    public static TaskProgress ProgressOf(Quest quest) =>
        TaskProgress.Sum(quest.Tasks.Where(task => LevelGateOf(task.Prop) is null).Select(ProgressOf));

    /// <summary>
    /// Needs both a live counter and a counted kind; any other task is judged by its definition, as
    /// if it had not begun.
    /// </summary>
    public static TaskProgress ProgressOf(QuestTaskBase task) =>
        task is CounterQuestTask counter && IsCounted(task.Prop) ? new(counter.Current, counter.Need) : ProgressOf(task.Prop);

    /// <summary>For a task that hasn't begun. Buildings and people count whenever they came.</summary>
    public static TaskProgress ProgressOf(QuestTaskPropBase task) => task switch
    {
        BuildQuestTaskProp build => new(IsBuilt(build.BuildingProp) ? 1 : 0, 1),
        CounterQuestTaskPropBase counter when IsCounted(task) => new(0, counter.Count),
        _ when PopulationOf(task) is { } people => new(Math.Min(Profile.City.Population, people), people),
        _ => default,
    };

    /// <summary>Empty for the kinds of task that guide quests don't use.</summary>
    public static string TitleOf(QuestTaskPropBase task) => task switch
    {
        BuildQuestTaskProp => QuestKit.Text("Guide_4"),
        GiveMeSomethingQuestTaskProp => QuestKit.Text("Guide_5"),
        StartAnyContractAtBuildingQuestTaskProp => QuestKit.Text("Guide_7"),
        StartContractQuestTaskProp start => QuestKit.Text(start.Product.Type.Name == Plants ? "Guide_1" : "Guide_6"),
        FinishCopterOrderQuestTaskProp or FinishTrainOrderQuestTaskProp => QuestKit.Text("Guide_3"),
        FinishContractQuestTaskProp finish => QuestKit.Text(finish.Product.Type.Name == Plants ? "Guide_2" : "Guide_6"),
        _ => "",
    };

    /// <summary>
    /// Both ProgressOf overloads rely on this list. A counter kind left out of it, and without a
    /// population requirement, yields 0 of 0 and so adds nothing to its quest.
    /// </summary>
    private static bool IsCounted(QuestTaskPropBase task) => task is StartAnyContractAtBuildingQuestTaskProp
        or StartContractQuestTaskProp or FinishContractQuestTaskProp or FinishCopterOrderQuestTaskProp or FinishTrainOrderQuestTaskProp;

    /// <summary>
    /// With no such building in the city the state is null, which differs from Completed, so the
    /// answer is false.
    /// </summary>
    private static bool IsBuilt(BuildingBaseProp prop) =>
        Profile.City.Buildings.FirstOrDefault(building => building.Prop == prop)?.State.Type == BuildingStateType.Completed;
}
