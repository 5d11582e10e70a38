/*
 * Builds the tutorial manager's node, with a child node for each lesson. The local function Step
 * makes a lesson and hangs it under the node; the initializer then puts it either into the
 * Tutorials list or into a property of its own. Lessons are chained by id through "after", not by
 * number or place: 29 follows 8, and 9 follows 29. Several may wait for the same one, as 14, 15,
 * 17 and 19 do for 12. In the list, 22, 24 and 26 wait for 21, 23 and 25, which are held in
 * properties.
 */
using static Hollowmere.Client.Services.Analytics.TutorialStepId;
using AnalyticsNames = Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Tutorial;

partial class TutorialManager
{
    /// <summary>The ids are those of the configuration's tutorial steps, which may pay a reward.</summary>
    [Template(nameof(TutorialManager))]
    private static Node Template()
    {
        // Has to exist before the manager does, because Step captures it and adds children to it
        // while the initializer below is still running.
        var node = new Node(nameof(TutorialManager));

        // The argument is evaluated before With is called, so the lessons already hang under the
        // node when the manager is handed to it.
        return node.With(new TutorialManager
        {
            Tutorials =
            [
                Step<Planter>(id: 1, level: 1, after: null, PlantStepsStart, PlantStepsEnd),
                Step<Cow>(id: 2, level: 1, after: 1, CowStepsStart, CowStepsEnd),
                Step<Harvest>(id: 3, level: 1, after: 2, HarvestStepsStart, HarvestStepsEnd),
                Step<BuildBakery>(id: 4, level: 2, after: 3, BuildBakeryStart, BuildBakeryEnd),
                Step<BakeryWork>(id: 5, level: 2, after: 4, BakeryWorkStart, BakeryWorkEnd),
                Step<HelicopterTutorial>(id: 6, level: 2, after: 5, HelicopterStart, HelicopterEnd),
                Step<RenameCity>(id: 7, level: 3, after: 6, BilboardStepStart, BilboardStepEnd),
                Step<TaskWindowTutorial>(id: 8, level: 3, after: 7, StepTaskWindowStart, StepTaskWindowEnd),
                Step<TaskWindowTutorial2>(id: 29, level: 3, after: 8, StepTaskSowStart, StepTaskSowEnd),
                Step<BuildHouse>(id: 9, level: 4, after: 29, HousesFieldStart, HousesFieldEnd),
                Step<FeedMill>(id: 27, level: 4, after: 9),
                Step<AirportTutorial>(id: 10, level: 5, after: 9, MapStepsStart, MapStepsEnd),
                Step<SideQuestTutorial>(id: 28, level: 6, after: 10),
                Step<MayorTutorial>(id: 11, level: 6, after: 10, TownHallStepsStart, TownHallStepsEnd),
                Step<RocketTownTutorial>(id: 12, level: 7, after: 11),
                Step<WheelOfFortuneStart>(id: 17, level: 11, after: 12),
                Step<LeaderBoardTutorial>(id: 14, level: 15, after: 12),
                Step<TradeStart>(id: 15, level: 17, after: 12),
                Step<MiningTowerTutorialStart>(id: 19, level: 19, after: 12),
                Step<LaboratoryTutorial>(id: 24, level: 15, after: 23),
                Step<ProcessingFactoryTutorial>(id: 26, level: 20, after: 25),
                Step<CenterOfExcellenceTutorial2>(id: 22, level: 21, after: 21),
            ],
            TradeTutorial = Step<TradeTutorial>(id: 16, level: 17, after: null),
            MiningTowerTutorial = Step<MiningTowerTutorial>(id: 20, level: 19, after: null),
            LaboratoryTutorStart = Step<LaboratoryTutorialStart>(id: 23, level: 15, after: null),
            ProcessingFactoryTutorialStart = Step<ProcessingFactoryTutorialStart>(id: 25, level: 20, after: null),
            CenterOfExcellenceTutorialStart = Step<CenterOfExcellenceTutorialStart>(id: 21, level: 21, after: null),
            RocketTownTutorial2 = Step<RocketTownTutorial2>(id: 13, level: 7, after: null),
            WheelOfFortune = Step<WheelOfFortune>(id: 18, level: 11, after: 17),
        });

        // Names the child node after the lesson's type and returns the component added to it. An
        // "after" of 17 becomes the array [17], and null leaves the lesson without a requirement.
        // If start and end are left out, their analytics ids are 0; a step that the table of names
        // lacks gets an empty name.
        T Step<T>(int id, int level, int? after, TutorialStepId start = 0, TutorialStepId end = 0) where T : TutorialBase, new() =>
            node.AddChild(new Node(typeof(T).Name)).Add(new T
            {
                // This number is the lesson's bit in the profile's mask and also what another
                // lesson's "after" refers to. It must therefore be unique and stay with its
                // lesson, or a player's saved progress would count for a different one. The
                // numbers 1 to 29 are each taken once above.
                StepID = id,
                PlayerLevel = level,
                RequirementFinished = after is { } required ? [required] : null,
                AnalyticsStartId = (int)start,
                AnalyticsEndId = (int)end,
                AnalyticsStartStepName = AnalyticsNames.TutorialSteps.GetValueOrDefault(start, ""),
                AnalyticsEndStepName = AnalyticsNames.TutorialSteps.GetValueOrDefault(end, ""),
            });
    }
}
