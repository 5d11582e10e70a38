namespace Hollowmere.Client.Ui.Windows;

/// <summary>Fades the screen to black and back around a journey between the town, the map and other towns.</summary>
internal sealed class FadeScreen : Component
{
    private const float FadeTime = 0.3f;
    private const float TextDelay = 0.05f;
    private const float TextLead = 0.1f;

    [Wired] private Image _image;
    [Wired] private Label _text;

    /// <summary>From the start of <see cref="Show"/> to the end of <see cref="Hide"/>.</summary>
    public bool IsFade { get; private set; }

    public static FadeScreen Create()
    {
        var fade = new FadeScreen { _image = new Image(Sprite.White) { Color = Color.Clear } };
        fade._text = Kit.Outlined(new LocalizationKey(LangSection.UI_Elements, "fade_loading"), 48).Sized(900, 80);
        fade._text.Alpha = 0;
        return fade.Also(fade._image).Stretched().Inactive().Holding(fade._text);
    }

    /// <param name="callback">Runs once the screen is black, unless <see cref="Hide"/> comes first.</param>
    public void Show(Action? callback = null)
    {
        IsFade = true;
        Node.SetActive(true);
        KillTweens();
        _image.TintTo(Color.Black, FadeTime).OnComplete(callback);
        _text.TintTo(Color.White, FadeTime - TextDelay).Delayed(TextDelay);
    }

    public void Hide(Action? callback = null)
    {
        KillTweens();
        _text.FadeTo(0, FadeTime - TextLead);
        _image.TintTo(Color.Clear, FadeTime).OnComplete(() =>
        {
            Node.SetActive(false);
            callback?.Invoke();

            // The callback may have begun the next fade.
            IsFade = Node.Active;
        });
    }

    private void KillTweens()
    {
        _image.KillTweens();
        _text.KillTweens();
    }
}
