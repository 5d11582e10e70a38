/*
 * Draws one entry in the list of social services as a link button, as a linked identity with an
 * unlink button, or as a question to confirm the unlinking. UpdateService picks one of the first
 * two by whether it is given an identity, and the Submit flag swaps the identity's row for the
 * question. The view sends nothing to the server: it raises an event for link or unlink and leaves
 * the work to its listener. ServiceButtonsPool keeps the views of one service type for reuse.
 */
using System.Globalization;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;

namespace Hollowmere.Client.Services.Overlay.Screens;

/// <summary>One social service: a button that links it, or one linked identity with a way to unlink it.</summary>
internal sealed class ServiceButtonView : Component
{
    public const string ANIMATOR_PARAMETER_NAME_LINKED = "Linked";
    public const string ANIMATOR_PARAMETER_NAME_SUBMIT = "Submit";
    public const string ANIMATOR_PARAMETER_NAME_LOADING = "Loading";

    [Wired] private TruncatedText _nameTextElement;
    [Wired] private Label _unlinkTextElement;
    [Wired] private ElementAnimator _animator;
    [Wired] private LoaderView _loaderView;
    /// <summary>
    /// Kept as a key, not as a finished text, because the prompt is built again for each identity.
    /// </summary>
    [Wired] private string _localizationKeyUnlink;

    public event Action? LinkButtonClickEvent;

    public event Action<UserServiceData>? UnlinkButtonClickEvent;

    /// <summary>
    /// Null means that nothing is linked here; SettingsWindow finds the free link button of a
    /// service by this.
    /// </summary>
    public UserServiceData? ServiceData { get; private set; }

    /// <param name="service">The service's name as the buttons show it: a brand, so it is not translated.</param>
    public static ServiceButtonView Create(string type, string service, Hue hue)
    {
        var view = new ServiceButtonView { _localizationKeyUnlink = "Settings.UnlinkPrompt" };
        var link = Kit.Button(service, view.LinkService, hue, 420).Named($"Link.{type}");
        var unlink = Kit.Button("", view.ShowSubmitButtons, Hue.Red, 300).Named($"Unlink.{type}");
        unlink.Label.Also(new UiTextLocalizer("Settings.Unlink"));
        var confirm = Kit.Row(16,
            view._unlinkTextElement = Kit.Body(width: 380),
            OverlayKit.Button("Settings.UnlinkConfirm", view.UnlinkService, Hue.Red, 180),
            OverlayKit.Button("Settings.UnlinkCancel", view.HideSubmitButtons, Hue.Blue, 180));
        var linked = Kit.Row(16, Kit.Text(service, Kit.BodySize, 160), view._nameTextElement = OverlayKit.Shortened(Kit.BodySize, 300), unlink);
        view._loaderView = OverlayKit.Loader(56);
        // Two flags rule the linked row: Linked brings it up in place of the link button, and
        // Submit hides it again in favour of the confirmation.
        view._animator = new ElementAnimator()
            .Hide(ANIMATOR_PARAMETER_NAME_LINKED, link)
            .Show(ANIMATOR_PARAMETER_NAME_LINKED, linked)
            .Hide(ANIMATOR_PARAMETER_NAME_SUBMIT, linked)
            .Show(ANIMATOR_PARAMETER_NAME_SUBMIT, confirm);
        Kit.Slot(1000, 110, Kit.Row(16, link, linked, confirm, view._loaderView))
            .Named($"Service.{type}").Also(view._animator, view);
        return view;
    }

    // The confirmation stands in for the identity's row, so a change of identity puts the row back first.
    public void UpdateService(UserServiceData? data)
    {
        ServiceData = data;
        // With null the old name and prompt stay in their labels, as the rows that hold them are
        // hidden below.
        if (data is not null)
        {
            var name = data.userName ?? "";
            _nameTextElement.Text = name;
            // Escaped after the name has been put in, so that a name with markup characters is
            // shown as plain text.
            _unlinkTextElement.Text = RichText.Escape(string.Format(
                CultureInfo.InvariantCulture, LocalizationManager.Instance.GetText(_localizationKeyUnlink), name));
        }

        HideSubmitButtons();
        _animator.SetBool(ANIMATOR_PARAMETER_NAME_LINKED, data is not null);
    }

    /// <summary>
    /// Does nothing once an identity is set, so a late click cannot ask for a second link from this
    /// entry.
    /// </summary>
    public void LinkService()
    {
        if (ServiceData is null)
            LinkButtonClickEvent?.Invoke();
    }

    /// <summary>
    /// Passes on the whole identity, not just the service, because one service can have several
    /// linked.
    /// </summary>
    public void UnlinkService()
    {
        if (ServiceData is { } data)
            UnlinkButtonClickEvent?.Invoke(data);
    }

    public void ShowSubmitButtons() => _animator.SetBool(ANIMATOR_PARAMETER_NAME_SUBMIT, true);

    public void HideSubmitButtons() => _animator.SetBool(ANIMATOR_PARAMETER_NAME_SUBMIT, false);

    public void ShowLoader()
    {
        _animator.SetBool(ANIMATOR_PARAMETER_NAME_LOADING, true);
        _loaderView.ShowLoader();
    }

    public void HideLoader()
    {
        _animator.SetBool(ANIMATOR_PARAMETER_NAME_LOADING, false);
        _loaderView.HideLoader();
    }
}

internal sealed record ServiceButtonTemplateInfo(string type, ServiceButtonView template);

/// <summary>
/// Carries its service type so that a pool can be looked up by the type of an identity.
/// </summary>
internal sealed class ServiceButtonsPool(string serviceType, Func<Node, ServiceButtonView> create) : ObjectPool<ServiceButtonView>(create)
{
    public string serviceType { get; } = serviceType;
}
