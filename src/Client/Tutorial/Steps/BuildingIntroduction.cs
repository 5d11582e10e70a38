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

    public override void Launch() => StartCoroutine(Do());

    private IEnumerator Do()
    {
        yield return DoClearTheStage();
        SetCharacterName("Scientist");
        yield return DoSay(Texts.Hello);
        if (Building is { } building)
        {
            yield return DoEnter(building, () => Window.WindowState == WindowState.Opened);
            yield return DoSay(Texts.Inside);
        }

        Finish();
    }
}
