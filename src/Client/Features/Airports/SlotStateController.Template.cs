/*
 * Builds the picture of an aircraft and the clips that move its parts. Template puts two stages
 * under one mask, the stand with three clip players and the sky with one, and leaves the icons and
 * buttons outside the mask. The clips find their parts by node name, so Plane, Cargo, Near and Far
 * must match between the layout and the clip methods. The players start inactive until ShowOnly
 * picks one.
 */
namespace Hollowmere.Client.Features.Airports;

partial class SlotStateController
{
    private const float Width = 330;
    /// <summary>
    /// A plane 270 wide reaches 135 from its centre, so at 330 its near edge is at 195, past the
    /// stage's edge at 165, where the mask hides it.
    /// </summary>
    private const float OffStage = 330;

    [Template(nameof(SlotStateController))]
    private static SlotStateController Template()
    {
        var view = new SlotStateController();
        view._loadingStateParent = Kit.Picture("Airport/Stand", Width, Airport.LineHeight,
            view._idleState = OnStand(new RigBuilder().Clip(EmptyClip, 1.3f, Land), cargo: null),
            view._loadingState = OnStand(
                new RigBuilder().Clip(LoadingClip, 0.6f, BringCargo).Clip(LoadingFinishClip, 1.3f, TakeOff), "Airport/Cart"),
            view._unloadingState = OnStand(
                new RigBuilder().Clip(UnloadingClip, 1.3f, Land).Clip(UnloadingFinishClip, 1.1f, TakeOff), "Airport/FullCart")).Node;
        view._flyingStateParent = new ClipPlayer { Rig = new RigBuilder().Loop(FlyingClip, 4, Fly).Build() }
            .Stretched().Inactive().Holding(
            Kit.Picture("Airport/Sky", Width, Airport.LineHeight),
            Kit.Icon("Airport/Cloud", 110).Named("Far").At(0, 62),
            Kit.Icon("Airport/Flying", 250).Named("Plane"),
            Kit.Icon("Airport/Cloud", 170).Named("Near").At(0, -70));

        // The picture's own button takes no part in choosing: only the load and the busy button tell of a choice.
        return view.Sized(Width, Airport.LineHeight).Also(new Button { DisabledTint = Color.White }).Holding(
            new Mask().Stretched().Holding(view._loadingStateParent, view._flyingStateParent),
            view._activeElements = Kit.Icon("Icons/Lock", 96).Node,
            view._loadingIcon = Kit.Icon("Icons/Crate", 64).Named("Loading Icon").At(Align.TopRight, -12, -12).Node,
            view._unloadingIcon = Kit.Icon("Icons/Gift", 64).Named("Unloading Icon").At(Align.TopRight, -12, -12).Node,
            view._loadButton = Choice("take_order", Hue.Green, "LoadButton"),
            view._idleButton = Choice("busy", Hue.Grey, "IdleButton"));

        Node Choice(string text, Hue hue, string name) =>
            Kit.Button(AirportKit.Key(text), view.Select, hue, 300).Named(name).At(Align.Bottom, Align.Top, y: 14).Node;
    }

    /// <summary>
    /// A null cargo still makes the Cargo node, because the idle state's Land clip fades it by
    /// name.
    /// </summary>
    private static ClipPlayer OnStand(RigBuilder clips, string? cargo) =>
        new ClipPlayer { Rig = clips.Build() }.Stretched().Inactive().Holding(
        Kit.Icon("Airport/Plane", 270).Named("Plane").At(0, -4),
        Kit.Icon(cargo, 76).Named("Cargo").At(-104, -70));

    /// <summary>
    /// The keys run to 1.3 seconds, the length of both clips built from them. The plane touches
    /// down at 0.65, hops 5 units and settles by 0.95.
    /// </summary>
    private static void Land(ClipBuilder clip) => clip
        .MoveX("Plane", (0, -OffStage), (0.7f, -50), (1.3f, 0))
        .MoveY("Plane", (0, 110), (0.65f, 0), (0.8f, 5), (0.95f, 0))
        .Fade("Cargo", (0, 0), (1, 0), (1.3f, 1));

    private static void BringCargo(ClipBuilder clip) => clip.MoveX("Cargo", -110, 0);

    private static void TakeOff(ClipBuilder clip) => clip
        .Fade("Cargo", (0, 1), (0.25f, 0))
        .MoveX("Plane", 0, 20, 120, OffStage)
        .MoveY("Plane", 0, 0, 20, 110)
        .Rotate("Plane", 0, 2, 12, 20);

    /// <summary>
    /// Near jumps from -270 to 270 out of sight, its edge being at 185 while the stage ends at 165.
    /// It starts and ends at 0, so the four-second loop joins up.
    /// </summary>
    private static void Fly(ClipBuilder clip) => clip
        .Wave("Plane", ClipChannel.Y, 7, cycles: 2)
        .Linear()
        .MoveX("Far", 230, -230)
        .MoveX("Near", (0, 0), (1, -270), (1.001f, 270), (3, -270), (3.001f, 270), (4, 0));
}
