using Engine;

/// <summary>The chest recap. Least form: the two content set-ups the chest calls; the result side completes it.</summary>
public partial class ChestRecap : SceneSingleton<ChestRecap>
{
    public string? shownTitle;
    public int shownTokens;

    protected override void Awake() => InitializeSingleton();

    public void SetTurretVisuals(string turretSprite, string title, string description, Rarity rarity) { shownTitle = title; shownTokens = 0; }

    public void SetImageTokenTresor(int tokenGain) { shownTitle = null; shownTokens = tokenGain; }
}
