namespace Hollowmere.Client.Ui.Hud;

/// <summary>The pieces and places that the HUD's windows share, so that their buttons keep out of each other's way.</summary>
internal static class HudKit
{
    public const float Margin = 28;
    public const float ButtonSize = 112;
    public const float ShopButtonSize = 150;
    /// <summary>Wide enough for the longest caption of a side button, the Russian «Подарки», at the least text size.</summary>
    public const float SideButtonSize = 102;
    public const float Gap = 20;

    /// <summary>
    /// The narrowest width that the HUD is laid out on, a little wider than a screen of 4:3: the counters and the countdown keep
    /// out of each other's way, and the open friends strip ends, close button and all, short of the edit button.
    /// </summary>
    private const float NarrowestLayout = 1480;

    private const float SlideSeconds = 0.22f;

    /// <summary>The place beside the settings button, from the bottom left corner, that is kept for the friends.</summary>
    public static readonly Vector2 FriendsButtonPlace = new(Margin + ButtonSize + Gap, Margin);

    /// <summary>
    /// Over the map the friends button stays while a window is open, so it stands above the settings button, clear of the
    /// frames of the windows.
    /// </summary>
    public static readonly Vector2 MapFriendsButtonPlace = new(Margin, Margin + ButtonSize + Gap);

    public static KitButton Button(string icon, string name, Action onClick, Hue hue = Hue.Blue, float size = ButtonSize)
    {
        var button = Kit.SquareButton(icon, new LocalizationKey(LangSection.UI_Elements, $"hud_{name}"), onClick, hue, size);
        button.Node.Require<ButtonAudioTrigger>().SoundType = ButtonSoundType.MainPanelButton;
        button.Label.Wraps = false;
        return button.Named(name);
    }

    public static KitButton SideButton(string icon, string name, Action onClick, Hue hue = Hue.Blue) =>
        Button(icon, name, onClick, hue, SideButtonSize);

    /// <summary>A count for a button's corner.</summary>
    public static Image Badge(out Label count, string? text = null) =>
        Kit.Badge(out count, text).At(Align.TopRight, Align.Center, -10, -8).Inactive();

    /// <summary>Says that something waits behind a button.</summary>
    public static Node Alert()
    {
        var pulsing = new Pulsing();
        var badge = Badge(out var mark, "!").Also(pulsing);

        // At its smallest on a narrow screen, too, the mark is of the least text size.
        mark.LeastSize /= 1 - pulsing.Growth;
        return badge.Node;
    }

    /// <summary>Says that something behind a button can be handed in.</summary>
    public static Node Tick() => Kit.Icon("Icons/Check", 54).At(Align.TopRight, Align.Center, -10, -8).Also(new Pulsing()).Inactive().Node;

    public static IconAmount CoinsCounter(Action onClick) => Wallet("Icons/Coins", "Coins", onClick).At(Align.TopRight, -328, -Margin - 4);

    public static IconAmount CashCounter(Action onClick) => Wallet("Icons/Cash", "Cash", onClick).At(Align.TopRight, -Margin, -Margin - 4);

    /// <summary>Slides groups that cover the screen in or out, each towards its own edge.</summary>
    public static MenuButtonsAnimation Slide(bool isShow, params (UiNode Group, Vector2 Away)[] groups) => new()
    {
        IsShow = isShow,
        Data = [.. groups.Select(part => new MenuButtonsAnimation.ElementsData(part.Group, new(part.Away, SlideSeconds)))],
    };

    /// <summary>On a screen too narrow for the HUD, such as a window taller than it is wide, draws the HUD smaller.</summary>
    public static T FitsNarrowScreens<T>(this T hud) where T : Window
    {
        hud.Node.Add(new NarrowScreenScaler { MinWidth = NarrowestLayout });
        return hud;
    }

    public static void PlayInsteadOf(this AnimationObjectBase animation, AnimationObjectBase opposite)
    {
        if (opposite.IsPlaying)
            opposite.StopAnimation();
        if (!animation.IsPlaying)
            animation.PlayAnimation();
    }

    private static IconAmount Wallet(string icon, string name, Action onClick)
    {
        var counter = Kit.Counter(icon, 240, 56).Named(name);
        counter.Amount.Stretched(new Insets(52, 6, 62, 6)).Align = Align.Right;
        counter.Amount.Wraps = false;
        counter.Holding(Kit.Icon("Ui/Buttons/Plus", 64).At(Align.Right, 8, -1));
        Kit.Clickable(counter, onClick);
        return counter;
    }
}
