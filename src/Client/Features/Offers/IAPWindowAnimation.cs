namespace Hollowmere.Client.Features.Offers;

/// <summary>Brings the real-money window's body down and in, or squashes it and takes it away.</summary>
internal sealed class IAPWindowAnimation : DroppingWindowAnimation
{
    private Sequence? _sequence;

    public override void PlayAnimation()
    {
        _sequence = MoveBody().OnComplete(StopAnimation);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        _sequence?.OnComplete(null).Kill(complete: true);
        _sequence = null;
        base.StopAnimation();
    }
}
