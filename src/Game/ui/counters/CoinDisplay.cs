/*
 * Shows the currency balances as text and keeps them current through events of the ticket, token
 * and gem managers. Start subscribes and fills every label without animation; after that each
 * event rewrites its label through Changed, which also punches it. Gems and tickets are read from
 * the save, tokens from the token manager. OnDestroy removes the handlers from the same managers
 * that Start stored.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Orvex;

/// <summary>The counters of the three token kinds, gems and tickets; each refreshes and punches when its currency changes.</summary>
public sealed class CoinDisplay : Component
{
    public GameObject? ticketCountDisplay;
    public Text? tokenDamageText;
    public Text? tokenFireRateText;
    public Text? tokenHealthText;
    public Text? gemsText;
    public Text? ticketsText;

    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from these very objects, even if Instance has
    /// changed since. Each may be null, and its events are then left out.
    /// </summary>
    TokenManager? _tokens;
    GemManager? _gems;
    TicketsManager? _tickets;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Start()
    {
        _tickets = TicketsManager.Instance;
        _tokens = TokenManager.Instance;
        _gems = GemManager.Instance;
        if (_tickets != null)
        {
            _tickets.onTicketsRestored += OnTicketsRestored;
            _tickets.onTicketsChanged += UpdateTicketsDisplay;
        }
        // UpdateDisplay has two overloads, and the event's delegate type decides which of them is
        // attached.
        if (_tokens != null) _tokens.onTokenChanged += UpdateDisplay;
        if (_gems != null) _gems.onGemChanged += UpdateGemsDisplay;

        UpdateDisplay();
        // Shown again only when tickets are restored.
        if (Progression.tickets <= 0) ticketCountDisplay?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_tickets != null)
        {
            _tickets.onTicketsRestored -= OnTicketsRestored;
            _tickets.onTicketsChanged -= UpdateTicketsDisplay;
        }
        if (_tokens != null) _tokens.onTokenChanged -= UpdateDisplay;
        if (_gems != null) _gems.onGemChanged -= UpdateGemsDisplay;
    }

    /// <summary>
    /// Sets the labels directly and not through Changed, so the first fill does not make the
    /// counters punch.
    /// </summary>
    public void UpdateDisplay()
    {
        SetLabel(tokenDamageText, TokenCount(Token.Damage));
        SetLabel(tokenFireRateText, TokenCount(Token.FireRate));
        SetLabel(tokenHealthText, TokenCount(Token.Health));
        SetLabel(gemsText, Progression.gems);
        SetLabel(ticketsText, Progression.tickets);
    }

    public void UpdateDisplay(Token token)
    {
        var label = token switch
        {
            Token.Damage => tokenDamageText,
            Token.FireRate => tokenFireRateText,
            Token.Health => tokenHealthText,
            _ => null,
        };
        // Covers both a token without a counter and a counter that was not assigned.
        if (label == null) return;
        Changed(label, TokenCount(token));
    }

    public void UpdateGemsDisplay() => Changed(gemsText, Progression.gems);

    /// <summary>
    /// Refreshes the number only. Tickets dropping to zero during play leave the counter visible,
    /// since only Start hides it.
    /// </summary>
    public void UpdateTicketsDisplay()
    {
        Changed(ticketsText, Progression.tickets);
    }

    public void OnTicketsRestored()
    {
        if (Progression.tickets > 0) ticketCountDisplay?.SetActive(true);
    }

    /// <summary>
    /// Without a token manager the counters show 0.
    /// </summary>
    int TokenCount(Token token) => _tokens != null ? _tokens.TokenCount(token) : 0;

    static void SetLabel(Text? label, int count)
    {
        if (label != null) label.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    static void Changed(Text? label, int count)
    {
        // SetLabel accepts null by itself, but the transform below needs a real label.
        if (label == null) return;
        SetLabel(label, count);
        var t = label.Transform;
        // A quick second change can interrupt a punch midway. Killing it and restoring full scale
        // first makes the new punch start from one, so repeated gains do not leave the label
        // swollen.
        Tweens.Kill(t);
        t.LocalScale = Vector3.One;
        t.PunchScale(new Vector3(0.4f), 0.3f, 0, 0);
    }
}
