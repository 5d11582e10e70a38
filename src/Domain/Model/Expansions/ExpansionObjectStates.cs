/*
 * Models how far the clearing of a plot has come, with one class per stage that carries only the
 * data this stage needs. A plot holds one state object at a time and moves on by having that
 * object replaced, as Type is fixed by the class.
 */
namespace Garnock.Domain.Model.Data.Expansions.States;

public enum ExpansionObjectStateType
{
    NeedCleaning = 0,
    Cleaning = 1,
    CanRemove = 2,
}

public abstract class ExpansionObjectStateBase
{
    /// <summary>
    /// Shared by the plots that start uncleared, which works because this state holds no data of
    /// its own.
    /// </summary>
    public static readonly ExpansionObjectStateBase Default = new NeedCleaningExpansionObjectState();

    public abstract ExpansionObjectStateType Type { get; }
}

public sealed class NeedCleaningExpansionObjectState : ExpansionObjectStateBase
{
    public override ExpansionObjectStateType Type => ExpansionObjectStateType.NeedCleaning;
}

public sealed class CleaningExpansionObjectState : ExpansionObjectStateBase
{
    public override ExpansionObjectStateType Type => ExpansionObjectStateType.Cleaning;

    public int EndTime { get; set; }

    /// <summary>The expansion that was paid for.</summary>
    public required ExpansionProp ExpansionProp { get; set; }
}

public sealed class CanRemoveExpansionObjectState : ExpansionObjectStateBase
{
    public override ExpansionObjectStateType Type => ExpansionObjectStateType.CanRemove;

    /// <summary>The expansion whose rewards the removal pays.</summary>
    public required ExpansionProp ExpansionProp { get; set; }
}
