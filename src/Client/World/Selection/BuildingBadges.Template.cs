/*
 * Builds the layer that holds the badges and fills the wired fields that the rest of the class
 * relies on. Each body starts inactive, so a badge stays hidden until its first check finds
 * something to offer.
 */
namespace Hollowmere.Client.World.Selection;

partial class BuildingBadge
{
    public static UiNode CreateAll() => Kit.Layer("BuildingBadges",
        new BarnUpgradeTooltip { StorageType = StorageType.Barn }.Dress("BarnBadge", "Icons/Upgrade"),
        new BarnUpgradeTooltip { StorageType = StorageType.Store }.Dress("SiloBadge", "Icons/Upgrade"),
        new ResearchCenterTooltip().Dress("LaboratoryBadge", "Icons/Flask"),
        new AcademyOfIndustryTooltipController().Dress("AcademyBadge", "Icons/Upgrade"));

    private BuildingBadge Dress(string name, string icon)
    {
        // The click goes to ShowWindow, which each kind of badge overrides.
        _body = Kit.Clickable(Kit.Bubble(out _, icon), ShowWindow).Named(name).Also(new KeepsOffTheHud()).Inactive().Node;
        return this.Sized(0, 0).Also(_transformUi = new TransformUI()).Holding(_body);
    }
}
