/*
 * Keeps one chest's look in step with the saved experience and claim flags, and opens the chest on
 * a click. Changes of experience arrive through onDailyXPChanged at SetOpenClosedState, which
 * chooses the state and hands it to Draw. Draw sets the animator's Shake value, which Update reads
 * to wobble the chest, and CanBeClaimed, which the click checks. The claim itself belongs to
 * DailyXPManager, which sets the flag and pays.
 */
using System.Numerics;
using Engine;

/// <summary>
/// One chest along the daily experience bar: closed until its threshold is reached, then
/// shaking until it is opened, then open until the next set of daily missions.
/// </summary>
public class UIDailyChest : Component
{
    const string ShakeBool = "Shake";

    /// <summary>
    /// Indexes both the saved claim flags and the manager's reward lists, so the two must keep the
    /// same order.
    /// </summary>
    public int chestIndex;
    public int xpNeeded;
    public DailyXPManager? DailyXPManager;
    public GameObject? chestOpen, chestClosed, chestContentPreview;
    public Image? bubble;
    public Image? background;
    public string? claimableBG, notClaimableBG;
    public Animator? chestAnimator;
    /// <summary>
    /// Rewritten by each Draw; true only in the shaking state.
    /// </summary>
    public bool CanBeClaimed;

    RectTransform? _shakeRect;
    Vector2 _restPosition;

    protected override void Awake()
    {
        if (DailyXPManager != null) DailyXPManager.onDailyXPChanged += SetOpenClosedState;
        _shakeRect = chestClosed?.GetComponent<RectTransform>();
        // Taken once, before any wobble. Update adds its offset to this and not to the current
        // position, so the chest cannot drift.
        if (_shakeRect != null) _restPosition = _shakeRect.AnchoredPosition;
    }

    protected override void OnEnable() => SetOpenClosedState();

    protected override void OnDestroy()
    {
        if (DailyXPManager != null) DailyXPManager.onDailyXPChanged -= SetOpenClosedState;
    }

    public void SetOpenClosedState()
    {
        if (DailyXPManager == null) return;
        var claimedFlags = Orvex.SaveManager.saveContainer.progression.dailyChestClaimed;
        bool claimed = chestIndex >= 0 && chestIndex < claimedFlags.Length && claimedFlags[chestIndex];
        // The threshold is tested before the claim flag. With xpNeeded at 40, 39 points draw a
        // closed chest whatever the flag says, and 40 make it shake until the flag is set.
        if (DailyXPManager.DailyXP < xpNeeded) Draw(open: false, shake: false, preview: true, notClaimableBG);
        else if (claimed) Draw(open: true, shake: false, preview: false, null);
        else Draw(open: false, shake: true, preview: true, claimableBG);
    }

    void Draw(bool open, bool shake, bool preview, string? backgroundSprite)
    {
        chestOpen?.SetActive(open);
        chestClosed?.SetActive(!open);
        chestAnimator?.SetBool(ShakeBool, shake);
        CanBeClaimed = shake;
        chestContentPreview?.SetActive(preview);
        // A null sprite, as passed for an opened chest, hides the background and leaves its last
        // sprite in place.
        if (background == null) return;
        background.Enabled = backgroundSprite != null;
        if (backgroundSprite != null) background.Sprite = backgroundSprite;
    }

    public void OnClick_SelectChest()
    {
        if (!CanBeClaimed || DailyXPManager == null) return;
        DailyXPManager.ClaimRewardPopup(chestIndex);
        // ClaimRewardPopup sets the flag without raising onDailyXPChanged, so the chest redraws
        // itself here; that also clears CanBeClaimed for the next click.
        SetOpenClosedState();
    }

    public void OnDeselect_HideChestContent()
    {
        Log.Info("TEST: OnDeselect_HideChestContent");
        if (bubble == null) return;
        // Stops earlier tweens on both targets, which would otherwise write the same values as the
        // new ones; SetTarget below is what lets the next call find them.
        Tweens.Kill(bubble);
        Tweens.Kill(bubble.Rect);
        var rect = bubble.Rect;
        rect.TweenAnchoredPosition(new Vector2(rect.AnchoredPosition.X, 0), 0.5f).SetEase(Ease.InBack).SetTarget(rect);
        bubble.TweenAlpha(0f, 0.5f).SetTarget(bubble);
    }

    /// <summary>A ready chest wobbles in short bursts so it catches the eye.</summary>
    protected override void Update()
    {
        if (_shakeRect == null || chestAnimator == null) return;
        if (!chestAnimator.GetBool(ShakeBool))
        {
            // Without this the chest would stay at the offset of its last wobbling frame.
            _shakeRect.AnchoredPosition = _restPosition;
            return;
        }
        // Each 1.2 second cycle wobbles for 0.4 and rests for 0.8. At t = 0.1 the offset is sin(5)
        // * 7, about -6.7.
        float t = Clock.UnscaledTime % 1.2f;
        float offset = t < 0.4f ? MathF.Sin(t * 50f) * 7f : 0f;
        _shakeRect.AnchoredPosition = _restPosition + new Vector2(offset, 0);
    }
}
