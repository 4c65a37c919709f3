/// <summary>Expedition lengths.</summary>
public enum Length
{
    Short = 0,
    Medium = 1,
    Long = 2,
}
