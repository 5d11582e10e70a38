namespace Hollowmere.Client.Features.Tasks;

/// <summary>The texts and pieces that the quest windows share.</summary>
internal static class QuestKit
{
    public const float RowWidth = 1150;

    private const float ButtonWidth = 230;

    public static LocalizationKey Key(string token) => new(LangSection.Quests, token);

    public static string Text(string token) => Localization.GetLocalizedString(token, LangSection.Quests);

    public static KitButton ShowButton(Action? onClick = null) => AtRowEnd(Kit.Button(Key("task_show"), onClick, Hue.Blue, ButtonWidth));

    public static KitButton CollectButton(Action onClick) => AtRowEnd(Kit.Button(Key("task_collect"), onClick, Hue.Green, ButtonWidth));

    /// <summary>Makes a piece tell of its rewards for as long as it is held.</summary>
    public static KitButton Peekable(SceneObject piece, Action show, Action hide)
    {
        var button = Kit.Clickable(piece);
        button.OnRetentionStart.Add(show);
        button.OnRetentionEnd.Add(hide);
        return button;
    }

    private static KitButton AtRowEnd(KitButton button) => button.At(Align.Right, -24, 2);
}
