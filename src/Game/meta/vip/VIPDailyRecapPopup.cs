/*
 * Shows the day's boosters grouped by kind, together with the gems. Open counts the kinds, adds
 * one copy of the template per kind to the grid, pauses the game and shows the popup.
 * OnClick_Close empties the grid, hides the popup and ends the pause, so each Open needs its close
 * before the next one.
 */
using System.Globalization;
using Engine;

/// <summary>The popup that shows the VIP day's gift: one entry per booster kind and the gems.</summary>
public class VIPDailyRecapPopup : Component
{
    public GameObject? gridLayout;
    public GameObject? boosterRecapTemplate;
    public Text? gemsText;

    public void Open(List<BoosterType> boosters, int gems)
    {
        // Kinds in the order of their first appearance, with their counts.
        var kinds = new List<BoosterType>();
        var counts = new List<int>();
        foreach (var type in boosters)
        {
            // For boosters A, B, A the lists become A, B and 2, 1.
            int at = kinds.IndexOf(type);
            if (at < 0) { kinds.Add(type); counts.Add(1); }
            else counts[at]++;
        }
        var manager = GameReferences.Instance?.BoosterManager;
        for (int i = 0; i < kinds.Count; i++)
        {
            if (boosterRecapTemplate == null || gridLayout == null) break;
            var entry = GameObject.Instantiate(boosterRecapTemplate, gridLayout.Transform);
            entry.SetActive(true);
            entry.GetComponent<BoosterRecap>()?.Init(manager?.BoosterIcon(kinds[i]), counts[i], i);
        }
        if (gemsText != null) gemsText.Value = gems.ToString(CultureInfo.InvariantCulture);
        GameReferences.Instance?.speedManager?.Pause();
        GameObject.SetActive(true);
    }

    public void OnClick_Close()
    {
        // ToList takes a snapshot, so destroying children cannot disturb the loop.
        if (gridLayout != null)
            foreach (var child in gridLayout.Transform.Children.ToList()) GameObject.Destroy(child.GameObject);
        GameObject.SetActive(false);
        GameReferences.Instance?.speedManager?.UnPause();
    }
}
