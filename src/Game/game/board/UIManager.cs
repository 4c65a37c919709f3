using Engine;
using Orvex;

namespace Gizmora;

/// <summary>The board's own user interface: the money text, the spawn button and the refill offer.</summary>
public class UIManager : SceneSingleton<UIManager>
{
    public Text? moneyText;
    public SpawnButton? spawnButton;
    public GameObject? danYaoBuChong;

    public Text? MoneyText => moneyText;
    public SpawnButton? SpawnButton => spawnButton;
    public GameObject? DanYaoBuChong => danYaoBuChong;

    protected override void Awake()
    {
        if (!InitializeSingleton()) return;
        if (GameReferences.Instance?.MenuUIManager is { } menu)
            menu.lastBestWaveKnown = SaveManager.saveContainer.progression.bestChapterWave;
        HomeShow();
    }

    /// <summary>The channel's home event and set-up, once per run of the application.</summary>
    static void HomeShow()
    {
        // A fresh engine world (a new run) has no music manager yet: its home set-up runs again.
        if (Zr.MyGameTj.homeshow && GameBgmManager.Existing == null) Zr.MyGameTj.Reset();
        Zr.MyGameTj.HomeShow();
    }
}
