/*
 * Builds the marker's node tree and hands its parts to the controller's fields, which the state
 * and tooltip methods later switch on and off. A timer, a check bubble and a balloon with the
 * speed-up buttons hang from one root of zero size.
 */
namespace Hollowmere.Client.World.Expansions;

partial class ExpansionUIController
{
    [Template("Pools/ExpansionUIController")]
    private static Node Template()
    {
        // The controller comes first because the click handlers below are bound to this very
        // instance.
        var marker = new ExpansionUIController { IsExpansion = true };
        var timer = Kit.Timer(210, 44).At(0, 96)
            .Holding(new Button { OnClick = marker.SelectPlot }.Also(new HitArea()).Named("Timer").Stretched());
        (marker._timeLeftBlock, marker._timeLeft, marker._timeLeftProgress) = (timer.Node, timer.Label, timer);

        // One button fills three fields: its label is the reward timer and its node the reward
        // panel, so hiding the panel hides the whole button.
        var video = Kit.Button("", hue: Hue.Blue, height: 72, icon: "Icons/Video").Named("WatchVideo");
        (marker._showAdsButton, marker._videoRewardTimer, marker._videoRewardPanel) = (video, video.Label, video.Node);
        var balloon = Kit.Balloon(Align.Bottom,
            marker._objectName = Kit.Heading(Text("Expansion_Clearing"), 340),
            marker._accelerateButton = Kit.PriceButton(out marker._acceleratePrice, caption: Text("Building_FinishNow"))
                .Named("Accelerate"),
            video);
        marker._background = balloon.At(Align.Center, Align.Bottom, y: 132).Node;

        var check = Kit.Clickable(Kit.Bubble(out _, "Icons/Check"), marker.SelectPlot).Named("OpenLand").Also(new KeepsOffTheHud());
        // This outer area is what SetState switches, so the bubble, its offset and its bobbing
        // appear and vanish together.
        marker._cleanEndedIcon = Kit.Area(0, 0, check)
            .At(0, 40).Scaled(1.15f).Also(new Bobbing { Reach = new(0, 6), Period = 1.4f });
        return marker.Named("ExpansionMarker").Sized(0, 0).Also(new TransformUI()).Holding(timer, marker._cleanEndedIcon, balloon).Node;

        static LocalizationKey Text(string key) => new(LangSection.WorldSpace, key);
    }
}
