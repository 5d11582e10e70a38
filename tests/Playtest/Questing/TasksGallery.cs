/*
 * Pairs prepared towns with the steps that bring the task views up in a given state. Each Gallery
 * attribute names its town property through nameof, and its method then drives the game from there
 * to the view. The properties are expression-bodied, so each read runs its setup again.
 */
using Hollowmere.Client.Features.DailyQuests;
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Playtests.Questing;

internal static class TasksGallery
{
    private static Town Busy => Towns.AfterTutorial.WithQuests("L3_Q2", "L3_Q3").With(town =>
    {
        town.Profile.Counter("L3_Q2").Current = 6;
        town.Profile.Counter("L3_Q3").Current = 1;
    });

    private static Town FactoryWork => Towns.Level(14).WithQuests("L14_Q1");

    /// <summary>
    /// Tasks counts from zero, so the second task is the finished one; the daily quest must exist
    /// and hold at least two.
    /// </summary>
    private static Town Daily => QuestTowns.Daily.With(town => town.Profile.DailyQuest!.Tasks[1].Finish());

    private static Town Rewarded =>
        QuestTowns.DailyDone.With(town => town.Profile.DailyQuest!.Tasks.ForEach(task => task.IsRewarded = true));

    [Gallery("TaskWindow", Town = nameof(Busy))]
    private static void Tasks(Playtest game) => game.Tap("Tasks").WaitFor<TaskWindow>();

    [Gallery("TaskWindow-work", Town = nameof(FactoryWork))]
    private static void Work(Playtest game) => game.Tap("Tasks").WaitFor<TaskWindow>();

    /// <summary>
    /// The bubble is filled by hand with 2 and 3, so its figures don't come from the counters of 6
    /// and 1 set in Busy.
    /// </summary>
    [Gallery("MainMenuPanel-taskBubble", Town = nameof(Busy), Settle = 2)]
    private static void Bubble(Playtest game) =>
        game.WaitFor<TaskButtonInfoElement>().FillWith(QuestKit.Text("Guide_3"), new TaskProgress(2, 3));

    [Gallery("DailyEventWindow", Town = nameof(Daily))]
    private static void DailyTasks(Playtest game)
    {
        game.Tap("Tasks").WaitFor<DailyEventWindow>();
        game.Wait(0.5f).Press(game.Reach(game.Control("Day4")));
    }

    [Gallery("DailyEventWindow-finished", Town = nameof(Rewarded))]
    private static void DailyGift(Playtest game) => game.Tap("Tasks").WaitFor<DailyEventWindow>();

    /// <summary>
    /// An empty DailyQuest object, not null.
    /// </summary>
    private static Town NoTasks => QuestTowns.DailyDone.With(town => town.Profile.DailyQuest = new DailyQuest());

    [Gallery("DailyEventWindow-empty", Town = nameof(NoTasks))]
    private static void DailyEmpty(Playtest game) => game.Tap("Tasks").WaitFor<DailyEventWindow>();

    /// <summary>
    /// Starts from the same town as the finished view, but goes on to claim and open the gift.
    /// </summary>
    [Gallery("DailyEventWindow-over", Town = nameof(Rewarded))]
    private static void DailyOver(Playtest game) => game.Tap("Tasks").Tap("daily_claim").OpenGift();
}
