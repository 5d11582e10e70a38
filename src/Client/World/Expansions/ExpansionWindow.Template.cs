/*
 * Lays out the window: picture, description and time on top, a row of requirement slots below, and
 * the start button at the foot. The parts that change with the plot go into fields, which are
 * filled on each showing.
 */
namespace Hollowmere.Client.World.Expansions;

partial class ExpansionWindow
{
    [Template(Id)]
    private static ExpansionWindow Template()
    {
        // Assigned inside the layout callback, which has to run before Kit.Window returns, as the
        // animation reads this button right after.
        KitButton start = null!;
        var window = Kit.Window<ExpansionWindow>(Text("Title"), 1080, 850, window =>
        [
            Kit.Row(30,
                Kit.Stage(380, 230, new Image { KeepsAspect = true }.Stretched(8).As(out window._picture)),
                Kit.Column(14,
                    Kit.Paragraph(Text("Description"), 540, Align.Left),
                    Kit.Row(10, Kit.Icon("Icons/Clock", 52), window._time = Kit.Heading(width: 478, align: Align.Left)))),
            Kit.Slot(988, 330,
                Kit.Row(12, window._slotPrototype = UIExpansionSlotElement.Create().Inactive())),
            Kit.Area(360, 96, start = Kit.Button(Text("Start"), window.OnStartCleaningClick, width: 360).Named("Start")),
        ]);
        // The inactive prototype sits in the slot row, so its parent is the container for the
        // pooled copies.
        window._uiExpansionSlotsContainer = window._slotPrototype.Node.Parent!;
        ExpansionWindowAnimation.Animate(window, start.UiNode);
        return window;
    }

    private static LocalizationKey Text(string name) => new(LangSection.New_Windows, $"Expansion_{name}");
}
