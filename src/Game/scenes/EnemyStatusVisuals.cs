/*
 * Attaches the effect shapes an enemy shows while under a status, and separately the puff for its
 * death. Build and Death are independent calls, both scaled from the enemy's height and both
 * placing their parts through EnemyModels.Part. The objects are made once and left hidden, with
 * references stored on the enemy for switching them; the burning, electric and poison transforms
 * also go to EnemyLook.
 */
using System.Numerics;
using Engine;

/// <summary>An enemy's status effects (burning, freezing, electric, poison, instakill) and its death puff.</summary>
internal static class EnemyStatusVisuals
{
    public static void Build(Enemy enemy, EnemyLook look, GameObject root, float height, int tier)
    {
        // The radius grows with the tier to clear the wider bodies: 0.8 at tier 1 and 1.55 at tier
        // 4.
        float r = 0.55f + 0.25f * tier;
        var burning = new GameObject("BurningEffect", root);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f + 0.4f;
            // Flame size also follows the tier, from 0.85 times at tier 1 to 1.3 times at tier 4,
            // and odd flames get a yellower tint.
            EnemyModels.Part(burning, "Flame" + i, ShapeKind.Cone, new Vector3(0.22f, 0.6f, 0.22f) * (0.7f + 0.15f * tier), new Color(1f, 0.45f + 0.1f * (i % 2), 0.08f, 0.9f),
                new Vector3(MathF.Cos(a) * r * 0.6f, height * 0.55f + 0.15f * i, MathF.Sin(a) * r * 0.6f), unlit: true);
        }
        enemy.burningEffect = burning;
        look.burningFx = burning.Transform;

        // One translucent block encases the whole enemy: centred at 0.57 of the height and 1.15
        // tall, it runs from the ground to above the head.
        var freezing = EnemyModels.Part(root, "FreezingEffect", ShapeKind.Cube, new Vector3(r * 1.9f, height * 1.15f, r * 1.7f), new Color(0.55f, 0.88f, 1f, 0.45f), new Vector3(0, height * 0.57f, 0));
        enemy.freezingEffect = freezing;

        var electric = new GameObject("ElectricEffect", root);
        // The parent sits at 60% of the height, so the sparks' own y values are small offsets from
        // there and turning the parent circles them around the enemy.
        electric.Transform.LocalPosition = new Vector3(0, height * 0.6f, 0);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            EnemyModels.Part(electric, "Spark" + i, ShapeKind.Cube, new Vector3(0.08f, 0.4f, 0.08f), new Color(1f, 0.95f, 0.3f), new Vector3(MathF.Cos(a) * r, (i % 2) * 0.3f, MathF.Sin(a) * r), unlit: true)
                .Transform.LocalRotation = MathUtil.Euler(0, 0, 35f);
        }
        enemy.electricEffect = electric;
        look.electricFx = electric.Transform;

        var poison = new GameObject("PoisonEffect", root);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            EnemyModels.Part(poison, "Bubble" + i, ShapeKind.Sphere, new Vector3(0.16f + 0.05f * (i % 3)), new Color(0.45f, 0.95f, 0.25f, 0.85f),
                new Vector3(MathF.Cos(a) * r * 0.7f, height * (0.7f + 0.12f * (i % 3)), MathF.Sin(a) * r * 0.7f), unlit: true);
        }
        enemy.poisonEffect = poison;
        look.poisonFx = poison.Transform;
        foreach (var fx in new[] { burning, freezing, electric, poison }) fx.SetActive(false);

        var instakill = new GameObject("InstakillEffect", root);
        enemy.instakillEffect = instakill.AddComponent<ParticleEffect>();
        // This object is not switched off like the four above, so playing on enable is turned off
        // to keep it quiet at spawn.
        enemy.instakillEffect.PlayOnEnable = false;
        enemy.instakillEffect.Color = new Color(0.9f, 0.1f, 0.2f);
    }

    public static void Death(Enemy enemy, GameObject root, float height)
    {
        var puff = new GameObject("DeathParticle", root);
        puff.AddComponent<ParticleEffect>().Duration = 1f;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            EnemyModels.Part(puff, "Puff" + i, ShapeKind.Sphere, new Vector3(0.35f + 0.1f * (i % 2)), new Color(0.85f, 0.85f, 0.88f, 0.6f),
                new Vector3(MathF.Cos(a) * 0.5f, height * 0.3f + 0.1f * i, MathF.Sin(a) * 0.5f), unlit: true);
        }
        // Stays hidden until enemy.deathParticle is activated.
        puff.SetActive(false);
        enemy.deathParticle = puff;
    }
}
