/*
 * Floats error texts up from a screen point. The pool hands out the first element whose node is
 * inactive, or clones its template when all are busy, so the list grows to the largest number
 * shown at once. An element switches its own node off when its time is up, and that alone makes it
 * free again.
 */
namespace Hollowmere.Client.Ui.Popups;

/// <summary>Shows short error texts that drift up from a point of the screen and fade. Any number can show at once.</summary>
internal sealed class UIErrorPopupsPool : Component
{
    private readonly List<UIErrorPopupElement> _elements = [];
    [Wired] private UIErrorPopupElement _errorTemplate;

    public void Show(string text, Vector2 screenPoint) => GetFreeElement().Show(text, screenPoint);

    public UIErrorPopupElement GetFreeElement()
    {
        if (_elements.Find(element => !element.Node.Active) is { } free)
            return free;

        _elements.Add(_errorTemplate.Clone(Node));
        return _elements[^1];
    }

    [Template(nameof(UIErrorPopupsPool))]
    private static UIErrorPopupsPool Template()
    {
        var pool = new UIErrorPopupsPool { _errorTemplate = UIErrorPopupElement.Create().Inactive() };
        return pool.Stretched().Holding(pool._errorTemplate);
    }
}

internal sealed class UIErrorPopupElement : Component
{
    /// <summary>
    /// The text rises for 1.6 s and begins to fade after 1 s, so the fade gets 1.6 - 1 = 0.6 s and
    /// ends with the rise. The node goes off at 1.7 s; a Duration below AnimDuration would cut the
    /// motion short.
    /// </summary>
    private const float Duration = 1.7f;
    private const float AnimDuration = 1.6f;
    private const float DelayBeforeFadeOut = 1;
    private const float FadedAlpha = 0.01f;

    private static readonly Vector3 StartAnimOffset = new(0, 30, 0);
    private static readonly Vector3 EndAnimOffset = new(0, 130, 0);

    [Wired] private Label _textElement;
    [Wired] private CanvasGroup _group;

    public static UIErrorPopupElement Create()
    {
        var element = new UIErrorPopupElement { _textElement = Kit.Outlined(width: 700), _group = new CanvasGroup() };
        var heading = Kit.Outlined(new LocalizationKey(LangSection.Popups, "FloatingError_Title"), on: Hue.Red).At(0, 42);
        return element.Sized(0, 0).Holding(element._textElement.Also(element._group).Holding(heading));
    }

    public void Show(string text, Vector2 screenPoint)
    {
        _textElement.Text = text;
        Node.Position = screenPoint.WithZ(0);
        Node.SetActive(true);
        // An element shown again while still up has an old Hide and old tweens running: left
        // alone, they would switch it off early or pull against the reset offset and alpha.
        StopAllCoroutines();
        StartCoroutine(Hide(Duration));
        _textElement.Node.KillTweens();
        _group.KillTweens();
        _textElement.Node.LocalPosition = StartAnimOffset;
        _group.Alpha = 1;
        StartCoroutine(Animate());
    }

    private IEnumerator Hide(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Node.SetActive(false);
    }

    private IEnumerator Animate()
    {
        _textElement.Node.MoveLocalTo(EndAnimOffset, AnimDuration);
        yield return Wait.Seconds(DelayBeforeFadeOut);
        _group.FadeTo(FadedAlpha, AnimDuration - DelayBeforeFadeOut);
    }
}
