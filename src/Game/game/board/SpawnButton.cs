/*
 * Runs the ways to get a new box from the shop buttons: buying with money, the free-box video and
 * the refill video. Initialize subscribes to the buttons, the spawn manager, its slots and the ad
 * event, and OnDestroy undoes this. Changes in slots or spawned boxes lead back to Refresh, which
 * decides what can be pressed. Purchases go to SpawnManager.SpawnObjectOnClick, while both video
 * routes meet in MySpawnObjectWithRV.
 */
using System.Collections;
using Engine;
using Orvex;
using Orvex.Haptic;

namespace Gizmora;

/// <summary>The buy button with the price of the next box, and the free-box video button beside it.</summary>
public class SpawnButton : Component
{
    public const string FreeBoxPlacement = "mission_qzvm";
    public const string RefillPlacement = "out_qzvm";
    /// <summary>The publisher's placement of the free box.</summary>
    public const string PublisherPlacement = "AmmoBox_RV";

    public Button? button;
    public RewardedObjectButton? RVButton;
    public Text? priceText;
    public GameObject? addmoneyBtn;
    public Button? rvSpawnBtn;
    SpawnManager? _spawnManager;
    /// <summary>
    /// False from a free-box request until mywait has passed, which blocks repeated requests.
    /// </summary>
    bool canClick = true;
    readonly float mywait = 5f;
    bool _initialized;
    /// <summary>
    /// Starts at -1 so that the first Refresh writes the price text, as long as the price is not
    /// itself -1.
    /// </summary>
    int _shownPrice = -1;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    public bool CanClick => canClick;

    public void Initialize(SpawnManager? manager)
    {
        // A second pass would subscribe the handlers twice, and one click or reward would then act
        // twice.
        if (_initialized) return;
        _initialized = true;
        Kestrel.Events.onRewardedVideoAdRewardedEvent += SpawnObjectWithRV;
        _spawnManager = manager;
        if (manager != null) manager.ObjectSpawned += Refresh;
        if (button != null) button.Clicked += SpawnSucc;
        if (RVButton != null) RVButton.onClick += RequestFreeBox;
        // The manager's Slots list must be filled by now, which its Awake does; slots added later
        // would not trigger Refresh.
        if (manager != null) foreach (var slot in manager.Slots) slot.OnSlotAvailable += Refresh;
        Refresh();
        if (rvSpawnBtn != null) rvSpawnBtn.Clicked += OpenRefillOffer;
    }

    /// <summary>The refill button: the refill offer with the current reward tier's box, time stopped while it shows.</summary>
    void OpenRefillOffer()
    {
        if (UIManager.Instance == null) return;
        DanYaoBuChong.Open();
    }

    protected override void OnDestroy()
    {
        if (_initialized) Kestrel.Events.onRewardedVideoAdRewardedEvent -= SpawnObjectWithRV;
        if (rvSpawnBtn != null) rvSpawnBtn.Clicked -= OpenRefillOffer;
        if (_spawnManager != null)
        {
            _spawnManager.ObjectSpawned -= Refresh;
            // Walks the same Slots list as Initialize, so replacing that list in between would
            // leave old slots holding this handler.
            foreach (var slot in _spawnManager.Slots) slot.OnSlotAvailable -= Refresh;
        }
        if (button != null) button.Clicked -= SpawnSucc;
        if (RVButton != null) RVButton.onClick -= RequestFreeBox;
    }

    protected override void OnEnable()
    {
        addmoneyBtn?.SetActive(Progression.onboardingStep >= 10);
        if (GameObject.ActiveInHierarchy) StartRoutine(RecheckAddMoney());
    }

    IEnumerator RecheckAddMoney()
    {
        // Waits two frames and reads onboardingStep again, so a step that changes just after
        // enabling still shows or hides the button correctly.
        yield return null;
        yield return null;
        addmoneyBtn?.SetActive(Progression.onboardingStep >= 10);
    }

    public void Refresh()
    {
        var toy = ToyManager.Instance;
        if (toy == null) return;
        int price = toy.CurrentPrice;
        int step = Progression.onboardingStep;
        bool slotFree = _spawnManager?.HasAvailableSlot() == true;
        // Onboarding steps 1 to 4 lock buying and hide the refill button, whatever the money or
        // slots.
        if (step >= 1 && step <= 4)
        {
            if (button != null) button.Interactable = false;
            rvSpawnBtn?.GameObject.SetActive(false);
        }
        else
        {
            // Buying and refilling exclude each other: with a free slot and a price of 50, money
            // 50 enables buying, while 49 disables it and allows the refill button if the
            // remaining conditions hold.
            if (button != null) button.Interactable = slotFree && toy.Money >= price;
            rvSpawnBtn?.GameObject.SetActive(slotFree && toy.Money < price && step >= 10
                && Zr.AD.IsVideoReady(RefillPlacement, null, true) && Zr.GameCtrl.CanSpwnBulletByVideo);
        }
        if (RVButton != null) RVButton.interactable = slotFree;
        _spawnManager?.RefreshRewardObject();
        // The text is rewritten only when the price differs from the one shown.
        if (priceText != null && price != _shownPrice)
        {
            _shownPrice = price;
            priceText.Value = price.ToString();
        }
    }

    void RequestFreeBox()
    {
        if (FailUIManager.Instance?.IsFailWindowShoing() == true) return;
        if (GameReferences.Instance?.newOnboarding is { } onboarding && Alive(onboarding) && Progression.onboardingStep <= 9) return;
        if (!canClick) return;
        // Cleared before the video opens, so a second click during the request stops at the check
        // above.
        canClick = false;
        if (GameObject.ActiveInHierarchy) Invoke(() => canClick = true, mywait);
        SfxSystem.PlaySound("game_buyBox", -1);
        Zr.AD.OpenVideo(FreeBoxPlacement, (Action<bool>)MySpawnObjectWithRV, null, null, null);
    }

    /// <summary>The ammunition-refill offer's answer: true plays its video, false only refreshes.</summary>
    public void ClickSpawnBtnByVideo(bool spwn)
    {
        if (spwn) Zr.AD.OpenVideo(RefillPlacement, SpawnSuccByVideo, null, null, null);
        else UIManager.Instance?.SpawnButton?.Refresh();
    }

    public void SpawnSuccByVideo()
    {
        // Passing true skips RVButton's timer, so a refill does not start the free box's wait.
        MySpawnObjectWithRV(true);
        Refresh();
        SfxSystem.PlaySound("game_buyBox", -1);
    }

    /// <summary>The reward box: a box of the reward tier into the first free slot, free of charge.</summary>
    public void MySpawnObjectWithRV(bool skipTime)
    {
        var manager = _spawnManager ?? ToyManager.Instance?.SpawnManager;
        if (manager == null) return;
        // Read once up front, because RVBoxIndex depends on currentMaxTier, which is raised
        // further down.
        int tier = manager.RVBoxIndex;
        manager.SpawnObjectByTier(Type.BaseButton, tier, manager.GetAvailableSlot(), 0);
        manager.CheckOnboardingAskToBuySecondBoxStep();
        if (!skipTime) RVButton?.StartTimer();
        HapticManager.CallHaptic_MoveBox();
        if (Progression.currentMaxTier < tier)
        {
            Progression.currentMaxTier = tier;
            // The higher currentMaxTier can move RVBoxIndex, so the displayed reward has to be
            // chosen again.
            manager.RefreshRewardObject();
        }
    }

    /// <summary>The publisher's rewarded video: the reward box, when the video was the free box's.</summary>
    public void SpawnObjectWithRV(Kestrel.VideoAdReward reward, Kestrel.AdInfo info)
    {
        // The event is not specific to this button, so the ad name filters out videos shown for
        // other placements.
        if (AdsManager.adName != PublisherPlacement) return;
        MySpawnObjectWithRV(false);
    }

    public void SpawnSucc()
    {
        _spawnManager?.SpawnObjectOnClick();
        SfxSystem.PlaySound("game_buyBox", -1);
    }

    public void SetRVButtonInteractable(bool interactable)
    {
        if (RVButton == null) return;
        // Both flags change together, keeping the fill animation in step with whether the button
        // can be pressed.
        RVButton.interactableFillBoxAnimation = interactable;
        RVButton.interactable = interactable;
    }
}
