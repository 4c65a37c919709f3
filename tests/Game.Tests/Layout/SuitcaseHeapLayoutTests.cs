using System.Numerics;
using Engine;
using Gizmora;
using Xunit;

namespace Game.Tests.Layout;

/// <summary>
/// The suitcase's full heap of banknotes (50 layers and one note) as the camera sees it: in a run it
/// hides no turret and lies under no widget of the run screen, and in the menu it is out of the view,
/// clear of the islands and the menu's buttons, in a portrait and a wide window.
/// </summary>
public sealed class SuitcaseHeapLayoutTests
{
    static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>The widgets of the run screen a heap must not lie under.</summary>
    static readonly string[] RunWidgets =
    {
        "AddMoney", "BoosterInGameSlot0", "BoosterInGameSlot1", "MoneyPanel", "BuyButton", "FreeBoxButton",
        "WaveBar", "PauseButton", "SpeedToggle",
    };

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_full_heap_hides_no_turret_or_button_in_a_run_and_stays_out_of_the_menus_view(int width, int height)
    {
        using var scene = new Flow.MainSceneWorld(Flow.MainSceneWorld.PastTutorial());
        scene.Progression.numberOfBillsInSuitcase = EndAnimator.MaxBills;
        foreach (var (type, slot) in new[] { (Model.Classic, 0), (Model.Sniper, 1), (Model.Riffle, 2) })
            scene.Progression.turretsEquiped[slot] = new TurretType(type, Rarity.Common);
        scene.LoadAndStart();
        var window = new Vector2(width, height);
        Input.ScreenSize = window;
        scene.Host.RunForReal(3f);
        var end = GameObject.FindObjectOfType<EndAnimator>(true)!;
        Assert.Equal(EndAnimator.MaxBills, end.Bills.Count);

        var inMenu = HeapOnCanvas(end, window);
        var view = ViewOnCanvas(window);
        Assert.False(Overlap(inMenu, view), $"in the menu the heap {inMenu} shows in the view {view}");

        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        scene.Host.RunForReal(3f);
        var heap = HeapOnCanvas(end, window);
        foreach (var turret in scene.References.turretManager!.Turrets)
        {
            var body = BoxOnCanvas(turret!.Transform.Position + new Vector3(0, 1f, 0), new Vector3(1.1f, 1.1f, 1.1f), window);
            Assert.False(Overlap(heap, body), $"the heap {heap} hides {turret.GameObject.Name} {body}");
        }
        foreach (var name in RunWidgets)
        {
            var rect = Named(name)!.GetComponent<RectTransform>()!.WorldRect;
            Assert.False(Overlap(heap, rect), $"the heap {heap} lies under {name} {rect}");
        }
    }

    /// <summary>The box round every banknote of the heap, on the reference canvas.</summary>
    static Rect HeapOnCanvas(EndAnimator end, Vector2 window)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var bill in end.Bills)
        {
            min = Vector3.Min(min, bill.Transform.Position);
            max = Vector3.Max(max, bill.Transform.Position);
        }
        var half = new Vector3(EndAnimator.BillWidth, EndAnimator.BillHeight, EndAnimator.BillDepth) / 2;
        return BoxOnCanvas((min + max) / 2, (max - min) / 2 + half, window);
    }

    static Rect BoxOnCanvas(Vector3 centre, Vector3 half, Vector2 window)
    {
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var (p, inFront) = ToCanvas(corner, window);
            Assert.True(inFront, $"{corner} is behind the camera");
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    /// <summary>What the camera shows, on the reference canvas: the canvas itself.</summary>
    static Rect ViewOnCanvas(Vector2 window) => new(0, 0, Reference.X, Reference.Y);

    static (Vector2 point, bool visible) ToCanvas(Vector3 world, Vector2 window)
    {
        // The field is drawn in the canvas's frame, centred in the window (a wide window shows it pillarboxed).
        return Camera.Main!.WorldToScreenPoint(world, Reference);
    }

    static GameObject? Named(string name)
    {
        foreach (var canvas in GameObject.FindObjectsOfType<Canvas>())
            if (canvas.Transform.FindDeep(name) is { } found) return found.GameObject;
        return null;
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
