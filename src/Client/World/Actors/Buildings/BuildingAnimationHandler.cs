namespace Hollowmere.Client.World.Actors.Buildings;

/// <summary>Plays a building's working clip, and stops it only at the end of a cycle.</summary>
internal class BuildingAnimationHandler : Component
{
    public const string FEEDMIL_ANIM = "Feedmill_anim";

    private bool _needStopAnimation;

    public ClipPlayer? AnimController { get; set; }

    public void StartAnimation()
    {
        AnimController?.Play(FEEDMIL_ANIM, loop: true);
        _needStopAnimation = false;
    }

    public void StopAnimation() => _needStopAnimation = true;

    /// <summary>Called by an event at the end of the clip.</summary>
    public void OnAnimationEnd()
    {
        if (_needStopAnimation)
            AnimController?.Stop();
    }
}
