namespace Hollowmere.Client.Features.Offers;

/// <summary>Where the player stands in the offers. It is saved as JSON, so the names and their order are fixed.</summary>
internal sealed class SpecialOffersState
{
    public const int NoNode = -1;

    public int SelectedNodeId { get; set; } = NoNode;

    public string SelectedViewId { get; set; } = "";

    public string SelectedViewName { get; set; } = "";

    public uint SelectedViewDisplays { get; set; }

    /// <summary>Bit i is set once the node's pack i is paid.</summary>
    public byte OfferPayed { get; set; }

    /// <summary>Unix seconds by the device's clock; not above 0 until the timer starts.</summary>
    public long TimerStart { get; set; } = -1;

    public long TimerDuration { get; set; } = -1;

    public string[] OfferIDs { get; set; } = [];

    internal bool TimerStarted => TimerStart > 0;

    internal int TimeToEnd => TimerStarted ? (int)(TimerStart + TimerDuration - Now) : -1;

    private static long Now => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public void Reset()
    {
        SelectedNodeId = NoNode;
        SelectedViewId = "";
        SelectedViewName = "";
        SelectedViewDisplays = 0;
        OfferPayed = 0;
        TimerStart = -1;
    }

    public void StartTimer() => TimerStart = Now;

    public bool TimerExpired(int seconds) => TimerStarted && Now - TimerStart >= seconds;
}
