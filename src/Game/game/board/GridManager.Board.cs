/*
 * Awake builds the tiles and subscribes OnTap to the ToyManager's tick. Pieces come and go through
 * RegisterObject and UnregisterObject, and both end in RefreshGrid, which rebuilds the connected
 * set from what stands on the tiles and sets the State of the placed pieces. OnTap then serves
 * that connected set. LoadData must run before SaveGrid, because it hands over the record that
 * SaveGrid rewrites in place.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Orvex;

namespace Gizmora;

/// <summary>
/// The merge board's grid: builds the tiles at creation, keeps the placed pieces, finds the ones
/// connected to the exit tile, forwards the production tick to them, and saves and restores them.
/// </summary>
public partial class GridManager
{
    public const string TileLayer = "Tile";
    public const string BlockerLayer = "Blocker";

    public int numberOfColumns = 6;
    public int numberOfRows = 4;
    public float tileSize = 1f;
    public Vector3 gridOffset;
    /// <summary>Colours of the tile surfaces (a checker of two); alpha 0 hides them.</summary>
    public Color tileMaterial = new(0.5f, 0.5f, 0.5f, 0f);
    public Color tileMaterialAlternate = new(0.5f, 0.5f, 0.5f, 0f);
    /// <summary>Colour of the exit tile's surface.</summary>
    public Color exitTileMaterial = new(0.5f, 0.5f, 0.5f, 0f);
    public GameObject? tileVisualTemplate;
    public bool needConnectionToExit = true;
    public (int x, int y) coordinatesToExit;

    Vector3 _bounds;
    Tile[,] _tiles = new Tile[0, 0];
    Tile? _tileConnectedToExit;
    readonly HashSet<GridObject> _placedObject = new();
    readonly HashSet<GridObject> _connectedGridObject = new();
    readonly Queue<Tile> _queue = new();
    readonly HashSet<Tile> _visited = new();
    readonly List<GridObject> _tapBuffer = new();
    /// <summary>
    /// Despite the names, dRow is added to X and dColumn to Y, giving the steps (-1, 0), (0, 1),
    /// (1, 0) and (0, -1).
    /// </summary>
    static readonly int[] dRow = { -1, 0, 1, 0 };
    static readonly int[] dColumn = { 0, 1, 0, -1 };
    /// <summary>
    /// The caller's own record, kept by LoadData; null until then, and SaveGrid refuses to write
    /// while it is null.
    /// </summary>
    GridData? _data;

    public bool GridLoaded { get; private set; }
    public event Action? onGridLoaded;

    public Vector3 Bounds => _bounds;
    public Tile? ExitTile => _tileConnectedToExit;
    public IReadOnlyCollection<GridObject> PlacedObjects => _placedObject;
    public IReadOnlyCollection<GridObject> ConnectedObjects => _connectedGridObject;
    public bool IsConnectedObjectOnGrid => _connectedGridObject.Count > 0;

    /// <summary>The tile at (x, y), or none outside the grid.</summary>
    public Tile? GetTile(int x, int y)
        => x >= 0 && y >= 0 && x < _tiles.GetLength(0) && y < _tiles.GetLength(1) ? _tiles[x, y] : null;

    protected override void Awake()
    {
        GenerateGrid();
        // The subscription is made here or not at all: without a ToyManager instance at this
        // moment the board gets no ticks.
        if (ToyManager.Instance is { } toy) toy.Tap += OnTap;
    }

    protected override void OnDestroy()
    {
        if (ToyManager.Instance is { } toy) toy.Tap -= OnTap;
    }

    void GenerateGrid()
    {
        // The field itself is changed, so a second call would add the height again.
        gridOffset.Y += Transform.Position.Y;
        int half = numberOfColumns / 2;
        // Both axes use half the column count, by integer division. With 6 columns, 4 rows and
        // size 1 the shift is 3, so tile centres run from -2.5 to 2.5 in X and from -2.5 to 0.5 in
        // Z, before gridOffset.
        _bounds = new Vector3(half * tileSize, 0, half * tileSize);
        _tiles = new Tile[numberOfColumns, numberOfRows];
        for (int x = 0; x < numberOfColumns; x++)
            for (int y = 0; y < numberOfRows; y++)
                _tiles[x, y] = CreateTile(x, y);
        if (coordinatesToExit.x >= 0 && coordinatesToExit.x < numberOfColumns && coordinatesToExit.y >= 0 && coordinatesToExit.y < numberOfRows)
            _tileConnectedToExit = _tiles[coordinatesToExit.x, coordinatesToExit.y];
        else if (needConnectionToExit)
            Log.Error($"GridManager: the exit tile ({coordinatesToExit.x}, {coordinatesToExit.y}) lies outside the grid");
        if (_tileConnectedToExit?.GetComponent<Shape>() is { } exitShape) exitShape.Color = exitTileMaterial;
    }

    Tile CreateTile(int x, int y)
    {
        var go = new GameObject(string.Format("X:{0}, Y:{1}", x, y), GameObject) { Layer = Layers.NameToLayer(TileLayer) };
        var s = tileSize;
        var center = new Vector3((x + 0.5f) * s, 0, (y + 0.5f) * s) - _bounds + gridOffset;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(s, 0.02f, s);
        collider.Center = center;
        var surface = Shape.Add(go, ShapeKind.Cube, new Vector3(s * 0.94f, 0.02f, s * 0.94f), (x + y) % 2 == 0 ? tileMaterial : tileMaterialAlternate, center);
        surface.Unlit = false;
        var tile = go.AddComponent<Tile>();
        tile.X = x;
        tile.Y = y;
        tile.Collider = collider;
        // Needs Collider to be assigned already, since the probe starts from its bounds and gives
        // up without one.
        tile.ProbeBlocker();
        go.Transform.LocalPosition = Vector3.Zero;
        if (tileVisualTemplate != null)
        {
            var visual = GameObject.Instantiate(tileVisualTemplate, go.Transform);
            visual.Transform.Position = collider.Bounds.Center;
            visual.Transform.Rotation = go.Transform.Rotation;
        }
        return tile;
    }

    public void RegisterObject(GridObject? gridObject)
    {
        if (gridObject == null) return;
        // A set, so a piece registered again after a move from tile to tile still counts once; the
        // refresh below runs either way.
        _placedObject.Add(gridObject);
        Log.Info("TESTGRID: registered " + gridObject.Name);
        RefreshGrid();
    }

    public void UnregisterObject(GridObject? gridObject)
    {
        if (gridObject == null) return;
        // Once out of this set the piece gets no State from RefreshGrid, so its caller must set
        // it, as DropIntoSlot and OnReleased in GridObject do.
        _placedObject.Remove(gridObject);
        _connectedGridObject.Remove(gridObject);
        RefreshGrid();
    }

    public void RefreshGrid()
    {
        // The connected set is rebuilt from nothing. The State setter ignores an unchanged value,
        // so a refresh does not repeat the placing sound of boxes that were connected before.
        _connectedGridObject.Clear();
        if (!needConnectionToExit)
        {
            foreach (var piece in _placedObject)
            {
                _connectedGridObject.Add(piece);
                piece.State = State.Connected;
            }
            return;
        }
        // With the exit tile empty nothing is connected, however many pieces touch each other.
        if (_tileConnectedToExit?.GridObject == null)
        {
            foreach (var piece in _placedObject) piece.State = State.Disconnected;
            return;
        }
        SearchFromExit();
        // States are set after the whole walk, so a piece does not flicker to Disconnected before
        // the search reaches it.
        foreach (var piece in _placedObject)
            piece.State = _connectedGridObject.Contains(piece) ? State.Connected : State.Disconnected;
    }

    /// <summary>Breadth-first walk of the occupied tiles 4-connected to the exit tile.</summary>
    void SearchFromExit()
    {
        _queue.Clear();
        _visited.Clear();
        _queue.Enqueue(_tileConnectedToExit!);
        while (_queue.Count > 0)
        {
            var tile = _queue.Dequeue();
            // A tile can be queued twice before its first visit. With the exit at (5, 0) and (4,
            // 0), (5, 1) and (4, 1) occupied, both neighbours of the exit queue (4, 1), and the
            // second copy is dropped here.
            if (!_visited.Add(tile)) continue;
            if (tile.GridObject != null) _connectedGridObject.Add(tile.GridObject);
            for (int i = 0; i < 4; i++)
            {
                var next = GetTile(tile.X + dRow[i], tile.Y + dColumn[i]);
                if (next != null && !_visited.Contains(next) && next.GridObject != null) _queue.Enqueue(next);
            }
        }
    }

    /// <summary>The production tick: every connected piece that is not held produces.</summary>
    public void OnTap()
    {
        // A piece's tick may change the sets (a pooled popup, a refresh), so walk a copy.
        _tapBuffer.Clear();
        // A held piece stays in the connected set until its move completes, hence the dragging
        // test in the loop.
        _tapBuffer.AddRange(_connectedGridObject);
        foreach (var piece in _tapBuffer)
            if (!piece.dragging) piece.OnTap();
    }

    public void ClearGrid()
    {
        // Releasing a piece calls UnregisterObject, which changes _placedObject, so the loop needs
        // its own copy.
        var pieces = new List<GridObject>(_placedObject);
        foreach (var piece in pieces) TarvoPool.Release(piece.GameObject);
        _placedObject.Clear();
        _connectedGridObject.Clear();
    }

    /// <summary>Writes the placed pieces into the save record; an empty board writes an empty list.</summary>
    public void SaveGrid()
    {
        if (_data == null)
        {
            Log.Error("GridManager.SaveGrid: Trying to save grid but the _data is null at Time = " + Clock.Time);
            return;
        }
        if (_data.GridObjectDatas == null)
        {
            Log.Error("GridManager.SaveGrid: Trying to save grid but the _data.GridObjectDatas is null at Time = " + Clock.Time);
            return;
        }
        _data.GridObjectDatas.Clear();
        foreach (var piece in _placedObject)
        {
            // A piece on its way into a slot has left its tile; the slot's record holds it.
            if (piece.CurrentTile == null) continue;
            _data.GridObjectDatas.Add(new GridObjectData(piece.CurrentTile.X, piece.CurrentTile.Y, piece.Type, piece.Tier, piece.Rotation));
        }
    }

    public IEnumerator LoadData(GridData data)
    {
        _data = data;
        data.GridObjectDatas ??= new List<GridObjectData>();
        var taken = new HashSet<(int, int)>();
        var spawner = ToyManager.Instance?.SpawnManager;
        var skipped = new LogRun(LogLevel.Error);
        // Walks a snapshot, so a SaveGrid clearing the same list would not break the loop.
        foreach (var entry in data.GridObjectDatas.ToArray())
        {
            if (!IsRestorable(entry, spawner, taken, skipped)) continue;
            spawner!.SpawnOnGrid(entry.Type, entry.Tier, _tiles[entry.X, entry.Y], entry.rotation);
        }
        skipped.Flush();
        // A piece placed by InitializeOnGrid registers after four yielded frames. Six let those
        // pieces settle before listeners hear that the grid is loaded.
        for (int i = 0; i < 6; i++) yield return null;
        GridLoaded = true;
        var handlers = onGridLoaded;
        handlers?.Invoke();
    }

    /// <summary>A damaged entry is skipped with a log line; the rest of the board still comes back.</summary>
    bool IsRestorable(GridObjectData entry, SpawnManager? spawner, HashSet<(int, int)> taken, LogRun skipped)
    {
        // The first fault found wins. The tile is claimed last, so an entry with an unknown tier
        // at (2, 1) does not block a good one for the same tile. A list of 5 objects allows tiers
        // 0 to 4.
        string? fault = null;
        if (GetTile(entry.X, entry.Y) == null) fault = "outside the grid";
        else if (spawner == null) fault = "no spawner";
        else if (spawner.GetGridObjectsByType(entry.Type) is not { } list) fault = "unknown type";
        else if (entry.Tier < 0 || entry.Tier >= list.Count) fault = "unknown tier";
        else if (!taken.Add((entry.X, entry.Y))) fault = "a tile taken twice";
        if (fault == null) return true;
        skipped.Add(fault, $"GridManager.LoadData: skipped the saved piece {entry.Type} tier {entry.Tier} at ({entry.X}, {entry.Y}): {fault}");
        return false;
    }

    public bool OnSlotIsFree() => ToyManager.Instance?.SpawnManager?.HasAvailableSlot() == true;

    public bool CanFillBoardWithBoxes()
    {
        // A tile under a standing blocker does not count as room, even when it is empty.
        foreach (var tile in _tiles) if (tile.IsAvailableAndNotBlocked) return true;
        return false;
    }

    public IEnumerator FillBoardWithBoxes()
    {
        // Input and the video button are off while the routine waits between spawns, so it has to
        // reach its last lines to give them back.
        var gate = PlayAreaInterraction.Instance;
        gate?.SetInteraction(false);
        UIManager.Instance?.SpawnButton?.SetRVButtonInteractable(false);
        var spawner = ToyManager.Instance?.SpawnManager;
        for (int x = 0; x < _tiles.GetLength(0); x++)
            for (int y = 0; y < _tiles.GetLength(1); y++)
            {
                // Each tile is tested just before its own spawn, because the board can change
                // during the waits. Filling 24 free tiles takes about 1.2 seconds.
                if (!_tiles[x, y].IsAvailableAndNotBlocked || spawner == null) continue;
                spawner.SpawnOnGrid(Type.BaseButton, 0, _tiles[x, y], 0);
                yield return Wait.Seconds(0.05f);
            }
        gate?.SetInteraction(true);
        UIManager.Instance?.SpawnButton?.SetRVButtonInteractable(true);
    }
}
