/*
 * Builds a popup content that states a shortage as a number, over a button that raises Applied
 * with null. Two templates share Create and differ in their icon and in the prefix of their text
 * keys.
 */
namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>Says how many people, or how much room for them, the town lacks.</summary>
internal sealed class PopulationFailContent : Content, IActionContent
{
    [Wired] private Label _population;

    public Signal<object?> Applied { get; } = new();

    public int Population { set => _population.Text = $"{value}"; }

    [Template("Pools/PopulationFailContent")]
    private static Component TooFewPeople() => Create("PopulationFail", "Icons/Population");

    [Template("Pools/PopulationFailContent/max")]
    private static Component TooLittleRoom() => Create("PopulationLimit", "Icons/MaxPopulation");

    /// <summary>
    /// With the prefix PopulationLimit the keys are PopulationLimit_Title, PopulationLimit_Desc and
    /// PopulationLimit_Button. The caption beside the number is PopulationFail_Lack for both
    /// templates.
    /// </summary>
    private static Component Create(string texts, string icon)
    {
        var content = new PopulationFailContent { _population = Kit.IconText(icon, size: 52).As(out var lack).Amount };
        return Kit.Column(18,
            Kit.Text(Key("Title"), 42, 680).Tinted(Kit.Navy),
            Kit.Paragraph(Key("Desc"), 680),
            Kit.Row(20, Kit.Heading(new LocalizationKey(LangSection.Popups, "PopulationFail_Lack")).Fitted(), lack).On("Ui/Slot"),
            Kit.Button(Key("Button"), () => content.Applied.Raise(null), width: 380)).Also(content);

        LocalizationKey Key(string part) => new(LangSection.Popups, $"{texts}_{part}");
    }
}
