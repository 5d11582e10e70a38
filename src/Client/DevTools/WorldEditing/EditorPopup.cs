/*
 * Asks a question in a popup that lasts for one answer. Show builds it from the template under the
 * given parent and passes the texts and callbacks to Initialize; a click on either button then
 * goes through Answer, which runs the matching callback and destroys the node.
 */
namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>A question of the world editor, with up to two answers. A button that has no text is not shown.</summary>
internal sealed partial class EditorPopup : Component
{
    [Wired] private Label _title;
    [Wired] private Label _content;
    [Wired] private KitButton _acceptButton;
    [Wired] private KitButton _cancelButton;

    private Action? _acceptButtonClick;
    private Action? _cancelButtonClick;

    public static EditorPopup Show(
        Node parent, string title, string content, string acceptButtonText, Action? acceptButtonCallback,
        string cancelButtonText = "", Action? cancelButtonCallback = null)
    {
        var popup = parent.AddChild(Templates.Build(nameof(EditorPopup))).Require<EditorPopup>();
        popup.Initialize(title, content, acceptButtonText, acceptButtonCallback, cancelButtonText, cancelButtonCallback);
        return popup;
    }

    public void Initialize(
        string title, string content, string acceptButtonText, Action? acceptButtonCallback,
        string cancelButtonText, Action? cancelButtonCallback)
    {
        (_title.Text, _content.Text) = (title, content);
        Arm(_acceptButton, acceptButtonText);
        Arm(_cancelButton, cancelButtonText);
        (_acceptButtonClick, _cancelButtonClick) = (acceptButtonCallback, cancelButtonCallback);
    }

    private static void Arm(KitButton button, string text)
    {
        button.Label.Text = text;
        // Set both ways, so that a later Initialize can bring a hidden button back.
        button.Node.Active = text != "";
    }

    private void Accept() => Answer(_acceptButtonClick);

    private void Cancel() => Answer(_cancelButtonClick);

    private void Answer(Action? callback)
    {
        // The callback runs while the popup still exists, and an exception from it leaves the
        // popup open. Without a callback the button just closes it.
        callback?.Invoke();
        Node.Destroy();
    }
}
