using System.Collections;
using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// The three token wallets with their run and wave counters, and the 3D tokens that drop from
/// kills and the chest, lie on the field and are gathered at the end of a wave. During a run
/// kills only count; the result screen pays the run counters into the wallets.
/// </summary>
public sealed class TokenManager : SceneSingleton<TokenManager>
{
    const float DropHeight = 1.5f;
    const float DropSpread = 1.5f;
    const float DropSeconds = 1.5f;
    const float ChestSpread = 6f;

    public GameObject? tokenDamage;
    public GameObject? tokenFireRate;
    public GameObject? tokenHealth;

    public int tokenDamageIndex;
    public int tokenFireRateIndex;
    public int tokenHealthIndex;

    public List<GameObject> tokensDamage3DList = new();
    public List<GameObject> tokensFireRate3DList = new();
    public List<GameObject> tokensHealth3DList = new();

    /// <summary>Corners (x, z) of the rectangle where respawned tokens appear.</summary>
    public Vector2 minTokenRespawnPoint;
    public Vector2 maxTokenRespawnPoint;

    public event Action<Token>? onTokenChanged;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    static int TokenDensity => SaveManager.saveContainer.settings.tokenDensity;

    protected override void Awake() => InitializeSingleton(keepAcrossScenes: true);

    protected override void Start()
    {
        if (!IsInstance) return;
        // Displays show the saved wallets.
        onTokenChanged?.Invoke(Token.Damage);
        onTokenChanged?.Invoke(Token.FireRate);
        onTokenChanged?.Invoke(Token.Health);
    }

    // Wallets ---------------------------------------------------------------------

    /// <summary>The one way to pay tokens into or take them out of a wallet.</summary>
    public void OnTokenChanged(int changeAmount, ResourceFlowType ressourceFlowType, string itemType, string itemID, Token token)
    {
        AddTokens(changeAmount, token);
        if (changeAmount != 0)
            Kestrel.TrackResourceEvent(ressourceFlowType, ResourceName(token), Math.Abs(changeAmount), itemType, itemID);
        onTokenChanged?.Invoke(token);
    }

    /// <summary>Adds to the wallet with no floor and no event; an unknown kind is ignored.</summary>
    public void AddTokens(int amount, Token token)
    {
        switch (token)
        {
            case Token.Damage: Progression.tokenDamage += amount; break;
            case Token.FireRate: Progression.tokenFireRate += amount; break;
            case Token.Health: Progression.tokenHealth += amount; break;
        }
    }

    public int TokenCount(Token token)
    {
        switch (token)
        {
            case Token.Damage: return Progression.tokenDamage;
            case Token.FireRate: return Progression.tokenFireRate;
            case Token.Health: return Progression.tokenHealth;
            default:
                Log.Error("Invalid token type");
                return 0;
        }
    }

    /// <summary>An empty wallet never has tokens, not even 0.</summary>
    public bool HasTokens(int amount, Token token)
    {
        int count = TokenCount(token);
        return count >= amount && count > 0;
    }

    public void CallToUpdateCoinUI(Token token) => onTokenChanged?.Invoke(token);

    /// <summary>Debug panel: no resource event.</summary>
    public void CHEAT_OnTokenChanged(int changeAmount, bool isCheat, Token token)
    {
        if (!isCheat) return;
        AddTokens(changeAmount, token);
        onTokenChanged?.Invoke(token);
    }

    /// <summary>"Token" followed by the kind's name, as resource events name it.</summary>
    public static string ResourceName(Token token) => token switch
    {
        Token.Damage => "TokenDamage",
        Token.FireRate => "TokenFireRate",
        Token.Health => "TokenHealth",
        _ => "Token" + token,
    };

    // Run and wave counters -----------------------------------------------------------

    public void ResetRunGains()
    {
        var p = Progression;
        p.tokenDamage_CurrentRun = p.tokenFireRate_CurrentRun = p.tokenHealth_CurrentRun = 0;
        p.tokenDamage_CurrentWave = p.tokenFireRate_CurrentWave = p.tokenHealth_CurrentWave = 0;
    }

    /// <summary>A completed wave moves its counters into the run's.</summary>
    public void EndOfWaveEarnTokens()
    {
        var p = Progression;
        p.tokenDamage_CurrentRun += p.tokenDamage_CurrentWave;
        p.tokenDamage_CurrentWave = 0;
        p.tokenFireRate_CurrentRun += p.tokenFireRate_CurrentWave;
        p.tokenFireRate_CurrentWave = 0;
        p.tokenHealth_CurrentRun += p.tokenHealth_CurrentWave;
        p.tokenHealth_CurrentWave = 0;
    }

    // 3D tokens ---------------------------------------------------------------------

    /// <summary>One token dropped by a killed enemy: counted for the wave, and shown flying out of the enemy.</summary>
    public void AddTokenToWaveReward(Token token, Vector3 enemyPosition)
    {
        if (!IsKnown(token)) return;
        WaveCounter(token) += 1;
        var go = TakeOrReuseToken(token, enemyPosition + new Vector3(0, DropHeight, 0));
        if (go == null) return;

        var t = go.Transform;
        Tweens.Kill(t);
        var r = Rng.InsideUnitCircle;
        TokenMotion.Of(go).Drop(enemyPosition.X + DropSpread * r.X, enemyPosition.Z + DropSpread * r.Y, DropSeconds);
    }

    /// <summary>One token thrown out of the opened chest: counted for the run at once.</summary>
    public void SpawnTokenByChest(Token token, Vector3 chestPosition)
    {
        if (!IsKnown(token)) return;
        RunCounter(token) += 1;
        var go = TakeOrReuseToken(token, chestPosition);
        if (go == null) return;

        var r = Rng.InsideUnitCircle;
        float h = Rng.Range(2f, 4f);
        var t = go.Transform;
        Tweens.Kill(t);
        TweenX(t, chestPosition.X + ChestSpread * r.X, h * 0.5f);
        TweenZ(t, chestPosition.Z + ChestSpread * r.Y, h * 0.5f);
        var rise = TweenY(t, h, h * 0.125f).SetEase(Ease.OutCirc);
        rise.OnComplete(() => TweenY(t, 0f, h * 0.375f).SetEase(Ease.OutBounce));
    }

    /// <summary>Recreates the tokens of the wave under way (a wave resumed after a restart); the lists are not emptied first.</summary>
    public void RespawnCurrentRunTokens()
    {
        RespawnKind(Token.Damage);
        RespawnKind(Token.FireRate);
        RespawnKind(Token.Health);
        GameReferences.Instance?.PauseUIManager?.UpdateTokenDisplay();
    }

    void RespawnKind(Token token)
    {
        var template = TemplateOf(token);
        var list = ListOf(token);
        ForgetDestroyed(list);
        int count = Math.Min(TokenDensity, WaveCounter(token));
        for (int i = 0; i < count; i++)
        {
            var position = new Vector3(
                Rng.Range(minTokenRespawnPoint.X, maxTokenRespawnPoint.X), 0f,
                Rng.Range(minTokenRespawnPoint.Y, maxTokenRespawnPoint.Y));
            var go = Spawn(template, position);
            if (go != null) list.Add(go);
        }
    }

    /// <summary>All tokens fly to the turrets; callers wait for the routine (1 s of game time).</summary>
    public IEnumerator GatherTokens()
    {
        foreach (var go in tokensDamage3DList) StartRoutine(CollectToken(go));
        foreach (var go in tokensFireRate3DList) StartRoutine(CollectToken(go));
        foreach (var go in tokensHealth3DList) StartRoutine(CollectToken(go));
        // The tokens stay on the field until their own flight ends.
        tokensDamage3DList.Clear();
        tokensFireRate3DList.Clear();
        tokensHealth3DList.Clear();
        yield return Wait.Seconds(1f);
    }

    public IEnumerator CollectToken(GameObject token3D)
    {
        yield return Wait.Seconds(Rng.Range(0f, 0.5f));
        if (!GameObject.Alive(token3D)) yield break;
        var target = GameReferences.Instance?.turretManager is { } turrets && Alive(turrets)
            ? turrets.Transform.Position
            : token3D.Transform.Position;
        var t = token3D.Transform;
        Tweens.Kill(t);
        TokenMotion.Of(token3D).Collect(target, 0.5f);
    }

    /// <summary>Every token off the field at once (quit, revive refused, chest placed).</summary>
    public void ClearAllTokens()
    {
        ReleaseAll(tokensDamage3DList);
        ReleaseAll(tokensFireRate3DList);
        ReleaseAll(tokensHealth3DList);
    }

    static void ReleaseAll(List<GameObject> list)
    {
        foreach (var go in list) Release(go);
        list.Clear();
    }

    internal static void Release(GameObject go)
    {
        if (!GameObject.Alive(go)) return;
        Tweens.Kill(go.Transform);
        go.SetActive(false);
        TarvoPool.Release(go);
    }

    /// <summary>A new token while the kind is under the density cap, else the oldest ones in turn.</summary>
    GameObject? TakeOrReuseToken(Token token, Vector3 position)
    {
        var list = ListOf(token);
        ForgetDestroyed(list);
        if (list.Count < TokenDensity)
        {
            var go = Spawn(TemplateOf(token), position);
            if (go != null) list.Add(go);
            return go;
        }

        ref int index = ref ReuseIndex(token);
        int last = list.Count - 1;
        if (index < 0 || index > last)
        {
            Kestrel.TrackErrorEvent(ErrorSeverity.Warning, IndexName(token) + " out of bound : " + index + " out of " + last);
            index = Math.Clamp(index, 0, last);
        }
        var reused = list[index];
        reused.Transform.Position = position;
        index = (index + 1) % list.Count;
        return reused;
    }

    static GameObject? Spawn(GameObject? template, Vector3 position)
    {
        if (template == null) return null;
        var go = TarvoPool.Spawn(template, position, Quaternion.Identity);
        go?.SetActive(true);
        return go;
    }

    /// <summary>Tokens go with the scene their pool lived in; a list kept across a scene load drops them.</summary>
    static void ForgetDestroyed(List<GameObject> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (!GameObject.Alive(list[i])) list.RemoveAt(i);
    }

    internal static Tweener TweenX(Transform t, float x, float duration)
        => Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    internal static Tweener TweenY(Transform t, float y, float duration)
        => Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    internal static Tweener TweenZ(Transform t, float z, float duration)
        => Tweens.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, duration).SetTarget(t);

    static bool IsKnown(Token token) => token is Token.Damage or Token.FireRate or Token.Health;

    GameObject? TemplateOf(Token token) => token switch
    {
        Token.Damage => tokenDamage,
        Token.FireRate => tokenFireRate,
        _ => tokenHealth,
    };

    List<GameObject> ListOf(Token token) => token switch
    {
        Token.Damage => tokensDamage3DList,
        Token.FireRate => tokensFireRate3DList,
        _ => tokensHealth3DList,
    };

    ref int ReuseIndex(Token token)
    {
        if (token == Token.Damage) return ref tokenDamageIndex;
        if (token == Token.FireRate) return ref tokenFireRateIndex;
        return ref tokenHealthIndex;
    }

    static string IndexName(Token token) => token switch
    {
        Token.Damage => "tokenDamageIndex",
        Token.FireRate => "tokenFireRateIndex",
        _ => "tokenHealthIndex",
    };

    static ref int WaveCounter(Token token)
    {
        var p = Progression;
        if (token == Token.Damage) return ref p.tokenDamage_CurrentWave;
        if (token == Token.FireRate) return ref p.tokenFireRate_CurrentWave;
        return ref p.tokenHealth_CurrentWave;
    }

    static ref int RunCounter(Token token)
    {
        var p = Progression;
        if (token == Token.Damage) return ref p.tokenDamage_CurrentRun;
        if (token == Token.FireRate) return ref p.tokenFireRate_CurrentRun;
        return ref p.tokenHealth_CurrentRun;
    }
}
