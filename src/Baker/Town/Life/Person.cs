/*
 * Draws a townsperson from simple solids, in a frame where +x is ahead and +z is up, with a Pose
 * giving the places of hands, feet and tool. Draw turns the kit to a heading, lays the shadow and
 * calls DrawParts, which paints the legs and then sorts arms, trunk and tool by depth. Trunk sorts
 * its own pieces again and paints the hat over them. Headgear is therefore split between Behind,
 * Peak and Hat, and Head, Leg and Arm read it too, so a new kind may need a branch in several of
 * them.
 */
namespace Hollowmere.Baker.Town.Life;

internal enum Headgear
{
    None,
    Bun,
    Cap,
    StrawHat,
    HardHat,
    SpaceHelmet,
    Ponytail,
    Curls,
    Beanie,
    TopHat,
    Toque,
    Kerchief,
    Visor,
    Kepi,
    Pillbox,
    LampHelmet,
    BeeVeil,
}

/// <summary>A townsperson, 45 units tall, in any pose. The game mirrors it, so it has a round shadow and casts none.</summary>
internal sealed record Person(SKColor Shirt, SKColor Hair, SKColor Skin, Headgear Headgear = Headgear.None)
{
    public static readonly SKColor Fair = 0xFFFFC9A0;
    public static readonly SKColor Tan = 0xFFE2A070;
    public static readonly SKColor Dark = 0xFFA8683E;

    /// <summary>
    /// Shows only without a skirt, since Leg paints the legs of a skirted figure in the skin
    /// colour.
    /// </summary>
    public SKColor Trousers { get; init; } = Solar;

    public bool WearsSkirt { get; init; }

    /// <summary>The colour of a pack carried on the back, if any.</summary>
    public SKColor? Backpack { get; init; }

    /// <summary>The colour of a bib apron worn over the clothes, if any.</summary>
    public SKColor? Apron { get; init; }

    /// <summary>Ear defenders over the hat.</summary>
    public bool EarMuffs { get; init; }

    /// <summary>
    /// Both helmets share the gold shell in Hat and the Cocoa boots in Leg.
    /// </summary>
    private bool WearsHardHat => Headgear is Headgear.HardHat or Headgear.LampHelmet;

    /// <summary>
    /// Lies flat at height 0, centred on the origin of the current frame, with length along x and
    /// width along y. The corner radius is width / 2.5, which is 8 for a person's 20 by 20.
    /// </summary>
    public static void GroundShadow(IsoKit kit, float length, float width) => kit.OnGround(() => kit.Top(0, () =>
        kit.Canvas.DrawPath(RoundRect(-length / 2, -width / 2, length, width, width / 2.5f), Fill(Shadow.Alpha(.36f)).Blur(2.2f))));

    /// <param name="heading">As for <see cref="IsoKit.Facing"/>: 90 is down and left on the screen, 180 up and left.</param>
    public void Draw(IsoKit kit, float heading, Pose pose) => kit.Facing(heading, () =>
    {
        // The shadow goes first so that the feet cover it, and inside Facing so that it turns with
        // the figure.
        GroundShadow(kit, 20, 20);
        kit.Shadowless(() => DrawParts(kit, pose));
    });

    /// <summary>
    /// Draws in whatever frame the kit is in and lays no shadow; Draw adds the heading and the
    /// shadow.
    /// </summary>
    public void DrawParts(IsoKit kit, Pose pose)
    {
        // The legs are sorted only against each other and painted first, so trunk, arms and tool
        // lie over them at any heading.
        kit.BackToFront(Leg(kit, pose.LeftFoot), Leg(kit, pose.RightFoot));
        // Sway moves the shoulders and the trunk but not the hands or feet, so a leaning figure
        // keeps its grip and its footing.
        List<(Vector3, Action)> parts =
        [
            Arm(kit, V(0, -6.4f, 22) + pose.Sway, pose.LeftHand),
            (pose.Sway, () => kit.At(pose.Sway.X, pose.Sway.Y, pose.Sway.Z, () => Trunk(kit))),
            Arm(kit, V(0, 6.4f, 22) + pose.Sway, pose.RightHand),
        ];
        if (pose.Tool is { } tool)
            parts.Add(tool);
        kit.BackToFront(parts);
    }

    /// <summary>
    /// Returns a depth point and a deferred drawing for BackToFront to order. X is dropped from the
    /// depth so that a stride cannot swap the legs.
    /// </summary>
    private (Vector3, Action) Leg(IsoKit kit, Vector3 foot) => (foot with { X = 0 }, () =>
    {
        kit.Blob(foot + V(1.2f, 0, 2), V(4, 2.7f, 2.2f), WearsHardHat ? Cocoa : White);
        kit.Rod(V(0, foot.Y * .85f, 13), foot + V(0, 0, 4.4f), WearsSkirt ? 2 : 2.6f, WearsSkirt ? Skin : Trousers);
    }
    );

    /// <summary>
    /// The depth point is a fifth of the way along, so an arm sorts mostly by its shoulder even
    /// when the hand reaches far forward. The sleeve is a thicker rod painted over the first
    /// quarter: with the default right hand at (1, 9, 13) it runs from (0, 6.4, 22) to (.25, 7.05,
    /// 19.75).
    /// </summary>
    private (Vector3, Action) Arm(IsoKit kit, Vector3 shoulder, Vector3 hand) => (Vector3.Lerp(shoulder, hand, .2f), () =>
    {
        kit.Rod(shoulder, hand, 2.1f, Headgear == Headgear.SpaceHelmet ? Shirt : Skin, 2.4f);
        kit.Rod(shoulder, Vector3.Lerp(shoulder, hand, .25f), 2.9f, Shirt);
    }
    );

    private void Trunk(IsoKit kit)
    {
        // The vectors are only depth keys; each action places its own solids. Keys of -8 and 8 put
        // Behind and Peak on either side of the body, so the head covers a peak seen from the back
        // and a bun seen from the front.
        List<(Vector3, Action)> parts = [(Vector3.Zero, () => Body(kit)), (V(-8, 0, 0), () => Behind(kit)), (V(8, 0, 0), () => Peak(kit))];
        if (Apron is { } apron)
            parts.Add((V(6, 0, 0), () => Pinafore(kit, apron)));
        if (EarMuffs)
            parts.AddRange(new[] { -1, 1 }.Select(side => (V(0, side * 9, 0), (Action)(() => Muff(kit, side)))));
        kit.BackToFront(parts);
        Hat(kit);
    }

    /// <summary>A bib from the chest down: over a skirt it wraps round as a pinafore, over trousers it hangs to the knees.</summary>
    private void Pinafore(IsoKit kit, SKColor colour)
    {
        // The radius of 9.7 clears the skirt's 9 in Body. Over trousers the panel's front is at x
        // = 6.4, ahead of the torso's 5, and its top at 18 overlaps the bib that starts at 17.
        if (WearsSkirt)
            kit.Cylinder(.8f, 0, 8.5f, 9.7f, 10.5f, colour, taper: .42f, bevel: 1);
        else
            kit.Box(4.4f, -5, 6, 2, 10, 12, colour, .9f, .6f);
        kit.Box(4.6f, -4, 17, 2, 8, 8.5f, colour, .9f, .6f);
        kit.Box(4.4f, -6.2f, 16.5f, 2.2f, 12.4f, 1.6f, colour.Tone(-.5f), .6f, .3f);
    }

    private static void Muff(IsoKit kit, int side)
    {
        kit.Drum(V(-.5f, side * 8.2f, 33), V(-.5f, side * 10.6f, 33), 3.6f, Red);
        kit.Drum(V(-.5f, side * 10.6f, 33), V(-.5f, side * 11, 33), 2.4f, Slate);
    }

    private void Body(IsoKit kit)
    {
        if (WearsSkirt)
            kit.Cylinder(0, 0, 9, 9, 12, Shirt, taper: .4f);
        // The torso ends at 26 either way, 16 + 10 over a skirt or 11 + 15 over trousers, so the
        // head and shoulders fit both.
        kit.Box(-5, -6.5f, WearsSkirt ? 16 : 11, 10, 13, WearsSkirt ? 10 : 15, Shirt, 5, 4, .12f);
        Head(kit);
    }

    private void Head(IsoKit kit)
    {
        var (cover, face) = Headgear == Headgear.SpaceHelmet ? (White, Solar) : (Hair, Skin.Tone(.4f));
        // Colour is picked by surface direction: cover on the crown and wherever X is below .1,
        // face elsewhere. The hairline drops towards the sides, from a Z of .68 in the middle to
        // .48 where Y is .8.
        kit.Blob(V(0, 0, 33), new Vector3(8.8f), cover, .15f,
            normal => normal.Z > .68f - .25f * Abs(normal.Y) || normal.X < .1f ? cover : face);
        if (Headgear == Headgear.SpaceHelmet)
            return;

        // Each vector serves twice: as the direction that Shows tests and, raised by 33, as the
        // spot on the head. The ovals go straight onto the canvas, so their radii need the kit's
        // scale.
        foreach (var eye in new[] { V(8, -3.2f, 1), V(8, 3.2f, 1) }.Where(kit.Shows))
        {
            var pixel = kit.Project(eye + V(0, 0, 33));
            kit.Canvas.DrawOval(pixel.X, pixel.Y, 1.8f * kit.Scale, 2.3f * kit.Scale, Fill(Navy.Tone(-1)));
            kit.Canvas.DrawCircle(pixel.X - .5f, pixel.Y - .9f, .7f * kit.Scale, Fill(Snow));
        }

        if (kit.Shows(V(1, 0, -.3f)))
        {
            var smile = Curve(kit.Project(8.2f, -1.8f, 30.8f), kit.Project(8.4f, 0, 28.8f), kit.Project(8.2f, 1.8f, 30.8f));
            kit.Canvas.DrawPath(smile, Line(Red.Tone(-1), 1.1f * kit.Scale));
        }
    }

    /// <summary>
    /// A backpack is drawn as well as the headgear's rear piece, not instead of it.
    /// </summary>
    private void Behind(IsoKit kit)
    {
        if (Headgear is Headgear.Bun or Headgear.Visor)
            kit.Ball(-7, 0, 40, 4.6f, Hair);
        else if (Headgear == Headgear.Kerchief)
        {
            var knot = V(-9, 0, 36.5f);
            kit.Ball(knot.X, knot.Y, knot.Z, 2.4f, Scarf);
            foreach (var side in new[] { -1, 1 })
                kit.Rod(knot, knot + V(-2.5f, side * 3, -7), 1.8f, Scarf, 1.1f);
        }
        else if (Headgear == Headgear.SpaceHelmet)
            kit.Box(-11, -5, 14, 6, 10, 12, Orange);
        else if (Headgear == Headgear.Ponytail)
        {
            kit.Rod(V(-8, 0, 37), V(-11, 0, 25), 3.2f, Hair, 1.8f);
            kit.Ball(-8.4f, 0, 36, 2.2f, Coral);
        }

        if (Backpack is { } pack)
        {
            kit.Box(-11, -5, 14, 6.5f, 10, 13, pack, 2.5f, 2);
            kit.Box(-12, -3.5f, 15.5f, 2, 7, 6, pack.Tone(.5f), 1, 1);
        }
    }

    private SKColor Scarf => Shirt.Tone(-.7f);

    /// <summary>
    /// Only the part that juts over the brow; Hat adds the crown or band of the same headgear.
    /// </summary>
    private void Peak(IsoKit kit)
    {
        if (Headgear == Headgear.Cap)
            kit.Blob(V(6, 0, 38.6f), V(6, 6, 1), Shirt.Tone(-.4f));
        else if (Headgear == Headgear.Visor)
            kit.Blob(V(7.5f, 0, 38), V(6.5f, 7, .9f), Leaf.Tone(.6f).Alpha(.85f));
        else if (Headgear == Headgear.Kepi)
            kit.Blob(V(6.5f, 0, 38.2f), V(5, 6.2f, 1), Slate.Tone(-.6f));
    }

    private void Hat(IsoKit kit)
    {
        if (Headgear == Headgear.Cap)
            kit.Dome(-.6f, 0, 38, 7.8f, 6, Shirt);

        // A hard hat has a narrow brim all round and a crest from front to back.
        if (WearsHardHat)
        {
            kit.Dome(-.6f, 0, 38, 7.8f, 6, Gold);
            kit.Cylinder(-.6f, 0, 37.2f, 9.2f, 1.3f, Gold.Tone(-.3f), bevel: .4f);
            kit.Blob(V(-.6f, 0, 38), V(8.2f, 2.4f, 7.6f), Gold, .7f, from: 0);
        }

        // The miner's lamp on the helmet's brow, and its battery clipped to the back, each hidden by the helmet from the other side.
        if (Headgear == Headgear.LampHelmet && kit.Shows(V(1, 0, 0)))
        {
            kit.Drum(V(5.8f, 0, 41.8f), V(9.6f, 0, 41.8f), 2.8f, Slate);
            kit.Drum(V(9.6f, 0, 41.8f), V(10, 0, 41.8f), 2.1f, Cream.Tone(1));
        }
        else if (Headgear == Headgear.LampHelmet)
            kit.Box(-11, -3, 37.5f, 4, 6, 5.5f, Slate, 1.2f, .8f);
        // The band of the ear defenders meets at 45, just above the domes of the cap and hard hat,
        // which end at 44.
        foreach (var side in EarMuffs ? new[] { -1, 1 } : [])
            kit.Rod(V(-.5f, side * 8.6f, 36), V(-.5f, 0, 45), 1.1f, Slate);
        switch (Headgear)
        {
            case Headgear.Toque:
                kit.Cylinder(-1, 0, 38.5f, 7.6f, 4.5f, White, bevel: 1);
                kit.Blob(V(-1.4f, 0, 47.5f), V(8.8f, 8.8f, 6), White, .2f);
                break;
            case Headgear.Kerchief:
                kit.Dome(-.8f, 0, 36.5f, 9.3f, 7.6f, Scarf);
                Dots(kit);
                break;
            case Headgear.Visor:
                kit.Cylinder(-.6f, 0, 37.4f, 9.1f, 2.2f, Leaf.Tone(-.3f), bevel: .6f);
                break;
            case Headgear.Kepi:
                kit.Cylinder(-1, 0, 38, 8.4f, 6, Navy.Tone(.5f), bevel: 1);
                kit.Cylinder(-1, 0, 38.4f, 8.6f, 1.6f, Gold, bevel: .4f);
                break;
            case Headgear.Pillbox:
                kit.Cylinder(-1.2f, 0, 40.5f, 5.4f, 5, Red, bevel: 1);
                kit.Cylinder(-1.2f, 0, 41, 5.6f, 1.2f, Gold, bevel: .4f);
                break;
        }

        if (Headgear == Headgear.Curls)
            Curls(kit);
        else if (Headgear == Headgear.Beanie)
            Beanie(kit);
        else if (Headgear == Headgear.TopHat)
            TopHat(kit);
        if (Headgear is not (Headgear.StrawHat or Headgear.BeeVeil))
            return;

        // A fine mesh veil hanging from the brim, through which the face shows.
        if (Headgear == Headgear.BeeVeil)
            kit.Cylinder(-2, 0, 27, 10.6f, 12.6f, Snow.Alpha(.45f), bevel: .5f);

        // The veil reaches 39.6, so the brim, painted after it from 39.5, covers its top edge.
        kit.Cylinder(-2, 0, 39.5f, 11, 1.6f, Gold.Tone(.5f));
        kit.Cylinder(-2, 0, 41, 6.6f, 1.8f, Coral);
        kit.Dome(-2, 0, 42.6f, 6.4f, 4.5f, Gold.Tone(.5f));
    }

    /// <summary>The white spots of a kerchief, on the side that faces the viewer.</summary>
    private static void Dots(IsoKit kit)
    {
        (float Around, float Up)[] spots =
            [(0, .35f), (.9f, .3f), (-.9f, .3f), (1.8f, .35f), (-1.8f, .35f), (2.7f, .3f), (-2.7f, .3f), (.45f, .85f), (-.45f, .85f),
             (1.6f, .9f), (-1.6f, .9f), (3.1f, .8f)];
        foreach (var (around, up) in spots)
        {
            // Both angles are in radians: around is measured from straight ahead, up from the
            // horizontal. The spot (0, .35) has the normal (.94, 0, .34) and lands near (8, 0,
            // 39.1), as the radii 9.4 and 7.7 lie .1 outside the kerchief's dome.
            var (sin, cos) = SinCos(around);
            var (rise, spread) = SinCos(up);
            var normal = V(cos * spread, sin * spread, rise);
            if (!kit.Shows(normal))
                continue;
            var pixel = kit.Project(V(-.8f, 0, 36.5f) + normal * V(9.4f, 9.4f, 7.7f));
            kit.Canvas.DrawCircle(pixel, .95f * kit.Scale, Fill(Snow));
        }
    }

    /// <summary>A crown of round curls, standing well out from the head.</summary>
    private void Curls(IsoKit kit)
    {
        // The rear curls come first so that the front ones overlap them. The angles step by 1, so
        // angle % 2 alternates between .6 and 1.6 round the ring, and neighbours get tones of .12
        // and .32.
        foreach (var angle in new[] { 3.6f, 2.6f, 4.6f, 1.6f, 5.6f, .6f })
            kit.Ball(-1.5f + 6.4f * Cos(angle), 6.4f * Sin(angle), 39.5f, 4.6f, Hair.Tone(angle % 2 * .2f));
        kit.Ball(-1.5f, 0, 43.5f, 5.4f, Hair.Tone(.25f));
    }

    /// <summary>A knitted hat with a turned-up band and a bobble.</summary>
    private static void Beanie(IsoKit kit)
    {
        kit.Cylinder(-1.2f, 0, 38.6f, 8.8f, 2.8f, Cream, bevel: 1);
        kit.Dome(-1.2f, 0, 41.2f, 8.6f, 6.5f, Coral);
        kit.Ball(-1.2f, 0, 48, 3.3f, Cream);
    }

    private static void TopHat(IsoKit kit)
    {
        kit.Cylinder(-1, 0, 39.5f, 11, 1.6f, Navy.Tone(.6f));
        kit.Cylinder(-1, 0, 41, 6.9f, 3, Coral, bevel: 1);
        kit.Cylinder(-1, 0, 44, 6.8f, 9.5f, Navy.Tone(.6f));
    }
}
