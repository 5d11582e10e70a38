/*
 * Builds one leaderboard row in code: Create makes the pieces, hands them to the base class
 * through Wire and lays the same objects out on a card.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>A row of the traders' leaderboard: place, town, level, wings and how the place has moved, on a plain card.</summary>
internal sealed class TradeLeaderboardUser : LeaderboardUser
{
    public const float Height = 104;

    private const float PlaceSize = 84;

    public static TradeLeaderboardUser Create(float width)
    {
        var row = new TradeLeaderboardUser();
        var score = Kit.IconText("Icons/Wings", "");
        // Name and level get what the fixed parts leave. The place, avatar and change areas take
        // 84 + 84 + 90, the four gaps 72 and the card's margin 24, so of the 560 held back 206
        // remain for the score.
        var pieces = new RowPieces(
            Avatar: Kit.Icon(size: 76),
            Name: Kit.Heading(width: width - 560, align: Align.Left),
            Level: Kit.Note(width: width - 560, align: Align.Left),
            Score: score.Amount,
            Gold: Kit.Icon("Icons/Medal", PlaceSize).Node,
            Silver: Kit.Icon("Leaders/Silver", PlaceSize).Node,
            Bronze: Kit.Icon("Leaders/Bronze", PlaceSize).Node,
            PlaceNumber: Kit.Layer("Place"),
            Number: Kit.Text("", 34, 80).Tinted(Kit.Navy),
            Change: Kit.Note(width: 40),
            Equal: Kit.Text("=", 34, 60).Tinted(Kit.Tan).Node,
            Up: Kit.Icon("Icons/Up", 40).Tinted(Kit.Enough).Node,
            Down: Kit.Icon("Icons/Down", 40).Tinted(Kit.Lacking).Node,
            Loading: null);
        Wire(row, pieces);

        // Medals and place number share one area, as do the signs for a changed place, so the row
        // keeps its layout whichever of them is visible.
        row.Named("LeaderboardRow").Sized(width, Height).Holding(Kit.Card(width, Height,
            Kit.Row(18,
                Kit.Area(PlaceSize, PlaceSize, pieces.Gold, pieces.Silver, pieces.Bronze, pieces.PlaceNumber.Holding(pieces.Number)),
                Kit.Slot(PlaceSize, PlaceSize, pieces.Avatar),
                Kit.Column(0, pieces.Name, pieces.Level),
                Kit.Area(90, PlaceSize, pieces.Equal, pieces.Up, pieces.Down, pieces.Change.At(30, -22)),
                score).Boxed(width - 24, Height, Align.Left)));
        return row;
    }
}
