/*
 * Puts an icon and a text side by side for one recipe: Create builds the pair and attaches the
 * component to its node, and each Set replaces both, so the last call is what shows.
 */
namespace Hollowmere.Client.Features.ProcessingFactories;

/// <summary>The stock of one contract's raw good, against what the contract needs.</summary>
internal sealed class ProcessingFactoryElementRequest : Component
{
    [Wired] private Image _icon;
    [Wired] private Label _text;

    public Label Text => _text;

    public static ProcessingFactoryElementRequest Create()
    {
        var request = new ProcessingFactoryElementRequest();
        var pair = Kit.IconText(size: 28);
        (request._icon, request._text) = (pair.Icon, pair.Amount);
        return pair.Node.Add(request);
    }

    public void Set(Sprite? icon, string text)
    {
        _text.Text = text;
        _icon.Sprite = icon;
    }
}
