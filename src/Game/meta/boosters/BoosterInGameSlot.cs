/*
 * Runs an equipped booster's button through ready, buff and cooldown, with one routine at a time
 * behind _countdown. A tap asks the booster manager to trigger the kind; on success a timed kind
 * runs BuffCountdown, which hands over to CooldownCountdown, and other kinds go straight to the
 * cooldown. FinishCooldown brings the button back to ready. The kind comes from the saved slot
 * array and the time left goes to its save record, from which Init resumes it.
 */
using System.Collections;
using Engine;
using Orvex;

/// <summary>
/// One in-run booster button: the equipped kind's icon and quantity, the buff countdown of a
/// timed kind with its glow, then the cooldown with its radial mask. Both countdowns run on real time.
/// </summary>
public class BoosterInGameSlot : Component
{
    public int slotIndex;
    public Image? icon;
    public GameObject? quantityBadge;
    public Text? quantity;
    public Button? button;
    public Image? cooldownMask;
    public Text? cooldownCount;
    public GameObject? glow;
    /// <summary>The looping pulse of the button while a buff lasts.</summary>
    public Tweener? buffTween;
    public CanvasGroup? group;
    /// <summary>
    /// Null stands for an empty slot. Init and SetVisuals read it again from the saved slot array.
    /// </summary>
    public BoosterSO? BoosterSO;
    /// <summary>
    /// Set during the cooldown only; while a buff runs, taps are held off by the disabled button
    /// instead.
    /// </summary>
    public bool inCooldown;
    public float remainingCooldown;
    public Animator? warning;
    /// <summary>Scale of the buff pulse at its peak.</summary>
    public float buffPulseScale = 1.12f;

    /// <summary>
    /// The running countdown, or null. A routine clears it before it calls on, because
    /// StopCountdown would otherwise stop the routine that is still executing.
    /// </summary>
    RoutineHandle? _countdown;
    /// <summary>
    /// Last whole second drawn. SetCount never yields a negative number, so -1 forces the next call
    /// to write the label.
    /// </summary>
    int _shownCount = -1;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    /// <summary>
    /// Reading this can add a record to the save. The key follows BoosterSO, so BoosterSO has to be
    /// set first; without it the record would land under BoosterType.None.
    /// </summary>
    public BoosterSaveData SaveData
    {
        get
        {
            var owned = Progression.boostersOwnedDic;
            var type = BoosterSO?.type ?? BoosterType.None;
            if (!owned.TryGetValue(type, out var data))
            {
                // An equipped kind is owned; a save that lost it gets an empty record rather than a crash.
                data = new BoosterSaveData { type = type };
                owned[type] = data;
            }
            return data;
        }
    }

    static BoosterManager? Manager => GameReferences.Instance?.BoosterManager;

    /// <summary>
    /// The event is static and outlives the slot, so OnDestroy has to remove this same handler.
    /// </summary>
    protected override void Awake() => BoosterManager.onBoosterQuantityChanged += BoosterManager_OnBoosterAdded;

    protected override void OnDestroy() => BoosterManager.onBoosterQuantityChanged -= BoosterManager_OnBoosterAdded;

    void BoosterManager_OnBoosterAdded(BoosterType type)
    {
        if (BoosterSO == null || BoosterSO.type != type || quantity == null) return;
        quantity.Value = "x" + SaveData.quantity;
    }

    /// <summary>
    /// Null for None, for a missing manager and for a kind without a definition; SetVisuals draws
    /// all three as an empty slot.
    /// </summary>
    static BoosterSO? Definition(BoosterType type)
        => type != BoosterType.None && Manager != null && Manager.BoosterSOs.TryGetValue(type, out var so) ? so : null;

    BoosterType Equipped => slotIndex >= 0 && slotIndex < Progression.boostersEquiped.Length ? Progression.boostersEquiped[slotIndex] : BoosterType.None;

    public void Init()
    {
        // Comes first because SaveData looks up its record by BoosterSO.
        BoosterSO = Definition(Equipped);
        // A cooldown survives a restart in the middle of a run.
        if (BoosterSO != null && SaveData.remainingCooldown > 0) StartCooldown(SaveData.remainingCooldown);
        SetVisuals();
    }

    /// <summary>
    /// Reads the saved slot array afresh, so a caller that changes the equipped kind must write the
    /// array before calling. It leaves a running countdown alone.
    /// </summary>
    public void SetVisuals()
    {
        if (!NewOnboardingManager.InRunBoosterSlotsShown(Progression.onboardingStep))
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        BoosterSO = Definition(Equipped);
        if (BoosterSO != null)
        {
            if (icon != null) { icon.Enabled = true; icon.Sprite = BoosterSO.icon; }
            quantityBadge?.SetActive(true);
            if (quantity != null) quantity.Value = "x" + SaveData.quantity;
            if (group != null) group.Alpha = 1f;
        }
        else
        {
            if (icon != null) icon.Enabled = false;
            quantityBadge?.SetActive(false);
            if (group != null) group.Alpha = 0.5f;
        }
    }

    public void UpdateQuantity()
    {
        if (quantity != null) quantity.Value = "x" + SaveData.quantity;
    }

    public void OnClick_TriggerBooster()
    {
        if (inCooldown || BoosterSO == null) return;
        var manager = Manager;
        // A refused trigger leaves the quantity, the button and any countdown as they were.
        if (manager == null || !manager.TriggerBooster(BoosterSO.type, slotIndex)) return;
        UpdateQuantity();
        StopCountdown();
        _countdown = StartRoutine(BoosterSO.timedBuff ? BuffCountdown() : CooldownCountdown(BoosterSO.cooldown));
    }

    public void StartCooldown(float duration)
    {
        StopCountdown();
        _countdown = StartRoutine(CooldownCountdown(duration));
    }

    IEnumerator BuffCountdown()
    {
        // Held for the whole routine, so buff length and cooldown come from one definition even if
        // SetVisuals replaces BoosterSO meanwhile.
        var so = BoosterSO!;
        // The full cooldown is recorded before the buff starts. With a 10 s buff and a 30 s
        // cooldown, an Init that finds this record after 4 s of buff starts the 30 s cooldown.
        SaveData.remainingCooldown = so.cooldown;
        if (button != null) button.Interactable = false;
        cooldownCount?.GameObject.SetActive(true);
        glow?.SetActive(true);
        PlayBuffPulse();
        float time = so.buffDuration;
        _shownCount = -1;
        SetCount(time);
        while (time > 0)
        {
            yield return null;
            time -= Clock.UnscaledDeltaTime;
            SetCount(time);
        }
        glow?.SetActive(false);
        StopBuffPulse();
        // Cleared first, since StartCooldown calls StopCountdown and this routine is still
        // running.
        _countdown = null;
        StartCooldown(so.cooldown);
    }

    /// <summary>
    /// A duration of zero or less skips the loop and goes straight to FinishCooldown.
    /// </summary>
    IEnumerator CooldownCountdown(float duration)
    {
        if (button != null) button.Interactable = false;
        cooldownMask?.GameObject.SetActive(true);
        cooldownCount?.GameObject.SetActive(true);
        if (cooldownMask != null) cooldownMask.FillAmount = 1f;
        inCooldown = true;
        remainingCooldown = duration;
        _shownCount = -1;
        SetCount(remainingCooldown);
        while (remainingCooldown > 0)
        {
            yield return null;
            remainingCooldown -= Clock.UnscaledDeltaTime;
            SaveData.remainingCooldown = Math.Max(0f, remainingCooldown);
            // The mask is measured against the kind's full cooldown, not the duration passed in: a
            // resumed cooldown with 12 s left of 30 fills 0.4. A full cooldown of zero gives an
            // empty mask instead of a division by zero.
            float full = BoosterSO?.cooldown ?? 0f;
            if (cooldownMask != null) cooldownMask.FillAmount = full > 0 ? remainingCooldown / full : 0f;
            SetCount(remainingCooldown);
        }
        _countdown = null;
        FinishCooldown();
    }

    void SetCount(float seconds)
    {
        // Fractions are cut off, so 2.9 shows 2 and the last second shows 0.
        int whole = (int)Math.Max(0f, seconds);
        // The label changes once a second; the frames between build no text.
        if (cooldownCount == null || whole == _shownCount) return;
        _shownCount = whole;
        cooldownCount.Value = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Ends a buff as well as a cooldown, because leaving the run can interrupt either; hence the
    /// glow and pulse are cleared here too.
    /// </summary>
    public void FinishCooldown()
    {
        StopCountdown();
        remainingCooldown = 0;
        if (BoosterSO != null) SaveData.remainingCooldown = 0;
        inCooldown = false;
        if (button != null) button.Interactable = true;
        cooldownMask?.GameObject.SetActive(false);
        cooldownCount?.GameObject.SetActive(false);
        glow?.SetActive(false);
        StopBuffPulse();
    }

    /// <summary>Cooldowns do not carry over to the next run.</summary>
    public void OnExitInGameState()
    {
        if (BoosterSO != null) FinishCooldown();
    }

    public void FillBoardWarningMessage()
    {
        warning?.SetTrigger("Popup");
        Gizmora.ToyManager.Instance?.spawnManager?.FlashAllSlots();
    }

    void StopCountdown()
    {
        if (_countdown == null) return;
        StopRoutine(_countdown);
        _countdown = null;
    }

    void PlayBuffPulse()
    {
        var target = button?.Transform ?? Transform;
        // Two live pulses would both write the scale of the same target.
        buffTween?.Kill();
        float swell = buffPulseScale - 1f;
        // The sine goes 0, 1, 0 as p runs from 0 to 1, so at the default peak the scale goes 1,
        // 1.12, 1 and each loop joins the next without a jump.
        buffTween = Tweens.Value(0f, 1f, 0.8f, p => target.LocalScale = new System.Numerics.Vector3(1f + swell * MathF.Sin(MathF.PI * p)))
            .SetEase(Ease.Linear).SetLoops(-1).SetUnscaled().SetTarget(target);
    }

    void StopBuffPulse()
    {
        if (buffTween == null) return;
        buffTween.Kill();
        buffTween = null;
        var target = button?.Transform ?? Transform;
        // A killed pulse leaves the scale wherever it stood, so it is set back by hand.
        target.LocalScale = System.Numerics.Vector3.One;
    }
}
