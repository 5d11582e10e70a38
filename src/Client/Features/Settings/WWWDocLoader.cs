using System.Net;
using System.Text;

namespace Hollowmere.Client.Features.Settings;

/// <summary>
/// Fetches one text, hands it to <see cref="LoadEvent"/> and destroys its node. A failure gives the empty text; a slow
/// answer is waited for, however long it takes.
/// </summary>
internal sealed class WWWDocLoader : Component
{
    public Action<string>? LoadEvent { get; set; }

    public static WWWDocLoader createRequest() => Node.Spawn(nameof(WWWDocLoader)).Add<WWWDocLoader>();

    public void send(string url) => StartCoroutine(Fetch(new HttpRequest(url)));

    public void send(string url, IReadOnlyDictionary<string, string> form)
    {
        var fields = form.Select(field => $"{WebUtility.UrlEncode(field.Key)}={WebUtility.UrlEncode(field.Value)}");
        var request = new HttpRequest(url) { Body = Encoding.UTF8.GetBytes(string.Join('&', fields)) };
        request.Headers["Content-Type"] = "application/x-www-form-urlencoded";
        StartCoroutine(Fetch(request));
    }

    public void SendEvent(string data) => LoadEvent?.Invoke(data);

    private IEnumerator Fetch(HttpRequest request)
    {
        yield return request.Send();
        Node.Destroy();
        SendEvent(request.Error is null ? request.Text : "");
    }
}
