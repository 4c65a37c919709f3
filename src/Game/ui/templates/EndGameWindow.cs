/*
 * Shows the end of a game with a button and an optional coins line, both driven by the parameters
 * the opener passes. Initialize takes the callback and the reward out of them; the button is
 * hooked up only while the window is enabled, and a click runs the stored callback.
 */
using Engine;
using UIManager;

/// <summary>The template's end-of-game window: a button with a caller's callback and, on a win, the coins reward line.</summary>
public sealed class EndGameWindow : Window
{
    public const string END_GAME_BUTTON_CALLBACK = "ButtonCallback";
    public const string END_GAME_COINS_REWARD = "CoinsReward";

    public TarvoButton? m_endGameButton;
    public GameObject? m_rewardsParent;
    public Text? m_rewardsLabel;
    Action? m_buttonCallback;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_endGameButton != null) m_endGameButton.onClick += EndGameWindowButtonClicked;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Mirrors OnEnable: without this, each reopening would add another handler and one click
        // would run the callback several times.
        if (m_endGameButton != null) m_endGameButton.onClick -= EndGameWindowButtonClicked;
    }

    public override bool Initialize(WindowOpenModes openMode, GenericDataContainer parameters, Action? onRefreshed)
    {
        base.Initialize(openMode, parameters, onRefreshed);
        // The callback is mandatory: without it the answer is false and the reward line is left
        // untouched.
        if (!Parameters.GetValue(END_GAME_BUTTON_CALLBACK, out m_buttonCallback!))
        {
            Log.Error("[ERROR] You need to provide a callback for EndGameWindow to add logic when the button is pressed");
            return false;
        }
        if (m_rewardsParent == null || m_rewardsLabel == null) return true;
        // The presence of the value decides, not its size: 25 shows "+25", 0 still shows "+0", and
        // a missing value hides the line.
        if (Parameters.GetValue(END_GAME_COINS_REWARD, out int coins))
        {
            m_rewardsParent.SetActive(true);
            m_rewardsLabel.Value = string.Format("+{0}", coins);
        }
        else m_rewardsParent.SetActive(false);
        return true;
    }

    public void EndGameWindowButtonClicked() => m_buttonCallback?.Invoke();
}
