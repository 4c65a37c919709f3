/// <summary>Saved state of one expedition slot.</summary>
public class ExpeditionData
{
    public bool expeditionLaunched;
    public DateTime startTime = DateTime.MinValue;
}
