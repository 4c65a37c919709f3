using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>
/// The tutorial's scene data: its canvas on the manager's object with the seven instruction panels,
/// the hands, the dim that leaves the buy button lit and the buy button's cover; the overlay cameras
/// that draw the board above the dim; the menu steps' dims under the menu root and the buttons they lift.
/// </summary>
internal static class OnboardingBuilder
{
    public const string BoardLayer = "OnboardingBoard";
    public const int CanvasOrder = 20;
    static readonly Color DimColor = new(0.02f, 0.03f, 0.08f, 0.66f);
    static readonly Color PanelColor = Hex("#1E3B6E");
    static readonly Color PanelRim = Rim;
    /// <summary>The board's buy button on the reference canvas (bottom centre, 440 x 190, 50 above the edge).</summary>
    static readonly Rect BuyButton = new(540 - 230, 1920 - 50 - 200, 460, 210);
    /// <summary>Instruction panels of the board steps stand between the field and the board.</summary>
    const float BoardPanelY = 760;
    public const float KillPanelY = 1000;
    /// <summary>How far under the followed button's place (the equip button's top edge) the equip hand's fingertip touches.</summary>
    public const float EquipFingerBelow = 58;

    public static void Build(GameReferences references, NewOnboardingManager onboarding, MenuUiManager menu)
    {
        var canvas = onboarding.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        var root = onboarding.GameObject;
        int boardMask = MarkBoardLayer();
        var highlightView = BuildHighlighting(root);

        onboarding.spawnButtonHighlightBackground = DimAroundBuyButton(root);
        onboarding.buyFirstBox = BoardPanel(root, "BuyFirstBox", "点击购买子弹模块 0/1", pointAtBuy: true);
        onboarding.putBoxOnGrid = BoardPanel(root, "PutBoxOnGrid", "模块移至装载区 0/1", highlight: boardMask, highlightView: highlightView, hand: true);
        onboarding.putBoxOnTrueGrid = BoardPanel(root, "PutBoxOnTrueGrid", "移动模块，与右侧传动带连接激活 0/1", highlight: boardMask, highlightView: highlightView, hand: true);
        // Under the turrets, on the board's far edge: clear of the wave's countdown, which shows with this
        // step, the wave strip, the speed toggle and the lane the first enemy walks.
        onboarding.killFirstEnemy = BoardPanel(root, "KillFirstEnemy", "消灭敌人 0/1", y: KillPanelY);
        onboarding.tapToSpeed = BoardPanel(root, "TapToSpeed", "点击加速 0/5", y: 420);
        onboarding.tapCountText = onboarding.tapToSpeed.GetComponent<OnboardingStep>()!.textInstruction;
        onboarding.buySecondBox = BoardPanel(root, "BuySecondBox", "购买新子弹模块 0/1", pointAtBuy: true);
        onboarding.merge = BoardPanel(root, "Merge", "合并两个相同模块 0/1", highlight: boardMask, highlightView: highlightView, lastStep: true);
        var mergeHand = Hand(onboarding.merge, "MergeHand");
        mergeHand.isMerging = true;
        onboarding.handAnimationForMergedBox = mergeHand.GameObject;
        mergeHand.GameObject.SetActive(false);
        onboarding.spawnButtonBlocker = BuyButtonCover(root);

        BuildMenuSteps(references, onboarding, menu, root);
    }

    /// <summary>The board's objects go on their own layer, which the highlight draws above the dim.</summary>
    static int MarkBoardLayer()
    {
        int layer = Layers.NameToLayer(BoardLayer);
        // The board is hidden during the menu, when the tutorial is built: found through its manager.
        var board = GameObject.FindObjectOfType<Gizmora.ToyManager>(includeInactive: true)?.Transform.Parent?.GameObject ?? GameObject.Find("Board");
        if (board != null) board.Layer = layer;
        return 1 << layer;
    }

    /// <summary>The highlight's cameras; the second draws its layers into a screen-sized picture that the board panels show above their dim.</summary>
    static RenderTexture BuildHighlighting(GameObject root)
    {
        var go = new GameObject(nameof(Highlighting3D), root);
        var highlight = go.AddComponent<Highlighting3D>();
        highlight.cameraOverlay1 = OverlayCamera(go, "CameraOverlay1", 0);
        highlight.cameraOverlay2 = OverlayCamera(go, "CameraOverlay2", 0);
        return highlight.cameraOverlay2.TargetTexture = RenderTexture.ScreenSized("TutorialHighlight");
    }

    static Camera OverlayCamera(GameObject parent, string name, int mask)
    {
        var camera = new GameObject(name, parent).AddComponent<Camera>();
        camera.IsMain = false;
        camera.Overlay = true;
        camera.CullingMask = mask;
        camera.Enabled = false;
        return camera;
    }

    /// <summary>Four dim bands around the buy button: everything but the button is dimmed and takes no tap.</summary>
    static GameObject DimAroundBuyButton(GameObject root)
    {
        var holder = Widget(root, "SpawnButtonHighlightBackground");
        holder.Stretch();
        // The hole hugs the button's face, so no lit ground shows round its edges.
        var b = new Rect(BuyButton.X + 10, BuyButton.Y + 10, BuyButton.Width - 20, BuyButton.Height - 30);
        Band(holder.GameObject, "Top", new Rect(0, 0, 1080, b.Y));
        Band(holder.GameObject, "Bottom", new Rect(0, b.YMax, 1080, 1920 - b.YMax));
        Band(holder.GameObject, "Left", new Rect(0, b.Y, b.X, b.Height));
        Band(holder.GameObject, "Right", new Rect(b.XMax, b.Y, 1080 - b.XMax, b.Height));
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    static void Band(GameObject parent, string name, Rect r)
    {
        var rect = Anchored(parent, name, Vector2.Zero, new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height));
        rect.Pivot = Vector2.Zero;
        var band = rect.GameObject.AddComponent<Image>();
        band.Color = DimColor;
        // Square corners: the bands meet edge to edge with no light between them.
        band.Roundness = 0;
    }

    /// <summary>The cover of the buy button at steps 1 to 4: it takes the taps and greys the button.</summary>
    static GameObject BuyButtonCover(GameObject root)
    {
        var b = BuyButton;
        var rect = Anchored(root, "SpawnButtonBlocker", Vector2.Zero, new Vector2(b.X + 10, b.Y + 10), new Vector2(b.Width - 20, b.Height - 20));
        rect.Pivot = Vector2.Zero;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = new Color(0.15f, 0.15f, 0.18f, 0.55f);
        image.Roundness = 0.3f;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// A board step's panel: an instruction box, optionally a full dim under it (which lets taps
    /// through to the board drawn above it), a hand pointing at the buy button or dragging on the board.
    /// </summary>
    static GameObject BoardPanel(GameObject root, string name, string text, int highlight = 0, RenderTexture? highlightView = null, bool hand = false,
        bool pointAtBuy = false, float y = BoardPanelY, bool lastStep = false)
    {
        var panel = Widget(root, name);
        panel.Stretch();
        var step = panel.GameObject.AddComponent<OnboardingStep>();
        if (highlight != 0)
        {
            var dim = Fill(panel.GameObject, "Dim", DimColor, 0, 0);
            dim.RaycastTarget = false;
            var lit = Widget(panel.GameObject, "HighlightView");
            lit.Stretch();
            var view = lit.GameObject.AddComponent<RawImage>();
            view.Texture = highlightView;
            view.RaycastTarget = false;
            step.use3DHighlight = true;
            step._lm = highlight;
            step.disableHighlightAfterStep = lastStep;
        }
        var (box, label) = InstructionBox(panel.GameObject, text, y);
        step.boxText = box;
        step.textInstruction = label;
        if (pointAtBuy) step.hand = PointingHand(panel.GameObject, new Vector2(BuyButton.XMax - 40, BuyButton.Y - 20));
        if (hand) Hand(panel.GameObject, "DragHand");
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    static (GameObject box, Text label) InstructionBox(GameObject parent, string text, float y)
    {
        var rim = Panel(parent, "BoxRim", new Vector2(0.5f, 0f), new Vector2(0, y - 8), new Vector2(936, 166), PanelRim, 0.4f);
        rim.RaycastTarget = false;
        var box = Panel(rim.GameObject, "BoxText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920, 150), PanelColor, 0.4f);
        box.RaycastTarget = false;
        var label = Label(box.GameObject, "Instruction", text, 54, Ink, 24, 12);
        return (rim.GameObject, label);
    }

    /// <summary>A still hand over a point of the reference canvas, finger up.</summary>
    static GameObject PointingHand(GameObject parent, Vector2 at)
    {
        var rect = Anchored(parent, "PointingHand", Vector2.Zero, at, new Vector2(160, 180));
        var hand = rect.GameObject.AddComponent<Image>();
        hand.Sprite = "HandOpen";
        hand.RaycastTarget = false;
        return rect.GameObject;
    }

    /// <summary>The dragging hand: a pointing hand that fades in, presses, drags and lets go.</summary>
    static OnboardingHand Hand(GameObject panel, string name)
    {
        var holder = Widget(panel, name);
        holder.Stretch();
        var hand = holder.GameObject.AddComponent<OnboardingHand>();
        var rect = Anchored(holder.GameObject, "Hand", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        // The hand's picture, whose fingertip lies on the point the gesture moves: it fades, shrinks
        // on the grab and changes to the pressed picture while dragging, as one image.
        var finger = Anchored(rect.GameObject, "Finger", new Vector2(0.5f, 0.5f), new Vector2(36, 78), new Vector2(180, 180));
        var image = finger.GameObject.AddComponent<Image>();
        image.Sprite = hand.handSprites[0];
        image.Color = new Color(1f, 1f, 1f, 0f);
        image.RaycastTarget = false;
        hand.handRect = rect;
        return hand;
    }

    /// <summary>The menu steps: a dim under the menu root (so lifted buttons stand above it) and a text on the tutorial canvas.</summary>
    static void BuildMenuSteps(GameReferences references, NewOnboardingManager onboarding, MenuUiManager menu, GameObject root)
    {
        var menuRoot = menu.GameObject;
        // Each menu step: its text, its dim under the menu root and the button it lifts above the dim.
        // The three upgrade rows are lifted together; the booster step points a hand at its slot instead.
        var steps = new (NewOnboardingManager.OnboardingStepClass step, string name, string text, float y, GameObject? lifted)[]
        {
            (onboarding.askToOpenUpgradeTabStepClass, "AskToOpenUpgradeTab", "打开升级页面，强化你的炮塔", 1200, menu.MenuTabUpgrade?.GameObject),
            (onboarding.askToBuyAnyUgradeClass, "AskToBuyAnyUpgrade", "购买任意一项升级", 120, SceneManagers.Need(references.InventoryManager, nameof(OnboardingBuilder)).UpgradesLayout),
            (onboarding.AskToStartNewRunClass, "AskToStartNewRun", "开始新的一局", 1200, menu.playButton?.GameObject),
            // Under the booster cards, so the drop-down's equip button and the hand on it stay in sight.
            (onboarding.askToEquipBoosterClass, "AskToEquipBooster", "选择核弹增益并装备到槽位", 1420, null),
        };
        foreach (var (step, name, text, y, lifted) in steps)
        {
            step.stepUiCanvas = MenuText(root, name, text, y);
            step.backgroundOnboarding = MenuDim(menuRoot, name + "Background");
            if (lifted != null) step.buttonsToHighlight.Add(lifted);
        }

        var equip = onboarding.askToEquipBoosterClass;
        // The first steps' drawn hand; its fingertip touches just under the button it follows, so the
        // hand hangs below the caption ("装备") instead of over it.
        var equipHand = Anchored(equip.stepUiCanvas!, "EquipHand", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        var equipFinger = Anchored(equipHand.GameObject, "Finger", new Vector2(0.5f, 0.5f), new Vector2(36, 78 + EquipFingerBelow), new Vector2(180, 180)).GameObject.AddComponent<Image>();
        equipFinger.Sprite = IconSprites.HandOpen;
        equipFinger.RaycastTarget = false;
        equip.Hand = equipHand.GameObject;
        equip.handConstraint = equipHand.GameObject.AddComponent<PositionConstraint>();
        if (menu.BoosterScreen?.GetComponentInChildren<BoosterInventorySlot>(true) is { } slot) equip.Slot1 = slot.Transform;

        // The booster-shop popup after the last step lifts the shop tab above its dim.
        if (menu.MenuTabLocked != null) onboarding.askToOpenUpgradeShop.buttonsToHighlight.Add(menu.MenuTabLocked.GameObject);

        // The run's HUD, board and offers each have a canvas of their own: the in-run booster is lifted
        // onto the tutorial's canvas, drawn above all of them, over a dim that keeps them out of reach.
        var use = onboarding.askToUseBoosterClass;
        use.HUD = root;
        use.backgroundOnboarding = MenuDim(root, "AskToUseBoosterBackground");
        if (SceneManagers.Need(references.BoosterManager, nameof(OnboardingBuilder)).BoosterSlots[0] is { } inRun) use.buttonsToHighlight.Add(inRun.GameObject);
        var usePanel = BoardPanel(root, "AskToUseBooster", "使用你的助推器 0/1", y: 1250);
        use.stepUiCanvas = usePanel;
        use.stepClass = usePanel.GetComponent<OnboardingStep>();
    }

    static GameObject MenuDim(GameObject parent, string name)
    {
        var dim = Fill(parent, name, DimColor, 0, 0);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    static GameObject MenuText(GameObject root, string name, string text, float y)
    {
        var panel = Widget(root, name);
        panel.Stretch();
        InstructionBox(panel.GameObject, text, y);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
