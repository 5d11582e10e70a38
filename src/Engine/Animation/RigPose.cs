/*
 * Works out where each bone of a rig stands and draws the sprites the bones carry. Set refills the
 * shared joint array: rest values first, then the clip's tracks, then what each joint takes from
 * its parent. Drawing and measuring read that array as it was left, and until the first Set its
 * joints are zeroed and hidden, so nothing shows. MeasureReach poses the same array, so a caller
 * has to Set its own moment again afterwards.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Where the bones of a rig are at one moment of a clip.</summary>
public sealed class RigPose(Rig rig)
{
    /// <summary>
    /// RigRenderer undoes this scale with its inverse, while RigImage draws in the rig's own units.
    /// </summary>
    private static readonly Matrix3x2 SpriteToRig = Matrix3x2.CreateScale(Sprite.DefaultPixelsPerUnit);

    private readonly Joint[] _joints = new Joint[rig.Bones.Count];

    public Rig Rig => rig;

    /// <summary>The bones that show a sprite, back to front, with the way from each bone's space to the rig's.</summary>
    public IEnumerable<(string Sprite, Matrix3x2 Transform, float Alpha)> Pieces =>
        from index in rig.DrawOrder
        let joint = _joints[index]
        where joint.IsShown
        select (rig.SpriteNames[joint.Sprite], joint.Matrix, joint.Alpha);

    /// <summary>With no clip, takes the rest pose.</summary>
    public void Set(Clip? clip, float time)
    {
        // Some channels add to or multiply what a joint holds, so without this return to rest each
        // call would pile up on the last.
        for (var i = 0; i < _joints.Length; i++)
            _joints[i] = new Joint(rig.Bones[i]);

        // Entry i is the bone that track i moves; a track with a negative entry is skipped.
        var bones = clip is null ? [] : rig.BonesOf(clip);
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] >= 0)
                _joints[bones[i]].Apply(clip!.Tracks[i].Channel, clip.Tracks[i].Curve.Evaluate(time));
        }

        // Parents have to come before their children in the rig, because Chain multiplies by the
        // parent's matrix, which must already be finished in this pass.
        for (var i = 0; i < _joints.Length; i++)
            Chain(ref _joints[i], rig.Bones[i].Parent);
    }

    internal void Draw(DrawList list, in Matrix3x2 transform, Color tint, bool greyscale)
    {
        foreach (var index in rig.DrawOrder)
        {
            ref var joint = ref _joints[index];
            if (!joint.IsShown || rig.SpriteAt(joint.Sprite) is not { } sprite)
                continue;

            var color = tint.WithAlpha(tint.A * joint.Alpha);
            // The matrices apply from left to right: sprite to rig units, then the bone, then the
            // caller's transform.
            list.AddSprite(greyscale ? sprite.Grey : sprite, SpriteToRig * joint.Matrix * transform, color);
        }
    }

    /// <param name="bone">The index of the one bone to measure; every bone where it is -1.</param>
    internal RectF MeasureReach(int bone = -1)
    {
        // Both ends are included, which makes 13 poses a clip: one of 1.2 seconds is measured
        // every 0.1 seconds.
        const int samples = 12;
        Set(null, 0);
        // The whole figure's reach holds its pivot too.
        var reach = Include(bone < 0 ? default(RectF) : null, bone);
        foreach (var clip in rig.Clips)
        {
            for (var i = 0; i <= samples; i++)
            {
                Set(clip, clip.Length * i / samples);
                reach = Include(reach, bone);
            }
        }

        return reach ?? default;
    }

    private RectF? Include(RectF? reach, int bone)
    {
        for (var i = 0; i < _joints.Length; i++)
        {
            var joint = _joints[i];
            if ((bone < 0 || i == bone) && joint.IsShown && rig.SpriteAt(joint.Sprite) is { } sprite)
            {
                // One bone's reach is of what it draws, without the picture's transparent margins.
                var bounds = (bone < 0 ? sprite.Bounds : sprite.Quad).Transform(SpriteToRig * joint.Matrix);
                reach = reach?.Union(bounds) ?? bounds;
            }
        }

        return reach;
    }

    private void Chain(ref Joint joint, int parent)
    {
        joint.Matrix = Matrix3x2.CreateScale(joint.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(joint.Rotation));
        // Set after scale and rotation, so that the bone's own scale and rotation don't move its
        // position.
        joint.Matrix.Translation = joint.Position;
        if (parent < 0)
            return;

        joint.Matrix *= _joints[parent].Matrix;
        // Alpha multiplies down the chain: 0.5 under a parent of 0.5 gives 0.25.
        joint.Alpha *= _joints[parent].Alpha;
        joint.Visible &= _joints[parent].Visible;
    }

    private struct Joint(Bone rest)
    {
        public Vector2 Position = rest.Position;
        public Vector2 Scale = rest.Scale;
        public float Rotation = rest.Rotation;
        public float Alpha = 1;
        public bool Visible = !rest.Hidden;
        public int Sprite = rest.Sprite;
        public Matrix3x2 Matrix;

        public readonly bool IsShown => Visible && Sprite >= 0 && Alpha > 0;

        /// <summary>
        /// Position and rotation values are offsets from rest and scale values are factors, so 2 on
        /// a rest scale of 1.5 gives 3. Alpha, visibility and sprite values replace what is there.
        /// </summary>
        public void Apply(ClipChannel channel, float value)
        {
            switch (channel)
            {
                case ClipChannel.X or ClipChannel.Y:
                    // The distance from X picks the vector's component, 0 or 1, so Y has to follow
                    // X directly in the enum; the scale channels work alike.
                    Position[channel - ClipChannel.X] += value;
                    break;
                case ClipChannel.ScaleX or ClipChannel.ScaleY:
                    Scale[channel - ClipChannel.ScaleX] *= value;
                    break;
                case ClipChannel.Rotation:
                    Rotation += value;
                    break;
                case ClipChannel.Alpha:
                    Alpha = value;
                    break;
                case ClipChannel.Visible:
                    Visible = value >= 0.5f;
                    break;
                case ClipChannel.Sprite:
                    // The cast drops the fraction, so 2.9 still shows sprite 2, and -1 shows none.
                    Sprite = (int)value;
                    break;
            }
        }
    }
}
