/*
 * Drives node properties from a clip's curves and undoes that when the clip is replaced. Bind
 * records each target's value as its rest value, Apply writes curve values combined with it, and
 * Release puts it back. Bind only adds to the list, so Release has to come first, as
 * ClipPlayer.Switch does. Writes can run hooks that re-enter these methods, so the shared list and
 * applied time may change in the middle of a loop.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>The tracks of a clip, bound to the nodes that they move.</summary>
internal sealed class NodeTracks
{
    private readonly List<Binding> _bindings = [];
    private Rig? _rig;
    private float _appliedTime;

    public void Bind(Node player, Rig rig, Clip clip)
    {
        _rig = rig;
        // NaN equals no time, so the first Apply after binding writes even at time 0.
        _appliedTime = float.NaN;
        foreach (var track in clip.Tracks)
        {
            if (Find(player, track.Target) is { } node)
                _bindings.Add(new Binding(node, track, Read(node, track.Channel)));
            else
                Log.Error($"Clip '{clip.Name}' moves '{track.Target}', which is not below '{player.Path}'.");
        }
    }

    public void Apply(float time)
    {
        if (time == _appliedTime)
            return;

        // Switching a node on or off runs hooks, which may bind another clip.
        _appliedTime = time;
        for (var i = 0; i < _bindings.Count && _appliedTime == time; i++)
        {
            // A ref into the list's storage, since a copy of the struct would lose Written. It is
            // stored before the write so that a hook calling Release compares against the new
            // value.
            ref var binding = ref CollectionsMarshal.AsSpan(_bindings)[i];
            var value = binding.Track.Curve.Evaluate(time);
            // Rest 10 and curve 12 place a node at 22; rest scale 2 and curve 0.5 give 1. A rest
            // scale of 0 counts as 1, or the product would stay 0.
            binding.Written = binding.Track.Channel switch
            {
                ClipChannel.X or ClipChannel.Y or ClipChannel.Rotation => binding.Rest + value,
                ClipChannel.ScaleX or ClipChannel.ScaleY => (binding.Rest == 0 ? 1 : binding.Rest) * value,
                _ => value,
            };
            Write(binding.Node, binding.Track.Channel, binding.Written);
        }
    }

    /// <summary>Puts back the rest values, except where someone else has set a value since.</summary>
    public void Release()
    {
        while (_bindings is [.., var binding])
        {
            // Removed before the write, so a hook that re-enters never meets this binding again.
            _bindings.RemoveAt(_bindings.Count - 1);
            // Sprites read as NaN, which equals nothing, so the last sprite shown stays.
            if (Read(binding.Node, binding.Track.Channel) == binding.Written)
                Write(binding.Node, binding.Track.Channel, binding.Rest);
        }
    }

    private static Node? Find(Node player, string target) =>
        target == "" ? player : player.Find(target) ?? player.Tree().FirstOrDefault(node => node.Name == target);

    /// <summary>
    /// Subtracting the first channel of a pair gives the vector index: ScaleY - ScaleX is 1, the Y
    /// element.
    /// </summary>
    private static float Read(Node node, ClipChannel channel) => channel switch
    {
        ClipChannel.X or ClipChannel.Y => (node is UiNode ui ? ui.AnchoredPosition : node.LocalPosition.XY())[channel - ClipChannel.X],
        ClipChannel.ScaleX or ClipChannel.ScaleY => node.LocalScale[channel - ClipChannel.ScaleX],
        ClipChannel.Rotation => node.LocalRotation,
        ClipChannel.Alpha => Fader(node)?.Alpha ?? 1,
        ClipChannel.Visible => node.Active ? 1 : 0,
        _ => float.NaN,
    };

    /// <summary>
    /// A UI node with children, or with nothing to fade, gets a CanvasGroup, even when only read
    /// during Bind. Other nodes may yield null, which reads as 1 and ignores writes.
    /// </summary>
    private static IFaded? Fader(Node node) =>
        node is UiNode { IsDestroyed: false } && (node.Children.Count > 0 || node.Get<IFaded>() is null)
            ? node.GetOrAdd<CanvasGroup>()
            : node.Get<IFaded>();

    private void Write(Node node, ClipChannel channel, float value)
    {
        switch (channel)
        {
            case ClipChannel.X or ClipChannel.Y when node is UiNode ui:
                ui.AnchoredPosition = ui.AnchoredPosition.WithElement(channel - ClipChannel.X, value);
                break;
            case ClipChannel.X or ClipChannel.Y:
                node.LocalPosition = node.LocalPosition.WithElement(channel - ClipChannel.X, value);
                break;
            case ClipChannel.ScaleX or ClipChannel.ScaleY:
                node.LocalScale = node.LocalScale.WithElement(channel - ClipChannel.ScaleX, value);
                break;
            case ClipChannel.Rotation:
                node.LocalRotation = value;
                break;
            case ClipChannel.Alpha:
                Fader(node)?.Alpha = value;
                break;
            case ClipChannel.Visible:
                node.Active = value >= 0.5f;
                break;
            case ClipChannel.Sprite:
                node.Get<Image>()?.Sprite = _rig!.SpriteAt((int)value);
                node.Get<SpriteRenderer>()?.Sprite = _rig!.SpriteAt((int)value);
                break;
        }
    }

    private record struct Binding(Node Node, ClipTrack Track, float Rest)
    {
        public float Written { get; set; } = Rest;
    }
}
