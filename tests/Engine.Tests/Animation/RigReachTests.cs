namespace Kelvane.Engine.Tests;

public sealed class RigReachTests : EngineTest
{
    /// <summary>
    /// A hand at the end of an arm that swings a quarter turn: its reach spans both ends of the swing, and holds neither the
    /// arm it hangs on nor the transparent margin round its picture.
    /// </summary>
    [Fact]
    public void A_bone_s_reach_follows_it_through_every_clip_and_holds_only_what_it_draws()
    {
        Sprites.Register(new SpriteAtlas("Reacher", [
            new Sprite(new Texture(10, 100)) { Name = "Reacher/Arm" },
            new Sprite(new Texture(40, 40)) { Name = "Reacher/Hand", Trim = new Insets(10) },
        ]));
        var rig = new RigBuilder()
            .Bone("arm", "Reacher/Arm")
            .Bone("hand", "Reacher/Hand", "arm", y: 100)
            .Clip("swing", 1, clip => clip.Linear().Rotate("arm", 0, 90, 0))
            .Build();

        var reach = rig.ReachOf("hand");

        // From the hand at rest, above the shoulder, to the hand a quarter turn round; the turning hand's corners add a little.
        Assert.InRange(reach.Width, 140, 142);
        Assert.InRange(reach.Height, 140, 142);
        // Its lowest point is the foot of the swung hand, not the arm's far end, nor the picture's margin under it.
        Assert.Equal(-20, MathF.Round(reach.Y));
        Assert.Equal(-50, MathF.Round(rig.Reach.Y));
        Assert.Throws<ArgumentException>(() => rig.ReachOf("tail"));
    }
}
