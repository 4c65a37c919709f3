namespace Gizmora;

/// <summary>Board piece type; stored in the grid and slot records.</summary>
public enum Type
{
    BaseButton = 0,
    None = 1,
}
