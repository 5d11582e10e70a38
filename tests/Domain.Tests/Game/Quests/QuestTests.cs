/*
 * Checks how quests become current, how their tasks count and how chapters open and displace each
 * other. AddQuest and AddChapter register definitions in the configuration, and the tests then set
 * requirements and rewards on the returned objects. Reading the profile through Game yields
 * current quests and chapters without an update call, so the definitions are completed before that
 * read. A later change of level is followed by UpdateCurrentQuests.
 */
using static Garnock.Domain.Tests.TestConfig;

namespace Garnock.Domain.Tests.Quests;

public sealed class QuestTests : TestTown
{
    private IEnumerable<QuestProp> Current => Game.Profile.CurrentQuests.Select(quest => quest.Prop);

    [Fact]
    public void Completing_a_quest_takes_its_goods_pays_and_unlocks_the_next()
    {
        var first = AddQuest(
            new BuildQuestTaskProp { BuildingProp = Config.Field, State = BuildingStateType.Completed },
            new GiveMeSomethingQuestTaskProp { Requirements = [new MaterialRequirement(Config.Wheat, 3)] });
        first.Rewards = [new CashReward(5)];
        var second = AddQuest();
        second.RequiredQestsItems = [new() { Prop = first }];
        Give(Config.Wheat, 4);

        AssertRefused(ActionResultType.QuestIsNotActive, () => Actions.CompleteQuest(second));
        AssertRefused(ActionResultType.QuestIsNotCompleted, () => Actions.CompleteQuest(first));
        Erect(Config.Field, 0, 0);
        AssertOk(Actions.CompleteQuest(first));

        Assert.Equal((1, 105), (Stock(Config.Wheat), Profile.Cash));
        Assert.Equal([second], Current);
    }

    [Fact]
    public void Counters_count_the_goods_that_match_and_stop_at_their_target()
    {
        // One baking now yields three loaves, and the counters add up goods rather than contracts.
        Config.BakeBread.Rewards = [new MaterialReward(Config.Bread, 3)];
        var prop = AddQuest(
            new StartContractQuestTaskProp { Product = Config.Wheat, Count = 9 },
            new StartAnyContractAtBuildingQuestTaskProp { BuildingProp = Config.Bakery, Count = 9 },
            new StartAnyContractQuestTaskProp { Count = 9 },
            new FinishContractQuestTaskProp { Product = Config.Bread, Count = 5 },
            new FinishAnyContractAtBuildingQuestTaskProp { BuildingProp = Config.Field, Count = 9 },
            new FinishAnyContractQuestTaskProp { Count = 9 },
            new FinishCopterOrderQuestTaskProp { Count = 9 },
            new FinishTrainOrderQuestTaskProp { Count = 9 },
            new FinishPlaneOrderQuestTaskProp { Count = 1 });

        Utils.InvokeStartContractTask(Config.GrowWheat);
        Utils.InvokeStartContractTask(Config.BakeBread);
        Utils.InvokeFinishContractTask(Config.BakeBread);
        Utils.InvokeFinishContractTask(Config.BakeBread);
        Utils.InvokeCopterOrderFinished();
        Utils.InvokeCopterOrderFinished();
        Utils.InvokePlaneOrderFinished();

        var tasks = Utils.GetActiveQuest(prop)!.Tasks.Cast<CounterQuestTask>().ToList();
        // Starting counts 1 wheat, 3 loaves at the bakery and 4 goods in all. Two finished bakings
        // make 6 loaves, which the fourth task cuts to its target of 5. No contract finished at
        // the field and no train order was made, hence the zeros.
        Assert.Equal([1, 3, 4, 5, 0, 6, 2, 0, 1], tasks.Select(task => task.Current));
        Assert.Equal([tasks[3], tasks[8]], tasks.Where(Utils.IsQuestTaskCompleted));
    }

    [Fact]
    public void A_plot_task_is_done_once_the_plot_is_gone()
    {
        var task = Utils.CreateQuestTask(new CleanExpansionQuestTaskProp { X = 3, Y = 6 });
        City.Expansions.Add(new ExpansionObject { Point = new Point(3, 6), Prop = new CommonRequirementExpansionObjectProp() });
        Assert.False(Utils.IsQuestTaskCompleted(task));

        // The task holds no progress of its own: the same object becomes complete once the city
        // has no expansion at its point.
        City.Expansions.Clear();
        Assert.True(Utils.IsQuestTaskCompleted(task));
    }

    [Fact]
    public void Of_chapters_that_open_together_the_newest_version_displaces_the_older()
    {
        var first = AddChapter(version: 1);
        var second = AddChapter(version: 2, displaces: first);
        var third = AddChapter(version: 3, displaces: second);
        var equal = AddChapter(version: 3, displaces: third);

        // An equal version does not displace, so third stays beside equal. First is kept out by
        // second, although second is itself displaced.
        Assert.Equal([third, equal], Game.Profile.QuestChapters);
    }

    [Fact]
    public void An_open_chapter_stays_open_and_keeps_out_those_it_displaces()
    {
        var shared = AddQuest();
        // Belongs to no chapter, so it must be missing from Current at the end.
        AddQuest();
        var keptOut = AddChapter(version: 9);
        var open = AddChapter(version: 1, displaces: keptOut);
        var later = AddChapter(version: 2, displaces: open);
        later.Requirements = [new PlayerLevelRequirement { PlayerLevel = 2 }];
        open.QuestItems = later.QuestItems = [new() { Prop = shared }];
        Profile.QuestChapters = [open];
        // The higher version does not help keptOut, because the chapter that displaces it is
        // already open.
        Assert.Equal([open], Game.Profile.QuestChapters);

        Profile.Level = 2;
        Utils.UpdateCurrentQuests();

        // Later has the higher version and names open as displaced, but only joins it, since open
        // was there before.
        Assert.Equal([open, later], Profile.QuestChapters);
        // Both chapters list this quest, and it appears once.
        Assert.Equal([shared], Current);
    }

    [Fact]
    public void With_chapters_configured_but_none_open_there_is_no_quest()
    {
        AddQuest();
        // The quest has no requirement of its own; the closed chapter is what leaves the list
        // empty.
        AddChapter(version: 1).Requirements = [new PlayerLevelRequirement { PlayerLevel = 2 }];

        Assert.Empty(Current);
    }

    private QuestProp AddQuest(params QuestTaskPropBase[] tasks)
    {
        // The key selector also assigns the id, so each task is stored under the number it has
        // just received.
        var quest = new QuestProp { Id = Config.NextId(), Tasks = Section(tasks, task => task.Id = Config.NextId()) };
        Config.Dictionary.Quests = Section([.. Config.Dictionary.Quests.Values, quest], item => item.Id);
        return quest;
    }

    /// <summary>
    /// A displaced chapter has to exist already, so the tests add chapters starting from the one
    /// displaced.
    /// </summary>
    private QuestChapter AddChapter(int version, QuestChapter? displaces = null)
    {
        var chapter = new QuestChapter
        {
            Id = Config.NextId(),
            Version = version,
            DisplaceQuestItems = displaces is null ? [] : [new() { Chapter = displaces }],
        };
        Config.Dictionary.QuestChapters = Section([.. Config.Dictionary.QuestChapters.Values, chapter], item => item.Id);
        return chapter;
    }
}
