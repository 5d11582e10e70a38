namespace Garnock.Domain.Model.Data;

/// <summary>The purposes of seeded draws; each has a counter of its own.</summary>
public enum RandomType
{
    Plane = 1,
    Train = 2,
    Copter = 3,
    WheelOfLuck = 4,
    Mine = 5,
    FriendGift = 6,
    Market = 7,
    CashChest = 8,
    AcademyUpgrade = 9,
    PortExpedition = 10,
    RewardVideo = 11,
    DailyQuest = 12,
}
