namespace Garnock.Domain.Model.Data;

public sealed class City
{
    public Map Map { get; set; } = null!;
    public MapObjectCollection<BuildingBase> Buildings { get; set; } = [];

    /// <summary>Buildings taken off the map for later placing, in storing order.</summary>
    public List<BuildingBase> BuildingStorage { get; set; } = [];

    /// <summary>The plots of land that are not cleared yet.</summary>
    public MapObjectCollection<ExpansionObject> Expansions { get; set; } = [];

    public SlotDictionary<StorageType, Storage> Storages { get; set; } = [];

    // The three population figures are not stored: assembling the profile rebuilds them from the buildings' effects.
    public int MaxPopulation { get; set; }
    public int Population { get; set; }

    /// <summary>The population once everything under construction is done.</summary>
    public int PredictedPopulation { get; set; }

    public Copter Copter { get; set; } = new();
    public SlotDictionary<TrainProp, TrainBase> Trains { get; set; } = [];
    public PlaneBase Plane { get; set; } = PlaneBase.Inactive;
    public Port? Port { get; set; }
}
