namespace Hollowmere.Client.Ui.UiKit;

/// <summary>The signs that small buttons come with.</summary>
internal enum Glyph
{
    Close,
    Plus,
    Minus,
    Accept,
    Left,
    Right,
    Up,
    Down,
    Info,
    Help,
}

// Every button clicks aloud, gives way under the pointer and turns grey when it isn't interactable.
partial class Kit
{
    public const float ButtonWidth = 280;
    public const float ButtonHeight = 84;

    /// <summary>The room between a button's icon and its caption, which a long caption shrinks to keep.</summary>
    private const float IconGap = 10;

    private static readonly AnimationCurveAsset PressCurve = new(1, (0.06f, 0.93f));
    private static readonly AnimationCurveAsset ReleaseCurve = new(0.93f, (0.08f, 1.04f), (0.06f, 1));

    public static KitButton Button(
        Caption text, Action? onClick = null, Hue hue = Hue.Green,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null)
    {
        var iconSize = icon is null ? 0 : height * 0.6f;
        var button = Candy("Ui/Buttons/", hue, onClick).Named(text.Key?.Token ?? "Button").Sized(width, height);
        button.Node.Require<Image>().BorderScale = MathF.Min(1, height / ButtonHeight);
        var captionStart = icon is null ? 18 : 18 + iconSize + IconGap;
        button.Label = Outlined(text, MathF.Min(ButtonSize, height * 0.4f), on: hue).Stretched(new Insets(captionStart, 16, 18, 6));
        button.Icon = icon is null ? null : Icon(icon, iconSize).At(Align.Left, 18, 5);
        return button.Holding(button.Icon, button.Label);
    }

    /// <summary>A button with a price, as <see cref="TextUtils"/> writes it, under an optional caption.</summary>
    public static KitButton PriceButton(
        out Label price, Action? onClick = null, Caption caption = default, Hue hue = Hue.Green, float width = ButtonWidth)
    {
        var button = Button(caption, onClick, hue, width, caption.IsEmpty ? ButtonHeight : 126);
        if (caption.IsEmpty)
        {
            price = button.Label;
            return button.Named("PriceButton");
        }

        button.Label.FontSize = 28;
        button.Label.At(Align.Top, y: -14).Sized(width - 36, 38);
        return button.Holding(price = Outlined(size: 36, width: width - 36, on: hue).At(Align.Bottom, y: 24));
    }

    /// <summary>A round button with an icon.</summary>
    public static KitButton IconButton(string icon, Action? onClick = null, Hue hue = Hue.Blue, float size = 86) =>
        WithIcon(Candy("Ui/Buttons/Round", hue, onClick).Sized(size, size * 1.03f), icon, size * 0.58f, size * 0.06f);

    /// <summary>
    /// A square button with an icon, and a caption over its lower edge, as in the corners of the screen. A longer word, as in
    /// Russian, shrinks to the button's width, but no smaller than the least text size; past that it may reach beyond the
    /// button's sides, and the rows keep their captions apart.
    /// </summary>
    public static KitButton SquareButton(
        string icon, Caption caption = default, Action? onClick = null, Hue hue = Hue.Blue, float size = 116)
    {
        const float captionReach = 24;
        var button = WithIcon(Candy("Ui/Buttons/Square", hue, onClick).Sized(size, size), icon, size * 0.68f, size * 0.08f);
        var captionSize = MathF.Max(NoteSize, size * 0.19f);
        button.Label = Outlined(caption, captionSize, size + 2 * captionReach).At(Align.Bottom, y: -4);
        button.Label.FitWidth = size;
        button.Label.MinScale = LeastTextSize / captionSize;
        return button.Holding(button.Label);
    }

    public static KitButton GlyphButton(Glyph glyph, Action? onClick = null, float size = 72) =>
        Clickable(new Image(Sprites.Get($"Ui/Buttons/{glyph}")).Named(glyph.ToString()).Sized(size, size * 1.03f), onClick);

    /// <summary>Makes a button of a card, a picture or any other piece.</summary>
    public static KitButton Clickable(SceneObject piece, Action? onClick = null)
    {
        var node = UiBuilding.NodeFor(piece);
        (node.Get<Graphic>() ?? node.Add<HitArea>()).IsHitTarget = true;
        return node.Add(new KitButton { OnClick = onClick }).Also(PressMotion(), new ButtonAudioTrigger());
    }

    public static ButtonScaleAnimation PressMotion() => new() { AnimationDown = PressCurve, AnimationUp = ReleaseCurve };

    /// <summary>A number between a minus and a plus, which repeat while they are held.</summary>
    public static RowLayout Stepper(out Label value, Action onLess, Action onMore, float width = 140) => Row(10,
        GlyphButton(Glyph.Minus).Also(new HoldRepeater { Action = onLess }),
        Picture("Ui/SlotWhite", width, 68, value = Heading("0").Stretched(8)),
        GlyphButton(Glyph.Plus).Also(new HoldRepeater { Action = onMore }));

    /// <summary>An on and off switch.</summary>
    public static Toggle Switch(Action<bool>? onChanged = null)
    {
        var on = Picture("Ui/Switch/On", 116, 58, Icon("Ui/Knob", 68).At(28, -1));
        var off = Picture("Ui/Switch/Off", 116, 58, Icon("Ui/Knob", 68).At(-28, -1).As(out var idleKnob));
        idleKnob.Greyscale = true;
        return Toggling(new Toggle { OnMark = on.Node, OffMark = off.Node }.Named("Switch").Sized(116, 58).Holding(off, on), onChanged);
    }

    public static Toggle Checkbox(Action<bool>? onChanged = null)
    {
        var check = Icon("Icons/Check", 58).At(4, 6);
        var box = new Toggle { OnMark = check.Node }.Named("Checkbox").Also(new Image(Sprites.Get("Ui/SlotWhite")) { BorderScale = 0.7f });
        return Toggling(box.Sized(60, 60).Holding(check), onChanged);
    }

    /// <summary>A bar with a knob, from 0 to 1.</summary>
    public static Slider Slider(float width, Action<float>? onChanged = null)
    {
        var slider = Bar(width, Hue.Green, height: 38);
        var knob = Picture("Ui/Knob", 62, 64).At(0, -2);
        slider.Holding(new UiNode("Rail", knob).Stretched(new Insets(22, 0))).Handle = knob.UiNode;
        slider.Interactable = true;
        if (onChanged is not null)
            slider.Changed.Add(onChanged);
        return slider;
    }

    public static InputField Input(float width, Caption placeholder = default, int limit = 0, float height = 72)
    {
        var margins = new Insets(22, 10, 22, 8);
        var field = new InputField
        {
            Label = Text("", 30, align: Align.Left).Stretched(margins),
            Placeholder = Hint(placeholder).Stretched(margins),
            Limit = limit,
        };
        return field.Also(new Image(Sprites.Get("Ui/SlotWhite"))).Sized(width, height).Holding(field.Placeholder, field.Label);
    }

    /// <summary>The pale plain text that an empty field shows; a key's text follows the language.</summary>
    private static Label Hint(Caption placeholder)
    {
        var hint = Text(placeholder.Key?.GetLocalizedString() ?? placeholder.Text, 30, align: Align.Left).Tinted(Tan.WithAlpha(0.6f));
        hint.IsRich = false;
        return placeholder.Key is { } key
            ? hint.Also(new UILocalizationText { Token = key.Token, Section = key.Section, LocalizableLabel = hint })
            : hint;
    }

    /// <summary>A strip of tabs, the first of which starts active.</summary>
    public static TabsContainer Tabs(params ReadOnlySpan<SceneObject?> tabs) => Row(10, tabs).Named("Tabs").Node.Add<TabsContainer>();

    /// <param name="page">Shown while the tab is active. Put it into the template yourself.</param>
    public static Tab Tab(Enum type, Caption text, string? icon = null, SceneObject? page = null, float width = 272)
    {
        var tab = Tab<Tab>(type, text, icon, width);
        tab.Page = page is null ? null : UiBuilding.NodeFor(page);

        // Chosen, its icon and name pop in one after the other.
        var active = tab.PanelForActiveState!;
        active.Add(new TabAnimation { Tab = tab.UiNode, Motion = new TabMotion { Elements = [.. active.Children[0].Children] } });
        return tab;
    }

    /// <summary>The same look for a tab class of a window's own.</summary>
    public static T Tab<T>(Enum type, Caption text, string? icon = null, float width = 272) where T : TabBase, new()
    {
        var active = TabFace(Picture("Ui/Buttons/Gold", width + 8, 90).At(0, -1), Outlined(text, on: Hue.Gold), icon);
        var tab = new T { TabType = type, PanelForActiveState = active.Inactive().Node };
        TabFace(Card(width, 78), Text(text, 28), icon).Named(type.ToString()).Holding(active)
            .Also(tab, new RetentionButton(), PressMotion());
        return tab;
    }

    /// <summary>The same look for a tab that its owner switches itself.</summary>
    public static TabButton TabButton(Caption text, Action? onClick = null, float width = 272)
    {
        var tab = new TabButton
        {
            UnselectedBackground = Card(width, 78).Stretched().Node,
            SelectedBackground = Picture("Ui/Buttons/Gold", 0, 0).Stretched(new Insets(-4, -7, -4, -5)).Inactive().Node,
            LabelElement = Text(text, 28).Stretched(new Insets(16, 14, 16, 6)),
            UnselectedLabelColor = Cocoa,
            SelectedLabelStyle = new TextStyle(EdgeOf(Hue.Gold)),
        };
        Clickable(tab.Sized(width, 78).Holding(tab.UnselectedBackground, tab.SelectedBackground, tab.LabelElement), onClick);
        return tab;
    }

    private static KitButton Candy(string family, Hue hue, Action? onClick)
    {
        var button = Clickable(new Image(Sprites.Get($"{family}{hue}")), onClick);
        button.SpriteFamily = family;
        button.Hue = hue;
        button.DisabledTint = Color.White;
        return button;
    }

    private static KitButton WithIcon(KitButton button, string icon, float size, float lift) =>
        button.Named(icon[(icon.LastIndexOf('/') + 1)..]).Holding(button.Icon = Icon(icon, size).At(0, lift));

    private static Toggle Toggling(Toggle toggle, Action<bool>? onChanged)
    {
        if (onChanged is not null)
            toggle.Changed.Add(onChanged);
        return toggle.Also(new ButtonAudioTrigger());
    }

    private static Image TabFace(Image face, Label label, string? icon)
    {
        const float iconSize = 46;
        var room = face.UiNode.Width - 36 - (icon is null ? 0 : iconSize + 8);
        label.Wraps = false;
        label.Also(new ClampedContentSizeFitter { FitsHeight = false, Max = room });
        return face.Holding(Row(8, icon is null ? null : Icon(icon, iconSize), label).At(0, 5));
    }
}
