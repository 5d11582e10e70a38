using System.Globalization;
using Hollowmere.Client.Services.Accounts;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay.Widgets;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal enum ApplicationType
{
    Current,
    Installed,
    NotInstalled,
}

/// <summary>Tells whether another of the publisher's games is installed, and opens it or its store page.</summary>
internal interface IUserAppsService
{
    bool IsAppInstalled(UserApplicationData app);

    void OpenApp(UserApplicationData app);
}

/// <summary>The store addresses of the apps services. A store id comes from the server, so it is escaped.</summary>
internal static class StoreAddresses
{
    public static string Fill(string format, string? platformId) =>
        string.Format(CultureInfo.InvariantCulture, format, Uri.EscapeDataString(platformId ?? ""));
}

internal sealed class UserAppsAndroidService : IUserAppsService
{
    public const string ANDROID_STORE_LINK_FMT = "market://details?id={0}";

    public bool IsAppInstalled(UserApplicationData app) => NativeManager.IsAppInstalled(app.platformId ?? "");

    public void OpenApp(UserApplicationData app)
    {
        if (IsAppInstalled(app))
            NativeManager.OpenInstalledApp(app.platformId ?? "");
        else
            Device.OpenAddress(StoreAddresses.Fill(ANDROID_STORE_LINK_FMT, app.platformId));
    }
}

internal sealed class UserAppsIosService : IUserAppsService
{
    public bool IsAppInstalled(UserApplicationData app) => true;

    public void OpenApp(UserApplicationData app)
    {
    }
}

/// <summary>On a computer no other game is installed: its store page opens in the browser.</summary>
internal sealed class UserAppsEditorService : IUserAppsService
{
    public const string GOOGLE_PLAY_STORE_LINK_FMT = "https://play.google.com/store/apps/details?id={0}";

    public bool IsAppInstalled(UserApplicationData app) => false;

    public void OpenApp(UserApplicationData app) => Device.OpenAddress(StoreAddresses.Fill(GOOGLE_PLAY_STORE_LINK_FMT, app.platformId));
}

internal sealed record LoadImageResponse(string url, Texture? texture);

/// <summary>Downloads one picture, for a minute at most.</summary>
internal sealed class LoadImageRequest(string url) : Promise<LoadImageResponse>
{
    private const float TimeoutSeconds = 60;

    public string url { get; } = url;

    public void Load()
    {
        var request = HttpRequest.Get(url, TimeoutSeconds);
        request.Completed += OnCompleted;

        void OnCompleted(HttpRequest done)
        {
            done.Completed -= OnCompleted;
            // Only a failed download is forgotten: what came is kept, even when it is no picture, and the view shows nothing for it.
            if (done.IsNetworkError || done.IsHttpError)
                Reject();
            else
                Resolve(new LoadImageResponse(url, Pictures.Decode(done.Bytes)));
        }
    }
}

/// <summary>Keeps each icon that came for the life of the game; one that failed is asked for again next time.</summary>
internal sealed class IconsManager : Component
{
    private readonly Dictionary<string, LoadImageRequest> _requests = [];

    public static IconsManager Instance()
    {
        var slot = GameLoop.Service<Slot>();
        return slot.Manager.OrNull() ?? (slot.Manager = PellicorIdHostComponent.Instance.Node.Add<IconsManager>());
    }

    public IPromise<LoadImageResponse> LoadIcon(string url)
    {
        if (_requests.TryGetValue(url, out var existing))
            return existing;

        var request = _requests[url] = new LoadImageRequest(url);
        request.Rejected(() => _requests.Remove(url));
        request.Load();
        return request;
    }

    private sealed class Slot : EngineService
    {
        public IconsManager? Manager { get; set; }
    }
}

/// <summary>An application's icon, which shows only the picture of the address it wants now.</summary>
internal sealed class ApplicationIconView : Component
{
    [Wired] private RawImage _image;
    [Wired] private AnimatedElement _iconAnimation;
    private string? _iconUrl;

    public static ApplicationIconView Create(float size)
    {
        var image = new RawImage().Sized(size, size);
        var animation = new AnimatedElement { Animator = new ElementAnimator().Show(AnimatedElement.ANIMATION_PARAMETER_NAME_VISIBLE, image) };
        var view = new ApplicationIconView { _image = image, _iconAnimation = animation };
        Kit.Slot(size + 16, size + 16, Kit.Icon("Icons/Home", size * 0.7f), image).Named("Icon").Also(animation.Animator, animation, view);
        return view;
    }

    public void SetIconUrl(string? url)
    {
        _iconUrl = url;
        _iconAnimation.Hide();
        if (!string.IsNullOrEmpty(url))
            IconsManager.Instance().LoadIcon(url).Done(OnTextureLoaded);
    }

    private void OnTextureLoaded(LoadImageResponse response)
    {
        if (IsDestroyed || !string.Equals(response.url, _iconUrl, StringComparison.Ordinal) || response.texture is null)
            return;

        _image.Texture = response.texture;
        _iconAnimation.Show();
    }
}
