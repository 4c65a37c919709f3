namespace Orvex;

/// <summary>Brings a container stored by an earlier version up to date, keyed by its stored version.</summary>
internal static class SaveMigrations
{
    public static void Apply(SaveContainer container)
    {
        var version = container.appVersion;
        var p = container.progression;

        // One coin currency became three token wallets.
        if (version is "0.4.1" or "0.5" or "0.5.1")
        {
            p.tokenDamage = p.coin / 3;
            p.tokenFireRate = p.coin / 3;
            p.tokenHealth = p.coin / 3;
        }

        // The onboarding was rebuilt; old players skip to its late part and leave any run.
        if (version is "0.4.1" or "0.5" or "0.5.1" or "0.6")
        {
            p.onboardingStep = 11;
            p.currentWave = 1;
            p.currentWaveTimer = 0;
        }

        // Attempts moved from a fixed array into the per-world list.
        if (version is "0.8")
        {
            var trace = new Engine.LogRun(Engine.LogLevel.Info);
            for (int w = 0; w < p.worldAttempt.Length; w++)
                p.worldAttemptsDictionary.SetAttempt(w, p.worldAttempt[w], trace);
            trace.Flush();
        }

        // Tier-5 pieces changed their centre unit one column over.
        if (version is "0.9.1" or "0.10" or "0.11")
        {
            var pieces = p.gridData.GridObjectDatas;
            for (int i = 0; i < pieces.Count; i++)
            {
                if (pieces[i].Tier != 5) continue;
                var piece = pieces[i];
                piece.X -= 1;
                pieces[i] = piece;
            }
        }
    }
}
