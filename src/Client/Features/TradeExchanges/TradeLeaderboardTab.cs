namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>A tab of the trade leaderboard, for all players or for friends.</summary>
internal sealed class TradeLeaderboardTab : TabBase
{
    public TradeLeaderBoardType Type { get; set; }

    public static TradeLeaderboardTab Create(TradeLeaderBoardType type, Caption text, string icon, float width)
    {
        var tab = Kit.Tab<TradeLeaderboardTab>(type, text, icon, width);
        tab.Type = type;
        return tab;
    }

    protected override void OnCreate() => TabType = Type;
}
