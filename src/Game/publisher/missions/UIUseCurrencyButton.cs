/*
 * Keeps a button's label, icon and interactable state in step with a currency balance and a cost.
 * Changes to the currency, its value or the cost run Refresh, which raises UsabilityChanged when
 * the answer flips. A click deducts the cost first and then raises onUsed, so listeners deliver
 * what was paid for.
 */
using Engine;

/// <summary>A button that pays a cost in a currency; usable while the balance covers the cost.</summary>
public sealed class UIUseCurrencyButton : ProductContainerBase<CurrencyProductData>
{
    public Button? Button;
    public CurrencyData? currencyData;
    public int cost;
    public Image? currencyIcon;
    public Text? currencyAmount;
    public event Action? onUsed;
    public event Action<bool>? UsabilityChanged;

    bool _lastUsable;

    public CurrencyData? CurrencyData
    {
        get => currencyData;
        set
        {
            // The subscription moves with the field, so a former currency no longer drives this
            // button.
            if (currencyData != null) currencyData.OnValueChange -= OnCurrencyChanged;
            currencyData = value;
            if (currencyData != null) currencyData.OnValueChange += OnCurrencyChanged;
            Refresh();
        }
    }

    public int Cost
    {
        get => cost;
        set { cost = value; Refresh(); }
    }

    /// <summary>A currency is set and its balance is at least the cost.</summary>
    public bool CanBeUsed => currencyData != null && currencyData.Value >= cost;

    protected override void OnEnable()
    {
        if (Button != null) Button.Clicked += OnClicked;
    }

    protected override void OnDisable()
    {
        if (Button != null) Button.Clicked -= OnClicked;
    }

    protected override void OnDestroy()
    {
        // Currency changes are followed until destruction, not just while enabled, so a hidden
        // button can still report that it has become affordable and be shown again.
        if (currencyData != null) currencyData.OnValueChange -= OnCurrencyChanged;
    }

    void OnCurrencyChanged(int _) => Refresh();

    void OnClicked()
    {
        // Payers check before paying.
        if (!CanBeUsed) return;
        // A balance equal to the cost is enough: 50 against 50 leaves 0.
        currencyData!.Value -= cost;
        onUsed?.Invoke();
    }

    public override void Refresh()
    {
        Product = new CurrencyProductData { currency = currencyData, cost = cost };
        if (currencyAmount != null) currencyAmount.Value = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (currencyIcon != null && currencyData != null) currencyIcon.Sprite = currencyData.icon;
        bool usable = CanBeUsed;
        if (Button != null) Button.Interactable = usable;
        // The remembered value starts false, so a first refresh that finds the button usable
        // raises the event and one that finds it unusable does not.
        if (usable == _lastUsable) return;
        _lastUsable = usable;
        UsabilityChanged?.Invoke(usable);
    }
}
