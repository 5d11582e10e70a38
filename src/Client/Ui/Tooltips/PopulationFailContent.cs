namespace Hollowmere.Client.Ui.Tooltips;

// TODO: only what others call is here.
internal sealed class PopulationFailContent : Component
{
    public int Population { get; set; }
}
