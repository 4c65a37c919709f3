using System.Numerics;
using Engine;
using Orvex;

namespace Gizmora;

/// <summary>
/// Answers each tick of a connected board: a bulge runs down the exit pipe and a banknote flies
/// into the suitcase, where the notes stack up and stay across runs.
/// </summary>
public class EndAnimator : Component
{
    public const float MoneyAnimationTime = 0.5f;
    public const int Width = 7;
    public const int Height = 50;
    public const int Depth = 2;
    public const float BillWidth = 1.1f;
    public const float BillHeight = 0.24f;
    public const float BillDepth = 2.25f;
    /// <summary>The stack stops once a banknote lies in layer 50: 50 full layers and one more.</summary>
    public const int MaxBills = Width * Depth * Height + 1;

    public GameObject? pipeBulgeTemplate;
    public Transform? pipeTransform;
    public List<Transform> pipePath = new();
    public GameObject? billTemplate;
    public Shape? suitcaseMesh;
    public Transform? stackTransform;
    public Transform? billSpawnTransform;
    ToyManager? toyManager;
    readonly List<Bill> _billList = new();
    readonly Queue<float> _billsDue = new();
    public int currentHeight;

    public IReadOnlyList<Bill> Bills => _billList;

    protected override void Awake()
    {
        toyManager = ToyManager.Instance;
        if (toyManager == null) return;
        toyManager.Tap += OnTap;
        toyManager.Load += LoadData;
        toyManager.Save += OnSave;
    }

    protected override void OnDestroy()
    {
        if (toyManager == null) return;
        toyManager.Tap -= OnTap;
        toyManager.Load -= LoadData;
        toyManager.Save -= OnSave;
    }

    void OnSave() => SaveManager.saveContainer.progression.numberOfBillsInSuitcase = _billList.Count;

    public void OnTap()
    {
        if (toyManager?.GridManager?.IsConnectedObjectOnGrid != true) return;
        if (!GameObject.ActiveInHierarchy) return;
        if (pipeBulgeTemplate != null && pipeTransform != null
            && TarvoPool.Spawn(pipeBulgeTemplate, pipeTransform.Position, Quaternion.Identity, stackTransform) is { } bulge)
            bulge.GetComponent<PipeBulge>()?.Init(pipePath);
        // The note follows the bulge; a queue of due times rather than a routine per tick, which would make garbage every second.
        _billsDue.Enqueue(Clock.Time + MoneyAnimationTime);
    }

    protected override void Update()
    {
        while (_billsDue.Count > 0 && Clock.Time >= _billsDue.Peek() - 1e-6f)
        {
            _billsDue.Dequeue();
            if (currentHeight >= Height) continue;
            if (SpawnBill() is not { } bill) continue;
            bill.MoveTo(GetNextPosition(bill), MoneyAnimationTime);
            _inFlight.Add(bill);
        }
        SettleStrayBills();
    }

    /// <summary>
    /// A flight cut short (the board hidden mid-way, a frame's overshoot) leaves a note beside the
    /// heap; after <see cref="StrayBillSeconds"/> it is put on its place.
    /// </summary>
    void SettleStrayBills()
    {
        float now = Clock.UnscaledTime;
        for (int i = _inFlight.Count - 1; i >= 0; i--)
        {
            var bill = _inFlight[i];
            if (now - bill.launchedAt < StrayBillSeconds) continue;
            bill.Settle();
            _inFlight.RemoveAt(i);
        }
    }

    public const float StrayBillSeconds = 30f;
    readonly List<Bill> _inFlight = new();

    /// <summary>Notes on their way are dropped when the suitcase is switched off, as a stopped routine drops them.</summary>
    protected override void OnDisable() => _billsDue.Clear();

    Bill? SpawnBill()
    {
        if (billTemplate == null) return null;
        var at = billSpawnTransform?.Position ?? Transform.Position;
        return TarvoPool.Spawn(billTemplate, at, Quaternion.Identity, stackTransform)?.GetComponent<Bill>();
    }

    public void LoadData()
    {
        int count = Math.Clamp(SaveManager.saveContainer.progression.numberOfBillsInSuitcase, 0, MaxBills);
        for (int i = 0; i < count; i++)
        {
            if (SpawnBill() is not { } bill) break;
            bill.Transform.Position = GetNextPosition(bill);
        }
    }

    public Vector3 GetNextPosition(Bill bill)
    {
        _billList.Add(bill);
        int i = _billList.Count - 1;
        int layer = i / (Width * Depth), cell = i % (Width * Depth);
        int column = cell % Width, row = cell / Width;
        currentHeight = layer;
        var center = suitcaseMesh != null ? SuitcaseCenter(suitcaseMesh) : Transform.Position;
        return center + new Vector3(
            (column - 3.5f) * BillWidth + BillWidth / 2,
            layer * BillHeight + BillHeight / 2,
            (row - 1) * BillDepth + BillDepth / 2);
    }

    static Vector3 SuitcaseCenter(Shape mesh) => mesh.Transform.TransformPoint(mesh.Offset);
}
