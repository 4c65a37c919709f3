namespace Zr;

/// <summary>A debug component that removes its own object on its first frame.</summary>
public sealed class AdDebug : SingletonComponent<AdDebug>
{
    public bool isAdReady = true;
    public bool noAd;
    public bool isPlayAgain;

    protected override void Start() => Engine.GameObject.Destroy(GameObject);

    protected override void OnDisable()
    {
        if (Existing == this) GameTest.useAdDebug = false;
    }

    protected override void OnDestroy()
    {
        if (Existing == this) GameTest.useAdDebug = false;
        base.OnDestroy();
    }
}
