using Engine;

namespace Zr;

/// <summary>The per-frame work: two offer cooldowns, the interstitial warm-up and the back key; the show/skip cycles.</summary>
public sealed partial class GameCtrl
{
    public static bool CanSpwnBulletByVideo = true;
    public float spwnBulletTime;
    public static bool CanAddMoneyBtn = true;
    public float myaddMoneyTime;
    /// <summary>Scaled seconds counted since the game control was created.</summary>
    public float inGameSecond;
    public float gameingSkipPlaque = 40f;
    /// <summary>Key of the warm-up flag in the key-value store: 0 until the warm-up passed once, then 1.</summary>
    public string jumpPlaque = "jumpPlaque";
    public float scaleTimeByDY;
    public static bool showExit;
    public static int CurBulletIdx;
    public static bool CanPopUp = true;
    public static int FailCount;
    public static bool GameShowing;

    public int weaponTry_1, weaponTry_2;
    public int showingSucc_1, showingSucc_2;
    public int showingFail_1, showingFail_2;
    public int showingSkill_1, showingSkill_2;

    bool _warmUpStored;

    /// <summary>True while the warm-up flag is still 0; setting it marks the warm-up as passed.</summary>
    public bool JumpPlaque
    {
        get => KeyValueStore.GetInt(jumpPlaque) == 0;
        set => KeyValueStore.SetInt(jumpPlaque, 1);
    }

    /// <summary>
    /// The cooldowns' step: at the speed-ups ×3 and ×6 real-time pace, at any other scale the
    /// scaled frame time, so a pause stops them.
    /// </summary>
    public static float CooldownStep(float scaledDelta, float timeScale)
        => timeScale == 3f || timeScale == 6f ? scaledDelta / timeScale : scaledDelta;

    protected override void Update()
    {
        float delta = Clock.DeltaTime;
        float step = CooldownStep(delta, Clock.TimeScale);

        if (!CanSpwnBulletByVideo)
        {
            spwnBulletTime -= step;
            if (spwnBulletTime <= 0)
            {
                CanSpwnBulletByVideo = true;
                Gizmora.UIManager.Instance?.SpawnButton?.Refresh();
            }
        }

        if (!CanAddMoneyBtn)
        {
            myaddMoneyTime -= step;
            if (myaddMoneyTime <= 0) CanAddMoneyBtn = true;
        }

        inGameSecond += delta;
        if (!_warmUpStored && inGameSecond > gameingSkipPlaque)
        {
            if (KeyValueStore.GetInt(jumpPlaque) == 0) KeyValueStore.SetInt(jumpPlaque, 1);
            _warmUpStored = true;
        }

        if (Input.GetKeyDown(Key.Escape)) OnBackKey();
    }

    void OnBackKey()
    {
        MyDebug("按返回键 - 退出游戏", false);
        if (Platform.IsSupportExit())
        {
            MyDebug("按返回键 - 原生退出游戏", false);
            Platform.OpenExitGame();
            return;
        }
        MyDebug("按返回键 - 游戏内退出", false);
        if (showExit) return;
        showExit = true;
        MyExitGameManager.inst.ShowExit();
    }

    // Counters and flags survive a killed process up to the last pause.
    protected override void OnApplicationPause(bool paused) => KeyValueStore.Save();
    protected override void OnApplicationQuit() => KeyValueStore.Save();

    public void SpwnTimeStart()
    {
        spwnBulletTime = spwnBulletVideoGap;
        CanSpwnBulletByVideo = false;
    }

    /// <summary>A new run makes the ammunition-by-video offer available at once.</summary>
    public void StartGameReset()
    {
        CanSpwnBulletByVideo = true;
        spwnBulletTime = 0;
    }

    /// <summary>Freezes time while the ammunition refill popup shows and restores it after.</summary>
    public void SetDanYaoScaleTime(bool vis)
    {
        if (vis)
        {
            scaleTimeByDY = Clock.TimeScale;
            Clock.TimeScale = 0;
        }
        else
        {
            Clock.TimeScale = scaleTimeByDY;
        }
        Log.Error("SetDanYaoScaleTime vis=" + vis + " timeScale=" + Clock.TimeScale + " saved=" + scaleTimeByDY);
    }

    public bool ShowWeaponTryType_1() => ShowCycle(ref weaponTry_1, ref weaponTry_2);
    public bool ShowSuccType_1() => ShowCycle(ref showingSucc_1, ref showingSucc_2);
    public bool ShowFailType_1() => ShowCycle(ref showingFail_1, ref showingFail_2);
    public bool ShowSkillType_1() => ShowCycle(ref showingSkill_1, ref showingSkill_2);

    /// <summary>A times true (plain layout), then B times false (alternative layout), and again.</summary>
    bool ShowCycle(ref int shown, ref int skipped)
    {
        int a = skill_config_Type_1, b = skill_config_Type_2;
        if (b == 0) return true;
        if (a == 0) return false;
        if (shown < a) { shown++; return true; }
        if (skipped < b) { skipped++; return false; }
        shown = 1;
        skipped = 0;
        return true;
    }

    public bool CanShare() => true;
}
