using Engine;
using Orvex;

namespace Gizmora;

/// <summary>The registry of the ammunition boxes on the board, in the slots or on the grid.</summary>
public class AmmoBoxManager : Component
{
    readonly List<ButtonObject> m_generatedAmmoBoxes = new();
    int m_currentBulletCount;

    public IReadOnlyList<ButtonObject> GeneratedAmmoBoxes => m_generatedAmmoBoxes;
    public int currentBulletCount => m_currentBulletCount;
    public int currentAmmoBoxCount => m_generatedAmmoBoxes.Count;

    /// <summary>Registers a box once; the first box of a new player moves the tutorial on.</summary>
    public void Add(ButtonObject box)
    {
        if (box == null || m_generatedAmmoBoxes.Contains(box)) return;
        m_generatedAmmoBoxes.Add(box);
        if (SaveManager.saveContainer.progression.onboardingStep == NewOnboardingManager.AskToBuyBox
            && GameReferences.Instance?.newOnboarding is { } onboarding && Alive(onboarding))
            onboarding.NextStep(false, false);
        Recount();
    }

    public void Remove(ButtonObject box)
    {
        m_generatedAmmoBoxes.Remove(box);
        Recount();
    }

    public void ResetAmmoBoxInfo()
    {
        m_generatedAmmoBoxes.Clear();
        Recount();
    }

    void Recount()
    {
        m_currentBulletCount = 0;
        foreach (var box in m_generatedAmmoBoxes) m_currentBulletCount += box.bulletPerClick;
    }
}
