/*
 * Pairs a tile with a damage figure and looks that figure up in lists of such pairs.
 */
namespace Garnock.Domain.Props.MineGame;

public sealed class MineTileDamage
{
    public MineTileProp Tile { get; internal set; } = null!;
    public int Damage { get; internal set; }

    public override string ToString() => $"{Tile}: {Damage}";
}

public static class MineTileDamageUtils
{
    /// <summary>
    /// Compares tiles by reference, takes the first match and ignores later duplicates; a tile
    /// missing from the list gets 0.
    /// </summary>
    public static int GetDamageForTile(this IEnumerable<MineTileDamage> damages, MineTileProp tile) =>
        damages.FirstOrDefault(entry => entry.Tile == tile)?.Damage ?? 0;
}
