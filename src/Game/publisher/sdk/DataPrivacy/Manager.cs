using Engine;

namespace DataPrivacy;

/// <summary>
/// The data-privacy flow: whether the player's region is protected, whether the flow has been
/// completed, and the view that asks for consent or changes it later.
/// </summary>
public static class Manager
{
    static Manager() => ProcessState.Join(typeof(Manager), Reset);

    public const string GdprProtectedKey = "tarvogames.is_GDPR_protected";
    public const string FlowCompletedKey = "tarvogames.dataprivacy.flow_completed";
    public const string TemplateName = "Tarvo Games DataPrivacy";
    const string LogPrefix = "[Tarvo Games DataPrivacy] ";

    static GameObject? _open;
    static Task? _openTask;

    public static bool IsGdprProtectedRegion => KeyValueStore.GetInt(GdprProtectedKey, 0) == 1;

    public static bool IsFlowCompleted => KeyValueStore.GetInt(FlowCompletedKey, 0) != 0;

    /// <summary>Opens the settings view; the task ends when the player dismisses it.</summary>
    public static Task ShowDataPrivacySettings() => Show();

    /// <summary>Asks for consent once; the task ends when the player answered (or at once when the view is missing).</summary>
    internal static Task AskForConsent() => Show();

    /// <summary>Passes the answer to the SDK and marks the flow complete.</summary>
    public static void ReportChoices(DataPrivacyChoices choices)
    {
        Kestrel.SetUserIsAboveRequiredAge(choices.UserIsAboveRequiredAge);
        Kestrel.SetTermsAndConditionsAcceptance(choices.TermsAndConditionsAccepted);
        Kestrel.SetAnalyticsTrackingConsentGranted(choices.AnalyticsTrackingConsentGranted);
        Kestrel.SetTailoredAdsConsentGranted(choices.TailoredAdsConsentGranted);
        MarkFlowCompleted();
    }

    public static void MarkFlowCompleted()
    {
        KeyValueStore.SetInt(FlowCompletedKey, 1);
        KeyValueStore.Save();
    }

    static Task Show()
    {
        // One view at a time: a second request waits for the open one.
        if (GameObject.Alive(_open) && _openTask != null) return _openTask;

        var template = LoadTemplate();
        if (template == null)
        {
            Log.Error(LogPrefix + "Could not show DataPrivacy. Template \"" + TemplateName + "\" was not found.");
            return Task.CompletedTask;
        }
        var view = GameObject.Instantiate(template);
        GameObject.DontDestroyOnLoad(view);
        var component = view.GetComponent<DataPrivacyView>();
        if (component == null)
        {
            Log.Error(LogPrefix + "Could not show DataPrivacy. Template \"" + TemplateName + "\" has no view.");
            GameObject.Destroy(view);
            return Task.CompletedTask;
        }
        var done = new TaskCompletionSource();
        component.Dismissed += choices =>
        {
            ReportChoices(choices);
            GameObject.Destroy(view);
            _open = null;
            done.TrySetResult();
        };
        _open = view;
        return _openTask = done.Task;
    }

    /// <summary>The engine builds a template once and keeps it.</summary>
    static GameObject? LoadTemplate() => Templates.Has(TemplateName) ? Templates.Get(TemplateName) : null;

    internal static void Reset()
    {
        _open = null;
        _openTask = null;
    }
}
