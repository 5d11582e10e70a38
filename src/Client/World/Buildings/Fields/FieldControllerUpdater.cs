/*
 * Spreads the refreshing of enabled fields over frames, so that many fields don't all redraw in
 * one.
 */
namespace Hollowmere.Client.World.Buildings.Fields;

/// <summary>Lets the crops grow on screen: every so often it refreshes the fields, one each frame.</summary>
internal sealed class FieldControllerUpdater : SceneSingleton<FieldControllerUpdater>
{
    private readonly List<FieldController> _fields = [];
    private float _updateTimer;
    private int _next;

    public float UpdatePeriod { get; set; } = 1;

    public void AddField(FieldController field)
    {
        if (!_fields.Contains(field))
            _fields.Add(field);
    }

    public void RemoveField(FieldController field) => _fields.Remove(field);

    protected override void OnUpdate()
    {
        _updateTimer += Time.Delta;
        if (_updateTimer < UpdatePeriod)
            return;

        // The timer stays above the period during a round. Three fields take three frames, and a
        // fourth resets both values, from where the next wait counts.
        if (_next < _fields.Count)
            _fields[_next++].Refresh();
        else
            (_next, _updateTimer) = (0, 0);
    }
}
