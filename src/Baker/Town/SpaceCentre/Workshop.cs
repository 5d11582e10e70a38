/*
 * Draws a workshop hall with a toolbox and a nose cone in front. Stage 2 puts a side pod where the
 * barrel and crate stood and adds a stack and a solar panel; stage 3 raises the hall and sets a
 * robot arm over the cone.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

internal sealed class Workshop() : StagedBuilding(size: 2, stages: 3)
{
    protected override void Draw(IsoKit kit, int stage)
    {
        // Cog, stack and solar panel are placed from this height, so they rise with the hall.
        var height = stage == 3 ? 96 : 58;
        kit.Pad(2, 2, Paving);
        kit.Hall(24, 26, 108, 96, height, White, new Roof(Coral, 34, Cover: Cover.Seams),
            front: () =>
            {
                kit.RollerDoor(78, 56, 40, Teal);
                if (stage == 3)
                    kit.Windows(50, 106, 3, 58, 16, 18);
            },
            side: () => kit.Relief(Masonry.CogShape(76, height + 4, 17), Teal, 3));
        if (stage >= 2)
        {
            kit.Stack(46, 70, height + 30, 9, 36, Teal);
            kit.SolarPanel(68, 120, height + 9, 58, 38, 35);
            kit.Pod(132, 40, 48, 76, 40, White, round: 8, front: () => kit.Porthole(157, 20, 8),
                side: () => kit.Window(78, 12, 40, 16));
            kit.Box(131, 36, 39, 53, 84, 6, Teal, 10);
        }
        else
        {
            kit.Barrel(164, 56, Teal);
            kit.Crate(152, 86);
        }

        kit.Box(26, 150, 0, 34, 20, 14, Red);
        // As t goes from 0 to 1, the handle runs from x = 34 over a peak at x = 43, height 22, to
        // x = 52, with both ends on the box's top at 14.
        kit.Tube(t => V(43 - 9 * Cos(t * PI), 160, 14 + 8 * Sin(t * PI)), 1.3f, Stone);
        if (stage == 3)
            RobotArm(kit);
        else
            NoseCone(kit, 150, 158);
    }

    private static void NoseCone(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 15, 9, White);
        kit.Dome(x, y, 9, 15, 28, Coral);
    }

    private static void RobotArm(IsoKit kit)
    {
        // The last rod ends at wrist + (-5, 2, -18) = (111, 164, 34), right beside the cone at
        // (104, 168), whose top is at 37. Move arm and cone together.
        Vector3 shoulder = V(164, 156, 14), elbow = V(158, 156, 66), wrist = V(116, 162, 52);
        NoseCone(kit, 104, 168);
        kit.Cylinder(164, 156, 0, 15, 12, Slate.Tone(1));
        kit.Rod(shoulder, elbow, 6, Gold);
        kit.Rod(elbow, wrist, 4.6f, Gold);
        kit.Ball(elbow.X, elbow.Y + 3, elbow.Z, 7.5f, Teal);
        kit.Rod(wrist, wrist + V(-5, 2, -18), 3.4f, Slate.Tone(1), 1);
    }
}
