namespace Hollowmere.Client.Ui.UiKit;

/// <summary>The one place that knows the interface's colours, sizes and motions. Templates are put together from its pieces.</summary>
internal static partial class Kit
{
    /// <summary>A node that covers its parent.</summary>
    public static UiNode Layer(string name, params ReadOnlySpan<SceneObject?> children) => new UiNode(name, children).Stretched();

    public static Label Outlined(LocalizationKey key, float size) => new Label("", size).Also(new ProLocalizationText(key));

    public static void RegisterRichText()
    {
    }
}
