using Engine;

/// <summary>Scene-test aid: C hides the camera object and shows the objects to open.</summary>
public sealed class CamTransition : Component
{
    public GameObject? cam;
    public GameObject[] thingsToOpen = Array.Empty<GameObject>();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.C)) return;
        cam?.SetActive(false);
        foreach (var go in thingsToOpen) go.SetActive(true);
    }
}
