/*
 * Hints that return as long as something in the town lies unused. The manager's pass calls Tick,
 * which counts how long the waste has lasted, and then CanBeStarted, which holds that time against
 * the threshold. ShowDetails leads to the place and takes the hint out of the active list, which
 * sets its timer back to zero. The searches are queries run anew at each use, so the waste may be
 * gone between IsDue and ShowDetails.
 */
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Client.World.GlobalMaps;

namespace Hollowmere.Client.Features.SideQuests;

/// <summary>Watches for something going to waste. It leaves when it has shown the place or the waste is over, and may come back.</summary>
internal abstract class IdleHint : SideQuest
{
    /// <summary>
    /// To be exceeded, not reached: six fields make a hint due, five don't.
    /// </summary>
    protected const int FewFields = 5;

    protected static IEnumerable<FactoryBuilding> Factories =>
        City.Buildings.OfType<FactoryBuilding>().Where(factory => factory.Prop.Type == BuildingType.Factory);

    protected abstract bool IsDue { get; }

    /// <summary>Its timer may need more than what keeps the hint in the list.</summary>
    protected virtual bool IsPressing => true;

    public override bool CanBeStarted() => base.CanBeStarted() && IsDue;

    /// <summary>
    /// A hint ends through DeleteFromActive instead, so it isn't recorded as done and can return.
    /// </summary>
    public override bool IsComplete() => false;

    public override void Tick(float deltaTime)
    {
        var isDue = IsDue;
        if (!isDue && Manager.ActiveQuests.Contains(this))
            DeleteFromActive();
        // Any break in the waste zeroes the timer; separate spells don't add up.
        CountWhile(isDue && IsPressing, deltaTime);
    }

    /// <summary>
    /// Null, when the waste ended before the player asked, leaves the hint in the list for Tick to
    /// remove.
    /// </summary>
    protected bool ShowAndLeave(BuildingBase? building)
    {
        if (!PointAt(building))
            return false;

        DeleteFromActive();
        return true;
    }
}

internal sealed class PlantFieldsHints : IdleHint
{
    protected override bool IsDue => IdleFields.Count() > FewFields;

    private static IEnumerable<DiveBuilding> IdleFields => Fields.Where(each => each.Production.IsIdle());

    public override void ShowDetails()
    {
        // PointAt closes the chat only if it is given a building; this closes it even when no idle
        // field is left.
        CloseChat();
        ShowAndLeave(IdleFields.FirstOrDefault());
    }
}

internal sealed class PlantFieldsHints2 : IdleHint
{
    protected override bool IsDue => RipeFields.Count() > FewFields;

    private static IEnumerable<DiveBuilding> RipeFields => Fields.Where(each => each.Production[0] is CompletedProductionBox);

    public override void ShowDetails()
    {
        CloseChat();
        ShowAndLeave(RipeFields.FirstOrDefault());
    }
}

internal sealed class FactoryIdleHint : IdleHint
{
    protected override bool IsDue => IdleFactories.Any();

    /// <summary>
    /// Goods waiting to be collected rule a factory out here and are what FactoryCompletedeHint
    /// looks for, so no factory serves both at once.
    /// </summary>
    private static IEnumerable<FactoryBuilding> IdleFactories => Factories.Where(factory =>
        factory is { State.Type: BuildingStateType.Completed, Production: { CompletedContracts: [], Box: IdleProductionBox } });

    public override void ShowDetails()
    {
        // Listed once, so that the count and the pick come from the same search.
        if (IdleFactories.ToList() is [_, ..] idle)
            ShowAndLeave(idle[Dice.Range(0, idle.Count)]);
    }
}

internal sealed class FactoryCompletedeHint : IdleHint
{
    protected override bool IsDue => FactoryWithGoods is not null;

    private static FactoryBuilding? FactoryWithGoods =>
        Factories.FirstOrDefault(factory => factory.Production.CompletedContracts.Count > 0);

    public override void ShowDetails() => ShowAndLeave(FactoryWithGoods);
}

internal sealed class HelicopterHint : IdleHint
{
    private const int SecondsOnceShown = 300;

    protected override bool IsDue => City.Copter.Orders.Values.Count(order => order.State is not RefuseCopterOrderState) > 1;

    public override void ShowDetails()
    {
        // Lengthens the wait from then on: at level 10, from 200 + 30 × 2 = 260 seconds to 360.
        if (ShowAndLeave(City.FindBuilding(CopterOrders.StationName)))
            MinTimer = SecondsOnceShown;
    }
}

internal sealed class AirportIdleHint : IdleHint
{
    private const float MapZoom = 5;

    private static readonly Vector3 ArrowOffset = new(0, 3, 0);

    protected override bool IsDue => City.Trains.Values.Any(train => train is IdleTrain);
    /// <summary>
    /// Without train orders the timer stays at zero, yet a hint already in the list remains while a
    /// train is idle.
    /// </summary>
    protected override bool IsPressing => Profile.TrainOrders.Orders.Count > 0;

    public override void ShowDetails()
    {
        CloseChat();
        // GameRoot runs it, for a quest is no component and can't run coroutines itself.
        GameRoot.Instance.StartCoroutine(ShowOrderOnMap());
    }

    /// <summary>
    /// With no such city the result is null, not a zero position, and ShowOrderOnMap goes on
    /// waiting.
    /// </summary>
    private static Vector3? FindOrder() =>
        MainSceneManager.Instance.GlobalMap.Cities.FirstOrDefault(city => city.UI.HasOrder)?.Node.Position;

    // It waits for as long as it takes: a map left before an order shows has the arrow at a later visit.
    private IEnumerator ShowOrderOnMap()
    {
        WindowsManager.Instance.ShowByUID("GlobalMapState", removeFirst: false);
        yield return null;

        while (WindowsManager.Instance.GetWindowById<GlobalMapPanel>(GlobalMapPanel.Id) is not { WindowState: WindowState.Opened })
            yield return null;

        Vector3? order;
        while ((order = FindOrder()) is null)
            yield return null;

        var position = order.Value;
        CameraController.Current?.MoveCameraToPosition(position.XY());
        CameraController.Current?.SetCameraSize(MapZoom);
        Pointing.At(position + ArrowOffset);
        WaitArrow();
        DeleteFromActive();
    }
}
