/*
 * Paints one large picture in layers from back to front: sky, hills, meadow and lane, mere, then
 * the things that stand on the ground. Those come from other families' sprites, taken through one
 * Borrower that the whole picture shares, so a sprite that appears many times is drawn just once.
 * Village, Fields and Trees only say what stands where; their lists are merged and sorted by Y
 * before anything of them is drawn. Scattered details use fixed seeds, so that each bake gives the
 * same picture.
 */
using Hollowmere.Baker.Town.Factories;
using Hollowmere.Baker.Town.Farm;
using Hollowmere.Baker.Town.Houses;
using Hollowmere.Baker.Town.Land;
using Hollowmere.Baker.Town.Services;

namespace Hollowmere.Baker.Boot;

/// <summary>The loading screen's picture: a village in a hollow by its mere, with room for the logo above and the bar below.</summary>
internal sealed class Backdrop() : PictureFamily(BakeContext.LoadingAtlas)
{
    /// <summary>
    /// The paths below have 2016 and 1080 written into them, so a new size means editing those as
    /// well.
    /// </summary>
    private const int Width = 2016;
    private const int Height = 1080;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Boot/Backdrop", bake => Picture.Draw(Width, Height, canvas =>
        {
            var art = new Borrower(bake, content);
            Sky(canvas, art);
            Hills(canvas);
            Meadow(canvas);
            Mere(canvas);
            // A lower place in the picture is nearer, so sorting by Y lets near things cover far
            // ones. OrderBy is stable: at equal Y, what was listed first is drawn first and lies
            // beneath.
            foreach (var thing in Village(art).Concat(Fields(art)).Concat(Trees(art)).OrderBy(thing => thing.Y))
                thing.Draw(canvas);
        })),
    ];

    private static void Sky(SKCanvas canvas, Borrower art)
    {
        canvas.DrawRect(0, 0, Width, Height, Linear(0, 0, 0, 480, 0xFF3FB4F4, 0xFF8FDCFC, 0xFFE2FAFF));
        canvas.DrawCircle(Width / 2f, 330, 620, Radial(Width / 2f, 330, 620, Snow.Alpha(.75f), Snow.Alpha(0)));
        (float X, float Y, float Scale)[] clouds = [(230, 150, .95f), (1790, 110, .8f), (1650, 330, .6f), (420, 350, .5f), (1980, 290, .55f)];

        // Only what is lighter than the sky shows, which leaves out the shadows that they cast on the ground.
        canvas.SaveLayer(new SKPaint { BlendMode = SKBlendMode.Lighten });
        // The five clouds go through three sprites as 1, 2, 3, 1, 2.
        foreach (var (index, (x, y, scale)) in clouds.Index())
            new Thing(art.Take(new Clouds(), $"Scenery/Cloud{index % 3 + 1}"), x, y, scale / 2).Draw(canvas);
        // The blend with the sky happens here, when the layer is merged; without this the hills
        // would land in the layer too.
        canvas.Restore();
    }

    private static void Hills(SKCanvas canvas)
    {
        // Both ranges are filled down to 700, well below the meadow's edge at about 470 to 510, so
        // the meadow hides their flat bottoms.
        var far = SvgPath("M0 400 Q170 300 380 400 Q560 350 760 430 Q1010 380 1260 430 Q1480 340 1680 390 Q1860 300 2016 370 V700 H0Z");
        var near = SvgPath("M0 420 Q260 390 520 470 Q780 440 1010 470 Q1300 440 1500 470 Q1760 390 2016 420 V700 H0Z");
        canvas.DrawPath(far, Linear(0, 330, 0, 480, 0xFF7FD3C0, 0xFFB4EAC8));
        canvas.DrawPath(near, Linear(0, 400, 0, 540, Pine.Tone(.7f), Lawn));
    }

    private static void Meadow(SKCanvas canvas)
    {
        var ground = SvgPath("M0 470 Q400 470 700 500 Q1010 520 1320 500 Q1620 470 2016 470 V1080 H0Z");
        canvas.DrawPath(ground, Linear(0, 480, 0, Height, Lawn.Tone(.25f), Grass, Leaf));

        // Arguments are evaluated from left to right, so adding, removing or moving a random call
        // changes every later patch and tuft.
        var random = new Random(3);
        for (var i = 0; i < 46; i++)
        {
            var patch = Fill((i % 2 == 0 ? Lawn.Tone(.5f) : Leaf).Alpha(.3f)).Blur(18);
            // The highest centre, 560, less the greatest height, 40, gives 520, which is still
            // below the meadow's edge apart from the blur.
            canvas.DrawOval(random.Between(0, Width), random.Between(560, Height), random.Between(50, 140), random.Between(16, 40), patch);
        }

        for (var i = 0; i < 420; i++)
        {
            var (x, y) = (random.Between(0, Width), random.Between(540, Height));
            // Every third mark is a flower, and these alternate: 0 is white, 3 gold, 6 white. The
            // others are tufts of two blades.
            if (i % 3 == 0)
                canvas.DrawCircle(x, y, 2.6f, Fill(i % 2 == 0 ? Snow : Gold));
            else
                canvas.DrawPath(Polyline(new(x - 4, y - 6), new(x, y), new SKPoint(x + 3, y - 8)), Line(Leaf.Tone(-.4f).Alpha(.6f), 1.6f));
        }

        // Both ends lie outside the picture, at y 1090 and x 2030, so the lane runs off the edges.
        var lane = SvgPath("M150 1090 Q640 860 700 770 Q760 700 1010 716 Q1300 730 1480 690 Q1700 640 2030 700");
        // The wider dark stroke leaves a rim of 3 on each side of the sand.
        canvas.DrawPath(lane, Line(Sand.Tone(-.6f), 40));
        canvas.DrawPath(lane, Line(Sand, 34));
    }

    private static void Mere(SKCanvas canvas)
    {
        var shore = SvgPath(
            "M740 880 Q860 790 1060 790 Q1260 800 1440 780 Q1700 770 1720 900 Q1740 1140 1300 1140 Q380 1200 440 1050 Q480 980 600 950 Q680 925 740 880Z");
        // A stroke is centred on its path, so 22 of the dark bank and 18 of the sand lie outside
        // the shore. The water, filled afterwards, covers the inner halves.
        canvas.DrawPath(shore, Line(Leaf.Tone(-.4f), 44));
        canvas.DrawPath(shore, Line(Sand, 36));
        canvas.DrawPath(shore, Linear(0, 780, 0, Height, Water.Tone(.3f), Water.Tone(-.5f)));
        // The clip keeps the blurred glow off the sand, leaving only its inner half as shallow
        // water.
        canvas.Clipped(shore, () => canvas.DrawPath(shore, Line(0xFF7FE8E6, 56).Blur(14)));
        canvas.DrawPath(shore, Line(Snow.Alpha(.9f), 5));

        var random = new Random(5);
        for (var i = 0; i < 34; i++)
        {
            // Nothing clips the ripples; the ranges alone keep them about within the shore.
            var ripple = SvgPath("M0 0 q7 5 14 0 q7 5 14 0").Moved(random.Between(860, 1620), random.Between(830, 1070));
            canvas.DrawPath(ripple, Line(Snow.Alpha(.45f), 2));
        }
    }

    private static IEnumerable<Thing> Village(Borrower art)
    {
        (Family Model, float X, float Y, float Scale)[] buildings =
        [
            (new TownHall(), 1008, 700, .46f),
            (new Cottage(), 775, 610, .36f),
            (new Farmhouse(), 1235, 590, .35f),
            (new Bakery(), 1330, 712, .38f),
            (new Chalet(), 1500, 590, .34f),
            (new WindmillLoft(), 1665, 640, .42f),
            (new SolarVilla(), 1790, 810, .44f),
            (new Silos(), 385, 640, .38f),
            (new Barn(), 580, 730, .42f),
        ];
        // The sprite is looked up by the class name, as in Buildings/TownHall, so renaming a
        // building's class must go along with its sprite's name.
        return buildings.Select(spot =>
            new Thing(art.Take(spot.Model, $"Buildings/{spot.Model.GetType().Name}"), spot.X, spot.Y, spot.Scale));
    }

    private static IEnumerable<Thing> Fields(Borrower art)
    {
        // Sizes the sprites and their spacing alike, so the plots keep fitting together.
        const float scale = .5f;
        string[] rows = ["Wheat", "Wheat", "Sunflower", "Pumpkin"];
        foreach (var (row, crop) in rows.Index())
        {
            for (var column = 0; column < 3; column++)
            {
                // Rows run down to the right and columns down to the left. Row 0, column 0 is at
                // (290, 745), row 1, column 0 at (354, 777) and row 0, column 1 at (226, 777).
                var (x, y) = (290 + (row - column) * 128 * scale, 745 + (row + column) * 64 * scale);
                // Soil and crop share one Y, so the soil must be yielded first to end up beneath.
                yield return new Thing(art.Take(new DiveField(), "Buildings/DiveField"), x, y, scale);
                yield return new Thing(art.Take(new Crops(), $"Crops/{crop}/3"), x, y, scale);
            }
        }
    }

    private static IEnumerable<Thing> Trees(Borrower art)
    {
        // Fir and Oak are listed twice to come up twice as often as the others.
        string[] kinds = ["Fir", "Oak", "Lime", "Fir", "Oak", "Maple"];
        var random = new Random(8);
        for (var x = 0f; x < Width; x += random.Between(22, 52))
        {
            // Goes from 0 in the middle to 1 at the sides, lifting the tree line towards the
            // edges. At x 504 it is .5 to the power 1.5, about .35, which raises a tree by about
            // 13.
            var rise = Pow(Abs(x / Width - .5f) * 2, 1.5f);
            yield return Plant(kinds[random.Next(kinds.Length)], x, 520 - rise * 36 + random.Between(-12, 14), random.Between(.26f, .36f));
        }

        (string Kind, float X, float Y, float Scale)[] near =
        [
            ("Oak", 90, 660, .6f), ("Lime", 205, 620, .5f), ("Maple", 1900, 620, .52f), ("Fir", 1985, 660, .6f),
            ("Fir", 40, 1010, 1.1f), ("Oak", 130, 1130, 1.25f), ("Bush", 330, 1050, .9f), ("Rocks", 690, 880, .45f),
            ("Fir", 1970, 980, 1.05f), ("Lime", 1880, 1110, 1.2f), ("Oak", 2010, 1160, 1.2f), ("Bush", 1770, 990, .8f),
            ("Reeds", 850, 828, .6f), ("Reeds", 1660, 836, .6f), ("LilyPads", 1560, 860, .6f), ("Bush", 770, 800, .6f),
            ("Bush", 1560, 742, .55f),
        ];
        // Some of these have a Y beyond 1080: their foot is below the picture and just the upper
        // part shows.
        foreach (var (kind, x, y, scale) in near)
            yield return Plant(kind, x, y, scale);

        Thing Plant(string kind, float x, float y, float scale) => new(art.Take(new Scenery(), $"Scenery/{kind}"), x, y, scale);
    }

    /// <summary>A picture with its pivot at a place in the backdrop.</summary>
    private sealed record Thing(Picture Picture, float X, float Y, float Scale)
    {
        /// <summary>
        /// Dividing by the picture's own density makes Scale mean the same size for each sprite:
        /// one with twice the standard pixels per unit is drawn at half the factor. The negative
        /// pivot puts the pivot, not the corner, at X and Y.
        /// </summary>
        public void Draw(SKCanvas canvas) =>
            canvas.Placed(X, Y, Scale * Picture.StandardPixelsPerUnit / Picture.PixelsPerUnit, 0,
                () => canvas.DrawImage(Picture.Image, -Picture.Pivot.X, -Picture.Pivot.Y, Smooth));
    }
}
