/*
 * Turns a task generator into a counter task with a target, a trigger and rewards. GenerateTask
 * picks the trigger by the generator's type. Finishing a contract and spending coins go on to
 * helpers that settle a product or an action from the same random source. The draws follow one
 * another in a single sequence, so a change in their order gives another task for the same seed.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Draws the target, then the trigger. The rewards come from a generator of their own.</summary>
    internal TaskBase GenerateTask(TaskGeneratorBase taskGenerator, IRandom random)
    {
        // Need is an amount of coins for the spending and barn sale tasks, and a number of events
        // for the rest. An unknown generator type throws before anything is drawn.
        var task = taskGenerator switch
        {
            FinishContractTaskGenerator generator =>
                Counter(generator.CountGenerator, () => GenerateFinishContractTrigger(generator, random)),
            StartAnyContractTaskGenerator generator =>
                Counter(generator.CountGenerator, () => new StartAnyContractTaskTrigger { ProductType = generator.ProductType }),
            FinishCopterOrderTaskGenerator generator =>
                Counter(generator.CountGenerator, () => new FinishCopterOrderTaskTrigger()),
            FinishTrainOrderTaskGenerator generator =>
                Counter(generator.CountGenerator, () => new FinishTrainOrderTaskTrigger()),
            FinishPlaneOrderTaskGenerator generator =>
                Counter(generator.CountGenerator, () => new FinishPlaneOrderTaskTrigger()),
            SpendCoinsTaskGenerator generator =>
                Counter(generator.CoinsAmountGenerator, () => GenerateSpendCoinsTrigger(generator, random)),
            SaleFromBarnTaskGenerator generator =>
                Counter(generator.CoinsAmountGenerator, () => new SaleFromBarnTaskTrigger()),
            _ => throw new ArgumentOutOfRangeException(
                nameof(taskGenerator), $"TaskGenerator with type '{taskGenerator.Type}' not implemented!!"),
        };

        task.Rewards = GenerateRewards(taskGenerator.RewardGenerators, CreateRandom(RandomType.DailyQuest));
        return task;

        // Initializers run in written order, so Need is drawn before generateTrigger is called.
        // The trigger comes as a function for that reason: a finished one would be built as an
        // argument, ahead of the target's draw.
        CounterTask Counter(ValueGeneratorBase need, Func<TaskTriggerBase> generateTrigger) =>
            new() { Need = GenerateValue(need, random), Trigger = generateTrigger() };
    }

    // The configuration reader refuses the one product generator that gives none here.
    private FinishContractTaskTrigger GenerateFinishContractTrigger(FinishContractTaskGenerator generator, IRandom random) =>
        new() { Product = GenerateProductEx(generator.ProductGenerator, random)! };

    private SpendCoinsTaskTrigger GenerateSpendCoinsTrigger(SpendCoinsTaskGenerator generator, IRandom random) =>
        new() { Action = GenerateSpendCoinsActionTrigger(generator.Action, random) };

    /// <summary>
    /// The building type is settled once, here, and later purchases are compared with it. An
    /// unknown action throws after the target has been drawn.
    /// </summary>
    private SpendCoinsTriggerActionBase GenerateSpendCoinsActionTrigger(SpendCoinsActionBase action, IRandom random) =>
        action switch
        {
            SpendCoinsOnStartContractAction => new SpendCoinsOnStartContractTriggerAction(),
            SpendCoinsOnBuildAction build =>
                new SpendCoinsOnBuildTriggerAction { BuildingType = GenerateBuildingType(build.BuildingTypeGenerator, random) },
            _ => throw new InvalidOperationException($"SpendCOinsAction with type '{action.Type}' not implemented!!"),
        };
}
