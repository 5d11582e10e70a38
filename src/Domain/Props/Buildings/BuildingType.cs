namespace Garnock.Domain.Props.Buildings;

/// <summary>The numbers are the subtype keys of stored buildings.</summary>
public enum BuildingType
{
    Undefined = 255,
    Community = 0,
    Factory = 1,
    Dive = 2,
    House = 3,
    Barn = 4,
    AnimalDive = 5,
    Airport = 6,
    HouseOfLuck = 7,
    Market = 8,
    Laboratory = 9,
    AcademyOfIndustry = 10,
    Museum = 11,
    Decoration = 12,
    Mine = 13,
    Train = 14,
    Port = 15,
}
