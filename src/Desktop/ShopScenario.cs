using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the shop. "shop": the shop tab opens on its offer list, one gem video is
/// counted, a token pack is bought and a booster pack refused for want of gems, with its toast.
/// "starterpack": the starter-pack offer opens over the 3D pack stage and one of its two videos is counted.
/// </summary>
public sealed class ShopScenario
{
    public const string Shop = "shop", StarterPack = "starterpack";
    const int OpenFrame = 10, ActFrame = 30, CheckFrame = 60, CaptureAt = 100, HoldFrames = 3;

    readonly string _name;
    readonly List<string> _failures = new();
    Vector2 _point;
    int _releaseFrame = -1;

    ShopScenario(string name) { _name = name; }

    public static ShopScenario? Create(string? name) => name is Shop or StarterPack ? new ShopScenario(name) : null;
    public static bool Known(string? name) => name is Shop or StarterPack;
    public static int FramesNeeded => CaptureAt + 10;
    public int CaptureFrame => CaptureAt;
    public bool Passed => _failures.Count == 0;

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (120, 80, 60, 35, 2);
        p.worldAttemptsDictionary.SetAttempt(1, 3);
    }

    public void BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == _releaseFrame) input.Scripted = (_point, false);
        else if (input.Scripted == null) input.Scripted = (Vector2.Zero, false);
        if (_name == Shop) ShopStep(frame, input, windowSize);
        else StarterPackStep(frame);
    }

    void ShopStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var p = SaveManager.saveContainer.progression;
        switch (frame)
        {
            case OpenFrame: Press(input, frame, WidgetPoint("Tab3", windowSize)); break;
            case ActFrame:
                Expect(GameObject.Find("ShopScreen")?.ActiveInHierarchy ?? false, "the shop tab opens the shop");
                GameObject.Find("GemPack1")?.GetComponent<ShopButtonBuyGems>()?.WatchSucc();
                GameObject.Find("TokenPack0")?.GetComponent<ShopButtonBuyTokens>()?.OnClick_TryBuyTokens();
                GameObject.Find("BoosterPack0")?.GetComponent<ShopButtonBuyBoosters>()?.OnClick_TryBuyBoosters();
                break;
            case CheckFrame:
                Expect(p.gems == 25, "the token pack costs 10 gems, got " + p.gems);
                Expect(p.tokenDamage == 160, "the token pack gives 40 damage tokens, got " + p.tokenDamage);
                var counter = GameObject.Find("GemPack1")?.GetComponent<ShopButtonBuyGems>()?.rvText?.Value;
                Expect(counter == "领取(1/3)", "one gem video of three counted, got " + counter);
                Expect(Zr.MyTipManager.inst.tipGo?.ActiveSelf ?? false, "the toast shows");
                Expect(Zr.MyTipManager.inst.tipText?.Value == "钻石不足", "the toast says the gems are short");
                break;
        }
    }

    void StarterPackStep(int frame)
    {
        var hub = PurchaseManager.Instance;
        var popup = hub?.starterPackPopup;
        switch (frame)
        {
            case OpenFrame: Expect(hub?.ShowStarterPackPopup("FirstDeath") ?? false, "the starter pack is proposed"); break;
            case ActFrame: popup?.WatchSucc(); break;
            case CheckFrame:
                Expect(popup?.GameObject.ActiveSelf ?? false, "the popup stays open after one video");
                Expect(popup?.rvTxt?.Value == "领取(1/2)", "one video of two counted, got " + popup?.rvTxt?.Value);
                Expect(!(GameReferences.Instance?.MenuUIManager?.GameObject.ActiveSelf ?? true), "the menu hides under the offer");
                Expect(GameObject.Find("StarterPack")?.ActiveInHierarchy ?? false, "the starter chest stands on the stage");
                break;
        }
    }

    public void Report()
    {
        foreach (var f in _failures) Console.Error.WriteLine("smoke " + _name + ": " + f);
        if (Passed) Console.WriteLine("smoke " + _name + ": every step seen");
    }

    void Press(InputBridge input, int frame, Vector2? point)
    {
        if (point is not { } p) return;
        _point = p;
        input.Scripted = (p, true);
        _releaseFrame = frame + HoldFrames;
    }

    Vector2? WidgetPoint(string name, Vector2 windowSize)
    {
        if (GameObject.Find(name)?.GetComponent<RectTransform>() is not { } rect)
        {
            _failures.Add("no '" + name + "' to press");
            return null;
        }
        return CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center);
    }

    void Expect(bool condition, string what)
    {
        if (!condition) _failures.Add(what);
    }
}
