namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The scientist introduces the new processing factory, and waits for the player to open it.</summary>
internal sealed class ProcessingFactoryTutorialStart : BuildingIntroduction
{
    protected override BuildingBase? Building => ProcessingFactoryLesson.Factory;

    protected override Window Window => ProcessingFactoryLesson.Window;

    protected override (string Hello, string Inside) Texts => ("processing_hello", "processing_window");

    /// <summary>Left of the chimney, from which an idle factory's snores rise, so that the arrow hides neither.</summary>
    protected override Vector3 ArrowOffset => new(-1.5f, 2.8f, 0);

    /// <summary>It lets a frame pass before it looks at the level-up.</summary>
    protected override IEnumerator DoWaitLevelUpClosed() => DoWaitLevelUp();
}

/// <summary>Explains the processing factory's window, and shows how a raw good is dropped on it until one is being processed.</summary>
internal sealed class ProcessingFactoryTutorial : TutorialBase
{
    private const float MovieSeconds = 7;

    public override void Launch() => StartCoroutine(Do());

    private IEnumerator Do()
    {
        var window = ProcessingFactoryLesson.Window;
        yield return DoWaitFrames(2);
        if (ProcessingFactoryLesson.Factory is not { } factory)
        {
            Finish();
            yield break;
        }

        if (window.WindowState != WindowState.Opened)
            Windows.ShowByUID(ProcessingFactoryWindow.Id, new FactoryContent { TargetBuilding = factory });
        yield return DoWaitState(window, WindowState.Opened);

        SetCharacterName("Scientist");
        yield return DoSayEach("processing_goods", "processing_drag");
        if (window.TutorialSlot is { } slot)
            SetLimitClickable(slot);
        yield return DoShowMoviePopup("", Templates.Get(ProcessingMovieTutorial.Id), MovieSeconds, leftCharacter: true,
            characterEnable: false, () => window.WorkStay.ActiveInScene, besideWindow: true);
        yield return null;
        HidePopup(LeftMovie);
        Finish();
    }
}

/// <summary>What the two lessons of the processing factory find in the town.</summary>
internal static class ProcessingFactoryLesson
{
    private static readonly string[] Names = ["Processing Factory", "Processing Factory 1", "Processing Factory 2"];

    public static BuildingBase? Factory => GameRoot.Instance.UserProfile.City.Buildings.FirstOrDefault(static building =>
        Names.Contains(building.Prop.Name));

    public static ProcessingFactoryWindow Window =>
        WindowsManager.Instance.GetWindowById<ProcessingFactoryWindow>(ProcessingFactoryWindow.Id)!;
}
