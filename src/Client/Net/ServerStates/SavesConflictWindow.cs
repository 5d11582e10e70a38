/*
 * Fills one block per town when shown and waits for a choice. Keeping the local town takes effect
 * on the click, while taking the server's town first opens a popup in which the player has to type
 * a word. The choice itself is carried out by the callbacks in the window's content, which must
 * therefore be set before the window is shown.
 */
namespace Hollowmere.Client.Net.ServerStates;

/// <summary>Has the player choose between this device's town and the one that an account already has.</summary>
internal sealed partial class SavesConflictWindow : Window
{
    private const string ConfirmWord = "confirm";

    [Wired] private UserProfileInfoBlock _currentSaveInfo;
    [Wired] private UserProfileInfoBlock _otherSaveInfo;
    [Wired] private InputFieldPopup _inputFieldPopup;
    [Wired] private Label _selectedCityName;
    [Wired] private Label _selectedCityLevel;
    [Wired] private Label _selectedCityBodyText;

    public override bool CanCloseByEscape => false;

    private SavesConflictWindowContent Conflict => RequireContent<SavesConflictWindowContent>();

    protected override void ShowAfter()
    {
        base.ShowAfter();
        LockHide = true;
        _currentSaveInfo.SetData(Conflict.CurrentProfile, KeepLocalTown);
        _otherSaveInfo.SetData(Conflict.OtherProfile, AskToConfirmServerTown);
    }

    private static LocalizationKey Key(string token) => new(LangSection.New_Windows, $"SavesConflict_{token}");

    private void KeepLocalTown()
    {
        Conflict.LocalSaveSelected?.Invoke();
        // The lock set in ShowAfter is lifted before Hide, which it would otherwise hold back.
        LockHide = false;
        Hide();
    }

    private void AskToConfirmServerTown()
    {
        var question = new InputFieldPopupContent
        {
            Title = Key("Confirm_Title").GetLocalizedString(),
            ApplyButton = Key("Confirm").GetLocalizedString(),
            CancelButton = Key("Cancel").GetLocalizedString(),
        };
        question.Push(OnConfirmationTyped);
        _selectedCityName.Text = UserProfileInfoBlock.NameOfTown(Conflict.OtherProfile);
        _selectedCityLevel.Text = $"{Conflict.OtherProfile.Level}";
        // The text names the same constant that the answer is checked against, so the word asked
        // for and the word accepted can't drift apart.
        _selectedCityBodyText.Text = Key("Confirm_Desc").Format(ConfirmWord);
        _inputFieldPopup.Show(question);
    }

    private void OnConfirmationTyped(object? text)
    {
        // "CONFIRM" passes, but "confirm " with a trailing space doesn't. An answer that is null
        // or not a string compares as unequal, so nothing happens.
        if (ConfirmWord.Equals(text as string, StringComparison.OrdinalIgnoreCase))
            Conflict.ServerSaveSelected?.Invoke();
    }
}
