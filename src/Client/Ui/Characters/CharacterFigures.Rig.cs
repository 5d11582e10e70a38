/*
 * Assembles figures from separate pictures: Skeleton hangs them on named bones, and BuildRig adds
 * the common set of clips. Each of those clips starts from Alive, directly or through Talking, and
 * may be wrapped in Eyes, Hand or Grin before its own moves are added. The helpers return the
 * builder they were given, so calls nest and the innermost runs first. The key selects a figure's
 * own pictures, while the mouths are shared between figures.
 */
namespace Hollowmere.Client.Ui.Characters;

// Every clip begins and ends in the rest pose, so that any may follow any other.
partial class CharacterFigures
{
    /// <summary>
    /// Lively shuts the eyes at 60% of a clip for this long: in a clip of 2 s, from 1.2 to 1.31 s.
    /// </summary>
    private const float BlinkSeconds = 0.11f;
    private const float SyllableSeconds = 0.12f;

    /// <summary>
    /// Talking takes these in order and starts over after the eleventh, so a clip of a given length
    /// shows the same mouths each time.
    /// </summary>
    private static readonly string[] Syllables =
        ["Small", "Wide", "Small", "Round", "Smile", "Wide", "Round", "Small", "Wide", "Smile", "Smile"];

    private static Rig BuildRig(string key)
    {
        var rig = Skeleton(key);
        rig.Loop("idle", 3.2f, clip => Alive(clip));
        // Key values are offsets from the rest pose, not absolute ones: the arm rests at a
        // rotation of 17, yet its clips begin and end at 0. For scales the resting value is 1.
        rig.Clip("glance", 2.4f, clip => Eyes(Alive(clip), "Aside", 0.4f, 1.7f).Rotate("head", 0, -4, -4, 0));
        rig.Clip("nod", 1.6f, clip => Alive(clip).MoveY("head", 0, -9, 1, -9, 0, 0).Rotate("head", 0, -2, 0, -2, 0, 0));
        rig.Clip("wave", 2.2f, clip => Grin(Alive(clip))
            .Rotate("arm", 0, 34, 36, 34, 0).Rotate("forearm", 0, -6, 22, -16, 22, -16, 12, 0));
        rig.Clip("laugh", 1.6f, clip => Grin(Eyes(Alive(clip), "Happy", 0.15f, 1.4f))
            .MoveY("body", 0, 7, 0, 7, 0, 7, 0, 0).Rotate("head", 0, 6, 5, 0));
        rig.Clip("ponder", 2.6f, clip => Alive(clip).Rotate("head", 0, 7, 7, 0)
            .MoveY("brows", 0, 8, 8, 0).Rotate("holding", 0, 5, 5, 0));
        rig.Clip("wink", 1.5f, clip => Grin(Eyes(Alive(clip), "Wink", 0.4f, 1)).Rotate("head", 0, -6, -5, 0));
        rig.Clip("talk", 2.6f, clip => Talking(clip).Rotate("forearm", 0, -12, 4, -9, 0));
        rig.Clip("present", 2, clip => Talking(clip)
            .Rotate("arm", 0, 16, 18, 0).Rotate("forearm", 0, -38, -42, 0).Rotate("body", 0, -2, -2, 0));
        rig.Clip("advise", 2, clip => Hand(Talking(clip), "Pointing")
            .Rotate("arm", 0, 20, 20, 0).Rotate("forearm", 0, 18, 8, 20, 8, 0).Rotate("hand", 0, 14, 14, 0));
        rig.Clip("cheer", 2, clip => Hand(Eyes(Talking(clip), "Happy", 0.5f, 1.4f), "Fist")
            .Rotate("arm", 0, 46, 28, 46, 0).Rotate("forearm", 0, -4, 14, -4, 0).MoveY("body", 0, 10, 0, 10, 0));
        rig.Clip("rest", 2.4f, clip => Alive(clip).Rotate("forearm", 0, -14, -14, 0));
        return rig.Build();

        ClipBuilder Alive(ClipBuilder clip) => Lively(clip, key);

        ClipBuilder Eyes(ClipBuilder clip, string look, float from, float until) => Look(clip, key, look, from, until);

        // The shape shows from 0.2 s until 0.25 s before the end, so from 0.2 to 1.75 s in a clip
        // of 2 s. A clip must be longer than 0.45 s for the three times to stay in order.
        ClipBuilder Hand(ClipBuilder clip, string shape) =>
            clip.Frames("hand", (0, Part(key, "HandOpen")), (0.2f, Part(key, $"Hand{shape}")), (clip.Length - 0.25f, Part(key, "HandOpen")));

        ClipBuilder Talking(ClipBuilder clip)
        {
            // A clip of 2.6 s has room for 21 whole syllables; one is given up for the closing
            // smile, which leaves 20. A clip shorter than one syllable would make the count
            // negative, which Enumerable.Range rejects with an exception.
            var syllables = Enumerable.Range(0, (int)(clip.Length / SyllableSeconds) - 1)
                .Select(i => Mouth(Syllables[i % Syllables.Length]));
            // The added smile is the skeleton's own mouth, so speech ends in the rest pose.
            return Alive(clip).Frames("mouth", [.. syllables, Mouth("Smile")])
                .Wave("head", ClipChannel.Rotation, 2.5f, cycles: 2).MoveY("brows", 0, 6, 0, 4, 0);
        }
    }

    /// <summary>The bones of a figure in its rest pose, with no clips yet.</summary>
    private static RigBuilder Skeleton(string key)
    {
        // The clips address bones by these names, so a renamed bone must be renamed there too. A
        // bone's order is independent of its parent: "back" hangs from the head but has order 0,
        // below the body's 1, and the hand has 7, below the forearm's 8.
        return new RigBuilder()
            .Bone("body", Part("Body"), order: 1)
            .Bone("head", Part("Head"), "body", y: 380, order: 3)
            .Bone("back", Part("Back"), "head", order: 0)
            .Bone("eyes", Part("EyesOpen"), "head", order: 4)
            .Bone("mouth", Mouth("Smile"), "head", order: 4)
            .Bone("brows", Part("Brows"), "head", order: 5)
            .Bone("front", Part("Front"), "head", order: 6)
            .Bone("holding", Part("HoldingArm"), "body", x: -112, y: 292, order: 2)
            .Bone("arm", Part("Arm"), "body", x: 112, y: 292, rotation: 17, order: 2)
            .Bone("forearm", Part("Forearm"), "arm", y: -142, rotation: 118, order: 8)
            .Bone("hand", Part("HandOpen"), "forearm", y: -118, rotation: -8, order: 7);

        string Part(string name) => CharacterFigures.Part(key, name);
    }

    private static string Part(string key, string name) => $"Characters/{key}/{name}";

    /// <summary>Breathes, sways and blinks once, through the whole clip.</summary>
    private static ClipBuilder Lively(ClipBuilder clip, string key) =>
        Look(clip, key, "Shut", clip.Length * 0.6f, clip.Length * 0.6f + BlinkSeconds)
            .Wave("body", ClipChannel.ScaleY, 0.008f).Wave("head", ClipChannel.Rotation, 1.5f)
            .Wave("holding", ClipChannel.Rotation, 1.5f).Wave("hand", ClipChannel.Rotation, 4);

    /// <summary>
    /// Changes the eyes at one time and opens them again at the other, both in seconds from the
    /// clip's start, so the second must be the later one and lie within the clip. The look
    /// completes a picture name: "Wink" becomes "EyesWink".
    /// </summary>
    private static ClipBuilder Look(ClipBuilder clip, string key, string look, float from, float until) =>
        clip.Frames("eyes", (0, Part(key, "EyesOpen")), (from, Part(key, $"Eyes{look}")), (until, Part(key, "EyesOpen")));

    private static string Mouth(string shape) => $"Characters/Mouths/{shape}";

    /// <summary>
    /// The wide mouth lasts from 0.2 s until 0.25 s before the end, so from 0.2 to 1.95 s in the
    /// wave's 2.2 s. The smile on either side is the resting mouth.
    /// </summary>
    private static ClipBuilder Grin(ClipBuilder clip) =>
        clip.Frames("mouth", (0, Mouth("Smile")), (0.2f, Mouth("Wide")), (clip.Length - 0.25f, Mouth("Smile")));
}
