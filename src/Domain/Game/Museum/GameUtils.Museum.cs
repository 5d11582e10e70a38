namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>How many times the collection has been sold.</summary>
    public int GetMuseumCollectionLevel(MuseumBuilding museum, MuseumCollectionProp collectionProp) =>
        museum.CollectionLevels.GetValueOrDefault(collectionProp);

    public bool IsMuseumCollectionLevelAvailable(MuseumCollectionProp collectionProp, int level) =>
        collectionProp.Costs.Count >= level;

    /// <summary>Artifacts are never handed over, so level n asks for n of each.</summary>
    public bool IsMuseumCollectionCompleted(MuseumCollectionProp collectionProp, int level) =>
        collectionProp.Artifacts.All(artifact => HasEnoughtProducts(artifact.Product, level));

    /// <summary>The cash that the museum pays for a level.</summary>
    public int GetMuseumCollectionCost(MuseumCollectionProp collectionProp, int level)
    {
        if (level < 1 || !IsMuseumCollectionLevelAvailable(collectionProp, level))
            throw new ArgumentException("Invalid collection level.");

        return collectionProp.Costs[level - 1].Value;
    }

    public void SetMuseumCollectionLevel(
        MuseumBuilding museum, MuseumCollectionProp collectionProp, int level, MessengerMode mode)
    {
        museum.CollectionLevels[collectionProp] = level;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeMuseumCollectionLevelChanged(Profile.City, new() { CollectionProp = collectionProp, Level = level });
    }
}
