namespace Hollowmere.Client.Features.Academies;

/// <summary>The kind of building, or the aircraft, whose improvements are listed.</summary>
internal sealed class UIAcademyOfIndustryPopupContent : PopupContentBase
{
    public AcademyOfIndustryBuildingLevelCost? BuildingProp { get; set; }

    public AcademyOfIndustryTrainLevelCost? TrainProp { get; set; }

    /// <summary>The academy itself.</summary>
    public required BuildingBase BuildingBase { get; set; }

    /// <summary>The sum of the improvements made so far.</summary>
    public int BuildingLevel { get; set; }
}

/// <summary>The one improvement that the player is asked to confirm.</summary>
internal sealed class UIAcademyOfIndustryAcceptPopupContent : PopupContentBase
{
    public required AcademyOfIndustryBuildingLevelCost BuildingProp { get; set; }

    public required BuildingUpgradePlanCharacteristicUpgrades BuildingCharacteristic { get; set; }

    /// <summary>The academy itself.</summary>
    public required BuildingBase BuildingBase { get; set; }

    public double BuildingLevel { get; set; }
}

/// <summary>A kind of factory, or else an aircraft.</summary>
internal sealed class FactoryUpgradePopupContent : PopupContentBase
{
    public FactoryBuildingProp? FactoryProp { get; set; }

    public TrainProp? TrainProp { get; set; }
}
