namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The scientist introduces a building that has just been completed, and waits for the player to open it.</summary>
internal abstract class BuildingIntroduction : TutorialBase
{
    /// <summary>Null if the town has none, and then there is nothing to show.</summary>
    protected abstract BuildingBase? Building { get; }

    /// <summary>The window that the building opens.</summary>
    protected abstract Window Window { get; }

    /// <summary>Said before the building is shown, and once its window is open.</summary>
    protected abstract (string Hello, string Inside) Texts { get; }

    /// <summary>Where over the building's view the arrow that asks for it to be opened points.</summary>
    protected virtual Vector3 ArrowOffset => new(0, 3.5f, 0);

    public override void Launch() => StartCoroutine(Do());

    protected virtual IEnumerator DoWaitLevelUpClosed() => DoWaitState(Popups.GetPopup(LevelupWindow.Id)!, WindowState.Closed);

    private IEnumerator Do()
    {
        yield return DoWaitState(WindowOf<PlayerCity>(PlayerCity.Id), WindowState.Opened);
        yield return DoWaitLevelUpClosed();
        HideAllPopups();
        yield return null;
        yield return DoCloseAllWindows();
        yield return null;
        SetCharacterName("Scientist");
        yield return DoSay(Texts.Hello);
        if (Building is { } building)
        {
            yield return DoEnter(building, () => Window.WindowState == WindowState.Opened, pointEachFrame: true, ArrowOffset);
            yield return DoSay(Texts.Inside);
        }

        Finish();
    }
}
