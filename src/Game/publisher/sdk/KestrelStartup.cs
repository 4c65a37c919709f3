using System.Collections;
using DataPrivacy;
using Engine;
using Ostrum;

/// <summary>
/// The SDK's own start-up object: gives the data bank's assets their initial values, injects the
/// proxy, waits for the data-privacy flow, starts the remote configuration and the facade, and
/// ends the initialisation grace period. It runs once per process; a second copy removes itself.
/// </summary>
public sealed class KestrelStartup : Component
{
    static KestrelStartup() => ProcessState.Join(typeof(KestrelStartup), Reset);

    public const string ObjectName = "Tarvo Games Kestrel";

    static bool _started;

    /// <summary>Creates the start-up object unless one already runs.</summary>
    public static KestrelStartup? Launch()
    {
        if (_started) return GameObject.FindObjectOfType<KestrelStartup>();
        return new GameObject(ObjectName).AddComponent<KestrelStartup>();
    }

    protected override void Awake()
    {
        if (_started)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _started = true;
        GameObject.DontDestroyOnLoad(GameObject);
        DataBank.Blackboard.Load();
        KestrelProxy.InjectImplementation(new KestrelProxyBridge());
        KestrelProxy.InjectEventsImplementation(new KestrelProxyEvents());
        DataPrivacyView.RegisterTemplate();
        StartRoutine(Run());
    }

    IEnumerator Run()
    {
        yield return WaitForDataPrivacy();
        StartRemoteConfiguration();
        Kestrel.InitializeImplementation();
        yield return Wait.RealSeconds(TarvoBridge.INITIALIZATION_GRACE_PERIOD_MS / 1000f);
        Kestrel.EndGracePeriod();
    }

    static IEnumerator WaitForDataPrivacy()
    {
        if (Manager.IsFlowCompleted) yield break;
        if (!Manager.IsGdprProtectedRegion)
        {
            // Nothing to ask outside protected regions.
            Manager.MarkFlowCompleted();
            yield break;
        }
        var answered = Manager.AskForConsent();
        yield return Wait.Until(() => answered.IsCompleted);
        if (!Manager.IsFlowCompleted)
            Log.Warning("[WARNING] Data privacy consent could not be asked; starting without it and asking again next launch.");
    }

    static void StartRemoteConfiguration()
    {
        Config.OnGameLaunch(needsFirstTimeConfiguration: false);
        // The desktop has no configuration server: the every-time answer is none, and the
        // variables keep their built-in defaults.
        var done = Config.OnEveryTimeConfigurationFetched(null);
        if (done.IsFaulted) Log.Exception(done.Exception!);
    }

    internal static void Reset()
    {
        _started = false;
    }
}
