namespace Garnock.Domain.Props.Buildings;

public enum BuildingStateType : byte
{
    Empty = 0,
    Construction = 1,
    NeedFinishing = 2,
    NeedActivation = 3,
    Completed = 4,
    Hide = 5,
}

/// <summary>The state in which a newly placed building starts.</summary>
public enum ConstructionState
{
    NeedActivation = 0,
    Construction = 1,
    Completed = 2,
}
