namespace Hollowmere.Client.Ui.Animations;

/// <summary>A start value and the steps that follow it. A key's time is the length of its own step.</summary>
internal sealed class AnimationCurveAsset(Curve curve) : Asset
{
    public AnimationCurveAsset(float start, params (float Seconds, float Value)[] steps)
        : this(new Curve([new CurveKey(0, start), .. steps.Select(step => new CurveKey(step.Seconds, step.Value))]))
    {
    }

    public Curve Curve { get; } = curve;

    public float First => Curve.Keys[0].Value;

    public float Last => Curve.Keys[^1].Value;

    /// <summary>A sequence with a tween for every key after the first.</summary>
    /// <param name="tweenTo">From a value and a duration to the tween.</param>
    public Sequence Walk(SceneObject owner, Func<float, float, Tween> tweenTo)
    {
        var sequence = Tween.Sequence().OwnedBy(owner);
        foreach (var key in Curve.Keys.Skip(1))
            sequence.Append(tweenTo(key.Value, key.Time));
        return sequence;
    }
}
