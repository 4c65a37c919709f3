/*
 * Opens and closes the expeditions popup, shows its open button from a given run number on, and
 * keeps a badge with the number of finished expeditions. The ongoing count comes straight from the
 * save data, while the finished count asks the listed elements, which know their durations. The
 * badge is not polled: it is recomputed in Awake, after a claim, and where CheckVisible finds it
 * due.
 */
using System.Globalization;
using Engine;
using Orvex;

/// <summary>The expeditions popup, its open button and the badge counting finished expeditions.</summary>
public class ExpeditionManager : Component
{
    public GameObject? popup;
    public List<ExpeditionElement> expeditions = new();
    public GameObject? openButton;
    public GameObject? completedExpeditionsCounter;
    public Text? counter;
    public int StartingRunNumber;

    /// <summary>Saved expeditions launched and not yet claimed (finished ones included).</summary>
    public static int NumberOfOngoingExpeditions
    {
        get
        {
            int n = 0;
            // A slot may be null until an element first reads it, and then counts as not launched.
            foreach (var data in SaveManager.saveContainer.progression.expeditionDatas)
                if (data != null && data.expeditionLaunched) n++;
            return n;
        }
    }

    public int NumberOfCompletedExpeditions
    {
        get
        {
            int n = 0;
            foreach (var e in expeditions) if (e.Completed) n++;
            return n;
        }
    }

    /// <summary>
    /// Writes digits into the counter before Start, so CheckVisible then finds text to keep unless
    /// this is the threshold run.
    /// </summary>
    protected override void Awake() => UpdateExpeditionsCount();

    protected override void Start() => CheckVisible();

    public void UpdateExpeditionsCount()
    {
        int n = NumberOfCompletedExpeditions;
        completedExpeditionsCounter?.SetActive(n > 0);
        if (counter != null) counter.Value = n.ToString(CultureInfo.InvariantCulture);
    }

    public void CheckVisible()
    {
        int total = SaveManager.saveContainer.progression.worldAttemptsDictionary.GetTotalAttempt();
        if (total < StartingRunNumber)
        {
            openButton?.SetActive(false);
            return;
        }
        openButton?.SetActive(true);
        int n = NumberOfCompletedExpeditions;
        string text = n.ToString(CultureInfo.InvariantCulture);
        // With a StartingRunNumber of 5, run 4 hides the button, run 5 shows the badge even with
        // nothing finished, and run 6 replaces the empty text with "0" and hides the badge.
        if (total == StartingRunNumber)
        {
            // A bare badge marks the new feature.
            completedExpeditionsCounter?.SetActive(true);
            if (counter != null) counter.Value = n > 0 ? text : "";
            return;
        }
        // Digits are kept up to date by UpdateExpeditionsCount; only the empty text of the
        // threshold run has to be replaced.
        if (counter != null && counter.Value != "") return;
        completedExpeditionsCounter?.SetActive(n > 0);
        if (counter != null) counter.Value = text;
    }

    public void OnClick_OpenPopup() => popup?.SetActive(true);
    public void OnClick_ClosePopup() => popup?.SetActive(false);
}
