/*
 * Keeps named on/off switches and shows or hides the nodes bound to them. Show and Hide register a
 * node and chain, and SetBool then updates the nodes bound to that name.
 */
namespace Hollowmere.Client.Services.Overlay.Widgets;

/// <summary>
/// The named switches of a template's look. Each switch shows the nodes bound to its being on, hides those bound to its
/// being off, and fades them in.
/// </summary>
internal sealed class ElementAnimator : Component
{
    private const float FadeSeconds = 0.15f;

    private readonly Dictionary<string, bool> _values = [];

    public List<Binding> Bindings { get; set; } = [];

    public ElementAnimator Show(string parameter, SceneObject target) => Bind(parameter, target, whenOn: true);

    public ElementAnimator Hide(string parameter, SceneObject target) => Bind(parameter, target, whenOn: false);

    /// <summary>
    /// A switch that was never set counts as off.
    /// </summary>
    public bool GetBool(string parameter) => _values.GetValueOrDefault(parameter);

    public void SetBool(string parameter, bool value)
    {
        _values[parameter] = value;
        foreach (var binding in Bindings.Where(binding => binding.Parameter == parameter))
            Apply(binding, value);
    }

    private static void Apply(Binding binding, bool value)
    {
        var node = binding.Target;
        var shown = value == binding.WhenOn;
        // A node already in the wanted state is left alone, so setting the same value again does
        // not restart its fade.
        if (shown == node.Active)
            return;

        node.SetActive(shown);
        // Only appearing is faded, from transparent to full; hiding takes effect at once.
        if (shown && node.Get<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
            group.FadeTo(1, FadeSeconds);
        }
    }

    /// <summary>
    /// Puts the node in the state that fits a switch that is off: a Show target starts hidden, a
    /// Hide target visible. The CanvasGroup is added here because Apply fades only nodes that have
    /// one.
    /// </summary>
    private ElementAnimator Bind(string parameter, SceneObject target, bool whenOn)
    {
        var node = UiBuilding.NodeFor(target);
        node.GetOrAdd<CanvasGroup>();
        Bindings.Add(new Binding(parameter, node, whenOn));
        node.SetActive(!whenOn);
        return this;
    }

    internal sealed record Binding(string Parameter, Node Target, bool WhenOn);
}
