/*
 * Drives the shop and the starter-pack offer by script and checks what the game shows afterwards.
 * Smoke has PrepareSave fill the save before launch, then calls BeforeFrame once per main-scene
 * frame. The name given to the constructor picks one of two step methods, each working in three
 * stages: open, act, check. Their findings collect in the shared ScenarioSteps, which Passed turns
 * into the verdict.
 */
using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the shop. "shop": the shop tab opens on its offer list, one gem video is
/// counted, a token pack is bought and a booster pack refused for want of gems, with its toast.
/// "starterpack": the starter-pack offer opens over the 3D pack stage and one of its two videos is counted.
/// </summary>
public sealed class ShopScenario : ISmokeScenario
{
    public const string Shop = "shop", StarterPack = "starterpack";
    /// <summary>
    /// Must stay in this order, with gaps for the game to react: at 1/60 s a frame, the checks come
    /// half a second after the actions.
    /// </summary>
    const int OpenFrame = 10, ActFrame = 30, CheckFrame = 60, CaptureAt = 100;

    readonly string _name;
    readonly ScenarioSteps _steps = new();

    public ShopScenario(string name) { _name = name; }

    public int FramesNeeded => CaptureAt + 10;
    public bool Passed => _steps.ReportOnce(_name, "every step seen");
    public bool IsCaptureFrame(int frame, int frames) => frame == CaptureAt;

    public void PrepareSave(SaveContainer save)
    {
        // The checks in ShopStep are worked out from these amounts, so change both together.
        var p = save.progression;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (120, 80, 60, 35, 2);
        p.worldAttemptsDictionary.SetAttempt(1, 3);
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);
        if (_name == Shop) ShopStep(frame, input, windowSize);
        else StarterPackStep(frame);
        // Smoke ORs this into its clicked flag, so the tab press is not reported there.
        return false;
    }

    void ShopStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var p = SaveManager.saveContainer.progression;
        switch (frame)
        {
            case OpenFrame: _steps.PressWidget(input, frame, "Tab3", windowSize); break;
            case ActFrame:
                _steps.Expect(GameObject.Find("ShopScreen")?.ActiveInHierarchy ?? false, "the shop tab opens the shop");
                // A missing object skips its action silently here; the checks at CheckFrame then
                // catch it.
                GameObject.Find("GemPack1")?.GetComponent<ShopButtonBuyGems>()?.WatchSucc();
                GameObject.Find("TokenPack0")?.GetComponent<ShopButtonBuyTokens>()?.OnClick_TryBuyTokens();
                // Comes after the token purchase, so the booster pack is tried with 25 gems left.
                GameObject.Find("BoosterPack0")?.GetComponent<ShopButtonBuyBoosters>()?.OnClick_TryBuyBoosters();
                break;
            case CheckFrame:
                // 35 gems less 10 is 25, so the single counted video must not have paid any gems
                // yet.
                _steps.Expect(p.gems == 25, "the token pack costs 10 gems, got " + p.gems);
                _steps.Expect(p.tokenDamage == 160, "the token pack gives 40 damage tokens, got " + p.tokenDamage);
                var counter = GameObject.Find("GemPack1")?.GetComponent<ShopButtonBuyGems>()?.rvText?.Value;
                _steps.Expect(counter == "领取(1/3)", "one gem video of three counted, got " + counter);
                _steps.Expect(Zr.MyTipManager.inst.tipGo?.ActiveSelf ?? false, "the toast shows");
                _steps.Expect(Zr.MyTipManager.inst.tipText?.Value == "钻石不足", "the toast says the gems are short");
                break;
        }
    }

    void StarterPackStep(int frame)
    {
        var hub = PurchaseManager.Instance;
        var popup = hub?.starterPackPopup;
        switch (frame)
        {
            case OpenFrame: _steps.Expect(hub?.ShowStarterPackPopup("FirstDeath") ?? false, "the starter pack is proposed"); break;
            case ActFrame: popup?.WatchSucc(); break;
            case CheckFrame:
                _steps.Expect(popup?.GameObject.ActiveSelf ?? false, "the popup stays open after one video");
                _steps.Expect(popup?.rvTxt?.Value == "领取(1/2)", "one video of two counted, got " + popup?.rvTxt?.Value);
                // A missing menu counts as active, so this check fails rather than passing by
                // accident.
                _steps.Expect(!(GameReferences.Instance?.MenuUIManager?.GameObject.ActiveSelf ?? true), "the menu hides under the offer");
                _steps.Expect(GameObject.Find("StarterPack")?.ActiveInHierarchy ?? false, "the starter chest stands on the stage");
                break;
        }
    }
}
