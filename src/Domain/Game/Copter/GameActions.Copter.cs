namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Hands over the goods and takes the pay. The customer's next order comes with the next update.</summary>
    public ActionResult CompleteCopterOrder(CopterCustomerProp customerProp, bool useMoney)
    {
        if (Utils.GetCopterOrder(customerProp) is not { } order)
            return ActionResult.CopterOrderNotExists;
        if (order.State.Type != CopterOrderStateType.Idle)
            return ActionResult.InvalidCopterState;

        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(order.MaterialRequirements, useMoney);
        if (!payment.IsOk)
            return payment;

        Utils.PerformRewards(Utils.ModifyCompleteCopterOrderRewards(order.Rewards));
        Utils.CopterRemoveOrder(order, MessengerMode.Notify);
        Utils.AchievementInvokeOrderCompleted();
        Utils.EventInvokeFinishCopterOrder();
        Utils.InvokeCopterOrderFinished();
        Utils.IncRegattaParameterLessTaskProgress(RegattaTaskType.FillHelicopterOrders, 1);
        return ActionResult.Ok();
    }

    /// <summary>Turns an order down. It blocks its customer for a time that grows with the player's level.</summary>
    public ActionResult RefuseCopterOrder(CopterCustomerProp customerProp)
    {
        if (Utils.GetCopterOrder(customerProp) is not { } order)
            return ActionResult.CopterOrderNotExists;
        if (order.State.Type != CopterOrderStateType.Idle)
            return ActionResult.InvalidCopterState;

        var wait = Dictionary.Constants.CopterSettings.GetRefuseOrderTimeForLevel(Profile.Level);
        Utils.SetCopterOrderState(order, new RefuseCopterOrderState { EndTime = Profile.Time + wait }, MessengerMode.Notify);
        return ActionResult.Ok();
    }

    /// <summary>Draws orders for customers that have none.</summary>
    public ActionResult UpdateCopter()
    {
        if (!Utils.CopterNeedUpdateOrders())
            return ActionResult.CopterUpdatingNotNeeded;

        Utils.CopterUpdateOrders();
        return ActionResult.Ok();
    }
}
