namespace Hollowmere.Client.Features.Laboratories;

/// <summary>The laboratory's window drops in, and then its schemes fly into the tray one after another.</summary>
internal sealed class LaboratoryAnimation : DroppingWindowAnimation
{
    private const float FirstBodyX = 800;
    private const float BodySpacing = 100;
    private const float StartMoveSeconds = 0.7f;
    private const float MoveSecondsStep = 0.01f;
    private const float DelayToShowElements = 0.15f;
    private const float MoveDelay = 0.06f;
    private const float ScaleDelay = 0.05f;
    private const float ScaleSeconds = 0.3f;

    /// <summary>Discs are taken while the list holds this many or fewer, so seven at most fly in.</summary>
    private const int ANIMATION_TARGET_ELEMENTS = 6;

    /// <summary>Shared out among the discs: each one's growth puts its share before the growths of those before it.</summary>
    private const float ScaleLead = 0.78f;

    private static readonly Vector2 StartElementScale = new(0.2f);

    private Sequence? _sequence;

    [Wired] public Toolbar Toolbar { get; set; }

    /// <summary>The discs of the schemes that fly in.</summary>
    public List<UiNode> Elements { get; } = [];

    public override void PlayAnimation()
    {
        _sequence = MoveBody().OnComplete(StopAnimation);
        Elements.Clear();
        if (!IsHide)
            CallLater(DelayToShowElements, ElementAnimation);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        _sequence?.OnComplete(null).Kill(complete: true);
        _sequence = null;
        base.StopAnimation();
    }

    /// <summary>Brings in the discs of the first seven schemes; those after them stay put away.</summary>
    public void ElementAnimation()
    {
        Elements.Clear();
        foreach (var tool in Toolbar.Tools.OfType<LaboratorySchemeTool>())
        {
            if (Elements.Count <= ANIMATION_TARGET_ELEMENTS)
                Elements.Add(tool.Body);
        }

        var moveSeconds = StartMoveSeconds;
        var (moves, scales) = (Tween.Sequence().OwnedBy(this), Tween.Sequence().OwnedBy(this));
        foreach (var (i, body) in Elements.Index())
        {
            body.LocalScale = StartElementScale;
            body.AnchoredPosition = new Vector2(FirstBodyX - BodySpacing * i, 0);
            body.SetActive(true);
            moveSeconds -= MoveSecondsStep;
            moves.Insert(MoveDelay * i, body.SlideTo(Vector2.Zero, moveSeconds).Eased(Ease.OutCubic));
            scales.PrependPause(ScaleLead / Elements.Count)
                .Insert((ScaleDelay + ScaleDelay / Elements.Count) * i, body.ScaleTo(1, ScaleSeconds).Eased(Ease.OutBack));
        }
    }
}
