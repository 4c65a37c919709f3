using GameState;
using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// Builds "MainGameScene": the registry, the managers as scene singletons, the game-state
/// machine with its reactions, the camera rig with its menu and in-game views, the battle
/// environment holder and the least of the menu. Objects are created in the order their
/// start-up depends on: the state machine starts before the game manager asks it for a state.
/// </summary>
public static class MainGameSceneBuilder
{
    public const string SceneName = "MainGameScene";
    public const string MenuView = "Menu";
    public const string InGameView = "InGame";

    /// <summary>Registers the scene and the environment templates.</summary>
    public static void Register()
    {
        ThemeEnvironments.Register();
        SceneManager.Register(SceneName, Build);
    }

    public static void Build()
    {
        if (!Templates.Has(ThemeEnvironments.Resources[0].resourceName)) ThemeEnvironments.Register();
        EnsurePersistentManagers();

        var references = new GameObject("GameReferences").AddComponent<GameReferences>();
        EconomyBuilder.Build(references);

        var states = BuildStates(out var machine);
        var stateMachine = new GameObject("StateMachineManager").AddComponent<StateMachineManager>();
        stateMachine.description = machine;
        var transitions = new GameObject(nameof(StateTransitionManager)).AddComponent<StateTransitionManager>();
        transitions.stateMachineManager = stateMachine;
        transitions.statesBank = states;

        var rig = BuildCameraRig(out var blends, out var cut);
        var light = BuildLight();
        references.CameraController = rig.stateDriver;
        // World-space labels look along the battle camera's view, so they face the player.
        var battleView = rig.views.First(v => v.name == InGameView);
        references.UIRotation = Vector3.Normalize(battleView.lookAt - battleView.position);
        references.InGameDirectionalLight = light;

        var environment = new GameObject("Environment").AddComponent<EnvironmentManager>();
        foreach (var (theme, resourceName) in ThemeEnvironments.Resources)
            environment.environmentsList.Add(new EnvironmentManager.ThemeEnvironmentPair(Enum.Parse<Theme>(theme), resourceName));
        references.EnvironmentManager = environment;

        var managers = new GameObject("Managers");
        references.ChapterManager = new GameObject("ChapterManager", managers).AddComponent<ChapterManager>();
        references.turretManager = new GameObject("TurretManager", managers).AddComponent<TurretManager>();
        references.InventoryManager = new GameObject("InventoryManager", managers).AddComponent<InventoryManager>();
        var upgrades = new GameObject("UpgradeManager", managers).AddComponent<UpgradeManager>();
        UpgradeTabBuilder.FillPrices(upgrades);
        references.BoosterManager = new GameObject("BoosterManager", managers).AddComponent<BoosterManager>();
        TurretBuilder.Build(references, SceneManagers.Need(references.turretManager, nameof(MainGameSceneBuilder)), AmmoBuilder.Build(references), states.menuState);
        EnemyBuilder.Build(references, states);

        var onboarding = new GameObject("NewOnboarding").AddComponent<NewOnboardingManager>();
        onboarding.upgradeManager = upgrades;
        references.newOnboarding = onboarding;

        RunExtrasBuilder.Build(references, managers, rig.targetCamera);
        var menu = MenuUiBuilder.Build(references);
        references.MenuUIManager = menu;
        onboarding.speedManager = SceneManagers.Need(references.speedManager, nameof(MainGameSceneBuilder));
        WireMenuPlay(menu, upgrades, transitions);
        WireStateReactions(states, references, rig);
        var hud = HudBuilder.Build(references, states);
        BoosterBuilder.BuildInRunSlots(references, states);
        // The booster recap shows over every menu panel that grants boosters.
        menu.BoosterRecapPopup = BoosterBuilder.BuildRecapPopup();
        BoardBuilder.Build(references, states);
        DeviceAudioBuilder.Build();
        ResultScreenBuilder.Build(references, states);
        // The daily systems' side buttons stand on the menu's start screen; the reward bursts are the economy canvas's.
        var dailySide = menu.StartScreen ?? menu.GameObject;
        DailyMissionsBuilder.Build(references, menu.GameObject, dailySide);
        DailyRewardBuilder.Build(menu.GameObject, dailySide);
        ExpeditionsBuilder.Build(menu.GameObject, dailySide);
        VipBuilder.Build(menu, dailySide);
        ChannelWidgetsBuilder.Build(references, states, hud);
        OfferPopupsBuilder.Build(references, menu, PurchaseHubBuilder.Build());
        ShopOnboardingBuilder.Build(menu);
        SettingsAndGaugeBuilder.BuildAds(states);
        OffersBuilder.Build(references, states);
        OnboardingBuilder.Build(references, onboarding, menu);

        var gameManager = new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        gameManager.newOnboardingManager = onboarding;
        gameManager.cameraRig = rig;
        gameManager.cameraRigBlends = blends;
        gameManager.cameraRigBlendsWithCut = cut;
    }

    /// <summary>
    /// The save, the publisher SDK and the balancing normally come up before this scene; a scene
    /// opened on its own brings them up itself.
    /// </summary>
    static void EnsurePersistentManagers()
    {
        KestrelStartup.Launch();
        if (SaveManager.Instance == null) new GameObject(nameof(SaveManager)).AddComponent<SaveManager>();
        if (BalancingLoader.Instance != null) return;
        var loader = new GameObject(nameof(BalancingLoader)).AddComponent<BalancingLoader>();
        loader.LoadWorldBalancing();
    }

    static StatesBank BuildStates(out StateMachineDescription machine)
    {
        var bank = new StatesBank
        {
            menuState = NewState("Menu"),
            inGameState = NewState("InGame"),
            failState = NewState("Fail"),
            onboardingState = NewState("Onboarding"),
        };
        // The first run of a new player starts in the onboarding; the menu is reachable from every state.
        machine = new StateMachineDescription("GameStates")
        {
            StartingState = bank.onboardingState,
            DefaultState = bank.menuState,
        };
        machine.Transitions.Add(new StateTransition(bank.onboardingState, bank.inGameState));
        machine.Transitions.Add(new StateTransition(bank.menuState, bank.inGameState));
        machine.Transitions.Add(new StateTransition(bank.inGameState, bank.failState));
        return bank;
    }

    static State NewState(string name)
    {
        var state = new State(name);
        state.stateBehaviours.Add(new BasicStateBehaviour());
        return state;
    }

    static CameraRig BuildCameraRig(out CameraBlendSettings blends, out CameraBlendSettings cut)
    {
        var rigObject = new GameObject("CameraRig");
        var cameraObject = new GameObject("MainCamera", rigObject);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Background = new Color(0.55f, 0.78f, 0.95f);
        var rig = rigObject.AddComponent<CameraRig>();
        rig.targetCamera = camera;
        rig.stateDriver = rigObject.AddComponent<Animator>();
        rig.views.Add(new CameraView { name = MenuView, position = new Vector3(0, 12.5f, -20f), lookAt = new Vector3(0, -1f, 9f), fieldOfView = 55f });
        // The battle view frames the field, from the spawn row clear of the wave bar down to the
        // defend line, above the merge board, whose slots stay clear of the buy button.
        rig.views.Add(new CameraView { name = InGameView, position = new Vector3(0, 30f, -36f), lookAt = new Vector3(0, 0, -3f), fieldOfView = 54f });
        blends = new CameraBlendSettings { blendSeconds = 1f };
        cut = new CameraBlendSettings { blendSeconds = 0f };
        rig.CustomBlends = blends;
        // Until a state picks a view the camera stands at the in-game pose.
        var start = rig.views[1];
        cameraObject.Transform.Position = start.position;
        cameraObject.Transform.Rotation = MathUtil.LookRotation(start.lookAt - start.position);
        return rig;
    }

    static GameObject BuildLight()
    {
        var go = new GameObject("InGameDirectionalLight");
        go.Transform.Rotation = MathUtil.Euler(50f, -30f, 0f);
        var light = go.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.1f;
        return go;
    }

    static void WireMenuPlay(MenuUiManager menu, UpgradeManager upgrades, StateTransitionManager transitions)
    {
        if (menu.playButton == null) return;
        // Run power-ups last one run: every run from the play button starts without them, and
        // before the run's own resets, so the turrets' health is filled to a maximum without them.
        menu.playButton.Clicked += upgrades.ResetNonPermenantUpgrades;
        menu.playButton.Clicked += menu.OnClick_PlayNewRun;
        menu.playButton.Clicked += () => transitions.SetState(StateTransitionManager.States.InGame);
    }

    /// <summary>
    /// What entering and leaving the states does in this scene: the menu opening, the turret
    /// manager's in-game entry, the boosters' in-game exit and the camera views.
    /// </summary>
    static void WireStateReactions(StatesBank states, GameReferences references, CameraRig rig)
    {
        var menu = SceneManagers.Need(references.MenuUIManager, nameof(MainGameSceneBuilder));
        var reactions = new GameObject("StateReactions");
        var onMenu = reactions.AddComponent<StateEventListener>();
        onMenu.state = states.menuState;
        onMenu.onEnterState += _ => { menu.GameObject.SetActive(true); menu.Open(); rig.stateDriver?.Play(MenuView); };
        onMenu.onExitState += _ => menu.GameObject.SetActive(false);

        var onInGame = reactions.AddComponent<StateEventListener>();
        onInGame.state = states.inGameState;
        var turrets = SceneManagers.Need(references.turretManager, nameof(MainGameSceneBuilder));
        var boosters = SceneManagers.Need(references.BoosterManager, nameof(MainGameSceneBuilder));
        onInGame.onEnterState += _ => turrets.StateEvent_OnEnter_InGame();
        onInGame.onExitState += _ => boosters.OnExitState_InGame();

        var onBattle = reactions.AddComponent<MultiStateEventListener>();
        onBattle.states.Add(states.inGameState!);
        onBattle.states.Add(states.onboardingState!);
        onBattle.onEnterState += _ => rig.stateDriver?.Play(InGameView);
    }
}
