using Engine;

/// <summary>The burst of a mission reward from the claiming row's wallet marker, when it has one.</summary>
internal static class MissionRewardBurst
{
    public static void From(object? source, CurrencyType currency)
    {
        if (source is not Component component || !Component.Alive(component)) return;
        var marker = component.GetComponent<UISendToWallet>();
        if (marker == null) return;
        AnimatedCurrencyManager.Instance?.StartCollectCoinAnimation(marker.startPosition ?? component.GetComponent<RectTransform>(), currency);
    }
}
