/*
 * Lays the popup out as two cards side by side. Topic builds each and hands its heading back
 * through an out argument, for ShowBefore to fill.
 */
namespace Hollowmere.Client.Features.Shops;

partial class PopulationInfoPopup
{
    [Template("PopulationInfoPopup")]
    private static PopulationInfoPopup Template() => Kit.Popup<PopulationInfoPopup>(Key("title"), popup =>
    [
        Kit.Row(20,
            Topic("Icons/Population", out popup._populationText, "count", () => popup.ShowShop(isHouse: true)),
            Topic("Icons/MaxPopulation", out popup._maxPopulationText, "max", () => popup.ShowShop(isHouse: false))),
    ], width: 1080);

    /// <summary>
    /// The name selects the texts: "max" leads to the keys population_info_max_description and
    /// population_info_max_button.
    /// </summary>
    private static Image Topic(string icon, out Label heading, string name, Action onClick) => Kit.Card(480, 500, Kit.Column(12,
        Kit.Icon(icon, 140),
        heading = Kit.Heading(width: 430),
        Kit.Body(Key($"{name}_description")).Sized(420, 150),
        Kit.Button(Key($"{name}_button"), onClick, Hue.Blue, width: 380)).At(0, 4));
}
