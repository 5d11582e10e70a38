namespace Kelvane.Engine;

/// <summary>
/// A value between two limits, shown by stretching <see cref="Fill"/> over a share of its parent and by moving
/// <see cref="Handle"/> along its parent. It is a progress bar until <see cref="Control.Interactable"/> is set.
/// </summary>
public class Slider : Control, IDragHandler
{
    private float _value;

    public Slider()
    {
        DisabledTint = PressedTint = Color.White;
        Interactable = false;
    }

    public UiNode? Fill { get; set; }

    public UiNode? Handle { get; set; }

    public Axis Axis { get; set; }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;

    /// <summary>Kept within the limits. Setting another value raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetSilently(value);
            if (_value != previous)
                Changed.Raise(_value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Progress
    {
        get => Maths.InverseLerp(Min, Max, _value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public Signal<float> Changed { get; } = new();

    public void SetSilently(float value)
    {
        _value = float.IsNaN(value) ? Min : Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsUsable)
            return;

        var track = (Handle ?? Fill)?.Parent as UiNode ?? UiNode;
        var along = track.ToLocal(pointer.Position).On(Axis);
        Progress = Maths.InverseLerp(track.LocalRect.Min.On(Axis), track.LocalRect.Max.On(Axis), along);
    }

    internal override bool TakesPointer => Interactable;

    private protected sealed override void OnRunningChanged()
    {
        base.OnRunningChanged();
        Show();
    }

    private void Show()
    {
        Fill?.AnchorMin = Fill.AnchorMin.With(Axis, 0);
        Fill?.AnchorMax = Fill.AnchorMax.With(Axis, Progress);
        Handle?.AnchorMin = Handle.AnchorMin.With(Axis, Progress);
        Handle?.AnchorMax = Handle.AnchorMax.With(Axis, Progress);
    }
}
