namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>The multiplier now in force: 1 without a laboratory or without such a buff.</summary>
    public double GetBuffValue(BuffType buffType) => FindLaboratory()?.Buffs.Find(buff => buff.Type == buffType)?.Value ?? 1;

    public bool IsLaboratoryBuffActivated(LaboratoryBuilding laboratoryBuilding, BuffType buffType) =>
        laboratoryBuilding.Buffs.Exists(buff => buff.Type == buffType);

    public void LaboratoryAddBuff(LaboratoryBuilding laboratoryBuilding, Buff buff, MessengerMode mode)
    {
        // Listed first, because applying it reads the value in force.
        laboratoryBuilding.Buffs.Add(buff);
        ApplyBuff(buff);
        var args = new LaboratoryBuffArgs { Laboratory = laboratoryBuilding, Buff = buff };
        if (mode == MessengerMode.Notify)
            Messenger.InvokeLaboratoryBuffAdded(Profile.City, args);
    }

    public void LaboratoryRemoveBuff(LaboratoryBuilding laboratory, Buff buff, MessengerMode mode)
    {
        // Cancelled first, while its value is still in force.
        CancelBuff(buff);
        laboratory.Buffs.Remove(buff);
        var args = new LaboratoryBuffArgs { Laboratory = laboratory, Buff = buff };
        if (mode == MessengerMode.Notify)
            Messenger.InvokeLaboratoryBuffRemoved(Profile.City, args);
    }

    /// <summary>Only the factories' buff acts when it begins; the others are read where they are used.</summary>
    public void ApplyBuff(Buff buff)
    {
        if (buff.Type == BuffType.HighSpeedProduction)
            ApplyHighSpeedProductionBuffToFactories();
    }

    public void CancelBuff(Buff buff)
    {
        if (buff.Type == BuffType.HighSpeedProduction)
            CancelHighSpeedProductionBuffToFactories();
    }

    public void ApplyHighSpeedProductionBuffToFactories()
    {
        foreach (var box in GetWorkingFactoryBoxes())
            ApplyHighSpeedProductionBuffToBox(box);
    }

    public void CancelHighSpeedProductionBuffToFactories()
    {
        foreach (var box in GetWorkingFactoryBoxes())
            CancelHighSpeedProductionBuffToBox(box);
    }

    public void ApplyHighSpeedProductionBuffToBox(WorkingProductionBox workingBox)
    {
        var factor = GetBuffValue(BuffType.HighSpeedProduction);
        workingBox.EndTime = Profile.Time + (int)(factor * GetProductionBoxTimeLeft(workingBox));
    }

    public void CancelHighSpeedProductionBuffToBox(WorkingProductionBox workingBox)
    {
        // A factor of 0 has finished everything at once and left no time to stretch back.
        var factor = GetBuffValue(BuffType.HighSpeedProduction);
        if (factor > 0)
            workingBox.EndTime = Profile.Time + (int)(GetProductionBoxTimeLeft(workingBox) / factor);
    }

    internal LaboratoryBuilding? FindLaboratory() => CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory);

    private IEnumerable<WorkingProductionBox> GetWorkingFactoryBoxes() =>
        CityFindBuildingsByType<FactoryBuilding>(BuildingType.Factory)
            .Select(factory => factory.Production.Box)
            .OfType<WorkingProductionBox>();
}
