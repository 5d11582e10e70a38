using System.Numerics;

namespace Kelvane.Engine;

/// <summary>A joint of a cut-out figure in its rest pose. Parent and sprite are indices, -1 for none.</summary>
public sealed record Bone(
    string Name, int Parent, int Sprite, Vector2 Position, float Rotation, Vector2 Scale, int Order, bool Hidden);

/// <summary>
/// An ordered list of named clips, and the bones that they move. A rig without bones moves the nodes under its player instead.
/// Lengths are pixels of art: one canvas unit, or a hundredth of a world unit. <see cref="RigBuilder"/> makes one.
/// </summary>
public sealed class Rig : Asset
{
    private readonly Dictionary<string, (Clip Clip, int[] Bones)> _clipsByName;
    private readonly Sprite?[] _sprites;
    private SpriteCatalog? _spriteSource;
    private RectF? _reach;
    private readonly Dictionary<string, RectF> _boneReach = [];

    internal Rig(Bone[] bones, Clip[] clips, string[] spriteNames)
    {
        Bones = bones;
        Clips = clips;
        SpriteNames = spriteNames;
        DrawOrder = [.. Enumerable.Range(0, bones.Length).OrderBy(index => bones[index].Order)];
        _sprites = new Sprite?[spriteNames.Length];
        _clipsByName = clips.ToDictionary(clip => clip.Name, clip =>
            (clip, clip.Tracks.Select(track => Array.FindIndex(bones, bone => bone.Name == track.Target)).ToArray()));
    }

    public IReadOnlyList<Bone> Bones { get; }

    public IReadOnlyList<Clip> Clips { get; }

    /// <summary>Every sprite that a bone or a clip shows, by its name in <see cref="Sprites"/>.</summary>
    public IReadOnlyList<string> SpriteNames { get; }

    /// <summary>The rectangle that the figure stays within, whatever it plays.</summary>
    public RectF Reach => _reach ??= new RigPose(this).MeasureReach();

    /// <summary>The rectangle that what one bone draws stays within, whatever the figure plays, such as a hand that waves.</summary>
    public RectF ReachOf(string bone)
    {
        if (_boneReach.TryGetValue(bone, out var reach))
            return reach;

        var index = Array.FindIndex([.. Bones], each => each.Name == bone);
        if (index < 0)
            throw new ArgumentException($"The rig has no bone {bone}.", nameof(bone));

        return _boneReach[bone] = new RigPose(this).MeasureReach(index);
    }

    internal int[] DrawOrder { get; }

    public Clip? Find(string name) => _clipsByName.GetValueOrDefault(name).Clip;

    internal Sprite? SpriteAt(int index)
    {
        if (index < 0)
            return null;

        // A rig in a static field outlives a run of the engine; its sprites don't.
        var catalog = GameLoop.Service<SpriteCatalog>();
        if (_spriteSource != catalog)
            Array.Clear(_sprites);

        _spriteSource = catalog;
        return _sprites[index] ??= Sprites.Get(SpriteNames[index]);
    }

    /// <summary>For each track of a clip, the bone that it moves.</summary>
    internal int[] BonesOf(Clip clip) => _clipsByName.GetValueOrDefault(clip.Name).Bones ?? [];
}
