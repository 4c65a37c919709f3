using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// A drifting offer: once its video is ready and enough one-second ticks have passed (only from
/// onboarding step 10), a small window drifts across an area, leg after leg, until its reward
/// ends the showing. The drift moves on real time; each leg's wait runs on game time.
/// </summary>
public abstract class FlyOffer<T> : Zr.SingletonComponent<T> where T : FlyOffer<T>, new()
{
    static FlyOffer() => ProcessState.Join(typeof(FlyOffer<T>), () => feichuangShoing = false);

    public const int MinOnboardingStep = 10;

    public GameObject? moneyFlyBtn;
    public Text? moneyText;
    public RectTransform? fanweiGo;
    public RectTransform? FeiChuangUiGo;
    public float LeftPos = -406.5f, RightPos = 406.5f;
    public float DownPos, UpPos = 709f;
    public Vector3 RandomPos;
    public float speed = 100f;
    public float TimeLength;
    public RoutineHandle? MyCor;
    public bool showingCor;
    public bool isvideoReady;
    public float feichuangCd;
    public static bool feichuangShoing;
    public float mytime0;
    public bool firstShowing;
    public float firtstShowTime;
    public float everyGapTime;

    /// <summary>The placement whose readiness lets the offer show.</summary>
    protected abstract string Placement { get; }

    protected override void Start() => moneyFlyBtn?.SetActive(false);

    protected override void OnEnable() => moneyFlyBtn?.SetActive(false);

    protected override void Update()
    {
        if (Orvex.SaveManager.saveContainer?.progression.onboardingStep < MinOnboardingStep) return;
        if (showingCor && FeiChuangUiGo != null)
        {
            var at = new Vector3(FeiChuangUiGo.AnchoredPosition, 0);
            float step = speed * Clock.UnscaledDeltaTime;
            var to = RandomPos - at;
            var next = to.Length() <= step ? RandomPos : at + Vector3.Normalize(to) * step;
            FeiChuangUiGo.AnchoredPosition = new Vector2(next.X, next.Y);
        }
        mytime0 += Clock.UnscaledDeltaTime;
        if (mytime0 < 1f) return;
        mytime0 = 0;
        Tick();
        if (feichuangShoing && !showingCor)
        {
            showingCor = true;
            firstShowing = true;
            SetUi();
            StartFly();
        }
    }

    void Tick()
    {
        if (!isvideoReady) isvideoReady = Zr.AD.IsVideoReady(Placement, GameObject, true);
        feichuangCd += 1;
        float due = firstShowing ? everyGapTime : firtstShowTime;
        if (feichuangCd > due && isvideoReady) feichuangShoing = true;
    }

    public abstract void SetUi();

    public void StartFly()
    {
        InitPos();
        StopLeg();
        Zr.GameTest.MySetActive(FeiChuangUiGo?.GameObject, true);
        MyCor = StartRoutine(RandomCoordinate());
    }

    public void InitPos()
    {
        if (fanweiGo == null || FeiChuangUiGo == null) return;
        float W = fanweiGo.SizeDelta.X, H = fanweiGo.SizeDelta.Y;
        float w = FeiChuangUiGo.SizeDelta.X, h = FeiChuangUiGo.SizeDelta.Y;
        float y = fanweiGo.AnchoredPosition.Y;
        LeftPos = -(W / 2 - w / 2);
        RightPos = W / 2 - w / 2;
        UpPos = y + H / 2 - h / 2;
        DownPos = y - H / 2 + h / 2;
    }

    public IEnumerator RandomCoordinate()
    {
        while (true)
        {
            RandomPos = new Vector3(Rng.Range(LeftPos, RightPos), Rng.Range(DownPos, UpPos), 0);
            var at = FeiChuangUiGo != null ? new Vector3(FeiChuangUiGo.AnchoredPosition, 0) : RandomPos;
            TimeLength = speed > 0 ? Vector3.Distance(at, RandomPos) / speed : 0;
            // Counted here rather than with a wait object: every leg has a length of its own.
            float legStart = Clock.Time;
            do yield return null;
            while (Clock.Time - legStart < TimeLength - 1e-6f);
            // A leg of no length still hands over to the next frame.
            if (TimeLength <= 0) yield return null;
        }
    }

    public void ReviceRewadAndInit()
    {
        StopLeg();
        Zr.GameTest.MySetActive(FeiChuangUiGo?.GameObject, false);
        feichuangShoing = false;
        showingCor = false;
        feichuangCd = 0;
    }

    void StopLeg()
    {
        if (MyCor != null) StopRoutine(MyCor);
        MyCor = null;
    }
}
