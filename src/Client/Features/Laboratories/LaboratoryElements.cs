/*
 * Shows three small pieces of laboratory information: a running buff with its countdown, a gem
 * cost, and a refusal that fades. Each class has a Template method, marked with its TemplateId,
 * that builds the nodes and adds the component to them; a caller then hands over the data through
 * FillWith. Only the countdown keeps its data afterwards, because it writes its time again on each
 * update.
 */
namespace Hollowmere.Client.Features.Laboratories;

/// <summary>A running scheme by its name, with the time that it has left, beside the element that it explains.</summary>
internal sealed class UILaboratoryInfoElement : Component, IPoolableObject
{
    public const string TemplateId = "Laboratory/Info";
    private const float SideOffset = 150;

    [Wired] private Label _description;
    [Wired] private Label _timer;

    private Buff? _buffProp;

    public Label TimerLabel => _timer;

    /// <summary>
    /// Only the two largest units are written, cut off and not rounded: 90061 seconds give "01d
    /// 01h", and 3599 give "59m 59s". A negative number counts as zero.
    /// </summary>
    public static string TimeLeft(int seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return left.Days > 0 ? $"Time left: {left.Days:00}d {left.Hours:00}h"
            : left.Hours > 0 ? $"Time left: {left.Hours:00}h {left.Minutes:00}m"
            : $"Time left: {left.Minutes:00}m {left.Seconds:00}s";
    }

    public void FillWith(Buff buffProp, UiNode rect)
    {
        _buffProp = buffProp;
        _description.Text = $"{buffProp.Type}";
        // Both positions are local, so the text stands 150 to the left of the element only when
        // their parents share one coordinate space.
        UiNode.LocalPosition = new Vector3(rect.LocalPosition.X - SideOffset, rect.LocalPosition.Y, 0);
        ShowTime();
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }

    protected override void OnUpdate() => ShowTime();

    private void ShowTime()
    {
        // An element that has not been filled can still be updated, and then has no buff to count
        // for.
        if (_buffProp is not null)
            _timer.Text = TimeLeft(_buffProp.EndTime - GameRoot.Instance.UserProfile.Time);
    }

    [Template(TemplateId)]
    private static Component Template()
    {
        var info = new UILaboratoryInfoElement { _description = Kit.Body(width: 300), _timer = Kit.Note(width: 300) };
        return Kit.Balloon(Align.Bottom, info._description, info._timer).Node.Add(info);
    }
}

/// <summary>One of the gems that a scheme costs.</summary>
internal sealed class UILaboratoryPriceElement : Component, IPoolableObject
{
    public const string TemplateId = "Laboratory/Price";

    [Wired] private IconAmount _figure;

    public Label Value => _figure.Amount;

    public void FillWith(MaterialRequirement gem)
    {
        // A gem without a sprite leaves the icon as it is; the count is written either way.
        if (gem.Material.FindSprite() is { } sprite)
            _figure.Icon.Sprite = sprite;
        Value.Text = $"{gem.Count}";
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }

    [Template(TemplateId)]
    private static Component Template()
    {
        var price = new UILaboratoryPriceElement { _figure = Kit.IconText(size: 26) };
        return price._figure.Node.Add(price);
    }
}

/// <summary>A refusal that rises and fades away.</summary>
internal sealed class UILaboratoryErrorElement : Component, IPoolableObject
{
    public const string TemplateId = "Laboratory/Error";
    private const float Rise = 100;

    [Wired] private Label _textValue;

    public float AnimationDuration { get; set; } = 1.2f;

    public Label TextValue => _textValue;

    public void FillWith(string errorMessage)
    {
        _textValue.Text = errorMessage;
        // The fade below ends at 0, so a reused element would stay invisible without this.
        _textValue.Alpha = 1;
        var target = _textValue.UiNode.AnchoredPosition + new Vector2(0, Rise);
        // Both tweens start at 0 and so run side by side; AnimationDuration has to be set before
        // FillWith to have an effect on them.
        Tween.Sequence().OwnedBy(this)
            .Insert(0, _textValue.UiNode.SlideTo(target, AnimationDuration).Eased(Ease.InOutQuad))
            .Insert(0, _textValue.FadeTo(0, AnimationDuration));
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }

    [Template(TemplateId)]
    private static Component Template()
    {
        var error = new UILaboratoryErrorElement { _textValue = Kit.Outlined("", 30, 500, on: Hue.Red) };
        return Kit.Area(500, 60, error._textValue).Add(error);
    }
}
