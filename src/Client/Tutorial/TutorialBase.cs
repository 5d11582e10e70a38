namespace Hollowmere.Client.Tutorial;

// TODO: only what the camera reads is here.
internal abstract class TutorialBase : Component
{
    public bool LockCamera { get; set; } = true;
}
