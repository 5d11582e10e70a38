/*
 * Decides, for each kind of notification, whether it is wanted and in how many seconds it should
 * come. NotificationsManager sorts the controllers by TimeInterval, then keeps those that are
 * needed and have a positive interval, so zero and -1 both mean nothing to schedule. Some kinds
 * compute the interval from timers in the town; others keep the delay of their row and override
 * only the condition. Values are worked out at each read from the current profile.
 */
namespace Hollowmere.Client.Services.Notifications;

/// <summary>One reason to call the player back. It looks at the town whenever it is asked.</summary>
internal abstract class NotificationBase(LocalNotificationData data)
{
    public LocalNotificationData Data { get; } = data;

    /// <summary>
    /// An override replaces this test, but the manager still checks the interval for itself.
    /// </summary>
    public virtual bool IsNeededToShow => TimeInterval > 0;

    /// <summary>Seconds from now.</summary>
    public virtual long TimeInterval => Data.DelayValue;

    public string Title => Data.Title;

    public virtual string Body => Data.Body;

    public string Sound => Data.SourceName;

    public NotificationType Type => Data.NotificationType;

    public int Id => (int)Type;

    public NotificationGroup NotificationGroup => Data.NotificationGroup;

    protected static UserProfile Profile => GameRoot.Instance.UserProfile;

    protected static GameUtils Utils => GameRoot.Instance.API.Utils;

    /// <summary>The boxes of the building that the data names; none if the town has no such building.</summary>
    protected IEnumerable<ProductionBoxBase> TargetBoxes =>
        BoxesOf(Profile.City.Buildings.FirstOrDefault(building => building.Prop.Name == Data.TargetItem));

    /// <summary>
    /// A missing building, or one that does not produce, gives an empty sequence. Otherwise the
    /// boxes are read only when the sequence is enumerated.
    /// </summary>
    protected static IEnumerable<ProductionBoxBase> BoxesOf(BuildingBase? building) =>
        building is ProductionBuildingBase { Production: var production }
            ? Enumerable.Range(0, production.BoxesCount).Select(index => production[index])
            : [];

    /// <summary>
    /// The slowest working box decides: with end times 1300 and 1600 at time 1000 the result is
    /// 600. The appended 0 keeps Max from throwing when no box is working, and stops the result
    /// from going below zero.
    /// </summary>
    protected static long TimeUntilAllAreDone(IEnumerable<ProductionBoxBase> boxes) =>
        boxes.OfType<WorkingProductionBox>().Select(box => box.EndTime - Profile.Time).Append(0).Max();
}

internal sealed class NotificationFactoryReady(LocalNotificationData data, FactoryBuilding factory) : NotificationBase(data)
{
    /// <summary>
    /// Adds the time of every order contract to what is left of the current box: 120 seconds left
    /// and contracts of 300 and 60 give 480. A box that is not working gives 0, whatever the
    /// contracts.
    /// </summary>
    public override long TimeInterval => factory.Production.Box is WorkingProductionBox box
        ? box.EndTime - Profile.Time + factory.Production.OrderContracts.Sum(contract => contract.Time)
        : 0;
}

internal sealed class NotificationFactoryWait(LocalNotificationData data, FactoryBuilding factory) : NotificationBase(data)
{
    public override bool IsNeededToShow => factory.Production.Box.Type == ProductionBoxStateType.Idle;
}

internal sealed class NotificationDiveReady(LocalNotificationData data) : NotificationBase(data)
{
    public override long TimeInterval => TimeUntilAllAreDone(TargetBoxes);
}

internal sealed class NotificationHungryAnimals(LocalNotificationData data) : NotificationBase(data)
{
    /// <summary>
    /// The first check matters because a town without the building has no boxes, and the second
    /// check alone would pass. The wait itself is the row's delay.
    /// </summary>
    public override bool IsNeededToShow =>
        TargetBoxes.Any()
            && !TargetBoxes.Any(box => box.Type is ProductionBoxStateType.Completed or ProductionBoxStateType.Working);
}

internal sealed class NotificationCropReady(LocalNotificationData data) : NotificationBase(data)
{
    public override long TimeInterval
    {
        get
        {
            var fields = Profile.City.Buildings.Where(building => building.Prop.Type == BuildingType.Dive).ToList();
            // Counts only the first box of each building and waits for the last of them to finish.
            return fields.Count > 0 ? TimeUntilAllAreDone(fields.SelectMany(each => BoxesOf(each).Take(1))) : -1;
        }
    }
}

internal sealed class NotificationBuildingCompleted(LocalNotificationData data, BuildingBase building) : NotificationBase(data)
{
    public override bool IsNeededToShow => building.State.Type == BuildingStateType.Construction;

    public override long TimeInterval => Utils.GetBuildingConstructionTimeLeft(building);
}

internal sealed class NotificationDroneOrders(LocalNotificationData data) : NotificationBase(data)
{
    /// <summary>
    /// One order that fails no requirement is enough.
    /// </summary>
    public override bool IsNeededToShow =>
        Profile.City.Copter.Orders.Values.Any(order => Utils.GetFailedProfileRequirements(order.MaterialRequirements).Count == 0);
}

internal sealed class NotificationAirplaneArrived(LocalNotificationData data) : NotificationBase(data)
{
    /// <summary>The title says it all, and says it again below.</summary>
    public override string Body => Title;

    /// <summary>
    /// Takes the train that arrives first. Min would throw on an empty sequence, so -1 stands for
    /// no train travelling.
    /// </summary>
    public override long TimeInterval =>
        Profile.City.Trains.Values.OfType<TravellingTrain>().Select(Utils.GetTrainTravelLeftTime).DefaultIfEmpty(-1).Min();
}

internal sealed class NotificationTruckArrived(LocalNotificationData data) : NotificationBase(data)
{
    public override bool IsNeededToShow => Profile.City.Plane is TravellingPlane;

    /// <summary>
    /// This is read even when no plane is travelling, because the manager sorts by interval before
    /// it asks IsNeededToShow.
    /// </summary>
    public override long TimeInterval => Utils.GetPlaneTimeLeft(Profile.City.Plane);
}

internal sealed class NotificationDailyBonus(LocalNotificationData data) : NotificationBase(data)
{
    /// <summary>The lessons are bits, so this is the first three, or any later one.</summary>
    private const uint LeastLessons = 7;

    public override bool IsNeededToShow =>
        (uint)Profile.TutorialStep >= LeastLessons && GameRoot.Instance.DiveDictionary.Constants.DailyRewards.Count > 0;

    /// <summary>
    /// One day after DailyTime, or one day from now if that is 0. A DailyTime 3600 seconds ago
    /// leaves 23 hours; one more than a day old gives a negative number, and nothing is scheduled.
    /// </summary>
    public override long TimeInterval =>
        (Profile.DailyTime == 0 ? 0 : Profile.DailyTime - Profile.Time) + GameUtils.SecondsPerDay;
}

/// <summary>
/// Overrides nothing, so it is due whenever its row has a positive delay.
/// </summary>
internal sealed class NotificationComeBackToGame(LocalNotificationData data) : NotificationBase(data);
