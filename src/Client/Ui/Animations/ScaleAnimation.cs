namespace Hollowmere.Client.Ui.Animations;

/// <summary>Scales its targets along a curve, and may fade the canvas group of its node meanwhile.</summary>
internal sealed class ScaleAnimation : AnimationObjectBase
{
    private List<Sequence> _sequences = [];

    [Wired] public AnimationCurveAsset ScaleCurve { get; set; }

    public AnimationCurveAsset? TransparencyCurve { get; set; }

    [Wired] public UiNode[] Targets { get; set; }

    private CanvasGroup Group => Node.Require<CanvasGroup>();

    public override void PlayAnimation()
    {
        CheckPivot();
        base.PlayAnimation();

        // An earlier play that is still running goes on, and its end stops this one.
        _sequences = new List<Sequence>(Targets.Length);
        foreach (var target in Targets)
        {
            target.LocalScale = new Vector2(ScaleCurve.First);
            var sequence = ScaleCurve.Walk(this, target.ScaleTo).OnComplete(StopAnimation);
            AddFade(sequence);
            _sequences.Add(sequence);
        }
    }

    public override void StopAnimation()
    {
        if (!IsPlaying)
            return;

        KillSequences();
        foreach (var target in Targets)
            target.LocalScale = new Vector2(ScaleCurve.Last);
        Group.Alpha = 1;
        base.StopAnimation();
    }

    /// <summary>Makes a target above the middle of the screen grow from that middle, without moving it.</summary>
    public void CheckPivot()
    {
        var target = Targets[0];
        if (target.AnchoredY <= 0)
            return;

        var pivot = CenterScreenInPivotCoords();
        var shift = (target.Pivot - pivot) * target.Size;
        target.Pivot = pivot;
        target.AnchoredPosition -= shift;
    }

    public Vector2 CenterScreenInPivotCoords()
    {
        var target = Targets[0];
        return target.Height == 0 ? target.Pivot : target.Pivot with { Y = 0.5f - target.AnchoredY / target.Height };
    }

    private void AddFade(Sequence sequence)
    {
        if (TransparencyCurve is null)
            return;

        Group.Alpha = TransparencyCurve.First;
        if (TransparencyCurve.Curve.Keys is [_, var key, ..] && ScaleCurve.Curve.Keys.Count > 1)
            sequence.Insert(0, Group.FadeTo(key.Value, key.Time));
    }

    private void KillSequences()
    {
        _sequences.ForEach(sequence => sequence.Kill());
        _sequences.Clear();
    }
}
