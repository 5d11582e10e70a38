using System.Security.Cryptography;
using System.Text;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.StandIns;

/// <summary>Writes events to the journal, and opens the support pages in the browser.</summary>
internal sealed class LocalWickstead : INativeClass
{
    private bool _isInitialized;

    /// <summary>The machine's own id opens the town, so the services get one that doesn't lead back to it.</summary>
    private static string DeviceId =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"publisher {Device.Id}")))[..32];

    public object? Call(string method, params object?[] arguments)
    {
        switch (method)
        {
            case MethodNames.isInitialized:
                return _isInitialized;
            case NativeManager.GET_DEVICE_ID or MethodNames.GetInstallUID:
                return DeviceId;
            case MethodNames.GetDeviceInfo:
                return SdkJson.Write(new DeviceInfo(DeviceId, Device.Language, Adid: null));
            case MethodNames.AppOpen:
                // Ready at once: the account service starts in the same frame, and doesn't try again.
                _isInitialized = true;
                Wickstead.GetInstance().receiveInitialize("true");
                break;
            case MethodNames.SendEvent when arguments is [string name, var doubles, var longs, var strings]:
                AnalyticsJournal.Current.Record("wickstead", name, $"{strings}{longs}{doubles}".Replace("wk_sep", ""));
                break;
            case MethodNames.ShowFAQ:
                Device.OpenAddress(SocialConstants.Questions);
                break;
            case MethodNames.ShowCreateTicket:
                Device.OpenAddress(SocialConstants.Support);
                break;
        }

        return null;
    }
}
