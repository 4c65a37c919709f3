/// <summary>The battle side of the turret manager. Least form: the health refresh after a health power-up; completed elsewhere.</summary>
public partial class TurretManager
{
    public void UpdateAllTurretsHealth() { }
}
