/*
 * Builds the treasures and the board's effects as templates found by key. The end of a key does
 * double duty: for a treasure it picks the sprites, and for an animation it is the name of an
 * AnimationType member. Apart from the pick, the animations go through Particles, which joins one
 * main particle effect with any extra pictures. FlashOut and Shaking start their motion in
 * OnEnable, so switching a node off and on plays them again.
 */
namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>The looks of the treasures and of the board's animations, each a template named by its pool's key.</summary>
internal static class BoardEffects
{
    private const string Treasures = DrillingStationResourcesFactory.TILE_BUILDERS_PATH + "/";
    private const string Animations = DrillingStationResourcesFactory.ANIMATION_PATH + "/";
    private const float TreasureSize = 84;

    private static readonly Color Soil = Color.Hex(0xA05E2E);
    private static readonly Color Stone = Color.Hex(0xBCC2D2);
    private static readonly Color Orange = Color.Hex(0xFF9A26);
    private static readonly Color Coral = Color.Hex(0xFA6846);

    /// <summary>
    /// One builder serves all these keys and is told which one by name. A new treasure needs its
    /// key here, two buried sprites, and an arm in the switch unless its icon lies under Products.
    /// </summary>
    [Template(Treasures + "Coins"), Template(Treasures + "MessageInBottle"), Template(Treasures + "TreasureChest")]
    [Template(Treasures + "CashChest"), Template(Treasures + "IronOre"), Template(Treasures + "Coal")]
    [Template(Treasures + "NaturalGas"), Template(Treasures + "CrudeOil")]
    private static DrillingStationResource Treasure(string name)
    {
        // Cuts off the folder and its slash: the key ending in "Coal" leaves "Coal", which gives
        // the sprite "Products/Coal" and the buried ones under "Mine/Buried/Coal/".
        var key = name[Treasures.Length..];
        var sprite = Sprites.Get(key switch
        {
            "Coins" => "Icons/Coins",
            "TreasureChest" => "Icons/Chest",
            "MessageInBottle" => "Mine/Bottle",
            "CashChest" => "Mine/CashChest",
            _ => $"Products/{key}",
        });

        // Inside its tile a find lies half sunk in the dirt or stone; freed, it glows.
        var image = Kit.Icon(size: TreasureSize);
        // The icon must stay the last child, after the glow, because the next line finds it with
        // ^1 to give it its sprite.
        var freed = Kit.Area(TreasureSize, TreasureSize, Kit.Glow(TreasureSize * 1.6f, Kit.Gold), Kit.Icon(size: TreasureSize).Also(new Bobbing { Reach = new(0, 6) }));
        freed.Children[^1].Require<Image>().Sprite = sprite;
        // The view carries a sprite for each state, dirt, stone and free, while its Image is left
        // without one here.
        var view = new DrillingStationResource
        {
            InDirtSprite = Sprites.Get($"Mine/Buried/{key}/{DrillingStationTile.DIRT_NAME}"),
            InStoneSprite = Sprites.Get($"Mine/Buried/{key}/{DrillingStationTile.STONE_NAME}"),
            FreeSprite = sprite,
            Image = image,
            ResourceName = key,
            FreeResourceObject = freed,
            StartTrigger = TriggerAnimator.Appear,
            EndTrigger = TriggerAnimator.Collect,
            DestroyDelay = 0.6f,
        };
        view.Named(key).Sized(TreasureSize, TreasureSize).Holding(image, freed);
        view.Animator = view.Node.Add<TriggerAnimator>();
        return view;
    }

    /// <summary>
    /// The second colour is the soil moved 30% towards white, so the chunks vary in shade; the
    /// stone's is moved 40% towards slate in the same way.
    /// </summary>
    [Template(Animations + nameof(AnimationType.DestroyTileDirt))]
    private static DrillingStationBaseAnimation DirtDebris() => Particles(AnimationType.DestroyTileDirt, 0.5f, Chunks(Soil, Color.Lerp(Soil, Color.White, 0.3f)));

    [Template(Animations + nameof(AnimationType.DestroyTileStone))]
    private static DrillingStationBaseAnimation StoneDebris() => Particles(AnimationType.DestroyTileStone, 0.5f, Chunks(Stone, Color.Lerp(Stone, Kit.Slate, 0.4f)));

    [Template(Animations + nameof(AnimationType.PickUpItem))]
    private static DrillingStationBaseAnimation PickUp() => Particles(AnimationType.PickUpItem, 0.4f, Sparks(Kit.Gold, 260));

    /// <summary>
    /// Two keys share one look. The name after the folder is parsed back into the enum, and
    /// Enum.Parse throws for a name that is no member; using nameof in the keys prevents that.
    /// </summary>
    [Template(Animations + nameof(AnimationType.DynamiteTile)), Template(Animations + nameof(AnimationType.BombTile))]
    private static DrillingStationBaseAnimation Blast(string name) =>
        Particles(Enum.Parse<AnimationType>(name[Animations.Length..]), 0.35f, Sparks(Orange, 420), Flash(Coral));

    [Template(Animations + nameof(AnimationType.Dynamite))]
    private static DrillingStationBaseAnimation Dynamite()
    {
        // The glows are made first because the effect needs their nodes. They start inactive, and
        // are held by the animation so that they move and go with it.
        var effect = new DynamiteEffect { LeftGlow = Kit.Glow(110, Orange).Inactive().Node, RightGlow = Kit.Glow(110, Orange).Inactive().Node };
        var animation = Particles(AnimationType.Dynamite, 0.9f, Sparks(Kit.Gold, 200), Kit.Icon("Products/Dynamite", 96).Also(new Shaking()));
        return animation.Holding(effect.LeftGlow, effect.RightGlow).Also(effect);
    }

    [Template(Animations + nameof(AnimationType.Bomb))]
    private static DrillingStationBaseAnimation Bomb() =>
        Particles(AnimationType.Bomb, 0.9f, Sparks(Orange, 300), Kit.Icon("Products/Bomb", 100).Also(new Shaking()));

    [Template(Animations + nameof(AnimationType.Pick))]
    private static DrillingStationBaseAnimation Pick()
    {
        // The offset and the tilt belong to the icon inside the root, so an animation can move or
        // turn the root without losing them.
        var root = Kit.Area(0, 0, Kit.Icon("Products/Pick", 110).At(24, 30).Rotated(-20));
        var animation = new DrillingStationPickToolAnimation { AnimationType = AnimationType.Pick, Root = root };
        return animation.Named("Pick").Sized(0, 0).Holding(root);
    }

    /// <summary>
    /// The main effect is both handed to the animation and held as its first child, with the extras
    /// after it. Seconds becomes TimeForEnd, and the node has no size of its own.
    /// </summary>
    private static DrillingStationParticles Particles(AnimationType type, float seconds, ParticleEffect main, params SceneObject[] more)
    {
        var animation = new DrillingStationParticles { AnimationType = type, TimeForEnd = seconds, Particles = main };
        return animation.Named(type.ToString()).Sized(0, 0).Holding([main, .. more]);
    }

    /// <summary>
    /// Chunks start spread over a 70 by 70 area and fly upwards in a fan, and the negative Y force
    /// then pulls them down.
    /// </summary>
    private static ParticleEffect Chunks(Color colour, Color other) => Effect(new()
    {
        Sprites = [Sprites.Get("Ui/Circle")],
        Colors = [colour, other],
        Burst = 14,
        Duration = 0.1f,
        Lifetime = (0.5f, 0.9f),
        Direction = (20, 160),
        Speed = (180, 420),
        Force = new Vector2(0, -900),
        Size = (10, 22),
        Area = new Vector2(70, 70),
    });

    /// <summary>
    /// Speeds range from half the given value to all of it, so 420 gives 210 to 420. Unlike the
    /// chunks, sparks have no force set; drag slows them instead.
    /// </summary>
    private static ParticleEffect Sparks(Color colour, float speed) => Effect(new()
    {
        Sprites = [Sprites.Get("Ui/Sparkle")],
        Colors = [colour, Color.White],
        Burst = 12,
        Duration = 0.1f,
        Lifetime = (0.4f, 0.8f),
        Speed = (speed * 0.5f, speed),
        Drag = 2,
        Size = (18, 34),
        Spin = (-200, 200),
    });

    private static Image Flash(Color colour) => Kit.Glow(220, colour).Also(new FlashOut());

    /// <summary>
    /// PlayOnEnable is off, so switching the node on does not start the particles; they have to be
    /// played by a call.
    /// </summary>
    private static ParticleEffect Effect(ParticleStyle style) =>
        new ParticleEffect { Style = style, PlayOnEnable = false }.Also(new ParticleImage()).Named("Particles");
}

/// <summary>Fades a flash out each time its node is switched on.</summary>
internal sealed class FlashOut : Component
{
    protected override void OnEnable()
    {
        // The last run left the picture transparent and enlarged, so both are reset first;
        // otherwise a second flash would start unseen. Growth takes 0.3 s and the fade 0.35 s, so
        // full size is reached just before it vanishes.
        var graphic = Node.Require<Image>();
        graphic.Alpha = 1;
        Node.LocalScale = new Vector2(0.4f);
        Node.ScaleTo(1.2f, 0.3f);
        graphic.FadeTo(0, 0.35f);
    }
}

/// <summary>Trembles while it is on, as a lit fuse does.</summary>
internal sealed class Shaking : Component
{
    /// <summary>
    /// One punch for each switching on, not a loop. Its 0.9 s equals the time that the dynamite and
    /// the bomb give as their end.
    /// </summary>
    protected override void OnEnable() => Node.PunchRotation(10, 0.9f, vibrato: 12);
}
