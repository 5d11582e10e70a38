/*
 * Loops an attention effect on a product's picture, tied to the window whose id a subclass passes
 * in: showing the window starts the loop afresh, and hiding it kills the sequence.
 */
namespace Hollowmere.Client.Features.Factories.Motions;

/// <summary>A finished product swells and shines every 10 to 14 seconds while its window is open.</summary>
internal abstract class SlotReadyAnimation(string windowId) : Component
{
    private const float Delay = 0.5f;
    private const float SwellSeconds = 0.5f;
    private const float SwollenScale = 1.2f;
    private const float ShineSeconds = 4.5f;

    private Tween? _sequence;

    [Wired] public Image Product { get; set; }

    protected override void OnStart()
    {
        var window = WindowsManager.Instance.GetWindowById(windowId);
        window?.Showing.Add((_, _) => Pulse());
        window?.Hiding.Add((_, _) => _sequence?.Kill());
        Pulse();
    }

    private void Pulse()
    {
        _sequence?.Kill();
        // A killed sequence can leave the picture half swollen, so its scale is put back before
        // the next round.
        Product.Node.LocalScale = Vector2.One;
        // Both effects run inside the pause, which sets the length of the round: the swell lasts
        // from 0.5 to 1.5 seconds, the shine from 0.5 to 5, and the rest is idle.
        _sequence = Tween.Sequence()
            .AppendPause(Dice.Range(10, 15))
            .Insert(Delay, Product.Node.ScaleTo(SwollenScale, SwellSeconds).Loops(2, yoyo: true))
            .Insert(Delay, Product.ShineTo(1, ShineSeconds))
            .OwnedBy(Node)
            .OnComplete(() =>
            {
                Product.Shine = -1;
                Pulse();
            });
    }
}

internal sealed class FactorySlotReadyAnimation() : SlotReadyAnimation(Factory.Id);

internal sealed class AnimalSlotReadyAnimation() : SlotReadyAnimation(AnimalDive.Id);
