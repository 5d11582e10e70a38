namespace Hollowmere.Client.World.Builders;

/// <summary>The pieces that the editing windows share. They leave the town in sight and the camera free.</summary>
internal static class EditingKit
{
    private const float ButtonSize = 128;
    private const float ButtonGap = 44;

    public static LocalizationKey Text(string token) => new(LangSection.Windows, token);

    public static T Window<T>(Func<T, SceneObject?[]> children) where T : Window, new() =>
        Kit.Overlay(QueueLevel.SimplyWindows, children).Fading();

    /// <summary>A title and a line of advice over the row of buttons or tools.</summary>
    public static ColumnLayout Banner(out Label title, Caption text, string hintToken, float height = 190) =>
        Kit.Column(0, title = Kit.Outlined(text, Kit.HeadingSize).Fitted(), Kit.Outlined(Text(hintToken), Kit.NoteSize).Fitted())
            .Also(new Image(Sprites.Get("Ui/Rounded")) { Color = Kit.Navy.WithAlpha(0.92f), IsHitTarget = false })
            .Padded(30, 8)
            .At(Align.Bottom, y: height);

    public static KitButton Button(string name, string icon, string token, Hue hue = Hue.Blue, Action? onClick = null) =>
        Kit.SquareButton(icon, Text(token), onClick, hue, ButtonSize).Named(name);

    public static KitButton HideButton(Action onClick) => Button("HideBuildings", "Icons/Eye", "Editing_HideBuildings", Hue.Teal, onClick);

    /// <summary>Captions run wider than their buttons, and the gap keeps the longest of them apart.</summary>
    public static RowLayout ButtonRow(params ReadOnlySpan<SceneObject?> buttons) => Kit.Row(ButtonGap, buttons).At(Align.Bottom, y: 36);
}
