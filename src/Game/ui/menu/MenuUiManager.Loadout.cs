/// <summary>The turret tab's pedestal light.</summary>
public partial class MenuUiManager
{
    partial void SetTurretPreviewLight(bool on)
        => GameReferences.Instance?.Turret3DPreviewManager?.TurretDirectionalLight?.SetActive(on);
}
