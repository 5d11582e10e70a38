/*
 * Lets the player type a new town name, previews it on a banner, and on acceptance renames the
 * town and notifies the friends. ShowBefore stores the content through which the game root and the
 * managers are reached, so it must run before anything that uses Root. From then on OnTextInput,
 * run on each update, keeps the banner and the accept button in step with the field, and
 * OnAcceptButtonPress checks the name once more before it sends it.
 */
namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>What the town-name popup works with; it is made from the scene's own managers when none is given.</summary>
internal sealed class TownNamePopupContent : WindowContentBase
{
    public required MainSceneManager MainSceneManager { get; init; }

    public required PopupManager Manager { get; init; }

    public required GameRoot GameRoot { get; init; }
}

/// <summary>Renames the town, and tells the player's friends.</summary>
internal sealed class TownNamePopup : Popup
{
    public const string Id = "TownNamePopup";

    private const char ZeroWidthSpace = '\u200B';

    [Wired] private InputField _inputField;
    [Wired] private Label _newTownNameText;
    [Wired] private Label _populationText;
    [Wired] private Button _acceptButton;

    private TownNamePopupContent _content = null!;

    private GameRoot Root => _content.GameRoot;
    private int LongestName => Root.DiveDictionary.Constants.CityNameLength;

    /// <summary>
    /// Zero-width spaces can't be seen, so a name made only of them counts as empty. They are cut
    /// from both ends only, and ordinary spaces stay.
    /// </summary>
    private string TypedName => _inputField.Text.Trim(ZeroWidthSpace);

    /// <summary>
    /// Length counts UTF-16 units, so a character outside the basic plane takes two of the allowed
    /// number.
    /// </summary>
    public bool IsCorrectText(string text) =>
        text.Length > 0 && text.Length <= LongestName && Root.API.Utils.IsCityNameCorrect(text);

    public void OnAcceptButtonPress()
    {
        var name = TypedName;
        // The button's state is only as fresh as the last OnTextInput, and this method is public,
        // so both conditions are checked again here.
        if (!IsOpen || !IsCorrectText(name))
            return;
        // SetCityName runs first, as an argument, and its result goes to SendIfOk along with the
        // command. If the outcome is not ok, the popup stays open and no friend is told.
        if (!MainSceneManager.SendIfOk(Root.API.Actions.SetCityName(name), new SetCityNameCommand { CityName = name }).IsOk)
            return;

        _content.Manager.Hide(Id);
        TellFriends();
    }

    protected override void OnCreate() => (_inputField.KeepsEscape, _inputField.LimitCountsUnits) = (false, true);

    protected override WindowContentBase SetDefaultContent() => new TownNamePopupContent
    {
        MainSceneManager = MainSceneManager.Instance,
        Manager = PopupManager.Instance,
        GameRoot = GameRoot.Instance,
    };

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        _content = RequireContent<TownNamePopupContent>();
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        _inputField.Limit = LongestName;
        // A town without a name has null or empty text here; the field is then empty and the
        // accept button stays off until something valid is typed.
        _inputField.Text = Root.UserProfile.CityName?.Trim(ZeroWidthSpace) ?? "";
        _populationText.Text = SignKey("Population").Format(Root.UserProfile.City.Population);
        InputFocus();
        // Called here as well, so that banner and button are right without waiting for the next
        // update.
        OnTextInput();
    }

    protected override void OnUpdate() => OnTextInput();

    // Whatever the keys or a press did, typing goes on at the end of the name.
    protected override void OnLateUpdate() => _inputField.Caret = _inputField.Text.Length;

    // The banner reads as the sign at the town's gate will, with the name as it is typed.
    [Template(Id)]
    private static TownNamePopup Template() => Kit.Popup<TownNamePopup>(Key("Title"), popup =>
    [
        Kit.Stage(700, 210, Kit.Rays(180).At(-250, 0), Kit.Icon("Icons/Population", 120).At(-250, 0),
            Kit.Outlined(SignKey("Title"), 30, 470).At(85, 62),
            popup._newTownNameText = Kit.Outlined(size: 54, width: 470).Sized(470, 80).At(85, 4),
            popup._populationText = Kit.Outlined(size: 28, width: 470).At(85, -58)),
        Kit.Paragraph(Key("Hint"), width: 700),
        popup._inputField = Kit.Input(width: 560, Key("Placeholder")),
        popup._acceptButton = Kit.Button(Key("Accept"), popup.OnAcceptButtonPress, width: 320),
    ]);

    private static LocalizationKey Key(string token) => new(LangSection.Popups, $"TownName_{token}");

    private static LocalizationKey SignKey(string token) => new(LangSection.WorldSpace, $"Billboard_{token}");

    private void TellFriends()
    {
        var profile = Root.UserProfile;
        // The ids are copied to a list first, so a change to the friends during sending can't
        // break the loop.
        foreach (var id in profile.Friendship.Friends.Values.Select(static friend => friend.UserId).ToList())
        {
            // The notice says who was renamed but doesn't carry the new name. Each friend gets a
            // separate one because DestinationId differs.
            var notice =
                new FriendshipCommand { Type = FriendshipCommandType.RenameFriend, SenderId = profile.Id, DestinationId = id };
            Root.ChannelsManager.SendByChannel(notice, ChannelsManager.PlayerChannel(id));
        }
    }

    private void InputFocus()
    {
        _inputField.Focus();
        // Set after Focus, so that it overrides whatever focusing did to the caret.
        _inputField.Caret = _inputField.Text.Length;
    }

    private void OnTextInput()
    {
        // Typed markup is escaped so that the banner shows it as plain characters. The check below
        // takes the raw name, since that is what would be sent.
        _newTownNameText.Text = RichText.Escape(TypedName);
        _acceptButton.Interactable = IsCorrectText(TypedName);
    }
}
