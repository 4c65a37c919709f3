/// <summary>The drifting fly-reward offer. Least form: its close after a reward; completed elsewhere.</summary>
public partial class LuoMuFlyManager : Zr.SingletonComponent<LuoMuFlyManager>
{
    /// <summary>Closes the offer after its reward was granted.</summary>
    public void ReviceRewadAndInit() => OnReviceRewadAndInit();

    partial void OnReviceRewadAndInit();
}
