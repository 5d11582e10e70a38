/*
 * Starts a laboratory buff chosen by index. Checks that change nothing come first, then the
 * payment, and only then does GameUtils list the buff, apply it and tell subscribers, so a refused
 * request leaves no buff behind.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    public ActionResult ActivateLaboratorySchema(int schemaIndex, bool useMoney)
    {
        if (Utils.FindLaboratory() is not { Prop: LaboratoryBuildingProp prop } laboratory)
            return ActionResult.BuildingNotExists;
        if (laboratory.State.Type != BuildingStateType.Completed)
            return ActionResult.InvalidBuildingState;
        if (laboratory.Buffs.Count >= prop.MaxSchemas)
            return ActionResult.LaboratorySchemasLimitReached;
        if (schemaIndex < 0 || schemaIndex >= prop.Schemas.Count)
            return ActionResult.InvalidLaboratorySchemaIndex;

        var schema = prop.Schemas[schemaIndex];
        // GetBuffValue reads the first buff of a type, so a second one's own value would go unread
        // while the first is listed.
        if (Utils.IsLaboratoryBuffActivated(laboratory, schema.Type))
            return ActionResult.LaboratorySchemaAlreadyActivated;

        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(schema.Requirements, useMoney);
        if (!payment.IsOk)
            return payment;

        var buff = new Buff { Type = schema.Type, Value = schema.Value, EndTime = Profile.Time + schema.Time };
        Utils.LaboratoryAddBuff(laboratory, buff, MessengerMode.Notify);
        Utils.AchievementInvokeBoosterActivated();
        return ActionResult.Ok();
    }
}
