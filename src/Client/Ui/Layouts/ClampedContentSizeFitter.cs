namespace Hollowmere.Client.Ui.Layouts;

/// <summary>Takes the size of its content, up to a limit. The height is limited only when the width is fitted too.</summary>
internal sealed class ClampedContentSizeFitter : SizeFitter
{
    public float Max { get; set; }

    protected override float Fit(Axis axis, float content) => FitsWidth ? Maths.Clamp(content, 0, Max) : content;
}
