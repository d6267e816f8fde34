using System.Runtime.CompilerServices;
using Engine;

namespace HalvrenKit;

/// <summary>
/// The translation store: keeps the interface texts and species descriptions of the current language in
/// two tables and answers lookups by key. Files come packaged, are copied to the local content folder on the
/// first run, and are replaced by newer ones from the storage server when a freshness check finds that the
/// server's token differs from the one in the local file's name. Also holds the language about to be chosen.
/// </summary>
public sealed class LanguageController : MonoSingleton<LanguageController>
{
    private static readonly RunScoped<StrongBox<Enum.Language>> temporaryLanguage = new();

    // Made per instance in Awake: a clone of the template would otherwise share the template's tables.
    private Dictionary<string, string> dictionaryUI = new();
    private Dictionary<string, Dictionary<string, string>> dictionaryDescription = new();
    private Dictionary<string, Parameter> metadataParameters = new();
    private Action<string>? finishCheckCallback;
    private Callback? finishDownloadCallback;

    protected override void Awake()
    {
        base.Awake();
        dictionaryUI = new Dictionary<string, string>(StringComparer.Ordinal);
        dictionaryDescription = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        metadataParameters = new Dictionary<string, Parameter>(StringComparer.Ordinal);
    }

    // ---- languages ----

    /// <summary>The persisted language; the default one when the record holds no language's name.</summary>
    public static Enum.Language GetCurrentLanguage()
    {
        string name = AppData.Instance.currentLanguage ?? "";
        if (name.Length > 0 && !char.IsAsciiDigit(name[0]) && name[0] != '-'
            && System.Enum.TryParse(name, ignoreCase: true, out Enum.Language language) && System.Enum.IsDefined(language))
            return language;
        Debug.LogWarning($"The stored language '{name}' is not one of the app's; {Config.LEXORA_DEFAULT_LANGUAGE} is used.");
        return Enum.Language.ENGLISH;
    }

    public static void SetTemporaryLanguage(Enum.Language language) => TemporaryLanguage.Value = language;

    /// <summary>The language chosen but not yet applied; the current one until a choice is made.</summary>
    public static Enum.Language GetTemporaryLanguage() => TemporaryLanguage.Value;

    /// <summary>Applies the chosen language to the record and saves it; loading its files is the caller's next step.</summary>
    public static void ChangeLanguage()
    {
        AppData.Instance.currentLanguage = GetTemporaryLanguage().ToString().ToLowerInvariant();
        AppData.SaveData();
    }

    private static StrongBox<Enum.Language> TemporaryLanguage => temporaryLanguage.Value ??= new StrongBox<Enum.Language>(GetCurrentLanguage());

    // ---- names ----

    /// <summary>The base name of a translation file: "marlune_english_ui", "marlune_bahasa_desc"; empty for other types.</summary>
    public static string GetFileName(Enum.TextType type, string language = "", string productName = "")
    {
        if (string.IsNullOrEmpty(language)) language = AppData.Instance.currentLanguage;
        if (string.IsNullOrEmpty(language)) language = Config.LEXORA_DEFAULT_LANGUAGE;
        string sep = Config.FILENAME_SEPARATOR;
        return type switch
        {
            Enum.TextType.UI => Config.LEXORA_APP_NAME + sep + language + sep + Config.LEXORA_UI_CODE,
            Enum.TextType.DESCRIPTION => Config.LEXORA_APP_NAME + sep + language
                + (string.IsNullOrEmpty(productName) ? "" : sep + productName) + sep + Config.LEXORA_DESC_CODE,
            _ => "",
        };
    }

    /// <summary>The storage server's folder of the type's files.</summary>
    public static string GetScriptURL(Enum.TextType type) =>
        type == Enum.TextType.UI ? Config.URL_LANGUAGE_SCRIPT_UI : Config.URL_LANGUAGE_SCRIPT_DESC;

    /// <summary>Local files whose names start with the base name; empty when the language's file is not on the device.</summary>
    public static string[] GetTranslationFiles(Enum.TextType type, string language = "", string productName = "")
    {
        string baseName = GetFileName(type, language, productName);
        return baseName.Length == 0 ? [] : DownloadController.GetStreamingAssetFiles(baseName, "*");
    }

    // ---- lookups and loading ----

    /// <summary>The text for <paramref name="key"/> (of the entry <paramref name="productName"/> for descriptions); empty when unknown.</summary>
    public static string GetTranslation(Enum.TextType type, string key, string productName = "")
    {
        if (string.IsNullOrEmpty(key)) return "";
        var store = Instance;
        return type switch
        {
            Enum.TextType.UI => store.dictionaryUI.GetValueOrDefault(key, ""),
            Enum.TextType.DESCRIPTION => store.dictionaryDescription.TryGetValue(productName ?? "", out var fields)
                ? fields.GetValueOrDefault(key, "") : "",
            _ => "",
        };
    }

    /// <summary>
    /// Loads the local file of the type and language into its table, replacing the table. A missing file, a
    /// file that is not valid JSON or one without data leaves the table as it was.
    /// </summary>
    public static void LoadTranslationFile(Enum.TextType type, string language = "", string productName = "") =>
        Instance.Load(type, language ?? "", productName ?? "");

    /// <summary>First run: copies the packaged files of the type into the local content folder, never over a file already there.</summary>
    public static void CopyTranslationFileFromResource(Enum.TextType type)
    {
        if (type == Enum.TextType.UI) TranslationFiles.CopyPackaged(Config.RESOURCE_FILE_UI_TRANSLATION_PATH);
        else if (type == Enum.TextType.DESCRIPTION) TranslationFiles.CopyPackaged(Config.RESOURCE_FILE_DESC_TRANSLATION_PATH);
    }

    private void Load(Enum.TextType type, string language, string productName)
    {
        string baseName = GetFileName(type, language, productName);
        if (baseName.Length == 0) return;
        string? path;
        string text;
        while (true)
        {
            path = TranslationFiles.Choose(DownloadController.GetStreamingAssetFiles(baseName, "*"), baseName);
            if (path is null)
            {
                Debug.LogWarning($"No local translation file {baseName}; the texts stay as they were.");
                return;
            }
            var read = StoredFile.Read(path, TranslationFiles.MaxFileBytes);
            if (read.IsRead)
            {
                text = TranslationFiles.Decode(read.Bytes);
                break;
            }
            if (read.Status is StoredFileStatus.Missing or StoredFileStatus.Failed)
            {
                Debug.LogError($"Translation file {path} could not be read ({read.Reason}); the texts stay as they were.");
                return;
            }
            // Far too large, or not a file: out of the way, so the next copy (or a new download) takes its place.
            if (StoredFile.SetAside(path, $"is not a translation file ({read.Reason})") is null) return;
        }
        var entries = LexoraDataJSON.Parse(text)?.data;
        if (entries is null)
        {
            Debug.LogError($"Translation file {path} is not a translation file; the texts stay as they were.");
            return;
        }
        if (type == Enum.TextType.UI)
            TranslationTables.FillInterface(entries, dictionaryUI);
        else if (productName.Length == 0)
            TranslationTables.FillDescriptions(entries, dictionaryDescription, path);
        else if (dictionaryDescription.ContainsKey(productName) && entries.Length > 0 && entries[0] is { } first
                 && TranslationTables.ReadFields(first, path) is { } fields)
            dictionaryDescription[productName] = fields;
    }

    // ---- freshness check and download ----

    /// <summary>
    /// Asks the server for the file's token. The callback gets the empty text when the local copy is current
    /// (or nothing could be learnt), otherwise the token to pass to <see cref="DownloadLanguage"/>.
    /// </summary>
    public static void CheckLanguageUpdate(Enum.TextType type, string language, string productName, Action<string>? finishCallback)
    {
        var store = Instance;
        store.finishCheckCallback = finishCallback;
        string baseName = GetFileName(type, language, productName);
        if (baseName.Length == 0) return;
        store.metadataParameters.TryAdd(baseName, new Parameter(type, language ?? "", productName ?? ""));
        DownloadController.GetLastModifiedMetadata(GetScriptURL(type) + baseName + Config.EXT_JSON_FORMAT, store.CheckLanguageFinished);
    }

    /// <summary>Downloads the newer file; it lands as base name + "_" + timestamp + ".json" and is loaded. Success and failure both end in the callback.</summary>
    public static void DownloadLanguage(Enum.TextType type, string language, string productName, string timestamp, Callback? finishCallback)
    {
        var store = Instance;
        store.finishDownloadCallback = finishCallback;
        string fileName = GetFileName(type, language, productName) + Config.EXT_JSON_FORMAT;
        store.metadataParameters.TryAdd(fileName, new Parameter(type, language ?? "", productName ?? ""));
        string url = Config.URL_STORAGE + GetScriptURL(type) + fileName;
        DownloadController.StartDownload(url, fileName, store.DownloadFinished, store.DownloadFailed, timestamp ?? "", TranslationFiles.Problem);
    }

    /// <summary>Stops the download of the file; no callback follows.</summary>
    public static void CancelDownloadLanguage(Enum.TextType type, string language = "", string productName = "") =>
        DownloadController.StopDownload(GetFileName(type, language, productName) + Config.EXT_JSON_FORMAT);

    private void CheckLanguageFinished(MetadataJSON result)
    {
        string answer = "";
        if (result.metadata?.file_name is { } name && metadataParameters.Remove(name, out var pending))
        {
            string token = result.metadata.last_modified ?? "";
            if (token.Length > 0 && !LocalFileNames.IsSafeToken(token))
                Debug.LogError($"API ERROR: the server's token '{LocalFileNames.Printable(token)}' for {name} cannot be part of a file name; the local copy is kept.");
            else
            {
                string local = GetFileName(pending.type, pending.language, pending.productName) + Config.FILENAME_SEPARATOR + token + Config.EXT_JSON_FORMAT;
                if (!DownloadController.CheckStreamingAssetFile(local)) answer = token;
            }
        }
        finishCheckCallback?.Invoke(answer);
    }

    private void DownloadFinished(DownloadableObject downloaded)
    {
        if (metadataParameters.TryGetValue(downloaded.GetFileName(), out var pending))
            Load(pending.type, pending.language, pending.productName);
        finishDownloadCallback?.Invoke();
    }

    private void DownloadFailed() => finishDownloadCallback?.Invoke();
}
