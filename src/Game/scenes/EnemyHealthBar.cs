using System.Numerics;
using Engine;

/// <summary>An enemy's health bar over its head, with its value and a mark for each status it is under.</summary>
internal static class EnemyHealthBar
{
    /// <summary>The drawn element marks of the statuses, as on the turret cards: burning, freezing, electric, poison.</summary>
    static readonly string[] StatusIcons = { "element_burning", "element_freezing", "element_electric", "element_poison" };

    public static void Build(Enemy enemy, GameObject root, float scaledHeight)
    {
        var barObject = new GameObject("HealthBar", root);
        // Made with its rect, so the bar's first showing (on a pooled enemy's first hit) adds nothing.
        barObject.AddComponent<RectTransform>();
        var canvas = barObject.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortingOrder = -20;
        canvas.WorldSize = new Vector2(120, 26);
        canvas.WorldOffset = new Vector3(0, scaledHeight + 0.5f, 0);
        var back = EnemyBuilder.Panel(barObject, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 26), new Color(0.08f, 0.06f, 0.08f, 0.85f));
        back.Rect.Stretch();
        var fill = EnemyBuilder.Panel(barObject, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Color(0.92f, 0.22f, 0.2f));
        fill.Rect.Stretch(3, 3, 3, 3);
        fill.FillMethod = ImageFill.Horizontal;
        var slider = barObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Fill = fill;
        enemy.healthBar = slider;
        var text = EnemyBuilder.Label(barObject, "HealthText", 20);
        enemy.healthText = text;

        var icons = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            // Side by side: an enemy under several statuses shows each glyph.
            var icon = EnemyBuilder.Panel(barObject, "StatusIcon" + i, new Vector2(0.5f, 0f), new Vector2((i - 1.5f) * 40, -6), new Vector2(38, 38), Color.White);
            icon.Rect.Pivot = new Vector2(0.5f, 1f);
            icon.Sprite = StatusIcons[i];
            icon.GameObject.SetActive(false);
            icons[i] = icon.GameObject;
        }
        enemy.burningIcon = icons[0];
        enemy.freezingIcon = icons[1];
        enemy.electricIcon = icons[2];
        enemy.poisonIcon = icons[3];
        barObject.SetActive(false);
    }
}
