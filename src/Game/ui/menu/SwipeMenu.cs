/*
 * Turns the scrollbar's value into a focused world and back. Init spaces the worlds evenly over 0
 * to 1, and OnEnable puts scrollbar, focus and islands in line each time the screen is shown.
 * Update then follows a drag, waits while the carousel coasts, or eases the scrollbar to the
 * focused world. SetNewIndexFocus is where the focus changes and the chapter is selected, while
 * the arrow methods pin a target until the scroll gets near it.
 */
using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// The world carousel: a horizontal scroll of world buttons that snaps to the nearest world,
/// selects the focused world in the core game, and slides and scales the 3D islands with it.
/// </summary>
public sealed class SwipeMenu : Component
{
    static SwipeMenu() => ProcessState.Join(typeof(SwipeMenu), () => _instance = null);

    const float SnapRate = 6f;
    /// <summary>
    /// Multiplied by the frame time to give the speed below which snapping begins: at 0.02 seconds
    /// a frame, 0.3 of the scroll range per second.
    /// </summary>
    const float CoastSpeedFactor = 15f;
    const float FocusedScale = 1f;
    const float OtherScale = 0.6f;
    const int FramesIgnoredAfterEnabling = 10;
    const float RelayoutDelay = 0.1f;
    public const string ArrowTag = "Arrow";

    static SwipeMenu? _instance;
    public static SwipeMenu? Instance => Alive(_instance) ? _instance : null;

    public bool initialized;
    public GameObject? leftArrow, rightArrow;
    public Scrollbar? scrollbar;
    public float scroll_pos;
    /// <summary>
    /// Scrollbar value of each world, in button order. It is empty until Init fills it, hence the
    /// index checks before it is read.
    /// </summary>
    public float[] pos = Array.Empty<float>();
    public float distance;
    public ChapterButton[] chapterButtons = Array.Empty<ChapterButton>();
    /// <summary>
    /// Starts at -1, so the first request for world index 0 is not taken for an unchanged focus.
    /// </summary>
    public int IndexFocus = -1;
    public float scrollBarValueLastFrame;
    public float scrollSpeed;
    public bool followArrowIndex;
    public int arrowIndex = -1;
    /// <summary>
    /// Counts ignored calls of SetNewIndexFocus rather than frames; it goes down only in that
    /// method.
    /// </summary>
    public int skippedUpdateFrames;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Init()
    {
        if (initialized) return;
        // The flag also keeps the island handler from being attached to the scrollbar more than
        // once.
        initialized = true;
        chapterButtons = GetComponentsInChildren<ChapterButton>(true).ToArray();
        var islands = GameReferences.Instance?.IslandManager;
        if (scrollbar != null && islands != null) scrollbar.ValueChanged += islands.MoveIslands;

        // Needs chapterButtons filled, because the index is clamped to that array.
        SetNewIndexFocus(Progression.currentChapterNumber - 1, false);
        CheckArrowsVisibility();

        int count = chapterButtons.Length;
        pos = new float[count];
        // Gap between neighbours. Five worlds give 0.25 and the positions 0, 0.25, 0.5, 0.75 and
        // 1.
        distance = 1f / (count - 1);
        for (int i = 0; i < count; i++) pos[i] = distance * i;

        // Once more after the scroll view has laid itself out.
        Tweens.DelayedCall(RelayoutDelay, () => { if (scrollbar != null && IndexFocus >= 0 && IndexFocus < pos.Length) scrollbar.Value = pos[IndexFocus]; }, true);
        if (scrollbar != null && IndexFocus >= 0 && IndexFocus < count)
        {
            scrollbar.Value = pos[IndexFocus];
            scroll_pos = scrollbar.Value;
        }
        foreach (var button in chapterButtons) button.Init();
    }

    protected override void OnEnable()
    {
        var islands = GameReferences.Instance?.IslandManager;
        islands?.islandPivot?.GameObject.SetActive(true);
        Init();
        followArrowIndex = false;

        int best = Progression.bestChapterWave.chapter;
        // World numbers start at 1: with a best world of 3, buttons 1 to 3 appear unlocked.
        foreach (var button in chapterButtons) button.SetAppearance(best >= button.ChapterNumber);

        if (EnemyGenerator.UnlockNewChapter)
        {
            // When the best world lies beyond the last button there is no world to focus, so
            // animation and popup are left out, but the flag is still cleared.
            if (best - 1 < chapterButtons.Length)
            {
                SetNewIndexFocus(best - 1, false);
                if (IndexFocus >= 0) chapterButtons[IndexFocus].island3D?.UnlockAnimation();
                GameReferences.Instance?.MenuUIManager?.OpenWorldUnlockPopup();
            }
            EnemyGenerator.UnlockNewChapter = false;
        }
        else SetNewIndexFocus(Progression.currentChapterNumber - 1, false);

        if (scrollbar != null && IndexFocus >= 0 && IndexFocus < pos.Length)
        {
            scrollbar.Value = pos[IndexFocus];
            scroll_pos = scrollbar.Value;
            // Matched to the new position, so the next speed measurement does not take this jump
            // for a fast scroll.
            scrollBarValueLastFrame = scroll_pos;
            // Called directly, so the islands are placed even if setting the scrollbar raised no
            // change event.
            islands?.MoveIslands(scroll_pos);
        }
        for (int i = 0; i < chapterButtons.Length; i++)
        {
            var island = chapterButtons[i].island3D;
            // Sizes are set at once here; Update eases them only for later changes of focus.
            if (island != null) island.Transform.LocalScale = new Vector3(i == IndexFocus ? FocusedScale : OtherScale);
        }
        CheckArrowsVisibility();
        // Set after the focus calls above, which this new count would otherwise swallow.
        skippedUpdateFrames = FramesIgnoredAfterEnabling;
    }

    protected override void OnDisable()
    {
        // The islands belong to the world screen.
        GameReferences.Instance?.IslandManager?.islandPivot?.GameObject.SetActive(false);
    }

    public void SetNewIndexFocus(int newIndexFocus, bool forceFollow)
    {
        if (skippedUpdateFrames > 0)
        {
            skippedUpdateFrames--;
            return;
        }
        if (newIndexFocus == IndexFocus) return;
        // Keeps the index within the buttons, and at 0 when there are none. With five buttons a
        // request for 7 becomes 4, which selects chapter 5.
        IndexFocus = Math.Clamp(newIndexFocus, 0, Math.Max(0, chapterButtons.Length - 1));
        GameReferences.Instance?.ChapterManager?.SetChapter(IndexFocus + 1);
        CheckArrowsVisibility();
        if (!forceFollow) return;
        followArrowIndex = true;
        arrowIndex = IndexFocus;
    }

    public void CheckArrowsVisibility()
    {
        leftArrow?.SetActive(IndexFocus > 0);
        rightArrow?.SetActive(IndexFocus < chapterButtons.Length - 1);
    }

    public void IncreaseIndexFocus()
    {
        if (IndexFocus >= chapterButtons.Length - 1) return;
        FollowArrow(IndexFocus + 1);
    }

    public void DecreaseIndexFocus()
    {
        if (IndexFocus <= 0) return;
        FollowArrow(IndexFocus - 1);
    }

    /// <summary>
    /// Zero speed lets Update start easing in the next frame instead of waiting for the carousel to
    /// slow down. The follow flag keeps the nearest world, still the old one at first, from taking
    /// the focus back. arrowIndex copies IndexFocus, not the argument, because the focus call may
    /// have been ignored.
    /// </summary>
    void FollowArrow(int index)
    {
        SetNewIndexFocus(index, false);
        scrollSpeed = 0;
        followArrowIndex = true;
        arrowIndex = IndexFocus;
    }

    /// <summary>The nearest button to a scroll value: halves go to the even neighbour.</summary>
    public static int NearestIndex(float value, float distance, int count)
    {
        // A single button makes the gap infinite, and index 0 is then the only valid answer.
        if (count <= 0 || distance <= 0 || float.IsInfinity(distance)) return 0;
        // With a gap of 0.25, a value of 0.375 is 1.5 gaps and gives 2, while 0.625 is 2.5 gaps
        // and also gives 2.
        int nearest = (int)MathF.Round(value / distance, MidpointRounding.ToEven);
        return Math.Clamp(nearest, 0, count - 1);
    }

    /// <summary>Holding the pointer drags the carousel, unless it holds an arrow.</summary>
    static bool Dragging()
    {
        if (!Input.PointerHeld) return false;
        var held = UiPointer.Pressed;
        // A press on no UI element at all still counts as a drag.
        return held == null || !held.GameObject.CompareTag(ArrowTag);
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        // A frame time of zero must not get through, because the speed below is divided by it.
        if (scrollbar == null || chapterButtons.Length == 0 || dt <= 0) return;
        float value = scrollbar.Value;
        scroll_pos = value;
        int nearest = NearestIndex(value, distance, chapterButtons.Length);
        // The pin is released once the target is the nearest world; from then on normal snapping
        // leads to the same place.
        if (arrowIndex == nearest) followArrowIndex = false;

        // During a drag the focus follows the scroll without any snapping. After release, neither
        // focus nor scroll is touched here until the speed falls below the threshold.
        if (Dragging())
        {
            SetNewIndexFocus(nearest, false);
            followArrowIndex = false;
        }
        else if (MathF.Abs(scrollSpeed) < CoastSpeedFactor * dt)
        {
            if (!followArrowIndex) SetNewIndexFocus(nearest, false);
            // Covers a share of the remaining way each frame, 12% at 0.02 seconds. The clamp to 1
            // makes a very long frame land on the target instead of overshooting it.
            if (IndexFocus >= 0 && IndexFocus < pos.Length)
                scrollbar.Value = value + (pos[IndexFocus] - value) * Math.Clamp(SnapRate * dt, 0f, 1f);
        }

        float rate = Math.Clamp(SnapRate * dt, 0f, 1f);
        for (int i = 0; i < chapterButtons.Length; i++)
        {
            var island = chapterButtons[i].island3D;
            if (island == null) continue;
            // Goes by the nearest world, not the focused one, so after an arrow tap the islands
            // change size when the scroll passes the halfway point.
            var target = new Vector3(i == nearest ? FocusedScale : OtherScale);
            var scale = island.Transform.LocalScale;
            island.Transform.LocalScale = scale + (target - scale) * rate;
        }

        // Read again, so that a snapping step made above counts towards the speed.
        float now = scrollbar.Value;
        scrollSpeed = (now - scrollBarValueLastFrame) / dt;
        scrollBarValueLastFrame = now;
    }

    /// <summary>Debug: every world unlocked, every island lit.</summary>
    public void DEBUG_UnlockAllWorlds()
    {
        var chapters = GameReferences.Instance?.ChapterManager;
        if (chapters == null) return;
        int count = chapters.ChapterCount;
        // The buttons read this value in OnEnable, so their own appearance follows at the next
        // showing.
        Progression.bestChapterWave = new ChapterWavePair(count, chapters.WaveNumber(count));
        foreach (var button in chapterButtons) button.island3D?.Unlock();
    }
}
