/*
 * Builds a citizen's node tree from the template name, which also picks its pictures. One clip
 * player on the figure drives a front and a back picture, and the animation controller is told
 * which is which. The agent and its walking controller sit together on the root.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

partial class AICitizenAgent
{
    private const string WaveClip = "wave";
    private const float SecondsPerStride = 0.8f;

    [Template("Citizens/Ada"), Template("Citizens/Ben"), Template("Citizens/Cleo"), Template("Citizens/Dev")]
    [Template("Citizens/Eli"), Template("Citizens/Fern"), Template("Citizens/Gus"), Template("Citizens/Hal")]
    private static Node Template(string name)
    {
        var front = new Node("Front").With(new SpriteRenderer { Sprite = Sprites.Get($"{name}/Front1") });
        // Starts hidden, so that only the front shows until the controller swaps the two.
        var back = new Node("Back") { Active = false }.With(new SpriteRenderer { Sprite = Sprites.Get($"{name}/Back1") });
        var rig = new RigBuilder()
            .Loop(PlayableAnimationController.ForwardClip, SecondsPerStride, clip => Show(clip, Frames.Of($"{name}/Front", 8)))
            .Loop(PlayableAnimationController.BackwardClip, SecondsPerStride, clip => Show(clip, Frames.Of($"{name}/Back", 8)))
            .Clip(WaveClip, 2.4f, clip => Show(clip, Frames.Of($"{name}/Wave", 6, times: 4)))
            .Build();
        var figure = new Node("Figure", front, back)
            .With(new ClipPlayer { Rig = rig }, new SpriteGroupFade(), new IsoBox { Size = new(0.05f, 0.05f, 0.5f) });
        var animation = figure.Add(new PlayableAnimationController { Front = front, Back = back, ActionAnimations = [WaveClip] });
        // The speed is drawn when the template is built. The agent finds this controller on its
        // own node, so both must stay on the root.
        return new Node(name, figure)
            .With(new AICitizenAgent(), new CitizenCharacterController { Speed = Dice.Range(0.22f, 0.3f), Animation = animation });

        // Both figures follow, since they are swapped a moment after the clip.
        static void Show(ClipBuilder clip, string[] frames) => clip.Frames("Front", frames).Frames("Back", frames);
    }
}
