using System.Numerics;
using Engine;

/// <summary>The strip of 3D islands behind the world carousel; it slides with the carousel's scroll value.</summary>
public sealed class IslandManager : Component
{
    public Transform? islandPivot;
    /// <summary>Local x distance from the first to the last island.</summary>
    public float extremeDistance;
    public List<ThemeIslandPair> islands3DList = new();
    public Dictionary<Theme, string> islands3DDictionary = new();

    protected override void Awake()
    {
        islands3DDictionary.Clear();
        foreach (var pair in islands3DList)
        {
            if (islands3DDictionary.ContainsKey(pair.theme))
            {
                Log.Error("Island theme " + pair.theme + " is listed twice; the first template is kept.");
                continue;
            }
            islands3DDictionary[pair.theme] = pair.environment;
        }
    }

    protected override void Start() => RecalculateExtremeDistance();

    /// <summary>A new island of the theme under the pivot, keeping its world placement; none when the theme has no template.</summary>
    public Island? AddIsland(Theme theme)
    {
        if (!islands3DDictionary.TryGetValue(theme, out var template))
        {
            Log.Error("No island template for theme " + theme + ".");
            return null;
        }
        var go = Templates.Instantiate(template);
        if (go == null) return null;
        go.Transform.SetParent(islandPivot, true);
        islandPivot?.GameObject.GetComponent<IslandSeparator>()?.SeparateIslands();
        return go.GetComponent<Island>() ?? go.AddComponent<Island>();
    }

    public void MoveIslands(float scrollBarPercentage)
    {
        if (islandPivot == null) return;
        islandPivot.LocalPosition = new Vector3(-extremeDistance * scrollBarPercentage, 0, 0);
    }

    public void RecalculateExtremeDistance()
    {
        if (islandPivot == null || islandPivot.ChildCount < 2) return;
        extremeDistance = islandPivot.GetChild(islandPivot.ChildCount - 1).LocalPosition.X - islandPivot.GetChild(0).LocalPosition.X;
    }
}
