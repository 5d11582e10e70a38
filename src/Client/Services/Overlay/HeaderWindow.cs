using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;

namespace Hollowmere.Client.Services.Overlay;

internal interface IHeaderWindow : IWindow
{
    event Action? BackButtonClickEvent;

    event Action? QuitButtonClickEvent;

    void UpdateEmail(string? email);

    void HideEmail();

    void ShowBackButton();

    /// <summary>The button stays where it is, and only stops answering.</summary>
    void HideBackButton();
}

/// <summary>The strip over every screen: back, the account's address, and quit.</summary>
internal sealed partial class HeaderWindow : Window, IHeaderWindow
{
    [Wired] private KitButton _backButton;
    [Wired] private KitButton _quitButton;
    [Wired] private TextWithEvent _emailText;
    [Wired] private AnimatedElement _emailElement;

    public event Action? BackButtonClickEvent;

    public event Action? QuitButtonClickEvent;

    public void UpdateEmail(string? email)
    {
        _emailText.Text = RichText.Escape(email ?? "");
        _emailElement.Show();
    }

    public void HideEmail() => _emailElement.Hide();

    public void ShowBackButton() => SetBackButton(true);

    public void HideBackButton() => SetBackButton(false);

    protected override void OnCreate()
    {
        _backButton.Clicked.Add(() => BackButtonClickEvent?.Invoke());
        _quitButton.Clicked.Add(() => QuitButtonClickEvent?.Invoke());
    }

    /// <summary>The glyph has no grey picture, so a back button that leads nowhere is faded, in its place.</summary>
    private void SetBackButton(bool value)
    {
        _backButton.Interactable = value;
        _backButton.Node.Require<Image>().Color = Color.White.WithAlpha(value ? 1 : FadedBackButton);
    }
}

partial class HeaderWindow
{
    private const float RibbonWidth = 620;
    private const float EmailPadding = 28;
    private const float FadedBackButton = 0.35f;

    /// <summary>Puts the ribbon over the top edge of a screen's page.</summary>
    private const float HeaderTop = -140;

    [Template(ResourceMapper.Folder + "Header/Window - Head")]
    private static HeaderWindow Landscape() => Create(OverlayKit.PageWidth);

    [Template(ResourceMapper.Folder + "Header/Window - Head Portrait")]
    private static HeaderWindow Portrait() => Create(OverlayKit.PageWidth * 0.8f);

    private static HeaderWindow Create(float width)
    {
        var pill = Kit.Picture("Ui/Pill", 620, 52).At(0, -96);
        var fitter = new TextSizeFitter { Padding = EmailPadding };
        var email = new TextWithEvent { FontSize = Kit.NoteSize, Color = Color.White, OnValueChanged = fitter.Refit };
        fitter.TextElement = email;
        pill.Also(fitter).Holding(email.Stretched(new Insets(EmailPadding, 4)));
        var emailElement = new AnimatedElement { Animator = new ElementAnimator().Show(AnimatedElement.ANIMATION_PARAMETER_NAME_VISIBLE, pill) };
        var ribbon = Kit.Ribbon(out var title, "", RibbonWidth, Hue.Teal);
        var header = OverlayKit.Window<HeaderWindow>("Header", width, 180, window =>
        [
            ribbon,
            new UiNode("Email", pill).Also(emailElement.Animator, emailElement),
            window._backButton = Kit.GlyphButton(Glyph.Left, size: 86).At(Align.Left, 30, 0),
            window._quitButton = Kit.GlyphButton(Glyph.Close, size: 86).At(Align.Right, -30, 0),
        ]);
        title.Also(new UiTextLocalizer("Header.Title"));
        (header._emailText, header._emailElement) = (email, emailElement);
        return header.At(Align.Top, y: HeaderTop);
    }
}
