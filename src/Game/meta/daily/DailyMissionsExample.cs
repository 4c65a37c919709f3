using System.Globalization;
using Engine;

/// <summary>
/// The missions package's sample: a text box holding the player's current level, read from and
/// written to the key-value store, so missions that count levels can be tried by hand.
/// </summary>
public sealed class DailyMissionsExample : Component
{
    public const string CurrentLevelKey = "CurrentLevel";

    public InputField? currentLevelInputField;

    protected override void Awake()
    {
        if (currentLevelInputField == null) return;
        currentLevelInputField.Value = KeyValueStore.GetInt(CurrentLevelKey, 1).ToString(CultureInfo.InvariantCulture);
        currentLevelInputField.ValueChanged += OnCurrentLevelChanged;
    }

    protected override void OnDestroy()
    {
        if (currentLevelInputField != null) currentLevelInputField.ValueChanged -= OnCurrentLevelChanged;
    }

    /// <summary>Stores the level typed in; a text that is not a whole number leaves the stored level as it was.</summary>
    public void OnCurrentLevelChanged(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return;
        KeyValueStore.SetInt(CurrentLevelKey, level);
    }
}
