/*
 * Draws a sheep farm: a brick hall with a large ball of wool on its ridge, then bales, sacks, a
 * basin and scattered flowers, with Paddock last.
 */
namespace Hollowmere.Baker.Town.Farm;

internal sealed class SheepFarm : AnimalFarm
{
    protected override void DrawFarm(IsoKit kit)
    {
        kit.Patch(60, 112, 130, 40, Sand, 18);
        kit.Hall(32, 28, 150, 92, 52, Stone.Tone(.8f), new Roof(Violet, 52, Pitch.Gambrel), cladding: Cladding.Bricks,
            front: () =>
            {
                kit.Opening(108, 1, 44, 42);
                kit.Windows(56, 160, 2, 18, 14, 16, flowers: true);
            },
            side: () => kit.Porthole(76, 62, 11));
        // Walls and roof reach 52 + 52 = 104, and the ball's lowest point is 130 - 27 = 103, so it
        // rests on the ridge.
        BallOfWool(kit, V(108, 74, 130), 27);

        kit.Bale(222, 30);
        kit.Bale(222, 52);
        kit.Bale(222, 40, 17);
        kit.Sack(218, 98, Violet, White);
        kit.Sack(256, 96, Pink, White);
        kit.Fence(190, 122, 282, 122, Wood.Tone(.7f));
        kit.Basin(258, 256, 0, 15, 9, Stone);
        for (var i = 0; i < 14; i++)
            kit.Flower(V(kit.Random.Between(36, 240), kit.Random.Between(160, 268), 1), White, .7f);
        Paddock(kit, Wood.Tone(.7f));
    }

    private static void BallOfWool(IsoKit kit, Vector3 centre, float radius)
    {
        kit.Rod(centre + V(-26, 20, -14), centre + V(24, -24, 34), 2, Gold);
        kit.Blob(centre, new Vector3(radius), Pink, .1f, normal =>
        {
            // The surface is split into two zones by its normal, and the strands run a different
            // way in each. The sine then swings the tone between -.2 and .7.
            var across = normal.X - normal.Y + normal.Z > .25f ? normal.X + normal.Z * .4f : normal.Z - normal.Y * .5f;
            return Pink.Tone(.25f + .45f * Sin(across * 26));
        });
        // The knob repeats the offset of the needle's upper end and has to move with it.
        kit.Ball(centre.X + 24, centre.Y - 24, centre.Z + 34, 4, Teal);
    }
}
