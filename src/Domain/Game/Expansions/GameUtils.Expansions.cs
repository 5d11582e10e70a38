/*
 * Finds and prices expansion plots and carries them from cleaning to removal. A plot is held in
 * two places, the city's Expansions and the map cells it covers, and RemoveExpansion clears both.
 * State changes go through SetExpansionState, which can tell listeners, while a shortened cleaning
 * time is written straight into the state.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>The plot whose left-bottom cell is the point.</summary>
    public ExpansionObject? GetExpansion(Point point) => Profile.City.Expansions[point];

    /// <summary>
    /// Entries are looked up from 1: with no expansion started, the next index is 1.
    /// </summary>
    public int GetNextExpansionIndex() => Profile.ExpansionsCount + 1;

    /// <returns>Null when the player has started every expansion of the configuration.</returns>
    public ExpansionProp? GetNextExpansionProp() =>
        Dictionary.CityExpansions.TryGetValue(GetNextExpansionIndex(), out var prop) ? prop : null;

    /// <summary>A common plot is priced by how many the player has started, not by where it lies.</summary>
    public ExpansionProp GetNextExpansionProp(ExpansionObject expansionObject) => expansionObject.Prop.Type switch
    {
        ExpansionObjectType.CommonnRequirements => Dictionary.CityExpansions[GetNextExpansionIndex()],
        ExpansionObjectType.OwnRequirements => ((OwnRequirementExpansionObjectProp)expansionObject.Prop).Prop,
        var type => throw new ArgumentOutOfRangeException(nameof(expansionObject), $"Unknown expansion object type '{type}'."),
    };

    /// <summary>Touching cleared land at a corner is enough.</summary>
    public bool IsExpansionBordersWithCleanArea(ExpansionObject expansion) =>
        GridRingIterator.AnyAtRing(
            Profile.City.Map, RectUtils.GetRect(expansion), cell => cell is { Expansion: null, Ground.Type: not CellType.Empty });

    /// <summary>
    /// The state is set before the event, so a listener that reads the plot sees the new one.
    /// DontNotify skips only the event, not the change.
    /// </summary>
    public void SetExpansionState(ExpansionObject expansionObject, ExpansionObjectStateBase state, MessengerMode mode)
    {
        expansionObject.State = state;
        if (mode == MessengerMode.DontNotify)
            return;

        var args = new ExpansionStateChanged { ExpansionObject = expansionObject, NewState = state };
        Messenger.InvokeExpansionObjectStateChanged(Profile.City, args);
    }

    /// <summary>
    /// Ask this before either AccelerateExpansion: both cast the state to the cleaning one, and
    /// another state makes the cast throw.
    /// </summary>
    public ActionResult CanAccelerateExpansionCleaning(ExpansionObject expansion) =>
        expansion.State.Type == ExpansionObjectStateType.Cleaning ? ActionResult.Ok() : ActionResult.InvalidExpansionState;

    /// <summary>
    /// Ends the cleaning at once, whatever time is left. ExpansionProp must be carried over, as the
    /// rewards are paid from it when the plot is removed.
    /// </summary>
    public void AccelerateExpansion(ExpansionObject expansion)
    {
        var cleaning = (CleaningExpansionObjectState)expansion.State;
        var cleared = new CanRemoveExpansionObjectState { ExpansionProp = cleaning.ExpansionProp };
        SetExpansionState(expansion, cleared, MessengerMode.Notify);
    }

    /// <summary>Takes seconds off the cleaning. Only its end raises an event.</summary>
    public void AccelerateExpansion(ExpansionObject expansion, int accelerationTime)
    {
        var cleaning = (CleaningExpansionObjectState)expansion.State;
        // With EndTime 100 at time 70, 30 seconds are left: taking off 10 moves the end to 90, and
        // 30 or more finishes the cleaning. An exact match finishes too, so no cleaning is left
        // with zero seconds to run.
        if (accelerationTime >= cleaning.EndTime - Profile.Time)
            AccelerateExpansion(expansion);
        else
            cleaning.EndTime -= accelerationTime;
    }

    /// <summary>
    /// The event comes last, when neither the city nor the map holds the plot, so listeners already
    /// find the cells free.
    /// </summary>
    public void RemoveExpansion(ExpansionObject expansion)
    {
        Profile.City.Expansions.Remove(expansion);
        RemoveExpansionFromMap(expansion);
        Messenger.InvokeExpansionObjectRemoved(Profile.City, new ExpansionObjectArg { ExpansionObject = expansion });
    }

    /// <summary>
    /// Marks only the cells and does not add the plot to the city's Expansions. The border check
    /// reads these marks: a cell with an expansion does not count as cleared land.
    /// </summary>
    public void PlaceExpansionToMap(ExpansionObject expansion) =>
        GridRectIterator.ChangeAtRect(Profile.City.Map, RectUtils.GetRect(expansion), cell => cell.Expansion = expansion);

    public void RemoveExpansionFromMap(ExpansionObject expansion) =>
        GridRectIterator.ChangeAtRect(Profile.City.Map, RectUtils.GetRect(expansion), cell => cell.Expansion = null);
}
