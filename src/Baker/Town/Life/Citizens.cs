/*
 * Makes one bake job for each entry in a table of people, and each job draws that person walking
 * and waving at three fixed headings into the traffic atlas. The table's key goes into the sprite
 * names, so renaming a key renames 22 sprites: 8 for Front, 8 for Back and 6 for Wave.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>"Citizens/Name/Front1" to "8" and "/Back1" to "8" walk to the left; "/Wave1" to "6" greet the player.</summary>
internal sealed class Citizens : Family
{
    private const float Size = 1.1f;

    internal static readonly Dictionary<string, Person> People = new()
    {
        ["Ada"] = new(Pink, Cocoa, Person.Fair, Headgear.Bun) { WearsSkirt = true },
        ["Ben"] = new(Teal, Orange, Person.Fair),
        ["Cleo"] = new(Gold, Slate.Tone(-.6f), Person.Dark, Headgear.Ponytail) { WearsSkirt = true },
        ["Dev"] = new(Violet, Slate.Tone(-.4f), Person.Tan) { Trousers = Slate, Backpack = Orange },
        ["Eli"] = new(Red, Cocoa, Person.Fair, Headgear.Cap),
        ["Fern"] = new(Blue, Gold, Person.Fair, Headgear.StrawHat) { WearsSkirt = true },
        ["Gus"] = new(Leaf, Stone.Tone(.8f), Person.Tan, Headgear.Beanie) { Trousers = Wood },
        ["Hal"] = new(Orange, Cocoa.Tone(-.8f), Person.Dark, Headgear.Curls),
    };

    public override IEnumerable<Job> Jobs(ContentFolder content) => People.Select(person => new Job($"Citizens/{person.Key}", bake =>
    {
        // With eight frames the pose is asked for phases 0, 1/8 and so on to 7/8, but not 1, so a
        // pose must be back at its start by phase 1 or the loop jumps.
        void Add(string clip, int frames, float heading, Func<float, Pose> pose) => bake.AddFlipbook(
            Atlases.Traffic, $"Citizens/{person.Key}/{clip}", frames,
            (kit, phase) => kit.At(0, 0, 0, () => person.Value.Draw(kit, heading, pose(phase)), Size));

        Add("Front", 8, heading: 84, Pose.Walking);
        Add("Back", 8, heading: 180, Pose.Walking);
        Add("Wave", 6, heading: 55, Pose.Waving);
    }));
}
