namespace Hollowmere.Client.Features.Academies;

partial class AcademyOfIndustryWindow
{
    private const float Width = 1440;
    private const float Height = 860;
    private const float ArrowRoom = 40;

    [Template(Id)]
    private static AcademyOfIndustryWindow Template() => Kit.Window<AcademyOfIndustryWindow>(AcademyBonuses.Key("Title"), Width, Height,
        window =>
        {
            var list = Kit.Column(14);
            window._layoutContainer = list.UiNode;
            // The room under the words is for an arrow pointing down at the first row's button.
            return
            [
                Kit.Paragraph(AcademyBonuses.Key("Description"), Width - 160, size: 24),
                Kit.Area(0, ArrowRoom),
                Kit.Scroll(UIAcademyOfIndusrtyItemElement.Width + 48, Height - 250 - ArrowRoom, list),
            ];
        });
}
