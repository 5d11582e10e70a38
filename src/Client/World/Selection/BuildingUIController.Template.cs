namespace Hollowmere.Client.World.Selection;

partial class BuildingUIController
{
    private static readonly LocalizationKey FinishNowKey = new(LangSection.WorldSpace, "Building_FinishNow");

    [Template("Pools/BuildingUIController")]
    private static Node Template()
    {
        var marker = new BuildingUIController
        {
            _specialIcons =
            [
                new(BuildingType.House, Sprites.Get("Icons/Population"), NeedCheck: true),
                new(BuildingType.Community, Sprites.Get("Icons/Community"), NeedCheck: false),
                new(BuildingType.Factory, Sprites.Get("Icons/Factory"), NeedCheck: true),
            ],
        };

        // The timer lies on the front half of the site's own ground, at any zoom: above the site's middle, an arrow pointing down
        // at the site covers it, and farther out it covers the buildings that stand in front.
        var timer = Kit.Timer(210, 44).Also(new WorldDistance { Distance = new(0, -0.7f) });
        (marker._timeLeftBlock, marker._timeLeft, marker._timeLeftProgress) = (timer.Node, timer.Label, timer);

        // The owner sets the two buttons' actions, and shows the one that pays even while the balloon around it is closed.
        var video = Kit.Button("", hue: Hue.Blue, height: 72, icon: "Icons/Video").Named("WatchVideo");
        (marker._showAdsButton, marker._videoRewardTimer, marker._videoRewardPanel) = (video, video.Label, video.Node);
        var balloon = Kit.Balloon(Align.Bottom,
            marker._objectName = Kit.Heading(width: 320),
            marker._accelerateButton = Kit.PriceButton(out marker._acceleratePrice, caption: FinishNowKey).Named("Accelerate"),
            video);
        marker._background = balloon.At(Align.Center, Align.Bottom, y: 64).Scaled(0.85f).Node;

        var bubble = Kit.Bubble(out marker._endedIcon, "Icons/Gift").Holding(
            Kit.Icon("Icons/Check", 48).At(Align.TopRight, Align.Center, -8, -10).Inactive().As(out var check));
        marker._check = check.Node;
        // The holder around the bubble steps aside from a lesson's arrow; the bubble steps off the HUD's buttons and the
        // lesson's guide, and not back under the arrow.
        var finish = Kit.Clickable(bubble, marker.SelectBuilding).Named("Finish")
            .Also(new KeepsOffTheHud { AlsoOff = ArrowShown, KeepsOffTheGuide = true });
        marker._endedObject = Kit.Area(0, 0, Kit.Area(0, 0, finish).Named("FinishAside"))
            .At(0, 70).Scaled(1.15f).Also(new Bobbing { Reach = new(0, 6), Period = 1.4f });
        marker._finish = finish.UiNode;
        timer.Holding(new Button { OnClick = marker.SelectBuilding }.Also(new HitArea()).Named("Timer").Stretched());

        return marker.Named("ConstructionMarker").Sized(0, 0).Also(new TransformUI()).Holding(timer, marker._endedObject, balloon).Node;
    }

    /// <summary>The marker covers its building, so a click on it counts as one on that.</summary>
    private void SelectBuilding()
    {
        if (CurrentBuilding is { } building)
            MapClickManager.Instance.FakeClick(building.Point);
    }
}
