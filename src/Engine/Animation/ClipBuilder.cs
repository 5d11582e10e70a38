namespace Kelvane.Engine;

/// <summary>
/// The keys of one track: values spread evenly over the clip, <c>[0, 12, 0]</c>, or pairs of seconds and value,
/// <c>[(0, 0), (0.2f, 12), (1, 0)]</c>.
/// </summary>
public readonly record struct ClipKey(float? Time, float Value)
{
    public static implicit operator ClipKey(float value) => new(null, value);

    public static implicit operator ClipKey((float Time, float Value) key) => new(key.Time, key.Value);
}

/// <summary>Writes the tracks of one clip. Keys are joined smoothly until another way is asked for.</summary>
public sealed class ClipBuilder
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];
    private readonly Func<string, int> _spriteIndex;
    private Func<(float, float)[], Curve> _join = Curve.Smooth;

    internal ClipBuilder(float length, Func<string, int> spriteIndex)
    {
        Length = length;
        _spriteIndex = spriteIndex;
    }

    public float Length { get; }

    public ClipBuilder Smooth() => JoinWith(Curve.Smooth);

    public ClipBuilder Linear() => JoinWith(Curve.Linear);

    public ClipBuilder Stepped() => JoinWith(Curve.Stepped);

    public ClipBuilder MoveX(string target, params ClipKey[] keys) => Keyed(target, ClipChannel.X, keys);

    public ClipBuilder MoveY(string target, params ClipKey[] keys) => Keyed(target, ClipChannel.Y, keys);

    public ClipBuilder Rotate(string target, params ClipKey[] degrees) => Keyed(target, ClipChannel.Rotation, degrees);

    public ClipBuilder ScaleX(string target, params ClipKey[] keys) => Keyed(target, ClipChannel.ScaleX, keys);

    public ClipBuilder ScaleY(string target, params ClipKey[] keys) => Keyed(target, ClipChannel.ScaleY, keys);

    public ClipBuilder Scale(string target, params ClipKey[] keys) => ScaleX(target, keys).ScaleY(target, keys);

    public ClipBuilder Fade(string target, params ClipKey[] keys) => Keyed(target, ClipChannel.Alpha, keys);

    /// <summary>Shows the target between two moments and hides it for the rest of the clip.</summary>
    public ClipBuilder Show(string target, float from = 0, float until = float.PositiveInfinity) =>
        Track(target, ClipChannel.Visible, Curve.Stepped((-1, 0), (from, 1), (MathF.Min(until, Length + 1), 0)));

    public ClipBuilder Hide(string target) => Track(target, ClipChannel.Visible, Curve.Constant(0));

    /// <summary>Shows the sprites one after another, each for an equal share of the clip.</summary>
    public ClipBuilder Frames(string target, params string[] sprites) =>
        Frames(target, [.. sprites.Select((sprite, i) => (Length * i / sprites.Length, sprite))]);

    public ClipBuilder Frames(string target, params (float Time, string Sprite)[] frames) =>
        Track(target, ClipChannel.Sprite, Curve.Stepped([.. frames.Select(frame => (frame.Time, _spriteIndex(frame.Sprite)))]));

    /// <summary>A sine wave about the rest pose, seamless in a loop. The phase is in cycles: 0.5 is the other leg.</summary>
    public ClipBuilder Wave(string target, ClipChannel channel, float amplitude, int cycles = 1, float phase = 0)
    {
        const int keysPerCycle = 8;
        var middle = channel is ClipChannel.ScaleX or ClipChannel.ScaleY or ClipChannel.Alpha ? 1 : 0;
        var steps = cycles * keysPerCycle;
        return Track(target, channel, new Curve(Enumerable.Range(0, steps + 1).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(((float)i / keysPerCycle + phase) * MathF.Tau);
            var slope = amplitude * cos * MathF.Tau * cycles / Length;
            return new CurveKey(Length * i / steps, middle + amplitude * sin, slope, slope);
        })));
    }

    /// <summary>Whole turns at an even speed, counter-clockwise when positive.</summary>
    public ClipBuilder Spin(string target, float turns = 1) =>
        Track(target, ClipChannel.Rotation, Curve.Linear((0, 0), (Length, 360 * turns)));

    /// <summary>Sets a channel's curve, in place of an earlier one.</summary>
    public ClipBuilder Track(string target, ClipChannel channel, Curve curve)
    {
        _tracks.RemoveAll(track => track.Target == target && track.Channel == channel);
        _tracks.Add(new ClipTrack(target, channel, curve));
        return this;
    }

    public ClipBuilder Event(float time, string name)
    {
        _events.Add(new ClipEvent(Math.Clamp(time, 0, Length), name));
        return this;
    }

    public ClipBuilder EventAtEnd(string name) => Event(Length, name);

    internal Clip Build(string name, bool loops) => new(name, Length, loops, [.. _tracks], [.. _events.OrderBy(e => e.Time)]);

    private ClipBuilder JoinWith(Func<(float, float)[], Curve> join)
    {
        _join = join;
        return this;
    }

    private ClipBuilder Keyed(string target, ClipChannel channel, ClipKey[] keys)
    {
        var spacing = Length / Math.Max(1, keys.Length - 1);
        return Track(target, channel, _join([.. keys.Select((key, i) => (key.Time ?? i * spacing, key.Value))]));
    }
}
