using System.Collections;
using System.Numerics;
using Engine;
using Gizmora;

/// <summary>
/// The animated hand that shows the drag on the board: from an ammunition box to the tile where a
/// box connects to the conveyor, or, in merge mode, from one box to another. Game time throughout,
/// so it stops while the game is paused.
/// </summary>
public class OnboardingHand : Component
{
    public const string ExitTileName = "X:5, Y:0";
    const float FadeInSeconds = 0.1f, GrabScale = 0.7f, MoveSeconds = 1f, ReleaseSeconds = 0.3f;

    public RectTransform? handRect;
    public Canvas? _canvas;
    public Transform? _ammoBox;
    public Transform? _gridElement;
    /// <summary>1: shown while dragging; 0: shown when letting go.</summary>
    public string[] handSprites = { "HandOpen", "HandPress" };
    public bool isMerging;

    Vector3 _start, _end;
    Image? _image;

    static AmmoBoxManager? Boxes => GameReferences.Instance?.ammoBoxManager;
    static IReadOnlyList<ButtonObject> Generated => Boxes?.GeneratedAmmoBoxes ?? Array.Empty<ButtonObject>();

    protected override void Start()
    {
        _canvas = GameReferences.Instance?.newOnboarding?.GetComponentInChildren<Canvas>(true) ?? GetComponentInParent<Canvas>();
        if (Generated.Count > 0) _ammoBox = Generated[0].Transform;
        var tile = GameObject.Find(ExitTileName);
        if (tile != null && tile.Transform.ChildCount > 0) _gridElement = tile.Transform.GetChild(0);
        else if (tile != null) _gridElement = tile.Transform;
        if (isMerging && Generated.Count > 1)
        {
            _gridElement = Generated[1].Transform;
            UpdateMergingObjects();
        }
        StartRoutine(Gesture());
    }

    /// <summary>Started again each time the panel carrying the hand is shown.</summary>
    protected override void OnEnable()
    {
        if (_started) StartRoutine(Gesture());
    }

    bool _started;

    IEnumerator Gesture()
    {
        _started = true;
        _image = GetComponentInChildren<Image>(true);
        _start = CanvasPoint(_ammoBox);
        _end = CanvasPoint(_gridElement);
        while (GameObject.ActiveInHierarchy)
        {
            Place(_start);
            if (_image != null)
            {
                _image.TweenAlpha(1f, FadeInSeconds).SetTarget(this);
                _image.Transform.TweenScale(GrabScale, FadeInSeconds).SetTarget(this);
            }
            yield return Wait.Seconds(FadeInSeconds);
            SetSprite(1);
            float elapsed = 0;
            while (elapsed < MoveSeconds)
            {
                float t = Math.Clamp(elapsed / MoveSeconds, 0f, 1f);
                Place(_start + (_end - _start) * t);
                yield return null;
                elapsed += Clock.DeltaTime;
            }
            Place(_end);
            if (isMerging && Generated.Count > 1) UpdateMergingObjects();
            _start = CanvasPoint(_ammoBox);
            _end = CanvasPoint(_gridElement);
            SetSprite(0);
            if (_image != null)
            {
                _image.Transform.TweenScale(1f, ReleaseSeconds).SetTarget(this);
                _image.TweenAlpha(0f, ReleaseSeconds).SetTarget(this);
            }
            yield return Wait.Seconds(ReleaseSeconds);
            yield return null;
        }
    }

    /// <summary>In merge mode the hand drags from the box on the grid to the new box in its slot, or to a free slot.</summary>
    public void UpdateMergingObjects()
    {
        if (!isMerging) return;
        var onSlot = GetAmmoBoxOnSlot();
        if (onSlot != null)
        {
            _gridElement = onSlot.Transform;
            _ammoBox = GetAnyOtherBox(onSlot)?.Transform;
            return;
        }
        if (GetAvailableSlot() is { } slot) _gridElement = slot.Transform;
    }

    public ButtonObject? GetAmmoBoxOnSlot()
    {
        foreach (var box in Generated)
            if (box.State == State.Slot) return box;
        return null;
    }

    public ButtonObject? GetAnyOtherBox(ButtonObject ammoBox)
    {
        foreach (var box in Generated)
            if (box != ammoBox) return box;
        return null;
    }

    public GameObject? GetAvailableSlot() => ToyManager.Instance?.SpawnManager?.GetAvailableSlot()?.GameObject;

    Vector3 CanvasPoint(Transform? target)
    {
        if (target == null || _canvas == null) return Vector3.Zero;
        return _canvas.WorldToCanvasPosition(target.Position);
    }

    void Place(Vector3 canvasPoint)
    {
        if (handRect != null) handRect.AnchoredPosition = new Vector2(canvasPoint.X, canvasPoint.Y);
    }

    void SetSprite(int index)
    {
        if (_image != null && index < handSprites.Length) _image.Sprite = handSprites[index];
    }
}
