using static Hollowmere.Client.Services.Analytics.TutorialStepId;
using AnalyticsNames = Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Tutorial;

partial class TutorialManager
{
    /// <summary>The ids are those of the configuration's tutorial steps, which may pay a reward.</summary>
    [Template(nameof(TutorialManager))]
    private static Node Template()
    {
        var node = new Node(nameof(TutorialManager));
        return node.With(new TutorialManager
        {
            Tutorials =
            [
                Step<Planter>(id: 1, level: 1, after: null, PlantStepsStart, PlantStepsEnd),
            ],
        });

        T Step<T>(int id, int level, int? after, TutorialStepId start = 0, TutorialStepId end = 0) where T : TutorialBase, new() =>
            node.AddChild(new Node(typeof(T).Name)).Add(new T
            {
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
