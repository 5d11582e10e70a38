/*
 * Clears an expansion plot in two steps. StartExpansionCleaning checks the plot, takes the payment
 * and sets a timed cleaning state. FinishExpansionCleaning accepts only a plot that has since
 * reached the removable state.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    public ActionResult StartExpansionCleaning(Point expansionPoint, bool useMoney)
    {
        if (Utils.GetExpansion(expansionPoint) is not { } expansion)
            return ActionResult.InvalidExpansionPoint;
        if (expansion.State.Type != ExpansionObjectStateType.NeedCleaning)
            return ActionResult.InvalidExpansionState;

        var prop = Utils.GetNextExpansionProp(expansion);
        if (!Utils.IsExpansionBordersWithCleanArea(expansion))
            return ActionResult.ExpansionNotBordersWithClearArea;

        // Payment is the last check because it also charges: a refusal above costs nothing, and a
        // failed payment leaves the plot as it was.
        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(prop.Requirements, useMoney);
        if (!payment.IsOk)
            return payment;

        // The state keeps prop because the count raised below changes what a common plot would
        // look up. The rewards are later paid from this stored prop.
        var cleaning = new CleaningExpansionObjectState { EndTime = Profile.Time + prop.Time, ExpansionProp = prop };
        Utils.SetExpansionState(expansion, cleaning, MessengerMode.Notify);
        // A count of 3 priced this plot by entry 4, and the next common plot will use entry 5.
        // Plots with their own requirements leave the count alone.
        if (expansion.Prop.Type == ExpansionObjectType.CommonnRequirements)
            Profile.ExpansionsCount++;
        return ActionResult.Ok();
    }

    /// <summary>Pays a cleared plot's rewards and frees its cells for building.</summary>
    public ActionResult FinishExpansionCleaning(Point expansionPoint)
    {
        if (Utils.GetExpansion(expansionPoint) is not { } expansion)
            return ActionResult.InvalidExpansionPoint;
        if (expansion.State is not CanRemoveExpansionObjectState cleared)
            return ActionResult.InvalidExpansionState;

        Utils.PerformRewards(cleared.ExpansionProp.Rewards);
        Utils.RemoveExpansion(expansion);
        Utils.AchievementInvokeExpansionCompleted();
        return ActionResult.Ok();
    }
}
