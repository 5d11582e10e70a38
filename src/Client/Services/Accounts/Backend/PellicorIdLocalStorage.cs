using System.Security.Cryptography;
using System.Text.Json;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts.Backend;

/// <summary>An account that was signed out of, with the token that enters it again.</summary>
internal sealed record SavedEmail([property: JsonKey("email")] string? email, [property: JsonKey("tk")] string? token);

/// <summary>A code that has been mailed and not yet entered.</summary>
internal sealed record SavedCodeRequest(
    [property: JsonKey("req")] string? requestId,
    [property: JsonKey("email")] string? email,
    [property: JsonKey("ltk", Optional = true)] string? linkToken);

internal sealed class PellicorIdLocalData
{
    [JsonKey("account", Optional = true)] public InternalAccount? account { get; set; }
    [JsonKey("emails", Optional = true)] public List<SavedEmail>? savedEmails { get; set; }
    [JsonKey("cr", Optional = true)] public SavedCodeRequest? codeRequest { get; set; }
}

/// <summary>What the account service keeps between runs, in one encrypted file that every change rewrites.</summary>
internal sealed class PellicorIdLocalStorage
{
    public const string PROD_FILE_NAME = "pellicor/pellicorid.data";
    public const string TEST_FILE_NAME = "pellicor/pellicorid-test.data";

    private readonly string _filePath;
    private readonly Encryptor _encryptor;
    private PellicorIdLocalData _localData = new();

    public PellicorIdLocalStorage(bool production)
    {
        _encryptor = new Encryptor(PellicorSettings.Instance.StoragePassPhrase, PellicorSettings.Instance.StorageInitVector);
        _filePath = PathOf(production);
        if (File.Exists(_filePath))
        {
            ReadLocalData();
            return;
        }

        MigrateFromPlayerPrefs();
        WriteLocalData(makeFolder: true);
    }

    public static string PathOf(bool production) =>
        Path.Combine(Device.DataDirectory, production ? PROD_FILE_NAME : TEST_FILE_NAME);

    public Account? GetAccount() => _localData.account is { } record ? new Account(record, isCached: true) : null;

    public void SaveAccount(Account account) => Change(data => data.account = account.internalAccount);

    public void RemoveAccount() => Change(data => data.account = null);

    public int GetSavedEmailsCount() => _localData.savedEmails?.Count ?? 0;

    public string? GetSavedEmail(int index) => _localData.savedEmails![index].email;

    public string? GetSavedEmailToken(string email) => _localData.savedEmails?.Find(saved => saved.email == email)?.token;

    public void AddSavedEmail(string email, string? token)
    {
        var emails = _localData.savedEmails ??= [];
        var index = emails.FindIndex(saved => saved.email == email);
        if (index >= 0 && emails[index].token == token)
            return;

        if (index >= 0)
            emails[index] = new SavedEmail(email, token);
        else
            emails.Add(new SavedEmail(email, token));
        WriteLocalData();
    }

    public void RemoveSavedEmail(string email)
    {
        if (_localData.savedEmails?.RemoveAll(saved => saved.email == email) > 0)
            WriteLocalData();
    }

    public SavedCodeRequest? GetCodeRequest() => _localData.codeRequest;

    public void SaveCodeRequest(SavedCodeRequest codeRequest) => Change(data => data.codeRequest = codeRequest);

    public void RemoveCodeRequest() => Change(data => data.codeRequest = null);

    private static T? TakePreference<T>(string key) where T : class
    {
        if (!SdkJson.TryRead(Preferences.GetString(key, fallback: "null"), out T? value))
            Log.Error("Cann't parse value");
        Preferences.Delete(key);
        return value;
    }

    private void Change(Action<PellicorIdLocalData> change)
    {
        change(_localData);
        WriteLocalData();
    }

    /// <summary>Older versions kept the three values in the preferences.</summary>
    private void MigrateFromPlayerPrefs()
    {
        _localData.account = TakePreference<InternalAccount>("pellicor_id_current_account");
        _localData.savedEmails = TakePreference<List<SavedEmail>>("pellicor_id_saved_emails");
        _localData.codeRequest = TakePreference<SavedCodeRequest>("pellicor_id_saved_code_request");
        Preferences.Save();
    }

    private void ReadLocalData()
    {
        try
        {
            var json = _encryptor.Decrypt(File.ReadAllBytes(_filePath));
            PellicorIdDebug.LogDebug($"Read Local Data: {SdkJson.MaskValues(json, "tk", "ltk")}");
            _localData = SdkJson.Read<PellicorIdLocalData>(json) ?? throw new JsonException("The file holds null.");
        }
        catch (Exception fault)
            when (fault is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            PellicorIdDebug.LogError($"Cann't parse PellicorId locald data. {fault.Message}");
        }
    }

    /// <param name="makeFolder">Only the first file of an installation makes its folder.</param>
    private void WriteLocalData(bool makeFolder = false)
    {
        try
        {
            if (makeFolder)
                Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            AtomicFile.Write(_filePath, _encryptor.Encrypt(SdkJson.Write(_localData)), ownerOnly: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The account could not be saved: {fault.Message}");
        }
    }
}
