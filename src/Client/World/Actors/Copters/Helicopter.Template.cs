/*
 * Assembles a helicopter in code: its node tree, sounds, dust and animation rig. Create makes the
 * component first, because the tree is then built from the parts it holds, and attaches it to the
 * root last. The rig moves the Lift node and fades the Shadow node by name, so renaming either
 * node, or the shadow's sprite, must be matched in BuildRig.
 */
namespace Hollowmere.Client.World.Actors.Copters;

partial class Helicopter
{
    private const float Altitude = 1.1f;
    private const float SoundRange = 60;

    /// <param name="pad">Where it rests, in the station's space.</param>
    public static Helicopter Create(Vector2 pad)
    {
        var body = Sprites.Get("Drone/Body");
        Vector2[] hubs = [.. Enumerable.Range(1, 4).Select(number => body.Anchors[$"rotor{number}"])];
        // Held as an array because the fan component and the hull must share the same four nodes;
        // a lazy query would create new ones at each pass.
        Node[] fans = [.. hubs.Select(_ => Part("Drone/Rotor"))];
        var copter = new Helicopter
        {
            Cabin = new Node("Cabin"),
            Blades = new Node("Blades", [.. hubs.Select(hub => Flat(hub, Part("Drone/Blur")))]),
            _box = Part("Drone/Parcel", depth: 0.01f),
            _fan = new HelicopterFan { Fans = fans },
            _animator = new ClipPlayer { Rig = BuildRig() },
            _packageTemplate = Part("Drone/Parcel").Require<SpriteRenderer>(),
            _dust = CreateDust(),
            _audioSource = new AudioSource { PlayOnEnable = false, Range = SoundRange },
            _launchSound = Sound("copter_takeoff"),
            _flightSound = Sound("copter_fly"),
            _landingSound = Sound("copter_land"),
            _copterDefoultPos = pad,
        };
        // This parcel stays outside the tree built here, unlike _box, which is part of the hull.
        copter._packageTemplate.SortingLayer = WorldLayers.Over;
        copter._hull = new Node("Hull", [copter._box, Part("Drone/Body"), .. hubs.Zip(fans, Flat), copter.Blades]);

        var shadow = Part("Drone/Shadow", depth: 0.03f).With(new HelicopterShadow());
        var lift = new Node("Lift", copter._hull);
        // Cancels the root's scale: if RestingScale were 0.8, 0.8 × 1.25 = 1. The figure thus
        // starts at full size and Altitude counts in unscaled units, while the cabin, its sibling,
        // takes the root's scale.
        var figure = new Node("Figure", shadow, copter._dust.Node, lift) { LocalScale = new Vector2(1 / RestingScale) };
        new Node("Drone", copter.Cabin, figure.With(copter._animator)) { LocalPosition = pad.WithZ(0), LocalScale = new Vector2(RestingScale) }
            .With(copter._fan, copter._audioSource, copter);
        return copter;
    }

    /// <summary>
    /// Add hands back the effect rather than the node, so Create reaches the node through
    /// _dust.Node.
    /// </summary>
    public static ParticleEffect CreateDust() => new Node("Dust") { LocalPosition = new Vector3(0, 0, 0.02f), LocalScale = new Vector2(1, 0.6f) }
        .Add(new ParticleEffect
        {
            PlayOnEnable = false,
            Style = new()
            {
                Sprites = [Sprites.Get("Ui/Glow")],
                Colors = [Color.White, Color.Hex(0xF9E2A2)],
                Rate = 30,
                Lifetime = (0.6f, 0.9f),
                Speed = (1.4f, 2.2f),
                Drag = 1,
                Size = (0.5f, 0.8f),
                Growth = 1.8f,
                FadeIn = 0.2f,
                FadeOut = 0.6f,
            },
        });

    private static AudioClip Sound(string name) => Resources.Require<AudioClip>($"Audio/UI/{name}");

    /// <summary>
    /// The node is named after the last part of the sprite's path, so "Drone/Shadow" becomes the
    /// "Shadow" that the clips fade. Depths run from 0.03 for the shadow through 0.02 for dust and
    /// 0.01 for the box to -0.01 for the hubs.
    /// </summary>
    private static Node Part(string sprite, float depth = 0) =>
        new Node(Path.GetFileName(sprite)) { LocalPosition = new Vector3(0, 0, depth) }.With(new SpriteRenderer { Sprite = Sprites.Get(sprite) });

    /// <summary>Lays a round picture level with the ground.</summary>
    private static Node Flat(Vector2 place, Node disc) => new("Hub", disc) { LocalPosition = place.WithZ(-0.01f), LocalScale = new Vector2(1, 0.5f) };

    /// <summary>
    /// Clips that follow each other must meet at the same height and shadow. Launch ends at 1.1
    /// with the shadow gone, StartFlying bobs between 1.1 and 1.2, Stop returns to 1.1, and Landing
    /// goes from there to 0 as the shadow comes back.
    /// </summary>
    private static Rig BuildRig() => new RigBuilder()
        .Clip("Idle", 0.1f, clip => clip.MoveY("Lift", 0, 0).Fade("Shadow", 1, 1))
        .Clip("Launch", 1.2f, clip => clip.MoveY("Lift", 0, 0.04f, 0.6f * Altitude, Altitude).Fade("Shadow", 1, 1, 0.6f, 0))
        .Loop("StartFlying", 1.4f, clip => clip.MoveY("Lift", Altitude, Altitude + 0.1f, Altitude).Fade("Shadow", 0, 0))
        .Clip("Stop", 0.4f, clip => clip.MoveY("Lift", Altitude, Altitude + 0.14f, Altitude).Fade("Shadow", 0, 0))
        .Clip("Landing", 1.6f, clip => clip.MoveY("Lift", Altitude, 0.5f * Altitude, 0.08f, 0).Fade("Shadow", 0, 0.6f, 1, 1))
        .Build();
}
