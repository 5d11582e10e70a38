namespace Hollowmere.Client.Social.Wheel;

/// <summary>
/// Keeps a prize's amount level however the drum has turned, so that none stands on its head and a 6 never reads as a 9. It
/// runs after the drum has turned for the frame.
/// </summary>
[RunOrder(10)]
internal sealed class UprightAmount : Component
{
    protected override void OnLateUpdate() => Node.Rotation = 0;
}
