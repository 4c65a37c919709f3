using Engine;
using Orvex;

/// <summary>
/// The token wallets. Least form: reading, changing and the run gains; the 3D token drops are
/// completed elsewhere.
/// </summary>
public partial class TokenManager : SceneSingleton<TokenManager>
{
    /// <summary>Raised with the kind after every wallet change.</summary>
    public event Action<Token>? onTokenChanged;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Awake() => InitializeSingleton();

    /// <summary>True when the wallet holds at least the amount and more than 0.</summary>
    public bool HasTokens(int amount, Token token)
    {
        int count = TokenCount(token);
        return count >= amount && count > 0;
    }

    public int TokenCount(Token token)
    {
        var p = Progression;
        switch (token)
        {
            case Token.Damage: return p.tokenDamage;
            case Token.FireRate: return p.tokenFireRate;
            case Token.Health: return p.tokenHealth;
            default: Log.Error("Invalid token type"); return 0;
        }
    }

    /// <summary>Adds the change (negative to spend) to the wallet, reports it and raises the change event.</summary>
    public void OnTokenChanged(int changeAmount, ResourceFlowType flow, string itemType, string itemId, Token token)
    {
        var p = Progression;
        switch (token)
        {
            case Token.Damage: p.tokenDamage += changeAmount; break;
            case Token.FireRate: p.tokenFireRate += changeAmount; break;
            case Token.Health: p.tokenHealth += changeAmount; break;
            default: Log.Error("Invalid token type"); return;
        }
        if (changeAmount != 0) Kestrel.TrackResourceEvent(flow, "Token" + token, Math.Abs(changeAmount), itemType, itemId);
        var handlers = onTokenChanged;
        handlers?.Invoke(token);
    }

    /// <summary>The run and current-wave gains of the three kinds become 0.</summary>
    public void ResetRunGains()
    {
        var p = Progression;
        p.tokenDamage_CurrentRun = p.tokenFireRate_CurrentRun = p.tokenHealth_CurrentRun = 0;
        p.tokenDamage_CurrentWave = p.tokenFireRate_CurrentWave = p.tokenHealth_CurrentWave = 0;
    }
}
