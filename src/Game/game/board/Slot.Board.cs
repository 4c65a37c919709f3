/*
 * Holds one piece and mirrors its type, tier and rotation into a SlotData record from which
 * LoadData can respawn it. Assigning CurrentObject updates the record and raises OnSlotAvailable,
 * whether the slot was filled or emptied. The rest handles the VIP-only rotate button, the shadow
 * preview and the flash.
 */
using System.Numerics;
using Engine;
using Orvex;

namespace Gizmora;

/// <summary>A holding slot beside the board: keeps one box and its saved record.</summary>
public partial class Slot
{
    SlotData _data = new();
    GridObject? _currentObject;
    public List<GameObject> boxShadows = new();
    public Transform? boxShadowsPivot;
    public Animator? VIPWarningAnimator;
    public GameObject? RotateButton;
    public CanvasGroup? RotateButtonGroup;
    public Transform? bumpAnim;
    GameObject? lastShadowActive;
    public event Action? OnSlotAvailable;

    public SlotData Data => _data;
    public bool IsAvailable => _currentObject == null;

    public GridObject? CurrentObject
    {
        get => _currentObject;
        set
        {
            _currentObject = value;
            _data.Type = value != null ? value.Type : Type.None;
            // Tier -1 marks an empty record, and LoadData spawns nothing for it.
            _data.Tier = value != null ? value.Tier : -1;
            _data.rotation = value != null ? value.Rotation : 0;
            RotateButton?.SetActive(value != null);
            var handlers = OnSlotAvailable;
            handlers?.Invoke();
        }
    }

    protected override void Awake() => SetRotateButtonVisuals(_currentObject != null);

    public void SetRotateButtonVisuals(bool active)
    {
        RotateButton?.SetActive(active);
        if (RotateButtonGroup != null) RotateButtonGroup.Alpha = SaveManager.saveContainer.iAP.VIPActive ? 1f : 0.4f;
    }

    /// <summary>Binds the saved record as this slot's live record and brings its box back.</summary>
    public void LoadData(SlotData data)
    {
        // Bound before the spawn, so that what the spawn writes to Data lands in the saved record
        // and not in the previous one.
        _data = data;
        if (data.Tier >= 0) ToyManager.Instance?.SpawnManager?.SpawnObjectByTier(data.Type, data.Tier, this, data.rotation);
    }

    public void OnClick_RotateCurrentObject()
    {
        if (_currentObject == null) return;
        if (SaveManager.saveContainer.iAP.VIPActive)
        {
            _currentObject.RotateOnceClockwise();
            // Turning the piece does not pass through the CurrentObject setter, so the record is
            // updated by hand.
            _data.rotation = _currentObject.Rotation;
        }
        else VIPWarningAnimator?.SetTrigger("Popup");
    }

    public void SetShadow(int tier, int rotation)
    {
        lastShadowActive?.SetActive(false);
        lastShadowActive = null;
        // A tier outside the list, such as the -1 from ResetSlotsShadow, just hides the previous
        // shadow.
        if (tier < 0 || tier >= boxShadows.Count) return;
        lastShadowActive = boxShadows[tier];
        lastShadowActive.SetActive(true);
        // Rotation counts quarter turns: 3 gives 270 degrees.
        if (boxShadowsPivot != null) boxShadowsPivot.LocalRotation = MathUtil.Euler(0, rotation * 90f, 0);
    }

    public void Flash()
    {
        if (bumpAnim == null) return;
        // A running punch is stopped and the scale reset first, otherwise repeated flashes would
        // start from a distorted size.
        Tweens.Kill(bumpAnim);
        bumpAnim.LocalScale = Vector3.One;
        bumpAnim.PunchScale(new Vector3(0.15f), 0.3f).SetUnscaled();
    }
}
