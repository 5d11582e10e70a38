/*
 * Keeps the rules for the player's trains, which are stored in Profile.City.Trains by prototype. A
 * train changes state by being replaced through SetTrain, while a staying train's single carriages
 * are swapped in place by SetTrainCarriage; both report the change only in Notify mode. The
 * remaining methods just read: they compare carriage counts to tell whether a train is loaded or
 * detrained, and levels to tell whether it can be upgraded.
 */
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    private TrainSettings TrainSettings => Dictionary.Constants.TrainSettings;

    /// <summary>Whether the player owns the train.</summary>
    public bool TrainAvailable([NotNullWhen(true)] TrainProp? trainProp) =>
        trainProp is not null && Profile.City.Trains.ContainsKey(trainProp);

    /// <summary>Every transition of a train passes through here; its upgrade levels go on to the new state.</summary>
    public void SetTrain(TrainProp trainProp, TrainBase train, MessengerMode mode)
    {
        // For a train the player does not have yet, old stays null: the train starts with new
        // characteristics and subscribers get a null Old.
        Profile.City.Trains.TryGetValue(trainProp, out var old);
        train.Prop = trainProp;
        train.Characteristics = old?.Characteristics ?? new TrainCharacteristics();
        Profile.City.Trains[trainProp] = train;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeTrainStateChanged(Profile.City, new ValueChangedArgs<TrainBase> { Old = old, New = train });
    }

    public void SetTrainCarriage(StayingTrain train, int carraigeIndex, TrainCarriageBase carriage, MessengerMode mode)
    {
        // The old carriage has to be read before the slot is overwritten. The index must be that
        // of an existing carriage, since this replaces and does not append.
        var change = new ValueChangedArgs<TrainCarriageBase> { Old = train.Carriages[carraigeIndex], New = carriage };
        train.Carriages[carraigeIndex] = carriage;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeTrainCarriageStateChanged(Profile.City, change);
    }

    public int CallculateTrainCarriages(StayingTrain train, params TrainCarriageType[] types) =>
        train.Carriages.Count(carriage => Array.IndexOf(types, carriage.Type) >= 0);

    /// <summary>
    /// Special carriages count as loaded, so they do not hold the train back. A train with no
    /// carriages passes too, as 0 equals 0.
    /// </summary>
    public bool IsTrainLoaded(StayingTrain train) =>
        CallculateTrainCarriages(train, TrainCarriageType.Loaded, TrainCarriageType.Special) == train.Carriages.Count;

    public bool IsTrainDetrained(StayingTrain train) =>
        CallculateTrainCarriages(train, TrainCarriageType.Detrained) == train.Carriages.Count;

    /// <summary>The factor on the experience for loading, or on the time of the trip.</summary>
    public double GetTrainUpgradeValue(TrainBase train, TrainCharacteristicType characteristic) =>
        TrainSettings.CharacteristicUpgradeStep.TryGetValue(characteristic, out var step)
            ? step.Value * train.Characteristics.Values.GetValueOrDefault(characteristic) + 1
            : 1;

    /// <returns>0 for a prototype without levels, which is thus never upgradable.</returns>
    public int GetMaxTrainLevel(TrainProp trainProp) => trainProp.LevelRequirements.Keys.DefaultIfEmpty().Max();

    /// <summary>
    /// Ownership is tested first because the indexer would throw for a train that is not in the
    /// city.
    /// </summary>
    public bool IsTrainUpgradeAvailable(TrainProp trainProp) =>
        TrainAvailable(trainProp) && Profile.City.Trains[trainProp].Characteristics.Level < GetMaxTrainLevel(trainProp);

    /// <summary>
    /// Goes through all prototypes, owned or not; those not owned simply answer false.
    /// </summary>
    public bool IsAnyTrainUpgradeAvailable() => Dictionary.Trains.Values.Any(IsTrainUpgradeAvailable);
}
