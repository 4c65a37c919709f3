using System.Collections;
using System.Numerics;
using Orvex;

/// <summary>
/// The token wallets and the tokens dropped in battle. Least form: the run and wave counters
/// the waves move; the currencies side completes it (3D tokens, wallets, events).
/// </summary>
public partial class TokenManager : SceneSingleton<TokenManager>
{
    protected override void Awake() => InitializeSingleton();

    static SaveContainer.Progression P => SaveManager.saveContainer.progression;

    /// <summary>One token dropped by a killed enemy: added to its kind's wave counter.</summary>
    public void AddTokenToWaveReward(Token token, Vector3 enemyPosition)
    {
        switch (token)
        {
            case Token.Damage: P.tokenDamage_CurrentWave++; break;
            case Token.FireRate: P.tokenFireRate_CurrentWave++; break;
            case Token.Health: P.tokenHealth_CurrentWave++; break;
        }
    }

    public void ResetRunGains()
    {
        var p = P;
        p.tokenDamage_CurrentRun = p.tokenFireRate_CurrentRun = p.tokenHealth_CurrentRun = 0;
        p.tokenDamage_CurrentWave = p.tokenFireRate_CurrentWave = p.tokenHealth_CurrentWave = 0;
    }

    public void EndOfWaveEarnTokens()
    {
        var p = P;
        p.tokenDamage_CurrentRun += p.tokenDamage_CurrentWave; p.tokenDamage_CurrentWave = 0;
        p.tokenFireRate_CurrentRun += p.tokenFireRate_CurrentWave; p.tokenFireRate_CurrentWave = 0;
        p.tokenHealth_CurrentRun += p.tokenHealth_CurrentWave; p.tokenHealth_CurrentWave = 0;
    }

    public void RespawnCurrentRunTokens() { }

    public IEnumerator GatherTokens() { yield break; }

    public void ClearAllTokens() { }
}
