using Engine;

/// <summary>Marks a reward source whose currency flies to its wallet; the burst starts at <see cref="startPosition"/>.</summary>
public class UISendToWallet : Component
{
    public RectTransform? startPosition;

    /// <summary>
    /// Sends the amount to the wallet display of the currency. No wallet display of these
    /// currencies exists here, so the amount is added to the currency at once and the sender
    /// is told it is over (waiting for a wallet that never comes would pay nothing).
    /// </summary>
    public void Send(CurrencyData? currency, int amount, Action? onOver)
    {
        Log.Warning(string.Format("Cannot find wallet to send currency of type {0}", currency?.Name ?? "none"));
        if (currency != null) currency.Add(amount);
        onOver?.Invoke();
    }
}
