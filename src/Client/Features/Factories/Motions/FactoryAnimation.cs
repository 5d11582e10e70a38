/*
 * Plays the opening or closing of the factory window as one sequence of slides, scalings and
 * tints. PlayAnimation measures the resting layout on its first run, then Slide, Grow and Tint put
 * each piece at its start and add its tween. Ends decides the direction, so one description of the
 * motion serves both ways. StopAnimation jumps to the end, and the sequence also calls it on
 * finishing.
 */
namespace Hollowmere.Client.Features.Factories.Motions;

/// <summary>The factory's window unfolds from its middle while its box drops in and its toolbar rises; or the reverse.</summary>
internal sealed class FactoryAnimation : AnimationObjectBase
{
    private static readonly Vector2 BoxAway = new(0, 500);
    private static readonly Vector2 ToolbarAway = new(0, -60);

    /// <summary>
    /// Measured once and kept, because a later run may begin while the pieces still stand where the
    /// last motion left them.
    /// </summary>
    private RestingLayout? _rest;
    private Sequence? _sequence;

    public bool IsReverse { get; set; }

    /// <summary>How long each piece takes.</summary>
    public float Seconds { get; set; } = 0.2f;

    public float CellDelay { get; set; } = 0.1f;

    /// <summary>The share of its resting position from which a cell sets out.</summary>
    public float CenterOffset { get; set; } = 0.2f;

    /// <summary>The first one gives the colour of all.</summary>
    [Wired] public Image[] Backgrounds { get; set; }

    /// <summary>In two halves, which set out together.</summary>
    [Wired] public UiNode[] Cells { get; set; }

    [Wired] public UiNode Conveyor { get; set; }

    [Wired] public UiNode Box { get; set; }

    [Wired] public Label NameBox { get; set; }

    [Wired] public UiNode Toolbar { get; set; }

    private Ease Easing => IsReverse ? Ease.InQuad : Ease.OutCubic;

    public override void PlayAnimation()
    {
        _rest ??= new RestingLayout(
            Backgrounds[0].Color, Array.ConvertAll(Cells, cell => cell.AnchoredPosition), Box.AnchoredPosition,
            NameBox.UiNode.AnchoredPosition, NameBox.Color, Toolbar.AnchoredPosition);

        _sequence = Tween.Sequence().OwnedBy(Node).OnComplete(StopAnimation);
        foreach (var background in Backgrounds)
            Tint(background, _rest.Background);
        foreach (var (index, cell) in Cells.Index())
        {
            // Each half counts its delay from 0. With 11 cells the first half is cells 0 to 4, and
            // cell 5 sets out together with cell 0.
            var delay = CellDelay * (index < Cells.Length / 2 ? index : index - Cells.Length / 2);
            // With an offset of 0.2, a cell that rests at (-360, -35) sets out from (-72, -7),
            // near the middle.
            Slide(cell, _rest.Cells[index] * CenterOffset, _rest.Cells[index], delay);
            Grow(cell, delay);
        }

        Grow(Conveyor);
        Slide(Box, BoxAway, _rest.Box);
        Slide(NameBox.UiNode, _rest.Name + Vector2.UnitY, _rest.Name);
        Tint(NameBox, _rest.NameColor);
        Slide(Toolbar, ToolbarAway, _rest.Toolbar);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // The callback is taken off first, since completing the sequence would otherwise call
        // StopAnimation again from inside itself.
        _sequence?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }

    /// <summary>
    /// Gives the start and the end of a motion: from away to rest, or swapped when IsReverse is
    /// set.
    /// </summary>
    private (T From, T To) Ends<T>(T away, T resting) => IsReverse ? (resting, away) : (away, resting);

    /// <summary>
    /// The start is set at once and not when the tween begins, so a delayed cell waits away from
    /// its resting place.
    /// </summary>
    private void Slide(UiNode node, Vector2 away, Vector2 resting, float delay = 0)
    {
        (node.AnchoredPosition, var to) = Ends(away, resting);
        _sequence?.Insert(delay, node.SlideTo(to, Seconds).Eased(Easing));
    }

    /// <summary>
    /// Takes a scale of 1 as the resting size of every piece.
    /// </summary>
    private void Grow(Node node, float delay = 0)
    {
        (node.LocalScale, var to) = Ends(Vector2.Zero, Vector2.One);
        _sequence?.Insert(delay, node.ScaleTo(to, Seconds).Eased(Easing));
    }

    /// <summary>
    /// Fades between the resting colour and the same colour with alpha 0, so only the opacity
    /// changes.
    /// </summary>
    private void Tint(Graphic graphic, Color resting)
    {
        (graphic.Color, var to) = Ends(resting.WithAlpha(0), resting);
        _sequence?.Insert(0, graphic.TintTo(to, Seconds));
    }

    private sealed record RestingLayout(Color Background, Vector2[] Cells, Vector2 Box, Vector2 Name, Color NameColor, Vector2 Toolbar);
}
