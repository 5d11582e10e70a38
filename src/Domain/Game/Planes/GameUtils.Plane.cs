namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    private const int FullTimeBonusCoins = 100;
    private const int FullTimeBonusWings = 10;

    public bool IsPlaneAvailable() => Profile.City.Plane.Type != PlaneType.Inactive;

    public bool IsPlaneCargoHoldLoaded(PlaneCargoHold hold) => hold.Boxes.All(box => box.Type != PlaneCargoBoxType.Order);

    public bool IsPlaneFullyLoaded(LoadingPlane plane) => plane.Cargos.All(IsPlaneCargoHoldLoaded);

    public int GetPlaneLoadedCargoHoldsCount(LoadingPlane plane) => plane.Cargos.Count(IsPlaneCargoHoldLoaded);

    public int GetPlaneLoadingEndTime(int time) => time + Dictionary.Constants.PlaneSettings.LoadingTime;

    public int GetPlaneTravellingEndTime(int time) => time + Dictionary.Constants.PlaneSettings.TravelTime;

    /// <summary>Coins and wings in proportion to the loading time left; none for a late plane.</summary>
    public IEnumerable<RewardBase> GetPlaneLoadingTimeBonus(PlaneBase plane)
    {
        var shareLeft = (double)Math.Max(0, GetPlaneTimeLeft(plane)) / Dictionary.Constants.PlaneSettings.LoadingTime;
        yield return new CoinsReward((int)(shareLeft * FullTimeBonusCoins));
        yield return new WingsReward((int)(shareLeft * FullTimeBonusWings));
    }

    /// <summary>Brings in the first plane. Nothing sends it back, so withdrawing the effect is no different.</summary>
    public void ProcessActivatePlaneEffect(EffectBase effect, BuildingStateType state, UpdateEffectMode mode)
    {
        if (state == BuildingStateType.Completed && !IsPlaneAvailable())
            SetPlane(GenerateLoadingPlane(null, Profile.Time, isCountdown: true), MessengerMode.Notify);
    }

    /// <summary>Every departure counts for tasks and achievements, whether sent or timed out, loaded or not.</summary>
    public void SetPlane(PlaneBase plane, MessengerMode mode)
    {
        var old = Profile.City.Plane;
        Profile.City.Plane = plane;
        if (old is LoadingPlane departed && plane is TravellingPlane)
        {
            AchievementInvokeFullyLoadedInRowPlaneSent(departed);
            AchievementInvokeFullyLoadedPlaneSent(departed);
            InvokePlaneOrderFinished();
        }

        if (mode == MessengerMode.Notify)
            Messenger.InvokePlaneStateChanged(Profile.City, new() { Old = old, New = plane });
    }

    public void SetPlaneCargoBox(LoadingPlane plane, int cargoHoldIndex, int cargoBoxIndex, PlaneCargoBoxBase box) =>
        plane.Cargos[cargoHoldIndex].Boxes[cargoBoxIndex] = box;

    /// <summary>A plane that arrived by itself waits until the player has seen it; then its full loading time begins.</summary>
    public void StartLoadingPlaneCountdown()
    {
        if (Profile.City.Plane is not LoadingPlane { IsCountdown: false } plane)
            return;

        plane.IsCountdown = true;
        plane.EndTime = GetPlaneLoadingEndTime(Profile.Time);
    }
}
