/*
 * Sets out the side quests and hints that the rest of the manager works through. They are created
 * at first use and then kept, since each carries its own timer and progress. An Id is both the key
 * of the description's text and what the preferences store, joined by commas, so it must be
 * unique, hold no comma and stay the same once players have it.
 */
namespace Hollowmere.Client.Features.SideQuests;

partial class SideQuestsManager
{
    [NotCloned] private SideQuest[]? _sideQuests;

    /// <summary>In the order in which they are examined.</summary>
    public SideQuest[] SideQuests => _sideQuests ??= CreateQuests();

    public WheelOfFortuneQuest WheelOfFortune => Get<WheelOfFortuneQuest>();
    public PlantFieldsHints PlantFieldsHints => Get<PlantFieldsHints>();

    /// <summary>
    /// Takes the first in list order that is a T or derives from it, and throws if there is none.
    /// </summary>
    public T Get<T>() where T : SideQuest => SideQuests.OfType<T>().First();

    /// <summary>
    /// The wait is MinTimer, 30 if left out, plus the addition for each level above MinLevel:
    /// SowTheFields at level 6 takes 30 + 30 × 2 = 90 seconds. A repeating one with a larger
    /// MaxTimer draws its wait anew at each examination: IdleFields at level 9, between 120 + 15 ×
    /// 4 = 180 and 480.
    /// </summary>
    private static SideQuest[] CreateQuests() =>
    [
        new PlantFields { Id = "SowTheFields", Speaker = "Granny", IconName = "Shop/Farming", MinLevel = 4, MaxLevel = 8 },
        new FeedCows { Id = "FeedTheCows", Speaker = "Grocer", IconName = "Products/Milk", MinLevel = 4, MaxLevel = 8, MinTimer = 60 },
        new BuildBuilding
        {
            Id = "BuildTheMill", Speaker = "Mayor", IconName = "Icons/Factory", MinLevel = 4, MaxLevel = 10, BuildingName = "Feed Mill 1",
        },
        new CopterOrders { Id = "SendTheDrone", Speaker = "Postman", IconName = "Icons/Drone", MinLevel = 4, MaxLevel = 7, MinTimer = 90 },
        new WheelOfFortuneQuest { Id = "HouseOfLuck", Speaker = "Actress", IconName = "Icons/Wheel" },
        new PlantFieldsHints
        {
            Id = "IdleFields", Speaker = "Granny", IconName = "Shop/Farming", IsRepeat = true,
            MinLevel = 5, MaxLevel = 25, MinTimer = 120, AdditionalTimerPerLevel = 15, MaxTimer = 480,
        },
        new PlantFieldsHints2
        {
            Id = "RipeFields", Speaker = "Granny", IconName = "Icons/Sickle", IsRepeat = true,
            MinLevel = 5, MaxLevel = 25, MinTimer = 120, AdditionalTimerPerLevel = 15, MaxTimer = 480,
        },
        new FactoryIdleHint
        {
            Id = "IdleFactory", Speaker = "Barista", IconName = "Icons/Factory", IsRepeat = true,
            MinLevel = 5, MaxLevel = 25, MinTimer = 180,
        },
        new FactoryCompletedeHint
        {
            Id = "FinishedGoods", Speaker = "Grocer", IconName = "Icons/Barn", IsRepeat = true,
            MinLevel = 5, MaxLevel = 25, MinTimer = 150,
        },
        new HelicopterHint
        {
            Id = "WaitingOrders", Speaker = "Postman", IconName = "Icons/Drone", IsRepeat = true,
            MinLevel = 8, MaxLevel = 25, MinTimer = 200,
        },
        new AirportIdleHint
        {
            Id = "IdlePlane", Speaker = "Porter", IconName = "Icons/Aircraft", IsRepeat = true,
            MinLevel = 6, MaxLevel = 25, MinTimer = 240,
        },
    ];
}
