namespace Hollowmere.Client.App.Audio;

/// <summary>Keeps the player's ears where the camera is.</summary>
internal sealed class AudioListenerController : Component
{
    protected override void OnStart() => Node.GetOrAdd<AudioListener>();

    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
            Node.Position = camera.Node.Position with { Z = 0 };
    }
}
