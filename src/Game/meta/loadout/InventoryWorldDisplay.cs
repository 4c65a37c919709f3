/*
 * Builds a world's section when InventoryManager.Init passes its chapter number, counted from 1.
 * Cards already listed are refreshed first, then one is cloned from the template per drop pool
 * entry. Each call adds clones again, so it relies on that caller running once.
 */
using Engine;

/// <summary>One world's section of the turret tab: a card per turret of the world's drop pool and the world's name.</summary>
public sealed class InventoryWorldDisplay : Component
{
    public InventoryWeaponButton? template;
    public List<InventoryWeaponButton> weaponButtons = new();
    public Transform? LayoutRoot;
    public Text? worldName;

    public void Init(int chapterNumber)
    {
        foreach (var card in weaponButtons)
        {
            card.Init();
            card.SetAppearance();
        }
        var chapters = GameReferences.Instance?.ChapterManager;
        if (chapters != null && template != null)
        {
            foreach (var entry in chapters.TurretsDropPool(chapterNumber))
            {
                var card = GameObject.Instantiate(template, LayoutRoot ?? Transform);
                card.GameObject.SetActive(true);
                weaponButtons.Add(card);
                // Set before Init, which looks up the definition and rarity by this type.
                card.turretType = entry.turretType;
                card.Init();
                card.SetAppearance();
            }
        }
        if (worldName != null) worldName.Value = "世界 " + chapterNumber;
    }
}
