namespace Hollowmere.Client.Tutorial;

/// <summary>Has its node grow and shrink, for as long as a lesson wants it noticed.</summary>
internal sealed class TutorialButtonAnimation : Component
{
    private const float PeakScale = 1.1f;
    private const float HalfSeconds = 1;

    private Tween? _sequence;

    protected override void OnEnable()
    {
        Node.LocalScale = Vector2.One;
        _sequence = Tween.Sequence()
            .Append(Node.ScaleTo(PeakScale, HalfSeconds))
            .Append(Node.ScaleTo(1, HalfSeconds))
            .Loops(Tween.Forever)
            .OwnedBy(this);
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        Node.LocalScale = Vector2.One;
    }
}
