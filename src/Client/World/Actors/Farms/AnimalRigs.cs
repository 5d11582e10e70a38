/*
 * Builds a rig by pairing each clip name with a flipbook in the animal's folder, where InTown and
 * Portrait differ only in the folder that they hand to Build.
 */
namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>Makes rigs of the animals' flipbooks.</summary>
internal static class AnimalRigs
{
    private const int FrameCount = 10;

    public static Rig InTown(string animal, params (string Clip, string Flipbook)[] clips) => Build($"Animals/{animal}", clips);

    /// <summary>The large figure, for a window.</summary>
    public static Rig Portrait(string animal, params (string Clip, string Flipbook)[] clips) => Build($"Animals/Portraits/{animal}", clips);

    private static Rig Build(string folder, (string Clip, string Flipbook)[] clips)
    {
        var rig = new RigBuilder();
        foreach (var (clip, flipbook) in clips)
            rig.Flipbook(clip, FramesPerSecond(flipbook), Frames.Of($"{folder}/{flipbook}", FrameCount));
        return rig.Build();
    }

    /// <summary>
    /// Goes by the flipbook, not the clip, so clips that share pictures share a pace. Ten frames of
    /// "Sleep" at 4 a second last 2.5 seconds.
    /// </summary>
    private static float FramesPerSecond(string flipbook) => flipbook switch
    {
        "Sleep" => 4,
        "Eat" => 9,
        "Fly" => 14,
        _ => 6,
    };
}
