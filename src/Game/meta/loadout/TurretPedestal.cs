/*
 * Handles one turret slot on the menu. A tap passes TurretIndex to the inventory manager,
 * SetVisual reads the turret saved for that slot and hands it to ShowModel, and Lock and Unlock
 * switch the message and the collider together. The lock state is kept in the message object
 * itself, and IsLocked reads it back from there.
 */
using System.Numerics;
using Engine;
using Gizmora;

/// <summary>One menu pedestal: carries the model of its slot's turret, selects the slot on a tap, and shows what unlocks it.</summary>
public sealed class TurretPedestal : Component, IPointerHandler
{
    const float PopSeconds = 0.5f;

    public int TurretIndex;
    public TurretVisualSelector? Visual;
    public GameObject? arrow;
    public Collider? pedestalCollider;
    public GameObject? lockedMessage;
    public Text? lockedText;
    public ParticleEffect? levelUpFX;

    /// <summary>
    /// A pedestal without a message object reports itself unlocked, even after Lock.
    /// </summary>
    public bool IsLocked => lockedMessage != null && lockedMessage.ActiveSelf;

    public static string LockText(int world, int wave) => "解锁条件 \n<color=#E97F00>世界 " + world + "\n波次 " + wave + "</color>";

    public void OnPointerDown(PointerEvent e)
    {
        // Lock turns the collider off, so this stops taps on a locked slot.
        if (pedestalCollider != null && !pedestalCollider.Enabled) return;
        if (PlayAreaInterraction.Instance is { TurretSlotInterraction: false }) return;
        var t = Transform;
        // Ends a pop still running from an earlier tap, which would go on writing the scale.
        // SetTarget below is what lets this call find it.
        Tweens.Kill(t);
        t.LocalScale = new Vector3(1.1f);
        t.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetTarget(t);
        GameReferences.Instance?.InventoryManager?.SelectTurretPedestal(TurretIndex);
    }

    public void SetArrowVisibility(bool visible) => arrow?.SetActive(visible);

    /// <summary>Shows the slot's turret with a pop and a spin.</summary>
    public void SetVisual()
    {
        // The saved slot is read before the Visual check, so TurretIndex must be valid for
        // turretsEquiped even when there is no model to show.
        ShowModel(Orvex.SaveManager.saveContainer.progression.turretsEquiped[TurretIndex]);
        if (Visual == null) return;
        var model = Visual.Transform;
        Tweens.Kill(model);
        model.LocalScale = new Vector3(1.5f);
        model.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetTarget(model);
        model.LocalRotation = Quaternion.Identity;
        // Two full turns in one second. Sharing the model as target lets the next SetVisual end
        // pop and spin together.
        Tweens.Value(0f, 720f, 1f, a => model.LocalRotation = MathUtil.Euler(0, a, 0)).SetEase(Ease.OutCirc).SetTarget(model);
    }

    /// <summary>Shows a type's model without animation; an empty slot or a type without a model shows nothing.</summary>
    public void ShowModel(TurretType type)
    {
        if (Visual == null) return;
        Visual.Init();
        if (Visual.visualDic.ContainsKey(type))
        {
            Visual.SetVisual(type);
            return;
        }
        // Runs from the last child down, since detaching one shortens the list and would shift the
        // indices still to come.
        for (int i = Visual.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Visual.Transform.GetChild(i).GameObject;
            child.Transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
    }

    public void Lock(int world, int wave)
    {
        lockedMessage?.SetActive(true);
        if (lockedText != null) lockedText.Value = LockText(world, wave);
        if (pedestalCollider != null) pedestalCollider.Enabled = false;
    }

    public void Unlock()
    {
        lockedMessage?.SetActive(false);
        if (pedestalCollider != null) pedestalCollider.Enabled = true;
    }
}
