/*
 * Puts up a character's lines one at a time: showing the popup rewinds to the first, and its
 * button calls the same method for each next one until none is left.
 */
namespace Hollowmere.Client.Tutorial.Dialogues;

internal sealed class MultyDialogCharacterPopupContent : CharacterPopupContent
{
    public string[] Dialogs { get; set; } = [];
}

/// <summary>A character who says several things, one after another, and then leaves.</summary>
internal sealed class MultyDialogCharacterPopup : CharacterPopup
{
    public const string Id = "MultyDialogCharacterPopup";

    [Wired] private Label _text;

    /// <summary>
    /// The line to show next, one ahead of the one on screen.
    /// </summary>
    private int _currentDialogIndex;

    public void ApplyDialogOrHide()
    {
        var dialogs = RequireContent<MultyDialogCharacterPopupContent>().Dialogs;
        // With two lines, the second press finds 2 < 2 false and hides; an empty array hides at
        // once.
        if (_currentDialogIndex < dialogs.Length)
            _text.Text = dialogs[_currentDialogIndex++];
        else
            Hide();
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // Shown again, the same instance would otherwise resume where it stopped.
        _currentDialogIndex = 0;
        ApplyDialogOrHide();
    }

    [Template(Id)]
    private static MultyDialogCharacterPopup Template() => Create<MultyDialogCharacterPopup>(popup =>
    [
        popup._text = Kit.Paragraph(width: 640, size: 33),
        Kit.Gap(10),
        Kit.Button(new LocalizationKey(LangSection.Tutorial, "dialog_continue"), popup.ApplyDialogOrHide),
    ]);
}
