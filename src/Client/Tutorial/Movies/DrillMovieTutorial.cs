/*
 * Acts out dragging the drilling station's first tool to the tile that the current tutorial step
 * watches, changing nothing in the window, so EndAnimation has nothing to put back.
 */
using Hollowmere.Client.Tutorial.Steps;

namespace Hollowmere.Client.Tutorial.Movies;

/// <summary>Takes the pick from the drilling station's bar and drops it on the tile that the lesson watches.</summary>
internal sealed class DrillMovieTutorial : TutorialMovie
{
    public const string Id = "Movies/Drill";

    private static DrillingStation Window => WindowsManager.Instance.GetWindowById<DrillingStation>(DrillingStation.Id)!;

    private static DrillingStationTile? Target => (TutorialManager.Instance.Current as MiningTowerTutorial)?.Watched;

    public override void EndAnimation()
    {
    }

    protected override IEnumerator DoAct()
    {
        yield return DoTake(Window.Toolbar.Tools[0]);
        // Without a living tile to go to, the hand lets go where it took the tool, and the round
        // still ends normally.
        if (Target is { } target && target.IsAlive())
            yield return DoGlide(PixelOf(target.UiNode), ApproachSeconds * 1.5f);
        yield return DoPress(isDown: false);
        yield return Wait.Seconds(ApproachSeconds);
    }

    [Template(Id)]
    private static DrillMovieTutorial Template() => Create(new DrillMovieTutorial(), "Products/Pick", "Products/IronOre", "movie_drill");
}
