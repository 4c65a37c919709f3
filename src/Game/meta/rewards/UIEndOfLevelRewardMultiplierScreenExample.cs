/*
 * Plays the reward container with the wheel type whose button was pressed. Each button method
 * hands its type and lists to Choose, which stores them, stops the running routines and starts
 * Play. Play builds the parameters from the stored fields, waits for the container and logs its
 * RewardState. The speed and base amount handlers only change fields, so a new value counts from
 * the next Initialize, not for a wheel already showing. The level handler writes to KeyValueStore
 * instead.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Examples;

/// <summary>
/// The package's sample screen: one button per wheel type plays the container with the
/// screen's settings and logs how the player chose.
/// </summary>
public sealed class UIEndOfLevelRewardMultiplierScreenExample : Component
{
    public const string CurrentLevelKey = "CurrentLevel";

    /// <summary>
    /// Choose writes these three and Play reads them, so a type and its lists have to change
    /// together.
    /// </summary>
    string _type = "";
    string _multipliers = "";
    string _multiplierNames = "";
    int _baseAmount = 50;
    float _arrowSpeed = 1f;
    public EndOfLevelRewardMultiplierContainer? container;
    public Text? arrowSpeedText;
    public Text? currentLevelInputField;
    public bool featureEnabled = true;
    public int startAtLevel = 2;
    public int levelsInterval = 1;
    /// <summary>
    /// Multipliers and names line up by position: the fifth of these nine entries is 5 and Highest.
    /// </summary>
    public string pingPongMultipliers = "1,2,3,4,5,4,3,2,1";
    public string pingPongMultiplierNames = "Lowest,Low,Medium,High,Highest,High,Medium,Low,Lowest";
    public string circleMultipliers = "1,2,3,4,5,1,2,3,4,5";
    public string circleMultiplierNames = "Lowest,Low,Medium,High,Highest,Lowest,Low,Medium,High,Highest";
    public string semiMultipliers = "1,2,3,4,5";
    public string semiMultiplierNames = "Lowest,Low,Medium,High,Highest";

    public int BaseAmount => _baseAmount;
    public float ArrowSpeed => _arrowSpeed;

    protected override void Awake()
    {
        // The field starts with the game's current level, or with 0 when GameInfo is missing.
        if (currentLevelInputField != null)
            currentLevelInputField.Value = (MetaServices.GameInfo?.CurrentLevel() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void Arc() => Choose("arc", pingPongMultipliers, pingPongMultiplierNames);
    public void Flat() => Choose("flat", pingPongMultipliers, pingPongMultiplierNames);
    public void Circle() => Choose("circle", circleMultipliers, circleMultiplierNames);
    public void Semi() => Choose("semi", semiMultipliers, semiMultiplierNames);

    void Choose(string type, string multipliers, string names)
    {
        _type = type;
        _multipliers = multipliers;
        _multiplierNames = names;
        // Ends a Play that is still waiting for a claim, so that two routines do not drive the
        // same container.
        StopAllRoutines();
        StartRoutine(Play());
    }

    IEnumerator Play()
    {
        if (container == null)
        {
            Log.Error("UIEndOfLevelRewardMultiplierScreenExample: no container to play");
            yield break;
        }
        container.Initialize(new EndOfLevelRewardMultiplierContainer.EoLMultiplierParameters(
            featureEnabled, startAtLevel, levelsInterval, _multipliers, _multiplierNames, _baseAmount, _arrowSpeed, _type));
        yield return container.ShowAndWaitForClaim();
        switch (container.RewardState)
        {
            case EndOfLevelRewardMultiplierRewardState.NotAvailable: Log.Info("Reward not available"); break;
            case EndOfLevelRewardMultiplierRewardState.Skipped: Log.Info("Reward skipped"); break;
            case EndOfLevelRewardMultiplierRewardState.Claimed:
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Reward claimed, multiplier is {0}", container.Multiplier));
                break;
        }
    }

    public void OnArrowSpeedChanged(float speed)
    {
        _arrowSpeed = speed;
        if (arrowSpeedText != null) arrowSpeedText.Value = speed.ToString(CultureInfo.InvariantCulture);
    }

    public void OnBaseAmountChanged(string text)
    {
        if (TryReadInt(text, out int amount)) _baseAmount = amount;
    }

    public void OnCurrentLevelChanged(string text)
    {
        if (TryReadInt(text, out int level)) KeyValueStore.SetInt(CurrentLevelKey, level);
    }

    static bool TryReadInt(string text, out int value)
    {
        // The invariant culture keeps parsing independent of the device's language. Surrounding
        // blanks and a leading sign pass, so " -5 " gives -5; "1.5", an empty text or a number too
        // large for int fails, and the callers then leave their value alone.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        Log.Warning("Not a whole number: \"" + text + "\"; kept the previous value");
        return false;
    }
}
