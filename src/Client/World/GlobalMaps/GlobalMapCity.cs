/*
 * Holds what GlobalMap sets on the sea: other players' towns and the buildings of events.
 * GlobalMap clones a town, calls Set with its user, label and look, and only then hands the town
 * to the label, which attaches itself to the town's node. GlobalMapEditor starts and stops the
 * blinking while towns are being swapped.
 */
namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>Another player's town on the map.</summary>
internal sealed class GlobalMapCity : Component
{
    [Wired] private SpriteRenderer _renderer;
    private List<Tween>? _blinkSequences;

    public UserInfo User { get; private set; } = null!;

    public CityUI UI { get; private set; } = null!;

    public void Set(UserInfo user, CityUI label, Sprite look) => (User, UI, _renderer.Sprite) = (user, label, look);

    /// <summary>Fades down to <paramref name="minAlpha"/> and up to <paramref name="maxAlpha"/>, then back the same way, until stopped.</summary>
    public void StartBlinkEffect(float minAlpha, float maxAlpha, float seconds)
    {
        // An earlier blink ends first, so that two sequences don't pull at the same alpha. With
        // 0.55, 1 and 0.6 seconds, one pass down and up takes 1.2 seconds.
        StopBlinkEffect();
        _blinkSequences =
        [
            Tween.Sequence()
                .Append(_renderer.FadeTo(minAlpha, seconds))
                .Append(_renderer.FadeTo(maxAlpha, seconds))
                .Loops(Tween.Forever, yoyo: true),
        ];
    }

    public void StopBlinkEffect()
    {
        if (_blinkSequences is null)
            return;

        _blinkSequences.ForEach(static sequence => sequence.Kill());
        _blinkSequences = null;
        _renderer.KillTweens();
        // A killed fade leaves the alpha partway, say at 0.7, so full opacity is set outright.
        _renderer.Alpha = 1;
    }

    [Template(nameof(GlobalMapCity))]
    private static Node Template()
    {
        var renderer = new SpriteRenderer { Sprite = Sprites.Get("GlobalMap/Town1") };
        return new Node("City").With(renderer, new CircleCollider { Radius = 2 }, new GlobalMapCity { _renderer = renderer });
    }
}

/// <summary>The building of a running event on the map.</summary>
internal sealed class EventBuilding : Component
{
    public EventProp? EventProp { get; set; }
}

internal sealed class EventAsset(EventBuilding template, Vector3 position) : Asset
{
    public EventBuilding Template { get; } = template;

    public Vector3 Position { get; } = position;

    [Record("Events/MyFirstEvent")]
    private static EventAsset First()
    {
        var islet = new Node("Event")
            .With(new SpriteRenderer { Sprite = Sprites.Get("GlobalMap/Islet1") }, new CircleCollider { Radius = 1 });
        // Relative to the events' parent, under which GlobalMap clones the template; Standing
        // gives this point a depth of -0.5.
        return new EventAsset(islet.Add<EventBuilding>(), GlobalMap.Standing(new Vector2(0, -5)));
    }
}
