/*
 * Takes a test through the academy's windows, each step calling the one before: the confirmation
 * needs the upgrades, they need the item, and the item needs the open academy.
 */
namespace Hollowmere.Playtests.Driver;

partial class Playtest
{
    public AcademyOfIndustryWindow OpenAcademy()
    {
        // An open window is reused, since it may cover the building that would be tapped.
        if (WindowsManager.Instance.GetWindowById<AcademyOfIndustryWindow>(AcademyOfIndustryWindow.Id) is { IsOpen: true } open)
            return open;

        TapBuilding("Academy Of Industry");
        return WaitFor<AcademyOfIndustryWindow>();
    }

    public UIAcademyOfIndusrtyItemElement AcademyItem(string kind) =>
        OpenAcademy().ActiveElements.First(item => item.BuildingProp!.BuildingProp.Name == kind);

    public UIAcademyOfIndustryPopup OpenUpgrades(string kind)
    {
        Tap(AcademyItem(kind).UpgradeButton);
        return WaitFor<UIAcademyOfIndustryPopup>();
    }

    public UIAcademyOfIndustryAcceptPopup OpenUpgradeConfirmation(string kind)
    {
        Tap(OpenUpgrades(kind).ActiveElements[0].ActiveButton);
        return WaitFor<UIAcademyOfIndustryAcceptPopup>();
    }
}
