using System.Numerics;
using Engine;

/// <summary>
/// The battle's effects in "MainGameScene": the death novas, the bullet impacts, the vanishing
/// puffs and the tap burst, each a short particle burst that switches itself off; and the finger
/// that follows the pointer.
/// </summary>
public static class EffectsBuilder
{
    public static void Build(Camera? camera)
    {
        var root = new GameObject("Effects");
        var templates = new GameObject("EffectTemplates", root);
        templates.SetActive(false);

        var novas = new GameObject(nameof(EnemyDeathEffectManager), root);
        novas.SetActive(false);
        var manager = novas.AddComponent<EnemyDeathEffectManager>();
        manager.deathEffectInstance = NovaSet(templates);
        novas.SetActive(true);

        var hits = new GameObject(nameof(BulletHitFX), root).AddComponent<BulletHitFX>();
        hits.hitFXTemplate = Burst(templates, "HitFX", new Color(1f, 0.85f, 0.45f), 0.9f, 0.25f);
        var puffs = new GameObject(nameof(EnemyDisablingFX), root).AddComponent<EnemyDisablingFX>();
        puffs.enemyDisappearFXTemplate = Burst(templates, "DisappearFX", new Color(0.85f, 0.85f, 0.9f), 1.6f, 0.45f);

        var tap = new GameObject(nameof(TapFxPosition), root);
        var tapBurst = tap.AddComponent<ParticleEffect>();
        tapBurst.PlayOnEnable = false;
        tapBurst.Duration = 0.35f;
        tapBurst.Size = 1.2f;
        tapBurst.Color = new Color(1f, 1f, 0.8f);
        tap.AddComponent<TapFxPosition>()._camera = camera;

        BuildFinger();
    }

    /// <summary>The finger over every screen: nothing until the first press, then the pressing or the open hand following the pointer.</summary>
    static void BuildFinger()
    {
        var canvasObject = new GameObject("FingerCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        // Over every popup and overlay; it never takes a press.
        canvas.SortingOrder = 2000;
        var rect = UiKit.Anchored(canvasObject, nameof(FingerDisplay), Vector2.Zero, Vector2.Zero, new Vector2(96, 96));
        // The fingertip of the hand pictures is the point that follows the pointer.
        rect.Pivot = new Vector2(0.3f, 0.04f);
        var image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        rect.GameObject.SetActive(false);
        var finger = rect.GameObject.AddComponent<FingerDisplay>();
        finger.canvas = canvas;
        finger.fingerImage = image;
        finger.fingerTextures = new[] { "", IconSprites.HandOpen, IconSprites.HandPress };
        rect.GameObject.SetActive(true);
    }

    static GameObject NovaSet(GameObject templates)
    {
        var go = new GameObject("DeathEffect", templates);
        var set = go.AddComponent<EnemyDeathEffect>();
        set.freezingNova = Burst(go, "FreezingNova", new Color(0.55f, 0.85f, 1f), 5f, 0.8f);
        set.burningNova = Burst(go, "BurningNova", new Color(1f, 0.45f, 0.12f), 5f, 0.8f);
        set.electricNova = Burst(go, "ElectricNova", new Color(0.95f, 0.9f, 0.3f), 5f, 0.7f);
        set.poisongNova = Burst(go, "PoisonNova", new Color(0.45f, 0.9f, 0.3f), 5f, 0.8f);
        set.VIPExplosionNova = Burst(go, "ExplosionNova", new Color(1f, 0.6f, 0.2f), 5f, 0.6f);
        return go;
    }

    /// <summary>A switched-off burst that plays when switched on and switches itself off when done.</summary>
    static GameObject Burst(GameObject parent, string name, Color color, float size, float seconds)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var effect = go.AddComponent<ParticleEffect>();
        effect.Color = color;
        effect.Size = size;
        effect.Duration = seconds;
        go.AddComponent<DisableOnEffectEnd>();
        go.SetActive(false);
        return go;
    }

    /// <summary>A burst that waits to be played by code: it does not play on showing and stays on when done.</summary>
    public static ParticleEffect PlayedBurst(GameObject parent, string name, Vector3 localPosition, float seconds, float size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var fx = go.AddComponent<ParticleEffect>();
        fx.PlayOnEnable = false;
        fx.Duration = seconds;
        fx.Size = size;
        fx.Color = color;
        return fx;
    }
}
