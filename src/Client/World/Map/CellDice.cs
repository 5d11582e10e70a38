namespace Hollowmere.Client.World.Map;

/// <summary>Chance for looks that must stay put: a cell always rolls the same for the same salt.</summary>
internal static class CellDice
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value(Point cell, int salt)
    {
        var hash = unchecked((uint)(cell.X * 374761393 + cell.Y * 668265263 + salt * 1274126177));
        hash = (hash ^ (hash >> 15)) * 2246822519;
        hash = (hash ^ (hash >> 13)) * 3266489917;
        return ((hash ^ (hash >> 16)) >> 8) / (float)(1 << 24);
    }

    public static T Pick<T>(Point cell, int salt, IReadOnlyList<T> items) => items[(int)(Value(cell, salt) * items.Count)];
}
