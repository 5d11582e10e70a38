/*
 * Runs a repeating timer that moves a ray effect to a random cloud spot from CloudsManager and
 * plays it. OnUpdate books a delayed Respawn whenever none is pending. Respawn clears the flag as
 * it fires, so the next update books the following one.
 */
namespace Hollowmere.Client.World.Actors.Ambience;

/// <summary>Now and then lets sun rays fall from one of the lowest clouds.</summary>
internal sealed class SunshineController : Component
{
    private const float PauseSeconds = 15;
    private const float Depth = -95;

    [Wired] private ParticleEffect _particle;

    private bool _isPending;

    public static Node Create()
    {
        var node = new Node("Sunshine");
        // It does not play on enable, as it has no place in the sky until Respawn gives it one.
        var rays = node.Add(new ParticleEffect
        {
            PlayOnEnable = false,
            SortingLayer = WorldLayers.Over,
            Style = new ParticleStyle
            {
                Sprites = [Sprites.Get("Scenery/SunRay")],
                Blend = Blend.Additive,
                Rate = 0.8f,
                Duration = 6,
                Area = new Vector2(5, 0.5f),
                Lifetime = (5, 7),
                Size = (1.8f, 2.6f),
                Rotation = (22, 28),
                FadeIn = 0.4f,
                FadeOut = 0.5f,
            },
        });
        return node.With(new SunshineController { _particle = rays });
    }

    public void Respawn()
    {
        // Cleared ahead of the early return, so a round that finds no cloud spot still leads to
        // another try 15 seconds later.
        _isPending = false;
        if (IsDestroyed || !CloudsManager.HasInstance || CloudsManager.Instance.GetRandomButtomCloudPosition() is not { } spot)
            return;

        _particle.Stop(clear: true);
        _particle.Node.Position = spot with { Z = Depth };
        _particle.Play();
        _particle.Advance(0.005f);
    }

    protected override void OnUpdate()
    {
        if (_isPending)
            return;

        _isPending = true;
        GameRoot.Instance.InvokeDelay(Respawn, PauseSeconds);
    }
}
