using System.Collections;
using System.Numerics;
using Engine;

/// <summary>The token wallets and drops. Least form: the chest's thrown tokens and the gathering; completed elsewhere.</summary>
public partial class TokenManager : SceneSingleton<TokenManager>
{
    public int chestTokensThrown;

    protected override void Awake() => InitializeSingleton();

    public void SpawnTokenByChest(Token token, Vector3 chestPosition) => chestTokensThrown++;

    public IEnumerator GatherTokens() { yield break; }
}
