/*
 * Takes a finished login as far as the registration. LoadDictionaryAndRegister, started by
 * OnLogged, first obtains the configuration, from the stored copy if its version matches the
 * server's and by download otherwise. It then queues the batches saved by the last run and sends
 * the RegisterCommand. The configuration comes first because Serialize and ReadReply hand
 * Dictionary to the serializer for the commands and replies that follow.
 */
using System.IO.Compression;
using Garnock.Serialization.Xml;

namespace Hollowmere.Client.Net;

// From the login to the registration: the configuration, then the commands that the last run left unanswered.
partial class ServerApi
{
    public const string DictionaryKey = "Dictionary";
    public const string DictionaryVersionKey = "DictionaryVersion";

    private const float DownloadTimeout = 60;
    private const float DownloadRetryDelay = 3;
    private const float ReplayHeadStart = 1;

    /// <summary>
    /// False until this run has queued the last run's batches. SaveUnanswered returns early while
    /// it is false, so a quit during the download leaves the store as it was.
    /// </summary>
    private bool _hasQueuedSavedCommands;

    /// <summary>Inflates a downloaded document, reads it into <see cref="Dictionary"/> and returns its text.</summary>
    public string LoadDictionaryFromWWW(byte[] bytes)
    {
        using var reader = new StreamReader(new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress));
        var xml = reader.ReadToEnd();
        Dictionary = XmlSerialization.DeserializeDictionaryFromString(xml);
        return xml;
    }

    private IEnumerator LoadDictionaryAndRegister(string dictionaryUrl)
    {
        if (!TryReadCachedDictionary())
            yield return DownloadDictionary(dictionaryUrl);
        TrackLoading(SystemAnalyticsStepType.ConnectToServerEnd);

        if (ReplaySavedCommands())
            yield return Wait.UnscaledSeconds(ReplayHeadStart);
        Send(new RegisterCommand());
    }

    private bool TryReadCachedDictionary()
    {
        if (Preferences.GetString(DictionaryVersionKey) != DictionaryVersion)
            return false;

        var xml = Preferences.GetString(DictionaryKey);
        if (xml == "")
        {
            Log.Warning("Cached dictionary is empty");
            return false;
        }

        TrackLoading(SystemAnalyticsStepType.ConnectToServerDictionaryLoaded);
        Log.Info("Load dictionary from cache");
        try
        {
            Dictionary = XmlSerialization.DeserializeDictionaryFromString(xml);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"The cached dictionary is damaged and has been dropped: {exception.Message}");
            Preferences.Delete(DictionaryKey);
            Preferences.Delete(DictionaryVersionKey);
            return false;
        }
    }

    private IEnumerator DownloadDictionary(string url)
    {
        while (true)
        {
            // Kept in _request so that OnDestroy can dispose of it. The address must already have
            // a query, as the flag is joined with an ampersand.
            var download = _request = HttpRequest.Get(url + "&isCompressed=true", DownloadTimeout);
            yield return download;
            // The document is read only if the transfer had no error. An error text from either
            // step leads to another attempt, and the registration waits until one succeeds.
            if ((download.Error ?? ReadAndCacheDictionary(download.Bytes)) is not { } error)
                yield break;

            Log.Warning($"The dictionary could not be loaded: {error}");
            ReportFailure(error);
            yield return Wait.UnscaledSeconds(DownloadRetryDelay);
        }
    }

    /// <returns>What is wrong with the document, or null.</returns>
    private string? ReadAndCacheDictionary(byte[] bytes)
    {
        TrackLoading(SystemAnalyticsStepType.ConnectToServerDictionaryLoaded);
        try
        {
            Preferences.SetString(DictionaryKey, LoadDictionaryFromWWW(bytes));
            // Written after the text, so that if reading or storing throws, the new version does
            // not end up beside an old text.
            Preferences.SetString(DictionaryVersionKey, DictionaryVersion);
            return null;
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    private bool ReplaySavedCommands()
    {
        var batches = SavedCommands.Load();
        // The bytes go out as they were saved, with the identity and signature they were sealed
        // with. ChangesState is true so that SaveUnanswered keeps them again if this run ends
        // before they are answered.
        foreach (var bytes in batches)
            Enqueue(new SendQueueElement(_gameServerUrl, bytes, "[saved commands]", ChangesState: true));

        _hasQueuedSavedCommands = true;
        _hasSavedCommands = batches.Count > 0;
        return _hasSavedCommands;
    }

    private static void TrackLoading(SystemAnalyticsStepType step)
    {
        if (GameRoot.HasInstance)
            GameRoot.Instance.AnalyticsManager.TrackSystem(step, 0);
    }
}
