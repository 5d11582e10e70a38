namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>What the panels of the map and of a visit share.</summary>
internal static class MapKit
{
    public static FriendsWindow? Friends => WindowsManager.Instance.GetWindowById<FriendsWindow>(MainPanel.FriendsId);

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"map_{name}");

    public static KitButton Button(
        string icon, string text, string name, Action onClick, Hue hue = Hue.Blue, float size = HudKit.ButtonSize)
    {
        var button = Kit.SquareButton(icon, Key(text), onClick, hue, size).Named(name);
        button.Label.Wraps = false;
        return button;
    }

    public static KitButton HomeButton(Action onClick) =>
        Button("Icons/Home", "home", "Home", onClick, Hue.Gold, HudKit.ShopButtonSize);

    public static RowLayout Corner(params ReadOnlySpan<SceneObject?> buttons) =>
        Kit.Row(HudKit.Gap, buttons).Aligned(Align.Bottom).At(Align.BottomRight, -HudKit.Margin, HudKit.Margin);

    public static void ReportNoAnswer() => EventMessenger.Instance.WorldError.Raise(
        null, new() { CanvasPosition = (Screen.Size / 2).WithZ(0), Tooltip = Key("no_answer").GetLocalizedString() });
}
