/*
 * Judges whether quest tasks are done and moves their counters. The counting methods each name a
 * kind of task property, and for contracts a test on the product; CountQuestGoods or
 * CountQuestOrder then finds the matching tasks among the current quests. Progress is written in
 * one place, IncCounterQuestTaskProgress, which caps it and raises the event. Tasks without a
 * counter are not touched here, as their state is worked out when asked for.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// A quest without tasks counts as completed, since All is true for an empty list.
    /// </summary>
    public bool IsQuestCompleted(Quest quest) => quest.Tasks.All(IsQuestTaskCompleted);

    /// <summary>Only counters keep progress. The other kinds are judged from the town as it is now.</summary>
    public bool IsQuestTaskCompleted(QuestTaskBase task) => task.Prop switch
    {
        CleanExpansionQuestTaskProp plot => Profile.City.Expansions[new Point(plot.X, plot.Y)] is null,
        BuildQuestTaskProp build =>
            Profile.City.Buildings.Any(building => building.Prop == build.BuildingProp && building.State.Type == build.State),
        GiveMeSomethingQuestTaskProp handOver => AreRequirementsMet(handOver.Requirements),
        CounterQuestTaskPropBase when task is CounterQuestTask counter => counter.Current >= counter.Need,
        _ => throw new ArgumentOutOfRangeException(nameof(task)),
    };

    /// <summary>
    /// Matches on the product, so another contract that yields the same product counts as well.
    /// </summary>
    private void CountStartContractQuestTask(ProductionContractProp contractProp) =>
        CountQuestGoods<StartContractQuestTaskProp>(contractProp, (task, product) => product == task.Product);

    /// <summary>
    /// The building is compared with the product's manufacturer in the dictionary, not with the
    /// place where this contract was started.
    /// </summary>
    private void CountStartAnyContractAtBuildingQuestTask(ProductionContractProp contractProp) =>
        CountQuestGoods<StartAnyContractAtBuildingQuestTaskProp>(
            contractProp, (task, product) => IsMadeBy(product, task.BuildingProp));

    private void CountStartAnyContractQuestTask(ProductionContractProp contractProp) =>
        CountQuestGoods<StartAnyContractQuestTaskProp>(contractProp, (_, _) => true);

    private void CountFinishContractQuestTask(ProductionContractProp contractProp) =>
        CountQuestGoods<FinishContractQuestTaskProp>(contractProp, (task, product) => product == task.Product);

    private void CountFinishAnyContractAtBuildingQuestTask(ProductionContractProp contractProp) =>
        CountQuestGoods<FinishAnyContractAtBuildingQuestTaskProp>(
            contractProp, (task, product) => IsMadeBy(product, task.BuildingProp));

    /// <summary>
    /// Accepts any product, but a contract without material rewards still adds nothing, because
    /// progress is counted from those rewards.
    /// </summary>
    private void CountFinishAnyContractQuestTask(ProductionContractProp contractProp) =>
        CountQuestGoods<FinishAnyContractQuestTaskProp>(contractProp, (_, _) => true);

    /// <summary>
    /// An order counts as one, whatever it contained.
    /// </summary>
    private void CountFinishCopterOrderQuestTask() => CountQuestOrder<FinishCopterOrderQuestTaskProp>();

    private void CountFinishTrainOrderQuestTask() => CountQuestOrder<FinishTrainOrderQuestTaskProp>();

    private void CountFinishPlaneOrderQuestTask() => CountQuestOrder<FinishPlaneOrderQuestTaskProp>();

    private bool IsMadeBy(Product product, BuildingBaseProp buildingProp) =>
        Dictionary.GetProductInfo(product).Manufacturer == buildingProp;

    /// <summary>A contract counts as many units as it yields, reward by reward.</summary>
    private void CountQuestGoods<TProp>(ProductionContractProp contractProp, Func<TProp, Product, bool> matches)
        where TProp : CounterQuestTaskPropBase
    {
        foreach (var (quest, task, prop) in FindCounterQuestTasks<TProp>())
        {
            // Rewards of 3 and 2 matching units raise the counter by 5, in two steps with an event
            // for each.
            foreach (var goods in contractProp.Rewards.OfType<MaterialReward>().Where(goods => matches(prop, goods.Product)))
                IncCounterQuestTaskProgress(quest, task, goods.Count);
        }
    }

    private void CountQuestOrder<TProp>()
        where TProp : CounterQuestTaskPropBase
    {
        foreach (var (quest, task, _) in FindCounterQuestTasks<TProp>())
            IncCounterQuestTaskProgress(quest, task, 1);
    }

    /// <summary>
    /// Yields while walking Profile.CurrentQuests, so quests must not be added or removed until the
    /// caller's loop ends. That includes handlers of the progress event, which run inside the loop.
    /// </summary>
    private IEnumerable<(Quest Quest, CounterQuestTask Task, TProp Prop)> FindCounterQuestTasks<TProp>()
        where TProp : CounterQuestTaskPropBase
    {
        foreach (var quest in Profile.CurrentQuests)
        {
            foreach (var task in quest.Tasks)
            {
                // Both the task and its property are tested: the task must hold a counter, and its
                // property must be of the kind asked for.
                if (task is CounterQuestTask { Prop: TProp prop } counter)
                    yield return (quest, counter, prop);
            }
        }
    }

    private void IncCounterQuestTaskProgress(Quest quest, CounterQuestTask task, int inc)
    {
        // Progress stops at Need: 8 of 10 plus 5 gives 10. The event below is raised even if the
        // counter was already full.
        task.Current = Math.Min(Saturating.Add(task.Current, inc), task.Need);
        Messenger.InvokeCounterQuestTaskProgressChanged(Profile.City, new() { Quest = quest, Task = task });
    }
}
