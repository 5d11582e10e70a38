namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>What the panels of the map and of a visit share.</summary>
internal static class MapKit
{
    /// <summary>Wider than between the town's buttons: the captions here are longer.</summary>
    private const float CornerGap = HudKit.Gap + 20;

    public static FriendsWindow? Friends => WindowsManager.Instance.GetWindowById<FriendsWindow>(MainPanel.FriendsId);

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"map_{name}");

    public static KitButton Button(
        string icon, string text, string name, Action onClick, Hue hue = Hue.Blue, float size = HudKit.ButtonSize)
    {
        var button = Kit.SquareButton(icon, Key(text), onClick, hue, size).Named(name);
        button.Label.Wraps = false;
        return button;
    }

    /// <summary>
    /// Buttons of one size in a line, the middle one of three raised, that fly out of the middle (<see cref="FlyingOut"/>). A cell of
    /// the curves is two buttons and a gap wide, so that the neighbours of the middle stand a button and a gap from it.
    /// </summary>
    public static CurvedLayoutGroup Arc(float button, float gap, params ReadOnlySpan<SceneObject?> buttons)
    {
        const float lift = 24;
        var cell = new Vector2(2 * button + gap, button);
        var step = (button + gap) / cell.X;
        return new CurvedLayoutGroup
        {
            Curves =
            [
                new Curve(new CurveKey(0.5f, 0.5f)),
                Curve.Linear((0.5f - step / 2, 0.5f), (0.5f + step / 2, 0.5f)),
                Curve.Linear((0.5f - step, 0.5f), (0.5f, 0.5f + lift / cell.Y), (0.5f + step, 0.5f)),
            ],
            ElementSize = cell,
        }.Fitted().Holding(buttons);
    }

    /// <summary>Has the buttons of an arc fly out of its middle while <paramref name="fade"/> fades in, or back in while it fades out.</summary>
    public static CurvedGroupAnimation FlyingOut(CurvedLayoutGroup arc, CanvasGroup fade, bool back = false) => new()
    {
        Group = arc,
        Fitter = arc.Node.Require<SizeFitter>(),
        CanvasGroup = fade,
        Seconds = back ? 0.2f : 0.3f,
        Reverse = back,
    };

    public static KitButton HomeButton(Action onClick) =>
        Button("Icons/Home", "home", "Home", onClick, Hue.Gold, HudKit.ShopButtonSize);

    /// <summary>The buttons in the lower right corner, which keep clear of the open friends' strip.</summary>
    public static RowLayout Corner(params ReadOnlySpan<SceneObject?> buttons) => Kit.Row(CornerGap, buttons).Aligned(Align.Bottom)
        .At(Align.BottomRight, -HudKit.Margin, HudKit.Margin).Also(new ClearOfFriendsStrip());

    public static void ReportNoAnswer() => EventMessenger.Instance.WorldError.Raise(
        null, new() { CanvasPosition = (Screen.Size / 2).WithZ(0), Tooltip = Key("no_answer").GetLocalizedString() });
}
