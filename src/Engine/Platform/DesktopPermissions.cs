namespace Engine;

/// <summary>
/// Desktop permissions: the app asks once through its own prompt and the answer is kept in the preferences
/// store, so it holds across runs. A plain refusal is asked again next time; "don't ask again" is final until
/// the settings change it. Without a prompt every request is refused for now (and not remembered).
/// </summary>
public sealed class DesktopPermissions : IPermissions
{
    /// <summary>Preference keys of remembered answers start with this ("{data folder}.permission.").</summary>
    public static string KeyPrefix => AppIdentity.Current.DataFolder + ".permission.";

    private readonly Dictionary<AppPermission, List<Action<PermissionAnswer>?>> waiting = new();

    /// <summary>The in-app question; the app sets it once its interface is up.</summary>
    public PermissionPrompt? Prompt { get; set; }

    /// <summary>Shows the app's own permission settings; when unset, opening the settings forgets every refusal.</summary>
    public Action? SettingsPage { get; set; }

    public bool HasPermission(AppPermission permission) => Remembered(permission) == PermissionAnswer.Granted;

    public void RequestPermission(AppPermission permission, Action<PermissionAnswer>? callback)
    {
        var dispatcher = MainThreadDispatcher.Current;
        var known = Remembered(permission);
        if (known is PermissionAnswer.Granted or PermissionAnswer.DeniedAndDontAskAgain)
        {
            dispatcher.Post(() => callback?.Invoke(known.Value));
            return;
        }
        if (Prompt is null)
        {
            Debug.LogWarning($"No permission prompt is set up; {permission} access is refused for now.");
            dispatcher.Post(() => callback?.Invoke(PermissionAnswer.Denied));
            return;
        }
        // One question at a time per permission; everyone who asked meanwhile hears the same answer.
        if (waiting.TryGetValue(permission, out var queue)) { queue.Add(callback); return; }
        waiting[permission] = new List<Action<PermissionAnswer>?> { callback };
        bool answered = false;
        Prompt(permission, answer =>
        {
            if (answered) return;
            answered = true;
            // The prompt may answer from inside the call; callers still hear back in a later frame.
            dispatcher.Post(() => Settle(permission, answer));
        });
    }

    public void OpenSettings()
    {
        if (SettingsPage is not null) { SettingsPage(); return; }
        foreach (var p in Enum.GetValues<AppPermission>())
            if (Remembered(p) != PermissionAnswer.Granted) PlayerPrefs.DeleteKey(Key(p));
    }

    /// <summary>Sets an answer directly (the app's settings page).</summary>
    public void SetAnswer(AppPermission permission, PermissionAnswer answer) =>
        PlayerPrefs.SetString(Key(permission), answer.ToString());

    private void Settle(AppPermission permission, PermissionAnswer answer)
    {
        SetAnswer(permission, answer);
        if (!waiting.Remove(permission, out var callers)) return;
        foreach (var callback in callers)
        {
            try { callback?.Invoke(answer); }
            catch (Exception e) { Debug.LogError($"A permission callback failed: {e}"); }
        }
    }

    private static PermissionAnswer? Remembered(AppPermission permission) =>
        Enum.TryParse<PermissionAnswer>(PlayerPrefs.GetString(Key(permission)), out var a) && Enum.IsDefined(a) ? a : null;

    private static string Key(AppPermission permission) => KeyPrefix + permission.ToString().ToLowerInvariant();
}
