/*
 * Controls the look and clickability of one turret tab. Pressed and Unpressed switch the
 * selection, while Lock and Unlock change the locked state. Unlock(true) keeps the locked look and
 * leaves the button disabled, so UnlockAnimation must follow; its stages call each other through
 * completion callbacks until Finish enables the button.
 */
using System.Numerics;
using Engine;

/// <summary>A turret tab button with a locked state and an unlock animation.</summary>
public sealed class TurretTabButton : Component
{
    /// <summary>
    /// Seconds for the opening delay and for each of the three stages, so the full animation takes
    /// 2 seconds.
    /// </summary>
    const float Step = 0.5f;
    static readonly Color Lit = new(1, 1, 1, 1);
    static readonly Color Dim = new(0.3f, 0.3f, 0.3f, 1);

    public Button? button;
    public Image? imageButton;
    public string spritePressed = "TurretTabPressed", spriteUnpressed = "TurretTabUnpressed", spriteLocked = "TurretTabLocked";
    public Image? imageTurret;
    public GameObject? unlockedVisuals, lockedVisuals;
    public Image? imageLock;
    public Text? textLock, textUnlock;
    public bool locked;

    public void TabButtonInteracted(bool thisButtonPressed)
    {
        if (thisButtonPressed) Pressed();
        else Unpressed();
    }

    /// <summary>Also applies while locked.</summary>
    public void Pressed()
    {
        SetInteractable(false);
        SetSprite(spritePressed);
        if (imageTurret != null) imageTurret.Color = Lit;
    }

    public void Unpressed()
    {
        // A locked tab keeps its locked sprite and stays disabled when another tab is selected.
        if (locked) return;
        SetInteractable(true);
        SetSprite(spriteUnpressed);
        if (imageTurret != null) imageTurret.Color = Dim;
    }

    public void Lock()
    {
        SetInteractable(false);
        SetSprite(spriteLocked);
        unlockedVisuals?.SetActive(false);
        lockedVisuals?.SetActive(true);
        locked = true;
    }

    public void Unlock(bool playAnimation)
    {
        // Cleared at once even when an animation is to play, so a call to Unpressed during it
        // would already show the normal sprite.
        locked = false;
        SetInteractable(!playAnimation);
        SetSprite(playAnimation ? spriteLocked : spriteUnpressed);
        unlockedVisuals?.SetActive(!playAnimation);
        lockedVisuals?.SetActive(playAnimation);
    }

    /// <summary>The padlock pops away, then the lock text, then the turret and its label come in.</summary>
    public void UnlockAnimation()
    {
        Log.Info("TEST: UnlockAnimation" + Name);
        Tweens.DelayedCall(Step, FadeLock, unscaled: true);
    }

    void FadeLock()
    {
        // A missing lock image or text skips its stage, so the chain still gets to Finish.
        if (imageLock == null) { FadeLockText(); return; }
        imageLock.Transform.TweenScale(2f, Step);
        imageLock.TweenAlpha(0f, Step).OnComplete(FadeLockText);
    }

    void FadeLockText()
    {
        if (textLock == null) { RevealTurret(); return; }
        textLock.Transform.TweenScale(2f, Step);
        textLock.TweenAlpha(0f, Step).OnComplete(RevealTurret);
    }

    void RevealTurret()
    {
        unlockedVisuals?.SetActive(true);
        foreach (var g in new Graphic?[] { imageTurret, textUnlock })
        {
            if (g == null) continue;
            // Starts at double size and fully transparent, then shrinks to normal size while
            // fading in.
            g.Transform.LocalScale = new Vector3(2f);
            g.Color = new Color(g.Color.R, g.Color.G, g.Color.B, 0);
            g.Transform.TweenScale(1f, Step);
        }
        imageTurret?.TweenAlpha(1f, Step);
        // The label's fade ends the animation. Without a label Finish runs at once, while the
        // turret picture may still be fading in.
        if (textUnlock != null) textUnlock.TweenAlpha(1f, Step).OnComplete(Finish);
        else Finish();
    }

    void Finish()
    {
        SetSprite(spriteUnpressed);
        SetInteractable(true);
        // The lock graphics have faded to nothing by now; this removes their holder as well.
        lockedVisuals?.SetActive(false);
    }

    void SetInteractable(bool on)
    {
        if (button != null) button.Interactable = on;
    }

    void SetSprite(string sprite)
    {
        if (imageButton != null) imageButton.Sprite = sprite;
    }
}
