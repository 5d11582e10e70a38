namespace Hollowmere.Client.World.Actors.Buildings;

/// <summary>The little drone that tends a growing field. Each time it appears it picks a chore.</summary>
internal sealed partial class DiveDronController : Component
{
    private static readonly string[] Triggers = ["idle", "work", "grab", "water"];

    [Wired] private StateMachine _animator;

    public void ResetAnimation() => _animator.SetTrigger(Dice.Pick(Triggers));

    protected override void OnEnable() => ResetAnimation();
}
