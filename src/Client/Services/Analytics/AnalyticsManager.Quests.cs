/*
 * Follows side quests, daily tasks and storyline quests and reports each change of state. Nothing
 * announces that a task is done, so the Check methods look through the open tasks on the next
 * frame and compare them with marks in Preferences, which keep a step from being reported twice.
 * Daily tasks that were reported as new and are still open also sit in _currentDailyTasks.
 * SaveData and LoadData carry that dictionary between sessions, and TrackFailedDailyQuest reports
 * what is left in it as failed.
 */
using System.Text.Json;
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    private const string DAILY_QUEST_SAVE_KEY = "_daily_quest_Save_key";
    private const string SIDE_TASK_STATUS_KEY = "_side_Task_status_key";
    private const string DAILY_TASK_STATUS_KEY = "_daily_Task_status_key";
    private const string NEW_QUEST_SAVE_KEY = "side_new_quest";
    /// <summary>
    /// A daily task's mark goes from 0, not seen, to -1, reported as new, to 1, done. The checks
    /// compare with &gt;= ReportedDone, so a new mark for an open task must stay below 1.
    /// </summary>
    private const int ReportedNew = -1;
    private const int ReportedDone = 1;

    /// <summary>The daily tasks reported as new and not done yet.</summary>
    private Dictionary<string, DailyTaskData> _currentDailyTasks = [];

    public void SaveData()
    {
        if (_currentDailyTasks.Count > 0)
            Preferences.SetString(DAILY_QUEST_SAVE_KEY, JsonSerializer.Serialize(_currentDailyTasks));
    }

    public void LoadData()
    {
        // If the stored text can't be read, ReadJson returns null and the dictionary in memory
        // stays as it is.
        if (Preferences.GetString(DAILY_QUEST_SAVE_KEY) is { Length: > 0 } text)
            _currentDailyTasks = ReadJson<Dictionary<string, DailyTaskData>>(text) ?? _currentDailyTasks;
    }

    public void TryTrackSideTask(Quest quest, SideTaskStatusType status)
    {
        if (quest.Prop.QuestType != QuestType.Guide)
            return;

        // A quest may be offered as new more than once, so the first report leaves a flag under
        // its id and later ones stop here. The other statuses have no such guard.
        if (status == SideTaskStatusType.New)
        {
            if (Preferences.GetInt(NEW_QUEST_SAVE_KEY + quest.Prop.Id) > 0)
                return;

            Preferences.SetInt(NEW_QUEST_SAVE_KEY + quest.Prop.Id, 1);
        }

        if (status == SideTaskStatusType.RewardObtained)
            UserSettings.SaveValue(
                UserCustomSettingsKeys.SIDE_QUESTS_COUNTER, UserSettings.GetInt(UserCustomSettingsKeys.SIDE_QUESTS_COUNTER) + 1);

        // Level gates are dropped first because they are conditions and not actions. The
        // initialiser runs from left to right, so the call has set target before Target reads it.
        var tasks = quest.Tasks.Where(task => !IsLevelGate(task))
            .Select(task => (Type: GetSideTaskActionType(task, out var target), Target: target))
            .ToList();
        var known = tasks.Where(task => task.Type != SideTaskActionType.Undefined).ToList();
        // Several known tasks are joined into one event: Build and Sow give "Build_Sow" with the
        // target "ComplexTask". With no known task the event still goes out, with an empty action
        // type. In the other branch one task is known, so tasks can't be empty and the last index
        // exists.
        if (known.Count != 1)
            TrackSideTask(quest, status, string.Join('_', known.Select(task => task.Type)), "ComplexTask");
        else if (tasks[^1].Type != SideTaskActionType.Undefined)
            TrackSideTask(quest, status, $"{known[0].Type}", known[0].Target);
    }

    public void TrackSideTask(Quest quest, SideTaskStatusType status, string actionType, string actionTarget) =>
        TrackWithProgress(SIDE_TASK, new()
        {
            ["task_Id"] = quest.Prop.Id,
            ["status_id"] = (int)status,
            ["action_type"] = actionType,
            ["action_target"] = actionTarget,
        });

    /// <summary>
    /// The rules don't say when a task becomes done, so the open ones are looked at after whatever could finish one.
    /// </summary>
    public void CheckSideTasksStatuses() => NextFrame(() =>
    {
        foreach (var quest in Profile.CurrentQuests.Where(quest => quest.Prop.QuestType == QuestType.Guide))
        {
            foreach (var task in quest.Tasks)
                ReportIfDone(quest, task);
        }
    });

    public void TrackDailyTasks(
        int activeDay, int taskId, DailyTaskStatusType status, SideTaskActionType actionType, string actionTarget) =>
        TrackDailyTasks(activeDay, taskId, status, $"{actionType}", actionTarget);

    public void TrackDailyTasks(int activeDay, int taskId, DailyTaskStatusType status, string? actionType, string? actionTarget)
    {
        // Any report takes the task off the open list, whatever its status. FollowDailyTask relies
        // on this for completed tasks and puts a new one back itself.
        _currentDailyTasks.Remove($"{activeDay}_{taskId}");
        TrackWithProgress(DAILY_TASK, new()
        {
            ["active_day"] = activeDay,
            ["task_Id"] = taskId,
            ["status_id"] = (int)status,
            ["action_type"] = actionType,
            ["action_target"] = actionTarget,
        });
    }

    public void CheckDailyTasksStatuses()
    {
        if (Profile.DailyQuest is not { IsActive: true })
            return;

        NextFrame(() =>
        {
            // The quest may have gone by the next frame, hence the second null check. The position
            // in the list serves as the task's id, so the order must not change during a day. The
            // cast throws if a daily task is not a CounterTask.
            foreach (var (index, task) in (Profile.DailyQuest?.Tasks ?? []).Index())
                FollowDailyTask(Profile.DailyQuestDays, index, (CounterTask)task);
        });
    }

    /// <summary>No service takes the end of a day.</summary>
    public void TrackDailyTasksDayEnd(int activeDay, int failedTasksAmount, DailyQuestStatusType status)
    {
    }

    public void TrackQuest(string taskId, int taskIdPassed, int taskIdAvailable, int coinsReceived, int cashReceived)
    {
        // Reads the counter and sets it back to 0 on every quest event, but hands the amount on
        // only when taskIdPassed is 1. After 300 coins spent, a passed quest reports 300 and the
        // next one counts from 0.
        int TakeSpent(string currency)
        {
            var spent = Preferences.GetInt(SPENT_CURRENCY_BETWEEN_QUESTS + currency);
            Preferences.SetInt(SPENT_CURRENCY_BETWEEN_QUESTS + currency, 0);
            return taskIdPassed == 1 ? spent : 0;
        }

        TrackCustonEvent(EVENT_QUEST, new()
        {
            ["task_id"] = taskId,
            ["task_id_passed"] = taskIdPassed,
            ["task_id_available"] = taskIdAvailable,
            ["coins_spent_between_quest"] = TakeSpent(COINS_KEY),
            ["cash_spent_between_quest"] = TakeSpent(CASH_KEY),
            ["coins_received"] = coinsReceived,
            ["cash_received"] = cashReceived,
            ["level"] = Profile.Level,
        });
    }

    private static bool IsLevelGate(QuestTaskBase task) =>
        task.Prop is GiveMeSomethingQuestTaskProp give && give.Requirements.OfType<PlayerLevelRequirement>().Any();

    private void ReportIfDone(Quest quest, QuestTaskBase task)
    {
        var key = $"{SIDE_TASK_STATUS_KEY}{quest.Prop.Id}_{task.Prop.Id}";
        // The stored mark is checked first, so a finished task is reported once even though the
        // check runs after many events. Undefined tasks are left without a mark.
        if (Preferences.GetInt(key) >= ReportedDone || !Utils.IsQuestTaskCompleted(task))
            return;

        var type = GetSideTaskActionType(task, out var target);
        if (type == SideTaskActionType.Undefined)
            return;

        TrackSideTask(quest, SideTaskStatusType.SubTaskCompleted, $"{type}", target);
        Preferences.SetInt(key, ReportedDone);
    }

    private void FollowDailyTask(int day, int index, CounterTask task)
    {
        var key = $"{DAILY_TASK_STATUS_KEY}{day}_{index}";
        var reported = Preferences.GetInt(key);
        if (reported >= ReportedDone || task.IsRewarded)
            return;

        var type = GetDailyTaskActionType(task, out var target);
        // A task first seen with 0 of 5 is reported as New, marked -1 and put on the open list; at
        // 5 of 5 it is reported as Completed and marked 1. One that is already full when first
        // seen sends both reports in the same pass.
        if (reported == 0)
        {
            TrackDailyTasks(day, index, DailyTaskStatusType.New, type, target);
            Preferences.SetInt(key, ReportedNew);
        }

        if (task.Current < task.Need)
        {
            // This has to come after the New report, which removes the key. It runs on each check
            // while the task is open, and TryAdd then keeps the entry already there.
            _currentDailyTasks.TryAdd($"{day}_{index}", new DailyTaskData(day, index, $"{type}", target));
            return;
        }

        TrackDailyTasks(day, index, DailyTaskStatusType.Completed, type, target);
        Preferences.SetInt(key, ReportedDone);
    }

    private void TrackFailedDailyQuest()
    {
        // The loop works on a copy because TrackDailyTasks removes keys from the same dictionary.
        // The stored text is deleted too, so a later LoadData can't bring these tasks back to fail
        // again.
        var failed = _currentDailyTasks.Values.ToList();
        _currentDailyTasks.Clear();
        Preferences.Delete(DAILY_QUEST_SAVE_KEY);
        foreach (var task in failed)
            TrackDailyTasks(task.Day, task.Id, DailyTaskStatusType.Failed, task.ActionType, task.ActionTarget);
    }

    private void OnCounterQuestTaskProgressChanged(CounterQuestTaskProgressChangedArgs args)
    {
        if (args.Quest.Prop.Name == "L3_Q3" && args.Task.Current == 1)
            TrackTutorial(TutorialStepId.Send1Drone);

        CheckSideTasksStatuses();
    }

    /// <summary>
    /// Written to Preferences as JSON under these property names. Renaming one would lose that
    /// value from data already saved.
    /// </summary>
    private sealed record DailyTaskData(int Day, int Id, string? ActionType, string? ActionTarget);
}
