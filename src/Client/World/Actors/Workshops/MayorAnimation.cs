/*
 * Plays the mayor's round: five clips in turn, then a hidden pause, then the same again. OnStart
 * replaces the base version without calling it, so no factory events are followed here; the clip
 * player's Completed signal and a delayed call keep the round going.
 */
namespace Hollowmere.Client.World.Actors.Workshops;

/// <summary>The mayor steps out of the town hall, greets the town, and goes back in for a while.</summary>
internal sealed class MayorAnimation : FactoryBaseAnimations
{
    private const string Figure = "figure";

    /// <summary>
    /// Each name must match a clip built in Create. The last one also marks the end of the round.
    /// </summary>
    private static readonly string[] AnimationSequence = ["came", "idol1", "idol2", "idol3", "out"];

    [Wired] public ClipPlayer Skeleton { get; private set; }

    public static Node Create(BuildingController view)
    {
        // The first clip brings him in from an offset of 40 and 20 while he fades in, and the last
        // takes him back the same way.
        var rig = new RigBuilder().Bone(Figure, "Workers/Mayor/Wave1")
            .Clip("came", 1.8f, clip => Show(clip, "Walk", 2).MoveX(Figure, 40, 0).MoveY(Figure, 20, 0).Fade(Figure, 0, 1, 1, 1))
            .Clip("idol1", 2.7f, clip => Show(clip, "Wave", 3))
            .Clip("idol2", 1.4f, clip => Show(clip, "Bow", 1))
            .Clip("idol3", 3.6f, clip => Show(clip, "Wave", 4))
            .Clip("out", 1.8f, clip => Show(clip, "WalkBack", 2).MoveX(Figure, 0, 40).MoveY(Figure, 0, 20).Fade(Figure, 1, 1, 1, 0))
            .Build();
        var mayor = BuildingFigures.Create("Mayor", rig, BuildingFigures.OnPlot(150, 276));
        return new Node("Mayor animation", mayor.Node).With(new MayorAnimation { BuildingController = view, Skeleton = mayor });

        static ClipBuilder Show(ClipBuilder clip, string flipbook, int times) =>
            clip.Frames(Figure, BuildingFigures.FramesOf($"Mayor/{flipbook}", times)).Linear();
    }

    protected override void OnStart()
    {
        // Subscribed once here, since ComeOut runs again in each round.
        Skeleton.Completed.Add(OnClipCompleted);
        ComeOut();
    }

    private void ComeOut()
    {
        Skeleton.Node.SetActive(true);
        Skeleton.PlayInTurn(AnimationSequence);
    }

    private void OnClipCompleted(ClipEntry entry)
    {
        // Completed also comes after the earlier clips, and hiding him then would cut the round
        // short.
        if (entry.Name != AnimationSequence[^1])
            return;

        Skeleton.Node.SetActive(false);
        GameRoot.Instance.InvokeDelay(ComeOutIfStanding, Dice.Range(4, 10));
    }

    // The pause is kept by the game root, which outlives the town hall's view.
    private void ComeOutIfStanding()
    {
        if (!Skeleton.IsDestroyed)
            ComeOut();
    }
}
