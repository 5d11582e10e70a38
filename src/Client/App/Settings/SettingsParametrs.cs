/*
 * Describes a change to a single switch: the subclass picks the table, its enum property picks the
 * entry, and IsOn gives the new state. The SettingsManager applies such a request by its class.
 */
namespace Hollowmere.Client.App.Settings;

internal enum SettingsParametrsType
{
    SoundSettings,
    NotificationSettings,
    AdvancedSettings,
}

internal enum SoundSettingsType
{
    Sound,
    Music,
}

internal enum AdvandedSettingsType
{
    ShowSpendCashApprove,
    ShowAvatarInGame,
}

/// <summary>
/// A new group also needs a place in the SettingsManager's own ordered list, which gives the groups
/// their default of on.
/// </summary>
internal enum NotificationGroup
{
    Crop,
    Dive,
    Buildings,
    Train,
    Market,
    Orders,
    TradeExchange,
    Unions,
    Regatta,
    Factory,
    DailyBonus,
    Other,
}

/// <summary>A request to set one switch of the <see cref="SettingsManager"/>.</summary>
internal abstract class SettingsParametrsBase
{
    /// <summary>
    /// False unless set, so a request that leaves it out turns the switch off.
    /// </summary>
    public bool IsOn { get; set; }

    public abstract SettingsParametrsType Type { get; }
}

internal sealed class SoundSettingsParametrs : SettingsParametrsBase
{
    /// <summary>
    /// If left unset this is Sound, the enum's first member.
    /// </summary>
    public SoundSettingsType SoundSettingsType { get; set; }

    public override SettingsParametrsType Type => SettingsParametrsType.SoundSettings;
}

internal sealed class NotificationsSettingsParametrs : SettingsParametrsBase
{
    public NotificationGroup NotificationType { get; set; }

    public override SettingsParametrsType Type => SettingsParametrsType.NotificationSettings;
}

internal sealed class AdvancedSettingsParametrs : SettingsParametrsBase
{
    public AdvandedSettingsType AdvancedSettingsType { get; set; }

    public override SettingsParametrsType Type => SettingsParametrsType.AdvancedSettings;
}
