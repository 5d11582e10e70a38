/*
 * Builds the panel that DiveWorkingWindow clones, and hands its parts to the fields through which
 * the controller updates them.
 */
namespace Hollowmere.Client.Features.Fields;

partial class FieldUIController
{
    private static readonly LocalizationKey FinishNowKey = new(LangSection.WorldSpace, "Building_FinishNow");

    [Template(nameof(FieldUIController))]
    private static FieldUIController Template()
    {
        var panel = new FieldUIController();
        var timer = Kit.Timer(264, 46);
        (panel._timeLeftBlock, panel._timeLeft, panel._timeLeftProgress) = (timer.Node, timer.Label, timer);

        var video = Kit.Button("", hue: Hue.Blue, height: 72, icon: "Icons/Video").Named("WatchVideo");
        (panel._showAdsButton, panel._videoRewardTimer, panel._videoRewardPanel) = (video, video.Label, video.Node);

        var balloon = Kit.Balloon(Align.Bottom,
            panel._objectName = Kit.Heading(width: 280),
            timer,
            Kit.Gap(2),
            panel._accelerateButton = Kit.PriceButton(out panel._acceleratePrice, caption: FinishNowKey).Named("Accelerate"),
            video);
        panel._background = balloon.At(Align.Center, Align.Bottom, y: 44).Node;
        // The panel has no size of its own, so the balloon hangs from a single point over the
        // field. ShowAfter in DiveWorkingWindow requires the TransformUI to pin that point.
        return panel.Named("FieldTimer").Sized(0, 0).Also(new TransformUI()).Holding(balloon);
    }
}
