/*
 * Assembles the end-of-world chest from plain cubes and hands it to a new ChestManager parented
 * under the given object. Build makes the manager, then stores the Chest that BuildChest returns.
 * BuildChest hangs the visible parts under a scale pivot and a lid hinge, wires them into
 * ChestVisual and Chest, and switches the root off last, so the field starts without a chest.
 */
using System.Numerics;
using Engine;

/// <summary>The end-of-world chest in "MainGameScene": its manager and the chest model on the field, hidden until placed.</summary>
public static class ChestBuilder
{
    public static readonly Vector3 FieldPosition = new(0, 0, 12f);
    static readonly Color Wood = new(0.55f, 0.33f, 0.16f);
    static readonly Color Gold = new(0.95f, 0.78f, 0.22f);
    static readonly Color Dark = new(0.25f, 0.15f, 0.08f);

    public static ChestManager Build(GameObject managers)
    {
        var manager = new GameObject(nameof(ChestManager), managers).AddComponent<ChestManager>();
        manager.Chest = BuildChest();
        return manager;
    }

    static Chest BuildChest()
    {
        var root = new GameObject("Chest");
        root.Transform.Position = FieldPosition;
        root.Tag = "Chest";
        root.Transform.LocalScale = new Vector3(1.5f);
        // Body and lid hang under this pivot while the shadow, collider and burst are attached to
        // the root, so scaling the pivot resizes the model alone.
        var pivot = new GameObject("ScalePivot", root);
        ShadowBlob.Add(root, 2.9f, 2.2f, new Vector3(0, 0.02f, 0));
        var body = new GameObject("Body", pivot);
        Shape.Add(body, ShapeKind.Cube, new Vector3(2.2f, 1.3f, 1.5f), Wood, new Vector3(0, 0.65f, 0));
        Shape.Add(new GameObject("Band", body), ShapeKind.Cube, new Vector3(2.26f, 0.22f, 1.56f), Gold, new Vector3(0, 1.0f, 0));
        Shape.Add(new GameObject("Foot", body), ShapeKind.Cube, new Vector3(2.3f, 0.16f, 1.6f), Dark, new Vector3(0, 0.08f, 0));

        // The lid turns about a hinge along the chest's back top edge.
        var hinge = new GameObject("LidHinge", pivot);
        // The body's top is at 0.65 + 1.3 / 2 = 1.3 and its back at 1.5 / 2 = 0.75, so the hinge
        // lies on that edge. The lid's -0.75 offset brings it back over the body; resize the body
        // and both must follow.
        hinge.Transform.LocalPosition = new Vector3(0, 1.3f, 0.75f);
        Shape.Add(new GameObject("Lid", hinge), ShapeKind.Cube, new Vector3(2.2f, 0.5f, 1.5f), Wood, new Vector3(0, 0.25f, -0.75f));
        Shape.Add(new GameObject("LidBand", hinge), ShapeKind.Cube, new Vector3(0.3f, 0.54f, 1.54f), Gold, new Vector3(0, 0.25f, -0.75f));
        Shape.Add(new GameObject("Lock", hinge), ShapeKind.Cube, new Vector3(0.36f, 0.42f, 0.12f), Gold, new Vector3(0, 0.05f, -1.52f));

        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2.2f, 1.8f, 1.5f);
        collider.Center = new Vector3(0, 0.9f, 0);
        collider.IsTrigger = true;

        var fx = EffectsBuilder.PlayedBurst(root, "OpenFX", new Vector3(0, 1.4f, 0), 1.2f, 4f, Gold);

        var animator = root.AddComponent<Animator>();
        var visual = root.AddComponent<ChestVisual>();
        visual.FX = fx;
        visual.animator = animator;
        visual.lid = hinge.Transform;

        var chest = root.AddComponent<Chest>();
        chest.scalePivot = pivot.Transform;
        chest.chestAnimator = animator;
        root.SetActive(false);
        return chest;
    }
}
