/*
 * Builds the consent screen in code and turns a click on either button into one DataPrivacyChoices
 * value. RegisterTemplate hands Build to the engine under Manager.TemplateName, and Manager
 * instantiates the template and subscribes to Dismissed. Awake wires the buttons to AcceptAll and
 * NecessaryOnly, which both end in Answer. The view neither stores the choices nor destroys
 * itself; Manager's handler does both.
 */
using System.Numerics;
using Engine;

namespace DataPrivacy;

/// <summary>
/// The consent and settings view: a short notice and two answers. Built as the template
/// "Tarvo Games DataPrivacy"; it reports the choices once and is then dismissed.
/// </summary>
public sealed class DataPrivacyView : Component
{
    /// <summary>
    /// Build assigns both buttons after adding the component; a view without them is left unwired
    /// instead of throwing.
    /// </summary>
    public Button? acceptAllButton;
    public Button? necessaryOnlyButton;
    bool _answered;

    /// <summary>Raised once, with the player's answer.</summary>
    public event Action<DataPrivacyChoices>? Dismissed;

    protected override void Awake()
    {
        if (acceptAllButton != null) acceptAllButton.Clicked += AcceptAll;
        if (necessaryOnlyButton != null) necessaryOnlyButton.Clicked += NecessaryOnly;
    }

    /// <summary>
    /// Mirrors Awake, so the buttons keep no reference to a destroyed view.
    /// </summary>
    protected override void OnDestroy()
    {
        if (acceptAllButton != null) acceptAllButton.Clicked -= AcceptAll;
        if (necessaryOnlyButton != null) necessaryOnlyButton.Clicked -= NecessaryOnly;
    }

    /// <summary>
    /// The arguments run age, terms, analytics, tailored ads. Both answers confirm the first two
    /// and differ only in the last two.
    /// </summary>
    public void AcceptAll() => Answer(new DataPrivacyChoices(true, true, true, true));

    /// <summary>Plays without tracking and tailored ads.</summary>
    public void NecessaryOnly() => Answer(new DataPrivacyChoices(true, true, false, false));

    void Answer(DataPrivacyChoices choices)
    {
        // A double tap must not report twice.
        if (_answered) return;
        // Set before the handlers run, so a handler that calls back into an answer method is
        // stopped by the check above.
        _answered = true;
        var handlers = Dismissed;
        // Subscribe before the first answer: one given with no handler attached still counts and
        // is not raised later.
        handlers?.Invoke(choices);
    }

    /// <summary>Registers the view's template with the engine.</summary>
    public static void RegisterTemplate()
    {
        // A repeated call keeps the template already registered under this name.
        if (Templates.Has(Manager.TemplateName)) return;
        Templates.Register(Manager.TemplateName, Build);
    }

    static GameObject Build()
    {
        var root = new GameObject(Manager.TemplateName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 1000;
        root.AddComponent<RectTransform>();

        var shade = new GameObject("Shade", root);
        shade.AddComponent<RectTransform>().Stretch();
        shade.AddComponent<Image>().Color = new Color(0, 0, 0, 0.7f);

        var panel = new GameObject("Panel", root);
        var panelRect = panel.AddComponent<RectTransform>();
        panelRect.SizeDelta = new Vector2(900, 1000);
        panel.AddComponent<Image>().Color = new Color(0.95f, 0.95f, 0.97f);

        // Taken as centres, the vertical offsets -380, -100, 200 and 370 with heights 120, 400,
        // 130 and 130 leave gaps of 20, 35 and 40 between title, body and buttons.
        Label(panel, "Title", "Your privacy", 64, new Vector2(0, -380), new Vector2(820, 120));
        Label(panel, "Body",
            "We use data to keep the game running and to measure how it is played. "
            + "You can allow analytics and tailored ads, or play with the necessary data only. "
            + "You can change this later in the settings.",
            40, new Vector2(0, -100), new Vector2(820, 400));

        var view = root.AddComponent<DataPrivacyView>();
        view.acceptAllButton = MakeButton(panel, "AcceptAllButton", "Accept all", new Vector2(0, 200), new Color(0.2f, 0.6f, 0.3f));
        view.necessaryOnlyButton = MakeButton(panel, "NecessaryOnlyButton", "Necessary only", new Vector2(0, 370), new Color(0.45f, 0.45f, 0.5f));
        return root;
    }

    static void Label(GameObject parent, string name, string value, float size, Vector2 position, Vector2 box)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = box;
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = new Color(0.1f, 0.1f, 0.15f);
    }

    static Button MakeButton(GameObject parent, string name, string label, Vector2 position, Color color)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(640, 130);
        go.AddComponent<Image>().Color = color;
        var button = go.AddComponent<Button>();
        var caption = new GameObject("Label", go);
        caption.AddComponent<RectTransform>().Stretch();
        var text = caption.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 48;
        return button;
    }
}
