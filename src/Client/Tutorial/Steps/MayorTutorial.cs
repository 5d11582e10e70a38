/*
 * Runs a lesson as a single coroutine: each step is yielded to its end before the next begins. The
 * level-up, popups and windows are cleared away first; then the player opens the town hall, visits
 * the portraits and goes on to the achievements. The steps share the mayor's window, whose buttons
 * are switched off and on to keep the player to that order.
 */
namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Leads through the town hall: the mayor's portrait, and then the achievements.</summary>
internal sealed class MayorTutorial : TutorialBase
{
    private static MayorWindow Mayor => WindowOf<MayorWindow>(MayorWindow.Id);
    private static AvatarsWindow Avatars => WindowOf<AvatarsWindow>(AvatarsWindow.Id);

    public override void Launch() => StartCoroutine(Do());

    private static IEnumerator DoChooseAvatar()
    {
        yield return DoLeadTo(Mayor.AvatarButton.UiNode, new(90, 0), -90, () => Avatars.IsOpen);
        Track(TutorialStepId.TownHallStepsClickOnAvatar);
        UnlockScreen();
        // Closing the portraits is what ends this step, so it is reported as done even if the
        // player keeps the old one.
        yield return DoWaitUntil(() => !Avatars.IsOpen);

        // The HUD is back for a moment, and another window would take the mayor's place.
        LockScreen();
        yield return DoWaitState(Avatars, WindowState.Closed);
        Track(TutorialStepId.IconChoosed);
    }

    private static IEnumerator DoOpenAchievements()
    {
        // Switched off in Do until the portrait step was over; the click awaited below needs it
        // back.
        Mayor.AchButton.Interactable = true;
        Windows.ShowByUID(MayorWindow.Id);
        yield return DoWaitState(Mayor, WindowState.Opened);
        // Far enough out to leave the caption's last letters in sight.
        var caption = Mayor.Profile_AchievementsTab.UiNode;
        // The arrow points at the caption while the click belongs to the button, and the caption's
        // disappearance ends the wait.
        yield return DoLeadTo(caption, new(140, 0), -90, () => !caption.ActiveInScene, clickable: Mayor.AchButton.UiNode);
        Track(TutorialStepId.TownHallStepsClickOnAchievements);
    }

    private IEnumerator Do()
    {
        yield return DoWaitLevelUp();
        yield return DoWaitFrames(2);
        HideAllPopups();

        // Closing a popup may bring on another.
        yield return DoWaitFrames(3);
        HideAllPopups();
        yield return null;
        yield return DoCloseAllWindows();
        yield return null;
        yield return DoWaitState(WindowOf<PlayerCity>(PlayerCity.Id), WindowState.Opened);
        yield return DoEnterTownHall(BuildingNamed(BuildingNames.TownHall));
        // The achievements come back after the portrait, editing only after the last words.
        Mayor.AchButton.Interactable = Mayor.EditButton.Interactable = false;
        yield return null;
        yield return DoSay("mayor_avatar");
        yield return DoChooseAvatar();
        yield return DoOpenAchievements();
        yield return DoSay("mayor_achievements");
        Mayor.EditButton.Interactable = true;
        Finish();
    }

    private IEnumerator DoEnterTownHall(BuildingBase townHall)
    {
        var view = WorldRoot.Instance.Buildings.GetBuilding(townHall)!.Node;
        CityView.MoveCameraToPosition(view.Position.XY() + new Vector2(0, 1.5f));
        yield return DoSay("mayor_hello");

        LeadToTown(townHall);
        SetBuildingHighlight(townHall);
        Arrow.Instance.TransformAttach(view, new Vector3(0, 3.5f, 0), rotation: 0);
        Arrow.Instance.SetLastSubling();
        yield return DoWaitUntil(() => Mayor.IsOpen);

        Track(TutorialStepId.TownHallStepsClickOnTownHall);
        // The town hall has served its purpose, so selection is locked again while the window is
        // explained.
        MapClicks.LockSelection();
        RemoveBuildingHighlight(townHall);
        LeaveTown();
        yield return DoWaitState(Mayor, WindowState.Opened);
    }
}
