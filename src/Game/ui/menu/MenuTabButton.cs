/*
 * Switches a tab between three looks: pressed, unpressed and locked. TabButtonInteracted picks one
 * of the first two, which animate width and icon, and SetLockedStatus applies or lifts the lock at
 * once. While the tab is locked, Pressed and Unpressed do nothing, so the bar can notify all its
 * tabs alike.
 */
using System.Numerics;
using Engine;

/// <summary>A tab of the menu's bottom bar: grows and lifts its icon when pressed, shows a padlock when locked.</summary>
public sealed class MenuTabButton : Component
{
    const float TweenSeconds = 0.25f;
    /// <summary>
    /// Flexible width of the pressed tab, against 1 for an unpressed or locked one.
    /// </summary>
    const float PressedWidth = 1.5f;
    /// <summary>Canvas y grows downward: a pressed tab lifts its icon to make room for its label.</summary>
    const float IconPressedY = -26f;
    const float IconUnpressedY = 0f;

    public LayoutElement? layoutElement;
    public Button? button;
    public Image? background;
    public string selectedSprite = "TabSelected";
    public string unselectedSprite = "TabUnselected";
    public string lockedSprite = "TabLocked";
    public Color selectedColor = new(1f, 0.78f, 0.22f);
    public Color unselectedColor = new(0.20f, 0.36f, 0.62f);
    public Color lockedColor = new(0.22f, 0.24f, 0.30f);
    public GameObject? text;
    public RectTransform? iconPivot;
    public GameObject? lockedImage;
    /// <summary>
    /// Written by SetLockedStatus together with the look; setting it alone would only block the
    /// presses.
    /// </summary>
    public bool locked;

    public void TabButtonInteracted(bool thisButtonPressed)
    {
        if (thisButtonPressed) Pressed();
        else Unpressed();
    }

    public void Pressed()
    {
        if (locked) return;
        // The selected tab cannot be clicked again until another choice calls Unpressed.
        if (button != null) button.Interactable = false;
        TweenWidth(PressedWidth);
        SetBackground(selectedSprite, selectedColor);
        text?.SetActive(true);
        TweenIcon(IconPressedY);
    }

    public void Unpressed()
    {
        if (locked) return;
        if (button != null) button.Interactable = true;
        TweenWidth(1f);
        SetBackground(unselectedSprite, unselectedColor);
        text?.SetActive(false);
        TweenIcon(IconUnpressedY);
    }

    public void SetLockedStatus(bool locked)
    {
        // The parameter hides the field of the same name, hence "this".
        this.locked = locked;
        if (layoutElement != null)
        {
            // A width tween still running would move the tab away from the width set next.
            Tweens.Kill(layoutElement);
            layoutElement.FlexibleWidth = 1f;
        }
        if (button != null) button.Interactable = !locked;
        iconPivot?.GameObject.SetActive(!locked);
        lockedImage?.SetActive(locked);
        // Hidden in both cases: an unlocked tab comes back unselected, and Pressed has to be
        // called to select it.
        text?.SetActive(false);
        if (locked) SetBackground(lockedSprite, lockedColor);
        else SetBackground(unselectedSprite, unselectedColor);
    }

    void SetBackground(string sprite, Color color)
    {
        if (background == null) return;
        background.Sprite = sprite;
        background.Color = color;
    }

    void TweenWidth(float width)
    {
        var element = layoutElement;
        if (element == null) return;
        Tweens.Kill(element);
        // Starts from the current width, so a tab interrupted at 1.3 goes on from there without a
        // jump. SetTarget ties the tween to the element, which the Kill calls rely on.
        Tweens.To(() => element.FlexibleWidth, v => element.FlexibleWidth = v, width, TweenSeconds).SetTarget(element);
    }

    void TweenIcon(float y)
    {
        var icon = iconPivot;
        if (icon == null) return;
        Tweens.Kill(icon);
        // Only y is animated; x keeps its present value.
        icon.TweenAnchoredPosition(new Vector2(icon.AnchoredPosition.X, y), TweenSeconds).SetTarget(icon);
    }
}
