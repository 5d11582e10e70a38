namespace Hollowmere.Client.Ui.Animations;

/// <summary>A motion of the interface. It stops itself at its end, so <see cref="Finished"/> comes however it ends.</summary>
internal class AnimationObjectBase : Component
{
    public Signal Started { get; } = new();

    public Signal Finished { get; } = new();

    public bool IsPlaying { get; private set; }

    public virtual void PlayAnimation()
    {
        IsPlaying = true;
        Started.Raise();
    }

    public virtual void StopAnimation()
    {
        IsPlaying = false;
        Finished.Raise();
    }
}
