/*
 * A drag starts in OnPress, follows the pointer in DragStep, which records the last valid place,
 * and ends in Drop, which probes that place again and chooses a slot, a merge, a tile or the way
 * back. A move ends in MoveCompletion, which registers the piece with the grid or takes it off and
 * then allows the next drag; a merge releases both pieces instead. ToyManager.IsDraggingObject is
 * shared by the pieces, so both endings must clear it. Spawned pieces enter the board through
 * InitializeOnGrid, and the pool hooks reset the drag and placement state between uses.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Orvex;
using Qv.Studio.Analytics;
using Orvex.Haptic;

namespace Gizmora;

/// <summary>
/// A pooled board piece of one or more units: pressed, dragged over the board, dropped into a
/// slot or onto free tiles, or merged with an equal piece in a slot.
/// </summary>
public abstract class GridObject : PoolableObject, IPointerHandler
{
    const float MoveSeconds = 0.2f;

    public List<GridObjectUnit> units = new();
    public GridObjectUnit? centerUnit;
    public Type type;
    public int tier;
    int rotation;
    public Transform? TextPivot;
    public List<Transform> RotationAnchors = new();
    public float scaleInSlot = 1f;

    /// <summary>
    /// The last point hit on the ground, moved 1.5 along Z; it keeps its value while the pointer's
    /// ray misses.
    /// </summary>
    Vector3 _touchPosition;
    bool _dragging;
    /// <summary>
    /// False from the press until the move has completed, so a piece cannot be grabbed again in
    /// mid-flight.
    /// </summary>
    bool _canBeDragged = true;
    State _state = State.Slot;
    Camera? _mainCamera;
    Slot? _currentSlot;
    public Vector3 LatestLocalPosition;
    /// <summary>
    /// The place of the centre unit, not of the piece's own origin; LatestValidLocation converts
    /// it.
    /// </summary>
    Vector3 _latestCenterUnitValidLocation;
    public bool LatestValidLocationIsSlot;
    public bool hoveringValidLocation = true;
    /// <summary>
    /// Whether the piece last came to rest on a tile. A drop that finds no place passes it on, so a
    /// piece from the board is registered again.
    /// </summary>
    bool _registeredToGrid;
    bool _alreadySpawned;
    List<TileVisualBlock> tileVisualBlocks = new();
    Tweener? scaleTween;
    /// <summary>
    /// Null while the piece is in a slot or the pool; SaveGrid leaves out pieces without a tile.
    /// </summary>
    public GridManager.Tile? CurrentTile { get; set; }

    public abstract void OnTap();
    protected abstract void OnStateChanged(State newState);

    /// <summary>Consumed by a merge: back to the pool, which takes a box out of the registry.</summary>
    public virtual void OnMerge() => TarvoPool.Release(GameObject);

    public State State
    {
        get => _state;
        set
        {
            // RefreshGrid assigns this on each refresh, so equal values must stop here or the
            // subclass would repeat its sounds.
            if (_state == value) return;
            _state = value;
            OnStateChanged(value);
        }
    }

    public Type Type => type;
    public int Tier => tier;

    public int Rotation
    {
        get => rotation;
        set
        {
            // Brings any quarter-turn count into 0 to 3: -1 gives 3 and 5 gives 1. The value is
            // kept even when there is no text pivot or anchor to move.
            rotation = ((value % 4) + 4) % 4;
            if (TextPivot == null || rotation >= RotationAnchors.Count) return;
            TextPivot.SetParent(RotationAnchors[rotation], false);
            TextPivot.LocalPosition = Vector3.Zero;
            TextPivot.LocalRotation = MathUtil.Euler(0, 0, rotation * 90f);
        }
    }

    public void RotateTo(int value)
    {
        // The property stores the number and moves the text; the body itself is turned by the next
        // line.
        Rotation = value;
        Transform.LocalRotation = MathUtil.Euler(0, rotation * 90f, 0);
    }

    public void RotateOnceClockwise()
    {
        Rotation = rotation + 1;
        Transform.LocalPosition = Vector3.Zero;
        var t = Transform;
        float from = MathUtil.ToEuler(t.LocalRotation).Y, to = rotation * 90f;
        // Keeps the turn going forward: from 270 to 0 the target becomes 360, a quarter turn
        // rather than three quarters back.
        if (to < from) to += 360f;
        Tweens.Value(from, to, MoveSeconds, v => t.LocalRotation = MathUtil.Euler(0, v, 0))
            .SetEase(Ease.OutBack).SetUnscaled().SetTarget(t);
    }

    public void SetScale(float scale, bool animated)
    {
        if (!animated) { Transform.LocalScale = new Vector3(scale); return; }
        scaleTween?.Kill();
        scaleTween = null;
        // Full size is set at once even when animation was asked for; other sizes are tweened.
        if (scale == 1f) { Transform.LocalScale = Vector3.One; return; }
        scaleTween = Transform.TweenScale(scale, MoveSeconds).SetUnscaled();
    }

    public Slot? CurrentSlot
    {
        get => _currentSlot;
        set
        {
            // The old slot is emptied when it still points at this piece, so a slot that has since
            // taken another piece keeps it.
            if (_currentSlot != null && _currentSlot.CurrentObject == this) _currentSlot.CurrentObject = null;
            if (value != null)
            {
                value.CurrentObject = this;
                Transform.SetParent(value.Transform, true);
            }
            _currentSlot = value;
        }
    }

    public void ClearOldPosition()
    {
        CurrentSlot = null;
        CurrentTile = null;
    }

    Vector3 CenterOffset => centerUnit != null ? centerUnit.GetUnitCenter() : Vector3.Zero;

    public Vector3 LatestCenterUnitValidLocation
    {
        get => _latestCenterUnitValidLocation;
        set
        {
            // Places closer than 0.00001 units count as the same, so hovering over one spot does
            // not reset the slot shadows each frame.
            if (Vector3.DistanceSquared(value, _latestCenterUnitValidLocation) < 1e-10f) return;
            _latestCenterUnitValidLocation = value;
            ToyManager.Instance?.SpawnManager?.ResetSlotsShadow();
        }
    }

    /// <summary>
    /// Takes the centre unit's offset off again to get the position for the piece's origin.
    /// </summary>
    public Vector3 LatestValidLocation => _latestCenterUnitValidLocation - CenterOffset;

    public bool Dragging
    {
        get => _dragging;
        set
        {
            // A change of value drives the whole drag: true runs BeginDrag and false runs Drop, so
            // assigning it is more than setting a flag.
            if (_dragging == value) return;
            _dragging = value;
            if (value) BeginDrag(); else Drop();
        }
    }

    public bool dragging => _dragging;
    public bool CanBeDragged { set => _canBeDragged = value; }

    // Pointer --------------------------------------------------------------------

    void IPointerHandler.OnPointerDown(PointerEvent e) => OnPress();
    void IPointerHandler.OnPointerUp(PointerEvent e) => OnRelease();

    /// <summary>A press starts a drag when the board takes input and no other piece is held.</summary>
    public virtual void OnPress()
    {
        if (PlayAreaInterraction.Instance is { Interraction: false }) return;
        if (!_canBeDragged) return;
        var toy = ToyManager.Instance;
        // One piece is held at a time across the board. The flag is cleared in MoveCompletion or
        // Merge, not on release, so the next press has to wait for the move.
        if (toy == null || toy.IsDraggingObject) return;
        toy.IsDraggingObject = true;
        if (!_dragging) Dragging = true;
        _canBeDragged = false;
    }

    public void OnRelease()
    {
        if (_dragging) Dragging = false;
    }

    void BeginDrag()
    {
        HapticManager.CallHaptic_MoveBox();
        foreach (var unit in units) unit.OnBeginDrag();
        if (State == State.Slot)
        {
            // Pieces in slots may be scaled by scaleInSlot, so full size returns at once for the
            // drag. No tiles are lit yet, since the last valid place is a slot.
            SetScale(1f, false);
            return;
        }
        RebuildHighlight();
    }

    protected override void Update()
    {
        if (_dragging) DragStep();
    }

    void DragStep()
    {
        var camera = _mainCamera ?? Camera.Main;
        if (camera != null)
        {
            var ray = camera.ScreenPointToRay(Input.PointerPosition, Input.ScreenSize);
            if (Physics.Raycast(ray, out var hit, 200f, BoardProbe.Ground))
                _touchPosition = hit.Point + 1.5f * Vector3.UnitZ;
        }
        hoveringValidLocation = HoverProbe();
        // Over an invalid place the old highlight stays, because that is still where the piece
        // would land.
        if (hoveringValidLocation) RebuildHighlight();
        var target = _touchPosition + 2f * Vector3.UnitY - CenterOffset;
        // Covers half of the remaining distance each frame: a gap of 4 becomes 2, then 1.
        Transform.Position += (target - Transform.Position) * 0.5f;
    }

    /// <summary>Whether the pointer hovers a place the piece may take; records it when so.</summary>
    bool HoverProbe()
    {
        var b = _touchPosition + Vector3.UnitY - 0.5f * Vector3.UnitZ;
        if (!BoardProbe.Down(b + CenterOffset + Vector3.UnitY, BoardProbe.TileSlotBlocker, out var hit)) return false;
        if (hit.GameObject.GetComponent<Slot>() is { } slot)
        {
            // Returning before the assignments keeps the earlier valid place as the drop target.
            if (!AcceptsSlot(slot)) return false;
            // Must come before SetShadow: the setter resets the slot shadows when the place
            // changes and would wipe the new one.
            LatestCenterUnitValidLocation = slot.Transform.Position + CenterOffset;
            LatestValidLocationIsSlot = true;
            slot.SetShadow(tier, rotation);
            return true;
        }
        if (hit.GameObject.GetComponent<GridManager.Tile>() is not { } tile) return false;
        // All units are checked before anything is recorded, so a piece partly over the edge or
        // over a taken tile keeps its previous place.
        foreach (var unit in units)
            if (!unit.CanGoToTile(b + unit.GetUnitCenter())) return false;
        LatestCenterUnitValidLocation = tile.WorldCenter;
        LatestValidLocationIsSlot = false;
        return true;
    }

    bool AcceptsSlot(Slot slot)
        => slot.IsAvailable || slot.CurrentObject == this || CanMergeWith(slot.CurrentObject);

    bool CanMergeWith(GridObject? other)
        => other != null && other != this && other.type == type && other.tier == tier
           && ToyManager.Instance?.SpawnManager?.IsMaxTier(tier) == false;

    void RebuildHighlight()
    {
        tileVisualBlocks.Clear();
        // Uses the recorded place rather than the pointer, so the lit tiles match what Drop will
        // use.
        var at = LatestValidLocation;
        foreach (var unit in units)
        {
            var visual = unit.ToggleVisualAtPosition(type, at + unit.GetUnitCenter());
            if (visual != null) tileVisualBlocks.Add(visual);
        }
        var hover = HoverEffect.Instance;
        if (hover == null) return;
        hover.CurrentTiles.Clear();
        hover.CurrentTiles.AddRange(tileVisualBlocks);
        hover.OnObjectHover();
    }

    /// <summary>The piece goes to the last valid place found during the drag, not to the pointer.</summary>
    void Drop()
    {
        ToyManager.Instance?.SpawnManager?.ResetSlotsShadow();
        // Probes again from 2 units above the recorded place, since what stands there decides the
        // outcome. On a miss both lookups below give null and the piece takes the last branch.
        BoardProbe.Down(_latestCenterUnitValidLocation + 2f * Vector3.UnitY, BoardProbe.TileSlotBlocker, out var hit);
        var slot = hit.Collider != null ? hit.GameObject.GetComponent<Slot>() : null;
        var tile = hit.Collider != null ? hit.GameObject.GetComponent<GridManager.Tile>() : null;
        // A free slot or the piece's own comes first, then a merge, then a tile. The tile is
        // tested again for all units, as it may have been taken since the hover.
        if (slot != null && (slot.IsAvailable || slot.CurrentObject == this)) DropIntoSlot(slot);
        else if (slot != null && CanMergeWith(slot.CurrentObject))
        {
            CurrentSlot = null;
            CurrentTile = null;
            Merge(slot.CurrentObject!);
        }
        else if (tile != null && AllUnitsFit(LatestValidLocation)) DropOnTile(tile);
        else
        {
            // No place was found, so the piece glides back to its last valid one and keeps its
            // former registration.
            MoveTo(LatestValidLocation, _registeredToGrid);
            if (LatestValidLocationIsSlot) SetScale(scaleInSlot, true);
        }
        tileVisualBlocks.Clear();
        if (HoverEffect.Instance is { } hover)
        {
            // Passing on an empty list is what tells the hover effect that nothing is hovered any
            // more.
            hover.CurrentTiles.Clear();
            hover.OnObjectHover();
        }
    }

    /// <summary>Where the piece rests on a tile, in the tile's own frame (the grid may be turned).</summary>
    Vector3 RestingLocalPosition(GridManager.Tile tile)
        => tile.Transform.InverseTransformPoint(tile.Transform.Position + tile.GetTileCenter() - CenterOffset);

    bool AllUnitsFit(Vector3 origin)
    {
        foreach (var unit in units)
            if (!unit.CanGoToTile(origin + unit.GetUnitCenter())) return false;
        return true;
    }

    void DropIntoSlot(Slot slot)
    {
        // Letting go first also suits a drop back into the same slot: it is emptied here and
        // filled again below.
        CurrentSlot = null;
        CurrentTile = null;
        slot.CurrentObject = this;
        CurrentSlot = slot;
        State = State.Slot;
        // Together with the false passed to LocalMoveTo this takes the piece off the grid once the
        // move completes, and a later failed drop will not register it.
        _registeredToGrid = false;
        LocalMoveTo(Vector3.Zero, false);
        SetScale(scaleInSlot, true);
    }

    void DropOnTile(GridManager.Tile tile)
    {
        CurrentSlot = null;
        CurrentTile = tile;
        Transform.SetParent(tile.Transform, true);
        // Set now although the grid hears of the piece in MoveCompletion, after the tween and one
        // more frame.
        _registeredToGrid = true;
        LocalMoveTo(RestingLocalPosition(tile), true);
        AdvanceOnboardingOnDrop(tile);
    }

    void AdvanceOnboardingOnDrop(GridManager.Tile tile)
    {
        var onboarding = GameReferences.Instance?.newOnboarding;
        // Tiers 0 and 1 can move the tutorial on; higher ones are ignored.
        if (!Component.Alive(onboarding) || tier > 1) return;
        int step = SaveManager.saveContainer.progression.onboardingStep;
        if (step > 10) return;
        // Fixed coordinates, not the grid's ExitTile, so a board with another exit needs a change
        // here as well.
        bool exitTile = tile.X == 5 && tile.Y == 0;
        if (step == NewOnboardingManager.AskToDragBoxToGrid) onboarding!.NextStep(exitTile, false);
        else if (step == NewOnboardingManager.AskToDragBoxToTrueGrid && exitTile) onboarding!.NextStep(false, false);
    }

    public void Merge(GridObject other)
    {
        // Checks for equal pieces but not for the top tier; callers must ask CanMergeWith first,
        // as Drop does.
        if (other.type != type || other.tier != tier) return;
        var progression = SaveManager.saveContainer.progression;
        var onboarding = GameReferences.Instance?.newOnboarding;
        if (GameManager.OnboardingScene && progression.onboardingStep == NewOnboardingManager.AskToMergeBox && tier == 0 && Component.Alive(onboarding))
            onboarding!.NextStep(false, false);
        // Read before the releases below, because OnReleased sets CurrentSlot to null and the new
        // piece needs the slot.
        var slot = other.CurrentSlot;
        int next = tier + 1;
        // The two records rise independently: merging two pieces of tier 1 gives 2, which lifts
        // whichever is still below 2, and the event is sent for maxTier alone.
        if (progression.maxTier < next)
        {
            progression.maxTier = next;
            StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Progression:Merge:MergingTier_" + next);
        }
        if (progression.currentMaxTier < next) progression.currentMaxTier = next;
        var kind = type;
        OnMerge();
        other.OnMerge();
        if (ToyManager.Instance is { } toy)
        {
            // This piece goes back to the pool without reaching MoveCompletion, so the flag has to
            // be cleared here or no other piece could be picked up.
            toy.IsDraggingObject = false;
            toy.SpawnManager?.SpawnObjectByTier(kind, next, slot, 0);
        }
        SfxSystem.PlaySound("MergeAndMove", -1);
        HapticManager.CallHaptic_MoveBox();
        GameReferences.Instance?.DailyMissionEventsManager?.TriggerMissionEvent_OnBoxMerged();
    }

    // Moves ----------------------------------------------------------------------

    public void LocalMoveTo(Vector3 position, bool registerToGrid)
    {
        MoveFeedback();
        // Unscaled, so the move does not depend on the game's time scale. Registration waits for
        // its end.
        Transform.TweenLocalPosition(position, MoveSeconds).SetUnscaled().OnComplete(() => CompleteMove(registerToGrid));
    }

    public void MoveTo(Vector3 position, bool registerToGrid)
    {
        Log.Error("MoTo LatestValidPosition");
        MoveFeedback();
        Transform.TweenPosition(position, MoveSeconds).SetUnscaled().OnComplete(() => CompleteMove(registerToGrid));
    }

    static void MoveFeedback()
    {
        SfxSystem.PlaySound("MergeAndMove", -1);
        HapticManager.CallHaptic_MoveBox();
    }

    void CompleteMove(bool registerToGrid)
    {
        // A routine is started on an active object alone; a piece switched off during its move
        // skips the completion.
        if (GameObject.ActiveInHierarchy) StartRoutine(MoveCompletion(registerToGrid));
    }

    IEnumerator MoveCompletion(bool registerToGrid)
    {
        yield return null;
        // The units are told first, because registering refreshes the grid, and that search reads
        // the pieces from the tiles.
        foreach (var unit in units) unit.OnEndDrag();
        var toy = ToyManager.Instance;
        var grid = toy?.GridManager;
        if (registerToGrid) grid?.RegisterObject(this); else grid?.UnregisterObject(this);
        // The resting position that ButtonObject.OnTap returns to before each click animation, so
        // the dips do not add up.
        LatestLocalPosition = Transform.LocalPosition;
        _canBeDragged = true;
        if (toy != null) toy.IsDraggingObject = false;
    }

    // Placement by the spawner ------------------------------------------------------

    public void InitializeOnGrid(GridManager.Tile tile, int newRotation) => StartRoutine(PlaceOnGrid(tile, newRotation));

    IEnumerator PlaceOnGrid(GridManager.Tile tile, int newRotation)
    {
        yield return null;
        yield return null;
        CurrentTile = tile;
        Transform.SetParent(tile.Transform, true);
        RotateTo(newRotation);
        Transform.LocalPosition = RestingLocalPosition(tile);
        LatestLocalPosition = Transform.LocalPosition;
        // Records the resting place as valid, so a drag that finds nothing better comes back to
        // this tile.
        LatestCenterUnitValidLocation = Transform.Position + CenterOffset;
        LatestValidLocationIsSlot = false;
        SetScale(1f, false);
        // Two more frames make four before registration; GridManager.LoadData waits six, so keep
        // this total below that.
        yield return null;
        yield return null;
        foreach (var unit in units) unit.InitOnGrid(this);
        _registeredToGrid = true;
        ToyManager.Instance?.GridManager?.RegisterObject(this);
    }

    // Pool hooks -----------------------------------------------------------------

    public override void OnSpawned()
    {
        parentToPool = true;
        _mainCamera = Camera.Main;
        _canBeDragged = true;
        _registeredToGrid = false;
        LatestLocalPosition = Vector3.Zero;
        foreach (var unit in units) unit.Parent = this;
        // The spawn point counts as the first valid place, and as a slot, until the piece is
        // dropped or placed on a tile.
        LatestCenterUnitValidLocation = Transform.Position + CenterOffset;
        LatestValidLocationIsSlot = true;
        base.OnSpawned();
        _alreadySpawned = true;
    }

    /// <summary>The piece has been taken from its pool at least once.</summary>
    public bool AlreadySpawned => _alreadySpawned;

    public override void OnReleased()
    {
        // Tweens go first, or a running one could keep writing to the transform that the next
        // lines reset.
        Tweens.Kill(Transform);
        scaleTween = null;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (TextPivot != null) TextPivot.LocalRotation = Quaternion.Identity;
        CurrentSlot = null;
        CurrentTile = null;
        _registeredToGrid = false;
        // The tiles are freed before the grid refreshes, or the released piece would still hold
        // the exit tile and keep its neighbours connected.
        foreach (var unit in units) unit.Clear();
        ToyManager.Instance?.GridManager?.UnregisterObject(this);
        // Comes after leaving the grid, so no refresh can change it again. A box that was
        // disconnected gets its normal colour back here.
        State = State.Slot;
        // Writes the field, because the property would run Drop and send a released piece on a new
        // move.
        _dragging = false;
        base.OnReleased();
    }
}
