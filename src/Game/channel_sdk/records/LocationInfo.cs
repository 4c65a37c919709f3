namespace Qn;

/// <summary>The device's address and location.</summary>
public class LocationInfo
{
    public string ip = "";
    public Location? location;
}
