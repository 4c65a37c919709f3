/*
 * Runs one timed boost button as a cycle of routines: Cooldown waits and starts Offer, and Offer
 * either runs out into a new Cooldown or is cut short by StartBuff, which runs Boost and then
 * returns to Cooldown. OnEnable starts the cycle after a random delay, and OnDisable stops it and
 * resets the boosts. Offer and Boost share Countdown for their text and fill. The effect itself
 * lies in multipliers on PowerUpManager, so whatever ends a boost must write them back to 1.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// An in-run button that, after a wait, offers a boost for a limited time (double damage, fire
/// rate or token drops) for a ticket or a video; a taken boost runs out and the cycle starts
/// again. Dormant (hidden) unless its remote switch is on.
/// </summary>
public sealed class TimedRVButton : Component
{
    public enum TimedRVType { Damage = 0, FireRate = 1, TokenDropRate = 2 }

    const float PivotTween = 0.5f, BoostOn = 2f, BoostOff = 1f;

    public TimedRVType type;
    /// <summary>
    /// Lowest and highest wait in seconds before the first offer after enabling; later waits use
    /// cooldown.
    /// </summary>
    public Vector2 startDelayInterval = new(30, 60);
    public float cooldown = 90f;
    public float proposalDuration = 15f;
    public float buffDuration = 60f;
    /// <summary>
    /// When false, the button shrinks away after one offer or boost and stays so until it is
    /// enabled again.
    /// </summary>
    public bool cooldownAndRepropose = true;
    public Text? count;
    public Image? fillImage;
    public Image? adIcon, ticketIcon;
    public GameObject? pivot;
    public CanvasGroup? group;
    public Animator? pivotAnimator;
    public ParticleEffect? starsFX;
    public RVTicketButton? ticketButton;
    readonly Wait oneSecond = Wait.Seconds(1f);
    public RoutineHandle? proposalRoutine;
    public string DEBUG_STATE = "";

    /// <summary>
    /// Built from the enum member's name, such as TIMED_BOOST_FireRate, so renaming a member
    /// changes the placement id.
    /// </summary>
    public string PlacementName => "TIMED_BOOST_" + type;

    public static bool EnableTimedRV
    {
        get
        {
            int step = SaveManager.saveContainer.progression.onboardingStep;
            // Steps 11 to 13 and 15 onwards allow offers; step 10 and below and step 14, where the
            // tutorial asks for a booster, do not.
            return step > 10 && step != 14;
        }
    }

    protected override void Start() => ticketButton?.Initialize(PlacementName, StartBuff);

    protected override void OnEnable()
    {
        // One switch governs all three boost types, despite its token-drop name.
        if (!DVR.RV_TIMED_TOKEN_DROP_RATE_BOOST)
        {
            GameObject.SetActive(false);
            return;
        }
        PivotScale(0);
        float delay = Rng.Range(startDelayInterval.X, startDelayInterval.Y);
        StartRoutine(Cooldown(delay));
    }

    protected override void OnDisable()
    {
        // This also stops a running Boost before it can switch its multiplier off, hence the
        // resets below.
        StopAllRoutines();
        PivotScale(0);
        // Hiding any one button switches every timed boost off, not only its own kind.
        EndDamageBoost();
        EndFireRateBoost();
        EndTokenBoost();
    }

    void PivotScale(float s)
    {
        if (pivot != null) pivot.Transform.LocalScale = new Vector3(s);
    }

    IEnumerator Cooldown(float duration)
    {
        DEBUG_STATE = "EnterCooldown";
        pivot?.Transform.TweenScale(0f, PivotTween).SetEase(Ease.InBack);
        if (group != null) group.Interactable = false;
        starsFX?.Stop();
        pivotAnimator?.SetBool("Propose", false);
        pivotAnimator?.SetBool("Buff", false);
        float start = Clock.UnscaledTime;
        while (true)
        {
            yield return oneSecond;
            // Checked once a second, so a delay of 45.3 s ends at the first check after it. If the
            // tutorial forbids offers by then, the loop keeps polling and offers within about a
            // second of the step allowing it.
            if (Clock.UnscaledTime - start >= duration && EnableTimedRV)
            {
                // The handle is kept so that StartBuff can stop the offer once it is taken.
                proposalRoutine = StartRoutine(Offer(proposalDuration));
                yield break;
            }
        }
    }

    IEnumerator Offer(float duration)
    {
        DEBUG_STATE = "ProposeBonus";
        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
        pivot?.Transform.TweenScale(1f, PivotTween).SetEase(Ease.OutBack);
        if (group != null) group.Interactable = true;
        adIcon?.GameObject.SetActive(true);
        ticketIcon?.GameObject.SetActive(true);
        if (fillImage != null) fillImage.FillAmount = 1;
        pivotAnimator?.SetBool("Buff", false);
        pivotAnimator?.SetBool("Propose", true);
        // Reaching the line after this means the offer was not taken, since StartBuff stops this
        // routine.
        yield return Countdown(duration);
        if (cooldownAndRepropose) StartRoutine(Cooldown(cooldown));
        else PivotScale(0);
    }

    /// <summary>Counts the real time down, then waits at 0 while the tutorial holds timed offers back.</summary>
    IEnumerator Countdown(float duration)
    {
        if (count != null) count.Value = ((int)duration).ToString();
        float elapsed = 0;
        while (elapsed < duration)
        {
            yield return null;
            // Unscaled time, so neither a pause nor a faster game speed changes how long an offer
            // or boost lasts.
            elapsed += Clock.UnscaledDeltaTime;
            // The fraction is cut off and Max keeps an overshooting last frame at 0: with 15 s,
            // 0.2 s elapsed shows 14.
            if (count != null) count.Value = ((int)Math.Max(0, duration - elapsed)).ToString();
            if (fillImage != null) fillImage.FillAmount = 1 - elapsed / duration;
        }
        while (!EnableTimedRV) yield return null;
        if (fillImage != null) fillImage.FillAmount = 0;
    }

    public void OnClick() => TryShowRewardVideo();

    /// <summary>
    /// Requests the video and passes on the manager's answer. No boost starts here; StartBuff is
    /// the callback given to the ticket button in Start.
    /// </summary>
    public bool TryShowRewardVideo()
    {
        Log.Info("TEST: OnClick_TryShowRewardVideo: " + PlacementName);
        return AdsManager.Instance.TryShowRewardVideo(PlacementName, null, true);
    }

    public void StartBuff()
    {
        // Left running, the offer would expire during the boost and start a second cooldown beside
        // it.
        if (proposalRoutine != null) StopRoutine(proposalRoutine);
        proposalRoutine = null;
        SetBoost(BoostOn);
        StartRoutine(Boost(buffDuration));
    }

    IEnumerator Boost(float duration)
    {
        DEBUG_STATE = "BuffDuration";
        if (group != null) group.Interactable = false;
        adIcon?.GameObject.SetActive(false);
        ticketIcon?.GameObject.SetActive(false);
        if (fillImage != null) fillImage.FillAmount = 1;
        starsFX?.Play();
        pivotAnimator?.SetBool("Propose", false);
        pivotAnimator?.SetBool("Buff", true);
        // Because Countdown also waits out a forbidden step, a boost that reaches 0 during step 14
        // stays active until that step has passed.
        yield return Countdown(duration);
        SetBoost(BoostOff);
        if (cooldownAndRepropose) StartRoutine(Cooldown(cooldown));
        else PivotScale(0);
    }

    /// <summary>
    /// The value only selects on or off: anything above 1 starts the boost of this button's type,
    /// and its strength comes from BoostOn, so passing 3 would still double.
    /// </summary>
    void SetBoost(float value)
    {
        switch (type)
        {
            case TimedRVType.Damage: if (value > 1) StartDamageBoost(); else EndDamageBoost(); break;
            case TimedRVType.FireRate: if (value > 1) StartFireRateBoost(); else EndFireRateBoost(); break;
            default: if (value > 1) StartTokenBoost(); else EndTokenBoost(); break;
        }
    }

    /// <summary>
    /// Read anew on each use; when there is no manager, the methods below do nothing.
    /// </summary>
    static PowerUpManager? PowerUps => PowerUpManager.Instance;
    public void StartDamageBoost() { if (PowerUps != null) PowerUps.RVDamageBoost = BoostOn; }
    public void StartFireRateBoost() { if (PowerUps != null) PowerUps.RVFireRateBoost = BoostOn; }
    public void StartTokenBoost() { if (PowerUps != null) PowerUps.RVTokenBoost = BoostOn; }
    public void EndDamageBoost() { if (PowerUps != null) PowerUps.RVDamageBoost = BoostOff; }
    public void EndFireRateBoost() { if (PowerUps != null) PowerUps.RVFireRateBoost = BoostOff; }
    public void EndTokenBoost() { if (PowerUps != null) PowerUps.RVTokenBoost = BoostOff; }
}
