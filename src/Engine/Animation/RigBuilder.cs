using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Describes a <see cref="Rig"/>: its bones, parents first, and then its clips in the order they are to be listed.</summary>
/// <example><code>
/// new RigBuilder()
///     .Bone("body", "cow_body", y: 20)
///     .Bone("head", "cow_head", parent: "body", x: -30, y: 12)
///     .Loop("idle", 2, clip => clip.Rotate("head", 0, 6, 0).Wave("body", ClipChannel.ScaleY, 0.02f))
///     .Clip("jump", 0.5f, clip => clip.MoveY("body", (0, 0), (0.2f, 30), (0.5f, 0)).EventAtEnd("OnLanded"))
///     .Build();
/// </code></example>
public sealed class RigBuilder
{
    private const string FlipbookBone = "frame";

    private readonly List<Bone> _bones = [];
    private readonly List<Clip> _clips = [];
    private readonly List<string> _sprites = [];

    /// <summary>Adds a joint, placed in pixels of art from its parent, with its sprite's pivot on it.</summary>
    /// <param name="order">Lower is drawn first; equal orders are drawn as they were added.</param>
    /// <param name="hidden">Seen only in the clips that <see cref="ClipBuilder.Show"/> it.</param>
    public RigBuilder Bone(string name, string? sprite = null, string? parent = null, float x = 0, float y = 0,
        float rotation = 0, float scaleX = 1, float scaleY = 1, int order = 0, bool hidden = false)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"The rig already has a bone '{name}'.", nameof(name));
        if (parent is not null && IndexOf(parent) < 0)
            throw new ArgumentException($"Bone '{name}' comes before its parent '{parent}'.", nameof(parent));

        _bones.Add(new Bone(name, IndexOf(parent), sprite is null ? -1 : SpriteIndex(sprite),
            new Vector2(x, y), rotation, new Vector2(scaleX, scaleY), order, hidden));
        return this;
    }

    /// <summary>Adds a clip that plays once. Without tracks it only takes its time.</summary>
    public RigBuilder Clip(string name, float seconds, Action<ClipBuilder>? tracks = null) => Add(name, seconds, false, tracks);

    /// <summary>Adds a clip that repeats.</summary>
    public RigBuilder Loop(string name, float seconds, Action<ClipBuilder>? tracks = null) => Add(name, seconds, true, tracks);

    /// <summary>Adds a clip of whole pictures, shown on a bone that is made for them.</summary>
    public RigBuilder Flipbook(string name, float framesPerSecond, IEnumerable<string> sprites, bool loops = true)
    {
        string[] frames = [.. sprites];
        if (IndexOf(FlipbookBone) < 0)
            Bone(FlipbookBone, frames[0]);

        return Add(name, frames.Length / framesPerSecond, loops, clip => clip.Frames(FlipbookBone, frames));
    }

    public Rig Build()
    {
        var stray = _clips.SelectMany(clip => clip.Tracks).FirstOrDefault(track => IndexOf(track.Target) < 0);
        if (_bones.Count > 0 && stray is not null)
            throw new InvalidOperationException($"A clip animates '{stray.Target}', which is no bone of the rig.");

        return new Rig([.. _bones], [.. _clips], [.. _sprites]);
    }

    private RigBuilder Add(string name, float seconds, bool loops, Action<ClipBuilder>? tracks)
    {
        if (_clips.Exists(clip => clip.Name == name))
            throw new ArgumentException($"The rig already has a clip '{name}'.", nameof(name));

        var builder = new ClipBuilder(seconds, SpriteIndex);
        tracks?.Invoke(builder);
        _clips.Add(builder.Build(name, loops));
        return this;
    }

    private int IndexOf(string? bone) => _bones.FindIndex(candidate => candidate.Name == bone);

    private int SpriteIndex(string sprite)
    {
        if (!_sprites.Contains(sprite))
            _sprites.Add(sprite);

        return _sprites.IndexOf(sprite);
    }
}
