namespace Qn;

/// <summary>Where the device is, as the channel reports it.</summary>
public class Location
{
    public string city = "";
    public string country_code = "";
    public string country_name = "";
    public string latitude = "";
    public string longitude = "";
    public string province = "";
}
