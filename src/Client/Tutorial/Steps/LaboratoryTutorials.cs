namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>What the two lessons of the laboratory share: the building, its window, and the scientist's larger portrait.</summary>
internal abstract class LaboratoryLessonBase : TutorialBase
{
    private static readonly Vector2 PopupOffset = new(1, 1);
    private static readonly Vector2 CharacterScale = new(1.77f);
    private static readonly Vector2 CharacterOffset = new(-50, 82);

    protected static BuildingBase? Laboratory => City.Buildings.FirstOrDefault(static building => building.Prop.Name == "Laboratory");

    protected static LaboratoryWindow Window => WindowOf<LaboratoryWindow>(LaboratoryWindow.Id);

    public override void Launch() => StartCoroutine(Do());

    protected abstract IEnumerator Do();

    protected IEnumerator DoSayAsScientist(string token) =>
        DoShowPopup(BottomPopup, Text(token), PopupOffset, hide: true, CharacterScale, CharacterOffset);
}

/// <summary>The scientist introduces the new laboratory, and waits for the player to open it. The next lesson goes on from there.</summary>
internal sealed class LaboratoryTutorialStart : LaboratoryLessonBase
{
    protected override IEnumerator Do()
    {
        // Until the stage is clear the player is still playing, and what they do goes to the server. The manager locks
        // sending once the lesson has started, so the lock is lifted a frame later.
        yield return null;
        Root.serverAPI.IsSendingLocked = false;
        yield return DoWaitState(Popups.GetPopup(LevelupWindow.Id)!, WindowState.Closed);
        HideAllPopups();
        yield return null;
        yield return DoCloseAllWindows();
        yield return null;
        Root.serverAPI.IsSendingLocked = true;
        SetCharacterName("Scientist");
        if (Laboratory is not { } laboratory)
        {
            Finish();
            yield break;
        }

        var view = WorldRoot.Instance.Buildings.GetBuilding(laboratory)!.Node;
        CityView.MoveCameraToPosition(view.Position.XY() + new Vector2(0, 1.5f));
        yield return DoSayAsScientist("laboratory_hello");
        yield return DoEnter(laboratory, static () => Window.IsOpen);
        UnlockScreen();
        yield return DoSayAsScientist("laboratory_window");

        // The laboratory alone stays selectable until the second lesson has a first scheme running.
        Finish(unlockSelection: false);
    }
}

/// <summary>Explains the laboratory's window, and shows how a scheme is dropped on it until a first buff runs.</summary>
internal sealed class LaboratoryTutorial : LaboratoryLessonBase
{
    private const float MovieSeconds = 7;

    private static bool HasBuff => GameRoot.Instance.API.Utils
        .CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory) is { Buffs.Count: > 0 };

    protected override IEnumerator Do()
    {
        yield return DoWaitState(WindowOf<PlayerCity>(PlayerCity.Id), WindowState.Opened);
        var window = Window;
        if (Laboratory is not { } laboratory)
        {
            Finish();
            yield break;
        }

        if (!window.IsOpen)
            Windows.ShowByUID(LaboratoryWindow.Id, new LaboratoryWindowContent(laboratory));
        yield return DoWaitUntil(() => window.IsOpen);
        window.UpdateSchemasAndBuffs();
        SetCharacterName("Scientist");
        yield return DoSayAsScientist("laboratory_scheme");

        if (window.Tools is [var first, ..])
            SetLimitClickable(first.Node);
        yield return DoShowMoviePopup("", Templates.Get(LaboratoryMovieTutorial.Id), MovieSeconds, leftCharacter: true,
            characterEnable: false, static () => HasBuff, besideWindow: true);
        yield return null;
        HidePopup(LeftMovie);
        Finish();
    }
}
