namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The scientist introduces the new academy, and waits for the player to open it.</summary>
internal sealed class CenterOfExcellenceTutorialStart : BuildingIntroduction
{
    protected override BuildingBase? Building => CenterOfExcellence.Academy;

    protected override Window Window => CenterOfExcellence.Window;

    protected override (string Hello, string Inside) Texts => ("academy_hello", "academy_window");
}

/// <summary>Leads through one real step at the academy: the bakery's row, its first characteristic, and the confirmation.</summary>
internal sealed class CenterOfExcellenceTutorial2 : TutorialBase
{
    private const string KindName = "Bakery";

    private static readonly Vector2 ButtonOffset = new(0, 70);

    public CenterOfExcellenceTutorial2() => CurrentCharacterName = "Scientist";

    public override void Launch() => StartCoroutine(Do());

    private static Popup Upgrades => Popups.GetPopup(UIAcademyOfIndustryPopup.Id)!;

    private static Popup Confirmation => Popups.GetPopup(UIAcademyOfIndustryAcceptPopup.Id)!;

    private IEnumerator Do()
    {
        yield return DoWaitLevelUp();
        yield return DoCloseAllWindows();
        var window = CenterOfExcellence.Window;
        if (CenterOfExcellence.Academy is not { } academy)
        {
            Finish();
            yield break;
        }

        if (window.WindowState != WindowState.Opened)
            Windows.ShowByUID(AcademyOfIndustryWindow.Id, new AcademyOfIndustryContent(academy));
        window.UpdateWindow();
        var bakery = window.ActiveElements.FirstOrDefault(static item => item.BuildingProp?.BuildingProp.Name == KindName);
        if (bakery is null)
        {
            Finish();
            yield break;
        }

        yield return DoLeadTo(bakery.UpgradeButton.UiNode, ButtonOffset, 0, () => Upgrades.WindowState == WindowState.Opened);
        var first = ((UIAcademyOfIndustryPopup)Upgrades).ActiveElements[0];
        yield return DoLeadTo(first.ActiveButton.UiNode, ButtonOffset, 0, () => Confirmation.WindowState == WindowState.Opened);
        var confirm = ((UIAcademyOfIndustryAcceptPopup)Confirmation).UpgradeButton;
        yield return DoLeadTo(confirm.UiNode, ButtonOffset, 0, () => Confirmation.WindowState == WindowState.Closed);

        // Whether the step was bought or the popup closed, the lesson is over.
        yield return DoSay("academy_done");
        Finish();
    }
}

/// <summary>What the two lessons of the academy find in the town.</summary>
internal static class CenterOfExcellence
{
    public static BuildingBase? Academy =>
        GameRoot.Instance.API.Utils.CityFindBuildingByType<AcademyOfIndustryBuilding>(BuildingType.AcademyOfIndustry);

    public static AcademyOfIndustryWindow Window =>
        WindowsManager.Instance.GetWindowById<AcademyOfIndustryWindow>(AcademyOfIndustryWindow.Id)!;
}
