using Engine;

/// <summary>The shop tab. Least form: the booster category it shows after the tutorial; the shop completes it.</summary>
public class ShopScreen : Component
{
    public GameObject? boostersCategory;

    public void ShowBoostersCategory() => boostersCategory?.SetActive(true);
}
