/*
 * Fills a pooled row from a side quest and remembers in Preferences, under a key made from the
 * quest's id, that the quest has been seen. Set decides whether the quest is new and marks it as
 * seen in one go, while IsNew keeps the answer for the window's indicator. Pressing the row or
 * dismissing it deletes the key again, so the same quest counts as new the next time it is set.
 */
using Hollowmere.Client.Features.SideQuests;

namespace Hollowmere.Client.Social.Chat;

/// <summary>A side quest on the chat's wall: who asks for what, and a button that leads there.</summary>
internal sealed class SideQuestElement : Component
{
    [Wired] private Image _avatar;
    [Wired] private Label _avatarName;
    [Wired] private Label _description;
    [Wired] private Label _reward;
    [Wired] private Image _icon;
    [Wired] private Node _notification;

    private SideQuest? _quest;
    private Action? _callback;

    [Wired] public Button ShowButton { get; private set; }

    [Wired] public Button TrashButton { get; private set; }

    public string QuestID => _quest?.Id ?? "";

    public bool IsNew { get; private set; }

    private string ViewedKey => $"viewed_quests{QuestID}";

    public void Set(SideQuest quest, Action onPress)
    {
        // Assigned first, because ViewedKey is built from this quest's id.
        _quest = quest;
        // Read before the next line writes 1; the other way round no quest would ever be new.
        IsNew = Preferences.GetInt(ViewedKey) == 0;
        Preferences.SetInt(ViewedKey, 1);
        _notification.SetActive(IsNew);
        // New quests go to the top. When one fill brings two of them, the later one ends up above
        // the earlier.
        if (IsNew)
            Node.SetAsFirstSibling();

        TrashButton.Node.SetActive(quest.IsRepeat);
        var name = quest.CharacterName.GetLocalizedString();
        Set(quest.Character, name, quest.Description.GetLocalizedString(), quest.Icon, quest.GetRewards(), onPress);
    }

    /// <summary>
    /// Fills only the texts, the pictures and the press action; the quest overload settles the new
    /// mark and the trash button before it calls this. Null rewards give an empty text.
    /// </summary>
    public void Set(
        Sprite avatar, string avatarName, string description, SpriteInfo? icon, IEnumerable<RewardBase>? rewards, Action onPress)
    {
        _avatar.Sprite = avatar;
        _avatarName.Text = avatarName;
        _description.Text = description;
        _reward.Text = rewards is null ? "" : TextUtils.RewardsToString(rewards);
        icon?.GetSprite(sprite => _icon.Sprite = sprite);
        _callback = onPress;
    }

    public void OnPress()
    {
        if (_callback is null)
            return;

        // Deleted before the callback runs: should the callback refill this row with another
        // quest, ViewedKey would already point to that one.
        Preferences.Delete(ViewedKey);
        _callback();
    }

    private void Dismiss()
    {
        Preferences.Delete(ViewedKey);
        _quest?.DeleteFromActive();
        // Goes through the window, so that the row leaves both the list of current quests and the
        // pool's active rows.
        WindowsManager.Instance.GetWindowById<ChatWindow>(ChatWindow.Id)?.PushElement(this);
    }

    [Template(nameof(SideQuestElement))]
    private static SideQuestElement Template()
    {
        var row = new SideQuestElement();
        return Kit.Card(ChatWindow.RowWidth, 236,
            row._avatar = Kit.Icon(size: 150).At(Align.Left, 16, 4),
            row._avatarName = Kit.Body(width: 420, align: Align.Left).Tinted(Kit.Navy).At(Align.TopLeft, 182, -12),
            row._description = Kit.Text("", 26, align: Align.TopLeft).Sized(420, 92).At(Align.TopLeft, 182, -54),
            row._icon = Kit.Icon(size: 100).At(Align.TopRight, -22, -24),
            row._reward = Kit.Body(width: 200, align: Align.Left).At(Align.BottomLeft, 182, 32),
            row.TrashButton = Kit.IconButton("Icons/Trash", row.Dismiss, Hue.Red, 66).At(Align.BottomRight, -256, 20),
            row.ShowButton = Kit.Button(ChatWindow.Key("show"), row.OnPress, Hue.Green, 220, 68).At(Align.BottomRight, -22, 20),
            row._notification = HudKit.Alert()).Node.Add(row);
    }
}
