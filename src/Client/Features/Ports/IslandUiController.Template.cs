namespace Hollowmere.Client.Features.Ports;

partial class IslandUiController
{
    private const float Width = 380;

    /// <summary>How far above the island's middle the badge stands, so that the islands at the top keep theirs on the screen.</summary>
    private const float BalloonLift = 40;

    [Template("Pools/IslandUiController")]
    private static IslandUiController Template()
    {
        var badge = new IslandUiController();
        var timer = Kit.Timer(210, 44);
        badge.WireTimer(timer);
        var accelerate = Kit.PriceButton(out var price, badge.OnAccelerateButtonClick, width: 140).Named("AccelerateIsland");
        badge.WireAccelerate(accelerate, price);
        badge._nameLabel = Kit.Heading(width: Width - 30);
        badge._descriptionLabel = Kit.Note(width: Width - 30);
        badge._discoveryButton = Kit.Button(PortKit.Key("discover"), badge.OnDiscoveryButtonClick, width: Width - 60).Named("Discover");
        // The balloon and the mark stand lifted over the island, and from there step off the HUD's and the port's buttons.
        var balloon = Kit.Balloon(Align.Bottom, badge._nameLabel, badge._descriptionLabel, Kit.Row(10, timer, accelerate), badge._discoveryButton)
            .At(Align.Center, Align.Bottom).Also(new KeepsOffTheHud());
        var mark = Kit.Clickable(Kit.Bubble(out _, "Icons/Check"), badge.OnMarkClick).Named("Discovered").Also(new KeepsOffTheHud());
        badge._endedObject = Kit.Area(0, 0, mark).At(0, BalloonLift);
        var spares = badge.WireSpares(balloon.Node);
        return badge.Named("IslandBadge").Sized(0, 0).Also(new TransformUI())
            .Holding(Kit.Area(0, 0, balloon).At(0, BalloonLift), badge._endedObject, spares);
    }
}
