/*
 * Holds three tables of on/off switches in memory and keeps each as JSON under its own key in the
 * preferences. The constructor fills the tables with defaults and then reads the stored values
 * over them. Changes arrive as request objects in UpdateSettingsParametr, which alters a table and
 * may raise a signal, but writes nothing to the preferences; that takes a call to SaveSettings.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using static Hollowmere.Client.App.Settings.NotificationGroup;

namespace Hollowmere.Client.App.Settings;

/// <summary>The switches that belong to this machine and not to the town: sound, notifications and interface.</summary>
internal sealed class SettingsManager
{
    private const string NOTIFICATIONS_SAVE_KEY = "NotificationsSettings";
    private const string SOUND_SAVE_KEY = "SoundSettings";
    private const string ADVANCED_SAVE_KEY = "AdvancedSettings";

    /// <summary>
    /// The notification table is built in this order, which differs from the enum's: Factory is
    /// last here. A group missing from this list would get no default.
    /// </summary>
    private static readonly NotificationGroup[] GroupsInStoredOrder =
    [
        Crop, Dive, Buildings, Train, NotificationGroup.Market, Orders, TradeExchange, Unions, Regatta, Other, DailyBonus,
        NotificationGroup.Factory,
    ];

    public SettingsManager()
    {
        // The defaults must come first, because loading fills the existing tables and whatever it
        // does not set keeps its default.
        SetDefaultSettings();
        LoadSettings();
    }

    public OrderedDictionary<NotificationGroup, bool> NotificationSettings { get; private set; }

    public OrderedDictionary<SoundSettingsType, bool> SoundSettings { get; private set; }

    public OrderedDictionary<AdvandedSettingsType, bool> AdvancedSettings { get; private set; }

    public Signal AudioSettingsChanged { get; } = new();

    public Signal AdvancedSettingsChanged { get; } = new();

    /// <summary>
    /// Makes new tables rather than resetting the old ones, so a reference to a table taken earlier
    /// no longer follows the settings. It raises no signal and leaves the stored copy as it is. The
    /// attribute lets the constructor count the three properties as set.
    /// </summary>
    [MemberNotNull(nameof(NotificationSettings), nameof(SoundSettings), nameof(AdvancedSettings))]
    public void SetDefaultSettings()
    {
        SoundSettings = new() { [SoundSettingsType.Music] = true, [SoundSettingsType.Sound] = true };
        AdvancedSettings = new() { [AdvandedSettingsType.ShowSpendCashApprove] = true, [AdvandedSettingsType.ShowAvatarInGame] = false };
        NotificationSettings = new(GroupsInStoredOrder.Select(group => KeyValuePair.Create(group, true)));
    }

    /// <summary>
    /// Each table is read on its own, so damaged JSON under one key does not keep the other two
    /// from loading.
    /// </summary>
    public void LoadSettings()
    {
        Load(NOTIFICATIONS_SAVE_KEY, NotificationSettings);
        Load(SOUND_SAVE_KEY, SoundSettings);
        Load(ADVANCED_SAVE_KEY, AdvancedSettings);
    }

    public void SaveSettings()
    {
        Preferences.SetString(NOTIFICATIONS_SAVE_KEY, NotificationSettings.SerializeToJson());
        Preferences.SetString(SOUND_SAVE_KEY, SoundSettings.SerializeToJson());
        Preferences.SetString(ADVANCED_SAVE_KEY, AdvancedSettings.SerializeToJson());
    }

    public void UpdateSettingsParametr(SettingsParametrsBase parameter)
    {
        // The class of the request decides, not its Type property. A new kind of request needs a
        // case here, or it is ignored without a word.
        switch (parameter)
        {
            case AdvancedSettingsParametrs advanced:
                AdvancedSettings[advanced.AdvancedSettingsType] = advanced.IsOn;
                AdvancedSettingsChanged.Raise();
                break;
            case NotificationsSettingsParametrs notifications:
                // Unlike the other two kinds, a notification switch raises no signal.
                NotificationSettings[notifications.NotificationType] = notifications.IsOn;
                break;
            case SoundSettingsParametrs sound:
                SoundSettings[sound.SoundSettingsType] = sound.IsOn;
                AudioSettingsChanged.Raise();
                break;
        }
    }

    private static void Load<TEnum>(string key, IDictionary<TEnum, bool> table) where TEnum : struct, Enum
    {
        try
        {
            // Only a JSON error is caught here; any other exception goes on to the caller, and so
            // out of the constructor.
            table.DeserializeFromJson(Preferences.GetString(key));
        }
        catch (JsonException exception)
        {
            Log.Warning($"The stored '{key}' are damaged; the rest of them keep their defaults. {exception.Message}");
        }
    }
}
