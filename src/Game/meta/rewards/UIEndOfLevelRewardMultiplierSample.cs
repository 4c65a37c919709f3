/*
 * Connects the sample's controls to shared data. Awake writes the starting base amount to the text
 * and the data object, SetBaseAmount takes over later entries, and SetArrowSpeed displays the
 * speed and passes it on.
 */
using System.Globalization;
using Engine;

/// <summary>The package's sample controls: the base amount typed in and the pointer speed slider.</summary>
public sealed class UIEndOfLevelRewardMultiplierSample : Component
{
    public int baseAmount = 50;
    public Text? baseAmountInputField;
    public IntScriptableData? baseAmountData;
    public Text? arrowSpeedText;
    public event Action<float>? onArrowSpeedChanged;

    protected override void Awake()
    {
        if (baseAmountInputField != null) baseAmountInputField.Value = baseAmount.ToString(CultureInfo.InvariantCulture);
        if (baseAmountData != null) baseAmountData.Value = baseAmount;
    }

    public void SetBaseAmount(string text)
    {
        // Text such as "12.5" is refused and the last accepted amount stays in force; a negative
        // whole number is accepted.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
        {
            Log.Warning("Not a whole number: \"" + text + "\"; kept the base amount " + baseAmount);
            return;
        }
        if (baseAmountData != null) baseAmountData.Value = amount;
        baseAmount = amount;
    }

    public void SetArrowSpeed(float speed)
    {
        if (arrowSpeedText != null) arrowSpeedText.Value = speed.ToString("F2", CultureInfo.InvariantCulture);
        // The speed leaves this class only through the event, so a wheel changes only if a
        // listener applies it.
        onArrowSpeedChanged?.Invoke(speed);
    }
}
