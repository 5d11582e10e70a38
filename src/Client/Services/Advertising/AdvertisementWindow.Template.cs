/*
 * Lays out the van's window: pictures and the reward tooltip above, and below them one area shared
 * by the offer with its button, the text for no video, and the countdown. The nodes that change
 * are stored in the window's fields while the tree is built. They start inactive, so none of the
 * three states shows until UpdateState picks one.
 */
namespace Hollowmere.Client.Services.Advertising;

partial class AdvertisementWindow
{
    /// <summary>
    /// Key("Offer") becomes Van_Offer in the Windows section, so a new part needs a text under that
    /// full name.
    /// </summary>
    private static LocalizationKey Key(string part) => new(LangSection.Windows, $"Van_{part}");

    [Template(Id)]
    private static AdvertisementWindow Template() => Kit.Popup<AdvertisementWindow>(Key("Title"), window =>
    [
        Kit.Stage(700, 260,
            Kit.Icon("Icons/Video", 170).At(-190, 0),
            Kit.Icon("Icons/Right", 72).At(-25, 0),
            Kit.Rays(250).At(165, 0),
            Kit.Clickable(Kit.Picture("Icons/Gift", 180, 180), window.ToggleTooltip).At(165, 0),
            Kit.GlyphButton(Glyph.Info, window.ToggleTooltip, size: 56).At(Align.TopRight, -16, -16),
            window._rewardTooltip = Rewards().At(Align.Center, Align.Right, 50, 0).Inactive().Node),
        Kit.Area(700, 200,
            window._activeState = Kit.Paragraph(Key("Offer"), 700).At(Align.Top).Inactive().Node,
            window._button = Kit.Button(Key("Watch"), window.ShowAdsButton, width: 340, icon: "Icons/Video")
                .At(Align.Bottom).Inactive().Node,
            window._inActiveState = Kit.Paragraph(Key("Nothing"), 640).Inactive().Node,
            window._timerState = Kit.Column(16,
                Kit.Paragraph(Key("Next"), 700),
                Kit.Row(12, Kit.Icon("Icons/Clock", 64), window._timerText = Kit.Heading(width: 150))).Inactive().Node),
    ]);

    private static ColumnLayout Rewards() => Kit.Balloon(Align.Right,
        Kit.Body(Key("Rewards"), 300),
        Kit.Row(12, Kit.Icon("Icons/Coins", 84), Kit.Icon("Icons/Cash", 84), Kit.Icon("Icons/Crate", 84)));
}
