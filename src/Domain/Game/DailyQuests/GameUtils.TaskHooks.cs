/*
 * Moves the counters of the daily quest forward when a contract, an order, a building purchase or
 * a barn sale is reported. An Invoke method calls one or more Count methods, which give an amount
 * and a test for the trigger. These lead to AdvanceDailyTasks, mostly through CountWhileDayRuns,
 * which drops the report once the quest's time is up. Contracts and orders are also passed to the
 * separate quest counters.
 */
namespace Garnock.Domain.Game;

// What the other rules report to the tasks of the daily quest and of the story quests.
public sealed partial class GameUtils
{
    /// <summary>
    /// Reaching the target is enough: Current 5 of Need 5 is complete. AdvanceDailyTasks caps
    /// Current at Need, so a test for more than Need would not succeed there.
    /// </summary>
    public bool IsTaskCompleted(TaskBase task) => task switch
    {
        CounterTask counter => counter.Current >= counter.Need,
        _ => throw new ArgumentOutOfRangeException(
            nameof(task), $"{nameof(IsTaskCompleted)} for task '{task.Type}' not implemented!!"),
    };

    public void InvokeStartContractTask(ProductionContractProp contractProp)
    {
        CountStartAnyContractTask(contractProp);
        CountStartContractQuestTask(contractProp);
        CountStartAnyContractAtBuildingQuestTask(contractProp);
        CountStartAnyContractQuestTask(contractProp);
        // One start can move two kinds of daily task: the start itself counts 1, and the coins in
        // the contract's requirements count towards spending.
        CountSpendCoinsOnStartContract(contractProp);
    }

    public void InvokeFinishContractTask(ProductionContractProp contractProp)
    {
        CountFinishContractTask(contractProp);
        CountFinishContractQuestTask(contractProp);
        CountFinishAnyContractAtBuildingQuestTask(contractProp);
        CountFinishAnyContractQuestTask(contractProp);
    }

    public void InvokeCopterOrderFinished()
    {
        CountFinishCopterOrderTask();
        CountFinishCopterOrderQuestTask();
    }

    public void InvokeTrainOrderFinished()
    {
        CountFinishTrainOrderTask();
        CountFinishTrainOrderQuestTask();
    }

    public void InvokePlaneOrderFinished()
    {
        CountFinishPlaneOrderTask();
        CountFinishPlaneOrderQuestTask();
    }

    public void InvokeSpendCoinsOnBuild(BuildingBaseProp prop) => CountSpendCoinsOnBuild(prop);

    public void InvokeSellFromBarn(Product product, int count) => CountSellFromBarnTask(product, count);

    /// <summary>
    /// BuildingType.Undefined in the task accepts a building of any type, while another value must
    /// equal the type of the prop. Only the requirements due before construction are counted, not
    /// those for finishing the building.
    /// </summary>
    public void CountSpendCoinsOnBuild(BuildingBaseProp prop) =>
        CountSpentCoins(prop.PreConstructionRequirements, action =>
            action is SpendCoinsOnBuildTriggerAction { BuildingType: var type }
            && (type == BuildingType.Undefined || type == prop.Type));

    private void CountSpendCoinsOnStartContract(ProductionContractProp contractProp) =>
        CountSpentCoins(contractProp.Requirements, action => action is SpendCoinsOnStartContractTriggerAction);

    /// <summary>The one counter that goes on after the day has run out, until the quest is replaced.</summary>
    private void CountFinishContractTask(ProductionContractProp contractProp)
    {
        // A contract that yields no product moves no task. The product itself must match here,
        // whereas a started contract needs only the right product type.
        if (contractProp.GetContractProduct() is { } product)
            AdvanceDailyTasks(1, trigger => trigger is FinishContractTaskTrigger finish && finish.Product == product);
    }

    private void CountStartAnyContractTask(ProductionContractProp contractProp)
    {
        if (contractProp.GetContractProduct() is { } product)
            CountWhileDayRuns(1, trigger => trigger is StartAnyContractTaskTrigger start && start.ProductType == product.Type);
    }

    private void CountFinishCopterOrderTask() => CountWhileDayRuns(1, trigger => trigger is FinishCopterOrderTaskTrigger);

    private void CountFinishTrainOrderTask() => CountWhileDayRuns(1, trigger => trigger is FinishTrainOrderTaskTrigger);

    private void CountFinishPlaneOrderTask() => CountWhileDayRuns(1, trigger => trigger is FinishPlaneOrderTaskTrigger);

    /// <summary>
    /// Progress is the value of the sale in coins, not the number of units sold.
    /// </summary>
    private void CountSellFromBarnTask(Product product, int count) =>
        CountWhileDayRuns(GetProductSellPriceInCoins(product, count), trigger => trigger is SaleFromBarnTaskTrigger);

    /// <summary>The listed price counts in full, also when cash stood in for part of it.</summary>
    private void CountSpentCoins(IEnumerable<ProfileRequirementBase> price, Func<SpendCoinsTriggerActionBase, bool> matches)
    {
        // A price with no coins, or with 0 coins, stops here, so it raises no progress event.
        if (price.FindOne<CoinsRequirement>() is { Coins: not 0 and var coins })
            CountWhileDayRuns(coins, trigger => trigger is SpendCoinsTaskTrigger spend && matches(spend.Action));
    }

    private void CountWhileDayRuns(int amount, Func<TaskTriggerBase, bool> matches)
    {
        if (!IsDailyQuestTimeUp())
            AdvanceDailyTasks(amount, matches);
    }

    private void AdvanceDailyTasks(int amount, Func<TaskTriggerBase, bool> matches)
    {
        // Without a daily quest the report is dropped, not kept for a later one.
        if (Profile.DailyQuest is not { } quest)
            return;

        // Each matching task gets the full amount, so a single report can move several tasks at
        // once.
        foreach (var task in quest.Tasks.OfType<CounterTask>().Where(task => matches(task.Trigger)))
        {
            // With Need 100, Current 90 and amount 25 the result is 100. The cap alone would not
            // do for huge amounts: a plain sum that wrapped to a negative number would pass
            // Math.Min and wipe out the progress.
            task.Current = Math.Min(task.Need, Saturating.Add(task.Current, amount));
            // Raised after the change, so listeners read the new Current. It is also raised for a
            // task already at its target, where Current stays the same.
            Messenger.InvokeCounterDailyQuestTaskProgressChanged(Profile.City, new() { Quest = quest, Task = task });
        }
    }
}
