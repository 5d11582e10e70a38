/*
 * Slides the window's pieces between their resting places and places out of view, and fades the
 * backgrounds along with them. PlayAnimation gathers all the moves in one sequence, and Slide
 * works out the start and end of each. Resting places and colour are noted at the first playing
 * and used from then on, so the pieces must be at rest by then. StopAnimation serves both as the
 * normal end and as a way to cut the movement short.
 */
namespace Hollowmere.Client.Features.AnimalFarms;

/// <summary>The animals' cards drop in one after another while the toolbar and the title rise; or the reverse.</summary>
internal sealed class AnimalDiveWindowAnimation : AnimationObjectBase
{
    private const float SlotsAway = 500;
    private const float BarsAway = -300;

    /// <summary>
    /// Noted once for each piece; read again in mid-slide, a displaced place would be taken for the
    /// resting one.
    /// </summary>
    private readonly Dictionary<UiNode, float> _restingY = [];
    private Color? _backgroundDefaultColor;
    private Sequence? _sequence;

    public bool IsHide { get; set; }

    /// <summary>How long each piece takes.</summary>
    public float Seconds { get; set; } = 0.2f;

    public float SlotDelay { get; set; }

    [Wired] public UiNode[] Slots { get; set; }

    [Wired] public UiNode Toolbar { get; set; }

    [Wired] public UiNode NameField { get; set; }

    /// <summary>The first one gives the colour of all.</summary>
    [Wired] public Image[] Backgrounds { get; set; }

    public override void PlayAnimation()
    {
        var color = _backgroundDefaultColor ??= Backgrounds[0].Color;
        _sequence = Tween.Sequence().OwnedBy(Node).OnComplete(StopAnimation);
        foreach (var background in Backgrounds)
            _sequence.Insert(0, background.TintTo(IsHide ? color.WithAlpha(0) : color, Seconds));
        // Each card starts SlotDelay later than the one before; with a delay of 0 they all move
        // together.
        foreach (var (index, slot) in Slots.Index())
            _sequence.Insert(SlotDelay * index, Slide(slot, SlotsAway));
        _sequence.Insert(0, Slide(Toolbar, BarsAway)).Insert(0, Slide(NameField, BarsAway));
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // The callback is removed first, because completing the sequence would otherwise call this
        // method again.
        _sequence?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }

    private Tween Slide(UiNode node, float away)
    {
        _restingY.TryAdd(node, node.AnchoredY);
        var resting = _restingY[node];
        // Set at once and not when the tween starts, so that a card still waiting for its turn is
        // already away. A card resting at 0 is put at 500 and slides to 0 when showing, and goes
        // from 0 to 500 when hiding.
        node.AnchoredY = IsHide ? resting : resting + away;
        return node.SlideYTo(IsHide ? resting + away : resting, Seconds).Eased(IsHide ? Ease.InQuad : Ease.OutCubic);
    }
}
