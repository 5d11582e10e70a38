using Hollowmere.Client.Features.SpaceCompany;

namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>What the scientist's two lessons share. Without a story quest the window won't open, and they are left out.</summary>
internal abstract class RocketTownTutorialBase : TutorialBase
{
    protected static readonly Vector2 ButtonOffset = new(150, -10);

    protected RocketTownTutorialBase() => CurrentCharacterName = "Scientist";

    protected static SpaceCompanyWindow Window => WindowOf<SpaceCompanyWindow>(SpaceCompanyWindow.Id);

    protected CameraWaypoint RocketTownPoint { get; } = ViewOf(31, 81, size: 7.5f, shift: new(-1.5f, -0.5f));

    private static bool HasStory =>
        MainPanel.QuestButton.Node.Active && Profile.CurrentQuests.Exists(static quest => quest.Prop.QuestType == QuestType.Main);

    public override void Launch() => StartCoroutine(Do());

    protected static IEnumerator DoOpenWindow()
    {
        yield return DoLeadTo(MainPanel.QuestButton.UiNode, new(-40, 70), 30, () => Window.IsOpen);
        LockScreen();
        yield return DoWaitState(Window, WindowState.Opened);
    }

    /// <summary>It ends the lesson too.</summary>
    protected abstract IEnumerator DoTeach();

    /// <summary>Lets the level-up be seen, and puts away the popups and windows.</summary>
    protected abstract IEnumerator DoClearTheScreen();

    private IEnumerator Do()
    {
        yield return DoClearTheScreen();
        if (!HasStory)
        {
            Finish();
            yield break;
        }

        RocketTownPoint.SetCameraPosition();
        yield return DoTeach();
    }
}

/// <summary>The scientist shows the ruined rocket town, and the window with the plan for it.</summary>
internal sealed class RocketTownTutorial : RocketTownTutorialBase
{
    private const float ArrowSeconds = 2;

    protected override IEnumerator DoClearTheScreen()
    {
        yield return DoWaitState(WindowOf<PlayerCity>(PlayerCity.Id), WindowState.Opened);
        yield return null;
        yield return DoWaitState(Popups.GetPopup(LevelupWindow.Id)!, WindowState.Closed);
        HideAllPopups();

        // Closing a popup may bring on another.
        yield return DoWaitFrames(2);
        HideAllPopups();
        yield return null;
        yield return DoCloseAllWindows();
    }

    protected override IEnumerator DoTeach()
    {
        yield return DoSayEach("rocket_1", "rocket_2", "rocket_3", "rocket_4", "rocket_5", "rocket_6");
        yield return DoOpenWindow();
        yield return DoSayEach("rocket_7", "rocket_8");

        // The button has the scientist speak, in a popup that must take clicks.
        var proceed = Window.ProceedButton;
        yield return DoLeadTo(proceed.UiNode, ButtonOffset, -82, () => !Window.IsOpen || !proceed.Node.Active || Popups.IsShownAny());
        RocketTownPoint.SetCameraPosition();
        Arrow.Instance.PositionAttach((RocketTownPoint.Position + new Vector2(1.5f, 1)).WithZ(0));
        Root.InvokeDelay(Arrow.Instance.Hide, ArrowSeconds);
        Finish();
    }
}

/// <summary>Once the way to the rocket town is clear, shows where that quest is handed in.</summary>
internal sealed class RocketTownTutorial2 : RocketTownTutorialBase
{
    private const float ArrowSeconds = 2;

    /// <summary>The obstacle whose removal starts the lesson.</summary>
    public Point ExpansionForStartPoint { get; } = new(30, 75);

    protected override IEnumerator DoClearTheScreen()
    {
        yield return DoWaitLevelUp();
        HideAllPopups();
        yield return null;
        yield return DoCloseAllWindows();
    }

    protected override IEnumerator DoTeach()
    {
        yield return DoSay("rocket_9");
        yield return DoOpenWindow();
        yield return DoSay("rocket_10");

        // The player may press it meanwhile, or not at all: the lesson ends when the time is up.
        var end = Time.Now + ArrowSeconds;
        yield return DoLeadTo(Window.CompleteButton.UiNode, ButtonOffset, -82, () => Time.Now >= end);
        Finish();
    }
}
