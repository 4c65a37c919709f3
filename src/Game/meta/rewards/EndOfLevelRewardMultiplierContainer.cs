/*
 * Limits how often the multiplier wheel appears. Initialize must run first: it stores the
 * parameters, tests the current level against them and against the stored level of the last
 * showing, and prepares the wheel with the matching type name. ShowAndWaitForClaim then runs that
 * wheel and stores the level, which starts the next interval. Multiplier and RewardState read from
 * the chosen wheel and have fallbacks for when there is none.
 */
using System.Collections;
using System.Globalization;
using Engine;

/// <summary>
/// Decides whether the end-of-level multiplier wheel is offered at the current level, picks the
/// wheel variant by name, configures it and waits for the player's choice.
/// </summary>
public sealed class EndOfLevelRewardMultiplierContainer : Component
{
    public const string PreviousShownLevelKey = "EOLM_PreviousShownLevel";

    /// <summary>The feature's settings for one showing.</summary>
    public readonly struct EoLMultiplierParameters
    {
        public readonly bool Enabled;
        public readonly int StartAtLevel;
        public readonly int LevelsInterval;
        public readonly int[] Values;
        public readonly string[] ValuesNames;
        public readonly int BaseAmount;
        public readonly float PointerSpeed;
        public readonly string WheelTypeName;

        public EoLMultiplierParameters(bool enabled, int startAtLevel, int levelsInterval, string values, string valuesNames, int baseAmount, float pointerSpeed, string wheelType)
        {
            Enabled = enabled;
            StartAtLevel = startAtLevel;
            LevelsInterval = levelsInterval;
            // Parsed independently of the device's language: "2,3,5" gives three values, and
            // spaces around a number are accepted. A part that is not a whole number throws here,
            // whereas a count that differs from the names is only rejected later, by the wheel's
            // SetMultipliers.
            Values = Array.ConvertAll(values.Split(','), v => int.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture));
            ValuesNames = valuesNames.Split(',');
            BaseAmount = baseAmount;
            PointerSpeed = pointerSpeed;
            WheelTypeName = wheelType;
        }
    }

    /// <summary>A wheel variant of the scene under its type name.</summary>
    public sealed class EoLMultiplierData
    {
        public string typeName = "";
        public UIEndOfLevelRewardMultiplier? multiplier;
    }

    public List<EoLMultiplierData> multipliers = new();
    EoLMultiplierParameters _parameters;
    UIEndOfLevelRewardMultiplier? _rewardMultiplier;

    /// <summary>
    /// Without game info the level counts as 0, which fails any positive StartAtLevel.
    /// </summary>
    static int CurrentLevel => MetaServices.GameInfo?.CurrentLevel() ?? 0;

    public int PreviousShownLevel
    {
        get => KeyValueStore.GetInt(PreviousShownLevelKey, 0);
        set => KeyValueStore.SetInt(PreviousShownLevelKey, value);
    }

    public bool IsAvailable
    {
        get
        {
            if (!_parameters.Enabled) return false;
            int level = CurrentLevel;
            if (level < _parameters.StartAtLevel) return false;
            int previous = PreviousShownLevel;
            // Zero means no showing is stored yet, so the interval does not apply. With an
            // interval of 3 and a last showing at level 5, levels 6 and 7 are refused and 8 is
            // accepted.
            if (previous <= 0) return true;
            return level - previous >= _parameters.LevelsInterval;
        }
    }

    public int Multiplier => _rewardMultiplier?.Multiplier ?? 1;

    public EndOfLevelRewardMultiplierRewardState RewardState
        => _rewardMultiplier?.RewardState ?? EndOfLevelRewardMultiplierRewardState.NotAvailable;

    public void Initialize(EoLMultiplierParameters parameters)
    {
        _parameters = parameters;
        // Read after the parameters are stored, because IsAvailable works from them.
        bool available = IsAvailable;
        if (!available) _rewardMultiplier = null;
        foreach (var entry in multipliers)
        {
            var wheel = entry.multiplier;
            if (wheel == null) continue;
            if (available && entry.typeName == parameters.WheelTypeName)
            {
                _rewardMultiplier = wheel;
                // The wheel is configured before it is activated, since its OnEnable computes the
                // reward amount from the base amount.
                wheel.SetMultipliers(parameters.Values, parameters.ValuesNames);
                wheel.Speed = parameters.PointerSpeed;
                wheel.BaseAmount = parameters.BaseAmount;
                wheel.GameObject.SetActive(true);
            }
            else wheel.GameObject.SetActive(false);
        }
    }

    public IEnumerator ShowAndWaitForClaim()
    {
        if (_rewardMultiplier == null) yield break;
        yield return _rewardMultiplier.ShowAndWaitForClaim();
        // Stored once the wheel's routine has ended, after a skip as well as after a claim.
        PreviousShownLevel = CurrentLevel;
    }
}
