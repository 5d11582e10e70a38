/*
 * Builds the video card's window in code: a dimmer, and a panel with the picture, tip, countdown
 * bar, hint and close button. The layout fills the card's _picture, _tip and _countdown fields
 * while it is being put together, so the rest of the class can reach those parts.
 */
namespace Hollowmere.Client.Services.StandIns;

partial class VideoCard
{
    /// <summary>Over every window, under the system's dialogs.</summary>
    private const int SortingOrder = int.MaxValue - 10;

    private static readonly (string Icon, string Token)[] Tips =
    [
        ("Products/Wheat", "Fields"),
        ("Products/Bread", "Factories"),
        ("Icons/Drone", "Orders"),
        ("Icons/Population", "People"),
        ("Icons/Barn", "Storage"),
    ];

    /// <summary>
    /// The part "Hint" gives the token "Video_Hint" in the Windows section.
    /// </summary>
    private static LocalizationKey Key(string part) => new(LangSection.Windows, $"Video_{part}");

    [Template(nameof(VideoCard))]
    private static VideoCard Template()
    {
        // The card has to exist before the layout, which assigns its fields and ties the close
        // button to its Close method.
        var card = new VideoCard();
        return card.Also(new Canvas { SortingOrder = SortingOrder }).Holding(
            Kit.Dimmer().Tinted(Kit.Navy.WithAlpha(0.88f)),
            Kit.Panel(1120, 800,
                Kit.Stage(1020, 420,
                    Kit.Rays(410),
                    card._picture = Kit.Icon(size: 260).Also(new Bobbing())).At(Align.Top, 0, -56),
                card._tip = Kit.Heading().Sized(980, 110).At(0, -140),
                card._countdown = Kit.Bar(760, Hue.Gold, "Icons/Video").At(0, -240),
                Kit.Note(Key("Hint"), 900).At(0, -305),
                Kit.GlyphButton(Glyph.Close, card.Close, size: 84).At(Align.TopRight, 20, 20)));
    }
}
