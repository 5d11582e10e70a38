namespace Hollowmere.Client.Tutorial.Movies;

/// <summary>Drags a tool onto the place in a window where it is dropped. Nothing starts: the hand only shows the way.</summary>
internal abstract class DropMovieTutorial : TutorialMovie
{
    public override void EndAnimation()
    {
    }

    /// <summary>The tool to take, and where it is dropped; none while the window is away.</summary>
    protected abstract (Tool Tool, UiNode Target)? Gesture { get; }

    protected override IEnumerator DoAct()
    {
        if (Gesture is not var (tool, target))
        {
            yield return null;
            yield break;
        }

        yield return DoTake(tool);
        yield return DoGlide(PixelOf(target), ApproachSeconds * 1.5f);
        yield return DoPress(isDown: false);
    }
}

/// <summary>Drags the first raw good onto the processing factory.</summary>
internal sealed class ProcessingMovieTutorial : DropMovieTutorial
{
    public const string Id = "Movies/ProcessOre";

    protected override (Tool Tool, UiNode Target)? Gesture =>
        WindowsManager.Instance.GetWindowById<ProcessingFactoryWindow>(ProcessingFactoryWindow.Id) is { IsOpen: true } window
        && window.Toolbar.Tools.FirstOrDefault(tool => tool.UiNode == window.TutorialSlot) is { } tool
            ? (tool, window.ToolTargetRect)
            : null;

    [Template(Id)]
    private static ProcessingMovieTutorial Template() =>
        Create(new ProcessingMovieTutorial(), "Products/IronOre", "Products/IronIngot", "movie_process");
}

/// <summary>Drags the first scheme onto the laboratory.</summary>
internal sealed class LaboratoryMovieTutorial : DropMovieTutorial
{
    public const string Id = "Movies/StartScheme";

    protected override (Tool Tool, UiNode Target)? Gesture =>
        WindowsManager.Instance.GetWindowById<LaboratoryWindow>(LaboratoryWindow.Id) is { IsOpen: true, Tools: [var tool, ..] } window
            ? (tool, window.DropZone)
            : null;

    [Template(Id)]
    private static LaboratoryMovieTutorial Template() =>
        Create(new LaboratoryMovieTutorial(), "Products/Gem1", "Icons/Flask", "movie_scheme");
}
